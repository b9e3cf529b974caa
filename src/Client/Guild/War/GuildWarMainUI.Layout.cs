/*
 * Builds the war tab as two panels side by side and fills the fields that GuildWarMainUI writes
 * to. The left panel holds the state line, both guilds, a middle area and the help and reward
 * buttons, and the right one holds the history list. Several parts lie on top of each other on
 * purpose, such as the war and rest groups in the middle area, and Refresh decides which of them
 * is seen. The two guilds come from one local function, told apart by their slot.
 */
namespace Vantorel.Client.Guild.War;

partial class GuildWarMainUI
{
    /// <summary>
    /// Inner width of the left panel, which is 40 wider at 470. Wrapped texts use Side - 20 = 410,
    /// and the two map buttons take 400 of it, so a narrower value has to be checked against both.
    /// </summary>
    const float Side = 430;

    /// <summary>
    /// These get their handlers in init and not here, unlike buttons that are bound while their
    /// layout is built.
    /// </summary>
    UIBtn m_GudBattleHelpBtn,
        m_GudBattleRewardBtn,
        m_GudBattleDefBtn,
        m_GudBattleEnterBtn,
        m_refreshStateBtn;
    /// <summary>
    /// Texts made without a string stay blank until Refresh or a reply fills them, while captions
    /// such as m_PointTitle are final as built.
    /// </summary>
    RPGTextMesh m_myGuildInfoText,
        m_enemyGuildInfoText,
        m_myGuildWarPointText,
        m_PointTitle,
        m_stateTitle,
        m_stateText,
        m_timeInfo,
        m_nextGuildWarTimeInfo,
        m_listEmptyText,
        m_seasonResultGuildName,
        m_seasonResultTitle,
        m_seasonResultRankNum,
        m_seasonResultRankPoint,
        m_guildWarNoticeTitle,
        m_guildWarNoticeText;
    /// <summary>
    /// Slot 0 is our guild and slot 1 the enemy, here and in the arrays of points, gauges and
    /// buildings below. Refresh walks the guilds in the same order, so the slots must not be
    /// swapped in one place only.
    /// </summary>
    Sprite[] m_emblemIcon;
    /// <summary>
    /// Shows our emblem a second time, in the season's result, and so has a hold of its own in
    /// m_emblems.
    /// </summary>
    Sprite m_seasonResultEmblem;
    RPGTextMesh[] m_gudWarPoint;
    ProgressBar[] m_gudWarGauge;
    GudBudStaInfo[] m_pGudBuildingStatInfo;
    /// <summary>
    /// Whole groups are switched through these. m_battleStateObjs and m_guildWarRestObj share one
    /// box of 430 by 160 and take turns, with the rest group hidden at first. m_enemyGuild
    /// disappears when there is no opponent.
    /// </summary>
    Node m_battleStateObjs,
        m_guildWarRestObj,
        m_beforSeasonResultObj,
        m_versus,
        m_enemyGuild;
    /// <summary>
    /// Shares its well with m_listEmptyText, which explains outside of war why no entries are
    /// listed.
    /// </summary>
    UIScroll m_hisScrollList;

