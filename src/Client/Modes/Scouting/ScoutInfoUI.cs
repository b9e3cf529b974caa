/*
 * Keeps one stage's expedition on screen in step with the records of ScoutManager. BringIn wires
 * the controls once through FirstShow, and refreshValue then loads the selected stage, the hero
 * list and the party's numbers. The stage is reloaded only when its index differs from
 * m_nStageIdx, which is why Redraw sets that field to 0 first. The command button collects, asks
 * about calling back or sends, and the server's reply for a solo party updates the records and
 * ends in Redraw. Between these, OnUpdate keeps the button's lock and the countdown current.
 */
namespace Vantorel.Client.Modes.Scouting;

/// <summary>
/// The setup of one scouting place: what it asks and gives, the party's odds, six places for heroes and a hero list to
/// fill them, and one button that sends the party or calls it back. The joint setup extends it.
/// </summary>
public partial class ScoutInfoUI : UIBase
{
    /// <summary>
    /// The layout makes this many place buttons, and the party array and its icons use the same
    /// indexes.
    /// </summary>
    const int Places = 6;
    protected const int Columns = 5;
    const float TimeRedrawSeconds = 1;

    static readonly SortType[] m_SortType = [SortType.Power, SortType.Lv, SortType.Evol, SortType.Grade];

    /// <summary>
    /// Hero indexes by place, 0 for an empty one. The array is cleared and refilled in place, never
    /// replaced.
    /// </summary>
    protected readonly int[] m_PartyUnitList = new int[Places];
    protected readonly List<UnitIconObj> m_partyUnitIconList = [];
    readonly List<UnitData> m_UnitDataList = [];
    readonly List<UnitIconObj> m_unitInvenList = [];
    readonly List<ItemIconObj> m_rewardIconList = [];
    readonly HeroFilterData m_FilterData = new(useLevel: true);
    FilterBtnObj? m_FilterBtnObj;
    int m_nSelectSortNum;
    /// <summary>
    /// Seconds until the time left is drawn again; below zero means due.
    /// </summary>
    float m_nTimeUpdateInterVal;

    /// <summary>
    /// The stage now drawn. Redraw sets it to 0 to force a reload.
    /// </summary>
    protected int m_nStageIdx;
    protected ScoutStageTableData? m_pTableData;
    /// <summary>
    /// Looked up in set_StageBaseData for a solo stage only; for a joint one it keeps the value it
    /// already had.
    /// </summary>
    protected ScoutState m_scoutState;
    /// <summary>
    /// The level sum of the last refreshPartyInfo. SendLock reads it, so each change of the party
    /// must be followed by that call.
    /// </summary>
    protected int m_nTotalUnitLv;
    protected bool m_bPartyChange;
    protected bool m_bShowUnitInven;

    /// <summary>The party's places run along the top, where the chat ticker would cover their owners' names.</summary>
    public override ScreenFrame Frame => ScreenFrame.Bare with { Ticker = TickerPlace.Hidden };

    protected static ScoutManager Scouts => ScoutManager.instance;

    /// <summary>
    /// This is the live array, not a copy, so a caller that writes to it changes the party.
    /// </summary>
    public int[] partyUnitList => m_PartyUnitList;

    public bool bShowUnitInven => m_bShowUnitInven;

    public ScoutState State => m_scoutState;

    public IReadOnlyList<UnitData> ListedHeroes => m_UnitDataList;

    public string CommandCaption => m_scoutStartBtn.btnText!.Text;

    /// <summary>
    /// False as well while no table row is loaded.
    /// </summary>
    protected bool IsJoint => m_pTableData?.stageData.dungeonType == DungeonType.SocialScout;

