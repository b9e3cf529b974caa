using System.Globalization;

namespace Vantorel.Client.Tests.Player;

public class ReplyTests : PlayerTest
{
    [Theory]
    [InlineData("en-US")]
    [InlineData("de-DE")]
    [InlineData("tr-TR")]
    public void Totals_are_stored_and_their_differences_reported_once(string culture)
    {
        CultureInfo.CurrentCulture = new CultureInfo(culture);
        Apply(
            "{'UserGoods':{'MoneyLst':{'33':800}, 'DungeonTicketLst':[[193,3], [196,2]]}, 'EpbLst':[[49,5]], 'DsnLst':[[130,1]]}"
        );

        var gains = Apply(
            $$"""
            {'EtcItLst':[[9,4]], 'EpbLst':[[49,3]], 'MonLst':[{{Hero(
                7,
                24
            )}}], 'DsnLst':[[130,5]], 'EquiMkMtrLst':[[545,2]],
             'SoStnLst':[{'MonIdx':24, 'SoStn':30}], 'EquiLst':[{{Piece(
                3,
                MagicSword,
                "6",
                "100"
            )}}], 'TakeMonRwdLst':[24],
             'UserGoods':{'MoneyLst':{'33':500, '37':0.53, '63':1}, 'TicketLst':{'67':2}, 'EventCash':{'129':30},
                'DungeonTicketLst':[[193,2], [196,5,1]], 'VirtualLst':[[164,1]]} }
            """
        );

        Assert.Equal(
            "[33,0,-300] [37,0,53] [67,0,2] [196,0,3] [98,24,30] [102,545,2] [103,4162,1] [99,4225,1] [97,24,1] [100,49,-2] [104,9,4]",
            string.Join(' ', gains)
        );
        Assert.Equal([500, 53, 2, 30, 2], new[] { 33, 37, 67, 129, 193 }.Select(User.get_ItemCount));
        Assert.Equal(2, User.CheckGiveGuideRwdTableID(ItemType.Mon, 24));
        Assert.True(User.get_UnitData(7)!.bActiveAction);
        Assert.Empty(Apply($"{{'MonLst':[{Hero(7, 24)}]}}"));
    }

    [Fact]
    public void The_sections_that_bring_no_gain_reach_their_readers_and_survive_an_empty_reply()
    {
        Load(23, string.Join(',', Enumerable.Range(1025, 3).Select(id => $"[{id}, 'pack{id}', 10, 0, 1, 0, -1]")));
        Load(89, "[1, 0, 60, 33, 0, 5, 'Offer', '', '0']");
        var soon = In(60);
        Assert.Empty(
            Apply(
                $$"""
                {'UserInfo':{'UserLv':2, 'UserExp':120, 'RepMonInIdx':7, 'BuyLvUpPkgLst':4, 'MaxEquiNum':60, 'MaxRuneNum':70,
                    'MaxMonNum':80, 'GudIdx':12, 'BuyDiaLst':6, 'DwMonIdx':22, 'SkipAdETm':'{{soon}}'},
                 'UserGoods':{'VirtualLst':[[169,2]], 'ShopItLst':[[225,3]], 'ItemTimeLst':[[183,'{{soon}}'], [36,'{{soon}}']]},
                 'RlsStgLst':{'1':{'2':[1], '3':[1, 2]} }, 'Altars':[[1,1]], 'TakeEquiLst':[{{MagicSword}}], 'TakeRuneLst':[4616],
                 'TakeMonLst':[27], 'DwMonIdx':27, 'StgShop':[1, '{{soon}}'], 'PRMTG':2, 'MonStgm':{'a':[6,125], 'b':[0,9]},
                 'ShopCntLst':{'any':[[33,5,2]]}, 'RsTrmTmLst':{'1':'{{soon}}'}, 'PkgLst':[[4,1]],
                 'EvShopLst':[[9,1,3]], 'EvSpcShopLst':[[9,1,4]]}
                """
            )
        );
        Apply("{}");

        var time = TimeManager.ParseExact(soon);
        Assert.Equal(
            (2, 120, 62, 7, 27),
            (User.playerLv, User.playerExp, User.maxWtBellPoint, User.RepMonIdx, User.dwMonIdx)
        );
        Assert.Equal([60, 70, 80], new[] { ItemType.Equip, ItemType.Rune, ItemType.Mon }.Select(User.maxInvenNum));
        Assert.Equal([false, false, true], Enumerable.Range(0, 3).Select(User.chk_BuyLvUpPkg));
        Assert.Equal([false, false, true], Enumerable.Range(0, 3).Select(User.get_FirstBuyDia));
        Assert.Equal(
            (12, 2, 55),
            (GuildManager.instance.guildIDX, DefineClass.OtherGameState, User.getAltarBP(Element.Fire))
        );
        Assert.Equal((2, 3), (User.get_PartyCombieLevel(4100), User.get_PartyCombieLevel(4104)));
        Assert.Equal((2, 3), (User.get_FreeGatchaCount(2), User.get_ShopFreeResetCount(ShopType.Smithy)));
        Assert.Equal(
            (2, 1),
            (User.get_ShopItemBuyCount(ShopType.Smithy, 5), User.get_CashShopItemBuyCount(ShopType.Package, 4))
        );
        Assert.Equal(
            [3, 4],
            new[] { ShopType.Event, ShopType.EventSpShop }.Select(shop => User.get_EventShopItemBuyCount(shop, 9, 1))
        );
        Assert.Equal(
            [time, time, time, time, default],
            new[]
            {
                User.removeAdsEndTime,
                User.AdBoxTime,
                User.get_ShopResetTypeTime(ShopResetType.Day),
                TableDataManager.Instance.StagePackageTableDataList[0].endTime,
                User.WtBellatime,
            }
        );
        Assert.Equal(new(StatType.AD, 12.5f), Assert.Single(User.tempStgmStatData));
        Assert.True(User.CheckGuideTableID(ItemType.Equip, MagicSword) && User.CheckGuideTableID(ItemType.Rune, 4616));
        Assert.True(User.isRwdNew());
    }

