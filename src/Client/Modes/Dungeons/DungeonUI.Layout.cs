namespace Vantorel.Client.Modes.Dungeons;

partial class DungeonUI
{
    const float ListWidth = DgnStgListItem.Width + 24;
    const float RowPitch = DgnStgListItem.Height + Theme.Gap;

    /// <summary>
    /// Four whole rows and the list's gaps at its ends: a list that stands at a whole row at its top, as it is shown, then
    /// ends on a whole row too, at its end as well.
    /// </summary>
    const float ListHeight = 4 * RowPitch + 2 * Kit.ListEndGap;

    /// <summary>
    /// The defence's list is taller, with no title over it (the event's banner beside it names the event): every stage of
    /// the event shows whole at once, from the first, where four rows under a title left "Easy" out of sight.
    /// </summary>
    const float DefenceListHeight = 5 * RowPitch + 2 * Kit.ListEndGap;

    /// <summary>The tint of the ring's centre for each daily world, from fire to dark.</summary>
    Color[] WeekColor =
    [
        Color.Hex(0xF06A3C).WithAlpha(0.55f),
        Color.Hex(0x58B8F0).WithAlpha(0.55f),
        Color.Hex(0x62CC7A).WithAlpha(0.55f),
        Color.Hex(0xF7DF7A).WithAlpha(0.55f),
        Color.Hex(0x9A6BD8).WithAlpha(0.55f),
    ];

    RPGTextMesh Text_Title,
        m_HaveEleStn,
        m_3EvolText,
        m_4EvolText;
    Node Trans_DgnIcon,
        Trans_StgLst,
        m_ElementStnObj,
        m_3EvolObj;
    UIScroll m_Scroll,
        m_worldScroll,
        m_defenceScroll;
    Node m_worldPanel,
        m_defencePanel;
    SpriteBase[] CenterDecoImg;
    Sprite m_ElementStnImg;
    ProgressBar m_ElementStnbar;
    UIBtn m_SummonBtn;

    const int VigilSteps = 3;
    Node m_eventDgnObj;
    Node m_eventItemListTr;
    UIBtn m_ShopBtn;
    const int EventGoodsShown = 5;
    Node[] m_defenseStepObj;
    RPGTextMesh m_eventBannerTitle,
        m_eventBannerTime,
        m_defenseQuestTitleCode,
        m_defenseQuestCnt,
        m_defenseQuestTime;
    RPGTextMesh[] m_questEndCntText,
        m_defenseQuestStaText;
    ProgressBar m_defenseQuestProgressBar;
    UIBtn[] m_defenseRewardBtn;
    UIBtn[] m_defenseRewardIconBtn;
    TextureSprite m_eventTex;
    RPGTextMesh m_eventItemListTitleText;
    UIScroll m_eventGoods;

    [ScreenTemplate(UI_InfoType.DungeonUI)]
    Node Layout()
    {
        m_Scroll = m_worldScroll = Kit.List((ListWidth, ListHeight), RowPitch);
        m_defenceScroll = Kit.List((ListWidth, DefenceListHeight), RowPitch);
        Trans_StgLst = m_Scroll.Content;
        Sprite glow,
            disc;
        var ring = Kit.Box(
            (520, 520),
            glow = Kit.Icon(Skin.Glow, 300).Tinted(Theme.Accent.WithAlpha(0.35f)),
            disc = Kit.Icon(Skin.Hoop, 2 * RingRadius),
            Trans_DgnIcon = Kit.Slot()
        );
        CenterDecoImg = [glow, disc];

        m_SummonBtn = Kit.Button(Texts.BotUI.Summon, 132, 48);
        m_ElementStnObj = Kit.Well(
                (520, 96),
                m_ElementStnImg = Kit.Icon(size: 64).Anchor(Edge.Left, 12),
                (m_ElementStnbar = Kit.Bar((260, 16), Skin.BarGold))
                    .Holding(
                        m_3EvolObj = Kit.Slot()
                            .Holding(
                                Kit.Plate(Skin.Flat, (3, 26)).Tinted(Theme.Text).Node,
                                m_3EvolText = Kit.Caption(width: 40).Sized(14).At(0, 24)
                            ),
                        m_4EvolText = Kit.Caption(width: 40).Sized(14).At(130, 24)
                    )
                    .Anchor(Edge.Left, 96, 8),
                m_HaveEleStn = Kit.Label(width: 80, align: Align.Start).Sized(16).Anchor(Edge.BottomLeft, 96, 10),
                m_SummonBtn.Anchor(Edge.Right, 12)
            )
            .Hidden();

        var page = Kit.Page(
            ring.Anchor(Edge.Left, 30, 0),
            DefenceView().Anchor(Edge.Left, 30, 0),
            m_ElementStnObj.Anchor(Edge.BottomLeft, 30, 16),
            (
                m_worldPanel = Kit.Panel(
                    (ListWidth + 24, ListHeight + 84),
                    Text_Title = Kit.Title(width: ListWidth - 40).Anchor(Edge.Top, y: 16),
                    m_worldScroll.Anchor(Edge.Bottom, y: 12)
                )
            ).Anchor(Edge.Right, 30),
            (m_defencePanel = Kit.Panel((ListWidth + 24, DefenceListHeight + 24), m_defenceScroll))
                .Anchor(Edge.Right, 30)
                .Hidden()
        );
        return page;
    }

