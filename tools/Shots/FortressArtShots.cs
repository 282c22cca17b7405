namespace Velmora.Tools;

/// <summary>The art sheets of everything that a fortress is built from.</summary>
public sealed class FortressArtShots : IShots
{
    private const int KindsPerRow = 3;

    private static readonly string[] Folders = ["Prefab/block/", "Prefab/facilities/"];

    private static readonly string[] Series =
    [
        "MainBase", "GoldPit", "ManaPomp", "GoldKeeper", "ManaTank", "HeroBar", "BoueiCamp", "MagicLabo", "HeroBase",
        "TrainingCenter", "ArcherTower", "CanonTower", "SniperTrent", "MagicShooter", "hakugekihou", "wall", "Stairs",
        "RemovalObstacle",
    ];

    public void Take(Album album)
    {
        Save(Levels, album.PathFor("art/fortress-levels"));
        Save(Pieces, album.PathFor("art/fortress-pieces"));
    }

    // Listing the templates fills the engine's caches, which other sets may be using.
    private static void Save(Func<ArtSheet> sheet, string file) => ArtSheet.Exclusively(() => sheet().Save(file));

    /// <summary>Each kind that changes with its level, at its lowest, middle and top model.</summary>
    private static ArtSheet Levels()
    {
        var sheet = new ArtSheet { Columns = 3 * KindsPerRow, Zoom = 16f };
        foreach (var series in Series)
        {
            var models = Models().Where(path => IsOf(series, path)).ToList();
            foreach (var path in new[] { models[0], models[models.Count / 2], models[^1] })
                sheet.AddTemplate(path);
        }

        return sheet;
    }

    /// <summary>The rest: ground, bridges, traps, decorations, monuments, scaffolds and rubble.</summary>
    private static ArtSheet Pieces()
    {
        var sheet = new ArtSheet { Columns = 10, CellSize = 170 };
        foreach (var path in Models().Where(path => !Series.Any(series => IsOf(series, path))))
            sheet.AddTemplate(path);
        return sheet;
    }

    private static bool IsOf(string series, string path) => Path.GetFileName(path).StartsWith($"bdg_{series}_");

    private static IEnumerable<string> Models() =>
        Assets.TemplatePaths.Where(path => Folders.Any(folder => path == folder + Path.GetFileName(path))).Order();
}
