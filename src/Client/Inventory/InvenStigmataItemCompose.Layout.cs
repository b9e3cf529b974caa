/*
 * Builds the stigmata ink panel: Make creates the behaviour and attaches it to the nodes from
 * Layout, which also sets m_ListTr, the slot Refresh fills with rows.
 */
namespace Vantorel.Client.Inventory;

partial class InvenStigmataItemCompose
{
    Node m_ListTr;

    public static InvenStigmataItemCompose Make()
    {
        var panel = new InvenStigmataItemCompose();
        panel.Layout().Add(panel);
        return panel;
    }

    Node Layout() =>
        Kit.Panel(
            InvenItemTab.Size,
            Kit.Title(Texts.UnitUI.StigmataInks).Colored(Theme.Accent).Anchor(Edge.Top, y: 20),
            Kit.CloseButton().Does(TouchClose).Anchor(Edge.TopRight, 20, 20),
            m_ListTr = Kit.Slot().At(0, -30)
        );
}
