using System.Collections.Frozen;
using System.Security.Cryptography;

namespace Vantorel.Client.Net;

/// <summary>The client of the game server: one request at a time, in the order they were queued.</summary>
public sealed partial class NetManager : Singleton<NetManager>
{
    public static readonly TimeSpan RequestTimeout = TimeSpan.FromSeconds(60);

    readonly Queue<NetData> waitQueue = [];
    HttpCall? www;

    /// <summary>The request in flight, being answered, or waiting for the answer to the retry question.</summary>
    NetData? sendData;
    bool m_bShowRetryPop;

    /// <summary>The question that a request which did not get through waits on.</summary>
    PopupData? m_RetryQuestion;
    NetErrData? m_ErrText;

    public bool bConnecting => www != null || waitQueue.Count > 0;

    /// <summary>Whether a request has gone out and its reply has not come yet: the input is off meanwhile.</summary>
    public bool InFlight => www is { IsPending: true };

    /// <summary>Inside a reply callback, the request that is being answered.</summary>
    public NetRequest getNowNetReq => sendData?.m_type ?? NetRequest.BaseURL;

    public NetErrData ErrText => m_ErrText ??= new(Main.Instance.Language);

    public static string GetServerMsg(JsonMap map) => map.TextOr(JsonKey.Msg);

    public static int ResultCodeOf(JsonMap data) => data.IntOr(JsonKey.ResultCode);

    /// <summary>Queues a request. Without <paramref name="del"/> even a refusal goes unnoticed.</summary>
    public void sendMessage(
        NetRequest type,
        PacketForm form,
        netReceiveDataDel? del = null,
        netReceiveDataDel? resultDel = null
    )
    {
        Asked++;
        waitQueue.Enqueue(Kept(new NetData(type, form, del, resultDel)));
        Pointer.Asked();
    }

    /// <summary>How many requests the game's own actions have put in line, for whoever watches what a press did.</summary>
    public int Asked { get; private set; }

    /// <summary>The texts are read again, in the language then current, when one is next needed.</summary>
    public void releaseNetErrText() => m_ErrText = null;

    /// <summary>What to tell the player about a reply whose result code is not 0.</summary>
    public string RefusalText(JsonMap data) =>
        GetServerMsg(data) is [_, ..] message ? message : ErrText.getResultCodeMsg(ResultCodeOf(data));

    /// <summary>Drops every request, without callbacks, and gives the input back to the player.</summary>
    public void disconnectWWW()
    {
        Abandon();
        StopAllRoutines();
        m_HeldReplies.Clear();
        m_bShowRetryPop = false;
        Pointer.InputEnabled = true;
        UIManager.instance.showNetConnecting(false);
    }

    protected override void OnUpdate()
    {
        // Whatever clears every popup (an auto-repeated battle starting over, say) takes the question along: it is asked
        // again, since the link waits for its answer.
        if (m_bShowRetryPop && m_RetryQuestion is { } question && !IsAsking(question))
            PopUpManager.instance.addPopDialog(PopUpUI.NetErrorPop, question);
        if (www is { IsPending: false } ended && sendData is { } answered)
            Finish(ended, answered);
        // A reply's callback often asks the next thing at once, and that goes out in the same frame.
        if (www == null && init && !m_bShowRetryPop && URLData.WebServerURL != "" && waitQueue.TryDequeue(out var next))
        {
            next.m_data.MakeJsonData(next.m_type.IsProtected());
            connectServer(next);
        }
        CatchUpWithDay();
    }

    protected override void OnQuit() => Abandon();

    protected override void OnDestroy() => Abandon();

    void Abandon()
    {
        waitQueue.Clear();
        www?.Abort();
        (www, sendData) = (null, null);
    }

    void connectServer(NetData request)
    {
        NetLog.Trace($"connectServer : {request.webURL}");
        m_bShowRetryPop = false;
        UIManager.instance.showNetConnecting(true);
        Pointer.InputEnabled = false;
        sendData = request;
        NoteAsked(request.m_type);
        www = request.m_data.Post(request.webURL);
    }

    void Finish(HttpCall call, NetData request)
    {
        // An effect under way took the input, and gives it back when it ends or stops.
        if (!UIManager.instance.InputTaken)
            Pointer.InputEnabled = true;
        if (waitQueue.Count == 0)
            UIManager.instance.showNetConnecting(false);
        try
        {
            if (call.State == HttpState.Done)
                checkReciveData(request, call.Text);
            else
                setTimeOutError(request, call.Error);
        }
        finally
        {
            www = null;
            if (!m_bShowRetryPop)
                sendData = null;
        }
    }

