/*
 * Runs a collapse as a chain of phases that UpdateBreakLine advances by one step per call.
 * BreakFacility enters a row in m_pBreakLineList and starts the chain: Start sets off the shake,
 * Shake counts frames and then crushes certain facilities in the rows, Waiting lowers what is
 * above bit by bit, and End removes the rows, pays the rewards and returns to None. Rows reported
 * during Waiting or End are kept in m_pNextBreakLineList and fed back once the chain is idle
 * again. All phases share one frame counter.
 */
namespace Velmora.Game;

// A row whose facilities are all broken collapses: the map shakes, and everything above sinks by one row.
public static partial class MapManager
{
    /// <summary>
    /// Durations are counted in calls of UpdateBreakLine, not in seconds.
    /// </summary>
    private const int ShakeFrames = 120;
    private const int HurriedShakeFrames = 30;
    private const int SinkFrames = 15;
    /// <summary>
    /// The step of the sinking, out of SinkFrames, at which the rush effect is created.
    /// </summary>
    private const int BreakRushFrame = 5;
    private const float SinkShakePower = 1.25f;

    private static readonly Vector3 s_vBackgroundEffectPos = new(0f, 0f, 29f);

    public static readonly List<int> m_pBreakLineList = [];
    public static readonly List<int> m_pNextBreakLineList = [];
    public static BreakBlockEvent m_eBreakBlockEvent;
    public static bool m_bFirstBreakRush;

    private static int m_iBreakFrame;
    private static int m_iBreakEndFrame;
    private static int m_iBreakPointX;
    private static int m_iNextBreakPointX;
    private static EffectBaseClass? m_pEffBase;

    /// <summary>
    /// Runs from the top only once the list has been sorted, which happens at the end of the shake.
    /// The order matters because taking out a row renumbers those above it: with rows 2 and 5,
    /// handling 5 first leaves 2 valid, while the reverse would turn 5 into 4.
    /// </summary>
    private static IEnumerable<int> BreakLinesFromTop => Enumerable.Reverse(m_pBreakLineList).Where(y => y <= TopRow);

    public static bool IsBreakEvent() => m_eBreakBlockEvent != BreakBlockEvent.None;
    public static bool IsBreakEventWaiting() => m_eBreakBlockEvent == BreakBlockEvent.Waiting;
    public static void SetFirstBreakRush(bool bRush) => m_bFirstBreakRush = bRush;
    public static void ResetBreakFrame() => m_iBreakFrame = 0;

    /// <summary>The row that <paramref name="y"/> will be after the running collapse.</summary>
    public static int GetNextBreakLine(int y) => y - m_pBreakLineList.Count(iLine => iLine < y);

    /// <summary>Whether a row has ground above it and nothing left standing to carry it.</summary>
    public static bool IsBreakSection(int y) =>
        m_pFacilityList != null
        && GlobalVariable.m_pNpcMapData?.IsDisableBreakRush() != true
        && _InRow(_GetCheckList(FacilityTypeForCheck.All), y).All(pFacility => pFacility.IsBrokenMode())
        && GetBlockLineCount(y + 1) > 0;

    /// <summary>A facility at column <paramref name="x"/> of row <paramref name="y"/> has broken.</summary>
    public static void BreakFacility(int y, int x)
    {
        // From here on the set of sinking rows is fixed, so a further row has to wait for the next
        // collapse.
        if (m_eBreakBlockEvent is BreakBlockEvent.Waiting or BreakBlockEvent.End)
        {
            // Stored under its later number: with rows 1 and 3 collapsing, row 4 is noted as 4 - 2
            // = 2.
            var iLater = GetNextBreakLine(y);
            if (!m_pNextBreakLineList.Contains(iLater))
                m_pNextBreakLineList.Add(iLater);
            // One column serves all waiting rows. While a single row waits, each new report
            // replaces it; from the second row on it stays.
            if (m_pNextBreakLineList.Count == 1)
                m_iNextBreakPointX = x;
            return;
        }

        // A row without any facility of the check list also passes IsBreakSection, as All holds
        // for an empty row; ground above it is still required. Before the check lists are built no
        // row passes.
        if (!IsBreakSection(y) || m_pBreakLineList.Contains(y))
            return;
        m_pBreakLineList.Add(y);
        // A row that joins during the shake keeps the phase but sets the counter back to 0, so the
        // full 120 frames run again for all rows.
        _EnterPhase(m_eBreakBlockEvent == BreakBlockEvent.None ? BreakBlockEvent.Start : m_eBreakBlockEvent, ShakeFrames);
        if (m_pBreakLineList.Count == 1)
            m_iBreakPointX = x;

        // The first collapse can take along every other row that is ready at this moment. The flag
        // is used up by the first accepted row, whether or not others were found.
        if (m_bFirstBreakRush)
            m_pBreakLineList.AddRange([.. Rows.Where(IsBreakSection).Except(m_pBreakLineList)]);
        m_bFirstBreakRush = false;
    }

