/*
 * Builds the tower's screen: a scrolled column of floors on the left and, on the right, a panel
 * with the season, the chosen floor and the buttons. Layout stores the nodes in fields, so it has
 * to run before Fill, set_Flow and set_bufMonUI, which write into them. The cursor, the
 * closed-season text and the floor's state text start hidden until those methods show them. The
 * rows come later, when make_FlowListIconObject adds them under m_ListTr.
 */
namespace Vantorel.Client.Modes.Abyss;

partial class UI_AbyssTower
{
    const float PanelWidth = 760;
    const float PanelHeight = 560;
    /// <summary>
    /// set_Flow puts reward i at x = 100 * i without wrapping, so the fifth stands at 400 in a slot
    /// 500 wide.
    /// </summary>
    const float RewardStep = 100;

    // The column's line height; the cursor's place across the column and its depth.
    float listHei = 120;
    /// <summary>
    /// Just X and Z are read; set_Flow takes Y from the chosen floor's line.
    /// </summary>
    Vector3 m_cursorPos = new(0, 0, 0);

    RPGTextMesh m_leftTime,
        m_seasonBuffInfo,
        m_stageName,
        m_rewardTitle,
        m_rewardEmptyText,
        m_floorStateText;
    Sprite m_seasonEleSprite;
    /// <summary>
    /// Fill hides the log and enter buttons while the tower is closed, and set_Flow shows
    /// m_enterBtn just on the floor after the last cleared one. The ranking button is not switched.
    /// </summary>
    UIBtn m_helpBtn,
        m_clearPartyBtn,
        m_clearPartyRankBtn,
        m_enterBtn;
    Node m_nStarFlowTrans,
        m_nEndFlowTrans,
        m_seasonUnitIconTr,
        m_rewardIconTr,
        m_towerCoursor,
        m_ListTr;
    ScrollArea m_Scroll;

    [ScreenTemplate(UI_InfoType.UI_AbyssTower)]
    Node Layout()
    {
        // The view is 4 * 120 + 40 = 520 long: four whole lines and a third of the next.
        m_Scroll = Kit.Scroll((AbyssTowerFlowListItem.Width + 40, 4 * listHei + 40));
        m_Scroll.Content.With(
            m_nStarFlowTrans = Kit.Plate(Skin.Pedestal, (AbyssTowerFlowListItem.Width + 20, 96)).Node,
            m_nEndFlowTrans = Kit.Plate(Skin.Ribbon, (AbyssTowerFlowListItem.Width - 40, 64)).Tinted(Theme.Bad).Node,
            m_ListTr = Kit.Slot(),
            m_towerCoursor = Kit.Plate(
                    Skin.Selection,
                    (AbyssTowerFlowListItem.Width + 12, AbyssTowerFlowListItem.Height + 12)
                )
                .Node.Hidden()
        );

        // Hero icons stand 100 apart, scaled by 0.8, so six fill the slot's 480; the left offset
        // of 40 is half a scaled step. The enter button and m_floorStateText share a slot because
        // set_Flow shows one or the other.
        var page = Kit.Page(
            Kit.Well((AbyssTowerFlowListItem.Width + 56, PanelHeight), m_Scroll.Node).Anchor(Edge.Left, 40),
            Kit.Panel(
                    (PanelWidth, PanelHeight),
                    Kit.Column(
                            gap: 8,
                            Align.Start,
                            Kit.Row(
                                gap: 16,
                                Kit.Title(Texts.AbyssTower.SeasonTitle, 260, Align.Start),
                                m_leftTime = Kit.Label(width: 360, align: Align.End).Colored(Theme.Energy)
                            ),
                            Kit.Row(
                                gap: 12,
                                Kit.Label(Texts.AbyssTower.SeasonBonus, 180, Align.Start).Colored(Theme.Accent),
                                m_seasonEleSprite = Kit.Icon(size: 40),
                                m_seasonBuffInfo = Kit.Caption(width: 420, align: Align.Start).Colored(Theme.Secondary)
                            ),
                            Kit.Slot(HeroStep * HeroScale * HeroesPerLine, HeroStep * HeroScale)
                                .Holding(
                                    (m_seasonUnitIconTr = Kit.Slot().Scaled(HeroScale)).Anchor(
                                        Edge.Left,
                                        HeroStep * HeroScale / 2
                                    )
                                ),
                            Kit.Divider(PanelWidth - 60),
                            m_stageName = Kit.Heading(width: 600, align: Align.Start),
                            m_rewardTitle = Kit.Label(Texts.DgnUI.FirstClearReward, 360, Align.Start)
                                .Colored(Theme.Accent),
                            Kit.Slot(RewardStep * 5, 96)
                                .Holding(
                                    (m_rewardIconTr = Kit.Slot()).Anchor(Edge.Left, 44),
                                    (m_rewardEmptyText = Kit.Label(Texts.GuildBattleText.Preparing, 400)).Hidden()
                                )
                        )
                        .Anchor(Edge.TopLeft, 30, 22),
                    (m_helpBtn = Kit.IconButton("Rules", Icons.Help, 44)).Anchor(Edge.TopRight, 16, 16),
                    Kit.Row(
                            gap: 12,
                            m_clearPartyBtn = Kit.Button(Texts.AbyssTower.ClearLog, 170),
                            m_clearPartyRankBtn = Kit.Button(Texts.AbyssTower.Ranking, 170),
                            Kit.Slot(200, Theme.ButtonHeight)
                                .Holding(
                                    (m_enterBtn = Kit.PrimaryButton(Texts.DgnUI.Go, 200)).Node,
                                    (m_floorStateText = Kit.Caption(width: 200).Colored(Theme.Secondary)).Node.Hidden()
                                )
                        )
                        .Anchor(Edge.BottomRight, 24, 20)
                )
                .Anchor(Edge.Right, 40)
        );
        // The log and enter handlers read m_nCurrentFlow at the press, so a newly chosen floor
        // needs no rewiring.
        m_helpBtn.OnClick += TouchHelpBtn;
        m_clearPartyBtn.OnClick += TouchClearPartyInfoBtn;
        m_clearPartyRankBtn.OnClick += TouchClearPartyRankInfoBtn;
        m_enterBtn.OnClick += TouchStageEnterBtn;
        return page;
    }
}
