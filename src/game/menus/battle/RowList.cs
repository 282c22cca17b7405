namespace Velmora.Game;

/// <summary>The rows of a list window: copies of a hidden template under its grid.</summary>
public sealed class RowList<TRow>(Node pTemplate) : List<TRow> where TRow : Component
{
    /// <summary>Adds a row named after the template and its number, which is by default its place.</summary>
    public TRow AddRow(int? iNumber = null)
    {
        var pRow = pTemplate.Clone(pTemplate.Parent, active: true);
        pRow.Name = $"{pTemplate.Name}{iNumber ?? Count:000}";
        Add(pRow.Get<TRow>());
        return this[^1];
    }

    public void DestroyRows()
    {
        ForEach(pRow => pRow.Node.Destroy());
        Clear();
    }

    public void Layout()
    {
        pTemplate.Parent!.Get<Grid>().Layout();
        pTemplate.FindInParents<ScrollView>()?.ResetPosition();
    }
}
