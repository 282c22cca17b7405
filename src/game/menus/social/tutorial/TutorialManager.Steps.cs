/*
 * Performs the steps of a tutorial script and decides when each is over. NextStep sets the index
 * and calls _PerformStep, which saves the checkpoint, shows the step through the UI manager and
 * then acts on the game. A step then ends in one of three ways: at once through _EndsAtOnce, later
 * when OnUpdate finds its animation or button wait over, or by a call of NextStep from the code
 * that handles the awaited action. Each action needs just one of these ways, or the script would
 * stall or skip a step.
 */
using static TovrinV5.Data.TutorialAction;

namespace Velmora.Game;

// What each action does, and when it is over.
public sealed partial class TutorialManager
{
    private const int GiftGold = 600;
    private const int GiftMana = 500;

    protected override void OnUpdate()
    {
        // Without a living UI manager nothing is timed, so an animated step stays current until a
        // scene supplies one.
        if (Current is not { } pStep || m_pTutriaoUiMng is not { } pUi || !_IsOver(pStep, pUi))
            return;

        NextStep();
        // pStep is still the step that has just ended, although NextStep has already moved on; the
        // sound belongs to the player's press of OK.
        if (pStep.m_eAction == WAIT)
            SoundManager.Instance.PlaySE(SE_LIST.SYS_MESSAGE_SKIP);
    }

    /// <summary>
    /// The default keeps a step current. That covers a WAIT for anything but OK_BUTTON, which only
    /// a call of NextStep from elsewhere can end.
    /// </summary>
    private static bool _IsOver(TutorialContent pStep, TutorialUiManager pUi) => pStep.m_eAction switch
    {
        WAIT => pStep.m_eParamE == TutorialParam.OK_BUTTON && !pUi.IsButtonWait(),
        MAID_FRAME_IN or MAID_FRAME_OUT => !pUi.IsMaidAnime(),
        KNIGHT_FRAME_IN or KNIGHT_FRAME_OUT => !pUi.IsKnightAnime(),
        ORR_FRAME_IN or ORR_FRAME_OUT => !pUi.IsOrrAnime(),
        KNIGHT2_FRAME_IN => !pUi.IsKnight2Anime(),
        MAID_KNIGHT2_FRAME_OUT => !pUi.IsMaidAnime() && !pUi.IsKnight2Anime(),
        FUKIDASHI_IN or FUKIDASHI_OUT => !pUi.IsMaidFukidashiAnime(),
        KNIGHT_FUKIDASHI_IN or KNIGHT_FUKIDASHI_OUT => !pUi.IsKnightFukidashiAnime(),
        ORR_FUKIDASHI_IN or ORR_FUKIDASHI_OUT => !pUi.IsOrrFukidashiAnime(),
        TALK => !pUi.IsMaidFukidashiTextAnime(),
        KNIGHT_TALK => !pUi.IsKnightFukidashiTextAnime(),
        ORR_TALK => !pUi.IsOrrFukidashiTextAnime(),
        ETC_FUKIDASHI_TALK or ETC_FUKIDASHI2_TALK or ETC_FUKIDASHI3_TALK => !pUi.IsEtcFukidashiTextAnime(),
        IMAGE_WINDOW_IN or IMAGE_WINDOW_OUT => !pUi.IsScreenWindowAnime(),
        WHITE_FADE_OUT => !pUi.IsWhiteFade(),
        _ => false,
    };

    /// <summary>
    /// For these actions _PerformStep calls NextStep itself. An action that already calls NextStep
    /// in _ActOnGame must stay out of this list, or one step would be skipped.
    /// </summary>
    private static bool _EndsAtOnce(TutorialAction eAction) => eAction
        is CHANGE_MAID_COLOR or DISP_OK_BTN or DISP_ETC_FUKIDASHI_OK_BTN or YAJIRUSHI or YAJIRUSHI_OFF or DISP_OFF
        or ETC_FUKIDASHI_IN or ETC_FUKIDASHI2_IN or ETC_FUKIDASHI3_IN or ETC_FUKIDASHI_OUT or ETC_FUKIDASHI2_OUT
        or ETC_FUKIDASHI3_OUT
        or DISABLE_ALL_KOYOU_BTN or DISABLE_ALL_SHOP_BTN or DISABLE_YAJIRUSHI or ENABLE_BTN
        or IMAGE_WINDOW_CHANGE_TEX or DISP_CENTER_LABEL or SELECT_OFF or DISP_SUBMENU or DISP_OFF_SUBMENU;

