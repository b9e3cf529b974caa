namespace Vantorel.Client.Core.Assets;

public delegate void TextureLoadComDel(string url, Texture _tex);

/// <summary>
/// Turns the address of a notice or banner into a picture. It loads one at a time and keeps each in memory and in a
/// file, so that a device downloads it once.
/// </summary>
public sealed class TextureCacheManager : Singleton<TextureCacheManager>
{
    /// <summary>How often a download is tried that arrives but is no picture.</summary>
    const int Attempts = 4;

    readonly Dictionary<string, Texture> imageCache = [];
    readonly Queue<TextureCashData> waitQueue = [];
    Routine? loading;

    sealed record TextureCashData(string url, TextureLoadComDel? m_comDel);

    /// <summary>The callback runs only if the picture loads: at once when it is in memory, else in a later frame.</summary>
    public void GetTexture(string? url, TextureLoadComDel? callback)
    {
        if (string.IsNullOrEmpty(url))
            return;
        if (imageCache.TryGetValue(url, out var picture))
            callback?.Invoke(url, picture);
        else
            waitQueue.Enqueue(new(url, callback));
    }

    /// <summary>
    /// For a picture that a screen shows in its first picture (a banner): once it is in memory it is made on the card
    /// ahead, while the lobby rests, and stays there, so that neither the screen's first opening nor a later one, after
    /// the player has been elsewhere a while, hands its pixels to the card in the click's frame.
    /// </summary>
    public void KeepOnCard(string? url) =>
        GetTexture(
            url,
            (_, picture) =>
            {
                if (picture.StaysOnCard)
                    return;
                picture.StaysOnCard = true;
                picture.UploadAhead();
            }
        );

    /// <summary>Whether the picture of that address is in memory, to be shown at once.</summary>
    public bool Holds(string url) => imageCache.ContainsKey(url);

    public void releaseTexture(string _url) => imageCache.Remove(_url);

    public void releaseAll() => imageCache.Clear();

    /// <summary>Base64 has no dots, so no address leads out of the folder; a slash in it makes a sub-folder.</summary>
    internal static string CachePath(string url) =>
        Path.Join(DefineClass.FileDownUrl, "EvtBanner", UtilMain.getBase64String(url));

    protected override void OnUpdate()
    {
        // A finished download would hold on to whoever asked for it, as the lobby that a log-out left.
        if (loading?.IsDone == true)
            loading = null;
        if (loading == null && waitQueue.TryDequeue(out var request))
            checkURL(request);
    }

    void checkURL(TextureCashData request)
    {
        if ((imageCache.GetValueOrDefault(request.url) ?? ReadFile(CachePath(request.url))) is { } picture)
            Deliver(request, picture);
        else
            loading = StartRoutine(LoadTexture(request));
    }

    IEnumerator<Wait> LoadTexture(TextureCashData request)
    {
        for (var attempt = 0; attempt < Attempts; attempt++)
        {
            var call = HttpCall.Get(request.url);
            yield return Wait.While(() => call.IsPending);
            if (call.State != HttpState.Done)
            {
                Log.Warning($"The picture {request.url} could not be downloaded: {call.Error}");
                yield break;
            }
            if (Texture.Decode(call.Bytes) is not { } picture)
                continue;
            FileSave(CachePath(request.url), call.Bytes);
            Deliver(request, picture);
            yield break;
        }
        Log.Warning($"{request.url} is not a picture");
    }

    void Deliver(TextureCashData request, Texture picture)
    {
        imageCache[request.url] = picture;
        request.m_comDel?.Invoke(request.url, picture);
    }

    /// <summary>A file that is no picture, as after a write that was cut off, is deleted.</summary>
    static Texture? ReadFile(string path)
    {
        try
        {
            if (!File.Exists(path))
                return null;
            if (Texture.Decode(File.ReadAllBytes(path)) is { } picture)
                return picture;
            File.Delete(path);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The cached picture {path} could not be read: {error.Message}");
        }
        return null;
    }

    static void FileSave(string filePath, byte[] data)
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(filePath)!);
            File.WriteAllBytes(filePath, data);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"FileSave Exception {error}");
        }
    }
}
