namespace Vantorel.Client.Chat;

/// <summary>An item that a chat line announces: its kind, its id and, for equipment, its option.</summary>
public sealed record ChatItemArgs(ItemType Type, int Id, int? Option) : PopupArgs;
