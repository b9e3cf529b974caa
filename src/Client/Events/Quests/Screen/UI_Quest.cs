/*
 * Runs the quest screen: it gathers the quests per tab, fills the lists from reused rows and sends
 * claims to the server. BringIn calls init the first time and Refresh later; both rebuild the data
 * with set_QuestData before anything reads it. Selecting a tab goes through set_QuestTypeTab and
 * _set_QuestType, which arrange the windows and end in set_Scroll. Replies go to the quest manager
 * first and then to Refresh, so the rows follow the manager's records. OnUpdate polls for the
 * quest reset and asks for new user data when it is due.
 */
namespace Vantorel.Client.Events.Quests.Screen;

/// <summary>The quests open at a tab: 0 daily, 1 weekly, 2 monthly, 3 total, 4 epic.</summary>
public sealed record QuestArgs(int Tab) : ScreenArgs(UI_InfoType.UI_Quest);

/// <summary>The daily, weekly, monthly, total and epic quests, with their rewards to claim.</summary>
public sealed partial class UI_Quest : UIBase<QuestArgs>
{
    /// <summary>
    /// The narrower rows leave 1035 - 830 = 205 at the left for the completion window or the code
    /// type tabs.
    /// </summary>
    const float m_fNormalWid = 830;
    const float m_fBigWid = 1035;
    const float m_fCheckTime = 1;

    /// <summary>
    /// The position here is the tab number used by QuestArgs, by the saved form and by the tab and
    /// mark arrays, so a new order changes what all of them mean.
    /// </summary>
    static readonly QuestType[] m_QuestType =
    [
        QuestType.Daily,
        QuestType.Week,
        QuestType.Month,
        QuestType.Total,
        QuestType.Epic,
    ];

    readonly Dictionary<QuestType, List<QuestData>> m_UIQuestData = [];
    readonly Dictionary<QuestCodeType, List<QuestData>> m_UITotalQuestCodeTypeData = [];
    readonly List<QuestListItem> m_QuestListItem = [];
    readonly List<EpicQuestListItem> m_EpicQuestListItem = [];
    /// <summary>
    /// -1 until the first selection, so that choosing tab 0 then is not taken for a repeat.
    /// </summary>
    int m_nSelQuestTypeNum = -1;
    bool m_bBigList;
    int m_nMoveQuestDataIndex;
    /// <summary>
    /// True from the request for new user data until its reply; OnUpdate does not poll meanwhile.
    /// </summary>
    bool m_bSendReset;
    float m_fRunTime;
    bool m_bPossibleAllGet;
    /// <summary>
    /// The epic quest whose button was pressed last, kept for the reply to its claim.
    /// </summary>
    QuestData? m_pClearEpicQuest;
    /// <summary>
    /// The arguments already acted on, so that coming back with the same ones leaves the player's
    /// tab alone.
    /// </summary>
    ScreenArgs? m_SeenArgs;

    /// <summary>The width the normal rows were made for.</summary>
    float m_RowWidth;

    public override CountedGoods[] Goods => [PointType.ActionPoint, PointType.Gold, PointType.Dia];
    protected override QuestArgs Defaults => new(0);

    static QuestManager Quests => QuestManager.instance;

    public QuestType nowQuestType => m_QuestType[Math.Max(0, m_nSelQuestTypeNum)];
    public QuestCodeType nowQuestCodeType => m_CodeTypeWindow.nowQuestCodeType;

    /// <summary>The rows of the tab as shown, claimable first.</summary>
    public IReadOnlyList<QuestData> Shown => get_QuestList(nowQuestType);

    /// <summary>The list of every tab but the epic one, and the epic list.</summary>
    public UIScroll NormalList => m_NormalList;
    public UIScroll EpicList => m_EpicList;

    public override void BringIn()
    {
        base.BringIn();
        if (!m_bInit)
        {
            m_bInit = true;
            init();
        }
        else
            Refresh();
        // A tab asked for when the screen was opened, or brought in again with new arguments.
        if (m_Obj != m_SeenArgs)
        {
            m_SeenArgs = m_Obj;
            // Tab 0, the default, is not applied here: on the first showing it leaves the choice
            // to init, which prefers a tab with something to claim. Tabs 1 to 4 override that
            // choice.
            if (Args.Tab > 0 && Args.Tab < m_QuestType.Length)
                set_QuestTypeTab(Args.Tab);
        }
        if (Quests.check_QuestResetTime())
            reset_AllQuestData();
    }

