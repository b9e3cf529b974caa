namespace Vantorel.Client.Lobby.Stages;

/// <summary>The last screen before a stage's battle: what waits there beside the party editor, and the start.</summary>
public sealed partial class StageInfoEnterUI : UIBase
{
    /// <summary>The soul tower's defence is entered with stamina, every other stage with its dungeon's entry.</summary>
    public override CountedGoods[] Goods =>
        EventDgnManager.instance.bSoulTowerDfMode ? TopUIControl.MapGoods : TopUIControl.StageEntryGoods;

    /// <summary>A story stage is named by the lobby's way in, any other by its kind of dungeon.</summary>
    public override string? BarTitle =>
        Selection.isScenario ? Texts.BotUI.Story : TextData.DungeonType[(int)Selection.dungeonType];

    const int StarsToRepeat = 3;

    /// <summary>The stages that were shown before another screen selected a new one and came back here.</summary>
    readonly Stack<(int Index, bool DropPos)> stageIndexStack = [];

    StageTableData m_StageData;
    bool m_bDropPos;
    SetPartyUI setPartyUI;

    static TableDataManager Tables => TableDataManager.Instance;
    static SelectDungeonData Selection => GameData.SelectedDungeonData;
    static bool IsDefence => EventDgnManager.instance.bSoulTowerDfMode;

    public override void BringIn()
    {
        base.BringIn();
        if (!m_bInit)
        {
            m_bInit = true;
            setPartyUI = IsDefence
                ? UIManager.instance.Make_SetSoulTowerDfPartyUI(Node)
                : UIManager.instance.Make_SetPartyUI(Node);
            setPartyUI.Del_SetPartyBPChagne = recivePartyBPUpdate;
            setInitStage();
        }
        else if (Selection.stageIndex < 1 || Selection.stageIndex == m_StageData.stageIndex)
            setPartyUI.refreshValue();
        else
        {
            stageIndexStack.Push((m_StageData.stageIndex, m_bDropPos));
            setPartyUI.CloseOpenView();
            setInitStage();
        }
    }

    public override void Dismiss()
    {
        base.Dismiss();
        if (stageIndexStack.TryPop(out var earlier))
            Selection.set_Dungeon(earlier.Index, earlier.DropPos);
    }

    public override void refreshValue()
    {
        setPartyUI.refreshValue();
        base.refreshValue();
    }

    public override void backPopUp()
    {
        base.backPopUp();
        setPartyUI.set_SavePartyInfo();
        setPartyUI.release();
        Selection.set_Dungeon(m_StageData.stageIndex, m_bDropPos);
        GameData.PrevUIInfoType = UI_InfoType.Max;
    }

    public override bool Check_BackKeyEvent() => !setPartyUI.CloseOpenView();

    public override bool isEpicComPopupShow() => StageManager.instance.maxSweepCount < 1;

    protected override void OnCreate()
    {
        StoryManager.instance.TutoBtnAdd(TUTO_BTN.BATTLE_START, m_stageStart);
        if (IsDefence)
            StoryManager.instance.check_UIOpenTutostart(UIOPENTUTO.UI_SoulTowerDF_PartySelect);
    }

    void setInitStage()
    {
        set_Init();
        setPartyUI.set_PartyUI(StageEnterUI, Selection.dungeonType, PartyType.None);
        if (GameData.PrevUIInfoType == UI_InfoType.UI_UnitGrowUpGuide && !setPartyUI.bShowUnitInven)
            setPartyUI.TouchPartySetBtn();
    }

    StageTableData? Neighbour(int step) =>
        Tables.get_StageTableData(
            StageIndex.Of(m_StageData.dungeonType, m_StageData.worldNum, m_StageData.stageNum + step)
        );

    void StageMoveBtn(int step)
    {
        if (Neighbour(step) is not { } stage)
        {
            Log.Warning($"Not found StageIndex:{m_StageData.stageIndex + step}");
            return;
        }

        Selection.set_Dungeon(stage.stageIndex);
        set_Init();
    }

