/*
 * Guides and restricts the window while a hiring lesson runs. At the tap step a hint marks the
 * lesson's offer, and _CountLessonTap counts down until enough units are queued or hired, then
 * advances the tutorial. At the crystal step only the crystal button works. _BeginFrame watches
 * the hired units alone and, once there are enough, saves, closes the window and moves the
 * tutorial on. The current step is read from TutorialManager on each check, not stored here.
 */
namespace Velmora.Game;

// The tutorial's lessons: queue a few units of one kind, then finish them with crystals.
public abstract partial class UnitQueueMenuBase
{
    private static readonly Vector3 s_vTapHintPos = new(48f, -48f, 0f);

    private Node? m_pTutorialTapIcon;

    protected static TutorialParam NowParam => TutorialManager.Instance.GetNowParam();

    protected abstract HiringLesson[] Lessons { get; }

    protected override bool MustConfirm =>
        NowParam is TutorialParam.KOYOU_KNIGHT_DIALOG_YES_BTN or TutorialParam.KOYOU_ARCHER_DIALOG_YES_BTN;

    /// <summary>The lesson that is waiting for units to be queued.</summary>
    private HiringLesson? TapLesson => Array.Find(Lessons, pLesson => pLesson.TapParam == NowParam);

    private bool IsAtCrystalButton => Array.Exists(Lessons, pLesson => pLesson.CrystalParam == NowParam);

    private Label TapLabel => Node.Get<Label>("TutorialTapLabel");

    /// <summary>The finished units that count towards a lesson.</summary>
    protected abstract int _CountHired(CharacterType eKind);

    /// <summary>
    /// Nothing can be added at the crystal step and only the lesson's kind at the tap step. Without
    /// a tap lesson the fallback compares eKind with itself, so every kind passes.
    /// </summary>
    protected override bool _MayAdd(CharacterType eKind) => !IsAtCrystalButton && (TapLesson?.Kind ?? eKind) == eKind;

    protected override bool _IsButtonAllowed(Node pButton)
    {
        if (pButton == CrystalBtn)
            return IsAtCrystalButton || !TutorialManager.Instance.m_bProcess;
        // During a tap lesson only the slots' erase buttons respond. The back key goes through the
        // same check as the close button, so it cannot leave the window then either.
        return !IsAtCrystalButton && (TapLesson == null || m_pSlots.Exists(pSlot => pSlot.GetEraseBtn() == pButton));
    }

    /// <summary>Ends the lesson once its units are there, whether crystals or time finished them.</summary>
    protected override void _BeginFrame()
    {
        // Covers decides whether a lesson is under way at this step; queued units do not count
        // yet.
        if (Array.Find(Lessons, pLesson => pLesson.Covers(NowParam)) is not { } pNow || _CountHired(pNow.Kind) < pNow.Num)
            return;

        FacilityAutoUpload.Instance.AddSyncUnitSaveData();
        Facility.QueueUpdate();
        FacilityAutoUpload.Instance.SendAllData();
        _CloseWithDialog();

        var pTutorial = TutorialManager.Instance;
        pTutorial.YajirushiOff();
        // SetStep comes first so that NextStep advances from the lesson's own step, wherever the
        // tutorial stood when the units were finished.
        pTutorial.SetStep(pNow.NextStep);
        pTutorial.NextStep();
    }

    protected void _ShowTapHint()
    {
        // Clears an icon left from an earlier opening, so that two never show at once.
        _HideTapHint();
        if (TapLesson is not { } pLesson)
            return;

        // First throws if the lesson's kind is not on offer, so each lesson must use a kind from
        // OfferedKinds.
        m_pTutorialTapIcon = Assets.Create("Prefab/UI/TapIcon2D", m_pOffers.First(pOffer => pOffer.Kind == pLesson.Kind).Node);
        (m_pTutorialTapIcon.Name, m_pTutorialTapIcon.Position) = ("TapIcon", s_vTapHintPos);
        TapLabel.Node.Position = pLesson.LabelPos;
        _ShowTapsLeft(pLesson.Num);
    }

    private void _CountLessonTap()
    {
        if (TapLesson is not { } pLesson)
            return;

        // Hired units count as well, because some may finish while the player is still tapping: a
        // lesson of 5 with 1 hired and 3 queued leaves 1.
        var iLeft = pLesson.Num - _CountHired(pLesson.Kind) - (_FindEntry(pLesson.Kind)?.m_iCapacityNum ?? 0);
        _ShowTapsLeft(iLeft);
        if (iLeft > 0)
            return;

        TutorialManager.Instance.NextStep();
        _HideTapHint();
    }

    private void _ShowTapsLeft(int iLeft) => TapLabel.Text = MessageManager.GetText(Msg.IFO_TUTORIAL_TAP_LABEL, iLeft.ToString());

    private void _HideTapHint()
    {
        TapLabel.Text = "";
        m_pTutorialTapIcon?.Destroy();
        m_pTutorialTapIcon = null;
    }
}
