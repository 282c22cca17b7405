/*
 * Pairs a name with a node, both set together by Initialize; the lookup by name hands out the node
 * only on an exact match.
 */
namespace Velmora.Game;

/// <summary>A named entry of the map's model cache.</summary>
public sealed class CacheItem
{
    private string m_strName = "";
    private Node? m_pData;

    public void Initialize(string strName, Node pCacheData)
    {
        m_strName = strName;
        m_pData = pCacheData;
    }

    public string GetName() => m_strName;
    public Node? GetData() => m_pData;
    public Node? GetData(string strName) => strName == m_strName ? m_pData : null;
}
