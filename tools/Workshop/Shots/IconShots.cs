/*
 * Draws item, unit and skill icons and their panels in a studio, with the game's tables but no
 * running game. IconsAndPanels lays chosen examples on one sheet, then hides it to show the
 * panels; IconsOfEveryItem pages through the items of the tables and enums and reports those
 * lacking a name or picture. Both must call LoadTables first, because building items and icons
 * reads the tables. UI and Tables are shared by all helpers, which place their icons by Cell or by
 * fixed positions.
 */
namespace Vantorel.Workshop.Shots;

static class IconShots
{
    /// <summary>
    /// Table ids that mean something only together with an ItemType: Sword is used both as a piece
    /// of gear and as a gear design.
    /// </summary>
    const int Sword = 4225,
        FireStone = 9,
        Ore = 545;

    /// <summary>
    /// The helpers read entries 0 to 2, so the party must have at least three units.
    /// </summary>
    static readonly int[] Starters = DefineClass.StoryReplayParty;

    static UIManager UI => UIManager.instance;
    static TableDataManager Tables => TableDataManager.Instance;

    [Shots]
    static void IconsAndPanels(Studio studio)
    {
        LoadTables();
        var sheet = Kit.Screen();
        UI.Node.With(Kit.Backdrop(), sheet);
        var items = Items();
        // Twelve icons go in a row. The 18 items fill row 0 and half of row 1, which leaves row 2
        // free for the marks; more than 24 items would run into them.
        foreach (var (index, item) in items.Index())
            UI.MakeItemIconObj(sheet, Cell(index % 12, index / 12)).ShowAmount(item);
        ItemMarks(sheet, items[0], row: 2);
        Portraits(sheet, row: 3);
        Cards(sheet);
        Settle("icon-sheet");

        // Hides the icons so that the panels stand against the backdrop. The anchors are still
        // made under the sheet, as they only give each panel its place.
        sheet.SetActive(false);
        UI.make_ItemInfo(
            items.First(item => item.itemType == ItemType.Equip),
            new Node("Anchor", sheet) { LocalPosition = Cell(1, 1) }
        );
        UI.make_SkillInfo(
            1,
            0,
            Tables.get_UnitTable(Starters[0]).aSkill[0],
            new Node("Anchor", sheet) { LocalPosition = Cell(9, 3) }
        );
        Settle("icon-panels");

        var stones = Item(ItemType.SoStn, Starters[0]);
        // The skill panel has no part in the next picture, which shows an item panel beside the
        // window of the item's sources.
        UI.release_SkillInfo();
        UI.make_ItemInfo(stones, new Node("Anchor", sheet) { LocalPosition = new(-680, 200, 0) });
        UI.MakeAcquistionPosWindow(UI.Node).Set_EventWindowData(stones);
        Settle("icon-sources");

        void Settle(string name)
        {
            // Gives what was just opened half a second to load and come to rest before the
            // picture.
            studio.Host.Run(0.5f);
            studio.Shot(name);
        }
    }

    /// <summary>Everything a player can hold. One without a picture or a name fails the run.</summary>
    [Shots]
    static void IconsOfEveryItem(Studio studio)
    {
        // A page holds 22 * 12 = 264 icons. The 10.5 and 5.5 below are half of 21 and 11, so they
        // must change with these counts to keep the grid centred.
        const int Columns = 22,
            PerPage = Columns * 12;
        const float Pitch = 58;
        LoadTables();
        foreach (var (page, items) in EveryItem().Chunk(PerPage).Index())
        {
            var sheet = Kit.Screen(Kit.Backdrop());
            UI.Node.With(sheet);
            // The first icon lands at (-609, 319) and the last of a full page at (609, -319).
            // ToList is needed because the icons are walked twice below; without it each walk
            // would make new ones.
            var icons = items
                .Select(
                    (_, i) =>
                        UI.MakeItemIconObj(sheet, new(Pitch * (i % Columns - 10.5f), Pitch * (5.5f - i / Columns), 0))
                            .Scaled(0.62f)
                )
                .ToList();
            foreach (var (icon, item) in icons.Zip(items))
                icon.set_IconData(item, showCount: false);
            // Pictures need time to load, so ShowsPicture is asked only after this run.
            studio.Host.Run(2);
            foreach (var (icon, item) in icons.Zip(items))
            {
                // Building the panel for each item also tries out the panel itself. It is released
                // before the picture, which shows only the icons.
                UI.make_ItemInfo(item, icon.Node);
                // Logs instead of throwing, so that one run names all the faulty items.
                if (item.get_ItemName() == "" || !icon.ShowsPicture)
                    Log.Error($"The item {Json.Write(item.get_ServerItemData())} has no name or no picture");
            }
            UI.release_ItemInfo();
            studio.Shot($"icon-items-{page + 1}");
            EngineObject.Destroy(sheet);
        }
    }

