using static TovrinV5.Data.TutorialAction;

namespace Velmora.Game;

// The lesson in which the player rents the first hero of the list.
public sealed partial class RentalHeroSelectMenuManager
{
    private const int LessonArmy = 6;

    private Node? m_pTutorialArrow;

    private static TutorialManager Lesson => TutorialManager.Instance;
    private static bool IsHeroLesson => Lesson.GetNowParam() == TutorialParam.HERO001_BTN;

    private static bool _IsGuideSpeaking() => Lesson.GetNowParam() == TutorialParam.OK_BUTTON
        || Lesson.GetNowAction() is MAID_FRAME_IN or MAID_FRAME_OUT or FUKIDASHI_IN or FUKIDASHI_OUT or TALK or DISP_OK_BTN;

    /// <returns>False while a running script has not reached the battle.</returns>
    private static bool _FinishLesson()
    {
        if (!Lesson.m_bProcess)
            return true;
        if (Lesson.GetNowParam() != TutorialParam.BATTLE_START)
            return false;

        var iArmy = GlobalVariable.GetEmploymentUnitCount(CharacterType.PC_KNIGHT, false)
            + GlobalVariable.GetEmploymentUnitCount(CharacterType.PC_ARCHER, false);
        for (; iArmy < LessonArmy; iArmy++)
            GlobalVariable.AddEmploymentUnit(CharacterType.PC_KNIGHT);
        GlobalVariable.GetPossessHeroList().ForEach(pHero => pHero.SetWaitTime(GlobalVariable.GetNowTime()));
        FacilityAutoUpload.Instance.AddSyncUnitSaveData();
        FacilityAutoUpload.Instance.SendAllData();
        return true;
    }

    // Without a hero the script would wait for ever. The next press on the raid button starts it again.
    private static void _StopLesson()
    {
        if (!Lesson.m_bProcess)
            return;
        Lesson.m_bProcess = false;
        Lesson.DispOff();
    }

    private void _BeginLesson()
    {
        if (!Lesson.m_bProcess || Lesson.GetNowParam() != TutorialParam.HERO_RENTAL_MENU)
            return;

        if (m_pButtonList.Count == 0)
        {
            _GiveUp();
            return;
        }

        // A press during the download must not skip the lesson.
        (m_bSelected, m_eState) = (false, State.StartTutorial);
        Lesson.NextStep();
    }

    private void _StepStartTutorial()
    {
        if (!IsHeroLesson)
            return;

        m_pTutorialArrow = Assets.Create(TutorialArrow.FlatTemplate, m_pButtonList[0].Node);
        m_pTutorialArrow.Name = "Arrow";
        TutorialArrow.Attach(m_pTutorialArrow, m_pButtonList[0].Node, 140, 20, TutorialArrow.PointLeft);
        m_pTutorialArrow.Get<Widget>("Sprite").Depth = 50;
        m_eState = State.Wait;
    }

    private void _EndHeroLesson()
    {
        if (!IsHeroLesson)
            return;

        Lesson.YajirushiOff();
        Lesson.NextStep();
        m_pTutorialArrow?.Destroy();
        m_eState = State.Wait;
    }
}
