/*
 * Runs the scouting list: it builds the rows, turns their clicks into setup screens or reward
 * requests, and redraws when data changes. The first BringIn wires the buttons and picks the own
 * mode; from then on setScoutMode and refreshValue lead to RefreshOwn or RefreshJoint, which read
 * everything from ScoutManager. A row reports a click with a number whose meaning depends on its
 * handler: a stage for own rows, a slot for joined ones and a friend's index for listed ones.
 * Joint clicks meet in openScoutInfoUI, which stores the selection before it opens a screen or
 * asks for the reward.
 */
namespace Vantorel.Client.Modes.Scouting;

/// <summary>
/// The scouting places: one's own (one place a party) and joint ones (the player's own, those joined and friends' open
/// ones). Each row starts, shows or collects its expedition; the setup screens open linked over this one.
/// </summary>
public sealed partial class ScoutSelectUI : UIBase
{
    const string RowPath = ScoutStageListItem.Path;
    const int OwnMode = 0;
    const int JointMode = 1;

    /// <summary>The stage end's stars that collect an expedition that is back.</summary>
    const int CollectStars = 3;

    readonly List<ScoutStageListItem> m_scoutListItemList = [];
    readonly List<ScoutStageListItem> m_socialScoutListItemList = [];
    /// <summary>
    /// Stage indexes in display order, not slots. It is filled once, so a place keeps its position
    /// when its expedition starts or ends while the screen lives.
    /// </summary>
    readonly List<int> m_scoutIndexList = [];
    /// <summary>
    /// Starts at -1 so that the first setScoutMode(OwnMode) is not taken for a repeat, and so that
    /// CloseSetupOver does nothing during that first call.
    /// </summary>
    int m_nSelectScoutMode = -1;
    float m_socialListPos_y;
    bool m_bTutoBtnAdd;

    /// <summary>The chat ticker would run over the count of joined scouts.</summary>
    public override ScreenFrame Frame => ScreenFrame.Bare with { Ticker = TickerPlace.Hidden };

    /// <summary>
    /// Read through the property each time, since releaseScoutData puts another manager in its
    /// place.
    /// </summary>
    static ScoutManager Scouts => ScoutManager.instance;

    public int Mode => m_nSelectScoutMode;

    public IReadOnlyList<int> OwnStages => m_scoutIndexList;

    [EntryRule]
    static EntryLock? MayEnter() => EntryLock.BelowLevel(DefineClass.SCOUT_ENTER_LEVEL);

    public override void BringIn()
    {
        base.BringIn();
        if (m_bInit)
        {
            refreshValue();
            return;
        }
        // The handlers below are added once; a second pass would make each click act twice. The
        // fixed joint row gets its handler before setScoutMode, ahead of any refresh that could
        // draw it.
        m_bInit = true;
        m_closeBtn.OnClick += TouchClose;
        m_BaseBackCloseBtn.Click += TouchClose;
        m_helpBtn.OnClick += TouchHelpBtn;
        m_scoutTypeToggle.Changed += TouchScoutModeBtn;
        m_pMySocialScoutListItme.Init(SelectCreateStageEvent);
        setScoutMode(OwnMode);
        StoryManager.instance.check_UIOpenTutostart(UIOPENTUTO.SCOUT);
    }

    public override void refreshValue()
    {
        base.refreshValue();
        if (m_nSelectScoutMode == OwnMode)
            RefreshOwn();
        else
            RefreshJoint();
    }

    public override void backPopUp()
    {
        // Lets go of the reward icons' content only; the rows stay in their pools for the next
        // time.
        foreach (var row in m_scoutListItemList.Concat(m_socialScoutListItemList).Append(m_pMySocialScoutListItme))
            row.Release();
    }

    void TouchScoutModeBtn(ToggleGroup group) => setScoutMode(group.SelectedIndex);

    public void setScoutMode(int mode)
    {
        if (mode == m_nSelectScoutMode)
            return;
        // Closes a setup screen before the mode changes, as it belongs to a row of the list being
        // left.
        CloseSetupOver();
        m_nSelectScoutMode = mode;
        m_scoutTypeToggle.SelectSilently(mode);
        m_ScoutListObj[OwnMode].SetActive(mode == OwnMode);
        m_ScoutListObj[JointMode].SetActive(mode == JointMode);
        // Gives icon 2 for own places and 3 for joint ones, the same pair that a running row
        // shows.
        m_scoutModeIconSprite.SetSprite(TextData.getSpriteName(TextData.ScoutIcon, mode + 2));
        // The list is built on the first visit to this mode; while it has stayed empty, the next
        // switch here tries again.
        if (mode == OwnMode && m_scoutIndexList.Count == 0)
        {
            BuildOwnList();
            m_scoutListScroll.init(m_scoutIndexList.Count, make_ScoutListItem, set_ScoutListItem);
        }
        refreshValue();
    }

