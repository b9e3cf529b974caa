/*
 * Turns each skill definition into a test case and checks it against the running game. Skills that
 * act in a fight go through a SkillTrial: Promises derives from the definition what must be seen,
 * and the trial runs until each promise is kept or its time is up. Passive stat bonuses need no
 * fight and are checked by comparing two unit records. The remaining tests stage single skills
 * whose place or target needs a closer look. The constructor loads the world's tables, on which
 * all of this depends, before each test.
 */
using static Vantorel.Protocol.Skills.SkillCommandType;
using Part = Vantorel.Client.Battle.Units.ComponentType;

namespace Vantorel.Client.Tests.Battle.Trials;

/// <summary>Every skill of the world does what its description says.</summary>
public sealed class WorldSkillTests : ClientTest
{
    /// <summary>
    /// Seconds of game time allowed for each single promise, not for the whole trial.
    /// </summary>
    const float LongestWait = 120;
    /// <summary>
    /// Seconds in which each unit that is still active must have attacked again after the trial
    /// proper.
    /// </summary>
    const float LongestIdle = 20;

    public WorldSkillTests()
    {
        WorldTables.Load();
        // At this step a wait of 120 seconds is at most 3600 frames.
        Host.FrameSeconds = 1 / 30f;
    }

    static Catalogue<int, SkillDef> Skills => GameWorld.Default.Skills.All;

    public static TheoryData<int, string> FightingSkills() => Cases(skill => !IsStatBonus(skill));

    // Bonuses to attributes come only from whole sets of equipment.
    public static TheoryData<int, string> StatBonuses() =>
        Cases(skill => IsStatBonus(skill) && skill.Command != Passive_DEXUp);

    [Theory]
    [MemberData(nameof(FightingSkills))]
    public void A_skill_comes_up_by_its_trigger_takes_effect_and_leaves_nobody_stuck(int id, string name)
    {
        var skill = Skills[id];
        // A skill with no owner is worn by a hero, so only those owned by monsters put the caster
        // on the monsters' side.
        var trial = new SkillTrial(Host, skill, skill.Owner is MonsterDef ? TeamType.Monster : TeamType.Hero);

        // Promises is an iterator, so the next promise is drawn up only after the one before it
        // has been kept. A promise that already holds passes without a further frame, which
        // matters because one event often keeps several.
        foreach (var (promise, kept) in Promises(skill, trial))
            Assert.True(
                kept() || trial.Until(kept, LongestWait),
                $"{name} never {promise} ({trial.Deliveries.Count} deliveries; its caster is in {trial.Caster.get_AIState()})."
            );

        trial.Provoking = false;
        // The condition never holds, so this simply plays 3 seconds in which running skills can
        // end without new provocation.
        trial.Until(() => false, 3);
        // Notes the attack count of each unit now on the field. A unit has proved that it is not
        // stuck once its count differs from this.
        var waiting = trial.Field.ToDictionary(unit => unit, Attacks);
        // The time scale has to be back at 1 as well, so a skill that slows time must also release
        // it.
        trial.Until(() => Stuck().Count == 0 && Time.Scale == 1, LongestIdle);
        Assert.Empty(Stuck().Select(unit => $"{unit.m_pObj.Name} in {unit.get_AIState()} at {unit.get_Pos()}"));
        Assert.Equal(1, Time.Scale);
        // A push or jump may not leave a living unit more than 2 away from walkable ground.
        Assert.All(
            trial.Field.Where(unit => unit.check_UnitLive()),
            unit => Assert.True(NavArea.Sample(unit.get_Pos(), 2, out _))
        );

        static float Attacks(ComponentController unit) => unit.get_UnitData(StatType.AtkCount);

        // Units that are torn down or inactive are excused, and the torn down are sorted out
        // before their object is touched. Creatures that arrive after the count was taken are not
        // judged.
        List<ComponentController> Stuck() =>
            [.. waiting.Keys.Where(unit => !unit.IsTornDown && unit.m_pObj.IsActive && Attacks(unit) == waiting[unit])];
    }

