/*
 * Holds quests, their titles and codes, and the mail table, and tells whether a level-up package
 * has a reward to collect. A quest's index is made of its type, number and chain step, which lets
 * the package checks walk a chain step by step. LinkQuests must follow the loading of quests,
 * codes and titles, because it looks up the last two for each quest. Lists by type are built on
 * demand from the quest table and kept until ReloadQuests.
 */
namespace Vantorel.Client.Tables;

partial class TableDataManager
{
    /// <summary>
    /// Packages are numbered from 1. The check stops at the first number that has no free quest, so
    /// without package 1 package 2 is not looked at.
    /// </summary>
    const int LevelUpPackages = 2;

    /// <summary>
    /// Filled by get_questTypeList at the first request for a type, which then hands out the same
    /// list each time. It must be emptied whenever the quests change.
    /// </summary>
    readonly Dictionary<QuestType, List<QuestTableData>> DicQuestTypeTableList = [];

    public Dictionary<int, QuestTableData> DicQuestTable { get; } = [];
    public Dictionary<int, QuestCodeInfo> DicQuestCodeInfo { get; } = [];
    public Dictionary<int, QuestCodeInfo> DicGuilduestCodeInfo { get; } = [];
    public Dictionary<int, QuestTitle> DicQuestTitle { get; } = [];
    public Dictionary<int, EventQuestTitle> DicEventQuestTitle { get; } = [];
    public Dictionary<int, PostTableData> DicPostTable { get; } = [];

    public Dictionary<int, QuestTableData> get_QuestTableDic() => DicQuestTable;

    public QuestTableData? get_QuestTableData(int questIndex) => DicQuestTable.GetValueOrDefault(questIndex);

    public QuestTableData? get_QuestTableData(QuestType type, int number, int chain) =>
        get_QuestTableData(QuestTableData.get_QuestIndex(type, number, chain));

    public List<QuestTableData> get_questTypeList(QuestType type) =>
        GetOrAdd(DicQuestTypeTableList, type, () => [.. DicQuestTable.Values.Where(quest => quest.questType == type)]);

    public QuestCodeInfo? get_QuestCodeInfo(int questCode) => DicQuestCodeInfo.GetValueOrDefault(questCode);

    public QuestCodeInfo? get_GuildQuestCodeInfo(int questCode) => DicGuilduestCodeInfo.GetValueOrDefault(questCode);

    /// <summary>The step's own title, or else its chain's.</summary>
    public QuestTitle? get_QuestTitle(int questIndex)
    {
        // Titles of steps and of chains share one dictionary, so the full index is tried first and
        // the chain's number second. If both fail, the error is logged and the caller gets null.
        int chain = QuestTableData.get_QuestTypeNumIndex(questIndex);
        var title = DicQuestTitle.GetValueOrDefault(questIndex) ?? DicQuestTitle.GetValueOrDefault(chain);
        if (title == null)
            Log.Error($"Not Found get_QuestTitle:{chain} : {questIndex}");
        return title;
    }

    public EventQuestTitle? get_EventQuestTitle(int index) => DicEventQuestTitle.GetValueOrDefault(index);

    public PostTableData? get_PostTableData(int index) => DicPostTable.GetValueOrDefault(index);

    /// <summary>Whether any level-up package has a reward waiting.</summary>
    public bool Check_LvUpPackage() =>
        Enumerable
            .Range(1, LevelUpPackages)
            .TakeWhile(number => get_QuestTableData(QuestType.LevelUPFree, number, 1) != null)
            .Any(Check_newLvUpPackage);

    /// <summary>Whether this step or a later one of its chain has a reward waiting.</summary>
    public bool Check_LvUpPackage(QuestTableData first)
    {
        // Starts at the given step, not at the chain's beginning, and ends at the first step
        // without a row: with steps 1, 2 and 4, step 4 is never reached.
        for (
            int chain = first.questChainNum;
            get_QuestTableData(first.questType, first.questNum, chain) is { } step;
            chain++
        )
        {
            if (QuestManager.instance.get_QuestData(step.questIndex).questState == QuestState.Clear)
                return true;
        }
        return false;
    }

    /// <summary>
    /// The paid chain is looked at only when the free one has nothing waiting. Without a first free
    /// step the answer is false, whatever the paid chain holds.
    /// </summary>
    public bool Check_newLvUpPackage(int number) =>
        get_QuestTableData(QuestType.LevelUPFree, number, 1) is { } free
        && (
            Check_LvUpPackage(free)
            || get_QuestTableData(QuestType.LevelUpPay, number, 1) is { } paid && Check_LvUpPackage(paid)
        );

    /// <summary>These rows come with the list of events, not as a table.</summary>
    public void load_eventQuestTitle1(TableRows rows) =>
        rows.Refill(DicEventQuestTitle, row => new(row), t => t.questTypeNumIndex);

    void ReloadQuests(TableRows rows)
    {
        DicQuestTable.Clear();
        // The lists by type point to the old quest objects and would keep serving them after the
        // reload.
        DicQuestTypeTableList.Clear();
        load_QuestTableData(rows);
    }

    void load_QuestTableData(TableRows rows) => rows.AddTo(DicQuestTable, row => new(row), quest => quest.questIndex);

    void load_QuestAddRewardData(TableRows rows)
    {
        // Rewards join quests that are already loaded; a row for an unknown quest is skipped.
        foreach (var row in rows)
            get_QuestTableData(row.Int(0))?.addRewardData(row);
    }

    void load_QuestCodeInfo(TableRows rows) =>
        rows.Refill(DicQuestCodeInfo, row => new(row), code => code.questTypeNumIndex);

    void load_GuildQuestCodeInfo(TableRows rows) =>
        rows.Refill(DicGuilduestCodeInfo, row => new(row), code => code.questTypeNumIndex);

    void load_QuestTitle(TableRows rows) =>
        rows.Refill(DicQuestTitle, row => new(row), title => title.questTypeNumIndex);

    void load_PostTableData(TableRows rows) => rows.Refill(DicPostTable, row => new(row), mail => mail.postIDX);

    void LinkQuests()
    {
        foreach (var quest in DicQuestTable.Values)
        {
            // Guild quests have a code table of their own, so the same code number can mean
            // something else there.
            quest.questCodeInfo = quest.questType is QuestType.GuildDaily or QuestType.GuildTotal
                ? get_GuildQuestCodeInfo(quest.questCode)
                : get_QuestCodeInfo(quest.questCode);
            // Goes by the order of the enum: types from GuildDaily to Guide, both included, get no
            // title here, and so cause no error for a missing one. A new type placed between them
            // would be left out too.
            if (quest.questType is < QuestType.GuildDaily or > QuestType.Guide)
                quest.questTitle = get_QuestTitle(quest.questIndex);
        }
    }
}
