/*
 * Checks what the map adds around a layout: models for the kinds and levels in the item table,
 * bridges, edge obstacles, width markers and zone tiles. Some tests place pieces with Put and let
 * Finish complete the map, one loads the new player's layout, and the zone tests work on a tile
 * created from its prefab. Results are read from the block grid, from node visibility and from
 * sprite regions and colours.
 */
using Velmora.Driver;
using static TovrinV5.Data.FacilityType;

namespace Velmora.Tests;

/// <summary>The models, edge pieces and overlays that the map puts on and around a layout.</summary>
[Collection(StaticState.Name)]
public sealed class MapDressingTests : MapTestBase
{
    [Fact]
    public void Every_kind_has_a_working_model_at_every_level()
    {
        var kinds = FacilityItemManager.Instance.m_pItemList[0].Where(item => item.m_eFacilityType != None);
        Assert.All(kinds, item =>
        {
            // Besides the one assertion, the steps in this loop pass by not throwing. A failure is
            // reported with the item it belongs to, and the remaining items are still tried.
            for (var level = 0; level < item.m_iMaxLevel; level++)
            {
                var piece = Put(item.m_eFacilityType, 10, 1, level);
                Assert.False(piece.IsDead());
                MapManager.CreateSideBlock(1);
                MapManager.UpdateAll();
                piece.InitInfomationMode();
                // Frees the cell, since the next level and the next kind are put on the same spot.
                MapManager.DeleteFacility(piece.Node, true);
            }
        });
    }

    [Fact]
    public void Bridges_use_up_none_of_the_allowed_blocks()
    {
        Put(Fortress, 18, 0);
        Put(Block, 10, 1);
        Put(Block, 20, 1);
        // Read before Finish lays the bridges, to be compared with the value afterwards.
        var allowed = FacilityItemManager.Instance.GetCanMakeNowFacility(Block);

        Finish();

        // The blocks cover columns 10 to 11 and 20 to 21, so column 12 is the first cell of the
        // gap.
        Assert.Equal(RainbowBridgeBlock, MapManager.GetBlockPosToBlockType(12, 1));
        Assert.Equal((2, allowed),
            (FacilityItemManager.GetOwnedCount(Block), FacilityItemManager.Instance.GetCanMakeNowFacility(Block)));
    }

    [Fact]
    public void Clearing_an_obstacle_moves_the_edge_and_the_width_markers_outwards()
    {
        BareMap.Load(SceneMode.MapEditor, NewPlayer.CreateLayout());
        var overlay = Assets.Create("Prefab/UI/WidthLimitObj");
        Assert.Equal((0, 1), Steps());
        Assert.False(MapManager.IsCreateFacility(Block, 28, 1));

        // Fetched before the deletion, because ReCreateRemovalObstacle needs the removed piece to
        // work out what follows.
        var cleared = MapManager.GetFacilityData(28, 0, false)!;
        MapManager.DeleteFacility(cleared.Node, false);
        MapManager.ReCreateRemovalObstacle(cleared);
        // The overlay was created before the clearing, so its markers are read only after these
        // two calls have run against the new width.
        overlay.Get<WidthLimitManager>().SetDisp();
        overlay.Get<WidthLimitManager>().Initialize();

        // Clearing column 28 raises the second count from 1 to 2 and leaves the first alone.
        Assert.Equal((0, 2), Steps());
        Assert.True(MapManager.IsCreateFacility(Block, 28, 1));
        // The tree is hidden on the obstacle at column 30 and shown on the one at column 32.
        Assert.Equal([false, true],
            new[] { 30, 32 }.Select(x => MapManager.GetFacilityData(x, 0, false)!.Node.Child("chr_skin/tree00").Active));
        // Null stands for a hidden marker: the two inner ones are gone, and the rest fade outwards
        // from 1 to 0.2.
        Assert.Equal([null, null, 1f, 0.6f, 0.2f], overlay.Child("RightObj").Children
            .Select(marker => marker.Active ? MathF.Round(marker.Get<Sprite>("Line").Color.A, 2) : (float?)null));

        static (int, int) Steps() =>
            (MapManager.GetRemovalObstacleLevel(RemovalObstacle_R), MapManager.GetRemovalObstacleLevel(RemovalObstacle_L));
    }

    [Theory]
    [InlineData(0, 0, 121, 253, 353, 377)] // the bend has a bottom and left edge, and an inner corner at the top right
    [InlineData(1, 0, 5, 253, 179, 129)] // the end of the arm is open on the left only
    public void A_zone_tile_takes_its_pieces_by_its_neighbours(int x, int y, int edgeX, int edgeY, int cornerX, int cornerY)
    {
        var (setup, tile) = (new ZocSetup(), Assets.Create("Zoc/ZocObject"));
        // Three marked cells form an L with its bend at 0, 0. The array is symmetric, so the
        // result does not depend on which index is the column.
        setup.SetZocArea(new[,] { { 1, 1 }, { 1, 0 } });
        setup.CreateZOC(x, y, tile);
        // Regions are fractions of a 512-pixel sheet measured from the bottom, with W as the
        // height; subtracting both from 1 gives the top edge in pixels, as in the expected
        // numbers.
        Assert.Equal([(edgeX, edgeY), (cornerX, cornerY)], new[] { tile.Get<Sprite>(), tile.Get<Sprite>("Corner") }
            .Select(piece => ((int)(piece.Region.X * 512), (int)((1 - piece.Region.Y - piece.Region.W) * 512))));
    }

    [Fact]
    public void A_zone_tile_is_centred_on_its_cell() =>
        Assert.All(Assets.Create("Zoc/ZocObject").AllInChildren<Sprite>(), piece =>
            Assert.Equal((0f, 0f), (piece.Area.MidX, piece.Area.MidY)));
}
