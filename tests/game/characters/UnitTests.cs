/*
 * Drops single units onto the three-floor map that the constructor builds and opens through
 * `Siege`, steps them, and compares their state, cell, height or hit points with fixed numbers.
 * `Landed` processes one unit by itself until it touches ground, while `Run` and `RunUntil` step
 * the character manager. The managers are static and shared, so the constructor sets the battle up
 * afresh for each case. Facilities that a test needs are put before the unit that has to react to
 * them.
 */
using static TovrinV5.Data.CharacterType;

namespace Velmora.Tests;

/// <summary>What all units share: moving, planning, taking blows, and the worker's day.</summary>
[Collection(StaticState.Name)]
public sealed class UnitTests : MapTestBase
{
    public UnitTests()
    {
        SkillManager.Initialize();
        Siege.Begin(1);
        Siege.BuildThreeFloors();
        Siege.Open();
    }

    private static CharacterManager Manager => CharacterManager.Instance;

    /// <summary>
    /// The loss is not a fixed share per row: 100 becomes 98 on row 1 but 20 on row 9, and row 10
    /// takes no more than row 9. The enemy side keeps its 100 on row 9.
    /// </summary>
    [Theory]
    [InlineData(0, CharacterMode.Player, 100)]
    [InlineData(1, CharacterMode.Player, 98)]
    [InlineData(9, CharacterMode.Player, 20)]
    [InlineData(10, CharacterMode.Player, 20)]
    [InlineData(9, CharacterMode.Enemy, 100)]
    public void Attackers_weaken_with_height(int row, CharacterMode side, int attack)
    {
        var unit = Landed(PC_KNIGHT, 9, 0, side);
        unit.ChangeAttackValue(100);
        // The row is assigned directly, because the map has three floors and no unit could land on
        // row 9 or 10.
        unit.SetBlockPos(9, row);

        Assert.Equal(attack, unit.GetAttackValue());
    }

    /// <summary>
    /// The blows are powers of two, so the lost total tells which of them counted. Blow 1 lands; 2
    /// is refused six steps later, but 4 passes with the last argument true; 8 lands after seven
    /// more steps. On the stairs 16 is refused and 32 passes, which leaves 100 - 45 = 55.
    /// </summary>
    [Fact]
    public void Only_settlement_damage_passes_invincibility_and_stairs()
    {
        var unit = Landed(PC_KNIGHT, 9, 0);
        unit.SetMaxHitPoint(100);

        unit.AddDamage(1, false, null, false);
        Run(6);
        unit.AddDamage(2, false, null, false);
        unit.AddDamage(4, false, null, true);
        Run(7);
        unit.AddDamage(8, false, null, false);
        Run(7);
        unit.SetThinkState(CharaThinkState.StaircaseLeftUp);
        unit.AddDamage(16, false, null, false);
        unit.AddDamage(32, false, null, true);

        Assert.Equal(100 - 1 - 4 - 8 - 32, unit.GetHitPoint());
    }

    /// <summary>
    /// Two columns count as near and three as far. The "itself" and "falling" cases keep the foe at
    /// two columns, so that only the named circumstance can hold back the counterattack.
    /// </summary>
    [Theory]
    [InlineData("near", true)]
    [InlineData("far", false)]
    [InlineData("itself", false)]
    [InlineData("falling", false)]
    public void A_unit_strikes_back_at_a_near_attacker_from_the_ground(string circumstance, bool strikesBack)
    {
        var (unit, foe) = (Landed(PC_KNIGHT, 20, 0), Landed(NPC_ORC, 30, 0, CharacterMode.Enemy));
        foe.SetBlockPos(unit.m_sBlockPos.x + (circumstance == "far" ? 3 : 2), 0);
        if (circumstance == "falling")
            unit.InitFallState(unit.GetPosition().Raised(5f), unit.m_sBlockPos);

        unit.AddDamage(1, false, circumstance == "itself" ? unit : foe, false);

        Assert.Equal(strikesBack, unit.GetThinkState() == CharaThinkState.Attack);
    }

