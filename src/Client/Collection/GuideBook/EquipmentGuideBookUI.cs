namespace Vantorel.Client.Collection.GuideBook;

/// <summary>
/// The equipment page: every piece of one equipment type and detail type, of every grade, in a grid that dims what
/// the player has never had. A piece opens its detail window, and from there the list of places that give it.
/// </summary>
public sealed class EquipmentGuideBookUI : WindowedGuideBookPage
{
    const int Types = 5;
    const int DetailTypes = 6;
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
    EquipGuideBookInfoWindow? m_InfoWindow;

    readonly List<EquipmentTableData> EquipTableList = [];
    readonly List<ItemIconObj> EquipItemList = [];

    public IReadOnlyList<EquipmentTableData> Shown => EquipTableList;
    public IReadOnlyList<ItemIconObj> Icons => EquipItemList;
    public EquipGuideBookInfoWindow? InfoWindow => m_InfoWindow;
    public AcquisitionPosWindow? PosWindow => m_PosWindow;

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

    /// <summary>
    /// After a battle that a where-to-obtain window led to, both windows come back for that item. A detail window that
    /// is merely open stays as it is: the page is shown again, not rebuilt round it.
    /// </summary>
    public override void Init()
    {
        TouchEquipTypeTap(nSaveTapNum);
        if (bBackActive && nSaveItemIdx > 0 && m_PosWindow == null)
        {
            if (m_InfoWindow == null)
                EquipGuideBookInfo(nSaveItemIdx);
            EquipAcquisitionPos(nSaveItemIdx);
        }
        else if (m_InfoWindow == null && m_PosWindow == null)
            Set_WindowBackActive(false);
    }

    public void TouchEquipTypeTap(int tab)
    {
        if (tab != nSaveTapNum)
            nSaveDetailTapNum = 0;
        ShowTabs(m_EquipTypeBtn, tab);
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
            var caption = nSaveTapNum switch
            {
                0 => TextData.WeapenType[j + 1],
                RingTab => TextData.RingType[j + 1],
                _ => TextData.ArmorType[j + 1],
            };
            // The chosen tab's gold face marks it; a yellow caption on that face would not read.
            m_EquipDetailTypeText[j].Text = caption;
        }
        ShowTabs(m_EquipDetailTypeBtn, nSaveDetailTapNum);
        Load_EquipData();
    }

    void Load_EquipData()
    {
        Release();
        EquipTableList.AddRange(
            TableDataManager
                .Instance.get_EquipmentDicEnumerator()
                .Where(row =>
                    (int)row.equipmentType == nSaveTapNum + 1 && row.equipmentDetailType == nSaveDetailTapNum + 1
                )
        );
        m_Scroll.Value = 0;
        m_Scroll.init(EquipTableList.Count, make_EquipGuideBookObject, set_EquipGuideBookObject);
    }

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
        icon.Node.SetActive(dataIndex < EquipTableList.Count);
        if (dataIndex >= EquipTableList.Count)
            return;
        var row = EquipTableList[dataIndex];
        icon.Node.Name = $"Gear{row.tableID}";
        icon.set_IconData(new ItemData(row), EquipGuideBookInfo);
        icon.Set_MaskObj(!UserMain.instance.CheckGuideTableID(ItemType.Equip, row.tableID));
        icon.Node.LocalPosition = m_Scroll.get_ListItemPos(dataIndex);
    }

    void EquipGuideBookInfo(ItemIconObj icon)
    {
        if (icon.itemData is { } item)
            EquipGuideBookInfo(item.itemID);
    }

    public void EquipGuideBookInfo(int itemId)
    {
        Set_WindowBackActive(true);
        if (m_InfoWindow == null)
        {
            m_InfoWindow = makeEquipGuideBookInfoWindow(m_WindowBack, WindowPos);
            m_InfoWindow.Set_CloseDel(Set_WindowBackActive, EquipAcquisitionPos);
        }
        m_InfoWindow.Node.SetActive(true);
        m_InfoWindow.Init(itemId, false);
    }

    public void EquipAcquisitionPos(int itemId)
    {
        if (m_InfoWindow != null)
            m_InfoWindow.Node.SetActive(false);
        if (m_PosWindow == null)
        {
            m_PosWindow = makeAcquisitionPosWindow(m_WindowBack, SourcesPos);
            m_PosWindow.Set_CloseDel(AcquisitionPosWindowClose);
        }
        if (TableDataManager.Instance.get_EquipmentTableData(itemId) is { } row)
            m_PosWindow.Set_WindowData(new ItemData(row));
        nSaveItemIdx = itemId;
    }

    /// <summary>The detail window comes back; the item is no longer one to reopen after a battle.</summary>
    void AcquisitionPosWindowClose()
    {
        nSaveItemIdx = 0;
        if (m_InfoWindow != null)
            m_InfoWindow.Node.SetActive(true);
        else
            Set_WindowBackActive(false);
    }

    static EquipGuideBookInfoWindow makeEquipGuideBookInfoWindow(Node parent, Vector3 position)
    {
        var window = Resources.Instantiate<EquipGuideBookInfoWindow>(EquipGuideBookInfoWindow.Path, parent);
        window.Node.LocalPosition = position;
        return window;
    }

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

    public override bool Check_BackKeyEvent()
    {
        if (m_PosWindow != null)
        {
            m_PosWindow.TouchClose();
            return false;
        }
        if (m_InfoWindow != null)
        {
            m_InfoWindow.TouchClose();
            return false;
        }
        return true;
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
