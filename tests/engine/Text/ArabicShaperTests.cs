/*
 * Checks that typed Arabic becomes joined letter forms in the order they are drawn, from left to
 * right, while Latin words, numbers and bracketed tags stay readable. Shaping the result again
 * must change nothing, so callers may shape a text twice.
 */
namespace Velmora.Tests;

public class ArabicShaperTests
{
    [Theory]
    [InlineData("Level (3) [NUM]", "Level (3) [NUM]")]
    [InlineData("محمد", "\uFEAA\uFEE4\uFEA4\uFEE3")]
    [InlineData("مُحَمَّد", "\uFEAA\uFEE4\uFEA4\uFEE3")]
    [InlineData("سلام", "\uFEE1\uFEFC\uFEB3")]
    [InlineData("لأ شيء", "\uFE80\uFEF2\uFEB7 \uFEF7")]
    [InlineData("من Red Keep 12.5% د", "\uFEA9 Red Keep 12.5% \uFEE6\uFEE3")]
    [InlineData("د (من)!", "!(\uFEE6\uFEE3) \uFEA9")]
    [InlineData("د (15)", "(15) \uFEA9")]
    [InlineData("من [NUM] د [NUM1]", "[NUM1] \uFEA9 [NUM] \uFEE6\uFEE3")]
    [InlineData("من\r\nok!\nد", "\uFEE6\uFEE3\r\nok!\n\uFEA9")]
    public void JoinsLettersAndReordersEachLineOnce(string typed, string drawn)
    {
        Assert.Equal(drawn, ArabicShaper.Shape(typed));
        Assert.Equal(drawn, ArabicShaper.Shape(drawn));
    }

    [Fact]
    public void KeepsDiacriticsAndUsesHinduDigitsWhenAsked() =>
        Assert.Equal("\u0661\u0662 \uFEE6\u0650\uFEE3", ArabicShaper.Shape("مِن 12", keepDiacritics: true, hinduDigits: true));
}
