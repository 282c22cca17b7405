/*
 * Fits a battle to the tutorial script that m_pTutorialMng runs: it hands out the opening army,
 * places the arrow and the tap marker, and moves the script on around the start and end of play.
 * _BindTutorial fetches the tutorial UI and creates the arrow, and has to come before
 * _PrepareTutorial, which hands that UI to the script. InitTutorialArrow then sets up the pointers
 * for one script parameter, and ReleaseTutorialArrow takes the arrows away again. Without a
 * running script NowParam is None, so the tests against a particular parameter fail in an ordinary
 * battle.
 */
namespace Velmora.Game;

// What the tutorials change about a battle's set-up, start and end, and where they point.
public sealed partial class BattleManager : ITutorialScene
{
    private const int LessonBattleTime = 999 * GlobalVariable.FramesPerSecond;
    /// <summary>
    /// Each step of Start01 and Start02 writes this back after counting down, so the timer goes
    /// from 60 to 59 and back to 60, and the time-out at 0 is not reached.
    /// </summary>
    private const int OpeningBattleTimer = 60;
    private const int OpeningUnitLevel = 17;
    private const int OpeningMagicLevel = 9;
    private const int RaidLessonLastStep = 157;
    private const float ArrowHeight = 10f;
    private const float ArrowBobTop = 0.6f;
    private const float ArrowBobBottom = -1f;
    private const float MarkerDrop = 6f;

    // The marker stands where the lesson's taps count, and not where the stage would start the battle.
    private const int KnightLessonColumn = 11;
    /// <summary>
    /// Must lie within columns 10 to 12, which _GateHeroLesson accepts for this tap.
    /// </summary>
    private const int HeroLessonColumn = 11;
    private const int ButtonArrowDepth = 25;

    /// <summary>
    /// The number of golems must agree with OpeningGolems, from which _DropGolem works out how many
    /// have been dropped.
    /// </summary>
    private static readonly (CharacterType eType, int iNum)[] s_pOpeningArmy =
        [(CharacterType.PC_KNIGHT, 12), (CharacterType.PC_ARCHER, 12), (CharacterType.PC_GOLEM, 4), (CharacterType.PC_WIZARD, 8)];

    /// <summary>
    /// Granted in Start02 only. Its script waits at TYPHOON_ICON until a Typhoon icon is selected,
    /// so without one the lesson could not go on.
    /// </summary>
    private static readonly (MagicType eType, int iNum)[] s_pOpeningMagic = [(MagicType.Rolling, 1), (MagicType.Typhoon, 2)];

    /// <summary>
    /// Holds the clones made by _PointAtButton, so that ReleaseTutorialArrow can destroy them.
    /// </summary>
    private readonly List<Node> m_pButtonArrows = [];
    private TutorialUiManager m_pTutorialUi = null!;
    private Node m_pTutorialArrow = null!;

    /// <summary>
    /// Read from the saved progress and not from the running script, so it can be asked whether or
    /// not a script is in process.
    /// </summary>
    private static Tutorial OpeningProgress => (Tutorial)Player.GetTutorialIndex(TutorialIndex.Start);
    private static bool IsOpeningBattle => OpeningProgress is Tutorial.Start01 or Tutorial.Start02;

    private bool InTutorial => m_pTutorialMng.m_bProcess;
    /// <summary>
    /// GetNowParam is asked only while a script runs; otherwise the answer is None.
    /// </summary>
    private TutorialParam NowParam => InTutorial ? m_pTutorialMng.GetNowParam() : TutorialParam.None;

    public void InitTutorialArrow(TutorialParam eTutorialParam)
    {
        // The one arrow is used again for each parameter, so parent, position and scale go back to
        // neutral before a case places it.
        m_pTutorialArrow.SetParent(null);
        (m_pTutorialArrow.Position, m_pTutorialArrow.Scale) = (Vector3.Zero, Vector3.One);
        switch (eTutorialParam)
        {
            case TutorialParam.TAP_START when _InTutorial(Tutorial.Multi):
                _ShowMarker("");
                _LookAtColumn(14);
                break;
            case TutorialParam.TAP_START when _InTutorial(Tutorial.Single1):
                _ShowMarkerAt(KnightLessonColumn, _GetTapLabel(_CountLeft(CharacterType.PC_KNIGHT)));
                // _GateKnightLesson holds the battle still until the tap comes, so this single
                // step is run directly, past the gate. It does nothing unless the battle is
                // playing.
                _RunSteps(1);
                break;
            case TutorialParam.TAP_START_2 when _InTutorial(Tutorial.Multi):
                _ShowMarkerAt(RaidLessonCampColumn, "");
                _LookAtColumn(RaidLessonCampColumn);
                break;
            case TutorialParam.ARCHERTOWER_MODEL:
                _PointAt(FacilityType.ArrowTower);
                break;
            // The guard does the work here: _PointAt places the arrow and reports whether there is
            // a camp. Without a camp the case does not match, and the marker stays as it was.
            case TutorialParam.CAMP_MODEL when _PointAt(FacilityType.GuardCamp):
                m_pTapIcon.PlaceAt(MapManager.GetBlockPoint2WorldPos(20, 2).Raised(-MapManager.m_fBlockHalfHeight));
                _ShowMarker("");
                break;
            case TutorialParam.EXIT_BTN:
                _PointAtButton(m_pCanselMatchingBtn);
                _PointAtButton(m_pNextMatchingBtn);
                break;
        }
    }

