/*
 * Plays a player's life against a running server: register, log in, download, change things, sync,
 * restart both sides and compare. Launch, Register, LogIn and Download must run in that order for
 * a new player; later launches skip Register, because the profile on disk and the server's data
 * carry the identity over. Requests complete while CoreScene steps, so each helper steps after
 * sending. The game state is static and is stopped in Dispose.
 */
using static Velmora.Game.GlobalVariable;

namespace Velmora.Tests;

/// <summary>The game's own request layer against the real server.</summary>
[Collection(StaticState.Name)]
public sealed class RoundTripTests : ServerTest, IDisposable
{
    /// <summary>
    /// Accents and Arabic letters show that the name survives the Base64 form in which it travels.
    /// </summary>
    private const string Name = "Zoë حصن";

    private static FacilityAutoUpload Sync => FacilityAutoUpload.Instance;

    public void Dispose() => CoreScene.Stop();

    [Fact]
    public async Task ChangesAreFoundAgainAfterBothSidesRestart()
    {
        Launch();
        Assert.Equal(ResultCode.UnknownUser, LogIn());
        Register();
        Assert.Equal(ResultCode.Success, LogIn());
        Download();
        Assert.Equal(Name, GetPlayerInfo().GetOrginalName());
        // Noted before any change, to be compared with what the server returns after the restart.
        var (playerId, pieces) = (GetServerPID(), GetFactoryList().Count);

        var tower = CoreScene.Facility(FacilityType.ArrowTower, 2);
        // The tower was not on the map before, so its old position is Unplaced. Adding a sync
        // record only queues it; the local state is changed by separate calls, and both are needed
        // for the two sides to agree.
        Sync.AddSyncData(SYNC_DATA_TYPE.CREATE, FacilityBlockPos.Unplaced, tower);
        AddAssetCost(AssetCostKind.Gold, 123);
        Sync.AddSyncPlayerSaveData();
        Sync.SendAllData();

        // These are queued while the first request is in flight.
        UseAssetCost(AssetCostKind.Crystal, 50);
        Sync.AddSyncUseCrystal(50, CrystalKind.Buy, 0);
        AddEmploymentUnit(CharacterType.PC_ARCHER);
        Sync.AddSyncUnitSaveData();
        AddMagicNum(MagicType.Typhoon, 2);
        Sync.AddSyncMagicSaveData();
        SetNpcTable(0, 100, true);
        Sync.AddNpcListUpdate();
        AddStorageItem(CoreScene.Facility(FacilityType.ManaTank));
        Sync.AddStoragePush(new FacilityBlockPos(23, 0), CoreScene.Facility(FacilityType.ManaTank));
        var shieldEnd = GetNowTime().AddHours(5);
        Sync.AddSyncShieldTime(shieldEnd);
        // The queue lives in memory, so it has to be acknowledged before the restart or the
        // changes would be lost.
        SendAndWait();
        Assert.False(Sync.IsError());

        await RestartAsync();
        Launch();
        Assert.Equal(ResultCode.Success, LogIn());
        Download();

        Assert.Equal((playerId, 123, 300), (GetServerPID(), GetGoldValue().GetValue(), GetFreeCrystalValue()));
        // The number of pieces is the same because the new tower makes up for the tank at block 23
        // that went into storage. The tower comes last in the list, under the name of its
        // position.
        Assert.Equal(pieces, GetFactoryList().Count);
        Assert.Equal(("2/05", tower.ToJsonString()), (GetFactoryList()[^1].GetName(), GetFactoryList()[^1].GetData()));
        Assert.Equal(FacilityType.ManaTank, Assert.Single(GetStorageList()).GetFacilityType());
        Assert.Equal(1, GetUnitData(CharacterType.PC_ARCHER)!.GetCapacityNum());
        Assert.Equal(2, GetMagicData(MagicType.Typhoon)!.GetCapacityNum());
        Assert.Equal((NpcReleaseStatus.CompleteStage, shieldEnd), (GetNpcTable(0), GetShieldEndTime()));
    }

    [Fact]
    public void ASyncOnAReplacedSessionTimesOutWithoutADialog()
    {
        Launch();
        Register();
        LogIn();
        // The second login makes the first session invalid. Putting the old id back lets the game
        // act like a device that was logged in elsewhere, and the refusal must stop the sync
        // quietly.
        var replaced = GetServerSID();
        LogIn();
        SetServerSID(replaced);

        Sync.AddPushConfig();
        SendAndWait();
        Assert.Equal((true, false), (Sync.IsErrorSkip(), IsShowDialog()));
    }

    /// <summary>
    /// Sends the device's GUID without a session id, as these calls come before or create the
    /// session. One step is enough for the reply to arrive; it is then read into an empty T.
    /// </summary>
    private static T Call<T>(string api, object body) where T : ResultBase, new()
    {
        var connection = NetworkManager.Connect(api, GetPlayerGUID(), null, Json.Write(body));
        CoreScene.Step();
        var reply = new T();
        reply.LoadFromJsonString(connection.GetDownloadText());
        return reply;
    }

    private static void Register()
    {
        var body = new _regist_send_info { sName = Encryption.ConvertStringToBase64(Name), TicketData = Device.Id };
        Assert.Equal(ResultCode.Success, Call<ResultRegist>("regist", body).code);
    }

    private static string? LogIn()
    {
        var reply = Call<ResultLogin>("login", new _login_send_info { ticket_data = Device.Id });
        // A refusal returns before any state is set, so a failed login leaves the earlier ids in
        // place.
        if (reply.code != ResultCode.Success)
            return reply.code;

        SetPlayerUID(reply.uid!);
        SetServerSID(reply.sid!);
        SetServerPID(reply.pid!);
        SetServerTime(reply.time!);
        // Without an active shield the end is set to the server's present time, which means that
        // nothing is left of it.
        SetShieldEndTime(reply.shield == "1" ? reply.shield_expected! : reply.time!);
        // Saved so that the next Launch, which reads the profile, finds the same player again.
        FacilityDataManager.SaveSystemData();
        return reply.code;
    }

    private static void Download()
    {
        var download = new PlayerSaveDataDownloadProc();
        download.ServerPlayerDataDownload();
        CoreScene.Step();
        // The && keeps IsSuccess from being asked before Proc has handled the reply. On failure
        // the error code becomes the assertion message.
        Assert.True(download.Proc() && download.IsSuccess(), download.GetErrorCode());
        SetPlayerInfo(download.GetPlayerSaveData());
    }

    private static void SendAndWait()
    {
        for (var frame = 0; !Sync.SendAndWait(); frame++)
        {
            // Gives up after 100 frames, so a sync that never finishes fails with a message
            // instead of looping forever.
            Assert.True(frame < 100, "The sync does not end.");
            CoreScene.Step();
        }
    }

    /// <summary>Starts the game afresh; all that it knows of an earlier run is the profile on disk.</summary>
    private void Launch()
    {
        // The scene has to be started before the profile is opened, and the profile opened before
        // the system data is read from it. The path is the same in each call, which is what lets a
        // second launch see the first one's data.
        CoreScene.Start(Time, Server.Url);
        App.OpenProfile(Path.Combine(Folder.FullName, "profile"));
        FacilityDataManager.LoadSystemData();
    }
}
