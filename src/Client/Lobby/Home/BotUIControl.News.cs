/*
 * Refreshes everything on the lobby's menus that depends on the player's state. update_ListButton
 * is the way in: it sets the marks and locks of the registered buttons, then the advert marks, the
 * alarms and the package plate, and lastly has MoveBattleBtn arrange the mode tiles. The static
 * helpers below it answer one question each from the managers and change nothing on the screen.
 */
namespace Vantorel.Client.Lobby.Home;

// The marks and notes that tell the player where something waits.
partial class BotUIControl
{
    public void update_ListButton()
    {
        bool isOnTop = Screens.NowKind == UI_InfoType.Lobby_Menu;
        m_EpicQuestGuid.set_ActiveGuidBtn(isOnTop);
        if (isOnTop)
            m_EpicQuestGuid.refresh();

        foreach (var (kind, entry) in menuButtons)
        {
            entry.Mark.SetActive(HasNews(kind));
            entry.Button.SetLocked(LockOf(kind));
        }
        summonAdvertMark.SetActive(!GoogleDeviceUtilities.PCBuild && OffersAdvertSummon());
        shopAdvertMark.SetActive(!GoogleDeviceUtilities.PCBuild && OffersAdvertGoods());
        // Quests and friends both stand in the second column, out of sight while the menu is shut,
        // so the menu button carries their news.
        m_MenuAlarmIcon.SetActive(HasNews(UI_InfoType.UI_Quest) || HasNews(UI_InfoType.FriendUI));
        m_storyModeAlarmIcon.SetActive(StoryHasNews());
        m_combieAlarmIcon.SetActive(Player.m_onCombieIdxList.Count > 0);

        ButtonFor(UI_InfoType.UI_Event_BuffInfo).Node.SetActive(Events.isBuffEvent());
        ButtonFor(UI_InfoType.UI_Event_TimeBous).Node.SetActive(QuestManager.instance.isTimeBonusActive());
        m_packageAlarmText.Text = PackageNote();
        m_packageAlarmObj.SetActive(m_packageAlarmText.Text != "");

        // Must come before MoveBattleBtn, which reads this tile's state to decide whether to give
        // it a place.
        m_OperationBtn.Node.SetActive(Player.playerLv >= Tables.check_MinDungeonEnterLv());
        MoveBattleBtn();
    }

    /// <summary>What keeps the player from a menu's screen, worn by its button before it is pressed.</summary>
    static EntryLock? LockOf(UI_InfoType kind) =>
        kind == UI_InfoType.UI_GuildMain ? GuildManager.LevelLock() : ScreenEntry.LockOf(kind);

    /// <summary>Hours and minutes, or in the last minute its seconds.</summary>
    public static string PackageCountdown(TimeSpan left) =>
        left.TotalMinutes >= 1 ? $"{(int)left.TotalHours}:{left.Minutes}" : $"{left.Minutes}:{left.Seconds}";

    /// <summary>
    /// A screen without a case here never shows a mark, so a new entry that can have news needs its
    /// own line.
    /// </summary>
    static bool HasNews(UI_InfoType kind) =>
        kind switch
        {
            UI_InfoType.Inventory_Main => Player.isNew(ItemType.Equip) || Player.isNew(ItemType.Rune),
            UI_InfoType.UnitList => Player.isNew(ItemType.Mon),
            UI_InfoType.SummonUI => Player.isHaveFreeGatcha(),
            UI_InfoType.FriendUI => FriendManager.instance.isNew(),
            UI_InfoType.GuideBookUI => Player.isRwdNew(),
            UI_InfoType.UI_Quest => QuestManager.instance.isNew(),
            UI_InfoType.UI_Event_Attendance => Player.isAttendance(),
            UI_InfoType.UI_Event_LvPackage => Tables.Check_LvUpPackage(),
            UI_InfoType.UI_Event_EventMain => Events.isNew(),
            UI_InfoType.UI_Event_TimeBous => Player.isTimeBonus(),
            _ => false,
        };

    /// <summary>
    /// Scouting counts only once the player has a scout slot; otherwise a star reward waiting in
    /// any story mode is enough.
    /// </summary>
    static bool StoryHasNews() =>
        (ScoutManager.instance.MaxScoutCnt > 0 && ScoutManager.instance.isNewScoutState())
        || Enum.GetValues<DungeonType>().Where(GameData.isStoryModeStage).Any(Player.starRewardStateOn);

    static bool OffersAdvertSummon() =>
        Tables.get_GatchaTable(GatChaType.AD, 1, 1) != null && IsDue(VirtualType.AdUnitRewardCount, Player.AdUnitTime);

    /// <summary>
    /// One of the two adverts is enough, but each must have both a reward in the tables and its own
    /// turn due.
    /// </summary>
    static bool OffersAdvertGoods()
    {
        return Offers(VirtualType.AdEquipMatBoxRewardCount, Player.AdBoxTime)
            || Offers(VirtualType.AdSweepTicketRewardCount, Player.AdSweepTicketTime);

        static bool Offers(VirtualType advert, DateTime next) =>
            ADManager.instance.getRewardItemData(advert) != null && IsDue(advert, next);
    }

    /// <summary>
    /// Either condition will do: a count of exactly 1 makes the advert due even before its next
    /// time has come.
    /// </summary>
    static bool IsDue(VirtualType advert, DateTime next) => Player.getVirtualCount(advert) == 1 || Now > next;

    /// <summary>
    /// A running stage package outranks a free one, and an empty result hides the plate. The end
    /// time is checked first, so PackageCountdown gets only positive spans: 26 hours 45 minutes
    /// reads 26:45, with the day folded into the hours, and 45 seconds reads 0:45.
    /// </summary>
    static string PackageNote() =>
        Player.stagePackageData is { } offer && offer.endTime > Now ? PackageCountdown(offer.endTime - Now)
        : Tables.get_questTypeList(QuestType.FreePackage).Exists(IsFreeToTake) ? Texts.BotUI.Free
        : "";

    static bool IsFreeToTake(QuestTableData package) =>
        QuestManager.instance.get_QuestData(package.questIndex).questState == QuestState.Clear
        && Player.playerLv >= DefineClass.getFreePackLv(package.questNum);
}
