namespace Vantorel.Server.Players;

/// <summary>
/// What the player has done for guilds today. It is the player's, not the membership's, so that leaving a guild,
/// joining one or a guild's disbanding gives nothing of the day back; a new day starts it afresh.
/// </summary>
public sealed record GuildDay
{
    /// <summary>The day the counts are of.</summary>
    public DateTime Day { get; set; }

    /// <summary>Whether the rank's free gold bars went to a guild.</summary>
    public bool FreeBarsGiven { get; set; }

    /// <summary>Gold bars bought for guilds.</summary>
    public int BarsBought { get; set; }

    /// <summary>The members given a gift, by player id.</summary>
    public List<long> Gifted { get; set; } = [];

    /// <summary>Raid entries bought with diamonds.</summary>
    public int RaidEntriesBought { get; set; }

    /// <summary>The steps of the day's guild quest chain rewarded.</summary>
    public int QuestSteps { get; set; }

    /// <summary>The counts of the day of <paramref name="now"/>, to be read: blank ones, not kept, for a new day.</summary>
    public GuildDay Read(DateTime now) => Day == now.Date ? this : new() { Day = now.Date };

    /// <summary>The counts of the day of <paramref name="now"/>, to be changed: begun from nothing on a new day.</summary>
    public GuildDay Change(DateTime now)
    {
        if (Day != now.Date)
            (Day, FreeBarsGiven, BarsBought, Gifted, RaidEntriesBought, QuestSteps) = (now.Date, false, 0, [], 0, 0);
        return this;
    }
}

partial class Player
{
    public GuildDay GuildDay { get; set; } = new();

    /// <summary>
    /// The last war day whose member prize the player was sent, by whichever guild settled it: one prize a war day,
    /// whatever guilds they were in when the days were settled.
    /// </summary>
    public DateTime WarPrizeDay { get; set; }
}