    [Template(Path)]
    Node Layout()
    {
        // The arrays must exist before the tree is built, because Guild stores into them while the
        // arguments of Kit.Row are being evaluated.
        m_emblemIcon = new Sprite[2];
        m_gudWarPoint = new RPGTextMesh[2];
        m_gudWarGauge = new ProgressBar[2];
        // Guild places these by slot, so both are needed before its first call.
        m_pGudBuildingStatInfo = [GudBudStaInfo.Make(), GudBudStaInfo.Make()];
        // A row is 680 wide, which makes the view 704 and the panel around it 724. The height of
        // 440 shows about four rows of 104 and their gaps at once.
        var view = (GuildBattleHisListitem.Width + 24, 440f);
        return Kit.Row(
            gap: 20,
            Kit.Panel(
                (Side + 40, 540),
                Kit.Column(
                    gap: 10,
                    Kit.Row(
                        m_stateTitle = Kit.Caption(Texts.GuildBattleText.GuildWar, 120, Align.Start),
                        m_stateText = Kit.Heading(width: 170, align: Align.Start).Named("WarState"),
                        m_timeInfo = Kit.Label(width: 110, align: Align.End)
                    ),
                    Kit.Row(
                        gap: 10,
                        Guild(0, out m_myGuildInfoText),
                        // The caption names the two guilds' scores, standing between them at their height.
                        m_versus = Kit.Column(
                            gap: 48,
                            Kit.Title("VS", 50).Colored(Theme.Accent).Node,
                            m_PointTitle = Kit.Body(Texts.GuildBattleText.WarPoints, wrap: 66, lines: 2).Sized(15)
                        ),
                        (m_enemyGuild = Guild(1, out m_enemyGuildInfoText))
                    ),
                    Kit.Box(
                        (Side, 160),
                        m_battleStateObjs = Kit.Column(
                            gap: 8,
                            // The player's own points: the caption over the figure, one block.
                            m_myGuildWarPointText = Kit.Body(wrap: Side - 20, lines: 2),
                            Kit.Row(
                                m_GudBattleDefBtn = Kit.Button(Texts.GuildBattleText.OurMap, 200).Named("OurMap"),
                                m_GudBattleEnterBtn = Kit.PrimaryButton(Texts.GuildBattleText.EnemyMap, 200)
                                    .Named("EnemyMap")
                            )
                        ),
                        m_guildWarRestObj = Kit.Column(
                                gap: 8,
                                m_nextGuildWarTimeInfo = Kit.Body(wrap: Side - 20, lines: 2),
                                Kit.Box(
                                    (Side, 90),
                                    m_beforSeasonResultObj = Kit.Well(
                                            (Side, 90),
                                            (m_seasonResultEmblem = Kit.Icon(size: 64)).Node.Anchor(Edge.Left, 10),
                                            m_seasonResultGuildName = Kit.Heading(width: 200, align: Align.Start)
                                                .Anchor(Edge.TopLeft, 90, 10),
                                            m_seasonResultTitle = Kit.Caption(width: 120, align: Align.Start)
                                                .Anchor(Edge.BottomLeft, 90, 12),
                                            m_seasonResultRankNum = Kit.Title(width: 70, align: Align.End)
                                                .Named("SeasonRank")
                                                .Anchor(Edge.Right, 100),
                                            m_seasonResultRankPoint = Kit.Label(width: 80, align: Align.End)
                                                .Anchor(Edge.Right, 12)
                                        )
                                        .Hidden(),
                                    m_guildWarNoticeTitle = Kit.Caption(Texts.PostUI.Notice, Side, Align.Start)
                                        .Anchor(Edge.TopLeft, 0, 0),
                                    m_guildWarNoticeText = Kit.Body(wrap: Side - 20, lines: 2).Anchor(Edge.Top, 0, 26)
                                )
                            )
                            .Hidden()
                    ),
                    Kit.Row(
                        m_GudBattleHelpBtn = Kit.Button(Texts.GuildBattleText.Help, 150).Named("WarRules"),
                        m_GudBattleRewardBtn = Kit.Button(Texts.GuildBattleText.Rewards, 150).Named("WarRewards")
                    )
                )
            ),
            Kit.Panel(
                (view.Item1 + 20, 540),
                Kit.Column(
                    gap: 8,
                    Kit.Box(
                        (view.Item1, 52),
                        Kit.Heading(Texts.GuildBattleText.Record, 300, Align.Start).Anchor(Edge.Left),
                        m_refreshStateBtn = Kit.IconButton("RefreshHistory", Icons.Refresh).Anchor(Edge.Right)
                    ),
                    Kit.Well(
                        view,
                        m_hisScrollList = Kit.List(view, GuildBattleHisListitem.Height + Theme.Gap),
                        m_listEmptyText = Kit.Body(wrap: 520, lines: 4)
                    )
                )
            )
        );

        // Builds one guild's column and stores its parts under slot. The info text comes back
        // through out, since it goes into a separate field for each guild and not into an array.
        // Slot 0 gets the blue bar and slot 1 the red one, and the slot also ends the name of the
        // points text, as in WarPoints0.
        Node Guild(int slot, out RPGTextMesh info) =>
            Kit.Well(
                (180, 230),
                Kit.Column(
                    gap: 5,
                    (m_emblemIcon[slot] = Kit.Icon(size: 52)).Node,
                    info = Kit.Body(wrap: 166, lines: 3).Sized(16),
                    m_gudWarPoint[slot] = Kit.Heading("0", 150).Named($"WarPoints{slot}"),
                    (m_gudWarGauge[slot] = Kit.Bar((150, 14), slot == 0 ? Skin.BarBlue : Skin.BarRed)).Node,
                    m_pGudBuildingStatInfo[slot].Node.Scaled(0.8f)
                )
            );
    }
}
