namespace Vantorel.Server.Players;

/// <summary>An expedition of the player's own heroes. Its outcome and finds are settled when it sets out.</summary>
sealed record Expedition
{
    public int Slot { get; set; }
    public int Stage { get; set; }
    public DateTime EndsAt { get; set; }
    public ScoutOutcome Outcome { get; set; }
    public int[] Heroes { get; set; } = [];
    public ItemStack[] Finds { get; set; } = [];
}

/// <summary>As the client numbers them.</summary>
enum ScoutOutcome
{
    Fail,
    Success,
    GreatSuccess,
}

/// <summary>A joint expedition that the player leads, with the heroes of the friends who joined it.</summary>
sealed record JointScout
{
    public int Stage { get; set; }
    public DateTime StartsAt { get; set; }
    public DateTime EndsAt { get; set; }
    public List<JointMember> Members { get; set; } = [];
}

/// <summary>
/// A friend's joint expedition that the player has joined with one hero. The party is kept as it was when it was last
/// seen, for the collect after its leader has collected and moved on.
/// </summary>
sealed record JoinedScout
{
    /// <summary>1 to 3.</summary>
    public int Slot { get; set; }
    public long LeaderId { get; set; }
    public string LeaderNickname { get; set; } = "";
    public long FriendshipId { get; set; }
    public int Stage { get; set; }
    public DateTime StartsAt { get; set; }
    public DateTime EndsAt { get; set; }
    public int HeroId { get; set; }
    public List<JointMember> Party { get; set; } = [];
}

/// <summary>One place of a joint party: whose hero it is, and the hero as it was when it joined.</summary>
sealed record JointMember
{
    /// <summary>From 1.</summary>
    public int Place { get; set; }
    public long PlayerId { get; set; }
    public string Nickname { get; set; } = "";

    /// <summary>The hero's id among its owner's heroes.</summary>
    public int HeroId { get; set; }
    public int TableId { get; set; }
    public int Evolution { get; set; }
    public int Transcendence { get; set; }
    public int Level { get; set; }
    public int Power { get; set; }
}

partial class Player
{
    public List<Expedition> Expeditions { get; set; } = [];
    public JointScout? LedScout { get; set; }
    public List<JoinedScout> JoinedScouts { get; set; } = [];

    /// <summary>The joint stage offered by the last collect, 0 for none.</summary>
    public int ScoutOffer { get; set; }

    /// <summary>How many expeditions of their own the player may have out at once.</summary>
    public int ScoutSlots => World.Rules.Scouting[1];

    /// <summary>Whether a hero is out on an expedition of any kind.</summary>
    public bool IsScouting(int heroId) =>
        Expeditions.Any(expedition => expedition.Heroes.Contains(heroId))
        || LedScout?.Members.Any(member => member.PlayerId == Id && member.HeroId == heroId) == true
        || JoinedScouts.Any(joined => joined.HeroId == heroId);
}
