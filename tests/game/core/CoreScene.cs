namespace Velmora.Tests;

/// <summary>A bare scene that holds the core services and a new player, for tests below the level of the driver.</summary>
public static class CoreScene
{
    public static void Start(TimeProvider time, string serverUrl)
    {
        Loop.Reset();
        Clock.Provider = time;
        App.Settings["Server"] = serverUrl;
        GameSettings.Apply();

        new Node("Anchor", new Node("Camera", new Node("UI")));
        new Node("CharacterManager").Add<CharacterManager>();
        new Node("MagicManager").Add<MagicManager>();
        new Node("FacilityAutoUpload").Add<FacilityAutoUpload>().Initialize();

        GlobalVariable.SetSystemData(new PlayerSystemData());
        GlobalVariable.SetServerTime(DateText.FromInstant(time.GetUtcNow()));
        GlobalVariable.SetServerSID("");
        GlobalVariable.SetBattlePlayType(BattlePlayType.None);
        GlobalVariable.SetDefaultSaveData();
    }

    public static void Stop()
    {
        Loop.Reset();
        WebRequest.UseTransport(null);
        RecordClock.Device = Clock.Provider = TimeProvider.System;
    }

    /// <summary>Runs frames; each waits for the requests in flight, so that a reply always takes one frame.</summary>
    public static void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            Assert.True(SpinWait.SpinUntil(() => WebRequest.InFlight == 0, TimeSpan.FromSeconds(10)));
            Loop.Step();
        }
    }

    public static FacilityBaseClass Facility(FacilityType type, int level = 0)
    {
        var facility = new Node("facility") { Active = false }.Add<FacilityBaseClass>();
        (facility.m_eFacilityType, facility.m_iLevel, facility.m_sBlockPos) = (type, level, new FacilityBlockPos(5, 2));
        return facility;
    }
}
