namespace Velmora.Game;

// The transition: the gates close, a tip is shown while the next scene sets itself up, and the gates open.
public sealed partial class FadeManager
{
    public const string InTemplate = "Prefab/UI/TransitionIn3";
    public const string WaitTemplate = "Prefab/UI/TransitionWait2";
    public const string OutTemplate = "Prefab/UI/TransitionOut2";

    private const int GateFrames = 45;
    private const int ShortestWaitFrames = 60;

    // These belong to the scene, and go with it.
    private Node? m_pTransitionBase;
    private Node? m_pTransitionIn;
    private Node? m_pTransitionWait;
    private Node? m_pTransitionOut;

    private bool m_bEndTransition;
    private int m_iCount;

    /// <summary>Builds the transition's parts in the current scene. Each scene calls it before it starts one.</summary>
    public void Initialize()
    {
        m_pTransitionBase?.Destroy();
        m_pTransitionBase = new Node("Transition", Scene.Get(GlobalVariable.AnchorPath));
        m_pTransitionIn = Assets.Create(InTemplate, m_pTransitionBase, active: false);
        m_pTransitionWait = Assets.Create(WaitTemplate, m_pTransitionBase, active: false);
        m_pTransitionOut = Assets.Create(OutTemplate, m_pTransitionBase, active: false);
    }

    public void Release()
    {
        m_pTransitionBase?.Destroy();
        m_pTransitionBase = m_pTransitionIn = m_pTransitionWait = m_pTransitionOut = null;
        m_eState = FadeState.None;
    }

    /// <summary>Closes the gates. They stay shut until the waiting screen starts or the scene is left.</summary>
    public void StartTransitionIn() => _MoveGates(m_pTransitionIn, FadeState.TransitionIn);

    public void StartTransitionWait()
    {
        SetScreenColor(m_cCurColor with { A = 0 });
        var eTip = (Msg)Chance.Range((int)Msg.TIPS_TIPS_001, (int)Msg.TIPS_TIPS_058 + 1);
        _Show(m_pTransitionWait, true);
        m_pTransitionWait?.Get<Label>("TipsContainer/Tips/TipsWindow/Label").Text =
            MessageManager.GetText(eTip == Msg.TIPS_TIPS_056 ? Msg.TIPS_TIPS_057 : eTip);
        (m_eState, m_iCount, m_bEndTransition) = (FadeState.TransitionWait, 0, false);
        _TurnPanel();
    }

    /// <summary>The new scene is ready: the gates open once the tip has had its time.</summary>
    public void EndTransition() => m_bEndTransition = true;

    private static void _Show(Node? pPart, bool bShow)
    {
        if (pPart.IsAlive())
            pPart.Active = bShow;
    }

    private void _MoveGates(Node? pPart, FadeState eState)
    {
        (m_eState, m_iCount) = (eState, GateFrames);
        if (!pPart.IsAlive())
            return;

        pPart.Active = true;
        pPart.AllInChildren<Tween>().ForEach(pTween => pTween.Play(eState == FadeState.TransitionIn));
    }

    private void _TransitionProc()
    {
        if (--m_iCount > 0)
            return;

        m_eState = FadeState.None;
        _Show(m_pTransitionOut, false);
    }

    private void _WaitProc()
    {
        _Show(m_pTransitionIn, false);
        if (!m_bEndTransition || IsFade())
        {
            _TurnPanel();
            return;
        }

        _Show(m_pTransitionWait, false);
        _MoveGates(m_pTransitionOut, FadeState.TransitionOut);
    }

    private void _TurnPanel()
    {
        m_pTransitionWait?.Child("Panel").Rotation = new Vector3(0, 0, -m_iCount);
        m_iCount++;
    }
}
