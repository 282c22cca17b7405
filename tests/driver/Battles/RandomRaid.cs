using TovrinV5.Data;
using Velmora.Engine;
using Velmora.Game;
using static TovrinV5.Data.CharacterType;
using static TovrinV5.Data.FacilityType;

namespace Velmora.Driver;

/// <summary>
/// Battles made from a seed in the real battle scene: a random fortress with a tower under upgrade and a timed monument,
/// a random army with heroes and spells, dropped and cast at random places and moments, skills fired at random.
/// </summary>
public static class RandomRaid
{
    public const int Seconds = 40;

    private const int ActSteps = 600;

    private static readonly CharacterType[] Troops =
        [PC_CARBUNCLE, PC_ARCHER, PC_FAIRY, PC_GOLEM, PC_KNIGHT, PC_WIZARD, PC_DRAGONAR, PC_SUCCUBUS];

    private static readonly FacilityType[] Towers = [ArrowTower, CannonTower, SniperTrent, MagicShooter, Mortar];

    /// <summary>What a seed's army holds: troops first, then heroes, then spells, as the icon bar shows them.</summary>
    public static Army ArmyFor(int seed)
    {
        var dice = new Random(seed);
        var army = new Army();
        var kinds = (CharacterType[])Troops.Clone();
        dice.Shuffle(kinds);
        foreach (var kind in kinds.Take(dice.Next(2, 6)))
            army.With(kind, dice.Next(2, 10), dice.Next(10));

        CharacterType[] heroes = [.. Enum.GetValues<CharacterType>().Where(type => type is >= HERO_MASTERKNIGHT and <= HERO_ORRIN_CHAN
            && type is not (>= NPC_AHRIMAN and <= NPC_WIZARD))];
        dice.Shuffle(heroes);
        foreach (var hero in heroes.Take(dice.Next(1, 3)))
            army.With(hero, level: dice.Next(10));

        var spells = Enum.GetValues<MagicType>().Where(type => type is > MagicType.None and < MagicType.Max).ToArray();
        dice.Shuffle(spells);
        foreach (var spell in spells.Take(dice.Next(1, spells.Length + 1)))
            army.With(spell, dice.Next(1, 4), dice.Next(10));
        return army;
    }

    /// <summary>A seed's fortress as a layout. Use it inside the game; it leaves the map empty.</summary>
    public static List<FacilitySaveItem> FortressFor(int seed)
    {
        _ = new RandomSiege(seed);
        var dice = new Random(~seed);
        var now = GlobalVariable.GetNowTime();
        if (MapManager.m_pFacilityClassList.Where(piece => Towers.Contains(piece.m_eFacilityType)).ToList() is { Count: > 0 } towers)
            towers[dice.Next(towers.Count)].SetUpgradeTime(now.AddHours(1), bNewObject: false);

        // A monument whose effect has just ended or still runs, as the battle's start decides.
        for (var tries = 0; tries < 40; tries++)
        {
            var (x, y) = (dice.Next(MapManager.m_iMapBlockWidthNum - 1), dice.Next(MapManager.TopRow + 1));
            if (!Enumerable.Range(x, MapManager.GetTableItem(Monument_Vita)!.m_iBlockSize).All(column =>
                MapManager.GetBlockPosToBlockType(column, y) == Block && MapManager.GetBlockPosToFacilityType(column, y) == None
                && MapManager.GetTrapData(column, y) == null))
                continue;
            var monument = (MonumentClass)Siege.Put(Monument_Vita, x, y);
            monument.SetMonumentType(dice.Next(2) == 0 ? MonumentType.HeroDown : MonumentType.BattleTime);
            monument.SetEndTime(now.AddSeconds(dice.Next(-30, 90)));
            break;
        }

        var layout = BareMap.Save();
        FortressScene.ReleaseWorld();
        return layout;
    }

    /// <summary>
    /// Fights each seed and plays it back: at a speed and across a pause that the seed picks, again from the result page at
    /// another speed, and at last in a fresh game a day later. Every step of each replay must equal the live battle's.
    /// </summary>
    /// <returns>The replays that went another way, and described, and how much fighting was seen.</returns>
    public static (List<string> Mismatches, Coverage Seen) CheckReplays(this GameDriver game, IEnumerable<int> seeds)
    {
        List<string> mismatches = [];
        var seen = new Coverage();
        List<(int Seed, Recording Recording, long[] Live)> fought = [];
        foreach (var seed in seeds)
        {
            var (recording, live, coverage) = game.Fight(seed);
            seen = seen.Sum(coverage);
            fought.Add((seed, recording, live));
            var pause = seed % 2 == 0 ? TimeSpan.FromSeconds(1 + (seed % 20)) : (TimeSpan?)null;
            Compare(seed, live, game.Replay(recording, seed % 3, pause), $"at x{1 << (seed % 3)}{(pause is null ? "" : " across a pause")}");
            Compare(seed, live, game.ReplayAgain((seed + 1) % 3), $"played again at x{1 << ((seed + 1) % 3)}");
        }

        game.Relog();
        game.MoveClock(TimeSpan.FromDays(1));
        foreach (var (seed, recording, live) in fought)
            Compare(seed, live, game.Replay(recording, (seed + 2) % 3), "in a fresh game a day later");
        return (mismatches, seen);

        void Compare(int seed, long[] live, long[] replay, string how)
        {
            if (Divergence(live, replay) is { } step)
                mismatches.Add($"battle {seed} {how}: step {step} of {live.Length} (replay {replay.Length})");
        }
    }

