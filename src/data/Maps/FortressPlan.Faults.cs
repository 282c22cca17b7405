/*
 * Checks a plan that has already been read and yields a sentence for each fault. The rules for the
 * whole plan come first, then FaultOf looks at each piece and reports only the first rule it
 * breaks. The checks run while the caller enumerates.
 */
namespace TovrinV5.Data;

// Whether a plan could have been built, and can be stormed on foot.
public sealed partial class FortressPlan
{
    /// <summary>Empty for a sound plan.</summary>
    public IEnumerable<string> Faults()
    {
        if (pieces.Count(piece => piece.Sign.Kind == FacilityType.Fortress) != 1)
            yield return "There must be exactly one fortress.";
        // Only rows that hold a piece are looked at, and row 0 needs no stairs.
        foreach (var row in pieces.Where(piece => piece.Y > 0).GroupBy(piece => piece.Y))
        {
            if (!row.Any(piece => piece.Sign.IsStairs))
                yield return $"No stairs lead to row {row.Key}.";
        }

        foreach (var piece in pieces)
        {
            if (FaultOf(piece) is { } fault)
                yield return $"The {piece.Sign.Kind} at column {piece.X} of row {piece.Y} {fault}.";
        }
    }

    private string? FaultOf(PlanPiece piece)
    {
        var (sign, left, y) = piece;
        var cells = Enumerable.Range(left, sign.Width);
        if (left < 0 || left + sign.Width > Columns || y >= Rows)
            return "is outside the map";
        if (!sign.IsGround)
            return cells.All(x => HasGround(x, y)) ? null : "has no ground under it";
        // One column to either side also counts as support: ground of width 2 at column 5 may rest
        // on columns 4 to 7.
        if (y > 0 && !Enumerable.Range(left - 1, sign.Width + 2).Any(x => HasGround(x, y - 1)))
            return "has no support";
        if (sign.IsStairs && !cells.All(x => HasGround(x, y - 1) && !HasObject(x, y - 1)))
            return "needs free ground under it";
        return null;
    }

    private bool HasGround(int x, int y) => pieces.Any(piece => piece.Sign.IsGround && piece.Covers(x, y));

    private bool HasObject(int x, int y) => pieces.Any(piece => !piece.Sign.IsGround && piece.Covers(x, y));
}
