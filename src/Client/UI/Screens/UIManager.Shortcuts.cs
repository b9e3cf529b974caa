namespace Vantorel.Client.UI.Screens;

// The jumps to a feature's screen, so that each is always entered with the same checks and arguments.
public sealed partial class UIManager
{
    const int InventoryItemTab = 3;
    const float RequestPollSeconds = 0.1f;

    /// <summary>Where a quest's go button leads. A code from <see cref="FirstStage"/> up is a stage index.</summary>
    enum QuestJump
    {
        HeroSummon = 1,
        RuneSummon = 4,
        Story = 10,
        Heroes = 11,
        Inventory = 12,
        InventoryItems = 13,
        Smithy = 14,
        Altar = 15,
        DailyDungeon = 20,
        GuardianTower = 23,
        Arena = 24,
        Guild = 25,
        Maze = 26,
        Rumble = 27,
        Friends = 30,
        DiamondShop = 40,
        ArenaShop = 41,
        GuildShop = 42,
        FriendShop = 43,
        MileageShop = 44,
        Packages = 50,
        Events = 51,
        LuckyWheel = 53,
        FirstStage = 10000,
    }

    public void move_UI(QuestCodeInfo? questCodeInfo)
    {
        if (questCodeInfo == null)
            return;
        var jump = (QuestJump)questCodeInfo.uiCode;
        Action? go = jump switch
        {
            >= QuestJump.FirstStage => () => MoveToStage(questCodeInfo.uiCode),
            >= QuestJump.HeroSummon and <= QuestJump.RuneSummon => () =>
                MoveToSummon((SummonMainCategory)(jump - QuestJump.HeroSummon)),
            QuestJump.Story => moveStoryBtn,
            QuestJump.Heroes => () => Replace(UI_InfoType.UnitList),
            QuestJump.Inventory => () => Replace(UI_InfoType.Inventory_Main),
            QuestJump.InventoryItems => () => Replace(new InventoryArgs(InventoryItemTab)),
            QuestJump.Smithy => () => Replace(UI_InfoType.UI_Smithy),
            QuestJump.Altar => () => Replace(UI_InfoType.UI_Altar),
            >= QuestJump.DailyDungeon and <= QuestJump.GuardianTower => () =>
                MoveToDungeon(DungeonType.Daily + (jump - QuestJump.DailyDungeon)),
            QuestJump.Arena => () => MoveToDungeon(DungeonType.Rank),
            QuestJump.Guild => MoveToGuild,
            QuestJump.Maze => MoveToMaze,
            QuestJump.Rumble => RumbleManager.instance.openRumbleUI,
            QuestJump.Friends => MoveToFriends,
            QuestJump.DiamondShop => () => Open_ShopUI(PointType.Dia),
            QuestJump.ArenaShop => () => Open_ShopUI(PointType.ArenaCoin),
            QuestJump.GuildShop => () => Open_ShopUI(PointType.GuildCoin),
            QuestJump.FriendShop => () => Open_ShopUI(PointType.FriendPoint),
            QuestJump.MileageShop => () => Open_ShopUI(PointType.Mileage),
            QuestJump.Packages => () => addLinkUIMenu(UI_InfoType.UI_Event_PackageShop),
            QuestJump.Events => () => addLinkUIMenu(UI_InfoType.UI_Event_EventMain),
            QuestJump.LuckyWheel => MoveToLuckyWheel,
            _ => null,
        };
        go?.Invoke();
    }

    public void move_OperationUI(DungeonType dgnType)
    {
        UI_InfoType? list = dgnType switch
        {
            DungeonType.Daily or DungeonType.Equip or DungeonType.HardShip => UI_InfoType.DungeonUI,
            DungeonType.GuardianTower => UI_InfoType.TowerUI,
            DungeonType.Rank => UI_InfoType.UI_Arena,
            _ => null,
        };
        if (list == null)
            return;
        GameData.SelectedDungeonData.set_Dungeon(dgnType, 0, false);
        Replace(list.Value);
    }

    /// <summary>Opens the story map at the selected story stage or, without one, at the furthest cleared.</summary>
    public void moveStoryBtn()
    {
        Dismiss_UI();
        if (!GameData.SelectedDungeonData.isScenario)
            GameData.SelectedDungeonData.set_Dungeon(StoryStageFromLobby(), false);
        addUIMenu(UI_InfoType.NormalWorld);
    }

    /// <summary>Without a story stage selected, the lobby opens the story map at the furthest stage cleared, else the first.</summary>
    public static int StoryStageFromLobby()
    {
        var furthest = UserMain.instance.get_ClearHighStageIndex(UserMain.instance.lastPlayWorldMapType);
        return furthest > 0 ? furthest : StageIndex.Of(DungeonType.DungeonEasy, 1, 1);
    }

    /// <summary>The difficulty, and so the map, that the lobby's way to the story opens: the one selected, else that of <see cref="StoryStageFromLobby"/>.</summary>
    public static DungeonType StoryTypeFromLobby() =>
        GameData.SelectedDungeonData.isScenario
            ? GameData.SelectedDungeonData.dungeonType
            : SelectDungeonData.TypeOf(StoryStageFromLobby());

