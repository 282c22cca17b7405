namespace Velmora.Game;

/// <summary>
/// Keeps what hangs over a piece at home, to be read or tapped, below the top bar: its plates, its countdown, its sign, its
/// upgrade mark or its collect button. Where the view would put their top under the bar, they hang lower, together, but never
/// below the piece's own floor. The view's bounds let the highest row come no nearer to the bar than that.
/// </summary>
public sealed class BarClearance : Component
{
    /// <summary>The marks bob this far above the spot where they rest.</summary>
    private const float Bob = 0.5f;

    /// <summary>No part's art reaches this far above its node; parts that low are left alone at once.</summary>
    private const float MostReach = 8f;

    private readonly List<(Node Part, float RestY)> m_pParts = [];

    /// <summary>The pictures of the parts, found once: this runs every frame for every mark shown, and so finds nothing anew.</summary>
    private readonly List<Sprite> m_pSprites = [];

    /// <summary>Keeps these parts of a piece clear of the bar as one, from where they stand now. Outside home it does nothing.</summary>
    public static void Keep(params Node[] pParts)
    {
        if (MapEditorProc.Current == null || pParts.Length == 0)
            return;
        var pClearance = pParts[0].Find<BarClearance>() ?? pParts[0].Add<BarClearance>();
        pClearance.m_pParts.Clear();
        pClearance.m_pParts.AddRange(pParts.Select(pPart => (pPart, pPart.Y)));
        pClearance.m_pSprites.Clear();
        pClearance.m_pSprites.AddRange(pParts.SelectMany(pPart => pPart.AllInChildren<Sprite>()));
    }

    protected override void OnLateUpdate()
    {
        foreach (var (pPart, fRestY) in m_pParts)
            pPart.Y = fRestY;
        if (MapEditorProc.Current is not { } pHome || Camera.Main is not { } pCamera || !Node.IsActiveInTree)
            return;

        var fUnitsPerPoint = pCamera.Size / (Screen.Height / 2f);
        var fLine = pCamera.Node.Y + pHome.m_vMapClearMax.Y * fUnitsPerPoint;
        var fHighest = float.MinValue;
        foreach (var (pPart, _) in m_pParts)
        {
            if (pPart.IsAlive() && pPart.IsActiveInTree)
                fHighest = MathF.Max(fHighest, pPart.WorldPosition.Y);
        }

        if (fHighest + MostReach < fLine)
            return;
        var fTop = float.MinValue;
        foreach (var pSprite in m_pSprites)
        {
            if (pSprite.IsAlive() && pSprite.Enabled && pSprite.Node.IsActiveInTree)
                fTop = MathF.Max(fTop, Vector2.Transform(new Vector2(0f, -pSprite.Area.Top), pSprite.Node.WorldMatrix).Y + Bob);
        }

        if (fTop <= fLine)
            return;

        // Never below the floor of the piece, from which the lowest part stands; the parts' own units may be scaled.
        var fScale = Node.Parent is { } pPiece ? Vector2.TransformNormal(Vector2.UnitY, pPiece.WorldMatrix).Length() : 1f;
        var fLowest = float.MaxValue;
        foreach (var (_, fRestY) in m_pParts)
            fLowest = MathF.Min(fLowest, fRestY);
        var fDrop = MathF.Min((fTop - fLine) / fScale, MathF.Max(fLowest, 0f));
        foreach (var (pPart, fRestY) in m_pParts)
            pPart.Y = fRestY - fDrop;
    }
}
