namespace Vantorel.Server.Guilds;

/// <summary>Gold bars given to the guild and the buildings they raise, for players' requests and residents alike.</summary>
static class GuildTreasury
{
    /// <summary>Gold bars a member may buy for the guild each day, beyond the rank's free ones.</summary>
    public const int PaidBarsADay = 100;
    public const int GoldPerBar = 1000;

    /// <summary>Honour that each gold bar given brings the guild; honour opens the castle's next level.</summary>
    public const int HonourPerBar = 10;

    /// <summary>The rank's free gold bars still to give today: none once they went to any guild that day.</summary>
    public static int FreeLeft(GuildMember member, Player player, GameWorld world, DateTime now) =>
        player.GuildDay.Read(now).FreeBarsGiven ? 0 : world.Contests.GuildRanks[member.Rank].FreeBars;

    /// <summary>Gold bars the player may still buy for a guild today, whichever guilds the day's went to.</summary>
    public static int PaidLeft(Player player, DateTime now) =>
        Math.Max(0, PaidBarsADay - player.GuildDay.Read(now).BarsBought);

    /// <summary>
    /// Gives the guild today's free gold bars (a count of 0) or that many bought at <see cref="GoldPerBar"/> each. Each
    /// bar brings the guild honour, and the member a point of contribution and a guild coin.
    /// </summary>
    public static int Donate(Transaction transaction, Guild guild, Player player, int bars, DateTime now)
    {
        var member = Require(guild.Member(player.Id), Refusal.NotInGuild);
        Require(bars is >= 0 and <= PaidBarsADay, Refusal.BadValue);
        var given = bars == 0 ? FreeLeft(member, player, transaction.World, now) : bars;
        Require(given > 0, Refusal.AtLimit);
        if (bars > 0)
            Require(bars <= PaidLeft(player, now), Refusal.AtLimit);
        var day = player.GuildDay.Change(now);
        if (bars == 0)
            day.FreeBarsGiven = true;
        else
        {
            player.Spend(ItemStack.Of(PointType.Gold, (long)bars * GoldPerBar));
            day.BarsBought += bars;
            guild.Record(new GuildEvent(now, GuildEventKind.Donated, player.Id, player.Nickname, bars));
        }
        guild.GoldBars += given;
        guild.Honor += given * HonourPerBar;
        member.Contribution += given;
        member.SeasonContribution += given;
        player.Grant(ItemStack.Of(PointType.GuildCoin, given));
        GuildQuests.Count(guild, QuestGoal.GuildDonate, given, transaction.World, now);
        return given;
    }

    /// <summary>What raising the building one level needs: honour (the castle only), the castle's level and bars.</summary>
    public static (int Honour, int CastleLevel, int Bars)? Needs(
        Guild guild,
        GuildBuildingType building,
        GameWorld world
    )
    {
        var levels = world.Contests.GuildLevels;
        var level = guild.LevelOf(building);
        if (levels.Find(level) is not { } step || levels.Find(level + 1) is null)
            return null;
        return building == GuildBuildingType.Castle ? (step.Honor, 0, step.Bars) : (0, level + 1, step.Bars / 2);
    }

    /// <summary>
    /// Raises a building one level for its gold bars, by a member with the right to develop. The castle needs the
    /// guild's honour, which it keeps; the others need the castle a level above their own.
    /// </summary>
    public static void Upgrade(
        Transaction transaction,
        Guild guild,
        Player player,
        GuildBuildingType building,
        DateTime now
    )
    {
        var world = transaction.World;
        Require(building is > GuildBuildingType.None and < GuildBuildingType.Max, Refusal.BadValue);
        GuildRules.RequireRight(guild, player, GuildAuth.Develop, world);
        var needs = Needs(guild, building, world);
        Require(needs.HasValue, Refusal.BuildingAtTop);
        var (honour, castle, bars) = needs.Value;
        Require(guild.Honor >= honour && guild.Level >= castle && guild.GoldBars >= bars, Refusal.GuildNotReady);
        guild.GoldBars -= bars;
        var reached = guild.Buildings[building] = guild.LevelOf(building) + 1;
        guild.Record(new GuildEvent(now, GuildEventKind.Built, player.Id, player.Nickname, reached, building, bars));
    }
}
