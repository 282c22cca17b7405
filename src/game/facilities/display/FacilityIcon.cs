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

    public void SetIcon(CharacterType eType)
    {
        var pManager = CharacterManager.Instance;
        m_pTypeIconObj.Picture = Assets.Picture("design/UI/CharaIcon/" + pManager.CreateIconFileName(eType, pManager.GetUnitLevel(eType)));
    }

    public void SetIcon(MagicType eType)
    {
        var pManager = MagicManager.Instance;
        m_pTypeIconObj.Picture = Assets.Picture("design/UI/MagicIcon/" + pManager.CreateIconFileName(eType, pManager.GetMagicLevel(eType)));
    }
}
