/*
 * Runs the shop screen: its category buttons, the rows of the open page and the reload of buy
 * counts when the day turns. The first BringIn makes the buttons and lets init pick a page, and
 * later presses arrive through TouchShopTab. For an event's page both set its index, closing time
 * and tab before calling set_ShopCategory, which reads them. That method releases the old page and
 * has a builder fill the new one, each row passing through Place into m_ShopListItem, the list
 * that Release and RefreshItem walk. OnUpdate works once a second, on the event's remaining time
 * or on the change of day.
 */
namespace Vantorel.Client.Shop;

/// <summary>The shop, at the page of a currency, or at an event's page.</summary>
public sealed record ShopArgs(PointType Currency = PointType.None, GameEventTypeData? Event = null)
    : ScreenArgs(UI_InfoType.ShopUI);

/// <summary>
/// The shop: a column of categories (eight of its own, then one a running exchange or special-shop event) beside the
/// rows of the chosen one, or the smithy's stock. A row's price is checked, the buy popup chooses a count, and the
/// purchase goes the way its kind is paid for.
/// </summary>
public sealed partial class UI_Shop : UIBase<ShopArgs>
{
    /// <summary>
    /// The values index CategoryShops, and the first eight are also the positions of the fixed
    /// buttons and captions, so the orders must agree. Event and EventSpShop are no button
    /// positions: from 8 on, a button stands for one event. Max means nothing chosen yet.
    /// </summary>
    public enum ShopCategory
    {
        Dia = 0,
        Gold = 1,
        Smithy = 2,
        Arena = 3,
        Guild = 4,
        Friend = 5,
        Maileage = 6,
        Rumble = 7,
        Event = 8,
        EventSpShop = 9,
        Max = 10,
    }

    /// <summary>
    /// Buttons below this position are categories, and those from it on are events.
    /// </summary>
    const int FixedCategories = 8;
    const float m_fCheckTime = 1;

    /// <summary>
    /// Read by the number of the ShopCategory, so an entry moved here opens the wrong shop.
    /// </summary>
    static readonly ShopType[] CategoryShops =
    [
        ShopType.Dia,
        ShopType.Goods,
        ShopType.Smithy,
        ShopType.Arena,
        ShopType.Guild,
        ShopType.Friend,
        ShopType.Mileage,
        ShopType.Rumble,
        ShopType.Event,
        ShopType.EventSpShop,
    ];

    readonly List<UIBtn> m_ShopTabBtn = [];
    /// <summary>
    /// Runs parallel to m_ShopTabBtn, with null for the fixed categories.
    /// </summary>
    readonly List<GameEventTypeData?> m_TabEvents = [];
    readonly List<BaseShopListItem> m_ShopListItem = [];
    ShopCategory m_SelectShopCategory = ShopCategory.Max;
    ShopType m_NowShopType;
    /// <summary>
    /// The event whose page is wanted, 0 for a fixed category; set_ShopCategory compares it with
    /// the event shown.
    /// </summary>
    int m_nSelectEvtShopIdx;

    /// <summary>The button last pressed or chosen: two events of one category have a button each.</summary>
    int m_nSelectTab = -1;

    /// <summary>The event index whose entries are shown, so that another event of the same category rebuilds them.</summary>
    int m_nShownEvtShopIdx;
    DateTime m_evtShopCloseTime = DateTime.MaxValue;
    /// <summary>
    /// The price item of the open event page, added to the goods in the top bar; null when there is
    /// none.
    /// </summary>
    ItemData? m_TopExtraItem;
    ShopItemData? m_BuyShopItemData;
    /// <summary>
    /// True while a reload of the buy counts is under way, which keeps OnUpdate from sending
    /// another.
    /// </summary>
    bool m_bSendReset;
    /// <summary>
    /// The event advert's button is set up once, at the first exchange page shown.
    /// </summary>
    bool m_bSetAdInfo;
    bool m_bCheckConsumPayment;
    string m_adRewardSpriteName = "";
    float m_fRunTime;
    /// <summary>
    /// The day to which the shown buy counts belong; a different DayNumber makes them stale.
    /// </summary>
    int uiShopBuyCountSaveDayNum;

