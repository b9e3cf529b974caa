/*
 * Lays out the popup that picks a sweep count: a ticket icon, the count, a slider with fewer, more
 * and most buttons, and a start button. Each control ends in Choose, which limits the number
 * through AutoRetryPop.Counted, so the buttons can pass one step too few or too many. Starting
 * keeps the chosen count, while closing saves 0.
 */
namespace Vantorel.Client.Lobby.Stages;

partial class SweepingPop
{
    public const string Path = "UI/Popup/SweepingPop";

    Node ticketHolder;
    RPGTextMesh m_countText;
    Scrollbar m_countScrollBar;

    [Template(Path)]
    Node Layout()
    {
        var dialog = Kit.Dialog(
            (620, 400),
            Texts.Gloval.AutoRepeatTitle,
            Kit.Column(
                gap: 24,
                Kit.Row(
                    gap: 24,
                    ticketHolder = Kit.Box(IconParts.Square),
                    Kit.Column(Kit.Caption(Texts.Gloval.RepeatCount), m_countText = Kit.Title(width: 140))
                ),
                Kit.Row(
                    Kit.IconButton("Fewer", Icons.Minus, Theme.Target).Does(() => Choose(m_nNowCount - 1)),
                    m_countScrollBar = Kit.Slider(320),
                    Kit.IconButton("More", Icons.Plus, Theme.Target).Does(() => Choose(m_nNowCount + 1)),
                    Kit.Button(Texts.Gloval.Most, 88, Theme.Target).Does(() => Choose(m_nMaxCount))
                ),
                Kit.PrimaryButton(Texts.Gloval.StartRepeat, 240).Answers(TouchYesButton)
            )
        );
        // Dragging calls Choose without moving the bar, so the rounded count does not pull the
        // handle away from the finger.
        m_countScrollBar.Scrolled += countOnScroll;
        return dialog.Closable(TouchNoButton);
    }
}