    [Fact]
    public void The_wind_up_of_a_fall_back_to_the_starting_line_appears_at_the_lair()
    {
        var skill = Skills.Single(skill => skill.Name == "Wrong Constellation");
        var trial = new SkillTrial(Host, skill, TeamType.Hero);
        // The ground ends at z = 4, so a lair at z = 7 is a place no unit reaches by walking and
        // cannot be confused with one where the caster happens to stand.
        var lair = new Node("Lair") { Position = new(2, 0, 7) };
        Scenes.FindAll<MapInfo>().Single().m_raidBossTrans = lair;

        Assert.True(trial.Until(() => Scenes.FindAll<SpaReadyEffect>().Count > 0, LongestWait));
        // The position is read one frame after the effect was found, not in the frame that
        // produced it.
        Host.Step();
        var windUp = Scenes.FindAll<SpaReadyEffect>()[0].Node.Position;
        Assert.Equal(2, windUp.X, 0.01);
        Assert.Equal(7, windUp.Z, 0.01);
        Assert.NotEqual(lair.Position, trial.Caster.get_Pos());
    }

    [Theory]
    [MemberData(nameof(StatBonuses))]
    public void A_passive_bonus_raises_a_stat(int id, string name)
    {
        var owner = Skills[id].Owner;
        // Two records of the same unit, which differ only in the bonus. A gear skill is worn by
        // one of them. A skill of the unit's own is in both, so the plain record is recalculated
        // without passive skills.
        var plain = SkillTrial.Record(owner ?? SkillTrial.Wearer);
        var gifted = SkillTrial.Record(owner ?? SkillTrial.Wearer, gearSkill: owner == null ? id : 0);
        plain.reset_UnitData(_bPassiveSkill: owner == null);

        // One higher stat is enough, since the definition is not asked which stat it should be.
        Assert.True(
            Enum.GetValues<StatType>().Any(stat => gifted.get_statValue(stat) > plain.get_statValue(stat)),
            name
        );
    }

    [Fact]
    public void A_monster_that_summons_at_the_farthest_enemy_summons_among_the_heroes()
    {
        // The id under which this test adds a skill row of its own.
        const int FarAim = 79_984;
        var skill = Skills.First(each => each is { Command: Summon, Owner: MonsterDef });
        var trial = new SkillTrial(Host, skill, TeamType.Monster);
        var row = TableDataManager.Instance.get_SkillTableData(skill.Id)!;
        // The constructor of a row reads its columns by position, so the order here matters. Types
        // and the summoned creature's value come from a real summoning skill; only the target is
        // changed, to the farthest unit of the enemy team.
        int[] columns =
        [
            FarAim,
            (int)row.mainType,
            0,
            (int)SkillTarget.EnemyTeam,
            (int)SkillTargetCondi.FarAwayUnit,
            0,
            (int)row.damageType,
            (int)row.cmdType,
            0,
            0,
            (int)row.get_SkillValue(0, 1),
            .. new int[7],
        ];
        // A boxed number can be unboxed only as its exact type, so the ints are widened to long
        // before they are boxed.
        JsonList raw = [.. columns.Select(value => (object)(long)value)];
        TableDataManager.Instance.DicSkillTable[FarAim] = new(raw);
        // Measured directly before the summoning, but after the units have been placed, from where
        // the caster now stands.
        var farthest = trial.Foes.MaxBy(foe => Vector3.Distance(foe.get_Pos(), trial.Caster.get_Pos()))!;
        Assert.True(trial.Until(() => UnitPoolManager.instance.loadComplete, 5));

        // The caster's own position is passed in. A creature that turns up beside the farthest foe
        // therefore got its place from the skill's target and not from this argument.
        trial.Caster.makeSummonUnit(trial.Caster.get_Pos(), new UnitSkillData(FarAim, 1));
        var summoned = Assert.Single(trial.Field, unit => unit.m_SummonOwner == trial.Caster);
        Assert.True(Vector3.Distance(farthest.get_Pos(), summoned.get_Pos()) < 1, $"{summoned.get_Pos()}");
    }

