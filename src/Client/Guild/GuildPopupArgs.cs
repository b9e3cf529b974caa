namespace Vantorel.Client.Guild;

/// <summary>A bonus of the last guild battle: its kind and the points it gave.</summary>
public sealed record GuildBattleBonusArgs(int Kind, int Points) : PopupArgs;

/// <summary>The guild's rank and points when the war season ended.</summary>
public sealed record GuildBattleSeasonResultArgs(int Rank, int Points) : PopupArgs;

/// <summary>
/// The reply that tells how the last war day ended; without one the popup asks the server itself.
/// </summary>
public sealed record GuildBattleResultInfoArgs(JsonMap? Results = null) : PopupArgs;
