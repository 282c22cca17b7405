namespace Velmora.Game;

/// <summary>The boot scene: shows the logo while the shared templates load, then hands over to the title.</summary>
public sealed class LoadManager : Component
{
    /// <summary>The indicator that outlives this scene; the title takes it over.</summary>
    public const string IndicatorName = "Loading";

    private const float DarkenPerFrame = 10 / 255f;

    [Setting] public Image mTexture = null!;
    [Setting] public Node m_pLoadingObj = null!;

    private State mState;
    private int mLogoTime = 60;
    private HeldScene? m_pLoadAsync;

    private enum State
    {
        None,
        FadeIn,
        Init,
        Wait,
        Fade,
        End,
    }

    // A frame is drawn between waking and starting; the logo must not flash up in it.
    protected override void OnWake() => FadeManager.Instance.SetScreenColor(Color.Black);

    protected override void OnStart()
    {
        EffectLoadManager.Instance.FirstLoadInit();
        m_pLoadingObj.OutliveScene();
        mState = State.FadeIn;
    }

    protected override void OnUpdate()
    {
        switch (mState)
        {
            case State.FadeIn:
                FadeManager.Instance.StartBlackFadeIn(1);
                mState = State.Init;
                break;
            case State.Init when !FadeManager.Instance.IsFade():
                mState = State.Wait;
                break;
            case State.Wait when --mLogoTime <= 0:
                mState = State.Fade;
                break;
            case State.Fade:
                _DarkenProc();
                break;
            case State.End:
                m_pLoadAsync = Scene.LoadHeld(SceneName.Title);
                mState = State.None;
                break;
            case State.None when EffectLoadManager.Instance.IsLoadAsync():
                m_pLoadAsync?.Release();
                break;
        }
    }

    // Each channel darkens on its own; the logo keeps its alpha.
    private void _DarkenProc()
    {
        var cTint = mTexture.Color;
        cTint = new Color(_Darken(cTint.R), _Darken(cTint.G), _Darken(cTint.B), cTint.A);
        mTexture.Color = cTint;
        if (cTint with { A = 1 } != Color.Black)
            return;

        m_pLoadingObj.FindInChildren<LoadingItemManager>()!.Initailize();
        m_pLoadingObj.Active = true;
        mState = State.End;
    }

    private static float _Darken(float fChannel) => Math.Max(0, fChannel - DarkenPerFrame);
}
