/*
 * Drives the title flow as a state machine. setState records a step, and OnUpdate makes it the
 * current one in the next frame and runs it once through updateState. A step either asks for its
 * successor at once or leaves that to the callback of a popup, the sign-in platform or a request;
 * until then nothing is recorded and the flow rests. GameLoginWait has no case here, so it rests
 * until setState is called from outside. Exceptions in guarded handlers end in an error popup that
 * quits the game.
 */
namespace Vantorel.Client.Startup.Title;

/// <summary>Everything between the title screen's appearance and the lobby, one step a frame.</summary>
public sealed partial class TitleManager : Singleton<TitleManager>
{
    /// <summary>
    /// Key of the setting that AskConsent sets to 1 and the GameAgree step reads.
    /// </summary>
    const string GameAgreeKey = "QV7A";
    const int FramesAfterPlatformInit = 3;

    /// <summary>
    /// The step waiting for the next frame, or None. There is room for one, so the last call in a
    /// frame wins.
    /// </summary>
    TITLESTATE m_nextTitleState;

    /// <summary>The step applied last.</summary>
    public TITLESTATE state { get; private set; }

    /// <summary>The title screen presses start by itself.</summary>
    public bool bAutoStart { get; set; }

    /// <summary>The sign-in platform is ready; the title screen then counts <see cref="initComCnt"/> frames down.</summary>
    public bool initCom { get; private set; }
    public int initComCnt { get; set; }

    static NetManager Net => NetManager.instance;
    static PlatformManager SignIn => PlatformManager.instance;

    /// <summary>Whether the flow cannot go on once this request has been refused.</summary>
    public static bool WaitsFor(NetRequest request) =>
        Main.Instance.MainState == MainState.Title
        && request
            is NetRequest.GetVersion
                or NetRequest.GetNotice
                or NetRequest.GetReferenceDB
                or NetRequest.GetReferenceDBTime
                or NetRequest.GetUserInfos
                or NetRequest.GetMonLst
                or NetRequest.GetEtcItLst
                or NetRequest.GetEquipList
                or NetRequest.GetRuneLst
                or NetRequest.ShopCntLst;

    /// <summary>Asks for a step in the next frame, in place of one asked for before. None cancels.</summary>
    public void setState(TITLESTATE next)
    {
        NetLog.Trace($"NextTitle State = {next}");
        m_nextTitleState = next;
        // A new title screen must not act on the step at which the last pass was given up.
        if (next == TITLESTATE.None)
            state = next;
    }

    public void TouchGuestLoginButton() => SignInWith(LgnChnID.Guest);

    public void SignInWith(LgnChnID channel)
    {
        // Once the platform is valid, further presses do nothing.
        if (!SignIn.IsPlatformValid)
            SignIn.Login(channel, platformLoginResultDel);
    }

    /// <summary>Shows a failure that the flow cannot recover from, and quits.</summary>
    public void ErrorPopup(string message)
    {
        // Names the step at which the flow stopped: a message "timeout" during VersionCheck reads
        // "(VersionCheck :timeout)".
        var text = $"({state} :{message})";
        Log.Warning(text);
        PopUpManager.instance.addPopDialog(
            PopUpUI.NormalPop,
            new PopupData(PopupType.Notice, "ERROR", text, (_, _) => Main.Instance.ApplicationQuit())
        );
    }

    /// <summary>
    /// The waiting step is cleared before it runs, because the step may call setState itself;
    /// clearing it afterwards would lose that request. ResourceDown, for example, records
    /// ResourceLoad, which then runs one frame later.
    /// </summary>
    protected override void OnUpdate()
    {
        if (m_nextTitleState == TITLESTATE.None)
            return;
        (state, m_nextTitleState) = (m_nextTitleState, TITLESTATE.None);
        NetLog.Trace($"Title State = {state}");
        updateState();
    }

