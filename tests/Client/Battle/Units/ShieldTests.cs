/*
 * Checks what each kind of shield lets through, when it is used up and who else pays for the hit.
 * Tests put statuses on _hero through Give or Cast, strike with Takes or Dealt and compare the hit
 * points lost, where a negative number is healing. Hits within one assertion are evaluated from
 * left to right with no frame between them, so their order is part of the test. A Step afterwards
 * lets spent shields be removed.
 */
using static Vantorel.Protocol.Skills.SkillCommandType;

namespace Vantorel.Client.Tests.Battle.Units;

public class ShieldTests : BattleTest
{
    readonly ComponentController _hero;
    readonly ComponentController _enemy;

    /// <summary>
    /// xUnit builds a new instance for each case, so no shield or wound carries over from one to
    /// the next.
    /// </summary>
    public ShieldTests() => (_hero, _enemy) = (Hero(), Monster());

    /// <summary>The rows arrive in one frame, and the statuses have started by the end.</summary>
    void Give(params int[] rows)
    {
        Cast(_hero, _hero, rows);
        Step();
        Step();
    }

    /// <summary>
    /// True damage keeps defence out of the sums: without a shield the hero loses exactly ad plus
    /// ap.
    /// </summary>
    int Takes(int ad, int ap = 0) => Dealt(_hero, Hit(_enemy, ad, ap, DamageData.DamageType.True));

    [Theory]
    [InlineData(AD_Shild, 50, 300, 0, 0, 300)]
    [InlineData(AD_Shild, 50, 300, 20, 20, 320)]
    [InlineData(AP_Shild, 50, 300, 0, 300, 300)]
    [InlineData(AllDmg_Shild, 501, 300, 200, 0, 0)]
    [InlineData(AllDmg_Shild, 500, 300, 200, 0, 500)]
    [InlineData(Recovery_Shild, 1000, 300, 0, -300, -300)]
    [InlineData(Recovery_Shild, 1000, 300, 200, -200, -500)]
    [InlineData(Recovery_Shild, 1000, 1500, 0, -1000, 1500)]
    public void A_shield_swallows_even_the_hit_that_breaks_it(
        SkillCommandType kind,
        int amount,
        int ad,
        int ap,
        int first,
        int second
    )
    {
        // Lowered hit points leave room for Recovery_Shild to heal, which shows as a negative
        // loss.
        _hero.set_DirectHp(5000);
        Give(Skill(kind, amount));
        // An AD_Shild of 50 stops a whole hit of 300 and is then gone, so the second costs 300. An
        // AllDmg_Shild of 501 has 1 left after 300 + 200 and stops a second 500; one of 500 does
        // not.
        Assert.Equal((first, second), (Takes(ad, ap), Takes(ad, ap)));
    }

    [Fact]
    public void Shields_arriving_together_all_count_and_the_larger_of_a_kind_wins()
    {
        Give(Skill(AP_Shild, 200), Skill(AP_Shild, 150), Skill(AD_Shild, 1));
        // The AD shield of 1 stops 500. The AP shield of 200 takes 199, then its last 1, and the
        // fourth hit passes. Had the 150 won, the third hit would cost 1; had the two been added,
        // the fourth would cost 0.
        Assert.Equal([0, 0, 0, 1], [Takes(500), Takes(0, 199), Takes(0, 1), Takes(0, 1)]);
    }

    [Fact]
    public void A_shield_cast_in_the_frame_the_old_one_breaks_stays()
    {
        Give(Skill(AD_Shild, 50));
        Takes(300);
        // No frame has run since the old shield broke, so its removal is still to come and must
        // not take the new one with it.
        Give(Skill(AD_Shild, 50));
        Assert.Equal(0, Takes(300));
    }

    [Theory]
    [InlineData(7, 109)]
    [InlineData(1005, 10)]
    [InlineData(9000, 5)]
    public void A_blood_shield_takes_only_what_it_has_gathered(int dealt, int passes)
    {
        Give(Skill(Blood_Shild, value0: 10, value1: 105));
        Dealt(_enemy, Hit(_hero, dealt));
        // The shield gathers a tenth of the damage dealt, up to 105. Of a hit of 110 it takes 1
        // after 7 dealt, 100 after 1005 and 105 after 9000; the second hit then passes whole.
        Assert.Equal((passes, 110), (Takes(60, 50), Takes(60, 50)));
    }

    [Fact]
    public void Only_its_own_element_wears_an_element_shield_down()
    {
        var fire = Add(new(TeamType.Monster) { Element = Element.Fire });
        Give(Skill(Element_Shild, 300, 60, (int)Element.Fire));
        // The 5000 is stopped without wearing the shield. Fire takes 200 of its 300, the hit
        // without an attacker passes, and the second fire hit is stopped whole although 100 is
        // left.
        Assert.Equal(
            [0, 0, 40, 0],
            [Takes(5000), Dealt(_hero, Hit(fire, 200)), Dealt(_hero, Hit(null, 40)), Dealt(_hero, Hit(fire, 200))]
        );
        Step();
        Assert.Equal(50, Takes(50));
    }