    /// <summary>Cuts the shake short, for a battle that is about to show its result.</summary>
    public static void ImmediatelyBreakEvent()
    {
        if (m_eBreakBlockEvent != BreakBlockEvent.Shake)
            return;
        // With an end at 120, a counter at 40 jumps to 90 and leaves the last 30 frames. A counter
        // already at 90 or more jumps to 120, and the next step ends the shake.
        var iNearEnd = m_iBreakEndFrame - HurriedShakeFrames;
        m_iBreakFrame = m_iBreakFrame < iNearEnd ? iNearEnd : m_iBreakEndFrame;
    }

    public static void UpdateBreakLine()
    {
        if (m_pNextBreakLineList.Count > 0 && m_eBreakBlockEvent <= BreakBlockEvent.Shake)
        {
            // In these phases BreakFacility does not write to the list being walked, which ForEach
            // would answer with an exception. Each row is judged again there and dropped if it no
            // longer qualifies.
            m_pNextBreakLineList.ForEach(y => BreakFacility(y, m_iNextBreakPointX));
            m_pNextBreakLineList.Clear();
        }

        switch (m_eBreakBlockEvent)
        {
            case BreakBlockEvent.Start: _BreakStartProc(); break;
            case BreakBlockEvent.Shake: _BreakShakeProc(); break;
            case BreakBlockEvent.Waiting: _BreakSinkProc(); break;
            case BreakBlockEvent.End: _BreakEndProc(); break;
        }
    }

    private static void _ResetBreakEvent()
    {
        _EnterPhase(BreakBlockEvent.None, 0);
        m_pBreakLineList.Clear();
        m_pNextBreakLineList.Clear();
    }

    /// <summary>
    /// Always restarts the counter, so a phase that must keep the running values sets
    /// m_eBreakBlockEvent directly.
    /// </summary>
    private static void _EnterPhase(BreakBlockEvent ePhase, int iFrames) =>
        (m_eBreakBlockEvent, m_iBreakFrame, m_iBreakEndFrame) = (ePhase, 0, iFrames);

    private static void _BreakStartProc()
    {
        SetCameraShake(true);
        SoundManager.Instance.PlaySE(SE_LIST.EFFECT_SHAKE, true);
        m_pEffBase = EffectManager.Instance.CreateEffect(EffectType.BreakDownBG_Front, s_vBackgroundEffectPos, false);
        m_eBreakBlockEvent = BreakBlockEvent.Shake;
    }

    private static void _BreakShakeProc()
    {
        if (++m_iBreakFrame <= m_iBreakEndFrame)
            return;
        SoundManager.Instance.StopSE();
        CharacterManager.Instance.SendCharacterBreakDownAllStop(true);
        foreach (var pChara in _GetLivingCharacters())
            pChara.CulcBlockPos(ref pChara.m_sBlockPos);

        // The later steps rely on this order: the first entry is the lowest row, and
        // BreakLinesFromTop reads the list backwards.
        m_pBreakLineList.Sort();
        foreach (var y in BreakLinesFromTop)
        {
            _CrushFacilities(y, FacilityType.AlchemyLab);
            // The lowest row shows no crystal, so a collapse of a single row has none at all.
            _ShowCeilingBreak(y, bWithCrystal: y != m_pBreakLineList[0]);
        }

        SoundManager.Instance.PlaySE(SE_LIST.EFFECT_WARCRY);
        _EnterPhase(BreakBlockEvent.Waiting, SinkFrames);
        m_fCameraShakePower = SinkShakePower;
        m_pEffBase?.SetForceDestroy();
    }

