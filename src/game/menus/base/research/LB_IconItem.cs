/*
 * Shows one research candidate, either a unit kind or a spell, with its current level and the
 * price of the next. An Initialize overload sets the kind, looks up the next level's row and lets
 * _Show draw picture and price without a cover. SetDarkGray or SetThinGray may then cover it, so
 * they must come after Initialize, which removes any cover. Covering does not change whether the
 * icon can be pushed; that is set through SetPush.
 */
namespace Velmora.Game;

/// <summary>A candidate for research: a unit kind or a spell, with the price of its next level.</summary>
public sealed class LB_IconItem : ButtonBaseClass
{
    private const string ThinCover = "plt_0106";
    private const string DarkCover = "plt_0107";
    /// <summary>
    /// Takes the place of the required lab rank when the kind has no further level to research.
    /// </summary>
    private const string TopLevelText = "COMING\r\nSOON";

    public CharacterType m_eCharaType;
    public MagicType m_eMagicType;
    public int m_iLevel;

    private int m_iIndex;
    private bool m_bPush;

    public int GetIndex() => m_iIndex;
    public CharacterType GetCharacterType() => m_eCharaType;
    public MagicType GetMagicType() => m_eMagicType;
    public int GetLevel() => m_iLevel;
    public Node GetInfoBtn() => Node.Child("Info");
    public bool IsPush() => m_bPush;
    public void SetPush(bool bPush) => m_bPush = bPush;

    public void Initialize(int index, CharacterType eType, int iLevel)
    {
        (m_eCharaType, m_eMagicType) = (eType, MagicType.None);
        // The row is one above the current level while the picture stays at the current one: at
        // level 3 the icon shows level 3 with the price from row 4.
        var row = CharacterManager.Instance.GetCharaLevelInfo(eType).GetItem(iLevel + 1);
        _Show(index, iLevel, Products.GetIcon(eType, iLevel), ResearchTerms.Of(row));
    }

    public void Initialize(int index, MagicType eType, int iLevel)
    {
        (m_eCharaType, m_eMagicType) = (CharacterType.CHR_NONE, eType);
        // The spell must have type info, as a null here would throw.
        var pRow = MagicManager.Instance.GetMagicTypeInfo(eType)!.GetMagicTypeLevelInfo(iLevel + 1);
        _Show(index, iLevel, Products.GetIcon(eType), ResearchTerms.Of(pRow));
    }

    /// <summary>For a kind that the player cannot make yet.</summary>
    public void SetDarkGray() => _Cover(DarkCover, null);

    /// <summary>For a kind that needs a lab of this shown level.</summary>
    public void SetThinGray(int iRank) => _Cover(ThinCover, ResearchTerms.IsTopLevel(m_eCharaType, m_eMagicType, m_iLevel)
        ? TopLevelText
        : MessageManager.GetText(Msg.LAB_LABO_RANK, $"{iRank}"));

    private void _Show(int index, int iLevel, Picture pPicture, ResearchTerms terms)
    {
        (m_iIndex, m_iLevel, m_bPush) = (index, iLevel, true);
        Node.Get<Image>("image").Picture = pPicture;
        PriceTag.Show(Node.Get<Label>("Label"), Node.Child("Icon"), terms.Kind, terms.Price);
        // Comes last, so that it decides which nodes end up visible.
        _Cover(null, null);
    }

    /// <summary>
    /// A null sprite means no cover, and price and cover never show together. A null text hides the
    /// text while the cover may stay, as in SetDarkGray.
    /// </summary>
    private void _Cover(string? strSprite, string? strText)
    {
        Node.Child("Icon").Active = Node.Child("Label").Active = Node.Child("Texture").Active = strSprite == null;
        Node.Child("Gray").Active = strSprite != null;
        // Falls back to a real sprite so that the hidden image is never given null.
        Node.Get<Image>("Gray").Sprite = strSprite ?? ThinCover;
        Node.Child("Text").Active = strText != null;
        Node.Get<Label>("Text").Text = strText ?? "";
    }
}
