using Microsoft.Extensions.Logging;

namespace Vantorel.Server.Hosting;

/// <summary>The server's faults from a least level up, a line each, to whoever wants them.</summary>
public sealed class ServerLog : ILoggerFactory, ILogger
{
    readonly LogLevel least;
    readonly Action<LogLevel, string> write;

    ServerLog(LogLevel least, Action<LogLevel, string> write)
    {
        this.least = least;
        this.write = write;
    }

    /// <summary>Errors alone, each marked as the server's: for the game's log, beside the client's own lines.</summary>
    public ServerLog(Action<string> write)
        : this(LogLevel.Error, (_, line) => write($"Server: {line}")) { }

    /// <summary>The stand-alone server's warnings and errors, on the standard error, each led by its level.</summary>
    public static ServerLog OnStandardError() =>
        new(LogLevel.Warning, (level, line) => Console.Error.WriteLine($"{level}: {line}"));

    public ILogger CreateLogger(string categoryName) => this;

    public bool IsEnabled(LogLevel logLevel) => logLevel >= least;

    public void Log<TState>(
        LogLevel logLevel,
        EventId eventId,
        TState state,
        Exception? exception,
        Func<TState, Exception?, string> formatter
    )
    {
        if (IsEnabled(logLevel))
            write(logLevel, $"{formatter(state, exception)} {exception}");
    }

    public IDisposable? BeginScope<TState>(TState state)
        where TState : notnull => null;

    public void AddProvider(ILoggerProvider provider) { }

    public void Dispose() { }
}