    /// <summary>The epic quests' tab, which the lobby's way to the quests opens at, as its first showing fills it.</summary>
    public override Action? FillAhead()
    {
        set_QuestData();
        // m_bInit stays false, so the first BringIn still goes through init.
        set_QuestTypeTab(Array.IndexOf(m_QuestType, QuestType.Epic));
        return backPopUp;
    }

    void init()
    {
        // The data must come first, as the search for a claimable tab reads it.
        set_QuestData();
        set_QuestTypeTab(get_ClearQuestTabIndex());
        refresh_NewIcon();
        refresh_AllGetBtn();
    }

    protected override void OnUpdate()
    {
        if (!m_bInit || m_bSendReset)
            return;
        m_fRunTime += Time.UnscaledDelta;
        if (m_fRunTime < m_fCheckTime)
            return;
        // Subtracting keeps the remainder: at 1.03 seconds 0.03 carries over, so the checks do not
        // drift later with each round.
        m_fRunTime -= m_fCheckTime;
        if (Quests.check_QuestResetTime())
            reset_AllQuestData();
    }

    /// <summary>Each type's rows are the quest manager's own records.</summary>
    void set_QuestData()
    {
        m_UIQuestData.Clear();
        var level = UserMain.instance.playerLv;
        foreach (var (type, chains) in Quests.uiQuestTableData)
        {
            List<QuestData> rows = [];
            // Three ways to fill a tab. Types outside the reward order list each step whose start
            // level is reached: at level 10 a step for level 11 is left out. Epic lists the steps
            // of all chains whatever the level. The rest show one current record per chain, and
            // skip a chain that is empty, starts above the player's level or has no current
            // record.
            if (!QuestTableData.chk_RwdRecvTypeOrder(type))
                rows.AddRange(
                    chains
                        .Values.SelectMany(chain => chain)
                        .Where(step => step.questStartLv <= level)
                        .Select(step => Quests.get_QuestData(step.questIndex))
                );
            else if (type == QuestType.Epic)
            {
                rows.AddRange(
                    chains.Values.SelectMany(chain => chain).Select(step => Quests.get_QuestData(step.questIndex))
                );
                // Closes open steps that lie ahead of the current one: with chain number 3
                // current, an open step 4 becomes Close and step 3 stays open. This changes the
                // manager's own record and not a copy.
                foreach (var quest in rows)
                    if (
                        quest is { questState: QuestState.Open, questTableData: { } step }
                        && step.questChainNum > Quests.getNowEpicQuestChainNum(step.questNum)
                    )
                        quest.set_QuestData(0, QuestState.Close);
            }
            else
                foreach (var chain in chains.Values)
                    if (
                        chain is [var first, ..]
                        && first.questStartLv <= level
                        && Quests.get_NowQuestData(chain) is { } now
                    )
                        rows.Add(now);
            m_UIQuestData[type] = rows;
        }

        // Cleared and refilled in place, because the code type window holds this same dictionary.
        m_UITotalQuestCodeTypeData.Clear();
        foreach (var quest in m_UIQuestData.GetValueOrDefault(QuestType.Total) ?? [])
        {
            // Relies on each total quest having its table row; a null here would throw.
            var code = quest.questTableData!.questCodeType;
            m_UITotalQuestCodeTypeData.TryAdd(code, []);
            m_UITotalQuestCodeTypeData[code].Add(quest);
        }
    }

    /// <summary>
    /// Hands out the stored list itself, so the sort in set_Scroll also sets the order that Shown
    /// and the row callbacks see. A type or code without quests gives a new empty list.
    /// </summary>
    List<QuestData> get_QuestList(QuestType type) =>
        type == QuestType.Total
            ? m_UITotalQuestCodeTypeData.GetValueOrDefault(nowQuestCodeType) ?? []
            : m_UIQuestData.GetValueOrDefault(type) ?? [];

    /// <summary>Every quest of a tab, over all code types of the total tab.</summary>
    List<QuestData> AllOf(QuestType type) => m_UIQuestData.GetValueOrDefault(type) ?? [];