    static UserMain Player => UserMain.instance;
    static EventManager Events => EventManager.instance;
    static DateTime Now => TimeManager.instance.Now;

    protected override ShopArgs Defaults => new();

    public override CountedGoods[] Goods =>
        [
            .. TopUIControl.ShopGoods(m_NowShopType),
            .. m_TopExtraItem == null ? [] : new CountedGoods[] { m_TopExtraItem },
        ];

    public ShopCategory SelectedCategory => m_SelectShopCategory;

    /// <summary>
    /// Max and any other value outside the table give None instead of an index error.
    /// </summary>
    public static ShopType get_ShopType(ShopCategory category) =>
        category is >= ShopCategory.Dia and < ShopCategory.Max ? CategoryShops[(int)category] : ShopType.None;

    /// <summary>An event sent without an end runs until it is taken away.</summary>
    static bool IsEndless(DateTime end) => end == default || end == DateTime.MaxValue;

    public override void BringIn()
    {
        base.BringIn();
        if (!m_bInit)
        {
            m_bInit = true;
            uiShopBuyCountSaveDayNum = TimeManager.instance.DayNumber;
            m_fstBuyInfoBtn.set_Btn(TouchFstBuyInfoBtn);
            m_packageShopBtn.set_Btn(TouchPackageShopBtn);
            // The buttons must exist before init, which looks up an event's button in m_TabEvents
            // and lights the chosen one.
            MakeCategoryButtons();
            m_BuildingShopObj.init();
            init();
            UIManager.instance.setUIBack(UIBGType.None);
        }
        // Only the exchange shop keeps its price item in the bar when the screen comes back.
        if (m_NowShopType != ShopType.Event)
            m_TopExtraItem = null;
        UIManager.instance.TopUIcont.set_TopGoodsUI(this);
        // The day may have turned while another screen lay on top, so the counts are checked on
        // return without waiting for OnUpdate.
        if (check_ShopTime())
            reset_AllShopCnt();
    }

    public override void backPopUp()
    {
        base.backPopUp();
        Release();
    }

    static bool IsEventCategory(ShopCategory category) => category is ShopCategory.Event or ShopCategory.EventSpShop;

    /// <summary>The names of the fixed categories, in their order, as their buttons and the band over their goods read.</summary>
    static string[] CategoryCaptions() =>
        [
            Texts.ShopUI.DiamondShop,
            Texts.ShopUI.GoldShop,
            Texts.ShopUI.SmithyShop,
            Texts.ShopUI.ArenaShop,
            Texts.ShopUI.GuildShop,
            Texts.ShopUI.FriendShop,
            Texts.ShopUI.MileageShop,
            Texts.ShopUI.RumbleShop,
        ];

    void MakeCategoryButtons()
    {
        // The fixed categories come first, so that a button's position equals its category's
        // number.
        foreach (var (index, caption) in CategoryCaptions().Index())
            make_CategoryBtnObj(index, caption, null, ((ShopCategory)index).ToString());
        foreach (var shopEvent in Events.shopEventList.Concat(Events.spShopEventList))
        {
            // The count so far is the next free position: the first event gets 8, the second 9.
            make_CategoryBtnObj(m_ShopTabBtn.Count, shopEvent.eventTitle, shopEvent, $"EventShop{shopEvent.eventIdx}");
            m_evtShopCloseTime = shopEvent.endTime;
        }
        // Half a pitch is left free below the last button: ten buttons make 80 * 10 + 40 = 840.
        CategoryScroll.ContentLength = CategoryPitch * m_ShopTabBtn.Count + CategoryPitch / 2;
    }

