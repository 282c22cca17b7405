/*
 * Downloads the list of events and decides whether a scene plays before the map is free to use.
 * _RequestEventList starts the request, and _StepSpListDownload polls it, rebuilds the shared
 * event data and moves on to the images or straight to _ShowEvents. There the closing scene of an
 * ended event takes precedence over the opening scene of a new one. _PlayEventScene hands control
 * to the guide.
 */
namespace Velmora.Game;

// The event list, and the scenes that open and close an event.
public sealed partial class SingleMapManager
{
    private const string UnreadableEventList = "0537";

    private ServerRequest<ResultEventListData>? m_pEventRequest;

    /// <summary>
    /// An unreadable date counts as the present moment instead of failing the whole list.
    /// </summary>
    internal static DateTime DateOrNow(string strDate) =>
        DateText.TryParse(strDate, out var tDate) ? tDate : GlobalVariable.GetNowTime();

    private void _RequestEventList()
    {
        // A reply without a list passes the check, but one null or unsound entry rejects it all;
        // the loop over the events relies on this and does not test for null.
        m_pEventRequest = new("map_event_list", null, UnreadableEventList, bLoading: true)
        {
            IsSound = pReply => pReply.eventlist?.All(pEvent => pEvent?.IsSound() == true) != false,
        };
        m_eState = State.SpListDownload;
    }

    private void _StepSpListDownload()
    {
        if (!_HasSucceeded(m_pEventRequest!.Poll()))
            return;
        // Cleared first because the loop below only adds.
        GlobalVariable.ResetSpecialEventData();
        foreach (var pEvent in m_pEventRequest.Result.eventlist ?? [])
        {
            GlobalVariable.AddSpecialEventData(
                new(pEvent.eventid, pEvent.eventkind, DateOrNow(pEvent.eventstartdate), DateOrNow(pEvent.eventenddate)));
        }

        if (m_pSpMapMng.InitSpList(m_pEventRequest.Result))
            m_eState = State.SpDownloadImage;
        else
            _ShowEvents(bHasList: false);
    }

    private void _ShowEvents(bool bHasList)
    {
        m_pSpMapMng.Node.Active = true;
        _ShowStages(true);
        // The default outcome; _PlayEventScene replaces this state if a scene is due.
        m_eState = State.Waiting;
        if (m_iEventEndID != NoEvent)
        {
            _PlayEventScene(Tutorial.Sp1_end, MaidColor.Red, m_iEventEndID, _GetEndedEventKind(), TutorialManager.SpEventEndID);
        }
        else if (bHasList && m_pSpMapMng.IsOrrinEvent())
        {
            var (iID, iKind) = (m_pSpMapMng.GetOrrinEventID(), m_pSpMapMng.GetOrrinEventKind());
            // Anything but NoEvent means that the event already has its flag, so its opening scene
            // is not played again.
            if (GlobalVariable.m_pPlayerSaveData.IsEventFlag(iID, iKind) != NoEvent)
                return;
            GlobalVariable.m_pPlayerSaveData.SetFreeEventFlag(iID, iKind);
            _PlayEventScene(Tutorial.OrrStart, MaidColor.Yellow, iID, iKind, TutorialManager.SpEventStartID);
        }
    }

    // From the player's own flags, since the server may no longer list the event.
    private int _GetEndedEventKind() =>
        GlobalVariable.m_pPlayerSaveData.GetSpEventFlag().Chunk(PlayerRecord.EventRecordLength)
            .Where(iFlags => iFlags[TutorialManager.SpEventID] == m_iEventEndID)
            .OrderBy(iFlags => iFlags[TutorialManager.SpEventEndID] != TutorialManager.SpEventEndStartFlag)
            .Select(iFlags => iFlags[TutorialManager.SpEventKindID])
            .FirstOrDefault();

    private void _PlayEventScene(Tutorial eScene, MaidColor eColor, int iID, int iKind, int iFlag)
    {
        Guide.InitMode(eScene, eColor, iID, iKind, iFlag);
        Guide.NextStep();
        m_eState = State.SpEndTutorial;
    }
}
