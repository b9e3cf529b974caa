/*
 * Runs the day-quest view: setEvent binds the event, takes the rewards from EventManager and opens
 * a day. A press on another tab leads through TouchDayTapBtn to selectTap, which refills the
 * inherited questDataList and has LayOutList bind the rows. Tabs count from 0 but days from 1, and
 * a quest names its day in evQuestSmallNo while a reward names it in evQuestCategoryNum. The
 * reward with the highest category feeds the bar below the list. Refresh redraws states and marks
 * without choosing a tab or listing anew.
 */
using Vantorel.Client.Events.Quests;

namespace Vantorel.Client.Events.EventMain.Views;

/// <summary>
/// The day quests: a tab a day, each listing that day's reward first and then its quests, and below them the reward for
/// finishing every day.
/// </summary>
public sealed partial class DaysEventQuestView : EventQuestListView
{
    const int TabOn = 15;
    const int TabOff = 14;
    const int ClaimFace = 23;
    const int WaitFace = 22;

    /// <summary>
    /// Counts from 0. Starting at -1 makes the first press a change even for tab 0, so the list
    /// gets filled.
    /// </summary>
    int m_nSelectTap = -1;
    GameEventTypeData? m_pQuestClearEvetData;
    EventBaseData? dayAllComQuestData;

    /// <summary>The day tab chosen, or -1.</summary>
    public int SelectedTab => m_nSelectTap;

    /// <summary>The reward entries; none when the day quests came without their rewards.</summary>
    IEnumerable<EventBaseData> Rewards => m_pQuestClearEvetData?.eventBaseDataList ?? [];

    /// <summary>
    /// Filtered anew at each enumeration, so it follows m_pEventData and is empty before an event
    /// is set.
    /// </summary>
    IEnumerable<EventBaseData> DayQuests =>
        (m_pEventData?.eventBaseDataList ?? []).Where(entry => entry.evQuestTypeNum == EvtQuestType.EvtDayQuest);

    public override void init()
    {
        if (m_bInit)
            return;
        m_bInit = true;
        foreach (var (i, button) in m_TopTabBtn.Index())
        {
            m_TopTabTitleText[i].Text = Texts.EventText.DayNumber(i + 1);
            // Each action captures its own button, and TouchDayTapBtn turns that back into an
            // index.
            button.set_Btn(() => TouchDayTapBtn(button));
        }
        m_totalRewardBtn.set_Btn(() =>
        {
            // The action stays bound, so the state decides.
            if (AllClearState() == QuestState.Clear)
                TouchAllQuestClear();
        });
    }

    public override void setEvent(GameEventTypeData pData)
    {
        init();
        m_pEventData = pData;
        m_pQuestClearEvetData = EventManager.instance.m_pEvtDayQuestReward;
        // Keeps the entry with the highest category, the first one on a tie: categories 1, 2, 8, 8
        // give the first 8. Without rewards it stays null, which hides the bar.
        dayAllComQuestData = Rewards.Aggregate(
            (EventBaseData?)null,
            (best, entry) => best == null || entry.evQuestCategoryNum > best.evQuestCategoryNum ? entry : best
        );
        // A tab a day that the event has.
        var days = Math.Min(
            m_TopTabBtn.Length,
            DayQuests.Select(entry => entry.evQuestSmallNo).DefaultIfEmpty(1).Max()
        );
        // The count is the highest day among the quests, capped by the tabs: day 5 shows five
        // tabs, day 9 shows all seven, and no quests at all still show one.
        foreach (var (i, button) in m_TopTabBtn.Index())
            button.Node.SetActive(i < days);
        updateAllClearUI();
        // isNewUpdate does two jobs here: it lights the marks and picks the tab to open.
        TouchDayTapBtn(m_TopTabBtn[isNewUpdate()]);
    }

    public override void Refresh()
    {
        base.Refresh();
        updateAllClearUI();
        // Called for the marks alone; its result is dropped so that the player stays on the chosen
        // tab.
        isNewUpdate();
    }

    public override int GetSaveKey() => m_nSelectTap;

    /// <summary>
    /// The key is the tab's index; -1, saved when no tab was chosen, is ignored by selectTap.
    /// </summary>
    public override void LoadUI(int nSaveKey) => selectTap(nSaveKey);

