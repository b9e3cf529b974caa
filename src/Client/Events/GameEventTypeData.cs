namespace Vantorel.Client.Events;

/// <summary>One event that the server operates: its window, its pictures and its entries.</summary>
public sealed class GameEventTypeData
{
    const int EndlessMonths = 5;

    public GameEventTypeData(GameEventType kind, int index, JsonMap data)
    {
        (eventType, eventIdx) = (kind, index);
        startTime = data.Time(JsonKey.Event_Stime);
        endTime = data.Time(JsonKey.Event_Etime);
        buyEndTime = data.Time(JsonKey.Buy_Etime);
        bannerImgURL = data.TextOr(JsonKey.BannerURL);
        listImgURL = data.TextOr(JsonKey.ListURL);
        popImgURL = data.TextOr(JsonKey.PopupURL);
        eventTitle = data.TextOr(JsonKey.EvTitTxt);
        cashopIdx = data.IntOr(JsonKey.ChIdx);
        eventBaseDataList.AddRange(
            data.Maps(JsonKey.event_data).Select(entry => new EventBaseData(kind, entry)).OrderBy(entry => entry.evtNo)
        );

        if (kind is GameEventType.ShopExchangeEv or GameEventType.SpecialShopEvent)
        {
            var shop = kind == GameEventType.ShopExchangeEv ? ShopType.Event : ShopType.EventSpShop;
            var term = (ShopResetType)data.IntOr(JsonKey.RsTrm);
            // An entry that offers no goods has nothing to sell, and a row made of it would have no product to show.
            shopEventItemList.AddRange(
                eventBaseDataList
                    .Where(entry => entry.rewardItemList.Count > 0)
                    .Select(entry => new ShopItemData(shop, index, term, entry))
            );
        }
        else if (kind is GameEventType.StageDropEv or GameEventType.LukEv)
            dropEventItemData = eventBaseDataList.FirstOrDefault()?.evtItemData;
    }

    /// <summary>A package that is shown among the event banners.</summary>
    public GameEventTypeData(GameEventType kind, PackageShopTableData package)
    {
        (eventType, eventIdx) = (kind, package.chPkgIdx);
        (startTime, endTime, buyEndTime) = (package.startTime, package.endTime, package.endTime);
        listImgURL = package.listURL ?? "";
    }

    public GameEventType eventType { get; }
    public int eventIdx { get; }
    public DateTime startTime { get; }
    public DateTime endTime { get; }
    public DateTime buyEndTime { get; }
    public string bannerImgURL { get; } = "";
    public string listImgURL { get; }
    public Texture? listImgTexture { get; set; }
    public string popImgURL { get; } = "";
    public string eventTitle { get; } = "";

    /// <summary>The store product of a paid event; 0 for a free one.</summary>
    public int cashopIdx { get; }
    public List<EventBaseData> eventBaseDataList { get; } = [];

    /// <summary>One of its quests has a reward waiting.</summary>
    public bool isNew { get; set; }
    public List<ShopItemData> shopEventItemList { get; } = [];
    public ItemData? dropEventItemData { get; }

    public bool isEndless => endTime == default || endTime > TimeManager.instance.Now.AddMonths(EndlessMonths);

    public bool IsOpenNow => isOpen(TimeManager.instance.Now, bought: true);
    public bool HasEnded => endTime != default && endTime < TimeManager.instance.Now;

    public EventBaseData? getEventBaseData(int evtNo) => eventBaseDataList.Find(entry => entry.evtNo == evtNo);

    /// <param name="bought">False for a paid event that the player has not bought: it closes when its sale ends.</param>
    public bool isOpen(DateTime now, bool bought) =>
        isEndless || startTime <= now && now < (bought ? endTime : buyEndTime);
}
