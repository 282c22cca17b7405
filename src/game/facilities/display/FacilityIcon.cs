namespace Velmora.Game;

/// <summary>The picture of the unit or spell that a facility is working on.</summary>
public sealed class FacilityIcon : Component
{
    private Sprite m_pTypeIconObj = null!;

    public void Initalize()
    {
        Node.Child("offset").Rotation = new Vector3(0f, 180f, 0f);
        m_pTypeIconObj = Node.Get<Sprite>("offset/Icon");
    }

    public void SetIcon(CharacterType eType) => m_pTypeIconObj.Picture = Products.GetIcon(eType);

    public void SetIcon(MagicType eType) => m_pTypeIconObj.Picture = Products.GetIcon(eType);
}
