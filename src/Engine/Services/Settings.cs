using System.Buffers;

namespace Vantorel.Engine.Services;

/// <summary>The device's store of ints and strings. Changes reach the file in batches, and whole or not at all.</summary>
public static class Settings
{
    const double BatchSeconds = 0.5;

    static Dictionary<string, object?> s_values = [];
    static string? s_path;
    static double? s_changedAt;
    static Task s_writing = Task.CompletedTask;

    /// <summary>
    /// The text of the last write, kept for the next: the store holds tables of some hundred kilobytes and is written
    /// again whenever a value changes, some every few seconds, so a fresh text each time would keep the collector busy
    /// while the game stands at rest. Only the writes, one after another, use it.
    /// </summary>
    static readonly ArrayBufferWriter<byte> s_text = new();

    /// <summary>Reads the store from a file; with no file it is kept in memory only.</summary>
    public static void Open(string? path)
    {
        Flush();
        s_path = path;
        s_values = [];
        if (path == null || !File.Exists(path))
            return;
        try
        {
            if (Json.Parse(File.ReadAllText(path)) is JsonMap stored)
                s_values = new(stored);
            else
            {
                File.Move(path, path + ".damaged", overwrite: true);
                Log.Warning($"The settings were damaged and have been set aside as {path}.damaged.");
            }
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The settings could not be read: {exception.Message}");
        }
    }

    public static bool Has(string key) => s_values.ContainsKey(key);

    public static int GetInt(string key, int fallback = 0) =>
        s_values.GetValueOrDefault(key) is long value ? (int)value : fallback;

    public static string GetString(string key, string fallback = "") =>
        s_values.GetValueOrDefault(key) as string ?? fallback;

    public static void SetInt(string key, int value) => Set(key, (long)value);

    public static void SetString(string key, string value) => Set(key, value);

    public static void Delete(string key)
    {
        if (s_values.Remove(key))
            MarkChanged();
    }

    /// <summary>Writes now and waits for it. Only what must survive a crash in the next moment needs this.</summary>
    public static void Flush()
    {
        BeginWrite();
        s_writing.Wait();
    }

    internal static void Step()
    {
        if (Time.UnscaledElapsed - s_changedAt >= BatchSeconds && s_writing.IsCompleted)
            BeginWrite();
    }

    static void Set(string key, object value)
    {
        if (value.Equals(s_values.GetValueOrDefault(key)))
            return;
        s_values[key] = value;
        MarkChanged();
    }

    static void MarkChanged() => s_changedAt ??= Time.UnscaledElapsed;

    static void BeginWrite()
    {
        if (s_changedAt != null && s_path is { } path)
        {
            var snapshot = new Dictionary<string, object?>(s_values);
            s_writing = s_writing.ContinueWith(_ => Write(path, snapshot), TaskScheduler.Default);
        }
        s_changedAt = null;
    }

    internal static void Write(string path, Dictionary<string, object?> values)
    {
        string draft = path + ".new";
        var options = new FileStreamOptions
        {
            Mode = FileMode.Create,
            Access = FileAccess.Write,
            BufferSize = 0,
        };
        if (!OperatingSystem.IsWindows())
            options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
            using (var file = new FileStream(draft, options))
            {
                s_text.ResetWrittenCount();
                Json.Write(s_text, values);
                file.Write(s_text.WrittenSpan);
                file.Flush(flushToDisk: true);
            }
            File.Move(draft, path, overwrite: true);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The settings could not be saved: {exception.Message}");
        }
    }
}
