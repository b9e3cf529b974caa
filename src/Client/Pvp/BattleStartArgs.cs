namespace Vantorel.Client.Pvp;

/// <summary>The versus intro of a battle between players: the rival's name and power, and the battle it starts.</summary>
public sealed record BattleStartArgs(DungeonType Dungeon, string RivalName, string RivalPower) : PopupArgs;
