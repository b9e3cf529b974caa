namespace Vantorel.Workshop.Shots;

static class IconShots
{
    const int Skill = 385,
        Sword = 4225,
        Rune = 4616,
        FireStone = 9,
        Ore = 545;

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
        foreach (var (index, item) in items.Index())
            UI.MakeItemIconObj(sheet, Cell(index % 12, index / 12)).ShowAmount(item);
        ItemMarks(sheet, items[0], row: 2);
        Portraits(sheet, row: 3);
        Cards(sheet);
        Settle("icon-sheet");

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
        UI.release_SkillInfo();
        UI.make_ItemInfo(stones, new Node("Anchor", sheet) { LocalPosition = new(-680, 200, 0) });
        UI.MakeAcquistionPosWindow(UI.Node).Set_EventWindowData(stones);
        Settle("icon-sources");

        void Settle(string name)
        {
            studio.Host.Run(0.5f);
            studio.Shot(name);
        }
    }

    static Vector3 Cell(int column, int row) => new(-572 + 104 * column, 300 - 104 * row, 0);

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
            Item(ItemType.Rune, Rune + (int)RuneGrade.Rare),
            Item(ItemType.Epb, DefineClass.SweepingItemIDX, 3),
            Item(ItemType.EtcIt, FireStone, 3),
            Item(ItemType.EquipMat, Ore, 3),
        ];

    static ItemData Item(ItemType type, int id, int count = 0) => new(ItemCode.Of(type), id, count);

    static void ItemMarks(Node sheet, ItemData item, int row)
    {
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
            mark(icon);
        }
        for (var slot = 0; slot < 3; slot++)
        {
            var skill = UI.MakeSkillIconObj(sheet, Cell(marks.Length + slot, row));
            skill.SetSkill(Tables.get_UnitTable(Starters[0]), slot);
            skill.Set_Mask(slot == 2, slot == 2);
        }
        var user = UserIconObj.Make().At(Cell(11, row).X, Cell(11, row).Y);
        sheet.With(user.Node);
        user.Set_UserIcon(Starters[2]);
    }

    static void Portraits(Node sheet, int row)
    {
        var icons = Enumerable.Range(0, 12).Select(column => UI.MakeUnitIconObj(sheet, Cell(column, row))).ToList();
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
        icons[11].set_UnitData(Starters[0], guildClass: 1);
    }

    static void Cards(Node sheet)
    {
        for (var index = 0; index < 5; index++)
        {
            var card = UI.MakeUnitListIcon2Obj(sheet, new(-556 + 132 * index, -170, 0));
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

    /// <summary>The few rows that the sheet needs, so that it can be drawn without a server.</summary>
    static void LoadTables()
    {
        Load(
            2,
            Starters
                .Append(1)
                .Select(id =>
                    $"""[{id}, {id % 5 + 1}, {id % 6}, 40,30,20,10, 15,800,35, {Skill},{Skill},{Skill},0,0, 1,1, {id}, 0,0,0, 0, "Hero {id}", 3, 0, {id}]"""
                )
        );
        Load(
            4,
            $"""[{Skill}, 4,0,0,0,0, 6, 135, 80,0, 0,10,0, 2,10, "War Cry", "Makes every enemy nearby attack this hero for four seconds.", ""]"""
        );
        Load(6, $"""[{Sword}, 2, 0, 0, "Sword", 6,100,200, 15,10,25, 0,0,0, 0]""");
        Load(
            13,
            Enumerable.Range(1, 8).Select(stars => $"[{stars}, 30, 10, 12500, 1000, 100, 10, 3, {stars * 10}, 3]")
        );
        Load(17, $"""[{Rune}, 0, 1, 15, 35, 55, 75, 95, "Strength"]""");

        static void Load(int table, params IEnumerable<string> rows) =>
            Tables.loadData(table, new JsonMap { ["Value"] = Json.Parse($"[{string.Join(',', rows)}]") });
    }
}
