/*
 * Holds the server's events sorted by kind, and answers which of them are open and what they
 * offer. InitEventMain empties the lists and requests the events; the reply goes to
 * updateEventTableData, which appends to those lists, so the emptying has to come first. Kinds
 * with many events keep a list, while others keep a single event chosen among those open at that
 * moment. Since an event can end while it is held, the buff and drop queries check the time again,
 * and InitCheckEventMain starts a reload when a watched one has ended.
 */
namespace Vantorel.Client.Events;

/// <summary>The events that the server operates, by kind.</summary>
public sealed partial class EventManager : Singleton<EventManager>
{
    public List<GameEventTypeData> loginRewardEventList { get; } = [];
    public List<GameEventTypeData> freeAttendanceEventList { get; } = [];
    public List<GameEventTypeData> inAppAttendanceEventList { get; } = [];

    /// <summary>The day quests come first.</summary>
    public List<GameEventTypeData> qusetEventList { get; } = [];
    /// <summary>
    /// Kept out of qusetEventList; its waiting reward is marked on the first quest event instead.
    /// </summary>
    public GameEventTypeData? m_pEvtDayQuestReward { get; private set; }
    public List<GameEventTypeData> drawEventList { get; } = [];
    public List<GameEventTypeData> buffEventList { get; } = [];
    public List<GameEventTypeData> shopEventList { get; } = [];
    public List<GameEventTypeData> spShopEventList { get; } = [];
    public GameEventTypeData? stgDrEventData { get; set; }
    public GameEventTypeData? fstBuyEventData { get; set; }
    public GameEventTypeData? wrdEventDungeonData { get; set; }
    public GameEventTypeData? lucKyEventData { get; set; }

    /// <summary>
    /// Evaluated anew at each use, so a buff drops out as soon as its window closes, without a
    /// reload.
    /// </summary>
    IEnumerable<GameEventTypeData> OpenBuffEvents => buffEventList.Where(buff => buff.IsOpenNow);

    public void InitEventMain()
    {
        ForgetEvents();
        NetManager.instance.GetEvLst(updateEventTableData);
        loadPackageShopTexture();
    }

    /// <summary>Loads the events again if one has ended, and says whether it did.</summary>
    public bool InitCheckEventMain()
    {
        // Only these kinds trigger a reload; the end of a quest, attendance or lucky event does
        // not. An empty stage drop slot is null and never matches.
        GameEventTypeData?[] watched =
        [
            .. drawEventList,
            .. shopEventList,
            .. spShopEventList,
            .. buffEventList,
            stgDrEventData,
        ];
        if (!watched.Any(watch => watch is { HasEnded: true }))
            return false;
        // True means that a reload was requested: the lists have just been emptied and fill again
        // when the reply is handled.
        InitEventMain();
        return true;
    }

    /// <summary>Forgets the events and everything about the player.</summary>
    public void Release()
    {
        ForgetEvents();
        // Cleared here and not in ForgetEvents, so free attendance progress outlives a reload of
        // the events, unlike bought packages and quest progress.
        userFreeAttendanceEventList.Clear();
        m_bNew = m_refreshUI = false;
    }

    public void updateEventTableData(JsonMap data)
    {
        loginRewardEventList.AddRange(Section(JsonKey.LgnRwdEv, GameEventType.DayLoginReward));
        freeAttendanceEventList.AddRange(Section(JsonKey.LgnEv, GameEventType.FreeAttendance));
        inAppAttendanceEventList.AddRange(Section(JsonKey.LgnPkgEv, GameEventType.InAppAttendance));
        foreach (var quests in Section(JsonKey.QstEv, GameEventType.QusetEvent))
            AddQuestEvent(quests);
        if (data.OptionalList(JsonKey.QstEvtMjrTxts) is { } titles)
            TableDataManager.Instance.load_eventQuestTitle1(titles);
        drawEventList.AddRange(Section(JsonKey.DwEv, GameEventType.DwEv));
        buffEventList.AddRange(Section(JsonKey.BufEv, GameEventType.ContentBuff));
        shopEventList.AddRange(Section(JsonKey.ShopEv, GameEventType.ShopExchangeEv));
        spShopEventList.AddRange(Section(JsonKey.SpcShopEv, GameEventType.SpecialShopEvent));
        // Takes the first open event and keeps one already held, while the three below take the
        // last open one and fall back on what they hold. If the second and third of three are
        // open, this picks the second and those pick the third.
        stgDrEventData ??= Open(JsonKey.StgDrEv, GameEventType.StageDropEv).FirstOrDefault();
        fstBuyEventData = Open(JsonKey.FstShopEv, GameEventType.FirstShopEv).LastOrDefault(fstBuyEventData);
        wrdEventDungeonData = Open(JsonKey.WrdEv, GameEventType.WrdEv).LastOrDefault(wrdEventDungeonData);
        lucKyEventData = Open(JsonKey.LukEv, GameEventType.LukEv).LastOrDefault(lucKyEventData);
        isLoaded = true;
        // Applied once the events are known: whether the first-purchase gift still applies is read against them.
        UserMain.instance.update_serverData(data);

        // A key that is missing or holds no map gives no events, so a kind the server leaves out
        // adds nothing.
        IEnumerable<GameEventTypeData> Section(string key, GameEventType kind) =>
            (data.GetValueOrDefault(key) as JsonMap ?? [])
                .Numbered()
                .Select(member => new GameEventTypeData(kind, member.Number, (JsonMap)member.Value!));

        IEnumerable<GameEventTypeData?> Open(string key, GameEventType kind) =>
            Section(key, kind).Where(candidate => candidate.IsOpenNow);
    }

