namespace Velmora.Game;

/// <summary>The download of the heroes on offer. Having none is no error; a row that cannot be read is one.</summary>
public sealed class RentalListRequest(bool bFromHeroRental, string strClientCode)
{
    private readonly ServerRequest<ResultRentalHeroDownload> m_pRequest =
        new("hero_rental_data", new HeroRentalType { isFromHeroRental = bFromHeroRental }, strClientCode, bLoading: true);

    public List<HeroListInfo> Heroes { get; private set; } = [];

    /// <summary>Poll until it is no longer running. A failure has opened the error dialog.</summary>
    public RequestState Poll()
    {
        var eState = m_pRequest.Poll(bShowError: false);
        if (eState == RequestState.Running)
            return eState;
        if (m_pRequest.ErrorCode == ResultCode.NoRentalHero)
            return RequestState.Succeeded;

        if (eState == RequestState.Succeeded && m_pRequest.Result.list?.TrueForAll(_IsReadable) == true)
        {
            Heroes = m_pRequest.Result.list;
            return eState;
        }

        GlobalVariable.ShowErrorDialog(eState == RequestState.Failed ? m_pRequest.ErrorCode : strClientCode);
        return RequestState.Failed;
    }

    private static bool _IsReadable(HeroListInfo? pRow) => pRow != null && ReplyText.IsName(pRow.name)
        && ReplyText.AreNumbers(pRow.lv, pRow.borrownum, pRow.unitid, pRow.unitrank, pRow.friendflg);
}
