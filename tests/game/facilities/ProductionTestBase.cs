/*
 * Gives each test of a producing facility loaded tables, a scripted server answer and a map with
 * two floors. Tests put facilities down, move the clock and read either what is owned or, through
 * Synced, what was uploaded.
 */
namespace Velmora.Tests;

/// <summary>A floor to put producing facilities on, with the unit and magic tables.</summary>
public abstract class ProductionTestBase : MapTestBase
{
    protected const CharacterType Knight = CharacterType.PC_KNIGHT;
    protected const CharacterType Archer = CharacterType.PC_ARCHER;

    protected ProductionTestBase()
    {
        CharacterManager.Instance.Initialize();
        MagicManager.Instance.Initialize();
        Server.Answer("0000", "\"notice\":{}");
        Lay(SceneMode.MapEditor);
    }

    protected static DateTime Now => GlobalVariable.GetNowTime();

    /// <summary>
    /// Starts a new map; a test calls it again to change the scene mode.
    /// </summary>
    protected static void Lay(SceneMode mode)
    {
        NewMap(mode);
        Floor(0);
        Floor(1);
        Finish();
    }

    protected static T Put<T>(FacilityType type, int x = 20, int level = 0) where T : FacilityBaseClass =>
        (T)Put(type, x, 0, level);

    protected static TimeSpan TimeOf(CharacterType type) => Products.GetLevelItem(type).m_tCreateTime;

    /// <summary>
    /// A type with no record counts as none owned.
    /// </summary>
    protected static int Owned(CharacterType type) => GlobalVariable.GetUnitData(type)?.m_iNum ?? 0;

    /// <summary>Every change record that has reached the server, after sending what is queued.</summary>
    protected List<ServerUploadData> Synced()
    {
        Step(2);
        FacilityAutoUpload.Instance.SendAllData();
        Step(2);
        // Reads all requests so far, so a second call repeats the earlier records.
        return [.. Server.Requests.SelectMany(request =>
            Json.Read<List<ServerUploadData>>(ScriptedServer.Payload<_status_cycle_send_info>(request).CycleLog))];
    }
}
