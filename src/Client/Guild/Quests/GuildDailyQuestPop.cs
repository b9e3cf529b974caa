namespace Vantorel.Client.Guild.Quests;

/// <summary>What each step of the day's guild quest asks of the guild and what it pays each member.</summary>
public sealed partial class GuildDailyQuestPop : PopupControl
{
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
        }
        // A lone last word reads as cut off: the note's lines are made even, as a lock's reason is.
        m_NoteText.WrapEvenly(NoteWidth);
    }

    public override void TouchReturnButton() => TouchOkButton();
}
