/*
 * Drives the static BattleLogManager, which either records a live battle or loads a recording from
 * JSON. One JSON text is both the expected output of the first way and the input of the second, so
 * the two must agree on the format. An accepted Initialize replaces the state before it, and the
 * shared collection keeps its tests from running side by side on that state.
 */
namespace Velmora.Tests;

[Collection(StaticState.Name)]
public sealed class BattleLogTests
{
    /// <summary>
    /// The last record is what AddEndFrame(90) writes: cell -1/-1 and index 65535, at the frame
    /// GetEndTime returns.
    /// </summary>
    private const string Recorded = "[{\"sFrame\":0,\"x\":-36,\"y\":12,\"index\":1,\"portal\":false,\"skill\":false},"
        + "{\"sFrame\":40,\"x\":5,\"y\":0,\"index\":2,\"portal\":false,\"skill\":false},"
        + "{\"sFrame\":40,\"x\":0,\"y\":0,\"index\":0,\"portal\":false,\"skill\":true},"
        + "{\"sFrame\":90,\"x\":-1,\"y\":-1,\"index\":65535,\"portal\":false,\"skill\":false}]";

    [Fact]
    public void ALiveLogIsWrittenInTheServersFormAndReadsBackRecordForRecord()
    {
        BattleLogManager.Initialize(123, new int[2, 2], []);
        BattleLogManager.AddFrame(0, -36, 12, 1, false);
        BattleLogManager.AddFrame(40, 5, 0, 2, false);
        BattleLogManager.AddFrame(40, 0, 0, 0, true);
        BattleLogManager.AddEndFrame(90);
        Assert.Equal(Recorded, BattleLogManager.GetBattleLogJsonString());

        Assert.True(BattleLogManager.Initialize(7, Recorded));
        Assert.Equal((7, 90, Recorded), (BattleLogManager.GetSeedValue(), BattleLogManager.GetEndTime(),
            BattleLogManager.GetBattleLogJsonString()));
        // The recording holds no map, so the table given to the live log must be gone by now.
        Assert.Null(BattleLogManager.GetMapTable());
    }

    [Theory]
    [InlineData(0, "1")]
    [InlineData(39, "")]
    [InlineData(40, "2,0")]
    [InlineData(90, "65535")]
    [InlineData(91, "")]
    public void AFrameGivesAllItsRecordsInTheOrderWritten(int frame, string indexes)
    {
        BattleLogManager.Initialize(7, Recorded);
        Assert.Equal(indexes, string.Join(',', BattleLogManager.GetBattleLogs(frame).Select(record => record.index)));

        // The preset -5 shows that a frame without records resets the caller's record to index 0.
        var first = new BattleLogInfo { index = -5 };
        Assert.Equal(indexes != "", BattleLogManager.GetBattleLog(frame, ref first));
        Assert.Equal(indexes == "" ? 0 : int.Parse(indexes.Split(',')[0]), first.index);
    }

    [Fact]
    public void AnEmptyRecordingEndsAtOnceAndNoneIsRefused()
    {
        Assert.True(BattleLogManager.Initialize(7, "[]"));
        Assert.Equal(0, BattleLogManager.GetEndTime());
        // A refused null leaves the earlier seed, 7, in place.
        Assert.False(BattleLogManager.Initialize(8, null));
        Assert.Equal(7, BattleLogManager.GetSeedValue());
    }
}
