/*
 * Shows one of two pictures according to the icon type, and switches or moves the marker through
 * its "offset" child.
 */
namespace Velmora.Game;

/// <summary>The marker over a figure that tells attackers from defenders.</summary>
public sealed class TypeIconClass : Component
{
    public IconType m_eIconType;

    private Node Offset => Node.Child("offset");

    private Node Icon => Node.Child("offset/Icon");

    /// <summary>
    /// Resets the type and hides the marker; the picture changes only in SetIcon.
    /// </summary>
    public void Initalize()
    {
        m_eIconType = IconType.Offence;
        DispOff();
    }

    public void SetIcon(IconType eType)
    {
        m_eIconType = eType;
        Icon.Get<Sprite>().Picture = Assets.Picture("design/UI/3D/" + (eType == IconType.Defence ? "icon_0161" : "icon_0160"));
    }

    public void DispOn() => Offset.Active = Icon.Active = true;

    public void DispOff() => Offset.Active = Icon.Active = false;

    /// <summary>
    /// The node itself goes to zero, so the offset child alone carries the position.
    /// </summary>
    public void SetPosition(Vector3 vPos) => (Node.Position, Offset.Position) = (Vector3.Zero, vPos);
}
