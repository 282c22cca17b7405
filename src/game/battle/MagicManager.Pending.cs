/*
 * Answers spell queries with fixed values: counts, levels and costs are 0, and the nullable
 * lookups return null, which callers must handle. CreateMagic instead returns a live component on
 * a node of its own.
 */
namespace Velmora.Game;

// TODO: the magic tables and casting.
public sealed partial class MagicManager : Service<MagicManager>
{
    public void Initialize() { }
    public void SetMagicLevelInfo(MagicLevelInfo[] pLevels) { }
    public int GetMagicExecDataNum() => 0;
    public MagicBaseClass? GetMagicExecData(int index) => null;
    public MagicInfo? GetEmployMagic(MagicType eType) => null;
    public MagicBaseClass CreateMagic(MagicType eType, Vector3 pos, int iLevel) => new Node("Magic").Add<MagicBaseClass>();
    public int GetMagicLevel(MagicType eType) => 0;
    public string CreateIconFileName(MagicType eType, int iLevel) => "";
    public void AddMagicLevel(MagicType eType) { }
    public MagicTypeInfo? GetMagicTypeInfo(MagicType eType) => null;
}

// TODO: the table of one magic kind.
public sealed partial class MagicTypeInfo
{
    public int GetCost() => 0;
    /// <summary>
    /// Returns a new object on each call, so changes to one result do not reach the next.
    /// </summary>
    public MagicTypeLevelInfo GetMagicTypeLevelInfo(int iLevel) => new();
}
