/*
 * Pins the stats that UnitData computes, from a bare hero up to gear, combinations, altars, guild
 * boosts and abyss floors. Heroes come from a constructor or a JSON reply and are compared through
 * AssertStats. Dungeon type, guild and tower data sit in shared singletons, so the tests set those
 * first and then call reset_UnitData, which recomputes from them. Hero 24, with 5376 health and
 * 180 attack when bare, is the baseline of most expected values.
 */
using System.Globalization;
using static Vantorel.Protocol.Units.StatType;

namespace Vantorel.Client.Tests.Player;

public class UnitStatTests : PlayerTest
{
    [Fact]
    public void A_bare_hero_has_the_truncated_stats_of_its_row_growth_and_evolution()
    {
        var hero = new UnitData(24, 3, 0, 10, 0);

        // CON is 40 + 10 + 1.25 x 5 x 10, and so on.
        Assert.Equal((112, 90, 67, 32), (hero.CON, hero.STR, hero.DEX, hero.INT));
        // Derived stats build on the truncated attributes: 112 x 48 is 5376 health, where the
        // untruncated 112.5 would give 5400.
        AssertStats(hero, (MaxHp, 5376), (AD, 180), (AP, 0), (AdDefence, 107), (ApDefence, 96), (Cri, 2));
        AssertStats(hero, (HitRate, 24), (Avoid, 30), (AttackDelay, 1.25f), (MoveSpeed, 3.5f), (StatType.Range, 1.5f));
    }

    [Theory]
    [InlineData("en-US")]
    [InlineData("de-DE")]
    [InlineData("tr-TR")]
    public void Gear_passives_combinations_and_altars_apply_in_their_order(string culture)
    {
        // German writes decimals with a comma, so parsing that followed the current culture could
        // change these figures.
        CultureInfo.CurrentCulture = new CultureInfo(culture);
        var hero = GearedHero();

        // STR gains 12.6 + 7.5 as one sum; the set's 10 % of DEX rounds up; the altar comes on top of everything.
        Assert.Equal((120, 110, 74), (hero.CON, hero.STR, hero.DEX));
        // Health is 120 x 48, plus 1000 from the ring and 100 from the altar. Attack is 110 x 2,
        // plus 60 from the sword and 7 from the altar. Sword values are tenths, raised by a fifth
        // at refine 2: 500 gives 60, and 105 gives 12.6 STR.
        AssertStats(hero, (MaxHp, 6860), (AD, 287), (Cri, 65), (AttackSpeed, 888));
        Assert.Equal(1055, hero.power);

        User.setPartyCombieData(unitTableIds: [24, 22]);
        GameData.SelectedDungeonData.init_DungeonType(DungeonType.Rank);
        hero.reset_UnitData(true, true, TeamType.Hero);
        // The combination scales what stands before the altar, whose 100 and 7 are added last and
        // unscaled. The points checked next leave the altar out as well: 743.6 is a tenth of 7436,
        // and 654.08 is twice 327.04.
        AssertStats(hero, (MaxHp, 6760 * 1.1f + 100), (AD, (280 + 12) * 1.12f + 7));
        // Health 743.6, attack 654.08, critical 0.65 x 654.08 x 1.3^2, skill level 100, and 1000 for the set.
        Assert.Equal(3216.19f, hero.get_MonPt(), 0.01f);

        hero.reset_UnitData();
        AssertStats(hero, (MaxHp, 6860), (AD, 287));
    }

    [Fact]
    public void Caps_apply_at_each_addition_until_a_dungeons_magic_lifts_them()
    {
        var hero = new UnitData(24, 3, 0, 10, 0);
        // The running value is clamped, not the final sum: -5 is held at 0, so adding 3 gives 3
        // and not -2. Resist stops at 65 before the magic takes 30; a cap applied only on reading
        // would leave 50.
        hero.add_UnitStatData(ReduceDefence, -5);
        hero.add_UnitStatData(ReduceDefence, 3);
        hero.add_UnitStatData(ReduceCoolTime, 65);
        hero.add_UnitStatData(Resist, 80);
        hero.add_dungeonPassiveBuff(MagicEffect.Reduce_Resist, 30);
        hero.add_UnitStatData(Cri, 200);

        AssertStats(hero, (ReduceDefence, 3), (ReduceCoolTime, 50), (Resist, 35), (Cri, 99.9f));
    }

    /// <summary>
    /// A share of 0.5 halves 5376 to 2688, while 0.05 leaves full health instead of giving 268.8.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 2688)]
    [InlineData(0.05f, 5376)]
    public void A_copy_is_scaled_unless_its_share_is_negligible(float share, float health) =>
        AssertStats(new UnitData(24, 3, 10, share, 1, 0, 0), (MaxHp, health));

    [Theory]
    [InlineData("'EvIdx':4", 135)]
    [InlineData("'StgmLst':[[4, 85], [0, 99]]", 120)]
    public void A_lone_change_of_evolution_or_stigmata_recomputes_the_stats(string change, int con)
    {
        var hero = new UnitData(Map(Hero(1, 24)));
        hero.updateUnitData(Map($"{{{change}}}"));
        Assert.Equal(con, hero.CON);
    }

