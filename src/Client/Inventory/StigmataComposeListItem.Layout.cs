/*
 * Builds the nodes of one recipe row: three material slots, a count label under each, and the
 * compose button. Make runs Layout first, because Layout fills the fields that naming the button
 * and set_Data rely on.
 */
namespace Vantorel.Client.Inventory;

partial class StigmataComposeListItem
{
    Node[] m_IconTr = [];
    RPGTextMesh[] m_CountText = [];
    UIBtn m_ComposeBtn;

    public static StigmataComposeListItem Make(Node parent, int number)
    {
        var row = new StigmataComposeListItem();
        var node = row.Layout();
        row.m_ComposeBtn.Named($"Compose{number}");
        node.Add(row);
        node.SetParent(parent);
        return row;
    }

    /// <summary>
    /// Slots and labels share the width of 64 and the gap of 40, which keeps count k under icon k.
    /// </summary>
    Node Layout() =>
        Kit.Well(
            (900, 104),
            Kit.Row(gap: 40, Kit.Each(out m_IconTr, 3, _ => Kit.Slot(64, 64))).Anchor(Edge.TopLeft, 24, 4),
            Kit.Row(gap: 40, Kit.Each(out m_CountText, 3, _ => Kit.Label(width: 64))).Anchor(Edge.BottomLeft, 24, 4),
            (
                m_ComposeBtn = Kit.Button(Texts.UnitUI.Compose, 160, Theme.Target)
                    .Named("Compose")
                    .Does(TouchComposeBtn)
            ).Anchor(Edge.Right, 20)
        );
}
