using Dapper;

namespace Velmora.Server;

/// <summary>
/// What the attacker's game scores a raid's hero points from, as the server showed it the two players when it offered the
/// defender: their levels and points, the defender's special decorations and how many targets its fortress had.
/// </summary>
internal sealed record Stakes
{
    public const string Schema = """
        CREATE TABLE IF NOT EXISTS Stakes (
            Attacker INTEGER PRIMARY KEY REFERENCES Players,
            Level INTEGER NOT NULL,
            Points INTEGER NOT NULL,
            EnemyLevel INTEGER NOT NULL,
            EnemyPoints INTEGER NOT NULL,
            Guard INTEGER NOT NULL,
            Targets INTEGER NOT NULL);
        """;

    public int Attacker { get; init; }
    public int Level { get; init; }
    public int Points { get; init; }
    public int EnemyLevel { get; init; }
    public int EnemyPoints { get; init; }

    /// <summary>In percent.</summary>
    public int Guard { get; init; }

    public int Targets { get; init; }

    public static Stakes Shown(FacilityTables tables, int attacker, PlayerRecord player, PlayerRecord defender)
    {
        var (targets, guard) = BattleMap.Survey(tables, defender);
        return new()
        {
            Attacker = attacker,
            Level = player.sLevel.m_iValue,
            Points = player.sHero.m_iValue,
            EnemyLevel = defender.sLevel.m_iValue,
            EnemyPoints = defender.sHero.m_iValue,
            Guard = guard,
            Targets = targets,
        };
    }

    /// <summary>What the attacker was shown last; none for a hold taken before the server kept it.</summary>
    public static Stakes? Find(Call call, Player attacker) =>
        call.Db.QuerySingleOrDefault<Stakes>("SELECT * FROM Stakes WHERE Attacker = @Pid", new { attacker.Pid });

    public static void Forget(Call call, int attacker) =>
        call.Db.Execute("DELETE FROM Stakes WHERE Attacker = @attacker", new { attacker });

    public void Keep(Call call) => call.Db.Execute(
        "INSERT OR REPLACE INTO Stakes VALUES (@Attacker, @Level, @Points, @EnemyLevel, @EnemyPoints, @Guard, @Targets)", this);

    public int PointsFor(bool won, float destroyed) =>
        HeroPointStakes.Between(Level, Points, EnemyLevel, EnemyPoints, Guard).Settle(won, destroyed);
}
