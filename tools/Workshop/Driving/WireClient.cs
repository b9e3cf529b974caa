using System.Text.Json;
using System.Text.Json.Nodes;

namespace Vantorel.Workshop.Driving;

/// <summary>Speaks the game's wire without the game. Bodies are anonymous objects whose members are the keys.</summary>
public sealed class WireClient(Func<string> url, CipherKeys keys)
{
    static readonly HttpClient Http = new(new SocketsHttpHandler { UseProxy = false });

    public int UserId { get; set; }
    public string Token { get; set; } = "";

    /// <summary>The sequence number of the last request.</summary>
    public int Seq { get; set; }

    /// <summary>The login id of the last sign-in.</summary>
    public string Login { get; private set; } = "";

    public WireClient SignIn(string login)
    {
        var reply = Ask(NetRequest.SetMemberLogin, new { LgnID = login, UserID = "" });
        (UserId, Token, Login) = ((int)reply[JsonKey.UserID]!, (string)reply[JsonKey.SessionID]!, login);
        return this;
    }

    /// <summary>Signs in anew, as a game does once a long absence has ended its login.</summary>
    public WireClient SignInAgain() => SignIn(Login);

    /// <summary>The data of a reply that must be a success.</summary>
    public JsonNode Ask(NetRequest request, object? body = null)
    {
        var reply = Send(request, body);
        if (CodeOf(reply) != ResultCode.Success)
            throw new InvalidOperationException($"{request} was refused: {reply.ToJsonString()}");
        return reply[JsonKey.Data]!;
    }

    /// <summary>The reply's error code or result code.</summary>
    public int Try(NetRequest request, object? body = null) => CodeOf(Send(request, body));

    public static int CodeOf(JsonNode reply) =>
        (int?)(reply[JsonKey.ErrCode] ?? reply[JsonKey.Data]![JsonKey.ResultCode]) ?? 0;

    /// <summary>Posts any text as the form's field.</summary>
    public JsonNode Post(string path, string field)
    {
        using var message = new HttpRequestMessage(HttpMethod.Post, url() + path);
        message.Content = new FormUrlEncodedContent([new(WebProtocol.FormField, field)]);
        using var response = Http.Send(message);
        return JsonNode.Parse(keys.Decrypt(new StreamReader(response.Content.ReadAsStream()).ReadToEnd()))!;
    }

    public decimal Held(PointType money) =>
        (decimal?)Overview()[JsonKey.UserGoods]![JsonKey.MoneyLst]![$"{ItemCode.Of(money)}"] ?? 0;

    public JsonNode Overview() => Ask(NetRequest.GetUserInfos);

    public int[] Party() =>
        Ask(NetRequest.GetMonParties, new { MonPt = PartyType.MainParty })[JsonKey.PartyInIdxLst].Deserialize<int[]>()!;

    /// <summary>Starts a stage with the main party and reports a win.</summary>
    public JsonNode Win(int stage, int stars = 3)
    {
        Ask(NetRequest.StgStart, new { StgIdx = stage, MonInLst = Party() });
        return Ask(
            NetRequest.StgEnd,
            new
            {
                StgIdx = stage,
                StgClr = stars,
                KillArchive = 5,
            }
        );
    }

    /// <summary>The whole reply, accepted, refused or an error.</summary>
    public JsonNode Send(NetRequest request, object? body)
    {
        var json = JsonSerializer.SerializeToNode(body ?? new())!.AsObject();
        json[JsonKey.Seq] = ++Seq;
        json.TryAdd(JsonKey.UserID, UserId);
        json.TryAdd(JsonKey.SessionID, Token);
        return Post(request.Path(), request.IsProtected() ? keys.Encrypt(json.ToJsonString()) : json.ToJsonString());
    }
}
