/*
 * _Launch fixes the direction towards the target's middle, and _Proc keeps to it while recounting
 * the flight from the target's present place. On arrival HitAttack decides by cell and sideways
 * distance whether the target is hurt.
 */
namespace Velmora.Game;

/// <summary>The arrow tower's arrow. It follows a moving target only by flying longer or shorter, so it can miss.</summary>
public sealed class EffArrowClass : EffShotClass
{
    private const float HitHalfWidth = 1.5f;

    public override void _Proc()
    {
        m_iHitFrame = _CountSteps(TargetMiddle);
        _FlyStraight();
        if (!_StepArrives())
            return;

        m_bForceDestroy = true;
        var vMark = m_pTarget.GetPosition() with { Z = MarkDepth };
        var iHitPoint = m_pTarget.GetHitPoint();
        if (HitAttack(m_pTarget))
            _Hurt(m_pTarget);
        // Unchanged hit points mean a miss or a hit without effect, and then there is neither mark
        // nor sound.
        if (m_pTarget.GetHitPoint() == iHitPoint)
            return;
        _Show(GetHitMark(m_pTarget), vMark);
        _PlaySE(SE_LIST.ACTION_ARCHER_B);
    }

    public bool HitAttack(ModelBase pTarget)
    {
        var sCell = HitArea.CellBelow(GetPosition());
        return sCell.y == pTarget.m_sBlockPos.y
            && (sCell.x == pTarget.m_sBlockPos.x || MathF.Abs(GetPosition().X - pTarget.GetPosition().X) <= HitHalfWidth);
    }

    protected override void _Launch() => _Aim(GetPosition(), TargetMiddle);
}