    /// <summary>
    /// Hides the shared arrow but destroys the button arrows, which are cloned anew each time. The
    /// list is emptied afterwards so that no destroyed node is handled twice.
    /// </summary>
    public void ReleaseTutorialArrow()
    {
        m_pTutorialArrow.Active = false;
        m_pButtonArrows.ForEach(pArrow => pArrow.Destroy());
        m_pButtonArrows.Clear();
    }

    private bool _InTutorial(Tutorial eType) => InTutorial && m_pTutorialMng.m_eTutorialType == eType;

    private void _BindTutorial(Node pAnchor)
    {
        m_pTutorialUi = pAnchor.Get<TutorialUiManager>("TutorialSet");
        m_pTutorialUi.Initialize();
        m_pTutorialUi.SetBattleManager(this);
        m_pTutorialArrow = Assets.Create("Prefab/UI/TutorialArrow");
        m_pTutorialArrow.Active = false;

        // The home's arrow bobs over the sign that a building shows under it. A battle's buildings show none, and the floor
        // above a building stands close over its point: there the tip bobs on its point, over the building that it means.
        var pBob = m_pTutorialArrow.Get<PositionTween>("Sprite");
        (pBob.From, pBob.To) = (new Vector2(0f, ArrowBobTop), new Vector2(0f, ArrowBobBottom));
        // Starts the sprite at the lower end of its new range, at -1.
        pBob.Node.Position = pBob.Node.Position with { Y = ArrowBobBottom };
    }

    /// <summary>
    /// The script gets its UI manager before Active is called on it. The marker and timer are then
    /// hidden by tutorial type, while the army depends on the saved progress.
    /// </summary>
    private void _PrepareTutorial()
    {
        m_pTutorialUi.SetMapEditor(null);
        m_pTutorialMng.SetUiManager(m_pTutorialUi);
        if (InTutorial)
            m_pTutorialMng.Active();

        var eType = m_pTutorialMng.m_eTutorialType;
        if (eType is Tutorial.Single1 or Tutorial.Single2 or Tutorial.Multi or Tutorial.Start02)
            m_pTapIcon.Disp(false);
        // The timer is held at OpeningBattleTimer in these two, so there is no countdown to show.
        if (eType is Tutorial.Start01 or Tutorial.Start02)
            m_pInfomationUI.SetTimerDisp(false);
        if (IsOpeningBattle)
            _GrantOpeningArmy();
    }

    /// <summary>
    /// Adds to what the player has instead of setting it, so a second call would grant a second
    /// army. One run adds 12 knights, 12 archers, 4 golems and 8 wizards. The army is rebuilt last,
    /// once units, levels and magic are in place.
    /// </summary>
    private void _GrantOpeningArmy()
    {
        foreach (var (eType, iNum) in s_pOpeningArmy)
        {
            for (var i = 0; i < iNum; i++)
                GlobalVariable.AddEmploymentUnit(eType);
            m_pCharaMng.SetUnitLevel(eType, OpeningUnitLevel);
        }

        foreach (var (eType, iNum) in OpeningProgress == Tutorial.Start02 ? s_pOpeningMagic : [])
        {
            GlobalVariable.AddMagicNum(eType, iNum);
            m_pMagicMng.SetMagicLevel(eType, OpeningMagicLevel);
        }

        _RebuildArmy();
    }

    /// <summary>
    /// Moves on only a script that stands at BATTLE_START in one of the three named tutorials. A
    /// script of another type keeps waiting there until _TutorialTakesStart.
    /// </summary>
    private void _TutorialAfterFadeIn()
    {
        if (NowParam != TutorialParam.BATTLE_START
            || m_pTutorialMng.m_eTutorialType is not (Tutorial.Multi or Tutorial.Start01 or Tutorial.Start02))
            return;
        // Leaves no countdown to sit through before play.
        if (_InTutorial(Tutorial.Start02))
            m_iBattleStartTimer = 0;
        m_pTutorialMng.NextStep();
    }

    /// <returns>Whether a script that waited for the start of play takes the rest of the frame.</returns>
    private bool _TutorialTakesStart()
    {
        if (NowParam is not (TutorialParam.BATTLE_START or TutorialParam.BATTLE_PRE_START))
            return false;
        // Uses up the tap, so that nothing later in this frame counts it again.
        m_bTouchEnded = false;
        m_pTutorialMng.NextStep();
        // NowParam is read afresh after NextStep, so these tests are about the new step and not
        // the one that let the method through.
        if (NowParam == TutorialParam.BATTLE_START)
            _RunSteps(1);
        else if (NowParam == TutorialParam.BATTLE_PRE_START)
            m_pTapIcon.Disp(false);
        if (_InTutorial(Tutorial.Single1) || _InTutorial(Tutorial.Single2))
            _LookAtColumn(10);
        return true;
    }

