namespace Vantorel.Client.Chat;

/// <summary>The chat server numbers item kinds in its own way, and does not know them all.</summary>
public static class ChatItemTypes
{
    static readonly (ItemType Game, VKLItemType Chat)[] Pairs =
    [
        (ItemType.Mon, VKLItemType.Monster),
        (ItemType.Equip, VKLItemType.Equip),
        (ItemType.Epb, VKLItemType.Expendables),
        (ItemType.Rune, VKLItemType.Rune),
        (ItemType.EquipMat, VKLItemType.EquipMaterial),
        (ItemType.EtcIt, VKLItemType.Etcetera),
    ];

    public static VKLItemType get_ItemTypeCtS(ItemType type) => Array.Find(Pairs, pair => pair.Game == type).Chat;

    public static ItemType get_ItemTypeStC(VKLItemType type) => Array.Find(Pairs, pair => pair.Chat == type).Game;
}
