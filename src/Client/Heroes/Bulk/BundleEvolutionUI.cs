/*
 * Keeps a fixed set of evolution lines on the left and, for the selected main, the heroes it may
 * take on the right. Touching an empty line opens the hero picker, touching a filled one selects
 * its main and reloads the materials, and touching a material adds or removes it. After lines
 * change, the button locks, the cost and the visible rows have to be refreshed. The evolve button
 * sends the complete lines after a question and a gold check; the reply opens the result popup,
 * whose answer empties the lines again.
 */
namespace Vantorel.Client.Heroes.Bulk;

/// <summary>
/// Evolves up to ten heroes in one request: the player picks the mains, gives each its materials by hand or
/// automatically, and every main whose materials are complete evolves.
/// </summary>
public sealed partial class BundleEvolutionUI : InnerUIBase
{
    /// <summary>
    /// Tied to the picker's own limit, so each hero it can return has a line to go to.
    /// </summary>
    public const int Entries = SelectUnitPop.MostHeroes;
    const float AutoStepSeconds = 0.5f;
    const string SortOn = "CommonBtn_17";
    const string SortOff = "CommonBtn_17_1";

    /// <summary>
    /// Holds exactly Entries lines once set_FirstList has run; an unused line has main index 0.
    /// Filled lines stay together at the top, which the row binding and the automatic filling count
    /// on.
    /// </summary>
    readonly List<UnitEvolListData> m_EvolDataList = [];
    readonly List<UnitEvolListItem> m_UnitEvolItemList = [];
    readonly List<UnitData> m_MatUnitDataList = [];
    readonly List<UnitListIcon2> m_MatUnitIconList = [];
    readonly HeroFilterData m_FilterData = new(useLevel: true);
    /// <summary>
    /// One order for each sort button, so switching to the other button and back keeps both.
    /// </summary>
    readonly OrderType[] m_OrderType = new OrderType[2];
    SortType m_SortType = SortType.Power;
    /// <summary>
    /// Index of the active sort button, which also picks the order used from m_OrderType. Unlike
    /// the orders, it is not reset by init.
    /// </summary>
    int SaveSortNum;
    int m_nEventUnitEvolPer;
    FilterBtnObj? m_FilterBtnObj;

    /// <summary>
    /// The main whose possible materials are listed on the right; null leaves that list empty. The
    /// isSelect flag of its line is a separate mark, so code that changes the selection has to set
    /// both.
    /// </summary>
    public UnitData? m_pSelectMainUnit { get; private set; }

    public long Cost { get; private set; }

    public int m_EvolCount { get; private set; }

    public IReadOnlyList<UnitEvolListData> Lines => m_EvolDataList;

    public IReadOnlyList<UnitData> Materials => m_MatUnitDataList;

    public override void init()
    {
        base.init();
        m_CostValue.Text = TextData.ZeroText;
        // Click handlers are added once only, since init may run again and a second subscription
        // would run each handler twice per press. The steps after this block are repeated at each
        // init.
        if (!m_bInit)
        {
            m_bInit = true;
            m_AutoMatSettingBtn.Caption.Text = Texts.UnitUI.AutoFill;
            m_AutoMatSettingBtn.Click += TouchAutoBtn;
            m_EvolBtn.Caption.Text = Texts.UnitUI.Evolve;
            m_EvolBtn.Click += TouchEvolBtn;
            m_FilterBtnObj = UIManager.instance.make_FilterBtnObj(m_FilterBtnTr);
            m_SortBtn[0].Click += () => SortTypeChange(0);
            m_SortBtn[1].Click += () => SortTypeChange(1);
            m_SortBtn.ShowSelected(SaveSortNum, SortOn, SortOff);
        }
        m_FilterBtnObj!.init(m_FilterData, Load_MatUnitList);
        m_SortBtn[0].Caption.Text = TextData.SortType[SortType.Power];
        m_SortBtn[1].Caption.Text = TextData.SortType[SortType.Lv];
        m_EmptyText.Text = Texts.Gloval.None;
        m_OrderType[0] = m_OrderType[1] = OrderType.Descending;
        // The arrows show the order the list is sorted in: down for the descending order the list starts in.
        foreach (var (button, arrow) in m_SortArrow.Index())
            arrow.LocalRotation = ArrowFor(m_OrderType[button]);
        // Read before CalcCostValue below, which takes the discount from this field.
        m_nEventUnitEvolPer = EventManager.instance.get_EventBuffData(BuffEventType.UnitEvSale);
        m_EventBadge.SetActive(m_nEventUnitEvolPer > 0);
        m_EventText.Text = $"{EventDiscount.Percent(m_nEventUnitEvolPer)}%";
        set_FirstList();
        CalcCostValue();
    }

