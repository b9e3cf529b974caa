/*
 * Builds the clear log's dialog over a glass layer: a titled, closable frame around a scrolled
 * list, with a text for an empty log. draw_logLst hangs the rows under TransParent, so Layout has
 * to run first.
 */
namespace Vantorel.Client.Modes.Abyss;

partial class UI_AbyssTowerClearParty
{
    const float ViewHeight = 540;

    /// <summary>
    /// m_EmptyText starts hidden; draw_logLst shows it when the log has no rows.
    /// </summary>
    RPGTextMesh m_titleText,
        m_EmptyText;
    ScrollArea scrollarea;
    Node TransParent;

    /// <summary>Rows hang from the top of the scrolled content.</summary>
    float RowTop => scrollarea.VisibleLength / 2 - AbyssTowerClearPartyListItem.Height / 2 - EndGap / 2;

    [ScreenTemplate(UI_InfoType.UI_AbyssTowerClearParty)]
    Node Layout()
    {
        scrollarea = Kit.Scroll((AbyssTowerClearPartyListItem.Width + 24, ViewHeight));
        scrollarea.Content.With(TransParent = Kit.Slot());
        var dialog = Kit.Dialog(
                (AbyssTowerClearPartyListItem.Width + 80, ViewHeight + 110),
                out m_titleText,
                Kit.Well(
                    (AbyssTowerClearPartyListItem.Width + 32, ViewHeight + 8),
                    scrollarea.Node,
                    m_EmptyText = Kit.Empty(Texts.Gloval.None).Hidden()
                )
            )
            .Closable(TouchCloseBtn);
        m_titleText.Text = Texts.AbyssTower.ClearLog;
        return Kit.Screen(Kit.Glass(Kit.ScreenSize), dialog).InFront(100);
    }
}
