namespace Vantorel.Server.Players;

/// <summary>What the player has done for guilds today, whichever guilds they were in.</summary>
public sealed record GuildDay : DayCounts<GuildDay>
{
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

    protected override void Clear() =>
        (FreeBarsGiven, BarsBought, Gifted, RaidEntriesBought, QuestSteps) = (false, 0, [], 0, 0);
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
