/*
 * Keeps a unit's attack value and drives its fight from first touch to last swing. A touch that
 * passes the checks in pikOnTriggerStay stores the target and enters the attack state. From there
 * _StepAttack starts swing after swing and, unless the unit is a recovery type, has it think again
 * once the target is dead or gone. Monuments lower the stored value when it is set, whereas the
 * row correction is applied at each reading and so follows the unit as it moves.
 */
namespace Velmora.Game;

// The attack value, the pick of a target by touch, and the cycle of swings.
public partial class CharaBaseClass
{
    /// <summary>What is left of an attacker's strength in each row; higher rows count as the last.</summary>
    private static readonly float[] s_fRowCorrection = [1f, 0.98f, 0.95f, 0.9f, 0.8f, 0.7f, 0.6f, 0.5f, 0.4f, 0.2f];

    public int m_iAttackValue = 5;

    /// <summary>The frames from one swing to the next.</summary>
    public int m_iThinkMaxWaitTime;

    /// <summary>The target, or the facility that a worker builds.</summary>
    public ModelBase? m_pAttackObjectBaseClass;

    /// <summary>
    /// Depth is ignored, and circles that just touch count: radii 3 and 2 with a gap of (3, 4) give
    /// 25 &lt;= 25. A radius of zero or less never hits.
    /// </summary>
    public static bool _checkCharaHitCollision(ModelBase pFirst, ModelBase pSecond)
    {
        if (pFirst.m_fRadius <= 0f || pSecond.m_fRadius <= 0f)
            return false;
        var vGap = pFirst.GetPosition() - pSecond.GetPosition();
        var fReach = pFirst.m_fRadius + pSecond.m_fRadius;
        return (vGap.X * vGap.X) + (vGap.Y * vGap.Y) <= fReach * fReach;
    }

    public void SetAttackObj(ModelBase? pTarget) => m_pAttackObjectBaseClass = pTarget;

    public void ChangeAttackValue(int iValue)
    {
        // Set first, because the monuments cut the field itself; each call thus starts from the
        // full value.
        m_iAttackValue = iValue;
        _SetMonumentEffect();
    }

    public int GetAttackValue() => (int)(m_iAttackValue * _GetAttackCorrectValue());

    /// <summary>
    /// The unsigned cast turns a negative row into a huge one, so it too gets the last factor, 0.2.
    /// </summary>
    public float _GetAttackCorrectValue() => m_eCharaMode == CharacterMode.Enemy
        ? 1f
        : s_fRowCorrection[(uint)m_sBlockPos.y < s_fRowCorrection.Length ? m_sBlockPos.y : s_fRowCorrection.Length - 1];

    /// <summary>Stops and faces the target.</summary>
    public void SetAttackMode()
    {
        m_fNowWalksSpeed = 0f;
        if (m_pAttackObjectBaseClass is { } pTarget)
            SetWalkVector(Node.X > pTarget.GetPosition().X ? -1f : 1f, 0f, 0f);
    }

    public void SetAttackState()
    {
        SetAttackMode();
        // Counts the running clip as over, so the next _StepAttack can swing without waiting for
        // it.
        m_pCharaAnime.SetEndFrame();
        m_eThinkState = CharaThinkState.Attack;
    }

    public override void pikOnTriggerStay(Node collision)
    {
        if (IsAllStop() || m_eThinkState is CharaThinkState.Attack or CharaThinkState.Fall || IsStaircase())
            return;
        var pOther = collision.Get<ModelBase>();
        if (pOther.m_iGroupMask == m_iGroupMask || pOther.IsDead() || !_Wants(pOther) || !_CheckNearAttackObject(pOther))
            return;
        SetAttackObj(pOther);
        SetAttackState();
    }

    private bool _Wants(ModelBase pOther) => pOther switch
    {
        CharaBaseClass pUnit =>
            pUnit.m_eCharaMode != m_eCharaMode && !pUnit.IsStaircase() && m_pCharaThinkBase.IsTargetChara(pUnit.m_eCharaType),
        FacilityBaseClass pFacility => m_pCharaThinkBase.IsTargetFacility(pFacility.m_eFacilityType),
        _ => false,
    };

    private void _StepAttack()
    {
        if (!m_pCharaAnime.IsInitFrame())
            return;
        // A missing target counts as dead here; a recovery type swings even without one.
        if (!m_bRecoveryType && m_pAttackObjectBaseClass?.IsDead() != false)
        {
            _Rethink();
            return;
        }

        m_pAnimation.Stop();
        _StartClip(AnimationType.ATTACK);
        _InitAttackAction();
        m_pCharaAnime.InitFrame(AnimationType.ATTACK);
        m_iThinkWaitTime = m_iThinkMaxWaitTime;
    }

    /// <summary>Each live hero-down monument weakens a defending hero, one after the other.</summary>
    private void _SetMonumentEffect()
    {
        if (MapManager.m_eSceneMode != SceneMode.Battle || m_eCharaMode != CharacterMode.Enemy || !IsHero())
            return;
        foreach (var pFacility in MapManager.m_pFacilityClassList)
        {
            if (pFacility is MonumentClass pMonument && pMonument.GetMonumentType() == MonumentType.HeroDown
                && !pMonument.IsEndTime() && MonumentManager.GetMonumentInfo(MonumentType.HeroDown) is { } pInfo)
            {
                // Each cut is taken from what the last one left: at power 50, 100 falls to 50,
                // then 25.
                m_iAttackValue -= (int)(pInfo.m_iPower / 100f * m_iAttackValue);
            }
        }
    }
}
