using static Vantorel.Client.Core.Sorting.SortKeys;

namespace Vantorel.Client.Core.Sorting;

/// <summary>The order of the hero lists: the greatest first. Copies of a hero can tie, so sort stably.</summary>
public sealed class UnitListIconCompare(SortType sortType, bool newFirst, bool partyFirst) : IComparer<UnitData>
{
    public int Compare(UnitData? x, UnitData? y)
    {
        ArgumentNullException.ThrowIfNull(x);
        ArgumentNullException.ThrowIfNull(y);
        return Compare(KeysOf(x), KeysOf(y));
    }

    /// <summary>
    /// The heroes in this order, stably. Each hero's keys are read once, not at every comparison, which on a long list
    /// asks the parties and the new marks thousands of times.
    /// </summary>
    public IEnumerable<UnitData> Order(IEnumerable<UnitData> heroes) => heroes.OrderBy(KeysOf, s_keys);

    static readonly IComparer<Keys> s_keys = Comparer<Keys>.Create(Compare);

    readonly record struct Keys(bool IsNew, bool InParty, int Key, int TableId);

    Keys KeysOf(UnitData hero) =>
        new(
            newFirst && UserMain.instance.isNew(ItemType.Mon, hero.idx),
            partyFirst && UserMain.instance.isPartySlotInUnit(hero.idx),
            sortType == SortType.Grade ? hero.unitTableData.baseEvol : UnitDataCompare.Key(hero, sortType),
            hero.unitTableID
        );

    static int Compare(Keys x, Keys y) =>
        First(x.IsNew, y.IsNew)
        ?? First(x.InParty, y.InParty)
        ?? By(x.Key, y.Key, Descending)
        ?? x.TableId.CompareTo(y.TableId);
}

/// <summary>The order of the lists of materials, which put material heroes first in either direction.</summary>
public sealed class UnitDataCompare(SortType sortType, OrderType orderType) : IComparer<UnitData>
{
    public int Compare(UnitData? x, UnitData? y)
    {
        ArgumentNullException.ThrowIfNull(x);
        ArgumentNullException.ThrowIfNull(y);
        return First(
                x.unitTableData.monGroupType == MonGroupType.MatUnit,
                y.unitTableData.monGroupType == MonGroupType.MatUnit
            )
            ?? By(Key(x, sortType), Key(y, sortType), Direction(orderType == OrderType.Ascending))
            ?? By(x.unitTableID, y.unitTableID)
            ?? x.idx.CompareTo(y.idx);
    }

    internal static int Key(UnitData hero, SortType sortType) =>
        sortType switch
        {
            SortType.Lv => hero.level,
            SortType.Evol => hero.evolutionNum,
            SortType.Power => hero.power,
            _ => 0,
        };
}
