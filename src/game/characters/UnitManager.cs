namespace Velmora.Game;

/// <summary>The army that the player takes into a battle: employed units first, then own and rented heroes.</summary>
public static class UnitManager
{
    /// <summary>The count that marks a resting hero in the player's unit list, so that a replay leaves it out too.</summary>
    private const int Resting = -1;

    public static UnitEmployData m_pUnitData = new();

    public static void CreateEmployUnitList()
    {
        m_pUnitData = new UnitEmployData();
        foreach (var (eType, iNum) in GlobalVariable.GetEmploymentUnitList().CountBy(pUnit => pUnit.GetCharacterType()))
            m_pUnitData.AddEmployUnit(eType, 0, false).SetCapacityNum(iNum);

        var pCharaMng = CharacterManager.Instance;
        foreach (var pHero in GlobalVariable.GetUnitInfoList().Where(pUnit => pCharaMng.IsHeroType(pUnit.m_eCharaType)))
        {
            if (!pHero.IsRental())
                _UpdateOwnHeroCount(pHero);
            if (pHero.m_iNum <= 0)
                continue;

            var iLevel = pHero.IsRental() ? pHero.GetLevel() : pCharaMng.GetUnitLevel(pHero.m_eCharaType);
            m_pUnitData.AddEmployUnit(pHero.m_eCharaType, iLevel, pHero.IsRental()).SetCapacityNum(pHero.m_iNum);
        }
    }

    public static int GetEmployUnitNum() => m_pUnitData.GetEmployUnitNum();
    public static UnitInfo? GetEmployUnit(int index) => m_pUnitData.GetEmployUnit(index);
    public static UnitInfo? GetEmployUnit(CharacterType eType) => m_pUnitData.GetEmployUnit(eType);
    public static int GetEmployAllUnitNum() => m_pUnitData.m_pEmployUnit.Sum(pUnit => pUnit.m_iNum);

    private static void _UpdateOwnHeroCount(UnitInfo pHero)
    {
        // A snapshot's heroes rest as they did then, or the icons of its log would shift.
        if (!GlobalVariable.IsSnapshotBattle)
            pHero.SetCapacityNum(CharacterManager.Instance.IsHeroWaitTime(pHero.m_eCharaType) ? Resting : 1);
        else if (pHero.m_iNum >= 0)
            pHero.SetCapacityNum(1);
    }
}
