namespace Velmora.Game;

/// <summary>The cannon's shell, which bursts where its target stood when it was fired.</summary>
public sealed class EffCannonballClass : EffShotClass
{
    public override void _Proc()
    {
        _FlyStraight();
        if (!_StepArrives())
            return;

        m_bForceDestroy = true;
        var sCell = HitArea.CellBelow(m_vEndPos);
        _Show(EffectType.CannonSmoke, MapManager.GetBlockPoint2WorldPos(sCell) with { Z = MarkDepth });
        _HurtOtherSide(HitArea.Around(sCell, iLeft: 1, iRight: 2), bGroundedOnly: true);
        _PlaySE(SE_LIST.EFFECT_SHELL);
    }

    protected override void _Launch() => _Aim(GetPosition(), m_pTarget.GetPosition());
}
