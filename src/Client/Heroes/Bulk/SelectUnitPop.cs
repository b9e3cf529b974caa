namespace Vantorel.Client.Heroes.Bulk;

/// <summary>
/// The heroes a bulk step starts from: in <see cref="SelectUnitPopType.LvUp"/> the caller's slots (empty ones null), in
/// <see cref="SelectUnitPopType.Evol"/> the heroes chosen already and those registered as materials, which are never offered.
/// </summary>
public sealed record SelectUnitArgs(
    SelectUnitPopType Mode,
    IReadOnlyList<UnitData?> Chosen,
    IReadOnlyList<UnitData>? Registered = null
) : PopupArgs;

/// <summary>What Yes hands back: the heroes in the order they were chosen and, for a level-up, the items that raise them all.</summary>
public sealed record SelectUnitAnswer(OrderedDictionary<int, int> Items, IReadOnlyList<UnitData> Heroes);

/// <summary>
/// Picks up to ten heroes for a bulk level-up or evolution. For a level-up every pick must be coverable, together with
/// the others, by the experience items held: a hero they cannot take to its cap is refused.
/// </summary>
public sealed partial class SelectUnitPop : PopupControl, IOpenedWith<SelectUnitArgs>
{
    public const int MostHeroes = 10;

    static readonly SortType[] m_SortType = [SortType.Power, SortType.Lv, SortType.Evol, SortType.Grade];

    readonly List<UnitData> m_SelectIdxList = [];
    readonly List<UnitData> m_UnitDataList = [];
    readonly List<UnitListIcon2> m_UnitIconList = [];
    readonly List<UnitData> RegisterMatUnitList = [];
    readonly HeroFilterData m_FilterData = new(useLevel: true);
    FilterBtnObj? m_FilterBtnObj;
    int m_nSelectSortNum;
    int m_OrderType = 1;

    public SelectUnitPopType SelectPoptype { get; private set; }

    /// <summary>The experience of every experience item held, as it was when the popup opened.</summary>
    public long ItemMexExp { get; private set; }

    public OrderedDictionary<int, int> DicNeedEpbItemNum { get; private set; } = [];

    /// <summary>The heroes chosen, in the order they were chosen.</summary>
    public IReadOnlyList<UnitData> Selection => m_SelectIdxList;

    /// <summary>The heroes offered, in the order shown.</summary>
    public IReadOnlyList<UnitData> Candidates => m_UnitDataList;

    public void Open(SelectUnitArgs args)
    {
        m_SortBtnText.Text = TextData.SortType[m_SortType[m_nSelectSortNum]];
        m_LvSortBtnText.Text = TextData.SortType[SortType.Lv];
        SelectPoptype = args.Mode;
        m_TitleText.Text =
            SelectPoptype == SelectUnitPopType.Evol ? Texts.UnitUI.BulkEvolution : Texts.UnitUI.BulkLevelUp;
        m_SelectIdxList.AddRange(args.Chosen.OfType<UnitData>().Distinct().Take(MostHeroes));
        if (SelectPoptype == SelectUnitPopType.Evol)
            RegisterMatUnitList.AddRange(args.Registered ?? []);
        set_SelectUnitCountText();
        m_NoBtn.Caption.Text = Texts.UnitUI.Cancel;
        m_YesBtn.Caption.Text = Texts.Gloval.CallFriend;
        m_autoSelectBtnText.Text = Texts.UnitUI.AutoSelect;
        m_FilterBtnObj = UIManager.instance.make_FilterBtnObj(m_FilterBtnTr);
        m_FilterBtnObj.init(m_FilterData, Load_UnitInfo);
        m_SortBtn.Node.SetActive(SelectPoptype == SelectUnitPopType.Evol);
        m_LvSortBtn.Node.SetActive(SelectPoptype == SelectUnitPopType.LvUp);
        UnitInfoManager.instance.LoadExpItemList();
        ItemMexExp = UnitInfoManager.instance.CalcItemMaxExp();
        Load_UnitInfo();
    }

    public override void TouchYesButton()
    {
        List<UnitData> chosen = [.. m_SelectIdxList];
        Answer(SoundIndex.FX_Button, PopResult.Yes, new SelectUnitAnswer(new(DicNeedEpbItemNum), chosen));
    }

    public override void Release()
    {
        foreach (var icon in m_UnitIconList)
            icon.Release();
        base.Release();
    }

    /// <summary>Whether a hero may be picked at all, before the filter.</summary>
    public static bool IsCandidate(UnitData hero, SelectUnitPopType mode, IReadOnlyCollection<UnitData> registered) =>
        hero.evolutionNum <= DefineClass.UNIT_TRANS_EVOLUTION
        && hero.unitTableData.monGroupType == MonGroupType.Normal
        && (mode == SelectUnitPopType.LvUp ? !hero.isMaxLevel : hero.evolEnable && !registered.Contains(hero));

