/*
 * Lays out the world's list on the left, under its name and the two arrows, and the panel of the
 * chosen combination on the right. The arrows call TouchWorldMoveBtn with -1 and +1. The panel is
 * only created here; BringIn calls its init.
 */
namespace Vantorel.Client.Modes.Combination;

partial class CombieStageSelectUI
{
    const float ListHeight = 520;

    RPGTextMesh m_worldNameText;
    Node m_CombieListTr;
    UIScroll m_DungeonListScroll;
    CombieDungeonUI m_pCombieDungeonUI;

    [ScreenTemplate(UI_InfoType.CombieStageSelectUI)]
    Node Layout()
    {
        // The second argument is the row pitch, card height plus gap, from which get_ListItemPos
        // places the cards.
        m_DungeonListScroll = Kit.List(
            (CombieDungeonListItem.Width + 16, ListHeight),
            CombieDungeonListItem.Height + Theme.Gap
        );
        // Cards are made under the scroll's content, so that they move with it.
        m_CombieListTr = m_DungeonListScroll.Content;
        var panel = Kit.Box((700, 600));
        m_pCombieDungeonUI = Resources.Instantiate<CombieDungeonUI>(CombieDungeonUI.Path, panel);
        return Kit.Page(
            Kit.Panel(
                    (CombieDungeonListItem.Width + 40, 600),
                    Kit.IconButton("PreviousWorld", Icons.Back, 44)
                        .Does(() => TouchWorldMoveBtn(-1))
                        .Anchor(Edge.TopLeft, 12, 12),
                    m_worldNameText = Kit.Heading(width: CombieDungeonListItem.Width - 100).Anchor(Edge.Top, y: 22),
                    Kit.IconButton("NextWorld", Icons.Next, 44)
                        .Does(() => TouchWorldMoveBtn(+1))
                        .Anchor(Edge.TopRight, 12, 12),
                    m_DungeonListScroll.Anchor(Edge.Bottom, y: 12)
                )
                .Anchor(Edge.Left, 16),
            panel.Anchor(Edge.Right, 16)
        );
    }
}
