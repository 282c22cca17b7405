/*
 * Builds a marker by cloning a template under a parent, and looks up its icon, line and text once
 * so that later colour changes reach them together. The template must have the children Icon, Line
 * and Icon/Text.
 */
namespace Velmora.Game;

/// <summary>One marker of a limit overlay: a line, and an icon with a text.</summary>
public sealed class LimitItem
{
    public LimitItem(Node pTemplate, Node pParent, int iIndex, Vector3 vPos)
    {
        m_pOffsetObj = pTemplate.Clone(pParent, active: true);
        (m_pOffsetObj.Name, m_pOffsetObj.Position, m_pOffsetObj.Scale) = ($"item{iIndex:000}", vPos, Vector3.One);
        m_pIconObj = m_pOffsetObj.Get<Sprite>("Icon");
        m_pLineObj = m_pOffsetObj.Get<Sprite>("Line");
        m_pText = m_pOffsetObj.Get<WorldText>("Icon/Text");
    }

    public Node m_pOffsetObj { get; }
    public Sprite m_pIconObj { get; }
    public Sprite m_pLineObj { get; }
    public WorldText m_pText { get; }

    public void SetColor(Color color) => m_pIconObj.Color = m_pLineObj.Color = m_pText.Color = color;

    /// <summary>
    /// Keeps each part's own colour and replaces only its alpha, whereas SetColor overwrites the
    /// alpha too.
    /// </summary>
    public void SetAlpha(float fAlpha)
    {
        m_pIconObj.Color = m_pIconObj.Color with { A = fAlpha };
        m_pLineObj.Color = m_pLineObj.Color with { A = fAlpha };
        m_pText.Color = m_pText.Color with { A = fAlpha };
    }
}
