/*
 * Opens each dialog, widget and transition directly over the title screen and saves it, without
 * playing up to the situation that would cause it. Save runs the opening action in the game, plays
 * 0.9 seconds for the animation and takes the picture. Nothing is closed in between unless a step
 * does so itself, so the order decides what else is on the screen.
 */
using TovrinV5.Data;
using Velmora.Game;

namespace Velmora.Tools;

/// <summary>Every kind of dialog, the small shared widgets and the transition.</summary>
public sealed class DialogShots : IShots
{
    private const string Question = "Finish the upgrade of the Mana Pump now?";

    public void Take(Album album)
    {
        using var game = GameDriver.StartAtTitle();
        // These kinds need only a title and a text; those that take a price, an item or a second
        // text follow one by one.
        foreach (var kind in new[] { BtnType.OkBtn, BtnType.PurchaseBtn, BtnType.ShopBtn, BtnType.Connecting })
            Save($"{kind}", () => GlobalVariable.ShowDialog(kind, "Finish Now", Question));
        Save("SelectBtn", () => GlobalVariable.ShowDialog(BtnType.SelectBtn, "Attack", "Raid Rook?", false, "Your shield ends."));
        Save("CrystalBtn", () => GlobalVariable.ShowDialog(BtnType.CrystalBtn, "Finish Now", Question, 120, BtnItemType.Crystal)
            .AddRedMessage("This cannot be undone."));
        Save("PresentBtn", () => GlobalVariable.ShowDialog(BtnType.PresentBtn, "Present", "For you!", 500, BtnItemType.Gold));
        Save("FriendRequest", () => GlobalVariable.ShowFriendRequestDialog("7", "Rook", Msg.DLG_FRIEND_REQUEST_MSG_01));
        foreach (var (code, text) in new[] { ("0001", ""), ("0018", ""), ("9000", ""), ("0145", "5"), ("0146", "") })
            Save($"error-{code}", () => GlobalVariable.ShowErrorDialog(code, text));

        // The last error would otherwise stay on the screen behind the widgets.
        game.Do(GlobalVariable.CloseDialog);
        Save("age", () => Create<MinorDialogBoxManager>("MinorDialogBox").Initialize());
        game.Click("SelectPage/Button1");
        album.Save(game, "dialogs/age-warning");

        // Removes the age dialog left by the step before, then shows the small widgets in one
        // picture, moved apart to 300 and -340 so that they do not cover each other.
        Save("widgets", () =>
        {
            Sight.Node("MinorDialogBox").Destroy();
            Create<MessageBoxManager>("MessageBox").InitMessage("There is no room for that here.");
            Create<TapIcon2D_Manager>("TapIcon2D").Node.X = 300;
            var detail = Create<DetailWindowManager>("DetailWindow");
            detail.Node.X = -340;
            detail.Initialize(AssetCostKind.Resource);
            GlobalVariable.LoadingObjDispOn();
        });

        // The loading sign stays on until it is turned off, and would show in the transition
        // pictures.
        game.Do(GlobalVariable.LoadingObjDispOff);
        Save("transition-in", () => FadeManager.Instance.StartTransitionIn());
        Save("transition-wait", () => FadeManager.Instance.StartTransitionWait());

        void Save(string name, Action open)
        {
            game.Do(open);
            game.Play(0.9f);
            album.Save(game, "dialogs/" + name);
        }
    }

    /// <summary>
    /// Puts the template under the interface's anchor, where it is drawn with the rest, and returns
    /// the component the caller needs to set it up.
    /// </summary>
    private static T Create<T>(string template) where T : Component =>
        Assets.Create("Prefab/UI/" + template, Scene.Get(GlobalVariable.AnchorPath)).Get<T>();
}
