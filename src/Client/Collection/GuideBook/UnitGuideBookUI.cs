namespace Vantorel.Client.Collection.GuideBook;

/// <summary>
/// The hero page: every hero of the chosen element, a band per attack type and one for material heroes, dimmed until
/// the player has had the hero. An element tab is marked while one of its heroes has a reward waiting.
/// </summary>
public sealed class UnitGuideBookUI : GuideBookDetailUI
{
    internal const int Elements = 5;
    const int RewardWaiting = 1;

    UIBtn[] m_ElementBtn;
    RPGTextMesh[] m_ElementText;
    Node[] m_ElementRwdNew;
    Node AllUnitListTr;
    ScrollArea ScrollArea;

    readonly List<UnitGuideBookObj> UnitGuideBookObjList = [];
    readonly Dictionary<AttackType, List<UnitTableData>> ALLUnitDic = [];

    public IReadOnlyList<UnitGuideBookObj> Rows => UnitGuideBookObjList;

    public static UnitGuideBookUI Make()
    {
        var page = new UnitGuideBookUI();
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
        Release();
        foreach (var mark in m_ElementRwdNew)
            mark.SetActive(false);

        var element = (Element)(nSaveTapNum + 1);
        var met = new List<AttackType>();
        foreach (var hero in TableDataManager.Instance.DicUnitTable.Values)
        {
            if (hero.monGroupType is not (MonGroupType.Normal or MonGroupType.MatUnit))
                continue;
            if (UserMain.instance.CheckGiveGuideRwdTableID(ItemType.Mon, hero.tableID) == RewardWaiting)
                m_ElementRwdNew[Math.Clamp((int)hero.elementType - 1, 0, Elements - 1)].SetActive(true);
            if (hero.elementType != element)
                continue;
            var group = hero.monGroupType == MonGroupType.MatUnit ? AttackType.Mat : hero.attackType;
            if (!ALLUnitDic.TryGetValue(group, out var heroes))
            {
                ALLUnitDic[group] = heroes = [];
                met.Add(group);
            }
            heroes.Add(hero);
        }

        foreach (var group in BandOrder(met))
        {
            var row = makeGuideBookObj(AllUnitListTr, Vector3.Zero);
            row.Set_Data(group, ALLUnitDic[group], dedicated: false);
            UnitGuideBookObjList.Add(row);
        }
        StackRows(ScrollArea, UnitGuideBookObjList);
    }

    /// <summary>
    /// The attack types met, ascending, each band with its own heroes; the material band keeps the place where its
    /// first hero came in table order. An element that lacks an attack type simply has no band for it.
    /// </summary>
    public static List<AttackType> BandOrder(IReadOnlyList<AttackType> met)
    {
        var attacks = met.Where(group => group != AttackType.Mat).Order().ToList();
        int material = met.ToList().IndexOf(AttackType.Mat);
        if (material >= 0)
            attacks.Insert(material, AttackType.Mat);
        return attacks;
    }

    public override void Refresh()
    {
        var mark = m_ElementRwdNew[nSaveTapNum];
        if (!mark.IsActiveSelf)
            return;
        mark.SetActive(
            ALLUnitDic.Values.Any(heroes =>
                heroes.Any(hero =>
                    UserMain.instance.CheckGiveGuideRwdTableID(ItemType.Mon, hero.tableID) == RewardWaiting
                )
            )
        );
    }

    public override void Release()
    {
        ALLUnitDic.Clear();
        ReleaseRows(UnitGuideBookObjList);
    }

    Node Layout() =>
        ElementPage(out m_ElementBtn, out m_ElementText, out m_ElementRwdNew, out ScrollArea, out AllUnitListTr, out _);

    /// <summary>Element tabs over a scroll of bands; the dedicated equipment page looks the same.</summary>
    internal static Node ElementPage(
        out UIBtn[] tabs,
        out RPGTextMesh[] captions,
        out Node[] marks,
        out ScrollArea scroll,
        out Node rows,
        out Node panel,
        params Piece[] over
    )
    {
        var made = new Node[Elements];
        var row = Kit.Row(
            gap: Theme.Gap,
            Kit.Each(
                out tabs,
                Elements,
                i =>
                    Kit.Button("", 160, Theme.Target, Skin.SubTabOff)
                        .Named($"Element{i + 1}")
                        .Holding(made[i] = Kit.NewMark())
            )
        );
        marks = made;
        captions = [.. tabs.Select(tab => tab.Caption)];
        scroll = Kit.Scroll(
            (GuideBookUI.PageWidth - Theme.Gap, GuideBookUI.PageHeight - Theme.Target - 3 * Theme.Margin)
        );
        rows = scroll.Content;
        return Kit.Box(
            (GuideBookUI.PageWidth, GuideBookUI.PageHeight),
            [
                panel = Kit.Panel(
                    (GuideBookUI.PageWidth, GuideBookUI.PageHeight),
                    row.Anchor(Edge.Top, y: Theme.Margin),
                    scroll.Node.Anchor(Edge.Bottom, y: Theme.Margin / 2)
                ),
                .. over,
            ]
        );
    }
}
