/*
 * Builds the tower screen: a scrolling column of floors on the left and a panel for one floor on
 * the right, with its effect, elements, rewards and entry button. Layout only creates the nodes
 * and stores them in fields; apart from fixed captions, texts and icons are left empty for the
 * rest of the class to fill. Some parts share a place or start hidden, so whoever fills the panel
 * must also switch them.
 */
namespace Vantorel.Client.Modes.Tower;

partial class UI_Tower
{
    /// <summary>
    /// The number of reward holders made, each 88 square; code filling m_rewardItemIconTr has to
    /// stay below this count.
    /// </summary>
    const int RewardPlaces = 3;
    /// <summary>
    /// Five icons of 44 with gaps of 8 take 252 of the 700 the texts above them use.
    /// </summary>
    const int ElementPlaces = 5;
    const float PanelWidth = 760;
    const float PanelHeight = 560;

    // The column's line height; the cursor's place across the column and its depth.
    float listHei = 120;
    Vector3 m_cursorPos = new(0, 0, 0);

    UIBtn m_InfoBtn,
        m_stageEnterBtn;
    /// <summary>
    /// m_stageEnterBtnBack holds both the ticket cost and the entry button, so hiding it removes
    /// the two together. It stands in the same corner as m_floorLockText, which starts hidden;
    /// showing both would overlap them.
    /// </summary>
    Node m_nStarFlowTrans,
        m_nEndFlowTrans,
        m_towerCoursor,
        m_ListTr,
        m_rewardComplete,
        m_stageEnterBtnBack;
    ScrollArea m_Scroll;
    StarRow m_StarObjs;
    RPGTextMesh m_stageName,
        m_flowBuffTitle,
        m_flowBuffText,
        m_elementTitle,
        m_ticketCount,
        m_floorLockText;
    /// <summary>
    /// Index 0 is the heading for the first clear reward and 1 the claimed label, which sits inside
    /// m_rewardComplete and so shows only with it.
    /// </summary>
    RPGTextMesh[] m_rewardTitle;
    Sprite[] m_elementIcons;
    Node[] m_rewardItemIconTr;

    [ScreenTemplate(UI_InfoType.TowerUI)]
    Node Layout()
    {
        // Made before the page because the reward row below places both labels by index.
        m_rewardTitle =
        [
            Kit.Label(Texts.DgnUI.FirstClearReward, 360, Align.Start).Colored(Theme.Accent),
            Kit.Label(Texts.DgnUI.Claimed, 120, Align.Start).Colored(Theme.Good),
        ];
        // Four rows of 120 plus 40 give a view 520 high, inside a well of 560. Cards are 112 high,
        // so rows 120 apart leave a gap of 8.
        m_Scroll = Kit.Scroll((FlowListItem.Width + 40, 4 * listHei + 40));
        // The floor cards belong under m_ListTr, apart from the end plates and the cursor, so each
        // can be moved without the others. The cursor is 12 larger than a card both ways, which
        // leaves a rim of 6 around it.
        m_Scroll.Content.With(
            m_nStarFlowTrans = Kit.Plate(Skin.Pedestal, (FlowListItem.Width + 20, 96)).Node,
            m_nEndFlowTrans = Kit.Plate(Skin.Ribbon, (FlowListItem.Width - 40, 64)).Tinted(Theme.Accent).Node,
            m_ListTr = Kit.Slot(),
            m_towerCoursor = Kit.Plate(Skin.Selection, (FlowListItem.Width + 12, FlowListItem.Height + 12)).Node
        );

        // The stars are set 84 from the right to clear the info button, which takes up 16 + 44 =
        // 60 there. The lock text is raised by half a button's height less 10, to sit level with
        // the button it replaces: a height of 60 would give 20 + 30 - 10 = 40.
        var page = Kit.Page(
            Kit.Well((FlowListItem.Width + 56, PanelHeight), m_Scroll.Node).Anchor(Edge.Left, 40),
            Kit.Panel(
                    (PanelWidth, PanelHeight),
                    m_stageName = Kit.Title(width: 420, align: Align.Start).Anchor(Edge.TopLeft, 24, 20),
                    m_StarObjs = StarRow.Make(34).Anchor(Edge.TopRight, 84, 22),
                    (m_InfoBtn = Kit.IconButton("Info", Icons.Help, 44)).Anchor(Edge.TopRight, 16, 16),
                    Kit.Column(
                            gap: 8,
                            Align.Start,
                            m_flowBuffTitle = Kit.Label(width: 700, align: Align.Start).Colored(Theme.Accent),
                            m_flowBuffText = Kit.Body(wrap: 700, lines: 2, align: Align.Start),
                            Kit.Slot(0, 4),
                            m_elementTitle = Kit.Label(width: 700, align: Align.Start).Colored(Theme.Accent),
                            Kit.Row(gap: 8, Kit.Each(out m_elementIcons, ElementPlaces, _ => Kit.Icon(size: 44))),
                            Kit.Slot(0, 4),
                            Kit.Row(
                                gap: 16,
                                m_rewardTitle[0],
                                m_rewardComplete = Kit.Row(
                                        gap: 6,
                                        Kit.Icon(Icons.Check, 28).Tinted(Theme.Good),
                                        m_rewardTitle[1]
                                    )
                                    .Hidden()
                            ),
                            Kit.Row(gap: 16, Kit.Each(out m_rewardItemIconTr, RewardPlaces, _ => Kit.Slot(88, 88)))
                        )
                        .Anchor(Edge.TopLeft, 30, 84),
                    m_stageEnterBtnBack = Kit.Row(
                            gap: 16,
                            Kit.Cost(
                                out _,
                                out m_ticketCount,
                                TextData.get_spriteGoodsName(ItemDBType.EnterTk, (int)EnterTkType.TowerTk),
                                width: 100
                            ),
                            m_stageEnterBtn = Kit.PrimaryButton(Texts.DgnUI.Go, 200)
                        )
                        .Anchor(Edge.BottomRight, 24, 20),
                    (m_floorLockText = Kit.Caption(width: 320, align: Align.End).Colored(Theme.Secondary))
                        .Node.Anchor(Edge.BottomRight, 24, 20 + Theme.ButtonHeight / 2 - 10)
                        .Hidden()
                )
                .Anchor(Edge.Right, 40)
        );
        // These two labels were created without text, so their fixed captions are set here, once
        // the page exists.
        m_flowBuffTitle.Text = Texts.DgnUI.FloorEffect;
        m_elementTitle.Text = Texts.Gloval.Elements;
        return page;
    }
}
