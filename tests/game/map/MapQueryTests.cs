/*
 * Checks the questions the map answers about its grid: which cell a position falls in, where
 * things may be placed, lifted or dropped, where bridges, stands, stairs and zones lie, and which
 * bodies touch. Most tests lay floors and pieces, call Finish where the map must be completed, and
 * then query MapManager. Blocks are two columns wide, which explains many of the expected columns.
 * The last test leaves the grid aside and drives CollisionManager through a recording body.
 */
using static TovrinV5.Data.FacilityType;

namespace Velmora.Tests;

[Collection(StaticState.Name)]
public sealed class MapQueryTests : MapTestBase
{
    /// <summary>
    /// Columns are five units wide and include their left edge: -100 is column 0, -95 is column 1,
    /// and 100 is outside. Rows include their upper edge, so height 0 is row 0 and 0.001 is already
    /// row 1. Positions outside, and NaN, give 0xffff for both coordinates.
    /// </summary>
    [Theory]
    [InlineData(-100f, 0f, 0, 0)]
    [InlineData(99.99f, 0.001f, 39, 1)]
    [InlineData(-95f, 116.01f, 1, 11)]
    [InlineData(100f, 0f, 0xffff, 0xffff)]
    [InlineData(0f, -11.6f, 0xffff, 0xffff)]
    [InlineData(float.NaN, 0f, 0xffff, 0xffff)]
    public void A_position_falls_in_one_cell_or_in_none(float x, float y, int column, int row)
    {
        MapManager.GetWorldPos2BlockPoint(new Vector3(x, y, 0), out var cell);
        Assert.Equal(new FacilityBlockPos(column, row), cell);
    }

    [Fact]
    public void Every_floor_point_lies_in_its_own_cell()
    {
        for (var y = 0; y <= MapManager.TopRow; y++)
        {
            // A floor point lies exactly on the edge between two rows, where a small rounding
            // error would give the neighbouring row.
            MapManager.GetWorldPos2BlockPoint(MapManager.GetBlockPoint2WorldPos(3 * y, y), out var cell);
            Assert.Equal(new FacilityBlockPos(3 * y, y), cell);
        }
    }

    [Theory]
    [InlineData(Block, Block, 4)]
    [InlineData(BlockStaircaseL, Block, 4)]
    [InlineData(BlockStaircaseL, BlockStaircaseR, 0)]
    public void A_gap_is_bridged_unless_both_sides_have_stairs(FacilityType left, FacilityType right, int bridges)
    {
        Put(left, 8, 2, level: 1);
        Put(right, 14, 2, level: 3);
        Finish();

        var laid = MapManager.m_pBlockClassList.Where(block => block.m_eFacilityType == RainbowBridgeBlock).ToList();
        // The blocks cover 8 to 9 and 14 to 15, leaving columns 10 to 13 to be bridged.
        Assert.Equal(Enumerable.Range(10, bridges), laid.Select(bridge => bridge.m_sBlockPos.x));
        // Between sides of level 1 and 3 the bridges get level 3. With no bridges laid, this check
        // passes trivially.
        Assert.All(laid, bridge => Assert.Equal(3, bridge.m_iLevel));
    }

    /// <summary>
    /// The left block ends at column 9. A right block at 13 leaves three free columns, which get
    /// stands; one at 15 leaves five, which get none.
    /// </summary>
    [Theory]
    [InlineData(13, new[] { 10, 11, 12 })]
    [InlineData(15, new int[0])]
    public void Only_a_short_gap_under_a_ceiling_gets_stands(int rightBlock, int[] stands)
    {
        Floor(6, 8, 17);
        Put(Block, 8, 5);
        Put(Block, rightBlock, 5);
        Finish();

        Assert.Equal(stands, Enumerable.Range(0, rightBlock).Where(x => MapManager.IsBlockPosToStandBlock(x, 5)));
    }

    /// <summary>
    /// The block at column 20 covers 20 and 21 in row 1. A block at 18 in row 2 ends at 19 and
    /// meets its corner; one at 17 ends at 18 and touches nothing.
    /// </summary>
    [Theory]
    [InlineData(12, 1, false)] // over an obstacle
    [InlineData(14, 1, true)]
    [InlineData(18, 2, true)] // carried at a corner
    [InlineData(17, 2, false)] // hanging in the air
    [InlineData(20, 1, false)] // taken
    [InlineData(37, 1, false)]
    public void Ground_needs_room_and_support(int x, int y, bool allowed)
    {
        Floor(0);
        Put(RemovalObstacle_R, 12, 0);
        Put(Block, 20, 1);
        Assert.Equal(allowed, MapManager.IsCreateFacility(Block, x, y));
    }