    /// <summary>
    /// Starts on row 2 and must end in cell 20/0, so landing on row 1 would fail the test. The flag
    /// for falling to the bottom and the 5 points of damage are set before the flight begins.
    /// </summary>
    [Fact]
    public void A_sprung_unit_falls_through_every_floor_and_takes_the_damage_on_landing()
    {
        var unit = Landed(PC_KNIGHT, 20, 2);
        unit.SetFallBottom(true);
        unit.SetFlyingDamage(5, true);
        unit.InitCharaFly(-3f, new FacilityBlockPos(20, 0), 0f, false);

        RunUntil(() => !unit.IsFlying());

        Assert.Equal((new FacilityBlockPos(20, 0), unit.GetMaxHitPoint() - 5), (unit.m_sBlockPos, unit.GetHitPoint()));
        Assert.Equal(CharaThinkState.Walk, unit.GetThinkState());
    }

    [Fact]
    public void A_flyer_with_nothing_to_do_stays_over_the_map()
    {
        var unit = Landed(PC_FAIRY, 30, 0);
        // Starting from zero, this follows the right-hand side alone. The lower bound of 95 proves
        // that the flyer really went far out; without it, one that hovered in place would pass
        // too.
        var farthest = 0f;

        for (var i = 0; i < 20_000; i++)
        {
            unit.Process();
            farthest = MathF.Max(farthest, unit.Node.X);
        }

        Assert.InRange(farthest, 95f, MapManager.m_fMapHalfWidth);
    }

    /// <summary>
    /// Each plan is written as state, column and row, in the order of the action list. From 16/0 to
    /// a tank at 20/1 the unit walks to the foot at 14/0 and takes the stairs at 15/1. From 9/0 the
    /// plan stops at 12/0, where a wall bars the way.
    /// </summary>
    [Theory]
    [InlineData(16, 0, 20, 1, "Walk 14/0, StaircaseLeftUp 15/1")]
    [InlineData(16, 2, 27, 1, "Walk 24/2, StaircaseRightDown 25/1, Walk 27/1")]
    [InlineData(16, 1, 20, 1, "Walk 20/1")]
    [InlineData(9, 0, 20, 1, "Walk 12/0")]
    public void A_plan_leads_over_stairs_to_a_building_or_to_the_wall_in_the_way(int x, int y, int toX, int toY, string plan)
    {
        Siege.Put(FacilityType.GoldTank, toX, toY);
        // The constructor has opened the map already; this repeats it with the tank in place,
        // before the unit lands and plans.
        Siege.Open();

        var actions = Landed(PC_KNIGHT, x, y).m_pCharaThinkBase.m_pActionList;

        Assert.Equal(plan, string.Join(", ", actions.Select(action => $"{action.m_eParam} {action.m_sPos.x}/{action.m_sPos.y}")));
    }

    /// <summary>
    /// The stored cell says column 14 while the body stands in column 13, so the climb starts with
    /// the two in disagreement.
    /// </summary>
    [Fact]
    public void A_climb_that_begins_short_of_the_units_own_cell_still_goes_up_the_steps()
    {
        var unit = Landed(PC_KNIGHT, 16, 0);
        var foot = new FacilityBlockPos(14, 0);
        unit.m_pCharaThinkBase.m_pActionList.Clear();
        unit.m_pCharaThinkBase.m_pActionList.Add(_ACTION_VALUE_.Stairs(CharaThinkState.StaircaseLeftUp, foot));
        unit.m_sBlockPos = foot;
        unit.SetWalkVector(1f, 0f, 0f);
        unit.SetPosition(MapManager.GetBlockPoint2WorldPos(13, 0));

        // Without an argument this takes up the queued stairs action. If it did not, the loop
        // below would end at once and leave no heights to check.
        unit.SetThinkState();
        var heights = new List<float>();
        while (unit.GetThinkState() == CharaThinkState.StaircaseLeftUp && heights.Count < 3000)
        {
            Run(1);
            heights.Add(unit.Node.Y);
        }

        // A height strictly between the floors shows that the unit climbed the steps; a jump
        // straight to the upper floor would give none.
        Assert.Contains(heights, y => y > MapManager.GetFloorHeight(0) + 1f && y < MapManager.GetFloorHeight(1));
        Assert.Equal(MapManager.GetFloorHeight(1) + 0.1f, unit.Node.Y);
        Assert.InRange(HitArea.CellOf(unit).x, 14, 15);
    }

