namespace Velmora.Game;

/// <summary>One download of the player's record. The owner polls it and installs the record itself.</summary>
public sealed class PlayerSaveDataDownloadProc
{
    private const string NoRecordCode = "0500";

    private ConnectionInfo? m_pConnectInfo;
    private ResultPlayerDataDownload? m_pResult;

    public void ServerPlayerDataDownload()
    {
        m_pResult = null;
        m_pConnectInfo = NetworkManager.Connect("status_resume", new SendInfoStatResume
        {
            ticket_data = Device.Id,
            DeviceName = Device.Model,
            OnlineState = GlobalVariable.OnlineState,
        });
    }

    /// <summary>The step of one frame; true once the download has ended, well or badly.</summary>
    public bool Proc()
    {
        if (m_pResult != null || m_pConnectInfo?.IsEnd() != true)
            return IsEnd();

        m_pResult = new ResultPlayerDataDownload();
        if (m_pResult.TryLoad(m_pConnectInfo.GetDownloadText()) && _TryReadName(m_pResult.fielddata, out var strName))
        {
            var pNotice = GetResumeNoticeData();
            GlobalVariable.m_pServerNoticeValue.SetValue(pNotice.battle, pNotice.present, pNotice.capture);
            _StoreUserName(strName);
        }
        else if (m_pResult.code == ResultCode.Success)
        {
            // Owners install whatever comes with "0000", so a reply without a record must not pass as one.
            m_pResult.code = NoRecordCode;
        }
        else if (m_pResult.result == "NG")
        {
            GlobalVariable.ShowErrorDialog(m_pResult.code);
        }
        return true;
    }

    public bool IsEnd() => m_pResult != null;
    public bool IsError() => m_pConnectInfo?.IsError() == true;

    /// <summary>The download has ended with a record that can be installed.</summary>
    public bool IsSuccess() => !IsError() && GetErrorCode() == ResultCode.Success;

    public string? GetErrorCode() => m_pResult?.code;
    public ResumeNotice GetResumeNoticeData() => m_pResult?.notice ?? new();
    public List<ServerRentalCount> GetServerRentalCount() => m_pResult?.rentalcount ?? [];

    public PlayerSaveDataServer GetPlayerSaveData() =>
        m_pResult?.fielddata ?? throw new InvalidOperationException("The download has brought no record.");

    private static bool _TryReadName(PlayerSaveDataServer? pRecord, out string strName)
    {
        strName = "";
        if (pRecord == null || !System.Buffers.Text.Base64.IsValid(pRecord.sNameArray))
            return false;
        strName = ArabicShaper.Shape(Encryption.ConvertBase64ToString(pRecord.sNameArray));
        return true;
    }

    private static void _StoreUserName(string strName)
    {
        if (strName == GlobalVariable.m_pPlayerSystemData.GetUserName())
            return;
        GlobalVariable.m_pPlayerSystemData.setUserName(strName);
        FacilityDataManager.SaveSystemData();
    }
}
