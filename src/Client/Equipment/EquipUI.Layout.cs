/*
 * Builds the equipment tab's nodes: the filter and order buttons, the scrolling grid and the
 * button row below it. Positions in its arrays carry meaning for the rest of the class: filter
 * buttons and their new marks share the index order of FilterTypes, and the two button groups are
 * picked by state in ChangeUIStat. The selection border and the new marks are added last, as they
 * need the scroll and the filter buttons to exist.
 */
namespace Vantorel.Client.Equipment;

// The type filters and the order button on top, the grid, and under it the sale button beside the browsing buttons or the
// upgrade's batch choice.
partial class EquipUI
{
    /// <summary>
    /// Used across and down, so cells are square; six columns make the grid 6 * 92 plus one gap
    /// wide.
    /// </summary>
    const float Pitch = 92;
    const float FilterWidth = 110;
    const float ButtonWidth = 126;
    /// <summary>
    /// The grid starts one target and two gaps from the top; taking off twice that leaves an equal
    /// strip below it for the bottom row.
    /// </summary>
    const float GridHeight = UnitInfoUI.TabPanelHeight - 2 * Theme.Target - 4 * Theme.Gap;

    Button[] m_aFilterBtn;
    Node[] m_aFilterNewImg;
    Sprite m_OrderArrowImg;
    UIScroll m_scroll;
    Node m_SelectBorder;
    /// <summary>
    /// Index 0 is the browsing group, index 1 the batch choice for an upgrade; they share one box
    /// and ChangeUIStat shows at most one.
    /// </summary>
    Node[] m_RBBtnListObj;
    UIBtn m_SaleBtn;

    Node Layout()
    {
        // Same order as FilterTypes, because a button's position is all that SortEquipType
        // receives. The names taken through EquipmentType sit one place lower in the text table
        // than the enum value.
        string[] filters =
        [
            Texts.EquipType.All,
            TextData.EquipType[(int)EquipmentType.Weapon - 1],
            TextData.EquipType[6],
            TextData.EquipType[(int)EquipmentType.Ring - 1],
        ];
        var order = Kit.IconButton("Order", Icons.ArrowDown, 44).Does(TouchOtherBtn);
        // Kept so that ChangeArrowImg can turn the arrow when the order changes.
        m_OrderArrowImg = order.Icon;
        var panel = Kit.Box(
            (UnitInfoUI.TabPanelWidth, UnitInfoUI.TabPanelHeight),
            Kit.Row(
                    gap: 6,
                    [
                        .. Kit.Each(
                            out m_aFilterBtn,
                            filters.Length,
                            button =>
                            {
                                var tab = Kit.Tab(filters[button], FilterWidth).Named($"Filter{button + 1}");
                                // The index picks both the lit button and the filter type.
                                tab.Does(() => SortEquipType(button));
                                return tab;
                            }
                        ),
                        order,
                    ]
                )
                .Anchor(Edge.Top, y: Theme.Gap),
            (
                m_scroll = Kit.List((MaxWidthIconNum * Pitch + Theme.Gap, GridHeight), Pitch, MaxWidthIconNum, Pitch)
            ).Anchor(Edge.Top, y: Theme.Target + 2 * Theme.Gap),
            Kit.Row(
                    gap: 8,
                    m_SaleBtn = Kit.Button(Texts.UnitUI.Sell, ButtonWidth).Named("Sell").Does(TouchSaleBtn),
                    Kit.Box(
                        (3 * ButtonWidth + 16, Theme.Target),
                        Kit.Each(
                            out m_RBBtnListObj,
                            2,
                            group =>
                                group == 0
                                    ? Kit.Row(
                                        gap: 8,
                                        Kit.Button(Texts.UnitUI.AutoWear, ButtonWidth).Does(TouchAutoWear),
                                        Kit.Button(Texts.UnitUI.RemoveAll, ButtonWidth).Does(TouchAutoLift),
                                        Kit.Button(Texts.UnitUI.SwapGear, ButtonWidth).Does(TouchEquipRuneChangeBtn)
                                    )
                                    : Kit.Row(
                                            gap: 8,
                                            Kit.Button(Texts.UnitUI.AutoSelect, ButtonWidth).Does(TouchBatchRegisterBtn)
                                        )
                                        .Hidden()
                        )
                    )
                )
                .Anchor(Edge.Bottom, y: Theme.Gap)
        );
        // Eight larger than the icon in both directions, so its edge shows around the piece. It
        // waits hidden in the scroll's content until SelectEquipSearch moves it onto an icon.
        m_SelectBorder = Kit.Plate(Skin.Selection, (IconParts.Square.Width + 8, IconParts.Square.Height + 8))
            .Node.Hidden();
        m_scroll.Content.With(m_SelectBorder);
        // One mark on each filter button at the same index, so ShowFilterNewMarks can address a
        // mark by its button number.
        m_aFilterNewImg =
        [
            .. m_aFilterBtn.Select(button =>
            {
                var mark = Kit.NewMark();
                button.Holding(mark);
                return mark;
            }),
        ];
        return panel.Named("EquipmentTab");
    }
}
