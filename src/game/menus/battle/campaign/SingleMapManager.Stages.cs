/*
 * Leads from a click on a stage to the global data its battle starts from. _ClickStage requests
 * the stage, _StepInfoDownload shows the reply in the info window, and _TakeWindowAnswer either
 * frees the map again or calls _ChooseStage. m_pSelectButton and m_pStageRequest carry the choice
 * across these steps. The player's own fortress and the story stages skip both the request and the
 * window.
 */
namespace Velmora.Game;

// From the click on a stage to the context of its battle.
public sealed partial class SingleMapManager
{
    internal const int StageHeroPoints = 100;

    private const string UnreadableStage = "0525";

    private ServerRequest<ResultNpcMapData>? m_pStageRequest;

    private static void _SetBattle(BattlePlayType eType, NpcMapData? pStage)
    {
        (GlobalVariable.m_eBattlePlayType, GlobalVariable.m_eBattleLevel) = (eType, BattleLevel.Normal);
        GlobalVariable.m_pNpcMapData = pStage;
    }

    private static void _SetStageBattle(BattlePlayType eType, NpcInfoButton pButton, PlayerSaveDataServer pEnemy, ResultNpcMapData? pReply)
    {
        var pStage = new NpcMapData();
        pStage.Initialize(pReply);
        pStage.SetStageName(pButton.GetStageName());
        GlobalVariable.SetEnemyInfo(pEnemy);
        // Recorded together with the cleared event fields below, so a campaign battle is not taken
        // for one from an earlier event.
        GlobalVariable.m_iNpcIndex = pButton.GetNpcIndex();
        (GlobalVariable.m_bSpStageSelect, GlobalVariable.m_iSpecialMapEventID) = (false, NoEvent);
        _SetBattle(eType, pStage);
    }

    private void _ChooseOwnFortress()
    {
        // Has to come first, as the enemy data read on the next line is what gets filled in.
        GlobalVariable.SetDummyEnemyInfo();
        var (pEnemy, pPlayer) = (GlobalVariable.m_pEnemySaveData, GlobalVariable.m_pPlayerSaveData);
        FacilityDataManager.CreateSaveData(ref pEnemy.pFactoryData);
        (pEnemy.sMana, pEnemy.sGold, pEnemy.sResource, pEnemy.sLevel) = (pPlayer.sMana, pPlayer.sGold, pPlayer.sResource, pPlayer.sLevel);
        GlobalVariable.m_iMatchingCost = 0;
        _SetBattle(BattlePlayType.MyMap, null);
        m_bClose = m_bSelect = true;
    }

    private void _ClickStage(NpcInfoButton pButton)
    {
        if (Guide.IsProcess())
        {
            // During a lesson just the stage pointed at reacts, and not while the guide talks. If
            // no stage is pointed at, PointedStage is null and no click matches.
            if (IsGuideTalking || pButton.GetNpcIndex() != PointedStage)
                return;
            if (PointedStage is FirstStoryBattle or SecondStoryBattle)
            {
                // Their enemy comes from the assets, so no request is sent.
                _ChooseStoryStage(pButton);
                return;
            }
        }

        if (!pButton.IsSelect())
            return;
        var pBody = new _map_data_data_send_info { eventflg = "0", mapid = pButton.GetID() };
        m_pStageRequest = new("map_data", pBody, UnreadableStage, bLoading: true) { IsSound = pReply => pReply.IsPlayable() };
        (m_pSelectButton, m_eState) = (pButton, State.InfoDownload);
        SoundManager.Instance.PlaySE(SE_LIST.SYS_ENTER);
        // The pages take no input while the window is up; _TakeWindowAnswer turns them on again if
        // the player declines.
        _SetPageColliders(false);
    }

    private void _StepInfoDownload()
    {
        if (!_HasSucceeded(m_pStageRequest!.Poll()))
            return;
        m_pInfoWindow.Node.Active = true;
        m_pInfoWindow.Initialize(m_pSelectButton!, m_pStageRequest.Result);
        m_eState = State.Infomation;
        // If the lesson was pointing at this stage, its arrow has done its work and the guide
        // moves on to the window.
        if (PointedStage == null)
            return;
        _DestroyArrows();
        Guide.NextStep();
    }

    private void _TakeWindowAnswer()
    {
        // The answer must be used before Reset below wipes it.
        if (m_pInfoWindow.IsSelected())
        {
            _ChooseStage(m_pSelectButton!, m_pStageRequest!.Result);
        }
        else
        {
            m_eState = State.Waiting;
            _SetPageColliders(true);
        }

        m_pInfoWindow.Reset();
        m_pInfoWindow.Node.Active = false;
    }

    private void _ChooseStage(NpcInfoButton pButton, ResultNpcMapData pReply)
    {
        pReply.mapdata!.sHero = new(StageHeroPoints, StageHeroPoints);
        _SetStageBattle(BattlePlayType.Singleplay, pButton, pReply.mapdata, pReply);
        // Comes before the upload, so that a locked stage which DebugRelease made selectable is
        // recorded as open first.
        pButton.Unlock();
        FacilityAutoUpload.Instance.AddNpcListUpdate();
        FacilityAutoUpload.Instance.SendAllData();
        _StartBattle();
        // Comes last because it may clear m_bClose and m_bSelect to keep the battle waiting.
        _BriefForBattle(pButton.GetNpcIndex());
    }
}
