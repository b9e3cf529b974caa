/*
 * Lists the runes of the chosen type as one UnitGuideBookObj row per grade. A tab touch goes
 * through ChooseTab to Load_RuneData, which drops the old rows, groups the runes by grade and
 * builds new rows. A touched icon comes back through the row's makeItemInfoDel to ShowDetail in
 * the base class, and that window's button leads to ShowSources.
 */
namespace Vantorel.Client.Collection.GuideBook;

/// <summary>
/// The rune page: every rune of one rune type, a band per grade, dimmed until the player has had it. A rune opens its
/// detail window, and from there the places that give it.
/// </summary>
public sealed class RuneGuideBookUI : SourcedGuideBookPage<RuneGuideBookInfoWindow>
{
    const int Types = 4;

    UIBtn[] m_RuneTypeBtn;
    RPGTextMesh[] m_RuneTypeText;
    Node AllRuneListTr;
    ScrollArea ScrollArea;
    RPGTextMesh m_EmptyText;

    readonly List<UnitGuideBookObj> RuneGuideBookObjList = [];
    /// <summary>
    /// Keyed by grade and sorted, so the bands are created from grade 1 upwards. It is refilled on
    /// each load.
    /// </summary>
    readonly SortedDictionary<int, List<RuneTableData>> AllRuneDic = [];

    public IReadOnlyList<UnitGuideBookObj> Rows => RuneGuideBookObjList;

    public static RuneGuideBookUI Make()
    {
        var page = new RuneGuideBookUI();
        var node = page.Layout().Add(page);
        // Tabs count from 0 but the captions are read from entry 1, so tab 0 shows RuneType[1].
        foreach (var (index, tab) in page.m_RuneTypeBtn.Index())
        {
            page.m_RuneTypeText[index].Text = TextData.RuneType[index + 1];
            tab.set_Btn(() => page.TouchRuneTypeTap(index));
        }
        return node;
    }

    /// <summary>As on the equipment page, the windows come back only for a saved where-to-obtain item.</summary>
    public override void Init()
    {
        // The rows are rebuilt first, for the saved tab, and only then are the windows put back.
        TouchRuneTypeTap(nSaveTapNum);
        RestoreWindows();
    }

    public void TouchRuneTypeTap(int tab)
    {
        ChooseTab(m_RuneTypeBtn, tab);
        Load_RuneData();
    }

    void Load_RuneData()
    {
        // Without this, a second load would add its runes to the old grade lists and its rows
        // below the old ones.
        Release();
        foreach (var rune in TableDataManager.Instance.DicRuneTable.Values)
        {
            // Rune types are matched one above the tab number: saved tab 2 keeps runes whose type
            // is 3.
            if ((int)rune.runeType != nSaveTapNum + 1)
                continue;
            // A rune has one table row for all its grades, so it joins each grade's list. The row
            // later forms the item id as tableID + grade, which makes grade 3 of a rune tableID +
            // 3.
            for (int grade = 1; grade <= (int)DefineClass.MaxRuneGrade; grade++)
            {
                if (!AllRuneDic.TryGetValue(grade, out var list))
                    AllRuneDic[grade] = list = [];
                list.Add(rune);
            }
        }
        foreach (var (grade, runes) in AllRuneDic)
        {
            // The zero position is provisional. Set_Data counts the icon lines that BackSize is
            // computed from, so StackRows runs only once the rows are filled.
            var row = makeGuideBookObj(AllRuneListTr, Vector3.Zero);
            row.Set_Data(runes, grade);
            // This may follow Set_Data because the row reads the delegate when an icon is touched,
            // not when it is made.
            row.makeItemInfoDel = RuneGuideBookInfo;
            RuneGuideBookObjList.Add(row);
        }
        m_EmptyText.Node.SetActive(RuneGuideBookObjList.Count == 0);
        StackRows(ScrollArea, RuneGuideBookObjList);
    }

    public void RuneGuideBookInfo(int itemId) => ShowDetail(itemId);

    public void RuneAcquisitionPos(int itemId) => ShowSources(itemId);

    protected override string DetailPath => RuneGuideBookInfoWindow.Path;

    protected override void FillDetail(RuneGuideBookInfoWindow window, int itemId) => window.Init(itemId);

    protected override ItemData? SourcedItem(int itemId) => RuneItem(itemId);

    /// <summary>
    /// Runs before each load, and also when GuideBookUI leaves the page or closes. Open windows are
    /// not handled here.
    /// </summary>
    public override void Release()
    {
        AllRuneDic.Clear();
        ReleaseRows(RuneGuideBookObjList);
    }

    Node Layout()
    {
        var tabs = Kit.Row(
            gap: Theme.Gap,
            Kit.Each(
                out m_RuneTypeBtn,
                Types,
                i => Kit.Button("", 200, Theme.Target, Skin.SubTabOff).Named($"RuneType{i + 1}")
            )
        );
        // The captions are taken from the buttons in order, so one index serves both arrays in
        // Make.
        m_RuneTypeText = [.. m_RuneTypeBtn.Select(tab => tab.Caption)];
        ScrollArea = Kit.Scroll(
            (GuideBookUI.PageWidth - Theme.Gap, GuideBookUI.PageHeight - Theme.Target - 3 * Theme.Margin)
        );
        AllRuneListTr = ScrollArea.Content;
        // ShowDetail and ShowSources put their windows under this node.
        m_WindowBack = WindowMask();
        return Kit.Box(
            (GuideBookUI.PageWidth, GuideBookUI.PageHeight),
            m_Panel = Kit.Panel(
                (GuideBookUI.PageWidth, GuideBookUI.PageHeight),
                tabs.Anchor(Edge.Top, y: Theme.Margin),
                ScrollArea.Node.Anchor(Edge.Bottom, y: Theme.Margin / 2),
                (m_EmptyText = Kit.Empty(Texts.GuideBookUI.NoRunes, Icons.Book)).Hidden()
            ),
            m_WindowBack
        );
    }
}
