/*
 * Covers the lookup of texts by id or name, the fetching of an Arabic list from the server, and
 * the placing of values into both kinds of text. UseServerList sets the list and runs Initialize,
 * which decides the table in use: an empty list selects the packaged one. Fetching replaces the
 * list alone, so Initialize must run again before its texts appear. Transport, list and table are
 * static, hence the shared collection and the reset in Dispose.
 */
using HttpStatusCode = System.Net.HttpStatusCode;

namespace Velmora.Tests;

[Collection(StaticState.Name)]
public sealed class MessageManagerTests : IDisposable
{
    const Msg First = 0;
    const string Arabic = "سلام";

    public void Dispose()
    {
        // Both are static, so a scripted transport or list left behind would reach the tests that
        // follow.
        WebRequest.UseTransport(null);
        UseServerList();
    }

    static void UseServerList(params string?[] texts)
    {
        MessageManager.ArabicList = [.. texts];
        MessageManager.Initialize();
    }

    [Fact]
    public void ThePackagedTableLinesUpWithTheIds()
    {
        UseServerList();

        Assert.Equal("Yes", MessageManager.GetText(Msg.DLG_BTN_YES));
        Assert.Equal("Yes", MessageManager.GetText("DLG_BTN_YES"));
        // Names must match exactly. Another case, a number, a leading space and an empty name all
        // give Msg.Max, which stands for not found.
        Assert.All(["dlg_btn_yes", "735", " DLG_BTN_YES", ""], name => Assert.Equal(Msg.Max, MessageManager.GetTextID(name)));
        // The form with two arguments confirms a guess: it returns the id if the name belongs to
        // it, and otherwise Max instead of searching further.
        Assert.Equal(Msg.DLG_BTN_YES, MessageManager.GetTextID(Msg.DLG_BTN_YES, "DLG_BTN_YES"));
        Assert.Equal(Msg.Max, MessageManager.GetTextID(Msg.DLG_BTN_NO, "DLG_BTN_YES"));
    }

    [Fact]
    public void TheServersListIsShapedExceptForItsLastEntry()
    {
        // Shaping skips the last entry, so the third text comes out as it went in although it
        // equals the first. The null entry reads as an empty text.
        UseServerList(Arabic, null, Arabic);

        Assert.NotEqual(Arabic, MessageManager.GetText(First));
        Assert.Equal("", MessageManager.GetText(First + 1));
        Assert.Equal(Arabic, MessageManager.GetText(First + 2));
    }

    /// <summary>
    /// An empty array is a valid answer and clears the list. An object, a JSON null or an error
    /// status leaves the old list, even when the error's body is a proper array.
    /// </summary>
    [Theory]
    [InlineData(HttpStatusCode.OK, """["a","b"]""", "a,b")]
    [InlineData(HttpStatusCode.OK, "[]", "")]
    [InlineData(HttpStatusCode.OK, """{"a":1}""", "old")]
    [InlineData(HttpStatusCode.OK, "null", "old")]
    [InlineData(HttpStatusCode.NotFound, """["a"]""", "old")]
    public void OnlyAFetchedArrayReplacesTheServersList(HttpStatusCode status, string body, string expected)
    {
        var server = new ScriptedServer();
        server.AnswerRaw(body, status);
        WebRequest.UseTransport(server);
        App.Settings["Server"] = "http://localhost";
        UseServerList("old");

        var fetch = MessageManager.GetArabicList();
        // The fetch is an iterator: the first MoveNext sends the request, the wait and the loop
        // step deliver the reply, and the second MoveNext stores it and ends.
        fetch.MoveNext();
        Assert.True(SpinWait.SpinUntil(() => WebRequest.InFlight == 0, TimeSpan.FromSeconds(10)));
        Loop.Step();

        Assert.False(fetch.MoveNext());
        Assert.Equal(expected, string.Join(",", MessageManager.ArabicList));
    }