    /// <summary>
    /// Lists the goods of the enums first, then the rows of the tables. Each rune is shown in one
    /// grade, added to its table key: 1 + i % Unique runs from 1 up to the value of Unique and
    /// starts again, so neighbouring runes cover all those grades.
    /// </summary>
    static IEnumerable<ItemData> EveryItem() =>
        [
            .. Goods<PointType>(ItemDBType.Money),
            .. Goods<TicketType>(ItemDBType.Ticket),
            .. Goods<EnterTkType>(ItemDBType.EnterTk),
            .. Goods<EvCashType>(ItemDBType.EvCash),
            .. Goods<FixedTicketType>(ItemDBType.FixedTicket),
            .. Goods<GuildItemType>(ItemDBType.Guild),
            .. Goods<ETCType>(ItemDBType.ETC),
            .. Tables
                .DicUnitTable.Values.Where(unit => unit.monGroupType is MonGroupType.Normal or MonGroupType.MatUnit)
                .Select(unit => Item(ItemType.SoStn, unit.tableID)),
            .. Tables.DicDedicatedTable.Values.Select(row => new ItemData(row)),
            .. Tables.DicEpbItemTableData.Keys.Select(id => Item(ItemType.Epb, id)),
            .. Tables.DicEtcItemTableData.Keys.Select(id => Item(ItemType.EtcIt, id)),
            .. Tables.DicEquipmentMatTable.Keys.Select(id => Item(ItemType.EquipMat, id)),
            .. Tables.DicRuneTable.Keys.Select((id, i) => Item(ItemType.Rune, id + 1 + i % (int)RuneGrade.Unique)),
            .. Tables.DicEquipmentTable.Keys.Select(id => Item(ItemType.Equip, id)),
        ];

    /// <summary>
    /// Turns each value of an enum into an item with count 0. None and Max are left out by name, as
    /// they stand for no goods. Convert is used because a generic T cannot be cast to int directly.
    /// </summary>
    static IEnumerable<ItemData> Goods<T>(ItemDBType kind)
        where T : struct, Enum =>
        Enum.GetValues<T>()
            .Where(id => id.ToString() is not ("None" or "Max"))
            .Select(id => new ItemData(kind, Convert.ToInt32(id), 0));

    /// <summary>
    /// Twelve columns are centred on the screen: column 0 is at -572 and column 11 at 572. Rows go
    /// down from 300, so row 3 is at -12.
    /// </summary>
    static Vector3 Cell(int column, int row) => new(-572 + 104 * column, 300 - 104 * row, 0);

    /// <summary>
    /// One or more examples of many item kinds, with a small and a large sum of gold to show how
    /// amounts are written. The first entry also serves ItemMarks, and one entry must be of type
    /// Equip for the item panel.
    /// </summary>
    static List<ItemData> Items() =>
        [
            new(PointType.Gold, 12000),
            new(PointType.Gold, 12345678),
            new(PointType.Dia, 50),
            new(PointType.Mileage, 135),
            new(ItemDBType.Ticket, (int)TicketType.FiveMonDwTk, 1),
            new(ItemDBType.FixedTicket, 3, 1),
            new(ItemDBType.EnterTk, (int)EnterTkType.ArnTk, 5),
            new(ItemDBType.Guild, (int)GuildItemType.GoldBar, 20),
            new(ItemDBType.RemoveAds, 0, 1),
            Item(ItemType.Mon, Starters[0]),
            Item(ItemType.SoStn, Starters[1], 12),
            Item(ItemType.Equip, Sword),
            Item(ItemType.EquipDesign, Sword),
            Item(ItemType.Rune, Tables.DicRuneTable.Keys.First() + (int)RuneGrade.Rare),
            new(Tables.DicDedicatedTable.Values.First()),
            Item(ItemType.Epb, DefineClass.SweepingItemIDX, 3),
            Item(ItemType.EtcIt, FireStone, 3),
            Item(ItemType.EquipMat, Ore, 3),
        ];

    static ItemData Item(ItemType type, int id, int count = 0) => new(ItemCode.Of(type), id, count);

