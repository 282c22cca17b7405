/*
 * Shoots at flying units up to four columns away, in its own row and the two above. _AimOnSight
 * handles the timer and the choice of target, then _Shoot launches and plays the attack clip.
 * CreateAttackZoneZoc and _IsInReach each state the row and column limits, so change them
 * together.
 */
namespace Velmora.Game;

/// <summary>The sniper tree shoots only flying units, in its own row and the two above.</summary>
public sealed class SniperTrentClass : TowerBaseClass
{
    private const int Reach = 4;
    private const int RowsAbove = 2;

    private static readonly Vector3 s_vAttackPos = new(0f, 5f, 0f);

    public override void PlayAttackSE() => SoundManager.Instance.PlaySE(SE_LIST.EFFECT_CANNON);

    public override void CreateAttackZoneZoc(ref int[,] zocOutTable)
    {
        // Rows beyond the top of the map are left out: one row below TopRow, only dy 0 and 1 are
        // marked.
        for (var dy = 0; dy <= RowsAbove && m_sBlockPos.y + dy <= MapManager.TopRow; dy++)
            _MarkRow(zocOutTable, dy, Reach, bOwnColumn: dy > 0);
    }

    protected override void _Process()
    {
        if (!IsOutOfAction && IsOnDuty && _AimOnSight() is { } pTarget)
            _Shoot(pTarget);
    }

    protected override bool _IsInReach(CharaBaseClass pChara)
    {
        var (dx, dy) = _GetPresentOffset(pChara);
        return pChara.IsOnGround() && pChara.GetSkyMode() == CharaGaitType.Fly
            && dy is >= 0 and <= RowsAbove && m_sBlockPos.y + dy <= MapManager.TopRow && Math.Abs(dx) <= Reach;
    }

    private void _Shoot(CharaBaseClass pTarget)
    {
        _Launch(EffectType.ThreeNuts, s_vAttackPos, pTarget);
        m_pAnimation!.Play(AttackClip);
    }
}
