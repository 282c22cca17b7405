namespace TovrinV5.Data;

/// <summary>One entry of a battle's log: what the attacker did, where, and in which frame.</summary>
public struct BattleLogInfo
{
    public short sFrame;
    public short x;
    public short y;
    public int index;
    public bool portal;
    public bool skill;

    public void Initialize(short sFrame, short x, short y, int index, bool skill) =>
        this = new() { sFrame = sFrame, x = x, y = y, index = index, skill = skill };

    /// <summary>An entry for a portal.</summary>
    public void Initialize(short sFrame, short x, short y) => this = new() { sFrame = sFrame, x = x, y = y, portal = true };

    public readonly short GetFrame() => sFrame;

    public readonly short GetX() => x;

    public readonly short GetY() => y;

    public readonly int GetIndex() => index;

    public readonly bool IsSkill() => skill;
}
