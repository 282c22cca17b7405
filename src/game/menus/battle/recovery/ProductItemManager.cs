/*
 * Holds one kind of thing, how many of it, and the cost of a single one. The count decides whether
 * the slot is filled, and SetNum keeps the picture and delete button in step with it. The recovery
 * menu sets the kind, level and cost before raising the count, and uses CopyFrom and Initilaze to
 * close the gap when a slot runs empty.
 */
namespace Velmora.Game;

/// <summary>A slot of the recovery menu: empty, or some of one magic or of one hero.</summary>
public sealed class ProductItemManager : Component
{
    private string m_strUserID = "";
    private CharacterType m_eHeroType;
    private MagicType m_eMagicType = MagicType.None;
    private int m_iNum;
    /// <summary>
    /// For one piece only; the menu multiplies it by the count to get the capacity used.
    /// </summary>
    private int m_iCost;
    private int m_iLevel;

    public string GetUserID() => m_strUserID;
    public void SetUserID(string strUserID) => m_strUserID = strUserID;
    public CharacterType GetHeroType() => m_eHeroType;
    public MagicType GetMagicType() => m_eMagicType;
    public int GetLevel() => m_iLevel;
    public int GetNum() => m_iNum;
    public int GetCost() => m_iCost;
    public void SetCost(int iCost) => m_iCost = iCost;
    public bool IsSet() => m_iNum > 0;
    public Node GetDelBtnObj() => Node.Child("Btn");

    /// <summary>Empties the slot.</summary>
    public void Initilaze()
    {
        (m_strUserID, m_iCost, m_iLevel) = ("", 0, 0);
        _Show(CharacterType.CHR_NONE, MagicType.None, null);
        SetNum(0);
    }

    /// <summary>
    /// Setting a hero clears the magic and the other overload clears the hero, so a slot never
    /// holds both kinds.
    /// </summary>
    public void SetImage(CharacterType eHeroType) => _Show(eHeroType, MagicType.None, Products.GetIcon(eHeroType, 0));

    public void SetImage(MagicType eMagicType) => _Show(CharacterType.CHR_NONE, eMagicType, Products.GetIcon(eMagicType));

    public void SetLevel(int iLevel) => Node.Get<Label>("HeroLevel/Num").Text = $"{(m_iLevel = iLevel) + 1}";

    public void AddNum() => SetNum(m_iNum + 1);

    /// <summary>
    /// At zero the slot counts as empty but still keeps its kind, level and cost until Initilaze or
    /// CopyFrom replaces them.
    /// </summary>
    public void SubNum() => SetNum(m_iNum - 1);

    public void SetNum(int iNum)
    {
        // Clamped at zero, so taking from an empty slot leaves it empty.
        m_iNum = Math.Max(iNum, 0);
        Node.Get<Label>("Num").Text = IsSet() ? $"{m_iNum}" : "";
        GetDelBtnObj().Active = Node.Child("image").Active = IsSet();
    }

    public void CopyFrom(ProductItemManager pOther)
    {
        (m_strUserID, m_iCost) = (pOther.m_strUserID, pOther.m_iCost);
        // The picture is taken from the other slot's image node, so no icon has to be looked up
        // again. An empty slot can be copied too and gives an empty one.
        _Show(pOther.m_eHeroType, pOther.m_eMagicType, pOther.Node.Get<Image>("image").Picture);
        SetLevel(pOther.m_iLevel);
        SetNum(pOther.m_iNum);
    }

    private void _Show(CharacterType eHeroType, MagicType eMagicType, Picture? pIcon)
    {
        (m_eHeroType, m_eMagicType) = (eHeroType, eMagicType);
        Node.Get<Image>("image").Picture = pIcon;
        Node.Child("HeroLevel").Active = eHeroType != CharacterType.CHR_NONE;
    }
}
