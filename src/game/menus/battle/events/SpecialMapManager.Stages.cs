/*
 * Takes a clicked stage to its battle. _RequestStage fetches the stage, _ShowInfoWindow presents
 * it, and _TakeWindowAnswer either goes back, offers missing stamina for crystals or calls
 * _SetNpcData. That last method fills the global battle context, sends the queued changes and
 * raises m_bClose. The chosen row and the reply are shared through fields, so the steps depend on
 * this order.
 */
namespace Velmora.Game;

// From the click on a stage, past the purchase of missing stamina, to the context of its battle.
public sealed partial class SpecialMapManager
{
    private const string UnreadableStage = "0533";
    private const float InfoWindowX = 150;

    private readonly CrystalPrompt m_pPrompt = new();
    private ServerRequest<ResultSpecialMapData>? m_pStageRequest;
    private int m_iAddStamina;
    private int m_iUseCrystal;

    private static PlayerSaveData Player => GlobalVariable.m_pPlayerSaveData;

    private void _RequestStage(SpeciaMapItem pStage)
    {
        // Must run before the fields are set, because it clears m_bInfo and m_pSelectItem. While
        // m_bInfo is true, CanSlide keeps the panel still.
        _HideInfoWindow();
        m_pHowToPlay.Node.Active = false;
        (m_bInfo, m_pSelectItem, m_pSelectMapItem) = (true, pStage.Node, pStage);
        var pBody = new _special_map_data_send_info
        {
            eventid = m_pSelectEventItem!.GetEventID(),
            eventkind = m_pSelectEventItem.GetEventKind(),
            mapid = pStage.GetMapID(),
        };
        m_pStageRequest =
            new("map_special_data", pBody, UnreadableStage, bLoading: true) { IsSound = pReply => pReply.IsSound() };
        SoundManager.Instance.PlaySE(SE_LIST.SYS_ENTER);
        m_eState = State.InfoDownload;
    }

    private void _ShowInfoWindow()
    {
        (m_pInfoWindow.Node.Active, m_pInfoWindow.Node.X) = (true, InfoWindowX);
        // Needs a finished, successful request, as the reply is read without a test.
        m_pInfoWindow.Initialize(m_pSelectMapItem!, m_pStageRequest!.Result);
        m_eState = State.Info;
    }

    private void _HideInfoWindow()
    {
        m_pInfoWindow.Reset();
        (m_pInfoWindow.Node.Active, m_pInfoWindow.Node.X) = (false, 0);
        (m_bInfo, m_pSelectItem) = (false, null);
    }

    private void _TakeWindowAnswer()
    {
        // Read before Reset, which prepares the window for its next answer.
        var bChosen = m_pInfoWindow.IsSelected();
        m_pInfoWindow.Reset();
        // What the player lacks: a cost of 12 with 5 in hand gives 7, which leads to the offer.
        // Zero or less means there is enough, and the battle is set up at once.
        m_iAddStamina = m_pInfoWindow.GetStaminaNum() - Player.GetStaminaNum();
        if (!bChosen)
        {
            _HideInfoWindow();
            (m_eState, m_iBannerDispTime) = (State.Wait, BannerFrames);
        }
        else if (m_iAddStamina > 0)
        {
            _OfferStamina();
        }
        else
        {
            _SetNpcData();
        }
    }

    private void _OfferStamina()
    {
        // The lookup counts from 0, so one missing point reads entry 0 and seven read entry 6. The
        // result is kept in m_iUseCrystal, so _BuyStamina charges the amount the dialog showed.
        m_iUseCrystal = FacilityItemManager.Instance.GetStaminaData(m_iAddStamina - 1);
        var pQuestion = GlobalVariable.ShowDialog(BtnType.CrystalBtn, MessageManager.GetText(Msg.DLG_STAMINA_LOST_DIALOG_TITLE),
            MessageManager.GetText(Msg.DLG_STAMINA_LOST_DIALOG_MSG, $"{m_iUseCrystal}"), m_iUseCrystal, BtnItemType.Crystal);
        pQuestion.SetResorceBuy(m_iUseCrystal, true, true);
        m_pPrompt.Follow(pQuestion, m_iUseCrystal, MessageManager.GetText(Msg.DLG_GOTO_SHOP_TITLE_01),
            MessageManager.GetText(Msg.DLG_GOTO_SHOP_MSG_01, MessageManager.GetText(Msg.IFO_CRYSTAL_NAME)));
        m_eState = State.BuyDialog;
    }