    public override void BringIn()
    {
        // m_bInit is set only at the end of this method, so both first-time blocks run on the
        // first showing: the wiring before anything is drawn, the tutorial check after it.
        if (!m_bInit)
            FirstShow();
        base.BringIn();
        refreshValue();
        if (m_UnitDataList.Count != UserMain.instance.get_UnitCount())
            sortInvenList();
        if (!m_bInit)
        {
            StoryManager.instance.EndStory();
            StoryManager.instance.check_UIOpenTutostart(UIOPENTUTO.SCOUT_INFO);
            m_bInit = true;
        }
    }

    /// <summary>
    /// Must run once only, since a second run would add the click handlers again and make six more
    /// icons. It also has to come before refreshPartyInfo, which indexes the icons made here.
    /// </summary>
    protected virtual void FirstShow()
    {
        Array.Clear(m_PartyUnitList);
        m_backBtn.OnClick += TouchBack;
        m_SortBtn.OnClick += TouchSortType;
        m_scoutStartBtn.set_Btn(TocuchScoutCmdBtn);
        m_SortBtnText.Text = TextData.SortType[m_SortType[m_nSelectSortNum]];
        m_UnitInventoryObj.SetActive(false);
        m_FilterBtnObj = UIManager.instance.make_FilterBtnObj(m_FilterBtnTr);
        m_FilterBtnObj.init(m_FilterData, sortInvenList);
        for (int place = 0; place < Places; place++)
        {
            // The lambda captures the variable, and a for loop has one for all its turns. Without
            // this copy every place would report 6.
            int at = place;
            m_pPartyBtn[place].OnClick += () => TouchDownEmptyUnitSlot(at);
            var icon = UIManager.instance.MakeUnitIconObj(m_pPartyBtn[place].Node).Named($"Member{place + 1}");
            icon.Node.SetActive(false);
            icon.setIconLongPressReleaseDel(InvenUnitIcon_LongPressDel);
            // Added in place order, because PlaceIconClick finds the place from the icon's
            // position in this list.
            m_partyUnitIconList.Add(icon);
        }
        m_unitInvenScrollList.Value = 0;
    }

    public override void refreshValue()
    {
        base.refreshValue();
        // The stage comes first: the hero icons take their bonus from its table row, and the
        // party's numbers are worked out against it.
        set_StageData();
        sortInvenList();
        refreshPartyInfo();
    }

    public virtual void set_StageData()
    {
        int selected = GameData.SelectedDungeonData.stageIndex;
        // Loading a stage clears the party, so a return to the same stage skips it and keeps the
        // heroes already placed.
        if (m_nStageIdx != selected)
        {
            ReleaseAsset();
            set_StageBaseData(selected);
        }
        refreshPartyInfo();
    }

