namespace Vantorel.Client.Inventory;

/// <summary>One tab of the inventory: what the screen keeps of it across a battle, and the shared selection frame.</summary>
public abstract class InventoryDetailUIBase : InnerUIBase
{
    protected Node? m_emptyInvenTextObj;

    /// <summary>The item to select again when the tab is built anew; -1 for none.</summary>
    protected int Idx = -1;
    protected int SubTap1 = -1;
    protected int SubTap2 = -1;
    protected Vector3 IconTrPos;
    protected Node? SelectBorderImg;

    public int getsetIdx
    {
        get => Idx;
        set => Idx = value;
    }

    public int getsetSubTap1
    {
        get => SubTap1;
        set => SubTap1 = value;
    }

    public int getsetSubTap2
    {
        get => SubTap2;
        set => SubTap2 = value;
    }

    public Vector3 getsetTrPos
    {
        get => IconTrPos;
        set => IconTrPos = value;
    }

    /// <summary>The screen's empty text, which the tab shows for its own empty list.</summary>
    public void set_EmptyTextObj(Node text) => m_emptyInvenTextObj = text;

    /// <summary>Builds or rebuilds the tab, handing it the frame that marks the chosen item.</summary>
    public virtual void init(Node border) { }

    public virtual void ChangeUIStat(BaseUIStat stat) { }

    public virtual void Init_LBBtn() { }

    public virtual void ZeroDataList() { }

    public virtual void RemoveNewImg() { }

    /// <summary>A command button's look: available, or grey and deaf to taps.</summary>
    protected static void SetAvailableElseSilent(UIBtn button, bool available)
    {
        button.SetAvailableElseSilent(available);
        button.Face.SetSprite(TextData.getSpriteName(TextData.CommonBtn, available ? 20 : 22));
    }

    public static void Set_BtnTouchActive(UIBtn button, bool touched) =>
        button.Face.SetSprite(TextData.getSpriteName(TextData.CommonBtn, touched ? "20_1" : "20"));

    public void Set_SelectIconBorderActive(bool shown)
    {
        if (SelectBorderImg != null)
            SelectBorderImg.SetActive(shown);
    }

    public void Set_SelectIconBorderPos(Node parent)
    {
        if (SelectBorderImg == null)
            return;
        SelectBorderImg.SetParent(parent);
        SelectBorderImg.LocalPosition = DefineClass.gUIZSelectPos;
        SelectBorderImg.LocalScale = Vector3.One;
    }

    /// <summary>The kind's items are seen: the filter tabs' marks and the grid's marks go.</summary>
    protected static void ClearNewMarks(ItemType kind, Node[] filterMarks, List<ItemIconObj> icons)
    {
        UserMain.instance.clearNewGetItemDataList(kind);
        foreach (var mark in filterMarks)
            mark.SetActive(false);
        foreach (var icon in icons)
            if (icon.itemData != null)
                icon.showNewImg(false);
    }

    /// <summary>
    /// Lays the recycled grid of <paramref name="list"/> out, at its top or where it stood. Icons are made into
    /// <paramref name="icons"/> as the grid needs them. Each shows the entry at its place: named after the place, checked
    /// when chosen, dimmed as <paramref name="dimmed"/> tells, marked when a hero wears it and when it is new; an icon past
    /// the list's end stays in the grid as an empty cell. <paramref name="shown"/> is told of each entry shown, and the
    /// icon showing it.
    /// </summary>
    protected static void LayOutGearGrid<T>(
        UIScroll scroll,
        List<ItemIconObj> icons,
        IReadOnlyList<T> list,
        bool keepPosition,
        string name,
        ICollection<int> chosen,
        Func<T, bool> dimmed,
        ItemIcon_ClickDel touched,
        Action<ItemIconObj, T> shown
    )
        where T : class, IOwnedGear
    {
        scroll.Refill(list.Count, keepPosition, Make, Show);

        void Make(int count)
        {
            while (icons.Count < count)
                icons.Add(UIManager.instance.TakeItemIconObj(UI_InfoType.Inventory_Main, scroll.Content));
        }

        void Show(int slot, int position)
        {
            var icon = icons[slot];
            icon.Set_InvenEmptyData();
            icon.Node.LocalPosition = scroll.get_ListItemPos(position) + new Vector3(0, 0, -0.01f);
            // Cells past the last entry stay in the grid as empty slots, which take no tap.
            icon.Node.SetActive(position >= 0);
            if (position < 0 || position >= list.Count)
            {
                icon.Node.Name = $"Empty{position}";
                return;
            }
            var gear = list[position];
            icon.Node.Name = $"{name}{position + 1}";
            icon.set_IconData(gear.itemData, false, touched);
            icon.Set_CheckObj(chosen.Contains(gear.idx));
            icon.Set_MaskObj(dimmed(gear));
            icon.Set_UseText(gear.equipUnitIdx != 0);
            icon.showNewImg(UserMain.instance.isNew(gear.itemData.itemType, gear.idx));
            shown(icon, gear);
        }
    }

    /// <summary>
    /// Gives a grid's icons to the bag's next grid (<see cref="LayOutGearGrid"/>), which binds them rather than build its
    /// own: the chosen item's frame stays behind in the grid, hidden.
    /// </summary>
    protected void KeepGridIcons(List<ItemIconObj> icons)
    {
        var holder = SelectBorderImg == null ? null : icons.Find(icon => SelectBorderImg.IsWithin(icon.Node));
        if (holder != null && holder.Node.Parent != null)
        {
            Set_SelectIconBorderPos(holder.Node.Parent);
            Set_SelectIconBorderActive(false);
        }
        UIManager.instance.KeepItemIcons(UI_InfoType.Inventory_Main, icons);
    }

    /// <summary>Lets go of every icon's picture and destroys it.</summary>
    protected static void DiscardIcons(List<ItemIconObj> icons)
    {
        foreach (var icon in icons)
        {
            icon.Release();
            Destroy(icon.Node);
        }
        icons.Clear();
    }

    protected static void DiscardIcon(ref ItemIconObj? icon)
    {
        if (icon == null)
            return;
        icon.Release();
        Destroy(icon.Node);
        icon = null;
    }

    public void setInvenEmptyText(bool show, ItemType type)
    {
        if (m_emptyInvenTextObj != null)
            m_emptyInvenTextObj.SetActive(show && type != ItemType.None);
    }
}
