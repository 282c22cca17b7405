namespace Velmora.Game;

/// <summary>The idle screen. A touch restarts the session through the title.</summary>
public sealed class HoldManager : Component
{
    /// <summary>The prompt that invites the touch.</summary>
    [Setting] public Node Reconnect = null!;

    private bool m_bTouched;

    protected override void OnStart()
    {
        if (GlobalVariable.m_pPlayerSaveData.UID is { Length: > 0 } strID && strID == GlobalVariable.GetPlayerGUID())
            GlobalVariable.SetPlayerGUID(strID);
    }

    protected override void OnUpdate()
    {
        // The title empties the queue, so whatever the last scene left in it has to reach the server first.
        var bSent = FacilityAutoUpload.Instance.SendAndWait();
        m_bTouched |= Input.Touches.Count > 0;
        Reconnect.Active = !m_bTouched;
        if (m_bTouched && bSent)
            GlobalVariable.ReconnectToServer();
    }
}