    void make_CategoryBtnObj(int index, string caption, GameEventTypeData? shopEvent, string name)
    {
        var button = CategoryButton(caption, name);
        // Positions run downwards from 265 by 80, so button 3 stands at 25.
        button.Node.LocalPosition = new(0, CategoryTop - CategoryPitch * index, 0);
        button.set_Btn(() => TouchShopTab(index));
        m_ShopTabBtn.Add(button);
        m_TabEvents.Add(shopEvent);
    }

    /// <summary>Chooses the first category from the arguments.</summary>
    void init()
    {
        var chosen = DefaultCategory();
        var args = Args;
        if (args.Event is { } shopEvent)
        {
            CategoryScroll.Value = 1;
            // An event of any other type has no page here, and the default category stays chosen.
            if (shopEvent.eventType is GameEventType.ShopExchangeEv or GameEventType.SpecialShopEvent)
            {
                (m_nSelectEvtShopIdx, m_evtShopCloseTime) = (shopEvent.eventIdx, shopEvent.endTime);
                chosen =
                    shopEvent.eventType == GameEventType.ShopExchangeEv ? ShopCategory.Event : ShopCategory.EventSpShop;
                // Looked up by event index, because two events of one category differ in nothing
                // else.
                m_nSelectTab = m_TabEvents.FindIndex(tab => tab != null && tab.eventIdx == shopEvent.eventIdx);
            }
        }
        else if (args.Currency != PointType.None)
            chosen = CategoryOf(args.Currency) ?? chosen;
        set_ShopCategory(chosen);
    }

    /// <summary>
    /// Null for a currency that no page here stands for, and init then keeps the default.
    /// </summary>
    static ShopCategory? CategoryOf(PointType currency) =>
        currency switch
        {
            PointType.Dia => ShopCategory.Dia,
            PointType.Gold or PointType.ActionPoint or PointType.Tear => ShopCategory.Gold,
            PointType.ArenaCoin => ShopCategory.Arena,
            PointType.Mileage => ShopCategory.Maileage,
            PointType.FriendPoint => ShopCategory.Friend,
            PointType.GuildCoin => ShopCategory.Guild,
            PointType.Rumble => ShopCategory.Rumble,
            _ => null,
        };

    /// <summary>Gold when one of its adverts is ready to be watched, else diamonds.</summary>
    static ShopCategory DefaultCategory() =>
        AdvertReady(VirtualType.AdEquipMatBoxRewardCount, Player.AdBoxTime)
        || AdvertReady(VirtualType.AdSweepTicketRewardCount, Player.AdSweepTicketTime)
            ? ShopCategory.Gold
            : ShopCategory.Dia;

    /// <summary>
    /// Ready means that the advert has a reward and either its count is 1 or its waiting time is
    /// over.
    /// </summary>
    static bool AdvertReady(VirtualType kind, DateTime next) =>
        ADManager.instance.getRewardItemData(kind) != null && (Player.getVirtualCount(kind) == 1 || Now > next);