    int get_ClearQuestTabIndex()
    {
        // Goes in tab order, so with both weekly and epic claimable the weekly tab wins; with
        // nothing to claim it is tab 0.
        for (var tab = 0; tab < m_QuestType.Length; tab++)
        {
            var type = m_QuestType[tab];
            if (isClearComQuest(type) || AllOf(type).Exists(IsClear))
                return tab;
        }
        return 0;
    }

    /// <summary>
    /// Tells whether the reward for finishing a whole daily, weekly or monthly tab is waiting. Its
    /// record counts finished quests against the number of rows: with 6 daily quests a count of 6
    /// is enough and 5 is not. Once the record is Complete the answer is false.
    /// </summary>
    bool isClearComQuest(QuestType type)
    {
        if (type is not (QuestType.Daily or QuestType.Week or QuestType.Month))
            return false;
        var index = QuestTableData.get_QuestIndex(QuestType.QuestCom, (int)type, 1);
        if (TableDataManager.Instance.get_QuestTableData(index) == null)
            return false;
        var record = Quests.get_QuestData(index);
        return record.questState != QuestState.Complete && record.actionCount >= AllOf(type).Count;
    }

    static bool IsClear(QuestData quest) => quest.questState == QuestState.Clear;

    void TouchQuestTypeBtn(int tab) => set_QuestTypeTab(tab);

    public void set_QuestTypeTab(int tab)
    {
        // A repeated tab does no work at all, so callers with fresh data for the same tab must use
        // Refresh. The number must be a valid index into m_QuestType.
        if (tab == m_nSelQuestTypeNum)
            return;
        m_nSelQuestTypeNum = tab;
        m_TypeTabs.ShowSelected(tab);
        _set_QuestType(m_QuestType[tab]);
        refresh_AllGetBtn();
    }

    void _set_QuestType(QuestType type)
    {
        m_bBigList = false;
        m_NormalList.Node.SetActive(type != QuestType.Epic);
        m_EpicList.Node.SetActive(type == QuestType.Epic);
        m_AllGetBg.SetActive(type != QuestType.Epic);
        var showCom = false;
        var showCodes = false;
        switch (type)
        {
            case QuestType.Daily or QuestType.Week or QuestType.Month:
                // Without a completion quest for the type there is nothing to put at the left, so
                // the list takes the full width.
                if (Quests.uiComQuestTable.TryGetValue(type, out var com))
                {
                    showCom = true;
                    m_CompleteWindow.set_Init(com, get_QuestList(type).Count, QuestComEvent);
                }
                else
                    m_bBigList = true;
                break;
            case QuestType.Total:
                m_bBigList = true;
                showCodes = true;
                // Must precede set_Scroll: it picks the first code type, which get_QuestList then
                // reads. That first pick does not call set_Scroll, so the list is filled once, at
                // the end.
                m_CodeTypeWindow.set_Init(set_Scroll, m_UITotalQuestCodeTypeData);
                m_CodeTypeWindow.Refresh();
                break;
            default:
                m_bBigList = true;
                break;
        }
        m_CompleteWindow.Node.SetActive(showCom);
        m_CodeTypeWindow.Node.SetActive(showCodes);
        // Total counts as a big list but still gets 830, because its code type tabs take the left
        // side. The width is settled before set_Scroll, whose rows are made with it.
        resize_Scroll(m_bBigList && !showCodes ? m_fBigWid : m_fNormalWid);
        set_Scroll();
    }

    /// <summary>The rows are made for one width, so a list of the other width makes its rows again.</summary>
    void resize_Scroll(float width)
    {
        // Half the spare width: X is 102.5 for the narrow rows and 0 for the wide ones.
        m_NormalList.Node.LocalPosition = m_NormalList.Node.LocalPosition with { X = (m_fBigWid - width) / 2 };
        // An exact comparison is enough, as only the two width constants are passed in. The field
        // starts at 0, so the first call passes.
        if (width == m_RowWidth)
            return;
        m_RowWidth = width;
        foreach (var row in m_QuestListItem)
        {
            row.Release();
            Destroy(row.Node);
        }
        // Emptied so that make_QuestListItemObj builds rows of the new width instead of handing
        // out destroyed ones.
        m_QuestListItem.Clear();
        // The list lets go of the rows just destroyed; the next tab of normal rows makes them again.
        m_NormalList.init(0);
    }