    /// <summary>
    /// For a joint stage m_scoutState must be set before this call, as it chooses the captions,
    /// colours and times below. Without a table row the method stops with an empty party and
    /// m_pTableData null, which the other methods check for.
    /// </summary>
    protected void set_StageBaseData(int stageIndex)
    {
        Array.Clear(m_PartyUnitList);
        m_nStageIdx = stageIndex;
        m_pTableData = TableDataManager.Instance.DicScoutStageTableData.GetValueOrDefault(stageIndex);
        if (m_pTableData == null)
            return;
        m_stageName.Text = m_pTableData.stageName;
        if (!IsJoint)
            m_scoutState = Scouts.getScoutState(stageIndex);

        // scoutMin counts minutes, so 90 gives an hour and a half.
        var duration = TimeSpan.FromMinutes(m_pTableData.scoutMin);
        bool running = m_scoutState == ScoutState.Run;
        m_stateBack.Color = m_scoutState is ScoutState.Run or ScoutState.LeaderWait ? StateRed : StateBlue;
        m_scoutStateText.Text = m_scoutState switch
        {
            ScoutState.Run => Texts.Scout.Running,
            ScoutState.LeaderWait => Texts.Scout.Lead,
            _ => Texts.Scout.Waiting,
        };
        m_timeInfoTitle.Text = running ? Texts.Time.TimeLeft : Texts.Time.Duration;
        bool calledBack = m_scoutState is ScoutState.Run or ScoutState.LeaderWait or ScoutState.StartWait;
        // Only a solo party is collected here. A joint stage in Clear falls through to the send
        // caption, which agrees with Sends.
        bool back = !IsJoint && m_scoutState == ScoutState.Clear;
        m_cmdBtnBack.SetSprite(calledBack ? Skin.Primary : Skin.Normal);
        m_scoutStartBtn.btnText!.Text =
            calledBack ? Texts.Scout.Cancel
            : back ? Texts.Scout.Collect
            : Texts.Scout.SendParty;
        m_scoutStartBtn.Node.Name =
            calledBack ? "Cancel"
            : back ? "Collect"
            : "Send";
        // The party was cleared above, so one that is back, like a running one further down, needs
        // its heroes from the records or its places would look empty.
        if (back)
            initScoutPartyUnitList();
        // A running party shows the time left, any other state the full duration. A solo stage
        // passes -1 for the slot, a joint one the selected slot.
        m_timeInfoText.Text = TimeManager.get_TimeSpanText(
            running ? Scouts.getScoutEndTimeSpan(stageIndex, IsJoint ? Scouts.SelectSocialScoutSlotIDX : -1) : duration
        );
        m_timeInfoText.FontColorTop = running ? Theme.Accent : Theme.Energy;
        if (running)
            initScoutPartyUnitList();
        // At zero the next frame of a running party draws the time at once instead of a second
        // later.
        m_nTimeUpdateInterVal = 0;

        int shown = 0;
        for (int type = 0; type < m_bonusAtkTypeIcon.Length; type++)
            m_bonusAtkTypeIcon[type].Node.SetActive(false);
        // The bonus icons close up to the left: if types 1 and 4 have a bonus, icons 0 and 1 show
        // them and the rest stay hidden.
        for (int type = 0; type < m_bonusAtkTypeIcon.Length; type++)
            if (m_pTableData.isBonusAtkType((AttackType)type))
            {
                m_bonusAtkTypeIcon[shown].Node.SetActive(true);
                m_bonusAtkTypeIcon[shown++].SetSprite(TextData.getSpriteName(TextData.Atk_Type, type));
            }
        shown = 0;
        foreach (var icon in m_bonusEleIcon)
            icon.Node.SetActive(false);
        // Elements are counted from 1, so k = 0 tests element 1, and the sprite is looked up with
        // the same k + 1.
        for (int k = 0; k < m_bonusEleIcon.Length; k++)
            if (m_pTableData.isBonusElement((Element)(k + 1)))
            {
                m_bonusEleIcon[shown].Node.SetActive(true);
                m_bonusEleIcon[shown++].SetSprite(TextData.getSpriteName(TextData.Ele_Full_Type, k + 1));
            }
        m_unitExp.Text = UtilMain.PlainNumber(m_pTableData.getExp);
        set_GetItemList();
    }

    protected void initScoutPartyUnitList()
    {
        var heroes = Scouts.getScoutPartyUnit(m_nStageIdx);
        // Copies at most six heroes. With fewer, the remaining places keep what they had, so the
        // caller clears the party first.
        for (int place = 0; place < Places && place < heroes.Count; place++)
            m_PartyUnitList[place] = heroes[place];
    }

