namespace Velmora.Game;

/// <summary>Hides the screen: behind a colour, or behind the three-part transition that covers a change of scene.</summary>
public sealed partial class FadeManager : Service<FadeManager>
{
    public FadeState m_eState;

    private Color m_cCurColor;
    private float m_fEndAlpha;
    private float m_fAlphaPerSecond;

    /// <summary>Whether the colour is drawn; fades run and end on time either way.</summary>
    public bool m_bGUIActive
    {
        get;
        set
        {
            field = value;
            SetScreenColor(m_cCurColor);
        }
    } = true;

    // Before the scene controllers that poll it.
    public override int UpdateOrder => -90;

    public FadeState GetFadeState() => m_eState;

    public float GetAlphaValue() => m_cCurColor.A;

    /// <summary>The waiting screen counts as a fade only until it has been up for its shortest time.</summary>
    public bool IsFade() => m_eState == FadeState.TransitionWait ? m_iCount < ShortestWaitFrames : m_eState != FadeState.None;

    public void SetGUIActive(bool bActive) => m_bGUIActive = bActive;

    public void SetScreenColor(Color cColor)
    {
        m_cCurColor = cColor;
        Overlay.Color = m_bGUIActive ? cColor : Color.Clear;
    }

    public void StartFadeOut(Color cFrom, float fSeconds) => _StartFade(FadeState.FadeOut, cFrom, 1, fSeconds);

    public void StartFadeIn(Color cFrom, float fSeconds) => _StartFade(FadeState.FadeIn, cFrom, 0, fSeconds);

    public void StartBlackFadeOut(float fSeconds) => StartFadeOut(Color.Black with { A = 0 }, fSeconds);

    public void StartWhiteFadeOut(float fSeconds) => StartFadeOut(Color.White with { A = 0 }, fSeconds);

    public void StartBlackFadeIn(float fSeconds) => StartFadeIn(Color.Black, fSeconds);

    public void StartWhiteFadeIn(float fSeconds) => StartFadeIn(Color.White, fSeconds);

    protected override void OnUpdate()
    {
        if (m_eState is FadeState.FadeOut or FadeState.FadeIn)
            _FadeProc();
        else if (m_eState is FadeState.TransitionIn or FadeState.TransitionOut)
            _TransitionProc();
        else if (m_eState == FadeState.TransitionWait)
            _WaitProc();
    }

    private void _StartFade(FadeState eState, Color cFrom, float fEndAlpha, float fSeconds)
    {
        if (fSeconds < 0)
        {
            SetScreenColor(cFrom);
            return;
        }

        (m_eState, m_cCurColor, m_fEndAlpha) = (eState, cFrom, fEndAlpha);
        m_fAlphaPerSecond = fSeconds > 0 ? (fEndAlpha - cFrom.A) / fSeconds : float.PositiveInfinity;
    }

    private void _FadeProc()
    {
        var fStep = m_fAlphaPerSecond * Clock.Delta;
        var bDone = Math.Abs(m_fEndAlpha - m_cCurColor.A) <= Math.Abs(fStep);
        SetScreenColor(m_cCurColor with { A = bDone ? m_fEndAlpha : m_cCurColor.A + fStep });
        if (bDone)
            m_eState = FadeState.None;
    }
}
