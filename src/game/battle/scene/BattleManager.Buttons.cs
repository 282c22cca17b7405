/*
 * Sends the clicks of the scene's buttons through one handler, which lets most of them act only in
 * a fitting state. Leaving a battle, or cancelling a rematch, first opens a dialog through
 * _ShowExitDialog. _ReadExitDialog later turns its answer into flags, and m_bBattleCancel tells it
 * whether a cancel or an exit was asked about. Cancelling an ordinary matching and asking for the
 * next opponent send their message without a question.
 */
namespace Velmora.Game;

// The scene's own buttons, and the dialogs that they open.
public sealed partial class BattleManager
{
    private static readonly (int iSteps, Msg eLabel)[] s_pPlaySpeeds =
        [(1, Msg.IFO_REPLAY_SPEED_1X), (2, Msg.IFO_REPLAY_SPEED_2X), (4, Msg.IFO_REPLAY_SPEED_4X)];

    private Node m_pExitGameBtn = null!;
    private Node m_pCanselMatchingBtn = null!;
    private Node m_pNextMatchingBtn = null!;
    private Node m_pReplayEndBtn = null!;
    private Node m_pReplaySpeedBtn = null!;

    private DialogBoxManager? m_pDialogMng;
    private bool m_bExitDialog;
    private int m_iPlaySpeedIndex;

    /// <summary>
    /// False also when there is no dialog, so a missing one counts as answered.
    /// </summary>
    private static bool IsDialogUnanswered => GlobalVariable.m_pDialogBoxMng is { m_bOk: false, m_bClose: false };

    /// <summary>The steps that one frame runs.</summary>
    private int PlaySpeed => s_pPlaySpeeds[m_iPlaySpeedIndex].iSteps;

    public void PikOnButtonClick(Node pButton)
    {
        // Stands before the tutorial check, so the speed can change during a lesson too. The click
        // then falls through to the final return and makes no enter sound.
        if (pButton == m_pReplaySpeedBtn)
            _ChangePlaySpeed();
        if (InTutorial)
            return;

        // A cancel that is still pending blocks both matching buttons, so it cannot be sent twice.
        var bChoosing = m_eState == State.TouchWait && !m_bBattleCancel;
        if ((pButton == m_pExitGameBtn || pButton == m_pReplayEndBtn) && IsPlaying)
            _AskToExit();
        else if (pButton == m_pCanselMatchingBtn && bChoosing)
            _CancelBattle();
        else if (pButton == m_pNextMatchingBtn && bChoosing)
            _NextOpponent();
        else
            return;
        _PlaySE(SE_LIST.SYS_ENTER);
    }

    private void _BindButtons(Node pPanel)
    {
        m_pExitGameBtn = Bind("Battle/ExitGameBtn");
        m_pCanselMatchingBtn = Bind("Battle/CanselMatchingBtn");
        m_pNextMatchingBtn = Bind("Battle/NextMatchingBtn");
        m_pReplayEndBtn = Bind("Replay/EndBtn");
        m_pReplaySpeedBtn = Bind("Replay/SpeedBtn");
        m_pNextMatchingBtn.Get<Label>("Label").Text = $"{GlobalVariable.m_iMatchingCost}";
        m_pReplayEndBtn.Get<Label>("Label").Text = MessageManager.GetText(Msg.DLG_BTN_BACK);
        // All start hidden. _StepFadeIn and _StartBattleMessage show those that suit the type of
        // battle.
        _HideButtons();

        Node Bind(string strPath)
        {
            var pButton = pPanel.Child(strPath);
            pButton.Get<Button>().Clicked += () => PikOnButtonClick(pButton);
            return pButton;
        }
    }

    private void _HideButtons() => m_pExitGameBtn.Active = m_pCanselMatchingBtn.Active = m_pNextMatchingBtn.Active =
        m_pReplayEndBtn.Active = m_pReplaySpeedBtn.Active = false;

