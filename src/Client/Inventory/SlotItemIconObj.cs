namespace Vantorel.Client.Inventory;

/// <summary>One of the box's contents on the reel: its picture, its name and the frame that lights when it is drawn.</summary>
public sealed class SlotItemIconObj : Behaviour
{
    ItemIconObj m_itemIcon = null!;
    RPGTextMesh m_itemName = null!;
    Node m_selectIcon = null!;
    int m_type;

    public ItemData? m_pItemData { get; private set; }

    public int idx => m_pItemData?.itemID ?? 0;

    public Vector3 setPos
    {
        set => Node.LocalPosition = value;
    }

    public static SlotItemIconObj Make(Node parent)
    {
        var slot = new SlotItemIconObj();
        Node anchor;
        var node = Kit.Box(
            (360, 78),
            (slot.m_selectIcon = Kit.Plate(Skin.Selection, (350, 76)).Node).Hidden(),
            (anchor = Kit.Slot(IconParts.Square.Width, IconParts.Square.Height)).Anchor(Edge.Left, 12),
            (slot.m_itemName = Kit.Label(width: 230, align: Align.Start)).Anchor(Edge.Left, 112)
        );
        node.Add(slot);
        node.SetParent(parent);
        slot.m_itemIcon = UIManager.instance.MakeItemIconObj(anchor);
        // The reel's contents stand 80 apart: the icon takes 0.8 of its size to keep a gap between them.
        slot.m_itemIcon.Node.LocalScale = new(0.8f, 0.8f, 1);
        return slot;
    }

    /// <param name="boxKind">Kept with the content; the reel does not read it.</param>
    public void set_IconData(ItemData content, int boxKind)
    {
        (m_pItemData, m_type) = (content, boxKind);
        m_itemIcon.ShowAmount(content);
        m_itemName.Text = content.get_ItemName();
        m_itemName.Node.SetActive(true);
    }

    public void SelectShow(bool on) => m_selectIcon.SetActive(on);

    public void set_SlotEmptyData()
    {
        m_itemIcon.Set_InvenEmptyData();
        m_itemName.Node.SetActive(false);
    }

    public void Release() => m_itemIcon.Release();
}
