/*
 * Decides, once per frame of a tutorial battle, whether the fight may move on while the script
 * waits for the player. _StepPlaying asks _TutorialLetsStepsRun, which passes the question to the
 * gate of the running lesson; on false no battle step is run in that frame. A gate also checks the
 * awaited action, such as a selected icon, a tap on certain columns or a number of frames, and
 * advances the script when it is met. The frame waits share m_iTutorialWaitCount, which has to be
 * 0 whenever a new wait begins.
 */
namespace Velmora.Game;

// While a script waits for the player, the battle stands still and takes only the action that is asked for.
// The step numbers and columns are those of the scripts and their maps.
public sealed partial class BattleManager
{
    private const int LessonRow = 1;
    /// <summary>
    /// Used both for the marker and for the tap check, so the two cannot drift apart.
    /// </summary>
    private const int RaidLessonCampColumn = 29;
    /// <summary>
    /// This and the waits below are counted in calls of the gate, one per frame, and not in battle
    /// steps: at a PlaySpeed of 2, 15 frames cover 30 steps.
    /// </summary>
    private const int HeroFallFrames = 15;
    private const int SecondHeroFallFrames = 32;
    private const int GolemFallFrames = 120;
    private const int CollapseWatchFrames = 30;
    private const int OpeningGolems = 4;
    /// <summary>
    /// The lesson is done when this many golems are left: of 4, two are dropped and 2 remain.
    /// </summary>
    private const int OpeningGolemsKept = 2;
    private const float CloseUpSize = 20f;

    /// <summary>
    /// Shared by _WaitFrames, which counts frames, and _WatchCollapse, which also uses it as a
    /// phase. Both put it back to 0 when they finish.
    /// </summary>
    private int m_iTutorialWaitCount;

    private CharaBtnIconBase? SelectedIcon => m_pBattleMenu.m_pSelectedCharaBtn;

    /// <summary>
    /// True keeps the countdown waiting. In the raid lesson it runs only at steps 90 and 91 and
    /// from 110 on, apart from RENTAL_HERO_ICON, which holds it until the rental hero is selected.
    /// That choice sets the start timer to 0, yet the frame itself still counts as held.
    /// </summary>
    private bool _TutorialHoldsCountdown()
    {
        if (!_InTutorial(Tutorial.Multi))
            return false;
        if (NowParam != TutorialParam.RENTAL_HERO_ICON)
            return m_pTutorialMng.m_iStep is < 90 or (>= 92 and <= 109);
        if (_IsHero(SelectedIcon, bRental: true))
        {
            m_iBattleStartTimer = 0;
            m_pTapIcon.SetText("");
            _FinishTapStep();
        }

        return true;
    }

    private bool _TutorialLetsStepsRun() => m_pTutorialMng.m_eTutorialType switch
    {
        Tutorial.Single1 => _GateKnightLesson(),
        Tutorial.Single2 => _GateHeroLesson(),
        Tutorial.Multi => _GateRaidLesson(),
        Tutorial.Start02 => _GateCollapseLesson(),
        _ => true,
    };

    /// <summary>
    /// Stands still before step 54, and after it until a knight lands on columns 10 to 13. Past
    /// TAP_START only BATTLE_END lets the fight run.
    /// </summary>
    private bool _GateKnightLesson()
    {
        if (m_pTutorialMng.m_iStep < 54)
            return false;
        if (NowParam != TutorialParam.TAP_START)
            return NowParam == TutorialParam.BATTLE_END;
        if (!_DropOnColumns(10, 13))
            return false;
        m_pTapIcon.SetText(_GetTapLabel(_CountLeft(CharacterType.PC_KNIGHT)));
        _FinishTapStep();
        return true;
    }

