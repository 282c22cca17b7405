using Newtonsoft.Json;

namespace Velmora.Game;

/// <summary>What a facility has been told to make, one entry to a kind. Only the first entry is in production.</summary>
public abstract class ProductionQueue<TEntry> where TEntry : ProductionInfo
{
    [JsonIgnore]
    public abstract List<TEntry> Entries { get; }

    [JsonIgnore]
    public TEntry? Head => Entries.FirstOrDefault();

    /// <summary>The capacity that everything queued takes.</summary>
    public int GetTotalSize() => Entries.Sum(pEntry => pEntry.m_iCapacityNum * pEntry.GetPieceSize());

    protected TEntry _Add(TEntry pEntry)
    {
        if (!Entries.Contains(pEntry))
            Entries.Add(pEntry);
        return pEntry;
    }
}
