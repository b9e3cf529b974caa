/*
 * Shows the stages of the selected world, lets the player enter one, and hands out the star
 * rewards. BringIn does the one-time setup, relists the rows only when the world has changed, then
 * refreshes progress and chests on every showing. Touching a stage stores it in the shared
 * selection and opens the entry screen. Touching a claimable chest sends a request, whose reply
 * updates the player's data and then plays the opening. Everything after ListStages relies on the
 * world and stage list that it stored.
 */
namespace Vantorel.Client.Lobby.Stages;

/// <summary>The stages of one story world and the three chests that its stars open. It lies over the world map.</summary>
public sealed partial class StageSelectUI : UIBase
{
    /// <summary>The story, as the map under it and the stage entry it leads to; its chapter's name stands over the stages.</summary>
    public override string BarTitle => Texts.BotUI.Story;

    public override ScreenFrame Frame => ScreenFrame.Map;
    public override CountedGoods[] Goods => TopUIControl.MapGoods;

    const int Chests = 3;
    const int FirstShutChest = 10;
    const int FirstOpenChest = 13;
    const float OpeningSeconds = 0.5f;

    readonly List<StageListItem> m_stageListItemList = [];
    WorldTableData m_pWorldTableData;
    List<int> stages = [];

    static UIManager Screens => UIManager.instance;
    static UserMain Player => UserMain.instance;
    static TableDataManager Tables => TableDataManager.Instance;
    static SelectDungeonData Selection => GameData.SelectedDungeonData;

    /// <summary>
    /// Asked of the player's data on each read, so a claim shows as soon as updateStgStarReward has
    /// recorded it. Keep a local copy when one pass needs several states, as set_StarAchieve does.
    /// </summary>
    StarRewardSta[] m_starRewardSta =>
        Player.get_starRewardState(m_pWorldTableData.dungeonType, m_pWorldTableData.worldNum);

    /// <summary>
    /// The shut and the opened sprites are two runs of three, in chest order: chest 1 is sprite 11
    /// when shut and 14 when opened.
    /// </summary>
    public static string ChestSprite(int chest, bool opened) =>
        TextData.getSpriteName(TextData.CommonIcon, (opened ? FirstOpenChest : FirstShutChest) + chest);

    public override void BringIn()
    {
        base.BringIn();
        // Runs once per screen, and before set_StarAchieve, which indexes the effect array and
        // would fail while it is still empty.
        if (!m_bInit)
        {
            m_bInit = true;
            m_StarRewardOnEffect = Array.ConvertAll(
                m_StarAchieveBtn,
                chest => EffectManager.instance.addUIOneShotEffect("ItemBox_On", chest.Node, Vector3.Zero)
            );
            StoryManager.instance.TutoBtnAdd(TUTO_BTN.STAGELIST_CLOSE_BTN, m_closeBtn);
        }

        // An unknown world, or the one already listed, keeps the current rows. Stars, locks and
        // chests can change between showings, so they are refreshed below regardless.
        if (Tables.get_WorldTableData(Selection.worldIndex) is { } world && world != m_pWorldTableData)
            ListStages(world);
        ShowProgress();
        set_StarAchieve();
    }

    public override void Save_UI()
    {
        if (Selection.isScenario)
            Save(new(Node.IsActiveSelf, uiInfoType, 0, null));
    }

    public override void Load_UI()
    {
        // A link that is already set is kept; only without one does the screen attach itself to
        // the world map.
        if (m_linkUIBase == null)
            setLinkUIBase(Screens.FindUIBase(UI_InfoType.NormalWorld));
    }

    void ListStages(WorldTableData world)
    {
        m_pWorldTableData = world;
        m_TitleNameText.Text = world.worldName;
        // Integer division comes first, so 30 stars give the labels 10, 20 and 30.
        foreach (var (chest, stars) in m_StarNum.Index())
            stars.Text = $"{(chest + 1) * (world.maxStarNum / Chests)}";

        stages = Tables.get_WorldStageList(world.dungeonType, world.worldNum);
        m_stageListScroll.init(stages.Count);
        // Rows are reused and never removed. After a world of 10 stages, one of 7 hides the last
        // three, which keep their old stage until they are needed again.
        while (m_stageListItemList.Count < stages.Count)
            m_stageListItemList.Add(StageListItem.Make(m_stageListScroll.Content, SelectStageEvent));
        foreach (var (index, row) in m_stageListItemList.Index())
        {
            row.Node.SetActive(index < stages.Count);
            row.Node.LocalPosition = m_stageListScroll.get_ListItemPos(index);
            if (index < stages.Count)
                row.setStageData(Tables.get_StageTableData(stages[index])!);
        }
    }

