/*
 * Accepts a list of quest numbers; Layout ties it to a template.
 */
namespace Vantorel.Client.Pending;

public class QuestClearInfo : Behaviour
{
    public void set_Init(List<int> quests) { }

    [Template("UI/Common/QuestClearInfo")]
    Node Layout() => new();
}
