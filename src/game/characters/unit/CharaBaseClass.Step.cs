using static Velmora.Game.CharaThinkState;

namespace Velmora.Game;

// The step of one frame, and the change from one action of the plan to the next.
public partial class CharaBaseClass
{
    public CharaThinkState m_eThinkState;
    public _ACTION_VALUE_ m_pNowAction;

    /// <summary>The frames for which the state machine still rests.</summary>
    public int m_iThinkWaitTime;

    /// <summary>The middle of the present cell counts as a new one.</summary>
    public bool m_bThinkForce;

    public CharaThinkState GetThinkState() => m_eThinkState;
    public void SetThinkState(CharaThinkState eState) => m_eThinkState = eState;
    public bool IsOnGround() => m_eThinkState is not (Fall or (>= StaircaseLeftWait and <= StaircaseRightDown));
    public bool IsStaircase() => m_eThinkState is >= StaircaseLeftWait and <= StaircaseEnd;
    public void WalkCheckThink() => m_bThinkForce = true;

    public void _Update()
    {
        m_pCharaAnime._Update();
        if (!Node.Active || IsAllStop() || m_bRoll || m_eSceneType == CharaSceneType.Infomation)
            return;
        if (m_bHeroType && !IsDead() && !_CountHeroTime())
            return;

        if (IsDead())
        {
            _Die();
            return;
        }

        m_pHpBarClass.UpdateHpBar();
        if (_CountWait() || _RecoverFromBlows())
            return;
        _Move();
        if (m_bfly && m_fGravity < 0f)
            _StepRise();
        else
            _StepState();
    }

    /// <summary>Enters the state of the plan's first action.</summary>
    public void SetThinkState()
    {
        m_pNowAction = m_pCharaThinkBase.GetAction();
        if (m_pNowAction.IsStaircase && m_pNowAction.m_sPos != _ACTION_VALUE_.GetStairsEnd(m_pNowAction.m_eParam, m_sBlockPos))
        {
            // The plan was made for another place: these stairs do not start here.
            m_pCharaThinkBase.DeleteAction();
            m_pNowAction = m_pCharaThinkBase.GetAction();
        }

        m_eThinkState = m_pNowAction.m_eParam;
        switch (m_eThinkState)
        {
            case Fall:
                (m_fGravity, m_fNowWalksSpeed) = (FallStartGravity, 0f);
                break;
            case Walk:
                _StartWalk(m_pNowAction.m_sPos);
                break;
            case StaircaseLeftUp or StaircaseRightUp:
                _ApproachStairs();
                break;
            case StaircaseLeftDown or StaircaseRightDown:
                _StartDescent();
                break;
            case Attack:
                SetAttackState();
                break;
            case CharaThinkState.Wait:
                (m_iThinkWaitTime, m_fNowWalksSpeed) = (m_pNowAction.m_iTime, 0f);
                break;
        }

        SetAnimation();
    }

    /// <summary>Chooses a target anew and sets off for it.</summary>
    public void _Rethink()
    {
        m_pCharaThinkBase.InitThinkStatus();
        SetThinkState();
    }

    private void _FinishAction()
    {
        m_pCharaThinkBase.SetNextAction();
        SetThinkState();
    }

    /// <summary>True while the unit rests. A blow lands during the rest that follows its swing.</summary>
    private bool _CountWait()
    {
        var bAttacking = m_eThinkState == Attack;
        if (bAttacking && m_pCharaAnime.IsEndFrame() && m_pAttackObjectBaseClass?.IsDead() == true)
            m_iThinkWaitTime = 0;
        if (m_iInvincibleTime > 0)
            m_iInvincibleTime--;
        if (--m_iThinkWaitTime < 1)
            return false;
        if (bAttacking && m_pCharaAnime.IsEvtFrame())
            pikOnAtkAction();
        return true;
    }

    private void _StepState()
    {
        switch (m_eThinkState)
        {
            case WorkerInit:
                _StepWorkerInit();
                break;
            case Fall:
                _StepFall();
                break;
            case Walk:
                _StepWalk();
                break;
            case StaircaseLeftWait or StaircaseRightWait:
                _StepStairsWait();
                break;
            case StaircaseLeftUp or StaircaseRightUp:
                _StepClimb();
                break;
            case StaircaseLeftDown or StaircaseRightDown:
                _StepDescent();
                break;
            case Attack:
                _StepAttack();
                break;
            case CharaThinkState.Wait:
                _FinishAction();
                break;
        }
    }
}
