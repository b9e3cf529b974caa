/*
 * Answers requests for the version, the server time, the notices and the reference tables, none of
 * which takes a player. Each handler writes its answer straight into the reply. SendTableStamps
 * gives a stamp for each table and SendTables the rows themselves; both go through ServedTable, so
 * a stamp belongs to the rows that are served with it.
 */
using System.Text.Json.Nodes;

namespace Vantorel.Server.Info;

/// <summary>What anybody may ask before signing in.</summary>
static class InfoRequests
{
    [Handles(NetRequest.GetVersion)]
    static void SendVersion(Request request, Reply reply)
    {
        reply[JsonKey.Version] = WebProtocol.GameVersion;
        reply[JsonKey.MktUrl] = request.Origin + WebProtocol.StorePath;
        reply[JsonKey.TermsUrl] = request.Origin + WebProtocol.TermsPath;
    }

    [Handles(NetRequest.GetServerTime)]
    static void SendTime(Transaction transaction, Reply reply) =>
        reply[JsonKey.ServerTime] = Wire.Time(transaction.Now);

    [Handles(NetRequest.GetNotice)]
    static void SendNotices(Request request, Reply reply, ServerOptions options) =>
        reply[JsonKey.NoticeLst] = Wire.List(
            from picture in WebFiles.UrlsUnder("/notices/")
            where options.ShowNotices
            select new JsonObject
            {
                [JsonKey.IDX] = picture,
                [JsonKey.SubIdx] = 0,
                [JsonKey.PopupURL] = request.Origin + picture,
            }
        );

    [Handles(NetRequest.GetReferenceDBTime)]
    static void SendTableStamps(Reply reply, GameWorld world) =>
        reply[JsonKey.Data] = Wire.Map(TableIds.All.Select(id => ((int)id, (JsonNode)ServedTable.Of(world, id).Stamp)));

    [Handles(NetRequest.GetReferenceDB)]
    static void SendTables(Request request, Reply reply, GameWorld world)
    {
        // A request without the list names a single table in IDX, which becomes a list of one so
        // that both forms share the loop and the check below.
        var wanted = request.Has(JsonKey.LstIdx)
            ? request.Text(JsonKey.LstIdx).Split(',')
            : [Wire.Text(request.Int(JsonKey.IDX))];

        // The client takes every member of this reply for a table, and needs them in ascending order.
        reply.Data.Clear();
        // The order comes from TableIds.All, whatever order the request named the tables in.
        foreach (var id in TableIds.All.Where(id => wanted.Contains(Wire.Text((int)id))))
            reply[Wire.Text((int)id)] = new JsonObject
            {
                [JsonKey.IDX] = (int)id,
                [JsonKey.Value] = JsonArray.Create(ServedTable.Of(world, id).Rows),
            };
        // An unknown id adds no member and a repeated one adds a single member, so either leaves
        // the count short: "3,3" yields one table for two names and is refused.
        Require(reply.Data.Count == wanted.Length, Refusal.Unknown);
    }
}
