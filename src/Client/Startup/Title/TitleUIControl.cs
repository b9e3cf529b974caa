/*
 * Polls the shared title flow each frame: a new state updates the status text and the start group,
 * then a switch handles the states that wait for a countdown or the player. PlatformLogin leads to
 * InitNet once the platform is valid. GameLoginWait blinks the start text until a touch, the
 * return key or bAutoStart reaches TouchGameStart, which stores the server and goes on to
 * VersionCheck, directly or after a login check. The chosen server and account live in URLData and
 * NetManager, where the server list also writes them, so this screen detects changes by
 * comparison.
 */
namespace Vantorel.Client.Startup.Title;

/// <summary>The title screen. It follows the title flow each frame, and moves it on where the flow waits for the player.</summary>
public sealed partial class TitleUIControl : UIBase
{
    /// <summary>The title names the game itself.</summary>
    public override bool NamedByItself => true;

    const string titleAssetName = "title";
    const float m_subTitleOnSec = 1;
    const float ClosedServerRefreshSeconds = 30;

    TITLESTATE m_uiTitleState;
    /// <summary>
    /// Phase of the start text's blink, kept from 0 up to but not including 2.
    /// </summary>
    float StartBtnAniVal;
    /// <summary>
    /// Seconds left until the next refresh; it runs down only while the chosen server is closed.
    /// </summary>
    float m_ncloseUpdate = ClosedServerRefreshSeconds;
    bool holdsTitleAsset;

    /// <summary>What the server line was last written from.</summary>
    (ServerData? Server, LgnUserData? Recent, string UserId) shown;

    static TitleManager Flow => TitleManager.instance;
    static NetManager Link => NetManager.instance;
    static PlatformManager SignIn => PlatformManager.instance;

    public override void refreshValue()
    {
        if (Flow.state != TITLESTATE.GameLoginWait || URLData.ServerData is not { } server)
            return;
        var account = Link.ShownAccountOn(server);
        if (account == null)
            Link.SelectUserId = "";
        else if (Link.SelectUserId == "")
        {
            // An account is adopted only while none is selected, so one picked in the server list
            // is kept.
            Link.SelectUserId = account.userID;
            Settings.SetString(SignIn.LgnSelectAccKey, account.platformID);
        }
        m_serverNameText.Text = server.NameWith(account);
        m_serverStatusText.Text = server.statusText;
        // Recorded last because SelectUserId may just have changed; an earlier copy would make
        // AwaitStart refresh once more.
        shown = (server, Link.RecentConnectUserInfoData, Link.SelectUserId);
    }

    public override void backPopUp()
    {
        base.backPopUp();
        // Before OnStart has requested the asset there is nothing to give back.
        if (holdsTitleAsset)
            AssetManager.instance.ReleaseAsset(titleAssetName);
    }

    public override bool Check_BackKeyEvent()
    {
        if (Flow.state != TITLESTATE.PlatformLogin || !m_pLoginView.IsActiveSelf)
            return false;
        m_pLoginView.SetActive(false);
        return true;
    }

    public override void Check_ReturnKeyEvent()
    {
        // With bAutoStart set, AwaitStart will start the game itself, so the key is ignored to
        // keep from starting twice.
        if (Flow.state == TITLESTATE.PlatformLogin && SignIn.m_LogInState < LogInState.ProgressLogIn)
            m_pLoginView.SetActive(true);
        else if (Flow.state == TITLESTATE.GameLoginWait && m_gameLoginObj.IsActiveSelf && !Flow.bAutoStart)
            TouchGameStart();
    }

    protected override void OnStart()
    {
        holdsTitleAsset = true;
        AssetManager.instance.LoadingUI(
            titleAssetName,
            name =>
            {
                // Guards against a load that finishes after this screen has been destroyed.
                if (this != null)
                    AssetManager.instance.getAssetPrefab(name)?.Instantiate(m_titleLogoObj);
            }
        );
        After(m_subTitleOnSec, () => m_subTitle.SetActive(true));
    }

    protected override void OnUpdate()
    {
        // Acting only on a change matters: TouchGameStart hides the start group while the state is
        // still GameLoginWait, and setting it every frame would bring it back.
        if (Flow.state != m_uiTitleState && Flow.state is > TITLESTATE.None and < TITLESTATE.End)
        {
            m_uiTitleState = Flow.state;
            statusText.Text = m_uiTitleState.ToString();
            m_gameLoginObj.SetActive(m_uiTitleState == TITLESTATE.GameLoginWait);
        }

        // The list is fetched again until the server answers; meanwhile the player learns why nothing happens.
        unreachableText.Node.SetActive(Flow.state == TITLESTATE.InitNet && Link.IsServerListFailing);

        switch (Flow.state)
        {
            // The count falls only once initCom is true, by one each frame. From 2 it goes 1, 0,
            // -1, so the third frame moves on.
            case TITLESTATE.Init when Flow.initCom && --Flow.initComCnt < 0:
                Flow.setState(TITLESTATE.GameAgree);
                break;
            case TITLESTATE.PlatformLogin:
                FollowSignIn();
                break;
            case TITLESTATE.GameLoginWait when URLData.ServerData is { } server:
                AwaitStart(server);
                break;
        }
    }