    /// <summary>
    /// The row and icon lists are cleared along with their nodes, because the make callbacks only
    /// add what is missing and would otherwise count destroyed objects as ready for use.
    /// </summary>
    public override void Release()
    {
        base.Release();
        m_EvolDataList.Clear();
        m_pSelectMainUnit = null;
        foreach (var row in m_UnitEvolItemList)
        {
            row.Release();
            Destroy(row.Node);
        }
        m_UnitEvolItemList.Clear();
        foreach (var icon in m_MatUnitIconList)
        {
            icon.Release();
            Destroy(icon.Node);
        }
        m_MatUnitIconList.Clear();
    }

    void set_FirstList()
    {
        ResetSelectableMatList();
        m_EvolDataList.Clear();
        // The full number of lines is made even though all are empty, as set_EvolUnitItemObj reads
        // the list at each index below Entries.
        for (var i = 0; i < Entries; i++)
            m_EvolDataList.Add(new UnitEvolListData());
        ShowButtons();
        m_UnitEvolScroll.init(Entries, make_EvolUnitItemObj, set_EvolUnitItemObj);
    }

    void ResetSelectableMatList()
    {
        m_pSelectMainUnit = null;
        Load_MatUnitList();
    }

    /// <summary>The total gold, less the discount in per mille.</summary>
    void CalcCostValue()
    {
        Cost = EventDiscount.Apply(m_EvolDataList.Sum(entry => entry.EvolCost), m_nEventUnitEvolPer);
        m_CostValue.Text = UtilMain.NumAddComma(Cost);
    }

    /// <summary>
    /// Both buttons wear their lock while they cannot act, and say why under the pointer: no hero chosen yet, or none
    /// given all its materials; a press then does nothing.
    /// </summary>
    void ShowButtons()
    {
        var chosen = m_EvolDataList.Any(line => line.m_MainUnitIdx != 0);
        var noHero = EntryLock.UntilChosen(chosen, Texts.UnitUI.ChooseHeroesToEvolve);
        m_AutoMatSettingBtn.SetLocked(noHero);
        // The reasons go in order: with no main chosen both buttons give the same one, and only
        // after that do the materials decide. One complete line is enough to unlock the evolve
        // button.
        m_EvolBtn.SetLocked(
            noHero
                ?? (
                    m_EvolDataList.Any(entry => entry.isEvolSet)
                        ? null
                        : new EntryLock(Texts.UnitUI.GiveEvolveMaterials)
                )
        );
    }

    void make_EvolUnitItemObj(int count)
    {
        while (m_UnitEvolItemList.Count < count)
            m_UnitEvolItemList.Add(create_EvolUnitItemObj());
    }

    UnitEvolListItem create_EvolUnitItemObj()
    {
        var row = UnitEvolListItem.Make(m_UnitEvolScroll.Content);
        row.Node.SetActive(false);
        row.set_TouchDel(TouchListDel, TouchMainIcon, TouchMatIcon);
        return row;
    }

