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

    public void ApplyTo(PlayerRecord defender)
    {
        foreach (var (key, entry) in Pieces(defender))
        {
            if (!remains.TryGetValue(key, out var remain) || ReadDamage(key.Kind, remain) is not { } damage)
                continue;

            var data = Json.Read<JObject>(entry.m_strData);
            foreach (var (member, value) in Json.Read<JObject>(Json.Write(damage)))
                data[member] = value;
            entry.m_strData = Json.Write(data);
        }

        // The guards that went out are no longer employed.
        defender.pEmployUnit =
            [.. defender.pEmployUnit.Where(unit => !unit.m_bCamp), .. after.pEmployUnit.Where(unit => unit.m_bCamp)];
    }

    /// <summary>The part of the loot that came out of the pumps, and so not out of the purse.</summary>
    public Haul PumpLoot() => new(LootOf(FacilityType.GoldPomp), LootOf(FacilityType.ManaPomp), 0);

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
        FacilityType.GoldPomp => Json.TryRead<GoldPompSaveData>(json) is { } pump && IsDated(pump)
            ? new { pump.Hp, pump.m_lastUpdateDate, pump.m_iGoldValue }
            : null,
        FacilityType.ManaPomp => Json.TryRead<ManaPompSaveData>(json) is { } pump && IsDated(pump)
            ? new { pump.Hp, pump.m_lastUpdateDate, pump.m_iManaValue }
            : null,
        FacilityType.GuardCamp => Json.TryRead<GuardCampData>(json) is { } camp ? new { camp.Hp, camp.m_pUnitData } : null,
        FacilityType.TrapBom or (>= FacilityType.TrapTrabasami and <= FacilityType.TrapMetalCage) =>
            Json.TryRead<TrapBomSaveData>(json) is { } trap ? new { trap.m_bUse } : null,
        >= FacilityType.Fortress => new { Layout.Read(json)!.Hp },
        _ => null,
    };

    private static bool IsDated(PompSaveData pump) => DateText.ToInstant(pump.m_lastUpdateDate) != null;

    private static (int Level, long Store, DateTimeOffset? Date) ReadPump(FacilityType kind, string? json)
    {
        PompSaveData? pump =
            kind == FacilityType.GoldPomp ? Json.TryRead<GoldPompSaveData>(json) : Json.TryRead<ManaPompSaveData>(json);
        var store = (pump as GoldPompSaveData)?.m_iGoldValue ?? (pump as ManaPompSaveData)?.m_iManaValue;
        return (pump?.Lv ?? 0, store?.m_iValue ?? 0, DateText.ToInstant(pump?.m_lastUpdateDate));
    }

    // The battle fills a pump up to its start and moves its date, so the dates tell what it held when the attackers came.
    private int LootOf(FacilityType kind) => int.CreateSaturating(Pieces(before)
        .Where(piece => piece.Key.Kind == kind && remains.ContainsKey(piece.Key))
        .Sum(piece =>
        {
            var (was, left) = (ReadPump(kind, piece.Entry.m_strData), ReadPump(kind, remains[piece.Key]));
            var intervals = (long)((left.Date - was.Date ?? TimeSpan.Zero) / tables.Interval(kind));
            var held = intervals < 1
                ? was.Store
                : Math.Min(was.Store + intervals * tables.Yield(kind, left.Level), tables.Capacity(kind, left.Level));
            return Math.Max(held - left.Store, 0);
        }));
}
