/*
 * Shows one event in the list and counts its remaining time down. Initialize stamps the event data
 * with the device's time, and OnUpdate takes a minute off whenever more than a minute has passed
 * since the stamp. The banner holds the same data and only reads it.
 */
namespace Velmora.Game;

/// <summary>An event's row in the event panel. It counts the event's time down, for the banner too.</summary>
public sealed class SpecialMapListItem : Component
{
    private static readonly TimeSpan s_tTick = TimeSpan.FromMinutes(1);

    private EventListData m_pData = new();

    private static DateTime DeviceNow => RecordClock.Device.GetLocalNow().DateTime;

    public static string GetTimeLeft(EventListData pEvent) =>
        MessageManager.GetText(Msg.DLG_PRESENT_DATE_LABEL, GlobalVariable.GetTimeStr(pEvent.eventenddateTimeSpam));

    public void Initialize(EventListData pEvent)
    {
        m_pData = pEvent;
        pEvent.m_EvenetTemp = DeviceNow;
        Node.Get<Label>("Name").Text = ArabicFixer.Fix(pEvent.GetEventName());
        switch ((EventKind)pEvent.eventkind)
        {
            case EventKind.Special: _ShowKind("btn_0245", "btn_0246", "icon_0228", Msg.SMP_SPECIAL_EVENT_LABEL); break;
            case EventKind.Daily: _ShowKind("btn_0243", "btn_0244", "icon_0227", Msg.SMP_DAILY_EVENT_LABEL); break;
            case EventKind.Guerrilla: _ShowKind("btn_0241", "btn_0242", "icon_0226", Msg.SMP_GUERRILLA_EVENT_LABEL); break;
        }
    }

    public int GetEventID() => m_pData.eventid;
    public int GetEventKind() => m_pData.eventkind;
    /// <summary>
    /// A missing description becomes an empty text, by which _ShowStageList decides to hide the
    /// how-to button.
    /// </summary>
    public string GetEventDesc() => ArabicFixer.Fix(m_pData.eventdescription ?? "");
    public int GetTextureVer() => m_pData.bannerversion;

    protected override void OnUpdate()
    {
        // Only the elapsed time is measured on the device clock, so a device set to the wrong hour
        // does not shift the time left.
        if (DeviceNow - m_pData.m_EvenetTemp > s_tTick)
        {
            var tLeft = m_pData.eventenddateTimeSpam - s_tTick;
            // Fractions of a second are cut off and the result stops at zero: 90 seconds become
            // 30, and the next tick gives 0 rather than -30.
            m_pData.eventenddateTimeSpam = TimeSpan.FromSeconds(Math.Max((long)tLeft.TotalSeconds, 0));
            m_pData.m_EvenetTemp = DeviceNow;
        }

        Node.Get<Label>("Time").Text = GetTimeLeft(m_pData);
    }

    /// <summary>
    /// Called for the three known kinds. A row of another kind keeps the sprites and label it was
    /// cloned with.
    /// </summary>
    private void _ShowKind(string strWindow, string strTag, string strIcon, Msg eLabel)
    {
        Node.Get<Image>("Window").Sprite = strWindow;
        Node.Get<Image>("Window/Sprite").Sprite = strTag;
        Node.Get<Image>("Icon").Sprite = strIcon;
        Node.Get<Label>("EventType").Text = MessageManager.GetText(eLabel);
    }
}
