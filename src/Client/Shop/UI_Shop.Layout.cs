namespace Vantorel.Client.Shop;

partial class UI_Shop
{
    const float CategoryTop = 265;
    const float CategoryPitch = 80;
    const float ColumnWidth = 220;
    static readonly (float Width, float Height) ProductArea = (1016, 640);
    const float EventBandHeight = 60;

    /// <summary>The advert's button left of an event shop's name and its remaining time right of it.</summary>
    const float EventSideWidth = 220;

    static readonly float EventTitleWidth = ProductArea.Width - 2 * (EventSideWidth + 16);

    ScrollArea CategoryScroll;
    Node CategoryBtnTr,
        m_ContentTr,
        m_topDeco,
        m_fstBuyBack,
        m_eventShopObj,
        m_packageShopBtnObj,
        m_adRewardObj;
    UIScroll m_Scroll;
    BuildingShopObj m_BuildingShopObj;
    UIBtn m_fstBuyInfoBtn,
        m_packageShopBtn,
        m_adRewardBtn;
    RPGTextMesh m_topDecoTitle,
        m_eventTitle,
        m_remainTImeText,
        m_adRewardNum,
        m_adRewardCntInfo;
    Sprite m_adRewardItemIcon;

    [ScreenTemplate(UI_InfoType.ShopUI)]
    Node Layout()
    {
        CategoryScroll = Kit.Scroll((ColumnWidth, 640));
        CategoryBtnTr = CategoryScroll.Content;
        m_BuildingShopObj = Resources.Instantiate<BuildingShopObj>(BuildingShopObj.Path, null!);
        var page = Kit.Page(
            Kit.Panel((ColumnWidth + 16, 648), CategoryScroll).Anchor(Edge.Left, 8, 0),
            Kit.Box(
                    ProductArea,
                    // The shown category's name over the ornament, so that the band heads the goods below it.
                    (
                        m_topDeco = Kit.Column(gap: 4, m_topDecoTitle = Kit.Heading(width: 600), Kit.Divider(600))
                    ).Anchor(Edge.Top, 0, 4),
                    (
                        m_fstBuyBack = Kit.Plate(
                            Skin.Ribbon,
                            (760, 48),
                            // Within the ribbon's face, clear of its tails.
                            Kit.Row(
                                gap: 12,
                                Kit.Label(Texts.EventText.FirstPurchaseBanner, 470).Sized(17).Outlined(),
                                m_fstBuyInfoBtn = Kit.Button(Texts.Gloval.Details, 100, 40)
                            )
                        ).Node
                    ).Anchor(Edge.TopLeft, 0, 4),
                    (
                        m_packageShopBtnObj = (
                            m_packageShopBtn = Kit.Button(Texts.EventText.Packages, 200, Theme.Target)
                        ).Node
                    ).Anchor(Edge.TopRight, 0, 6),
                    (
                        // An event's shop is headed by the event's name over the ornament, as the other shops are by
                        // theirs, with its remaining time at the band's right end and its advert at the left.
                        m_eventShopObj = Kit.Box(
                            (ProductArea.Width, EventBandHeight),
                            Kit.Column(gap: 4, m_eventTitle = Kit.Heading(width: EventTitleWidth), Kit.Divider(600))
                                .Anchor(Edge.Top, 0, 0),
                            (
                                m_remainTImeText = Kit.Label(width: EventSideWidth, align: Align.End)
                                    .Sized(18)
                                    .Colored(Theme.Accent)
                            ).Anchor(Edge.TopRight, 8, 2),
                            (
                                m_adRewardObj = (
                                    m_adRewardBtn = Kit.Button(Texts.ShopUI.Free, EventSideWidth, Theme.Target)
                                        .Named("EventAdvert")
                                        .Holding(
                                            Kit.Row(
                                                    gap: 4,
                                                    m_adRewardItemIcon = Kit.Icon(size: 26),
                                                    m_adRewardNum = Kit.Label(width: 50).Sized(16),
                                                    m_adRewardCntInfo = Kit.Label(width: 50)
                                                        .Sized(14)
                                                        .Colored(Theme.Secondary)
                                                )
                                                .At(50, 0)
                                        )
                                ).Node
                            ).Anchor(Edge.TopLeft, 8, 0)
                        )
                    ).Anchor(Edge.Top, 0, 4),
                    (
                        // Its top stands clear of the heading's rule by a lock's tag, so that a good in the first row
                        // tells why it is shut above itself.
                        m_Scroll = Kit.List(
                            (ProductArea.Width, 564),
                            ShopListItem.Height + 16,
                            columns: 4,
                            columnPitch: ShopListItem.Width + 16
                        )
                    ).Anchor(Edge.Bottom, y: 0),
                    m_BuildingShopObj.Node.Anchor(Edge.Bottom, y: 8)
                )
                .Anchor(Edge.Right, 12, 0)
        );
        m_ContentTr = m_Scroll.Content;
        return Kit.Screen(page);
    }

    UIBtn CategoryButton(string caption, string name)
    {
        var button = Kit.Tab(caption, ColumnWidth - 20, 68).Named(name);
        CategoryBtnTr.With(button.Node);
        return button;
    }
}
