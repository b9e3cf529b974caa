/*
 * Runs one row of a quest list, which is reused for other entries as the list scrolls. Make builds
 * the row and binds its button once; set_Data fills in an entry's texts, reward and progress
 * record, then reset_State draws the count, bar and button. reset_State also runs alone when only
 * the progress may have changed. A press goes to TouchCmdBtn, which works out the state again and
 * either moves to the quest or sends the claim.
 */
using Vantorel.Client.Events.Quests;

namespace Vantorel.Client.Events.EventMain.Views;

/// <summary>One quest of a quest event, or one of the day quests' rewards: its goal, its count, its reward and its button.</summary>
public sealed partial class EventQuestListItem : Behaviour
{
    const string SetLine = "Set_Line";

    /// <summary>Stands for the goal count in a quest code's text.</summary>
    const string GoalMark = "%d";

    public EventBaseData? questData { get; private set; }
    /// <summary>
    /// Made for the first entry that has a reward, then reused for later entries until Release.
    /// </summary>
    ItemIconObj? m_RewardItemIcon;
    /// <summary>
    /// The player's progress for questData; null until it is known, and looked up again by
    /// reset_State.
    /// </summary>
    UserEventQuestData? m_pQuestData;

    public static EventQuestListItem Make(Node parent)
    {
        var row = new EventQuestListItem();
        parent.With(row.Layout().Add(row).Node);
        // Bound once for the row's life: the handler reads questData when pressed, so a rebound
        // row needs no new action.
        row.m_cmdBtn.set_Btn(row.TouchCmdBtn);
        return row;
    }

    public void set_Data(EventBaseData entry)
    {
        // Binding the same entry again skips the texts, the icon and the one-shot effect, which
        // would otherwise replay; the state is still redrawn below.
        if (entry != questData)
        {
            questData = entry;
            Node.Name = $"EventQuest{entry.evtNo}";
            m_completeQuestDeco.SetActive(entry.evQuestTypeNum == EvtQuestType.EvtDayQuestReward);
            m_questTitle.Text = TableDataManager.Instance.get_EventQuestTitle(entry.evQuestTitleIDX)?.titleText ?? "";
            // The goal replaces the mark: "Win %d times" with a goal of 5 reads "Win 5 times". An
            // unknown quest code gives an empty line.
            m_questInfo.Text =
                TableDataManager
                    .Instance.get_QuestCodeInfo(entry.questCode)
                    ?.InfoText.Replace(GoalMark, $"{entry.glCnt}")
                ?? "";
            // The row shows just the first reward, though a claim checks the whole list.
            if (entry.rewardItemList is [var reward, ..])
            {
                if (m_RewardItemIcon == null)
                    m_RewardItemIcon = UIManager.instance.MakeItemIconObj(m_rewardItemTr);
                m_RewardItemIcon.ShowAmount(reward);
                var effect = EffectManager.instance.addUIOneShotEffect(
                    SetLine,
                    m_RewardItemIcon.Node,
                    DefineClass.gUIZFrontPos
                );
                // The effect may be missing; if present, it is scaled by the reward slot's own
                // factor, 0.7 in Layout.
                if (effect != null)
                    UtilMain.ParticleScaleChange(effect, m_rewardItemTr.LocalScale.X);
            }
            // Assigned even when nothing is found, so the record of the entry shown before cannot
            // linger on a reused row.
            m_pQuestData = EventManager.instance.get_UserEventQuestData(entry.evQuestDataRefKey);
        }
        reset_State();
    }

    public void reset_State()
    {
        // A row that was made but not yet bound has nothing to draw.
        if (questData == null)
            return;
        // The progress may have arrived after the row was bound.
        m_pQuestData ??= EventManager.instance.get_UserEventQuestData(questData.evQuestDataRefKey);
        if (m_pQuestData == null)
        {
            set_cmdBtnOn(false, "");
            m_completeObj.SetActive(false);
            return;
        }
        var (count, goal) = (m_pQuestData.count, questData.glCnt);
        m_questCntInfo.Text = TextData.FormatText(TextForm.Fraction, QuestCount.Shown(count, goal), goal);
        m_questCntInfo.Colored(count < goal ? Theme.Text : Theme.Accent);
        var state = questData.questState;
        m_completeObj.SetActive(state == QuestState.Complete);
        // Switched off first, so a row that leaves Clear loses its sparkle; the Clear case alone
        // turns it on again.
        m_ComBtnEff.SetActive(false);

        // Clear and Complete keep the full goal. With 3 of 10, Open fills 0.3 of the bar, while
        // Close shows it empty whatever the count.
        int numerator = goal;
        switch (state)
        {
            case QuestState.Complete:
                set_cmdBtnOn(false, "");
                break;
            case QuestState.Close:
                set_cmdBtnOn(false, "");
                numerator = 0;
                break;
            case QuestState.Open:
                // A day reward has no place to go to, so it gets no button while open; a quest
                // gets one if isMoveBtn accepts its type.
                set_cmdBtnOn(
                    questData.evQuestTypeNum != EvtQuestType.EvtDayQuestReward
                        && QuestManager.instance.isMoveBtn(questData.questCodeType),
                    Texts.DgnUI.Go
                );
                numerator = count;
                break;
            case QuestState.Clear:
                set_cmdBtnOn(true, Texts.Gloval.Claim);
                m_ComBtnEff.SetActive(true);
                break;
        }
        // The cast keeps the fraction, the clamp holds 12 of 10 at 1, and a goal of 0 gives an
        // empty bar.
        m_ProgressBar.Value = goal > 0 ? Math.Clamp(numerator / (float)goal, 0, 1) : 0;
        // The button shows only in Open and Clear, so any state but Clear means the go face here.
        if (m_cmdBtn.Node.IsActiveSelf)
            m_cmdBtnBack.SetSprite(
                TextData.getSpriteName(TextData.CommonBtn, state == QuestState.Clear ? ClaimFace : GoFace)
            );
    }

    const int GoFace = 20;
    const int ClaimFace = 23;

    /// <summary>Shows or hides the button; a shown one takes the caption and answers with <see cref="TouchCmdBtn"/>.</summary>
    public void set_cmdBtnOn(bool on, string caption)
    {
        m_cmdBtn.Node.SetActive(on);
        if (on)
            m_cmdBtn.Caption.Text = caption;
    }

    /// <summary>Goes to where the quest is done, or claims it; the state is read afresh, as the day may have turned.</summary>
    public void TouchCmdBtn()
    {
        if (questData == null || m_pQuestData == null)
            return;
        switch (m_pQuestData.questState(questData.nDayCheckNum, questData.evQuestSmallNo, questData.glCnt))
        {
            case QuestState.Open:
                UIManager.instance.move_UI(TableDataManager.Instance.get_QuestCodeInfo(questData.questCode));
                break;
            case QuestState.Clear:
                // The claim is sent only if checkInventory accepts each reward of type Item; other
                // kinds pass unchecked, and so does an empty list.
                if (
                    questData.rewardItemList.TrueForAll(reward =>
                        reward.itemDBType != ItemDBType.Item || UserMain.instance.checkInventory(reward.itemType)
                    )
                )
                    NetManager.instance.Send_RwdEvQst(questData.evtNo, EventManager.instance.clearEventQuest);
                break;
        }
    }

    public void Release()
    {
        // A row that has shown no reward has no icon to release.
        if (m_RewardItemIcon != null)
            m_RewardItemIcon.Release();
    }
}
