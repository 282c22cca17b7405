/*
 * Checks where the towers shoot, how often, and how the cannon turns. A tower stands at a fixed
 * cell, an attacker that does not move is placed by its distance from it, and Run reports the
 * battle steps at which the tower's kind of shot appeared.
 */
using static TovrinV5.Data.CharaGaitType;
using static TovrinV5.Data.FacilityType;

namespace Velmora.Tests;

[Collection(StaticState.Name)]
public sealed class TowerTests : DefenceTestBase
{
    [Theory]
    [InlineData(ArrowTower, -6, 0, Normal, true)]
    [InlineData(ArrowTower, 7, 0, Normal, false)]
    [InlineData(ArrowTower, 2, -1, Fly, true)]
    [InlineData(ArrowTower, 3, 1, Normal, false)]
    [InlineData(CannonTower, 6, 0, Fly, true)]
    [InlineData(CannonTower, 1, 1, Normal, false)]
    [InlineData(SniperTrent, 4, 2, Fly, true)]
    [InlineData(SniperTrent, 4, 2, Normal, false)]
    [InlineData(SniperTrent, 0, -1, Fly, false)]
    [InlineData(MagicShooter, 3, 0, Fly, true)]
    [InlineData(MagicShooter, 4, 1, Normal, false)]
    [InlineData(MagicShooter, 2, 1, Normal, true)]
    [InlineData(MagicShooter, 2, 1, Fly, false)]
    [InlineData(MagicShooter, 2, -1, Normal, false)]
    [InlineData(MagicShooter, 2, -1, Floating, true)]
    [InlineData(Mortar, 1, -2, Normal, true)]
    [InlineData(Mortar, 0, -2, Normal, false)]
    [InlineData(Mortar, 1, 0, Fly, false)]
    public void A_tower_shoots_what_is_in_its_zone(FacilityType type, int dx, int dy, CharaGaitType gait, bool shot)
    {
        var tower = Defend(type);
        // The gait decides too: at dx 2 and dy 1 the magic shooter hits a Normal unit but not a
        // flying one.
        Attacker(dx, dy).m_eSkyMode = gait;
        // One interval plus 30 steps leaves time for a first shot, so silence means out of the
        // zone.
        Assert.Equal(shot, Run(tower.GetItem().m_iParam2 + 30, ShotOf(type)).Count > 0);
    }

    [Theory]
    [InlineData(ArrowTower, 0, 1, 1)]
    [InlineData(CannonTower, 0, 12, 2)]
    [InlineData(MagicShooter, 1, 0, 0)]
    [InlineData(Mortar, 1, 0, 0)]
    public void Shots_keep_their_cadence(FacilityType type, int firstIntervals, int firstExtra, int periodExtra)
    {
        var interval = Defend(type).GetItem().m_iParam2;
        Attacker(2, 0);
        var first = firstIntervals * interval + firstExtra;
        // For the arrow tower the shots fall at step 1 and at interval + 2; the spare steps at the
        // end would show one too many.
        Assert.Equal([first, first + interval + periodExtra], Run(first + interval + 5, ShotOf(type)));
    }

    [Fact]
    public void The_cannon_skips_a_shot_whose_target_has_left_the_list()
    {
        Defend(CannonTower);
        var target = Attacker(3, 0);
        Run(5);
        // The first ball would leave at step 12, so after 5 steps the shot is still to come.
        CharacterManager.Instance.Units.Remove(target);
        Assert.Empty(Run(30, EffectType.Cannonball));
    }

    [Fact]
    public void The_cannon_sweeps_by_battle_steps_whatever_the_frames_and_the_play_speed()
    {
        // Without frames, or with three a step at fourfold speed, the same 300 animation names
        // must come out.
        Assert.Equal(Sweep(framesPerStep: 0, speed: 1), Sweep(framesPerStep: 3, speed: 4));

        static List<string> Sweep(int framesPerStep, float speed)
        {
            NewMap(SceneMode.Battle);
            var cannon = Defend(CannonTower);
            MapManager.SetFacilityAnimSpeed(speed);
            return [.. Enumerable.Range(0, 300).Select(_ =>
            {
                Step(framesPerStep);
                Run(1);
                return cannon.m_pAnimation!.Current!.Name;
            })];
        }
    }

    [Fact]
    public void A_zone_past_the_edge_folds_onto_it()
    {
        var zone = new int[MapManager.m_iMapBlockHeightNum, MapManager.m_iMapBlockWidthNum];
        // Part of the zone lies left of column 0; it must be moved to the edge, not index outside
        // the array.
        Put(Mortar, 0, 0).CreateAttackZoneZoc(ref zone);
        Assert.Equal(9, zone.Cast<int>().Sum());
    }

    /// <summary>
    /// Any type not named counts as a mortar, so a new tower needs its own arm or its cases watch
    /// the wrong shot.
    /// </summary>
    private static EffectType ShotOf(FacilityType type) => type switch
    {
        ArrowTower => EffectType.Arrow,
        CannonTower => EffectType.Cannonball,
        SniperTrent => EffectType.ThreeNuts,
        MagicShooter => EffectType.MagicShooter,
        _ => EffectType.MortarBom,
    };
}