    /// <summary>
    /// A summoned creature takes its round-start skills on arrival: Oriel's oakling comes with its heartwood, so that a
    /// foe of another element takes a single point off it and a wind foe its full hit.
    /// </summary>
    [Fact]
    public void A_summoned_oakling_is_harmed_in_full_only_by_wind()
    {
        var skill = Skills.Single(each => each is { Name: "Little Brother", Owner.Name: "Oriel" });
        var trial = new SkillTrial(Host, skill, TeamType.Hero);
        ComponentController? oakling = null;
        Assert.True(
            trial.Until(
                () =>
                    (oakling = trial.Field.FirstOrDefault(unit => unit.m_SummonOwner == trial.Caster))?.check_Component(
                        Part.ElementDamageAuraComponent
                    ) == true,
                LongestWait
            )
        );
        // What counts is only that this attacker is not of wind, which the next line makes sure
        // of.
        var fire = trial.Foes.First();
        Assert.NotEqual(Element.Wind, fire.get_UnitTable().elementType);
        // The caster strikes its own creature, because it is the unit known to be of wind. The
        // damage is applied directly, so no targeting rule comes into it.
        var wind = trial.Caster;
        Assert.Equal(Element.Wind, wind.get_UnitTable().elementType);
        // Both blows are 20 true damage; the aura lets 1 through from the foe and all 20 from the
        // caster.
        Assert.Equal((1, 20), (Dealt(oakling!, fire, 20), Dealt(oakling!, wind, 20)));

        static int Dealt(ComponentController target, ComponentController attacker, int ad)
        {
            var before = (int)target.get_UnitData(StatType.Hp);
            target.set_Damage(
                new DamageData(attacker, ad, 0, false, false, null, null, 1, DamageData.DamageType.True, 0)
            );
            return before - (int)target.get_UnitData(StatType.Hp);
        }
    }

    /// <summary>
    /// A passive that deals damage is not a stat bonus, because it has to be seen in a fight.
    /// </summary>
    static bool IsStatBonus(SkillDef skill) =>
        skill is { Trigger: SkillMainType.Passive, Command: not SkillCommandType.Damage };

    static TheoryData<int, string> Cases(Func<SkillDef, bool> which)
    {
        TheoryData<int, string> cases = [];
        // The name only labels the case. Without an owner the text would begin with a blank, which
        // Trim removes.
        foreach (var skill in Skills.Where(which))
            cases.Add(skill.Id, $"{skill.Owner?.Name} {skill.Name}".Trim());
        return cases;
    }

