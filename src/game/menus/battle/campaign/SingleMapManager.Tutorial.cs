/*
 * Runs the guided parts of the campaign map. _ShowOpeningStory swaps the table's buttons for those
 * of the story, and _StepStartTutorial waits for the guide either to point at a stage, which gets
 * an arrow, or to end the story through _StepTutorialEndWait. After a stage is chosen,
 * _BriefForBattle may hold the battle back until _StepTutorial finds the guide finished. What the
 * player may click follows from NowParam, which is None whenever the guide is not running.
 */
namespace Velmora.Game;

// The opening story, which plays on the last page, and the lessons on the first stages.
public sealed partial class SingleMapManager
{
    private const int MainTutorialFinished = 10;
    private const int FirstStoryBattle = 998;
    private const int SecondStoryBattle = 999;
    /// <summary>
    /// Stage numbers count from zero, so this is the third stage.
    /// </summary>
    private const int ThirdLessonStage = 2;
    private const int LessonUnits = 3;
    /// <summary>
    /// Counted in calls of _StepTutorialEndWait, not in seconds.
    /// </summary>
    private const int EndWaitFrames = 150;
    private const int ArrowDepth = 50;
    private const int ArrowAbove = 64;
    private const int ArrowBelow = -80;

    // Each stage is new in one chapter and taken in those after it.
    private static readonly (int iIndex, Msg eName, int x, int y, Tutorial eChapter)[] StoryStages =
    [
        (990, Msg.Max, 125, 200, Tutorial.None),
        (991, Msg.Max, 210, 410, Tutorial.None),
        (992, Msg.Max, 460, 365, Tutorial.None),
        (993, Msg.Max, 565, 535, Tutorial.None),
        (997, Msg.TUTORIAL_NPC_STAGE_997, 1000, 190, Tutorial.Start03),
        (FirstStoryBattle, Msg.TUTORIAL_NPC_STAGE_998, 750, 450, Tutorial.Start01),
        (SecondStoryBattle, Msg.TUTORIAL_NPC_STAGE_999, 845, 300, Tutorial.Start02),
    ];

    private readonly List<Node> m_pArrowList = [];
    private int m_iTutorialWaitCount;

    private static TutorialManager Guide => TutorialManager.Instance;
    private static int MainTutorial => GlobalVariable.m_pPlayerSaveData.GetTutorialIndex();
    private static Tutorial Chapter => (Tutorial)GlobalVariable.m_pPlayerSaveData.GetTutorialIndex(TutorialIndex.Start);
    /// <summary>
    /// Compares by order, so the chapters of the story must stay next to each other in the enum.
    /// </summary>
    private static bool IsOpeningStory => Chapter is >= Tutorial.Start01 and <= Tutorial.Start03;
    private static TutorialParam NowParam => Guide.IsProcess() ? Guide.GetNowParam() : TutorialParam.None;
    /// <summary>
    /// While this holds, _TurnPage refuses to move.
    /// </summary>
    private static bool IsGuidePointing => PointedStage != null || NowParam == TutorialParam.INFO_OK_BTN;

    /// <summary>
    /// The OK button of a speech counts as talking too, so a click meant for it does not also
    /// choose a stage.
    /// </summary>
    private static bool IsGuideTalking => NowParam == TutorialParam.OK_BUTTON || (Guide.IsProcess() && Guide.GetNowAction()
        is TutorialAction.MAID_FRAME_IN or TutorialAction.MAID_FRAME_OUT or TutorialAction.FUKIDASHI_IN
        or TutorialAction.FUKIDASHI_OUT or TutorialAction.TALK or TutorialAction.DISP_OK_BTN);

    /// <summary>
    /// The number of the stage the guide wants clicked, or null when it points at none.
    /// </summary>
    private static int? PointedStage => NowParam switch
    {
        TutorialParam.NPC001_BTN => 0,
        TutorialParam.NPC002_BTN => 1,
        TutorialParam.NPC998_BTN => FirstStoryBattle,
        TutorialParam.NPC999_BTN => SecondStoryBattle,
        _ => null,
    };

    private static void _LendUnits(Tutorial eLesson, CharacterType eType)
    {
        // Lends nothing outside the given lesson or when units of this type are already there, so
        // choosing the stage again does not add another three.
        if (Guide.GetTutorialType() != eLesson || GlobalVariable.GetEmploymentUnit(eType) != null)
            return;
        for (var i = 0; i < LessonUnits; i++)
            GlobalVariable.AddEmploymentUnit(eType);
    }

    private void _ShowOpeningStory()
    {
        // With three pages this is -2272, the start of the last one.
        m_pScroll.Offset = -PageWidth * LastPage;
        m_pButtonList.ForEach(pButton => pButton.Node.Destroy());
        // The list has to be emptied along with the nodes, since _ShowStages and the search for a
        // stage walk through it.
        m_pButtonList.Clear();
        foreach (var (iIndex, eName, x, y, eChapter) in StoryStages)
        {
            // In chapter Start02, stage 998 is complete, 999 is new and 997 is still locked.
            var eStatus = Chapter > eChapter ? NpcReleaseStatus.CompleteStage
                : Chapter == eChapter ? NpcReleaseStatus.NewStage
                : NpcReleaseStatus.None;
            var pButton = _CreateButton(iIndex);
            pButton.InitDummy(iIndex, $"NPC_{iIndex}", eName, x, y, eStatus);
            _Place(pButton, LastPage);
        }

        // Keeps the player on the last page, where the story's stages are.
        m_pScroll.Enabled = false;
        m_eState = State.StartTutorial;
    }