    /// <summary>The first pointer that the lesson shows from here before it waits for the player to do more than read.</summary>
    public TutorialParam GetComingPointer()
    {
        // The search begins after the current step and passes over talk and OK waits. With TALK,
        // WAIT for OK_BUTTON and then YAJIRUSHI ahead, it returns the parameter of that YAJIRUSHI.
        // A WAIT for another action, an END or the end of the script gives None.
        for (var iStep = m_iStep + 1; GetContent(m_eTutorialType, iStep) is { m_eAction: not END } pStep; iStep++)
        {
            if (pStep.m_eAction == YAJIRUSHI)
                return pStep.m_eParamE;
            if (pStep.m_eAction == WAIT && pStep.m_eParamE != TutorialParam.OK_BUTTON)
                break;
        }
        return TutorialParam.None;
    }

    private void _PerformStep()
    {
        // A saved step may lie beyond a script that has since been shortened; ending it beats locking the player in.
        var pStep = GetContent(m_eTutorialType, m_iStep) ?? new TutorialContent { m_eAction = END };
        m_pNowContentItem = pStep;
        Log.Debug($"Lesson: {m_eTutorialType} step {m_iStep} {pStep.m_eAction} {pStep.m_eParamE}");
        // Saved before the step acts, because an END or NEXT_STEP resets the saved step to 0 in
        // _EndScript; saving afterwards would overwrite that.
        _SaveStep(pStep.m_iSaveStep);

        if (m_pTutriaoUiMng is { } pUi)
        {
            _Present(pStep, pUi);

            // The view moves while the guide comes in, not under the player's finger once the talk is over.
            if (pStep.m_eAction is MAID_FRAME_IN or KNIGHT_FRAME_IN or ORR_FRAME_IN)
                pUi.GetMapEditorProc()?.FrameComingPointer(GetComingPointer());
        }
        _ActOnGame(pStep.m_eAction);
        // Reads the local step, since _ActOnGame may already have made another one current. Steps
        // that end at once therefore run nested, each performing the next before it returns.
        if (_EndsAtOnce(pStep.m_eAction))
            NextStep();
    }

    /// <summary>
    /// An unchanged checkpoint queues no sync, so consecutive steps that share one cost nothing.
    /// The change is only queued here, and sending is left to others.
    /// </summary>
    private static void _SaveStep(int iSaveStep)
    {
        if (iSaveStep == Player.iTutorialStep)
            return;

        Player.SetTutorialStep(iSaveStep);
        Sync.AddSyncTutorial();
    }

