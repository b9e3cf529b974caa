/*
 * Takes the player from the login answer to a fully loaded account. ResultgameLogin either starts
 * the loading, opens the join popup for a new player, or shows why the login was refused. A
 * successful join asks for MemberLogin again, so the new player passes through the same login.
 * Loading is a chain: each answer is applied and then asks for the next step, until the user info,
 * the shop counts and the notices have arrived and End is requested.
 */
using System.Globalization;

namespace Vantorel.Client.Startup.Title;

// The login, the join of a new player and the loading of the player's data.
public sealed partial class TitleManager
{
    const float LoadingSeconds = 2;

    static UserMain Player => UserMain.instance;

    /// <summary>Tells the player that the account is waiting for its deletion.</summary>
    public static void ShowLeavePopup(PopUpUI kind, string account) =>
        PopUpManager.instance.addPopDialog(kind, new LeaveArgs(account));

    void ResultgameLogin(JsonMap data)
    {
        switch (NetManager.ResultCodeOf(data))
        {
            case ResultCode.Success:
                Player.UserID = JsonDecode.toLong(JsonKey.UserID, data);
                URLData.SessionID = JsonDecode.toString(JsonKey.SessionID, data);
                NetLog.Trace($"UserID : {Player.UserID}");
                // Before the player's state is loaded, which then holds what they brought.
                Net.SendKeptReports();
                // This only records the step. The rest of this case therefore runs before OnUpdate
                // starts the first data request.
                setState(TITLESTATE.UserInfo_EtcItLst);
                LoginTimeManager.instance.set_LoginTime();
                ThirdPartyManager.instance.setUserInfo(
                    Main.Instance.Language,
                    Player.UserID,
                    SignIn.m_nLastLgnChnID,
                    SignIn.m_nMarketID
                );
                InAppManager.instance.Init();
                break;
            case ResultCode.AwaitingDeletion:
                var account = "NotFound";
                // The id is optional in this answer; without it the popup shows the text NotFound.
                if (data.ContainsKey(JsonKey.UserID))
                {
                    Player.UserID = JsonDecode.toLong(JsonKey.UserID, data);
                    account = Player.UserID.ToString(CultureInfo.InvariantCulture);
                }
                ShowLeavePopup(
                    GDPRManager.instance.isEUCountry ? PopUpUI.GDPR_LeavePop : PopUpUI.AccDel_LeavePop,
                    account
                );
                break;
            case ResultCode.NoPlayerOnServer:
                PopUpManager.instance.addPopDialog(
                    PopUpUI.MemberJoinPop,
                    new MemberJoinArgs(Texts.Title.JoinQuestion, Texts.Title.JoinRule, NickNameCheck)
                );
                break;
            // Every other code ends in a popup whose OK restarts the game through LoginError.
            case var code:
                PopUpManager.instance.addPopDialog(
                    PopUpUI.NormalPop,
                    new PopupData(LoginRefusal(code, data), LoginError)
                );
                break;
        }
    }

    /// <summary>
    /// Builds the refusal text. Only a suspension reads the server message, as its end time; if
    /// that does not match the expected format exactly, the plain text for the code is returned
    /// without a countdown.
    /// </summary>
    public static string LoginRefusal(int code, JsonMap data)
    {
        var text = Net.ErrText.getResultCodeMsg(code);
        return
            code == ResultCode.Suspended
            && DateTime.TryParseExact(
                NetManager.GetServerMsg(data),
                TimeManager.m_sTimeParser,
                CultureInfo.InvariantCulture,
                DateTimeStyles.None,
                out var end
            )
            ? $"{text}\n\n{Texts.PopUp.TimeRemaining}\n{TimeManager.instance.getCountDownText(end)}"
            : text;
    }

    static void LoginError(PopResult result, object? _)
    {
        if (result == PopResult.OK)
            Main.Instance.RestartGame(false);
    }

    /// <summary>
    /// Checks the name locally first, so a malformed one is answered with false and costs no
    /// request. Otherwise the answer waits for the server's result.
    /// </summary>
    void NickNameCheck(string nickname, PopupTextCheckReturn answer)
    {
        if (TextData.checkUserNickStr(nickname, TextData.LongestNickname))
            Net.registerReq(nickname, data => ResultregisterReq(NetManager.ResultCodeOf(data), answer));
        else
            answer(false);
    }

