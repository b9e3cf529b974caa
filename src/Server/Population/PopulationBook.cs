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
        Lines = sheet.Read<ChatLineDef>("population/chat.csv").ToLookup(line => line.Channel, line => line.Line);
        Pastimes = sheet.Read<PastimeDef>("population/pastimes.csv");
    }

    public static PopulationBook Default => Usual.Value;

    public Dictionary<NamePart, string[]> NameParts { get; }
    public List<LevelBandDef> Levels { get; }
    public ILookup<ChatChannel, string> Lines { get; }
    public List<PastimeDef> Pastimes { get; }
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
    public string Line { get; init; } = "";
}

sealed record PastimeDef : SheetRow
{
    public Pastime Pastime { get; init; }
    public float PerHour { get; init; }
    public int Least { get; init; }
    public int MinLevel { get; init; }
    public int Amount { get; init; }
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
}
