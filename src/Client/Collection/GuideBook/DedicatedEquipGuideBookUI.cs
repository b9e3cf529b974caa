/*
 * Picking an element rebuilds the page: Init and the tab buttons both go through TouchElementTap,
 * which records the tab and lets Load_UnitData drop the old rows, sort the heroes by attack type
 * and stack one row per band. The first load scans the unit table and caches the heroes that
 * qualify; later loads read the cache until Release empties it. A row calls
 * DedicatedEquipGuideBookInfo to show the detail window over the mask, and Check_BackKeyEvent
 * takes that window down again.
 */
namespace Vantorel.Client.Collection.GuideBook;

/// <summary>
/// The dedicated equipment page: for the chosen element, every hero that has a piece of its own, a band per attack
/// type, each shown by that piece. A piece opens its window with its options and skill by level.
/// </summary>
public sealed class DedicatedEquipGuideBookUI : WindowedGuideBookPage
{
    /// <summary>
    /// The order here is the order of the rows from top to bottom. A hero whose attack type is not
    /// listed gets no list in ALLUnitDic and is left out.
    /// </summary>
    static readonly AttackType[] Bands =
    [
        AttackType.Tanker,
        AttackType.DealTanker,
        AttackType.Thief,
        AttackType.Archer,
        AttackType.Wizard,
        AttackType.Healer,
    ];

    UIBtn[] m_ElementBtn;
    RPGTextMesh[] m_ElementText;
    Node AllUnitListTr;
    ScrollArea ScrollArea;
    DedicatedEquipGuideBookInfoWindow? m_pInfoWindow;

    readonly List<UnitGuideBookObj> UnitGuideBookObjList = [];
    readonly Dictionary<AttackType, List<UnitTableData>> ALLUnitDic = [];
    readonly Dictionary<int, UnitTableData> m_pDedicatedEquipUnitDic = [];

    public IReadOnlyList<UnitGuideBookObj> Rows => UnitGuideBookObjList;
    public DedicatedEquipGuideBookInfoWindow? InfoWindow => m_pInfoWindow;

    public static DedicatedEquipGuideBookUI Make()
    {
        var page = new DedicatedEquipGuideBookUI();
        var node = page.Layout().Add(page);
        NameElementTabs(page.m_ElementBtn, page.m_ElementText, page.TouchElementTap);
        return node;
    }

    public override void Init() => TouchElementTap(nSaveTapNum);

    public void TouchElementTap(int tab)
    {
        ChooseTab(m_ElementBtn, tab);
        Load_UnitData();
    }

    void Load_UnitData()
    {
        ReleaseGuideBookObj();
        foreach (var band in Bands)
            ALLUnitDic[band] = [];
        // Read once before the loop, because the loop itself fills this dictionary and the answer
        // must hold for the whole pass.
        bool fromTable = m_pDedicatedEquipUnitDic.Count == 0;
        IEnumerable<UnitTableData> source = fromTable
            ? TableDataManager.Instance.DicUnitTable.Values
            : m_pDedicatedEquipUnitDic.Values;
        // Tabs count from 0 and the elements shown from 1, so tab 2 selects the element with value
        // 3.
        var element = (Element)(nSaveTapNum + 1);
        foreach (var hero in source.ToList())
        {
            if (!hero.haveDedicatedEquip)
                continue;
            // Cached ahead of the element test, so the first load gathers the heroes of all
            // elements and a later tab finds its own there.
            if (fromTable)
                m_pDedicatedEquipUnitDic[hero.tableID] = hero;
            if (hero.elementType == element && ALLUnitDic.TryGetValue(hero.attackType, out var heroes))
                heroes.Add(hero);
        }
        // A band without heroes still gets its row, with an empty list.
        foreach (var band in Bands)
        {
            var row = makeGuideBookObj(AllUnitListTr, Vector3.Zero);
            row.Set_Data(band, ALLUnitDic[band], dedicated: true);
            row.makeItemInfoDel = DedicatedEquipGuideBookInfo;
            UnitGuideBookObjList.Add(row);
        }
        StackRows(ScrollArea, UnitGuideBookObjList);
    }

    /// <summary>
    /// Leaves the hero cache alone, so that changing the tab does not scan the table again; only
    /// Release clears it.
    /// </summary>
    void ReleaseGuideBookObj()
    {
        ALLUnitDic.Clear();
        ReleaseRows(UnitGuideBookObjList);
    }

    public override void Release()
    {
        m_pDedicatedEquipUnitDic.Clear();
        ReleaseGuideBookObj();
    }

    public void DedicatedEquipGuideBookInfo(int id)
    {
        Set_WindowBackActive(true);
        if (m_pInfoWindow == null)
        {
            m_pInfoWindow = Resources.Instantiate<DedicatedEquipGuideBookInfoWindow>(
                DedicatedEquipGuideBookInfoWindow.Path,
                m_WindowBack
            );
            m_pInfoWindow.Node.LocalPosition = WindowPos;
            m_pInfoWindow.Node.LocalScale = Vector3.One;
        }
        // Runs for a window that is already open too, which refills it with the new piece instead
        // of making a second one.
        m_pInfoWindow.Init(TableDataManager.Instance.getDedicatedEquipTableData(id), Set_WindowBackActive);
    }

    public override bool Check_BackKeyEvent()
    {
        if (m_pInfoWindow == null)
            return true;
        Set_WindowBackActive(false);
        m_pInfoWindow.Release();
        m_pInfoWindow = null;
        return false;
    }

    Node Layout()
    {
        m_WindowBack = WindowMask();
        return UnitGuideBookUI.ElementPage(
            out m_ElementBtn,
            out m_ElementText,
            out _,
            out ScrollArea,
            out AllUnitListTr,
            out m_Panel,
            m_WindowBack
        );
    }
}
