/*
 * Builds the box-opening window's node tree and fills the fields that the rest of the class
 * animates. Make runs Layout first, then attaches the window to the finished root and places it
 * under the parent. The caller must follow with init, which sets the box, fills the reel and grid
 * and captions the buttons; a touch before that would find no box data.
 */
namespace Vantorel.Client.Inventory;

// The reel on the left behind its pay line, the grid of draws on the right, the two open buttons below.
partial class InvenItemBoxUseWindow
{
    /// <summary>
    /// Index 0 opens one box and index 1 opens ten; UseTouch and set_UseBtn both rely on this
    /// order.
    /// </summary>
    UIBtn[] m_UseBtn = [];
    RPGTextMesh m_TitleText;
    SlicedSprite m_SlotEdgeSprite;
    Sprite[] m_ArrowSprite = [];
    /// <summary>
    /// WaitItemBoxReward lights these in turn by index 0 and 1, so both must exist.
    /// </summary>
    Node[] m_EdgeEffect = [];
    /// <summary>
    /// The first holds the grid of drawn items; the second carries the reel's icons, and the spin
    /// moves only its height.
    /// </summary>
    Node m_ItemIconTr,
        m_SlotItemIconTr;

    public static InvenItemBoxUseWindow Make(Node parent)
    {
        var window = new InvenItemBoxUseWindow();
        var node = window.Layout();
        node.Add(window);
        node.SetParent(parent);
        node.LocalPosition = Vector3.Zero;
        return window;
    }

    Node Layout()
    {
        var reel = Kit.Scroll((380, 300));
        // The reel's frame has the pay line at its height of PayLine, which stands on the well's middle line.
        var frame = new Node("ReelFrame", reel.Content) { LocalPosition = new(0, -PayLine, 0) };
        // Content 0 sits at 37 on this node, which init puts at 80: 37 + 80 - 117 = 0, the middle
        // line.
        m_SlotItemIconTr = new Node("Reel", frame);
        var node = Kit.Group(
            Kit.Dim().Node,
            Kit.Dialog(
                (1040, 520),
                out m_TitleText,
                out Button close,
                Kit.Well(
                        (400, 320),
                        reel,
                        m_SlotEdgeSprite = Kit.Plate("Gacha_item_edge1", (380, 88)).At(0, 0),
                        Kit.Row(
                                gap: 396,
                                Kit.Each(
                                    out m_ArrowSprite,
                                    2,
                                    i => Kit.Icon(i == 0 ? Icons.ArrowRight : Icons.ArrowLeft, 28)
                                )
                            )
                            .At(0, 0),
                        Kit.Group(
                            Kit.Each(
                                out m_EdgeEffect,
                                2,
                                i =>
                                    Kit.Plate(Skin.Glow, (400, 120)).Tinted(Theme.Accent.WithAlpha(0.35f)).Node.Hidden()
                            )
                        )
                    )
                    .Anchor(Edge.TopLeft, 24, 8),
                m_ItemIconTr = Kit.Box((520, 220)).Anchor(Edge.TopRight, 24, 60),
                Kit.Row(
                        gap: 16,
                        Kit.Each(
                            out m_UseBtn,
                            2,
                            i =>
                                Kit.PrimaryButton(width: 220)
                                    .Named(i == 0 ? "OpenOne" : "OpenTen")
                                    .Does(() => UseTouch(i))
                        )
                    )
                    .Anchor(Edge.Bottom, y: 8)
            )
        );
        // Closing during a draw also stops the sounds and gives input back, since Release does
        // both before destroying the node.
        close.Click += Release;
        // Neither the wheel nor a drag moves the reel: it turns by itself.
        reel.Enabled = false;
        return node.InFront(5);
    }
}
