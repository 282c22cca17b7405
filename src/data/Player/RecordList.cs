namespace TovrinV5.Data;

/// <summary>An element that exists in a working form and a server form with the same members.</summary>
public interface ITwinRecord
{
    /// <summary>Takes over the members of the other form of the same element.</summary>
    void CopyFrom(ITwinRecord twin);
}

/// <summary>Converts lists between the working form and the server form of their elements.</summary>
public static class RecordList
{
    /// <summary>A new list of new elements; an absent list gives an empty one.</summary>
    public static List<T> Convert<T>(IEnumerable<ITwinRecord>? source) where T : ITwinRecord, new()
    {
        var result = new List<T>();
        foreach (var twin in source?.OfType<ITwinRecord>() ?? [])
        {
            var element = new T();
            element.CopyFrom(twin);
            result.Add(element);
        }
        return result;
    }
}
