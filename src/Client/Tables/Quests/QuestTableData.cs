namespace Vantorel.Client.Tables.Quests;

/// <summary>One step of a quest. Its index is the type times 8192, plus the quest's number times 64, plus the step.</summary>
public sealed class QuestTableData(TableRow row)
{
    public int questIndex { get; } = row.Int(0);

    /// <summary>What is counted: the <see cref="QuestCodeType"/> times 128 plus a number.</summary>
    public int questCode { get; } = row.Int(1);

    public int endCount { get; } = row.Int(2);
    public List<ItemData> rewardItem { get; } = [row.Item(3)];
    public QuestTitle? questTitle { get; set; }
    public QuestCodeInfo? questCodeInfo { get; set; }

    public QuestType questType => get_QuestType(questIndex);

    /// <summary>The epic quests are one long chain, whose steps take the number's bits as well.</summary>
    public int questNum => questType == QuestType.Epic ? 0 : get_QuestNum(questIndex, questType);

    public int questChainNum => (questIndex & 8191) - questNum * 64;
    public int questTypeNumIndex => questIndex - questChainNum;
    public int guideLevel => questType == QuestType.Guide ? questIndex >> 10 & 7 : 0;
    public int guideQuest => questType == QuestType.Guide ? questIndex >> 6 & 15 : 0;
    public QuestCodeType questCodeType => (QuestCodeType)(questCode >> 7);
    public int questCodeNum => questCode & 127;
    public int questStartLv => questTitle?.startLevel ?? 0;
    public string GoalText => questCodeInfo?.InfoText.Replace("%d", $"{endCount}") ?? "";

    public static QuestType get_QuestType(int index) => (QuestType)(index >> 13);

    public static int get_QuestNum(int index, QuestType type) => index - (int)type * 8192 >> 6;

    public static int get_QuestIndex(QuestType type, int number, int chain) => (int)type * 8192 + number * 64 + chain;

    public static int get_QuestTypeNumIndex(int index) => index & ~63;

    /// <summary>Whether the steps' rewards are taken in order; the other types report them as bits.</summary>
    public static bool chk_RwdRecvTypeOrder(QuestType type) =>
        type is not (QuestType.LevelUPFree or QuestType.LevelUpPay or QuestType.OutOfOrder);

    public void addRewardData(TableRow row)
    {
        for (int column = 1; column < row.Count && row.Int(column) != 0; column += 3)
            rewardItem.Add(row.Item(column));
    }
}
