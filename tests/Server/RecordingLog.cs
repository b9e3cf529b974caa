/*
 * Serves as factory and logger in one, so that messages of all categories land in a single
 * thread-safe queue, which a test reads through Lines.
 */
using System.Collections.Concurrent;
using Microsoft.Extensions.Logging;

namespace Vantorel.Server.Tests;

/// <summary>Keeps every line that the server and its web host would log, at every level.</summary>
sealed class RecordingLog : ILoggerFactory, ILogger
{
    readonly ConcurrentQueue<string> lines = [];

    public IEnumerable<string> Lines => lines;

    public ILogger CreateLogger(string categoryName) => this;

    public bool IsEnabled(LogLevel logLevel) => true;

    /// <summary>
    /// The raw state and the exception follow the formatted message, so values that the formatter
    /// leaves out are recorded too.
    /// </summary>
    public void Log<TState>(
        LogLevel logLevel,
        EventId eventId,
        TState state,
        Exception? exception,
        Func<TState, Exception?, string> formatter
    ) => lines.Enqueue($"{logLevel} {formatter(state, exception)} {state} {exception}");

    public IDisposable? BeginScope<TState>(TState state)
        where TState : notnull
    {
        lines.Enqueue($"{state}");
        return null;
    }

    public void AddProvider(ILoggerProvider provider) { }

    /// <summary>
    /// Keeps the lines, which stay readable after disposal.
    /// </summary>
    public void Dispose() { }
}
