/*
 * Draws the rankings tab from the stored period and total replies. _ChangeList calls _LayOutTab
 * for the buttons and rewards, and then _FillRows only if the reply received last covers the
 * chosen tab. _ShowCountdown runs on every update, whatever the state.
 */
namespace Velmora.Game;

// What the rankings tab shows: rewards, the time left and the rows.
public sealed partial class RankingMenuManager
{
    private const int OwnRowsList = 3;
    private const int RewardPlaces = 3;

    private readonly List<RankingListItem> m_pRankingList = [];

    public void RankingItemInit() => _ClearRows(m_pRankingList);

    private void _LayOutTab()
    {
        Disp(true);
        // Marks this tab as drawn; otherwise the Waiting state would see a change on every update
        // and draw it again.
        m_ePrevRankMenuType = m_eRankMenuType;
        foreach (var (iTab, strName) in s_strTabNames.Index())
            _ShowTab(Contents.Child("MenuBtn/" + strName), (RankingMenuType)iTab == m_eRankMenuType);
        _ShowRewards(m_pResultPeriodRanking?.reward ?? []);
    }

    /// <summary>
    /// The first reward alone decides the icon for all places, and a number outside 0 to 2 gives
    /// Crystal. Places beyond the list show dashes.
    /// </summary>
    private void _ShowRewards(List<rewardClass> pRewards)
    {
        var eKind = pRewards.Count == 0 ? AssetCostKind.None : Column.ToInt(pRewards[0].rewardid) switch
        {
            0 => AssetCostKind.Mana,
            1 => AssetCostKind.Gold,
            2 => AssetCostKind.Resource,
            _ => AssetCostKind.Crystal,
        };
        foreach (var pIcon in Contents.Child("Reward/Offset/GetItemIcon").Children)
            pIcon.Active = pIcon.Name == $"{eKind}";
        for (var i = 0; i < RewardPlaces; i++)
        {
            Contents.Get<Label>($"Reward/Offset/Place{i}/Num").Text =
                i < pRewards.Count ? MessageManager.GetText(Msg.FRD_NUMBER_LABEL, pRewards[i].rewardnum) : "---";
        }
    }

    private void _FillRows()
    {
        RankingItemInit();
        // The period tab reads list 0 of its own reply. The other tabs share the total reply, and
        // their distance from MENU_ALL is the list index, so the enum order must match the order
        // of the lists.
        var (pLists, iList) = m_eRankMenuType == RankingMenuType.MENU_PER
            ? (m_pResultPeriodRanking?.rankingdata, 0)
            : (m_pResultTotalRanking?.rankingdata, m_eRankMenuType - RankingMenuType.MENU_ALL);
        if (pLists?.ElementAtOrDefault(iList) is not { Count: > 0 } pPlaces)
            return;

        var bWithOwn = m_eRankMenuType is RankingMenuType.MENU_PER or RankingMenuType.MENU_ALL;
        var pOwn = (bWithOwn ? pLists.ElementAtOrDefault(OwnRowsList) : null) ?? [];
        var pNodes = _MakeRows(pPlaces.Count + pOwn.Count, UnscrolledRows + pOwn.Count);
        foreach (var (i, pData) in pPlaces.Concat(pOwn).Index())
        {
            var pRow = pNodes[i].Get<RankingListItem>();
            // One number is skipped before the player's own rows: 50 places and 3 own rows are
            // named 000 to 049 and 051 to 053. Sprite is active on the first own row only.
            pRow.Node.Name = $"{(i < pPlaces.Count ? i : i + 1):000}";
            pRow.Node.Child("Sprite").Active = i == pPlaces.Count;
            pRow.Initialize(m_eRankMenuType, pData);
            if (m_eRankMenuType == RankingMenuType.MENU_RIVAL)
                pRow.DispFaceBookIcon();
            m_pRankingList.Add(pRow);
        }
    }

    /// <summary>
    /// The seconds count from the arrival of the period reply, so nothing is written before the
    /// first one. The total tabs use the same time.
    /// </summary>
    private void _ShowCountdown()
    {
        if (m_pResultPeriodRanking is not { } pPeriod)
            return;
        var tLeft = m_tLastUpdateTime.AddSeconds(Column.ToInt(pPeriod.countdate)) - GlobalVariable.GetNowTime();
        _SetText("offset/Time/Num", tLeft > TimeSpan.Zero ? GlobalVariable.GetTimeStr(tLeft, bSeconds: true) : "0");
    }
}
