/*
 * Pins down how table text is cut into rows, numbers, times and enum members. TableLine reads its
 * cells from left to right, each call taking the next one, so the order of calls decides which
 * column is read and which one an error names.
 */
namespace Velmora.Tests;

public class TableTextTests
{
    [Fact]
    public void WhatFollowsTheLastSeparatorIsNotRead()
    {
        // A row or number counts when its separator follows, so c and 240 are dropped. For the
        // same reason the text below holds one row, and asking for three throws.
        Assert.Equal([["a", "b"]], TableText.Rows("a,b\r\nc"));
        Assert.Equal([180, 210], TableText.Numbers("180,\r\n 210,240"));
        Assert.Throws<FormatException>(() => TableText.FirstRows("a\r\nb", 3));
    }

    [Fact]
    public void ReadsBothFormsOfTime()
    {
        // The first two cells both mean 26.5 hours. In the clock form a bare 7 is seven days, and
        // an empty cell is zero.
        var line = new TableLine(["1日2時間30分", "1.02:30", "7", ""]);

        Assert.Equal(
            [TimeSpan.FromHours(26.5), TimeSpan.FromHours(26.5), TimeSpan.FromDays(7), TimeSpan.Zero],
            [line.Duration(), line.ClockTime(), line.ClockTime(), line.ClockTime()]);
    }

    [Theory]
    [InlineData("2時間30分")]
    [InlineData("0日2時間30")]
    [InlineData("0日x時間30分")]
    public void AMalformedDurationNamesItsLineAndColumn(string duration)
    {
        var line = new TableLine(["bdg_0001", duration]);
        // Takes column 0, so that the faulty duration is column 1 in the message.
        line.Text();

        Assert.Matches("bdg_0001.*column 1", Assert.Throws<FormatException>(() => line.Duration()).Message);
    }

    /// <summary>
    /// Two names of the same value both match, while a different case or a number in digits gives
    /// None, although an ordinary enum parse would accept the digits.
    /// </summary>
    [Theory]
    [InlineData("StaircaseL", FacilityType.StaircaseL)]
    [InlineData("FacilityStart", FacilityType.StaircaseL)]
    [InlineData("fortress", FacilityType.None)]
    [InlineData("9", FacilityType.None)]
    [InlineData("Gimmick", FacilityType.None)]
    public void MembersAreMatchedByExactNameBelowTheEnd(string name, FacilityType expected) =>
        Assert.Equal(expected, TableText.Member(name, FacilityType.Max));
}
