/*
 * Keeps the player's sign-in state, stores it in the settings and passes sign-in work to the
 * platform services. init loads the stored channel and ids, after which checkLastLogin resumes
 * them or Login starts afresh; both end in SignedIn. Logout removes the stored values. For guests
 * it also hands binding results over to OnUpdate, collects the rewards, and settles which account
 * survives when the guest's id has changed.
 */
using System.Globalization;

namespace Vantorel.Client.Platform.SignIn;

/// <summary>
/// ProgressLogIn lasts while the services work on a login, and LogInWait is what a failed attempt
/// leaves behind. LogIn is the only state that counts as signed in, and a successful logout returns
/// to None.
/// </summary>
public enum LogInState
{
    None,
    LogInWait,
    ProgressLogIn,
    LogIn,
}

/// <summary>Who the player is towards the sign-in providers. A restart to the title leaves the player signed in.</summary>
public sealed class PlatformManager : Singleton<PlatformManager>
{
    public const string LgnChnIDKey = "QV7LgnChID";
    const string LgnChnPID = "QV7LgnChPID";
    const string LgnChnGuestPID = "QV7LgnGuestPID";
    /// <summary>
    /// Sent as the id given up when the new login id has no account of its own.
    /// </summary>
    const string NoAccount = "0";

    readonly PlatformNativeExtension services = new(new PlatformPlugInAndroid());
    /// <summary>
    /// Filled by the server's reply to a channel change and emptied once GuestBindingRewardPop has
    /// shown it.
    /// </summary>
    readonly List<ItemData> m_pGuestRewardList = [];
    string m_sLastLgnID = "";
    /// <summary>
    /// The guest id from an earlier session. guestUserLgnPIDCheck compares it with the current id
    /// to notice a change.
    /// </summary>
    string m_sLastLgnGuestID = "";
    (PlatformResultDel Done, LgnChnID Channel, bool Success, string Text)? finishedBinding;

    public LogInState m_LogInState { get; private set; }

    /// <summary>The player's only credential: never log it.</summary>
    public string m_sPlatformID { get; set; } = "";
    public int m_nMarketID { get; private set; } = (int)MaketID.SandBox;
    public LgnChnID m_nLastLgnChnID { get; private set; }

    /// <summary>A guest has reached a level at which the lobby offers to bind the account.</summary>
    public bool isGuestAccBindingPop { get; set; }

    public bool IsPlatformValid => m_LogInState == LogInState.LogIn;
    public bool isGuestMode => m_nLastLgnChnID == LgnChnID.Guest;

    /// <summary>The login id for the chosen server.</summary>
    public string userID => Settings.GetString(LgnSelectAccKey) is [_, ..] selected ? selected : m_sPlatformID;

    /// <summary>
    /// Platform id and server name are part of the key, so each pairing has its own selection. Id
    /// "77" on server "East" gives "77EastLgnSelectAcc"; without a server the name is simply left
    /// out.
    /// </summary>
    public string LgnSelectAccKey => $"{m_sPlatformID}{URLData.ServerData?.Name}LgnSelectAcc";
    public string LgnSelectUserID => SelectUserIDKeyOf(URLData.ServerData);

    public string SelectUserIDKeyOf(ServerData? server) => $"{m_sPlatformID}{server?.Name}LgnSelectUserID";

    /// <summary>
    /// Has to finish before checkLastLogin, which relies on the values loaded here. They are loaded
    /// whether or not the services report success.
    /// </summary>
    public void init(PlatformResultDel done) =>
        services.Init(
            (success, text) =>
            {
                m_nLastLgnChnID = (LgnChnID)Settings.GetInt(LgnChnIDKey, (int)m_nLastLgnChnID);
                m_sLastLgnID = Settings.GetString(LgnChnPID, m_sLastLgnID);
                if (isGuestMode)
                {
                    // Without a stored guest id, the last login id takes its place. It is written
                    // back at once under its own key, because Login overwrites LgnChnPID and the
                    // earlier id would otherwise be lost.
                    m_sLastLgnGuestID = Settings.GetString(LgnChnGuestPID, m_sLastLgnID);
                    Settings.SetString(LgnChnGuestPID, m_sLastLgnGuestID);
                }
                m_nMarketID = PlatformNativeExtension.PlatformMarketID;
                done(success, text);
            }
        );

    /// <summary>Resumes the stored sign-in. Only a guest's goes to the services again.</summary>
    public void checkLastLogin(PlatformResultDel done)
    {
        if (isGuestMode)
            Login(LgnChnID.Guest, done);
        else if (m_nLastLgnChnID == LgnChnID.None || m_sLastLgnID == "")
            done(false, "");
        else
        {
            done(true, "");
            SignedIn(m_sLastLgnID);
            // This path skips services.Login, which would have set the channel. Without it, a
            // later Logout would not know which provider to sign out of.
            services.m_LgnChnID = m_nLastLgnChnID;
        }
    }

    public void Login(LgnChnID channel, PlatformResultDel done)
    {
        m_LogInState = LogInState.ProgressLogIn;
        services.Login(
            channel,
            (success, text) =>
            {
                Log.Info($"onLoginResult : {success}");
                // Stays only after a failure. On success SignedIn moves the state on to LogIn
                // before done runs.
                m_LogInState = LogInState.LogInWait;
                if (success)
                {
                    SignedIn(text);
                    StoreChannel(channel);
                    Settings.SetString(LgnChnPID, text);
                }
                done(success, text);
            }
        );
    }

