using TovrinV5.Data;
using Velmora.Engine;
using Velmora.Game;

namespace Velmora.Driver;

/// <summary>What a new player does where the tutorial's guide leaves the choice to them; see <see cref="TutorialGuide"/>.</summary>
public sealed class TutorialPlayer(GameDriver game)
{
    private const int LongestBattle = 300;

    private int _rounds;

    /// <returns>Whether the player did anything.</returns>
    public bool PlayOn() => Enter() || TakeABreak() || StaySkipping() || PlaceFreely() || FightOn() || GoRaiding();

    /// <summary>After three hours the game sends the player off, and back to the start.</summary>
    private bool TakeABreak()
    {
        if (!game.Get(() => Sight.Labels().Any(label => label.Text == MessageManager.GetText(Msg.DLG_TIME_LIMIT_TITLE))))
            return false;
        game.Click("DialogBox/OkBtn");
        game.WaitForStartScreen();
        return true;
    }

    private bool Enter()
    {
        if (!game.IsShown("TitleSplash/TouchStart"))
            return false;
        game.ClickAt(Screen.Center);
        game.WaitUntilGone("TitleSplash/TouchStart");
        return true;
    }

    /// <summary>The guide offers to skip the rest; this player stays.</summary>
    private bool StaySkipping()
    {
        if (!game.Get(() => TutorialManager.Instance.GetNowParam() == TutorialParam.SKIP_DLG))
            return false;
        game.Click("DialogBox/SelectBtn/CanselBtn");
        return true;
    }

    /// <summary>A new piece that does not fit where the shop put it is dragged about until it does.</summary>
    private bool PlaceFreely()
    {
        if (!game.IsShown("SelectBatu"))
            return false;

        // Low and near the middle first, with the finger a little above each floor, as a piece is held by its middle.
        var spots = from row in Enumerable.Range(0, 4)
                    from column in Enumerable.Range(10, 18)
                    from lift in Enumerable.Range(1, 2)
                    orderby row * 2 + lift, Math.Abs(column - 18)
                    select (column, row, lift);
        foreach (var (column, row, lift) in spots)
        {
            var from = game.Get(() => Sight.PointOf(Sight.Node("SelectBatu").Parent!));
            var to = game.ToScreen(game.Get(() =>
                MapManager.GetBlockPoint2WorldPos(column, row).Raised(lift * MapManager.m_fBlockHalfHeight)));
            game.Drag(from, to);
            game.Step(2);
            if (!game.IsShown("SelectBatu"))
                return true;
        }

        throw new DriverException("The new piece fits nowhere.");
    }

    /// <summary>A battle that the guide leaves to the player: everything in the army goes in.</summary>
    private bool FightOn()
    {
        if (!game.Get(() => Scene.Name == SceneName.Battle && BattleManager.Instance.IsBattle()
                && (!TutorialManager.Instance.IsProcess() || TutorialManager.Instance.GetNowParam() == TutorialParam.BATTLE_END)))
        {
            return false;
        }
        if (++_rounds > LongestBattle)
            throw new DriverException("The battle goes on for ever.");

        var icon = _rounds % 8;
        if (game.IsShown($"UnitMenu/Grid/{icon:000}"))
        {
            game.ClickIcon(icon);
            game.TapCell(14, times: 2);
        }
        game.Play(1);
        return true;
    }

    /// <summary>The guide's last words before the first raid: "tap Battle and raid another player!"</summary>
    private bool GoRaiding()
    {
        if (!game.Get(() => Scene.Name == SceneName.MapEditor && !TutorialManager.Instance.IsProcess()
                && GlobalVariable.m_pPlayerSaveData.GetTutorialIndex() == (int)Tutorial.Multi
                && MapEditorProc.Current!.m_eState == MapEditorState.Standby))
        {
            return false;
        }

        game.Click("TopMenu/BattleBtn");
        game.Click("TopMenu/MultiPlayBtn");

        // A question about the shield is answered yes, as a new player would.
        game.WaitUntil(() => Sight.All("DialogBox/SelectBtn/OkBtn").Exists(Sight.IsShown) || TutorialManager.Instance.IsProcess());
        if (game.IsShown("DialogBox/SelectBtn/OkBtn"))
            game.Click("DialogBox/SelectBtn/OkBtn");
        return true;
    }
}