    /// <summary>
    /// The first index is the pooled row object, the second the line it now stands for; the two
    /// differ once the list has scrolled and reuses its rows.
    /// </summary>
    void set_EvolUnitItemObj(int rowIndex, int index)
    {
        var row = m_UnitEvolItemList[rowIndex];
        row.Node.SetActive(index < Entries);
        if (index >= Entries)
            return;
        var entry = m_EvolDataList[index];
        row.Named($"Line{index + 1}").set_ListItem(entry);
        row.set_Select(entry.isSelect);
        row.Node.LocalPosition = m_UnitEvolScroll.get_ListItemPos(index);
    }

    /// <summary>
    /// Rows take their content in set_EvolUnitItemObj, so a changed line shows only after they are
    /// bound again.
    /// </summary>
    void RebindRows() => m_UnitEvolScroll.ResetRecycle(false);

    /// <summary>
    /// A filled line passes its main's index and becomes the selected one. An empty line passes 0,
    /// which opens the picker with the present mains and materials and clears the selection.
    /// </summary>
    void TouchListDel(int heroIdx)
    {
        if (heroIdx != 0)
        {
            m_pSelectMainUnit = UserMain.instance.get_UnitData(heroIdx);
            Load_MatUnitList();
        }
        else
        {
            List<UnitData> mains = [],
                materials = [];
            foreach (var entry in m_EvolDataList)
            {
                if (UserMain.instance.get_UnitData(entry.m_MainUnitIdx) is { } main)
                    mains.Add(main);
                // Indexes for which no hero is found are dropped, so the picker gets real heroes
                // only.
                materials.AddRange(entry.m_MatUnitIdxList.Select(UserMain.instance.get_UnitData).OfType<UnitData>());
            }
            PopUpManager.instance.addPopDialog(
                PopUpUI.SelectUnitPop,
                new SelectUnitArgs(SelectUnitPopType.Evol, mains, materials) { Answered = AddEvolListPopDel }
            );
            ResetSelectableMatList();
        }
        ListSelect(heroIdx);
    }

    void AddEvolListPopDel(PopResult result, object? answer)
    {
        if (result != PopResult.Yes || answer is not SelectUnitAnswer chosen)
            return;
        // Each line is written again, not just the new ones: with three heroes chosen, the first
        // three lines get them and the rest are given null. An answer other than Yes has already
        // returned and leaves the lines as they were.
        for (var i = 0; i < Entries; i++)
            m_EvolDataList[i].set_MainUnit(i < chosen.Heroes.Count ? chosen.Heroes[i] : null);
        check_Evolset();
        CalcCostValue();
        RebindRows();
    }

    void ListSelect(int heroIdx)
    {
        // The test for 0 matters because empty lines have main index 0 too; without it, clearing
        // the selection would mark them all.
        foreach (var entry in m_EvolDataList)
            entry.isSelect = heroIdx != 0 && entry.m_MainUnitIdx == heroIdx;
        RebindRows();
    }

    UnitEvolListData? SelectedEntry => m_EvolDataList.FirstOrDefault(entry => entry.isSelect);

    void TouchMainIcon()
    {
        if (SelectedEntry is not { } entry)
            return;
        // Taking the line out moves the ones below it up, and the blank line added at the end
        // keeps the count at Entries.
        m_EvolDataList.Remove(entry);
        m_EvolDataList.Add(new UnitEvolListData());
        check_Evolset();
        CalcCostValue();
        RebindRows();
        ResetSelectableMatList();
    }

    void TouchMatIcon(int heroIdx)
    {
        SelectedEntry?.RemoveMatUnitIdx(heroIdx);
        check_Evolset();
        CalcCostValue();
        RebindRows();
        // Rebinding is enough here: heroes held by the selected line stay in the material list, so
        // only their marks change.
        m_MatScroll.ResetRecycle(false);
    }

