/*
 * Fetches what a battle needs before play and hands over to _StartBuild. Each request is a pair:
 * one method creates it and sets the state that waits for it, and the matching step calls _Poll on
 * each pass and reads the reply once that returns true. A failed request or unreadable reply goes
 * through _FailRequest to the error state. Giving an opponent back works the same way, then leads
 * either to another battle or home. _SendBattleStart stands apart, as nothing waits for its
 * answer.
 */
using System.Globalization;

namespace Velmora.Game;

// What the server is asked before play: for an opponent, a rematch or a recording.
public sealed partial class BattleManager
{
    private const string MatchingUnreadableCode = "0501";
    private const string ReplayUnreadableCode = "0502";
    private const string CancelUnreadableCode = "0506";
    private const string RematchUnreadableCode = "0536";
    private const string NotFoundCode = "NOT FOUND";
    private const string LessonOpponent = "data/NPC/SaveData";

    public string? m_strEnemyPlayerID;
    /// <summary>
    /// Stays null in the lesson, a rematch and a replay, so readers must allow for that.
    /// </summary>
    public ResultEnemyDownload? m_pResultEnemyDownload;

    private ServerRequest<ResultEnemyDownload> m_pMatchingRequest = null!;
    private ServerRequest<ResultRematchDownload> m_pRematchRequest = null!;
    private ServerRequest<ResultReplayDownload> m_pReplayRequest = null!;
    private ServerRequest<ResultBase> m_pCancelRequest = null!;

    /// <summary>1 in the second search, after one that found nobody.</summary>
    private int m_iResetFlag;

    /// <summary>The opponent is given back for another one.</summary>
    private bool m_bMatchingFlag;

    /// <summary>The opponent is given back to go home.</summary>
    private bool m_bBattleCancel;

    /// <summary>
    /// Read by _StepErrorFade to choose the scene that follows the error.
    /// </summary>
    private bool m_bNotFoundError;

    /// <summary>
    /// The reply holds the platform as text; an unknown value, or no download at all, gives None.
    /// </summary>
    public PlatformType GetEnemyPlatformType() => m_pResultEnemyDownload?.platformtype switch
    {
        "4" => PlatformType.Android,
        "5" => PlatformType.Iphone,
        "6" => PlatformType.Vita,
        _ => PlatformType.None,
    };

    /// <summary>
    /// The lesson reads its opponent from the assets and goes straight to building, so no request
    /// is made and no opponent id is set.
    /// </summary>
    private void _MatchingStart()
    {
        if (_InTutorial(Tutorial.Multi))
        {
            GlobalVariable.SetEnemyInfo(Json.Read<PlayerSaveDataServer>(Assets.Text(LessonOpponent)));
            _StartBuild();
            return;
        }

        var pBody = new _matching_search_send_info
        {
            rank = (int)GlobalVariable.m_eBattleLevel,
            cost = GlobalVariable.m_iMatchingCost,
            reset = m_iResetFlag,
            rentalpid = GlobalVariable.GetRentalHeroInfo(0)?.GetUserID(),
        };
        m_pMatchingRequest = new("matching_search", pBody, MatchingUnreadableCode);
        m_eState = State.EnemyDownload;
    }

    private void _EnemyDownloadProc()
    {
        if (!_Poll(m_pMatchingRequest))
            return;
        m_pResultEnemyDownload = m_pMatchingRequest.Result;
        // A reply can succeed and still carry no opponent, which is what missing field data means
        // here.
        if (m_pResultEnemyDownload.fielddata is { } pEnemy)
        {
            GlobalVariable.SetEnemyInfo(pEnemy);
            m_strEnemyPlayerID = m_pResultEnemyDownload.pid;
            _StartBuild();
        }
        else if (m_iResetFlag == 0)
        {
            // The first empty search, with reset 0, goes back to State.None with reset 1; a second
            // empty one finds the flag set and ends in the not-found error. The flag is what keeps
            // the search from repeating without end.
            m_iResetFlag = 1;
            m_eState = State.None;
        }
        else
        {
            m_bNotFoundError = true;
            _FailRequest(NotFoundCode);
        }
    }

    private void _RematchDownload()
    {
        m_pRematchRequest = new("rematch_start", null, RematchUnreadableCode);
        m_eState = State.RematchDownload;
    }

    private void _RematchDownloadProc()
    {
        if (!_Poll(m_pRematchRequest))
            return;
        var pReply = m_pRematchRequest.Result;
        if (!_InstallSnapshots(pReply.offpredata, pReply.deffpredata))
        {
            _FailRequest(RematchUnreadableCode);
            return;
        }

        m_strEnemyPlayerID = pReply.deffpid;
        // Comes after the snapshots are installed, since the player's data has just been replaced
        // by the attacker's.
        _RebuildArmy();
        _StartBuild();
    }

