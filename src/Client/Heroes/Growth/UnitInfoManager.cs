namespace Vantorel.Client.Heroes.Growth;

/// <summary>
/// The experience rules that every level-up screen shares: the experience items held, what a hero still needs, and
/// the automatic choice of items for an amount.
/// </summary>
public sealed class UnitInfoManager
{
    static UnitInfoManager? s_instance;

    public static UnitInfoManager instance => s_instance ??= new();

    /// <summary>One entry per experience item, in table order, with the count held when it was loaded.</summary>
    public List<ItemData> m_ExpItemList { get; } = [];

    /// <summary>The latest automatic choice: item id to the number to use, from the last listed item to the first.</summary>
    public OrderedDictionary<int, int> DicNeedEpbItemNum { get; private set; } = [];

    public List<ItemData> LoadExpItemList()
    {
        LoadExpItems(m_ExpItemList);
        return m_ExpItemList;
    }

    /// <summary>Refills a list with every experience item of the table, in table order, and the counts held now.</summary>
    public static void LoadExpItems(List<ItemData> list)
    {
        list.Clear();
        foreach (var item in TableDataManager.Instance.DicEpbItemTableData.Values)
            if (item.type == EpbItemType.ExpUp)
                list.Add(new ItemData(ItemType.Epb, item.idx, UserMain.instance.get_EpbItemCount(item.idx)));
    }

    /// <summary>The experience that the listed items can give. An item whose share would overflow is left out.</summary>
    public int CalcItemMaxExp()
    {
        var sum = 0;
        foreach (var item in m_ExpItemList)
        {
            if (item.itemCount > int.MaxValue || Value(item.itemID) is not { } value)
                continue;
            try
            {
                sum = checked(sum + checked(value * (int)item.itemCount));
            }
            catch (OverflowException)
            {
                // Left out; the sum goes on with the next item.
            }
        }
        return sum;
    }

    /// <summary>The experience a hero still needs to reach its level cap.</summary>
    public static int CalcExp(UnitData hero) => ExpToReach(hero, hero.maxLevel);

    /// <summary>Experience counts from level 1, so reaching a level takes the running total of the level below.</summary>
    public static int ExpToReach(UnitData hero, int level) =>
        (TableDataManager.Instance.get_ExpTableData(level - 1)?.unitExp ?? 0) - hero.exp;

    public static int ExpToNextLevel(UnitData hero) =>
        (TableDataManager.Instance.get_ExpTableData(hero.level)?.unitExp ?? 0) - hero.exp;

    /// <summary>The level that <paramref name="gained"/> more experience takes the hero to, never past its cap.</summary>
    public static int LevelAfter(UnitData hero, long gained)
    {
        var (exp, level) = (hero.exp + gained, hero.level);
        while (
            level < hero.maxLevel && TableDataManager.Instance.get_ExpTableData(level) is { } row && exp >= row.unitExp
        )
            level++;
        return level;
    }

    /// <summary>The experience that a choice of items gives.</summary>
    public static long ExpOf(OrderedDictionary<int, int> choice) =>
        choice.Sum(entry => (long)(Value(entry.Key) ?? 0) * entry.Value);

    /// <summary>The automatic choice for <paramref name="need"/> from the list as last loaded; the caller owns the map.</summary>
    public OrderedDictionary<int, int> AutoLvUp(int need)
    {
        DicNeedEpbItemNum = AutoChoice(m_ExpItemList, need);
        return new(DicNeedEpbItemNum);
    }

    /// <summary>
    /// The largest items first, as many as fit the need and are held; a remainder is covered by one more of the first
    /// listed kind that alone exceeds it. When everything held is not enough, everything held is chosen.
    /// </summary>
    public static OrderedDictionary<int, int> AutoChoice(IReadOnlyList<ItemData> items, int need)
    {
        OrderedDictionary<int, int> choice = [];
        for (var i = items.Count - 1; i >= 0; i--)
        {
            var value = Value(items[i].itemID) ?? 0;
            var count = value > 0 ? (int)Math.Min(need / value, items[i].itemCount) : 0;
            choice[items[i].itemID] = count;
            need -= count * value;
        }
        if (need <= 0)
            return choice;
        foreach (var item in items)
        {
            var chosen = choice.GetValueOrDefault(item.itemID);
            if (item.itemCount == 0 || chosen == item.itemCount || (Value(item.itemID) ?? 0) <= need)
                continue;
            choice[item.itemID] = chosen + 1;
            break;
        }
        return choice;
    }

    /// <summary>
    /// The choice that reaches <paramref name="need"/> with the least experience, so that a level asked for is not
    /// passed when the items held allow it. Each kind, largest first, takes as many as fit the rest or one more; the
    /// automatic choice stands when nothing gives less.
    /// </summary>
    public static OrderedDictionary<int, int> LeastChoice(IReadOnlyList<ItemData> items, int need)
    {
        var best = AutoChoice(items, need);
        if (ExpOf(best) < need)
            return best;
        var counts = new int[items.Count];
        var bestExp = ExpOf(best);
        void Try(int index, long rest, long exp)
        {
            if (exp >= bestExp)
                return;
            if (rest <= 0 || index < 0)
            {
                if (rest > 0)
                    return;
                bestExp = exp;
                best = [];
                for (var i = items.Count - 1; i >= 0; i--)
                    best[items[i].itemID] = counts[i];
                return;
            }
            var value = Value(items[index].itemID) ?? 0;
            var fit = value > 0 ? Math.Min(rest / value, items[index].itemCount) : 0;
            foreach (var count in (long[])[Math.Min(fit + 1, items[index].itemCount), fit])
            {
                counts[index] = (int)count;
                Try(index - 1, rest - count * value, exp + count * value);
            }
            counts[index] = 0;
        }
        Try(items.Count - 1, need, 0);
        return best;
    }

    public static UseEpbReconfirmWindow MakeUseEpbReconfirmWindow(string template, Node parent)
    {
        var window = Resources.Instantiate<UseEpbReconfirmWindow>(template, parent);
        window.Node.LocalPosition = Vector3.Zero;
        return window;
    }

    static int? Value(int itemId) => TableDataManager.Instance.get_EpbItemTableData(itemId)?.val;
}
