namespace Vantorel.Client.UI.IconObjs;

/// <summary>What icons, rows and panels ask of an item in order to show it.</summary>
public static class ItemDisplay
{
    extension(ItemData item)
    {
        /// <summary>The player's hero that a received item stands for, if it stands for one.</summary>
        public UnitData? ReceivedHero =>
            item is { itemDBType: ItemDBType.Item, itemType: ItemType.Mon, inIdx: > 0 }
                ? UserMain.instance.get_UnitData(item.inIdx)
                : null;

        /// <summary>The level of an owned rune or piece of equipment; 0 for anything else.</summary>
        public int RefineLevel =>
            item switch
            {
                not { itemDBType: ItemDBType.Item, inIdx: > 0 } => 0,
                { itemType: ItemType.Rune } when item.getRuneData() is { } rune => rune.runeRef,
                { itemType: ItemType.Equip } when item.getEquipData() is { } piece => piece.isTransState
                    ? piece.equipTransRefNum
                    : piece.equipRefNum,
                _ => 0,
            };

        /// <summary>Makes the icon of a received item: a hero's portrait, or the item with the count received.</summary>
        public Node MakeReceivedIcon(Node parent)
        {
            if (item.ReceivedHero is { } hero)
            {
                var portrait = UIManager.instance.MakeUnitIconObj(parent);
                portrait.set_UnitData(hero);
                return portrait.Node;
            }
            var icon = UIManager.instance.MakeItemIconObj(parent);
            icon.ShowAmount(item);
            return icon.Node;
        }

        /// <summary>A count of this item in plain digits, as an item icon shows it. Mileage is counted in hundredths.</summary>
        public string CountText(long count) => item.IsMileage ? MileageText(count) : UtilMain.PlainNumber(count);

        /// <summary>A count of this item as a line of text reads it, its thousands grouped. Mileage is counted in hundredths.</summary>
        public string GroupedCountText(long count) =>
            item.IsMileage ? UtilMain.NumAddComma(count / 100d) : UtilMain.NumAddComma(count);

        /// <summary>
        /// A price of <paramref name="count"/> of this item, in the unit the top bar shows the player's own: mileage, held
        /// and priced in hundredths, in whole points.
        /// </summary>
        public string PriceText(long count) =>
            item.IsMileage ? item.GroupedCountText(count) : TextData.get_CountComma(count);

        bool IsMileage => item is { itemDBType: ItemDBType.Money, itemID: (int)PointType.Mileage };

        static string MileageText(long count) => (count / 100m).ToString("0.##", TextData.Culture);
    }
}
