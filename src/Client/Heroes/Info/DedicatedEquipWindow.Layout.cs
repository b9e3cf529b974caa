/*
 * Builds the node tree of the dedicated equipment window and fills the fields that the rest of the
 * class writes to. Layout makes the whole panel in one nested expression, and the assignments
 * inside it catch the labels, rows and button as they are created. Init and Refresh use those
 * fields without null checks, so Layout has to run before either; Make hands it to
 * EquipWindow.Beside for that. Two bottom groups share the lower edge: the cost and materials, or
 * the fully upgraded text.
 */
namespace Vantorel.Client.Heroes.Info;

// Over the tab panel: the piece with its name and level, its stats, its skill, then the materials, gold and button.
partial class DedicatedEquipWindow
{
    /// <summary>
    /// Taken from the left panel, so changing LeftWindow's size resizes this window and the inner
    /// width worked out from it.
    /// </summary>
    const float Width = LeftWindow.Width;
    const float Height = LeftWindow.Height;
    const float Inner = Width - 2 * Theme.Margin;
    /// <summary>
    /// A ceiling on what is shown: set_EquipOptionText stops at the last row, so a fifth stat in
    /// the table would not appear.
    /// </summary>
    const int StatRows = 4;
    const int MaterialSlots = 4;
    /// <summary>
    /// Four slots at this pitch take 440 of the panel's 600; check both numbers before adding a
    /// slot.
    /// </summary>
    const float MaterialPitch = 110;
    const float SlotSide = IconParts.Side + 12;

    RPGTextMesh m_windowTitle,
        m_equipNameText,
        m_equipLevelText,
        m_equipInfoTitle,
        m_equipInfoText,
        m_maxLevelText,
        m_priceText;
    RPGTextMesh[] m_equipMatNumText;
    StatRow[] m_equipOptionRows;
    Node m_equipTr,
        m_matItemTr;
    /// <summary>
    /// Switched as one by Refresh: hidden at the top level, when m_maxLevelText takes their place.
    /// </summary>
    Node[] m_botInfoObjs;
    UIBtn m_okBtn,
        m_closeBtn;

    Node Layout()
    {
        // Caught in a local while the panel is built, because the row is needed again for
        // m_botInfoObjs.
        Node price;
        var panel = Kit.Panel(
            (Width, Height),
            (m_windowTitle = Kit.Heading(width: Inner - 120).Colored(Theme.Accent)).Anchor(Edge.Top, y: Theme.Margin),
            (m_closeBtn = Kit.CloseButton().Named("CloseDedicated").Does(Close)).Node.Anchor(Edge.TopRight, 6, 6),
            Kit.Row(
                    gap: Theme.Margin,
                    Align.Start,
                    Kit.Box(
                        (SlotSide, SlotSide),
                        Kit.Plate(Skin.Well, (SlotSide, SlotSide)),
                        m_equipTr = Kit.Slot(IconParts.Side, IconParts.Side)
                    ),
                    Kit.Column(
                        gap: 2,
                        Align.Start,
                        [
                            Kit.Row(
                                gap: Theme.Gap,
                                m_equipNameText = Kit.Label(width: 260, align: Align.Start).Sized(20),
                                m_equipLevelText = Kit.Label(width: 80, align: Align.End).Colored(Theme.Accent)
                            ),
                            .. Kit.Each(
                                out m_equipOptionRows,
                                StatRows,
                                row =>
                                    Equipment.EquipUpgradeWindow.CompactRow(Inner - SlotSide - Theme.Margin, row, false)
                            ),
                        ]
                    )
                )
                .Anchor(Edge.Top, y: 52),
            Kit.Column(
                    gap: 4,
                    m_equipInfoTitle = Kit.Caption(width: Inner, align: Align.Start).Colored(Theme.Accent),
                    m_equipInfoText = Kit.Body(wrap: Inner, lines: 3, align: Align.Start).Sized(16)
                )
                .Anchor(Edge.Top, y: 52 + SlotSide + 64),
            (m_maxLevelText = Kit.Label(width: Inner).Sized(22).Colored(Theme.Accent).Hidden()).Anchor(
                Edge.Bottom,
                y: 60
            ),
            (
                m_matItemTr = Kit.Slot(Inner, IconParts.Side)
                    .Holding(
                        Kit.Each(
                            out m_equipMatNumText,
                            MaterialSlots,
                            _ => Kit.Label(width: MaterialPitch).Sized(16).Outlined().Hidden()
                        )
                    )
            ).Anchor(Edge.Bottom, y: Theme.ButtonHeight + 3 * Theme.Gap + 30),
            (
                price = Kit.Row(
                    gap: Theme.Margin,
                    Kit.Cost(out _, out m_priceText),
                    m_okBtn = Kit.PrimaryButton(Texts.UnitUI.Enhance, 180).Named("RaiseDedicated")
                )
            ).Anchor(Edge.Bottom, y: Theme.Gap)
        );
        // Must follow the panel expression, which is what assigns m_matItemTr and price.
        m_botInfoObjs = [m_matItemTr, price];
        // Needs the finished panel and the number labels, so it comes last. Refresh and Release
        // use this row without a null check.
        m_MaterialRow = new GearMaterialRow(m_matItemTr, panel, m_equipMatNumText, MaterialPitch, new(0.8f, 0.8f, 1));
        return panel;
    }
}
