/*
 * Shortens the remaining rest of the player's resting heroes when a boost begins and stretches it
 * when the boost ends. SetBoost and EndBoost each pass their own formula to _RetimeRests, which
 * rewrites the rests and then sends the base itself. _Process calls EndBoost once IsEndBoost is
 * true.
 */
namespace Velmora.Game;

// The boost, which shortens the rest of every hero.
public sealed partial class HeroBaseClass
{
    public int m_iBoost = 1;

    private readonly FacilityEffect m_pBoostEffect = FacilityEffect.Boost();

    public int GetBoostValue() => m_iBoost;

    public override void SetBoost(bool bTimeSet)
    {
        m_bBoost = true;
        if (bTimeSet)
            m_tBoostEndTime = GlobalVariable.GetNowTime() + GetItem().m_tBoost;
        m_pBoostEffect.Show(Node);
        // With a factor of 4, 3600 seconds left become 900. A factor of 0 would make the
        // whole-number division throw, so it leaves no rest instead.
        _RetimeRests(lSeconds => m_iBoost == 0 ? 0 : lSeconds / m_iBoost, bSendEach: true);
    }

    public void EndBoost()
    {
        m_bBoost = false;
        m_pBoostEffect.Hide();
        _RetimeRests(lSeconds => lSeconds * m_iBoost, bSendEach: false);
    }

    /// <param name="bSendEach">Each hero's new rest is also queued and sent on its own, before the base.</param>
    private void _RetimeRests(Func<long, long> retime, bool bSendEach)
    {
        var pUpload = FacilityAutoUpload.Instance;
        var tNow = GlobalVariable.GetNowTime();
        foreach (var pHero in GlobalVariable.GetPossessHeroList())
        {
            if (!CharacterManager.Instance.IsHeroWaitTime(pHero.m_eType))
                continue;
            // The rest left is the wait time minus now, cut to whole seconds; the new one is
            // counted from the same moment.
            pHero.SetWaitTime(tNow.AddSeconds(retime((long)(DateText.Parse(pHero.GetWaitTime()) - tNow).TotalSeconds)));
            if (!bSendEach)
                continue;
            pUpload.AddSyncUnitSaveData();
            pUpload.SendAllData();
        }
        GlobalVariable.SetHeroBeseInfo(this);

        pUpload.AddSyncUnitSaveData();
        pUpload.AddSyncData(SYNC_DATA_TYPE.MOVE, m_sBlockPos, this);
        pUpload.SendAllData();
    }
}
