using Newtonsoft.Json.Linq;

namespace Velmora.Server;

/// <summary>
/// What a raid did to a fortress, read from the defender's record before and after. The attacker's game wrote both, so only
/// hit points, spent traps, the garrison and the pumps' stores are taken from them, and only for pieces that exist.
/// </summary>
internal sealed class RaidDamage(FacilityTables tables, PlayerRecord before, PlayerRecord after)
{
    private readonly Dictionary<(FacilityBlockPos, FacilityType), string> remains = Pieces(after)
        .DistinctBy(piece => piece.Key).ToDictionary(piece => piece.Key, piece => piece.Entry.GetData());

    private readonly Dictionary<(FacilityBlockPos, FacilityType), string> snapshot = Pieces(before)
        .DistinctBy(piece => piece.Key).ToDictionary(piece => piece.Key, piece => piece.Entry.GetData());

    /// <summary>The share of the targets that stood broken at the end, as the attacker's game counts it.</summary>
    /// <param name="offered">
    /// How many targets the fortress had when it was offered. Those that the report leaves out count as standing.
    /// </param>
    public float DestroyedRatio(int offered)
    {
        var targets = BattleMap.Targets(tables, before).ToList();
        var standing = targets.Count(piece =>
            remains.TryGetValue((piece.Cell, piece.Kind), out var remain) ? Layout.Read(remain)!.Hp > 0 : piece.IsStanding);
        var missing = Math.Max(offered - targets.Count, 0);
        return HeroPointStakes.DestroyedRatio(standing + missing, targets.Count + missing);
    }

    /// <summary>Damages the defender's fortress, and takes out of its pumps what the raid plundered of them.</summary>
    /// <returns>What came out of each pump, and so not out of the purse.</returns>
    public List<PumpTaking> ApplyTo(PlayerRecord defender)
    {
        var taken = new List<PumpTaking>();
        var plundered = new HashSet<(FacilityBlockPos, FacilityType)>();
        foreach (var (key, entry) in Pieces(defender))
        {
            if (!remains.TryGetValue(key, out var remain))
                continue;

            // The game builds only the first of two pumps on one cell.
            var isPump = key.Kind is FacilityType.GoldPomp or FacilityType.ManaPomp;
            if (isPump && !plundered.Add(key))
                continue;

            var damage = isPump
                ? Plunder(key, entry, remain, taken)
                : ReadDamage(key.Kind, remain) is { } members ? Json.Read<JObject>(Json.Write(members)) : null;
            if (damage == null)
                continue;

            var data = Json.Read<JObject>(entry.m_strData);
            foreach (var (member, value) in damage)
                data[member] = value;
            entry.m_strData = Json.Write(data);
        }

        // The guards that went out are no longer employed.
        defender.pEmployUnit =
            [.. defender.pEmployUnit.Where(unit => !unit.m_bCamp), .. after.pEmployUnit.Where(unit => unit.m_bCamp)];
        return taken;
    }

    /// <summary>Puts back into the pumps what a raid took out of them, for a result that is replaced.</summary>
    public static void Refill(PlayerRecord defender, IEnumerable<PumpTaking> taken)
    {
        var pumps = Pieces(defender).DistinctBy(piece => piece.Key).ToDictionary(piece => piece.Key, piece => piece.Entry);
        foreach (var taking in taken)
        {
            if (!FacilityBlockPos.TryParse(taking.Cell, out var cell) || !pumps.TryGetValue((cell, taking.Kind), out var entry))
                continue;

            var data = Json.Read<JObject>(entry.m_strData);
            if (data[StoreMember(taking.Kind)] is JObject store)
            {
                store[nameof(NumberInfoApi.m_iValue)] =
                    (int)Math.Min((long)(store.Value<int?>(nameof(NumberInfoApi.m_iValue)) ?? 0) + taking.Amount, int.MaxValue);
                entry.m_strData = Json.Write(data);
            }
        }
    }

