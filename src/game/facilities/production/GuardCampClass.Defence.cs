/*
 * Takes the camp through a battle in four states: Idle until the start message, Watching until
 * Sortie reports an attacker near, Sending until the last line of units is spent, then Stopped.
 * _UpdateDefence is the frame step, called from _Process. It draws on m_pEmployUnitData, which it
 * uses up line by line.
 */
namespace Velmora.Game;

// In a battle: watch the row, then send the stationed units out one at a time.
public sealed partial class GuardCampClass
{
    private const int WatchInterval = 30;
    private const int TutorialSendInterval = 15;

    private DefenceState m_eDefenceState;
    private int m_iTimer;
    /// <summary>
    /// Starts below zero, so the first unit need not wait for an interval once the state turns to
    /// Sending.
    /// </summary>
    private int m_iUnitActiveTime = -1;
    private int m_iUnitActiveIntervalTime;
    private int m_iUseEmployUnitIndex;
    private int m_iUseEmployUnitNum;

    private enum DefenceState
    {
        Idle,
        Watching,
        Sending,
        Stopped,
    }

    public override void PikOnBattleStartMessage()
    {
        base.PikOnBattleStartMessage();
        if (m_eDefenceState == DefenceState.Idle)
            m_eDefenceState = DefenceState.Watching;
    }

    private void _UpdateDefence()
    {
        if (m_eDefenceState == DefenceState.Watching)
            _UpdateWatching();

        // The count goes on falling during a collapse, so a unit follows in the first frame after it.
        if (m_eDefenceState != DefenceState.Sending || --m_iUnitActiveTime > 0 || MapManager.IsBreakEventWaiting())
            return;

        _SendUnit();
        m_iUnitActiveTime = m_iUnitActiveIntervalTime;
    }

    private void _UpdateWatching()
    {
        // A timer of 30 lets 30 calls pass and looks for attackers again on the 31st.
        if (m_iTimer-- > 0)
            return;

        if (_IsHitCharacter())
            m_eDefenceState = DefenceState.Sending;
        else
            m_iTimer = WatchInterval;
    }

    private bool _IsHitCharacter() => Sortie.IsAttackerNear(this);

    private void _SendUnit()
    {
        if (m_pEmployUnitData.GetEmployUnit(m_iUseEmployUnitIndex) is not { m_iNum: > 0 } pUnit
            || Sortie.SendDefender(this, pUnit.m_eCharaType, $"Enemy{m_iUseEmployUnitNum}") == null)
        {
            return;
        }

        // Counted off only after Sortie has delivered the unit; on null the same line is tried
        // again after the next interval.
        pUnit.SubCapacityNum(1);
        m_iUseEmployUnitNum++;
        var pEmployed = GlobalVariable.m_pEnemySaveData.pEmployUnit;
        if (pEmployed.Find(pRecord => pRecord.IsCamp() && pRecord.m_eCharaType == pUnit.m_eCharaType) is { } pSent)
            pEmployed.Remove(pSent);

        // With lines of 2 and 1 units, the second unit moves the index to 1 and the third moves it
        // to 2, which ends the sending.
        if (pUnit.m_iNum == 0 && ++m_iUseEmployUnitIndex >= m_pEmployUnitData.GetEmployUnitNum())
            m_eDefenceState = DefenceState.Stopped;
    }
}
