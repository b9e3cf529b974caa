/*
 * Builds the node tree of the transcendence window and returns its root. The middle box holds two
 * views, one per UISTATE value, and only their anchors, labels and rows are kept in fields; no
 * piece is shown yet. The buttons are wired here to handlers in the class's other half. Init reads
 * these fields to switch one view on and fill it, so Layout has to run before Init.
 */
namespace Vantorel.Client.Equipment;

// Over the hero page's left panel: the piece (and, for a first transcendence, its transcended form), what changes, the
// materials, the gold and the button.
partial class EquipTransWindow
{
    /// <summary>The panel it covers: the hero page's left panel unless its host lays it on another.</summary>
    float Width = LeftWindow.Width;
    float Height = LeftWindow.Height;
    /// <summary>
    /// Worked out on each read, so it follows a Width set by the object initializer in Make. Layout
    /// turns it into fixed sizes, so changing Width after Layout moves nothing.
    /// </summary>
    float Inner => Width - 2 * Theme.Margin;
    const int MaterialSlots = 4;
    /// <summary>
    /// Serves both as the width of a count label and as the pitch handed to GearMaterialRow, so
    /// labels and materials stay in step. Four slots take 4 * 105 = 420.
    /// </summary>
    const float MaterialPitch = 105;
    /// <summary>
    /// The well is 20 longer than the icon's side, so its plate still shows around the icon.
    /// </summary>
    const float SlotSide = IconParts.Side + 20;

    /// <summary>Centres the material row; 0 lays it out from the left.</summary>
    readonly int m_nTransEquipLv = 1;

    RPGTextMesh m_windowTitle,
        m_equipNameText,
        m_priceText,
        m_upgradeText,
        m_upgradeValueText;
    RPGTextMesh[] m_equipMatNumText;
    Node[] m_uiStateObj;
    /// <summary>
    /// Icon anchors of the owned piece, indexed by UISTATE: 0 beside the arrow, 1 above the option
    /// rows.
    /// </summary>
    Node[] m_equipTr;
    Node m_transEquipTr,
        m_matItemTr;
    StatRow[] m_equipOptionRows;
    UIBtn m_okBtn,
        m_closeBtn,
        m_helpBtn;

    Node Layout()
    {
        // Filled inside the lambda below while each view is built, then stored in m_equipTr once
        // the whole panel exists.
        var slots = new Node[2];
        var panel = Kit.Panel(
            (Width, Height),
            (m_windowTitle = Kit.Heading(width: Inner - 160).Colored(Theme.Accent)).Anchor(Edge.Top, y: Theme.Margin),
            (m_closeBtn = Kit.CloseButton().Named("CloseTranscend").Does(Close)).Node.Anchor(Edge.TopRight, 6, 6),
            (m_helpBtn = Kit.IconButton("TranscendHelp", Icons.Help, 36).Does(TouchHelpBtn)).Node.Anchor(
                Edge.TopLeft,
                8,
                8
            ),
            (m_equipNameText = Kit.Label(width: Inner).Sized(20)).Anchor(Edge.Top, y: 56),
            Kit.Box(
                    (Inner, 230),
                    Kit.Each(
                        out m_uiStateObj,
                        2,
                        state =>
                            state == (int)UISTATE.TRANS
                                ? Kit.Row(
                                    gap: 40,
                                    ItemSlot(out slots[0]),
                                    Kit.Icon(Icons.ArrowRight, 36),
                                    ItemSlot(out m_transEquipTr)
                                )
                                : Kit.Column(
                                    gap: 6,
                                    [
                                        ItemSlot(out slots[1]),
                                        Kit.Row(
                                            gap: Theme.Gap,
                                            m_upgradeText = Kit.Caption(Texts.UnitUI.EnhanceLimit, 180, Align.End),
                                            m_upgradeValueText = Kit.Label(width: 180, align: Align.Start).Sized(20)
                                        ),
                                        .. Kit.Each(
                                            out m_equipOptionRows,
                                            2,
                                            row =>
                                            {
                                                var stat = Kit.Stat(Inner - 40, row);
                                                // Rows start hidden; set_EquipTransUpgrade shows one
                                                // only for an option slot that holds a stat.
                                                stat.Node.Hidden();
                                                return stat;
                                            }
                                        ),
                                    ]
                                )
                    )
                )
                .Anchor(Edge.Top, y: 88),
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
            Kit.Row(
                    gap: Theme.Margin,
                    Kit.Cost(out _, out m_priceText),
                    m_okBtn = Kit.PrimaryButton(Texts.UnitUI.Transcend, 180).Named("TranscendNow").Does(TouchOkBtn)
                )
                .Anchor(Edge.Bottom, y: Theme.Gap)
        );
        m_equipTr = slots;
        // Comes after the panel because it takes the panel itself, the material slot and the count
        // labels, all of which are created while the panel expression runs.
        m_MaterialRow = new GearMaterialRow(
            m_matItemTr,
            panel,
            m_equipMatNumText,
            MaterialPitch,
            DefineClass.g0_75Vector
        );
        return panel;
    }

    /// <summary>
    /// Returns the whole box for the layout to place and gives out the inner slot, which is the
    /// node that icons are later parented to.
    /// </summary>
    static Node ItemSlot(out Node anchor) =>
        Kit.Box(
            (SlotSide, SlotSide),
            Kit.Plate(Skin.Well, (SlotSide, SlotSide)),
            anchor = Kit.Slot(IconParts.Side, IconParts.Side)
        );
}
