/*
 * Keeps a slot's picture, count and erase button in step with the unit it holds. Each change of
 * unit goes through _Show, which stores unit and picture and then refreshes the count; an empty
 * slot has a null unit.
 */
namespace Velmora.Game;

/// <summary>A slot for one stationed unit kind of a guard camp, with its count and an erase button.</summary>
public sealed class GC_Df_IconItem : Component
{
    private UnitInfo? m_sUnitInfo;
    private int m_iIndex;

    private Image Icon => Node.Get<Image>("base/image");

    public int GetIndex() => m_iIndex;
    public int GetCharaNum() => m_sUnitInfo?.m_iNum ?? 0;
    public CharacterType GetCharaType() => m_sUnitInfo?.m_eCharaType ?? CharacterType.CHR_NONE;
    public UnitInfo? GetUnitInfo() => m_sUnitInfo;
    public Picture? GetTexture() => Icon.Picture;
    public Node GetEraseBtn() => Node.Child("base/EraseBtn");

    public void Initialize(int index) => m_iIndex = index;

    public void SetCharacter(CharacterType eType, int iLevel)
    {
        SetCharacter(new UnitInfo(eType, 0, iLevel), iLevel);
        // Has to follow the other overload, which turns the count on; the new unit's count is 0.
        _ShowCount(false);
    }

    public void SetCharacter(UnitInfo pUnit, int iLevel) => _Show(pUnit, Products.GetIcon(pUnit.m_eCharaType, iLevel));

    public void DeleteChara() => _Show(null, null);

    public void SwapItem(GC_Df_IconItem pOther)
    {
        // Works one way: this slot takes the other's unit and picture and gives the unit its own
        // index, while the other slot's display is left alone.
        _Show(pOther.m_sUnitInfo, pOther.GetTexture());
        m_sUnitInfo?.SetIndex(m_iIndex);
    }

    public void AddCharaNum()
    {
        m_sUnitInfo?.AddCapacityNum(1);
        UpdateNumber();
    }

    public void SubCharaNum()
    {
        // Does not empty the slot at 0; the unit stays until it is replaced or DeleteChara is
        // called.
        m_sUnitInfo?.SubCapacityNum(1);
        UpdateNumber();
    }

    public void UpdateNumber() => _ShowCount(m_sUnitInfo != null);

    private void _Show(UnitInfo? pUnit, Picture? pPicture)
    {
        m_sUnitInfo = pUnit;
        Icon.Picture = pPicture;
        UpdateNumber();
    }

    private void _ShowCount(bool bShow)
    {
        Node.Get<Label>("base/Num").Text = bShow ? GetCharaNum().ToString() : "";
        GetEraseBtn().Active = bShow;
    }
}
