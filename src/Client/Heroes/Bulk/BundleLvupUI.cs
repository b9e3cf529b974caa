/*
 * Keeps ten hero slots and the choice of experience items that belongs to them, and turns both
 * into one level-up request. A touch on a row either removes its hero or opens the picker, whose
 * answer replaces the slots and, if it has any, the items. The button notes the heroes' ids and
 * opens a confirmation; Yes sends ids and items, and the reply shows the raised heroes before
 * emptying the slots. Code that changes m_pUnitDataList must rebuild the rows itself, because they
 * only copy what the array held at the time.
 */
namespace Vantorel.Client.Heroes.Bulk;

/// <summary>
/// Raises up to ten heroes to their level caps at once: the player fills the slots through the picker, sees the
/// experience items the automatic choice takes, and confirms one request for them all.
/// </summary>
public sealed partial class BundleLvupUI : InnerUIBase
{
    public const int Slots = SelectUnitPop.MostHeroes;
    const float QuestionDepth = 20;

    readonly UnitData?[] m_pUnitDataList = new UnitData?[Slots];
    readonly List<UnitLvupListItem> m_LvupItemList = [];
    readonly List<ItemData> m_pUseEpbItemList = [];
    readonly List<ItemIconObj> m_UseEpbIconList = [];
    /// <summary>
    /// Filled when the button is pressed and sent on Yes, so the request names the heroes as they
    /// stood when the question was asked.
    /// </summary>
    readonly List<int> m_SelectUnitIdxList = [];
    UseEpbReconfirmWindow? ReconfirmWindow;

    /// <summary>
    /// Item id to count. It is replaced whole, by the automatic choice or by the picker's answer,
    /// and ChangeUseEpbItem must follow to bring the list and icons in line.
    /// </summary>
    public OrderedDictionary<int, int> DicNeedEpbItemNum { get; private set; } = [];

    public int SelectUnitNum { get; private set; }

    /// <summary>The slots, filled ones first.</summary>
    public IReadOnlyList<UnitData?> Slotted => m_pUnitDataList;

    /// <summary>The items the level-up will use, from the least experience to the most.</summary>
    public IReadOnlyList<ItemData> UseEpbItems => m_pUseEpbItemList;

    public override void init()
    {
        base.init();
        // The panel is initialised each time its tab is shown, so the caption and the handler are
        // attached only the first time, while the reset below runs every time.
        if (!m_bInit)
        {
            m_bInit = true;
            m_LvupBtn.Caption.Text = Texts.UnitUI.LevelUpAll;
            m_LvupBtn.Does(TouchLvupBtn);
        }
        CloseConfirmation();
        // The slots are emptied before the choice is worked out, because LvupFuntion sums whatever
        // they hold.
        set_EmptySlots();
        LvupFuntion();
    }

    public override void Release()
    {
        base.Release();
        CloseConfirmation();
        foreach (var row in m_LvupItemList)
            row.Release();
        DropItemIcons();
    }

    void set_EmptySlots()
    {
        Array.Fill(m_pUnitDataList, null);
        RebuildSlots();
    }

    void RebuildSlots() => m_UnitScroll.init(Slots, make_ListItemObj, set_ListItemObj);

    void make_ListItemObj(int count)
    {
        // Rows are only ever added and then reused. A new one stays hidden until set_ListItemObj
        // gives it a slot.
        while (m_LvupItemList.Count < count)
        {
            var row = UnitLvupListItem.Make(m_UnitScroll.Content);
            row.Node.SetActive(false);
            row.set_TouchDel(TouchListDel);
            m_LvupItemList.Add(row);
        }
    }

    void set_ListItemObj(int rowIndex, int slot)
    {
        var row = m_LvupItemList[rowIndex];
        // A row handed an index past the last slot is hidden and left as it was.
        row.Node.SetActive(slot < Slots);
        if (slot >= Slots)
            return;
        row.Named($"Slot{slot + 1}").set_ListItem(m_pUnitDataList[slot]);
        row.Node.LocalPosition = m_UnitScroll.get_ListItemPos(slot);
    }

    /// <summary>The automatic choice for every slotted hero's way to its cap, on the items as the picker last loaded them.</summary>
    void LvupFuntion()
    {
        // The sum runs in long because ten heroes together can pass the range of int, and is
        // capped for AutoLvUp, which takes an int: a need of 3,000,000,000 is passed on as
        // 2,147,483,647.
        var need = m_pUnitDataList.OfType<UnitData>().Sum(hero => (long)UnitInfoManager.CalcExp(hero));
        DicNeedEpbItemNum = UnitInfoManager.instance.AutoLvUp((int)Math.Min(need, int.MaxValue));
        ChangeUseEpbItem();
        // With no hero chosen, Level Up All wears the lock and says what to do first; a press does nothing.
        m_LvupBtn.SetLocked(
            EntryLock.UntilChosen(m_pUnitDataList.Any(hero => hero != null), Texts.UnitUI.ChooseHeroesToLevel)
        );
    }

    /// <summary>
    /// An index of 0 opens the picker; any other removes that hero, or does nothing if no slot
    /// holds it.
    /// </summary>
    void TouchListDel(int heroIdx)
    {
        if (heroIdx != 0)
        {
            var at = Array.FindIndex(m_pUnitDataList, hero => hero?.idx == heroIdx);
            if (at < 0)
                return;
            // Closes the gap so that filled slots stay in front: removing B from A, B, C leaves A,
            // C, null. The last slot has no right-hand neighbour to copy, so it is cleared
            // separately, or a full list would end with its last hero twice.
            for (var i = at; i < Slots - 1; i++)
                m_pUnitDataList[i] = m_pUnitDataList[i + 1];
            m_pUnitDataList[Slots - 1] = null;
            RebuildSlots();
            LvupFuntion();
            return;
        }
        PopUpManager.instance.addPopDialog(
            PopUpUI.SelectUnitPop,
            new SelectUnitArgs(SelectUnitPopType.LvUp, [.. m_pUnitDataList]) { Answered = AddLvupListPopDel }
        );
    }

