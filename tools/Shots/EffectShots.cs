/*
 * Draws the effects onto three art sheets: ordinary ones, wide ones in larger cells, and the
 * banners at full screen height. Paths are sorted by name and split by kind, and Fill adds each
 * effect at several steps of its course. All of it runs inside ArtSheet.Exclusively, including the
 * listing of templates.
 */
namespace Velmora.Tools;

/// <summary>The art sheets of the effects, each early and later in its course.</summary>
public sealed class EffectShots : IShots
{
    private const int WideEffectUnits = 80;
    private const string Banner = "Prefab/Effect/BreakRush";

    private static readonly string[] Folders = ["design/effect/", "Prefab/Effect/"];

    private static readonly string[] WideKinds =
        ["/ef_skill_", "/ef_hero_range_", "/ef_magic_", "/ef_BK_", "/ef_result_"];

    public void Take(Album album) => ArtSheet.Exclusively(() =>
    {
        // The lookup's key tells whether an effect is wide; a key without entries gives an empty
        // sequence, not an error.
        var effects = Assets.TemplatePaths.Where(path => Folders.Any(path.StartsWith) && !path.Contains(Banner)).Order()
            .ToLookup(path => WideKinds.Any(path.Contains));
        Fill(new ArtSheet { Columns = 14, CellSize = 140, Zoom = 7f }, effects[false], 3, 11).Save(album.PathFor("art/effects"));
        // The zoom makes 80 units fill a cell: 240 / 80 = 3 pixels for each unit.
        Fill(new ArtSheet { Columns = 8, CellSize = 240, Zoom = 240f / WideEffectUnits }, effects[true], 9, 24)
            .Save(album.PathFor("art/effects-wide"));
        Fill(new ArtSheet { CellSize = Screen.Height }, [Banner + "001", Banner + "002"], 14)
            .Save(album.PathFor("art/effects-banners"));
    });

    private static ArtSheet Fill(ArtSheet sheet, IEnumerable<string> paths, params int[] steps)
    {
        foreach (var path in paths)
        {
            // A short effect is shown late in its course, rather than once it has faded.
            var last = LastStep(path);
            foreach (var step in steps.Select(step => Math.Min(step, last)))
                sheet.AddTemplate(path, step);
        }

        return sheet;
    }

    /// <summary>
    /// Gives two thirds of the duration for an effect that ends, so 12 steps give 8 and Fill turns
    /// 3 and 11 into 3 and 8. Looping effects, and those without particles, have no limit. The node
    /// is created inactive just to be read, then destroyed.
    /// </summary>
    private static int LastStep(string path)
    {
        var node = Assets.Create(path, active: false);
        var clock = node.Find<Particles>();
        var last = clock is { Loop: false } ? Math.Max(1, clock.Duration * 2 / 3) : int.MaxValue;
        node.Destroy();
        return last;
    }
}