    /// <summary>
    /// Picks the one call that shows the step; actions without a presentation give null and show
    /// nothing. The switch only builds the call, so a text is looked up only when its step runs.
    /// </summary>
    private static void _Present(TutorialContent pStep, TutorialUiManager pUi)
    {
        var eAction = pStep.m_eAction;
        Action? pShow = eAction switch
        {
            CHANGE_MAID_COLOR => () => pUi.InitMaidColor(pStep.m_strParam),
            MAID_FRAME_IN => () => _SlideIn(pUi.InitMaidAnime, pUi.StartMaindAnime),
            KNIGHT_FRAME_IN => () => _SlideIn(pUi.InitKnightAnime, pUi.StartKnightAnime),
            KNIGHT2_FRAME_IN => () => _SlideIn(pUi.InitKnight2Anime, pUi.StartKnight2Anime),
            ORR_FRAME_IN => () => _SlideIn(pUi.InitOrrAnime, pUi.StartOrrAnime),
            MAID_FRAME_OUT => () => pUi.StartMaindAnime(false),
            KNIGHT_FRAME_OUT => () => pUi.StartKnightAnime(false),
            ORR_FRAME_OUT => () => pUi.StartOrrAnime(false),
            MAID_KNIGHT2_FRAME_OUT => SlideBothOut,
            FUKIDASHI_IN => pUi.InitMaidFukidashiAnime,
            KNIGHT_FUKIDASHI_IN => pUi.InitKnightFukidashiAnime,
            ORR_FUKIDASHI_IN => pUi.InitOrrFukidashiAnime,
            FUKIDASHI_OUT => () => pUi.StartMaidFukidashiAnime(true),
            KNIGHT_FUKIDASHI_OUT => () => pUi.StartKnightFukidashiAnime(true),
            ORR_FUKIDASHI_OUT => () => pUi.StartOrrFukidashiAnime(true),
            TALK => () => pUi.StartMaidFukidashiTextAnime(Text()),
            KNIGHT_TALK => () => pUi.StartKnightFukidashiTextAnime(Text()),
            ORR_TALK => () => pUi.StartOrrFukidashiTextAnime(Text()),
            >= ETC_FUKIDASHI_IN and <= ETC_FUKIDASHI3_IN => () => pUi.ShowEtcFukidashi(eAction - ETC_FUKIDASHI_IN, true),
            >= ETC_FUKIDASHI_OUT and <= ETC_FUKIDASHI3_OUT => () => pUi.ShowEtcFukidashi(eAction - ETC_FUKIDASHI_OUT, false),
            >= ETC_FUKIDASHI_TALK and <= ETC_FUKIDASHI3_TALK =>
                () => pUi.StartEtcFukidashiTextAnime(eAction - ETC_FUKIDASHI_TALK, Text()),
            DISP_OK_BTN => pUi.StartButtonWait,
            DISP_ETC_FUKIDASHI_OK_BTN => pUi.StartButtonWaitEtcFukidashi,
            YAJIRUSHI => () => pUi.InitYajirushi(pStep.m_eParamE),
            YAJIRUSHI_OFF => pUi.YajirushiOff,
            DISP_OFF => pUi.AllOff,
            IMAGE_WINDOW_IN => OpenImageWindow,
            IMAGE_WINDOW_CHANGE_TEX => () => pUi.ChangeScreenWindowTexture(pStep.m_strParam),
            IMAGE_WINDOW_OUT => () => pUi.StartScreenWindowAnime(true),
            WHITE_FADE_OUT => pUi.StartWhiteFade,
            DISP_CENTER_LABEL => () => pUi.SetWhiteFadeLabel(Text()),
            _ => null,
        };
        pShow?.Invoke();

        string Text() => MessageManager.GetText(pStep.m_strParam);

        // Both slides start together, and _IsOver waits until neither is running.
        void SlideBothOut()
        {
            pUi.StartMaindAnime(false);
            pUi.StartKnight2Anime(false);
        }

        void OpenImageWindow()
        {
            // The picture is set before the window starts to open, so that it does not open with
            // the previous one.
            pUi.ChangeScreenWindowTexture(pStep.m_strParam);
            pUi.InitScreenWindowAnime();
        }
    }

    /// <summary>
    /// The figure is set up first and then slid forwards; the FRAME_OUT actions call the same slide
    /// with false.
    /// </summary>
    private static void _SlideIn(Action pShow, Action<bool> pSlide)
    {
        pShow();
        pSlide(true);
    }

    /// <summary>A step whose object is missing does nothing and stays current.</summary>
    private void _ActOnGame(TutorialAction eAction)
    {
        switch (eAction)
        {
            // The guard itself fills the pump, and the case is taken only if a pump was found.
            // Collecting is enabled after NextStep, so the following step has already been
            // performed by then.
            case GOLD_POMP_ADD_MONEY when _FillPump(FacilityType.GoldPomp, GiftGold):
                NextStep();
                MapManager.SetCollectButtonTouch(true);
                break;
            case MANA_POMP_ADD_MONEY when _FillPump(FacilityType.ManaPomp, GiftMana):
                NextStep();
                break;
            // Selecting the tower does not end the step; it stays current until NextStep is called
            // from elsewhere.
            case SELECT when MapManager.GetFacilityData(FacilityType.ArrowTower) is { } pTower:
                Home?.TouchSelectObject(pTower.Node);
                break;
            case SELECT_OFF:
                Home?.TouchSelectOff();
                break;
            case DISP_SUBMENU or DISP_OFF_SUBMENU:
                Home?.DispSubMenu(eAction == DISP_SUBMENU);
                break;
            case DISP_DIALOG when Home is { } pHome:
                pHome.ShowStartSkipTutorialDlg();
                NextStep();
                break;
            case END or NEXT_STEP:
                // END stops after recording, while NEXT_STEP goes on with the script that the
                // record names.
                _EndScript(bChain: eAction == NEXT_STEP);
                break;
        }
    }

    private static bool _FillPump(FacilityType eType, int iAmount)
    {
        // The type test also fails when the map has no such facility, which leaves the step
        // current.
        if (MapManager.GetFacilityData(eType) is not PompBaseClass pPump)
            return false;

        pPump.GetStore().AddValue(iAmount);
        // Queues the pump's new content under its map position, so that the gift reaches the saved
        // data as well as the scene.
        Sync.AddSyncData(SYNC_DATA_TYPE.UPDATE, pPump.GetBlockPos(), pPump);
        return true;
    }
}
