namespace Vantorel.Client.Shop;

/// <summary>What a purchase question offers: its kind, the goods (a packed item index) and how many, or their price.</summary>
public sealed record BuyAskArgs(PopupType Type, int SubKind, int Goods, int Count) : PopupArgs;
