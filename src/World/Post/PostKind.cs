namespace Vantorel.World.Post;

/// <summary>What a letter is for; it picks the letter's title and text.</summary>
public enum PostKind
{
    Gift = 1,
    Welcome,
    Coupon,
    Purchase,
    Pass,
    FullBag,
    Attendance,
    Event,
    FriendGift,
    Ticket,
    Arena = 20,
    Rumble,
    Abyss,
    GuildShare = 30,
    GuildWar,
    GuildRaid,
    MarketPurchase = 40,
    MarketProceeds,
}
