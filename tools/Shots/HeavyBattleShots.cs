namespace Velmora.Tools;

/// <summary>The heavy battle, a moment after each of its spells and in its first collapse.</summary>
public sealed class HeavyBattleShots : IShots
{
    public void Take(Album album)
    {
        using var game = GameDriver.StartAtTitle();
        game.StartHeavyBattle();
        for (var frame = 1; frame < 760; frame++)
        {
            game.Do(HeavyBattle.Act);
            game.Step();
            if (frame % 90 == 25 && frame > 90)
                album.Save(game, $"battle/heavy-{frame / 90}");
        }
    }
}
