/*
 * Shows the summon offers of the chosen tab and turns a press on one of them into the opening of
 * the draw screen. SelectEvent settles m_GatchaType and m_listSelectIndex first, because the rows,
 * prices and borders are worked out from them. set_GatchaCategory then appends the rows and ends
 * in RefreshDependents, so its callers run ReleaseRows beforehand or the old rows would stay in
 * the list. Main buttons and offer rows meet in set_Summom, which checks lock, goods and bag room,
 * then asks, plays an advert or goes straight on to SummonPopSelectResultDel.
 */
namespace Vantorel.Client.Shop.Summons;

/// <summary>
/// The summon shop: four tabs, the one and ten draw buttons, the list of further offers and the mileage. It keeps nothing
/// that a battle must preserve; everything is rebuilt from the player each time it is shown.
/// </summary>
public sealed partial class UI_SummonShop : UIBase<SummonArgs>
{
    public const string NoEventImgName = "NoEvent_draw_000_menu_.jpg";
    public const string URLForm = "Info/Probabi";
    const float m_fFreeResetUpdateTime = 0.5f;

    /// <summary>
    /// Draws per main button. The position is shared with m_GatchaBtn, m_GatchaTable and the price
    /// labels, and position 0 is the one that a free draw can take over.
    /// </summary>
    static readonly int[] m_nGatchaCnt = [1, 10];

    /// <summary>
    /// Max stands for no tab chosen yet, so that the first set_SummonCategory is not dismissed as a
    /// press on the open tab.
    /// </summary>
    SummonMainCategory nowMainCategory = SummonMainCategory.Max;
    GatChaType m_GatchaType = GatChaType.Dia;
    /// <summary>
    /// The summon events found open at the first showing, closed by an entry with index -1 that
    /// stands for no event.
    /// </summary>
    readonly List<GameEventTypeData> drawEventList = [];
    /// <summary>
    /// A position in drawEventList, not an event index. It outlives a visit to another tab, which
    /// is how the hero tab finds its event again.
    /// </summary>
    int m_listSelectIndex;
    readonly List<ItemData> m_pNewUnitData = [];
    ItemData? m_pSelectUnitData;
    /// <summary>
    /// The offers behind the two main buttons as set_GatchaBtn last found them; null hides the
    /// button and makes its touch do nothing.
    /// </summary>
    readonly GatchaTableData?[] m_GatchaTable = new GatchaTableData?[2];
    int m_nFreeCount;
    bool m_bFreeUpdate;
    float m_fFreeResetUpdateRunTime;
    readonly List<GatchaListItem> m_GatchaItemList = [];
    /// <summary>
    /// Also held in m_GatchaItemList, through which it is released; this second reference lets a
    /// watched advert mark its row.
    /// </summary>
    GatchaListItem? m_AdGatChaItem;
    /// <summary>
    /// The address of the picture last asked for, against which LoadImage tells a late answer from
    /// the wanted one.
    /// </summary>
    string m_loadPopImgURL = "";

    static UserMain Player => UserMain.instance;
    static TableDataManager Tables => TableDataManager.Instance;

    public override CountedGoods[] Goods => [PointType.FriendPoint, PointType.Gold, PointType.Dia];
    protected override SummonArgs Defaults => new(SummonMainCategory.Hero);

    SummonCategory Category => SummonCategory.Of(nowMainCategory);

