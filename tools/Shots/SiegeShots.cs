/*
 * Stages a battle without a scene and pictures it at even intervals. Arrange builds the map and
 * drops both sides once; after that, Take moves the siege and the game forward together, one step
 * each at a time.
 */
using static TovrinV5.Data.CharacterType;

namespace Velmora.Tools;

/// <summary>Moments of a fight over three floors: walking, climbing, striking and shooting.</summary>
public sealed class SiegeShots : IShots
{
    private const int Moments = 4;
    /// <summary>
    /// With four moments, the pictures fall after 150, 300, 450 and 600 steps.
    /// </summary>
    private const int StepsBetween = 150;

    public void Take(Album album)
    {
        using var game = GameDriver.Start(scene: null);
        game.Do(Arrange);
        for (var moment = 1; moment <= Moments; moment++)
        {
            for (var i = 0; i < StepsBetween; i++)
            {
                game.Do(Siege.Step);
                game.Step();
            }

            album.Save(game, $"siege/moment-{moment}", 1.5f);
        }
    }

    /// <summary>
    /// Services and the siege come first, then the camera, the floors and the buildings standing on
    /// them. Units are dropped only after Siege.Open.
    /// </summary>
    private static void Arrange()
    {
        Siege.StartServices();
        Siege.Begin(1);
        Assets.Create("Prefab/BG/bg");
        var camera = Scene.Get("Camera");
        camera.Position = new Vector3(0f, 16f, -100f);
        camera.Get<Camera>().Size = 34f;
        Siege.BuildThreeFloors();
        Siege.Put(FacilityType.Fortress, 17, 2, 6);
        Siege.Put(FacilityType.ArrowTower, 21, 2, 3);
        Siege.Put(FacilityType.GoldTank, 27, 1, 6);
        Siege.Put(FacilityType.ManaPomp, 10, 1, 6);
        Siege.Open();

        CharacterType[] army = [PC_KNIGHT, PC_GOLEM, PC_ARCHER, PC_WIZARD, PC_DRAGONAR, PC_FAIRY, PC_SUCCUBUS, HERO_MASTERKNIGHT];
        // The eight units stand two columns apart, from 16 for the first to 30 for the last.
        for (var i = 0; i < army.Length; i++)
            Siege.Drop(army[i], 16 + (2 * i), 0, 6);
        Siege.Drop(PC_CARBUNCLE, 9, 0);
        Siege.Drop(PC_KNIGHT, 8, 0);
        Siege.Drop(NPC_ORC, 21, 1, 3, CharacterMode.Enemy);
    }
}