    /// <summary>Fights a seed's battle at ×1, watching its steps, and returns it with the digest of every step.</summary>
    public static (Recording Recording, long[] Digests, Coverage Seen) Fight(this GameDriver game, int seed)
    {
        game.StartBattle(() => FortressFor(seed), ArmyFor(seed), Seconds);
        game.WatchSteps();
        var start = game.Get(() => Enumerable.Range(0, MapManager.TopRow + 1)
            .SelectMany(y => Enumerable.Range(0, MapManager.m_iMapBlockWidthNum).Select(x => (x, y)))
            .Where(cell => MapManager.GetBlockPosToFacilityType(cell.x, cell.y) == None && MapManager.GetCharacterFallPos(
                MapManager.GetBlockPoint2WorldPos(cell.x, cell.y).Raised(MapManager.m_fBlockHalfHeight), out _, false, false, false))
            .Select(cell => ((int, int)?)cell).FirstOrDefault());
        game.ClickIcon(0);
        if (start is var (column, row))
            game.TapCell(column, row);
        game.WaitUntil(() => BattleManager.Instance.m_eState != BattleManager.State.TouchWait, 90);

        var collapsing = 0;
        for (var frame = 0; ; frame++)
        {
            var (playing, falling) = game.Get(() => (Act(seed, frame), MapManager.IsBreakEvent()));
            collapsing += falling ? 1 : 0;
            if (!playing)
                break;
            game.Step();
        }

        game.WaitForBattleState(BattleManager.State.Result);
        var recording = game.RecordBattle();
        var log = Json.Read<List<BattleLogInfo>>(recording.Reply.historydata!);
        var seen = new Coverage(1, collapsing, log.Count(record => record.skill), log.Count(record => !record.skill && record.index >= 0
            && record.index != BattleLogManager.EndIndex));
        return (recording, game.TakeDigests(), seen);
    }

    /// <summary>Plays a recording back with the speed button pressed that often, and returns the digests of its steps.</summary>
    /// <param name="pause">How long the game is sent away after a quarter of the battle, if at all.</param>
    public static long[] Replay(this GameDriver game, Recording recording, int speed, TimeSpan? pause = null)
    {
        game.StartReplay(recording);
        game.WatchSteps();
        return game.PlayReplay(speed, pause);
    }

    /// <summary>Presses "replay again" on the result page and plays the replay once more.</summary>
    public static long[] ReplayAgain(this GameDriver game, int speed)
    {
        game.Click("RestartBtn");
        game.WaitForBattleState(BattleManager.State.Playing);
        return game.PlayReplay(speed, pause: null);
    }

    /// <summary>The first step at which a replay went another way, or null.</summary>
    public static int? Divergence(long[] live, long[] replay) =>
        live.AsSpan().CommonPrefixLength(replay) is var step && step == live.Length && step == replay.Length ? null : step;

    private static long[] PlayReplay(this GameDriver game, int speed, TimeSpan? pause)
    {
        for (var i = 0; i < speed; i++)
            game.Click("SpeedBtn");
        if (pause is { } away)
        {
            var end = game.Get(BattleLogManager.GetEndTime);
            game.WaitUntil(() => BattleManager.Instance.m_iNowFrame >= end / 4 || BattleManager.Instance.IsResult(), 120);
            game.PauseFor(away);
        }

        game.WaitForBattleState(BattleManager.State.Result, 300);
        return game.TakeDigests();
    }

    /// <summary>One step's random deed: a drop, a spell or a skill, through the same calls as a tap.</summary>
    /// <returns>Whether the battle still runs.</returns>
    private static bool Act(int seed, int frame)
    {
        var battle = BattleManager.Instance;
        if (battle.m_eState is not (BattleManager.State.Playing or BattleManager.State.AddChara))
            return false;
        var dice = new Random(unchecked((seed * 7919) + frame));
        if (frame > ActSteps || dice.Next(5) != 0)
            return true;

        var menu = Scene.FindComponent<BattleMenuManager>()!;
        if (menu.GetIcon(dice.Next(menu.m_iButtonNum)) is not { } icon)
            return true;
        if (icon.IsHero() && dice.Next(3) == 0)
        {
            menu._SetSelectItem(icon.m_iIndex);
            menu._SelectItem(icon.m_iIndex);
            return true;
        }

        var point = MapManager.GetBlockPoint2WorldPos(dice.Next(MapManager.m_iMapBlockWidthNum), dice.Next(MapManager.TopRow + 1))
            .Raised(MapManager.m_fBlockHalfHeight);
        battle._FallCharacter(new Vector3(Maths.RoundToInt(point.X), Maths.RoundToInt(point.Y), 0f), icon);
        return true;
    }
}

/// <summary>How much of the fighting a set of battles has gone through.</summary>
public sealed record Coverage(int Battles = 0, int CollapseFrames = 0, int Skills = 0, int Drops = 0)
{
    public Coverage Sum(Coverage other) =>
        new(Battles + other.Battles, CollapseFrames + other.CollapseFrames, Skills + other.Skills, Drops + other.Drops);
}
