/*
 * Checks what differs between kinds of unit: targets, the cells a blow covers, bonus against
 * walls, healing and colours by level. Most tests place a unit in `Column` with others around it,
 * then call one step of its behaviour directly, through `Strike` or the target search. The
 * wall-and-fortress test instead runs collisions, effects, map and characters together.
 */
using static TovrinV5.Data.CharacterType;

namespace Velmora.Tests;

[Collection(StaticState.Name)]
public sealed class UnitKindTests : FightTestBase
{
    private const int Column = 20;

    /// <summary>
    /// Heroes come from a range of the enum, so one added inside it is tested too.
    /// HERO_MASTERMICHAEL is left out here and appears below among the healers.
    /// </summary>
    public static TheoryData<CharacterType> Attackers =>
    [
        PC_CARBUNCLE, PC_ARCHER, PC_GOLEM, PC_KNIGHT, PC_WIZARD, PC_DRAGONAR, PC_SUCCUBUS,
        .. Enum.GetValues<CharacterType>().Where(type => type is >= HERO_MASTERKNIGHT and <= HERO_ORRIN_CHAN)
            .Where(type => type != HERO_MASTERMICHAEL),
    ];

    [Theory]
    [MemberData(nameof(Attackers))]
    public void EveryAttackerGetsPastAWallAndHurtsTheFortressBehindIt(CharacterType type)
    {
        // Twenty hit points, two plain blows, keep the wall from using up the 3000 steps.
        Building(FacilityType.Wall_L, Column - 6).SetMaxHitPoint(Attack * 2);
        var fortress = Building(FacilityType.Fortress, Column);
        var unit = Unit(type, Column - 9);
        // Keeps a hero from leaving before it reaches the fortress.
        unit.m_iHeroActiveTime = int.MaxValue;
        unit.InitFallState(unit.GetPosition().Raised(3f), unit.m_sBlockPos);

        for (var step = 0; step < 3000 && Damage(fortress) == 0; step++)
        {
            CollisionManager.Process();
            Effects.UpdateEffect();
            MapManager.UpdateAll();
            CharacterManager.Instance.UpdateCharacter();
        }

        // The loop stops at the first harm, which must be one plain blow of 10: no bonus against
        // walls may carry over to the fortress.
        Assert.Equal(Attack, Damage(fortress));
    }

    [Theory]
    [InlineData(PC_KNIGHT, 1)]
    [InlineData(PC_GOLEM, 3)]
    [InlineData(HERO_NIGUGURATOFU_1, 3)]
    [InlineData(HERO_NIGUGURATOFU_2, 1)]
    [InlineData(PC_CARBUNCLE, 30)]
    public void WallBreakersHitWallsHarderAndNothingElse(CharacterType type, int factor)
    {
        var unit = Unit(type, Column);
        var (wall, foe) = (Building(FacilityType.Wall_L, Column + 1), Foe(Column - 1));

        unit.Node.X += 0.5f;
        Strike(unit, wall);
        Strike(unit, foe);

        Assert.Equal((Attack * factor, Attack), (Damage(wall), Damage(foe)));
    }

    /// <summary>
    /// Foes stand in columns 16 to 24 and the striker in 20. HERO_REDDRAGON covers 20 to 22
    /// wherever it aims, and a target at 24 is hit in addition; HERO_BARUKYURIA covers the same
    /// three but hits nothing when aiming at 23.
    /// </summary>
    [Theory]
    [InlineData(PC_KNIGHT, 21, new[] { 21 })]
    [InlineData(PC_KNIGHT, 22, new int[0])]
    [InlineData(HERO_REDDRAGON, 21, new[] { 20, 21, 22 })]
    [InlineData(HERO_REDDRAGON, 24, new[] { 20, 21, 22, 24 })]
    [InlineData(HERO_LEVIATHAN, 21, new[] { 21 })]
    [InlineData(HERO_BARUKYURIA, 22, new[] { 20, 21, 22 })]
    [InlineData(HERO_BARUKYURIA, 23, new int[0])]
    [InlineData(PC_CARBUNCLE, 18, new[] { 17, 18, 19, 20 })]
    public void ABlowCoversTheCellsOfItsKind(CharacterType type, int targetColumn, int[] hurt)
    {
        var foes = Foes(Column - 4, Column + 4);
        // A foe one row up and a friend in the striker's own column must stay unhurt, whichever
        // cells the blow covers.
        ModelBase[] spared = [Foe(Column, y: 1), Unit(PC_KNIGHT, Column)];

        Strike(Unit(type, Column), foes.Single(foe => foe.m_sBlockPos.x == targetColumn));

        Assert.Equal(hurt, HurtColumns(foes));
        Assert.Empty(HurtColumns(spared));
    }