    private bool _GateHeroLesson()
    {
        // A case whose guard fails drops to the default, which is false for it. So an icon not yet
        // chosen or a tap in the wrong place simply keeps the battle still.
        switch (NowParam)
        {
            case TutorialParam.HERO_ICON when SelectedIcon is { } pIcon && m_pCharaMng.IsHeroType(pIcon.m_eCharaType):
                _FinishStep();
                _ShowMarkerAt(HeroLessonColumn, "");
                return false;
            case TutorialParam.TAP_START when _DropOnColumns(10, 12):
                _FinishTapStep();
                return false;
            case TutorialParam.HERO_FALL_WAIT:
                return _WaitFrames(HeroFallFrames);
            case TutorialParam.ARCHER_ICON when SelectedIcon?.m_eCharaType == CharacterType.PC_ARCHER:
                _FinishStep();
                _ShowMarkerAt(9, _GetTapLabel(_CountLeft(CharacterType.PC_ARCHER)));
                return false;
            case TutorialParam.TAP_5 when _DropOnColumns(8, 10):
                // Read after the drop, so the label gives the archers that are left.
                m_pTapIcon.SetText(_GetTapLabel(_CountLeft(CharacterType.PC_ARCHER)));
                _FinishTapStep();
                return false;
            default:
                return NowParam == TutorialParam.BATTLE_END;
        }
    }

    private bool _GateRaidLesson()
    {
        switch (NowParam)
        {
            case TutorialParam.TAP_START:
                if (_DropOnColumns(12, 14))
                    _FinishTapStep();
                return false;
            case TutorialParam.HERO_FALL_WAIT:
                return _WaitFrames(HeroFallFrames);
            // The order of the cases matters: a parameter listed above is handled even within
            // steps 115 to 124, while those below are held in that range.
            case var _ when m_pTutorialMng.m_iStep is >= 115 and <= 124:
                return false;
            case TutorialParam.HERO_ICON:
                if (!_IsHero(SelectedIcon, bRental: true))
                {
                    _ShowMarkerAt(12);
                    _FinishStep();
                }

                return false;
            case TutorialParam.TAP_START_2:
                if (!_IsTapOnColumns(RaidLessonCampColumn, RaidLessonCampColumn))
                    return false;
                _FinishTapStep();
                return true;
            case TutorialParam.HERO_FALL_WAIT_2:
                return _WaitFrames(SecondHeroFallFrames);
            case var _ when m_pTutorialMng.m_iStep is >= 129 and <= 137:
                return false;
            // The fight has to go on here, since the step ends only when no enemy is left.
            case TutorialParam.ENEMY_UNIT:
                if (m_pCharaMng.GetEnemyCharaCount(true) < 1)
                    _FinishStep();
                return true;
            default:
                // Steps 140 to 146 hold the battle; it runs at the others that get this far.
                return m_pTutorialMng.m_iStep is < 140 or > 146;
        }
    }

    private bool _GateCollapseLesson()
    {
        switch (NowParam)
        {
            case TutorialParam.GOLEM_ICON:
                if (SelectedIcon?.m_eCharaType == CharacterType.PC_GOLEM)
                    _CloseInOn(13, null);
                // Unlike the Typhoon step below, this one lets the battle run while the player
                // looks for the icon.
                return true;
            case TutorialParam.TAP_WAIT:
                return _DropGolem();
            case TutorialParam.GOLEM_FALL_WAIT_2:
                return _WaitFrames(GolemFallFrames);
            case TutorialParam.TYPHOON_ICON:
                if (SelectedIcon?.m_eMagicType == MagicType.Typhoon)
                    _CloseInOn(18, FixedText.TapHere);
                return false;
            case TutorialParam.TAP_WAIT_2:
                if (!_IsTapOnColumns(18, 18))
                    return false;
                // The drop is tried before _FinishTapStep clears the tap and moves the script on.
                _UpdateCreateCharacter();
                _FinishTapStep();
                return true;
            case TutorialParam.BREAK_RUSH:
                _WatchCollapse();
                return true;
            default:
                return m_pTutorialMng.m_iStep <= 32;
        }
    }

    /// <returns>Whether that was the last golem that the script asks for.</returns>
    private bool _DropGolem()
    {
        if (!_DropOnColumns(12, 14))
            return false;
        // Counted after the drop. With 3 golems left the label gets 4 - 3 = 1 and the script goes
        // on waiting; with 2 left the step is finished.
        var iLeft = _CountLeft(CharacterType.PC_GOLEM);
        m_pTapIcon.SetText(_GetTapLabel(OpeningGolems - iLeft));
        if (iLeft > OpeningGolemsKept)
            return false;
        _FinishTapStep();
        return true;
    }

