namespace Velmora.Game;

/// <summary>Every resource loaded through it, for the life of the process. A path without one is not tried again.</summary>
public static class ResourcesLoadManager
{
    private static readonly Dictionary<string, ResourcesLoadData> m_HashTable = [];

    public static object? Load(string strPath) => m_HashTable.TryGetValue(strPath, out var pData)
        ? pData.GetObject()
        : (m_HashTable[strPath] = new ResourcesLoadData(Assets.Find(strPath), (float)Clock.Seconds)).ResourceObject;

    private sealed record ResourcesLoadData(object? ResourceObject, float CreationTime)
    {
        public int ReferenceCounting { get; private set; }

        public object? GetObject()
        {
            ReferenceCounting++;
            return ResourceObject;
        }
    }
}
