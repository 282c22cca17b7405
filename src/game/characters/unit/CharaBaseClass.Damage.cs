namespace Velmora.Game;

// Wounds, stuns, healing and death.
public partial class CharaBaseClass
{
    private const int StunRecoverFrames = 18;
    private const int CounterAttackColumns = 2;

    public bool m_bDamageWaitState;
    public bool m_bStunWaitState;
    public bool m_bStunEndWaitState;

    public override void SetMaxHitPoint(int iVal)
    {
        base.SetMaxHitPoint(iVal);
        m_pHpBarClass.UpdateOldHp(iVal);
    }

    public override void RecoveryHitPoint(int iVal)
    {
        base.RecoveryHitPoint(iVal);
        _RefreshHpBar();
    }

    public override void AddDamage(int iVal, bool bDamageWait, ModelBase? pAttackPlayer, bool bSettlement)
    {
        if (!bSettlement && (IsStaircase() || m_iInvincibleTime > 0))
            return;

        SetHitPoint(Math.Max(0, GetHitPoint() - iVal));
        _RefreshHpBar();
        if (bDamageWait && !m_bHeroType)
        {
            m_bDamageWaitState = true;
            m_pCharaAnime.InitFrame(AnimationType.DAMAGE);
            _SetAnimation(m_pCharaAnime.GetClipName(AnimationType.DAMAGE), bBlend: false);
        }

        m_iInvincibleTime = m_iInvincibleMaxTime;
        if (pAttackPlayer is CharaBaseClass pAttacker && _CanStrikeBack(pAttacker))
        {
            SetAttackObj(pAttacker);
            SetAttackState();
        }
    }

    public void SetStunMode(int iTime)
    {
        m_bStunWaitState = true;
        m_iThinkWaitTime = iTime;
        _SetAnimation(m_pCharaAnime.GetClipName(AnimationType.STUN), bBlend: true);
    }

    /// <summary>A change shows the bar, which must stay hidden once the unit has left the field.</summary>
    private void _RefreshHpBar()
    {
        if (!m_bIsDeadInit)
            m_pHpBarClass.UpdateHpBar();
    }

    private bool _CanStrikeBack(CharaBaseClass pAttacker)
    {
        // An attack begun in the air would never land: gravity would pull the unit through every floor.
        if (pAttacker == this || m_eThinkState == CharaThinkState.Fall)
            return false;
        if (m_eThinkState == CharaThinkState.Attack && m_pAttackObjectBaseClass is CharaBaseClass)
            return false;
        return pAttacker.m_sBlockPos.y == m_sBlockPos.y && Math.Abs(pAttacker.m_sBlockPos.x - m_sBlockPos.x) <= CounterAttackColumns;
    }

    /// <summary>Ends a stun in two stages, and waits out the damage clip. True while that clip holds the unit.</summary>
    private bool _RecoverFromBlows()
    {
        if (m_bStunWaitState)
        {
            _SetAnimation(m_pCharaAnime.GetClipName(AnimationType.STUN_RECOVER), bBlend: false);
            m_iThinkWaitTime = StunRecoverFrames;
            (m_bStunWaitState, m_bStunEndWaitState) = (false, true);
        }
        else if (m_bStunEndWaitState)
        {
            _SetAnimation(m_strNowPlaying, bBlend: true);
            m_bStunEndWaitState = false;
        }

        if (m_bDamageWaitState && m_pCharaAnime.IsEndFrame())
        {
            _SetAnimation(m_strNowPlaying, bBlend: false);
            m_bDamageWaitState = false;
        }

        return m_bDamageWaitState;
    }

    /// <summary>A dead unit stays registered with the manager, hidden and inert.</summary>
    private void _Die()
    {
        if (m_bIsDeadInit)
            return;
        _LeaveField();
        _PlayDeadVoice();
        m_pHeroRestTime?.Text = "";
    }

    private void _LeaveField()
    {
        m_bIsDeadInit = true;
        _ShowRenderers(false);
        m_pAnimation.Stop();
        m_pCollider.Enabled = false;
        m_pHpBarClass.DispOff();
        m_pTypeIconClass.DispOff();
        m_pCorrectionIcon.Enabled = false;
        RemoveCollision();
    }
}
