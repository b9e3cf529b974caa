namespace Vantorel.Client.Events.EventMain.Views;

/// <summary>The quests of a quest event other than the day quests: those not yet rewarded first.</summary>
public sealed partial class NormalEventQuestView : EventQuestListView
{
    /// <summary>A quest rewarded while the view is shown keeps its place until the event is chosen again.</summary>
    public override void setEvent(GameEventTypeData pData)
    {
        questDataList.Clear();
        m_pEventData = pData;
        questDataList.AddRange(pData.eventBaseDataList.Where(entry => entry.questState != QuestState.Complete));
        questDataList.AddRange(pData.eventBaseDataList.Where(entry => entry.questState == QuestState.Complete));
        LayOutList();
    }
}
