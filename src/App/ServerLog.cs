/*
 * Serves as both logger factory and logger, so one object answers for every category and hands
 * each message of Error level or above, as one string, to the delegate it was built with.
 */
using Microsoft.Extensions.Logging;

namespace Vantorel.App;

/// <summary>Passes the server's faults on to the game's log, or to whoever else wants them.</summary>
public sealed class ServerLog(Action<string> write) : ILoggerFactory, ILogger
{
    public ILogger CreateLogger(string categoryName) => this;

    public bool IsEnabled(LogLevel logLevel) => logLevel >= LogLevel.Error;

    public void Log<TState>(
        LogLevel logLevel,
        EventId eventId,
        TState state,
        Exception? exception,
        Func<TState, Exception?, string> formatter
    )
    {
        // The level is tested here as well, because a caller may log without asking IsEnabled
        // first. A null exception adds no text after the message.
        if (IsEnabled(logLevel))
            write($"Server: {formatter(state, exception)} {exception}");
    }

    public IDisposable? BeginScope<TState>(TState state)
        where TState : notnull => null;

    public void AddProvider(ILoggerProvider provider) { }

    public void Dispose() { }
}
