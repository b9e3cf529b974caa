namespace Vantorel.Client.Events.EventMain.Views;

/// <summary>A recycling list of a quest event's entries, which both quest views fill in their own order.</summary>
public abstract class EventQuestListView : InnerUIBase
{
    protected readonly List<EventQuestListItem> questEventList = [];
    protected readonly List<EventBaseData> questDataList = [];
    protected UIScroll m_scrollArea = null!;
    protected GameEventTypeData? m_pEventData;

    protected Node m_ListTr => m_scrollArea.Content;

    /// <summary>The entries in the order shown.</summary>
    public IReadOnlyList<EventBaseData> Listed => questDataList;

    public override void Refresh()
    {
        foreach (var row in questEventList)
            row.reset_State();
    }

    public override void Release()
    {
        foreach (var row in questEventList)
            row.Release();
    }

    /// <summary>Back at the top, with rows bound for the entries now listed.</summary>
    protected void LayOutList()
    {
        m_scrollArea.Value = 0;
        m_scrollArea.init(questDataList.Count, make_QuestListItem, set_QuestListItem);
    }

    public void make_QuestListItem(int count)
    {
        while (questEventList.Count < count)
            questEventList.Add(EventQuestListItem.Make(m_ListTr));
    }

    public void set_QuestListItem(int row, int index)
    {
        var item = questEventList[row];
        item.Node.SetActive(index >= 0 && index < questDataList.Count);
        if (!item.Node.IsActiveSelf)
            return;
        item.set_Data(questDataList[index]);
        item.Node.LocalPosition = m_scrollArea.get_ListItemPos(index);
    }
}
