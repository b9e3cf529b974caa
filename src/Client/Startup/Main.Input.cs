namespace Vantorel.Client.Startup;

// Where the back key, the Return key and a press on the battlefield go.
public sealed partial class Main
{
    static bool KeysAreHeard =>
        !InAppManager.instance.isPaymentWait && !NetManager.instance.bConnecting && !StoryManager.instance.isPlay;

    /// <summary>For screens that read the Return key themselves: whether it is theirs. An open popup takes it.</summary>
    public bool checkReturnKeyEvent() =>
        GoogleDeviceUtilities.HasKeyboard && KeysAreHeard && Pointer.InputEnabled && ReturnKeyReachesScreen();

    public void CheckBattleTouchTarget()
    {
        if (GameData.SelectedDungeonData.NoControlDungeon)
            return;
        if (Input.MouseDown() && !CameraManager.instance.checkUIEvent(Input.MousePosition))
            BattleManager.instance.TouchDownSelectUnit();
        if (Input.MouseUp())
            BattleManager.instance.TouchUp();
    }

    void RouteKeys()
    {
        if (Input.KeyDown(Key.Escape))
        {
            if (!KeysAreHeard)
                return;
            KeyChangesLayers();
            if (
                !PopUpManager.instance.checkDeviceBackButton()
                && !UIManager.instance.loadingLock
                && !UIManager.instance.CloseNotice()
            )
                GoBack(UIManager.instance.NowUiBase());
        }
        else if (Input.KeyDown(Key.Return) && GoogleDeviceUtilities.HasKeyboard && KeysAreHeard)
        {
            KeyChangesLayers();
            if (ReturnKeyReachesScreen() && UIManager.instance.NowUiBase() is var screen && screen != null)
                screen.Check_ReturnKeyEvent();
        }
    }

    /// <summary>
    /// The back and Return keys close or open what they reach, which may be a window inside a screen or the server's
    /// notice rather than a screen or popup: whatever they did, a press at once after them was aimed at what stood there
    /// before.
    /// </summary>
    static void KeyChangesLayers() => Pointer.LayersChanged();

    static bool ReturnKeyReachesScreen() =>
        !PopUpManager.instance.checkDeviceReturnButton()
        && !UIManager.instance.loadingLock
        && !UIManager.instance.CloseNotice();

    void GoBack(UIBase? screen)
    {
        var listens =
            MainState is MainState.Game or MainState.Title || (MainState == MainState.Menu && Pointer.InputEnabled);
        if (listens && screen != null && screen.Check_BackKeyEvent())
            UIManager.instance.TouchDeviceBackBtn();
        else if (MainState == MainState.Game)
            BattleManager.instance.pauseGamePop();
        // One window at a time: an open side menu closes before the lobby asks whether to quit.
        else if (MainState == MainState.Menu && screen is LobbyUI_3D lobby && lobby.CloseSideMenu())
            return;
        else if (
            MainState == MainState.Title
            || (MainState == MainState.Menu && screen != null && screen.uiInfoType == UI_InfoType.Lobby_Menu)
        )
            PopUpManager.instance.addPopDialog(
                PopUpUI.NormalPop,
                new PopupData(PopupType.Choise, "", Texts.PopUp.AskToQuit, appQuitPopResult)
            );
    }

    void appQuitPopResult(PopResult result, object? _)
    {
        if (result != PopResult.Yes)
            return;
        NotificationManager.instance.addLocalTimeNoti();
        ApplicationQuit();
    }
}