    static void ItemMarks(Node sheet, ItemData item, int row)
    {
        // Each mark gets an icon of its own, so that no mark hides another. The seven marks take
        // columns 0 to 6, the skills the next three and the user icon column 11. One more mark
        // still fits; with two more, the last skill would lie under the user icon.
        Action<ItemIconObj>[] marks =
        [
            icon => icon.Set_CheckObj(true),
            icon => icon.showNewImg(true),
            icon => icon.Set_UseText(true),
            icon => icon.updateRelicInfo(2),
            icon => icon.updateRefData(7, ItemType.Equip, bAuction: true),
            icon => icon.showIconOnly(),
            icon => icon.Set_InvenEmptyData(),
        ];
        foreach (var (index, mark) in marks.Index())
        {
            var icon = UI.MakeItemIconObj(sheet, Cell(index, row));
            icon.set_IconData(item, showCount: false);
            // Applied after the data, so that the mark changes an icon that is already filled.
            mark(icon);
        }
        for (var slot = 0; slot < 3; slot++)
        {
            var skill = UI.MakeSkillIconObj(sheet, Cell(marks.Length + slot, row));
            skill.SetSkill(Tables.get_UnitTable(Starters[0]), slot);
            // Only the last of the three skills is masked, which shows both states side by side.
            skill.Set_Mask(slot == 2, slot == 2);
        }
        var user = UserIconObj.Make().At(Cell(11, row).X, Cell(11, row).Y);
        sheet.With(user.Node);
        user.Set_UserIcon(Starters[2]);
    }

    static void Portraits(Node sheet, int row)
    {
        var icons = Enumerable.Range(0, 12).Select(column => UI.MakeUnitIconObj(sheet, Cell(column, row))).ToList();
        // Levels rise from 1 in steps of 6. Evolution runs from 1 to 8 and starts again at index
        // 8. Transcendence is given only to indexes 5 and 6, whose evolutions are 6 and 7.
        foreach (var (index, icon) in icons.Index())
            icon.set_UnitData(
                Starters[index % 3],
                level: 1 + 6 * index,
                evolution: 1 + index % 8,
                transcendence: index is 5 or 6 ? 3 : 0
            );
        icons[1].set_ScoutBonus(15);
        icons[2].setNumText(3);
        icons[8].set_CheckSelect(true);
        icons[9].set_Death(true);
        icons[10].set_CheckImpossible(true);
        // Gives the last icon new data in place of what the loop set, to show a guild class.
        icons[11].set_UnitData(Starters[0], guildClass: 1);
    }

    static void Cards(Node sheet)
    {
        for (var index = 0; index < 5; index++)
        {
            var card = UI.MakeUnitListIcon2Obj(sheet, new(-556 + 132 * index, -170, 0));
            // The five cards differ on purpose: the one at index 3 shows the sale figure and the
            // one at index 1 the mark for new heroes.
            card.Set_UnitData(
                new UnitData(Starters[index % 3], 3 + index, 0, 10 * index + 1, 0),
                index == 3 ? UnitListUIStat.Sale : UnitListUIStat.None
            );
            card.Set_CheckImpossible(false);
            card.showNewImg(index == 1);
        }
        UI.MakeIconObj<GrowUpIconObj>(sheet, new(140, -170, 0)).Set_IconData(GrowUpType.UnitEvol, null);
        UI.MakeIconObj<BuildingCategoryCardObj>(sheet, new(340, -200, 0)).Set_ItemData(Offer(), null);
        UI.make_FilterBtnObj(sheet).At(-500, -300);
    }

    /// <summary>
    /// Builds the offer from a bare list whose values have no names, so their order must be kept.
    /// Gold stands beside 5000, and soul stones are followed by the first starter's id and 5. The
    /// numbers are written as long throughout.
    /// </summary>
    static ShopItemData Offer() =>
        new(
            new JsonList([
                (long)ShopType.Smithy,
                1L,
                0L,
                (long)ItemCode.Of(PointType.Gold),
                5000L,
                (long)ItemCode.Of(ItemType.SoStn),
                (long)Starters[0],
                5L,
            ]),
            default(DateTime)
        );

    static void LoadTables()
    {
        // Clears the tables first, because each method here loads them and may follow another in
        // the same process.
        TableDataManager.ReleaseTableData();
        // The rows are written to JSON text and parsed again, so that loadData receives parsed
        // JSON values and not the row objects of GameWorld.
        foreach (var table in TableIds.All)
            Tables.loadData(
                (int)table,
                new JsonMap { [JsonKey.Value] = Json.Parse(Json.Write(GameWorld.Default.Rows(table))) }
            );
        // Runs once, after the loop, when every table has been loaded.
        Tables.updateTableData();
    }
}
