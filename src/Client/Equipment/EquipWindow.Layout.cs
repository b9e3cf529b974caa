/*
 * Builds the node tree of the equipment window and keeps handles to the parts that the other
 * methods fill. Make runs Layout through Beside before any data is set, and the fields are
 * assigned inside the very expression that builds the panel. The modes later set texts, show or
 * hide rows and buttons, and move nodes away from the places given here. The bottom buttons are
 * addressed by index elsewhere, so their order is shared with those methods.
 */
namespace Vantorel.Client.Equipment;

// A panel the size of the hero page's tab panel: the title, the icon and name, the options, the set effect, and the actions.
partial class EquipWindow
{
    const float Width = UnitInfoUI.TabPanelWidth;
    const float Height = UnitInfoUI.TabPanelHeight;
    const float Inner = Width - 2 * Theme.Margin;
    /// <summary>
    /// Buttons are built 6 narrower than this, which leaves the gap between neighbours. ShowBotBtns
    /// scales against it when the row is tight.
    /// </summary>
    const float ButtonPitch = 108;
    const float RowHeight = 34;
    const float SetTextHeight = 84;

    /// <summary>The set effect's well has room below this many option rows at their own pitch.</summary>
    const int RowsAboveSetText = 5;

    /// <summary>The bottom button that checks a piece's options or converts a rune.</summary>
    const int OptionCheckSlot = 7;

    Node m_SetArea;
    RPGTextMesh m_TitleText,
        m_NameText,
        m_SetText;
    Node m_IconTr;
    /// <summary>
    /// Row n shows entry n of the piece's opTypeList.
    /// </summary>
    StatRow[] m_OptionRows;
    /// <summary>
    /// Runs in the order of the actions in Layout. The arrays given to ShowBotBtns and the fixed
    /// indices 0, 3 and OptionCheckSlot depend on that order.
    /// </summary>
    UIBtn[] m_BotBtn;
    UIBtn[] m_RingArrowBtn;
    Sprite[] m_AtkIcon;
    UIBtn m_comBtn,
        m_baseBtn;
    Node m_BotRow;

    /// <summary>
    /// Must run before any method that sets data, since those write to the fields without a null
    /// check.
    /// </summary>
    Node Layout()
    {
        (string Caption, string Name, Action Act)[] actions =
        [
            (Texts.UnitUI.Wear, "Wear", WearEquip),
            (Texts.UnitUI.TakeOff, "Remove", DisarmEquip),
            (Texts.UnitUI.Enhance, "Enhance", UpgradeEquip),
            (Texts.UnitUI.Compose, "Compose", EquipCompose),
            (Texts.UnitUI.SellItem, "SellPiece", SelectEquipSale),
            (Texts.UnitUI.Transcend, "Transcend", TransEquip),
            (Texts.BotUI.Relics, "Relics", TouchRelicsEquip),
            (Texts.UnitUI.RuneConversion, "ConvertRune", Touch_RuneConversion),
        ];
        // The button row and the market area both stand on the bottom edge. The market area starts
        // hidden, and EnterMarket hides the row before showing it.
        var panel = Kit.Panel(
            (Width, Height),
            (m_TitleText = Kit.Heading(width: Inner - 120).Colored(Theme.Accent)).Anchor(Edge.Top, y: Theme.Margin),
            Kit.CloseButton().Named("CloseDetail").Does(TouchCloseBtn).Anchor(Edge.TopRight, 6, 6),
            (m_comBtn = Kit.IconButton("Compare", Icons.Swap, 40).Does(CompareWindow)).Node.Anchor(Edge.TopLeft, 6, 6),
            Kit.Row(
                    gap: Theme.Margin,
                    m_IconTr = Kit.Slot(IconParts.Square.Width, IconParts.Square.Height),
                    Kit.Column(
                        gap: 4,
                        Align.Start,
                        m_NameText = Kit.Label(width: Inner - IconParts.Square.Width - 140, align: Align.Start)
                            .Sized(20),
                        Kit.Row(
                            gap: 4,
                            [
                                .. Kit.Each(out m_AtkIcon, 2, _ => Kit.Icon(size: 32)),
                                .. Kit.Each(
                                    out m_RingArrowBtn,
                                    2,
                                    arrow =>
                                    {
                                        // Each button hands its own index to TouchArrowBtn: 0
                                        // leads to the first ring, 1 to the second. A rune window
                                        // reads them as one back and one forward.
                                        var button = Kit.IconButton(
                                            arrow == 0 ? "FirstRing" : "SecondRing",
                                            arrow == 0 ? Icons.ArrowLeft : Icons.ArrowRight,
                                            32
                                        );
                                        button.Does(() => TouchArrowBtn(arrow)).Node.Hidden();
                                        return button;
                                    }
                                ),
                            ]
                        )
                    ),
                    (m_baseBtn = Kit.Tab(Texts.UnitUI.BaseValues, 120).Named("BaseValues").Does(TouchComBtn)).Hidden()
                )
                .Anchor(Edge.Top, y: 48),
            Kit.Column(
                    gap: 0,
                    Kit.Each(
                        out m_OptionRows,
                        OptionSlots,
                        slot =>
                        {
                            // Rows start hidden, and ShowOption turns on those whose slot holds a
                            // stat.
                            var row = Kit.Stat(Inner, slot);
                            row.Node.Hidden();
                            return row;
                        }
                    )
                )
                .Anchor(Edge.Top, y: 48 + IconParts.Square.Height + 4),
            (m_SetArea = Kit.HelpText((Inner, SetTextHeight), out m_SetText).Node.Named("SetEffect")).Anchor(
                Edge.Bottom,
                y: Theme.ButtonHeight + Theme.Gap
            ),
            (
                m_BotRow = Kit.Box(
                    (Width, Theme.ButtonHeight),
                    Kit.Each(
                        out m_BotBtn,
                        actions.Length,
                        slot =>
                            Kit.Button(actions[slot].Caption, ButtonPitch - 6, RowHeight + 8)
                                .Named(actions[slot].Name)
                                .Does(actions[slot].Act)
                    )
                )
            ).Anchor(Edge.Bottom, y: Theme.Gap),
            MarketLayout().Anchor(Edge.Bottom, y: Theme.Gap)
        );
        return panel;
    }
}
