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

    /// <summary>
    /// Coins per receiver (the average when by contribution) and the coins that the rounding down of the shares loses;
    /// nothing without receivers, and no loss where no coin would go out, since such a share is refused.
    /// </summary>
    public static (int Each, int Loss) Coins(int kind, int bars, IReadOnlyList<int> activeContributions, int chosen)
    {
        var coins = bars * CoinsPerBar;
        // The loss is what the server's rounding keeps back, whole: the remainder's parity alone read "lost: 0" while
        // six coins among seven members went to nobody.
        switch (kind)
        {
            case 0 when activeContributions.Count > 0:
            {
                var each = coins / activeContributions.Count;
                return (each, each == 0 ? 0 : coins - each * activeContributions.Count);
            }
            case 1 when activeContributions.Count > 0:
            {
                var total = TotalCoin(bars, activeContributions);
                return ((int)(total / activeContributions.Count), total == 0 ? 0 : (int)(coins - total));
            }
            case 2 when chosen > 0:
            {
                var each = coins / chosen;
                return (each, each == 0 ? 0 : coins - each * chosen);
            }
            default:
                return (0, 0);
        }
    }

    /// <summary>Why a share of these figures cannot go out, or null when it can.</summary>
    public static string? ShareLock(int kind, int bars, int each, int chosen) =>
        bars == 0 ? Texts.UIGuild.ShareHowMany
        : kind == 2 && chosen == 0 ? Texts.UIGuild.ShareWhom
        : each == 0 ? Texts.UIGuild.ShareTooFew
        : null;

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
