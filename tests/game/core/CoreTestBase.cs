/*
 * Starts the core scene before each test and stops it afterwards, so that clock, transport and
 * loop do not leak into the next one.
 */
using Microsoft.Extensions.Time.Testing;

namespace Velmora.Tests;

/// <summary>Gives each test a <see cref="CoreScene"/>, a virtual clock and a scripted server.</summary>
public abstract class CoreTestBase : IDisposable
{
    /// <summary>
    /// Property initializers run before this body, so `Time` and `Server` already exist when they
    /// are handed over.
    /// </summary>
    protected CoreTestBase()
    {
        CoreScene.Start(Time, "http://localhost");
        WebRequest.UseTransport(Server);
    }

    protected FakeTimeProvider Time { get; } = new(new DateTimeOffset(2030, 1, 1, 12, 0, 0, TimeSpan.Zero));
    protected ScriptedServer Server { get; } = new();
    protected static PlayerSaveData Player => GlobalVariable.GetPlayerInfo();
    protected static string? ShownError => GlobalVariable.GetDialogBoxManager()?.m_strErrorCode;

    public void Dispose()
    {
        CoreScene.Stop();
        GC.SuppressFinalize(this);
    }

    protected static void Step(int frames = 1) => CoreScene.Step(frames);
}
