/*
 * Shows the signs of running special events on the home screen, finds the event whose start or end
 * dialogue is due, and starts the recovery lesson once the magic lab is complete. The dialogue
 * checks share _FindDueEvent, which compares a player's flag slot with a due value.
 */
namespace Velmora.Game;

// Running special events, their due dialogues, and the lesson that the magic lab brings.
public sealed partial class MapEditorProc
{
    private static IEnumerable<SpecialEventItem> RunningEvents =>
        Enumerable.Range(0, GlobalVariable.GetSpecialEventNum()).Select(GlobalVariable.GetSpecialEvent);

    public void CheckSpecialEvent()
    {
        if (!GlobalVariable.CheckSpecialEvent())
            return;

        m_bSpEvent = m_pTopMenuObj.Child("SinglePlayBtn/Ribon").Active = true;
        m_pInfomationMenuMng.ShowStaminaUI();
        // A negative result means the event has no flag slot yet, so one is assigned; events that
        // already have one keep it.
        foreach (var pEvent in RunningEvents.Where(pEvent => Player.IsEventFlag(pEvent.GetEventID(), pEvent.GetEventKind()) < 0))
            Player.SetFreeEventFlag(pEvent.GetEventID(), pEvent.GetEventKind());

        // The recovery time is shown only below full stamina, and the text is emptied otherwise.
        m_pStaminaTimeObj.Active = Player.GetStaminaNum() < StaminaClass.Full;
        m_pStaminaTimeObj.Get<Label>("Label").Text =
            m_pStaminaTimeObj.Active ? _Text(Msg.DLG_STAMINA_RECOVERY_TIME) + GlobalVariable.GetStaminaMaxTime() : "";
    }

    private static bool _CheckSpecialEventEndManzaiFlag(out int eventID) =>
        _FindDueEvent(TutorialManager.SpEventEndID, TutorialManager.SpEventEndStartFlag, out eventID);

    private static bool _CheckSpecialEventStartManzaiFlag(out int eventID) =>
        _FindDueEvent(TutorialManager.SpEventStartID, 0, out eventID);

    /// <summary>
    /// The first running event with the due value wins. During a tutorial or before its ending
    /// nothing is due, and the result is false with NoEvent.
    /// </summary>
    private static bool _FindDueEvent(int iSlot, int iDueValue, out int eventID)
    {
        var pDue = m_pTutorialMng.m_bProcess || MainTutorial < Tutorial.Ending
            ? null
            : RunningEvents.FirstOrDefault(pEvent =>
                Player.GetEventFlag(pEvent.GetEventID(), pEvent.GetEventKind(), iSlot) == iDueValue);
        eventID = pDue?.GetEventID() ?? NoEvent;
        return pDue != null;
    }

    private static void _CheckNewMagicLabo()
    {
        // A missing lab gives null, which also fails the comparison with true, so the lesson waits
        // for a finished building.
        if (m_pTutorialMng.m_bProcess || Player.IsTutorialProgress(Tutorial.Recovery)
            || MapManager.GetFacilityData(FacilityType.MagicLabo)?.IsCompleteData() != true)
        {
            return;
        }

        _SelectTutorial(Tutorial.Recovery);
        m_pTutorialMng.NextStep();
    }
}
