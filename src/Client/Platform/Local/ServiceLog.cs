namespace Vantorel.Client.Platform.Local;

/// <summary>Stands in for the analytics, push and reminder services: what they would be told goes to a file, and no further.</summary>
public static class ServiceLog
{
    const long LargestFile = 1 << 20;

    public static string FilePath => Path.Combine(ClientSettings.Current.DataFolder, "services.log");

    public static event Action<string, string>? Written;

    public static void Write(string service, string message)
    {
        Written?.Invoke(service, message);
        try
        {
            Directory.CreateDirectory(ClientSettings.Current.DataFolder);
            if (new FileInfo(FilePath) is { Exists: true, Length: > LargestFile } full)
                full.MoveTo(FilePath + ".old", overwrite: true);
            File.AppendAllText(FilePath, $"{Clock.Now:s} {service} {message}\n");
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The service log could not be written: {exception.Message}");
        }
    }
}
