using static Vantorel.Client.Core.Sorting.SortKeys;

namespace Vantorel.Client.Core.Sorting;

/// <param name="mixWorn">Sort worn pieces among the others instead of after them.</param>
public sealed class EquipDataCompare(bool ascending, BaseUIStat uiStat, bool newFirst, bool mixWorn)
    : IComparer<EquipmentData>
{
    readonly int order = Direction(ascending);

    public int Compare(EquipmentData? x, EquipmentData? y)
    {
        ArgumentNullException.ThrowIfNull(x);
        ArgumentNullException.ThrowIfNull(y);
        return Compare(KeysOf(x), KeysOf(y));
    }

    /// <summary>
    /// Puts the pieces in this order. Each piece's keys are read once, not at every comparison, which on a full bag asks
    /// the new marks and the tables tens of thousands of times; the last key is the piece's own number, so no two tie.
    /// </summary>
    public void Sort(List<EquipmentData> pieces)
    {
        var keys = pieces.Select(KeysOf).ToArray();
        var sorted = pieces.ToArray();
        Array.Sort(keys, sorted, Comparer<Keys>.Create(Compare));
        pieces.Clear();
        pieces.AddRange(sorted);
    }

    readonly record struct Keys(
        bool Unworn,
        bool IsNew,
        bool MaxUpgrade,
        int Trans,
        int TransRef,
        EquipmentGrade Grade,
        int TableId,
        int Ref,
        float Option,
        int Idx
    );

    Keys KeysOf(EquipmentData piece) =>
        new(
            !mixWorn && piece.equipUnitIdx == 0,
            newFirst && UserMain.instance.isNew(ItemType.Equip, piece.idx),
            uiStat == BaseUIStat.COM && piece.isMaxUpgrade,
            piece.equipTransNum,
            piece.equipTransRefNum,
            piece.equipGrade,
            piece.tableID,
            piece.equipRefNum,
            piece.get_SumupOptionValue(0),
            piece.idx
        );

    int Compare(Keys x, Keys y) =>
        First(x.Unworn, y.Unworn)
        ?? First(x.IsNew, y.IsNew)
        ?? First(x.MaxUpgrade, y.MaxUpgrade)
        ?? By(x.Trans, y.Trans, order)
        ?? By(x.TransRef, y.TransRef, order)
        ?? By(x.Grade, y.Grade, order)
        ?? By(x.TableId, y.TableId, -order)
        ?? By(x.Ref, y.Ref, order)
        ?? By(x.Option, y.Option, order)
        ?? x.Idx.CompareTo(y.Idx);
}
