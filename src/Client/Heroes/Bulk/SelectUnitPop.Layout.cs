/*
 * Builds the hero picker's dialog: tools on top, the card grid in the middle, the count and
 * answers below. It only creates and wires the controls; Open later writes most captions, fills
 * the filter slot and loads the cards, so Layout must have run first.
 */
namespace Vantorel.Client.Heroes.Bulk;

partial class SelectUnitPop
{
    const int Columns = 6;
    const float ColumnPitch = 124;
    const float RowPitch = 150;

    UIBtn m_NoBtn,
        m_YesBtn,
        m_SortBtn,
        m_LvSortBtn,
        m_autoSelectBtn;
    RPGTextMesh m_SortBtnText,
        m_LvSortBtnText,
        m_autoSelectBtnText,
        m_SelectUnitCountText,
        m_TitleText,
        m_EmptyText;
    Node m_FilterBtnTr,
        m_ArrowImg;
    UIScroll m_Scroll;

    [PopupTemplate(PopUpUI.SelectUnitPop)]
    Node Layout()
    {
        m_SortBtn = Kit.Button(width: 150, height: Theme.Target, icon: Icons.Sort).Named("Sort").Does(TouchSortBtn);
        m_LvSortBtn = Kit.Button(width: 150, height: Theme.Target).Named("Order").Does(TouchLvSortBtn);
        // The arrow sits inside the order button and is kept in a field because TouchLvSortBtn
        // turns it with the direction.
        m_LvSortBtn.Node.Holding(m_ArrowImg = Kit.Icon(Icons.ArrowUp, 18).Node.Anchor(Edge.Right, 10));
        m_autoSelectBtn = Kit.Button(width: 170, height: Theme.Target).Named("AutoSelect").Does(TouchAutoSelectBtn);
        (m_SortBtnText, m_LvSortBtnText, m_autoSelectBtnText) = (
            m_SortBtn.Caption,
            m_LvSortBtn.Caption,
            m_autoSelectBtn.Caption
        );
        // Sort and Order share one group, and Open leaves just one of them active: Sort for
        // evolution, Order for level-up.
        var tools = Kit.Row(
            gap: 12,
            m_FilterBtnTr = Kit.Slot(FilterBtnObj.Width, Theme.Target),
            Kit.Group(m_SortBtn, m_LvSortBtn),
            m_autoSelectBtn
        );
        // Two rows of six cards are in view: 6 × 124 by 2 × 150 gives 744 by 300 before the gaps.
        // The empty notice starts hidden, and Load_UnitInfo shows it when no hero passes.
        var grid = Kit.Well(
            (Columns * ColumnPitch + 2 * Theme.Gap, 2 * RowPitch + 2 * Theme.Gap),
            m_Scroll = Kit.List((Columns * ColumnPitch + Theme.Gap, 2 * RowPitch), RowPitch, Columns, ColumnPitch),
            m_EmptyText = Kit.Empty(Texts.Gloval.None).Hidden()
        );
        var answers = Kit.Row(
            gap: 16,
            m_SelectUnitCountText = Kit.Label(width: 330, align: Align.Start),
            m_NoBtn = Kit.Button().Named("No").Answers(TouchNoButton),
            m_YesBtn = Kit.PrimaryButton().Named("Yes").Answers(TouchYesButton)
        );
        // Closing the dialog takes the same path as No.
        return Kit.Dialog((Columns * ColumnPitch + 80, 560), out m_TitleText, Kit.Column(gap: 14, tools, grid, answers))
            .Closable(TouchNoButton);
    }
}
