/*
 * Steps the game through its main states and restarts it to the title. set_State stores a state
 * and runs its entry work, while OnUpdate moves on from CheckLang once a short wait is over, and
 * from Init to Title on the next update. RestartGame closes the connections, screens and battle,
 * forgets the player and returns to Init. Popup answers, a logout and a long absence noticed in
 * OnPause lead to that same restart.
 */
namespace Vantorel.Client.Startup;

/// <summary>The root object: it steps the main states, and is the one place that restarts the game to the title.</summary>
public sealed partial class Main : Behaviour
{
    const string LowModeKey = "LowMode";
    const string MailListKey = "PostLst";

    /// <summary>
    /// An absence must be longer than this to force a restart; one of exactly 50 minutes still
    /// resumes as usual.
    /// </summary>
    static readonly TimeSpan LongestPause = TimeSpan.FromMinutes(50);

    /// <summary>
    /// Seconds left to wait in CheckLang. OnUpdate takes the frame time off until it reaches zero,
    /// then loads the language, which leaves that state.
    /// </summary>
    float m_nInitWaitTime = 0.3f;
    DateTime m_pauseTime;

    /// <summary>Exists from the moment the main scene is loaded.</summary>
    public static Main Instance { get; private set; } = null!;

    MainState m_state = MainState.CheckLang;

    /// <summary>
    /// The setter keeps Lifetime.IsInAction true in the Game state alone. Setting the property does
    /// none of the entry work of a state; that takes set_State.
    /// </summary>
    public MainState MainState
    {
        get => m_state;
        internal set
        {
            m_state = value;
            Lifetime.IsInAction = value == MainState.Game;
        }
    }

    /// <summary>The parents of the battle units: heroes, then monsters.</summary>
    public Node[] m_IngameUnitTrans { get; private set; } = [];

    public bool isLowModeOption { get; private set; }

    public void SetLowModeOption(bool lowMode)
    {
        if (isLowModeOption == lowMode)
            return;
        isLowModeOption = lowMode;
        Settings.SetInt(LowModeKey, lowMode ? 1 : 0);
    }

    /// <summary>
    /// The state is stored before its entry work runs, so whatever that work calls already sees the
    /// new state. States without a case, such as CheckLang, are only stored.
    /// </summary>
    public void set_State(MainState state)
    {
        NetLog.Trace($"Main set_State:{state}");
        MainState = state;
        switch (state)
        {
            case MainState.Init:
                SoundManager.instance.PlayBgm(SoundIndex.BGM_Title);
                UIManager.instance.newUIMenu(UI_Type.TitleUI, UI_InfoType.TitleUI);
                TitleManager.instance.setState(TITLESTATE.None);
                break;
            case MainState.Title:
                TitleManager.instance.setState(TITLESTATE.Init);
                ScreenRehearsal.WhileTitleWaits(() => MainState == MainState.Title);
                break;
            case MainState.Intro:
                PlayVideo();
                break;
            case MainState.Menu:
                UIManager.instance.newUIMenu(UI_Type.MenuUI, UI_InfoType.Lobby_Menu);
                ScreenRehearsal.OnceLobbyStands();
                break;
            case MainState.LoadGame:
                CastleManager.instance.LoadMap(MapOf(GameData.SelectedDungeonData));
                break;
            case MainState.Game:
                BattleManager.instance.set_BattleState(BattleState.LoadUnit);
                break;
            case MainState.EndGame:
                UIManager.instance.release_UI();
                UIManager.instance.load_UI();
                UIManager.instance.BringIn_UI();
                // Sets the property instead of calling set_State(Menu), which would make a new
                // lobby menu on top of the UI just brought in.
                MainState = MainState.Menu;
                break;
        }
    }

    /// <summary>Ends the title flow or the prologue and opens the lobby.</summary>
    public void EndTitleUi()
    {
        NotificationManager.instance.checkNotificationData();
        NotificationManager.instance.addLocalTimeNoti();
        set_State(MainState.Menu);
    }

    /// <summary>Asks whether the country needs the privacy consent. A restart drops the question.</summary>
    public void checkEU(string country, Delegate_Bool del)
    {
        Log.Info($"Country: {country}");
        StartRoutine(GDPRManager._check_EU(country, del));
    }

    public void ApplicationQuit() => Lifetime.RequestQuit();

    /// <summary>
    /// A plain restart does not call RemoveLocalSaveData, so the stored marks and mail list are
    /// deleted here first.
    /// </summary>
    public void set_LogOut()
    {
        RemoveLocalSaveData();
        RestartGame(false);
    }

    /// <summary>Forgets what this device remembers about one server's notices and mail.</summary>
    public void RemoveLocalSaveData()
    {
        NoticeData.ForgetMarks();
        Settings.Delete(MailListKey);
    }