    [Fact]
    public void A_market_reply_applies_its_goods_twice_but_reports_them_once()
    {
        Apply("{'UserGoods':{'MoneyLst':{'34':1000}}}");

        var gains = Apply(
            $"{{'UserGoods':{{'MoneyLst':{{'34':700}}}}, 'EquiLst':[{Piece(3, MagicSword, "6", "100")}], 'TrscMyBuyItem':[],"
                + "'UserInfo':{'MaxRegnEpdtCnt':4, 'TutoIdxLst':[101, 102]}}"
        );

        Assert.Equal(["[34,0,-300]", $"[99,{MagicSword},1]"], gains);
        Assert.Equal(700, User.get_ItemCount(34));
        Assert.Equal(
            (4, true, true),
            (
                ScoutManager.instance.MaxScoutCnt,
                StoryManager.instance.isUIOpenTutostart((UIOPENTUTO)102),
                User.get_EquipItemData(3) != null
            )
        );
    }

    [Fact]
    public void A_rune_is_reported_when_it_comes_or_changes_but_not_when_it_goes()
    {
        Main.Instance.MainState = MainState.Menu;
        Assert.Equal([$"[101,{RareStrengthRune},1]"], Apply($"{{'RuneLst':[{Rune(4, RareStrengthRune)}]}}"));
        Assert.Equal([$"[101,{UniqueStrengthRune},1]"], Apply($"{{'RuneLst':[{Rune(4, UniqueStrengthRune)}]}}"));
        Assert.Equal([4], User.get_NewItemList(ItemType.Rune));

        Assert.Empty(Apply($"{{'RuneLst':[{Rune(4, 0)}]}}"));
        Assert.Equal((0, false), (User.get_InvenItemNum(ItemType.Rune), User.isNew(ItemType.Rune)));
    }

    [Fact]
    public void A_rune_of_a_grade_without_its_row_is_held_without_a_price_or_a_refine_ceiling()
    {
        // The grade table has no row for common strength runes.
        const int CommonStrengthRune = 4617;
        Apply($"{{'RuneLst':[{Rune(5, CommonStrengthRune, refine: 3)}]}}");

        var rune = User.get_RuneData(5)!;
        Assert.Equal((0, false), (rune.itemData.get_PriceNum(), rune.isMaxRef));
    }

    [Theory]
    [InlineData(100, 99, null)]
    [InlineData(340, 340, PopUpUI.ExtendPop)]
    [InlineData(350, 350, PopUpUI.TimePop)]
    public void A_full_bag_offers_more_room_until_its_ceiling(int capacity, int held, PopUpUI? popup)
    {
        var runes = string.Join(',', Enumerable.Range(1, held).Select(index => Rune(index, RareStrengthRune)));
        Apply($"{{'UserInfo':{{'MaxRuneNum':{capacity}}}, 'RuneLst':[{runes}]}}");

        Assert.Equal(popup == null, User.checkInventory(ItemType.Rune));
        Assert.Equal(
            popup,
            PopUpManager.instance.get_PopupList().Select(open => (PopUpUI?)open.popupID).SingleOrDefault()
        );
    }

