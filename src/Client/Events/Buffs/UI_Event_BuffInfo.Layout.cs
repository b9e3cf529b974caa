namespace Vantorel.Client.Events.Buffs;

partial class UI_Event_BuffInfo
{
    const float PanelWidth = 820;
    const float ListWidth = 760;

    /// <summary>The tallest the list stands: four rows, and a longer list scrolls.</summary>
    const float ListHeight = 500;

    /// <summary>The room an empty list keeps.</summary>
    const float EmptyListHeight = 2 * RowStep;

    /// <summary>Above the list: the title and its rule.</summary>
    const float Header = 90;

    /// <summary>Below the list's well, to the panel's edge.</summary>
    const float Footer = 42;

    /// <summary>The well's rim round the list.</summary>
    const float Rim = 8;

    /// <summary>Above the first row and below the last.</summary>
    const float RowMargin = 10;

    RPGTextMesh Text_Title;
    UIBtn Btn_Close;
    ScrollArea scroll;
    Node ListTrans,
        m_panel,
        m_well;
    Node[] m_underTop;

    [ScreenTemplate(UI_InfoType.UI_Event_BuffInfo)]
    Node Layout()
    {
        Node rule;
        var screen = Kit.Screen(
            Kit.Glass(Kit.ScreenSize),
            m_panel = Kit.Panel(
                (PanelWidth, PanelHeight(ListHeight)),
                (Text_Title = Kit.Title(width: 500)).Node.Anchor(Edge.Top, y: 18),
                (Btn_Close = Kit.CloseButton()).Node.Anchor(Edge.TopRight, 10, 10),
                rule = Kit.Divider(ListWidth).Anchor(Edge.Top, y: 66),
                m_well = Kit.Well((ListWidth, ListHeight + Rim), scroll = Kit.Scroll((ListWidth, ListHeight)))
                    .Anchor(Edge.Top, y: Header)
            )
        );
        m_underTop = [Text_Title.Node, Btn_Close.Node, rule];
        ListTrans = Kit.Slot();
        scroll.Content.Holding(ListTrans);
        FitToRows(ListHeight);
        return screen.InFront(100);
    }

    static float PanelHeight(float list) => Header + list + Rim + Footer;

    /// <summary>The height of a list of <paramref name="rows"/> rows, up to the tallest the list stands.</summary>
    static float ListFor(int rows) =>
        rows == 0 ? EmptyListHeight : Math.Min(ListHeight, 2 * RowMargin + BuffEventItem.Height + RowStep * (rows - 1));

    /// <summary>
    /// Sizes the panel round a list of <paramref name="list"/> units, its middle staying in the middle of the screen: a
    /// short list leaves no empty room under its rows.
    /// </summary>
    void FitToRows(float list)
    {
        var plate = m_panel.Require<SlicedSprite>();
        float height = PanelHeight(list),
            fall = (plate.Size.Y - height) / 2;
        plate.Size = new(PanelWidth, height);
        m_panel.Require<BoxCollider>().Size = new(PanelWidth, height, 0);
        m_panel.Taking(PanelWidth, height);
        foreach (var node in m_underTop)
            node.LocalPosition -= new Vector3(0, fall, 0);

        m_well.Require<SlicedSprite>().Size = new(ListWidth, list + Rim);
        m_well.Taking(ListWidth, list + Rim);
        m_well.LocalPosition = m_well.LocalPosition with { Y = height / 2 - Header - (list + Rim) / 2 };
        scroll.Node.Taking(ListWidth, list);
        scroll.VisibleLength = list;

        // Rows are placed from the middle of the list's top row down.
        ListTrans.LocalPosition = new(0, list / 2 - BuffEventItem.Height / 2 - RowMargin - FirstRowY, 0);
    }
}