    /// <summary>
    /// Opens a category's page, or for the event categories the page of m_nSelectEvtShopIdx, which
    /// callers set beforehand.
    /// </summary>
    public void set_ShopCategory(ShopCategory category)
    {
        // The two event categories can each hold several events. Going from event 5 to event 6
        // keeps the category Event, yet the rows must be rebuilt.
        bool sameEvent = !IsEventCategory(category) || m_nShownEvtShopIdx == m_nSelectEvtShopIdx;
        if (category == m_SelectShopCategory && sameEvent)
        {
            reset_CategoryBtnImg();
            return;
        }
        // The old rows go before the builders add theirs to the same list.
        Release();
        m_SelectShopCategory = category;
        m_NowShopType = get_ShopType(category);
        m_nShownEvtShopIdx = IsEventCategory(category) ? m_nSelectEvtShopIdx : 0;
        // Without a button chosen, or with an event's button still chosen for a fixed category,
        // the category's own position is taken: tab 9 with Gold becomes 1.
        if (m_nSelectTab < 0 || m_nSelectTab >= FixedCategories && !IsEventCategory(category))
            m_nSelectTab = (int)category;
        m_BuildingShopObj.set_ShopType(m_NowShopType);

        bool dia = category == ShopCategory.Dia;
        // The first purchase banner takes the band over the diamond goods until isFstBuyEvent is
        // set; the ornamental heading stays off that page either way.
        bool banner = dia && !Player.isFstBuyEvent;
        m_packageShopBtnObj.SetActive(dia);
        m_fstBuyBack.SetActive(banner);
        m_topDeco.SetActive(!IsEventCategory(category) && !banner && !dia);
        // The event categories, 8 and 9, lie beyond the eight captions and give an empty title.
        m_topDecoTitle.Text = CategoryCaptions().ElementAtOrDefault((int)category) ?? "";
        m_eventShopObj.SetActive(IsEventCategory(category));
        m_eventTitle.Text = m_TabEvents.ElementAtOrDefault(m_nSelectTab) is { } shownEvent ? shownEvent.eventTitle : "";
        m_adRewardObj.SetActive(
            category == ShopCategory.Event
                && !GoogleDeviceUtilities.PCBuild
                && ADManager.instance.adRewardOn(VirtualType.AdEvtItemRewardCount)
        );
        // The smithy's stock is shown by m_BuildingShopObj in place of the list.
        m_Scroll.Node.SetActive(category != ShopCategory.Smithy);

        // Cleared before the builders, as BuildEventRows may set it. The top bar is told after
        // them, because it reads Goods with this item in it.
        m_TopExtraItem = null;
        if (IsEventCategory(category))
            BuildEventRows();
        else if (dia)
            set_DiaCategory();
        else if (category != ShopCategory.Smithy)
            BuildTableRows();
        UIManager.instance.TopUIcont.set_TopGoodsUI(this);
        reset_CategoryBtnImg();
    }

    /// <summary>
    /// Fills the page from the entries of one event, and at the first exchange page also sets up
    /// the advert's button.
    /// </summary>
    void BuildEventRows()
    {
        var entries = Events.getEventShopItemDataList(m_NowShopType, m_nSelectEvtShopIdx);
        m_Scroll.Shows((m_NowShopType, m_nSelectEvtShopIdx));
        // The list is given its number of rows before Place asks it for their positions.
        m_Scroll.init(entries.Count);
        foreach (var (index, entry) in entries.Index())
        {
            var row = Resources.Instantiate<EventShopListItem>(EventShopListItem.Path, m_ContentTr);
            row.Set_ItemData(entry, ShopBuyItemDel);
            Place(row, index);
        }
        // The last entry's price stands for the event's currency in the top bar; an event without
        // entries leaves it null.
        m_TopExtraItem = entries.LastOrDefault()?.priceData;
        set_RemainTimeText();
        if (m_SelectShopCategory == ShopCategory.Event && !m_bSetAdInfo)
        {
            m_bSetAdInfo = true;
            m_adRewardBtn.set_Btn(TouchAdReward);
            m_adRewardNum.Text = TextData.FormatText(
                TextForm.Times,
                ADManager.instance.getRewardItemNum(VirtualType.AdEvtItemRewardCount)
            );
            // An exchange event without entries has no price item to picture: the icon stays bare.
            if (m_TopExtraItem is { } price)
            {
                // Item 25 gives the name 10025. It is stored before the load, since
                // spriteLoadCompDel reads it when the collection is there.
                m_adRewardSpriteName = $"{price.itemID + 10000}";
                AssetManager.instance.LoadSpriteCollection(SpAssetType.EtcIt, spriteLoadCompDel);
            }
            refreshValue();
        }
    }

    void set_RemainTimeText() =>
        m_remainTImeText.Text = IsEndless(m_evtShopCloseTime)
            ? ""
            : TimeManager.instance.GetEventRemainTimeString(DateTime.MinValue, m_evtShopCloseTime);

