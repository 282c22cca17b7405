namespace Velmora.Game;

/// <summary>The copies of the tutorial's arrow that a window puts over its buttons.</summary>
public sealed class ButtonArrows
{
    private const int Depth = 50;

    private readonly List<Node> m_pArrows = [];

    public void PointAt(Node pTarget, float fHeight)
    {
        if (TutorialManager.Instance.GetArrowObject()?.Clone() is not { } pArrow)
            return;

        pArrow.Name = "Arrow";
        TutorialArrow.Attach(pArrow, pTarget, 0, fHeight);
        pArrow.Get<Widget>("Sprite").Depth = Depth;
        m_pArrows.Add(pArrow);
    }

    public void Clear()
    {
        m_pArrows.ForEach(pArrow => pArrow.Destroy());
        m_pArrows.Clear();
    }
}
