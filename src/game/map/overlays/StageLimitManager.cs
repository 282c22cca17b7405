namespace Velmora.Game;

/// <summary>While an object is moved, marks the next three rows that are still closed, and what opens each.</summary>
public sealed class StageLimitManager : Component
{
    private const float Depth = 39.5f;
    private const float MarkerSpacing = 12f;

    private static readonly float[] s_fAlphas = [1f, 0.4f, 0.12f];

    private readonly List<LimitItem> m_pLimitList = [];

    public void Initalize(float fY)
    {
        Node.Position = new Vector3(Node.X, fY, Depth);
        m_pLimitList.ForEach(pItem => pItem.m_pOffsetObj.Active = false);
    }

    public void SetText(int index, string sText)
    {
        m_pLimitList[index].m_pOffsetObj.Active = true;
        m_pLimitList[index].m_pText.Text = sText;
    }

    protected override void OnWake()
    {
        var pTemplate = Node.Child("offset");
        foreach (var (k, fAlpha) in s_fAlphas.Index())
        {
            m_pLimitList.Add(new LimitItem(pTemplate, Node, k, new Vector3(0f, MarkerSpacing * k, 0f)));
            m_pLimitList[k].SetColor(new Color(0.73f, 0.93f, 1f, fAlpha));
        }

        pTemplate.Active = false;
    }
}