    /// <summary>What must be seen, in this order.</summary>
    static IEnumerable<(string Promise, Func<bool> Kept)> Promises(SkillDef skill, SkillTrial trial)
    {
        var caster = trial.Caster;
        switch (skill)
        {
            case { Family: SkillCommandMainType.Summon }:
                // The count must match exactly at one moment, so creatures too many fail as well
                // as creatures too few.
                int count = skill.Command == Copy ? 1 : skill.Attack!.Form!.Hits;
                yield return (
                    "brings its creatures",
                    () => trial.Field.Count(unit => unit.m_SummonOwner == caster) == count
                );
                yield break;
            case { Command: Revival or Ally_Revival }:
                var fallen = skill.Trigger == SkillMainType.Death ? caster : trial.Allies[0];
                // The fall has to be seen first. Everybody starts alive, so the second promise
                // alone would hold before the skill had done anything.
                yield return ("sees a fall", () => !fallen.check_UnitLive());
                yield return ("revives", fallen.check_UnitLive);
                yield break;
            case { Trigger: SkillMainType.PainMe }:
                // Without this step, a caster who has not yet been stunned would pass as one who
                // shrugged the stun off.
                yield return ("is provoked", () => trial.CueIsPast);
                yield return skill.Command == Dot_Heal
                    ? ("heals", () => caster.check_Component(Part.DotHealComponent))
                    : (
                        "shrugs off a stun",
                        () =>
                            !caster.check_Component(Part.StunComponent)
                            && (skill.V2 == 0 || caster.Buffs.buffList.Any(buff => buff.buffValue >= skill.V2))
                    );
                yield break;
            case { Trigger: SkillMainType.NAtkChance, Command: SkillCommandType.Damage }:
                // Asks for the bonus directly at each check, until the chance comes up. Other
                // bonuses may add to it, hence at least the power.
                yield return ("adds to a blow", () => caster.run_NorDmgSpSkill() >= skill.Power);
                yield break;
        }

        // From here on the promises are judged by deliveries, so one must have arrived before
        // anything else is asked.
        yield return ("arrives", () => trial.Deliveries.Count > 0);
        // Looks at the unit as it is now, so a status that sets in some frames after the delivery
        // still counts.
        if (StatusOf(skill.Command) is { } status)
            yield return ($"leaves a {status}", () => trial.Deliveries.Any(each => each.Unit.check_Component(status)));
        foreach (var (promise, change) in Changes(skill))
            yield return (promise, () => trial.Deliveries.Any(change));
        // Left out for skills with a reach, for riders and for aims that Aim does not know, where
        // the units to be hit cannot be named beforehand. The targets may be reached by different
        // deliveries.
        if (skill.Attack?.Form?.Reach is null && skill.When.Use != TriggerUse.Rider && Aim(skill, trial) is { } aim)
            yield return (
                $"reaches {skill.Whom.Phrase}",
                () => aim.All(unit => trial.Deliveries.Any(each => each.Unit == unit))
            );
        // Several blows may fall on one unit, so deliveries are counted here and not units.
        if (skill.Attack?.Form is { SplitsDamage: true } form)
            yield return ("lands every blow", () => trial.Deliveries.Count >= form.Hits);
        if (skill.Trigger == SkillMainType.DeathDmg)
            yield return ("saves its owner", caster.check_UnitLive);
    }

    /// <summary>
    /// Names the units that must all be reached, relying on how SkillTrial sets them up: the last
    /// of each side is the most wounded and frailest, the first foe has the highest full health,
    /// and the first ally is the one kept stunned. Null means that the aim is not checked.
    /// </summary>
    static IEnumerable<ComponentController>? Aim(SkillDef skill, SkillTrial trial) =>
        skill.Aim switch
        {
            "Self" => [trial.Caster],
            "Allies" => trial.Allies.Where(ally => ally.m_pObj.IsActive),
            "Foes" => trial.Foes,
            "HurtAlly" => [trial.Allies[^1]],
            "HurtFoe" or "FrailFoe" => [trial.Foes[^1]],
            "ToughFoe" => [trial.Foes[0]],
            "ImpairedAlly" => [trial.Allies[0]],
            _ => null,
        };

    /// <summary>
    /// Each change is judged on a single delivery, but different changes may be shown by different
    /// deliveries.
    /// </summary>
    static IEnumerable<(string, Func<Delivery, bool>)> Changes(SkillDef skill)
    {
        bool heals = skill.Command is Heal or Totem_Heal or Chain_Heal or Clean_Heal or Totem_Clean or AllDmgAllHeal;
        bool harms =
            skill.Family is SkillCommandMainType.Damage or SkillCommandMainType.Debuff or SkillCommandMainType.CC;
        if (heals)
            yield return ("heals", each => each.After.Hp > each.Before.Hp);
        // AllDmgAllHeal must show both a gain and a loss of health. For immolation and
        // Mark_DmgSkill no loss is expected at the moment of arrival, although they have power.
        if (
            skill.Command == AllDmgAllHeal
            || (harms && skill is { Power: > 0, Command: not (immolation or Mark_DmgSkill) })
        )
            yield return ("harms", each => each.After.Hp < each.Before.Hp);
        // Only records missing from the earlier snapshot count, so a buff that the unit already
        // had proves nothing.
        if (AddsBuffRecord(skill))
            yield return (
                "changes a stat",
                each => each.After.Buffs.Except(each.Before.Buffs).Any(buff => buff.buffValue > 0)
            );
        // Being moved takes time, so the place before the hit is compared with where the unit is
        // now, not with the snapshot taken directly after the command.
        if (
            skill.Command
            is SkillCommandType.KnockBack
                or Push
                or PushEndStun
                or Grab
                or GrabStun
                or GrabBinding
                or Change_Pos
        )
            yield return ("moves its victim", each => Vector3.Distance(each.Before.Place, each.Unit.get_Pos()) > 0.3f);
        if (skill.Command == Reduce_CoolTime)
            yield return ("hastens a skill", each => each.After.Cooldown < each.Before.Cooldown);
    }

