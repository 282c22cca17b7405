/*
 * Fills one icon node and remembers what it stands for and how many there are. One of the two
 * Initalize overloads must run first, as it finds the label that later counts are written to. The
 * kind is stored before the icon is drawn, because the wording of the count depends on it.
 */
namespace Velmora.Game;

/// <summary>An icon in the list of the attacking army: a unit kind, the hero or a spell, with its count.</summary>
public sealed class EmployIconItem
{
    private Label m_pLabel = null!;
    private CharacterType m_eCharaType = CharacterType.CHR_NONE;
    private MagicType m_eMagicType = MagicType.None;
    private int m_iItemNum;

    public CharacterType GetCharacterType() => m_eCharaType;

    public MagicType GetMagicType() => m_eMagicType;

    public void Initalize(int iNum, CharacterType eType, Node pIcon, Picture pTexture, int iLevel)
    {
        m_eCharaType = eType;
        // Only heroes have a level to show, counted from one, so a stored 0 reads 1. An empty text
        // also hides the shield.
        _Show(iNum, pIcon, pTexture, CharacterManager.Instance.IsHeroType(eType) ? $"{iLevel + 1}" : "");
    }

    public void Initalize(int iNum, MagicType eType, Node pIcon, Picture pTexture)
    {
        m_eMagicType = eType;
        _Show(iNum, pIcon, pTexture, "");
    }

    public void AddItemNum() => _SetCount(m_iItemNum + 1);

    private void _Show(int iNum, Node pIcon, Picture pTexture, string strLevel)
    {
        m_pLabel = pIcon.Get<Label>("Label");
        pIcon.Get<Image>("image").Picture = pTexture;
        pIcon.Get<Label>("Level").Text = strLevel;
        pIcon.Child("Shield").Active = strLevel != "";
        _SetCount(iNum);
    }

    private void _SetCount(int iNum)
    {
        m_iItemNum = iNum;
        // A magic type of None marks a unit, whose count gets the unit wording; a spell shows the
        // bare number.
        m_pLabel.Text = m_eMagicType == MagicType.None ? MessageManager.GetText(Msg.IFO_PRODUCT_UNIT_NUM, $"{iNum}") : $"{iNum}";
    }
}
