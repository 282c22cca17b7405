namespace Velmora.Server;

/// <summary>What a raid really moved, after all limits. It is kept so that a rematch can take it back.</summary>
internal sealed record Settlement
{
    public Haul Credited { get; init; }
    public Haul Debited { get; init; }
    public int Crystals { get; init; }
    public int AttackerPoints { get; init; }
    public int DefenderPoints { get; init; }
    public int Defences { get; init; }

    /// <summary>Pays the attacker and damages the defender, as the raid's report says.</summary>
    /// <exception cref="Refusal">The report makes no sense.</exception>
    public static Settlement Apply(Call call, Raid raid, Replay replay, string? defenderAfter)
    {
        var report = raid.Report;
        var loot = Haul.Reported(report.gold, report.mana, report.resource);
        if (report.garnestone < 0 || report.result is < 0 or > 2 || report.percent is < 0 or > 100
            || !HeroPoints.CanResult(raid.IsLost, report.heropoint))
        {
            throw new Refusal(ResultCode.BadRequest);
        }

        var (attacker, defender) = (call.Players.FindByPid(raid.Attacker)!.Record, call.Players.FindByPid(raid.Defender)!);
        var damage = new RaidDamage(call.Content.Facilities, ReadRecord(replay.Defender), ReadRecord(defenderAfter));

        // The game works out how much its stores hold, so its snapshot knows better than the stored record.
        var room = Haul.CapacityOf(ReadRecord(replay.Attacker)) - Haul.PurseOf(attacker);
        var paid = new Settlement
        {
            Crystals = Math.Min(report.garnestone, Tuning.MaxBattleCrystals),
            AttackerPoints = MovePoints(attacker, report.heropoint),
        };
        attacker.GainFreeCrystals(paid.Crystals);

        // Nobody would ever repair or refill a house player's fortress.
        if (defender.IsHouse)
            return Credit(attacker, paid with { Credited = loot.Within(room) });

        var defences = raid.IsLost ? 1 : 0;
        damage.ApplyTo(defender.Record);
        defender.Record.CountAchievement(Achieve.ACH_DEFENSE_WIN_NUM_1, defences);
        var pumps = damage.PumpLoot().Within(loot);
        var debited = (loot - pumps).TakeFrom(defender.Record);

        // Another attacker may have emptied the same stores meanwhile, so the claim is paid only as far as this raid took it.
        return Credit(attacker, paid with
        {
            Credited = loot.Within(room).Within(debited + pumps),
            Debited = debited,
            DefenderPoints = MovePoints(defender.Record, -(long)report.heropoint),
            Defences = defences,
        });
    }

    /// <summary>The damage needs no undoing: the next result overwrites the same values.</summary>
    public void Undo(PlayerRecord attacker, PlayerRecord defender)
    {
        Credited.TakeFrom(attacker);
        attacker.SpendCrystals(Crystals);
        MovePoints(attacker, -AttackerPoints);
        Debited.GiveTo(defender);
        MovePoints(defender, -DefenderPoints);
        defender.CountAchievement(Achieve.ACH_DEFENSE_WIN_NUM_1, -Defences);
    }

    private static Settlement Credit(PlayerRecord attacker, Settlement paid)
    {
        paid.Credited.GiveTo(attacker);
        return paid;
    }

    private static PlayerSaveDataServer ReadRecord(string? json) =>
        new(Json.TryRead<PlayerSaveDataServer>(json) ?? throw new Refusal(ResultCode.BadRequest));

    /// <returns>By how much they moved, for they never fall below 0.</returns>
    private static int MovePoints(PlayerRecord record, long change)
    {
        var before = record.sHero.m_iValue;
        record.SetHeroPoints((int)Math.Clamp(before + change, 0, int.MaxValue));
        return record.sHero.m_iValue - before;
    }
}
