/*
 * Tests the word filter on a short list and on the list it starts with. The list is a static
 * field, so Dispose puts the starting one back after each test.
 */
namespace Velmora.Tests;

[Collection(StaticState.Name)]
public sealed class NgWordManagerTests : IDisposable
{
    readonly string?[] packaged = NgWordManager.m_pTextList;

    public void Dispose() => NgWordManager.m_pTextList = packaged;

    [Theory]
    [InlineData("a toadstool", false)]
    [InlineData("Toad", true)]
    [InlineData("to ad", true)]
    [InlineData("", true)]
    public void AWordIsFoundAnywhereButOnlyAsWritten(string text, bool allowed)
    {
        // The empty and null entries must match nothing, or "to ad" would be refused.
        NgWordManager.m_pTextList = ["", null, "toad"];

        Assert.Equal(allowed, NgWordManager.CheckText(text));
    }

    [Fact]
    public void ThePackagedListRefusesAbuseAndSparesOrdinaryNames()
    {
        Assert.False(NgWordManager.CheckText("you bastard"));
        Assert.All(["Cassandra", "Scunthorpe", "Dickens", "Yamashita", "Assassin"], n => Assert.True(NgWordManager.CheckText(n)));
    }
}
