/*
 * Fires hero skills into crowds and compares the steps and cells they hit with a written timeline.
 * The constructor loads a table in which each skill has its own power; Fire then stands a hero,
 * creates the skill at the hero's cell and starts it. Timeline runs a skill to its end, while
 * tests that look at a state halfway, or at a skill that does not end by itself, use StepCasts.
 * Skills are held in a static manager, which the base class empties before each test.
 */
namespace Velmora.Tests;

[Collection(StaticState.Name)]
public sealed class SkillTests : CastTestBase
{
    /// <summary>
    /// These steps pass before the count begins, so an event at "10" happens in the 40th step after
    /// the skill starts.
    /// </summary>
    private const int Opening = 30;

    /// <summary>Each line has a power of its own, so that reading the wrong one shows. Fractions are rounded up.</summary>
    public SkillTests() => SkillManager.Load(string.Join("\r\n", Enum.GetValues<SkillType>()[1..^1]
        .Select(type => $"{type},1,SKL_HEAL,SKL_HEAL_TEXT,1,0,{PowerOf(type) - 1}.2,2")));

    [Theory]
    [InlineData(SkillType.Sonic, "10: 2/19-21 3/18-22 4/19-21; end 10")]
    [InlineData(SkillType.Universe,
        "3: 0/19-21; 6: 1/19-21; 9: 2/19-21; 12: 3/19-21; 15: 4/19-21; 18: 5/19-21; 21: 6/19-21; end 33")]
    [InlineData(SkillType.Grand, "10: 5/19-21; 20: 4/19-21; 30: 3/16-24; 40: 2/19-21; 50: 1/19-21; end 56")]
    [InlineData(SkillType.Dead, "8: 4/15-16 4/18-19 4/21-22 4/24-25; 16: 3/15-16 3/18-19 3/21-22 3/24-25; "
        + "24: 2/15-16 2/18-19 2/21-22 2/24-25; end 29")]
    [InlineData(SkillType.Processor, "5: 2/17-19 2/21-23 4/17-19 4/21-23; 10: 1/14-16 1/24-26 5/14-16 5/24-26; end 10")]
    [InlineData(SkillType.Cascade,
        "5: 3/19-21; 15: 2/17-19 2/21-23 3/17-19 3/21-23; 25: 1/14-16 1/24-26 3/15-17 3/23-25; end 151")]
    [InlineData(SkillType.Wind, "91: 2/19-21 3/18-22 4/17-23; end 91")]
    public void AStrikeHitsItsCellsInItsStepsWithThePowerOfGrand(SkillType type, string expected)
    {
        // The crowd reaches seven columns and three rows beyond the hero's cell, wider than the
        // expected patterns, so a strike that goes too far shows up.
        var crowd = Crowd(13..27, 0..6);
        Fire(type, 20, 3);

        Assert.Equal(expected, Timeline(Opening, crowd));
        // The least damage is compared because some cells are hit more than once: Cascade strikes
        // 3/19 in step 5 and again in step 15. Whatever skill is fired, one hit has the power from
        // Grand's line.
        Assert.Equal(PowerOf(SkillType.Grand), crowd.Select(Damage).Where(damage => damage > 0).Min());
    }

    [Fact]
    public void StormSweepsTheHerosRowFromTheLeftEdge()
    {
        CharaBaseClass[] foes = [Foe(0, 3), Foe(25, 3), Foe(39, 3), Foe(25, 2)];
        Fire(SkillType.Storm, 20, 3);

        // The storm moves one column a step wherever the hero stands, reaching column 25 in step
        // 26. The foe at the same column one row lower is spared.
        Assert.Equal("1: 3/0; 26: 3/25; 40: 3/39; end 191", Timeline(Opening, foes));
        Assert.Equal(PowerOf(SkillType.Storm), Damage(foes[0]));
    }

    [Fact]
    public void MeteorsFallOnFifteenCellsOfTheirFieldThatTheSeedDecides()
    {
        var crowd = Crowd(13..27, 0..4);
        var runs = Enumerable.Range(0, 2).Select(_ =>
        {
            // Seeding before each run makes the second repeat the first. ToList plays both runs
            // before anything is compared.
            GlobalVariable.SetSeedValue(11);
            Fire(SkillType.Meteo, 20, 1);
            return Timeline(Opening, crowd);
        }).ToList();

        Assert.Equal(runs[0], runs[1]);
        // Fourteen repeats and the closing one make 15 events, each with a single cell.
        Assert.Matches(@"^2: (\d/\d+; \d+: ){14}\d/\d+; end 30$", runs[0]);
        Assert.All(crowd.Where(unit => Damage(unit) > 0), unit =>
        {
            Assert.True(unit.m_sBlockPos is { x: >= 14 and <= 26, y: >= 1 and <= 3 });
            // Both runs hit the same crowd, so a unit has taken one meteor from each.
            Assert.Equal(2 * PowerOf(SkillType.Meteo), Damage(unit));
        });
    }

