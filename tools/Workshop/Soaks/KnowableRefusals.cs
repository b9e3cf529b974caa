namespace Vantorel.Workshop.Soaks;

/// <summary>
/// The server's refusals whose reason the game holds before it asks: what a quest has counted, the goods in hand, the
/// player's level and stages, and the hours that a feature keeps by the server's clock. A button that leads to one of
/// them was offered where the server would not grant it, so a soak fails on it; the others (a full market, a listing
/// gone, another player's doing) the game cannot know until it asks.
/// </summary>
static class KnowableRefusals
{
    /// <summary>By result code, what the game could have seen.</summary>
    public static readonly Dictionary<int, string> Reasons = new()
    {
        [15] = "goods short",
        [19] = "a level not reached",
        [201] = "a stage not open",
        [202] = "a mode closed today",
        [203] = "a party the game made",
        [205] = "stars short",
        [301] = "a quest not finished",
        [303] = "an event over",
        [405] = "a hero at its level cap",
        [1201] = "the arena settling",
        [2101] = "the rumble settling",
        [2024] = "a maze hero fallen",
        [2301] = "the abyss season over",
    };

    /// <summary>
    /// Codes that tell something the game holds only for some requests: a limit reached is the game's to count for
    /// scouting's slots and the maze's resets and revives, not for everything that has one.
    /// </summary>
    public static readonly Dictionary<(string Request, int Code), string> ByRequest = new()
    {
        [(nameof(NetRequest.StgStart), 17)] = "every scouting slot in use",
        [(nameof(NetRequest.GetMazes), 17)] = "no maze reset or revive left",
        [(nameof(NetRequest.RuneCps), 404)] = "runes the compose cannot take",
        [(nameof(NetRequest.RuneChgStat), 404)] = "runes the conversion cannot take",
        [(nameof(NetRequest.MonsCps), 404)] = "heroes the evolution cannot spend",
        [(nameof(NetRequest.MonSkLvUp), 404)] = "a hero the training cannot spend",
    };

    /// <summary>What the game could have seen before it asked, or null for a refusal it could not know.</summary>
    public static string? Reason(string request, int code) =>
        Reasons.GetValueOrDefault(code) ?? ByRequest.GetValueOrDefault((request, code));
}
