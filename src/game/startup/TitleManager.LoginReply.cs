/*
 * Spreads the reply of a successful login over the game's global state. _ApplyLogin runs the steps
 * in turn: session, slime settings, ranking, payment, price tables, and last the two things put
 * aside for later. _ApplyServerTables uses those, the item periods and the boost prices, and so
 * must be called after _ApplyLogin. Values missing from the reply mostly fall back to zero, to
 * empty or to a built-in table.
 */
namespace Velmora.Game;

// What a successful login tells the game.
public sealed partial class TitleManager
{
    /// <summary>
    /// Fallback tables of seven steps each, given to each conversion slot before the server's own
    /// entries are applied.
    /// </summary>
    private static readonly int[] s_iStandardBases = [0, 100, 1000, 10000, 100000, 1000000, 10000000];
    private static readonly int[] s_iCrystalBases = [1, 6, 16, 60, 300, 1480, 9000];

    // Kept for the facility tables, which are read after the download.
    private List<ItemLimitTime> m_pItemLimitTimeList = [];

    private string? m_strPaymentInfoURL;

    private static void _ApplySession(ResultLogin pReply)
    {
        GlobalVariable.ChatLevelAllow = pReply.LevelChatAllow;
        GlobalVariable.SetPlayerUID(pReply.uid);
        GlobalVariable.SetServerSID(pReply.sid);
        GlobalVariable.SetServerPID(pReply.pid);
        GlobalVariable.SetServerTime(pReply.time);
        FacilityDataManager.SaveSystemData();

        var strNow = DateText.From(GlobalVariable.GetNowTime());
        // Any flag but 1, a missing one included, sets the end to the present time, so that no
        // battle or shield from an earlier session runs on. The same rule serves the shield below.
        GlobalVariable.SetBattleEndTime(_ToInt(pReply.battle) == 1 ? pReply.battle_expected : strNow);
        GlobalVariable.SetShieldEndTime(_ToInt(pReply.shield) == 1 ? pReply.shield_expected : strNow);
        GlobalVariable.SetShieldEndTimeTimeSpan(pReply.shield_expected_TimeSpan);
        GlobalVariable.m_pServerDefenseInfo = pReply.defense;
        GlobalVariable.m_bForceNoticeFlag = pReply.forcenotice == 1;
        GlobalVariable.SetStartUpTime();
        GlobalVariable.ResetSpecialEventData();
    }

    private static void _ApplyConfig(ConfigInfo pConfig)
    {
        SetSlime(SlimeType.Blue, pConfig.iSlimeMax, pConfig.dSlimeEncount, pConfig.iSlimeGarnestone, pConfig.iSlimeInterval);
        SetSlime(SlimeType.Red, pConfig.iRedSlimeMax, pConfig.dRedSlimeEncount, pConfig.iRedSlimeGarnestone,
            pConfig.iRedSlimeInterval);
        SetSlime(SlimeType.Gold, pConfig.iGoldSlimeMax, pConfig.dGoldSlimeEncount, pConfig.iGoldSlimeGarnestone,
            pConfig.iGoldSlimeInterval);
        GlobalVariable.m_strNoticeURL = pConfig.sNoticeUrl;
        GlobalVariable.m_iOrrinChanOpenDays = pConfig.iOrrinChanOpenDays;
        GlobalVariable.m_fBreakRushGarnestone = (float)pConfig.dBreakRushGarnestone;

        // The server sends the coefficients as doubles and the game keeps floats, so they are
        // narrowed here for all three kinds of slime.
        static void SetSlime(SlimeType eType, int iMax, double dEmergence, double dReward, int iHours)
        {
            GlobalVariable.SetSlimeMaxNum(eType, iMax);
            GlobalVariable.SetSlimeEmergenceCoefficient(eType, (float)dEmergence);
            GlobalVariable.SetSlimeGetCoefficient(eType, (float)dReward);
            GlobalVariable.SetSlimeInterval(eType, iHours);
        }
    }

