/*
 * Carries one event's id, kind and period from the constructor, plus two drop factors that are set
 * afterwards. Nothing here consults a clock, so whether the event is running has to be worked out
 * from the two times.
 */
namespace TovrinV5.Data;

/// <summary>A special event, when it runs, and the drop factors of single-player battles while it does.</summary>
public sealed class SpecialEventItem(int eventID, int eventKind, DateTime start, DateTime end)
{
    public int m_iEventID = eventID;
    public int m_iEventKind = eventKind;
    public DateTime m_tStartTime = start;
    public DateTime m_tEndTime = end;
    /// <summary>
    /// Both factors are 0 until their setters run.
    /// </summary>
    public double m_dSinglePlayWin;
    public double m_dSinglePlayLoss;

    public int GetEventID() => m_iEventID;

    public int GetEventKind() => m_iEventKind;

    public DateTime GetStartTime() => m_tStartTime;

    public DateTime GetEndTime() => m_tEndTime;

    public double GetSinglePlayWin() => m_dSinglePlayWin;

    public double GetSinglePlayLose() => m_dSinglePlayLoss;

    public void SetSinglePlayWin(double factor) => m_dSinglePlayWin = factor;

    public void SetSinglePlayLose(double factor) => m_dSinglePlayLoss = factor;
}
