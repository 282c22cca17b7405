namespace Velmora.Server;

/// <summary>What follows a raid: the logs, replays, the defender's news and recovery battles.</summary>
internal sealed class BattleLogArea : IArea
{
    /// <summary>The attacks that the player has not been told of yet. Each is told once.</summary>
    public static ServerDefenseInfo Announce(Call call, Player player)
    {
        var raids = Raids.On(call, player).FindAll(raid => !raid.Announced);
        if (raids.Count == 0)
            return new();

        foreach (var raid in raids)
        {
            raid.Announced = true;
            Raids.Save(call, raid);
        }

        var points = player.Record.sHero.m_iValue;
        return new()
        {
            oldheropoint = $"{points - raids.Sum(raid => raid.Settlement.DefenderPoints)}",
            heropoint = $"{points}",
            list = raids.ConvertAll(raid => NewsOf(call, raid)),
        };
    }

    /// <summary>A snapshot as another player may see it.</summary>
    public static string WithoutIds(string snapshot) => Json.Write(Json.Read<PlayerSaveDataServer>(snapshot).WithoutIds());

    public void Map(Api api)
    {
        api.Session("battle_info", List);
        api.Session<_battle_playh_send_info>("battle_play", Play);
        api.Session("battle_end_check", CheckEnd);
        api.Session<_recovery_start_send_info>("recovery_start", StartRecovery);
        api.Session<_recovery_result_reflection_send_info>("recovery_result_reflection", FinishRecovery);
    }

    private static ResultBattleLog List(Call call, Player player)
    {
        var unread = Raids.CountUnread(call, player);
        Raids.MarkRead(call, player);
        var rematched = Hold.RematchesOn(call, player);
        return new()
        {
            deffencelog = [.. Raids.On(call, player).Select((raid, index) => RowOf(
                call, raid, isDefence: true, index < unread, canRecover: raid.CanRecover && !rematched.Contains(raid.Seq)))],
            offencelog = Raids.By(call, player).ConvertAll(raid => RowOf(call, raid, isDefence: false, isUnread: false)),
        };
    }

    private static ResultReplayDownload Play(Call call, Player player, _battle_playh_send_info request)
    {
        var raid = Raids.Get(call, player, request.replayseq);
        return Download(raid, Raids.ReplayOf(call, raid));
    }

    /// <summary>The replay as either player downloads it.</summary>
    public static ResultReplayDownload Download(Raid raid, Replay replay) => new()
    {
        offpredata = WithoutIds(replay.Attacker),
        deffpredata = WithoutIds(replay.Defender),
        historydata = replay.History,
        randomvariable = $"{raid.Report.randomvariable}",
    };

    private static ResultBattleEnd CheckEnd(Call call, Player player)
    {
        var end = Hold.EndOfAttackOn(call, player);
        return new() { battle = end == null ? "0" : "1", battle_expected = DateText.FromInstant(end ?? call.Now) };
    }

    private static ResultBase StartRecovery(Call call, Player player, _recovery_start_send_info request)
    {
        // While the attacker fights the raid again, its loot may still come back through the rematch.
        var raid = Raids.Get(call, player, request.replayseq);
        if (raid.Defender != player.Pid || !raid.CanRecover || Hold.RematchesOn(call, player).Contains(raid.Seq))
            throw new Refusal(ResultCode.BadRequest);

        player.Record.ChargeCrystals(raid.RecoveryCost);
        raid.Recovery = Raid.RecoveryStage.Started;
        Raids.Save(call, raid);

        // No rematch replaces a raid whose recovery has begun, so nothing fights on the fortress that it kept any more.
        Battlefield.Forget(call, raid);
        return new();
    }

    // The report tells what the attackers still took. They keep all their loot either way. Its points are those that the
    // log showed for the raid, and move nobody's.
    private static ResultBase FinishRecovery(Call call, Player player, _recovery_result_reflection_send_info report)
    {
        var raid = Raids.Get(call, player, report.replayseq);
        if (raid.Defender != player.Pid || raid.Recovery != Raid.RecoveryStage.Started || report.heropoint != raid.AttackerPoints)
            throw new Refusal(ResultCode.BadRequest);

        (raid.Loot - Haul.Reported(report.gold, report.mana, report.resource)).Within(raid.Loot).GiveTo(player.Record);
        RentalArea.CountRecovery(call, player, report.herodata);
        raid.Recovery = Raid.RecoveryStage.Done;
        Raids.Save(call, raid);
        return new();
    }

    private static BattleLogData RowOf(Call call, Raid raid, bool isDefence, bool isUnread, bool canRecover = false)
    {
        var report = raid.Report;
        var other = call.Players.FindByPid(isDefence ? raid.Attacker : raid.Defender)!;
        var opponent = new PlayerCard(other);
        // Both rows show what the raid took out of the defender, as the attacker's result page did; what of it fitted into
        // the attacker's stores that page said. A house player keeps nothing of a raid, so its raid took what the game took.
        var moved = isDefence || !other.IsHouse ? raid.Loot : new Haul(report.gold, report.mana, report.resource);
        return new()
        {
            replayseq = $"{raid.Seq}",
            vspid = opponent.Pid,
            name = opponent.Name,
            lv = opponent.Level,
            deffpoint = $"{(isDefence ? raid.AttackerPoints : raid.DefenderPoints)}",
            result = $"{report.result}",
            percent = $"{report.percent}",
            point = $"{report.heropoint}",
            gold = $"{moved.Gold}",
            mana = $"{moved.Mana}",
            resource = $"{moved.Resource}",
            maxgold = $"{report.maxgold}",
            maxmana = $"{report.maxmana}",
            maxresource = $"{report.maxresource}",
            garnestone = $"{raid.Settlement.Crystals}",
            unitdata = Tidy<SendUnitInfo>(report.unitdata),
            magicdata = Tidy<SendMagicInfo>(report.magicdata),
            battlestartdate = report.battlestartdate ?? "",
            battledate = call.Now - raid.Time,
            rematchflg = Flag(raid.IsRematch),
            recoveryflg = Flag(canRecover),
            recoverycost = canRecover ? raid.RecoveryCost : -1,
            unreadflg = Flag(isUnread),
        };
    }

    private static serverDefenseItem NewsOf(Call call, Raid raid)
    {
        var attacker = new PlayerCard(call.Players.FindByPid(raid.Attacker)!);
        return new()
        {
            vspid = attacker.Pid,
            name = attacker.Name,
            lv = attacker.Level,
            changepoint = $"{raid.Settlement.DefenderPoints}",
            oldheropoint = $"{raid.DefenderPoints}",
            heropoint = $"{raid.DefenderPoints + raid.Settlement.DefenderPoints}",
            btldate = DateText.FromInstant(raid.Time),
            btldateTimSpame = call.Now - raid.Time,
            unreadflg = Flag(true),
        };
    }

    // One unreadable list would keep the defender from opening the whole log.
    private static string Tidy<T>(string? list) => Json.Write(Json.TryRead<List<T>>(list)?.OfType<T>() ?? []);

    private static string Flag(bool value) => value ? "1" : "0";
}
