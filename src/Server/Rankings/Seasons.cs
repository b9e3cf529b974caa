namespace Vantorel.Server.Rankings;

/// <summary>Seasons are weeks, numbered from the first Monday of 2024, and turn with the server's week.</summary>
static class Seasons
{
    static readonly DateTime First = new(2024, 1, 1);

    public static int Of(DateTime now) => (int)((now.Date - First).TotalDays / 7) + 1;

    public static DateTime StartOf(int season) => First.AddDays(7 * (season - 1));
}
