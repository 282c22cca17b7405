/*
 * Holds four badge counts and a link to whatever draws them. Setting the friend count also asks
 * the registered badges to redraw.
 */
namespace TovrinV5.Data;

/// <summary>Whatever shows the notice badges: the home scene's controller.</summary>
public interface INoticeBadges
{
    bool IsAlive { get; }

    void UpdateBadgeValue();
}

/// <summary>The counts on the notice badges.</summary>
public sealed class ServerNoticeValue
{
    public int m_iBattle;
    public int m_iPresent;
    public int m_iCapture;
    public int m_iFriend;
    private INoticeBadges? m_pMapEditor;

    public void SetMapEditor(INoticeBadges? mapEditor) => m_pMapEditor = mapEditor;

    public void SetValue(int battle, int present, int capture) =>
        (m_iBattle, m_iPresent, m_iCapture) = (battle, present, capture);

    /// <summary>
    /// The three-count overload stores without a redraw, so calling it first lets this refresh show
    /// all four new values.
    /// </summary>
    public void SetValue(int friend)
    {
        m_iFriend = friend;
        // The pattern also fails on null, so before registration or once the controller is gone
        // the count is just stored.
        if (m_pMapEditor is { IsAlive: true })
            m_pMapEditor.UpdateBadgeValue();
    }

    public int GetBattleValue() => m_iBattle;

    public int GetPresentValue() => m_iPresent;

    public int GetCaptureValue() => m_iCapture;

    public int GetFriendValue() => m_iFriend;

    public void ResetBattleValue() => m_iBattle = 0;

    public void SubPresentValue() => m_iPresent--;
}