    // The raid may be over before the script has said all that it meant to.
    private void _SkipToEndOfRaidLesson()
    {
        if (NowParam == TutorialParam.BATTLE_END)
            return;
        m_pTapIcon.Disp(false);
        m_pTutorialMng.YajirushiOff();
        // The script is set to step 157 and then advanced from there, so whatever it had left
        // before that step is passed over.
        m_pTutorialMng.SetStep(RaidLessonLastStep);
        m_pTutorialMng.NextStep();
    }

    /// <summary>Stores a lesson as done with its battle, so that quitting on the result screen does not repeat it.</summary>
    private void _QueueLessonProgress()
    {
        // The lesson has to fit the kind of battle: Single1 and Single2 count in single play,
        // Multi in multiplayer. Other combinations queue nothing.
        var bLesson = PlayType == BattlePlayType.Singleplay
            ? _InTutorial(Tutorial.Single1) || _InTutorial(Tutorial.Single2)
            : PlayType == BattlePlayType.Multiplaye && _InTutorial(Tutorial.Multi);
        if (!bLesson)
            return;
        // Works on a copy, so the player's own array is not changed here. The entry gets the
        // number after the finished lesson's: a lesson with the value n stores n + 1.
        int[] sProgress = [.. Player.sTutorial];
        sProgress[(int)TutorialIndex.FirstDesc] = (int)m_pTutorialMng.m_eTutorialType + 1;
        m_pAutoUploadProc.AddSyncTutorial(sProgress, 0);
    }

    /// <summary>
    /// A hidden marker stays hidden. In Single1 the marker shows the knights left and goes away at
    /// 0, a missing unit record counting as 0. Without a script, or in Single3, one tap is enough
    /// to hide it. In the other lessons it is left alone, since their gates handle it.
    /// </summary>
    private void _UpdateMarkerAfterTap()
    {
        if (!m_pTapIcon.IsDisp())
            return;
        if (_InTutorial(Tutorial.Single1))
        {
            var iKnights = GlobalVariable.GetUnitData(CharacterType.PC_KNIGHT)?.GetCapacityNum() ?? 0;
            m_pTapIcon.SetText(_GetTapLabel(iKnights));
            m_pTapIcon.Disp(iKnights > 0);
        }
        else if (!InTutorial || _InTutorial(Tutorial.Single3))
        {
            m_pTapIcon.Disp(false);
        }
    }

    private static int _CountLeft(CharacterType eType) => UnitManager.GetEmployUnit(eType)?.GetCapacityNum() ?? 0;
    private static string _GetTapLabel(int iNum) => MessageManager.GetText(Msg.IFO_TUTORIAL_TAP_LABEL, $"{iNum}");

    /// <param name="strText">Null keeps the text.</param>
    private void _ShowMarker(string? strText)
    {
        if (strText != null)
            m_pTapIcon.SetText(strText);
        m_pTapIcon.Disp(true);
    }

    /// <summary>
    /// Sets the marker 6 units below the point of the given column in LessonRow, the row in which
    /// _IsTapOnColumns accepts taps.
    /// </summary>
    private void _ShowMarkerAt(int iColumn, string? strText = null)
    {
        m_pTapIcon.PlaceAt(MapManager.GetBlockPoint2WorldPos(iColumn, LessonRow).Raised(-MarkerDrop));
        _ShowMarker(strText);
    }

    private void _LookAtColumn(int iColumn) =>
        m_pCamera.LookAt(new Vector2(MapManager.GetSpanCenter(iColumn), MapManager.m_fBlockHalfHeight));

    /// <summary>
    /// Puts the arrow 10 units above the building's point and flattens Z to 0. If the map has no
    /// such building, nothing is changed and the result is false.
    /// </summary>
    private bool _PointAt(FacilityType eType)
    {
        if (MapManager.GetFacilityData(eType) is not { } pFacility)
            return false;
        m_pTutorialArrow.Position = pFacility.Node.WorldPosition.Raised(ArrowHeight) with { Z = 0f };
        m_pTutorialArrow.Active = true;
        return true;
    }

    /// <summary>
    /// Clones the UI's arrow under the button, 40 units below its origin and given a half turn.
    /// Each call adds another clone, which stays until ReleaseTutorialArrow.
    /// </summary>
    private void _PointAtButton(Node pButton)
    {
        var pArrow = m_pTutorialUi.GetArrowObject().Clone(pButton, active: true);
        (pArrow.Position, pArrow.Rotation, pArrow.Scale) = (new Vector3(0f, -40f, 0f), new Vector3(0f, 0f, 180f), Vector3.One);
        pArrow.Get<Widget>("Sprite").Depth = ButtonArrowDepth;
        m_pButtonArrows.Add(pArrow);
    }
}
