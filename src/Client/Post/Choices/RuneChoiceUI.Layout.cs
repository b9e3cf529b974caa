namespace Vantorel.Client.Post.Choices;

partial class RuneChoiceUI
{
    const float ListHeight = 430;

    protected RPGTextMesh m_Title;
    protected UIBtn m_RuneChoiceBtn;
    protected UIScroll m_Scroll;
    protected Node m_SelectImg;

    /// <summary>A dialog over the mailbox with the list, what stands above it, and the choice button.</summary>
    protected Node Layout(Piece above, int columns)
    {
        var rowWidth = IsSkillScreen ? ChoiceListItem.SkillRuneWidth : ChoiceListItem.NormalRuneWidth;
        var view = (columns * (rowWidth + Theme.Margin) + 8, ListHeight);
        m_SelectImg = Kit.Plate(Skin.Selection, (rowWidth + 6, ChoiceListItem.Height + 6)).Node.Hidden();
        // The list and its well stand inside the dialog's frame, with a margin to spare on both sides.
        var dialog = Kit.Dialog(
            (Math.Max(1100, view.Item1 + 4 * Theme.Margin), 660),
            out m_Title,
            out Button close,
            Kit.Column(
                gap: 14,
                above,
                Kit.Well(
                    view,
                    m_Scroll = Kit.List(view, ChoiceListItem.Height + Theme.Gap, columns, rowWidth + Theme.Margin),
                    m_SelectImg
                ),
                m_RuneChoiceBtn = Kit.PrimaryButton(width: 240).Named("Choose")
            )
        );
        close.Click += TouchCloseBtn;
        return Kit.Screen(dialog);
    }
}
