namespace Velmora.Game;

/// <summary>Placing a flat tutorial arrow. Unturned, it points down.</summary>
public static class TutorialArrow
{
    public const string FlatTemplate = "Prefab/UI/TutorialArrow2D";
    public const float PointLeft = -90;
    public const float PointRight = 90;
    public const float PointUp = 180;

    private const int DepthOverButtons = 10;

    public static void Place(Node pArrow, Node pParent, float x, float y, float fAngle = 0)
    {
        pArrow.SetParent(pParent);
        (pArrow.Position, pArrow.Rotation, pArrow.Scale) = (new(x, y, 0), new(0, 0, fAngle), Vector3.One);
    }

    /// <summary>Shows the arrow as a child of what it points at.</summary>
    public static void Attach(Node pArrow, Node pTarget, float x, float y, float fAngle = 0)
    {
        Place(pArrow, pTarget, x, y, fAngle);
        pArrow.Get<Widget>("Sprite").Depth = DepthOverButtons;
        pArrow.Active = true;
    }
}