    [Fact]
    public void A_bag_whose_size_the_server_never_gave_holds_fifty()
    {
        Assert.Equal([50, 50, 50], new[] { ItemType.Equip, ItemType.Rune, ItemType.Mon }.Select(User.maxInvenNum));
        Apply("{'UserInfo':{'UserLv':2, 'MaxRuneNum':70}}");
        Assert.Equal([50, 70, 50], new[] { ItemType.Equip, ItemType.Rune, ItemType.Mon }.Select(User.maxInvenNum));
        Apply($"{{'EquiLst':[{Piece(1, MagicSword, "6", "100")}]}}");
        Assert.True(User.checkInventory(ItemType.Equip));
    }

    [Fact]
    public void Equipment_follows_its_wearer_and_returns_to_the_bag_when_the_hero_goes()
    {
        Apply(
            $"{{'EquiLst':[{Piece(1, SetRing, "5", "10")}], 'MonLst':[{Hero(7, 24, ",'EquiLst':[0,0,0,0,0,1]")}, {Hero(8, 22)}]}}"
        );
        var ring = User.get_EquipItemData(1)!;

        Apply("{'MonLst':[{'MonInIdx':7, 'MonIdx':24, 'EquiLst':[0,0,0,0,1,0]}]}");
        Assert.Equal(7, ring.equipUnitIdx);

        Apply("{'MonLst':[{'MonInIdx':8, 'MonIdx':22, 'EquiLst':[0,0,0,0,1,0]}, {'MonInIdx':7, 'MonIdx':0}]}");
        Assert.Equal((8, 0), (ring.equipUnitIdx, User.get_InvenItemNum(ItemType.Equip)));

        Apply("{'MonLst':[{'MonInIdx':8, 'MonIdx':0}]}");
        Assert.Equal((0, 1), (ring.equipUnitIdx, User.get_InvenItemNum(ItemType.Equip)));
        Assert.False(User.haveUnitTableID(22));
    }

    [Fact]
    public void A_piece_put_on_a_hero_comes_off_the_hero_the_game_still_had_it_on()
    {
        Apply(
            $"{{'EquiLst':[{Piece(1, SetRing, "5", "10")}], 'MonLst':[{Hero(7, 24, ",'EquiLst':[0,0,0,0,1,0]")}, {Hero(8, 22)}]}}"
        );
        var ring = User.get_EquipItemData(1)!;
        var (first, second) = (User.get_UnitData(7)!, User.get_UnitData(8)!);

        // Hero 8 gets the ring in a reply that says nothing of hero 7, then takes it off again.
        Apply("{'MonLst':[{'MonInIdx':8, 'MonIdx':22, 'EquiLst':[0,0,0,0,0,1]}]}");
        Assert.Equal((8, 0, 6), (ring.equipUnitIdx, first.WornEquipment.Count(), second.get_EquipmentSlotIndex(1)));
        Apply("{'MonLst':[{'MonInIdx':8, 'MonIdx':22, 'EquiLst':[0,0,0,0,0,0]}]}");
        Assert.Equal((0, 0), (ring.equipUnitIdx, first.WornEquipment.Count() + second.WornEquipment.Count()));
    }

    [Theory]
    [InlineData(2950, 50, "04:10")]
    [InlineData(299, 59, "04:59")]
    [InlineData(-1, 60, "")]
    public void Stamina_is_worked_out_from_the_moment_it_is_full(int secondsAhead, int stamina, string countdown)
    {
        Apply(
            $"{{'UserInfo':{{'UserLv':1}}, 'UserGoods':{{'MoneyLst':{{'35':40}}, 'ItemTimeLst':[[35, '{In(secondsAhead)}']]}}}}"
        );

        Assert.Equal(countdown, User.WtBellTimer());
        Assert.Equal(stamina, User.playerPoint(PointType.ActionPoint));
    }

