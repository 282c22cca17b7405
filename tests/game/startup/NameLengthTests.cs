using Velmora.Game;

namespace Velmora.Tests;

public sealed class NameLengthTests
{
    // A lam-alef ligature stands for two letters; a space is counted twice as well.
    [Theory]
    [InlineData("Al", 2)]
    [InlineData("Mara", 4)]
    [InlineData("ab cd", 6)]
    [InlineData("\uFEFB\uFEFB\uFEFB\uFEFB\uFEFB\uFEFB\uFEFB\uFEFB", 16)]
    [InlineData("\uFEF5\uFEF5\uFEF5\uFEF5\uFEF5\uFEF5\uFEF5\uFEF5\uFEFC", 18)]
    public void LigaturesAndSpacesCountTwice(string shaped, int count) => Assert.Equal(count, TitleManager.CountName(shaped));
}
