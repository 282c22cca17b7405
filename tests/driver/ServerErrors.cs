using System.Collections.Concurrent;
using Microsoft.Extensions.Logging;

namespace Velmora.Driver;

/// <summary>Keeps what the server logs as an error, so that a test fails with the cause and not just an error dialog.</summary>
[StaysOutside]
internal sealed class ServerErrors : ILoggerProvider, ILogger
{
    private readonly ConcurrentQueue<string> _lines = [];

    public void AddTo(ILoggingBuilder logging) => logging.AddProvider(this);

    public string? Take() => _lines.TryDequeue(out var line) ? line : null;

    public ILogger CreateLogger(string categoryName) => this;

    public IDisposable? BeginScope<TState>(TState state) where TState : notnull => null;

    public bool IsEnabled(LogLevel logLevel) => logLevel >= LogLevel.Error;

    public void Log<TState>(LogLevel level, EventId id, TState state, Exception? cause, Func<TState, Exception?, string> format)
    {
        if (IsEnabled(level))
            _lines.Enqueue($"{format(state, cause)} {cause}");
    }

    public void Dispose()
    {
    }
}