    public void Open_ShopUI(PointType pointType)
    {
        if (pointType is <= PointType.None or PointType.PayDia or >= PointType.Max)
        {
            Log.Error($"Open_ShopUI : {pointType}");
            return;
        }
        if (NowKind == UI_InfoType.ShopUI)
            release_UI();
        else
            Dismiss_AllUI();
        addUIMenu(new ShopArgs(pointType));
    }

    public void Open_EventShopUI(GameEventTypeData? pEvtTypeData)
    {
        if (pEvtTypeData == null)
            return;
        Dismiss_AllUI();
        addUIMenu(new ShopArgs(Event: pEvtTypeData));
    }

    public void openOtherUserInfoUI(UserType type, UserData pData) => addLinkUIMenu(new OtherUserArgs(type, pData));

    /// <summary>Opens a screen once no request is pending, so that it never misses a reply that it depends on.</summary>
    public void OpenLeftBotUI(UI_InfoType openInfoType)
    {
        // The screen is on its way from here: the press that asked for it reaches no more of what it will cover.
        Pointer.Opening();
        StartRoutine(OpenWhenIdle());

        IEnumerator<Wait> OpenWhenIdle()
        {
            while (NetManager.instance.bConnecting)
                yield return Wait.Seconds(RequestPollSeconds);
            if (openInfoType < UI_InfoType.Max)
                Replace(openInfoType);
        }
    }

    /// <summary>Opens a screen in place of the current one.</summary>
    public void Replace(UI_InfoType infoType)
    {
        Dismiss_UI();
        addUIMenu(infoType);
    }

    public void Replace(ScreenArgs args)
    {
        Dismiss_UI();
        addUIMenu(args);
    }

    void MoveToStage(int stageIndex)
    {
        var selection = GameData.SelectedDungeonData;
        selection.set_Dungeon(stageIndex, false);
        var next = UserMain.instance.get_NowStage(StageIndex.Type(stageIndex)).stageIndex;
        if (next >= stageIndex)
        {
            Replace(UI_InfoType.StageInfoEnter);
            return;
        }
        // The stage lies beyond the player's road: the map opens where they stand and says what comes first.
        selection.set_Dungeon(next, false);
        Replace(UI_InfoType.NormalWorld);
        PopUpManager.instance.addTimePopDialog(StageAhead(next, stageIndex));
    }

    /// <summary>The stage to win next on the way to one further on, or, when the road waits for a level, that it is shut.</summary>
    static string StageAhead(int next, int further)
    {
        var stages = TableDataManager.Instance;
        return UserMain.instance.get_StageStarNum(next) > 0
            ? Texts.PopUp.NotOpenYet
            : Texts.UIQuestType.StageFurtherOn(
                stages.get_StageTableData(next)?.stageName ?? "",
                stages.get_StageTableData(further)?.stageName ?? ""
            );
    }

    void MoveToSummon(SummonMainCategory category)
    {
        if (UnclearedStageName(GameData.SUMMONSHOPLOCKSTAGE) is { } stage)
            PopUpManager.instance.addTimePopDialog(Texts.PopUp.UnlocksAfterStage(stage));
        else
            Replace(new SummonArgs(category));
    }

    void MoveToDungeon(DungeonType type)
    {
        if (TableDataManager.Instance.check_DungeonEnter(type, UserMain.instance.playerLv))
            move_OperationUI(type);
    }

    void MoveToGuild()
    {
        if (!GuildManager.instance.checkGuildEnter())
            return;
        Dismiss_UI();
        OpenLeftBotUI(GuildManager.instance.guildIDX == 0 ? UI_InfoType.UI_GuildJoin : UI_InfoType.UI_GuildMain);
    }

    static void MoveToMaze()
    {
        if (TableDataManager.Instance.check_DungeonEnter(DungeonType.Maze, UserMain.instance.playerLv))
            MazeManager.instance.setMazeUIEnter();
    }

    public void MoveToFriends()
    {
        FriendManager.instance.refreshFriendData();
        OpenLeftBotUI(UI_InfoType.FriendUI);
    }

    void MoveToLuckyWheel()
    {
        release_UI();
        addLinkUIMenu(UI_InfoType.UI_Event_LuckyWheel);
    }

    /// <summary>An entry rule: whether the stage has a star, telling the player which stage it waits for if not.</summary>
    public static bool OpensAfter(int stageIndex) => EntryLock.Passes(StageLock(stageIndex));

    /// <summary>The stage that a way in waits for, until it has a star.</summary>
    public static EntryLock? StageLock(int stageIndex) =>
        UnclearedStageName(stageIndex) is { } stage ? new(Texts.UIQuestType.OpensAfterStage(stage), Alert: true) : null;

    /// <summary>Null once the stage has a star.</summary>
    public static string? UnclearedStageName(int stageIndex) =>
        UserMain.instance.get_StageStarNum(stageIndex) > 0
            ? null
            : TableDataManager.Instance.get_StageTableData(stageIndex)?.stageName ?? "";
}
