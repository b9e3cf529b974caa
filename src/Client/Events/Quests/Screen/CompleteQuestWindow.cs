/*
 * Shows how many quests of a tab are finished, the reward for finishing them and its claim button.
 * Make builds the nodes, set_Init fills in one completion quest, its goal and the claim callback,
 * and Refresh redraws count, gauge and button from the record that QuestManager holds. Nothing
 * here watches that record, so Refresh must be called after it changes.
 */
namespace Vantorel.Client.Events.Quests.Screen;

public delegate void QuestComEventDel(QuestData record);

/// <summary>The completion quest of a daily, weekly or monthly tab, which fills as the tab's quests are finished.</summary>
public sealed partial class CompleteQuestWindow : Behaviour
{
    QuestTableData? m_ComQuestTableData;
    QuestData? m_ComQuestData;
    /// <summary>
    /// Worked out in Refresh from the count, since QuestManager leaves a completion quest Open
    /// until it is rewarded; it can therefore differ from the record's own state.
    /// </summary>
    QuestState m_QuestState;
    int m_nTotalCount,
        m_nComCount;
    QuestComEventDel? m_Del;
    readonly List<ItemIconObj> m_RewardItemIcon = [];

    public static CompleteQuestWindow Make(out Node node)
    {
        var window = new CompleteQuestWindow();
        node = window.Layout().Add(window).Node;
        return window;
    }

    public void set_Init(QuestTableData row, int needed, QuestComEventDel? del)
    {
        Release();
        (m_ComQuestTableData, m_nTotalCount, m_Del) = (row, needed, del);
        foreach (var (i, reward) in row.rewardItem.Index())
        {
            // Icons stand 110 apart and centred on zero: two rewards give -55 and 55, three give
            // -110, 0 and 110.
            var icon = UIManager.instance.MakeItemIconObj(
                m_RewardTr,
                new((row.rewardItem.Count - 1) * -55 + 110 * i, 0, 0)
            );
            icon.set_IconData(reward, showCount: false);
            m_RewardItemIcon.Add(icon);
        }
        m_RewardInfo.Text = string.Join(
            '\n',
            row.rewardItem.Select(reward =>
                TextData.FormatText(TextData.StatInfoText[0], reward.get_ItemName(), reward.CountText(reward.itemCount))
            )
        );
        m_Title.Text = row.questTitle?.titleText ?? "";
        Refresh();
    }

    public void Refresh()
    {
        if (m_ComQuestTableData == null)
            return;
        m_ComQuestData = QuestManager.instance.get_QuestData(m_ComQuestTableData.questIndex);
        m_nComCount = m_ComQuestData.actionCount;
        m_Count.Text = $"{m_nComCount}/{m_nTotalCount}";
        // The cast keeps the fraction, so 3 of 5 gives 0.6; a goal of zero leaves the ring empty
        // instead of dividing by it.
        var amount = m_nTotalCount > 0 ? Math.Clamp(m_nComCount / (float)m_nTotalCount, 0, 1) : 0;
        m_Gauge.VisibleAmount = amount;

        m_QuestState =
            m_ComQuestData.questState == QuestState.Complete ? QuestState.Complete
            : m_nComCount >= m_nTotalCount ? QuestState.Clear
            : QuestState.Open;
        m_PossibleEffect.SetActive(m_QuestState == QuestState.Clear);
        // Only a reward waiting is claimable; before and after, the button wears its lock and says why, and its press
        // does nothing.
        m_RewardBtn.Face.SetSprite(Skin.Primary);
        // Runs after the Primary face is set, because for a taken reward it may swap in the
        // disabled face, which setting Primary later would overwrite.
        QuestClaim.Show(m_RewardBtn, m_QuestState, m_nTotalCount);
        m_RewardBtn.Caption.Text = m_QuestState == QuestState.Complete ? Texts.Gloval.Completed : Texts.Gloval.Claim;
        m_ReceivedEffect.SetActive(m_QuestState == QuestState.Complete);
        m_FullEffect.SetActive(amount >= 1 && m_QuestState != QuestState.Complete);
    }

    public void Release()
    {
        foreach (var icon in m_RewardItemIcon)
            Destroy(icon.Node);
        m_RewardItemIcon.Clear();
    }

    void TouchRewardBtn()
    {
        if (m_QuestState == QuestState.Clear && m_ComQuestData != null)
            m_Del?.Invoke(m_ComQuestData);
    }
}
