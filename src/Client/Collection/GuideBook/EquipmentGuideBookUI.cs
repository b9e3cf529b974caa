/*
 * Filters the equipment table by two levels of tabs and shows the result in a scrolling grid.
 * TouchEquipTypeTap stores the type and hands on to TouchEquipDetailTypeTap, which captions the
 * second level and calls Load_EquipData. That fills EquipTableList and starts the scroll list,
 * which gets its icons from make_EquipGuideBookObject and has them filled by
 * set_EquipGuideBookObject; icons and rows are separate lists with separate indexes. The overrides
 * near the end tell the base page which detail window to use, how to fill it and which item an id
 * stands for.
 */
namespace Vantorel.Client.Collection.GuideBook;

/// <summary>
/// The equipment page: every piece of one equipment type and detail type, of every grade, in a grid that dims what
/// the player has never had. A piece opens its detail window, and from there the list of places that give it.
/// </summary>
public sealed class EquipmentGuideBookUI : SourcedGuideBookPage<EquipGuideBookInfoWindow>
{
    const int Types = 5;
    const int DetailTypes = 6;
    /// <summary>
    /// Types other than the first use only this many of the detail tabs; the rest are hidden.
    /// </summary>
    const int ArmourDetailTypes = 3;
    const int RingTab = 4;
    const float IconScale = 1.2f;
    const float Pitch = 120;
    const int Columns = 8;

    UIBtn[] m_EquipTypeBtn,
        m_EquipDetailTypeBtn;
    RPGTextMesh[] m_EquipTypeText,
        m_EquipDetailTypeText;
    Node AllEquipListTr;
    UIScroll m_Scroll;

    readonly List<EquipmentTableData> EquipTableList = [];
    readonly List<ItemIconObj> EquipItemList = [];

    public IReadOnlyList<EquipmentTableData> Shown => EquipTableList;
    public IReadOnlyList<ItemIconObj> Icons => EquipItemList;

    public static EquipmentGuideBookUI Make()
    {
        var page = new EquipmentGuideBookUI();
        var node = page.Layout().Add(page);
        foreach (var (index, tab) in page.m_EquipTypeBtn.Index())
        {
            page.m_EquipTypeText[index].Text = TextData.EquipType[index];
            tab.set_Btn(() => page.TouchEquipTypeTap(index));
        }
        foreach (var (index, tab) in page.m_EquipDetailTypeBtn.Index())
            tab.set_Btn(() => page.TouchEquipDetailTypeTap(index));
        return node;
    }

    /// <summary>After a battle that a where-to-obtain window led to, both windows come back for that item.</summary>
    public override void Init()
    {
        // Passing the saved tab back in counts as no change, so the saved detail tab survives and
        // the grid returns as it was left.
        TouchEquipTypeTap(nSaveTapNum);
        RestoreWindows();
    }

    public void TouchEquipTypeTap(int tab)
    {
        // Compared before nSaveTapNum is overwritten. The reset keeps the detail tab within reach:
        // detail tab 5 exists for type 0, but another type shows only tabs 0 to 2 and would be
        // left on a hidden one.
        if (tab != nSaveTapNum)
            nSaveDetailTapNum = 0;
        m_EquipTypeBtn.ShowSelected(tab, Skin.SubTabOn, Skin.SubTabOff);
        nSaveTapNum = tab;
        TouchEquipDetailTypeTap(nSaveDetailTapNum);
    }

    public void TouchEquipDetailTypeTap(int tab)
    {
        nSaveDetailTapNum = tab;
        for (int j = 0; j < m_EquipDetailTypeBtn.Length; j++)
        {
            bool shown = nSaveTapNum == 0 || j < ArmourDetailTypes;
            m_EquipDetailTypeBtn[j].Node.SetActive(shown);
            if (!shown)
                continue;
            // The caption tables are read from entry 1, the same offset that Load_EquipData uses
            // for the detail type, so caption and filter agree.
            var caption = nSaveTapNum switch
            {
                0 => TextData.WeapenType[j + 1],
                RingTab => TextData.RingType[j + 1],
                _ => TextData.ArmorType[j + 1],
            };
            // The chosen tab's gold face marks it; a yellow caption on that face would not read.
            m_EquipDetailTypeText[j].Text = caption;
        }
        m_EquipDetailTypeBtn.ShowSelected(nSaveDetailTapNum, Skin.SubTabOn, Skin.SubTabOff);
        Load_EquipData();
    }

    void Load_EquipData()
    {
        // Empties both lists first; otherwise AddRange would put the new rows behind those of the
        // previous tab.
        Release();
        EquipTableList.AddRange(
            TableDataManager
                .Instance.get_EquipmentDicEnumerator()
                .Where(row =>
                    (int)row.equipmentType == nSaveTapNum + 1 && row.equipmentDetailType == nSaveDetailTapNum + 1
                )
        );
        m_Scroll.Value = 0;
        // Comes after the list is filled, as it takes the row count and set_EquipGuideBookObject
        // looks rows up by index.
        m_Scroll.init(EquipTableList.Count, make_EquipGuideBookObject, set_EquipGuideBookObject);
    }

