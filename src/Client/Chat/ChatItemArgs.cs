namespace Vantorel.Client.Chat;

/// <summary>An item that a chat line announces: its kind, its id (a table id, or a rune's item id) and, for equipment, its option.</summary>
public sealed record ChatItemArgs(ItemType m_ItemType, int m_nStgIdx, int? m_PopupObject) : PopupArgs;
