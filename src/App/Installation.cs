using Microsoft.Extensions.Configuration;
using Vantorel.Client;
using Vantorel.Server;

namespace Vantorel.App;

/// <summary>A data folder, with the settings that apply to it and its log.</summary>
public sealed class Installation : IDisposable
{
    readonly TextWriter _log;

    /// <param name="overrides">"Name=Value" pairs, which hold over VANTOREL_ variables, then config.json, then the key file.</param>
    public Installation(string folder, string[] overrides)
    {
        Folder = Directory.CreateDirectory(folder).FullName;
        Configuration = new ConfigurationBuilder()
            .AddJsonFile(ServerSecrets.EnsureFile(Folder))
            .AddJsonFile(Path.Combine(Folder, "config.json"), optional: true)
            .AddEnvironmentVariables("VANTOREL_")
            .AddCommandLine(overrides)
            .Build();
        var file = new FileStream(
            Path.Combine(Folder, "game.log"),
            FileMode.Create,
            FileAccess.Write,
            FileShare.ReadWrite
        );
        _log = TextWriter.Synchronized(new StreamWriter(file) { AutoFlush = true });
        Log.Written += WriteLog;
    }

    public static string UsualFolder =>
        Path.Combine(
            Environment.GetFolderPath(
                Environment.SpecialFolder.LocalApplicationData,
                Environment.SpecialFolderOption.DoNotVerify
            ),
            "Vantorel"
        );

    public string Folder { get; }
    public IConfiguration Configuration { get; }

    /// <summary>The client's settings as configured. With no control host among them the game is played locally.</summary>
    public ClientSettings ReadClientSettings()
    {
        try
        {
            return (Configuration.Get<ClientSettings>() ?? new()) with { DataFolder = Folder };
        }
        catch (InvalidOperationException exception)
        {
            throw new InvalidDataException(exception.Message, exception);
        }
    }

    public void Dispose()
    {
        Log.Written -= WriteLog;
        _log.Dispose();
    }

    void WriteLog(LogKind kind, string message)
    {
        _log.WriteLine($"{Clock.Now:s} {kind} {message}");
        if (kind == LogKind.Error)
            Console.Error.WriteLine(message);
    }
}
