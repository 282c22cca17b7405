/*
 * Shoots at units up to six columns away in its own row and two in the rows next to it.
 * _AimOnSight counts the timer, picks the target, plays the sound and reloads the timer; _Process
 * launches only when it returns a unit.
 */
namespace Velmora.Game;

/// <summary>The arrow tower reaches far along its own row and a little into the rows above and below.</summary>
public sealed class ArrowTowerClass : TowerBaseClass
{
    private const int OwnRowReach = 6;
    private const int NextRowReach = 2;

    private static readonly Vector3 s_vAttackPos = new(0f, 6f, 0f);

    public override void PlayAttackSE() => SoundManager.Instance.PlaySE(SE_LIST.ACTION_ARCHER);

    public override void CreateAttackZoneZoc(ref int[,] zocOutTable)
    {
        _MarkRow(zocOutTable, 1, NextRowReach);
        _MarkRow(zocOutTable, 0, OwnRowReach, bOwnColumn: false);
        _MarkRow(zocOutTable, -1, NextRowReach);
    }

    protected override void _Process()
    {
        if (m_bAllStop)
            return;
        _HandOverToWaitClip();
        // Off duty the timer stands still, since _AimOnSight is what counts it down.
        if (!IsDead() && IsOnDuty && _AimOnSight() is { } pTarget)
            _Launch(EffectType.Arrow, s_vAttackPos, pTarget);
    }

    protected override void _OnTargetLost() => m_pAttackCharak = null;

    protected override bool _IsInReach(CharaBaseClass pChara)
    {
        var (dx, dy) = _GetPresentOffset(pChara);
        // A unit three columns away is in reach at dy 0, but not at dy 1.
        return pChara.IsOnGround() && Math.Abs(dy) <= 1 && Math.Abs(dx) <= (dy == 0 ? OwnRowReach : NextRowReach);
    }
}
