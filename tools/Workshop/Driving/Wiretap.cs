using System.Web;

namespace Vantorel.Workshop.Driving;

/// <summary>What can befall one request on its way.</summary>
public enum Mishap
{
    /// <summary>The request never reaches the server.</summary>
    Unsent,

    /// <summary>The server acts on the request, and the connection breaks before the reply.</summary>
    Dropped,

    /// <summary>The server gets the request twice, and the game its second reply.</summary>
    Repeated,
    Truncated,
    Emptied,

    /// <summary>Something on the way answers with a page of its own.</summary>
    Replaced,
}

/// <summary>Sits on the wire between the game and its real server, to watch requests and to spoil replies. It lives inside the game.</summary>
public sealed class Wiretap() : DelegatingHandler(new SocketsHttpHandler())
{
    static readonly Dictionary<string, Func<string, string?>> s_changes = [];
    static readonly Lock s_gate = new();
    static (Mishap Mishap, string? Name)? s_next;
    static bool s_installed;

    public static List<(string Name, JsonMap Body)> Requests { get; } = [];

    public static void Install()
    {
        if (!s_installed)
            HttpCall.UseTransport(new Wiretap());
        s_installed = true;
    }

    /// <summary>Changes the next reply of that name, after the server has acted on the request. Null cuts the connection.</summary>
    public static void ChangeNext(object name, Func<string, string?> change)
    {
        Install();
        lock (s_gate)
            s_changes[$"{name}"] = change;
    }

    /// <summary>Spoils the next request of that name, or of any. It replaces a mishap that is still waiting.</summary>
    public static void SpoilNext(Mishap mishap, string? name = null)
    {
        Install();
        lock (s_gate)
            s_next = (mishap, name);
    }

    /// <summary>The local server asks nobody for consent; without its answer the game goes by the country.</summary>
    public static void CutCountryCheck() => SpoilNext(Mishap.Dropped, WebProtocol.CountryCheckPath[1..]);

    protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancel)
    {
        var name = request.RequestUri!.Segments[^1].TrimEnd('/');
        var form = request.Content == null ? null : await request.Content.ReadAsStringAsync(cancel);
        var (mishap, change) = Note(name, form);
        if (mishap == Mishap.Unsent)
            throw new HttpRequestException("Cut");
        if (mishap == Mishap.Repeated)
            (await base.SendAsync(request, cancel)).Dispose();

        var reply = await base.SendAsync(request, cancel);
        if (change != null)
            reply.Content = new StringContent(
                change(await reply.Content.ReadAsStringAsync(cancel)) ?? throw new HttpRequestException("Cut")
            );
        return reply;
    }

    static (Mishap?, Func<string, string?>?) Note(string name, string? form)
    {
        lock (s_gate)
        {
            if (form != null && HttpUtility.ParseQueryString(form)[WebProtocol.FormField] is var body)
                Requests.Add((name, (JsonMap)Json.Parse(ClientSettings.Current.PayloadKeys.Decrypt(body))!));
            if (s_next is not var (mishap, wanted) || (wanted ?? name) != name)
                return (null, s_changes.Remove(name, out var change) ? change : null);
            s_next = null;
            return (mishap, DamageOf(mishap));
        }
    }

    static Func<string, string?>? DamageOf(Mishap mishap) =>
        mishap switch
        {
            Mishap.Dropped => _ => null,
            Mishap.Truncated => text => text[..(text.Length / 2)],
            Mishap.Emptied => _ => "",
            Mishap.Replaced => _ => "<html>Bad gateway</html>",
            _ => null,
        };
}