    Node DefenceView()
    {
        m_defenseStepObj = new Node[VigilSteps];
        m_questEndCntText = new RPGTextMesh[VigilSteps];
        m_defenseQuestStaText = new RPGTextMesh[VigilSteps];
        m_defenseRewardBtn = new UIBtn[VigilSteps];
        m_defenseRewardIconBtn = new UIBtn[VigilSteps];
        m_eventGoods = Kit.List((EventGoodsShown * EventDgnListItem.Pitch, GoodsHeight), GoodsLinePitch);
        m_eventItemListTr = m_eventGoods.Content;
        return m_eventDgnObj = Kit.Panel(
                (560, 600),
                // The event's banner, its name and its time left over it.
                Kit.Well((512, BannerHeight), m_eventTex = Kit.Picture((504, BannerHeight - 8)))
                    .Anchor(Edge.Top, y: 16),
                m_eventBannerTitle = Kit.Title(width: 420, align: Align.Start).Outlined().Anchor(Edge.TopLeft, 40, 26),
                Kit.IconButton("Help", Icons.Help, 44).Does(TouchHelpPop).Anchor(Edge.TopRight, 32, 24),
                m_eventBannerTime = Kit.Caption(width: 300, align: Align.Start)
                    .Colored(Theme.Accent)
                    .Outlined()
                    .Anchor(Edge.TopLeft, 40, 80),
                m_eventItemListTitleText = Kit.Heading(width: 300, align: Align.Start).Anchor(Edge.TopLeft, 24, 136),
                m_eventGoods.Anchor(Edge.TopLeft, 24, 168),
                (
                    m_ShopBtn = Kit.Button(Texts.UIInfoType.EventShop, 120, 48).Named("EventShop").Does(TouchShopBtn)
                ).Node.Anchor(Edge.TopRight, 24, 184),
                Kit.Well(
                        (512, 296),
                        m_defenseQuestTitleCode = Kit.Heading(width: 300, align: Align.Start)
                            .Anchor(Edge.TopLeft, 16, 12),
                        m_defenseQuestCnt = Kit.Heading(width: 140, align: Align.End)
                            .Colored(Theme.Accent)
                            .Anchor(Edge.TopRight, 16, 12),
                        m_defenseQuestTime = Kit.Caption(width: 300, align: Align.Start)
                            .Colored(Theme.Secondary)
                            .Anchor(Edge.TopLeft, 16, 44),
                        (m_defenseQuestProgressBar = Kit.Bar((480, 16), Skin.BarGold)).Anchor(Edge.Top, y: 76),
                        Kit.Row(gap: 16, Kit.Each(out Node[] _, VigilSteps, Step)).Anchor(Edge.Bottom, y: 12)
                    )
                    .Anchor(Edge.Bottom, y: 16)
            )
            .Hidden();

        Node Step(int index)
        {
            m_defenseRewardIconBtn[index] = Kit.IconButton($"VigilReward{index + 1}", "CommonIcon_10", 64, face: null)
                .Does(() => Touch_DefenseTodayRwdPop(index));
            m_defenseRewardBtn[index] = Kit.Button(Texts.EventText.Claim, 140, 44)
                .Named($"VigilClaim{index + 1}")
                .Does(() => Touch_DefenseTodayEnterCntRwd(index));
            return m_defenseStepObj[index] = Kit.Box(
                (150, 180),
                m_questEndCntText[index] = Kit.Label(width: 150).Anchor(Edge.Top, y: 0),
                // The step's state stands over its chest, under its count: beneath the chest it lay where a shut chest
                // tells why, and its reason hid it.
                m_defenseQuestStaText[index] = Kit.Caption(width: 150).Colored(Theme.Secondary).Anchor(Edge.Top, y: 24),
                m_defenseRewardIconBtn[index].Node.Anchor(Edge.Top, y: 50),
                m_defenseRewardBtn[index].Node.Anchor(Edge.Bottom, y: 0).Hidden()
            );
        }
    }

    const float BannerHeight = 108;

    /// <summary>Each shop event's goods take a line of their own; a second one is reached by scrolling.</summary>
    const float GoodsLinePitch = 92;
    const float GoodsHeight = 88;
}