    void ResultregisterReq(int code, PopupTextCheckReturn answer)
    {
        // AlreadyJoined counts as success, since the player exists either way and can log in. Any
        // other code shows its message and leaves the answer uncalled; MemberJoinPop closes only
        // on true, so it stays open for another try.
        if (code is not (ResultCode.Success or ResultCode.AlreadyJoined))
        {
            PopUpManager.instance.addNetResultCodePopUp(Net.ErrText.getResultCodeMsg(code));
            return;
        }
        Net.SelectUserId = "";
        answer(true);
        UIManager.instance.showLoading(true, LoadingSeconds);
        // Repeats the login that led to the join popup, now that the player exists.
        setState(TITLESTATE.MemberLogin);
        ThirdPartyManager.instance.send_FirstEvent(FB_FirstEvent.TF_Join);
    }

    /// <summary>Heroes come after the equipment and runes they wear, and the parties after the heroes.</summary>
    void LoadPlayerData()
    {
        switch (state)
        {
            case TITLESTATE.UserInfo_EtcItLst:
                UIManager.instance.showLoading(true, LoadingSeconds);
                // This answer does not move the flow; the one to the next request does.
                Net.GetUserInfoEpbItemList(Player.set_EpbItemData);
                Net.GetUserInfoEtcItemList(Then(Player.set_EtcItemData, TITLESTATE.UserInfo_EquipLst));
                break;
            case TITLESTATE.UserInfo_EquipLst:
                Net.GetUserInfoEquipItemList(Then(Player.set_EquipItemData, TITLESTATE.UserInfo_RuneLst));
                break;
            case TITLESTATE.UserInfo_RuneLst:
                Net.GetUserInfoRuneList(Then(Player.set_RuneItemData, TITLESTATE.UserInfo_MonList));
                break;
            case TITLESTATE.UserInfo_MonList:
                Net.GetUserInfoMonList(Then(Player.set_UnitData, TITLESTATE.UserInfoResult));
                break;
            case TITLESTATE.UserInfoResult:
                // Must precede the request, because ReceiveUserInfo passes event progress to the
                // same manager.
                EventManager.instance.InitEventMain();
                Net.GetUserInfo(Guarded(ReceiveUserInfo));
                break;
        }
    }

    /// <summary>
    /// Wraps a handler so that the next step is asked for only after the data is applied. If apply
    /// throws, setState is skipped and the guard reports the failure, so no later step builds on
    /// half-loaded data.
    /// </summary>
    netReceiveDataDel Then(netReceiveDataDel apply, TITLESTATE next) =>
        Guarded(data =>
        {
            apply(data);
            setState(next);
        });

    /// <summary>
    /// Spreads one answer over several managers. The flow itself goes on through the shop count
    /// request sent midway, not through the end of this method.
    /// </summary>
    void ReceiveUserInfo(JsonMap data)
    {
        Player.set_UserData(data, true);
        QuestManager.instance.Receive_AllQuestData(data, true);
        FriendManager.instance.initFriendMain();
        EventManager.instance.updateEventProgressData(data);
        GuildManager.instance.updateGuildWarData(data);
        GuildManager.instance.update_RaidData(data);
        Net.SendShopCntLst(Guarded(ReceiveShopCounts));
        AbyssTowerManager.instance.set_SeasonData(data);
        NetSocketManager.instance.Init(true);
        NetSocketManager.instance.Connect();
    }

    /// <summary>
    /// Last link but one of the chain: it stores the counts and asks for the notices, whose answer
    /// leads to End.
    /// </summary>
    void ReceiveShopCounts(JsonMap data)
    {
        Player.set_UserShopBuyCnt(data, true);
        ScoutManager.instance.init();
        Net.getNotice(
            Main.Instance.Language,
            Then(notices => Player.noticeData.setData(notices.Objects(JsonKey.NoticeLst)), TITLESTATE.End)
        );
    }
}
