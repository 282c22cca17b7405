/*
 * Handles the side menu and the windows for friends, battle log, profile and options.
 * _StepSubEditorMenu turns a pressed button into an open window and a new state, and the other
 * steps watch that window's flags until it closes or leads on. The ranking and the battle log can
 * both open a profile, which suspends them so that its back button can return to them.
 */
namespace Velmora.Game;

// The side menu, and the windows about the player and other players.
public sealed partial class MapEditorProc
{
    private void _StepSubEditorMenu()
    {
        var pMenu = m_pSubEditorMenuMng;
        if (!pMenu.IsBtn())
        {
            // Without a button, the step keeps waiting until the side menu is folded in again.
            if (!pMenu.m_bSubMenu)
                m_eState = MapEditorState.Standby;
            return;
        }

        // The worker video is offered only while the player has exactly one worker. Standby is
        // entered again even when the video is not loaded, so the button cannot leave the player
        // stuck here.
        if (pMenu is { m_bAddWorkerBtn: true, isAddWorkerVideo: true } && GlobalVariable.GetWorkerNum() == 1)
        {
            if (_IsWorkerVideoLoaded())
                VideoAddWorker();
            m_eState = MapEditorState.StandbyInit;
            return;
        }

        pMenu.CloseSubMenu();
        // A button left over here would be acted on by _StepStandby once this window closes.
        m_eSelectButton = TouchObject.None;
        if (pMenu.IsInfo())
            _OpenNews();
        else if (pMenu.IsPresent())
            _Open(m_pPresentMenuMng, MapEditorState.PresentMenu).Initialize();
        else if (pMenu.IsRecode())
            _Open(m_pRecordMenuMng, MapEditorState.RecordMenu).Initialize();
        else if (pMenu.IsFriendRank())
            _OpenFriendRanking(FriendRankingMenuType.Friend);
        else if (pMenu.IsOption())
            _Open(m_pOptionMenuMng, MapEditorState.OptionMenu).Initialize(this);
        else
            _OpenShop(ShopMenuDisp.ShopShield);
    }

    private void _OpenFriendRanking(FriendRankingMenuType eTab)
    {
        m_pAutoUploadProc.SendAllData();
        _Open(m_pFriendRankingMenuMng, MapEditorState.FriendRankingMenu).Initialize(eTab);
    }

    private void _StepFriendRankingMenu()
    {
        var pWindow = m_pFriendRankingMenuMng;
        if (pWindow.m_bClose)
        {
            _CloseMenuWindow();
        }
        else if (pWindow.m_bInfo)
        {
            // The player ID is read from the ranking before Reset is called on it.
            _OpenProfileOf(pWindow.m_sPlayerID, pWindow);
            pWindow.Reset();
        }
    }

    private void _OpenBattleLog()
    {
        m_pAutoUploadProc.SendAllData();
        _Open(m_pBattleLogMenuMng, MapEditorState.BattleLogMenu).Initialize();
    }

    private void _StepBattleLogMenu()
    {
        var pLog = m_pBattleLogMenuMng;
        if (!pLog.m_bClose)
            return;
        // These flags count only once the log has closed, and the first one set wins: recovery,
        // then replay, then profile.
        if (pLog.m_bRecoveryFlag)
        {
            GlobalVariable.SaveAchieveBackup();
            _Hide(pLog);
            _Open(m_pRecoveryMenuMng, MapEditorState.RecoveryMenu).Initialize();
        }
        else if (pLog.m_bReplayFlag)
        {
            _Leave(SceneName.Battle);
        }
        else if (pLog.m_bInfoFlag)
        {
            _OpenProfileOf(pLog.m_sUserID, pLog);

            // Or the log would ask for the same profile again as soon as it is back.
            pLog.m_bClose = pLog.m_bInfoFlag = false;
        }
        else
        {
            // The log is not hidden here; _StepStandbyWait does that on the way back.
            m_eState = MapEditorState.StandbyInit;
        }
    }

    private void _OpenProfileOf(string strPlayerID, Component pFrom)
    {
        _Suspend(pFrom);
        _Open(m_pProfileMenuMng, MapEditorState.Profile).Initialize(PageType.UserPage, strPlayerID);
    }

    private void _StepProfile()
    {
        var pWindow = m_pProfileMenuMng;
        // Back with no suspended window, as when the profile was opened from standby, acts like
        // close.
        if (pWindow.m_bClose || (pWindow.m_bBack && m_pPrevObj == null))
        {
            _ForgetPrevious();
            _CloseMenuWindow();
        }
        else if (pWindow.m_bBack)
        {
            _Hide(pWindow);
            _ReturnToPrevious();
        }
        else if (pWindow.m_bFort)
        {
            _Leave(SceneName.MapViewer);
        }
    }

    private void _StepOptionMenu()
    {
        var pWindow = m_pOptionMenuMng;
        if (!pWindow.m_bClose)
        {
            if (pWindow.IsGameReset())
                _RestartFromTitle();
        }
        else if (!pWindow.m_bRestart)
        {
            _CloseMenuWindow();
        }
        else if (m_pAutoUploadProc.SendAndWait())
        {
            FortressScene.DropSync();
            _RestartFromTitle();
        }
    }
}
