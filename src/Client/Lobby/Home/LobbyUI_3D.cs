/*
 * Runs the lobby screen from entrance to exit. BringIn makes the goods counters on the first
 * visit, then either checks for a first popup or loads the map, and ends by painting everything
 * through refreshValue. That method can be called again at any time after Layout, as it reads the
 * current state from the managers and keeps only the open shop event. OnUpdate passes presses to
 * the heroes and watches the calendar, but only while nothing covers the lobby.
 */
namespace Vantorel.Client.Lobby.Home;

/// <summary>The player's home: the story party on the lobby map, under the profile, the goods and the menus.</summary>
public sealed partial class LobbyUI_3D : UIBase
{
    public override ScreenFrame Frame => ScreenFrame.Bare;

    const int FallbackPortrait = 1;

    /// <summary>Below this share the experience bar's fill would be a sliver.</summary>
    const float LeastShownExp = 0.01f;

    /// <summary>
    /// Filled once by MakeCounters. Its count also gives the place of the next counter and the
    /// shift of the row.
    /// </summary>
    readonly List<TopUIGoodListItem> TopGoodUILst = [];
    /// <summary>
    /// The open event found by the last ShowOffers, or null when there is none, in which case the
    /// button that uses it is hidden.
    /// </summary>
    GameEventTypeData? m_pSpShopEvtData;

    static UIManager Screens => UIManager.instance;
    static UserMain Player => UserMain.instance;
    static EventManager Events => EventManager.instance;
    static StoryManager Story => StoryManager.instance;
    static DateTime Now => TimeManager.instance.Now;

    public override void BringIn()
    {
        base.BringIn();
        if (!m_bInit)
        {
            // Must run only once, since a second run would add the same counters to the list
            // again.
            MakeCounters();
            if (MayInterrupt)
                Player.noticeData.showNotice(false);
            m_bSkipCheckFirstPop = Story.isPlay;
        }

        if (CastleManager.instance.isLobbyMap)
            check_FirstPopup();
        else
            LoadMap();

        eventBannerView.setBanner();
        // True on the first visit only, so m_bInit has to be set after this call.
        Screens.showLoading(!m_bInit);
        m_bInit = true;
        refreshValue();
        RemindGuest();
    }

    public override void refreshValue()
    {
        base.refreshValue();
        m_botUICont.update_ListButton();
        ShowProfile();
        m_NewMailIcon.SetActive(Player.isNewPost);
        foreach (var counter in TopGoodUILst)
            counter.set_Data();
        ShowOffers();
    }

    public override void Save_UI()
    {
        CameraManager.instance.endBattle();
        Save(new(Node.IsActiveSelf, uiInfoType, -1, null));
    }

    public override bool Check_BackKeyEvent() => false;

    /// <summary>Whether the back key found the side menu open and closed it.</summary>
    public bool CloseSideMenu() => m_botUICont.CloseSideMenu();

    public override void backPopUp()
    {
        UnitPoolManager.instance.releaseUIUnit();
        CastleManager.instance.releaseMap();
    }

    protected override void OnUpdate()
    {
        if (
            !checkEnableLoadingEnd
            || Screens.NowKind != uiInfoType
            || PopUpManager.instance.get_PopNum() > 0
            || Story.isPlay
        )
            return;

        // Two separate checks, not an either-or: a press and a release within one frame are both
        // handled, in that order.
        if (Input.MouseDown())
            PressHero();
        if (Input.MouseUp())
            ReleaseHero();
        WatchCalendar();
    }

    /// <summary>An event that starts later gets its counter with the next lobby.</summary>
    void MakeCounters()
    {
        Add(PointType.Dia);
        Add(PointType.Gold);
        Add(PointType.ActionPoint);
        if (Events.dropEventBaseData()?.evtItemData is { } item)
            Add(item).setEventInfo(Events.stgDrEventData);
        // Moves the row left by all counters but one, so that the last stands at the slot's
        // origin. Three counters at 0, 1 and 2 pitches are shifted by -2; with an event item there
        // are four, shifted by -3.
        MoneyTr.At(-CounterPitch * (TopGoodUILst.Count - 1), 0);

        TopUIGoodListItem Add(CountedGoods goods)
        {
            // The count is read before the new counter is added, so the first one gets 0.
            var counter = TopUIGoodListItem.Make(MoneyTr, CounterPitch * TopGoodUILst.Count);
            TopGoodUILst.Add(counter);
            counter.set_Data(goods);
            return counter;
        }
    }

