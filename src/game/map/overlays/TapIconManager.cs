namespace Velmora.Game;

/// <summary>The blinking hand on the battle map that says where to tap.</summary>
public sealed class TapIconManager : Component
{
    private const int BlinkFrames = 30;

    /// <summary>Behind the units, which stand at depth 5, and over the pieces, from 10: those it drops there are seen.</summary>
    private const float BehindUnits = 7f;

    private bool m_bDispFlag;
    private int m_iCount;
    private int m_iDispIndex;
    private Picture[]? m_pImage;
    private Sprite m_pRenderer = null!;
    private List<WorldText> m_pTextList = [];

    public void Initialize(float x, float y, float z)
    {
        PlaceAt(new Vector3(x, y, z));
        m_pImage = [Assets.Picture("design/UI/3D/icon_0044"), Assets.Picture("design/UI/3D/icon_0045")];
        m_iCount = m_iDispIndex = 0;
        SetText(MessageManager.GetText(Msg.IFO_TAP_START_LABEL));
        Disp(true);
    }

    /// <summary>Stands the hand at a point of the map; its depth is always its own.</summary>
    public void PlaceAt(Vector3 vPoint) => Node.Position = vPoint with { Z = BehindUnits };

    public bool IsDisp() => m_bDispFlag;

    public void Disp(bool bVal)
    {
        m_bDispFlag = m_pRenderer.Enabled = bVal;
        m_pTextList.ForEach(pText => pText.Enabled = bVal);
    }

    public void SetText(string text) => m_pTextList.ForEach(pText => pText.Text = text);

    protected override void OnWake()
    {
        m_pRenderer = Node.Get<Sprite>();
        m_pTextList = Node.Child("TapText").AllInChildren<WorldText>();
        SetText(MessageManager.GetText(Msg.IFO_TAP_START_LABEL));
    }

    protected override void OnUpdate()
    {
        if (m_pImage == null || ++m_iCount < BlinkFrames)
            return;
        (m_iCount, m_iDispIndex) = (0, 1 - m_iDispIndex);
        m_pRenderer.Picture = m_pImage[m_iDispIndex];
    }
}