    void set_Scroll()
    {
        var type = nowQuestType;
        var list = get_QuestList(type);
        // Sorts in place before the list is filled, as each row finds its quest by its position in
        // this order.
        list.Sort(new QuestDataCompare());
        if (type == QuestType.Epic)
            m_EpicList.init(list.Count, make_EpicQuestListItemObj, set_EpicQuestListItemData);
        else
            m_NormalList.init(list.Count, make_QuestListItemObj, set_QuestListItemData);
    }

    void make_QuestListItemObj(int count)
    {
        // Count is the total wanted, not the number to add: with 5 rows and a count of 8 it makes
        // 3 more. Rows beyond a smaller count stay for reuse.
        while (m_QuestListItem.Count < count)
            m_QuestListItem.Add(QuestListItem.Make(m_NormalList.Content, m_RowWidth - 20, QuestListItemCmdEvent));
    }

    void set_QuestListItemData(int row, int index)
    {
        var list = get_QuestList(nowQuestType);
        var item = m_QuestListItem[row];
        // Row is the place among the reused rows and index the place in the data. A row whose
        // index runs past the end is hidden, and the return keeps it from reading beyond the list.
        item.Node.SetActive(index < list.Count);
        if (index >= list.Count)
            return;
        item.set_Data(list[index], index, index == list.Count - 1);
        item.Node.LocalPosition = m_NormalList.get_ListItemPos(index);
    }

    void make_EpicQuestListItemObj(int count)
    {
        // Epic rows have a single width, so resize_Scroll leaves them alone and they last across
        // tab changes.
        while (m_EpicQuestListItem.Count < count)
            m_EpicQuestListItem.Add(
                EpicQuestListItem.Make(m_EpicList.Content, m_fBigWid - 20, EpicQuestListItemCmdEvent)
            );
    }

    void set_EpicQuestListItemData(int row, int index)
    {
        var list = get_QuestList(QuestType.Epic);
        var item = m_EpicQuestListItem[row];
        item.Node.SetActive(index < list.Count);
        if (index >= list.Count)
            return;
        item.set_Data(list[index], index);
        item.Node.LocalPosition = m_EpicList.get_ListItemPos(index);
    }

    void QuestListItemCmdEvent(QuestListItem row)
    {
        switch (row.questData.questState)
        {
            case QuestState.Open:
                // Noted before leaving, so that Save_UI can store it and Load_UI scroll back to
                // this quest.
                m_nMoveQuestDataIndex = row.listDataIndex;
                UIManager.instance.move_UI(row.questData.questTableData?.questCodeInfo);
                break;
            case QuestState.Clear:
                NetManager.instance.SendRwdQst(row.questData.questIndex, Receive_RwdQst);
                break;
        }
    }

    void EpicQuestListItemCmdEvent(EpicQuestListItem row)
    {
        // Set before the claim is sent, because the reply handler reads it.
        m_pClearEpicQuest = row.questData;
        switch (row.questData.questState)
        {
            case QuestState.Clear:
                NetManager.instance.SendRwdQst(row.questData.questIndex, Receive_EpicQuestReward);
                break;
            case QuestState.Open:
                m_nMoveQuestDataIndex = row.listDataIndex;
                UIManager.instance.move_UI(row.questData.questTableData?.questCodeInfo);
                break;
        }
    }

    void QuestComEvent(QuestData record) => NetManager.instance.SendRwdQst(record.questIndex, Receive_RwdQst);

    void TouchAllGetBtn()
    {
        if (!m_bPossibleAllGet)
            return;
        List<int> claims = [];
        // Works on the whole type and not just the rows on show, so on the total tab it claims
        // over all code types. It is all or nothing: if one quest fails the inventory check, no
        // request is sent.
        foreach (var quest in AllOf(nowQuestType).Where(IsClear))
        {
            if (!Quests.check_QuestRewardUserInven(quest))
                return;
            claims.Add(quest.questIndex);
        }
        NetManager.instance.SendAllRwdQst(claims, Receive_RwdQst);
    }

    void Receive_RwdQst(Reply reply)
    {
        Quests.Receive_RwdQst(reply);
        Refresh();
    }

    void Receive_EpicQuestReward(Reply reply)
    {
        // The routine takes the index as a value, so a later press that changes the field does not
        // affect it.
        if (m_pClearEpicQuest != null)
            StartRoutine(checkQuestTuto(m_pClearEpicQuest.questIndex));
        Receive_RwdQst(reply);
    }

