using System.Security.Cryptography;
using System.Text.Json;
using System.Text.Json.Nodes;
using Microsoft.Extensions.Logging;

namespace Vantorel.Server.Pipeline;

/// <summary>
/// Everything around a handler: decrypts, checks the login, replays a repeated request, runs the handler in a
/// transaction, adds what it changed to the reply, and answers only once that is committed.
/// </summary>
sealed class RequestPipeline(Realm realm, CipherKeys keys, ILogger log)
{
    public string Answer(NetRequest id, string? body, string origin, string peer)
    {
        var started = RequestTimes.Start();
        // An error goes out in the clear, so that a client with the wrong keys can still show it.
        try
        {
            var reply = Process(new Request(id, Parse(id, body), origin, peer));
            return id.IsProtected() ? keys.Encrypt(reply) : reply;
        }
        catch (RefusedException refused)
        {
            return Error(refused.Reason);
        }
        catch (Exception exception)
        {
            log.LogError(exception, "{Request} failed", id);
            return Error(Refusal.ServerFault);
        }
        finally
        {
            RequestTimes.Record(id, started);
        }
    }

    static string Error(Refusal reason) => new JsonObject { [JsonKey.ErrCode] = (int)reason }.ToJsonString();

    static string Envelope(JsonObject data) => new JsonObject { [JsonKey.Data] = data }.ToJsonString();

    JsonElement Parse(NetRequest id, string? body)
    {
        try
        {
            var json = id.IsProtected() ? keys.Decrypt(body) : body;
            // Text that is not Base64 comes back from the cipher as it went in.
            Require(json is not null && (!id.IsProtected() || json != body), Refusal.Malformed);
            var root = JsonElement.Parse(json);
            Require(root.ValueKind == JsonValueKind.Object, Refusal.Malformed);
            return root;
        }
        catch (Exception exception) when (exception is CryptographicException or JsonException)
        {
            throw new RefusedException(Refusal.Malformed);
        }
    }

    string Process(Request request)
    {
        try
        {
            var handler = Require(Handler.For(request.Id), Refusal.NotAvailableYet);
            return realm.Transact(transaction =>
                handler.NeedsPlayer ? RunForPlayer(handler, request, transaction) : Run(handler, request, transaction)
            );
        }
        catch (RefusedException refused) when (refused.Reason != Refusal.NotSignedIn)
        {
            log.LogDebug("{Request} refused: {Reason}", request.Id, refused.Reason);
            return Envelope(new() { [JsonKey.ResultCode] = (int)refused.Reason });
        }
        catch (ContentionException)
        {
            // Others held what it needs through every attempt: nothing was done, and the player may send it again.
            log.LogWarning("{Request} found the server busy", request.Id);
            return Envelope(new() { [JsonKey.ResultCode] = (int)Refusal.Busy });
        }
    }

    string Run(Handler handler, Request request, Transaction transaction)
    {
        var reply = new Reply();
        handler.Run(request, reply, transaction, transaction.World, realm.Options, realm.Logins);
        return Envelope(reply.Data);
    }

    static string RunForPlayer(Handler handler, Request request, Transaction transaction)
    {
        Require(request.Has(JsonKey.UserID) && request.Has(JsonKey.SessionID), Refusal.NotSignedIn);
        var player = transaction.Find(request.UserId(JsonKey.UserID));
        var visit = player?.Visit;
        Require(
            player is not null
                && visit?.Accepts(request.Text(JsonKey.SessionID)) == true
                && visit.IsLive(transaction.RealNow),
            Refusal.NotSignedIn
        );
        visit.SeenAt = transaction.RealNow;

        var seq = request.Int(JsonKey.Seq);
        if (seq <= visit.LastSeq)
            return Require(transaction.FindReply(player, seq, request.Id), Refusal.OutOfSequence);
        visit.LastSeq = seq;

        var reply = new Reply();
        var before = new Snapshot(player);
        handler.Run(player, request, reply, transaction, transaction.World);
        before.WriteChanges(reply);
        reply[JsonKey.PostLastTime] = Wire.Time(player.LastMailAt);

        var body = Envelope(reply.Data);
        transaction.KeepReply(player, seq, request.Id, body);
        return body;
    }
}
