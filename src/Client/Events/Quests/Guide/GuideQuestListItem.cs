/*
 * Shows a guide quest's record in a reusable row and hands its claim to the screen. Make builds
 * the row under the list, and set_Data must follow to bind a record and a callback; it may be
 * called again for another quest. TouchClearBtn passes a claimable quest to that callback, and
 * Release lets go of the reward icon when the screen drops its rows.
 */
namespace Vantorel.Client.Events.Quests.Guide;

/// <summary>A guide quest: what it asks, how far it has come, and its reward to claim.</summary>
public sealed partial class GuideQuestListItem : Behaviour
{
    public const float Width = 760;
    public const float Height = 100;

    QuestData? m_pQuestData;
    QuestComEventDel? m_Del;
    ItemIconObj? m_RewardIcon;

    public QuestData? questData => m_pQuestData;

    public static GuideQuestListItem Make(Node parent)
    {
        var row = new GuideQuestListItem();
        parent.With(row.Layout().Add(row).Node);
        return row;
    }

    public void set_Data(bool first, QuestData record, QuestComEventDel? del)
    {
        (m_pQuestData, m_Del) = (record, del);
        Node.Name = $"Guide{record.questIndex}";
        m_FirstBack.SetActive(first);
        m_Decoration.SetActive(first);
        m_Back.SetActive(!first);
        m_helpBtn.Node.SetActive(!first);

        var row = record.questTableData;
        // Without a table row the goal is 0, the title empty and the reward hidden.
        var end = row?.endCount ?? 0;
        m_Count.Text = TextData.FormatText(TextData.StatInfoText[68], QuestCount.Shown(record.actionCount, end), end);
        m_Title.Text =
            row != null && TableDataManager.Instance.get_QuestCodeInfo(row.questCode) is { } code
                ? code.InfoText.Replace("%d", $"{end}")
                : "";
        // The cast keeps the fraction, so 3 of 4 gives 0.75; 7 of 5 is held at 1, and a goal of 0
        // is not divided by.
        m_Bar.Value = end > 0 ? Math.Clamp(record.actionCount / (float)end, 0, 1) : 0;
        m_ClearMark.SetActive(record.questState == QuestState.Clear);
        m_CompleteMark.SetActive(record.questState == QuestState.Complete);
        QuestClaim.Show(m_clearBtn, record.questState, end);

        if (m_RewardIcon == null)
            m_RewardIcon = UIManager.instance.MakeItemIconObj(m_RewardTr);
        var rewards = row?.rewardItem ?? [];
        m_RewardIcon.Node.SetActive(rewards.Count > 0);
        if (rewards.Count > 0)
            m_RewardIcon.ShowAmount(rewards[0], _ => TouchClearBtn());
    }

    public void TouchClearBtn()
    {
        // The screen calls this too, for its return key, so the state is checked here and not left
        // to the button.
        if (m_pQuestData is { questState: QuestState.Clear } quest && m_Del != null)
            m_Del(quest);
    }

    public void TouchHelpBtn() => UIManager.instance.move_UI(m_pQuestData?.questTableData?.questCodeInfo);

    public void Release()
    {
        if (m_RewardIcon != null)
            m_RewardIcon.Release();
    }
}