    /// <summary>
    /// Wraps around: from index 2, (2 + 1) % 3 gives 0, so 4x is followed by 1x.
    /// </summary>
    private void _ChangePlaySpeed() => _SetPlaySpeed((m_iPlaySpeedIndex + 1) % s_pPlaySpeeds.Length);

    private void _SetPlaySpeed(int iIndex)
    {
        m_iPlaySpeedIndex = iIndex;
        m_pReplaySpeedBtn.Get<Label>("Label").Text = MessageManager.GetText(s_pPlaySpeeds[iIndex].eLabel);
        m_pCharaMng.SetAnimationSpeed(PlaySpeed);
        MapManager.SetFacilityAnimSpeed(PlaySpeed);
    }

    private void _AskToExit()
    {
        if (PlayType == BattlePlayType.Replay)
            _ShowExitDialog(Msg.DLG_REPLAY_EXIT_TITLE, Msg.DLG_REPLAY_EXIT_MSG);
        else if (PlayType == BattlePlayType.Recovery)
            _ShowExitDialog(Msg.DLG_REPLAY_EXIT_TITLE, Msg.DLG_RECOVERY_EXIT_GAME_MSG);
        else
            _ShowExitDialog(Msg.DLG_BATTLE_EXIT_GAME_TITLE, Msg.DLG_BATTLE_EXIT_GAME_MSG);
    }

    /// <summary>
    /// m_bMatchingFlag tells the two uses of the cancel message apart: false here, true in
    /// _NextOpponent, which wants another opponent. Both set it before sending.
    /// </summary>
    private void _CancelBattle()
    {
        (m_bBattleCancel, m_bMatchingFlag) = (true, false);
        if (m_bRematchFlag)
            _ShowExitDialog(Msg.DLG_BATTLE_CANSEL_TITLE, Msg.DLG_BATTLE_CANSEL_MSG);
        else
            _SendMatchingCanselMessage();
    }

    private void _NextOpponent()
    {
        if (GlobalVariable.IsSufficientAssetCost(AssetCostKind.Gold, GlobalVariable.m_iMatchingCost))
        {
            m_bMatchingFlag = true;
            _SendMatchingCanselMessage();
            return;
        }

        GlobalVariable.ShowDialog(
            BtnType.OkBtn, MessageManager.GetText(Msg.DLG_MALTIPLAY_TITLE), MessageManager.GetText(Msg.DLG_MATCHING_ERROR_MSG));
        // _StepMatchingError closes the dialog and returns to TouchWait, once it is answered or
        // the countdown has run out.
        m_eState = State.MatchingError;
    }

    private void _ShowExitDialog(Msg eTitle, Msg eText)
    {
        var strWarning = m_bRematchFlag ? MessageManager.GetText(Msg.DLG_REMATCH_BATTLE_EXIT_MEG) : "";
        m_pDialogMng = GlobalVariable.ShowDialog(
            BtnType.SelectBtn, MessageManager.GetText(eTitle), MessageManager.GetText(eText), false, strWarning);
        m_bExitDialog = true;
    }

    private void _ReadExitDialog()
    {
        // Waits for m_bClose: m_bOk alone does not end the wait while the dialog is alive.
        if (m_pDialogMng.IsAlive() && !m_pDialogMng.m_bClose)
            return;
        if (m_pDialogMng?.m_bOk != true)
        {
            // After a no the flag has to fall, or the matching buttons would stay blocked.
            m_bBattleCancel = false;
        }
        else if (m_bBattleCancel)
        {
            _SendMatchingCanselMessage();
        }
        else
        {
            // A yes without a pending cancel means leaving the battle. _ForgetLastBattle puts
            // these flags back before the next one.
            m_bExitGame = m_bEscape = m_pBattleResultUI.m_bEscape = true;
            IsCancel = false;
        }

        _CloseDialog();
    }

    private void _CloseDialog()
    {
        // The reference must be cleared as well, since IsDropTap refuses every tap while
        // m_pDialogMng is set.
        GlobalVariable.CloseDialog();
        (m_pDialogMng, m_bExitDialog) = (null, false);
    }
}