    [Theory]
    [InlineData(Element_Shild, 0)]
    [InlineData(Aura_EleDmg, 1)]
    public void Element_protection_ends_with_the_round(SkillCommandType kind, int protectedLoss)
    {
        var ice = Add(new(TeamType.Monster) { Element = Element.Ice });
        Give(Skill(kind, 300, 60, (int)Element.Fire));
        Assert.Equal(protectedLoss, Dealt(_hero, Hit(ice, 500)));
        _hero.initRound_Component();
        Assert.Equal(500, Dealt(_hero, Hit(ice, 500)));
    }

    [Fact]
    public void An_invalid_shield_counts_hits_but_not_a_raid_bosss()
    {
        var boss = Add(new(TeamType.Monster) { Group = MonGroupType.WorldBoss });
        Give(Skill(Invalid_Shield, value0: 60, value1: 2));
        // The boss's hit passes and uses up neither of the two counted hits, so both hits of 100
        // are still stopped.
        Assert.Equal([70, 0, 0], [Dealt(_hero, Hit(boss, 70)), Takes(100), Takes(100)]);
        Step();
        Assert.Equal(100, Takes(100));
    }

    [Theory]
    [InlineData(30, 71)]
    [InlineData(100, 1)]
    public void A_guard_softens_hits_and_draws_the_enemy(int percent, int expected)
    {
        Cast(_hero, _hero, Skill(AniLoopReduceBuff, value0: 5, value1: percent));
        Step();
        // One point more than the plain remainder gets through: 100 less 30 percent gives 71, and
        // a full 100 percent still gives 1.
        Assert.Equal((expected, true), (Takes(100), _enemy.isAngry));
    }

    [Theory]
    [InlineData(SkillCommandType.Damage, 0, true)]
    [InlineData(Stun, 0, true)]
    [InlineData(ShieldAddDmg, 1500, false)]
    [InlineData(Dispel_AllShield_Dmg, 1500, false)]
    public void Only_shield_breakers_reach_an_unbeatable_unit(SkillCommandType command, int lost, bool stillUnbeatable)
    {
        Give(Skill(Unbeatable_Shild, value0: 60));
        Cast(_enemy, _hero, Skill(command, 1000, 5, 50));
        Step();
        // The breakers deal their 1000 plus the 50 percent in the last value, 1500 in all, and
        // take the status off.
        Assert.Equal((lost, stillUnbeatable), (Lost(_hero), _hero.check_Component(ComponentType.UnbeatableComponent)));
        Assert.False(_hero.check_NoControl());
    }

    [Fact]
    public void A_link_passes_its_share_past_the_partners_defence_until_the_partner_falls()
    {
        var partner = Hero((StatType.AdDefence, 1500), (StatType.ReduceDmg, 10));
        Cast(partner, _hero, Skill(Share_Damege_LinkShild, value0: 0.1f, value1: 30));
        Run(1);
        // Of 1000 the partner gets 30 percent, and its ReduceDmg of 10 makes that 270; its defence
        // of 1500 plays no part. The link still holds after a second although value0 is 0.1.
        Assert.Equal((700, 270), (Takes(1000), Lost(partner)));

        partner.set_DirectHp(0);
        Assert.Equal(1000, Takes(1000));
        Step();
        Assert.False(_hero.check_Component(ComponentType.ShareShieldComponent));
    }

    [Theory]
    [InlineData(0, 1000, 0)]
    [InlineData(3, 600, 133)]
    [InlineData(4, 600, 100)]
    public void A_team_share_is_split_among_the_others(int others, int kept, int each)
    {
        var team = Enumerable.Range(0, others).Select(_ => Hero()).ToList();
        Give(Skill(Share_Damege_Shild, value0: 60, value1: 40));
        Assert.Equal(kept, Takes(1000));
        // Forty percent of 1000 is split: 400 among three gives 133 each and the odd point is
        // dropped. With nobody to share, the hero keeps the full 1000.
        Assert.All(team, mate => Assert.Equal(each, Lost(mate)));
    }

    [Fact]
    public void A_transformed_enemy_takes_its_casters_share_while_it_lasts()
    {
        Give(Skill(HaxSummon_ShareDmg, value1: 50));
        Cast(_hero, _enemy, Skill(Hax, value0: 1));
        Run(0.1f);
        Assert.Equal((500, 500), (Takes(1000), Lost(_enemy)));
        Run(1);
        Assert.Equal(1000, Takes(1000));
    }

    [Theory]
    [InlineData(505, 0, false, 505, 101)]
    [InlineData(4, 0, false, 4, 0)]
    [InlineData(505, 10, false, 454, 141)] // 51 from the stat, 90 from the shield
    [InlineData(505, 0, true, 505, 0)]
    public void Returned_damage_does_not_come_back_again(
        int amount,
        int reflectStat,
        bool overTime,
        int taken,
        int returned
    )
    {
        int thorns = Skill(Retrun_DamageShild, value0: 60, value1: 20);
        Cast(_enemy, _enemy, thorns);
        Give(thorns);
        _hero.reset_InGameUnitData(StatType.ReduceDmgReflect, reflectStat);
        _hero.set_Damage(Hit(_enemy, amount), poison: overTime);
        // Twenty percent of 505 is 101 and of 4 rounds down to 0. Both units carry the shield, so
        // a return that bounced back would add to the hero's loss.
        Assert.Equal((taken, returned), (Lost(_hero), Lost(_enemy)));
    }
}