    /// <summary>Whether a hero is a main, or a material of a line, other than the selected main's own in list mode.</summary>
    bool CheckRegisterMatUnit(UnitData hero, bool listMode)
    {
        // Suppose the selected main holds hero B. In list mode its line is skipped, so B does not
        // count as taken and stays in the list; otherwise B counts as taken, which is how its icon
        // gets marked.
        var own = m_pSelectMainUnit?.idx ?? 0;
        foreach (var entry in m_EvolDataList)
        {
            if (listMode && own != 0 && entry.m_MainUnitIdx == own)
                continue;
            if (entry.m_MainUnitIdx == hero.idx || entry.check_RegisterMatUnit(hero.idx))
                return true;
        }
        return false;
    }

    /// <summary>
    /// Shared by the list for choosing by hand and the automatic filling, so a change here affects
    /// both.
    /// </summary>
    static bool IsMaterialKind(UnitData hero) =>
        hero.unitTableData.monGroupType == MonGroupType.Normal
        || (hero.unitTableData.monGroupType == MonGroupType.MatUnit && hero.unitTableData.heroType == HeroType.ADHero);

    /// <summary>
    /// Rebuilds the right side from the player's heroes: those of a fitting kind, with the main's
    /// evolution number, that pass the filter and are not taken by another line. Run it again when
    /// the selected main, the filter or the sorting changes.
    /// </summary>
    void Load_MatUnitList()
    {
        m_MatUnitDataList.Clear();
        if (m_pSelectMainUnit is { } main)
        {
            List<UnitData> unavailable = [];
            var user = UserMain.instance;
            foreach (var hero in user.Heroes)
            {
                if (
                    !IsMaterialKind(hero)
                    || hero.idx == main.idx
                    || hero.evolutionNum != main.evolutionNum
                    || !m_FilterData.check_Unit(hero)
                    || CheckRegisterMatUnit(hero, listMode: true)
                )
                    continue;
                // Unavailable heroes are set aside so that sorting cannot mix them in; they follow
                // the sorted ones in the order the player's heroes come in.
                if (user.isUnavailableUnit(hero.idx))
                    unavailable.Add(hero);
                else
                    m_MatUnitDataList.Add(hero);
            }
            m_EmptyText.Node.SetActive(m_MatUnitDataList.Count == 0);
            m_MatUnitDataList.Sort(new UnitDataCompare(m_SortType, m_OrderType[SaveSortNum]));
            m_MatUnitDataList.AddRange(unavailable);
        }
        else
            m_EmptyText.Node.SetActive(false);
        // Runs without a main as well: the count is then 0, which empties the list.
        m_MatScroll.init(m_MatUnitDataList.Count, make_MatUnitObj, set_MatUnitObj);
    }

    void make_MatUnitObj(int count) =>
        UIManager.instance.GrowUnitListIcons(m_MatUnitIconList, m_MatScroll.Content, count, TouchMatListIcon);

    void set_MatUnitObj(int iconIndex, int listIndex)
    {
        var icon = m_MatUnitIconList[iconIndex];
        if (icon.ShowLine(m_MatUnitDataList, listIndex, "Material", m_MatScroll) is { } hero)
            icon.MarkMaterial(hero, CheckRegisterMatUnit(hero, listMode: false));
    }

    void TouchMatListIcon(UnitListIcon2 icon)
    {
        if (icon.unitData is not { } hero || m_pSelectMainUnit is not { } main)
            return;
        // The line is found by its main, not by its isSelect flag.
        if (m_EvolDataList.LastOrDefault(entry => entry.m_MainUnitIdx == main.idx) is not { } entry)
            return;
        // Works as a toggle: RemoveMatUnitIdx returns false when the line does not hold the hero,
        // and only then is the hero added.
        if (!entry.RemoveMatUnitIdx(hero.idx))
            entry.AddMatUnitIdx(hero.idx);
        check_Evolset();
        CalcCostValue();
        RebindRows();
        m_MatScroll.ResetRecycle(false);
    }

