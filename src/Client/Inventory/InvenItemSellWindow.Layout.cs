/*
 * Builds the sell window's node tree and keeps the parts that change later in fields. Make creates
 * the window object, has Layout build the tree, attaches the window to it and hangs it under the
 * given parent. The most, sell and close buttons are wired here, but the window shows no item, and
 * minus and plus do nothing, until Set_WindowData is called.
 */
namespace Vantorel.Client.Inventory;

partial class InvenItemSellWindow
{
    RPGTextMesh m_ItemNameText,
        m_SellNumText,
        m_SellCostNumText;
    /// <summary>
    /// Empty slot that Set_Window hands to MakeItemIconObj to hold the item's icon.
    /// </summary>
    Node m_ItemIconTr;
    UIBtn m_MinusBtn,
        m_PlusBtn;

    /// <summary>Builds the window under a tab's window parent.</summary>
    public static InvenItemSellWindow Make(Node parent)
    {
        var window = new InvenItemSellWindow();
        // Layout must run first: it fills the fields that Set_WindowData uses and returns the node
        // the window is attached to.
        var node = window.Layout();
        node.Add(window);
        node.SetParent(parent);
        node.LocalPosition = Vector3.Zero;
        return window;
    }

    Node Layout()
    {
        var node = Kit.Group(
            Kit.Dim().Node,
            Kit.Dialog(
                (540, 420),
                out RPGTextMesh title,
                out Button close,
                Kit.Column(
                    gap: 14,
                    Kit.Row(
                        gap: 16,
                        m_ItemIconTr = Kit.Slot(IconParts.Square.Width, IconParts.Square.Height),
                        m_ItemNameText = Kit.Heading(width: 300, align: Align.Start)
                    ),
                    Kit.Row(
                        gap: 12,
                        (m_MinusBtn = Kit.IconButton("Fewer", Icons.Minus)),
                        Kit.Well((150, 48), m_SellNumText = Kit.Heading(width: 140)),
                        (m_PlusBtn = Kit.IconButton("More", Icons.Plus)),
                        Kit.Button(TextData.MAXStr, 90, Theme.Target).Named("Most").Does(TouchMaxBtn)
                    ),
                    Kit.Row(
                        gap: 12,
                        Kit.Label(Texts.UnitUI.Price, 120),
                        Kit.Cost(out _, out m_SellCostNumText, width: 180)
                    ),
                    Kit.PrimaryButton(Texts.UnitUI.SellItem).Named("SellCount").Does(TouchSellBtn)
                )
            )
        );
        title.Text = Texts.UnitUI.SellItem;
        close.Click += CloseWindow;
        return node;
    }
}
