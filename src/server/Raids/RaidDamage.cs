using Newtonsoft.Json.Linq;

namespace Velmora.Server;

/// <summary>
/// What a raid did to a fortress: the report's end state, judged against the layout that the server served for the
/// battle. A battle only breaks pieces, spends traps, sends guards out and empties pumps, so nothing else is taken from the
/// report, and what it did is applied to the defender's record as it stands now, only to the pieces that are still those
/// that the battle was fought on.
/// </summary>
/// <param name="fortress">The layout that the battle was fought on.</param>
/// <param name="began">When the battle began, as the server knows it; pumps produce up to then at the latest.</param>
internal sealed partial class RaidDamage(
    FacilityTables tables, List<FacilitySaveItem> fortress, PlayerRecord after, DateTimeOffset began)
{
    private readonly Dictionary<(FacilityBlockPos, FacilityType), string> remains = Pieces(after.pFactoryData)
        .DistinctBy(piece => piece.Key).ToDictionary(piece => piece.Key, piece => piece.Entry.GetData());

    private readonly Dictionary<(FacilityBlockPos, FacilityType), string> served = Pieces(fortress)
        .DistinctBy(piece => piece.Key).ToDictionary(piece => piece.Key, piece => piece.Entry.GetData());

    /// <summary>The share of the targets that stood broken at the end, as the attacker's game counts it.</summary>
    /// <param name="offered">
    /// How many targets the fortress had when it was offered. Those that the report leaves out count as standing, and a
    /// target that was broken before the battle stays broken.
    /// </param>
    public float DestroyedRatio(int offered)
    {
        var targets = BattleMap.Targets(tables, fortress).ToList();
        var standing = targets.Count(piece => piece.IsStanding
            && (!remains.TryGetValue((piece.Cell, piece.Kind), out var remain) || Layout.Read(remain)!.Hp > 0));
        var missing = Math.Max(offered - targets.Count, 0);
        return HeroPointStakes.DestroyedRatio(standing + missing, targets.Count + missing);
    }

    /// <summary>Damages the defender's fortress, and takes out of its pumps what the raid plundered of them.</summary>
    /// <param name="taken">The most that the pumps of each kind give up together.</param>
    /// <returns>What changed, so that a rematch can put it back; what left the pumps did not leave the purse.</returns>
    public FortressChanges ApplyTo(PlayerRecord defender, Haul taken)
    {
        pumpsMayGive = taken;
        var changes = new FortressChanges();
        var seen = new HashSet<(FacilityBlockPos, FacilityType)>();
        foreach (var (key, entry) in Pieces(defender.pFactoryData))
        {
            // The game builds only the first of two pieces of a kind on one cell.
            if (!seen.Add(key) || !served.TryGetValue(key, out var was) || !remains.TryGetValue(key, out var remain))
                continue;

            // What the defender has built or upgraded since it was served is not what the battle was fought on.
            var (now, then, end) = (Layout.Read(entry.m_strData)!, Layout.Read(was)!, Layout.Read(remain)!);
            if (now.Lv != then.Lv || now.Date != then.Date)
                continue;

            var data = Json.Read<JObject>(entry.m_strData);
            var count = changes.Count;
            if (HasHitPoints(key.Kind) && then.Hp > 0 && end.Hp < then.Hp && Math.Max(end.Hp, 0) < now.Hp)
            {
                data[nameof(FacilityBaseSaveData.Hp)] = Math.Max(end.Hp, 0);
                changes.Pieces.Add(new(entry.m_strName!, key.Kind, now.Hp, Math.Max(end.Hp, 0), Spent: false));
            }

            if (IsTrap(key.Kind) && IsSpent(remain) && !IsSpent(was) && !IsSpent(entry.m_strData))
            {
                data[nameof(TrapBomSaveData.m_bUse)] = true;
                changes.Pieces.Add(new(entry.m_strName!, key.Kind, now.Hp, now.Hp, Spent: true));
            }

            if (key.Kind == FacilityType.GuardCamp)
                SendOut(entry, was, remain, data, changes);
            else if (key.Kind is FacilityType.GoldPomp or FacilityType.ManaPomp)
                Plunder(key.Kind, entry, was, remain, data, changes);

            if (changes.Count != count)
                entry.m_strData = Json.Write(data);
        }

        // The guards that went out are no longer employed.
        var leaving = changes.Guards.ToDictionary(guard => guard, guard => guard.Stationed);
        var stationed = new List<EmploymentUnitInfo>();
        foreach (var unit in defender.pEmployUnit.Where(unit => unit is { m_bCamp: true }))
        {
            if (leaving.FirstOrDefault(left => left.Key.Kind == unit.m_eCharaType && left.Value > 0).Key is { } guard)
                leaving[guard]--;
            else
                stationed.Add(unit);
        }

        defender.pEmployUnit = [.. defender.pEmployUnit.Where(unit => unit is { m_bCamp: false }), .. stationed];
        changes.Guards = [.. changes.Guards.Select(guard => guard with { Employed = guard.Stationed - leaving[guard] })];
        return changes;
    }

    /// <summary>
    /// Puts back what a result did to pieces that are still as it left them, for a result that is replaced. Guards come back
    /// only as far as their camp has room beside those stationed and queued there since.
    /// </summary>
    public static void Restore(
        FacilityTables tables, PlayerRecord defender, IEnumerable<PieceChange> pieces, IEnumerable<GuardTaking> guards)
    {
        var entries = Pieces(defender.pFactoryData).DistinctBy(piece => piece.Key)
            .ToDictionary(piece => piece.Key, piece => piece.Entry);
        foreach (var change in pieces)
        {
            if (!FacilityBlockPos.TryParse(change.Cell, out var cell) || !entries.TryGetValue((cell, change.Kind), out var entry))
                continue;

            var data = Json.Read<JObject>(entry.m_strData);
            if (change.Spent && IsSpent(entry.m_strData))
                data[nameof(TrapBomSaveData.m_bUse)] = false;
            else if (!change.Spent && Layout.Read(entry.m_strData)!.Hp == change.Hp)
                data[nameof(FacilityBaseSaveData.Hp)] = change.Was;
            else
                continue;
            entry.m_strData = Json.Write(data);
        }

        foreach (var guard in guards)
        {
            if (!FacilityBlockPos.TryParse(guard.Cell, out var cell)
                || !entries.TryGetValue((cell, FacilityType.GuardCamp), out var entry)
                || Json.TryRead<GuardCampData>(entry.m_strData) is not { } camp)
            {
                continue;
            }

            var units = camp.m_pUnitData ??= new();
            var size = Math.Max(tables.UnitSize(guard.Kind), 1);
            var room = tables.Yield(FacilityType.GuardCamp, camp.Lv) - Occupied(tables, units, entry.m_strData);
            var back = (int)Math.Clamp(room / size, 0, Math.Max(guard.Stationed, 0));
            if (back == 0)
                continue;

            if (units.m_pEmployUnit.Find(unit => unit is { m_bRental: false } && unit.m_eCharaType == guard.Kind) is { } unit)
                unit.m_iNum += back;
            else
                units.m_pEmployUnit.Add(new UnitInfo(guard.Kind, back, guard.Level));
            var data = Json.Read<JObject>(entry.m_strData);
            data[nameof(GuardCampData.m_pUnitData)] = Json.Read<JObject>(Json.Write(units));
            entry.m_strData = Json.Write(data);

            // A guard on the employment list stands in a camp: without one, the game would make it an army unit.
            defender.pEmployUnit.AddRange(Enumerable.Range(0, Math.Min(guard.Employed, back))
                .Select(_ => new EmploymentUnitInfo { m_eCharaType = guard.Kind, m_bCamp = true }));
        }
    }

    /// <summary>
    /// Puts back into the pumps what a raid took out of them, for a result that is replaced, as far as the pump's capacity
    /// at its level allows: it may have filled again since.
    /// </summary>
    public static void Refill(FacilityTables tables, PlayerRecord defender, IEnumerable<PumpTaking> taken)
    {
        var pumps = Pieces(defender.pFactoryData).DistinctBy(piece => piece.Key)
            .ToDictionary(piece => piece.Key, piece => piece.Entry);
        foreach (var taking in taken)
        {
            if (!FacilityBlockPos.TryParse(taking.Cell, out var cell) || !pumps.TryGetValue((cell, taking.Kind), out var entry))
                continue;

            var data = Json.Read<JObject>(entry.m_strData);
            if (data[StoreMember(taking.Kind)] is JObject store)
            {
                long held = store.Value<int?>(nameof(NumberInfoApi.m_iValue)) ?? 0;
                var capacity = tables.Capacity(taking.Kind, Layout.Read(entry.m_strData)!.Lv);
                if (held >= capacity || taking.Amount <= 0)
                    continue;
                store[nameof(NumberInfoApi.m_iValue)] = (int)Math.Min(held + taking.Amount, capacity);
                entry.m_strData = Json.Write(data);
            }
        }
    }

    // The room that a camp's stationed and queued units take; the queued ones join the stationed when they are done.
    private static long Occupied(FacilityTables tables, UnitEmployData units, string? json)
    {
        var stationed = units.m_pEmployUnit.Where(unit => unit is { m_bRental: false })
            .Sum(unit => (long)Math.Max(unit.m_iNum, 0) * tables.UnitSize(unit.m_eCharaType));
        var queue = Json.TryRead<JObject>(json)?[QueueMember]?[QueueEntries] as JArray ?? [];
        var queued = queue.OfType<JObject>().Sum(entry =>
            (long)Math.Max(entry.Value<int?>(QueuedCount) ?? 0, 0)
            * tables.UnitSize((CharacterType)(entry.Value<int?>(QueuedKind) ?? 0)));
        return stationed + queued;
    }

    // The members of a camp's production queue.
    private const string QueueMember = "m_pProduceData";
    private const string QueueEntries = "m_pProductionUnit";
    private const string QueuedCount = "m_iCapacityNum";
    private const string QueuedKind = "m_eCharaType";

    private static IEnumerable<((FacilityBlockPos Cell, FacilityType Kind) Key, FacilitySaveItem Entry)> Pieces(
        List<FacilitySaveItem> layout)
    {
        foreach (var entry in layout)
        {
            if (FacilityBlockPos.TryParse(entry.m_strName, out var cell) && Layout.Read(entry.m_strData) is { } data)
                yield return ((cell, data.GetFacilityType()), entry);
        }
    }

    // Walls, ground and traps have no hit points that a battle reports.
    private static bool HasHitPoints(FacilityType kind) => kind >= FacilityType.Fortress && !IsTrap(kind);

    private static bool IsTrap(FacilityType kind) =>
        kind is FacilityType.TrapBom or (>= FacilityType.TrapTrabasami and <= FacilityType.TrapMetalCage);

    private static bool IsSpent(string? json) => Json.TryRead<TrapBomSaveData>(json)?.m_bUse == true;

    /// <summary>The guards that the battle sent out of the camp leave the camp as it stands now. None come in.</summary>
    private static void SendOut(FacilitySaveItem entry, string was, string remain, JObject data, FortressChanges changes)
    {
        if (Json.TryRead<GuardCampData>(entry.m_strData) is not { m_pUnitData: { } units })
            return;

        var (before, left) = (Garrison(was), Garrison(remain));
        var changed = false;
        foreach (var (kind, number) in before)
        {
            var going = Math.Clamp(number - left.GetValueOrDefault(kind), 0, number);
            var stationed = 0;
            foreach (var unit in units.m_pEmployUnit.Where(unit => unit is { m_bRental: false } && unit.m_eCharaType == kind))
            {
                var leaves = Math.Min(Math.Max(unit.m_iNum, 0), going - stationed);
                unit.SubCapacityNum(leaves);
                stationed += leaves;
            }

            if (stationed > 0)
            {
                var level = units.m_pEmployUnit.First(unit => unit is { m_bRental: false } && unit.m_eCharaType == kind).m_iLevel;
                changes.Guards.Add(new(entry.m_strName!, kind, level, stationed, Employed: 0));
                changed = true;
            }
        }

        if (changed)
            data[nameof(GuardCampData.m_pUnitData)] = Json.Read<JObject>(Json.Write(units));
    }

    private static Dictionary<CharacterType, int> Garrison(string json) =>
        (Json.TryRead<GuardCampData>(json)?.m_pUnitData?.m_pEmployUnit ?? []).Where(unit => unit is { m_bRental: false })
            .GroupBy(unit => unit.m_eCharaType)
            .ToDictionary(kind => kind.Key,
                kind => (int)Math.Min(kind.Sum(unit => (long)Math.Max(unit.m_iNum, 0)), int.MaxValue));

    private static string StoreMember(FacilityType pump) =>
        pump == FacilityType.GoldPomp ? nameof(GoldPompSaveData.m_iGoldValue) : nameof(ManaPompSaveData.m_iManaValue);

    /// <summary>
    /// A pump gives up what it held when the attackers came, less what the report leaves in it, but no more than its share
    /// of what it held when served, and nothing unless it was hit. What it held is the lesser of what the stored pump and
    /// the served one come to by the battle's start, each at its own level: another raid may have emptied it meanwhile.
    /// Only its store and the date of its production are written back.
    /// </summary>
    private void Plunder(
        FacilityType kind, FacilitySaveItem entry, string was, string remain, JObject data, FortressChanges changes)
    {
        var (stored, then, left) = (ReadPump(kind, entry.m_strData), ReadPump(kind, was), ReadPump(kind, remain));
        if (left.Date is not { } end)
            return;

        var until = end < began ? end : began;
        var held = Math.Min(Held(kind, stored, until), Held(kind, then, until));
        var reported = Math.Min(left.Store, held);
        var rest = Math.Max(reported, held - PumpMayGive(kind, was, remain, until));
        if (held > rest)
        {
            var gave = (int)(held - rest);
            changes.Pumps.Add(new(entry.m_strName!, kind, gave));
            pumpsMayGive -= kind == FacilityType.GoldPomp ? new Haul(gave, 0, 0) : new Haul(0, gave, 0);
        }

        if (rest > reported && IsHit(Layout.Read(remain)!.Hp, Layout.Read(was)!.Hp))
            beyondShare.Add((entry, kind, rest - reported));

        // Production up to the later date has been counted.
        data[nameof(PompSaveData.m_lastUpdateDate)] = DateText.FromInstant(stored.Date > until ? stored.Date.Value : until);
        var member = StoreMember(kind);
        if (data[member] is JObject store)
            store[nameof(NumberInfoApi.m_iValue)] = (int)rest;
        else
            data[member] = Json.Read<JObject>(Json.Write(new NumberInfoApi((int)rest, tables.Capacity(kind, stored.Level))));
        changes.Plundered++;
    }

    private static (int Level, long Store, DateTimeOffset? Date) ReadPump(FacilityType kind, string? json)
    {
        PompSaveData? pump =
            kind == FacilityType.GoldPomp ? Json.TryRead<GoldPompSaveData>(json) : Json.TryRead<ManaPompSaveData>(json);
        var store = (pump as GoldPompSaveData)?.m_iGoldValue ?? (pump as ManaPompSaveData)?.m_iManaValue;
        return (pump?.Lv ?? 0, Math.Max(store?.m_iValue ?? 0, 0), DateText.ToInstant(pump?.m_lastUpdateDate));
    }

    // The battle fills a pump up to its start, at the pump's own level.
    private long Held(FacilityType kind, (int Level, long Store, DateTimeOffset? Date) from, DateTimeOffset until)
    {
        var intervals = (long)((until - from.Date ?? TimeSpan.Zero) / tables.Interval(kind));
        return intervals < 1
            ? from.Store
            : Math.Min(from.Store + intervals * tables.Yield(kind, from.Level), tables.Capacity(kind, from.Level));
    }
}

/// <summary>What one result did to the defender's fortress.</summary>
internal sealed class FortressChanges
{
    public List<PumpTaking> Pumps { get; } = [];
    public List<PieceChange> Pieces { get; } = [];
    public List<GuardTaking> Guards { get; set; } = [];

    /// <summary>How many pumps were written.</summary>
    public int Plundered { get; set; }

    public int Count => Pumps.Count + Pieces.Count + Guards.Count + Plundered;
}

/// <summary>What a raid took out of the pump on that cell.</summary>
internal sealed record PumpTaking(string Cell, FacilityType Kind, int Amount);

/// <summary>A piece that a raid broke from <paramref name="Was"/> down to <paramref name="Hp"/>, or a trap it spent.</summary>
internal sealed record PieceChange(string Cell, FacilityType Kind, int Was, int Hp, bool Spent);

/// <summary>Guards of one kind that a raid sent out of the camp on that cell, and their records in the employment list.</summary>
internal sealed record GuardTaking(string Cell, CharacterType Kind, int Level, int Stationed, int Employed);
