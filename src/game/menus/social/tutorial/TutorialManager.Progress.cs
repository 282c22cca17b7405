/*
 * Closes a tutorial script and records the result for the next start. _EndScript hides the
 * presentation, marks either an event flag or the main progress, sends the data, and then stops or
 * goes straight on with the script the record now names. The main progress is one index, while
 * some scripts also keep an entry of their own. The saved step returns to 0 whenever progress is
 * recorded, so that the next script starts at its beginning.
 */
namespace Velmora.Game;

// The end of a script, and what it leaves in the player's record.
public sealed partial class TutorialManager
{
    private const int NoEventFlag = -1;
    private const int MainLineFinished = (int)Tutorial.Recovery;

    private static readonly TimeSpan s_tFirstShield = TimeSpan.FromDays(3);

    /// <summary>An event's script marks a column of the event's flag row instead of the main progress.</summary>
    private bool m_bSpEventMode;
    private int m_iEventID;
    private int m_iEventKind;
    private int m_iEventFlagID;

    /// <summary>Closes the opening scripts without waiting for the END of the last.</summary>
    public void TutorialStartEnd()
    {
        // Only Start03 moves the record on to Edit; for another script just the saved step is
        // reset. The running script is not stopped here.
        if (m_eTutorialType == Tutorial.Start03)
            _LeaveOpening();
        Player.SetTutorialStep(0);
        Sync.AddSyncTutorial();
        Sync.SendAllData();
    }

    private void _EndScript(bool bChain)
    {
        DispOff();
        // Must be read before InitMode below, which works the mode out anew for the next script.
        if (m_bSpEventMode)
            _MarkEventFlag();
        else
            _RecordProgress();
        Sync.SendAllData();

        if (bChain)
        {
            // Relies on the record just written: with the saved step at 0, SetStep stores -1 and
            // NextStep performs step 0.
            InitMode((Tutorial)Player.GetTutorialIndex());
            SetStep(Player.iTutorialStep);
            NextStep();
        }
        else
        {
            (m_bProcess, m_pNowContentItem) = (false, null);
        }

        if (m_eTutorialType is not (Tutorial.Multi or Tutorial.Ending) || Home is not { } pHome)
            return;

        // Asking for the language settles it: the device's is stored when none is set.
        if (m_eTutorialType == Tutorial.Ending)
            GlobalVariable.GetSystemData().GetLanguage();
        pHome.CheckSpecialEvent();
    }

    /// <summary>
    /// Single3 and Recovery set only their own entry, and Start01 and Start02 store the number of
    /// the following script in theirs. Other scripts raise the main index by one, except that
    /// Ending jumps to MainLineFinished; an index beyond Ending is left alone.
    /// </summary>
    private void _RecordProgress()
    {
        var iMain = Player.GetTutorialIndex();
        switch (m_eTutorialType)
        {
            case Tutorial.Single3 or Tutorial.Recovery:
                Player.SetTutorialIndex(m_eTutorialType, 1);
                break;
            case Tutorial.Start01 or Tutorial.Start02:
                Player.SetTutorialIndex(m_eTutorialType, (int)m_eTutorialType + 1);
                break;
            case Tutorial.Start03:
                _LeaveOpening();
                break;
            case var _ when iMain <= (int)Tutorial.Ending:
                Player.SetTutorialIndex(iMain == (int)Tutorial.Ending ? MainLineFinished : iMain + 1);
                break;
        }
        Player.SetTutorialStep(0);
        Sync.AddSyncTutorial();

        if (m_eTutorialType == Tutorial.PreMulti)
        {
            var tEnd = GlobalVariable.GetNowTime() + s_tFirstShield;
            GlobalVariable.SetShield(tEnd);
            Sync.AddSyncShieldTime(tEnd);
        }
    }

    private static void _LeaveOpening()
    {
        Player.SetTutorialIndex(Tutorial.Start03, 0);
        Player.SetTutorialIndex((int)Tutorial.Edit);
    }

    /// <summary>
    /// With NoEventFlag neither the flag nor the saved step changes. InitMode defaults to column 0,
    /// so a caller must pass -1 to get this.
    /// </summary>
    private void _MarkEventFlag()
    {
        if (m_iEventFlagID == NoEventFlag)
            return;

        Player.SetEventFlag(m_iEventID, m_iEventKind, m_iEventFlagID, 1);
        Player.SetTutorialStep(0);
        Sync.AddSpecialEventFlagUpdate();
    }
}
