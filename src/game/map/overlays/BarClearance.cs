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

    /// <summary>Keeps these parts of a piece clear of the bar as one, from where they stand now. Outside home it does nothing.</summary>
    public static void Keep(params Node[] pParts)
    {
        if (MapEditorProc.Current == null || pParts.Length == 0)
            return;
        var pClearance = pParts[0].Find<BarClearance>() ?? pParts[0].Add<BarClearance>();
        pClearance.m_pParts.Clear();
        pClearance.m_pParts.AddRange(pParts.Select(pPart => (pPart, pPart.Y)));
    }

    protected override void OnLateUpdate()
    {
        foreach (var (pPart, fRestY) in m_pParts)
            pPart.Y = fRestY;
        if (MapEditorProc.Current is not { } pHome || Camera.Main is not { } pCamera || !Node.IsActiveInTree)
            return;

        var fUnitsPerPoint = pCamera.Size / (Screen.Height / 2f);
        var fLine = pCamera.Node.Y + pHome.m_vMapClearMax.Y * fUnitsPerPoint;
        var pShown = m_pParts.Where(part => part.Part.IsAlive() && part.Part.IsActiveInTree).ToList();
        if (pShown.Count == 0 || pShown.Max(part => part.Part.WorldPosition.Y) + MostReach < fLine)
            return;
        var fTop = pShown
            .SelectMany(part => part.Part.AllInChildren<Sprite>().Prepend(part.Part.Find<Sprite>()))
            .OfType<Sprite>().Where(pSprite => pSprite.Enabled && pSprite.Node.IsActiveInTree)
            .Select(pSprite => Vector2.Transform(new Vector2(0f, -pSprite.Area.Top), pSprite.Node.WorldMatrix).Y + Bob)
            .DefaultIfEmpty(float.MinValue).Max();
        if (fTop <= fLine)
            return;

        // Never below the floor of the piece, from which the lowest part stands; the parts' own units may be scaled.
        var fScale = Node.Parent is { } pPiece ? Vector2.TransformNormal(Vector2.UnitY, pPiece.WorldMatrix).Length() : 1f;
        var fDrop = MathF.Min((fTop - fLine) / fScale, MathF.Max(m_pParts.Min(part => part.RestY), 0f));
        foreach (var (pPart, fRestY) in m_pParts)
            pPart.Y = fRestY - fDrop;
    }
}