    [Theory]
    [InlineData(PC_ARCHER, new[] { 23 })]
    [InlineData(PC_SUCCUBUS, new[] { 23 })]
    [InlineData(PC_WIZARD, new[] { 21 })]
    [InlineData(HERO_VALKYRIE, new[] { 21, 22 })]
    [InlineData(NPC_AHRIMAN, new[] { 21, 22 })]
    [InlineData(PC_CARBUNCLE, new[] { 21, 22, 23 })]
    [InlineData(PC_KNIGHT, new int[0])]
    public void ASearchPicksTheTargetsOfItsKind(CharacterType type, int[] picked)
    {
        Foes(Column + 1, Column + 5);
        // A dead foe and a friend stand on the other side; picking either would add column 19 or
        // 18 to the result.
        Foe(Column - 1).SetHitPoint(0);
        Unit(PC_KNIGHT, Column - 2);
        var unit = Unit(type, Column);
        unit.m_pCharaThinkBase.InitThinkStatus();

        // Some kinds vary their choice, so the search runs 60 times. The query is lazy, so each
        // target is read right after the search that found it.
        var columns = Enumerable.Range(0, 60).Where(_ => unit._CheckAttackObject())
            .Select(_ => unit.GetAttackObj()!.m_sBlockPos.x);

        Assert.Equal(picked, columns.Distinct().Order());
    }

    /// <summary>
    /// Columns 18 to 22 are in reach; 17, 23, the row above and the foe are not. The fairy passes
    /// over the flyer, while the healing hero treats it but not the other hero of its kind.
    /// </summary>
    [Theory]
    [InlineData(PC_FAIRY, 0, Attack)]
    [InlineData(HERO_MASTERMICHAEL, Attack, 0)]
    public void AHealerHealsItsOwnInFiveCellsOnItsTimer(CharacterType type, int flyerGain, int michaelGain)
    {
        var healer = Unit(type, Column);
        CharaBaseClass[] wounded =
        [
            Unit(PC_KNIGHT, 18), Unit(PC_KNIGHT, 22), Unit(PC_SUCCUBUS, Column), Unit(HERO_MASTERMICHAEL, Column),
            Unit(PC_KNIGHT, 17), Unit(PC_KNIGHT, 23), Unit(PC_KNIGHT, Column, y: 1), Foe(Column),
        ];

        // Only its gait keeps the healing hero from the fairy's care.
        wounded[3].m_eSkyMode = CharaGaitType.Normal;
        foreach (var unit in wounded)
            unit.SetHitPoint(1);

        var steps = 0;
        for (; steps < 1000 && wounded[0].GetHitPoint() == 1; steps++)
            healer.Process();

        // The first healing may come neither before one full wait nor as late as two. The gain
        // equals the healer's attack value, taking 1 to 11.
        Assert.InRange(steps, healer.m_iThinkMaxWaitTime, healer.m_iThinkMaxWaitTime * 2 - 1);
        Assert.Equal([Attack, Attack, flyerGain, michaelGain, 0, 0, 0, 0], wounded.Select(unit => unit.GetHitPoint() - 1));
    }

    /// <summary>
    /// Levels are capped per kind, such as 40 to 17 for the archer. The numbered colours fit a step
    /// every three levels: 17 / 3 = 5 gives 06, and 8 / 3 = 2 gives 03.
    /// </summary>
    [Theory]
    [InlineData(PC_KNIGHT, 4, 4, "pc/pc_knight/chr_pc_knight_02")]
    [InlineData(PC_ARCHER, 40, 17, "pc/pc_archer/chr_pc_archer_06")]
    [InlineData(NPC_DRAGONA, 3, 3, "npc/npc_dragonar/chr_npc_dragonar_02")]
    [InlineData(NPC_MAMMY, 12, 8, "npc/npc_mammy/chr_npc_mammy_03")]
    [InlineData(HERO_MASTERKNIGHT, 25, 25, "hero/hero_01")]
    [InlineData(HERO_ORRIN_CHAN, 9, 0, "hero/hero_11")]
    public void ALevelIsCappedAndChoosesTheColours(CharacterType type, int given, int level, string colours)
    {
        var unit = Unit(type, Column);

        unit.ChangeModelColor(given);

        Assert.Equal(level, unit.GetLevel());
        Assert.Same(Assets.Palette("design/character/" + colours), unit.m_pRenderer[0].Palette);
    }

    /// <summary>
    /// Sets the target by hand and strikes at once, bypassing the search and the walk towards it.
    /// </summary>
    private static void Strike(CharaBaseClass unit, ModelBase target)
    {
        unit.m_pAttackObjectBaseClass = target;
        unit.pikOnAtkAction();
    }
}
