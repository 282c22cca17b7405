namespace Velmora.Game;

/// <summary>A bolt that hurts what is built on its cell and every foe on the ground of that whole row.</summary>
public sealed class EffAttackThunder() : EffCellStrikeClass(fHeight: 0f)
{
    protected override void _Hit()
    {
        var sCell = HitArea.Around(m_vBlockPos, iLeft: 0, iRight: 0);
        _StrikeFacilities(FacilityTypeForCheck.All, sCell);
        _StrikeFacilities(FacilityTypeForCheck.Wall, sCell, bPlunder: false);
        _StrikeUnits(HitArea.WholeRow(m_vBlockPos.y));
    }
}
