namespace Velmora.Server;

/// <summary>A raid from its start to its result, and its one rematch.</summary>
internal sealed class RaidArea : IArea
{
    public string Schema => Raids.Schema;

    public void Map(Api api)
    {
        api.Session<_battle_start_send_info>("battle_start", Start);
        api.Session<_battle_result_reflection_send_info>("battle_result_reflection", Finish);
        api.Session("rematch_start", StartRematch);

        // A rematch's report has a subset of the same keys.
        api.Session<_battle_result_reflection_send_info>("rematch_result_reflection", FinishRematch);
    }

    private static ResultBase Start(Call call, Player player, _battle_start_send_info request)
    {
        // A battle begins only on an offer that stands, and never against a shield bought meanwhile, nor against a defender
        // who has gone raiding since: its own game would change the fortress during the battle.
        if (request.CostOff < 0 || Hold.Find(call, player, request.deffpid) is not { } hold || !hold.CanStart(call.Now)
            || IsShielded(call, hold.Defender) || Hold.IsRaiding(call, hold.Defender))
        {
            throw new Refusal(ResultCode.BadRequest);
        }

        // Without a lender in this search, the price is left over from an earlier battle.
        if (hold.Lender is { } lender)
        {
            player.Record.sResource.Charge(request.CostOff);
            RentalArea.Count(call, call.Players.FindByPid(lender)!, player);
        }

        (hold with { Started = true }).Take(call);
        return new();
    }

    private static ResultBase Finish(Call call, Player player, _battle_result_reflection_send_info report)
    {
        if (Hold.Find(call, player, report.deffpid) is not { Started: true, RematchOf: null } hold)
            throw new Refusal(ResultCode.BadRequest);

        var defender = call.Players.FindByPid(hold.Defender)!.Record;
        var raid = new Raid
        {
            Attacker = player.Pid,
            Defender = hold.Defender,
            Report = report,
            AttackerPoints = player.Record.sHero.m_iValue,
            DefenderPoints = defender.sHero.m_iValue,
            RecoveryCost = Tuning.RecoveryCrystals(new Layout(defender.pFactoryData).FortressLevel),
            Stakes = Stakes.Find(call, player),
        };
        Raids.Add(call, raid);
        Battlefield.KeepFor(call, player.Pid, raid, call.Players.FindByPid(hold.Defender)!.IsHouse);
        return Settle(call, player, hold, raid,
            new(report.offpredata ?? "", report.deffpredata ?? "", report.historydata ?? ""));
    }

    private static ResultRematchDownload StartRematch(Call call, Player player)
    {
        // A rematch whose battle the shield or the defender's own raid would refuse is not sold.
        if (Raids.By(call, player) is not [{ RematchUsed: false } raid, ..] || !CanReplace(call, raid)
            || IsShielded(call, raid.Defender) || Hold.IsRaiding(call, raid.Defender))
        {
            throw new Refusal(ResultCode.BadRequest);
        }

        player.Record.ChargeCrystals(Tuning.RematchCrystals);
        raid.RematchUsed = true;
        Raids.Save(call, raid);
        var replay = Raids.ReplayOf(call, raid);

        // The rematch is fought between the two players as they were, on the fortress as it was, for the same stakes.
        new Hold { Attacker = player.Pid, Defender = raid.Defender, RematchOf = raid.Seq }
            .Take(call, raid.Stakes, Battlefield.Of(call, raid));
        Battlefield.Forget(call, raid);
        var defender = BattleLogArea.WithoutIds(replay.Defender);
        return new() { offpredata = replay.Attacker, deffpredata = defender, deffpid = $"{raid.Defender}" };
    }

    // A result cannot be replaced once something else builds on it.
    private static bool CanReplace(Call call, Raid raid)
    {
        var defender = call.Players.FindByPid(raid.Defender)!;
        return defender.IsHouse || (raid.Recovery == Raid.RecoveryStage.Open && Raids.On(call, defender)[0].Seq == raid.Seq
            && Hold.EndOfAttackOn(call, defender) == null);
    }

    private static bool IsShielded(Call call, int defender) => call.Players.FindByPid(defender)!.ShieldEnd > call.Now;

    private static ResultBase FinishRematch(Call call, Player player, _battle_result_reflection_send_info report)
    {
        if (Hold.Find(call, player, report.deffpid) is not { Started: true, RematchOf: { } seq } hold)
            throw new Refusal(ResultCode.BadRequest);

        // A recovery may begin once the rematch's battle time is over; the raid's loot then comes back from it alone.
        var raid = Raids.Get(call, player, $"{seq}");
        if (raid.Recovery != Raid.RecoveryStage.Open)
            throw new Refusal(ResultCode.BadRequest);

        raid.Settlement.Undo(call.Content.Facilities, player.Record, call.Players.FindByPid(raid.Defender)!.Record);

        // Which magic a rematch used is not reported.
        (raid.Report, raid.IsRematch, raid.Announced) = (report, true, false);
        return Settle(call, player, hold, raid, Raids.ReplayOf(call, raid) with { History = report.historydata ?? "" });
    }

    // What others see of the raid is kept only as the game writes it, and the defender's side of the replay is the fortress
    // that the server served, whatever the attacker's game took a picture of.
    private static ResultBase Settle(Call call, Player player, Hold hold, Raid raid, Replay replay)
    {
        var report = raid.Report;
        if (report.battlestartdate != null && !DateText.TryParse(report.battlestartdate, out _))
            throw new Refusal(ResultCode.BadRequest);

        var field = Battlefield.Served(call, player.Pid);
        replay = replay with { Defender = field?.Record ?? replay.Defender, History = ReportLists.History(replay.History) };
        ReportLists.Downloadable(raid, replay);
        // A unit that the attacker's inn finished after the search may have joined the battle, and its record says so by now.
        report.unitdata = ReportLists.Units(report.unitdata,
            field == null ? null : Math.Max(field.Army, Battlefield.ArmyOf(player.Record)));
        report.magicdata = ReportLists.Spells(report.magicdata);
        raid.Time = call.Now;
        raid.Settlement = Settlement.Apply(call, raid, replay, report.deffaftdata, Stakes.Find(call, player),
            Json.TryRead<PlayerSaveDataServer>(field?.Record), hold.Began);
        report.offpredata = report.deffpredata = report.deffaftdata = report.historydata = report.rentalherodata = null;
        Raids.Save(call, raid, replay);
        Hold.Release(call, player);
        return new();
    }
}
