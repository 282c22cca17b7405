namespace Velmora.Game;

/// <summary>The mortar lobs shells at units that do not fly, anywhere around it but straight below.</summary>
public sealed class MortarClass : TowerBaseClass
{
    private const int Reach = 2;

    /// <summary>The frames from aiming to the launch, which are part of the interval between shots.</summary>
    private const int m_iAttackAnimTimingTime = 30;

    private int m_iFrame;
    private bool m_bAttack;

    /// <summary>A shell's flight is ballistic, so it has no speed of its own.</summary>
    public override float GetAttackSpeed() => 0f;

    public override void PlayAttackSE() => SoundManager.Instance.PlaySE(SE_LIST.EFFECT_CANNON);

    public override void CreateAttackZoneZoc(ref int[,] zocOutTable)
    {
        for (var dy = -Reach; dy <= Reach; dy++)
            _MarkRow(zocOutTable, dy, Reach, bOwnColumn: dy >= 0);
    }

    protected override void _Process()
    {
        if (IsOutOfAction || !IsOnDuty)
            return;
        m_iFrame++;
        if (m_iFrame == m_iAttackIntervalTimer - m_iAttackAnimTimingTime)
            _Aim();
        else if (m_iFrame >= m_iAttackIntervalTimer)
            _Fire();
    }

    protected override bool _IsInReach(CharaBaseClass pChara)
    {
        var (dx, dy) = _GetRecordedOffset(pChara);
        return pChara.IsOnGround() && pChara.GetSkyMode() != CharaGaitType.Fly && pChara.m_sBlockPos.y >= 0
            && Math.Abs(dx) <= Reach && Math.Abs(dy) <= Reach && (dx != 0 || dy >= 0);
    }

    private void _Aim()
    {
        if (_IsHitCharacter() is not { } pTarget)
        {
            m_iFrame = 0;
            return;
        }

        (m_bAttack, m_pAttackCharak) = (true, pTarget);
        m_pAnimation!.Play(AttackClip);
    }

    // The shell goes even if its target has died meanwhile: it strikes a cell.
    private void _Fire()
    {
        if (m_bAttack)
        {
            var vMuzzle = Node.Child("fire").Position;
            _Launch(EffectType.MortarBom, vMuzzle, m_pAttackCharak!);
            _Flash(vMuzzle);
        }

        (m_bAttack, m_iFrame) = (false, 0);
    }
}
