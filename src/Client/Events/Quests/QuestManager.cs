namespace Vantorel.Client.Events.Quests;

/// <summary>The player's quests. The server reports a chain as the steps rewarded and a count; the states follow from those.</summary>
public sealed class QuestManager
{
    /// <summary>All six step bits: how the server reports a finished guide quest, which has one step.</summary>
    const int GuideQuestDone = 63;

    readonly Dictionary<int, QuestData> m_DicQuestData = [];

    /// <summary>Cleared and not yet announced.</summary>
    readonly List<int> m_ClearQuestList = [];
    int m_nQuestDataSaveDayNum;
    bool m_bGuideQuestComplete;

    public static QuestManager instance { get; private set; } = new();

    /// <summary>The chains of each type, by quest number; the guide's by level.</summary>
    public Dictionary<QuestType, OrderedDictionary<int, List<QuestTableData>>> uiQuestTableData { get; } = [];

    /// <summary>The completion quests, by the type whose quests they count.</summary>
    public Dictionary<QuestType, QuestTableData> uiComQuestTable { get; } = [];
    public int GuildDailyQuestNum { get; private set; }
    public List<int> GuildDailyQuestList { get; } = [];
    public bool bGuideQuestClear { get; set; }
    public bool bGuideQuestEnable => uiQuestTableData.ContainsKey(QuestType.Guide) && !m_bGuideQuestComplete;

    static TableDataManager Tables => TableDataManager.Instance;

    /// <summary>Forgets the player's quests along with the table they were grouped from.</summary>
    public static void Reset() => instance = new();

    public void set_QuestTable()
    {
        uiQuestTableData.Clear();
        uiComQuestTable.Clear();
        foreach (var ofType in Tables.DicQuestTable.Values.GroupBy(row => row.questType))
        {
            if (ofType.Key == QuestType.QuestCom)
                uiComQuestTable.Refill(ofType, row => (QuestType)row.questNum);
            else
                uiQuestTableData[ofType.Key] = new(
                    ofType
                        .GroupBy(row => row.questType == QuestType.Guide ? row.guideLevel : row.questNum)
                        .Select(chain => KeyValuePair.Create(chain.Key, chain.ToList()))
                );
        }
    }

    /// <param name="bInit">The reply holds every quest: the records start afresh and nothing is announced.</param>
    public void Receive_AllQuestData(JsonMap data, bool bInit)
    {
        if (bInit)
        {
            m_DicQuestData.Clear();
            m_ClearQuestList.Clear();
            m_bGuideQuestComplete = bGuideQuestClear = false;
            m_nQuestDataSaveDayNum = TimeManager.instance.DayNumber;
        }
        if (data.OptionalList(JsonKey.QstLst) is not { } entries)
            return;
        update_serverQuestData(entries, bInit);
        if (m_ClearQuestList.Count > 0)
            UIManager.instance.make_QuestClearInfo([.. m_ClearQuestList]);
        m_ClearQuestList.Clear();
    }

    /// <param name="entries">Rows of quest index, steps rewarded, count and, for some types, reward bits.</param>
    public void update_serverQuestData(JsonList entries, bool bInit)
    {
        foreach (var entry in entries.Rows())
        {
            var index = entry.Int(0);
            var type = QuestTableData.get_QuestType(index);
            var number = QuestTableData.get_QuestNum(index, type);
            if (type == QuestType.GuildDaily)
                GuildDailyQuestNum = index;
            if (QuestTableData.chk_RwdRecvTypeOrder(type) || !uiQuestTableData.ContainsKey(type))
                ApplyChain(type, number, entry.Int(1), entry.Int(2), announce: !bInit);
            else
                ApplyBits(get_QuestList(type, number) ?? [], entry.Int(3), entry.Int(2), announce: !bInit);
        }
    }

    public void updateGuildQuest(JsonMap data)
    {
        if (data.OptionalList(JsonKey.GudQstLst) is not { } entries)
            return;
        update_serverQuestData(entries, bInit: true);
        GuildDailyQuestList.Refill(
            Chains(QuestType.GuildDaily)
                .SelectMany(chain => chain)
                .Where(step => step.questTypeNumIndex == GuildDailyQuestNum)
                .Select(step => step.questIndex)
        );
    }

    /// <summary>A step that the server has not mentioned is open, with nothing counted.</summary>
    public QuestData get_QuestData(int questIndex) =>
        m_DicQuestData.GetValueOrDefault(questIndex)
        ?? (m_DicQuestData[questIndex] = new(questIndex, 0, QuestState.Open, Tables.get_QuestTableData(questIndex)));