    void set_GetItemList()
    {
        // All are hidden first, so a stage with fewer rewards than the last one shows no
        // leftovers.
        foreach (var icon in m_rewardIconList)
            icon.Node.SetActive(false);
        if (m_pTableData == null)
            return;
        float x = m_dropPos.X;
        foreach (var (index, drop) in m_pTableData.aDropItemData.Index())
        {
            // An icon gets its position only when it is made. Reuse works because the place
            // depends on the index alone: -250, -150, -50 and so on.
            if (index >= m_rewardIconList.Count)
                m_rewardIconList.Add(
                    UIManager
                        .instance.MakeItemIconObj(m_rewardListTr, new(x, m_dropPos.Y, m_dropPos.Z))
                        .Named($"Find{index + 1}")
                );
            var icon = m_rewardIconList[index];
            icon.Node.SetActive(true);
            icon.set_IconData(drop, drop.itemCount > 0);
            if (drop.itemCount > 0)
                icon.setNumText(drop.itemCount);
            x += m_rewardListWid;
        }
        // One step more than there are rewards, turned into screen units: three rewards give 100 *
        // 4 * 0.8 = 320.
        m_rewardScroll.ContentLength = m_rewardListWid * (m_pTableData.aDropItemData.Count + 1) * FindScale;
    }

    /// <summary>
    /// Reads the whole party anew, so it can be called after any change to m_PartyUnitList. It
    /// draws nothing until a stage is loaded.
    /// </summary>
    public virtual void refreshPartyInfo()
    {
        if (m_pTableData == null)
            return;
        for (int place = 0; place < Places; place++)
        {
            var icon = m_partyUnitIconList[place];
            var hero = UserMain.instance.get_UnitData(m_PartyUnitList[place]);
            icon.Node.SetActive(hero != null);
            if (hero == null)
                continue;
            // Another hero stood here before, so the icon is released before it takes the new one.
            if (icon.unitData != hero)
                icon.Release();
            ShowHero(icon, hero, PlaceIconClick);
        }
        var party = StageManager.getScoutPartyData(m_pTableData, m_PartyUnitList);
        ShowNumbers(party);
        m_nTotalUnitLv = party.Levels;
        m_unitLvText.Text = $"({party.Levels}/{m_pTableData.unitLv})";
        // Equal levels are enough: 150/150 is drawn as normal text, 149/150 as bad. SendLock
        // compares in the same way.
        m_unitLvText.FontColorTop = party.Levels < m_pTableData.unitLv ? Theme.Bad : Theme.Text;
    }

    protected void ShowNumbers(ScoutEstimate party)
    {
        m_PartyBPText.Text = UtilMain.PlainNumber((long)party.Power);
        m_sucessText.Text = TextData.FormatText(TextForm.PercentOneDecimal, party.Success);
        m_criSucessText.Text = TextData.FormatText(TextForm.PercentOneDecimal, party.GreatSuccess);
    }

    protected void ShowHero(UnitIconObj icon, UnitData hero, UnitIcon_ClickDel? click)
    {
        icon.set_UnitData(hero, click);
        // Without a table row the bonus is shown as 0.
        icon.set_ScoutBonus(m_pTableData?.unitBonusPercent(hero.unitTableData) ?? 0);
    }

    protected void TouchBack()
    {
        // With the hero list open, back closes just the list. While leading a joint expedition
        // that waits, it closes the screen even then.
        if (!m_bShowUnitInven || (IsJoint && Scouts.SelectSocialScoutStgState == ScoutState.LeaderWait))
        {
            UIManager.instance.release_UI();
            UIManager.instance.BringIn_UI();
        }
        else
            showUnitInven(false);
    }

    /// <summary>Closes this screen and the list it was opened over; the key needs nothing more.</summary>
    public override bool Check_BackKeyEvent()
    {
        // Read before this screen is released. The second release happens only if that same screen
        // is now on top, so no other screen is closed by mistake.
        var below = m_linkUIBase;
        UIManager.instance.release_UI();
        if (below != null && UIManager.instance.NowUiBase() == below)
            UIManager.instance.release_UI();
        UIManager.instance.BringIn_UI();
        return false;
    }

    /// <summary>Whether the command sends the party: the stage waits, neither out nor back to be collected.</summary>
    bool Sends =>
        m_scoutState is not (ScoutState.Run or ScoutState.LeaderWait or ScoutState.StartWait)
        && (IsJoint || m_scoutState != ScoutState.Clear);

