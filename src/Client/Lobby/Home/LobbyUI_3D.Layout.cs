/*
 * Builds the lobby's node tree and holds the measures by which its counters, offer buttons and
 * heroes are placed. Layout puts the pieces together, and the builders it calls store the nodes
 * that change later in fields, so those fields are null until it has run. The tree starts without
 * player data: ShowProfile, ShowOffers and MakeCounters fill in texts, marks and places
 * afterwards. A press goes straight to a screen, a popup or the advert manager.
 */
namespace Vantorel.Client.Lobby.Home;

partial class LobbyUI_3D
{
    /// <summary>
    /// Used twice by MakeCounters, to space the counters and to shift the whole row, so both follow
    /// when the width or the gap of 7 changes.
    /// </summary>
    const float CounterPitch = TopUIGoodListItem.Width + 7;
    const float FirstOffer = 200;
    const float FirstOfferAfterAdvert = 360;
    /// <summary>
    /// Only a shown button uses up a pitch. Without the advert, a guide and a shop on offer with no
    /// wheel between them stand at 200 and 300.
    /// </summary>
    const float OfferPitch = 100;

    // Where each party slot stands on the lobby map: the fighters in front and their partners behind. Summer loosens the line.
    static readonly Vector3[] m_lobbyUnitTr =
    [
        new(0, 0, -1),
        new(-1.9f, 0, -0.6f),
        new(1.9f, 0, -0.6f),
        new(-1.05f, 0, 1.3f),
        new(1.05f, 0, 1.3f),
        new(-3.2f, 0, 1),
        new(3.2f, 0, 1),
    ];
    /// <summary>
    /// Goes entry by entry with m_lobbyUnitTr: the same seven slots in the same order, so a slot
    /// added to one table is needed in the other.
    /// </summary>
    static readonly Vector3[] m_lobbyUnitTrBeach =
    [
        new(0.2f, 0, -1.1f),
        new(-1.8f, 0, -0.2f),
        new(2.1f, 0, -0.7f),
        new(-0.8f, 0, 1.5f),
        new(1.3f, 0, 1.1f),
        new(-3.1f, 0, 1.3f),
        new(3.3f, 0, 1.3f),
    ];

    /// <summary>The point that the heroes face.</summary>
    static readonly Vector3 Audience = new(0, 0, -8);

    BotUIControl m_botUICont;
    EventBannerView eventBannerView;
    UserIconObj m_UserIcon;
    RPGTextMesh m_UserName,
        m_UserLv,
        m_UserExpPer,
        m_adRewardNumText,
        m_adRewardCntInfo;
    ProgressBar m_UserExpBar;
    /// <summary>
    /// Parent of the goods counters. It is a slot inside a slot of fixed width, so MakeCounters can
    /// move it left without moving the mail and chat buttons beside it.
    /// </summary>
    Node MoneyTr,
        m_NewMailIcon,
        m_guideQuestNewObj,
        m_LukAlramEffObj;
    /// <summary>
    /// ShowOffers decides which of these are seen. The shop button is built without a caption
    /// because its title comes from the event, and its press reads m_pSpShopEvtData at that moment,
    /// so it opens the event ShowOffers found last.
    /// </summary>
    Button m_adRewardBtn,
        m_guideQuestBtn,
        m_LuckyWheelBtn,
        m_spShopEvtBtn,
        m_FirstBuyEvtBtn;

    [ScreenTemplate(UI_InfoType.Lobby_Menu)]
    Node Layout() =>
        Kit.Screen(
            Profile().Anchor(Edge.TopLeft),
            Kit.Row(
                    Kit.Slot(TopUIGoodListItem.Width + Theme.Gap).Holding(MoneyTr = Kit.Slot()),
                    Kit.IconButton("Mail", Icons.Mail).Does(Touch_MailBtn).Holding(m_NewMailIcon = Kit.NewMark()),
                    Kit.IconButton("Chat", Icons.Chat).Does(Touch_Chatting)
                )
                .Anchor(Edge.TopRight),
            Offers().Anchor(Edge.TopLeft, -50, 160),
            eventBannerView = EventBannerView.Make().Anchor(Edge.BottomLeft, y: 104),
            m_botUICont = BotUIControl.Make()
        );

