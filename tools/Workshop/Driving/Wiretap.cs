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

    /// <summary>The refused replies, by the request's name and the result code, as the game took them.</summary>
    public static List<(string Name, int Code)> Refusals { get; } = [];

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
        if (change == null)
        {
            // Left as it came, bytes and headers: a picture read as text would arrive broken, and the game would fetch
            // it again whenever it shows, as it never does without the tap, so a script played again would part from its soak.
            await reply.Content.LoadIntoBufferAsync(cancel);
            NoteRefusal(name, await reply.Content.ReadAsStringAsync(cancel));
            return reply;
        }
        var text = change(await reply.Content.ReadAsStringAsync(cancel)) ?? throw new HttpRequestException("Cut");
        reply.Content = new StringContent(text);
        NoteRefusal(name, text);
        return reply;
    }

    /// <summary>The result code of a game request's reply that is neither spoilt nor 0.</summary>
    static void NoteRefusal(string name, string text)
    {
        if (!Enum.TryParse<NetRequest>(name, out var type))
            return;
        try
        {
            if (GameData.ProtectMode && type.IsProtected())
                text = ClientSettings.Current.PayloadKeys.Decrypt(text);
            if (
                Json.Parse(text) is JsonMap { } reply
                && reply.GetValueOrDefault(JsonKey.Data) is JsonMap data
                && NetManager.ResultCodeOf(data) is not ResultCode.Success and var code
            )
                lock (s_gate)
                    Refusals.Add((name, code));
        }
        catch (Exception exception)
            when (exception is System.Security.Cryptography.CryptographicException or FormatException)
        {
            // A damaged reply is the game's to make sense of.
        }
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