    /// <summary>
    /// The first showing builds the event list and picks the tab; a return keeps both and rebuilds
    /// the rows from the player's present goods.
    /// </summary>
    public override void BringIn()
    {
        base.BringIn();
        UIManager.instance.setUIBack(UIBGType.None);
        if (m_bInit)
        {
            // ReadMileageHero writes nothing when the player has no hero chosen, so the former
            // choice has to be cleared first.
            m_pSelectUnitData = null;
            ReadMileageHero();
            Refresh();
            PopUpManager.instance.clearEpicQuestShow();
            return;
        }
        m_bInit = true;
        ReadMileageHero();
        StoryManager.instance.TutoBtnAdd(TUTO_BTN.SUMMON1_BTN, m_GatchaBtn[0]);

        var now = TimeManager.instance.Now;
        foreach (var summonEvent in EventManager.instance.drawEventList)
        {
            if (summonEvent.popImgURL == "" || !summonEvent.isOpen(now, true))
                continue;
            drawEventList.Add(summonEvent);
            if (summonEvent.eventBaseDataList.FirstOrDefault() is { } first)
                m_pNewUnitData.AddRange(first.m_dwEvtUnitList.Select(HeroItem));
        }
        // SelectEvent accepts positive indices alone, so choosing this entry of index -1 means the
        // ordinary diamond draw. With open events 7 and 9 the list reads 7, 9, -1.
        drawEventList.Add(
            new GameEventTypeData(GameEventType.DwEv, -1, new JsonMap { [JsonKey.BannerURL] = NoEventImgName })
        );

        // An event asked for but not listed, because it is closed or has no picture, falls back to
        // the closing entry. In the list 7, 9, -1, asking for 9 gives position 1 and asking for 0
        // or 12 gives position 2.
        if (Args.EventIdx > 0 && drawEventList.FindIndex(e => e.eventIdx == Args.EventIdx) is >= 0 and var picked)
            m_listSelectIndex = picked;
        else
            m_listSelectIndex = drawEventList.Count - 1;
        // Comes last, since the hero tab reads the finished list and the chosen position at once.
        set_SummonCategory(Args.Tab);
    }

    public override void backPopUp()
    {
        base.backPopUp();
        if (m_MileageItemIconObj != null)
            m_MileageItemIconObj.Release();
        if (m_MileageUnitIconObj != null)
            m_MileageUnitIconObj.Release();
        ReleaseRows();
    }

    /// <summary>
    /// Once the lobby stands: the banners of the summon events that the shop lists are asked of the picture cache, where
    /// the event list's own loading of banners comes before the events are known, so that the shop's first opening finds
    /// them in memory and shows them in the frame that lists them rather than a few frames later, once downloaded.
    /// </summary>
    public static void BannersAhead()
    {
        var now = TimeManager.instance.Now;
        // Applies the same picture and opening tests as BringIn, so that no banner is loaded for
        // an event the shop would not list. An empty address and ZeroText both count as no banner.
        foreach (var summonEvent in EventManager.instance.drawEventList)
            if (
                summonEvent.popImgURL != ""
                && summonEvent.isOpen(now, true)
                && summonEvent.eventIdx > 0
                && summonEvent.bannerImgURL is not ("" or TextData.ZeroText)
            )
                TextureCacheManager.instance.KeepOnCard(summonEvent.bannerImgURL);
    }

    /// <summary>A hero of the table, not one the player owns: its table id is all it has.</summary>
    static ItemData HeroItem(int tableId) => new(ItemCode.Of(ItemType.Mon), tableId, 1);

    /// <summary>
    /// Index 0 means that no mileage hero is chosen, and leaves the field as it was.
    /// </summary>
    void ReadMileageHero()
    {
        if (Player.dwMonIdx != 0)
            m_pSelectUnitData = HeroItem(Player.dwMonIdx);
    }

    protected override void OnUpdate()
    {
        if (m_bFreeUpdate)
        {
            m_fFreeResetUpdateRunTime += Time.Delta;
            if (m_fFreeResetUpdateRunTime >= m_fFreeResetUpdateTime)
            {
                // Subtracting instead of zeroing carries the overshoot on: 0.53 seconds leaves
                // 0.03 towards the next redraw.
                m_fFreeResetUpdateRunTime -= m_fFreeResetUpdateTime;
                m_FreeResetTime.Text = TimeManager.get_TimeSpanText(
                    Player.get_ShopResetTypeTime(ShopResetType.Day) - TimeManager.instance.Now
                );
            }
        }
        UpdateEventHeroIcon();
    }

