/*
 * Shows one epic quest as a list row with its goal, rewards, progress and a button captioned by
 * its state. Make builds the row and set_Data gives it a record; Refresh then redraws name and
 * rewards only for a different record, but count and button each time. A press that gets past the
 * checks for a shut quest and for bag room hands the row to the callback.
 */
namespace Vantorel.Client.Events.Quests.Screen;

public delegate void EpicQuestListItemEventDel(EpicQuestListItem row);

/// <summary>A link of the epic chain. The links that the story marks as milestones stand out.</summary>
public sealed partial class EpicQuestListItem : Behaviour
{
    EpicQuestListItemEventDel? m_Del;
    readonly List<ItemIconObj> m_RewardItemIcon = [];

    public QuestData questData { get; set; }
    public int listDataIndex { get; set; }

    public static EpicQuestListItem Make(Node parent, float width, EpicQuestListItemEventDel del)
    {
        var row = new EpicQuestListItem { m_Del = del };
        parent.With(row.Layout(width).Add(row).Node);
        return row;
    }

    public void init(EpicQuestListItemEventDel del) => m_Del = del;

    public void set_Data(QuestData record, int index)
    {
        listDataIndex = index;
        Node.Name = $"Quest{record.questIndex}";
        Refresh(record);
    }

    public void Refresh(QuestData record)
    {
        // Compared by reference: QuestManager changes a record in place, so progress on the same
        // quest arrives as the same object and its reward icons need not be rebuilt.
        if (record != questData)
        {
            questData = record;
            set_QuestData();
        }
        reset_State();
    }

    public void Release()
    {
        foreach (var icon in m_RewardItemIcon)
            Destroy(icon.Node);
        m_RewardItemIcon.Clear();
    }

    public void set_QuestData()
    {
        Release();
        var row = questData.questTableData;
        m_ChainTitle.Text = Texts.UIQuestType.QuestNumber(row?.questChainNum ?? 0);
        m_Name.Text = row?.questTitle?.titleText ?? "";
        m_Info.Text = row?.GoalText ?? "";
        var rewards = row?.rewardItem ?? [];
        foreach (var (i, reward) in rewards.Index())
        {
            // Icons stand 96 apart around zero: two rewards give -48 and 48.
            var icon = UIManager.instance.MakeItemIconObj(m_RewardTr, new((rewards.Count - 1) * -48 + 96 * i, 0, 0));
            icon.ShowAmount(reward);
            m_RewardItemIcon.Add(icon);
        }
        var featured = DefineClass.EpicQuestList.Contains(questData.questIndex);
        m_Plate.SetSprite(featured ? Skin.Selection : Skin.Well);
        m_FeaturedEffect.SetActive(featured);
    }

    public void reset_State()
    {
        var row = questData.questTableData;
        var end = row?.endCount ?? 0;
        var state = questData.questState;
        m_Bar.Node.SetActive(state != QuestState.Close);
        m_ButtonEffect.SetActive(false);
        // Each case calls Command first, since it resets the lock, availability, caption and face
        // left by the last state; a lock set before it would be lost.
        switch (state)
        {
            case QuestState.Complete:
                Command(true, Texts.Gloval.Completed, Skin.Normal);
                QuestClaim.Show(m_CmdBtn, state, end);
                break;
            case QuestState.Open:
                // Only a quest code above Account shows Go; other open quests, and those without a
                // table row, hide the button.
                Command(
                    row != null && QuestManager.instance.isMoveBtn(row.questCodeType),
                    Texts.Gloval.Go,
                    Skin.Normal
                );
                break;
            case QuestState.Close:
                Command(true, Texts.Gloval.Go, Skin.Normal);
                // A later link wears its lock and says what it waits for; without a link before it, it stays grey and deaf.
                if (questData.OpensAfter is { } after)
                    m_CmdBtn.SetLocked(m_closedLock = new(after));
                else
                    m_CmdBtn.SetUnavailableSilently();
                break;
            default:
                Command(true, Texts.Gloval.Claim, Skin.Primary);
                m_ButtonEffect.SetActive(true);
                break;
        }
        m_Received.SetActive(state == QuestState.Complete);
        // Text and bar both stop at the goal: 16 of 4 reads 4 and fills the bar to 1. A goal of
        // zero leaves the count as it is and the bar empty.
        m_Count.Text = TextData.FormatText(TextForm.Fraction, QuestCount.Shown(questData.actionCount, end), end);
        var value = end > 0 ? Math.Clamp(questData.actionCount / (float)end, 0, 1) : 0;
        m_Bar.Value = value;
        m_Bar.Fill.Node.SetActive(value >= 0.01f);
    }

    /// <summary>
    /// Set only for a shut quest with a link before it, and kept so that a press can pass the same
    /// lock to EntryLock; Command clears it together with the button's.
    /// </summary>
    EntryLock? m_closedLock;

    /// <summary>Whether the row's button wears the lock of a link still shut.</summary>
    public bool IsShut => m_CmdBtn.IsLocked;

    void Command(bool shown, string caption, string face)
    {
        m_CmdBtn.Node.SetActive(shown);
        m_CmdBtn.SetLocked(m_closedLock = null);
        m_CmdBtn.SetAvailable();
        m_CmdBtn.Caption.Text = caption;
        m_CmdBtn.Face.SetSprite(face);
    }

    void TouchCmdBtn()
    {
        if (questData.questState == QuestState.Close)
            EntryLock.Passes(m_closedLock);
        if (m_Del == null || questData.questState == QuestState.Close)
            return;
        // Only a claim needs bag room; a press on Go skips this and reaches the callback.
        if (questData.questState == QuestState.Clear && !QuestManager.instance.check_QuestRewardUserInven(questData))
            return;
        m_Del(this);
    }
}
