/*
 * Builds the window's node tree and stores the nodes that its logic later fills, hides or moves.
 * Make hands Layout to EquipWindow.Beside together with a newly made window, and the piece's name,
 * icon and options stay unwritten until Init. Width and Height have to be set before Layout runs,
 * because the panel and row sizes are worked out from them there. The two relic rows get extra
 * child nodes, which are collected in local arrays and handed to the fields at the end.
 */
namespace Vantorel.Client.Equipment;

// Over the hero page's left panel: the piece with its seven options, the relics held, the price and the button.
partial class EquipRelicsWindow
{
    /// <summary>The panel it covers: the hero page's left panel unless its host lays it on another.</summary>
    float Width = LeftWindow.Width;
    /// <summary>
    /// Set with Width in the object initializer of the sized Make, so Layout sees the final size;
    /// Layout reads both only while it builds, and a later change would resize nothing.
    /// </summary>
    float Height = LeftWindow.Height;
    float Inner => Width - 2 * Theme.Margin;
    /// <summary>
    /// What is left for the text rows beside the piece's icon. With margin m it comes to Width -
    /// IconParts.Side - 5m, since Inner has already taken two margins.
    /// </summary>
    float RowWidth => Inner - IconParts.Side - 3 * Theme.Margin;

    // Large enough that the count on each relic reads at the smallest type.
    const float RelicScale = 0.8f;

    RPGTextMesh m_windowTitle,
        m_EquipNameText,
        m_EquipGradeText,
        m_haveRelicText,
        m_selectRelicText,
        m_relicPriceText;
    Sprite[] m_aUseableIcon;
    /// <summary>
    /// Indexed by option slot, the same index as the piece's opTypeList.
    /// </summary>
    StatRow[] m_aOptionRows;
    /// <summary>
    /// Both are indexed by slot - FirstRelicSlot, so option slot 5 is at 0 and slot 6 at 1.
    /// </summary>
    Node[] m_aEquipmentValueMax,
        m_aOptionEffTrs;
    Node m_EquipIconTr,
        m_relicItemIconTr,
        m_selectBorderTr;
    UIBtn m_relicBtn,
        m_helpBtn,
        m_closeBtn;

    Node Layout()
    {
        // Sized for the slots from FirstRelicSlot up to Options, 7 - 5 = 2. The row callback below
        // writes at that offset, so a change to either constant needs the same change here.
        var marks = new Node[2];
        var anchors = new Node[2];
        var panel = Kit.Panel(
            (Width, Height),
            (m_windowTitle = Kit.Heading(width: Inner - 160).Colored(Theme.Accent)).Anchor(Edge.Top, y: Theme.Margin),
            (m_closeBtn = Kit.CloseButton().Named("CloseRelics").Does(TouchCloseBtn)).Node.Anchor(Edge.TopRight, 6, 6),
            (m_helpBtn = Kit.IconButton("RelicHelp", Icons.Help, 36).Does(TouchHelpBtn)).Node.Anchor(
                Edge.TopLeft,
                8,
                8
            ),
            Kit.Row(
                    gap: Theme.Margin,
                    Align.Start,
                    Kit.Column(
                        gap: 6,
                        [
                            m_EquipIconTr = Kit.Slot(IconParts.Side, IconParts.Side),
                            m_EquipGradeText = Kit.Caption(width: IconParts.Side + 20),
                            Kit.Row(gap: 4, Kit.Each(out m_aUseableIcon, 2, _ => Kit.Icon(size: 30))),
                        ]
                    ),
                    Kit.Column(
                        gap: 0,
                        Align.Start,
                        [
                            (m_EquipNameText = Kit.Label(width: RowWidth, align: Align.Start)).Sized(20),
                            .. Kit.Each(
                                out m_aOptionRows,
                                Options,
                                slot =>
                                {
                                    var row = EquipUpgradeWindow.CompactRow(RowWidth, slot, hasBonus: false);
                                    if (slot >= FirstRelicSlot)
                                    {
                                        var at = slot - FirstRelicSlot;
                                        // Both nodes are children of the row, so they disappear
                                        // with it. The star stays hidden until ShowOption finds
                                        // the option at its maximum.
                                        row.Node.With(
                                            marks[at] = Kit.Icon(Icons.Star, 22)
                                                .Tinted(Theme.Accent)
                                                .Node.Named($"RelicMax{at + 1}")
                                                .Anchor(Edge.Left, -14)
                                                .Hidden(),
                                            anchors[at] = Kit.Slot(RowWidth, 28)
                                        );
                                    }
                                    return row;
                                }
                            ),
                        ]
                    )
                )
                .Anchor(Edge.Top, y: 52),
            Kit.Row(
                    gap: Theme.Margin,
                    m_haveRelicText = Kit.Caption(width: 200, align: Align.Start),
                    m_selectRelicText = Kit.Caption(width: 200, align: Align.End).Colored(Theme.Accent)
                )
                .Anchor(Edge.Bottom, y: 172),
            (m_relicItemIconTr = Kit.Slot(Inner, IconParts.Side * RelicScale).Scaled(RelicScale)).Anchor(
                Edge.Bottom,
                y: 92
            ),
            Kit.Row(
                    gap: Theme.Margin,
                    Kit.Cost(out _, out m_relicPriceText),
                    m_relicBtn = Kit.PrimaryButton(Texts.UnitUI.ApplyRelic, 180)
                        .Named("ApplyRelic")
                        .Does(TouchEquipRelic)
                )
                .Anchor(Edge.Bottom, y: Theme.Gap)
        );
        m_aEquipmentValueMax = marks;
        m_aOptionEffTrs = anchors;
        // One border serves all the relics: it starts hidden under the relic slot, and Select
        // moves it onto the chosen icon and shows it.
        m_selectBorderTr = Kit.Plate(Skin.Selection, (IconParts.Side + 8, IconParts.Side + 8)).Node.Hidden();
        m_relicItemIconTr.With(m_selectBorderTr);
        return panel;
    }
}
