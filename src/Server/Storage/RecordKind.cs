namespace Vantorel.Server.Storage;

/// <summary>The kinds of shared record as numbered in the store. A number, once stored, keeps its meaning.</summary>
enum RecordKind
{
    Guild = 1,
    GuildApplication = 2,
    MarketListing = 10,
    MarketSale = 11,
    MarketPrice = 12,
    Friendship = 20,
    FriendRequest = 21,
    FriendRefusal = 22,
    RankingEntry = 30,
    BoardComment = 40,
    BoardRating = 41,
    ArenaRecord = 50,
    RumbleRecord = 51,
    AbyssClear = 60,
    Resident = 90,
}
