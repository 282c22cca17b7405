using System.Runtime.CompilerServices;
using System.Runtime.Loader;

namespace Velmora.Tests;

/// <summary>An error that the engine logged while a test ran it directly.</summary>
public sealed class LoggedErrorException(string message) : Exception(message);

/// <summary>Tests that run the engine themselves fail on every error that it logs, also one that a frame kept.</summary>
internal static class LoggedErrors
{
    // Each game of the driver loads these tests again, into a context whose errors its stage collects.
    [ModuleInitializer]
    internal static void FailOnEach()
    {
        if (AssemblyLoadContext.GetLoadContext(typeof(LoggedErrors).Assembly) == AssemblyLoadContext.Default)
            Log.ErrorSink = line => throw new LoggedErrorException(line);
    }
}

/// <summary>Collects the logged errors in place of failing on them, until disposed.</summary>
internal sealed class HeardErrors : IDisposable
{
    private readonly Action<string> _before = Log.ErrorSink;

    public HeardErrors() => Log.ErrorSink = Lines.Add;

    public List<string> Lines { get; } = [];

    public void Dispose() => Log.ErrorSink = _before;
}