    void ShowProfile()
    {
        // A representative that is not among the player's units gives the fallback portrait.
        int portrait = Player.get_UnitData(Player.RepMonIdx)?.unitTableID ?? FallbackPortrait;
        if (m_UserIcon.m_TableID != portrait)
            m_UserIcon.Set_UserIcon(portrait, 1, isLock: false, null);

        // A share, not a percentage: 0.25 fills a quarter of the bar and is written as 25. A level
        // without a table row counts as 0.
        float exp = TableDataManager.Instance.get_ExpTableData(Player.playerLv)?.get_TeamExpPer(Player.playerExp) ?? 0;
        m_UserExpBar.Value = exp;
        m_UserExpBar.Fill.Node.SetActive(exp >= LeastShownExp);
        m_UserExpPer.Text = TextData.FormatText(TextForm.PercentTwoDecimals, exp * 100);
        m_UserName.Text = Player.playerNickName;
        m_UserLv.Text = TextData.FormatText(TextForm.Level, Player.playerLv);
    }

    /// <summary>Lines up the buttons of whatever is on offer now.</summary>
    void ShowOffers()
    {
        const VirtualType advert = VirtualType.AdDiaRewardCount;
        bool hasAdvert = ADManager.instance.adRewardOn(advert);
        m_adRewardBtn.Node.SetActive(hasAdvert);
        if (hasAdvert)
        {
            m_adRewardNumText.Text = TextData.FormatText(TextForm.Times, ADManager.instance.getRewardItemNum(advert));
            m_adRewardCntInfo.Text = $"{Player.getVirtualCount(advert)}/{ADManager.instance.getRewardMaxCount(advert)}";
        }

        // Null unless the wheel is open now, so its button and its mark follow the same test.
        var wheel = Events.lucKyEventData is { IsOpenNow: true } open ? open : null;
        // Takes the first open shop in list order; further open ones get no button.
        m_pSpShopEvtData = Events.spShopEventList.Find(shop => shop.IsOpenNow);
        m_spShopEvtBtn.Caption.Text = m_pSpShopEvtData?.eventTitle ?? "";
        m_guideQuestNewObj.SetActive(QuestManager.instance.bGuideQuestClear);
        // Marked only when the open wheel has a token item and the player holds at least one.
        m_LukAlramEffObj.SetActive(wheel?.dropEventItemData is { } token && Player.get_EpbItemCount(token.itemID) > 0);

        float x = hasAdvert ? FirstOfferAfterAdvert : FirstOffer;
        Offer(m_guideQuestBtn, QuestManager.instance.bGuideQuestEnable);
        Offer(m_LuckyWheelBtn, wheel != null);
        Offer(m_spShopEvtBtn, m_pSpShopEvtData != null);
        Offer(m_FirstBuyEvtBtn, Events.fstBuyEventData != null && !Player.isFstBuyEvent);

        void Offer(Button button, bool shown)
        {
            // A hidden button is placed too but leaves x alone, so the next one takes its place.
            // With the advert and all but the wheel on offer, the guide stands at 360, the shop at
            // 460 and the first purchase at 560.
            button.At(x, 0).Node.SetActive(shown);
            x += shown ? OfferPitch : 0;
        }
    }

    void Touch_MailBtn()
    {
        // Goes out at the press; the next refreshValue sets it again from the player's state.
        m_NewMailIcon.SetActive(false);
        // Comes before the mail screen is added, so that it is not dismissed with the rest.
        Screens.Dismiss_AllUI();
        Screens.addUIMenu(UI_InfoType.UI_Post);
    }

    static void Touch_Chatting()
    {
        GameData.PrevUIInfoType = UI_InfoType.Lobby_Menu;
        Screens.addUIMenu(UI_InfoType.UI_Chatting);
    }
}
