using static Vantorel.Client.Core.Sorting.SortKeys;

namespace Vantorel.Client.Core.Sorting;

/// <summary>The order of the hero lists: the greatest first. Copies of a hero can tie, so sort stably.</summary>
public sealed class UnitListIconCompare(SortType sortType, bool newFirst, bool partyFirst) : IComparer<UnitData>
{
    public int Compare(UnitData? x, UnitData? y)
    {
        ArgumentNullException.ThrowIfNull(x);
        ArgumentNullException.ThrowIfNull(y);
        return (newFirst ? NewFirst(ItemType.Mon, x.idx, y.idx) : null)
            ?? (
                partyFirst
                    ? First(UserMain.instance.isPartySlotInUnit(x.idx), UserMain.instance.isPartySlotInUnit(y.idx))
                    : null
            )
            ?? By(Key(x), Key(y), Descending)
            ?? x.unitTableID.CompareTo(y.unitTableID);
    }

    int Key(UnitData hero) =>
        sortType == SortType.Grade ? hero.unitTableData.baseEvol : UnitDataCompare.Key(hero, sortType);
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