    IEnumerator<Wait> checkQuestTuto(int questIndex)
    {
        // Waits at least one frame before looking, which lets the rest of the reply handler run
        // first; the tutorial check then comes once no popup is open.
        yield return Wait.Frame;
        while (PopUpManager.instance.get_PopNum() > 0)
            yield return Wait.Frame;
        StoryManager.instance.check_EpicQuestClearTutostart(questIndex);
    }

    public void Refresh()
    {
        set_QuestData();
        var type = nowQuestType;
        // The alternatives belong to the pattern, so the window's active check applies to daily,
        // weekly and monthly alike.
        if (type is QuestType.Daily or QuestType.Week or QuestType.Month && m_CompleteWindow.Node.IsActiveSelf)
            m_CompleteWindow.Refresh();
        // After the first time this only hands over the data; the chosen code type and the
        // callback stay.
        if (type == QuestType.Total)
            m_CodeTypeWindow.set_Init(set_Scroll, m_UITotalQuestCodeTypeData);
        if (type == QuestType.Total)
            m_CodeTypeWindow.Refresh();
        refresh_NewIcon();
        refresh_AllGetBtn();
        set_Scroll();
    }

    void refresh_NewIcon()
    {
        // Total is marked for a claimable quest of any code type, while the first three tabs are
        // also marked for a waiting completion reward.
        foreach (var (tab, type) in m_QuestType.Index())
            m_TypeNewMarks[tab].SetActive(AllOf(type).Exists(IsClear) || isClearComQuest(type));
    }

    void refresh_AllGetBtn()
    {
        // Covers only the tab's own quests; a waiting completion reward does not unlock this
        // button. TouchAllGetBtn reads the flag, so it must be renewed when the tab or the data
        // changes.
        m_bPossibleAllGet = AllOf(nowQuestType).Exists(IsClear);
        // With nothing to claim it wears its lock and says so, and its press does nothing; the claim face once there is.
        m_AllGetBtn.Face.SetSprite(Skin.Claim);
        m_AllGetBtn.SetLocked(m_bPossibleAllGet ? null : new EntryLock(Texts.Gloval.NothingToClaim));
    }

    void reset_AllQuestData()
    {
        // Raised before the request, or OnUpdate could send another each second until the reply
        // came.
        m_bSendReset = true;
        NetManager.instance.GetUserInfo(ReceiveUserinfoData);
    }

    void ReceiveUserinfoData(Reply reply)
    {
        // User data goes first, as set_QuestData filters quests by the player's level when Refresh
        // rebuilds the lists.
        UserMain.instance.update_serverData(reply);
        Quests.Receive_AllQuestData(reply, bInit: true);
        m_bSendReset = false;
        // The new day's quests are kept even when the screen that asked has been left meanwhile.
        if (!Node.IsDestroyed)
            Refresh();
    }

    public override void Save_UI() =>
        Save(
            new(
                Node.IsActiveSelf,
                uiInfoType,
                m_nSelQuestTypeNum,
                SortType.Max,
                new HeroFilterData(true),
                [m_nMoveQuestDataIndex],
                Vector3.Zero,
                nowQuestCodeType
            )
        );

    public override void Load_UI()
    {
        var saved = m_SaveFormData;
        // The order matters: the tab decides which list is filled, the code type fills it again
        // through its callback, and only then can the scroll position hold. A saved -1 means no
        // tab was chosen and is skipped.
        if (saved.TabIndex != m_nSelQuestTypeNum && saved.TabIndex >= 0)
            set_QuestTypeTab(saved.TabIndex);
        if (saved.UIObject is QuestCodeType code)
            m_CodeTypeWindow.set_SelectQuestCodeType(code);
        if (saved.IndexList is [var index, ..])
            m_NormalList.set_SelectListScrollValue(index);
    }

    public override void backPopUp()
    {
        // Frees what the rows hold but keeps the rows themselves for reuse. FillAhead returns this
        // method too, so it must also work before init has run.
        m_CompleteWindow.Release();
        foreach (var row in m_QuestListItem)
            row.Release();
        foreach (var row in m_EpicQuestListItem)
            row.Release();
    }
}
