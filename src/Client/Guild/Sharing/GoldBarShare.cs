namespace Vantorel.Client.Guild.Sharing;

/// <summary>The sums of a sharing of gold bars: the day's cap, what each receiver gets and what rounding loses.</summary>
public static class GoldBarShare
{
    public const int CoinsPerBar = 2;
    public const int MaxCounted = 30;
    public const int FullGuild = 15;

    /// <summary>The cap counts 1 to 30 active members, and is halved for a guild of fewer than 15.</summary>
    public static int DailyCap(int active, int members, int perMember)
    {
        var cap = Math.Clamp(active, 1, MaxCounted) * perMember;
        return members < FullGuild ? cap / 2 : cap;
    }

    /// <summary>Coins per receiver (the average when by contribution) and the loss figure; nothing without receivers.</summary>
    public static (int Each, int Loss) Coins(int kind, int bars, IReadOnlyList<int> activeContributions, int chosen)
    {
        var coins = bars * CoinsPerBar;
        switch (kind)
        {
            case 0 when activeContributions.Count > 0:
            {
                var each = coins / activeContributions.Count;
                return (each, (coins - each * activeContributions.Count) % 2);
            }
            case 1 when activeContributions.Count > 0:
            {
                var total = TotalCoin(bars, activeContributions);
                return ((int)(total / activeContributions.Count), (int)((coins - total) % 2));
            }
            case 2 when chosen > 0:
            {
                var each = coins / chosen;
                return (each, (coins - each * chosen) % 2);
            }
            default:
                return (0, 0);
        }
    }

    /// <summary>The coins given by contribution: each member's whole share of the total, summed, in 64 bits.</summary>
    public static long TotalCoin(int bars, IReadOnlyList<int> contributions)
    {
        long sum = contributions.Sum(value => (long)value);
        return sum == 0 ? 0 : contributions.Sum(value => (long)bars * value * CoinsPerBar / sum);
    }

    /// <summary>Gold bars that can go out now: the stock, within what is left of the day's cap.</summary>
    public static int Available(int stock, int cap, int usedToday) => stock < 0 ? 0 : Math.Min(stock, cap - usedToday);

    /// <summary>Gold bars shared today: half the coins of today's entries, the whole date compared.</summary>
    public static int UsedToday(IEnumerable<(DateTime At, int Coins)> history, DateTime now) =>
        history.Where(entry => entry.At.Date == now.Date).Sum(entry => entry.Coins) / CoinsPerBar;
}
