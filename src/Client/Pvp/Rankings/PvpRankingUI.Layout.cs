/*
 * Builds the window of the stand-alone ranking and stores the nodes to be filled later. Closing
 * goes through UIManager's handler for the device's back button, and the rules button calls a
 * static method, so neither needs code of this class.
 */
namespace Vantorel.Client.Pvp.Rankings;

partial class PvpRankingUI
{
    /// <summary>
    /// Sizes follow the row: 760 wide gives a list of 776, a well of 784 and a panel of 832.
    /// </summary>
    UIScroll ScoreListScroll;
    RPGTextMesh Text_Title,
        m_NoDataText;
    UIBtn m_rankInfoBtn;

    /// <summary>A window over the arena or the rumble that it was opened from, which lie dimmed and untouched under it.</summary>
    [ScreenTemplate(UI_InfoType.PvpRankingUI)]
    Node Layout() =>
        Kit.Screen(
            Kit.Dim(),
            Kit.Panel(
                (ArenaRankingListItem.Width + 72, 660),
                (Text_Title = Kit.Title(width: 480)).Anchor(Edge.Top, y: 18),
                Kit.CloseButton().Does(UIManager.instance.TouchDeviceBackBtn).Anchor(Edge.TopRight, 14, 14),
                (m_rankInfoBtn = Kit.Button(Texts.ArenaUI.AboutRanking, width: 240, height: Theme.Target))
                    .Does(ArenaRankingRows.TouchRankInfo)
                    .Anchor(Edge.TopLeft, 24, 72),
                Kit.Well(
                        (ArenaRankingListItem.Width + 24, 520),
                        ScoreListScroll = Kit.List(
                            (ArenaRankingListItem.Width + 16, 510),
                            ArenaRankingListItem.Height + Theme.Gap
                        ),
                        m_NoDataText = Kit.Empty(Texts.ArenaUI.NoRanking).Hidden()
                    )
                    .Anchor(Edge.Bottom, y: 24)
            )
        );
}
