namespace Vantorel.Client.Events.Buffs;

partial class UI_Event_BuffInfo
{
    const float ListHeight = 500;

    RPGTextMesh Text_Title,
        m_emptyText;
    UIBtn Btn_Close;
    ScrollArea scroll;
    Node ListTrans;

    [ScreenTemplate(UI_InfoType.UI_Event_BuffInfo)]
    Node Layout()
    {
        var screen = Kit.Screen(
            Kit.Glass(Kit.ScreenSize),
            Kit.Panel(
                (820, 640),
                (Text_Title = Kit.Title(width: 500)).Node.Anchor(Edge.Top, y: 18),
                (Btn_Close = Kit.CloseButton()).Node.Anchor(Edge.TopRight, 10, 10),
                Kit.Divider(760).Anchor(Edge.Top, y: 66),
                Kit.Well((760, ListHeight + 8), scroll = Kit.Scroll((760, ListHeight))).Anchor(Edge.Top, y: 90),
                m_emptyText = Kit.Empty(Texts.EventText.NoBoosts, Icons.Potion).At(0, -30)
            )
        );
        // Rows are placed from the middle of the list's top row down.
        ListTrans = Kit.Slot().At(0, ListHeight / 2 - BuffEventItem.Height / 2 - 10 - FirstRowY);
        scroll.Content.Holding(ListTrans);
        return screen.InFront(100);
    }
}