    /// <summary>
    /// Switches tab and rebuilds everything below it. A press on the open tab returns early, so
    /// Refresh is the way to rebuild without a change of tab.
    /// </summary>
    public void set_SummonCategory(SummonMainCategory category)
    {
        if (category == nowMainCategory)
            return;
        ReleaseRows();
        nowMainCategory = category;
        if (category != SummonMainCategory.Hero || drawEventList.Count == 0)
        {
            // No event here: its picture and time go with it, and the hero tab still finds it chosen on return.
            SelectEvent(0);
            set_GatchaCategory();
            return;
        }
        // While the story plays, the closing entry is used whatever was chosen, which puts the
        // ordinary draw on the main buttons.
        var index = StoryManager.instance.isPlay ? drawEventList.Count - 1 : m_listSelectIndex;
        // The count is at least 1 here, as the branch above took the empty list; Math.Clamp would
        // throw on an upper bound of -1.
        changeSummonUI(drawEventList[Math.Clamp(index, 0, drawEventList.Count - 1)].eventIdx);
    }

    /// <summary>
    /// The button's position is cast straight to the category, so the tab buttons must stand in the
    /// order of the enum.
    /// </summary>
    void MainCategoryTouch(int button) => set_SummonCategory((SummonMainCategory)button);

    /// <summary>
    /// Null whenever the ordinary draw is chosen, even though m_listSelectIndex may still point at
    /// an event.
    /// </summary>
    GameEventTypeData? SelectedEvent =>
        m_GatchaType == GatChaType.EventUnit ? drawEventList.ElementAtOrDefault(m_listSelectIndex) : null;

    /// <summary>
    /// Makes the event the chosen one, or the ordinary draw when the index is zero, negative or not
    /// listed. In that case m_listSelectIndex keeps its old value.
    /// </summary>
    void SelectEvent(int eventIdx)
    {
        m_GatchaType = GatChaType.Dia;
        if (eventIdx > 0 && drawEventList.FindIndex(e => e.eventIdx == eventIdx) is >= 0 and var position)
        {
            m_GatchaType = GatChaType.EventUnit;
            m_listSelectIndex = position;
        }
        var shown = SelectedEvent;
        // Hidden until LoadImage delivers, so that the former event's picture does not stand under
        // the new event's time.
        m_EventImg.Node.SetActive(false);
        // An event without an end has no time to show, and has not ended.
        m_EventTime.Node.SetActive(shown is { endTime.Ticks: > 0 });
        if (shown == null)
            return;
        // Set before the request, so that a picture handed back within the call itself already
        // matches.
        m_loadPopImgURL = shown.popImgURL;
        TextureCacheManager.instance.GetTexture(shown.popImgURL, LoadImage);
        m_EventTime.Text = TimeManager.instance.GetEventRemainTimeString(shown.startTime, shown.endTime);
    }

    /// <summary>
    /// Chooses an event and rebuilds the rows as well, where click_EventSummonList keeps them.
    /// </summary>
    public void changeSummonUI(int eventIdx)
    {
        SelectEvent(eventIdx);
        m_BookBtn.Node.SetActive(EventHeroes() is { Count: > 0 });
        ReleaseRows();
        set_GatchaCategory();
    }

    /// <summary>
    /// The rows can stay because none of their offers depends on the chosen event; the borders and
    /// what RefreshDependents draws do.
    /// </summary>
    public void click_EventSummonList(int eventIdx)
    {
        SelectEvent(eventIdx);
        foreach (var row in m_GatchaItemList)
            row.Set_SelectBorder(row.evtIdx == eventIdx);
        RefreshDependents();
    }

