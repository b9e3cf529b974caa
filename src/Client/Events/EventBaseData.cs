/*
 * Reads one JSON row of an event into fields, where the event's kind decides which keys are read.
 * The constructor takes the entry's number and rewards for every kind, then the extra values of
 * its own kind; fields of other kinds keep their defaults, so check the kind before using them.
 * The quest properties are unpacked from evtNo and questCode at each read. questState is the
 * exception: it is only as fresh as the last updateEventState call.
 */
namespace Vantorel.Client.Events;

/// <summary>One entry of an event: a day, a quest, a buff, an offer or a drop, as the event's kind has it.</summary>
public sealed class EventBaseData
{
    /// <summary>How a summon event names its featured heroes.</summary>
    enum Featured
    {
        ById = 1,
        ByElement = 2,
        ByGrowth = 3,
    }

    public EventBaseData(GameEventType kind, JsonMap data)
    {
        // A kind without a key is only logged: evtNo stays 0 and the rest of the row is still
        // read.
        if (NumberKey(kind) is { } key)
            evtNo = data.IntOr(key);
        else
            Log.Warning("Add GameEventType Parsing Key!!");
        // A reward row must have exactly three values to make an item; rows of any other length
        // are dropped.
        rewardItemList =
        [
            .. data.Rows(JsonKey.ItLst).Where(item => item.Count == 3).Select(item => new ItemData(item)),
        ];

        switch (kind)
        {
            case GameEventType.ContentBuff:
                evtBuffVal = data.IntOr(JsonKey.CttBufVal);
                break;
            case GameEventType.QusetEvent:
                (questCode, glCnt) = (data.IntOr(JsonKey.QstCd), data.IntOr(JsonKey.GlCnt));
                break;
            case GameEventType.DwEv:
                updateDwUnitList(data);
                break;
            case GameEventType.ShopExchangeEv or GameEventType.SpecialShopEvent:
                evtItemData = new(
                    data.IntOr(JsonKey.BuyItTp),
                    data.IntOr(JsonKey.BuyItIdx),
                    (long)data.IntOr(JsonKey.BuyItNum)
                );
                shopExchageBuyCnt = data.IntOr(JsonKey.BuyCnt);
                break;
            case GameEventType.StageDropEv:
                (evtItemData, dropEventRateData) = (DropOf(data), new(data));
                break;
            case GameEventType.LukEv:
                (evtItemData, operationDropEventRateData) = (DropOf(data), new(data));
                break;
        }
    }

    /// <summary>In a quest event, from the lowest bit: the quest's number (5 bits), its category (4) and its type.</summary>
    public int evtNo { get; }
    public List<ItemData> rewardItemList { get; }
    public int questCode { get; }
    public int glCnt { get; }
    public QuestState questState { get; private set; }
    public List<int> m_dwEvtUnitList { get; } = [];
    /// <summary>
    /// UI_Event_BuffInfo shows the first entry of a buff event where this is above 0.
    /// </summary>
    public int evtBuffVal { get; }

    /// <summary>The price of an offer, or the item that drops.</summary>
    public ItemData? evtItemData { get; }
    public int shopExchageBuyCnt { get; }
    public DropEventRateData? dropEventRateData { get; }
    public OperationDropEventRateData? operationDropEventRateData { get; }

    /// <summary>
    /// For example, 1124 is 2 * 512 + 3 * 32 + 4: type 2, category 3, quest 4.
    /// </summary>
    public EvtQuestType evQuestTypeNum => (EvtQuestType)(evtNo >> 9);
    public int evQuestCategoryNum => evQuestTitleIDX & 15;
    /// <summary>
    /// Type and category together, 35 for 1124; evQuestCategoryNum masks the type off again.
    /// </summary>
    public int evQuestTitleIDX => evtNo >> 5;
    public int evQuestSmallNo => evtNo & 31;
    /// <summary>
    /// Clears the quest's own number, 1124 to 1120, so quests of one type and category share one
    /// key into the user's progress.
    /// </summary>
    public int evQuestDataRefKey => evtNo & ~31;
    public QuestCodeType questCodeType => (QuestCodeType)(questCode >> 7);

    /// <summary>The day on which a day quest opens; 0 for any other.</summary>
    public int nDayCheckNum => evQuestTypeNum == EvtQuestType.EvtDayQuest ? evQuestSmallNo : 0;
    public ItemData? shopExchageItemData => evtItemData;
    public ItemData? dropEventItemData => evtItemData;

    /// <summary>
    /// Looks up the user's record for the quest's group, has it judge this quest by day, number and
    /// goal count, and keeps the answer. Without a record the quest is Close.
    /// </summary>
    public QuestState updateEventState() =>
        questState =
            EventManager
                .instance.get_UserEventQuestData(evQuestDataRefKey)
                ?.questState(nDayCheckNum, evQuestSmallNo, glCnt)
            ?? QuestState.Close;

    /// <summary>Either two hero ids, or an element or growth type followed by the least birth grade.</summary>
    public void updateDwUnitList(JsonMap data)
    {
        // Cleared first, so a repeated call replaces the heroes, and a row without a first value
        // leaves none.
        m_dwEvtUnitList.Clear();
        if (data.OptionalInt(JsonKey.UI1Num) is not { } first)
            return;
        // Its meaning follows the naming type: a second hero id, or the least baseEvol. With
        // ByGrowth, 3 and 4 pick the heroes of growType 3 whose baseEvol is 4 or more.
        var second = data.IntOr(JsonKey.UI2Num);
        m_dwEvtUnitList.AddRange(
            (Featured)data.IntOr(JsonKey.UITp) switch
            {
                Featured.ById => new[] { first, second }.Where(id => id > 0),
                Featured.ByElement => Heroes(hero => hero.elementType == (Element)first),
                Featured.ByGrowth => Heroes(hero => hero.growType == first),
                _ => [],
            }
        );

        // Only units of the Normal group count, which keeps the table's other units out of the
        // featured list.
        IEnumerable<int> Heroes(Func<UnitTableData, bool> chosen) =>
            TableDataManager
                .Instance.DicUnitTable.Values.Where(unit =>
                    unit.monGroupType == MonGroupType.Normal && unit.baseEvol >= second && chosen(unit)
                )
                .Select(hero => hero.tableID);
    }

    /// <summary>
    /// A non-zero EtcItIdx wins; EpbIdx is read only when it is 0. The item tells what drops, not
    /// how many, so its last value is 0.
    /// </summary>
    static ItemData DropOf(JsonMap data) =>
        data.IntOr(JsonKey.EtcItIdx) is not 0 and var id
            ? new(ItemType.EtcIt, id, 0)
            : new(ItemType.Epb, data.IntOr(JsonKey.EpbIdx), 0);

    /// <summary>
    /// A new kind needs its key here, or its entries all get the number 0.
    /// </summary>
    static string? NumberKey(GameEventType kind) =>
        kind switch
        {
            GameEventType.FreeAttendance or GameEventType.InAppAttendance => JsonKey.LgnNum,
            GameEventType.ContentBuff => JsonKey.CttBufIdx,
            GameEventType.QusetEvent => JsonKey.EvQstIdx,
            GameEventType.DwEv => JsonKey.EvDwIdx,
            GameEventType.ShopExchangeEv or GameEventType.SpecialShopEvent => JsonKey.ShopNum,
            GameEventType.StageDropEv => JsonKey.EvStgDrIdx,
            GameEventType.FirstShopEv => JsonKey.EvFstShopIdx,
            GameEventType.WrdEv => JsonKey.EvDgnIdx,
            GameEventType.LukEv => JsonKey.LukEv,
            _ => null,
        };
}
