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
    public CharacterType GetHeroType(int index) => (CharacterType)(index < 10 ? 16 + index : 36);
}
