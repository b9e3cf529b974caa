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
        [205] = "stars short",
        [301] = "a quest not finished",
        [303] = "an event over",
        [405] = "a hero at its level cap",
        [1201] = "the arena settling",
        [2101] = "the rumble settling",
        [2301] = "the abyss season over",
    };
}
