namespace Vantorel.Client.Equipment.Swap;

// A panel with the title; inside it the candidate list, or the two heroes on an equipment or a rune tab, and the buttons under it.
partial class UI_EquipRuneChange
{
    const float PanelWidth = 1000;
    const float PanelHeight = 624;
    const float ColumnWidth = 440;
    const float FrontDepth = 400;
    const float ViewHeight = PanelHeight - 2 * Theme.ButtonHeight - 5 * Theme.Margin;

    readonly EquipChangeItem[] m_pEquipChangeList = new EquipChangeItem[2];
    readonly RuneChangeItem[] m_pRuneChangeList = new RuneChangeItem[2];
    readonly Node[] m_tapBackList = new Node[2];

    RPGTextMesh m_Title,
        m_EmptyText;
    UIBtn m_TopCloseBtn,
        m_CloseBtn,
        m_BothBtn,
        m_EquipBtn,
        m_RuneBtn;
    Button[] m_tapBtnList;
    UIScroll m_scroll;
    Node m_ListObj,
        m_ChangeObj;

    [ScreenTemplate(UI_InfoType.UI_EquipRuneChange)]
    Node Layout()
    {
        m_ListObj = Kit.Box(
            (PanelWidth, ViewHeight + Theme.Target),
            m_scroll = Kit.List(
                (EquipRuneChangeUnitListItem.Width + 2 * Theme.Margin, ViewHeight + Theme.Target),
                EquipRuneChangeUnitListItem.Height + Theme.Gap
            ),
            m_EmptyText = Kit.Empty(Texts.Gloval.None, Icons.Heroes)
        );
        var equipment = Kit.Row(gap: 40, EquipSlot(0), Kit.Icon(Icons.Swap, 48), EquipSlot(1));
        var runes = Kit.Row(gap: 40, RuneSlot(0), Kit.Icon(Icons.Swap, 48), RuneSlot(1));
        m_ChangeObj = Kit.Column(
                gap: Theme.Gap,
                Kit.Tabs(
                    out m_tapBtnList,
                    200,
                    TextData.get_goodsText(ItemType.Equip),
                    TextData.get_goodsText(ItemType.Rune)
                ),
                Kit.Box(
                    (PanelWidth - 2 * Theme.Margin, ViewHeight),
                    m_tapBackList[0] = equipment,
                    m_tapBackList[1] = runes.Hidden()
                )
            )
            .Hidden();
        for (var tab = 0; tab < m_tapBtnList.Length; tab++)
            m_tapBtnList[tab].Node.Name = $"SwapTab{tab + 1}";
        var buttons = Kit.Row(
            gap: Theme.Margin,
            m_CloseBtn = Kit.Button(Texts.Gloval.Close, 180),
            m_EquipBtn = Kit.Button(Texts.UnitUI.SwapEquipment, 220).Hidden(),
            m_RuneBtn = Kit.Button(Texts.UnitUI.SwapRunes, 220).Hidden(),
            m_BothBtn = Kit.PrimaryButton(Texts.UnitUI.SwapGear, 220).Named("SwapBoth")
        );
        var panel = Kit.Panel(
            (PanelWidth, PanelHeight),
            (m_Title = Kit.Heading(width: PanelWidth - 160)).Anchor(Edge.Top, y: Theme.Margin),
            (m_TopCloseBtn = Kit.CloseButton()).Anchor(Edge.TopRight, 10, 10),
            m_ListObj.Anchor(Edge.Top, y: Theme.ButtonHeight + Theme.Margin),
            m_ChangeObj.Anchor(Edge.Top, y: Theme.ButtonHeight),
            buttons.Anchor(Edge.Bottom, y: Theme.Margin)
        );
        // Over the hero page it was opened from, and nearer than the hero's figure there: the dim takes the presses and the
        // pointer meant for the page beneath, whose buttons, dimmed, are no longer to be pressed nor tell why they are shut.
        return Kit.Page(Kit.Dim().Node, panel).InFront(FrontDepth);

        Node EquipSlot(int side)
        {
            var holder = Kit.Box((ColumnWidth, ViewHeight));
            m_pEquipChangeList[side] = EquipChangeItem.Make(holder);
            return holder;
        }

        Node RuneSlot(int side)
        {
            var holder = Kit.Box((ColumnWidth, ViewHeight));
            m_pRuneChangeList[side] = RuneChangeItem.Make(holder);
            return holder;
        }
    }
}
