/*
 * Answers lookups about unit and magic kinds by joining the managers' tables with the player's
 * current level, and adds up the space that the player's units and magic take. It keeps no state,
 * so each answer follows the level and the stock at the time of the call.
 */
namespace Velmora.Game;

/// <summary>What units and magic cost, look like and take up, at the player's level of each kind.</summary>
public static class Products
{
    public static int GetLevel(CharacterType eType) => CharacterManager.Instance.GetUnitLevel(eType);

    public static int GetLevel(MagicType eType) => MagicManager.Instance.GetMagicLevel(eType);

    /// <summary>
    /// Passing 1 for iLevelsAhead gives the row of the next level, which is where research costs
    /// are read. A kind without info yields a default row.
    /// </summary>
    public static CharaLevelItem GetLevelItem(CharacterType eType, int iLevelsAhead = 0) =>
        CharacterManager.Instance.FindCharaInfo(eType)?.GetLevelItem(GetLevel(eType) + iLevelsAhead) ?? default;

    public static MagicTypeLevelInfo GetLevelItem(MagicType eType, int iLevelsAhead = 0) =>
        MagicManager.Instance.GetMagicTypeInfo(eType)?.GetMagicTypeLevelInfo(GetLevel(eType) + iLevelsAhead) ?? new();

    public static Picture GetIcon(CharacterType eType) => GetIcon(eType, GetLevel(eType));

    /// <summary>
    /// Takes the level from the caller, so it can also show a unit at a level the player does not
    /// have.
    /// </summary>
    public static Picture GetIcon(CharacterType eType, int iLevel) =>
        Assets.Picture("design/UI/CharaIcon/" + CharacterManager.Instance.CreateIconFileName(eType, iLevel));

    public static Picture GetPortrait(CharacterType eType, int iLevel) =>
        Assets.Picture("design/UI/CharaIcon/InfoIcon/" + CharacterManager.Instance.GetInfoIconFileName(eType, iLevel));

    public static Picture GetIcon(MagicType eType) =>
        Assets.Picture("design/UI/MagicIcon/" + MagicManager.Instance.CreateIconFileName(eType, GetLevel(eType)));

    /// <summary>The army space of one unit; heroes take none.</summary>
    public static int GetSize(CharacterType eType) =>
        CharacterManager.Instance.IsHeroType(eType) ? 0 : CharacterManager.Instance.FindCharaInfo(eType)?.m_iRecastSize ?? 0;

    /// <summary>
    /// A kind without info counts as 0 and so takes no room.
    /// </summary>
    public static int GetSize(MagicType eType) => MagicManager.Instance.GetMagicTypeInfo(eType)?.GetCost() ?? 0;

    /// <summary>
    /// Three units of size 2 and one of size 5 give 11; heroes add 0 however many there are.
    /// </summary>
    public static int GetSize(IEnumerable<UnitInfo> pUnits) => pUnits.Sum(pUnit => pUnit.m_iNum * GetSize(pUnit.m_eCharaType));

    public static int GetArmySize() => GetSize(GlobalVariable.GetUnitInfoList());

    public static int GetMagicStockSize() =>
        GlobalVariable.GetMagicInfoList().Sum(pMagic => pMagic.m_iNum * GetSize(pMagic.m_eMagicType));
}
