namespace Vantorel.Server.Population;

/// <summary>content/tables/population: what the residents are called, how they spread, what they say and do.</summary>
sealed class PopulationBook
{
    static readonly Lazy<PopulationBook> Usual = new(() => new(ContentFolder.PathOf("tables")));

    PopulationBook(string folder)
    {
        var sheet = new Sheet(folder);
        var names = sheet.Read<NamePartDef>("population/names.csv").ToLookup(part => part.Part, part => part.Text);
        NameParts = names.ToDictionary(group => group.Key, group => group.ToArray());
        Levels = sheet.Read<LevelBandDef>("population/levels.csv");
        Lines = sheet.Read<ChatLineDef>("population/chat.csv");
        Whispers = sheet.Read<WhisperDef>("population/whispers.csv").ToLookup(line => line.Kind, line => line.Line);
        Pastimes = sheet.Read<PastimeDef>("population/pastimes.csv");
        Befriending = sheet.ReadSettings<BefriendingDef>("population/befriending.csv");
    }

    public static PopulationBook Default => Usual.Value;

    public Dictionary<NamePart, string[]> NameParts { get; }
    public List<LevelBandDef> Levels { get; }
    public List<ChatLineDef> Lines { get; }
    public ILookup<WhisperKind, string> Whispers { get; }
    public List<PastimeDef> Pastimes { get; }
    public BefriendingDef Befriending { get; }
}

enum NamePart
{
    Start,
    Middle,
    End,
    GuildStart,
    GuildEnd,
}

enum ChatChannel
{
    World,
    Guild,
}

sealed record NamePartDef : SheetRow
{
    public NamePart Part { get; init; }
    public string Text { get; init; } = "";
}

sealed record LevelBandDef : SheetRow
{
    public int From { get; init; }
    public int To { get; init; }
    public int Share { get; init; }
}

sealed record ChatLineDef : SheetRow
{
    public ChatChannel Channel { get; init; }
    public ChatTopic Topic { get; init; }

    /// <summary>The pastime the line speaks of, or null for a line that anyone may say.</summary>
    public Pastime? About { get; init; }

    public string Line { get; init; } = "";
}

/// <summary>
/// When a line fits: at any time, while the speaker's guild is at war, or once its raid boss has fallen today; or an
/// order that a member who may give them writes for the war, never said in a channel.
/// </summary>
enum ChatTopic
{
    Any,
    War,
    Boss,
    Order,
}

sealed record WhisperDef : SheetRow
{
    public WhisperKind Kind { get; init; }
    public string Line { get; init; } = "";
}

/// <summary>What a resident's whispered answer is about, or a cheer for a rare find.</summary>
enum WhisperKind
{
    Greeting,
    Level,
    Guild,
    NoGuild,
    Fight,
    Cheer,
}

sealed record PastimeDef : SheetRow
{
    public Pastime Pastime { get; init; }
    public float PerHour { get; init; }
    public int Least { get; init; }
    public int MinLevel { get; init; }
    public int Amount { get; init; }

    /// <summary>Whether the player may take part: of its level, and in a guild for a guild's own pastime.</summary>
    public bool OpenTo(Player player) => player.Level >= MinLevel && (!OfGuild || player.GuildId > 0);

    bool OfGuild =>
        Pastime
            is Pastime.ChatGuild
                or Pastime.AnswerApplicants
                or Pastime.Donate
                or Pastime.LeaveGuild
                or Pastime.Raid
                or Pastime.ClaimGuildQuests
                or Pastime.GuildWar
                or Pastime.WarOrders;
}

/// <summary>How residents befriend players: how often they ask one, and how soon and how often they say yes.</summary>
sealed record BefriendingDef : SheetRow
{
    public float AsksADay { get; init; }
    public int SeenHours { get; init; }
    public int MostWaiting { get; init; }
    public int LevelGap { get; init; }
    public int RefusedHours { get; init; }
    public int AnswerFrom { get; init; }
    public int AnswerTo { get; init; }
    public int AcceptPercent { get; init; }
}

/// <summary>What a resident can do, each a method of <see cref="Pastimes"/>.</summary>
enum Pastime
{
    ChatWorld,
    ChatGuild,
    ApplyToGuild,
    AnswerApplicants,
    Donate,
    Raid,
    ListOnMarket,
    BuyOnMarket,
    AskFriend,
    AnswerFriends,
    GiveFriendPoints,
    Arena,
    Rumble,
    FoundGuild,
    LeaveGuild,
    ClimbAbyss,
    LeadScout,
    ClaimGuildQuests,
    GuildWar,
    WarOrders,
}