    private void _StepStaminaDialog()
    {
        switch (m_pPrompt.Poll())
        {
            case CrystalPrompt.Answer.Confirmed:
                // The purchase comes first because _SetNpcData ends with SendAllData, and the
                // purchase's records must be queued by then.
                _BuyStamina();
                _SetNpcData();
                break;
            case CrystalPrompt.Answer.GotoShop:
                (m_bShop, m_eState) = (true, State.None);
                break;
            case CrystalPrompt.Answer.Cancelled:
                // The info window was not hidden for the offer, so a refusal simply returns to it
                // with the same stage.
                m_eState = State.Info;
                break;
            // The prompt has moved on to its shop question. Only the state changes here, and the
            // answer still comes from a later Poll.
            case CrystalPrompt.Answer.Waiting when m_pPrompt.IsOfferingShop:
                m_eState = State.ShopDialog;
                break;
        }
    }

    private void _BuyStamina()
    {
        // An unreadable last stamina time is replaced with the present one, while a readable one
        // is kept.
        if (!DateText.TryParse(Player.GetStaminaLastTime(), out _))
            Player.UpdateStaminaLastTime(GlobalVariable.GetNowTime());
        GlobalVariable.UseAssetCost(AssetCostKind.Crystal, m_iUseCrystal);
        Player.AddStaminaNum(m_iAddStamina);

        var pSync = FacilityAutoUpload.Instance;
        // Crystals, stamina and player data are queued after the local values have changed.
        // Nothing is sent from here.
        pSync.AddSyncUseCrystal(m_iUseCrystal, CrystalKind.Buy, (int)CrystalBuyTarget.Stamina);
        pSync.AddStaminaUpdate();
        pSync.AddSyncPlayerSaveData();
    }

    // The stamina is left alone: the server takes it when the battle is reported.
    private void _SetNpcData()
    {
        var (pReply, iStage) = (m_pStageRequest!.Result, m_pSelectMapItem!.GetNpcIndex());
        var pStage = new NpcMapData();
        pStage.Initialize(pReply);
        pStage.SetStageName(m_pInfoWindow.GetStageName());
        pStage.SetSpecialMapLastStage(m_pSelectMapItem.IsLastMap());

        // The hero's points go in before SetEnemyInfo receives the map data, so it is handed a
        // complete set.
        pReply.mapdata!.sHero = new(SingleMapManager.StageHeroPoints, SingleMapManager.StageHeroPoints);
        GlobalVariable.SetEnemyInfo(pReply.mapdata);
        (GlobalVariable.m_iNpcIndex, GlobalVariable.m_pNpcMapData) = (iStage, pStage);
        (GlobalVariable.m_bSpStageSelect, GlobalVariable.m_iSpecialMapEventID) = (true, pStage.GetEventID());
        (GlobalVariable.m_eBattlePlayType, GlobalVariable.m_eBattleLevel) = (BattlePlayType.Singleplay, BattleLevel.Normal);

        // Only a stage without an entry becomes NewStage, so a result already recorded is not
        // overwritten.
        if (GlobalVariable.GetNpcTable(iStage) == NpcReleaseStatus.None)
            GlobalVariable.SetNpcTable(iStage, NpcReleaseStatus.NewStage);
        FacilityAutoUpload.Instance.AddNpcListUpdate();
        // Comes after the table update, so the stage's new status goes out in the same call.
        FacilityAutoUpload.Instance.SendAllData();
        (m_bClose, m_eState) = (true, State.None);
    }
}
