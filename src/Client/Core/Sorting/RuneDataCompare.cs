using static Vantorel.Client.Core.Sorting.SortKeys;

namespace Vantorel.Client.Core.Sorting;

/// <summary>Composing stat runes or skill runes; <see cref="TypeMax"/> while not composing.</summary>
public enum ComposeType
{
    Normal,
    Special,
    TypeMax,
}

public sealed class RuneDataCompare(bool ascending, ComposeType composing, bool newFirst) : IComparer<RuneData>
{
    readonly int order = Direction(ascending);

    // Looked up once a sort, not once a comparison: a bag of a thousand new runes made every comparison a long search.
    readonly HashSet<int>? fresh = newFirst ? [.. UserMain.instance.get_NewItemList(ItemType.Rune)] : null;

    public int Compare(RuneData? x, RuneData? y)
    {
        ArgumentNullException.ThrowIfNull(x);
        ArgumentNullException.ThrowIfNull(y);
        return (fresh != null ? First(fresh.Contains(x.idx), fresh.Contains(y.idx)) : null)
            ?? (composing == ComposeType.TypeMax ? ForBrowsing(x, y) : ForComposing(x, y))
            ?? x.idx.CompareTo(y.idx);
    }

    int? ForBrowsing(RuneData x, RuneData y) =>
        By(x.runeTable.runeGroub, y.runeTable.runeGroub, order)
        ?? ByGradeAndType(x, y)
        ?? By(x.runeTable.typeIdx, y.runeTable.typeIdx, -order)
        ?? By(x.runeRef, y.runeRef, Descending);

    int? ForComposing(RuneData x, RuneData y) =>
        First(Fits(x), Fits(y))
        ?? First(x.isMaxRef, y.isMaxRef)
        ?? ByGradeAndType(x, y)
        ?? (x.isMaxRef ? By(x.runeTable.typeIdx, y.runeTable.typeIdx, -order) : By(x.tableID, y.tableID));

    int? ByGradeAndType(RuneData x, RuneData y) =>
        By(x.grade, y.grade, order) ?? By(x.runeTable.runeType, y.runeTable.runeType, -order);

    bool Fits(RuneData rune) => rune.runeTable.runeGroub == RuneGroub.SkillRune == (composing == ComposeType.Special);
}