    [Fact]
    public void A_facility_slides_to_the_first_free_span_through_the_touched_column()
    {
        Floor(0);
        // The fortress is three wide and first centred on the touched column, covering 19 to 21. A
        // wall at 21 pushes it to 18 to 20.
        Assert.Equal(19, SpanAt(20));
        Put(Wall_L, 21, 0);
        Assert.Equal(18, SpanAt(20));
        // These stairs also take up column 18 in the row below, so with the wall at 21 no three
        // free columns through 20 remain.
        Put(BlockStaircaseL, 17, 1);
        Assert.Equal(FacilityBlockPos.Unplaced.x, SpanAt(20));

        static int SpanAt(int x)
        {
            MapManager.GetBuildingMapPos(Fortress, MapManager.GetBlockPoint2WorldPos(x, 0), 3, false, out _, out var cell);
            return cell.x;
        }
    }

    [Fact]
    public void The_room_found_for_a_facility_is_under_its_whole_width()
    {
        Floor(0);
        Put(BlockStaircaseL, 10, 1);
        Put(Block, 12, 1);
        Finish();

        // Column 9 is open air beside the floor.
        var near = new Vector3(MapManager.GetSpanCenter(9, 2), MapManager.GetFloorHeight(1), 0f);
        // The point asked for is the middle of columns 9 and 10, so the answer moves one column
        // right, onto the stairs and block that carry row 1.
        Assert.Equal(new FacilityBlockPos(10, 1), MapManager.FindRoom(HeroBase, near));
    }

    [Fact]
    public void A_supposed_placement_is_seen_by_the_question_and_the_grids_are_left_as_they_were()
    {
        Floor(0);
        Put(Block, 12, 1);
        Finish();
        var before = Grids();
        var block = MapManager.CreateFacility(0f, 0f, Block, 0, true)!.Get<FacilityBaseClass>();
        // The block is a preview with a position but no entry in the grids, so what the question
        // sees below comes from Supposing alone.
        block.SetBlockPos(20, 1);

        // The supposed stairs fill 20 to 21 in row 1 and also put a staircase into column 21 of
        // the row below, so both grids are affected.
        Assert.Equal((BlockStaircaseL, StaircaseL), MapManager.Supposing(block, BlockStaircaseL,
            () => (MapManager.GetBlockPosToBlockType(21, 1), MapManager.GetBlockPosToFacilityType(21, 0))));
        Assert.Equal(before, Grids());
        // The grids must be restored even when the question throws.
        Assert.Throws<InvalidOperationException>(() =>
            MapManager.Supposing<bool>(block, BlockStaircaseL, () => throw new InvalidOperationException()));
        Assert.Equal(before, Grids());

        // Copies both tables into a new array, because comparing the tables with themselves would
        // not reveal a change made in place.
        static int[] Grids() => [.. MapManager.m_iBlockTable.Cast<int>(), .. MapManager.m_iFacilityTable.Cast<int>()];
    }

    [Fact]
    public void A_block_cannot_be_lifted_from_under_what_it_carries()
    {
        var bottom = Put(Block, 20, 0);
        var middle = Put(Block, 20, 1);
        var top = Put(Block, 20, 2);
        Assert.Equal([false, false, true], new[] { bottom, middle, top }.Select(CanLift));

        // With a neighbour at 22, the top block is held at its corner and the middle one can go.
        // The wall stands on the top block, which can now no longer be lifted.
        Put(Block, 22, 1);
        Put(Wall_L, 21, 2);
        Assert.Equal([true, false], new[] { middle, top }.Select(CanLift));

        static bool CanLift(FacilityBaseClass block) => MapManager.IsSelectOkFacilityBlock(block.Node);
    }

    [Fact]
    public void A_walk_ends_at_edges_and_at_walls_that_still_stand()
    {
        Floor(3, 5, 14);
        var wall = Put(Wall_L, 9, 3);
        Finish();
        Assert.Equal((5, 14), Span(walls: false));
        // The walk stops at column 8, just before the wall at 9; once the wall has no hit points
        // left, it reaches the edge at 14 again.
        Assert.Equal((5, 8), Span(walls: true));
        wall.SetHitPoint(0);
        Assert.Equal((5, 14), Span(walls: true));

        static (int, int) Span(bool walls)
        {
            MapManager.GetBlockEdgePos(new FacilityBlockPos(6, 3), walls, false, out var min, out var max);
            return (min, max);
        }
    }