    // The counter is 0 before the collapse and 1 during it; then it counts the frames since.
    private void _WatchCollapse()
    {
        // At 0 the count waits for the collapse to begin, at 1 for it to stop, and from 2 on it
        // rises with each call. The step therefore ends 28 calls after the collapse was first seen
        // to be over.
        if (m_iTutorialWaitCount >= 2 || MapManager.IsBreakEvent() == (m_iTutorialWaitCount == 0))
            m_iTutorialWaitCount++;
        if (m_iTutorialWaitCount >= CollapseWatchFrames)
            _FinishStep();
    }

    private void _CloseInOn(int iColumn, string? strText)
    {
        // The marker is placed first because the camera then looks at the marker's own position.
        _ShowMarkerAt(iColumn, strText);
        m_pCamera.SetSize(CloseUpSize);
        m_pCamera.LookAt(m_pTapIcon.Node.Position.AsVector2());
        _FinishStep();
    }

    /// <returns>Always true: the battle goes on while the script waits.</returns>
    private bool _WaitFrames(int iFrames)
    {
        if (++m_iTutorialWaitCount >= iFrames)
        {
            m_iTutorialWaitCount = 0;
            m_pTutorialMng.NextStep();
        }

        return true;
    }

    /// <summary>
    /// The counter is cleared before NextStep, so the next step's wait starts from 0.
    /// </summary>
    private void _FinishStep()
    {
        m_iTutorialWaitCount = 0;
        m_pTutorialMng.YajirushiOff();
        m_pTutorialMng.NextStep();
    }

    private void _FinishTapStep()
    {
        // One tap may finish only one step: with the flag cleared, _IsTapOnColumns refuses it for
        // the rest of the frame.
        m_bTouchEnded = false;
        m_pTapIcon.Disp(false);
        _FinishStep();
    }

    /// <summary>
    /// The drop is tried only if the tap lies on the columns, so a tap elsewhere places nothing.
    /// Even a good tap gives false if _UpdateCreateCharacter does.
    /// </summary>
    private bool _DropOnColumns(int iFirst, int iLast) => _IsTapOnColumns(iFirst, iLast) && _UpdateCreateCharacter();

    private bool _IsTapOnColumns(int iFirst, int iLast)
    {
        if (!m_bTouchEnded)
            return false;

        // The camera is not updated while the battle stands still, so it may never have heard its drag end.
        m_pCamera.EndGesture();
        // Both ends are included: 12 to 14 takes three columns, 18 to 18 just one. A position
        // outside the grid gives false.
        return MapManager.GetWorldPos2BlockPoint(_GetDropPos(), out var sCell)
            && sCell.y == LessonRow && sCell.x >= iFirst && sCell.x <= iLast;
    }

    /// <summary>
    /// The rental flag must match exactly, so asking for an own hero turns a rental one down, and
    /// the other way round. No icon is no hero.
    /// </summary>
    private bool _IsHero(CharaBtnIconBase? pIcon, bool bRental) =>
        pIcon != null && m_pCharaMng.IsHeroType(pIcon.m_eCharaType) && pIcon.m_bRental == bRental;

    /// <summary>
    /// In Start02 everything but a golem during TAP_WAIT is refused; elsewhere this refuses
    /// nothing.
    /// </summary>
    private bool _OpeningRefusesDrop(CharaBtnIconBase pIcon) =>
        _InTutorial(Tutorial.Start02) && !(pIcon.m_eCharaType == CharacterType.PC_GOLEM && NowParam == TutorialParam.TAP_WAIT);

    /// <summary>
    /// RENTAL_HERO_ICON lets only the rental hero through and HERO_MODEL only an own one. At other
    /// parameters nothing is refused here.
    /// </summary>
    private bool _RaidLessonRefusesDrop(CharaBtnIconBase pIcon) => _InTutorial(Tutorial.Multi)
        && NowParam is TutorialParam.RENTAL_HERO_ICON or TutorialParam.HERO_MODEL
        && !_IsHero(pIcon, bRental: NowParam == TutorialParam.RENTAL_HERO_ICON);
}
