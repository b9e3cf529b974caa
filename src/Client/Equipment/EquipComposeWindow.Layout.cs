namespace Vantorel.Client.Equipment;

// Over the hero page's left panel: the main and material slots, the result slot, the hint, the cost and the button.
partial class EquipComposeWindow
{
    const float Width = UnitInfoUI.TabPanelWidth;
    const float Height = UnitInfoUI.TabPanelHeight;
    const float SlotSide = IconParts.Side + 12;

    Node m_MainEquipIconTr,
        m_MaterialEquipIconTr,
        m_ResultEquipIconTr,
        m_MainPlaceholder,
        m_MaterialPlaceholder,
        m_ResultPlaceholder,
        m_SubObj;
    RPGTextMesh m_SubText,
        m_ComposeCostValue;

    Node Layout() =>
        Kit.Panel(
            (Width, Height),
            Kit.Heading(Texts.UnitUI.ComposeTitle, Width - 120).Colored(Theme.Accent).Anchor(Edge.Top, y: Theme.Margin),
            Kit.CloseButton().Named("CloseCompose").Does(CloseWindow).Anchor(Edge.TopRight, 6, 6),
            Kit.Row(
                    gap: 60,
                    PieceSlot(Texts.UnitUI.MainPiece, out m_MainEquipIconTr, out m_MainPlaceholder),
                    Kit.Icon(Icons.Plus, 36),
                    PieceSlot(Texts.UnitUI.MaterialPiece, out m_MaterialEquipIconTr, out m_MaterialPlaceholder)
                )
                .Anchor(Edge.Top, y: 70),
            Kit.Icon(Icons.ArrowDown, 36).Anchor(Edge.Top, y: 220),
            PieceSlot("", out m_ResultEquipIconTr, out m_ResultPlaceholder).Anchor(Edge.Top, y: 262),
            m_SubObj = Kit.Box(
                    (Width - 2 * Theme.Margin, 50),
                    m_SubText = Kit.Body(wrap: Width - 4 * Theme.Margin, lines: 2).Sized(16)
                )
                .Anchor(Edge.Bottom, y: Theme.ButtonHeight + 3 * Theme.Gap),
            Kit.Row(
                    gap: Theme.Margin,
                    Kit.Caption(Texts.UnitUI.ComposeCost, 60),
                    Kit.Cost(out _, out m_ComposeCostValue),
                    Kit.PrimaryButton(Texts.UnitUI.Compose, 160).Named("ComposeNow").Does(EquipCompose)
                )
                .Anchor(Edge.Bottom, y: Theme.Gap)
        );

    static Node PieceSlot(string caption, out Node slot, out Node placeholder) =>
        Kit.Column(
            gap: 4,
            Kit.Box(
                (SlotSide, SlotSide),
                Kit.Plate(Skin.Well, (SlotSide, SlotSide)),
                placeholder = Kit.Icon(Icons.Plus, 30).Tinted(Theme.Secondary).Node,
                slot = Kit.Slot(IconParts.Side, IconParts.Side)
            ),
            Kit.Caption(caption, SlotSide + 40)
        );
}
