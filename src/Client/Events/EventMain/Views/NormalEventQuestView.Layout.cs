/*
 * Builds the list of an event's ordinary quests: the scroll list is assigned while its box is
 * made, then the view joins that node, which starts hidden.
 */
namespace Vantorel.Client.Events.EventMain.Views;

partial class NormalEventQuestView
{
    public static NormalEventQuestView Make()
    {
        var view = new NormalEventQuestView();
        var node = Kit.Box(
                (QuestViews.Width, QuestViews.Height),
                view.m_scrollArea = Kit.List(
                    (QuestViews.Width, QuestViews.Height),
                    EventQuestListItem.Height + Theme.Gap
                )
            )
            .Named("NormalEventQuestView");
        node.Add(view);
        node.Hidden();
        return view;
    }
}