    [Fact]
    public async Task WithArabicTextsOnTheServerSendsATableThatComesOutShapedWithItsValues()
    {
        var folder = Directory.CreateTempSubdirectory("velmora-arabic-");
        try
        {
            var options = new Velmora.Server.ServerOptions { DataDirectory = folder.FullName, ArabicTexts = true };
            await using var server = await Velmora.Server.GameServer.StartAsync(options);
            App.Settings["Server"] = server.Url;
            UseServerList();

            var fetch = MessageManager.GetArabicList();
            fetch.MoveNext();
            Assert.True(SpinWait.SpinUntil(() => WebRequest.InFlight == 0, TimeSpan.FromSeconds(10)));
            Loop.Step();
            Assert.False(fetch.MoveNext());
            // Until this call the fetched list is merely stored, and the texts still come from the
            // table chosen earlier.
            MessageManager.Initialize();

            Assert.True(MessageManager.IsServerListInUse);
            Assert.Equal(ArabicShaper.Shape("نعم"), MessageManager.GetText(Msg.DLG_BTN_YES));
            // Filling 250 into the stored sentence must give the same glyphs and order as shaping
            // the finished sentence in one go.
            Assert.Equal(ArabicShaper.Shape("هل تعيد تجهيز هذا الفخ مقابل 250 ذهب؟"),
                MessageManager.GetText(Msg.DLG_TRAP_RECYCL_MSG, "250"));
        }
        finally
        {
            // The server is disposed when the try block is left, so it has stopped using the
            // folder by the time this runs.
            folder.Delete(recursive: true);
        }
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(1)]
    public void AnIdOutsideTheTableIsEmptyInEveryForm(int id)
    {
        // The table has a single entry, so -1 and 1 lie just outside its two ends.
        UseServerList("[NUM]");

        Assert.Equal("", MessageManager.GetText((Msg)id));
        Assert.Equal("", MessageManager.GetText((Msg)id, "a"));
        Assert.Equal("", MessageManager.GetText((Msg)id, "a", "b"));
        Assert.Equal("", MessageManager.GetText(((Msg)id).ToString(), "a"));
    }

    /// <summary>
    /// [NUM] and []NUM are both placeholders. Before a bare line feed the value stands alone, but
    /// before a carriage return a space follows it. In the Arabic cases the glyphs are in display
    /// order, so the word comes before the number.
    /// </summary>
    [Theory]
    [InlineData("pay [NUM] or []NUM!", "pay 7 or 7!")]
    [InlineData("pay [NUM]\nnow", "pay 7\nnow")]
    [InlineData("pay [NUM]\r\nnow", "pay 7 \r\nnow")]
    [InlineData("[NUM] د", "\uFEA9 7 ")]
    [InlineData("[NUM] يوم", "\uFEE1\uFEEE\uFEF3 7 ")]
    public void OneValueByIdGoesInPlace(string entry, string expected)
    {
        // The empty second entry takes the unshaped last place, so the tested one does go through
        // shaping.
        UseServerList(entry, "");

        Assert.Equal(expected, MessageManager.GetText(First, "7"));
    }

    [Fact]
    public void TheOtherFormsPutTheFirstValueInFront()
    {
        UseServerList("from [NUM] to [NUM1]", "[]NUM4 [NUM3] []NUM2 []NUM1 []NUM.");

        // Here the first value goes to the very front and [NUM] is just removed; b fills [NUM1].
        // By name with one value, [NUM1] stays as it is.
        Assert.Equal("afrom  to b", MessageManager.GetText(First, "a", "b"));
        Assert.Equal("afrom  to [NUM1]", MessageManager.GetText(First.ToString(), "a"));
        // a goes in front, then e, d, c and b fill NUM4 down to NUM1, and the plain NUM before the
        // full stop vanishes.
        Assert.Equal("ae d c b .", MessageManager.GetText(First + 1, "a", "b", "c", "d", "e"));
    }

    [Fact]
    public void TwoSentencesAreRearrangedAroundTheirValues()
    {
        UseServerList("ازداد الحد الأقصى لزمن الهجمات من [NUM] إلى [NUM1]", "ستنتهي الهجمة بعد [NUM] د [NUM1] ثا", "");

        // The placeholders themselves are moved at load time, so values filled in later land in
        // the right places.
        Assert.Contains("[NUM]\n[NUM1]", MessageManager.GetText(First));
        Assert.Contains("[NUM1][NUM]", MessageManager.GetText(First + 1));
    }

    [Fact]
    public void FixedTextsFollowTheTableInUse()
    {
        UseServerList(Arabic);
        Assert.Equal(ArabicFixer.Fix("خطأ"), FixedText.ErrorTitle);

        // Emptying the list is not enough: the fixed text changes to English when Initialize has
        // switched the table.
        MessageManager.ArabicList = [];
        Assert.NotEqual("Error", FixedText.ErrorTitle);

        MessageManager.Initialize();
        Assert.Equal("Error", FixedText.ErrorTitle);
    }
}