    /// <summary>
    /// Why the command cannot send the party, or null: a free slot, a hero placed and the total level the stage asks, as
    /// the server counts them. A full bag is offered room at the press. Calling back and collecting are never shut.
    /// </summary>
    public EntryLock? SendLock =>
        m_pTableData == null || !Sends ? null
        : Scouts.runLocalScoutCnt >= Scouts.MaxScoutCnt ? new(Texts.Scout.AllSlotsBusy)
        : Array.TrueForAll(m_PartyUnitList, hero => hero == 0) ? new(Texts.PopUp.PartyNotReady)
        : m_nTotalUnitLv < m_pTableData.unitLv ? new(Texts.Scout.LevelTooLow)
        : null;

    /// <summary>
    /// The message of the lock now on the button, null when it is open. Messages are compared
    /// because SendLock makes a new object each time it finds a reason.
    /// </summary>
    string? m_shownLock;

    void ShowSendLock()
    {
        var shut = SendLock;
        // This runs each frame, so the button is touched only when the reason changes.
        if (shut?.Message == m_shownLock)
            return;
        m_shownLock = shut?.Message;
        m_scoutStartBtn.SetLocked(shut);
    }

    /// <summary>The command's lock follows the party and the slots, which change while the screen stands.</summary>
    protected override void OnUpdate()
    {
        // Comes before the return below, because the lock matters while the party waits, when
        // there is no countdown.
        ShowSendLock();
        if (m_scoutState != ScoutState.Run || !m_bRun)
            return;
        // Counts down by frame time and starts again from one second, so the text is not rebuilt
        // each frame.
        m_nTimeUpdateInterVal -= Time.Delta;
        if (m_nTimeUpdateInterVal >= 0)
            return;
        m_nTimeUpdateInterVal = TimeRedrawSeconds;
        UpdateTimeInfo();
    }

    /// <summary>
    /// Shows the time left. Once it runs out the expedition is back, and the screen shows it as it now stands, so
    /// its button no longer calls it back.
    /// </summary>
    public virtual void UpdateTimeInfo()
    {
        var left = Scouts.getScoutEndTimeSpan(m_nStageIdx, -1);
        m_timeInfoText.Text = TimeManager.get_TimeSpanText(left);
        // Both tests are needed: ScoutData still counts as Run at the very moment endTime equals
        // the present, and a redraw then would show a running party again.
        if (left <= TimeSpan.Zero && Scouts.getScoutState(m_nStageIdx) != ScoutState.Run)
            Redraw();
    }

    /// <summary>Draws the stage again from the records.</summary>
    protected void Redraw()
    {
        // The selected stage now differs from the drawn one, so refreshValue loads it afresh, with
        // its state and party.
        m_nStageIdx = 0;
        refreshValue();
        UIManager.instance.refreshMenuControl(UI_InfoType.ScoutSelectUI);
    }

    public virtual void TocuchScoutCmdBtn()
    {
        // The order matters: a party that is back is collected first, a running one leads to the
        // question, and only then is sending tried.
        if (m_pTableData == null)
            return;
        // The time may have run out since the last redraw: a party that is back is collected, never called back.
        if (
            !IsJoint
            && m_scoutState is ScoutState.Run or ScoutState.Clear
            && Scouts.getScoutState(m_nStageIdx) == ScoutState.Clear
        )
        {
            CollectFromHere();
            return;
        }
        if (m_scoutState == ScoutState.Run)
        {
            // Nothing is sent yet; scoutCanclePopResult acts on the answer.
            PopUpManager.instance.addPopDialog(
                PopUpUI.NormalPop,
                new PopupData
                {
                    oriType = PopupType.Choise,
                    title = Texts.Scout.Cancel,
                    subtext =
                        $"{Texts.Scout.CancelQuestion}\n\n{(IsJoint ? $"{Texts.Scout.JointCancelNote}\n{Texts.Scout.JointCancelOthers}" : Texts.Scout.CancelLoses)}",
                    del = scoutCanclePopResult,
                }
            );
            return;
        }
        var player = UserMain.instance;
        if (!EntryLock.Passes(SendLock))
            return;
        // The first check that fails ends the chain, so the later ones are not asked and nothing
        // is sent. The party goes out as a copy, so later changes to the places do not alter the
        // list passed on.
        if (
            player.checkInventory(ItemType.Equip)
            && player.checkInventory(ItemType.Rune)
            && player.checkInventory(ItemType.Mon)
        )
            NetManager.instance.Send_StageStart(m_nStageIdx, [.. m_PartyUnitList], true, receive_ScoutResult);
    }

