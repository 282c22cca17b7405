namespace Velmora.Server;

/// <summary>What a raid really moved, after all limits. It is kept so that a rematch can take it back.</summary>
internal sealed record Settlement
{
    // The report's results, from the best.
    private const int PerfectResult = 0;
    private const int WonResult = 1;
    private const int LostResult = 2;

    public Haul Credited { get; init; }
    public Haul Debited { get; init; }
    public int Crystals { get; init; }
    public int AttackerPoints { get; init; }
    public int DefenderPoints { get; init; }
    public int Defences { get; init; }

    /// <summary>What came out of the defender's pumps; the rest of the debit came out of the purse.</summary>
    public List<PumpTaking> Pumps { get; init; } = [];

    /// <summary>The pieces that the raid broke and the traps that it spent.</summary>
    public List<PieceChange> Pieces { get; init; } = [];

    /// <summary>The guards that the raid sent out of the defender's camps.</summary>
    public List<GuardTaking> Guards { get; init; } = [];

    /// <summary>What the defender lost, out of the purse and the pumps.</summary>
    internal Haul Lost => Debited + new Haul(Sum(FacilityType.GoldPomp), Sum(FacilityType.ManaPomp), 0);

    /// <summary>
    /// Pays the attacker and damages the defender, as far as the battle on the served fortress can, and settles the result,
    /// its percentage and its points from what broke there.
    /// </summary>
    /// <param name="shown">What the attacker's game scored the hero points from; without it only their range is checked.</param>
    /// <param name="served">
    /// The defender's record as the server served it; without it (a hold from before the server kept it), the attacker's
    /// snapshot.
    /// </param>
    /// <param name="began">When the battle began, as the server knows it.</param>
    /// <exception cref="Refusal">The report makes no sense.</exception>
    public static Settlement Apply(
        Call call, Raid raid, Replay replay, string? defenderAfter, Stakes? shown, PlayerRecord? served, DateTimeOffset began)
    {
        var report = raid.Report;
        var claim = Haul.Reported(report.gold, report.mana, report.resource);
        if (report.garnestone < 0 || report.result is < 0 or > 2 || report.percent is < 0 or > 100)
            throw new Refusal(ResultCode.BadRequest);

        var (attacker, defender) = (call.Players.FindByPid(raid.Attacker)!.Record, call.Players.FindByPid(raid.Defender)!);
        served ??= ReadRecord(replay.Defender);
        var damage = new RaidDamage(call.Content.Facilities, served.pFactoryData, ReadRecord(defenderAfter),
            began < call.Now ? began : call.Now);
        Judge(report, damage, shown);
        var shares = damage.Shares(served);
        (report.maxgold, report.maxmana, report.maxresource) = shares.Most;

        // The game works out how much its stores hold, so its snapshot knows better than the stored record.
        var room = Haul.CapacityOf(ReadRecord(replay.Attacker)) - Haul.PurseOf(attacker);
        var paid = new Settlement
        {
            Crystals = Math.Min(report.garnestone, Tuning.MaxBattleCrystals),
            AttackerPoints = MovePoints(attacker, report.heropoint),
        };
        attacker.GainFreeCrystals(paid.Crystals);

        // Nobody would ever repair or refill a house player's fortress, so its raid takes from a copy that is let go: it
        // yields what its purse and pumps hold, as any fortress does.
        var target = defender.IsHouse ? Json.Read<PlayerSaveDataServer>(Json.Write(defender.Record)) : defender.Record;

        // The pumps give up their shares first and the purse the rest of the claim: the purse also makes up for a pump that
        // the game plundered past its share with a blow larger than the hit points that it had left. What a small purse
        // cannot give comes out of such a pump, as far as the report says that it lost.
        var taken = claim.Within(shares.Open);
        var changes = damage.ApplyTo(target, taken);
        var pumps = new Settlement { Pumps = changes.Pumps }.Lost;
        var debited = (taken - pumps).TakeFrom(target);
        if (taken - pumps - debited is var shortfall && shortfall != default)
        {
            damage.MakeUp(shortfall, changes);
            pumps = new Settlement { Pumps = changes.Pumps }.Lost;
        }

        // Another attacker may have emptied the same stores meanwhile, so the claim is paid only as far as this raid took it.
        // The game pays resource for a monument that the attacker has no room for; it is drawn only for a battle won.
        var surplus = new Haul(0, 0, raid.IsLost ? 0 : LootShares.SurplusMonument);
        var credited = claim.Within(room).Within(debited + pumps + surplus);
        if (defender.IsHouse)
            return Credit(attacker, paid with { Credited = credited });

        var defences = raid.IsLost ? 1 : 0;
        defender.Record.CountAchievement(Achieve.ACH_DEFENSE_WIN_NUM_1, defences);
        return Credit(attacker, paid with
        {
            Credited = credited,
            Debited = debited,
            Pumps = changes.Pumps,
            Pieces = changes.Pieces,
            Guards = changes.Guards,
            DefenderPoints = MovePoints(defender.Record, -(long)report.heropoint),
            Defences = defences,
        });
    }

    /// <summary>
    /// What came out of the pumps goes back into them, for the next result takes its share from them again, and the
    /// damage is mended where the defender has not changed the piece since.
    /// </summary>
    public void Undo(FacilityTables tables, PlayerRecord attacker, PlayerRecord defender)
    {
        Credited.TakeFrom(attacker);
        attacker.SpendCrystals(Crystals);
        MovePoints(attacker, -AttackerPoints);
        Debited.GiveTo(defender);
        RaidDamage.Refill(tables, defender, Pumps);
        RaidDamage.Restore(tables, defender, Pieces, Guards);
        MovePoints(defender, -DefenderPoints);
        defender.CountAchievement(Achieve.ACH_DEFENSE_WIN_NUM_1, -Defences);
    }

    /// <summary>
    /// Writes into the report the result and percentage that the breaks on the served fortress earn, and checks its points
    /// against the game's scoring of them. A report may claim a worse result or a lower percentage, for the game decides
    /// both a few frames before the battle stops, but never better ones.
    /// </summary>
    /// <exception cref="Refusal">The points are not what the result scores.</exception>
    private static void Judge(_battle_result_reflection_send_info report, RaidDamage damage, Stakes? shown)
    {
        var (conquest, razed) = damage.Conquer(shown?.Targets ?? 0);
        var earned = !conquest.IsVictory ? LostResult : razed ? PerfectResult : WonResult;
        (report.result, report.percent) = (Math.Max(report.result, earned), Math.Min(report.percent, conquest.Percent));
        report.basebreak = conquest.FortressBroken ? 1 : 0;
        var won = report.result != LostResult;
        var scored = shown != null ? report.heropoint == shown.PointsFor(won, conquest.Destroyed)
            : HeroPoints.CanResult(!won, report.heropoint);
        if (!scored)
            throw new Refusal(ResultCode.BadRequest);
    }

    private int Sum(FacilityType kind) =>
        int.CreateSaturating(Pumps.Where(taking => taking.Kind == kind).Sum(taking => (long)taking.Amount));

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