    void SortTypeChange(int button)
    {
        // Pressing the inactive button changes what is sorted by and uses that button's own order;
        // pressing the active one flips its order. From power descending, one press on level sorts
        // by level descending, and a second press makes it ascending.
        if (button != SaveSortNum)
        {
            m_SortBtn.ShowSelected(button, SortOn, SortOff);
            SaveSortNum = button;
            m_SortType = button == 0 ? SortType.Power : SortType.Lv;
        }
        else
        {
            m_OrderType[button] =
                m_OrderType[button] == OrderType.Descending ? OrderType.Ascending : OrderType.Descending;
            m_SortArrow[button].LocalRotation = ArrowFor(m_OrderType[button]);
        }
        Load_MatUnitList();
    }

    static Quaternion ArrowFor(OrderType order) =>
        order == OrderType.Ascending ? Quaternion.Identity : DefineClass.RotateReverse;

    /// <summary>The sort buttons' orders and whether their arrows point down as drawn and turned, for tests.</summary>
    internal (OrderType Order, bool PointsDown)[] SortArrows =>
        [
            .. m_OrderType.Zip(
                m_SortArrow,
                (order, arrow) =>
                    (
                        order,
                        (arrow.Get<Sprite>()!.SpriteName == Icons.ArrowDown)
                            != (arrow.LocalRotation == DefineClass.RotateReverse)
                    )
            ),
        ];

    /// <summary>
    /// Only refreshes the button locks; whether a line is complete is answered by its isEvolSet.
    /// </summary>
    void check_Evolset() => ShowButtons();

    void TouchAutoBtn()
    {
        // The whole choice is worked out before the routine starts, which then only deals it out
        // line by line.
        if (!m_AutoMatSettingBtn.IsLocked)
            StartRoutine(RegisterMatUnitAni(autoRegisterMatData()));
    }

    /// <summary>
    /// Each main in line order takes the best fitting heroes that no other line holds or was given, up to the count of
    /// its step; the filter does not apply.
    /// </summary>
    Dictionary<int, List<UnitData>> autoRegisterMatData()
    {
        var user = UserMain.instance;
        Dictionary<int, List<UnitData>> chosen = [];
        // Each list starts with the materials the line already holds, so they count towards its
        // limit. TryAdd is needed because empty lines share the key 0, and Add would throw on the
        // second one.
        foreach (var entry in m_EvolDataList)
            chosen.TryAdd(
                entry.m_MainUnitIdx,
                [.. entry.m_MatUnitIdxList.Select(user.get_UnitData).OfType<UnitData>()]
            );
        foreach (var entry in m_EvolDataList)
        {
            if (user.get_UnitData(entry.m_MainUnitIdx) is not { } main)
                continue;
            m_pSelectMainUnit = main;
            var candidates = user
                .Heroes.Where(hero =>
                    IsMaterialKind(hero)
                    && hero.idx != main.idx
                    && hero.evolutionNum == main.evolutionNum
                    && !user.isUnavailableUnit(hero.idx)
                    && !ChackAutoRegisterMat(hero, main.idx, chosen)
                )
                .ToList();
            candidates.Sort(EvolMatUnitCompose.Instance);
            // Below UNIT_TRANS_EVOLUTION the limit is the evolution number itself: a main at 3
            // that already holds one material gets up to two more. From that step on it is 5.
            var limit = main.evolutionNum >= DefineClass.UNIT_TRANS_EVOLUTION ? 5 : main.evolutionNum;
            // This is the list inside the dictionary, not a copy, so heroes added here are seen as
            // taken when the next main's candidates are gathered.
            var list = chosen[main.idx];
            foreach (var hero in candidates)
            {
                if (list.Count >= limit)
                    break;
                list.Add(hero);
            }
        }
        return chosen;
    }

