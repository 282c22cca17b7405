namespace Velmora.Game;

// The ways of life at home: working, strolling around a facility, and a slime's waiting.
public partial class CharaBaseClass
{
    private const float StrollSpeed = 0.1f;
    private const int SlimeWaitFrames = 7 * 24 * 60 * 60 * (int)FPS_VALUE.Value;

    public bool m_bWorkerMode;
    public bool m_bSlimeWaitFlag;
    public bool m_bWalkAroundMode;
    public FacilityBlockPos m_sWalkAroundPos;

    /// <summary><c>WorkerInit</c> while a new task waits for the end of the stairs or of a fall.</summary>
    public CharaThinkState m_eNextThinkState;

    public FacilityBaseClass? m_pNextFacilityBase;

    /// <summary>Makes the worker idle.</summary>
    public void InitWorkerState()
    {
        if (_DeferTask(null))
        {
            SetAttackObj(null);
            return;
        }

        _BecomeIdleWorker();
        _EnterWorkerInit();
    }

    /// <summary>Sends the worker running to a facility; without one it becomes idle.</summary>
    public void InitWorkerState(FacilityBaseClass? pFacility)
    {
        if (pFacility == null)
        {
            InitWorkerState();
        }
        else if (!_DeferTask(pFacility))
        {
            _TakeTask(pFacility);
            m_pCollider.Enabled = false;
            m_fWalksSpeed = CharaInfo.GetWalkSpeed(CharaWalkSpeedType.VeryFast);
            _EnterWorkerInit();
        }
    }

    /// <summary>Puts the worker straight to work at a cell, as a scene is set up.</summary>
    public void InitWorkerState(FacilityBaseClass pFacility, FacilityBlockPos sCell)
    {
        SetPosition(MapManager.GetBlockPoint2WorldPos(sCell));
        m_sBlockPos = sCell;
        m_fGravity = 0f;
        _TakeTask(pFacility);
        _EnterWorkerInit();
    }

    /// <summary>Lets go of a worker that the player has carried.</summary>
    public void InitWorkerFallState(Vector3 vPos, FacilityBlockPos sCell)
    {
        InitFallState(vPos, sCell);
        _BecomeIdleWorker();
    }

    /// <summary>The slime will stay where it lands.</summary>
    public void InitSlimeWaitFlag() => m_bSlimeWaitFlag = true;

    public void InitWalkAroundState(FacilityBlockPos sCell)
    {
        m_bWalkAroundMode = true;
        m_sWalkAroundPos = sCell;
        m_pCharaThinkBase.InitWalkAroundStatus(sCell);
        if (IsOnGround())
            SetThinkState();
        m_fWalksSpeed = StrollSpeed;
        _SetSpeed(StrollSpeed);
    }

    private static FacilityBaseClass? _FindWorkAt(FacilityBlockPos sCell)
    {
        if (MapManager.GetFacilityData(sCell.x, sCell.y, bCheckSize: false) is { } pFacility)
            return pFacility;
        var pBeingPlaced = MapEditorProc.Current?.GetTouchObject();
        return pBeingPlaced?.m_sBlockPos == sCell ? pBeingPlaced : null;
    }

    private bool _DeferTask(FacilityBaseClass? pFacility)
    {
        if (!IsStaircase() && m_eThinkState != CharaThinkState.Fall)
            return false;
        (m_eNextThinkState, m_pNextFacilityBase) = (CharaThinkState.WorkerInit, pFacility);
        return true;
    }

    private void _StartWaitingTask()
    {
        if (m_eNextThinkState == CharaThinkState.None)
            return;
        var pFacility = m_pNextFacilityBase;
        (m_eNextThinkState, m_pNextFacilityBase) = (CharaThinkState.None, null);
        InitWorkerState(pFacility);
    }

    private void _TakeTask(FacilityBaseClass? pFacility)
    {
        m_pCharaThinkBase.InitWorkerMode(pFacility);
        SetAttackObj(pFacility);
        m_bWorkerMode = true;
    }

    private void _BecomeIdleWorker()
    {
        _TakeTask(null);
        m_fWalksSpeed = m_pCharaMng.GetCharaInfo(m_eCharaType).m_fWalkSpeed;
    }

    private void _EnterWorkerInit()
    {
        _StartClip(AnimationType.WAIT);
        m_eThinkState = CharaThinkState.WorkerInit;
    }

    private void _StepWorkerInit()
    {
        if (m_pCharaThinkBase.IsEndAction(m_sBlockPos) && m_pAttackObjectBaseClass?.m_sBlockPos == m_sBlockPos)
            SetAttackState();
        else
            SetThinkState();
        CorrectionIconSetting();
    }

    private void _WaitToBeFound()
    {
        (m_eThinkState, m_iThinkWaitTime, m_fNowWalksSpeed) = (CharaThinkState.Wait, SlimeWaitFrames, 0f);
        SetAnimation();
    }
}
