/*
 * Numbers the reasons for which a request ends without taking effect. Code throws one in a
 * RefusedException, mostly through Require, and the pipeline catches it outside the transaction.
 * It then sends the number as the result code of a normal envelope, or under the error key for
 * those that end the session.
 */
namespace Vantorel.Server.Pipeline;

/// <summary>Why a request is turned down. The number is the result code; its wording is in the client's NetErrCode text.</summary>
enum Refusal
{
    // These three are sent as errors, which take the client back to the title.
    ServerFault = 1,
    /// <summary>
    /// Parse throws it for a body that does not decrypt or is not a JSON object.
    /// </summary>
    Malformed = 2,
    /// <summary>
    /// Process does not catch this one, so it passes on to Answer, which sends it as an error.
    /// </summary>
    NotSignedIn = 3,

    NotAvailableYet = 10,
    /// <summary>
    /// The number is not above the last one carried out and no reply is kept: after 7, another 7
    /// gets the kept reply or, without one, this.
    /// </summary>
    OutOfSequence = 11,
    BadValue = 12,
    Unknown = 13,
    NotOwned = 14,
    NotEnough = 15,
    BagFull = 16,
    AtLimit = 17,
    AlreadyClaimed = 18,
    LevelTooLow = 19,
    TooManyAttempts = 20,
    /// <summary>
    /// Sent when a ContentionException ends the transaction, so no RefusedException carries it.
    /// </summary>
    Busy = 21,

    BadNickname = 101,
    NicknameTaken = 102,
    NoSuchPlayer = 103,
    NoPlayerOnServer = ResultCode.NoPlayerOnServer,

    StageLocked = 201,
    ClosedToday = 202,
    BadParty = 203,
    BattleNotStarted = 204,
    NotEnoughStars = 205,

    QuestUnfinished = 301,
    UnknownCoupon = 302,
    EventEnded = 303,

    WrongMaterials = 404,
    LevelCapReached = 405,
    /// <summary>
    /// Takes its number from ResultCode, so the two stay equal.
    /// </summary>
    AlreadyGranted = ResultCode.AlreadyGranted,
    NoMileageHero = 1311,
    OfferEnded = 1312,

    HeroInUse = 701,

    AlreadyReviewed = 1501,
    AlreadyLiked = 1502,

    ArenaSettling = 1201,
    OpponentBeaten = 1202,
    RefreshNotDue = 1203,

    ScoutNotBack = 1801,
    ScoutBack = 1802,
    ScoutOut = 1803,
    ScoutStarted = 1804,
    NoScoutOffer = 1805,
    ScoutFull = 1806,

    RumbleSettling = 2101,
    NoRumbleOpponent = 2102,

    BadPrice = 2401,
    ListingGone = 2402,
    ListingExpired = 2403,
    OwnListing = 2404,
    MarketFull = 2405,
    NotForMarket = 2406,

    BadGuildName = 1701,
    GuildNameTaken = 1702,
    NotInGuild = 1703,
    AlreadyInGuild = 1704,
    GuildFull = 1705,
    NoGuildRight = 1706,
    AlreadyApplied = 1707,
    MasterMustHandOver = 1708,
    RankFull = 1709,
    GuildGone = 1710,
    TooSoon = 1711,
    NoGiftsLeft = 1712,
    MasterNotAway = 1713,
    BuildingAtTop = 1714,
    GuildNotReady = 1715,
    WarPhase = 1716,
    BuildingFallen = 1717,
    CastleGuarded = 1718,
    DefenderBeaten = 1719,
    BuildingFull = 1720,
    AbyssClosed = 2301,
    HeroFallen = 2302,
    AbyssHeroLimit = 2303,

    MazeNotEntered = 2021,
    MazeAlreadyEntered = 2022,
    MazeCleared = 2023,
    MazeHeroFallen = 2024,
    MazeWasReset = 2025,
}
