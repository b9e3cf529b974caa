/*
 * Checks what happens from a unit's last hit point to its removal: dying, tombstone, revival,
 * temporary copies and the return of the figure to its pool. Kill starts a death and UntilDown
 * waits until the model is switched off, which marks its end. Standing gives the number of units a
 * side still has in the battle, and a dying unit stays in it until it is down. Look reads the
 * material, since dying and several effects swap it and have to put it back.
 */
using static Vantorel.Protocol.Skills.SkillCommandType;

namespace Vantorel.Client.Tests.Battle.Units;

public class DeathTests : BattleTest
{
    public DeathTests()
    {
        // Dying, freezing and copying load these by name, so they must be registered before a unit
        // gets that far.
        Resources.Add("Shaders/DieMaterial", () => new Material(Shader.Dissolve));
        Resources.Add(TextData.UnitMatFrostName, () => new Material(Shader.Frost));
        Resources.Add("Shaders/Shader_Illusion", () => Texture.Solid(Color.Blue));
    }

    static void Kill(ComponentController unit) => Dealt(unit, Hit(null, FullHp));

    static Material Look(ComponentController unit) =>
        unit.m_pObj.GetInChildren<SkinnedMeshRenderer>(true)!.SharedMaterial;

    float UntilDown(ComponentController unit) => Until(() => !unit.m_pObj.IsActiveSelf);

    /// <summary>
    /// The component is attached directly rather than by a skill, and init has to follow
    /// add_Component to start it. The copy is tied to its owner and to a lifetime in seconds.
    /// </summary>
    ComponentController CopyOf(ComponentController owner, float seconds)
    {
        var copy = Hero();
        copy.set_Owner(UNIT_OWNER.UnitCopy);
        copy.add_Component(new CopyComponent(copy, owner, seconds)).init();
        return copy;
    }

    [Fact]
    public void A_killed_unit_slides_dissolves_is_counted_and_can_be_revived()
    {
        var (hero, monster) = (Hero(), Monster());
        Dealt(monster, Hit(hero, FullHp));
        // An order to go idle must not bring a dying unit back: a second later it is still in DIE
        // and still counted.
        monster.set_AIState(AIState.IDLE);
        Run(1);
        Assert.Equal(
            (AIState.DIE, Shader.Dissolve, 1),
            (monster.get_AIState(), Look(monster).Shader, Standing(TeamType.Monster))
        );
        Assert.Equal(6, monster.get_Pos().Z, 0.1f);

        // Dying takes about 1.8 s in all, 1 second already run and 0.8 here. Only now does the
        // count drop to 0.
        Assert.Equal(0.8f, UntilDown(monster), 0.1f);
        Assert.Equal(
            (AIState.TombStone, hero, 0),
            (monster.get_AIState(), monster.lastAttacker, Standing(TeamType.Monster))
        );

        // The revival gives 25% of 10,000 HP and the normal shader. Killing the unit again shows
        // that it was counted back in and can be counted out a second time.
        BattleManager.instance.revival_Unit(monster, 25);
        Assert.Equal((true, 2500, Shader.Toon), (monster.check_UnitLive(), Hp(monster), Look(monster).Shader));
        Kill(monster);
        UntilDown(monster);
        Assert.Equal(0, Standing(TeamType.Monster));
    }

    [Fact]
    public void A_unit_still_dying_at_a_round_start_is_counted_and_out()
    {
        var hero = Hero();
        Kill(hero);
        // Half a second is less than dying takes, so the new round finds the unit in the middle of
        // it. It must finish the count itself, as updates stop here.
        Run(0.5f);
        hero.init_Round(BattleRound.Round2);
        Assert.Equal((AIState.DESTROY, false, 0), (hero.get_AIState(), hero.m_bUpdateOn, Standing(TeamType.Hero)));
    }

    [Theory]
    [InlineData(false, AIState.TombStone)]
    [InlineData(true, AIState.DESTROY)]
    public void A_unit_stays_down_after_its_death_skill_even_if_a_round_cuts_it_short(bool newRound, AIState rest)
    {
        var hero = Add(
            new(TeamType.Hero)
            {
                Skills = [Skill(SkillCommandType.Damage, 100, trigger: SkillMainType.Death, coolTime: 99)],
            }
        );
        Kill(hero);
        // The death skill has to be running before the round starts, or the row would only repeat
        // an ordinary death.
        Until(() => hero.get_AIState() == AIState.SKILL);
        if (newRound)
            hero.init_Round(BattleRound.Round2);
        UntilDown(hero);
        // The extra second would show a unit that gets up again or is counted out twice.
        Run(1);
        Assert.Equal((rest, 0), (hero.get_AIState(), Standing(TeamType.Hero)));
    }

