namespace Vantorel.Client.Guild.Quests;

/// <summary>What each step of the day's guild quest asks of the guild and what it pays each member.</summary>
public sealed partial class GuildDailyQuestPop : PopupControl
{
    /// <summary>The icons of what each step pays, made as the popup first shows a step's reward.</summary>
    readonly ItemIconObj?[] m_RewardIcons = new ItemIconObj?[Steps];

    /// <summary>What each step shown pays, as its icon shows it.</summary>
    public IEnumerable<ItemData?> Rewards =>
        m_RewardIcons
            .Where((_, step) => m_StepRoot[step].IsActiveSelf)
            .Select(icon => icon == null ? null : icon.itemData);

    /// <summary>The note under the steps, wrapped evenly.</summary>
    public RPGTextMesh Note => m_NoteText;

    public override void initPopUp(PopupData _popupData)
    {
        base.initPopUp(_popupData);
        var quests = QuestManager.instance;
        var steps = quests.GuildDailyQuestList;
        m_InfoText.Text = GuildDailyQuestView.GoalText(steps);
        for (int i = 0; i < m_GoalCountText.Length; i++)
        {
            m_StepRoot[i].SetActive(i < steps.Count);
            if (i >= steps.Count)
                continue;
            var row = quests.get_QuestData(steps[i]).questTableData;
            m_GoalCountText[i].Text = $"{UtilMain.NumAddComma(row?.endCount ?? 0)} {Texts.UIGuild.Rewards}";
            var reward = row?.rewardItem.FirstOrDefault();
            m_RewardCountText[i].Text = TextData.FormatText(
                TextForm.Times,
                UtilMain.NumAddComma(reward?.itemCount ?? 0L)
            );
            // The count alone does not say what is paid: the item's icon stands before it.
            m_RewardIconTr[i].SetActive(reward != null);
            if (reward == null)
                continue;
            if (m_RewardIcons[i] == null)
                m_RewardIcons[i] = UIManager.instance.MakeItemIconObj(m_RewardIconTr[i]);
            var icon = m_RewardIcons[i]!;
            icon.set_IconData(reward, showCount: false);
            icon.set_ColliderOn(false);
        }
        // A lone last word reads as cut off: the note's lines are made even, as a lock's reason is.
        m_NoteText.WrapEvenly(NoteWidth);
    }

    public override void TouchReturnButton() => TouchOkButton();
}
