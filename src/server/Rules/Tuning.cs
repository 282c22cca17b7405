namespace Velmora.Server;

/// <summary>The numbers that the server decides.</summary>
public static class Tuning
{
    /// <summary>The most crystals that one battle can give.</summary>
    public const int MaxBattleCrystals = 30;

    /// <summary>The player level that the chat names as its threshold; it opens one level earlier.</summary>
    public const int ChatLevel = 2;

    /// <summary>
    /// Lines and reports that a player may send at once in the chat, and then one each interval: more than anyone types
    /// into a one-line field, far less than a program sends.
    /// </summary>
    public const int ChatBurst = 6;

    public static readonly TimeSpan ChatInterval = TimeSpan.FromSeconds(1);

    /// <summary>
    /// The hub connections that one player may hold at once. A game holds one; one that has reconnected may leave another
    /// behind until the hub notices that it has gone.
    /// </summary>
    public const int ChatConnections = 4;

    public const int RematchCrystals = 20;

    /// <summary>
    /// The most records that a raid's log may have: far more than a long battle makes, where each is a unit or a spell
    /// dropped, at most one a frame, a hero's skill, or the end.
    /// </summary>
    public const int MostLogRecords = 4_000;

    /// <summary>
    /// The most applications that wait for one player, and that one player has waiting. Twice the largest friend list
    /// that the shop sells: more could never all be accepted, and each list of them reads every applicant's record.
    /// </summary>
    public const int MostApplications = 100;

    /// <summary>Crystals per average block level when two rows collapse at once; more rows pay quadratically.</summary>
    public const double BreakRushCrystals = 0.5;

    // A blue or gold slime gives about 0.65 × reward³ × rank²; a red one gives a crystal or two whatever its numbers.
    public static readonly SlimeTuning BlueSlime = new(IntervalHours: 1, Chance: 1, Max: 6, Reward: 3.5f);
    public static readonly SlimeTuning RedSlime = new(IntervalHours: 4, Chance: 0.5, Max: 2, Reward: 1);
    public static readonly SlimeTuning GoldSlime = new(IntervalHours: 2, Chance: 0.75, Max: 3, Reward: 6);

    /// <summary>The price of a recovery battle grows with what the fortress can lose.</summary>
    public static int RecoveryCrystals(int fortressLevel) => 5 + fortressLevel;

    internal static ConfigInfo CreateGameConfig(FacilityTables tables, string noticeUrl) => new()
    {
        sNoticeUrl = noticeUrl,
        dSlimeEncount = BlueSlime.Chance,
        iSlimeGarnestone = BlueSlime.Reward,
        iSlimeMax = BlueSlime.Max,
        iSlimeInterval = BlueSlime.IntervalHours,
        dRedSlimeEncount = RedSlime.Chance,
        iRedSlimeGarnestone = RedSlime.Reward,
        iRedSlimeMax = RedSlime.Max,
        iRedSlimeInterval = RedSlime.IntervalHours,
        dGoldSlimeEncount = GoldSlime.Chance,
        iGoldSlimeGarnestone = GoldSlime.Reward,
        iGoldSlimeMax = GoldSlime.Max,
        iGoldSlimeInterval = GoldSlime.IntervalHours,
        dBreakRushGarnestone = BreakRushCrystals,
        iBoostManaPonp = tables.BoostPrices(FacilityType.ManaPomp),
        iBoostGoldPit = tables.BoostPrices(FacilityType.GoldPomp),
        iBoostBraveTavern = tables.BoostPrices(FacilityType.Inn),
        iBoostHeroBase = tables.BoostPrices(FacilityType.HeroBase),
    };
}

/// <summary>One colour of slime: each interval brings one with the given chance, until the maximum is waiting.</summary>
public sealed record SlimeTuning(int IntervalHours, double Chance, int Max, float Reward);