    /// <summary>
    /// The order matters: report the battle, cut the link and routines, close what is on screen,
    /// release the battle, and only then forget the player, whose data the earlier steps may still
    /// use.
    /// </summary>
    public void RestartGame(bool languageChanged)
    {
        // Must come first, while the state is still Game and the connection has not yet been cut.
        if (MainState == MainState.Game)
            BattleManager.instance.ReportBeforeRestart();
        GameData.ProtectMode = true;
        EndPlayingStory();
        NetManager.instance.disconnectWWW();
        NetSocketManager.instance.DisConnect();
        StopAllRoutines();
        UIManager.instance.restartGame();
        PopUpManager.instance.releaseAllPopUp();
        // The "or" belongs to the pattern, so the battle state is tested for LoadGame as well as
        // Game. A battle already at ReleaseBattle or beyond is not released a second time.
        if (
            MainState is MainState.LoadGame or MainState.Game
            && BattleManager.instance.battleState < BattleState.ReleaseBattle
        )
            BattleManager.instance.set_BattleState(BattleState.ReleaseBattle);
        // Ending a story, closing the screens and popups and ending the battle may each queue a request, whose reply
        // would find the player forgotten, so the link is reset once more after them.
        NetManager.instance.disconnectWWW();
        ForgetPlayer();

        // Both branches end in Init: InitLanguageData sets that state itself after loading the
        // texts, so calling set_State here as well would make the title screen twice.
        if (languageChanged)
        {
            NetManager.instance.releaseNetErrText();
            InitLanguageData();
        }
        else
            set_State(MainState.Init);
    }

    public void RestartPopResult(PopResult result, object? param) => RestartGame(false);

    /// <summary>
    /// Any other answer leaves the game as it is.
    /// </summary>
    public void NetErrorReLogin(PopResult result, object? param)
    {
        if (result is PopResult.OK or PopResult.Yes)
            RestartGame(false);
    }

    public void NetErrorServerDie(PopResult result, object? param)
    {
        if (result is PopResult.OK or PopResult.Yes)
            ApplicationQuit();
    }

    /// <summary>The main scene is this object alone: each manager makes its own node when it is first used.</summary>
    [Template(Boot.GameScene)]
    Node Layout() => new();

    protected override void OnCreate()
    {
        Instance = this;
        Node.Root.IsPersistent = true;
        NativeBinding.initUIBinding();
        GoogleDeviceUtilities.initLog();
        GameData.initFrameRate();
        m_IngameUnitTrans = [new Node("Heroes", Node), new Node("Monsters", Node)];
        if (GoogleDeviceUtilities.PCBuild)
            new Node("InpuProvider", Node).Add<InputMappingProviderBehaviour>();
        // Only a stored 1 turns low mode on. The property is set directly, since SetLowModeOption
        // would write the value just read back to the settings.
        isLowModeOption = Settings.GetInt(LowModeKey) == 1;
    }

    protected override void OnStart() =>
        Resources.Instantiate<ChattingViewControl>(ChattingViewControl.Path, UIManager.instance.Node);

    /// <summary>
    /// Keys are routed before the switch, so a state changed by a key is the one stepped in this
    /// same frame.
    /// </summary>
    protected override void OnUpdate()
    {
        RouteKeys();
        switch (MainState)
        {
            case MainState.Game:
                // Presses reach the units only while the battle is in its battle state or a story
                // asks for a unit icon to be moved; the battle itself is updated either way.
                if (BattleManager.instance.isBattleState || StoryManager.instance.checkUnitIconMove)
                    CheckBattleTouchTarget();
                BattleManager.instance.Update_BattleManager();
                break;
            case MainState.Init:
                // Entering Init made the title screen; this starts its flow one update later.
                set_State(MainState.Title);
                break;
            case MainState.CheckLang:
                m_nInitWaitTime -= Time.Delta;
                if (m_nInitWaitTime <= 0)
                    InitLanguageData();
                break;
        }
    }

    protected override void OnPause(bool paused)
    {
        // Noted in every state, before the early return below, so that a resume in a later state
        // has a time to measure from.
        if (paused)
            m_pauseTime = TimeManager.instance.Now;
        if (paused && MainState == MainState.Game)
            BattleManager.instance.pauseGamePop();
        // Relies on the enum's order: everything before Menu, such as Title and Intro, stops here.
        // So does a payment wait, so a slow purchase cannot end in the notice about a long
        // absence.
        if (MainState < MainState.Menu || InAppManager.instance.isPaymentWait)
            return;

        if (paused)
            NotificationManager.instance.addLocalTimeNoti();
        else if (TimeManager.instance.Now - m_pauseTime > LongestPause)
        {
            EndPlayingStory();
            // With the session id empty, a further short pause while the notice is open does not
            // ask for the server's time in the last branch.
            URLData.SessionID = "";
            PopUpManager.instance.addPopDialog(
                PopUpUI.NormalPop,
                // The fight goes on behind the notice and may start one of its scenes there.
                new PopupData(Texts.PopUp.AwayTooLong, RestartPopResult) { OverStories = true }
            );
        }
        else if (URLData.SessionID != "")
            TimeManager.instance.GetServerTime();
    }

    static void PlayVideo()
    {
        UIManager.instance.release_AllUI();
        Resources.Require<Template>(PrologueUI.Path).Instantiate();
    }

    static void EndPlayingStory()
    {
        if (StoryManager.instance.isPlay)
            StoryManager.instance.EndStory();
    }

    /// <summary>
    /// Called by RestartGame once the link has been reset. Releasing the AccountManager empties
    /// only its list in memory; the records in the settings stay, and its init reads them again.
    /// </summary>
    static void ForgetPlayer()
    {
        TableDataManager.ReleaseTableData();
        UserMain.releasePlayerData();
        FeatureState.Forget();
        GameData.reset_GameData();
        AccountManager.instance.Release();
        AssetManager.instance.ReleaseOnQuit();
    }
}
