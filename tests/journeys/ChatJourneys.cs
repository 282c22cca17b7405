/*
 * Runs one or two games against one server and follows chat lines from the input field to the
 * other player's screen and into the server's tables. The players start with enough experience to
 * chat, and two of them meet by sharing Mara's server. Waits that depend on the chat connection
 * run in real time, while the rest follow the game's own clock. The tests also cover refused
 * lines, reports, a server restart and the limits on length and speed.
 */
using Dapper;
using Velmora.Driver;
using Velmora.Game;
using Velmora.Server;

namespace Velmora.Tests;

public sealed class ChatJourneys
{
    /// <summary>
    /// Arabic runs from right to left, and the line must reach both players unchanged.
    /// </summary>
    private const string Greeting = "مرحبا يا صديقي";

    [Fact]
    public void TwoPlayersChatAndCarryOnAfterTheServerRestarts()
    {
        using var mara = GameDriver.StartAtHome("Mara", arrange: ReachChatLevel);
        using var odran = GameDriver.StartAtHome("Odran", mara.Server, ReachChatLevel);
        mara.OpenChat();
        odran.OpenChat();

        // Tries a word from the game's own list of unwanted words. It brings up a dialog instead
        // of a line, which is why Odran counts two lines below and not three.
        mara.Say(mara.Get(() => NgWordManager.m_pTextList[0]!));
        mara.Click("DialogChat/ButtonOK");
        mara.Say("Well met");
        mara.Say(Greeting);
        mara.WaitForChatLine(Greeting);
        odran.WaitForChatLine(Greeting);
        Assert.True(odran.ShowsText("Well met"));
        Assert.Equal(2, odran.Get(() => Scene.FindComponent<ChatUIManager>()!.ChatCount));
        // Mara has seen nothing but her own lines, and those offer no report.
        Assert.False(mara.IsShown("ReportButton"));

        mara.Server.Stop();
        // Both games must notice the loss before the server starts again; otherwise the later
        // steps could run on a connection that is about to drop.
        mara.WaitUntil(() => !ChatManagerConnection.ChatConnected, realTime: true);
        odran.WaitUntil(() => !ChatManagerConnection.ChatConnected, realTime: true);
        mara.Server.Start();
        foreach (var game in new[] { mara, odran })
        {
            game.WaitUntilGone("Chat/InputField");
            game.OpenChat();
            // Removes the earlier lines, so that the clicks on ChatLine below meet the one sent
            // next.
            game.Click("Chat/Clear");
        }

        mara.Say("Back again");
        odran.WaitForChatLine("Back again");
        odran.Click("ChatLine/ReportButton");
        odran.Click("DialogReport/YesBtn");
        // The report reaches the database some time after the click, so the table is polled for up
        // to 30 seconds. Until a row exists, ReadReport returns null.
        Assert.True(SpinWait.SpinUntil(() => ReadReport() == "Back again", TimeSpan.FromSeconds(30)));

        odran.Click("ChatLine");
        odran.WaitUntilGone("Chat/InputField");
        odran.WaitForHomeState(MapEditorState.Profile);
        odran.WaitUntil(() => Sight.Labels().Any(label => label.Text == "Mara" && label.Node.Path.Contains("ProfileMenu")));

        // A new login ends the old session, so the hub has to be joined again.
        odran.Do(GlobalVariable.ReconnectToServer);
        odran.WaitForRestart();
        odran.EnterHome();
        odran.OpenChat();
        odran.Say("Still here");
        mara.WaitForChatLine("Still here");

        // Two lines within one frame, neither with a time.
        odran.Do(() =>
        {
            var chat = Scene.FindComponent<ChatUIManager>()!;
            chat.ReceiveMessage(new ChatMessage { Message = "First of two", Name = "Mara" });
            chat.ReceiveMessage(new ChatMessage { Message = "Second of two", Name = "Mara" });
        });
        odran.WaitForChatLine("Second of two");
        Assert.True(odran.ShowsText("First of two"));

        string? ReadReport() => mara.Server.Transact(call => call.Db.ExecuteScalar<string>("SELECT Message FROM ChatReports"));
    }

