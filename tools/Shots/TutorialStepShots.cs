namespace Velmora.Tools;

/// <summary>The whole tutorial of a new account, at each line of talk and each press where an arrow points.</summary>
public sealed class TutorialStepShots : IShots
{
    public void Take(Album album)
    {
        using var game = GameDriver.Start();
        game.RegisterThroughTheTitle("Mara");

        var shot = 0;
        var player = new TutorialPlayer(game);
        game.FollowGuide(
            () => Scene.Name == SceneName.MapEditor && !TutorialManager.Instance.IsProcess()
                && GlobalVariable.m_pPlayerSaveData.GetTutorialIndex() == (int)Tutorial.Recovery,
            player.PlayOn,
            _ =>
            {
                var (script, step) = game.Get(() => (TutorialManager.Instance.GetTutorialType(), TutorialManager.Instance.GetStep()));
                album.Save(game, $"tutorial/steps/{++shot:000}-{script}-{step}");
            });
    }
}