    /// <summary>
    /// The whole card is one button that opens the options; the gear is only a picture on it. Name,
    /// level and experience are made empty here and written by ShowProfile at each refresh.
    /// </summary>
    UIBtn Profile() =>
        Kit.Card(
                (296, 88),
                Skin.Glass,
                Kit.Group(m_UserIcon = UserIconObj.Make()).Scaled(0.82f).Anchor(Edge.Left, 8),
                m_UserName = Kit.Heading(width: 160, align: Align.Start).Anchor(Edge.TopLeft, 92, 10),
                Kit.Icon(Icons.Gear, 22).Anchor(Edge.TopRight, 12, 12),
                m_UserLv = Kit.Label(width: 90, align: Align.Start)
                    .Sized(16)
                    .Colored(Theme.Accent)
                    .Anchor(Edge.Left, 92, -5),
                m_UserExpPer = Kit.Caption(width: 90, align: Align.End).Sized(15).Anchor(Edge.Right, 14, -5),
                m_UserExpBar = Kit.Bar((190, 12)).Anchor(Edge.BottomRight, 14, 13)
            )
            .Named("Options")
            .Does(() => Screens.addUIMenu(UI_InfoType.UI_OptionWindow));

    /// <summary>The buttons get their places from <see cref="ShowOffers"/>.</summary>
    Node Offers() =>
        Kit.Slot()
            .Holding(
                m_adRewardBtn = Kit.Card(
                        (150, 64),
                        Skin.Glass,
                        Kit.Label(Texts.ShopUI.Free, 134).Sized(15).Anchor(Edge.Top, y: 8),
                        Kit.Row(
                                gap: 4,
                                Kit.Icon(Icons.Diamond, 24),
                                m_adRewardNumText = Kit.Label(width: 52, align: Align.Start).Sized(16),
                                m_adRewardCntInfo = Kit.Caption(width: 44, align: Align.End)
                            )
                            .Anchor(Edge.Bottom, y: 8)
                    )
                    .Does(() => ADManager.instance.TouchAdReward(VirtualType.AdDiaRewardCount))
                    .At(230, 6),
                m_guideQuestBtn = OfferButton(
                        Icons.Compass,
                        Texts.GuideQuest.Guide,
                        () => Screens.addLinkUIMenu(UI_InfoType.UI_GuideQuest)
                    )
                    .Holding(m_guideQuestNewObj = Kit.NewMark().Anchor(Edge.TopRight, 2, 0)),
                m_LuckyWheelBtn = OfferButton(
                        Icons.Wheel,
                        Texts.BotUI.LuckyWheel,
                        () => Screens.addLinkUIMenu(UI_InfoType.UI_Event_LuckyWheel)
                    )
                    .Holding(m_LukAlramEffObj = Kit.NewMark().Anchor(Edge.TopRight, 2, 0)),
                m_spShopEvtBtn = OfferButton(Icons.Shop, "", () => Screens.Open_EventShopUI(m_pSpShopEvtData))
                    .Named("EventShop"),
                m_FirstBuyEvtBtn = OfferButton(
                    Icons.Crown,
                    Texts.Gloval.FirstPurchase,
                    () => PopUpManager.instance.addPopDialog(PopUpUI.FirstCashBuyBonusPop)
                )
            );

    /// <summary>
    /// The four menu offers share this look, and their places are left to ShowOffers. The advert
    /// card is built apart, with a fixed place of its own.
    /// </summary>
    static UIBtn OfferButton(string icon, string caption, Action open) =>
        Kit.MenuButton(icon, caption, overScenery: true).Does(open);
}
