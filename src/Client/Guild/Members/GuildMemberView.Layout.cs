/*
 * Lays out the member tab in three bands: counts, sorting and mode toggles on top, the scrolling
 * list in the middle, and the guild's buttons below. The buttons get their handlers here, while
 * the sort choice and the three toggles are just stored, for init to hook up once. Who may see
 * which button is settled later, in Refresh.
 */
using Extent = (float Width, float Height);

namespace Vantorel.Client.Guild.Members;

partial class GuildMemberView
{
    /// <summary>
    /// 1100 + 24 makes it 1124 wide. The well and the list inside it take this same extent.
    /// </summary>
    static readonly Extent ListView = (GuildMemListIcon.Width + 24, 430);

    UIScroll m_Scroll;
    /// <summary>
    /// The order of its entries carries meaning: the chosen index is cast straight to
    /// GudMemberViewType, so moving an entry changes what it sorts by.
    /// </summary>
    DropDown m_SortDrop;
    Toggle m_wspBtn,
        m_setClassBtn,
        m_GuildOutBtn;
    RPGTextMesh m_wspCntText,
        m_MemInfoText;
    Node m_wspNewObj;
    UIBtn m_SubmasterAuthSetBtn,
        m_advGudMemBtn,
        m_LeaveBtn;

    [Template(Path)]
    Node Layout() =>
        Kit.Column(
            gap: 12,
            Kit.Row(
                gap: 12,
                Kit.Caption(Texts.UIGuild.MemberCount, 100, Align.End),
                m_MemInfoText = Kit.Label(width: 70, align: Align.Start),
                m_SortDrop = Kit.DropDown(170, TextData.SortType[5], TextData.SortType[4]),
                // The gifts left stand just after their label, which is no wider than its word.
                Kit.Group(
                    (m_wspBtn = Kit.Toggle(Texts.UIGuild.Gift, 96)).Node.Named("GiftMode"),
                    m_wspNewObj = Kit.NewMark()
                ),
                m_wspCntText = Kit.Caption(width: 40, align: Align.Start),
                Kit.IconButton("GiftHelp", Icons.Help, 40).Does(TouchWspHelpBtn),
                (m_setClassBtn = Kit.Toggle(Texts.UIGuild.ChangeRank, 150)).Node.Named("RankMode"),
                (m_GuildOutBtn = Kit.Toggle(Texts.UIGuild.Expel, 120)).Node.Named("ExpelMode")
            ),
            Kit.Well(ListView, m_Scroll = Kit.List(ListView, GuildMemListIcon.Height + Theme.Gap)),
            Kit.Row(
                gap: 16,
                m_SubmasterAuthSetBtn = Kit.Button(Texts.UIGuild.DeputyRights, 220)
                    .Named("DeputyRights")
                    .Does(Touch_SubmasterAuthBtn),
                m_advGudMemBtn = Kit.Button(Texts.UIGuild.Recruit, 220).Named("Recruit").Does(TouchAdvGudMemBtn),
                Kit.Slot(440, 0),
                m_LeaveBtn = Kit.Button(Texts.UIGuild.Leave, 200).Named("LeaveGuild").Does(Touch_GuildOutBtn)
            )
        );
}