    void Load_UnitInfo()
    {
        m_UnitDataList.Clear();
        foreach (var hero in UserMain.instance.Heroes)
            if (IsCandidate(hero, SelectPoptype, RegisterMatUnitList) && m_FilterData.check_Unit(hero))
                m_UnitDataList.Add(hero);
        if (SelectPoptype == SelectUnitPopType.Evol)
            m_UnitDataList.Sort(
                new UnitListIconCompare(m_SortType[m_nSelectSortNum], newFirst: false, partyFirst: true)
            );
        else
            m_UnitDataList.Sort(new BundleLvupCompare(m_OrderType == 1 ? 1 : -1));
        m_EmptyText.Node.SetActive(m_UnitDataList.Count == 0);
        m_Scroll.init(m_UnitDataList.Count, make_UnitIconObj, set_UnitIconObj);
    }

    void make_UnitIconObj(int count) =>
        UIManager.instance.GrowUnitListIcons(m_UnitIconList, m_Scroll.Content, count, TouchUnitIconDel);

    void set_UnitIconObj(int iconIndex, int listIndex)
    {
        if (m_UnitIconList[iconIndex].ShowLine(m_UnitDataList, listIndex, "Hero", m_Scroll) is { } hero)
            m_UnitIconList[iconIndex].set_CheckObj(m_SelectIdxList.Contains(hero));
    }

    void TouchUnitIconDel(UnitListIcon2 icon)
    {
        if (icon.unitData is not { } hero)
            return;
        if (!m_SelectIdxList.Remove(hero))
        {
            if (m_SelectIdxList.Count >= MostHeroes)
            {
                PopUpManager.instance.addTimePopDialog(Texts.UnitUI.TenAtMost);
                return;
            }
            m_SelectIdxList.Add(hero);
        }
        if (SelectPoptype == SelectUnitPopType.LvUp && !LvupFuntion() && m_SelectIdxList.Remove(hero))
            PopUpManager.instance.addTimePopDialog(Texts.UnitUI.TonicsFallShort);
        set_SelectUnitCountText();
        icon.set_CheckObj(m_SelectIdxList.Contains(hero));
    }

    /// <summary>Whether the items held cover every chosen hero's way to its cap; when they do, they become the choice.</summary>
    bool LvupFuntion()
    {
        var need = m_SelectIdxList.Sum(hero => (long)UnitInfoManager.CalcExp(hero));
        if (ItemMexExp < need)
            return false;
        DicNeedEpbItemNum = UnitInfoManager.instance.AutoLvUp((int)need);
        return true;
    }

    /// <summary>Picks afresh among the cards made for the grid, as they stand, until ten or the first refusal.</summary>
    void TouchAutoSelectBtn()
    {
        m_SelectIdxList.Clear();
        var refused = false;
        foreach (var icon in m_UnitIconList)
        {
            if (!icon.Node.IsActiveSelf || icon.unitData is not { } hero)
                continue;
            if (
                m_SelectIdxList.Count < MostHeroes
                && !refused
                && m_FilterData.check_Unit(hero)
                && !m_SelectIdxList.Contains(hero)
            )
            {
                m_SelectIdxList.Add(hero);
                if (SelectPoptype == SelectUnitPopType.LvUp && !LvupFuntion())
                {
                    m_SelectIdxList.Remove(hero);
                    refused = true;
                }
            }
            icon.set_CheckObj(m_SelectIdxList.Contains(hero));
        }
        set_SelectUnitCountText();
    }

    void set_SelectUnitCountText()
    {
        var label =
            SelectPoptype == SelectUnitPopType.Evol ? Texts.UnitUI.HeroesToEvolveList : Texts.UnitUI.HeroesToLevel;
        m_SelectUnitCountText.Text = $"{label} ({m_SelectIdxList.Count}/{MostHeroes})";
    }

    void TouchSortBtn()
    {
        m_nSelectSortNum = (m_nSelectSortNum + 1) % m_SortType.Length;
        m_SortBtnText.Text = TextData.SortType[m_SortType[m_nSelectSortNum]];
        Load_UnitInfo();
    }

    void TouchLvSortBtn()
    {
        m_OrderType = m_OrderType == 1 ? 0 : 1;
        m_ArrowImg.LocalRotation = m_OrderType == 1 ? Quaternion.Identity : DefineClass.RotateReverse;
        Load_UnitInfo();
    }

    [Sample]
    static SelectUnitArgs Sample() => new(SelectUnitPopType.LvUp, []);
}
