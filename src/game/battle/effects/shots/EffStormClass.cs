namespace Velmora.Game;

/// <summary>A storm that hurts everything in its cell and in the next one in the direction its caster walks.</summary>
public sealed class EffStormClass() : EffCellStrikeClass(fHeight: 6f)
{
    public override void SetParent(Component? obj)
    {
        base.SetParent(obj);
        if (m_pParentChara.GetWalkVector().X > 0f)
            SetRotation(new Vector3(0f, 180f, 0f));
    }

    protected override void _Hit()
    {
        var iLeft = m_pParentChara.GetWalkVector().X < 0f ? 1 : 0;
        var sArea = HitArea.Around(m_vBlockPos, iLeft, iRight: 1 - iLeft);
        _StrikeFacilities(FacilityTypeForCheck.Full, sArea);
        _StrikeUnits(sArea);
        _PlaySE(SE_LIST.ACTION_HERO_A);
    }
}
