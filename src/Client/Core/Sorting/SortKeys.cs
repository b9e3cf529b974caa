namespace Vantorel.Client.Core.Sorting;

/// <summary>The steps of a comparison. Each gives null for a tie, so that steps chain with <c>??</c>.</summary>
static class SortKeys
{
    public const int Ascending = 1;
    public const int Descending = -1;

    public static int Direction(bool ascending) => ascending ? Ascending : Descending;

    public static int? By<T>(T x, T y, int direction = Ascending) =>
        Comparer<T>.Default.Compare(x, y) is not 0 and var order ? Math.Sign(order) * direction : null;

    /// <summary>The one of which something is true goes first.</summary>
    public static int? First(bool x, bool y) => By(x, y, Descending);

    public static int? NewFirst(ItemType kind, int x, int y) =>
        First(UserMain.instance.isNew(kind, x), UserMain.instance.isNew(kind, y));
}
