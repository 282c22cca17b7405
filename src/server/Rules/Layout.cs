using System.Buffers;
using System.Text;
using System.Text.Json;

namespace Velmora.Server;

/// <summary>
/// Edits a fortress layout in place. A cell holds up to three entries: its ground, a trap and a facility.
/// The list's order is the order of contact and targeting in a battle, so an entry keeps its place whatever happens to it.
/// </summary>
public sealed class Layout(List<FacilitySaveItem> entries)
{
    private enum Layer
    {
        Ground,
        Trap,
        Facility,
    }

    /// <summary>Counted from 0.</summary>
    public int FortressLevel => entries.Select(entry => HeaderOf(entry.m_strData))
        .FirstOrDefault(header => header.Kind == FacilityType.Fortress).Level;

    /// <summary>The hero that the hero base has set, or none.</summary>
    public CharacterType SetHero => (CharacterType)(entries.Where(entry => KindOf(entry) == FacilityType.HeroBase)
        .Select(entry => Json.TryRead<HeroBaseData>(entry.m_strData)).FirstOrDefault()?.m_iHeroID ?? 0);

    /// <summary>The members that all save records share, or null if the text is no save record.</summary>
    public static FacilityBaseSaveData? Read(string? data) => Json.TryRead<FacilityBaseSaveData>(data);

    /// <summary>The entry at that cell in the layer that the given kind belongs to.</summary>
    public FacilitySaveItem? Find(FacilityBlockPos cell, FacilityType kind) => entries.Find(entry =>
        FacilityBlockPos.TryParse(entry.m_strName, out var at) && at == cell && LayerOf(KindOf(entry)) == LayerOf(kind));

    public void Put(FacilityBlockPos cell, FacilityType kind, string data)
    {
        if (!Replace(cell, kind, data))
            entries.Add(new FacilitySaveItem(cell.ToName(), data));
    }

    /// <returns>Whether there was an entry to replace.</returns>
    public bool Replace(FacilityBlockPos cell, FacilityType kind, string data)
    {
        var entry = Find(cell, kind);
        entry?.m_strData = data;
        return entry != null;
    }

    public void Move(FacilityBlockPos from, FacilityBlockPos to, FacilityType kind, string data)
    {
        if (from != to && Find(from, kind) is { } entry)
        {
            Remove(to, kind);
            entry.m_strName = to.ToName();
        }
        Put(to, kind, data);
    }

    public void Remove(FacilityBlockPos cell, FacilityType kind)
    {
        if (Find(cell, kind) is { } entry)
            entries.Remove(entry);
    }

    /// <summary>The game may report this twice, and by then something else can stand on the cell.</summary>
    public void RemoveObstacle(FacilityBlockPos cell)
    {
        if (Find(cell, FacilityType.Obstacle01) is { } entry
            && KindOf(entry) is >= FacilityType.Obstacle01 and <= FacilityType.RemovalObstacle_R)
        {
            entries.Remove(entry);
        }
    }

    private static FacilityType KindOf(FacilitySaveItem entry) => HeaderOf(entry.m_strData).Kind;

    /// <summary>The kind and level as <see cref="Read"/> gives them, or none and 0.</summary>
    /// <remarks>
    /// Every sync asks this of a whole fortress, so a record written the usual way is read without building it:
    /// plain numbers for the base members, and nothing that the long way might read otherwise.
    /// </remarks>
    private static (FacilityType Kind, int Level) HeaderOf(string? data)
    {
        if (data != null && TryReadHeader(data, out var header))
            return header;
        return Read(data) is { } read ? (read.GetFacilityType(), read.Lv) : (FacilityType.None, 0);
    }

    private static bool TryReadHeader(string data, out (FacilityType Kind, int Level) header)
    {
        header = default;
        var buffer = ArrayPool<byte>.Shared.Rent(Encoding.UTF8.GetMaxByteCount(data.Length));
        try
        {
            var reader = new Utf8JsonReader(buffer.AsSpan(0, Encoding.UTF8.GetBytes(data, buffer)));
            if (!reader.Read() || reader.TokenType != JsonTokenType.StartObject)
                return false;

            var (type, level) = (0, 0);
            while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
            {
                var member = BaseMember(ref reader);
                if (!reader.Read())
                    return false;

                switch (member)
                {
                    case nameof(FacilityBaseSaveData.Date):
                        if (reader.TokenType is not (JsonTokenType.String or JsonTokenType.Null))
                            return false;
                        break;
                    case null:
                        reader.Skip();
                        break;
                    default:
                        if (reader.TokenType != JsonTokenType.Number || !reader.TryGetInt32(out var value))
                            return false;
                        if (member == nameof(FacilityBaseSaveData.Type))
                            type = value;
                        else if (member == nameof(FacilityBaseSaveData.Lv))
                            level = value;
                        break;
                }
            }

            // The long way takes only one object, and nothing after it.
            if (reader.TokenType != JsonTokenType.EndObject || reader.Read())
                return false;
            header = ((FacilityType)type, level);
            return true;
        }
        catch (JsonException)
        {
            return false;
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(buffer);
        }
    }

    // Member names match regardless of case, as they do on the long way.
    private static string? BaseMember(ref Utf8JsonReader reader)
    {
        foreach (var name in BaseMembers)
        {
            if (reader.ValueSpan.Length == name.Length && !reader.ValueIsEscaped
                && Ascii.EqualsIgnoreCase(reader.ValueSpan, name))
            {
                return name;
            }
        }
        return reader.ValueIsEscaped ? throw new JsonException("An escaped member name.") : null;
    }

    private static readonly string[] BaseMembers =
    [
        nameof(FacilityBaseSaveData.Ver), nameof(FacilityBaseSaveData.Hp), nameof(FacilityBaseSaveData.Lv),
        nameof(FacilityBaseSaveData.Type), nameof(FacilityBaseSaveData.Date), nameof(FacilityBaseSaveData.Make),
    ];

    private static Layer LayerOf(FacilityType kind) => kind switch
    {
        >= FacilityType.Block and <= FacilityType.BlockStaircaseR => Layer.Ground,
        FacilityType.TrapBom or (>= FacilityType.TrapTrabasami and <= FacilityType.TrapMetalCage) => Layer.Trap,
        _ => Layer.Facility,
    };
}

/// <summary>The part of a hero base's save record that the server knows.</summary>
internal sealed class HeroBaseData : FacilityBaseSaveData
{
    public int m_iHeroID { get; set; }
}

/// <summary>The part of a guard camp's save record that the server knows.</summary>
internal sealed class GuardCampData : FacilityBaseSaveData
{
    public UnitEmployData? m_pUnitData { get; set; }
}
