namespace Velmora.Game;

/// <summary>While an object is moved, marks the next three rows that are still closed, and what opens each.</summary>
public sealed class StageLimitManager : Component
{
    private const float Depth = 39.5f;
    private const float MarkerSpacing = 12f;

    private static readonly float[] s_fAlphas = [1f, 0.4f, 0.12f];

    private readonly List<LimitItem> m_pLimitList = [];
    private float m_fPadlockHeight;

    /// <summary>
    /// Where the top bar begins, in the interface's points from the middle of the screen. A padlock that would stand under it
    /// hangs under its line instead, and one that would be under the bar either way is left out.
    /// </summary>
    public float? ClearTop { get; set; }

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
        m_fPadlockHeight = pTemplate.Child("Icon").Y;
    }

    protected override void OnLateUpdate()
    {
        if (ClearTop is not { } fClearTop || Camera.Main is not { } pCamera)
            return;

        foreach (var pItem in m_pLimitList.Where(pItem => pItem.m_pOffsetObj.Active))
        {
            var pPadlock = pItem.m_pIconObj.Node;
            pPadlock.Y = m_fPadlockHeight;
            if (_TopOnScreen(pItem.m_pIconObj, pCamera) > fClearTop)
                pPadlock.Y = -m_fPadlockHeight;
            pPadlock.Active = _TopOnScreen(pItem.m_pIconObj, pCamera) <= fClearTop;
        }
    }

    private static float _TopOnScreen(Sprite pSprite, Camera pCamera)
    {
        var vTop = Vector2.Transform(new Vector2(0f, -pSprite.Area.Top), pSprite.Node.WorldMatrix);
        return Screen.ToUi(pCamera.WorldToScreen(new Vector3(vTop, 0f))).Y;
    }
}
