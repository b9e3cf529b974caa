using Microsoft.AspNetCore.StaticFiles;

namespace Vantorel.Server.Hosting;

/// <summary>The files under content/web. A page is asked for without its ".html".</summary>
static class WebFiles
{
    static readonly string Root = ContentFolder.PathOf("web");
    static readonly FileExtensionContentTypeProvider ContentTypes = new();

    // A URL only ever picks from this list, so no path can lead outside the folder.
    static readonly Dictionary<string, string> FilesByUrl = Directory
        .EnumerateFiles(Root, "*", SearchOption.AllDirectories)
        .ToDictionary(file => "/" + Path.GetRelativePath(Root, file).Replace('\\', '/').Replace(".html", ""));

    public static IEnumerable<string> UrlsUnder(string folder) =>
        FilesByUrl.Keys.Where(url => url.StartsWith(folder, StringComparison.Ordinal)).Order(StringComparer.Ordinal);

    public static (string File, string ContentType)? Find(string urlPath) =>
        FilesByUrl.TryGetValue(urlPath.TrimEnd('/'), out var file) && ContentTypes.TryGetContentType(file, out var type)
            ? (file, type)
            : null;
}