    [Fact]
    public void A_lone_change_of_dedicated_equipment_recomputes_the_stats()
    {
        Load(80, "[272, 5, 6, 0, 0, 0, 0, 0, 0, 0]");
        Load(81, "[272, 2, 500, 20, 0, 0]");
        var hero = new UnitData(Map(Hero(1, 24)));
        hero.updateUnitData(Map("{'EquiPrivLvLst':[2]}"));
        AssertStats(hero, (MaxHp, 5876), (AD, 200));
    }

    [Theory]
    [InlineData(DungeonType.GuildBattle, TeamType.Hero, 5376 * 1.25f)]
    [InlineData(DungeonType.GuildBattle, TeamType.Max, 5376)]
    [InlineData(DungeonType.DungeonEasy, TeamType.Hero, 5376)]
    public void A_guilds_boost_counts_for_its_side_in_a_guild_battle_only(DungeonType mode, TeamType team, float health)
    {
        // The boost is stored under TeamType.Hero, so the same battle reset for TeamType.Max must
        // stay at 5376.
        GuildManager.instance.getGuildBattlePassiveData(TeamType.Hero, Element.Fire)![Hp] = 25;
        GameData.SelectedDungeonData.init_DungeonType(mode);
        var hero = new UnitData(24, 3, 0, 10, 0);
        hero.reset_UnitData(true, false, team);
        AssertStats(hero, (MaxHp, health));
    }

    [Theory]
    [InlineData(true, (180 + 11) * 1.46f)]
    [InlineData(false, (180 + 11) * 1.31f)]
    public void An_abyss_floors_magic_reaches_both_sides_and_the_seasons_boosts_only_the_player(bool own, float attack)
    {
        const int Floor = 65,
            Everybody = 0x111;
        var tower = AbyssTowerManager.instance;
        tower.set_SeasonData(
            Map("{'AbyInfos':{'STime':'', 'ETime':'', 'BufTp':1, 'AttBuf':5, 'MonBuf':10, 'MonLst':[24]}}")
        );
        tower.SetFloors((JsonList)Json.Parse($"[[{Floor}, 0, {Everybody}, {MagicEffect.Atk:D}, 20, 0, 0]]")!);
        GameData.SelectedDungeonData.set_Dungeon(DungeonType.AbyssTower, Floor);

        // Its passive adds 11 and 11 %; the floor gives 20 %, the season 10 % and 5 %.
        var hero = new UnitData(24, 3, 0, 10, 0) { bPlayerUnit = own };
        hero.reset_UnitData(true);
        // Percentages are summed before multiplying: 11 + 20 + 10 + 5 makes 46 for the player's
        // unit, 11 + 20 makes 31 for the other side.
        AssertStats(hero, (AD, attack));
    }

    [Fact]
    public void A_profile_places_its_heroes_by_slot_with_their_own_gear_and_altars()
    {
        var profile = new FriendInfoData(
            Map(
                $$"""
                {'RepMonInIdx':9, 'PartyMonInIdxLst':[7, 0, 9], 'MonInfosLst':{
                    'MonLst':[{{Hero(9, 22)}}, {{Hero(7, 24, ",'EquiLst':[5]")}}, {{Hero(8, 27)}}],
                    'EquiLst':[{{Piece(5, MagicSword, "6", "500")}}], 'Altars':[[1, 1]]} }
                """
            )
        );

        // Slots follow the party list, not the order of MonLst: 0 leaves a null slot, and hero 8,
        // named in no slot, is left out.
        Assert.Equal([7, null, 9], profile.unitLst.Select(unit => unit?.idx));
        Assert.Same(profile.unitLst[2], profile.m_rapMonUnitData);
        var first = profile.unitLst[0]!;
        AssertStats(first, (AD, 180 + 50 + 7));
        Assert.Equal(55, first.power);
        Assert.Same(first.equipmentArr[0], first.equipmentArr[0]!.itemData.getEquipData());
    }

    /// <summary>
    /// Sends hero, gear, rune and altar in one reply, linked by id: the hero's EquiLst names pieces
    /// 1 and 2, so changing an id means changing both ends.
    /// </summary>
    static UnitData GearedHero()
    {
        const string Gear =
            ",'SkLv':2, 'MonFP':1000, 'EquiLst':[1,0,0,0,2,0], 'RuneLst':{'1':[1,0,0,0]}, 'StgmLst':[[4,85]]";
        Apply(
            $$"""
            {'Altars':[[1, 1]], 'MonLst':[{{Hero(1, 24, Gear)}}],
             'EquiLst':[{{Piece(1, SetSword, "1,6,15,11", "105,500,100,700", refine: 2)}}, {{Piece(
                2,
                SetRing,
                "5",
                "10000"
            )}}],
             'RuneLst':[{'RuneInIdx':1, 'RuneIdx':{{RareStrengthRune}}, 'RuneRef':2, 'MonInIdx':1}]}
            """
        );
        return User.get_UnitData(1)!;
    }

    /// <summary>
    /// Assert.All goes through the whole list before failing, so one run reports each wrong stat;
    /// 0.002 absorbs float rounding.
    /// </summary>
    static void AssertStats(UnitData unit, params (StatType Stat, float Value)[] expected) =>
        Assert.All(expected, stat => Assert.Equal(stat.Value, unit.get_statValue(stat.Stat), 0.002f));
}
