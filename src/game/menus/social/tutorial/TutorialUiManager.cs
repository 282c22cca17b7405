/*
 * Binds the tutorial's nodes and moves them on each frame. Initialize must run first, since it
 * fills the references that the other calls use without a null check. After that, the Init calls
 * show a guide, the Start calls play its movement and the Is calls tell whether it is still
 * playing. OnUpdate reads the tap once and offers it to the typing, then to a waiting NEXT button.
 * SetMapEditor and SetBattleManager supply the scene that the arrow calls turn to.
 */
namespace Velmora.Game;

/// <summary>What a tutorial shows in a scene: the guides, their speech, the arrow, the image window and the white fade.</summary>
public sealed partial class TutorialUiManager : Component, IButtonOwner
{
    private const float SlideSeconds = 0.75f;

    private MapEditorProc? m_pEditorProc;
    private ITutorialScene? m_pBattleMng;
    private MaidManager m_pMaidManager = null!;
    private MaidManager m_pKnightManager = null!;
    private MaidManager m_pKnight2Manager = null!;
    private MaidManager m_pOrrManager = null!;

    public void Initialize()
    {
        m_pMaidManager = Node.Get<MaidManager>("Maid/Panel/Maid");
        m_pKnightManager = Node.Get<MaidManager>("Knight/Panel/Knight");
        m_pKnight2Manager = Node.Get<MaidManager>("Knight2/Panel");
        m_pOrrManager = Node.Get<MaidManager>("Orrin/Panel/Sprite");
        _BindSpeech();
        // Bound ahead of AllOff, which reaches GetArrowObject and would otherwise create another
        // arrow.
        m_pYajirushiObj = Node.Child("Yajirushi");
        ScreenWindow.Get<Label>("Label").Text = "";
        AllOff();
    }

    /// <summary>
    /// Null detaches the scene. When both an editor and a battle are set, the editor gets the arrow
    /// requests.
    /// </summary>
    public void SetMapEditor(MapEditorProc? pEditor) => m_pEditorProc = pEditor;
    public void SetBattleManager(ITutorialScene? pBattle) => m_pBattleMng = pBattle;
    public MapEditorProc? GetMapEditorProc() => m_pEditorProc;

    public void InitMaidColor(MaidColor eColor)
    {
        m_pMaidManager.ChangeColor(eColor);
        // Only Orrin restyles the maid's bubble; another colour leaves the bubble as it stands.
        if (eColor != MaidColor.Orrin)
            return;

        m_pMaidFukidashi.Root.Get<Image>().Sprite = "single_sp_0039";
        (m_pMaidFukidashi.Label.Color, m_pMaidFukidashi.Label.OutlineColor) = (Color.FromBytes(0, 0, 0, 255), Color.White);
    }

    /// <summary>Changes the picture alone, whatever the colour.</summary>
    public void InitMaidColor(string strColor) => m_pMaidManager.ChangeColor(TableText.Member(strColor, MaidColor.Max));

    public void InitMaidAnime() => m_pMaidManager.Node.Active = true;
    public void InitKnightAnime() => m_pKnightManager.Node.Active = true;
    public void InitKnight2Anime() => m_pKnight2Manager.Node.Active = true;
    public void InitOrrAnime() => m_pOrrManager.Node.Active = true;

    public void StartMaindAnime(bool bForward) => _Glide(m_pMaidManager, bForward);
    public void StartKnightAnime(bool bForward) => m_pKnightManager.Play(bForward);
    public void StartKnight2Anime(bool bForward) => m_pKnight2Manager.Play(bForward);
    public void StartOrrAnime(bool bForward) => _Glide(m_pOrrManager, bForward);

    public bool IsMaidAnime() => m_pMaidManager.IsPlaying();
    public bool IsKnightAnime() => m_pKnightManager.IsPlaying();
    public bool IsKnight2Anime() => m_pKnight2Manager.IsPlaying();
    public bool IsOrrAnime() => m_pOrrManager.IsPlaying();

    /// <summary>Hides everything. The typing flag and a pending button wait stay; the next talk or wait sets them afresh.</summary>
    public void AllOff()
    {
        YajirushiOff();
        foreach (var pGuide in (MaidManager[])[m_pMaidManager, m_pKnightManager, m_pKnight2Manager, m_pOrrManager])
            pGuide.Node.Active = false;
        _HideSpeech();
        // Also ends a running white fade, so that IsWhiteFade no longer reports it.
        _HideScreens();
    }

    protected override void OnUpdate()
    {
        // While the editor's skip dialog is open, typing stands still and taps do not turn the
        // page. Without an editor the test fails and the update goes on.
        if (m_pEditorProc?.IsTutorialSkipDlg() == true)
            return;

        var bTapped = InputManager.Instance.GetState() == InputManager.State.Ended;
        _UpdateTyping(bTapped);
        // If neither button is showing, the second is passed, which still clears the wait.
        if (bTapped && m_bPushButton)
            PikOnButtonClick(m_pNextUIObj.Active ? m_pNextUIObj : m_pEtcNextUIObj);
    }

    // Keeps the tap that turns the page from the buttons beneath.
    protected override void OnLateUpdate() => Node.Child("Blocker").Active = TutorialManager.Instance.IsNotTouch();

    /// <summary>
    /// The duration is set before Play so that it applies to this run. The knights do not come
    /// through here and play with whatever duration their managers hold.
    /// </summary>
    private static void _Glide(MaidManager pGuide, bool bForward)
    {
        pGuide.SetDuration(SlideSeconds);
        pGuide.Play(bForward);
    }
}