    private static void _ApplyRanking(ResultLogin pReply)
    {
        var pItem = new RankingAnnounceItem
        {
            m_tLastTime = GlobalVariable.GetNowTime(),
            countdate = pReply.countdate ?? "",
            totalRankNow = _ToInt(pReply.totalranknow),
            totalRankOld = _ToInt(pReply.totalrankold),
            periodRankNow = _ToInt(pReply.periodranknow),
            periodRankOld = _ToInt(pReply.periodrankold),
        };
        // An announcement is kept if either rank has moved: total 12 from 12 with period 3 from 5
        // is kept, while two unchanged pairs give null, which also removes an earlier
        // announcement.
        var bChanged = pItem.totalRankNow != pItem.totalRankOld || pItem.periodRankNow != pItem.periodRankOld;
        GlobalVariable.m_pRankingAnnounceItem = bChanged ? pItem : null;
    }

    private static void _ApplyPriceTables(ResultLogin pReply)
    {
        // A reply without alchemy prices takes the defaults that a new ResultLogin carries.
        GlobalVariable.m_pAlchemyParam = [.. pReply.alchemy ?? new ResultLogin().alchemy];
        // Filling all slots first means that a slot the server leaves out, or describes badly,
        // still has a table.
        for (var iType = 0; iType < GlobalVariable.ConvRefSlots; iType++)
            GlobalVariable.SetConvRefParam(iType, s_iStandardBases, s_iCrystalBases);

        foreach (var pItem in pReply.convertinfo ?? [])
        {
            // An entry whose type is outside 0 to ConvRefSlots - 1, or which lacks one of its
            // tables, is passed over: type -1 would name no slot.
            if (pItem is { converttype: >= 0 and < GlobalVariable.ConvRefSlots, standardbase: not null, crystalbase: not null })
                GlobalVariable.SetConvRefParam(pItem.converttype, pItem.standardbase, pItem.crystalbase);
        }
    }

    /// <summary>
    /// Text that is missing, not a number or too large gives 0 and never throws: "12" is 12, "" is
    /// 0 and "3000000000" is 0.
    /// </summary>
    private static int _ToInt(string? strNumber) => int.TryParse(strNumber, out var iNumber) ? iNumber : 0;

    /// <summary>
    /// The session goes first, so the server's time has been handed over before the ranking asks
    /// for the present time. A missing item list becomes an empty one, which _ApplyServerTables can
    /// walk without a test.
    /// </summary>
    private void _ApplyLogin(ResultLogin pReply, ConfigInfo pConfig)
    {
        _ApplySession(pReply);
        _ApplyConfig(pConfig);
        _ApplyRanking(pReply);
        _ApplyPayment(pReply);
        _ApplyPriceTables(pReply);
        m_pItemLimitTimeList = pReply.iteminfo ?? [];
        BoostPrices.FromLogin(pConfig);
    }

    private void _ApplyPayment(ResultLogin pReply)
    {
        GlobalVariable.SetPaymentService(pReply.payment_closed);
        // The payment service is set in any case; the refund window needs a button flag other than
        // 0 and a payment with a crystal count other than 0. Otherwise the window and the stored
        // address are left alone.
        if (pReply.refund_info_btn == 0 || pReply.payment_info is not { paycrystal: not 0 } pPayment)
            return;

        var pRefund = Node.Child("UserContainer");
        pRefund.Active = true;
        pRefund.Get<Label>("Window/Name/Label").Text = ArabicFixer.Fix(Encryption.ConvertBase64ToString(pPayment.name));
        pRefund.Get<Label>("Window/Crystal/Label").Text = $"{pPayment.paycrystal}";
        m_strPaymentInfoURL = pPayment.refund_info_url;
    }

    private void _ApplyServerTables()
    {
        // Both dates start at the present time for a first item that has none. After that they
        // carry over: an item from A to B followed by one with only an end C gives A to B, then A
        // to C, so the list's order matters.
        var tStart = GlobalVariable.GetNowTime();
        var tEnd = tStart;
        foreach (var pItem in m_pItemLimitTimeList)
        {
            // A date that is missing is that of the item before.
            tStart = DateText.TryParse(pItem.StartDate, out var tItemStart) ? tItemStart : tStart;
            tEnd = DateText.TryParse(pItem.EndDate, out var tItemEnd) ? tItemEnd : tEnd;
            SpecialDecoManager.SetSpDecoLimitTime(pItem.Itemid, tStart, tEnd);
        }

        BoostPrices.Apply();
    }
}