    void FollowSignIn()
    {
        var isWaiting = SignIn.m_LogInState < LogInState.ProgressLogIn;
        if (!isWaiting)
            m_pLoginView.SetActive(false);
        // The button that leads to the login view shows only while sign-in waits and that view is
        // closed.
        m_platformViewBtn.SetActive(isWaiting && !m_pLoginView.IsActiveSelf);
        if (SignIn.IsPlatformValid)
            Flow.setState(TITLESTATE.InitNet);
    }

    void AwaitStart(ServerData server)
    {
        // A triangle wave of two seconds: phase 0 gives alpha 0, 0.5 gives 0.5, 1 gives 1 and 1.5
        // gives 0.5 again. The outline takes the square, 0.25 at half alpha, so it stays fainter
        // than the letters.
        StartBtnAniVal = (StartBtnAniVal + Time.Delta) % 2;
        var alpha = 1 - MathF.Abs(1 - StartBtnAniVal);
        GameStartText.SetColor(Color.White.WithAlpha(alpha));
        GameStartText.SetOutlineColor(Theme.Ink.WithAlpha(alpha * alpha));

        // The record starts out empty, so the first frame with a server always writes the line.
        if (shown != (server, Link.RecentConnectUserInfoData, Link.SelectUserId))
            refreshValue();
        // The order of the test keeps the countdown still while the server is open.
        if (server.IsClosed && (m_ncloseUpdate -= Time.Delta) < 0)
        {
            m_ncloseUpdate = ClosedServerRefreshSeconds;
            URLData.LastPlayServer = server.Index;
            Link.InitNet(SignIn.m_nMarketID, null);
        }
        if (Flow.bAutoStart)
        {
            // Cleared before the start, so the next frame does not start again and a refused start
            // waits for a press.
            Flow.bAutoStart = false;
            TouchGameStart();
        }
    }

    static void TouchGuestLogin() => PopUpManager.instance.Ask(Texts.PopUp.GuestWarning, Flow.TouchGuestLoginButton);

    static void TouchServerSelect() => UIManager.instance.addUIMenu(UI_InfoType.ServerSelect);

    void TouchGameStart()
    {
        if (URLData.ServerData is not { } server)
        {
            PopUpManager.instance.addTimePopDialog(Texts.PopUp.RetryConnection);
            return;
        }
        // Tested before anything is stored or hidden, so a player turned away can press again or
        // choose another server.
        if (server.TurnsPlayerAway())
            return;

        // Must run before LastPlayServer is overwritten. Going from server 3 to 5 removes the
        // local save; 3 to 3 keeps it, and so does a last server of 0.
        if (URLData.LastPlayServer > 0 && URLData.LastPlayServer != server.Index)
            Main.Instance.RemoveLocalSaveData();
        URLData.LastPlayServer = server.Index;
        URLData.WebServerURL = server.WebUrl;
        // Hidden while the answers are awaited, so the start cannot be pressed twice; OfferStart
        // shows it again after a failed check or a refusal.
        m_gameLoginObj.SetActive(false);
        SignIn.guestUserLgnPIDCheck(
            (success, _) =>
            {
                if (!success)
                    OfferStart();
                else if (server.JoinOnOff != 0)
                    Flow.setState(TITLESTATE.VersionCheck);
                else
                    Link.login(server.Index, Link.SelectUserId, ResultJoinChkLogin);
            }
        );
    }

    /// <summary>A server that takes no new players is first asked whether it knows this one.</summary>
    void ResultJoinChkLogin(JsonMap data)
    {
        switch (NetManager.ResultCodeOf(data))
        {
            case ResultCode.Success:
                Flow.setState(TITLESTATE.VersionCheck);
                break;
            case ResultCode.NoMember or ResultCode.NoPlayerOnServer:
                Refuse(Texts.PopUp.ServerTakesNoNewPlayers);
                break;
            case ResultCode.AwaitingDeletion:
                TitleManager.ShowLeavePopup(PopUpUI.GDPR_LeavePop, "XXXX");
                break;
            case var code:
                Log.Warning($"ResultJoinChkLogin {code} Code Not Define!!");
                Refuse(TitleManager.LoginRefusal(code, data));
                break;
        }

        // The start comes back only when the message is dismissed, whatever the answer.
        void Refuse(string message) =>
            PopUpManager.instance.addPopDialog(PopUpUI.NormalPop, new PopupData(message, (_, _) => OfferStart()));
    }

    void OfferStart() => m_gameLoginObj.SetActive(true);
}
