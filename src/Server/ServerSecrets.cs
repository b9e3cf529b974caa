using System.Text.Json;

namespace Vantorel.Server;

/// <summary>
/// What a client needs to play on this server. The key file uses the names of the client's settings, so a copy of it
/// in another data folder sets that client up.
/// </summary>
/// <param name="TableCacheKeys">Used by the client alone.</param>
public sealed record ServerSecrets(CipherKeys PayloadKeys, ChatGreetings ChatGreetings, CipherKeys TableCacheKeys)
{
    const string FileName = "keys.json";

    public static ServerSecrets Generate() =>
        new(CipherKeys.Generate(), ChatGreetings.Generate(), CipherKeys.Generate());

    /// <summary>The path of the folder's key file. The first run makes it, readable by the user alone.</summary>
    public static string EnsureFile(string folder)
    {
        var path = Path.Combine(folder, FileName);
        if (!File.Exists(path))
            Generate().Save(path);
        return path;
    }

    /// <summary>The folder's keys, made at the first run.</summary>
    public static ServerSecrets Load(string folder) =>
        JsonSerializer.Deserialize<ServerSecrets>(File.ReadAllBytes(EnsureFile(folder)))
        ?? throw new InvalidDataException($"{Path.Combine(folder, FileName)} holds no keys.");

    void Save(string path)
    {
        var options = new FileStreamOptions { Mode = FileMode.Create, Access = FileAccess.Write };
        if (!OperatingSystem.IsWindows())
            options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;

        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        var draft = path + ".new";
        using (var file = new FileStream(draft, options))
            JsonSerializer.Serialize(file, this, new JsonSerializerOptions { WriteIndented = true });
        File.Move(draft, path, overwrite: true);
    }
}
