/*
 * Builds the hero ranking's dialog around the row's width and stores the nodes that Open fills.
 */
namespace Vantorel.Client.Pvp.Rankings;

partial class MonRankingPop
{
    /// <summary>
    /// The well's height; the list inside is 10 less, 420.
    /// </summary>
    const float ListHeight = 430;

    RPGTextMesh Text_Title,
        m_InfoText,
        m_NoDataText;
    UIScroll ScoreListScroll;

    [PopupTemplate(PopUpUI.MonRankingPop)]
    Node Layout()
    {
        var dialog = Kit.Dialog(
            (MonRankingListItem.Width + 80, 600),
            out Text_Title,
            Kit.Column(
                gap: 10,
                m_InfoText = Kit.Body(wrap: MonRankingListItem.Width, lines: 2).Colored(Theme.Secondary),
                Kit.Well(
                    (MonRankingListItem.Width + 24, ListHeight),
                    ScoreListScroll = Kit.List(
                        (MonRankingListItem.Width + 16, ListHeight - 10),
                        MonRankingListItem.Height + Theme.Gap
                    ),
                    m_NoDataText = Kit.Empty(Texts.ArenaUI.NoRanking).Hidden()
                )
            )
        );
        // The close control ends in Release, just as TouchReturnButton does, so both ways out
        // behave alike.
        return dialog.Closable(Release);
    }
}