    /// <summary>
    /// Cells at the foot and head of each staircase offer one direction. The same cell offers
    /// nothing when the last stairs taken were RightDown at the foot or LeftUp at the head, and
    /// neither does column 20 at the bottom, which is not an end.
    /// </summary>
    [Theory]
    [InlineData(10, 0, StairsType.None, StairsType.LeftUp)]
    [InlineData(10, 0, StairsType.RightDown, StairsType.None)]
    [InlineData(11, 1, StairsType.None, StairsType.LeftDown)]
    [InlineData(11, 1, StairsType.LeftUp, StairsType.None)]
    [InlineData(21, 0, StairsType.None, StairsType.RightUp)]
    [InlineData(20, 1, StairsType.None, StairsType.RightDown)]
    [InlineData(20, 0, StairsType.None, StairsType.None)]
    public void Stairs_are_entered_from_one_end(int x, int y, StairsType last, StairsType open)
    {
        Put(BlockStaircaseL, 10, 1);
        Put(BlockStaircaseR, 20, 1);
        MapManager.IsStartStaircase(new FacilityBlockPos(x, y), last, out var bits);
        // No open stairs means no bit at all, so 0 is expected without asking GetStairsBit.
        Assert.Equal(open == StairsType.None ? 0 : MapManager.GetStairsBit(open), bits);
    }

    [Fact]
    public void Zones_lie_under_ceilings_and_round_facilities_and_refuse_drops()
    {
        Floor(0);
        Put(Block, 30, 1);
        var fortress = Put(Fortress, 10, 0);
        fortress.SetZocSize(1);
        Finish();
        // The fortress covers 10 to 12, and size 1 adds two columns on either side. The block in
        // row 1 is a ceiling over 30 and 31.
        Assert.Equal([8, 9, 10, 11, 12, 13, 14, 30, 31], Zones());
        Assert.Equal([true, false, false], new[] { 7, 8, 30 }.Select(CanDrop));

        fortress.SetHitPoint(0);
        // Recalculates row 0 after the fortress has fallen; the zone under the ceiling does not
        // depend on it and stays.
        MapManager.UpdateZocTable(0);
        Assert.Equal([30, 31], Zones());

        static IEnumerable<int> Zones() => Enumerable.Range(0, 40).Where(x => MapManager.m_iZocOutTable[0, x] == 1);
        static bool CanDrop(int x) =>
            MapManager.GetCharacterFallPos(new Vector3(MapManager.GetSpanCenter(x), 5, 0), out _, false, false, false);
    }

    [Fact]
    public void Contacts_begin_last_and_end_in_order_of_registration()
    {
        var log = new List<string>();
        // The circles stand ten apart, so they do not touch. ToList creates them at once, which
        // registers them in order and ahead of the walker.
        var crowd = Enumerable.Range(0, 20).Select(i => Circle($"{i}", 100 + i * 10, GroupMask.Enemy)).ToList();
        var (walker, friend) = (Circle("walker", 0, GroupMask.Player), Circle("friend", 0, GroupMask.Player));

        crowd[17].Node.X = 2.5f;
        // The walker and its friend share one spot without an event, being in the same group, and
        // a distance of 2.5 is still too far for number 17.
        Assert.Equal("", Pass());
        // Number 17 was moved first, yet 3 is reported first, because registration decides the
        // order. The two now overlap each other without an event, and the friend, at zero hit
        // points, takes no part.
        crowd[17].Node.X = crowd[3].Node.X = 2.4f;
        friend.SetHitPoint(0);
        Assert.Equal("3 enter, walker enter, 17 enter, walker enter", Pass());
        crowd[3].Node.X = 50;
        Assert.Equal("3 exit, walker exit, 17 stay, walker stay", Pass());
        walker.Node.Destroy();
        // Destroying the walker ends its contact with 17 silently, without an exit event.
        Assert.Equal("", Pass());

        string Pass()
        {
            // Empties the log first, so the returned text covers a single pass.
            log.Clear();
            CollisionManager.Process();
            return string.Join(", ", log);
        }

        Recorder Circle(string name, float x, int mask)
        {
            var circle = new Node(name) { X = x }.Add(new Recorder(log) { m_iGroupMask = mask });
            // A body needs hit points to take part in contacts, as the friend shows once it has
            // none.
            circle.InitHitPoint(1);
            circle.initCollision(1f);
            circle.AddCollision();
            return circle;
        }
    }

    /// <summary>
    /// Logs the name of the body being notified, not of its partner, so one contact produces two
    /// entries.
    /// </summary>
    private sealed class Recorder(List<string> log) : CollisionBaseClass
    {
        public override void pikOnTriggerEnter(Node collision) => log.Add($"{Node.Name} enter");
        public override void pikOnTriggerStay(Node collision) => log.Add($"{Node.Name} stay");
        public override void pikOnTriggerExit(Node collision) => log.Add($"{Node.Name} exit");
    }
}