    private void _StepStartTutorial()
    {
        // Until the guide reaches one of these two points nothing happens and the state stays as
        // it is.
        if (PointedStage is { } iStage)
        {
            _PointAt(m_pButtonList.First(pButton => pButton.GetNpcIndex() == iStage));
            _SetPageColliders(true);
            m_eState = State.Waiting;
        }
        else if (NowParam == TutorialParam.WAIT_5SECONDS)
        {
            (m_eState, m_iTutorialWaitCount) = (State.TutorialEndWait, 0);
            Guide.TutorialStartEnd();
        }
    }

    private void _PointAt(NpcInfoButton pButton)
    {
        // Story stages are not in the player's table, so they are not unlocked, and their arrow
        // sits below the button instead of above it.
        var bStory = pButton.GetNpcIndex() >= FirstStoryBattle;

        // A lost first lesson has not opened the second stage, and the second lesson would wait for ever.
        if (!bStory)
            pButton.Unlock();

        var pArrow = Guide.GetArrowObject()!.Clone(pButton.Node);
        (pArrow.Name, pArrow.Active) = ("Arrow", true);
        TutorialArrow.Place(pArrow, pButton.Node, 0, bStory ? ArrowBelow : ArrowAbove, bStory ? TutorialArrow.PointUp : 0);
        pArrow.Get<Image>("Sprite").Depth = ArrowDepth;
        m_pArrowList.Add(pArrow);
    }

    private void _DestroyArrows()
    {
        m_pArrowList.ForEach(pArrow => pArrow.Destroy());
        m_pArrowList.Clear();
    }

    private void _ChooseStoryStage(NpcInfoButton pButton)
    {
        // The files are numbered from the first story battle: 998 reads tutorial_00 and 999 reads
        // tutorial_01.
        var pEnemy = Json.Read<PlayerSaveDataServer>(Assets.Text($"data/NPC/tutorial_{pButton.GetNpcIndex() - FirstStoryBattle:00}"));
        pEnemy.SetPlayerName(pButton.GetStageName());
        // There is no server reply for a story stage, so the stage data is initialized from null
        // and gets its name from the button.
        _SetStageBattle(BattlePlayType.MyMap, pButton, pEnemy, null);
        _StartBattle();
        SoundManager.Instance.PlaySE(SE_LIST.SYS_ENTER);
        Guide.NextStep();
    }

    /// <summary>Holds the battle back while a lesson has something to say first.</summary>
    private void _BriefForBattle(int iStage)
    {
        // The player has just pressed the OK button the guide was pointing at. The guide moves on,
        // its pointer goes, and the flags are taken back so that the map stays open for the rest
        // of the lesson.
        if (NowParam == TutorialParam.INFO_OK_BTN)
        {
            Guide.NextStep();
            Guide.YajirushiOff();
            (m_bClose, m_bSelect, m_eState) = (false, false, State.Tutorial);
        }

        // An index of 0 means that this lesson has not been recorded yet, so it starts now and
        // holds the battle back as well.
        if (iStage == ThirdLessonStage && GlobalVariable.m_pPlayerSaveData.GetTutorialIndex(TutorialIndex.Single3) == 0)
        {
            Guide.InitMode(Tutorial.Single3);
            Guide.SetStep(0);
            Guide.NextStep();
            (m_bClose, m_bSelect, m_eState) = (false, false, State.Tutorial);
        }

        _LendUnits(Tutorial.Single2, CharacterType.PC_ARCHER);
        _LendUnits(Tutorial.Single1, CharacterType.PC_KNIGHT);
    }

    private void _StepTutorial()
    {
        // The first two lessons release the battle at BATTLE_START, the others at BATTLE_END.
        var eLast = Guide.GetTutorialType() is Tutorial.Single1 or Tutorial.Single2 ? TutorialParam.BATTLE_START : TutorialParam.BATTLE_END;
        // A guide that has stopped releases the battle at once; otherwise the maid's animation has
        // to finish first.
        if (!Guide.IsProcess() || (NowParam == eLast && !Guide.IsMaidAnime()))
            m_bClose = m_bSelect = true;
    }

    private void _StepTutorialEndWait()
    {
        // Both conditions must hold: at least 150 calls have passed and the upload is in its
        // waiting mode. If it is still busy at the 150th call, the wait simply goes on.
        if (++m_iTutorialWaitCount >= EndWaitFrames && FacilityAutoUpload.Instance.IsWaitingMode())
            (m_bTutorialClose, m_eState) = (true, State.End);
    }
}