    /// <summary>
    /// Tops the pool up to count and keeps the icons already there. New ones stay hidden until
    /// set_EquipGuideBookObject gives them a row.
    /// </summary>
    void make_EquipGuideBookObject(int count)
    {
        while (EquipItemList.Count < count)
        {
            var icon = UIManager.instance.MakeItemIconObj(AllEquipListTr);
            icon.Node.SetActive(false);
            icon.Node.LocalScale = new(IconScale, IconScale, IconScale);
            EquipItemList.Add(icon);
        }
    }

    void set_EquipGuideBookObject(int objectIndex, int dataIndex)
    {
        var icon = EquipItemList[objectIndex];
        // An index past the last row hides the icon, and the return below keeps it from reading
        // beyond the list: with 10 rows, index 10 is already outside.
        icon.Node.SetActive(dataIndex < EquipTableList.Count);
        if (dataIndex >= EquipTableList.Count)
            return;
        var row = EquipTableList[dataIndex];
        icon.Node.Name = $"Gear{row.tableID}";
        icon.set_IconData(new ItemData(row), EquipGuideBookInfo);
        // The mask is on when the player's guide record lacks this piece.
        icon.Set_MaskObj(!UserMain.instance.CheckGuideTableID(ItemType.Equip, row.tableID));
        // The place follows from the data index, not the icon's, so an icon that is given another
        // row moves to that row's cell.
        icon.Node.LocalPosition = m_Scroll.get_ListItemPos(dataIndex);
    }

    void EquipGuideBookInfo(ItemIconObj icon)
    {
        if (icon.itemData is { } item)
            EquipGuideBookInfo(item.itemID);
    }

    public void EquipGuideBookInfo(int itemId) => ShowDetail(itemId);

    public void EquipAcquisitionPos(int itemId) => ShowSources(itemId);

    protected override string DetailPath => EquipGuideBookInfoWindow.Path;

    protected override void FillDetail(EquipGuideBookInfoWindow window, int itemId) => window.Init(itemId, false);

    /// <summary>
    /// An id that is not in the table gives null instead of an item.
    /// </summary>
    protected override ItemData? SourcedItem(int itemId) =>
        TableDataManager.Instance.get_EquipmentTableData(itemId) is { } row ? new ItemData(row) : null;

    /// <summary>
    /// Also the first step of every load, not just the end of the page, so it drops the icons and
    /// rows but leaves the tabs, the saved choices and the scroll list standing.
    /// </summary>
    public override void Release()
    {
        foreach (var icon in EquipItemList)
        {
            icon.Release();
            Destroy(icon.Node);
        }
        EquipItemList.Clear();
        EquipTableList.Clear();
    }

    Node Layout()
    {
        var types = Kit.Row(
            gap: Theme.Gap,
            Kit.Each(
                out m_EquipTypeBtn,
                Types,
                i => Kit.Button("", 180, Theme.Target, Skin.SubTabOff).Named($"GearType{i + 1}")
            )
        );
        var details = Kit.Row(
            gap: Theme.Gap,
            Kit.Each(
                out m_EquipDetailTypeBtn,
                DetailTypes,
                i => Kit.Button("", 150, 40, Skin.SubTabOff).Named($"GearDetail{i + 1}")
            )
        );
        (m_EquipTypeText, m_EquipDetailTypeText) = (
            [.. m_EquipTypeBtn.Select(tab => tab.Caption)],
            [.. m_EquipDetailTypeBtn.Select(tab => tab.Caption)]
        );
        // The height is what remains under the two tab rows: Theme.Target for the types, 40 for
        // the details, and four margins for the spaces around them.
        m_Scroll = Kit.List(
            (GuideBookUI.PageWidth - Theme.Gap, GuideBookUI.PageHeight - Theme.Target - 40 - 4 * Theme.Margin),
            Pitch,
            Columns
        );
        AllEquipListTr = m_Scroll.Content;
        m_WindowBack = WindowMask();
        return Kit.Box(
            (GuideBookUI.PageWidth, GuideBookUI.PageHeight),
            m_Panel = Kit.Panel(
                (GuideBookUI.PageWidth, GuideBookUI.PageHeight),
                types.Anchor(Edge.Top, y: Theme.Margin),
                details.Anchor(Edge.Top, y: 2 * Theme.Margin + Theme.Target),
                m_Scroll.Node.Anchor(Edge.Bottom, y: Theme.Margin / 2)
            ),
            m_WindowBack
        );
    }
}
