/*
 * Shows the guide quests by level and opens further levels as quests are rewarded. The first
 * BringIn runs Build, which groups the records by level, sets the locks and picks a page; later
 * ones only redraw. selectCategory changes the page, and refreshIsValue fills its rows, reusing
 * those already made. A claim goes from a row through QuestComEvent to the server, and
 * Receive_RwdQst takes in the reply, may open a page and redraws. Pages count from 0 and guide
 * levels from 1, so a page's quests are found under page + 1.
 */
namespace Vantorel.Client.Events.Quests.Guide;

/// <summary>The beginner's quests, a page for each guide level; a page opens once the first quest of the one before is rewarded.</summary>
public sealed partial class UI_Guide_Quest : UIBase
{
    const int Categories = 4;

    /// <summary>
    /// Filled only by Build, so redraws see a quest's progress through these same record objects.
    /// </summary>
    readonly OrderedDictionary<int, List<QuestData>> m_pQuestDataDic = [];
    readonly List<GuideQuestListItem> m_pGuideQuestList = [];
    readonly bool[] m_Locked = new bool[Categories];
    /// <summary>
    /// Stays -1 until Build picks a page, so that the first selectCategory is not taken for a
    /// repeat.
    /// </summary>
    int m_nSelCategory = -1;
    QuestData? m_pClearQuestData;

    public override ScreenFrame? Frame => new(TopUIType.None, true);

    public int SelectedLevel => m_nSelCategory + 1;

    public bool IsLocked(int category) => m_Locked[category];

    public override void BringIn()
    {
        base.BringIn();
        if (!m_bInit)
        {
            m_bInit = true;
            Build();
        }
        refreshIsValue();
    }

    void Build()
    {
        m_Title.Text = TextData.UIQuestType[QuestType.Guide];
        foreach (var step in TableDataManager.Instance.get_questTypeList(QuestType.Guide))
        {
            if (!m_pQuestDataDic.ContainsKey(step.guideLevel))
                m_pQuestDataDic[step.guideLevel] = [];
            m_pQuestDataDic[step.guideLevel].Add(QuestManager.instance.get_QuestData(step.questIndex));
        }
        for (var i = 1; i < Categories; i++)
            set_Lock(i, true);

        var last = 0;
        foreach (var (level, quests) in m_pQuestDataDic)
        {
            // A level counts once its first quest is Complete, which opens its own page and the
            // next. With levels 1 and 2 counted, pages 0, 1 and 2 are open.
            if (quests is not [{ questState: QuestState.Complete }, ..])
                continue;
            set_Lock(level - 1, false);
            if (level < Categories)
                set_Lock(level, false);
            last = level;
        }
        // Used as a page, a level points to the one after it: 2 selects page 2, which is level 3.
        // Level 4 has none after it, so page 3 is chosen; 0 picks the first page.
        selectCategory(last == Categories ? last - 1 : last);
    }

    void set_Lock(int category, bool locked)
    {
        // Lets a caller ask for the page after the last without checking.
        if (category is < 0 or >= Categories)
            return;
        m_Locked[category] = locked;
        m_LockMarks[category].SetActive(locked);
        // Its lock says under the pointer what its press says.
        m_CategoryBtns[category].SetOwnLock(locked ? new EntryLock(Texts.GuideQuest.LevelLocked) : null);
    }

    void TouchCategoryBtn(int category)
    {
        if (m_Locked[category])
            PopUpManager.instance.addTimePopDialog(Texts.GuideQuest.LevelLocked);
        else
            selectCategory(category);
    }

    void selectCategory(int category)
    {
        if (category == m_nSelCategory)
            return;
        m_nSelCategory = category;
        m_CategoryBtns.ShowSelected(category);
        // The list gets the page's count before refreshIsValue asks it for the rows' places.
        if (m_pQuestDataDic.TryGetValue(category + 1, out var quests))
            m_QuestList.init(quests.Count);
        refreshIsValue();
    }

    /// <summary>A page with fewer quests than the one before hides the rows it does not need.</summary>
    void refreshIsValue()
    {
        var quests = m_pQuestDataDic.GetValueOrDefault(m_nSelCategory + 1) ?? [];
        foreach (var (i, quest) in quests.Index())
        {
            if (i == m_pGuideQuestList.Count)
                m_pGuideQuestList.Add(GuideQuestListItem.Make(m_QuestList.Content));
            var row = m_pGuideQuestList[i];
            row.Node.SetActive(true);
            row.Node.LocalPosition = m_QuestList.get_ListItemPos(i) with { Z = -1 };
            row.set_Data(i == 0, quest, QuestComEvent);
        }
        foreach (var row in m_pGuideQuestList.Skip(quests.Count))
            row.Node.SetActive(false);
    }

    void QuestComEvent(QuestData record)
    {
        m_pClearQuestData = record;
        NetManager.instance.SendRwdQst(record.questIndex, Receive_RwdQst);
    }

    void Receive_RwdQst(Reply reply)
    {
        QuestManager.instance.bGuideQuestClear = false;
        QuestManager.instance.Receive_RwdQst(reply);
        if (m_pClearQuestData?.questTableData is { } claimed)
        {
            // Looks at the first reward alone; an empty list does not match.
            if (claimed.rewardItem is [{ itemDBType: ItemDBType.FixedTicket }, ..])
                PopUpManager.instance.addTimePopDialog(Texts.ArenaUI.SentToMailbox);
            if (claimed.guideQuest == 1 && claimed.guideLevel < QuestManager.instance.Chains(QuestType.Guide).Count)
                set_Lock(m_nSelCategory + 1, false);
        }
        refreshIsValue();
    }

    /// <summary>Claims every claimable quest of the page, each with its own request.</summary>
    public override void Check_ReturnKeyEvent()
    {
        // Hidden rows still hold quests of another page, so they are left out.
        foreach (var row in m_pGuideQuestList.Where(row => row.Node.IsActiveSelf))
            if (row.questData is { questState: QuestState.Clear })
                row.TouchClearBtn();
    }

    void TouchCloseBtn()
    {
        UIManager.instance.release_UI();
        UIManager.instance.BringIn_UI();
    }

    public override void backPopUp()
    {
        foreach (var row in m_pGuideQuestList)
            row.Release();
        // Emptied so that the next refreshIsValue makes new rows instead of using released ones.
        m_pGuideQuestList.Clear();
    }
}
