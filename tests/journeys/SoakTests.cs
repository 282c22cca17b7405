namespace Velmora.Tests;

/// <summary>A random player on new and grown accounts: nothing throws, home stays in reach, and the server keeps up.</summary>
public sealed class SoakTests
{
    private const int Frames = 3000;

    [Theory]
    [InlineData(1, SoakAccount.New)]
    [InlineData(2, SoakAccount.Town)]
    [InlineData(3, SoakAccount.Full)]
    public void ARandomPlayerBreaksNothing(int seed, SoakAccount account)
    {
        using var game = SoakAccounts.StartOn(account);
        var player = new RandomPlayer(game, seed);
        player.Play(Frames);
        player.CheckAtHome();
    }
}