    void checkReciveData(NetData request, string text)
    {
        // The server answers every request with an envelope, so an empty reply is a damaged one even when nobody listens:
        // the server may well have acted on it, as on a purchase whose goods the player would otherwise never see go.
        if (request.m_type == NetRequest.HeartBeat)
            return;
        var read = Read(request.m_type, text);
        if (request.IsResend)
        {
            HearResend(request, read);
            return;
        }
        if (IsAnswered(read))
            ForgetKept(request);
        if (read is not { } reply)
            setNetworkSytaxError(request);
        else if (reply.ContainsKey(JsonKey.ErrCode))
            setNetworkErrorCode(
                request,
                GetServerMsg(reply) is [_, ..] message
                    ? message
                    : ErrText.getErrMsg(JsonDecode.toInt(JsonKey.ErrCode, reply))
            );
        else if (request.m_del is { } callback)
        {
            if ((reply.GetValueOrDefault(JsonKey.Data) ?? new JsonMap()) is JsonMap data)
                Deliver(request, callback, data);
            else
                setNetworkSytaxError(request);
        }
        // Nobody listens, and a refusal stays quiet; an accepted reply is still applied, quests and events included, so the
        // player follows the server and no progress that it reports is lost.
        else if (reply.GetValueOrDefault(JsonKey.Data) is JsonMap data && ResultCodeOf(data) == ResultCode.Success)
            Deliver(request, IgnoreReply, data);
    }

    /// <summary>A reply that a presentation would hold and that nobody shows is applied at once.</summary>
    void IgnoreReply(Reply reply) => ApplyHeld(reply);

    static JsonMap? Read(NetRequest type, string text)
    {
        try
        {
            if (GameData.ProtectMode && type.IsProtected())
                text = ClientSettings.Current.PayloadKeys.Decrypt(text);
        }
        catch (CryptographicException)
        {
            return null;
        }
        if (TextData.m_debug)
            NetLog.Trace($"{text}\n{TimeManager.instance.Now}");
        return Json.Parse(text) as JsonMap;
    }

    void Deliver(NetData request, netReceiveDataDel callback, JsonMap data)
    {
        var accepted = ResultCodeOf(data) == ResultCode.Success;
        NoteDayOf(request.m_type, accepted);
        if (data.ContainsKey(JsonKey.PostLastTime))
            UserMain.instance.set_PostTime(JsonDecode.toString(JsonKey.PostLastTime, data));
        if (request.m_type.IsMember())
            callback(accepted ? Applied(request.m_type, data) : new(data));
        else if (!accepted)
        {
            request.m_resultDel?.Invoke(new(data));
            UIManager.instance.showNetConnecting(false);
            if (TitleManager.WaitsFor(request.m_type))
                PopUpManager.instance.addAlertPopDialog(RefusalText(data), Main.Instance.RestartPopResult);
            else if (!(RefusalHearers.TryGetValue(ResultCodeOf(data), out var hears) && hears(RefusalText(data))))
                PopUpManager.instance.addNetResultCodePopUp(RefusalText(data));
        }
        else
        {
            callback(Applied(request.m_type, data));
            QuestManager.instance.Receive_AllQuestData(data, false);
            EventManager.instance.updateEventProgressData(data);
        }
    }

    /// <summary>
    /// The refusals that a feature answers in its own way: each is handed the message and says whether it took the
    /// refusal. Any other refusal, or one not taken, shows its message.
    /// </summary>
    static readonly FrozenDictionary<int, Func<string, bool>> RefusalHearers = new Dictionary<int, Func<string, bool>>
    {
        [ResultCode.NotInGuild] = static message => GuildManager.instance.HearNotInGuild(message),
    }.ToFrozenDictionary();

    /// <summary>
    /// Requests whose callbacks apply the reply to the player themselves, at a moment of their own. Every other
    /// accepted reply is applied before its callback runs.
    /// </summary>
    public static readonly FrozenSet<NetRequest> AppliedByCallback = FrozenSet.ToFrozenSet([
        // The whole user information, a full load that the login and the lobby's new day take with their flag.
        NetRequest.GetUserInfos,
        // The login's lists, which fill the bags afresh instead of adding to them.
        NetRequest.GetMonLst,
        NetRequest.GetEtcItLst,
        NetRequest.GetEpbLst,
        NetRequest.GetEquipList,
        NetRequest.GetRuneLst,
        // The events, which the first-purchase flag of the same reply is read against.
        NetRequest.GetEvLst,
        // Presentations that show the old values until their effect ends, then apply the reply.
        NetRequest.MonSkLvUp,
        NetRequest.EquipRef,
        NetRequest.MonCreate,
        NetRequest.RuneRef,
        NetRequest.RuneChgStat,
        NetRequest.MonLvUpPrivEquip,
        NetRequest.EquiTrd,
        NetRequest.EquiAntq,
        NetRequest.MonsCps,
        NetRequest.MakeEqui,
        // A letter's gift, which a bag found full leaves unapplied.
        NetRequest.GetPostRecv,
        // The members of a joint expedition, whose list shares its name with the player's own heroes.
        NetRequest.AlinEpdtMonLst,
        // A market listing in full, whose piece or rune is another player's and must not join the bag.
        NetRequest.GetTrscItemInfos,
    ]);

