/*
 * Shows one quest as a list row and reports presses of its button to whoever made it. Make builds
 * the nodes and keeps the callback; set_Data then gives the row a quest and may be called again
 * with another, so a row can be reused. Refresh redraws texts and reward icons only when the quest
 * changes, while reset_State redraws count, bar, marks and button on each call. A press passes
 * through TouchCmdBtn, which drops some presses before calling the delegate.
 */
namespace Vantorel.Client.Events.Quests.Screen;

public delegate void QuestListItemEventDel(QuestListItem row);

/// <summary>A quest of the daily, weekly, monthly or total tab: what it asks, how far it has come and what it pays.</summary>
public sealed partial class QuestListItem : Behaviour
{
    QuestListItemEventDel? m_Del;
    readonly List<ItemIconObj> m_RewardItemIcon = [];

    public QuestData questData { get; private set; }
    public int listDataIndex { get; private set; }

    public static QuestListItem Make(Node parent, float width, QuestListItemEventDel del)
    {
        var row = new QuestListItem { m_Del = del };
        parent.With(row.Layout(width).Add(row).Node);
        return row;
    }

    public void init(QuestListItemEventDel del) => m_Del = del;

    public void set_Data(QuestData record, int index, bool last)
    {
        listDataIndex = index;
        Node.Name = $"Quest{record.questIndex}";
        m_BottomLine.SetActive(!last);
        Refresh(record);
    }

    /// <summary>Redraws texts and icons only for another quest; the state always.</summary>
    public void Refresh(QuestData record)
    {
        if (record != questData)
        {
            // Must be set before the two redraw methods run, as both read the quest from questData
            // and not from a parameter.
            questData = record;
            set_QuestData();
        }
        reset_State();
    }

    public void set_cmdBtnOn(bool on) => m_CmdBtn.Node.SetActive(on);

    public void Release()
    {
        foreach (var icon in m_RewardItemIcon)
            Destroy(icon.Node);
        m_RewardItemIcon.Clear();
    }

    void set_QuestData()
    {
        // Clears the former quest's icons first; without this a reused row would pile new icons on
        // old ones.
        Release();
        var row = questData.questTableData;
        var guild = row?.questType == QuestType.GuildTotal;
        if (!guild)
            m_Title.Text = row?.questTitle?.titleText.Replace("%d", $"{row.endCount}") ?? "";
        m_Info.Text = row?.GoalText ?? "";
        foreach (var (i, reward) in (row?.rewardItem ?? []).Index())
        {
            // Icons run leftwards from the reward slot: the first at x 0, the second at -96, the
            // third at -192.
            var icon = UIManager.instance.MakeItemIconObj(m_RewardTr, new(-96 * i, 0, 0));
            icon.ShowAmount(reward);
            m_RewardItemIcon.Add(icon);
        }
    }

    void reset_State()
    {
        var row = questData.questTableData;
        var end = row?.endCount ?? 0;
        var guild = row?.questType == QuestType.GuildTotal;
        m_Count.Text = TextData.FormatText(TextForm.Fraction, QuestCount.Shown(questData.actionCount, end), end);
        m_Count.Colored(questData.actionCount >= end ? Theme.Accent : Theme.Text);
        if (guild)
            m_RewardEffect.SetActive(false);

        var state = questData.questState;
        m_OpenInfo.Node.SetActive(state == QuestState.Close);
        switch (state)
        {
            case QuestState.Complete:
                // Command comes before QuestClaim.Show because it clears the button's lock and
                // sets its caption and face; the other way round it would overwrite them.
                Command(true, Texts.Gloval.Completed, Skin.Normal);
                QuestClaim.Show(m_CmdBtn, state, end);
                break;
            case QuestState.Open:
                Command(
                    row != null && QuestManager.instance.isMoveBtn(row.questCodeType),
                    guild ? Texts.Gloval.Contribute : Texts.DgnUI.Go,
                    Skin.Normal
                );
                // An achievement's button only takes the guild's reward, so until the goal is reached it is shut and
                // says when it opens.
                if (guild)
                    QuestClaim.Show(m_CmdBtn, state, end);
                break;
            case QuestState.Close:
                // Command is skipped here, so the hidden button keeps its old caption and face
                // until a later state calls Command.
                set_cmdBtnOn(false);
                if (questData.OpensAfter is { } after)
                    m_OpenInfo.Text = after;
                break;
            default:
                Command(true, guild ? Texts.Gloval.Contribute : Texts.Gloval.Claim, Skin.Primary);
                if (guild)
                    m_RewardEffect.SetActive(true);
                break;
        }
        m_RewardEffect.SetActive(state == QuestState.Clear);
        m_Received.SetActive(state == QuestState.Complete);
        // The cast keeps the fraction: 3 of 4 gives 0.75, where whole numbers would give 0. An
        // overshoot such as 7 of 5 is held at 1, and a goal of 0 gives 0 without dividing.
        var value = end > 0 ? Math.Clamp(questData.actionCount / (float)end, 0, 1) : 0;
        m_Bar.Value = value;
        // Under one hundredth the fill is hidden altogether: 1 of 200 is 0.005 and shows an empty
        // bar.
        m_Bar.Fill.Node.SetActive(value >= 0.01f);
    }

    void Command(bool shown, string caption, string face)
    {
        set_cmdBtnOn(shown);
        // Availability and lock are reset each time, since the row may have carried a locked
        // button for its former quest.
        m_CmdBtn.SetAvailable();
        m_CmdBtn.SetLocked(null);
        m_CmdBtn.Caption.Text = caption;
        m_CmdBtn.Face.SetSprite(face);
    }

    void TouchCmdBtn()
    {
        if (m_Del == null || questData.questState == QuestState.Close)
            return;
        // Only a claim needs the inventory check to pass; the other states that get this far go
        // straight to the callback.
        if (questData.questState == QuestState.Clear && !QuestManager.instance.check_QuestRewardUserInven(questData))
            return;
        m_Del(this);
    }
}