    private static void _BreakSinkProc()
    {
        // Fifteen steps of a fifteenth add up to exactly one block height for each collapsing row.
        foreach (var y in BreakLinesFromTop)
            _SinkAbove(y, new Vector3(0f, m_fBlockHeight / SinkFrames, 0f));

        if (++m_iBreakFrame >= m_iBreakEndFrame)
        {
            // This sets the counter to 0, so the check for the rush effect below cannot match in
            // the last step.
            _EnterPhase(BreakBlockEvent.End, m_iBreakEndFrame);
            SoundManager.Instance.PlaySE(SE_LIST.EFFECT_DESTRUCTION);
        }

        if (m_iBreakFrame == BreakRushFrame)
        {
            var eRush = m_pBreakLineList.Count == 1 ? EffectType.BreakRush01 : EffectType.BreakRush02;
            EffectManager.Instance.CreateEffect(eRush, Vector3.Zero, true).InitAttack(null);
        }
    }

    private static void _BreakEndProc()
    {
        var iLines = m_pBreakLineList.Count;
        if (iLines > 1)
        {
            var eBackground = iLines switch
            {
                2 => EffectType.BreakDownBG_02,
                3 => EffectType.BreakDownBG_03,
                _ => EffectType.BreakDownBG_04,
            };
            EffectManager.Instance.CreateEffect(eBackground, s_vBackgroundEffectPos, true);
        }

        // Only now do the rows leave the map; until here the sinking was a matter of positions.
        foreach (var y in BreakLinesFromTop)
            _RemoveRow(y);
        _PayCollapseRewards(iLines);

        var pCharacters = CharacterManager.Instance;
        pCharacters.SendCharacterAiRenewal(false);
        pCharacters.SendCharacterBreakDownAllStop(false);
        pCharacters.CharacterCorrectionSetting();
        SoundManager.Instance.PlaySE(SE_LIST.EFFECT_STONE);
        SetCameraShake(false);
        _SetBreakLineAchievementProgress(iLines);
        // Needs the lowest row, so it must come before the list is cleared.
        FallRandMagic(GetBlockPoint2WorldPos(m_iBreakPointX, m_pBreakLineList[0] + 1), iLines);

        m_pBreakLineList.Clear();
        m_eBreakBlockEvent = BreakBlockEvent.None;
    }

    /// <summary>Breaks a row's staircases and decorations, and the facilities of one more type.</summary>
    private static void _CrushFacilities(int y, FacilityType eAlso)
    {
        // Reverse copies the matches before the first is handed out, so the walk survives a
        // facility leaving the list when it breaks. The last placed goes first.
        foreach (var pFacility in _InRow(m_pFacilityClassList, y).Reverse())
        {
            var eType = pFacility.m_eFacilityType;
            if (IsStaircaseFacility(eType) || IsFacilityDecoType(eType) || eType == eAlso)
                pFacility.AddDamage(pFacility.GetMaxHitPoint(), false, null, false);
        }
    }

    private static void _ShowCeilingBreak(int y, bool bWithCrystal)
    {
        // Runs of one cell are left out, which also keeps the remainder below from dividing by
        // zero.
        foreach (var (iStart, iEnd) in _FindRuns(x => _HasGround(x, y + 1)).Where(run => run.iEnd - run.iStart > 1))
        {
            // Where the crystal sparkles is for show only, so it comes from the clock and not from the seeded generator.
            var iCrystalAt = ((Clock.Now.Millisecond + 1) % (iEnd - iStart - 1)) | 1;
            // Effects stand on the odd offsets only, and the | 1 above makes the crystal's offset
            // odd to match. For a run of 6 at millisecond 537, 538 % 5 = 3, so offsets 1 and 5
            // show the other reward and 3 the crystal.
            for (var k = 1; k < iEnd - iStart; k += 2)
            {
                var vPos = GetBlockPoint2WorldPos(iStart + k, y);
                EffectManager.Instance.CreateEffect(EffectType.BreakStage, vPos, true);
                var eReward = bWithCrystal && k == iCrystalAt ? EffectType.GetGarnestone : EffectType.GetBravequoise;
                EffectManager.Instance.CreateEffect(eReward, vPos, true);
            }
        }
    }
}
