/*
 * Numbers the hero types from 0 to 10 and tells them from other characters, which UnitManager
 * relies on to pick the heroes out of the player's unit list.
 */
namespace Velmora.Game;

// TODO: the character tables and the living units.
public sealed partial class CharacterManager : Service<CharacterManager>
{
    public UnitLevelInfo[] m_pUnitLevelList = [];
    public UnitLevelInfo[] m_pEnemyUnitLevelList = [];
    public void Initialize() { }
    public void DestroyCharaResource() { }
    public int GetHeroTypeNum() => 11;
    public bool IsHeroType(CharacterType eType) => (int)eType is (>= 16 and <= 25) or 36;
    /// <summary>
    /// Indices 0 to 9 give 16 to 25, and 10 gives 36, the same eleven values that IsHeroType
    /// accepts. The count, the test and this mapping must change together.
    /// </summary>
    public CharacterType GetHeroType(int index) => (CharacterType)(index < 10 ? 16 + index : 36);
    public int GetCharaCount(CharacterType eType) => 0;
    public CharaBaseClass? GetChara(CharacterType eType, int index) => null;
    public void SendCharacterBreakDownAllStop(bool bStop) { }
    public void SendCharacterAiRenewal(bool bFallCheck) { }
    public void CharacterCorrectionSetting() { }
    public int GetUnitLevel(CharacterType eType) => 0;
    public string CreateIconFileName(CharacterType eType, int iLevel) => "icon_blankb";
}
