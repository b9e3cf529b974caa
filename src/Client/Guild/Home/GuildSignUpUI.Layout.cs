/*
 * Lays out the applicant count above a scrolling list, with an empty-list text that stays hidden
 * until a load finds nobody.
 */
using Extent = (float Width, float Height);

namespace Vantorel.Client.Guild.Home;

partial class GuildSignUpUI
{
    /// <summary>
    /// The view is 1100 + 24 = 1124 wide, following the row's width; the row pitch below likewise
    /// follows its height plus the theme's gap.
    /// </summary>
    static readonly Extent ListView = (GuildSignUpListItem.Width + 24, 470);

    UIScroll m_Scroll;
    RPGTextMesh m_CountText,
        m_EmptyText;

    [Template(Path)]
    Node Layout() =>
        Kit.Column(
            gap: 12,
            m_CountText = Kit.Label(width: 1100, align: Align.Start),
            Kit.Well(
                ListView,
                m_Scroll = Kit.List(ListView, GuildSignUpListItem.Height + Theme.Gap),
                m_EmptyText = Kit.Empty(Texts.Gloval.NoApplicants).Hidden()
            )
        );
}