    [Fact]
    public void A_hero_fires_its_skill_and_leaves_when_its_time_is_up()
    {
        var hero = Landed(HERO_MASTERKNIGHT, 30, 0);

        // The remaining time is read after the landing. One step before the end the clock already
        // shows "00", yet the hero is alive and its skill unused; the next step brings both
        // changes.
        Run(hero.m_iHeroActiveTime - 1);
        Assert.Equal((false, false, "00"), (hero.IsDead(), hero.GetHeroSkillFlag(), hero.m_pHeroRestTime!.Text));
        Run(1);
        Assert.Equal((true, true), (hero.IsDead(), hero.GetHeroSkillFlag()));
    }

    [Fact]
    public void Each_live_monument_weakens_a_defending_hero_and_nobody_else()
    {
        foreach (var x in new[] { 16, 18 })
            ((MonumentClass)Siege.Put(FacilityType.Monument_Mobile, x, 2)).SetMonumentType(MonumentType.HeroDown);
        // The share that one monument leaves. Two of them multiply: a power of 10 would leave 0.9
        // * 0.9, so 10000 would become 8100. The range check below keeps the factor clear of 0 and
        // 1, where the comparison would prove little.
        var left = 1f - (MonumentManager.GetMonumentInfo(MonumentType.HeroDown)!.m_iPower / 100f);
        CharaBaseClass[] units =
        [
            Landed(HERO_MASTERKNIGHT, 30, 0, CharacterMode.Enemy),
            Landed(HERO_MASTERKNIGHT, 30, 0),
            Landed(PC_KNIGHT, 30, 0, CharacterMode.Enemy),
        ];

        Array.ForEach(units, unit => unit.ChangeAttackValue(10000));

        Assert.InRange(left, 0.1f, 0.99f);
        Assert.Equal(10000 * left * left, units[0].GetAttackValue(), tolerance: 2f);
        Assert.All(units[1..], unit => Assert.Equal(10000, unit.GetAttackValue()));
    }

    /// <summary>
    /// The requested level 9 must come out as 0. With 500 draws, a skill out of five is very
    /// unlikely to be missed unless the draw is heavily uneven; sorting makes the order of the
    /// draws irrelevant.
    /// </summary>
    [Fact]
    public void The_mascot_stays_at_its_first_level_and_draws_among_the_five_lesser_skills()
    {
        var mascot = Siege.Drop(HERO_ORRIN_CHAN, 30, 0, level: 9)!;

        Assert.Equal(0, mascot.m_iLevel);
        Assert.Equal(
            [SkillType.Sonic, SkillType.Storm, SkillType.Universe, SkillType.Heal, SkillType.Processor],
            Enumerable.Range(0, 500).Select(_ => mascot._GetHeroSkillType()).Distinct().Order());
    }