    [Fact]
    public void An_undying_unit_stands_for_its_time_and_then_falls()
    {
        int undying = Skill(Revival, 0, 5, trigger: SkillMainType.Death, target: SkillTarget.MyTeam);
        var hero = Add(new(TeamType.Hero) { Passives = [undying] });
        Kill(hero);
        // The see-through shader shows that the passive has taken over. The unit counts as
        // standing for those 5 seconds, and its look must be normal again once it falls.
        Until(() => Look(hero).Shader == Shader.SeeThrough);
        Assert.Equal(1, Standing(TeamType.Hero));
        Assert.Equal(5, UntilDown(hero), 0.1f);
        Assert.Equal((0, Shader.Toon), (Standing(TeamType.Hero), Look(hero).Shader));
    }

    /// <summary>
    /// The unit rises with 20% of its HP for each standing ally: three give 6000, and six would
    /// give 12,000 but stop at full HP. With no ally it stays down.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(3, 6000, 4)]
    [InlineData(6, FullHp, 7)]
    public void A_unit_waiting_for_its_allies_is_counted_down_once(int allies, int hp, int standing)
    {
        var hero = Hero();
        for (int i = 0; i < allies; i++)
            Hero();
        Kill(hero);
        Cast(hero, hero, Skill(Ally_Revival, 0, 4, 20));
        // After 3 of the 4 seconds the unit is counted out, so only the allies stand. On rising it
        // is counted back in once, 3 + 1 = 4.
        Run(3);
        Assert.Equal(allies, Standing(TeamType.Hero));
        Run(2);
        Assert.Equal((hp, standing), (Hp(hero), Standing(TeamType.Hero)));
    }

    [Fact]
    public void A_unit_waiting_for_its_allies_lies_still_and_fights_again_when_it_rises()
    {
        int rise = Skill(
            Ally_Revival,
            0,
            5,
            20,
            trigger: SkillMainType.Death,
            target: SkillTarget.MyTeam,
            coolTime: 99
        );
        var (hero, _, monster) = (
            Add(
                new(TeamType.Hero)
                {
                    Blows = 1,
                    Skills = [rise],
                    Stats = [(StatType.AD, 10), (StatType.Range, 30)],
                }
            ),
            Hero(),
            Monster()
        );
        Kill(hero);
        Until(() => hero.get_AIState() == AIState.SKILL);
        Cast(hero, hero, rise);
        // At 4 of 5 seconds the figure is still shown but must not strike, so the monster has lost
        // nothing. Its first loss after that proves that the risen hero fights.
        Run(4);
        Assert.Equal((AIState.DIE, true, FullHp), (hero.get_AIState(), hero.m_pObj.IsActive, Hp(monster)));
        Until(() => hero.check_UnitLive());
        Until(() => Hp(monster) < FullHp);
    }

    [Theory]
    [InlineData("time")]
    [InlineData("damage")]
    [InlineData("owner")]
    [InlineData("round")]
    public void However_a_copy_ends_it_reaches_its_tomb_stone_and_loses_its_sheen(string cause)
    {
        var owner = Hero();
        // Only the "time" case gets a short life. The others have 99 seconds, so nothing but their
        // own cause can end them.
        var copy = CopyOf(owner, cause == "time" ? 1 : 99);
        Run(0.5f);
        Assert.NotNull(Look(copy).Sheen);
        if (cause == "round")
            copy.init_Round(BattleRound.Round2);
        else if (cause != "time")
            Kill(cause == "owner" ? owner : copy);

        UntilDown(copy);
        copy.destroy_Unit();
        Assert.Equal((AIState.TombStone, Shader.Toon, null), (copy.get_AIState(), Look(copy).Shader, Look(copy).Sheen));
    }

    [Theory]
    [InlineData(Invisibility, 0)]
    [InlineData(Invisibility, 0.2f)]
    [InlineData(Frozen, 0.2f)]
    [InlineData(Hax, 0.2f)]
    [InlineData(Airborn, 0.2f)]
    [InlineData(SkillCommandType.Damage, 0.05f)]
    public void A_figure_goes_back_to_the_pool_clean(SkillCommandType command, float after)
    {
        var monster = Monster();
        var (model, body) = (monster.m_pObj, monster.Ani.m_pUnitRender);
        // The delay decides how far the effect has come when the unit is destroyed; at 0 not one
        // frame has passed since the cast.
        Cast(Hero(), monster, Skill(command, 10, 60));
        var effect = new Node("Effect", body);
        Run(after);
        monster.destroy_Unit();
        // The frame gives the destruction of the attached effect time to happen before it is
        // checked.
        Host.Step();

        Assert.Equal((Shader.Toon, Color.White), (Look(monster).Shader, Look(monster).Color));
        Assert.Equal((true, Vector3.Zero, 1), (body.IsActiveSelf, body.LocalPosition, body.Require<Animator>().Speed));
        Assert.True(effect.IsDestroyed);
        Assert.False(model.Require<NavObstacle>().Enabled);

        model.SetActive(true);
        // Building a new unit on the same model shows that it can be used again, with its obstacle
        // back at a radius of 0.5.
        Add(new(TeamType.Hero) { Model = model });
        Assert.Equal(0.5f, model.Require<NavObstacle>().Radius);
    }
}
