namespace Velmora.Game;

/// <summary>Running spells or skills. They are stepped in the order of casting, which replays rely on.</summary>
public sealed class CastList<T> where T : CastExecInfo
{
    private readonly List<T> m_pRunningList = [];
    private readonly List<T> m_pEraseList = [];

    public int Count => m_pRunningList.Count;

    public T? At(int index) => (uint)index < Count ? m_pRunningList[index] : null;

    public void Add(T pCast) => m_pRunningList.Add(pCast);

    /// <summary>Drops an entry at the end of the current step.</summary>
    public void Release(T pCast) => m_pEraseList.Add(pCast);

    public void Process()
    {
        // By index: what is cast during the walk is stepped in the same walk.
        for (var i = 0; i < m_pRunningList.Count; i++)
            m_pRunningList[i].Process();

        foreach (var pCast in m_pEraseList)
            m_pRunningList.Remove(pCast);
        m_pEraseList.Clear();
    }

    public void Clear()
    {
        foreach (var pCast in m_pRunningList)
            pCast.Destroy();
        m_pRunningList.Clear();
        m_pEraseList.Clear();
    }
}
