/*
 * Builds the node tree of the guild home screen and fills the fields that init and Refresh later
 * write to. A left panel shows the emblem, level, name and five facts; the right column stacks the
 * notice, the daily quests and a grid of four doors. No guild data is read here, so the texts stay
 * without values until init has run. Buttons are tied to their Touch handlers as they are made.
 */
namespace Vantorel.Client.Guild.Home;

partial class GuildMainUI
{
    Sprite m_emblemIcon;
    RPGTextMesh m_LvText,
        m_NameText,
        m_HonerText,
        m_GuildRKText,
        m_BestGuildRKText,
        m_MyRankText,
        m_MyContributionText,
        m_NoticeText,
        m_OngoingGuildBattleText,
        m_OngoingRaidText;
    UIBtn m_EditNoticeBtn;
    /// <summary>
    /// Refresh switches these nodes on and off as a whole; the badge texts are written separately,
    /// even while their plate is hidden.
    /// </summary>
    Node m_GudDevelopNewImg,
        m_GudRaidNewImg,
        m_OngoingGuildBattleBack,
        m_OngoingRaidBack;
    GuildDailyQuestView m_DailyQuest;

    /// <summary>
    /// Assignments and out arguments inside the expression place a piece and keep it in its field
    /// at once. Taking a piece out of the tree therefore leaves its field unset, while init and
    /// Refresh still write to it.
    /// </summary>
    [Template(Path)]
    Node Layout() =>
        Kit.Row(
            gap: 20,
            Kit.Panel(
                (420, 540),
                Kit.Column(
                    gap: 10,
                    Kit.Well((150, 150), (m_emblemIcon = Kit.Icon(size: 120)).Node),
                    m_LvText = Kit.Label(width: 360),
                    m_NameText = Kit.Title(width: 380),
                    Fact(Texts.UIGuild.Honor, out m_HonerText),
                    Fact(Texts.UIGuild.WarRank, out m_GuildRKText),
                    Fact(Texts.UIGuild.BestWarRank, out m_BestGuildRKText),
                    Kit.Divider(360),
                    Fact(Texts.UIGuild.MyRank, out m_MyRankText),
                    Fact(Texts.UIGuild.MyContribution, out m_MyContributionText),
                    Kit.Button(Texts.UIGuild.GuildInfo, 220).Named("GuildInfo").Does(TouchDetailInfoBtn)
                )
            ),
            Kit.Column(
                gap: 12,
                Kit.Panel(
                    (740, 112),
                    Kit.Heading(Texts.UIGuild.Notice, 500, Align.Start).Anchor(Edge.TopLeft, 24, 10),
                    m_EditNoticeBtn = Kit.Button(Texts.Gloval.Edit, 120)
                        .Named("EditNotice")
                        .Does(TouchEditNoticeBtn)
                        .Anchor(Edge.TopRight, 16, 6),
                    m_NoticeText = Kit.Body(wrap: 680, lines: 2, align: Align.Start).Anchor(Edge.TopLeft, 24, 52)
                ),
                (m_DailyQuest = GuildDailyQuestView.Make()).Node,
                Kit.Grid(
                    2,
                    12,
                    Door(
                        Icons.Swords,
                        Texts.UIGuild.GuildWar,
                        TouchGuildBattle,
                        Badge(out m_OngoingGuildBattleBack, out m_OngoingGuildBattleText)
                    ),
                    Door(
                        Icons.Castle,
                        Texts.UIGuild.Development,
                        TouchGuildDevelop,
                        m_GudDevelopNewImg = Kit.NewMark()
                    ),
                    Door(
                        Icons.Boss,
                        Texts.UIGuild.GuildRaid,
                        TouchGuildRaid,
                        m_GudRaidNewImg = Kit.NewMark(),
                        Badge(out m_OngoingRaidBack, out m_OngoingRaidText)
                    ),
                    Door(Icons.Shop, Texts.ShopUI.GuildShop, TouchGuildShop)
                )
            )
        );

    /// <summary>
    /// Hands the value label out so that the caller can keep it in a field. The widths, 170 and
    /// 190, add up to 360, the number the divider between the facts is given.
    /// </summary>
    static Node Fact(string caption, out RPGTextMesh value) =>
        Kit.Row(Kit.Caption(caption, 170, Align.Start), value = Kit.Label(width: 190, align: Align.End));

    /// <summary>
    /// The caption also names the node, so another text renames it. Marks are optional: the shop
    /// door passes none, the raid door both a new mark and a badge.
    /// </summary>
    static UIBtn Door(string icon, string caption, Action open, params Piece[] marks) =>
        Kit.TileButton(icon, caption, (364, 108)).Named(caption).Does(open).Holding(marks);

    /// <summary>The state of a door's feature, in its top left corner, clear of the door's icon in the middle.</summary>
    static Node Badge(out Node back, out RPGTextMesh text) =>
        back = Kit.Plate(Skin.Pill, (BadgeWidth, 32), text = Kit.Caption(width: BadgeWidth - 14))
            .Node.Anchor(Edge.TopLeft, 8, 8);

    /// <summary>
    /// The text inside gets 14 less than the plate, 128 - 14 = 114, so both follow this one number.
    /// </summary>
    const float BadgeWidth = 128;
}
