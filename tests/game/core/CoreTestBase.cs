using Microsoft.Extensions.Time.Testing;

namespace Velmora.Tests;

/// <summary>A bare scene with the core services, a new player, a virtual clock and a scripted server.</summary>
public abstract class CoreTestBase : IDisposable
{
    protected CoreTestBase()
    {
        Loop.Reset();
        Clock.Provider = Time;
        App.Settings["Server"] = "http://localhost";
        WebRequest.UseTransport(Server);
        GameSettings.Apply();

        new Node("Anchor", new Node("Camera", new Node("UI")));
        new Node("CharacterManager").Add<CharacterManager>();
        new Node("MagicManager").Add<MagicManager>();
        new Node("FacilityAutoUpload").Add<FacilityAutoUpload>().Initialize();

        GlobalVariable.SetSystemData(new PlayerSystemData());
        GlobalVariable.SetServerTime(DateText.FromInstant(Time.GetUtcNow()));
        GlobalVariable.SetBattlePlayType(BattlePlayType.None);
        GlobalVariable.SetDefaultSaveData();
    }

    protected FakeTimeProvider Time { get; } = new(new DateTimeOffset(2030, 1, 1, 12, 0, 0, TimeSpan.Zero));
    protected ScriptedServer Server { get; } = new();
    protected static PlayerSaveData Player => GlobalVariable.GetPlayerInfo();
    protected static string? ShownError => GlobalVariable.GetDialogBoxManager()?.m_strErrorCode;

    public void Dispose()
    {
        Loop.Reset();
        WebRequest.UseTransport(null);
        RecordClock.Device = Clock.Provider = TimeProvider.System;
        GC.SuppressFinalize(this);
    }

    protected static void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            Assert.True(SpinWait.SpinUntil(() => WebRequest.InFlight == 0, TimeSpan.FromSeconds(10)));
            Loop.Step();
        }
    }

    protected static FacilityBaseClass Facility(FacilityType type, int level = 0)
    {
        var facility = new Node("facility") { Active = false }.Add<FacilityBaseClass>();
        (facility.m_eFacilityType, facility.m_iLevel, facility.m_sBlockPos) = (type, level, new FacilityBlockPos(5, 2));
        return facility;
    }
}