    /// <summary>
    /// Null without a chosen event or without base data under its index; callers test for a count
    /// above zero, which covers null too.
    /// </summary>
    List<int>? EventHeroes() =>
        SelectedEvent is { } shown ? shown.getEventBaseData(shown.eventIdx)?.m_dwEvtUnitList : null;

    /// <summary>
    /// Pictures may arrive late. If event A's comes after B was chosen, its address no longer
    /// equals m_loadPopImgURL and it is dropped, as it is when the screen is gone or no event is
    /// chosen.
    /// </summary>
    public void LoadImage(string url, Texture texture)
    {
        if (this == null || url != m_loadPopImgURL || m_GatchaType != GatChaType.EventUnit)
            return;
        m_EventImg.SetTexture(texture);
        m_EventImg.Node.SetActive(true);
    }

    public void Refresh()
    {
        ReleaseRows();
        set_GatchaCategory();
    }

    void ReleaseRows()
    {
        foreach (var row in m_GatchaItemList)
        {
            row.Release();
            Destroy(row.Node);
        }
        m_GatchaItemList.Clear();
        m_AdGatChaItem = null;
    }

    /// <summary>
    /// The chosen mileage hero changes the reward kind for the ordinary hero draw alone; event
    /// draws and the other tabs keep their category's own kind.
    /// </summary>
    public GatChaRewardType get_GatchaRewardType() =>
        nowMainCategory == SummonMainCategory.Hero && m_pSelectUnitData != null && m_GatchaType == GatChaType.Dia
            ? GatChaRewardType.SelectUnit
            : Category.Reward;

    /// <summary>
    /// The second key of the main buttons' offers: the event's index for an event draw, otherwise
    /// the number of the reward kind.
    /// </summary>
    public int getGatchaTypeOptionNum() =>
        m_GatchaType == GatChaType.EventUnit && SelectedEvent is { } shown
            ? shown.eventIdx
            : (int)get_GatchaRewardType();

    public TicketType[] get_TicketArr() => Category.Tickets;

    /// <summary>
    /// Appends the rows in the order they are shown: events, a ready advert, tickets held, the
    /// friend point draw, then an advert still waiting. Positions are given at the end, once the
    /// number of rows is known.
    /// </summary>
    public void set_GatchaCategory()
    {
        m_CategoryBtn.ShowSelected((int)nowMainCategory);

        var now = TimeManager.instance.Now;
        if (nowMainCategory == SummonMainCategory.Hero)
        {
            foreach (var (position, summonEvent) in drawEventList.Index())
            {
                // The list was filtered at the first showing, and an event may have ended since.
                // The position still counts skipped entries, so it stays comparable with
                // m_listSelectIndex.
                if (!summonEvent.isOpen(now, true))
                    continue;
                var row = AddRow();
                // The free draw is the hero category's own, chosen mileage hero or not, as the main button offers it.
                row.init(summonEvent, Category.Reward, click_EventSummonList);
                // With the ordinary draw chosen the closing entry is marked, since
                // m_listSelectIndex may still hold an event.
                var selected =
                    m_GatchaType == GatChaType.Dia
                        ? position == drawEventList.Count - 1
                        : position == m_listSelectIndex;
                row.Set_SelectBorder(selected);
            }
            // A ready advert stands above the tickets. The test after the friend point row asks
            // for a count of 0 and a time still ahead, which excludes this one, so there is at
            // most one advert row.
            if (AdvertCount == 1 || Player.AdUnitTime < now)
                AddAdvertRow();
        }

        foreach (var ticket in get_TicketArr())
        {
            var held = Player.playerTicket(ticket);
            // A ticket has a row only while the player holds some and the table has a single draw
            // for it.
            if (held > 0 && Offer(GatChaType.Ticket, ItemCode.Of(ticket), 1) is { } offer)
                AddRow().init(ItemDBType.Ticket, (int)ticket, held, offer, set_Summom);
        }
        if (Offer(GatChaType.Social, (int)Category.Reward, 1) is { } social)
            AddRow()
                .init(
                    ItemDBType.Money,
                    (int)PointType.FriendPoint,
                    Player.playerPoint(PointType.FriendPoint),
                    social,
                    set_Summom
                );
        if (nowMainCategory == SummonMainCategory.Hero && AdvertCount == 0 && Player.AdUnitTime > now)
            AddAdvertRow();

        m_OfferList.init(m_GatchaItemList.Count);
        foreach (var (index, row) in m_GatchaItemList.Index())
            row.Node.LocalPosition = m_OfferList.get_ListItemPos(index);
        RefreshDependents();
    }