    /// <summary>
    /// The goods page opens with its adverts, leaving out those without a reward; the other table
    /// pages have rows from the table alone.
    /// </summary>
    void BuildTableRows()
    {
        VirtualType[] adverts =
            m_NowShopType == ShopType.Goods
                ?
                [
                    .. new[] { VirtualType.AdEquipMatBoxRewardCount, VirtualType.AdSweepTicketRewardCount }.Where(
                        kind => ADManager.instance.getRewardItemData(kind) != null
                    ),
                ]
                : [];
        var entries = TableDataManager.Instance.get_ShopTableList(m_NowShopType);
        m_Scroll.Shows(m_NowShopType);
        m_Scroll.init(adverts.Length + entries.Count);
        foreach (var (index, kind) in adverts.Index())
        {
            var row = Resources.Instantiate<ShopListItem>(ShopListItem.Path, m_ContentTr);
            row.set_ItemData(kind, ShopAdBuyItemDel);
            Place(row, index);
        }
        foreach (var (index, entry) in entries.Index())
        {
            var row = Resources.Instantiate<ShopListItem>(ShopListItem.Path, m_ContentTr);
            row.set_ItemData(new ShopItemData(entry), ShopBuyItemDel);
            // The entries start behind the adverts: with two of them, the first entry takes
            // position 2.
            Place(row, adverts.Length + index);
        }
    }

    /// <summary>
    /// Also called after a purchase on the diamond page, so the check of store payments is kept to
    /// the first time by its flag.
    /// </summary>
    void set_DiaCategory()
    {
        BuildDiaRows();
        if (!m_bCheckConsumPayment)
        {
            m_bCheckConsumPayment = true;
            InAppManager.instance.CheckConsumPayment();
        }
    }

    void BuildDiaRows()
    {
        // A missing table counts as an empty one and gives a page without rows.
        var products = TableDataManager.Instance.get_CashShopTableDataList(CashShopType.Dia) ?? [];
        m_Scroll.Shows(CashShopType.Dia);
        m_Scroll.init(products.Count);
        foreach (var (index, product) in products.Index())
        {
            var row = Resources.Instantiate<ShopListItem>(ShopListItem.Path, m_ContentTr);
            row.set_ItemData(new ShopItemData(product), CashShopBuyItemDel);
            Place(row, index);
        }
    }

    /// <summary>The rows in view of the page that the shop opens at, as its first opening builds them.</summary>
    public override Action? FillAhead()
    {
        var category = DefaultCategory();
        // BuildTableRows picks its shop by this field. m_SelectShopCategory is left alone, so the
        // real opening is not taken for a page already shown.
        m_NowShopType = get_ShopType(category);
        if (category == ShopCategory.Dia)
            BuildDiaRows();
        else
            BuildTableRows();
        int shown = m_Scroll.ShownAtFirst(m_ShopListItem.Count);
        // Rows beyond the first view are removed again: with 12 shown of 20, positions 12 to 19
        // are released, destroyed and then cut from the list.
        foreach (var row in m_ShopListItem.Skip(shown))
        {
            row.Release();
            DestroyNow(row.Node);
        }
        m_ShopListItem.RemoveRange(shown, m_ShopListItem.Count - shown);
        // The caller gets Release as the means to clear away the rows that were kept.
        return Release;
    }

    /// <summary>
    /// Positions count from 0 and names from 1, so position 0 is Row1. Adding the row here is what
    /// lets Refresh and Release reach it.
    /// </summary>
    void Place(BaseShopListItem row, int index)
    {
        row.Node.Named($"Row{index + 1}");
        row.Node.LocalPosition = m_Scroll.get_ListItemPos(index);
        m_ShopListItem.Add(row);
    }

    void TouchShopTab(int index)
    {
        // Cleared for the fixed categories; an event's button sets it again below.
        m_nSelectEvtShopIdx = 0;
        m_nSelectTab = index;
        if (index < FixedCategories)
        {
            set_ShopCategory((ShopCategory)index);
            return;
        }
        // Never null here: positions from FixedCategories on were made with an event.
        var shopEvent = m_TabEvents[index]!;
        (m_nSelectEvtShopIdx, m_evtShopCloseTime) = (shopEvent.eventIdx, shopEvent.endTime);
        set_ShopCategory(
            shopEvent.eventType == GameEventType.SpecialShopEvent ? ShopCategory.EventSpShop : ShopCategory.Event
        );
    }