    void TouchRewardBtn() =>
        PopUpManager.instance.addPopDialog(PopUpUI.StageDropInfoPop, new StageDropInfoArgs(m_StageData.stageIndex));

    /// <summary>Each check tells the player itself why it failed.</summary>
    bool CanPayAndCarry() => m_StageData.checkEnterPoint() && !UserMain.instance.check_OverInven();

    string? m_shownStartLock,
        m_shownRetryLock;

    /// <summary>
    /// Start and Auto-repeat look shut while the party cannot start, which changes while the screen stands; Auto-repeat
    /// first wears its own lock.
    /// </summary>
    protected override void OnUpdate()
    {
        if (setPartyUI == null)
            return;
        var shut = setPartyUI.NotReadyLock;
        var retry = AutoRetryLock;
        if (shut?.Message == m_shownStartLock && retry?.Message == m_shownRetryLock)
            return;
        (m_shownStartLock, m_shownRetryLock) = (shut?.Message, retry?.Message);
        m_stageStart.SetLocked(shut);
        m_autoRetryBtn.SetLocked(retry);
    }

    void StageStartUI()
    {
        if (!EntryLock.Passes(setPartyUI.NotReadyLock) || !CanPayAndCarry())
        {
            GameData.AutoBattleMaxCount = 0;
            return;
        }

        GameData.battlePartyList = [.. setPartyUI.partyUnitList];
        NetManager.instance.Send_StageStart(
            m_StageData.stageIndex,
            IsDefence ? null : GameData.battlePartyList,
            StageManager.instance.haveWaveData(m_StageData.dungeonType, m_StageData.stageIndex),
            BattleManager.instance.receive_StageStart
        );
    }

    /// <summary>
    /// A stage is repeated only once won with every star, except in the soul-stone defence, which is repeated once won at
    /// all: until then its button says so under the pointer and a press on it does nothing.
    /// </summary>
    EntryLock? RepeatLock =>
        IsDefence ? (m_StageData.Stars > 0 ? null : new(Texts.PopUp.WinOnceToRepeat))
        : m_StageData.Stars < StarsToRepeat ? new(Texts.PopUp.NeedsThreeStars)
        : null;

    /// <summary>What Auto-repeat wears: its own lock first, then, outside the defence, the party's.</summary>
    EntryLock? AutoRetryLock => RepeatLock ?? (IsDefence ? null : setPartyUI.NotReadyLock);

    void TouchAutoRetry()
    {
        if (IsDefence && m_StageData.Stars == 0)
            return;
        // The press tells the lock the button wears and nothing else: with the party's lock shown, the bag's and the
        // stamina's checks came first and a full bag opened the offer to widen it under a shut button.
        if (!EntryLock.Passes(AutoRetryLock))
            return;
        if (!CanPayAndCarry())
            GameData.AutoBattleMaxCount = 0;
        else if (IsDefence || !setPartyUI.check_PartySettingErr(true))
        {
            GameData.battlePartyList = [.. setPartyUI.partyUnitList];
            PopUpManager.instance.addPopDialog(PopUpUI.AutoRetryPop, new PopupData { del = autoRetryPopResult });
        }
    }

    /// <summary>The popup answers Close after starting a sweep of its own.</summary>
    void autoRetryPopResult(PopResult result, object? _)
    {
        if (result == PopResult.Yes)
            StageStartUI();
        else if (result != PopResult.Close)
            GameData.AutoBattleMaxCount = 0;
    }

    [Sample]
    static void Sample()
    {
        GameData.SelectedDungeonData.set_Dungeon(StageIndex.Of(DungeonType.DungeonEasy, 1, 3));
        GameData.battlePartyList = [.. UserMain.instance.get_monParties(PartyType.MainParty)];
        UIManager.instance.Replace(UI_InfoType.StageInfoEnter);
    }
}
