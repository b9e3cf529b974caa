/*
 * Holds a quest's state, which starts at the enum's zero value.
 */
namespace Vantorel.Client.Pending;

public class QuestData
{
    public QuestState questState;
}