    static int AdvertCount => (int)Player.getVirtualCount(VirtualType.AdUnitRewardCount);

    /// <summary>
    /// Null when the table has no such offer, and callers then leave out the row or button. What
    /// kind means follows the type: an item code for tickets, an event index for event draws, a
    /// reward kind for ordinary, free and friend point draws.
    /// </summary>
    static GatchaTableData? Offer(GatChaType type, int kind, int drawCount) =>
        Tables.get_GatchaTable(type, kind, drawCount);

    /// <summary>
    /// The row joins the list before it is filled, so ReleaseRows reaches it whatever its init
    /// does.
    /// </summary>
    GatchaListItem AddRow()
    {
        var row = GatchaListItem.Make(m_OfferList.Content);
        m_GatchaItemList.Add(row);
        return row;
    }

    void AddAdvertRow()
    {
        if (GoogleDeviceUtilities.PCBuild || Offer(GatChaType.AD, 1, 1) is not { } advert)
            return;
        m_AdGatChaItem = AddRow();
        m_AdGatChaItem.init(ItemDBType.Money, (int)VirtualType.AdUnitRewardCount, 1, advert, set_Summom);
    }

    /// <summary>What follows the list: the main buttons, the art, the free marks and the mileage.</summary>
    void RefreshDependents()
    {
        set_GatchaBtn();
        foreach (var (index, art) in m_CategoryArt.Index())
        {
            art.Node.SetActive(index == (int)nowMainCategory);
            if (index == (int)nowMainCategory)
                art.Play("Idle");
        }
        m_bgBack.SetActive(nowMainCategory != SummonMainCategory.Hero);
        // The free counts are asked by reward kind, which starts at 1 here, so mark 0 shows kind
        // 1.
        foreach (var (index, mark) in m_FreeMark.Index())
            mark.SetActive(Player.get_FreeGatchaCount(index + 1) > 0);
        set_Mileage();

        // A missing mileage reward also counts as not being a ticket, so the banner shows on the
        // weapon and armor tabs then too.
        var reward = get_MileageRewardItem();
        var banner =
            nowMainCategory is SummonMainCategory.Weapon or SummonMainCategory.Armor
            && reward?.itemDBType != ItemDBType.Ticket;
        m_EquipBanner.SetActive(banner);
        m_SetDropNote.Node.SetActive(banner);
        if (banner)
            m_SetDropNote.Text =
                nowMainCategory == SummonMainCategory.Weapon ? Texts.ShopUI.SetWeaponNote : Texts.ShopUI.SetArmorNote;
    }