    /// <summary>Scrolls to the selected stage or, without one, to the last that has been won.</summary>
    void ShowProgress()
    {
        int reached = Player.get_NowStage(m_pWorldTableData.dungeonType).stageIndex;
        // Hidden rows past the end of the list still hold another world's stage, so they are left
        // out.
        foreach (var row in m_stageListItemList.Take(stages.Count))
            row.refreshListItem(reached);

        // Both searches give -1 when nothing matches. For stages 101, 102, 103 with 103 reached
        // and none of them selected, the target is position 1, stage 102. Targets 0 and -1 leave
        // the scroll as init set it.
        int target = stages.IndexOf(Selection.stageIndex) is >= 0 and var selected
            ? selected
            : stages.FindLastIndex(stage => stage < reached);
        if (target > 0)
            m_stageListScroll.set_SelectListScrollValue(target);
    }

    void set_StarAchieve()
    {
        var (states, earned, most) = (
            m_starRewardSta,
            Player.get_WorldStarNum(m_pWorldTableData.worldIndex),
            m_pWorldTableData.maxStarNum
        );
        m_starAchiveGauge.Value = earned / (float)most;
        m_starRewardTitle.Text = $"{Texts.Gloval.StarRewards} ({earned}/{most})";
        foreach (var (chest, state) in states.Index())
        {
            m_StarAchieveBtn[chest].Icon.SetSprite(ChestSprite(chest, opened: state == StarRewardSta.Rewarded));
            if (m_StarRewardOnEffect[chest] is var shine && shine != null)
                shine.SetActive(state == StarRewardSta.On);
        }

        var story = StoryManager.instance;
        bool isFirstWorld = Selection is { dungeonType: DungeonType.DungeonEasy, worldNum: <= 1 };
        // The star reward tutorial starts only in the menu, with no story playing, in the first
        // easy world, and while the first chest can be claimed. Its buttons are registered before
        // the check that may start it.
        if (Main.Instance.MainState != MainState.Menu || story.isPlay || !isFirstWorld || states[0] != StarRewardSta.On)
            return;

        story.TutoBtnAdd(TUTO_BTN.STAGE_SELECT_SCROLL, m_stageListScroll.Node.Require<Button>());
        story.TutoBtnAdd(TUTO_BTN.STAGE_STARREWARD_BTN, m_StarAchieveBtn[0]);
        story.check_UIOpenTutostart(UIOPENTUTO.STAGESELECT_STARREWARD);
    }

    void StarAchieveBtnDownUI(int chest)
    {
        switch (m_starRewardSta[chest])
        {
            case StarRewardSta.Close:
                ShowReward(chest, stars => Texts.PopUp.StarsNeeded(stars));
                break;
            case StarRewardSta.On:
                // The request counts chests from 1, while the reply handler, the player's data and
                // the arrays here count from 0.
                NetManager.instance.Send_StgStarReward(
                    m_pWorldTableData.worldIndex,
                    chest + 1,
                    data => reciveStarReward(chest, data)
                );
                break;
            case StarRewardSta.Rewarded:
                PopUpManager.instance.addTimePopDialog(Texts.PopUp.AlreadyClaimed);
                break;
        }
    }

    void reciveStarReward(int chest, JsonMap data)
    {
        // The claim is recorded even if the screen has gone by the time the reply arrives; only
        // the animation needs the screen alive and running.
        Player.updateStgStarReward(m_pWorldTableData.worldIndex, chest);
        if (this != null && IsRunning)
            StartRoutine(CoResult(chest));
    }

    IEnumerator<Wait> CoResult(int chest)
    {
        EffectManager.instance.addUIOneShotEffect(
            TextData.BoxParticle,
            m_StarAchieveBtn[chest].Node,
            new(0, 0, -0.01f)
        );
        // Input is held from here until the reward popup has been added, so GiveInput must follow
        // on every path. The chest's sprite and shine change only after that, in set_StarAchieve.
        UIManager.instance.TakeInput(this);
        yield return Wait.Seconds(OpeningSeconds);
        SoundManager.instance.playFxSound(SoundIndex.FX_Result_item);
        ShowReward(chest, stars => Texts.PopUp.StarsRewarded(stars));
        UIManager.instance.GiveInput(this);
        set_StarAchieve();
    }

    void ShowReward(int chest, Func<int, string> messageForStars)
    {
        // Without a reward table for the world no popup appears. The message is built from the
        // star number that this chest requires.
        if (Tables.get_WorldStarRewardTable(m_pWorldTableData.worldIndex) is { } rewards)
            PopUpManager.instance.addPopDialog(
                PopUpUI.StarRewardPop,
                new StarRewardArgs(messageForStars(rewards.rewardStarNum[chest]), rewards.rewardItemData[chest])
            );
    }

    static void SelectStageEvent(int stageIndex)
    {
        // The selection is stored before the entry screen is added, so that screen opens on the
        // new stage.
        Selection.set_Dungeon(stageIndex);
        Screens.Dismiss_AllUI();
        Screens.addUIMenu(UI_InfoType.StageInfoEnter);
    }

    static void TouchClose()
    {
        Screens.release_UI();
        Screens.BringIn_UI();
    }

    [Sample]
    static void Sample()
    {
        GameData.SelectedDungeonData.set_Dungeon(StageIndex.Of(DungeonType.DungeonEasy, 1, 3));
        UIManager.instance.Replace(UI_InfoType.StageSelectUI);
    }
}
