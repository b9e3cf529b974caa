namespace Vantorel.Server.Guilds;

/// <summary>Gold bars turned into guild coins for the members, by a member with the right to share.</summary>
static class GuildShares
{
    public const int CoinsPerBar = 2;

    /// <summary>Members who signed in within the last six whole days are active.</summary>
    public const int ActiveDays = 6;

    /// <summary>The daily cap counts at most this many active members, and at least one.</summary>
    public const int MaxCounted = 30;

    /// <summary>A guild smaller than this shares half as much.</summary>
    public const int FullGuild = 15;

    public enum Kind
    {
        Equally = 1,
        ByContribution,
        Chosen,
    }

    public static List<(GuildMember Member, Player Player)> Active(Transaction transaction, Guild guild) =>
        [
            .. guild
                .Members.Select(member => (member, player: transaction.Peek(member.PlayerId)))
                .Where(found =>
                    found.player is { } player && (transaction.Now.Date - player.SignedInAt.Date).Days <= ActiveDays
                )
                .Select(found => (found.member, found.player!)),
        ];

    /// <summary>Gold bars the guild may still share today.</summary>
    public static int LeftToday(Transaction transaction, Guild guild)
    {
        var cap = Math.Clamp(Active(transaction, guild).Count, 1, MaxCounted) * transaction.World.Rules.GuildDailyBars;
        if (guild.Members.Count < FullGuild)
            cap /= 2;
        return Math.Max(0, cap - SharedToday(guild, transaction.Now));
    }

    /// <summary>
    /// The gold bars shared today. The history keeps only the last shares, so the day keeps its own count; a guild
    /// stored before it was kept counts the day's shares its history holds.
    /// </summary>
    static int SharedToday(Guild guild, DateTime now) =>
        Math.Max(
            guild.SharedOn == now.Date ? guild.BarsSharedToday : 0,
            guild.Shares.Where(share => share.At.Date == now.Date).Sum(share => share.Bars)
        );

    /// <summary>Shares the bars out; each receiver's coins arrive by mail. Every share must come to a coin at least.</summary>
    public static void Share(Transaction transaction, Guild guild, Player sharer, Kind kind, int bars, int[] chosen)
    {
        GuildRules.RequireRight(guild, sharer, GuildAuth.GuildGoldShare, transaction.World);
        Require(bars > 0, Refusal.BadValue);
        Require(bars <= guild.GoldBars, Refusal.NotEnough);
        Require(bars <= LeftToday(transaction, guild), Refusal.AtLimit);
        var coins = bars * CoinsPerBar;
        List<(Player Player, int Coins)> shares;
        switch (kind)
        {
            case Kind.Equally:
            {
                var active = Active(transaction, guild);
                Require(active.Count > 0, Refusal.BadValue);
                shares = [.. active.Select(found => (found.Player, coins / active.Count))];
                break;
            }
            case Kind.ByContribution:
            {
                var active = Active(transaction, guild);
                long total = active.Sum(found => (long)found.Member.SeasonContribution);
                Require(total > 0, Refusal.BadValue);
                shares =
                [
                    .. active.Select(found =>
                        (found.Player, (int)((long)coins * found.Member.SeasonContribution / total))
                    ),
                ];
                break;
            }
            default:
            {
                Require(chosen.Length > 0 && chosen.Distinct().Count() == chosen.Length, Refusal.BadValue);
                var members = chosen
                    .Select(number =>
                        Require(guild.Members.Find(member => member.Number == number), Refusal.NoSuchPlayer)
                    )
                    .ToList();
                shares =
                [
                    .. members.Select(member =>
                        (Require(transaction.Peek(member.PlayerId), Refusal.NoSuchPlayer), coins / members.Count)
                    ),
                ];
                break;
            }
        }
        Require(shares.Count > 0 && shares.Any(share => share.Coins > 0), Refusal.BadValue);
        guild.GoldBars -= bars;
        foreach (var (player, share) in shares.Where(share => share.Coins > 0))
            player.Post(PostKind.GuildShare, ItemStack.Of(PointType.GuildCoin, share));
        (guild.SharedOn, guild.BarsSharedToday) = (transaction.Now.Date, SharedToday(guild, transaction.Now) + bars);
        guild.Shares.Add(new GuildShare(transaction.Now, sharer.Id, (int)kind, bars, coins));
        guild.Shares = Kept(guild.Shares, transaction.Now);
    }

    /// <summary>
    /// Every share of today, so that a reader who sums the day's rows finds the count the cap holds to, and the latest
    /// of the days before while the shares number fewer than <see cref="Guild.HistoryLength"/>; oldest first.
    /// </summary>
    public static List<GuildShare> Kept(List<GuildShare> shares, DateTime now)
    {
        var older =
            shares.Count(share => share.At.Date != now.Date)
            - Math.Max(0, Guild.HistoryLength - shares.Count(share => share.At.Date == now.Date));
        return older <= 0 ? shares : [.. shares.Where(share => share.At.Date == now.Date || older-- <= 0)];
    }
}