    /// <summary>
    /// Finds the offer for each main button and sets its caption, price and lock, then has the rows
    /// show their locks by the same rule.
    /// </summary>
    public void set_GatchaBtn()
    {
        m_nFreeCount = Player.get_FreeGatchaCount((int)Category.Reward);
        // The countdown to the next free draw runs when none is left, and not for an event, whose
        // draws are never free here.
        m_bFreeUpdate = m_nFreeCount < 1 && m_GatchaType != GatChaType.EventUnit;
        m_FreeReset.SetActive(m_bFreeUpdate);
        // Starting at the full interval makes the next update write the time at once, not half a
        // second later.
        m_fFreeResetUpdateRunTime = m_fFreeResetUpdateTime;
        m_SummonUpObj.SetActive(m_GatchaType == GatChaType.EventUnit);

        for (var i = 0; i < 2; i++)
        {
            var count = m_nGatchaCnt[i];
            var free = i == 0 && m_GatchaType != GatChaType.EventUnit && m_nFreeCount > 0;
            var freeKind =
                nowMainCategory == SummonMainCategory.Hero ? (int)GatChaRewardType.Unit : (int)Category.Reward;
            // On the hero tab with one free draw and no event, button 0 takes the TimeFree offer
            // while button 1 looks up the ordinary one for 10 draws.
            var offer = free
                ? Offer(GatChaType.TimeFree, freeKind, 1)
                : Offer(m_GatchaType, getGatchaTypeOptionNum(), count);
            m_GatchaTable[i] = offer;
            m_GatchaBtn[i].Node.SetActive(offer != null);
            if (offer == null)
                continue;
            // A table row may give more than is drawn: 10 draws with a rewardCnt of 11 read as 10
            // and a bonus of 1.
            m_GatchaBtn[i].Caption.Text =
                count < offer.rewardCnt
                    ? Texts.ShopUI.DrawCountBonus(count, offer.rewardCnt - count)
                    : Texts.ShopUI.DrawCount(count);
            m_GatchaPrice[i].Text = free ? Texts.ShopUI.Free : $"{offer.priceItemData.itemCount}";
            m_GatchaPriceIcon[i].SetSprite(TextData.get_spriteGoodsName(offer.priceItemData.get_ItemDBIndex()));
            m_GatchaPriceIcon[i].Node.SetActive(!free);
            m_GatchaBtn[i].SetLocked(SummonLock(offer, offer.drawCnt));
        }
        foreach (var row in m_GatchaItemList)
            row.ShowLocks(SummonLock);
    }

    /// <summary>
    /// What keeps a summon shut before it is pressed, for the main buttons and every row alike. The price is weighed
    /// first on every tab, as the press weighs it: short of goods that the shop sells, the way stays open and its press
    /// offers the shop, whatever else the summon waits for.
    /// </summary>
    EntryLock? SummonLock(GatchaTableData offer, int drawCount)
    {
        var cost = SummonCategory.SummonPrice(offer, drawCount, 0);
        if (SummonCategory.PriceLock(offer, drawCount, cost) is { } shortage)
            return shortage;
        return !SummonCategory.IsShort(offer, cost) && NeedsMileageHero(offer)
            ? new EntryLock(Texts.ShopUI.ChooseMileageHero)
            : null;
    }

    /// <summary>A hero summon for diamonds waits for the mileage hero to be chosen; a press says so.</summary>
    bool NeedsMileageHero(GatchaTableData offer) =>
        offer.gatChaType != GatChaType.AD
        && offer.priceItemData is { itemDBType: ItemDBType.Money, itemID: (int)PointType.Dia }
        && nowMainCategory == SummonMainCategory.Hero
        && get_MileageRewardItem() == null;

    /// <summary>
    /// Passes the offer's own draw count, not the one from m_nGatchaCnt.
    /// </summary>
    void GatchaTouch(int button)
    {
        if (m_GatchaTable[button] is { } offer)
            set_Summom(offer, offer.drawCnt);
    }