    /// <summary>Collects the shown expedition as the list would, and closes this screen over it.</summary>
    void CollectFromHere()
    {
        // setStageClear is not told the stage, so the selection is set to the shown one before
        // this screen closes.
        GameData.SelectedDungeonData.set_Dungeon(m_nStageIdx, false);
        UIManager.instance.release_UI();
        UIManager.instance.BringIn_UI();
        StageManager.instance.setStageClear(3);
    }

    protected void scoutCanclePopResult(PopResult result, object? _)
    {
        // Any answer but Yes leaves the expedition running.
        if (result != PopResult.Yes || m_pTableData == null)
            return;
        if (!IsJoint)
        {
            // The party may have come back while the question was open.
            if (Scouts.getScoutState(m_nStageIdx) != ScoutState.Run)
            {
                CollectFromHere();
                return;
            }
            NetManager.instance.Send_StageEnd(m_nStageIdx, 0, 0, 0, receive_ScoutResult);
        }
        else
            NetManager.instance.Send_SetAlinEpdtMon(
                Scouts.SelectSocialScoutStgIDX,
                Scouts.SelectSocialScoutSlotIDX,
                0,
                Scouts.SelectSocialScoutFrnIDX,
                reciveSocialScoutData
            );
    }

    /// <summary>
    /// Answers both sending and calling back a solo party; the list in the reply decides what is
    /// shown next.
    /// </summary>
    void receive_ScoutResult(Reply reply)
    {
        // The old entry goes first, so a reply without the list leaves the stage cleared, and one
        // with it brings the new records in.
        Scouts.clearScoutList(m_nStageIdx);
        if (reply.OptionalList(JsonKey.RegnEpdtLst) is { } solo)
            Scouts.updateScoutList(solo);
        Array.Clear(m_PartyUnitList);
        // Follows the update of the records, since it reads the stage's state and heroes from
        // them.
        Redraw();
        if (m_bShowUnitInven)
            showUnitInven(false);
    }

    /// <summary>
    /// Does nothing here; the joint setup overrides it to handle the reply to its own call-back.
    /// </summary>
    public virtual void reciveSocialScoutData(Reply reply) { }

    /// <summary>
    /// The icons are released but stay in their lists, so the indexes by place and by reward remain
    /// valid for the next stage.
    /// </summary>
    void ReleaseAsset()
    {
        for (int i = m_partyUnitIconList.Count - 1; i >= 0; i--)
            m_partyUnitIconList[i].Release();
        foreach (var icon in m_rewardIconList)
            icon.Release();
    }

    public override void backPopUp()
    {
        ReleaseAsset();
        // The hero list's icons are released only here, as a change of stage goes on using them.
        for (int i = m_unitInvenList.Count - 1; i >= 0; i--)
            m_unitInvenList[i].Release();
    }

    [Sample]
    static void Sample()
    {
        // The stage must be selected before the screen opens, because set_StageData reads the
        // selection.
        GameData.SelectedDungeonData.set_Dungeon(TableDataManager.Instance.LocalScoutIdxList.FirstOrDefault(), false);
        UIManager.instance.Replace(UI_InfoType.ScoutInfoUI);
    }
}
