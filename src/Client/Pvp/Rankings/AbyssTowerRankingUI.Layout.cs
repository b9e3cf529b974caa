/*
 * Builds the panel's node tree, a horizontal strip of season buttons over a ranking list, and
 * stores the nodes that Open and ShowKept fill. Both lists start without content; their counts and
 * row callbacks come from init.
 */
namespace Vantorel.Client.Pvp.Rankings;

partial class AbyssTowerRankingUI
{
    const float ListHeight = 480;

    /// <summary>The panel's height: the season buttons over the list.</summary>
    public const float Height = ListHeight + SeasonCategoryListItem.Height + 12;

    UIScroll m_rankScroll,
        m_seasonScroll;
    /// <summary>
    /// Lies in the same well as the list and starts hidden; ShowKept shows it only for an empty
    /// ranking.
    /// </summary>
    RPGTextMesh m_emptyText;

    [Template(Path)]
    Node Layout() =>
        Kit.Column(
            gap: 8,
            m_seasonScroll = Kit.List(
                (AbyssTowerRankListItem.Width + 24, SeasonCategoryListItem.Height + 4),
                SeasonCategoryListItem.Width + Theme.Gap,
                axis: Axis.X
            ),
            Kit.Well(
                (AbyssTowerRankListItem.Width + 24, ListHeight),
                m_rankScroll = Kit.List(
                    (AbyssTowerRankListItem.Width + 16, ListHeight - 10),
                    AbyssTowerRankListItem.Height + Theme.Gap
                ),
                m_emptyText = Kit.Empty(Texts.ArenaUI.NoRanking).Hidden()
            )
        );
}
