namespace Velmora.Game;

/// <summary>The copies of the tutorial's arrow that a shop window puts over its buttons.</summary>
public sealed class ShopArrows
{
    private const int LessonBlocks = 24;
    private const int Depth = 50;

    private readonly List<Node> m_pArrows = [];

    /// <summary>Whether the lesson that asks for more ground, an inn and a guard camp still lacks this one.</summary>
    public static bool IsStillToBuild(FacilityType eType) =>
        eType == FacilityType.Block ? MapManager.GetBlockNum() <= LessonBlocks : MapManager.GetFacilityCount(eType) < 1;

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