    private static IEnumerable<((FacilityBlockPos Cell, FacilityType Kind) Key, FacilitySaveItem Entry)> Pieces(
        PlayerRecord record)
    {
        foreach (var entry in record.pFactoryData)
        {
            if (FacilityBlockPos.TryParse(entry.m_strName, out var cell) && Layout.Read(entry.m_strData) is { } data)
                yield return ((cell, data.GetFacilityType()), entry);
        }
    }

    /// <summary>The members to overwrite; none for a record that the defender's game could not load.</summary>
    private static object? ReadDamage(FacilityType kind, string json) => kind switch
    {
        FacilityType.GuardCamp => Json.TryRead<GuardCampData>(json) is { } camp ? new { camp.Hp, camp.m_pUnitData } : null,
        FacilityType.TrapBom or (>= FacilityType.TrapTrabasami and <= FacilityType.TrapMetalCage) =>
            Json.TryRead<TrapBomSaveData>(json) is { } trap ? new { trap.m_bUse } : null,
        >= FacilityType.Fortress => new { Layout.Read(json)!.Hp },
        _ => null,
    };

    private static string StoreMember(FacilityType pump) =>
        pump == FacilityType.GoldPomp ? nameof(GoldPompSaveData.m_iGoldValue) : nameof(ManaPompSaveData.m_iManaValue);

    /// <summary>
    /// A pump gives up what it held when the attackers came, less what the report leaves in it. What it held is the lesser
    /// of what the stored pump and the attacker's snapshot of it come to by the battle's start: another raid may have
    /// emptied it meanwhile, and a pump that the defender does not have holds nothing.
    /// </summary>
    private JObject? Plunder(
        (FacilityBlockPos Cell, FacilityType Kind) key, FacilitySaveItem entry, string remain, List<PumpTaking> taken)
    {
        var (stored, left) = (ReadPump(key.Kind, entry.m_strData), ReadPump(key.Kind, remain));
        if (left.Date is not { } end)
            return null;

        var seen = snapshot.TryGetValue(key, out var was) ? Held(key.Kind, ReadPump(key.Kind, was), left) : 0;
        var held = Math.Min(Held(key.Kind, stored, left), seen);
        var rest = Math.Min(left.Store, held);
        if (held > rest)
            taken.Add(new(entry.m_strName!, key.Kind, (int)(held - rest)));

        // Production up to the later date has been counted.
        return new JObject
        {
            [nameof(FacilityBaseSaveData.Hp)] = left.Hp,
            [nameof(PompSaveData.m_lastUpdateDate)] = DateText.FromInstant(stored.Date > end ? stored.Date.Value : end),
            [StoreMember(key.Kind)] = Json.Read<JObject>(Json.Write(new NumberInfoApi((int)rest, left.Capacity))),
        };
    }

    private static (int Hp, int Level, long Store, int Capacity, DateTimeOffset? Date) ReadPump(FacilityType kind, string? json)
    {
        PompSaveData? pump =
            kind == FacilityType.GoldPomp ? Json.TryRead<GoldPompSaveData>(json) : Json.TryRead<ManaPompSaveData>(json);
        var store = (pump as GoldPompSaveData)?.m_iGoldValue ?? (pump as ManaPompSaveData)?.m_iManaValue;
        return (pump?.Hp ?? 0, pump?.Lv ?? 0, Math.Max(store?.m_iValue ?? 0, 0), store?.m_iMaxValue ?? 0,
            DateText.ToInstant(pump?.m_lastUpdateDate));
    }

    // The battle fills a pump up to its start and moves its date, so the dates tell what it held when the attackers came.
    private long Held(FacilityType kind, (int Hp, int Level, long Store, int Capacity, DateTimeOffset? Date) from,
        (int Hp, int Level, long Store, int Capacity, DateTimeOffset? Date) end)
    {
        var intervals = (long)((end.Date - from.Date ?? TimeSpan.Zero) / tables.Interval(kind));
        return intervals < 1
            ? from.Store
            : Math.Min(from.Store + intervals * tables.Yield(kind, end.Level), tables.Capacity(kind, end.Level));
    }
}

/// <summary>What a raid took out of the pump on that cell.</summary>
internal sealed record PumpTaking(string Cell, FacilityType Kind, int Amount);
