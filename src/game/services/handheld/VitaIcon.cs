/*
 * Creates a button's glyph from a prefab. Make only picks the sprite, and SetParentAndTransform
 * then places it. The sprite's name comes from the enum's order: ICON_0003 has the value 2 and
 * gives vita_icon_0003, so the members must keep their places.
 */
namespace Velmora.Game;

/// <summary>The glyph of a gamepad button.</summary>
public sealed class VitaIcon : Component
{
    public enum ICON_TYPE { ICON_0001, ICON_0002, ICON_0003, ICON_0004, ICON_0005, ICON_0006, ICON_0007, ICON_0008 }

    private Image Icon => Node.Get<Image>("IconSprite");

    public static VitaIcon Make(ICON_TYPE eType)
    {
        var pIcon = Assets.Create("Prefab/UI/VitaIcon").Get<VitaIcon>();
        pIcon.SetType(eType);
        return pIcon;
    }

    /// <summary>Each glyph takes the size of its art.</summary>
    public void SetType(ICON_TYPE eType) => Icon.Sprite = $"vita_icon_{(int)eType + 1:0000}";

    public void SetParentAndTransform(Node pParent, float x, float y, float fScaleX, float fScaleY, bool bActive)
    {
        Node.SetParent(pParent);
        (Node.Position, Node.Scale) = (new Vector3(x, y, 0), new Vector3(fScaleX, fScaleY, 1));
        SetIconActive(bActive);
    }

    /// <summary>
    /// Switches the sprite's node only; the icon's own node stays as it is.
    /// </summary>
    public void SetIconActive(bool bActive) => Icon.Node.Active = bActive;

    public void SetDepth(int iDepth) => Node.Get<Panel>().Depth = iDepth;
}
