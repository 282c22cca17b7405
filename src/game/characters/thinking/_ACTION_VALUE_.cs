using static Velmora.Game.CharaThinkState;

namespace Velmora.Game;

/// <summary>One action of a unit's plan: what to do, the cell where it ends and, for a wait, its frames.</summary>
public readonly record struct _ACTION_VALUE_(CharaThinkState m_eParam, FacilityBlockPos m_sPos, int m_iTime = 0)
{
    public bool IsStaircase => m_eParam is >= StaircaseLeftUp and <= StaircaseRightDown;

    /// <summary>The stair move that starts at a cell.</summary>
    public static _ACTION_VALUE_ Stairs(CharaThinkState eMove, FacilityBlockPos sFrom) => new(eMove, GetStairsEnd(eMove, sFrom));

    public static FacilityBlockPos GetStairsEnd(CharaThinkState eMove, FacilityBlockPos sFrom) => new(
        sFrom.x + (eMove is StaircaseLeftUp or StaircaseRightDown ? 1 : -1),
        sFrom.y + (eMove is StaircaseLeftUp or StaircaseRightUp ? 1 : -1));
}