    /// <summary>
    /// The one way into a summon, for main buttons and rows alike. Each check ends it by returning,
    /// and nothing is opened before all have passed.
    /// </summary>
    public void set_Summom(GatchaTableData table, int drawCount)
    {
        var price = table.priceItemData;
        // Weighed anew at the press, as the goods may have changed since the locks were drawn.
        if (!EntryLock.Passes(SummonLock(table, drawCount)))
            return;
        if (table.gatChaType != GatChaType.AD)
        {
            // Money for a single-draw offer is multiplied by the draws, while an offer of several
            // draws is priced as a whole: price 5 with drawCnt 1 and 3 draws needs 15, price 45
            // with drawCnt 10 needs 45. Any other kind of price fails.
            var enough = price.itemDBType switch
            {
                ItemDBType.Ticket => Player.checkPlayerTicket(
                    (TicketType)price.itemID,
                    (int)(drawCount * price.itemCount)
                ),
                ItemDBType.Virtual => Player.get_FreeGatchaCount((int)Category.Reward) >= price.itemCount,
                ItemDBType.Money => Player.checkPlayerPoint(
                    (PointType)price.itemID,
                    price.itemCount * (table.drawCnt == 1 ? drawCount : 1)
                ),
                _ => false,
            };
            if (!enough)
                return;
        }
        if (!Player.checkInventory(SummonCategory.BagOf(Category.Reward)))
            return;

        // Fixes the offer, reward kind and count as they stand at the press, since the question or
        // the advert answers later.
        var args = new GatchaOpenArgs(table, get_GatchaRewardType(), drawCount);
        if (price is { itemDBType: ItemDBType.Money, itemID: (int)PointType.Dia } && table.gatChaType != GatChaType.AD)
        {
            PopUpManager.instance.Ask(
                m_GatchaType == GatChaType.EventUnit
                    ? Texts.ShopUI.AskEventSummon(price.itemCount)
                    : Texts.ShopUI.AskSummon(SummonCategory.SummonPrice(table, drawCount, 0)),
                () => SummonPopSelectResultDel(PopResult.Yes, args)
            );
            return;
        }
        if (table.gatChaType == GatChaType.AD)
        {
            // Kept in a local, because a rebuild during the advert clears m_AdGatChaItem.
            var row = m_AdGatChaItem;
            ADManager.instance.TouchAdReward(
                VirtualType.AdUnitRewardCount,
                () =>
                {
                    if (row != null)
                        row.m_bGatcha = true;
                    // The screen may be gone when the advert ends, and then no routine is started
                    // on it.
                    if (this != null)
                        StartRoutine(SummonAfterAdvert(args));
                }
            );
            return;
        }
        SummonPopSelectResultDel(PopResult.Yes, args);
    }

    IEnumerator<Wait> SummonAfterAdvert(GatchaOpenArgs args)
    {
        yield return Wait.Seconds(1.2f);
        SummonPopSelectResultDel(PopResult.Yes, args);
    }

    /// <summary>
    /// Static, so it needs nothing but the arguments. The top screen is dismissed before the draw
    /// screen is added; the other way round, the new one would be dismissed.
    /// </summary>
    static void SummonPopSelectResultDel(PopResult result, GatchaOpenArgs args)
    {
        if (result != PopResult.Yes)
            return;
        UIManager.instance.Dismiss_UI();
        UIManager.instance.addUIMenu(args);
    }

    void TouchSummonRateInfo()
    {
        var language = (int)Main.Instance.Language;
        // For language 1 this gives Mon12_1 with event 12 chosen, Mon0_1 without an event and
        // Equip1 on the other tabs.
        var page =
            nowMainCategory == SummonMainCategory.Hero
                ? $"Mon{SelectedEvent?.eventIdx ?? 0}_{language}"
                : $"Equip{language}";
        NativeBinding.StartWebView(URLData.PageUrl(URLForm, page));
    }

    void TouchCharacterBookBtn()
    {
        if (EventHeroes() is not { Count: > 0 } heroes)
            return;
        // The book's list of heroes and its selection are handed over through GameData, so they
        // are filled before the book opens. The count was checked above, which makes heroes[0]
        // valid.
        GameData.m_aUnitIDList.Clear();
        GameData.m_aUnitIDList.AddRange(heroes);
        GameData.SelectedUnitTableID = heroes[0];
        UIManager.instance.Dismiss_UI();
        UIManager.instance.addUIMenu(new CharacterBookArgs(UI_InfoType.SummonUI));
    }
}
