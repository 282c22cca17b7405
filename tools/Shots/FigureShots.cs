namespace Velmora.Tools;

/// <summary>The art sheets of the units and heroes: all figures, their icons, and a strip of each one's clips.</summary>
public sealed class FigureShots : IShots
{
    private const string Folder = "Prefab/character/";
    private const string IconFolder = "design/UI/CharaIcon/NewIcon/";

    /// <summary>Steps to show, in the order of a figure's clips: idle, walk, attack, hurt, stun, recovery.</summary>
    private static readonly int[][] Moments = [[1], [1, 4, 8], [8, 11, 12, 15], [2], [7], [12]];

    public void Take(Album album)
    {
        ArtSheet.Exclusively(() => Figures().Save(album.PathFor("art/figures")));
        ArtSheet.Exclusively(() => Icons().Save(album.PathFor("art/figure-icons")));
        foreach (var side in new[] { "pc", "npc", "hero" })
            ArtSheet.Exclusively(() => Strips(side).Save(album.PathFor($"art/figure-clips-{side}")));
    }

    private static ArtSheet Figures()
    {
        var sheet = new ArtSheet { Zoom = 18f };
        foreach (var path in Models())
            sheet.AddTemplate(path);
        return sheet;
    }

    private static ArtSheet Icons()
    {
        var sheet = new ArtSheet { Columns = 12, CellSize = 140, Zoom = Sprite.ArtPixelsPerUnit };
        foreach (var path in Assets.PicturePaths.Where(path => path.StartsWith(IconFolder) && path.Contains("/icon_")).Order())
            sheet.AddPicture(path);
        return sheet;
    }

    /// <summary>One row for each figure.</summary>
    private static ArtSheet Strips(string side)
    {
        var sheet = new ArtSheet { Columns = Moments.Sum(steps => steps.Length), CellSize = 160, Zoom = 11f };
        foreach (var path in Models().Where(path => path.StartsWith($"{Folder}{side}_")))
        {
            var clips = Assets.Create(path, active: false).FindInChildren<Animator>()!.Clips;
            foreach (var (clip, steps) in clips.Zip(Moments))
                Array.ForEach(steps, step => sheet.AddTemplate(path, step, clip.Name));
        }

        return sheet;
    }

    private static IEnumerable<string> Models() =>
        Assets.TemplatePaths.Where(path => path == Folder + Path.GetFileName(path)).Order();
}
