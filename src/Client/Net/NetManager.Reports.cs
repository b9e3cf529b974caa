using System.Collections.Frozen;

namespace Vantorel.Client.Net;

// A battle's end report is not lost with the link: it is kept beside the game until the server has answered it, and a
// report still kept is sent again as the player next signs in, before the player's state is loaded, so that what it
// brings comes with that state.
public sealed partial class NetManager
{
    /// <summary>
    /// The ends of battles whose entry the server took as they began. Each closes the fight that its start opened, so the
    /// server counts one once however often it comes: a repeat finds no fight and is refused. A combination's win is
    /// not among them: it pays as it is reported, so one that never arrived took nothing.
    /// </summary>
    public static readonly FrozenSet<NetRequest> BattleReports = FrozenSet.ToFrozenSet([
        NetRequest.StgEnd,
        NetRequest.ArnEnd,
        NetRequest.EndGudWar,
        NetRequest.GudBosRaidEnd,
        NetRequest.EndMazes,
        NetRequest.RumbEnd,
        NetRequest.AbyEnd,
    ]);

    const string KeptReportsKey = "{0}Save_KeptReports_{1}";

    /// <summary>One report kept: what it asks, without the session it was sent in.</summary>
    public sealed record KeptReport(string Id, NetRequest Type, string Fields);

    /// <summary>The reports of this player on this server that the server has not answered yet.</summary>
    public static List<KeptReport> KeptReports(long user) => StoredJson.Read<List<KeptReport>>(KeptKey(user)) ?? [];

    static string KeptKey(long user) => TextData.FormatText(KeptReportsKey, URLData.ServerData?.Index ?? 0, user);

    /// <summary>A battle report is kept as it is queued, and its request knows it by the name it was kept under.</summary>
    // Mends a fault: a report dropped with the link (No to the question, a long absence) lost a paid battle's result.
    static NetData Kept(NetData request)
    {
        if (!BattleReports.Contains(request.m_type) || UserMain.instance.UserID == 0)
            return request;
        var user = UserMain.instance.UserID;
        var kept = new KeptReport(Guid.NewGuid().ToString("N"), request.m_type, request.m_data.Fields());
        StoredJson.Write(KeptKey(user), (List<KeptReport>)[.. KeptReports(user), kept]);
        // Kept on disk at once: the game may be closed before the answer comes.
        Settings.Flush();
        return request with { KeptAs = kept.Id };
    }

    /// <summary>The server has answered the report, or refused it for good: it is kept no longer.</summary>
    static void ForgetKept(NetData request)
    {
        if (request.KeptAs is not { } id)
            return;
        var user = UserMain.instance.UserID;
        var kept = KeptReports(user);
        if (kept.RemoveAll(report => report.Id == id) == 0)
            return;
        if (kept.Count == 0)
            Settings.Delete(KeptKey(user));
        else
            StoredJson.Write(KeptKey(user), kept);
    }

    /// <summary>
    /// Sends every report kept for the player who has just signed in, in the order they were made, in the new session. A
    /// link that fails again keeps them for the next sign-in; any answer of the server ends them, as the state that the
    /// sign-in loads next holds what they brought.
    /// </summary>
    public void SendKeptReports()
    {
        foreach (var report in KeptReports(UserMain.instance.UserID))
        {
            if (Json.Parse(report.Fields) is not JsonMap fields)
                continue;
            Log.Info($"{report.Type} is sent again, kept since the link was lost");
            waitQueue.Enqueue(
                new NetData(report.Type, PacketForm.InSession(fields), null)
                {
                    KeptAs = report.Id,
                    IsResend = true,
                    QuietFailure = static () => { },
                }
            );
        }
    }

    /// <summary>
    /// Whether the server has settled the request: it answered with its result, and was not too busy to act. An error
    /// (the session gone after a long absence, say) or an answer that cannot be read leaves it unsettled.
    /// </summary>
    static bool IsAnswered(JsonMap? reply) =>
        reply?.GetValueOrDefault(JsonKey.Data) is JsonMap data && ResultCodeOf(data) != ResultCode.Busy;

    /// <summary>
    /// The answer to a report sent again is neither applied nor shown. Settled, the report is forgotten; an error of the
    /// server ends it too, so that it does not come back at every sign-in; otherwise it is kept for the next.
    /// </summary>
    static void HearResend(NetData request, JsonMap? reply)
    {
        var answer = reply?.GetValueOrDefault(JsonKey.Data) is JsonMap data
            ? $"result {ResultCodeOf(data)}"
            : $"error {reply?.IntOr(JsonKey.ErrCode)}";
        Log.Info($"{request.m_type}, sent again, was answered with {answer}");
        if (IsAnswered(reply) || reply?.ContainsKey(JsonKey.ErrCode) == true)
            ForgetKept(request);
    }
}