    public void Logout(PlatformResultDel done) =>
        services.LogOut(
            (success, text) =>
            {
                // A failed logout leaves the player signed in, with the stored values untouched.
                m_LogInState = success ? LogInState.None : LogInState.LogIn;
                if (success)
                {
                    // Must come before the ids are cleared: LgnSelectAccKey is built from
                    // m_sPlatformID, so with an empty id it would name a different entry and the
                    // real one would remain.
                    foreach (var key in (string[])[LgnSelectAccKey, LgnChnPID, LgnChnIDKey, LgnChnGuestPID])
                        Settings.Delete(key);
                    m_nLastLgnChnID = LgnChnID.None;
                    m_sPlatformID = m_sLastLgnGuestID = NetManager.instance.SelectUserId = "";
                }
                done(success, text);
            }
        );

    /// <summary>The answer comes in a later frame, when the provider's own dialog has gone.</summary>
    public void GuestBinind(LgnChnID channel, PlatformResultDel done) =>
        services.GuestBinind(channel, (success, text) => finishedBinding = (done, channel, success, text));

    /// <summary>The result callback of the notice that a binding succeeded.</summary>
    public void GuestBindingRewardPop(PopResult result, object? param)
    {
        // The spread makes a new collection, so clearing the list on the next line does not empty
        // the popup.
        UIManager.instance.make_GetItemPopup([.. m_pGuestRewardList]);
        m_pGuestRewardList.Clear();
    }

    /// <summary>When a guest's id has changed, moves the old id's account on the chosen server to the new id.</summary>
    public void guestUserLgnPIDCheck(PlatformResultDel done)
    {
        // Both ids are captured now, so the later callbacks work with the pair that was checked
        // even if the fields change meanwhile.
        var (oldId, newId) = (m_sLastLgnGuestID, m_sPlatformID);
        // Nothing to move for a player who is not a guest, has no earlier id, or still has the
        // same one; these count as success without a request.
        if (!isGuestMode || oldId == "" || oldId == newId)
            done(true, "");
        else
            NetManager.instance.checkGuestUserInfo(oldId, newId, ReceiveAccounts);

        void ReceiveAccounts(JsonMap data)
        {
            // Also covers a successful reply without an account under the old id. Report then
            // passes on success, since there is nothing to move.
            if (
                NetManager.ResultCodeOf(data) != ResultCode.Success
                || data.GetValueOrDefault(JsonKey.PLgnID) is not JsonMap oldEntry
            )
            {
                Report(data);
                return;
            }
            var oldAccount = new LgnUserData(oldEntry, oldId);
            // With accounts under both ids the player has to choose. With only the old one there
            // is no conflict, so it is kept without asking.
            if (data.GetValueOrDefault(JsonKey.NLgnID) is JsonMap newEntry)
                PopUpManager.instance.addPopDialog(
                    PopUpUI.GuestAccSelectPopUP,
                    new GuestAccSelectArgs(oldAccount, new LgnUserData(newEntry, newId)) { Answered = Chosen }
                );
            else
                Keep(oldAccount.userID, NoAccount);
        }

        void Chosen(PopResult result, object? choice)
        {
            // Anything but a Yes with a pair of ids ends as a failure with an empty text, and no
            // request is sent.
            if (result == PopResult.Yes && choice is (string kept, string dropped))
                Keep(kept, dropped);
            else
                done(false, "");
        }

        void Keep(string kept, string dropped) =>
            NetManager.instance.changeGuestUserID(
                newId,
                oldId,
                kept,
                dropped,
                data =>
                {
                    // The title may already have picked the account that has just been given up.
                    if (NetManager.ResultCodeOf(data) == ResultCode.Success)
                        NetManager.instance.SelectUserId = kept;
                    Report(data);
                }
            );

        void Report(JsonMap data)
        {
            var code = NetManager.ResultCodeOf(data);
            done(code == ResultCode.Success, code.ToString(CultureInfo.InvariantCulture));
        }
    }

    protected override void OnUpdate()
    {
        // The pattern fails on null, so a frame without a finished binding ends here.
        if (finishedBinding is not var (done, channel, success, text))
            return;
        // Cleared before the callbacks run, so a result is delivered once and a binding started
        // from done is not wiped out.
        finishedBinding = null;
        Log.Info($"Binding to {channel}: {success}");
        if (success)
        {
            StoreChannel(channel);
            NetManager.instance.ChgLgnChn(reply => m_pGuestRewardList.AddRange(reply.Changes));
        }
        done(success, text);
    }

    void SignedIn(string platformID)
    {
        m_sPlatformID = platformID;
        m_nMarketID = PlatformNativeExtension.PlatformMarketID;
        m_LogInState = LogInState.LogIn;
    }

    /// <summary>
    /// Sets the field, the services' copy and the stored setting together. The services' copy
    /// decides which provider Logout addresses, and the stored one is what init reads at the next
    /// start.
    /// </summary>
    void StoreChannel(LgnChnID channel)
    {
        m_nLastLgnChnID = services.m_LgnChnID = channel;
        Settings.SetInt(LgnChnIDKey, (int)channel);
    }
}
