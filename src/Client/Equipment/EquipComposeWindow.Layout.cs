/*
 * Builds the compose panel and hands its changeable nodes to the class. ComposeLayout is static
 * and keeps nothing, returning the nodes through out parameters so that each owner fills its own
 * set. Layout stores them in fields, and must run before a piece is offered, because icons are
 * parented to these slots and ResultReturnSet writes to the texts and placeholders.
 */
namespace Vantorel.Client.Equipment;

// Over the hero page's left panel: the main and material slots, the result slot, the hint, the cost and the button.
partial class EquipComposeWindow
{
    const float Width = LeftWindow.Width;
    const float Height = LeftWindow.Height;
    /// <summary>
    /// 12 more than the icon's side, so the plate stays visible around a piece.
    /// </summary>
    const float SlotSide = IconParts.Side + 12;

    /// <summary>
    /// The three IconTr nodes are parents for piece icons; each placeholder is active only while
    /// its slot holds no icon. m_SubObj holds the hint and is hidden while a made piece is
    /// presented, until Release shows it again.
    /// </summary>
    Node m_MainEquipIconTr,
        m_MaterialEquipIconTr,
        m_ResultEquipIconTr,
        m_MainPlaceholder,
        m_MaterialPlaceholder,
        m_ResultPlaceholder,
        m_SubObj;
    /// <summary>
    /// The cost reads 0 until both a main piece and a material are chosen.
    /// </summary>
    RPGTextMesh m_SubText,
        m_ComposeCostValue;

    Node Layout() =>
        ComposeLayout(
            (Width, Height),
            CloseWindow,
            EquipCompose,
            out m_MainEquipIconTr,
            out m_MaterialEquipIconTr,
            out m_ResultEquipIconTr,
            out m_MainPlaceholder,
            out m_MaterialPlaceholder,
            out m_ResultPlaceholder,
            out m_SubObj,
            out m_SubText,
            out m_ComposeCostValue
        );

    /// <summary>The compose panel's look, which the bag's compose panel shares; each keeps the slots and texts it is handed.</summary>
    public static Node ComposeLayout(
        (float Width, float Height) size,
        Action close,
        Action compose,
        out Node mainSlot,
        out Node materialSlot,
        out Node resultSlot,
        out Node mainFrame,
        out Node materialFrame,
        out Node resultFrame,
        out Node subObj,
        out RPGTextMesh subText,
        out RPGTextMesh costValue
    )
    {
        // Fixed offsets run down from the top: the arrow starts at 220 and is 36 high, so it ends
        // at 256, 6 above the result slot at 262. The hint and cost row are measured from the
        // bottom instead, so a change of height moves the two groups apart or together.
        var (width, height) = size;
        return Kit.Panel(
            (width, height),
            Kit.Heading(Texts.UnitUI.ComposeTitle, width - 120).Colored(Theme.Accent).Anchor(Edge.Top, y: Theme.Margin),
            Kit.CloseButton().Named("CloseCompose").Does(close).Anchor(Edge.TopRight, 6, 6),
            Kit.Row(
                    gap: 60,
                    PieceSlot(Texts.UnitUI.MainPiece, out mainSlot, out mainFrame),
                    Kit.Icon(Icons.Plus, 36),
                    PieceSlot(Texts.UnitUI.MaterialPiece, out materialSlot, out materialFrame)
                )
                .Anchor(Edge.Top, y: 70),
            Kit.Icon(Icons.ArrowDown, 36).Anchor(Edge.Top, y: 220),
            PieceSlot("", out resultSlot, out resultFrame).Anchor(Edge.Top, y: 262),
            subObj = Kit.Box(
                    (width - 2 * Theme.Margin, 50),
                    subText = Kit.Body(wrap: width - 4 * Theme.Margin, lines: 2).Sized(16)
                )
                .Anchor(Edge.Bottom, y: Theme.ButtonHeight + 3 * Theme.Gap),
            Kit.Row(
                    gap: Theme.Margin,
                    Kit.Caption(Texts.UnitUI.ComposeCost, 60),
                    Kit.Cost(out _, out costValue),
                    Kit.PrimaryButton(Texts.UnitUI.Compose, 160).Named("ComposeNow").Does(compose)
                )
                .Anchor(Edge.Bottom, y: Theme.Gap)
        );
    }

    /// <summary>
    /// The plus icon and the piece's slot share one box, so the owner must switch the placeholder
    /// off when it puts an icon in. The result slot passes an empty caption.
    /// </summary>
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
