namespace Vantorel.Client.Equipment;

/// <summary>Asks whether to take a piece from the hero who wears it, for the hero shown.</summary>
public sealed record ChangeEquipUseUnitArgs(SortCallUI Caller, int HeroIdx, int ItemIdx) : PopupArgs;

/// <summary>Asks which ring to replace when both ring slots are filled; answers 0 or 1.</summary>
public sealed record EquipSlotSelectArgs(SortCallUI Caller, int HeroIdx, int ItemIdx) : PopupArgs;

/// <summary>Shows an item just received, with its count, under a title.</summary>
public sealed record GetItemArgs(string Title, ItemData Item, int Count) : PopupArgs;
