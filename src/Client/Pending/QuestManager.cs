/*
 * Answers quest lookups without a table behind them; get_NowQuestData gives null.
 */
namespace Vantorel.Client.Pending;

public class QuestManager
{
    public static QuestManager instance { get; } = new();

    public void set_QuestTable() { }

    /// <summary>
    /// A new object on each call, so a state set on one result does not show in the next.
    /// </summary>
    public QuestData get_QuestData(int questIndex) => new();

    public QuestData? get_NowQuestData(QuestType type) => null;

    public void Receive_AllQuestData(JsonMap data, bool fullLoad) { }
}