    void updateState()
    {
        switch (state)
        {
            case TITLESTATE.Init:
                // Reset before init, so that a callback arriving at once is not overwritten.
                bAutoStart = initCom = false;
                SignIn.init(PlatformReady);
                break;
            // Passes by players in other languages and those who have agreed already. A Korean
            // player without the stored 1 reaches the next case and gets the popup.
            case TITLESTATE.GameAgree
                when Main.Instance.Language != SupportLanguage.ko || Settings.GetInt(GameAgreeKey) == 1:
                setState(TITLESTATE.GDPR);
                break;
            case TITLESTATE.GameAgree:
                AskConsent(PopUpUI.TermsOfServicePop, GameAgreeKey, TITLESTATE.GDPR);
                break;
            case TITLESTATE.GDPR:
                Main.Instance.checkEU(NativeBinding.getCountry(), CountryChecked);
                break;
            // No successor is asked for here, and the result of checkLastLogin is not used. With a
            // valid platform no case matches and the step does nothing.
            case TITLESTATE.PlatformLogin when !SignIn.IsPlatformValid:
                SignIn.checkLastLogin((_, _) => { });
                break;
            case TITLESTATE.InitNet:
                Net.InitNet(SignIn.m_nMarketID, ServersListed);
                break;
            case TITLESTATE.VersionCheck:
                Net.getServerVersion(Guarded(getVersionRecive));
                break;
            case TITLESTATE.ResourceDown:
                setState(TITLESTATE.ResourceLoad);
                break;
            case TITLESTATE.ResourceLoad:
                TimeManager.instance.GetServerTime();
                setState(TITLESTATE.LoadTableData);
                break;
            case TITLESTATE.LoadTableData:
                // A new object for each pass, since it keeps a queue of cached tables and a
                // failure flag that makes it ignore all later answers.
                new TableRefresh(done: () => setState(TITLESTATE.GetServerTime), failed: ReportFailure).Start();
                break;
            case TITLESTATE.GetServerTime:
                TimeManager.instance.GetServerTime();
                setState(TITLESTATE.MemberLogin);
                break;
            case TITLESTATE.MemberLogin:
                // A server must have been chosen by now; the exclamation mark checks nothing, and
                // a null throws here.
                Net.login(URLData.ServerData!.Index, Net.SelectUserId, ResultgameLogin);
                break;
            // Covers the five player data steps by their order in the enum. A new one must be
            // declared between these two and get a case in LoadPlayerData.
            case >= TITLESTATE.UserInfo_EtcItLst and <= TITLESTATE.UserInfoResult:
                LoadPlayerData();
                break;
            case TITLESTATE.End:
                // Comes before LoadingEnd, which asks the same manager where to go.
                StoryManager.instance.Init();
                Guard(LoadingEnd);
                break;
        }
    }

    /// <summary>
    /// A failure asks for Init again, so the platform is tried anew in the next frame. A success
    /// asks for no step and only starts the countdown.
    /// </summary>
    void PlatformReady(bool success, string _)
    {
        if (success)
            (initCom, initComCnt) = (true, FramesAfterPlatformInit);
        else
            setState(TITLESTATE.Init);
    }

    void CountryChecked(bool needsConsent)
    {
        if (needsConsent)
        {
            GDPRManager.instance.set_GDPRCountry();
            AskConsent(PopUpUI.GDPR_AgreePop, GDPRManager.GDPR_AgreeKey, TITLESTATE.PlatformLogin);
        }
        else
            setState(TITLESTATE.PlatformLogin);
    }

    /// <summary>
    /// Stores the consent and moves on only when the popup answers, so a player who leaves before
    /// that is asked again.
    /// </summary>
    void AskConsent(PopUpUI popup, string key, TITLESTATE next) =>
        PopUpManager.instance.addPopDialog(
            popup,
            new PopupData(
                "",
                (_, _) =>
                {
                    Settings.SetInt(key, 1);
                    setState(next);
                }
            )
        );

    static void platformLoginResultDel(bool success, string message)
    {
        // The message of a success is the player's credential.
        Log.Info($"platformLoginResultDel:{success} msg:{(success ? "" : message)}");
        if (!success && message != "")
            PopUpManager.instance.addPopDialog(PopUpUI.NormalPop, new PopupData(message));
    }

    void ServersListed()
    {
        AccountManager.instance.init();
        setState(TITLESTATE.GameLoginWait);
    }

    void getVersionRecive(JsonMap data)
    {
        var version = JsonValues.ToInt(data[JsonKey.Version]);
        // Stored before the version is compared, because the update popup opens this address.
        URLData.MarketURL = JsonValues.ToText(data[JsonKey.MktUrl]);
        if (data.GetValueOrDefault(JsonKey.TermsUrl) is { } terms)
            URLData.TermsUrl = JsonValues.ToText(terms);

        // Only a higher server version stops the flow: with 10 installed, 11 asks for the update,
        // while 10 or 9 goes on.
        if (version > URLData.GAME_VERSION)
            PopUpManager.instance.addPopDialog(
                PopUpUI.NormalPop,
                new PopupData(PopupType.Choise, "", Texts.PopUp.AskToUpdate, noticeUpdatePopResult)
            );
        else
            setState(TITLESTATE.ResourceDown);
    }

    /// <summary>
    /// Any answer quits the game; Yes opens the market page first.
    /// </summary>
    static void noticeUpdatePopResult(PopResult result, object? _)
    {
        if (result == PopResult.Yes)
            SystemBrowser.OpenPage(URLData.MarketURL);
        Main.Instance.ApplicationQuit();
    }

    static void LoadingEnd()
    {
        AssetManager.instance.initAlwaysLoadAsset();
        UnitPoolManager.instance.init_AlwaysLoadUnitAsset();
        if (StoryManager.instance.checkProlouge())
            Main.Instance.EndTitleUi();
        else
            Main.Instance.set_State(MainState.Intro);
    }

    netReceiveDataDel Guarded(netReceiveDataDel handler) => data => Guard(() => handler(data));

    /// <summary>
    /// Catches only what the step throws while it runs. Callbacks of requests it starts run later,
    /// so they need their own Guarded.
    /// </summary>
    void Guard(Action step)
    {
        try
        {
            step();
        }
        catch (Exception exception)
        {
            ReportFailure(exception);
        }
    }

    void ReportFailure(Exception exception)
    {
        Log.Warning(exception.ToString());
        ErrorPopup(exception.Message);
    }
}