    public void set_QuestData(QuestType type, int number, int step, int count, QuestState state) =>
        set_QuestData(QuestTableData.get_QuestIndex(type, number, step), count, state);

    public void set_QuestData(int questIndex, int count, QuestState state)
    {
        if (Tables.get_QuestTableData(questIndex) is not { } row)
            return;
        if (m_DicQuestData.TryGetValue(questIndex, out var record))
            record.set_QuestData(count, state);
        else
            m_DicQuestData[questIndex] = new(questIndex, count, state, row);

        if (row.questType != QuestType.Guide)
            return;
        bGuideQuestClear |= state == QuestState.Clear;
        var lastLevel = get_QuestList(QuestType.Guide, Chains(QuestType.Guide).Count);
        if (lastLevel is [var first, ..] && first.questIndex == questIndex)
            m_bGuideQuestComplete = state == QuestState.Complete;
    }

    public IReadOnlyCollection<List<QuestTableData>> Chains(QuestType type) =>
        uiQuestTableData.TryGetValue(type, out var chains) ? chains.Values : [];

    public List<QuestTableData>? get_QuestList(QuestType type, int number) =>
        uiQuestTableData.GetValueOrDefault(type)?.GetValueOrDefault(number);

    public QuestData? get_NowQuestData(QuestType type) => get_NowQuestData(Chains(type).FirstOrDefault());

    /// <summary>The step after the last one rewarded; the last step once all are.</summary>
    public QuestData? get_NowQuestData(List<QuestTableData>? chain)
    {
        if (chain is not [_, ..])
            return null;
        var next = chain.FindLastIndex(step => StateOf(step) == QuestState.Complete) + 1;
        return get_QuestData(chain[Math.Min(next, chain.Count - 1)].questIndex);
    }

    public int getNowEpicQuestChainNum(int number) =>
        get_NowQuestData(get_QuestList(QuestType.Epic, number))?.questTableData?.questChainNum ?? 1;

    /// <summary>Whether the quest screen has a reward waiting.</summary>
    public bool isNew() =>
        m_DicQuestData.Values.Any(quest =>
            quest is { questState: QuestState.Clear, questTableData.questType: <= QuestType.QuestCom }
        );

    public bool isTimeBonusActive() =>
        Tables.get_questTypeList(QuestType.PlayTimeReward).Exists(step => StateOf(step) != QuestState.Complete);

    /// <summary>Whether midnight has passed since the last full load.</summary>
    public bool check_QuestResetTime() => TimeManager.instance.DayNumber != m_nQuestDataSaveDayNum;

    public bool isMoveBtn(QuestCodeType code) => code > QuestCodeType.Account;

    /// <summary>Whether the bags have room for the rewards; tells the player when not.</summary>
    public bool check_QuestRewardUserInven(QuestData quest) =>
        (quest.questTableData?.rewardItem ?? []).TrueForAll(reward =>
            reward.itemDBType != ItemDBType.Item || UserMain.instance.checkInventory(reward.itemType)
        );

    public void Receive_RwdQst(Reply reply)
    {
        Receive_AllQuestData(reply, bInit: false);
        UIManager.instance.ShowGains(reply);
    }

    QuestState StateOf(QuestTableData step) => get_QuestData(step.questIndex).questState;

    void ApplyChain(QuestType type, int number, int rewarded, int count, bool announce)
    {
        if (type == QuestType.Guide && rewarded == GuideQuestDone)
            rewarded = 1;
        for (int step = 1; step <= rewarded; step++)
            set_QuestData(type, number, step, count, QuestState.Complete);
        if (Tables.get_QuestTableData(type, number, rewarded + 1) is { } current)
            ApplyCount(current, count, announce);
    }

    void ApplyBits(List<QuestTableData> steps, int rewardBits, int count, bool announce)
    {
        foreach (var (bit, step) in steps.Index())
        {
            if (rewardBits.HasBit(bit))
                set_QuestData(step.questIndex, count, QuestState.Complete);
            else
                ApplyCount(step, count, announce);
        }
    }

    /// <summary>A completion quest stays open here: its screen works its state out from the quests it counts.</summary>
    void ApplyCount(QuestTableData step, int count, bool announce)
    {
        var wasClear = StateOf(step) == QuestState.Clear;
        var isClear = step.questType != QuestType.QuestCom && count >= step.endCount;
        set_QuestData(step.questIndex, count, isClear ? QuestState.Clear : QuestState.Open);
        if (!announce || !isClear || wasClear)
            return;
        if (step.questType == QuestType.Epic)
            PopUpManager.instance.addEpicQuestComPop(step.questTitle?.titleText ?? "");
        else
            m_ClearQuestList.Add(step.questIndex);
    }
}
