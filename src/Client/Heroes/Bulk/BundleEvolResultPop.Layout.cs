/*
 * Builds the dialog that lists the evolved heroes: a title, a scrolling grid and the Ok button. It
 * fills the fields Open writes to, so Layout has to run first.
 */
namespace Vantorel.Client.Heroes.Bulk;

partial class BundleEvolResultPop
{
    const int Columns = 5;
    /// <summary>
    /// Cell pitch both ways: two rows are 208 high, so an eleventh hero starts a third row, reached
    /// by scrolling.
    /// </summary>
    const float Pitch = 104;

    RPGTextMesh m_TitleText;
    UIBtn m_OkBtn;
    UIScroll m_Scroll;

    [PopupTemplate(PopUpUI.BundleEvolResultPop)]
    Node Layout() =>
        Kit.Dialog(
                (Columns * Pitch + 100, 420),
                out m_TitleText,
                Kit.Column(
                    gap: 16,
                    Kit.Well(
                        (Columns * Pitch + 2 * Theme.Gap, 2 * Pitch + 2 * Theme.Gap),
                        m_Scroll = Kit.List(
                            (Columns * Pitch + Theme.Gap, 2 * Pitch),
                            Pitch,
                            Columns,
                            centreWhenShort: true
                        )
                    ),
                    m_OkBtn = Kit.PrimaryButton().Named("Ok").Answers(TouchOkButton)
                )
            )
            .Closable(TouchNoButton);
}
