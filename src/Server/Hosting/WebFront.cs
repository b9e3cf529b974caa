/*
 * Answers each HTTP request by its path alone, whatever the method. ProcessRequestAsync first
 * seeks a JSON answer, from a fixed endpoint or from the pipeline for a game request, then a page
 * of rates, then a file from WebFiles, and ends in 404. The server list hands the client the web
 * and chat addresses for what follows.
 */
using System.Text.Json.Nodes;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Http.Features;

namespace Vantorel.Server.Hosting;

/// <summary>Routes HTTP: the control endpoints, the game's requests, and the pages and pictures of content/web.</summary>
sealed class WebFront(RequestPipeline pipeline, Func<int> chatPort) : IHttpApplication<HttpContext>
{
    public HttpContext CreateContext(IFeatureCollection features) => new DefaultHttpContext(features);

    public void DisposeContext(HttpContext context, Exception? exception) { }

    public async Task ProcessRequestAsync(HttpContext context)
    {
        var path = context.Request.Path.Value ?? "";
        // A game request needs its closing slash: "/a/b/" splits into four parts with an empty one
        // at each end, while "/a/b" gives three and falls through to the files. A body that cannot
        // be read still reaches the pipeline, as null.
        var json = path switch
        {
            WebProtocol.ServerListPath => ServerList(context.Request).ToJsonString(),
            WebProtocol.MergeListPath => "[]",
            // Any code but 0 says that the country needs no consent popup: nothing leaves this server.
            WebProtocol.CountryCheckPath => new JsonObject { [JsonKey.ResultCode] = 1 }.ToJsonString(),
            _ when path.Split('/') is ["", var category, var name, ""]
                    && WebProtocol.TryFind(category, name, out var id) => pipeline.Answer(
                id,
                await ReadBody(context.Request),
                Origin(context.Request),
                Peer.Of(context.Connection.RemoteIpAddress)
            ),
            _ => null,
        };

        // Five parts, so a path that fits here cannot also fit the four-part game request above.
        var rates = path.Split('/') is ["", "Info", "Probabi", var page, ""]
            ? ProbabilityPage.Render(GameWorld.Default, page)
            : null;
        if (rates is not null)
        {
            context.Response.ContentType = "text/html; charset=utf-8";
            await context.Response.WriteAsync(rates);
        }
        else if (json is not null)
        {
            context.Response.ContentType = "application/json; charset=utf-8";
            await context.Response.WriteAsync(json);
        }
        else if (WebFiles.Find(path) is var (file, contentType))
        {
            // WebFiles lists the folder once, so a file added while the server runs is answered
            // with 404 until a restart.
            context.Response.ContentType = contentType;
            await context.Response.SendFileAsync(file);
        }
        else
            context.Response.StatusCode = StatusCodes.Status404NotFound;
    }

    /// <summary>The address by which this client reached the server, which is the one to hand back to it.</summary>
    static string Origin(HttpRequest request) => $"{request.Scheme}://{request.Host}";

    /// <summary>Null for anything but a form of acceptable size.</summary>
    static async Task<string?> ReadBody(HttpRequest request)
    {
        try
        {
            // A form without the field gives null too, as an empty set of values converts to a
            // null string.
            return request.HasFormContentType ? (string?)(await request.ReadFormAsync())[WebProtocol.FormField] : null;
        }
        catch (Exception exception) when (exception is IOException or InvalidDataException)
        {
            return null;
        }
    }

    /// <summary>
    /// A single realm, addressed by the host the client itself used, so the same server works under
    /// several addresses. The chat address drops the brackets that an IPv6 host has in a URL, while
    /// WebUrl keeps them. The chat port is asked for on each request rather than stored.
    /// </summary>
    JsonArray ServerList(HttpRequest request) =>
        [
            new JsonObject
            {
                [JsonKey.IDX] = Realm.Index,
                [JsonKey.Name] = Realm.Name,
                [JsonKey.NowJoinFlg] = 1,
                [JsonKey.Status] = (int)ServerStatus.Good,
                [JsonKey.WebUrl] = Origin(request),
                [JsonKey.Version] = WebProtocol.GameVersion,
                ["SocketIP"] = request.Host.Host.Trim('[', ']'),
                ["SocketPort"] = chatPort(),
                ["InfoVer"] = 1,
            },
        ];
}
