using TovrinV5.Data;
using Velmora.Game;

namespace Velmora.Driver;

/// <summary>Following a tutorial.</summary>
public static class TutorialSteps
{
    public static void WaitForLesson(this GameDriver game, TutorialParam wait) =>
        game.WaitUntil(() =>
            TutorialManager.Instance.GetNowAction() == TutorialAction.WAIT && TutorialManager.Instance.GetNowParam() == wait);

    /// <summary>Reads on until the script asks for something else, or ends.</summary>
    public static void ReadGuide(this GameDriver game, Action? eachLine = null)
    {
        while (true)
        {
            game.WaitUntil(() => !TutorialManager.Instance.IsNotTouch() || game.IsShown("NextUI/Panel/NextUI"));
            if (!game.Get(() => TutorialManager.Instance.IsNotTouch()))
                return;

            eachLine?.Invoke();
            game.Click("NextUI/Panel/NextUI");
        }
    }

    /// <summary>Puts the player at a checkpoint of the main line.</summary>
    public static void SetLesson(this PlayerRecord record, Tutorial script, int step = 0)
    {
        record.SetTutorialIndex((int)script);
        record.SetTutorialStep(step);
    }
}
