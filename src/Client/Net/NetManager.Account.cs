/*
 * Builds the requests for version, notice, reference tables, sign-up, login and changes to the
 * account. Those that cannot count on a session go through SendOutsideSession and carry their own
 * ids, while Send serves the ones made after login. The two guest requests pass one callback twice
 * to hear success and refusal alike, and getAccountInfo queues its own NetData. Sign-in state is
 * read when a method is called, so PlatformManager and URLData must be up to date by then.
 */
using static Vantorel.Protocol.Wire.JsonKey;

namespace Vantorel.Client.Net;

// Requests before and around the login.
public sealed partial class NetManager
{
    static PlatformManager SignIn => PlatformManager.instance;

    /// <summary>
    /// The market id goes out as MktIdx here but as Market in getNotice, so check the key when
    /// copying fields between requests.
    /// </summary>
    public void getServerVersion(netReceiveDataDel? del) =>
        SendOutsideSession(NetRequest.GetVersion, del, (MktIdx, SignIn.m_nMarketID));

    public void getNotice(SupportLanguage language, netReceiveDataDel? del) =>
        SendOutsideSession(
            NetRequest.GetNotice,
            del,
            (Market, SignIn.m_nMarketID),
            (JsonKey.Version, URLData.GAME_VERSION),
            (LggCd, (int)language)
        );

    /// <summary>
    /// Asks for one table under IDX; the overload for several uses the same request with LstIdx
    /// instead.
    /// </summary>
    public void getTableData(SupportLanguage language, int market, int tableId, netReceiveDataDel? del) =>
        SendOutsideSession(
            NetRequest.GetReferenceDB,
            del,
            (IDX, tableId),
            (Market, market),
            (JsonKey.Version, URLData.GAME_VERSION),
            (LggCd, (int)language)
        );

    /// <summary>
    /// The ids travel as one text: 3, 7 and 12 become "3,7,12".
    /// </summary>
    public void getTableData(SupportLanguage language, int market, IEnumerable<int> tableIds, netReceiveDataDel? del) =>
        SendOutsideSession(
            NetRequest.GetReferenceDB,
            del,
            (LstIdx, string.Join(',', tableIds)),
            (Market, market),
            (JsonKey.Version, URLData.GAME_VERSION),
            (LggCd, (int)language)
        );

    public void getTablePassLstData(netReceiveDataDel? del) => SendOutsideSession(NetRequest.GetReferenceDBTime, del);

    public void getServerTime(netReceiveDataDel? del) => SendOutsideSession(NetRequest.GetServerTime, del);

    /// <summary>
    /// Key and message share one text, split only by a slash, so a key with a slash in it would
    /// blur where the message begins. There is no callback.
    /// </summary>
    public void SendSessionUpdate(string key, string message) =>
        Send(NetRequest.TextLog, null, (JsonKey.Text, $"{key}/{message}"));

    /// <summary>The callback also hears a refusal.</summary>
    public void changeGuestUserID(
        string keptLoginId,
        string droppedLoginId,
        string keptUserId,
        string droppedUserId,
        netReceiveDataDel? del
    ) =>
        sendMessage(
            NetRequest.ChgLgnID,
            new PacketForm().With(
                (UseLgnID, keptLoginId),
                (DelLgnID, droppedLoginId),
                (UserID, keptUserId),
                (DelUserID, droppedUserId)
            ),
            del,
            del
        );

    /// <summary>The callback also hears a refusal.</summary>
    public void checkGuestUserInfo(string oldLoginId, string newLoginId, netReceiveDataDel? del) =>
        sendMessage(
            NetRequest.ChkChgLgnID,
            new PacketForm().With((NLgnID, newLoginId), (PLgnID, oldLoginId)),
            del,
            del
        );

    /// <summary>
    /// The time offset is sent in whole minutes, so nine hours ahead of UTC is 540 and three and a
    /// half behind is -210. The server index is that of the chosen server, and null when none is
    /// chosen.
    /// </summary>
    public void registerReq(string nickname, netReceiveDataDel? del) =>
        SendOutsideSession(
            NetRequest.SetMemberJoin,
            del,
            (LgnID, SignIn.userID),
            (MktIdx, SignIn.m_nMarketID),
            (PNID, PushId()),
            (NkNm, nickname),
            (LggCd, (int)Main.Instance.Language),
            (LgnChn, (int)SignIn.m_nLastLgnChnID),
            (DiffMin, (int)Clock.UtcOffset.TotalMinutes),
            (SerIdx, URLData.ServerData?.Index)
        );

    /// <summary>
    /// The server comes from the argument, not from URLData as in registerReq. LgnID is the id of
    /// the sign-in, and UserID the account on that server.
    /// </summary>
    public void login(int serverIdx, string userId, netReceiveDataDel? del)
    {
        // Switched on before the request is queued; nothing in this method switches it off again.
        GameData.ProtectMode = true;
        SendOutsideSession(
            NetRequest.SetMemberLogin,
            del,
            (LgnID, SignIn.userID),
            (MktIdx, SignIn.m_nMarketID),
            (PNID, PushId()),
            (JsonKey.Version, URLData.GAME_VERSION),
            (LgnChn, (int)SignIn.m_nLastLgnChnID),
            (LggCd, (int)Main.Instance.Language),
            (SerIdx, serverIdx),
            (UserID, userId)
        );
    }

    /// <summary>The one request that fails quietly: the callback then gets null.</summary>
    public void getAccountInfo(Action<JsonMap?> del)
    {
        var form = new PacketForm().With(
            (LgnID, SignIn.userID),
            (Market, SignIn.m_nMarketID),
            (OS, URLData.SystemOS),
            (LgnChn, (int)SignIn.m_nLastLgnChnID)
        );
        // Queued directly because QuietFailure is set on the NetData itself. A reply without data
        // arrives as an empty map, so the callback can tell it from the null of a failure.
        waitQueue.Enqueue(
            new NetData(NetRequest.SetMemberCheck, form, data => del(data)) { QuietFailure = () => del(null) }
        );
    }

    /// <summary>
    /// Sends the channel held in m_nLastLgnChnID, so that must already be the new one.
    /// </summary>
    public void ChgLgnChn(netReceiveDataDel? del) =>
        Send(
            NetRequest.ChgLgnChn,
            del,
            (LgnID, SignIn.userID),
            (MktIdx, SignIn.m_nMarketID),
            (LgnChn, (int)SignIn.m_nLastLgnChnID)
        );

    public void Send_RemoveMember(netReceiveDataDel? del) => Send(NetRequest.RemoveMember, del);

    /// <summary>
    /// LgnID is filled from m_sPlatformID here, not from userID as in the other requests.
    /// </summary>
    public void GetLgnInfos(netReceiveDataDel? del) =>
        SendOutsideSession(NetRequest.GetLgnInfos, del, (LgnID, SignIn.m_sPlatformID));

    /// <summary>
    /// Runs outside the session and so names the account itself, which Send_RemoveMember does not.
    /// </summary>
    public void Send_RemoveCancel(netReceiveDataDel? del) =>
        SendOutsideSession(NetRequest.RemoveCancle, del, (UserID, UserMain.instance.UserID));

    /// <summary>
    /// The assignment is also the result, so the placeholder is kept in URLData.PNID and later
    /// calls send the same one.
    /// </summary>
    static string PushId() =>
        URLData.PNID is "" ? URLData.PNID = ClientSettings.Current.PlaceholderPushId : URLData.PNID;
}
