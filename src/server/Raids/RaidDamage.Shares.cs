using Newtonsoft.Json.Linq;
using static TovrinV5.Data.FacilityType;

namespace Velmora.Server;

/// <summary>What a battle on the served fortress could take, by the game's shares.</summary>
/// <param name="Most">
/// The most that the attacker's game lets the battle take, as its panel works it out: half of what each pump holds by then,
/// a quarter of the defender's gold and mana, half of its resource.
/// </param>
/// <param name="Open">
/// Of that, each kind of which the battle hit a piece that gives it up: a gold pump or tank, a mana pump or tank, the
/// fortress.
/// </param>
internal readonly record struct Shares(Haul Most, Haul Open);

// What the battle conquered of the served fortress and what it could take of it, as the attacker's game counts them.
internal sealed partial class RaidDamage
{
    private Haul pumpsMayGive;

    // The pumps that the report leaves with less than their share allowed, and by how much.
    private readonly List<(FacilitySaveItem Entry, FacilityType Kind, long More)> beyondShare = [];

    /// <summary>
    /// Takes out of the pumps what the purse could not give of the claim, as far as the report says that each lost more
    /// than its share: the game takes a pump's loot by the blow, and a blow larger than the hit points that the pump had
    /// left carries off more than half of it.
    /// </summary>
    public void MakeUp(Haul shortfall, FortressChanges changes)
    {
        foreach (var (entry, kind, more) in beyondShare)
        {
            var due = kind == GoldPomp ? shortfall.Gold : shortfall.Mana;
            var give = (int)Math.Min(more, Math.Max(due, 0));
            if (give == 0 || Json.Read<JObject>(entry.m_strData) is not { } data
                || data[StoreMember(kind)] is not JObject store)
            {
                continue;
            }

            store[nameof(NumberInfoApi.m_iValue)] = (store.Value<int?>(nameof(NumberInfoApi.m_iValue)) ?? 0) - give;
            entry.m_strData = Json.Write(data);
            changes.Pumps.Add(new(entry.m_strName!, kind, give));
            shortfall -= kind == GoldPomp ? new Haul(give, 0, 0) : new Haul(0, give, 0);
        }
    }

    /// <summary>The conquest at the end, and whether every target stood broken.</summary>
    /// <param name="offered">How many targets the fortress had when it was offered; see <see cref="DestroyedRatio"/>.</param>
    public (Conquest Conquest, bool Razed) Conquer(int offered)
    {
        var targets = BattleMap.Targets(tables, fortress).ToList();
        var destroyed = DestroyedRatio(offered);

        // The game looks at the first fortress that it built.
        var fortressBroken = targets.FirstOrDefault(piece => piece.Kind == Fortress) is { Kind: Fortress } main
            && !Stands(main);
        var standing = targets.Count(Stands) + Math.Max(offered - targets.Count, 0);
        return (new(destroyed, fortressBroken), standing == 0);
    }

    /// <param name="record">The defender's record as it was served: its purse is what the battle plundered.</param>
    public Shares Shares(PlayerRecord record)
    {
        long gold = LootShares.OfStock(record.sGold.m_iValue), mana = LootShares.OfStock(record.sMana.m_iValue);
        var (goldHit, manaHit, fortressHit) = (false, false, false);
        foreach (var piece in BattleMap.Targets(tables, fortress))
        {
            var hit = IsHit(piece);
            switch (piece.Kind)
            {
                case GoldPomp:
                    gold += PumpShare(piece);
                    goldHit |= hit;
                    break;
                case ManaPomp:
                    mana += PumpShare(piece);
                    manaHit |= hit;
                    break;
                case GoldTank:
                    goldHit |= hit;
                    break;
                case ManaTank:
                    manaHit |= hit;
                    break;
                case Fortress:
                    fortressHit |= hit;
                    break;
            }
        }

        var most = new Haul(int.CreateSaturating(gold), int.CreateSaturating(mana),
            LootShares.OfResource(record.sResource.m_iValue));
        return new(most, new(goldHit ? most.Gold : 0, manaHit ? most.Mana : 0, fortressHit ? most.Resource : 0));
    }

    private bool Stands(BattleMap.Piece piece) => piece.IsStanding
        && (!remains.TryGetValue((piece.Cell, piece.Kind), out var remain) || Layout.Read(remain)!.Hp > 0);

    private bool IsHit(BattleMap.Piece piece) => piece.IsStanding
        && remains.TryGetValue((piece.Cell, piece.Kind), out var remain) && IsHit(Layout.Read(remain)!.Hp, piece.Data.Hp);

    // A piece stored damaged stands whole in the battle, so any other hit points at the end count as a hit.
    private static bool IsHit(int end, int served) => served > 0 && end != served;

    /// <summary>
    /// Half of what the pump held when the battle was built: the battle fills a standing pump up to the date that the report
    /// gives it, no later than the battle's start; a broken one holds what it was served with.
    /// </summary>
    private int PumpShare(BattleMap.Piece piece)
    {
        var then = ReadPump(piece.Kind, served.GetValueOrDefault((piece.Cell, piece.Kind)));
        if (!piece.IsStanding)
            return LootShares.OfPump((int)then.Store);

        var end = remains.TryGetValue((piece.Cell, piece.Kind), out var remain) ? ReadPump(piece.Kind, remain).Date : null;
        return LootShares.OfPump((int)Held(piece.Kind, then, end < began ? end.Value : began));
    }

    /// <summary>What a pump may give up: its share if it was hit, within what the pumps of its kind may still give.</summary>
    private long PumpMayGive(FacilityType kind, string was, string remain, DateTimeOffset until)
    {
        if (!IsHit(Layout.Read(remain)!.Hp, Layout.Read(was)!.Hp))
            return 0;
        var left = kind == GoldPomp ? pumpsMayGive.Gold : pumpsMayGive.Mana;
        return Math.Min(LootShares.OfPump((int)Held(kind, ReadPump(kind, was), until)), Math.Max(left, 0));
    }
}
