/*
 * Shows the old and new places of the period and total rankings after a login, with a countdown,
 * until the player closes it. Initialize takes the item once, and OnUpdate works out the time left
 * from it on every update.
 */
namespace Velmora.Game;

/// <summary>Tells the player after a login how their ranks have moved.</summary>
public sealed class RankingAnnounceManager : SocialMenuBase
{
    private static readonly Color s_cRisen = Color.FromBytes(0, 140, 230, 255);
    private static readonly Color s_cNotRisen = Color.FromBytes(230, 60, 60, 255);

    private RankingAnnounceItem m_pItem = new();

    public void Initialize()
    {
        m_pItem = GlobalVariable.GetRankingAnnounceItem() ?? new();
        _ShowRanks("Period", m_pItem.periodRankOld, m_pItem.periodRankNow);
        _ShowRanks("Total", m_pItem.totalRankOld, m_pItem.totalRankNow);
        _SetText("Time", "");
        GlobalVariable.ChangeUILabelFont(Node);
        m_bClose = false;
    }

    public override void PikOnButtonClick(Node pButton)
    {
        m_bClose = true;
        _PlaySE(SE_LIST.SYS_ENTER);
    }

    protected override void OnUpdate()
    {
        if (Input.TryTakeBack())
            PikOnButtonClick(Node.Child("OkBtn"));

        // The rest is worked out afresh from m_tLastTime: with a countdate of 3600 and 600 seconds
        // gone, 3000 are left. Past the end it stays at zero.
        var tLeft = m_pItem.m_tLastTime.AddSeconds(Column.ToInt(m_pItem.countdate)) - GlobalVariable.GetNowTime();
        var strLeft = GlobalVariable.GetTimeStr(tLeft > TimeSpan.Zero ? tLeft : TimeSpan.Zero, bSeconds: true);
        _SetText("Time", $"{_Text(Msg.FRD_RANK_PERIOD_LABEL)}: {strLeft}");
    }

    /// <summary>
    /// A smaller number is a better rank, so 5 to 3 shows (-2) in s_cRisen, while an unchanged rank
    /// shows (0) in s_cNotRisen.
    /// </summary>
    private void _ShowRanks(string strBlock, int iOld, int iNow)
    {
        _SetText(strBlock + "/Old", $"{iOld}");
        _SetText(strBlock + "/Now", $"{iNow}");
        var pChange = Node.Get<Label>(strBlock + "/Change");
        (pChange.Text, pChange.Color) = (FormattableString.Invariant($"({iNow - iOld})"), iNow < iOld ? s_cRisen : s_cNotRisen);
    }
}
