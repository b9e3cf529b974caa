namespace Vantorel.Client.Lobby.Home;

// What the lobby does of its own accord: the day's offers, and a refresh when a day or an event ends.
partial class LobbyUI_3D
{
    static readonly TimeSpan CheckInterval = TimeSpan.FromMinutes(1);

    /// <summary>A story was playing when the lobby came up, and no offer is to follow on its heels.</summary>
    bool m_bSkipCheckFirstPop;
    bool m_bSendReset;
    DateTime m_evtCheckTime;
    DateTime retryTime;

    /// <summary>New players are left in peace.</summary>
    static bool MayInterrupt =>
        Main.Instance.MainState == MainState.Menu
        && !Story.isPlay
        && Player.getStageIndex(DungeonType.DungeonEasy) >= GameData.NOTICESHOWSTAGE;

    static bool IsGuestToRemind => PlatformManager.instance is { isGuestAccBindingPop: true, isGuestMode: true };

    /// <summary>Opens at most one offer, so that each return to the lobby brings the next.</summary>
    void check_FirstPopup()
    {
        if (m_bSkipCheckFirstPop || !MayInterrupt || Screens.NowKind != uiInfoType)
            return;

        if (!GameData.OpenAttendanceEvent && Player.isAttendance())
        {
            GameData.OpenAttendanceEvent = true;
            Volunteer(UI_InfoType.UI_Event_Attendance);
        }
        else if (!GameData.OpenLvUpPackage && TableDataManager.Instance.Check_LvUpPackage())
        {
            GameData.OpenLvUpPackage = true;
            Volunteer(UI_InfoType.UI_Event_LvPackage);
        }
        else if (GameData.OpenStagePackage && Player.stagePackageData != null)
        {
            GameData.OpenStagePackage = false;
            Volunteer(UI_InfoType.UI_Event_PackageShop);
        }
        else if (Player.isFirstConnect(save: false) && !Player.isFstBuyEvent)
            Volunteer(PopUpUI.FirstCashBuyBonusPop);
        else if (IsGuestToRemind)
            Volunteer(PopUpUI.GuestAccBindingPop);
    }

    static void RemindGuest()
    {
        if (!IsGuestToRemind || Story.isPlay)
            return;

        if (Screens.NowKind == UI_InfoType.UI_Event_LvPackage)
            Screens.release_UI();
        Volunteer(PopUpUI.GuestAccBindingPop);
    }

    static void Volunteer(UI_InfoType offer) => Screens.addLinkUIMenu(offer);

    static void Volunteer(PopUpUI offer)
    {
        if (PopUpManager.instance.get_PopupList().All(open => open.popupID != offer))
            PopUpManager.instance.addPopDialog(offer);
    }

    void WatchCalendar()
    {
        var now = Now;
        if (m_bSendReset || now < retryTime)
            return;

        // Days are counted whole, not by the day of the month, so that a lobby left open a month to the day still turns it.
        if (TimeManager.instance.DayNumber != Player.virtualMoneyTypeSaveDayNum)
        {
            m_bSendReset = true;
            TableDataManager.Instance.refreshPackageCashShopData();
            Events.InitEventMain();
            AskForPlayer();
        }
        else if (m_evtCheckTime < now)
        {
            m_evtCheckTime = now + CheckInterval;
            if (Events.InitCheckEventMain())
                AskForPlayer();
        }
    }

    void AskForPlayer() =>
        NetManager.instance.GetUserInfo(
            ReceiveUserinfoData,
            refused: _ => (m_bSendReset, retryTime) = (false, Now + CheckInterval)
        );

    void ReceiveUserinfoData(JsonMap data)
    {
        Player.update_serverData(data, bInit: true);
        QuestManager.instance.Receive_AllQuestData(data, true);
        // A game left open over the week's turn would otherwise hold on to the season that ended, and keep the tower
        // shut until the player signed in again.
        AbyssTowerManager.instance.set_SeasonData(data);
        m_bSendReset = false;
        Screens.UpdatePlayerInfo();
        Screens.refreshMenuControl(UI_InfoType.Lobby_Menu);
    }
}