    /// <summary>The stages out now in slot order, then the open places from the table's end to its start.</summary>
    void BuildOwnList()
    {
        // With places A, B and C in the table, all open, and B out in slot 1, the order becomes B,
        // C, A. The Contains checks keep a stage from being listed twice.
        for (int slot = 1; slot <= Scouts.MaxScoutCnt; slot++)
            if (Scouts.getScoutStage(slot) is > 0 and var stage && !m_scoutIndexList.Contains(stage))
                m_scoutIndexList.Add(stage);
        int cleared = UserMain.instance.get_ClearHighStageIndex(WorldMapType.OldWorld);
        var table = TableDataManager.Instance.LocalScoutIdxList;
        for (int i = table.Count - 1; i >= 0; i--)
            if (!m_scoutIndexList.Contains(table[i]) && cleared >= UnlockIndex(table[i]))
                m_scoutIndexList.Add(table[i]);
    }

    /// <summary>The boss stage of the story world that a place lies in.</summary>
    public static int UnlockIndex(int scoutStage) =>
        StageIndex.Of(
            (DungeonType)StageIndex.World(scoutStage),
            StageIndex.Stage(scoutStage),
            DefineClass.WORLDBOSS_STAGENUM
        );

    void RefreshOwn()
    {
        // Hidden rows are spare ones from the pool and are skipped.
        foreach (var row in m_scoutListItemList)
            if (row.Node.IsActiveSelf)
                row.refreshUI();
        m_scoutCntInfo.Text = $"{Scouts.runLocalScoutCnt}/{Scouts.MaxScoutCnt}";
    }

    /// <summary>
    /// Grows the pool to count and never shrinks it, so repeated calls with the same count add
    /// nothing.
    /// </summary>
    void make_ScoutListItem(int count)
    {
        while (m_scoutListItemList.Count < count)
        {
            var row = Resources.Instantiate<ScoutStageListItem>(RowPath, m_scoutListScroll.Content);
            row.Node.SetActive(false);
            row.Init(SelectStageEvent);
            // The tutorial gets the button of the first row made, once for the life of the screen.
            if (!m_bTutoBtnAdd)
            {
                m_bTutoBtnAdd = true;
                StoryManager.instance.TutoBtnAdd(TUTO_BTN.SCOUT_LIST_SELECT_BTN, row.Button);
            }
            m_scoutListItemList.Add(row);
        }
    }

    /// <summary>
    /// rowIndex picks the row from the pool, index the place it is to show. An index past the end
    /// hides the row, as when there are fewer places than rows.
    /// </summary>
    void set_ScoutListItem(int rowIndex, int index)
    {
        var row = m_scoutListItemList[rowIndex];
        row.Node.SetActive(index < m_scoutIndexList.Count);
        if (index >= m_scoutIndexList.Count)
            return;
        row.Node.Name = $"Place{index + 1}";
        row.setScoutData(m_scoutIndexList[index]);
        row.Node.LocalPosition = m_scoutListScroll.get_ListItemPos(index);
    }

    void RefreshJoint()
    {
        var own = Scouts.getSocialScoutData(0);
        m_pMySocialScoutListItme.Node.SetActive(own != null);
        if (own != null)
            m_pMySocialScoutListItme.setScoutData(own);
        m_notFoundMyScoutText.Text = own != null ? "" : Texts.Scout.NoJoint;

        // The scroll's content starts at the middle of its view: the first row hangs from the view's top.
        m_socialListPos_y = m_socialViewHeight / 2 - ScoutStageListItem.Height / 2 - ListMargin;
        // k counts rows over both loops: it picks the pooled row, names it and, at the end, gives
        // the content length and the first spare row. For a view 250 high, the first row's centre
        // is at 125 - 70 - 4 = 51, so its top is 4 below the view's.
        int k = 0;
        for (int slot = 1; slot <= DefineClass.MAX_SOCIALSCOUTNUM; slot++)
            if (Scouts.getSocialScoutData(slot) is { } joined)
                Place(joined, SelectJoinSocialStageEvent);
        // Loops over a copy, because drawing a Closed entry calls its click handler, which removes
        // entries from the list itself; changing a list while it is enumerated throws.
        foreach (var listed in Scouts.m_SocialScoutList.ToList())
            Place(listed, SelectSocialStageEvent);

        m_socialScollList.ContentLength = 2 * ListMargin + m_scoutListScroll.m_ListGap * k;
        m_scoutCntInfo.Text = $"{Scouts.runSocialScoutCnt}/{DefineClass.MAX_SOCIALSCOUTNUM}";
        m_EmptyText.Node.SetActive(k == 0);
        for (int i = k; i < m_socialScoutListItemList.Count; i++)
            m_socialScoutListItemList[i].Node.SetActive(false);

        void Place(SocialScoutData record, Action<int, int> click)
        {
            var row = checkSocialScoutListItem(k);
            // Set on each pass, since a pooled row may have shown a joined expedition before and a
            // friend's now. It has to come before setScoutData, which can already call the
            // handler.
            row.Init(click);
            row.Node.Name = $"Joint{k + 1}";
            row.Node.LocalPosition = new(0, m_socialListPos_y, 0);
            row.Node.SetActive(true);
            row.setScoutData(record);
            m_socialListPos_y -= m_scoutListScroll.m_ListGap;
            k++;
        }
    }

