namespace Vantorel.Engine.Services;

public enum LogKind
{
    Info,

    /// <summary>Something went wrong that the game expects and handles, such as a refused request.</summary>
    Warning,

    /// <summary>A defect. A headless run fails on it.</summary>
    Error,
}

public static class Log
{
    public static event Action<LogKind, string>? Written;

    public static void Info(string message) => Written?.Invoke(LogKind.Info, message);

    public static void Warning(string message) => Written?.Invoke(LogKind.Warning, message);

    public static void Error(string message) => Written?.Invoke(LogKind.Error, message);

    public static void Error(string where, Exception exception) => Error($"{where}: {exception}");
}
