namespace Velmora.Game;

/// <summary>A spell that gathers over its target's cell, strikes once and plays on to its end.</summary>
public abstract class EffCellStrikeClass(float fHeight) : EffAttackClass
{
    private const int GatherSteps = 10;

    public FacilityBlockPos m_vBlockPos;

    public override void _Proc()
    {
        if (m_iHitFrame-- > 0)
            return;
        _Hit();
        m_iHitFrame = int.MaxValue;
    }

    protected override void _Launch()
    {
        m_vBlockPos = HitArea.CellOf(m_pTarget);
        var vCell = MapManager.GetBlockPoint2WorldPos(m_vBlockPos);
        SetPosition(new Vector3(vCell.X + MapManager.m_fBlockHalfWidth, vCell.Y + fHeight, MarkDepth));
        m_iHitFrame = GatherSteps;
    }

    protected abstract void _Hit();
}