    ScoutStageListItem checkSocialScoutListItem(int index)
    {
        while (m_socialScoutListItemList.Count <= index)
            m_socialScoutListItemList.Add(Resources.Instantiate<ScoutStageListItem>(RowPath, m_socialScoutListTr));
        return m_socialScoutListItemList[index];
    }

    bool IsTop => UIManager.instance.NowUiBase() == this;

    /// <summary>Closes a setup screen that stands over the list.</summary>
    void CloseSetupOver()
    {
        // A mode below 0 means that the list is still being set up. Other screens above the list
        // are left open.
        if (
            m_nSelectScoutMode >= 0
            && !IsTop
            && UIManager.instance.NowKind is UI_InfoType.ScoutInfoUI or UI_InfoType.SocialScoutInfoUI
        )
            UIManager.instance.release_UI();
    }

    /// <summary>An own row: opens its setup screen, or collects the expedition when it is back.</summary>
    void SelectStageEvent(int stageIndex, int dungeonType)
    {
        if (m_nSelectScoutMode != OwnMode)
            return;
        GameData.SelectedDungeonData.set_Dungeon(stageIndex, false);
        if (Scouts.getScoutState(stageIndex) == ScoutState.Clear)
            StageManager.instance.setStageClear(CollectStars);
        else if (UIManager.instance.NowKind == UI_InfoType.ScoutInfoUI)
            UIManager.instance.refreshMenuControl(UI_InfoType.ScoutInfoUI);
        else
            UIManager.instance.addLinkUIMenu(UI_InfoType.ScoutInfoUI);
    }

    /// <summary>
    /// The expedition must still be there, as the data may have changed since the row was drawn.
    /// One that is back needs no setup screen, so an open one is closed before the reward is asked
    /// for.
    /// </summary>
    void SelectCreateStageEvent(int stageIndex, int _)
    {
        if (Scouts.getSocialScoutData(0) is not { } own)
            return;
        var state = own.state;
        if (state == ScoutState.Clear)
            CloseSetupOver();
        openScoutInfoUI(0, stageIndex, state, 0);
    }

    void SelectJoinSocialStageEvent(int slot, int _)
    {
        if (Scouts.getSocialScoutData(slot) is not { } joined)
        {
            Log.Warning($"{slot}  NULL");
            return;
        }
        var state = joined.state;
        if (state == ScoutState.Clear)
            CloseSetupOver();
        openScoutInfoUI(slot, joined.stageIdx, state, 0);
    }

    void SelectSocialStageEvent(int friendIdx, int _)
    {
        if (Scouts.getSocialScoutListDataByFrnIDX(friendIdx) is not { } listed)
            return;
        var state = listed.state;
        // Reached by a tap or from the row's own refresh. The closed entries are dropped and the
        // list redrawn, and no setup screen opens.
        if (state == ScoutState.Closed)
        {
            Scouts.updateSocialScoutList();
            refreshValue();
            return;
        }
        openScoutInfoUI(-1, listed.stageIdx, state, friendIdx);
    }

    void openScoutInfoUI(int slot, int stageIndex, ScoutState state, int friendIdx)
    {
        // Stored first, because the reward reply comes later and finds its stage and slot only
        // through this selection.
        Scouts.setUISelectStageData(slot, stageIndex, state, friendIdx);
        if (state == ScoutState.Clear)
            NetManager.instance.Send_RewardAlinEpdt(slot, reciveRewardSocialScout);
        else if (UIManager.instance.NowKind == UI_InfoType.SocialScoutInfoUI)
            UIManager.instance.refreshMenuControl(UI_InfoType.SocialScoutInfoUI);
        else
            UIManager.instance.addLinkUIMenu(UI_InfoType.SocialScoutInfoUI);
    }

    void reciveRewardSocialScout(Reply reply)
    {
        StageManager.instance.receive_SocialScoutEnd(reply);
        var result = (ScoutResult)reply.IntOr(JsonKey.SucCon);
        PopUpManager.instance.addPopDialog(
            PopUpUI.Result_ScoutPop,
            new ScoutResultArgs(Scouts.SelectSocialScoutStgIDX, result)
        );
        // Cleared before the reply is merged, since a reply without the joint sections would leave
        // the record untouched. The redraw comes last so that the screens read the new state.
        Scouts.getSocialScoutData(Scouts.SelectSocialScoutSlotIDX)?.setClear();
        Scouts.update_scoutData(reply);
        UIManager.instance.refreshMenuControl();
    }

    void TouchHelpBtn() =>
        PopUpManager.instance.addPopDialog(PopUpUI.ScoutHelpPop, new ScoutHelpArgs(Texts.Scout.Title));

    void TouchClose()
    {
        // With a setup screen above, two screens have to go: that one first, then this list.
        // BringIn_UI then wakes the screen beneath.
        if (!IsTop)
            UIManager.instance.release_UI();
        UIManager.instance.release_UI();
        UIManager.instance.BringIn_UI();
    }

    [Sample]
    static void Sample() => UIManager.instance.addUIMenu(UI_InfoType.ScoutSelectUI);
}