    void AddLvupListPopDel(PopResult result, object? answer)
    {
        if (result != PopResult.Yes || answer is not SelectUnitAnswer chosen)
            return;
        // The picker works out items only when its selection is touched, so Yes on untouched
        // heroes brings none, and the present choice stays.
        if (chosen.Items.Count > 0)
        {
            DicNeedEpbItemNum = chosen.Items;
            ChangeUseEpbItem();
        }
        // Packs the heroes from the first slot and nulls the rest, which also clears heroes from
        // the previous selection.
        for (var i = 0; i < Slots; i++)
            m_pUnitDataList[i] = i < chosen.Heroes.Count ? chosen.Heroes[i] : null;
        RebuildSlots();
    }

    void DropItemIcons()
    {
        foreach (var icon in m_UseEpbIconList)
        {
            icon.Release();
            Destroy(icon.Node);
        }
        m_UseEpbIconList.Clear();
    }

    void ChangeUseEpbItem()
    {
        DropItemIcons();
        m_pUseEpbItemList.Clear();
        // Entries with a count of zero get neither an icon nor a place in the request.
        foreach (var (id, count) in DicNeedEpbItemNum)
            if (count != 0)
                m_pUseEpbItemList.Add(new ItemData(ItemType.Epb, id, count));
        // Equal experience falls back to the lower id, since List.Sort does not keep the order of
        // ties: items 7 and 3 worth the same come out as 3, 7.
        m_pUseEpbItemList.Sort(
            (x, y) =>
                ExpValue(x.itemID).CompareTo(ExpValue(y.itemID)) is not 0 and var c ? c : x.itemID.CompareTo(y.itemID)
        );
        m_EpbScroll.init(m_pUseEpbItemList.Count);
        foreach (var (i, item) in m_pUseEpbItemList.Index())
        {
            var icon = UIManager.instance.MakeItemIconObj(m_EpbScroll.Content, m_EpbScroll.get_ListItemPos(i));
            icon.Named($"Uses{i + 1}").set_IconData(item);
            icon.setNumText(item.itemCount);
            m_UseEpbIconList.Add(icon);
        }
    }

    /// <summary>
    /// An item without a table row counts as 0 and so sorts to the front.
    /// </summary>
    static int ExpValue(int itemId) => TableDataManager.Instance.get_EpbItemTableData(itemId)?.val ?? 0;

    void TouchLvupBtn()
    {
        m_SelectUnitIdxList.Clear();
        m_SelectUnitIdxList.AddRange(m_pUnitDataList.OfType<UnitData>().Select(hero => hero.idx));
        SelectUnitNum = m_SelectUnitIdxList.Count;
        // Without a hero there is nothing to ask, and an open confirmation must not get a second
        // one on top.
        if (SelectUnitNum == 0 || ReconfirmWindow != null)
            return;
        // The question dims the whole screen and stands in front of the panel.
        var screen = UIManager.instance.Node.Position;
        m_WindowTr.Position = new(screen.X, screen.Y, Node.Position.Z - QuestionDepth);
        ReconfirmWindow = UnitInfoManager.MakeUseEpbReconfirmWindow(UseEpbReconfirmWindow.Path, m_WindowTr);
        ReconfirmWindow.Init(DicNeedEpbItemNum);
        // Both callbacks clear the field; while it is set, the button opens nothing.
        ReconfirmWindow.SetBtnDel(() => ReconfirmWindow = null, TouchYesBtn);
    }

    void CloseConfirmation()
    {
        if (ReconfirmWindow != null)
            ReconfirmWindow.CloseWindow();
        ReconfirmWindow = null;
    }

    void TouchYesBtn()
    {
        ReconfirmWindow = null;
        // Each pair is item id, then count. The counts started as int in DicNeedEpbItemNum, so the
        // cast loses nothing.
        List<IReadOnlyList<int>> pairs =
        [
            .. m_pUseEpbItemList.Select(item => new[] { item.itemID, (int)item.itemCount }),
        ];
        NetManager.instance.send_EpbUseMonLst(pairs, [.. m_SelectUnitIdxList], UseMonLstDel);
    }

    void UseMonLstDel(Reply reply)
    {
        // The reply comes later than the request; a panel that equals null by then shows no
        // message and starts no routine.
        if (this == null)
            return;
        PopUpManager.instance.addTimePopDialog(Texts.UnitUI.HeroesLevelled(SelectUnitNum));
        StartRoutine(OneSecondUnitRefresh());
    }

    /// <summary>The slots show the raised heroes while the message stands, then empty themselves; touches wait meanwhile.</summary>
    IEnumerator<Wait> OneSecondUnitRefresh()
    {
        UIManager.instance.TakeInput(this);
        try
        {
            // Each hero is looked up again by its idx, so the rows are drawn from the data
            // UserMain holds after the reply.
            for (var i = 0; i < Slots; i++)
                if (m_pUnitDataList[i] is { } hero)
                    m_pUnitDataList[i] = UserMain.instance.get_UnitData(hero.idx);
            RebuildSlots();
            // Waits for the popup count to reach zero, so another counted popup also delays the
            // reset.
            yield return Wait.Until(() => PopUpManager.instance.get_PopNum() < 1);
            set_EmptySlots();
            LvupFuntion();
        }
        finally
        {
            // Runs on an exception or early disposal of the routine too, so input taken above is
            // given back.
            UIManager.instance.GiveInput(this);
        }
    }
}