    /// <summary>
    /// The arms are tried from the top, so the commands named here are settled before the family is
    /// asked: the first line leaves no buff record whatever its family, the next two do. Only the
    /// rest follow their family.
    /// </summary>
    static bool AddsBuffRecord(SkillDef skill) =>
        skill.Command switch
        {
            Add_CoolTime or Steal_CoolTime or Reduce_CoolTime or Buff_ChangeAtk or Aura_EleDmg => false,
            Binding or BindingDefDown or Binding_Debuff_Atk_AtkSpeed or SkipRes_Aggressive_Debuff_Atk => true,
            Dmg_SelfBuff or Unbeatable_Shild_Damage_Buff or AtkUp_AntiMagic_Shild or DotHeal_BuffDef => true,
            _ => skill.Family
                is SkillCommandMainType.Buff
                    or SkillCommandMainType.Debuff
                    or SkillCommandMainType.AuraBuff,
        };

    /// <summary>
    /// Gives the component by which a command's effect can be seen on its target, or null when
    /// there is none to look for. Commands with two effects, such as AtkUp_AntiMagic_Shild or
    /// DotHeal_BuffDef, appear here and in AddsBuffRecord, and must then keep both promises.
    /// </summary>
    static Part? StatusOf(SkillCommandType command) =>
        command switch
        {
            Dot_Damage => Part.DotComponent,
            immolation => Part.ImmolComponent,
            AD_Shild or AP_Shild or AllDmg_Shild or Recovery_Shild => Part.DamageShildComponent,
            Unbeatable_Shild or Unbeatable_Shild_Damage_Buff => Part.UnbeatableComponent,
            AntiMagic_Shild or AtkUp_AntiMagic_Shild => Part.AntiMagicComponent,
            Blood_Shild => Part.BloodShieldComponent,
            Share_Damege_Shild or Share_Damege_LinkShild => Part.ShareShieldComponent,
            Retrun_DamageShild => Part.ReturnDmgComponent,
            Element_Shild => Part.ElementShieldComponent,
            Invalid_Shield => Part.InvalidShieldComponent,
            Aura_EleDmg => Part.ElementDamageAuraComponent,
            Stun or Airborn or PushEndStun or GrabStun => Part.StunComponent,
            Grab or GrabBinding or Push => Part.InterruptComponent,
            Silence => Part.SilenceComponent,
            Blind => Part.BlindComponent,
            Fear or Traite => Part.MezComponent,
            Aggressive or SkipRes_Aggressive_Debuff_Atk => Part.AngryComponent,
            Hax => Part.ChangeComponent,
            Petrifying or Frozen or Shock => Part.TextureChangeComponent,
            NonHealing => Part.NonHealingComponent,
            Ignore_Buff => Part.IgnoreBuffComponent,
            DeathMakerHeal or Mark_DmgSkill => Part.MakerComponent,
            Invisibility => Part.InvisibleComponent,
            HaxSummon_ShareDmg => Part.HaxSummonDmgShareComponet,
            AniLoopReduceBuff => Part.ReduceShieldComponent,
            Dot_Heal or DotHeal_BuffDef => Part.DotHealComponent,
            _ => null,
        };
}