    /// <summary>
    /// Heal reaches friends as far off as column 2 but leaves out the caster at 20. HealAuto
    /// includes the caster and works twice, but only close by: 22 is healed and 23 is not.
    /// </summary>
    [Theory]
    [InlineData(SkillType.Heal, "31: 0/2 0/22-23; end 31", 1)]
    [InlineData(SkillType.HealAuto, "30: 0/20 0/22; 60: 0/20 0/22; end 60", 2)]
    public void HealsReachTheirOwnSideOnly(SkillType type, string expected, int heals)
    {
        CharaBaseClass[] units =
            [.. Crowd(22..23, 0..0, CharacterMode.Player), Unit(CharacterType.PC_KNIGHT, 2), Foe(19), Fire(type, 20, 0)];
        // This comes after the hero is made and fires, so that the hero too has room to be healed.
        Array.ForEach(units, unit => unit.SetHitPoint(1));

        Assert.Equal(expected, Timeline(Opening, units));
        Assert.Equal(1 + heals * PowerOf(type), units[0].GetHitPoint());
    }

    [Theory]
    [InlineData(SkillType.Sonic, false)]
    [InlineData(SkillType.Dead, true)]
    public void StrikesSpareStairsTheFarCellsOfBuildingsAndMostlyFriends(SkillType type, bool hurtsFriends)
    {
        var friend = Unit(CharacterType.PC_KNIGHT, 19);
        ModelBase[] buildings =
        [
            Hostile(FacilityType.GoldTank, 17, 0), Hostile(FacilityType.StaircaseL, 19, 0), Hostile(FacilityType.GoldTank, 22, 0),
        ];
        var hero = Fire(type, 20, 0);
        Stand(hero, 21);

        Timeline(Opening, []);

        // A building is hurt only if the cell it was put on is struck. The reach around column 20
        // includes 18 but not 17, so the left tank escapes, while the one at 22 is hit. The hero
        // stands at 21, within reach, and stays unhurt.
        Assert.Equal([22], HurtColumns([hero, .. buildings]));
        Assert.Equal(hurtsFriends, Damage(friend) > 0);
    }

    [Fact]
    public void WindHoldsItsVictimsAndLetsGoEvenOfATowerThatHasSunkAway()
    {
        var (foe, tower) = (Foe(21, 2), Hostile(FacilityType.ArrowTower, 17, 3));
        Fire(SkillType.Wind, 20, 2);

        StepCasts(Opening + 90);
        Assert.True(foe.m_bStunWaitState && foe.m_iThinkWaitTime == 90 && tower.m_bAllStop);
        // Cell 2/17 lies outside the cells the wind strikes, so the tower can only be released if
        // the skill remembers its victims instead of searching its cells again.
        tower.SetBlockPos(17, 2);
        StepCasts();

        Assert.False(tower.m_bAllStop);
    }

    [Fact]
    public void ConquestDoublesTheAttackAgainstUnitsUntilTheSkillsAreReleased()
    {
        var hero = Unit(CharacterType.HERO_MASTERKNIGHT, 20);
        SkillManager.CreateSkill(AbilitySkillType.Conquest_1, default)!.InitSkill(hero);
        hero.SetThinkState(CharaThinkState.Attack);
        // The wall comes first to give the plain attack value. ToList makes both measurements
        // before the skill is released.
        var attacks = new ModelBase[] { Hostile(FacilityType.Wall_L, 21, 0), Foe(21) }.Select(target =>
        {
            hero.SetAttackObj(target);
            StepCasts();
            return hero.m_iAttackValue;
        }).ToList();

        Assert.Equal(2 * attacks[0], attacks[1]);
        // The skill is still running after its work, so Timeline would fail here at its limit of
        // 1000 steps.
        Assert.Equal(1, SkillManager.GetExecSkillNum());
        SkillManager.ReleaseSkill();
        Assert.Equal(0, SkillManager.GetExecSkillNum());
    }

    private static int PowerOf(SkillType type) => Power + (int)type;

    private static CharaBaseClass Fire(SkillType type, int x, int y)
    {
        var hero = Unit(CharacterType.HERO_MASTERKNIGHT, x, y);
        var skill = SkillManager.CreateSkill(type, hero.GetPosition());
        (skill.m_iLevel, skill.m_sBlockPos) = (1, hero.m_sBlockPos);
        skill.InitSkill(hero);
        return hero;
    }
}