    /// <summary>The presentations among <see cref="AppliedByCallback"/>, whose replies are held until their effect ends.</summary>
    static readonly FrozenSet<NetRequest> Presented = FrozenSet.ToFrozenSet([
        NetRequest.MonSkLvUp,
        NetRequest.EquipRef,
        NetRequest.MonCreate,
        NetRequest.RuneRef,
        NetRequest.RuneChgStat,
        NetRequest.MonLvUpPrivEquip,
        NetRequest.EquiTrd,
        NetRequest.EquiAntq,
        NetRequest.MonsCps,
        NetRequest.MakeEqui,
    ]);

    /// <summary>
    /// Replies that presentations hold. Replies carry absolute counts, so an older one taken after a newer one would undo
    /// it: each reply that arrives applies the held ones first.
    /// </summary>
    readonly List<JsonMap> m_HeldReplies = [];

    /// <summary>Whether a presentation still holds a reply, its effect playing.</summary>
    public bool HoldsReplies => m_HeldReplies.Count > 0;

    Reply Applied(NetRequest type, JsonMap data)
    {
        while (m_HeldReplies.Count > 0)
            ApplyHeld(m_HeldReplies[0]);
        if (!AppliedByCallback.Contains(type))
            return Reply.Apply(data);
        var reply = new Reply(data);
        if (Presented.Contains(type))
            m_HeldReplies.Add(reply);
        return reply;
    }

    /// <summary>
    /// Applies a presentation's reply once: when its effect ends, or before a later reply if that comes first. Every
    /// presentation takes its reply so, also when its screen goes before the effect ends.
    /// </summary>
    public void ApplyHeld(JsonMap reply)
    {
        if (m_HeldReplies.Remove(reply))
            UserMain.instance.update_serverData(reply, null);
    }

    void setTimeOutError(NetData request, string reason)
    {
        Log.Warning($"{request.m_type} did not reach the server: {reason}");
        UIManager.instance.showNetConnecting(false);
        if (request.QuietFailure != null)
        {
            request.QuietFailure();
            return;
        }
        m_bShowRetryPop = true;
        m_RetryQuestion = new PopupData(PopupType.Choise, "", Texts.PopUp.RetryConnection, TimeOutPopResult);
        PopUpManager.instance.addPopDialog(PopUpUI.NetErrorPop, m_RetryQuestion);
    }

    static bool IsAsking(PopupData question) =>
        PopUpManager.instance.get_PopupList().Any(popup => popup.get_PopupData() == question);

    /// <summary>A retry sends the very same text, so the server can tell it from a new request by its "Seq".</summary>
    void TimeOutPopResult(PopResult result, object? _)
    {
        if (result == PopResult.Yes && sendData != null)
            connectServer(sendData);
        else
            Main.Instance.RestartGame(false);
    }

    void setNetworkSytaxError(NetData request) =>
        setNetworkErrorCode(request, Texts.PopUp.BadReply(request.m_type, "NetworkSytaxError"));

    void setNetworkErrorCode(NetData request, string message)
    {
        if (request.QuietFailure != null)
            request.QuietFailure();
        else
            PopUpManager.instance.addNetworkAlertPopDialog(message);
        disconnectWWW();
    }

    void Send(NetRequest type, netReceiveDataDel? del, params ReadOnlySpan<(string, object?)> fields) =>
        sendMessage(type, PacketForm.InSession().With(fields), del);

    void SendAndHearRefusal(
        NetRequest type,
        netReceiveDataDel? del,
        netReceiveDataDel? resultDel,
        params ReadOnlySpan<(string, object?)> fields
    ) => sendMessage(type, PacketForm.InSession().With(fields), del, resultDel);

    void SendOutsideSession(NetRequest type, netReceiveDataDel? del, params ReadOnlySpan<(string, object?)> fields) =>
        sendMessage(type, new PacketForm().With(fields), del);

    /// <summary>The value of a field that is only sent under a condition.</summary>
    static object? When(bool condition, object value) => condition ? value : null;

    static int Flag(bool value) => value ? 1 : 0;
}
