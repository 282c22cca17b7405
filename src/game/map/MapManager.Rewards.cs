/*
 * Turns a collapse into battle spoils and holds the figures that the payment depends on.
 * _PayCollapseRewards reads m_iBravePoint and m_fAllBlockLevelAverage, so SetBravePoint and
 * InitBlockLevelAvarage have to run before it. It adds to the battle's spoils and to
 * m_iBreakLineCount, while achievement progress and the free spell are separate calls. The fields
 * are static and keep their values until they are set again.
 */
namespace Velmora.Game;

// What a collapse earns the attacker.
public static partial class MapManager
{
    private const float CollapseResourceShare = 0.37f;
    private const int FirstCollapseAchievement = 42;
    private const int CollapseAchievementSteps = 3;

    /// <summary>The defender's resource, from which the fortress and collapses pay.</summary>
    public static int m_iBravePoint;
    public static float m_fAllBlockLevelAverage;
    public static int m_iGetGarnestone;
    public static int m_iBreakLineCount;

    public static void SetBravePoint(int iPoint) => m_iBravePoint = iPoint;
    public static int GetBravePoint() => m_iBravePoint;

    public static void InitBreakLineCount() => m_iBreakLineCount = 0;
    public static void AddBreakLineCount(int iCount) => m_iBreakLineCount += iCount;
    public static int GetBreakLineCount() => m_iBreakLineCount;

    public static float GetBlockLevelAvarage() => m_fAllBlockLevelAverage;

    /// <summary>Averages the shown level of the ground that the player can upgrade.</summary>
    public static void InitBlockLevelAvarage()
    {
        // Levels are stored from zero, hence the + 1: stored levels 0, 1 and 3 count as 1, 2 and 4
        // and average 7 / 3, about 2.33.
        var iLevels = m_pBlockClassList.Where(_IsPlayersGround).Select(pBlock => pBlock.m_iLevel + 1).ToList();
        m_fAllBlockLevelAverage = iLevels.Count == 0 ? 0f : iLevels.Sum() / (float)iLevels.Count;
    }

    public static bool HasGroundAboveBottomRow() => Rows.Skip(1).Any(y => GetBlockLineCount(y) > 0);

    /// <summary>The collapse that finishes a fallen fortress tops the spoils up to the battle's maximum.</summary>
    public static int _GetResourceValue(int iValue) =>
        GetFacilityData(FacilityType.Fortress)?.IsDead() == true && !HasGroundAboveBottomRow()
            ? (int)GlobalVariable.m_pBattleGetMaterialMax.GetResource() - (int)GlobalVariable.m_pBattleGetMaterial.GetResource()
            : iValue;

    public static void _SetBreakLineAchievementProgress(int iLines)
    {
        var pPlayer = GlobalVariable.m_pPlayerSaveData;
        foreach (var iAchievement in Enumerable.Range(FirstCollapseAchievement, CollapseAchievementSteps))
        {
            // Progress is only ever raised, so it holds the largest count passed in, not a sum:
            // after 3 lines, a call with 2 changes nothing.
            if (pPlayer.GetAchievementProgress(iAchievement) < iLines)
                pPlayer.SetAchievementProgress(iAchievement, iLines);
        }
    }

    /// <summary>The chance of a free spell, of a kind that the player has brought.</summary>
    public static void FallRandMagic(Vector3 vPos, int iBreakNum)
    {
        if (GlobalVariable.GetRandom(0, iBreakNum < 2 ? 5 : 2) == 0)
            return;
        var eMagic = GlobalVariable.GetRandom(0, 2) == 0 ? MagicType.ClockUp : MagicType.FreshFlash;
        // A kind that was not brought ends the call. The other kind is not tried instead.
        if (MagicManager.Instance.GetEmployMagic(eMagic) == null)
            return;
        MagicManager.Instance.CreateMagic(eMagic, new Vector3(vPos.X, vPos.Y - 5f, 1f), MagicManager.PlayerLevel)
            .InitAttack(null);
        DispZoc(false);
    }

    private static void _PayCollapseRewards(int iLines)
    {
        var pSpoils = GlobalVariable.m_pBattleGetMaterial;
        var fShareOfRows = iLines / (float)Math.Max(m_iMapHeightLength - 1, 1);
        // With a height length of 11, two lines and 10000 points, the share is 2 / 10 and the
        // payment 0.2 * 3700 = 740.
        pSpoils.AddResource(_GetResourceValue((int)(fShareOfRows * (m_iBravePoint * CollapseResourceShare))));
        AddBreakLineCount(iLines);
        // The bonus grows with the square of the lines beyond the first: one line gives 0, two
        // give 1 and three give 4 times the average level times the rate, rounded up.
        m_iGetGarnestone =
            Maths.CeilToInt(m_fAllBlockLevelAverage * ((iLines - 1) * (iLines - 1)) * GlobalVariable.m_fBreakRushGarnestone);
        pSpoils.AddCrystal(m_iGetGarnestone);
    }

    private static bool _IsPlayersGround(FacilityBaseClass pBlock)
    {
        if (pBlock.m_eFacilityBlockType is FacilityType.RainbowBridgeBlock or FacilityType.StandBlock)
            return false;
        var x = pBlock.m_sBlockPos.x;
        // Ground above the bottom row passes at once. On the bottom row, ground at x 10 is left
        // out only under a RemovalObstacle_R, and at x 20 it counts whatever stands on it.
        return pBlock.m_sBlockPos.y != 0 || (x, GetFacilityData(x, 0, false)?.m_eFacilityType)
            is not ((0 or 2 or 36 or 38, _) or ( <= 12, FacilityType.RemovalObstacle_R)
                or ( >= 26, FacilityType.RemovalObstacle_L));
    }
}
