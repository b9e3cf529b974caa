/*
 * Finds the first midnight after a given moment at which a daily, weekly, monthly or yearly period
 * begins again.
 */
namespace Vantorel.Server.Players;

/// <summary>When limits and quests start afresh: at midnight, a week on Monday.</summary>
static class Calendar
{
    public static readonly ShopResetType[] Periods =
    [
        ShopResetType.Day,
        ShopResetType.Week,
        ShopResetType.Month,
        ShopResetType.Year,
    ];

    /// <summary>
    /// Monday gives 7 - (1 + 6) % 7 = 7 days, Sunday 7 - 6 = 1; any unlisted period gets
    /// DateTime.MaxValue.
    /// </summary>
    public static DateTime NextReset(ShopResetType period, DateTime after) =>
        period switch
        {
            ShopResetType.Day => after.Date.AddDays(1),
            ShopResetType.Week => after.Date.AddDays(7 - ((int)after.DayOfWeek + 6) % 7),
            ShopResetType.Month => new DateTime(after.Year, after.Month, 1).AddMonths(1),
            ShopResetType.Year => new DateTime(after.Year + 1, 1, 1),
            _ => DateTime.MaxValue,
        };
}
