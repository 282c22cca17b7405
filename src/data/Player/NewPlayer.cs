/*
 * Builds the starting record and its fortress layout from fixed tables. CreateRecord sets the
 * members that differ from the defaults of PlayerRecord, calls CreateLayout for the buildings and
 * then places the tutorial. CreateLayout pairs position names with JSON texts made by Record and
 * TankRecord. Each call makes new objects, so a caller may change the result.
 */
namespace TovrinV5.Data;

/// <summary>What a new player starts with. The server stores it at registration; the game shows it until login.</summary>
public static class NewPlayer
{
    private const int MapColumns = 40;
    private const int BlockWidth = 2;

    // Long past, so that nothing is under construction.
    private const string BuiltDate = "-8588160697009692780";
    private const string TankUpdateDate = "-8588081262288941225";

    private static readonly CharacterType[] Units =
    [
        CharacterType.PC_KNIGHT, CharacterType.PC_ARCHER, CharacterType.PC_SUCCUBUS, CharacterType.PC_GOLEM,
        CharacterType.PC_WIZARD, CharacterType.PC_DRAGONAR, CharacterType.PC_FAIRY, CharacterType.PC_CARBUNCLE,
    ];

    /// <summary>
    /// The order matters: a hero's position becomes its stored index, from 0 for HERO_MASTERKNIGHT
    /// to 10 for HERO_ORRIN_CHAN. Add new heroes at the end.
    /// </summary>
    private static readonly CharacterType[] Heroes =
    [
        CharacterType.HERO_MASTERKNIGHT, CharacterType.HERO_BARUKYURIA, CharacterType.HERO_MASTERMAHO,
        CharacterType.HERO_MASTERMICHAEL, CharacterType.HERO_NIGUGURATOFU_1, CharacterType.HERO_REDDRAGON,
        CharacterType.HERO_LEVIATHAN, CharacterType.HERO_ECHIDNA, CharacterType.HERO_VALKYRIE,
        CharacterType.HERO_NIGUGURATOFU_2, CharacterType.HERO_ORRIN_CHAN,
    ];

    private static readonly MagicType[] Magic =
        [MagicType.Explosion, MagicType.Rolling, MagicType.ClockUp, MagicType.Typhoon, MagicType.Fever, MagicType.FreshFlash];

    public static PlayerSaveData CreateRecord()
    {
        var record = new PlayerSaveData
        {
            sLevel = new(1, 999),
            sHero = new(100, 100),
            sGold = new(0, 500),
            sMana = new(500, 500),
            sResource = new(69, 1000),
            sNpcTable = new int[PlayerRecord.NpcTableSlots],
            pUnit = [.. Units.Select(type => new UnitInfo(type))],
            pHero = [.. Heroes.Select((type, index) => new HeroInfo(index, type))],
            pMagic = [.. Magic.Select(type => new MagicInfo(type))],
            pFactoryData = CreateLayout(),
        };
        // Two different slots are written: this call sets the main progress, while the next one
        // goes to the Start slot, because SlotOf maps Start01 there.
        // IsTutorialProgress(Tutorial.Start01) is true afterwards.
        record.SetTutorialIndex((int)Tutorial.None);
        record.SetTutorialIndex(Tutorial.Start01, (int)Tutorial.Start01);
        return record;
    }

    /// <summary>One floor with the fortress and two tanks, between obstacles that get harder towards the edges.</summary>
    public static List<FacilitySaveItem> CreateLayout()
    {
        // Blocks are two columns wide, so the loop places 20 of them, at columns 0, 2 and so on up
        // to 38.
        var layout = new List<FacilitySaveItem>();
        for (var column = 0; column < MapColumns; column += BlockWidth)
            layout.Add(new(new FacilityBlockPos(column, 0).ToName(), Record(FacilityType.Block, level: 0, date: "0")));

        layout.Add(new("0/18", Record(FacilityType.Fortress, level: 0, BuiltDate)));
        layout.Add(new("0/14", TankRecord(FacilityType.GoldTank, "-8588082069840988428", "m_iGoldValue")));
        layout.Add(new("0/23", TankRecord(FacilityType.ManaTank, "-8588081889733284015", "m_iManaValue")));

        // Level 4 lands at 12 - 8 = 4 and level 0 at 12, just before the gold tank at 14.
        for (var level = 4; level >= 0; level--)
            layout.Add(new($"0/{12 - (level * BlockWidth)}", Record(FacilityType.RemovalObstacle_R, level, BuiltDate)));
        // This mirrors the other side but starts at level 1: 28 for level 1 up to 34 for level 4.
        for (var level = 1; level <= 4; level++)
            layout.Add(new($"0/{26 + (level * BlockWidth)}", Record(FacilityType.RemovalObstacle_L, level, BuiltDate)));
        return layout;
    }

    /// <summary>
    /// With two dollar signs only doubled braces are holes, so the single ones are the JSON's own.
    /// The type is stored as its number, so renumbering FacilityType would change what these texts
    /// mean.
    /// </summary>
    private static string Record(FacilityType type, int level, string date) =>
        $$"""{"Ver":1,"Hp":1,"Lv":{{level}},"Type":{{(int)type}},"Date":"{{date}}"}""";

    /// <summary>
    /// Stock is the JSON name of the tank's content, which starts full at 1500 of 1500. The second
    /// string takes three dollar signs so that its closing pair of braces stays literal and ends
    /// both the inner and the outer object.
    /// </summary>
    private static string TankRecord(FacilityType type, string date, string stock) =>
        $$"""{"Ver":1,"Hp":50,"Lv":0,"Type":{{(int)type}},"Date":"{{date}}","m_lastUpdateDate":"{{TankUpdateDate}}",""" +
        $$$"""
        "{{{stock}}}":{"m_iValue":1500,"m_iMaxValue":1500}}
        """;
}