    [Fact]
    public void A_line_nearing_the_most_that_the_field_takes_says_how_many_letters_are_left_and_arrives_whole()
    {
        using var mara = GameDriver.StartAtHome("Mara", arrange: ReachChatLevel);
        mara.OpenChat();
        mara.Click("Chat/InputField");
        // Read from the field, so the test follows a changed limit as long as it lies between 25
        // and the 130 letters of the line. With a limit of 100, the three parts are 75, 20 and 35
        // letters, and the field takes 5 of the last.
        var limit = mara.Get(() => Sight.Node("Chat/InputField").Get<TextInput>().Limit);
        var line = string.Concat(Enumerable.Repeat("Well played! ", 10));
        mara.Type(line[..(limit - 25)]);
        Assert.False(mara.IsShown("Chat/LettersLeft"));
        mara.Type(line[(limit - 25)..(limit - 5)]);
        Assert.Equal("5 letters left", mara.TextOf("Chat/LettersLeft"));
        mara.Type(line[(limit - 5)..]);
        Assert.Equal("0 letters left", mara.TextOf("Chat/LettersLeft"));
        mara.Type("\n");
        // What arrives is the line cut at the limit, with the surplus letters dropped by the
        // field.
        mara.WaitForChatLine(line[..limit]);
        Assert.False(mara.IsShown("Chat/LettersLeft"));
    }

    [Fact]
    public void Two_lines_typed_within_one_frame_both_arrive_whole_and_the_field_stays_for_the_next()
    {
        using var mara = GameDriver.StartAtHome("Mara", arrange: ReachChatLevel);
        mara.OpenChat();
        mara.Click("Chat/InputField");
        // Each line break sends what stands before it, so a single call holds two complete lines.
        mara.Type("a1\nb3\n");

        mara.WaitForChatLine("b3");
        Assert.True(mara.ShowsText("a1"));
        // Ordered by Id, which shows that the server stored both lines once and in the order
        // typed.
        Assert.Equal(["a1", "b3"], mara.Server.Transact(call => call.Db.Query<string>("SELECT Message FROM ChatLines ORDER BY Id")));
        // The var pattern matches whatever it is given and merely names the field, so that focus
        // and text come from the same lookup.
        Assert.Equal((true, ""), mara.Get(() => Sight.Node("Chat/InputField").Get<TextInput>() is var field ? (field.IsFocused, field.Text) : default));
    }

    [Fact]
    public void AGameThatSendsFasterThanAnyoneTypesIsToldToWait()
    {
        using var mara = GameDriver.StartAtHome("Mara", arrange: ReachChatLevel);
        mara.OpenChat();
        mara.Do(() =>
        {
            for (var i = 0; i < 10; i++)
                ChatManagerConnection.SendMessage(new ChatMessage { Message = $"Line {i}" });
        });

        mara.WaitUntil(() => mara.IsShown("DialogChat"), 30, realTime: true);
        Assert.Equal(mara.Get(() => MessageManager.GetText(Msg.CHAT_TOO_FAST)), mara.TextOf("DialogChat/Text"));
        mara.WaitForChatLine("Line 5");
        Assert.False(mara.ShowsText("Line 6"));
        mara.Click("DialogChat/ButtonOK");
        mara.WaitFor("Chat/InputField");
    }

    [Fact]
    public void AReportOfALineThatIsNoLongerKeptIsNotMarkedAsTaken()
    {
        using var mara = GameDriver.StartAtHome("Mara", arrange: ReachChatLevel);
        using var odran = GameDriver.StartAtHome("Odran", mara.Server, ReachChatLevel);
        mara.OpenChat();
        odran.OpenChat();
        mara.Say("Soon forgotten");
        odran.WaitForChatLine("Soon forgotten");
        // Deletes the line on the server while Odran's screen still shows it, so his report names
        // a line that no longer exists.
        mara.Server.Transact(call => call.Db.Execute("DELETE FROM ChatLines"));

        odran.Click("ChatLine/ReportButton");
        odran.Click("DialogReport/YesBtn");
        odran.WaitUntil(() => odran.IsShown("DialogChat"), 30, realTime: true);
        Assert.Equal(odran.Get(() => MessageManager.GetText(Msg.CHAT_REPORT_NOT_TAKEN)), odran.TextOf("DialogChat/Text"));
        // The mark must be missing as well: the message alone would not show that the line was
        // left unmarked.
        Assert.False(odran.IsShown("ChatLine/ReportedImage"));
    }

    private static void ReachChatLevel(Player player) => player.Record.iExp = 900;
}