    /// <summary>Marks each day with a reward waiting.</summary>
    /// <returns>The last day so marked, or the first day.</returns>
    public int isNewUpdate()
    {
        int last = 0;
        foreach (var (i, mark) in m_TopTabNewIcon.Index())
        {
            int day = i + 1;
            // Either the day's reward or one of its quests is enough. A reward whose category lies
            // beyond the last tab matches no day here and lights no mark.
            bool waiting =
                Rewards.Any(entry => entry.evQuestCategoryNum == day && entry.questState == QuestState.Clear)
                || DayQuests.Any(entry => entry.evQuestSmallNo == day && entry.questState == QuestState.Clear);
            mark.SetActive(waiting);
            if (waiting)
                last = i;
        }
        return last;
    }

    public void TouchDayTapBtn(UIBtn button)
    {
        // A button that is not among the tabs gives -1, which becomes the first tab.
        int pressed = Math.Max(0, Array.IndexOf(m_TopTabBtn, button));
        foreach (var (i, sprite) in m_TopTabBtnImg.Index())
            sprite.SetSprite(TextData.getSpriteName(TextData.CommonBtn, i == pressed ? TabOn : TabOff));
        // Pressing the chosen tab again must not list anew, for LayOutList would throw the scroll
        // back to the top.
        if (pressed != m_nSelectTap)
            selectTap(pressed);
    }

    public void selectTap(int tab)
    {
        if (tab < 0 || tab >= m_TopTabBtn.Length)
            return;
        m_nSelectTap = tab;
        int day = tab + 1;
        // LayOutList reads this same list, so it is refilled in full before that call.
        questDataList.Clear();
        if (Rewards.FirstOrDefault(entry => entry.evQuestCategoryNum == day) is { } reward)
            questDataList.Add(reward);
        questDataList.AddRange(DayQuests.Where(entry => entry.evQuestSmallNo == day));
        LayOutList();
    }

    public void updateAllClearUI()
    {
        m_totalRewardBar.SetActive(dayAllComQuestData != null);
        if (dayAllComQuestData is not { } all)
            return;
        // Without a record the count reads 0, while the goal still comes from the entry.
        var record = EventManager.instance.get_UserEventQuestData(all.evQuestDataRefKey);
        var (count, goal) = (record != null ? record.count : 0, all.glCnt);
        m_totalRewardCntInfo.Text = TextData.FormatText(TextForm.Fraction, QuestCount.Shown(count, goal), goal);
        m_totalRewardCntInfo.Colored(count < goal ? Theme.Text : Theme.Accent);

        var state = AllClearState();
        m_totalRewardBtnSprite.SetSprite(
            TextData.getSpriteName(TextData.CommonBtn, state == QuestState.Clear ? ClaimFace : WaitFace)
        );
        m_BtnEffObj.SetActive(state == QuestState.Clear);
        QuestClaim.Show(m_totalRewardBtn, state, goal);
        // Clear and Complete keep the full goal and so fill the gauge; Close and Open use the real
        // count, so 3 of 7 gives about 0.43.
        int numerator = goal;
        switch (state)
        {
            case QuestState.Close or QuestState.Open:
                m_totalRewardBtn.Caption.Text = Texts.EventText.Claim;
                numerator = count;
                break;
            case QuestState.Complete:
                m_totalRewardBtn.Caption.Text = Texts.Gloval.Completed;
                break;
            case QuestState.Clear:
                m_totalRewardBtn.Caption.Text = Texts.EventText.Claim;
                break;
        }
        // The cast avoids whole-number division, the clamp holds a count past the goal at 1, and a
        // goal of 0 leaves the gauge empty instead of dividing by it.
        m_totalRewardGauge.Value = goal > 0 ? Math.Clamp(numerator / (float)goal, 0, 1) : 0;
    }

    /// <summary>
    /// None when there is no such reward or no record for it. The first argument is 0 here, where a
    /// list row passes its entry's nDayCheckNum.
    /// </summary>
    QuestState AllClearState() =>
        dayAllComQuestData is { } all
        && EventManager.instance.get_UserEventQuestData(all.evQuestDataRefKey) is { } record
            ? record.questState(0, all.evQuestSmallNo, all.glCnt)
            : QuestState.None;

    /// <summary>
    /// Does not look at the state itself: the action bound in init calls it only while the state is
    /// Clear.
    /// </summary>
    public void TouchAllQuestClear()
    {
        if (dayAllComQuestData is { } all)
            NetManager.instance.Send_RwdEvQst(all.evtNo, EventManager.instance.clearEventQuest);
    }
}
