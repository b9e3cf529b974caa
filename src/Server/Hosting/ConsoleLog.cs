/*
 * Acts as factory and logger in one: every category gets this same object, which holds no state
 * and writes warnings and worse to the standard error.
 */
using Microsoft.Extensions.Logging;

namespace Vantorel.Server.Hosting;

/// <summary>The stand-alone server's faults, on the standard error.</summary>
sealed class ConsoleLog : ILoggerFactory, ILogger
{
    public ILogger CreateLogger(string categoryName) => this;

    public bool IsEnabled(LogLevel logLevel) => logLevel >= LogLevel.Warning;

    public void Log<TState>(
        LogLevel logLevel,
        EventId eventId,
        TState state,
        Exception? exception,
        Func<TState, Exception?, string> formatter
    )
    {
        // Checked here too, since a caller may log without asking IsEnabled first; the formatter
        // runs only for lines that are written.
        if (IsEnabled(logLevel))
            Console.Error.WriteLine($"{logLevel}: {formatter(state, exception)} {exception}");
    }

    public IDisposable? BeginScope<TState>(TState state)
        where TState : notnull => null;

    public void AddProvider(ILoggerProvider provider) { }

    public void Dispose() { }
}
