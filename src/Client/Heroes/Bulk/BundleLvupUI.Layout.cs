/*
 * Builds the node tree of the bulk level-up panel and fills the node fields that the panel's logic
 * reads. Make is the way to get a usable panel, since the scrolls, the button and the window slot
 * stay unset until Layout has run.
 */
namespace Vantorel.Client.Heroes.Bulk;

// The slots take two columns of five; the items they use and the button stand below.
partial class BundleLvupUI
{
    const float RowPitch = 88;
    const float ColumnPitch = 600;
    const float ItemPitch = 104;

    UIScroll m_UnitScroll,
        m_EpbScroll;
    UIBtn m_LvupBtn;
    Node m_WindowTr;

    public static BundleLvupUI Make()
    {
        var panel = new BundleLvupUI();
        return panel.Layout().Add(panel);
    }

    Node Layout()
    {
        var slots = Kit.Well(
            (2 * ColumnPitch + 2 * Theme.Gap, 5 * RowPitch + 2 * Theme.Gap),
            m_UnitScroll = Kit.List((2 * ColumnPitch + Theme.Gap, 5 * RowPitch), RowPitch, columns: 2, ColumnPitch)
        );
        var uses = Kit.Row(
            gap: 20,
            Kit.Well((920, 100), m_EpbScroll = Kit.List((900, 100), ItemPitch, axis: Axis.X, centreWhenShort: true)),
            m_LvupBtn = Kit.PrimaryButton(width: 240).Named("LevelUpAll")
        );
        // The window slot comes after the column as an empty child of the box; the confirmation
        // window is later built inside it.
        return Kit.Box(UI_LvupEvolCombine.PanelSize, Kit.Column(gap: 12, slots, uses), m_WindowTr = Kit.Slot());
    }
}
