/*
 * Loads the model of each kind in Modelled through Figure, which maps a kind to its template, and
 * compares its clips, parts and size with what the unit tables and the room height ask for.
 */
using static TovrinV5.Data.CharacterType;

namespace Velmora.Tests;

/// <summary>What ties the figures to the unit tables.</summary>
[Collection(StaticState.Name)]
public class FigureArtTests : ShippedTables
{
    private const float RoomHeight = 8.4f;

    private static readonly CharacterType[] Modelled =
        [.. PlayerUnits, PC_MAID, PC_SLIME, .. Heroes, .. Between(NPC_AHRIMAN, NPC_WIZARD)];

    [Fact]
    public void AFigureHoldsTheClipsThatItsRowNames() => Assert.All(Modelled, kind =>
    {
        // Names are compared regardless of order, without the row's first entry. For a clip that
        // plays once, an end frame of 60 in the row asks for a length of 30.
        var row = Units.GetCharaAnimInfo(kind)!;
        var clips = Figure(kind).Get<Animator>("chr_skin/character_root").Clips;
        Assert.Equal(row.m_strAnimeName.Skip(1).Order(), clips.Select(clip => clip.Name).Order());
        Assert.All(clips.Where(clip => !clip.Loop), clip => Assert.Equal(row.GetAnimeEndFrame(clip.Name) / 2, clip.Length));
    });

    [Fact]
    public void AFigureHasThePartsThatAUnitAddresses() => Assert.All(Modelled, kind =>
    {
        var figure = Figure(kind);
        Assert.NotNull(figure.Find<BoxCollider>());
        Assert.NotNull(figure.Get<Sprite>("CorrectionIcon"));
        Assert.True(figure.Get<Model>("chr_skin/chr_skin").Extents is { X: > 0f, Y: > 0f }, $"{kind} has no size.");
    });

    [Fact]
    public void ShotsAtAFigureLandInItsRow() => Assert.All(Modelled, kind =>
    {
        var offset = Units.GetCharaInfo(kind)!.m_eSkyMode switch
        {
            CharaGaitType.Fly => 4f,
            CharaGaitType.Floating => 2f,
            _ => 0.1f,
        };
        // With the offset 0.1, a height of 2 gives 1.1 and passes, while 1 gives 0.6 and fails. A
        // flyer 4 high gives 6, under the limit of 6.4.
        var height = MathF.Round(Figure(kind).Get<Model>("chr_skin/chr_skin").Extents.Y);
        Assert.InRange(offset + height / 2, 1.05f, RoomHeight - 2f);
    });

    private static Node Figure(CharacterType kind)
    {
        // Heroes are numbered by their place in Heroes, from hero_01, so reordering that array
        // changes which model is loaded.
        var model = kind switch
        {
            PC_ARCHER => "pc_cupid",
            _ when Heroes.Contains(kind) => $"hero_{Array.IndexOf(Heroes, kind) + 1:00}",
            _ => kind.ToString(),
        };
        return Assets.Create($"Prefab/character/{model}", active: false);
    }
}
