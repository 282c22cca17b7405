namespace Velmora.Game;

/// <summary>The blinking hand on the battle map that says where to tap.</summary>
public sealed class TapIconManager : Component
{
    private const int BlinkFrames = 30;

    /// <summary>Behind the units, which stand at depth 5, and over the pieces, from 10: those it drops there are seen.</summary>
    private const float BehindUnits = 7f;

    /// <summary>Between the words and the plates that they are lifted over.</summary>
    private const float PlateGap = 0.6f;

    private bool m_bDispFlag;
    private int m_iCount;
    private int m_iDispIndex;
    private Picture[]? m_pImage;
    private Sprite m_pRenderer = null!;
    private List<WorldText> m_pTextList = [];
    private Node m_pText = null!;
    private float m_fTextRise;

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

    /// <summary>
    /// Lifts the words over the plates that they would run into, so that both can be read; with none in their way they stand
    /// beside the hand again.
    /// </summary>
    public void KeepClearOf(IEnumerable<Node> pPlates)
    {
        m_pText.Y = m_fTextRise;
        var pWords = _AreaOf(m_pText.Get<WorldText>());
        var pMet = pPlates.Select(pPlate => pPlate.Find<WorldText>()).OfType<WorldText>().Select(_AreaOf)
            .Where(pPlate => pPlate.Min.X < pWords.Max.X && pWords.Min.X < pPlate.Max.X && pPlate.Min.Y < pWords.Max.Y
                && pWords.Min.Y < pPlate.Max.Y)
            .ToList();
        if (pMet.Count > 0)
            m_pText.Y += pMet.Max(pPlate => pPlate.Max.Y) + PlateGap - pWords.Min.Y;
    }

    protected override void OnWake()
    {
        m_pRenderer = Node.Get<Sprite>();
        m_pText = Node.Child("TapText");
        m_fTextRise = m_pText.Y;
        m_pTextList = m_pText.AllInChildren<WorldText>();
        SetText(MessageManager.GetText(Msg.IFO_TAP_START_LABEL));
    }

    protected override void OnUpdate()
    {
        if (m_pImage == null || ++m_iCount < BlinkFrames)
            return;
        (m_iCount, m_iDispIndex) = (0, 1 - m_iDispIndex);
        m_pRenderer.Picture = m_pImage[m_iDispIndex];
    }

    /// <summary>Where a line of text stands on the map, in its plane.</summary>
    private static Area _AreaOf(WorldText pText)
    {
        var pArea = Area.From(pText.Pivot, new Vector2(pText.Width, pText.Height));
        var vAt = new Vector2(pText.Node.WorldPosition.X, pText.Node.WorldPosition.Y);
        return new Area(pArea.Min + vAt, pArea.Max + vAt);
    }
}