    private void _DownloadReplayData()
    {
        var pBody = new _battle_playh_send_info { replayseq = GlobalVariable.m_strReplaySeqID };
        m_pReplayRequest = new("battle_play", pBody, ReplayUnreadableCode);
        m_eState = State.ReplayDownload;
    }

    private void _ReplayDownloadProc()
    {
        if (!_Poll(m_pReplayRequest))
            return;
        var pReply = m_pReplayRequest.Result;
        // The checks run in this order and stop at the first failure. Installing the snapshots is
        // last, so a bad seed or log leaves the player's and opponent's data untouched.
        if (!int.TryParse(pReply.randomvariable, CultureInfo.InvariantCulture, out m_iRandomSeedValue)
            || !BattleLogManager.Initialize(m_iRandomSeedValue, pReply.historydata)
            || !_InstallSnapshots(pReply.offpredata, pReply.deffpredata))
        {
            _FailRequest(ReplayUnreadableCode);
            return;
        }

        GlobalVariable.FacilityDataOffenceCapacity();
        _RebuildArmy();
        // Set once everything has been read, so a failed download does not leave the scene in
        // replay mode.
        m_bReplayMode = true;
        _StartBuild();
    }

    /// <summary>Puts the attacker in the player's place and the defender in the opponent's, if both can be read.</summary>
    private static bool _InstallSnapshots(string strAttacker, string strDefender)
    {
        // Both are parsed before either is installed; otherwise an unreadable defender would leave
        // the attacker in the player's place.
        if (Json.TryRead<PlayerSaveDataServer>(strAttacker) is not { } pAttacker
            || Json.TryRead<PlayerSaveDataServer>(strDefender) is not { } pDefender)
            return false;
        GlobalVariable.SetPlayerInfo(pAttacker);
        GlobalVariable.SetEnemyInfo(pDefender);
        return true;
    }

    /// <summary>
    /// m_bMatchingFlag must be set before this is called, as it decides here about the rental and
    /// in _StepMachingCansel about where to go.
    /// </summary>
    private void _SendMatchingCanselMessage()
    {
        // A rented hero goes along to the next opponent, but not home.
        if (!m_bMatchingFlag)
            GlobalVariable.EraseRentalEmployUnit();
        var pBody = new _matching_cancel_send_info { cancelpid = m_strEnemyPlayerID };
        m_pCancelRequest = new("matching_cancel", pBody, CancelUnreadableCode);
        m_eState = State.MachingCansel;
    }

    private void _StepMachingCansel()
    {
        if (!_Poll(m_pCancelRequest))
            return;
        if (m_bMatchingFlag)
        {
            _StartTransitionIn();
            // The search is paid for after the server has accepted the return, so a failed cancel
            // costs nothing.
            GlobalVariable.UseAssetCost(AssetCostKind.Gold, GlobalVariable.m_iMatchingCost);
        }
        else
        {
            _ExitGame();
        }
    }

    /// <summary>Tells the server that play has begun. Play goes on whatever it answers.</summary>
    private void _SendBattleStart()
    {
        // A recovery names the recording and a raid the opponent with the rental costs; the lesson
        // and other kinds of play send nothing.
        if (PlayType == BattlePlayType.Recovery)
        {
            var pBody = new _recovery_start_send_info { replayseq = GlobalVariable.m_strReplaySeqID };
            NetworkManager.Connect("recovery_start", pBody);
        }
        else if (PlayType == BattlePlayType.Multiplaye && !_InTutorial(Tutorial.Multi))
        {
            NetworkManager.Connect("battle_start", new _battle_start_send_info
            {
                deffpid = m_strEnemyPlayerID,
                CostOff = GlobalVariable.DiscountValueHeroRental,
                Cost = GlobalVariable.ValueHeroRental,
            });
        }
    }

    /// <returns>Whether the request has succeeded. A failure takes the scene to its error state.</returns>
    private bool _Poll<T>(ServerRequest<T> pRequest) where T : ResultBase, new()
    {
        // A request on its way is no stall.
        var eState = pRequest.Poll(bShowError: false);
        if (eState == RequestState.Running)
            GlobalVariable.ResetTime();
        if (eState == RequestState.Failed)
            _FailRequest(pRequest.ErrorCode);
        return eState == RequestState.Succeeded;
    }

    private void _FailRequest(string? strCode)
    {
        _Fail(strCode);
        // The screen may still be covered when a request fails, so it is faded in for the error
        // dialog.
        if (m_pFadeMng.GetAlphaValue() > 0f)
            m_pFadeMng.StartBlackFadeIn(FortressScene.FadeSeconds);
    }
}