    /// <summary>
    /// Rules out a hero that is itself a main, was given to another main in this run, or is already
    /// held by a line. The last test includes the main's own line, which keeps a held hero from
    /// being listed twice.
    /// </summary>
    bool ChackAutoRegisterMat(UnitData hero, int mainIdx, Dictionary<int, List<UnitData>> chosen) =>
        chosen.ContainsKey(hero.idx)
        || chosen.Any(pair => pair.Key != mainIdx && pair.Value.Contains(hero))
        || m_EvolDataList.Any(entry => entry.check_RegisterMatUnit(hero.idx));

    IEnumerator<Wait> RegisterMatUnitAni(Dictionary<int, List<UnitData>> chosen)
    {
        foreach (var entry in m_EvolDataList)
            entry.isSelect = false;
        // Input is taken while the lines fill up and given back in the finally block, so an
        // exception during a step does not leave it taken.
        UIManager.instance.TakeInput(this);
        try
        {
            for (var i = 0; i < Entries; i++)
            {
                var entry = m_EvolDataList[i];
                if (UserMain.instance.get_UnitData(entry.m_MainUnitIdx) is not { } main)
                    continue;
                m_pSelectMainUnit = main;
                // Clearing just the line above keeps a single line marked, because filled lines
                // follow each other without gaps.
                if (i > 0)
                    m_EvolDataList[i - 1].isSelect = false;
                entry.isSelect = true;
                m_UnitEvolScroll.set_SelectListScrollValue(i);
                // The list begins with the heroes the line already held, so those are passed to
                // AddMatUnitIdx again.
                foreach (var hero in chosen.GetValueOrDefault(main.idx) ?? [])
                    entry.AddMatUnitIdx(hero.idx);
                RebindRows();
                Load_MatUnitList();
                yield return Wait.Seconds(AutoStepSeconds);
            }
            // The locks and the cost are brought up to date once, after the last line's wait, not
            // at each step.
            check_Evolset();
            CalcCostValue();
        }
        finally
        {
            UIManager.instance.GiveInput(this);
        }
    }

    void TouchEvolBtn()
    {
        // Incomplete lines are left out: with four mains of which two have all their materials,
        // two lines are sent and the question says two. The lists are gathered before the question
        // and the same ones go to the server on a yes.
        List<List<int>> lines = [.. m_EvolDataList.Where(entry => entry.isEvolSet).Select(entry => entry.EvolInfoList)];
        m_EvolCount = lines.Count;
        if (m_EvolCount == 0)
            return;
        var question = TextData.FormatText(
            TextData.StatInfoText[20],
            Texts.UnitUI.HeroesToEvolve(m_EvolCount),
            Texts.UnitUI.MaterialsGeared
        );
        PopUpManager.instance.Ask(question, () => PopResultDel(lines));
    }

    void PopResultDel(List<List<int>> lines)
    {
        // Gold is checked after the question has been answered; if it falls short, nothing is sent
        // and the lines stay.
        if (!UserMain.instance.checkPlayerPoint(PointType.Gold, Cost))
            return;
        NetManager.instance.send_MonLstCps(lines, MonLstCpsDel);
    }

    void MonLstCpsDel(Reply reply)
    {
        // The reply comes later, when the panel may already be gone.
        if (this == null)
            return;
        // The lines still hold what was sent, since they are emptied only after the result popup
        // is answered. The heroes are looked up again by index to show them as the player has them
        // now.
        List<UnitData> evolved =
        [
            .. m_EvolDataList
                .Where(entry => entry.m_MainUnitIdx != 0 && entry.isEvolSet)
                .Select(entry => UserMain.instance.get_UnitData(entry.m_MainUnitIdx))
                .OfType<UnitData>(),
        ];
        PopUpManager.instance.addPopDialog(
            PopUpUI.BundleEvolResultPop,
            new BundleEvolResultArgs(evolved) { Answered = ResetUiDel }
        );
    }

    void ResetUiDel(PopResult result, object? _)
    {
        if (this == null)
            return;
        // The answer itself is not looked at: closing the popup either way starts over with empty
        // lines and no selected main.
        set_FirstList();
        ShowButtons();
        CalcCostValue();
    }
}
