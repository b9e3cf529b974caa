using System.Web;

namespace Vantorel.Journeys.Title;

/// <summary>Sits on the wire between the game and its real server, to watch requests and to spoil replies. It lives inside the game.</summary>
sealed class Wiretap() : DelegatingHandler(new SocketsHttpHandler())
{
    static readonly Dictionary<string, Func<string, string?>> changes = [];

    public static List<(string Name, JsonMap Body)> Requests { get; } = [];

    public static void Install() => HttpCall.UseTransport(new Wiretap());

    /// <summary>Changes the next reply of that name, after the server has acted on the request. Null cuts the connection.</summary>
    public static void ChangeNext(object name, Func<string, string?> change)
    {
        Install();
        changes[$"{name}"] = change;
    }

    /// <summary>The local server asks nobody for consent; without its answer the game goes by the country.</summary>
    public static void CutCountryCheck() => ChangeNext(WebProtocol.CountryCheckPath[1..], _ => null);

    protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancel)
    {
        var name = request.RequestUri!.Segments[^1].TrimEnd('/');
        if (request.Content != null)
        {
            var body = HttpUtility.ParseQueryString(await request.Content.ReadAsStringAsync(cancel))[
                WebProtocol.FormField
            ];
            Requests.Add((name, (JsonMap)Json.Parse(ClientSettings.Current.PayloadKeys.Decrypt(body))!));
        }
        var reply = await base.SendAsync(request, cancel);
        if (changes.Remove(name, out var change))
            reply.Content = new StringContent(
                change(await reply.Content.ReadAsStringAsync(cancel)) ?? throw new HttpRequestException("Cut")
            );
        return reply;
    }
}
