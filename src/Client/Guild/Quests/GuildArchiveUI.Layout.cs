/*
 * Builds the achievement screen's node tree: gold bars over the guide's picture on the left, a
 * heading over the scrolling list on the right. Layout assigns the m_ fields as it builds, so the
 * rest of the class can use them only once the tree exists.
 */
namespace Vantorel.Client.Guild.Quests;

partial class GuildArchiveUI
{
    /// <summary>
    /// Also the width make_ListItem gives its rows; the well around them is 784 wide and the panel
    /// 800.
    /// </summary>
    const float RowWidth = 780;
    /// <summary>
    /// Height of the well; the scroll inside takes 470 - 8 = 462.
    /// </summary>
    const float ListHeight = 470;

    RPGTextMesh m_GoldBarTitle,
        m_GoldBarText,
        m_ListTitle;
    UIScroll m_Scroll;
    TextureSprite m_GuideFigure;

    [Template(Path)]
    Node Layout() =>
        Kit.Row(
            gap: 20,
            Kit.Panel(
                (360, 540),
                Kit.Column(
                    gap: 12,
                    Kit.Well(
                        (300, 64),
                        Kit.Row(
                            gap: 8,
                            Kit.Icon(Icons.GoldBar, 36),
                            m_GoldBarTitle = Kit.Caption(width: 140, align: Align.Start),
                            m_GoldBarText = Kit.Label(width: 90, align: Align.End)
                        )
                    ),
                    (m_GuideFigure = Kit.Picture((300, 420))).Node
                )
            ),
            Kit.Panel(
                (RowWidth + 20, 540),
                Kit.Column(
                    gap: 10,
                    m_ListTitle = Kit.Heading(width: RowWidth, align: Align.Start),
                    Kit.Well(
                        (RowWidth + 4, ListHeight),
                        m_Scroll = Kit.List((RowWidth, ListHeight - 8), QuestListItem.Height + Theme.Gap)
                    )
                )
            )
        );
}
