/*
 * InitAttack sets a number of chains on one building near the cast cell, and Process hits that
 * building once, then moves the chains upwards at a steady pulse. Chains run in list order and
 * share the list that _HoldsChain searches, so a building taken by one is closed to the others. A
 * chain that finds nothing above stops and may burst, and the spell ends when the count of stopped
 * chains reaches the number of chains.
 */
namespace Velmora.Game;

/// <summary>
/// Chains of lightning that climb from building to building, stunning each, and burst where they can climb no further.
/// Power: the damage of a hit; A: of a burst; B: chains; C: the widest reach of a burst; D: seconds of stun.
/// </summary>
public sealed class FeverClass : MagicBaseClass
{
    private const int PulseSteps = 15;
    /// <summary>
    /// Columns searched to either side, in the order 0, -1, +1, -2, +2.
    /// </summary>
    private const int SearchWidth = 2;

    private readonly List<FeverInfo> m_pFeverList = [];
    private int m_iFrame;

    /// <summary>Chains that have stopped, with a burst or without.</summary>
    private int m_iFeverCount;
    private int m_iCheckWidthMax;
    private int m_iStunFrame;
    private int m_iMaxDamage;

    public override void InitAttack(Component? obj)
    {
        var pRank = GetRank(m_iLevel);
        (m_iMaxDamage, m_iCheckWidthMax) = (pRank.GetPramA(), pRank.GetPramC());
        m_iStunFrame = (int)(pRank.GetPramD() * StepsPerSecond);
        // With no target the list stays empty, and Process ends the spell in its first step, as 0
        // stopped chains out of 0 is enough.
        if (GetFacility(m_sBlockPos) is not { } pFirst)
            return;
        // The target is looked up once, before the loop: with a chain on it, GetFacility would no
        // longer return it. A rank with 0 chains still gets one.
        for (var i = 0; i < Math.Max(1, pRank.GetPramB()); i++)
            m_pFeverList.Add(new FeverInfo(pFirst));
    }

    public override void Process()
    {
        // All chains start on the same building, so it is hit once here and not once per chain.
        // They part at the first pulse, in step 15.
        if (m_iFrame == 0 && m_pFeverList.Count > 0)
        {
            _Hit(m_pFeverList[0].m_pFacilityBaseClass);
        }
        else if (m_iFrame % PulseSteps == 0)
        {
            foreach (var pChain in m_pFeverList)
            {
                if (!pChain.m_bFever)
                    _Climb(pChain);
            }
        }

        m_iFrame++;
        m_bAllEnd = m_iFeverCount >= m_pFeverList.Count;
    }

    /// <summary>The nearest hostile building around a cell that no chain stands on; of two, the left one.</summary>
    public FacilityBaseClass? GetFacility(FacilityBlockPos sCell)
    {
        for (var iDistance = 0; iDistance <= SearchWidth; iDistance++)
        {
            if ((_FindFree(sCell.x - iDistance, sCell.y) ?? _FindFree(sCell.x + iDistance, sCell.y)) is { } pFacility)
                return pFacility;
        }

        return null;
    }

    private FacilityBaseClass? _FindFree(int x, int y)
    {
        foreach (var pFacility in Facilities)
        {
            if (pFacility.IsAt(x, y) && _IsFoe(pFacility) && !_HoldsChain(pFacility))
                return pFacility;
        }

        return null;
    }

    /// <summary>
    /// Stopped chains count too, so the building where one ended stays closed. One that a chain has
    /// climbed away from is open again, unless another chain is still on it.
    /// </summary>
    private bool _HoldsChain(FacilityBaseClass pFacility)
    {
        foreach (var pChain in m_pFeverList)
        {
            if (pChain.m_pFacilityBaseClass == pFacility)
                return true;
        }

        return false;
    }

    private void _Climb(FeverInfo pChain)
    {
        var sCell = pChain.m_pFacilityBaseClass.m_sBlockPos;
        // Starts from the row above the chain's present building, so a chain that moves sideways
        // still gains a row.
        if (GetFacility(sCell with { y = sCell.y + 1 }) is { } pAbove)
        {
            _Hit(pAbove);
            pChain.m_pFacilityBaseClass = pAbove;
            pChain.m_iHitCount++;
            return;
        }

        pChain.m_bFever = true;
        m_iFeverCount++;
        // The count starts at 1 for the shared first hit, so a chain that never climbed stops
        // without a burst.
        if (pChain.m_iHitCount > 1)
            _Burst(pChain);
    }

    private void _Hit(FacilityBaseClass pFacility)
    {
        _Shock(pFacility, m_iAddDamage);
        _PlaySound(SE_LIST.EFFECT_FEVER_A);
        _ShowEffect(EffectType.MagicFever01, pFacility.GetPosition().Raised(RoomMiddle));
    }

    private void _Burst(FeverInfo pChain)
    {
        var pLast = pChain.m_pFacilityBaseClass;
        // The reach grows with the climb up to the rank's limit: with a limit of 3, a chain that
        // hit 2 buildings reaches 2 cells, and one that hit 5 reaches 3.
        var sArea = CellRun.Around(pLast.m_sBlockPos, Math.Min(m_iCheckWidthMax, pChain.m_iHitCount));
        foreach (var pUnit in Units)
        {
            if (_IsFoe(pUnit) && sArea.Contains(pUnit.m_sBlockPos))
                _Hurt(pUnit, m_iMaxDamage);
        }

        foreach (var pFacility in Facilities)
        {
            if (_IsFoe(pFacility) && sArea.Contains(pFacility.m_sBlockPos))
                _Shock(pFacility, m_iMaxDamage);
        }

        _PlaySound(SE_LIST.EFFECT_FEVER_B);
        _ShowEffect(EffectType.MagicFever02, pLast.GetPosition().Raised(RoomMiddle));
    }

    /// <summary>
    /// Both the climbing hits and the burst go through here, so either one stuns a building for the
    /// rank's time. Units caught in a burst take damage only.
    /// </summary>
    private void _Shock(FacilityBaseClass pFacility, int iDamage)
    {
        pFacility.AddDamage(iDamage, false, null, false);
        pFacility.SetStun(m_iStunFrame);
        pFacility.GetResource(iDamage);
    }

    private sealed class FeverInfo(FacilityBaseClass pFirst)
    {
        public FacilityBaseClass m_pFacilityBaseClass = pFirst;
        public int m_iHitCount = 1;

        /// <summary>The chain has stopped.</summary>
        public bool m_bFever;
    }
}