    /// <summary>The value of the buff that is in effect, or 0.</summary>
    public int get_EventBuffData(BuffEventType type) =>
        OpenBuffEvents
            .SelectMany(buff => buff.eventBaseDataList)
            .FirstOrDefault(entry => entry.evtNo == (int)type && entry.evtBuffVal > 0)
            ?.evtBuffVal
        ?? 0;

    /// <summary>
    /// Only a buff's first entry, the one with the lowest evtNo, decides: a buff that opens with
    /// the new user bonus counts for new users alone, and one without entries does not count.
    /// </summary>
    public bool isBuffEvent() =>
        OpenBuffEvents.Any(buff =>
            buff.eventBaseDataList is [var first, ..]
            && (first.evtNo != (int)BuffEventType.NewUserExpUp || UserMain.instance.isNewUser)
        );

    /// <summary>
    /// Any shop type other than Event is looked up among the special shops. An unknown index gives
    /// an empty list, not null.
    /// </summary>
    public List<ShopItemData> getEventShopItemDataList(ShopType shop, int eventIdx) =>
        (shop == ShopType.Event ? shopEventList : spShopEventList)
            .Find(candidate => candidate.eventIdx == eventIdx)
            ?.shopEventItemList
        ?? [];

    /// <summary>The exchange shop that takes this item in payment.</summary>
    public GameEventTypeData? findExchageShopEventData(ItemData item) =>
        shopEventList.Find(shop => shop.shopEventItemList.Exists(offer => item.IsSameItem(offer.priceData)));

    /// <summary>
    /// The event was open when it was chosen but may have ended since, so its window is checked
    /// again; no event gives false.
    /// </summary>
    public bool isDropEventOn() => stgDrEventData is { IsOpenNow: true };

    public EventBaseData? dropEventBaseData() =>
        isDropEventOn() ? stgDrEventData!.eventBaseDataList.FirstOrDefault() : null;

    public void loadPackageShopTexture()
    {
        var banners = TableDataManager
            .Instance.PackageShopTableDataList.Select(package => package.bannerURL)
            .Concat(drawEventList.Select(summon => summon.bannerImgURL));
        // Packages and events without a picture are skipped. No callback is passed, as nothing is
        // waiting to show the texture.
        foreach (var url in banners.Where(url => url is not ("" or TextData.ZeroText)))
            TextureCacheManager.instance.GetTexture(url, null);
    }

    void AddQuestEvent(GameEventTypeData quests)
    {
        // The day quests go to the front whatever their place in the reply, and the others keep
        // their order: 5, day quests, 7 becomes day quests, 5, 7. UpdateEventProgressData relies
        // on this when it marks the first event.
        if (quests.eventIdx == (int)EvtQuestType.EvtDayQuestReward)
            m_pEvtDayQuestReward = quests;
        else
            qusetEventList.Insert(quests.eventIdx == (int)EvtQuestType.EvtDayQuest ? 0 : qusetEventList.Count, quests);
    }

    /// <summary>Whether the server's list of events has arrived since they were last forgotten.</summary>
    public bool isLoaded { get; private set; }

    void ForgetEvents()
    {
        isLoaded = false;
        loginRewardEventList.Clear();
        freeAttendanceEventList.Clear();
        inAppAttendanceEventList.Clear();
        qusetEventList.Clear();
        drawEventList.Clear();
        buffEventList.Clear();
        shopEventList.Clear();
        spShopEventList.Clear();
        m_pEvtDayQuestReward = stgDrEventData = fstBuyEventData = wrdEventDungeonData = lucKyEventData = null;
        userInAppAttendanceEventList.Clear();
        userQuestEventList.Clear();
    }
}
