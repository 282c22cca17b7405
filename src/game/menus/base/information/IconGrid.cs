namespace Velmora.Game;

/// <summary>Fills a grid whose first child is both the pattern of its entries and the first of them.</summary>
public static class IconGrid
{
    public static void Clear(Node pGrid)
    {
        foreach (var pCopy in pGrid.Children.Skip(1))
            pCopy.Destroy();
        pGrid.ChildAt(0).Active = false;
    }

    /// <summary>Replaces the entries with this many, named "item000" and on, and goes back to the start of the list.</summary>
    /// <param name="iScrollAbove">The player can scroll only a list that is longer than this.</param>
    public static Node[] Fill(Node pGrid, int iCount, int iScrollAbove = 0)
    {
        Clear(pGrid);
        var pItems = new Node[iCount];
        for (var i = 0; i < iCount; i++)
        {
            pItems[i] = i == 0 ? pGrid.ChildAt(0) : pItems[0].Clone(pGrid);
            (pItems[i].Name, pItems[i].Active) = ($"item{i:000}", true);
        }

        pGrid.Get<Grid>().Layout();
        var pScroll = pGrid.Parent!.Get<ScrollView>();
        pScroll.Enabled = iCount > iScrollAbove;
        pScroll.ResetPosition();
        return pItems;
    }
}
