namespace Vantorel.Client.Equipment;

/// <summary>Asks whether to take a piece from the hero who wears it, for the hero shown.</summary>
public sealed record ChangeEquipUseUnitArgs(SortCallUI Caller, int HeroIdx, int ItemIdx) : PopupArgs;

/// <summary>Asks which ring, or which special rune, to replace when every slot is filled; answers the slot position from 0.</summary>
public sealed record EquipSlotSelectArgs(SortCallUI Caller, int HeroIdx, int ItemIdx) : PopupArgs;

/// <summary>A piece's option values against their ranges; the piece may be another player's or a copy.</summary>
public sealed record EquipOptionCheckArgs(EquipmentData Piece) : PopupArgs;

/// <summary>An item received and how many; <paramref name="Item"/> may be absent.</summary>
public sealed record GetItemArgs(string Title, string SubText, ItemData? Item, long Count) : PopupArgs
{
    /// <summary>The OK caption; empty gives the plain one.</summary>
    public string OkText { get; init; } = "";
}
