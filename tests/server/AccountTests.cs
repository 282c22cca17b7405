using System.Threading.Channels;
using Dapper;
using Microsoft.AspNetCore.Http.Connections;
using Microsoft.AspNetCore.SignalR.Client;
using Velmora.Driver;

namespace Velmora.Tests;

public sealed class AccountTests : ServerTest
{
    private static readonly CipherSettings Cipher = CipherSettings.Default;

    [Fact]
    public async Task AnAccountOpensItsFortressOnlyJustAfterItsPasswordAndGuessingIsSlow()
    {
        var owner = await JoinAsync();
        var (_, reply) = await owner.DirectAsync("Account/Register", new KEPRegisterModel
        {
            UserName = "aldric",
            Password = "Secret1",
            ConfirmPassword = "Secret1",
            PlayerUId = owner.Uid,
        });
        var id = Cipher.Encrypt(Json.Read<KEPRegisterResult>(reply).UserId!);
        await owner.DirectAsync("sKEP_set", new SetKEPAccountWithCityModel { uid = Cipher.Encrypt(owner.Uid), skep = id });
        var load = new AccountsData { AccountId = id };

        Time.Advance(TimeSpan.FromMinutes(3));
        Assert.Equal(401, (await owner.DirectAsync("LoginProcess", load)).Status);
        for (var guess = 0; guess < 5; guess++)
            Assert.False(await SignInAsync($"Guess{guess}"));
        Assert.False(await SignInAsync("Secret1"));

        Time.Advance(TimeSpan.FromMinutes(6));
        Assert.True(await SignInAsync("Secret1"));
        var answer = Json.Read<string>((await owner.DirectAsync("LoginProcess", load)).Text);
        Assert.Equal(owner.Uid, Json.Read<ResultPlayerInfo>(Cipher.Decrypt(answer)).uid);
        Assert.DoesNotContain("Secret1", LoggedText);
    }

    [Fact]
    public async Task TheHubDecidesWhoSpeaksAndKeepsUserIdsToTheirOwners()
    {
        var (sender, other) = (await JoinAsync("Aldric"), await JoinAsync("Berrin"));
        await Assert.ThrowsAnyAsync<Exception>(() => Hub(sender.Uid, "stale").StartAsync());

        await using var from = Hub(sender.Uid, sender.Session!);
        await using var to = Hub(other.Uid, other.Session!);
        var heard = Channel.CreateUnbounded<string>();
        to.On<string>(ChatProtocol.Receive, text => heard.Writer.TryWrite(Cipher.Decrypt(text)));
        await from.StartAsync();
        await to.StartAsync();
        await to.InvokeAsync(ChatProtocol.Send, "not a line");

        var end = Time.GetUtcNow().AddHours(1).ToUnixTimeSeconds();
        await Server.TransactAsync(call => call.Db.Execute("INSERT INTO ChatLocks VALUES (@Pid, @end)", new { sender.Pid, end }));
        await SayAsync("while locked");
        Time.Advance(TimeSpan.FromHours(2));
        await SayAsync("bullshit");
        await SayAsync("hello");

        var frame = await heard.Reader.ReadAsync().AsTask().WaitAsync(TimeSpan.FromSeconds(30));
        var line = Json.Read<ChatMessage>(frame);
        Assert.DoesNotContain(sender.Uid, frame);
        Assert.Equal(("hello", "Aldric", $"{sender.Pid}", RankingType.unRank),
            (line.Message, line.Name, line.GuID, line.rankingType));

        Task SayAsync(string text) => from.InvokeAsync(ChatProtocol.Send, Cipher.Encrypt(Json.Write(
            new ChatMessage { Message = text, Name = "Forged", GuID = sender.Uid, rankingType = RankingType.GM })));
    }

    private async Task<bool> SignInAsync(string password)
    {
        using var http = new HttpClient(new SocketsHttpHandler { UseProxy = false });
        using var form = new FormUrlEncodedContent(
            [new("grant_type", "password"), new("username", "Aldric"), new("password", password)]);
        return (await http.PostAsync(Server.Url + "/Token", form)).IsSuccessStatusCode;
    }

    private HubConnection Hub(string uid, string session) => new HubConnectionBuilder()
        .WithUrl($"{Server.Url}/Tallow/{ChatProtocol.Hub}", HttpTransportType.WebSockets, options =>
        {
            (options.SkipNegotiation, options.Proxy) = (true, new System.Net.WebProxy());
            (options.Headers[ChatProtocol.UserHeader], options.Headers[ChatProtocol.SessionHeader]) = (uid, session);
        }).Build();
}