    /// <summary>
    /// The task is given during the fall and must survive the landing and the climb to row 2. After
    /// 200 further steps the worker must still be at it, as the building is due only in an hour.
    /// </summary>
    [Fact]
    public void A_worker_given_a_task_in_the_air_lands_climbs_to_it_and_is_free_when_it_is_done()
    {
        var site = Siege.Put(FacilityType.GoldTank, 16, 2);
        site.m_iMakingFlag = FacilityBaseClass.MakingNew;
        site.m_completeDate = GlobalVariable.GetNowTime().AddHours(1);
        var worker = Siege.Drop(PC_MAID, 9, 0)!;
        worker.InitWorkerFallState(worker.GetPosition(), worker.GetFallEndPos());

        worker.InitWorkerState(site);
        Assert.Same(site, worker.GetAttackObj());
        RunUntil(() => worker.GetThinkState() == CharaThinkState.Attack);
        Run(200);
        Assert.Equal((CharaThinkState.Attack, MapManager.GetFloorHeight(2) + 0.1f), (worker.GetThinkState(), worker.Node.Y));

        // Moves the clock past the completion date set one hour ahead, after which the worker has
        // to let go of its target.
        Time.Advance(TimeSpan.FromHours(2));
        RunUntil(() => worker.GetAttackObj() == null);
    }

    /// <summary>
    /// The second camp replaces the first while the unit is strolling. It must then stand on floor
    /// 1, within one column of the new camp at 12.
    /// </summary>
    [Fact]
    public void A_stroller_follows_its_camp_to_another_floor_and_stays_there()
    {
        var unit = Landed(PC_KNIGHT, 16, 0);
        unit.InitWalkAroundState(new FacilityBlockPos(16, 0));
        unit.InitWalkAroundState(new FacilityBlockPos(12, 1));

        Run(3000);

        Assert.Equal(MapManager.GetFloorHeight(1) + 0.1f, unit.Node.Y);
        Assert.InRange(unit.m_sBlockPos.x, 11, 13);
    }

    /// <summary>
    /// A repeated set-up that added the children again would show up as duplicate names. Destroying
    /// the resources must also remove the living copy, leaving a count of zero.
    /// </summary>
    [Fact]
    public void A_copy_of_a_template_that_is_set_up_again_has_its_children_once()
    {
        Manager.AddCharaResource(HERO_MASTERKNIGHT);
        var hero = Manager.Create(HERO_MASTERKNIGHT, "Hero");
        hero.Get<CharaBaseClass>().Initialize(HERO_MASTERKNIGHT);

        Assert.Distinct(hero.Children.Select(child => child.Name));
        Manager.DestroyCharaResource();
        Assert.Equal((false, 0), (hero.IsAlive(), Manager.GetCharaCount(All)));
    }

    [Theory]
    [InlineData(PC_ARCHER, 4, "NewIcon/PC/icon_pc_archer_02", "archer_02")]
    [InlineData(HERO_REDDRAGON, 7, "NewIcon/HERO/icon_hero_06", "hero_06")]
    [InlineData(HERO_ORRIN_CHAN, 0, "NewIcon/HERO/icon_hero_11", "orrinchan_01")]
    [InlineData(NPC_DRAGONA, 9, "NewIcon/NPC/icon_npc_dragona_01", "04")]
    public void Pictures_are_named_by_kind_and_level(CharacterType type, int level, string icon, string portrait) =>
        Assert.Equal((icon, portrait), (Manager.CreateIconFileName(type, level), Manager.GetInfoIconFileName(type, level)));

    /// <summary>
    /// Steps this unit alone, so the others stand still meanwhile. The loop has no limit: the
    /// chosen cell must let the unit come down on a floor.
    /// </summary>
    private static CharaBaseClass Landed(CharacterType type, int x, int y, CharacterMode side = CharacterMode.Player)
    {
        var unit = Siege.Drop(type, x, y, 0, side)!;
        while (!unit.IsOnGround())
            unit.Process();
        return unit;
    }

    private static void Run(int steps)
    {
        for (var i = 0; i < steps; i++)
            Manager.UpdateCharacter();
    }

    /// <summary>
    /// Checks before each step, gives up after 3000, and evaluates the condition once more at the
    /// end, so `done` must have no side effects.
    /// </summary>
    private static void RunUntil(Func<bool> done)
    {
        for (var i = 0; i < 3000 && !done(); i++)
            Manager.UpdateCharacter();
        Assert.True(done());
    }
}
