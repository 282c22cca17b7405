namespace Velmora.Game;

/// <summary>A spell that settles on the floor under the cast point and works on a few cells there for a time.</summary>
/// <param name="eEffect">What shows the zone.</param>
/// <param name="iRangeX">The cells that it reaches on either side.</param>
/// <param name="bEffectEndsItself">The effect may finish before the spell does.</param>
public abstract class ZoneMagicClass(EffectType eEffect, int iRangeX, bool bEffectEndsItself = false) : MagicBaseClass
{
    protected int m_iFrame;
    protected int m_iEndFrame;

    private EffectBaseClass? m_pEffBaseClass;

    protected CellRun Zone => CellRun.Around(m_sBlockPos, iRangeX);

    public bool CheckPos(FacilityBlockPos sCell) => Zone.Contains(sCell);

    public override void SetEffectPosition(Vector3 vPos) => m_pEffBaseClass?.SetPosition(vPos);

    public sealed override void Process()
    {
        m_pEffBaseClass ??= _Land();
        if (++m_iFrame >= m_iEndFrame)
        {
            m_bAllEnd = true;
            m_pEffBaseClass.SetForceDestroy();
        }

        _Work();
    }

    /// <summary>The spell's work in one step. In the last one it has already been marked as ended.</summary>
    protected abstract void _Work();

    protected static int? _FindFloorRow(int x, int iFromRow)
    {
        for (var y = Math.Min(iFromRow, MapManager.TopRow); y >= 0; y--)
        {
            if (MapManager.GetBlockPosToBlockType(x, y) != FacilityType.None)
                return y;
        }

        return null;
    }

    private EffectBaseClass _Land()
    {
        var sCell = GetCellBelow();
        SetBlockPos(sCell with { y = _FindFloorRow(sCell.x, sCell.y) ?? 0 });
        SetPosition(MapManager.GetBlockPoint2WorldPos(m_sBlockPos) with { X = GetPosition().X });
        return _ShowEffect(eEffect, GetPosition(), bEffectEndsItself);
    }
}