    [Fact]
    public void Arena_tickets_recharge_one_by_one()
    {
        DefineClass.ARN_TK_CHARGE_SEC = 3600;
        Apply($"{{'UserGoods':{{'DungeonTicketLst':[[196,2]], 'ItemTimeLst':[[196, '{In(5000)}']]}}}}");
        var tickets = User.playerEnterTk(EnterTkType.ArnTk)!;
        Assert.Equal(("23:20", 3), (tickets.get_TimeLeftUI(), tickets.ItNum));

        FakeClock.Advance(TimeSpan.FromSeconds(5000));
        Assert.Equal(("MAX", 5), (tickets.get_TimeLeftUI(), tickets.ItNum));
    }

    [Fact]
    public void Stars_open_rewards_and_the_next_world_waits_for_its_level()
    {
        Apply(
            $"{{'UserInfo':{{'UserLv':1, 'StgLst':[{Easy(1, 1)}]}}, 'StgClrLst':{{'1':{{'1':[3,0,1]}}, '7':{{'0':[3,0,2,1]}}}}}}"
        );
        Assert.Equal(StageIndex.Of(DungeonType.GuardianTower, 0, 4), User.guardianTowerHighStage);
        Assert.Equal(Easy(1, 2), User.get_NowStage(DungeonType.DungeonEasy).stageIndex);

        User.set_StageStarNum(Easy(1, 2), 2);
        User.set_StageStarNum(Easy(1, 2), 1);
        User.set_StageClear(DungeonType.DungeonEasy, Easy(1, 2));
        Assert.Equal(
            [StarRewardSta.Rewarded, StarRewardSta.On, StarRewardSta.Close],
            User.get_starRewardState(DungeonType.DungeonEasy, 1)
        );
        Assert.Equal(Easy(1, 2), User.get_NowStage(DungeonType.DungeonEasy).stageIndex);

        Apply("{'UserInfo':{'UserLv':5}}");
        Assert.Equal(Easy(2, 1), User.get_NowStage(DungeonType.DungeonEasy).stageIndex);
    }

    [Fact]
    public void A_new_player_gets_the_starting_party_and_a_sold_hero_leaves_its_slot_empty()
    {
        const string Login = "{'UserInfo':{'UserLv':1}, 'Users':{'NkNm':'Ada', 'JoinTime':'2027-03-10 11:00:00'}}";
        Apply($"{{'MonLst':[{Hero(1, 22)}, {Hero(2, 24)}, {Hero(3, 27)}]}}");
        Apply(Login);
        Assert.Equal([2, 1, 3, 0, 0, 0], User.get_PartyInfo(0));

        Apply("{'MonLst':[{'MonInIdx':1, 'MonIdx':0}]}");
        Apply(Login);
        Assert.Equal([2, 0, 3, 0, 0, 0], User.get_PartyInfo(0));
    }

    [Theory]
    [InlineData("[4, 5]", 2)]
    [InlineData("{damaged", 0)]
    public void Stored_new_marks_load_and_their_key_goes_with_the_last_of_them(string stored, int marks)
    {
        var key = User.newGetItemSaveKey(ItemType.Equip);
        Settings.SetString(key, stored);
        User.set_EquipItemData(Map($"{{'EquiLst':[{Piece(6, MagicSword, "6", "10")}]}}"));
        Assert.Equal(marks, User.get_NewItemList(ItemType.Equip).Count);

        Main.Instance.MainState = MainState.Menu;
        Apply("{'EquiLst':[{'Idx':4, 'EquiIdx':0}, {'Idx':5, 'EquiIdx':0}]}");
        Assert.False(Settings.Has(key));
    }

    [Fact]
    public void The_same_day_of_a_later_month_is_a_new_day()
    {
        Assert.True(User.isFirstConnect(save: true));
        Assert.True(User.isAbyssTowerHellPop(save: true));
        Assert.False(User.isFirstConnect(save: false));

        FakeClock.Advance(TimeSpan.FromDays(31));
        Assert.True(User.isFirstConnect(save: false));
        Assert.False(User.isAbyssTowerHellPop(save: false));
    }

    [Fact]
    public void Each_account_of_each_server_keeps_its_own_mail_mark()
    {
        var saved = URLData.ServerData;
        var keys = new[] { (5L, 1), (4L, 2) }
            .Select(account =>
            {
                User.UserID = account.Item1;
                URLData.ServerData = new(new JsonMap { [JsonKey.IDX] = account.Item2 });
                return User.postKey;
            })
            .ToList();
        URLData.ServerData = saved;

        Assert.Equal(["PostLst51", "PostLst42"], keys);
    }

    static string In(int seconds) =>
        TimeManager.instance.Now.AddSeconds(seconds).ToString(TimeManager.m_sTimeParser, CultureInfo.InvariantCulture);
}