    /// <summary>The pressed button is the lit one, whichever event of a category it stands for.</summary>
    void reset_CategoryBtnImg() => m_ShopTabBtn.ShowSelected(m_nSelectTab);

    void spriteLoadCompDel(string collection) =>
        AssetManager.instance.setAssetSprite(collection, m_adRewardItemIcon, m_adRewardSpriteName);

    /// <summary>
    /// Rewrites the advert's count and shows or hides its button. Other pages have no such button,
    /// and neither does the PC build.
    /// </summary>
    public override void refreshValue()
    {
        base.refreshValue();
        if (m_NowShopType != ShopType.Event || GoogleDeviceUtilities.PCBuild)
            return;
        var kind = VirtualType.AdEvtItemRewardCount;
        m_adRewardCntInfo.Text = TextData.FormatText(
            TextForm.Fraction,
            Player.getVirtualCount(kind),
            ADManager.instance.getRewardMaxCount(kind)
        );
        m_adRewardObj.SetActive(ADManager.instance.adRewardOn(kind));
    }

    bool check_ShopTime() => TimeManager.instance.DayNumber != uiShopBuyCountSaveDayNum;

    void reset_AllShopCnt()
    {
        // Raised before sending and lowered by either answer, so one reload is under way at a
        // time.
        m_bSendReset = true;
        NetManager.instance.SendShopCntLst(ReceiveShopCntLst, ShopCntRefused);
    }

    void ReceiveShopCntLst(Reply reply)
    {
        // The new counts are stored before the rows are refreshed, and the day is noted so that
        // the check falls silent until the next turn.
        Player.set_UserShopBuyCnt(reply, false);
        uiShopBuyCountSaveDayNum = TimeManager.instance.DayNumber;
        m_bSendReset = false;
        RefreshItem();
    }

    /// <summary>A refused reload leaves the counts as they were, and the next second's check may try again.</summary>
    void ShopCntRefused(Reply _) => m_bSendReset = false;

    void RefreshItem()
    {
        foreach (var row in m_ShopListItem)
            row.Refresh();
    }

    protected override void OnUpdate()
    {
        // The clock stands still during a reload as well, and goes on from where it was.
        if (m_bSendReset || !m_bRun)
            return;
        m_fRunTime += Time.Delta;
        if (m_fRunTime < m_fCheckTime)
            return;
        // The overshoot is kept: 1.02 seconds leaves 0.02 for the next round.
        m_fRunTime -= m_fCheckTime;
        // The exchange shop counts its event down; every other page, the special shop's too, watches for the day's turn.
        if (m_NowShopType == ShopType.Event)
            set_RemainTimeText();
        else if (check_ShopTime())
            reset_AllShopCnt();
    }

    /// <summary>
    /// Empties the page, the smithy's stock included, and leaves the category buttons. It runs at a
    /// change of page, on closing and before the diamond rows are rebuilt.
    /// </summary>
    void Release()
    {
        foreach (var row in m_ShopListItem)
        {
            row.Release();
            Destroy(row.Node);
        }
        m_ShopListItem.Clear();
        m_BuildingShopObj.Release();
    }

    void TouchFstBuyInfoBtn() => PopUpManager.instance.addPopDialog(PopUpUI.FirstCashBuyBonusPop, new PopupData());

    void TouchPackageShopBtn()
    {
        // The shop is dismissed first; dismissing after the package shop was added would close
        // that one instead.
        UIManager.instance.Dismiss_UI();
        UIManager.instance.addUIMenu(UI_InfoType.UI_Event_PackageShop);
    }

    [Sample]
    static ShopArgs Sample() => new(PointType.Gold);
}
