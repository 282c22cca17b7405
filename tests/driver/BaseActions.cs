using TovrinV5.Data;
using Velmora.Game;
using static TovrinV5.Data.FacilityType;

namespace Velmora.Driver;

/// <summary>Short cuts for running a fortress that has one of everything.</summary>
public static class BaseActions
{
    public const int Crystals = 5000;

    /// <summary>At home in a middling fortress with full stores.</summary>
    public static GameDriver StartInTown(int fortressLevel = 5)
    {
        var game = GameDriver.StartAtTitle();
        var layout = game.Get(() => Json.Write(Town(fortressLevel)));
        game.EditPlayer(player =>
        {
            player.Record.pFactoryData = Json.Read<List<FacilitySaveItem>>(layout);
            player.Record.SetCrystalValue(Crystals, 0);
        });
        game.ReturnHome();
        game.Do(() =>
        {
            foreach (var kind in new[] { AssetCostKind.Gold, AssetCostKind.Mana, AssetCostKind.Resource })
                GlobalVariable.AddAssetCost(kind, GlobalVariable.GetAssetValue(kind)!.GetMaxValue());
            FacilityAutoUpload.Instance.AddSyncPlayerSaveData();
        });
        return game;
    }

    /// <summary>Restarts the game, so that all it shows comes from the server.</summary>
    public static void ReturnHome(this GameDriver game)
    {
        game.Relog();
        game.EnterHome();
        game.WaitForHomeState(MapEditorState.Standby);
    }

    /// <summary>Selects the first piece of a kind and presses a button of its bar.</summary>
    public static void Operate(this GameDriver game, FacilityType type, string button)
    {
        // A worker who walks past may take the tap.
        for (var tries = 0; tries < 10 && !game.Get(() => KindOf(MapEditorProc.Current!.GetTouchObject()) == type); tries++)
        {
            if (game.Get(() => MapEditorProc.Current!.GetTouchObject() != null))
                game.PressBack();
            game.WaitForHomeState(MapEditorState.Standby);
            var grip = game.Get(() => GripOf(Placed(type)));
            game.Do(() => new FortressCamera().LookAt(new Vector2(grip.X, grip.Y)));
            game.Step(2);
            game.ClickWorld(grip);
            game.Play(0.5f);
        }

        game.Click("Oparation/" + button);
        game.Step(2);
    }

    /// <summary>Inside the game: the first piece of a kind on the map.</summary>
    public static FacilityBaseClass Placed(FacilityType type) => MapManager.m_pFacilityClassList
        .Concat(MapManager.m_pTrapClassList).Concat(MapManager.m_pBlockClassList).First(piece => KindOf(piece) == type);

    private static FacilityType? KindOf(FacilityBaseClass? piece) =>
        piece?.IsBlockObject() == true ? piece.m_eFacilityBlockType : piece?.m_eFacilityType;

    public static Vector3 GripOf(FacilityBaseClass piece) =>
        piece.Node.WorldPosition.Raised(piece.IsBlockObject() ? -1.5f : piece.IsTrapObject() ? 1 : 4);

    private static List<FacilitySaveItem> Town(int fortressLevel) => new LayoutBuilder()
        .Floor(0, 0, MapManager.LastColumn).Add(BlockStaircaseL, 10, 1).Floor(1, 12, 31)
        .Add(GoldTank, 12, 0, 4).Add(ManaTank, 14, 0, 4).Add(Inn, 16, 0).Add(Fortress, 18, 0, fortressLevel)
        .Add(HeroBase, 21, 0, 1).Add(Training, 23, 0, 1).Add(MagicLabo, 26, 0, 2).Add(GoldPomp, 28, 0, 1)
        .Add(GuardCamp, 27, 1, 1)
        .Add(ArrowTower, 14, 1, 1).Add(TrapBom, 16, 1).Add(DecoWindmill, 18, 1).Add(Monument_Mobile, 20, 1).Add(Wall_L, 22, 1)
        .Entries;
}
