/*
 * Stages a battle for one skill and records what the skill does. The constructor builds ground,
 * dungeon and six units in that order and starts the battle; Until then advances it frame by
 * frame, provoking the trigger once a second and renewing the wounds after each frame. The units'
 * handlers lead to Receive, which lets the command work and stores the unit's condition before and
 * after it. The frame counter runs on across calls of Until, so successive waits belong to one
 * continuous fight.
 */
using System.Globalization;
using Vantorel.Art.Effects;
using Vantorel.Art.Figures;
using static Vantorel.Protocol.Skills.SkillMainType;

namespace Vantorel.Client.Tests.Battle.Trials;

/// <summary>
/// A fight of three against three, with the game's tables, figures and effects, staged so that one skill comes up by
/// its own trigger. Everybody is kept wounded and alive unless the trigger needs a death.
/// </summary>
sealed class SkillTrial
{
    const int MaxHp = 1_000_000;
    const int Stars = 5;

    /// <summary>The second in which whatever the trigger waits for happens.</summary>
    const int Cue = 2;

    readonly HeadlessHost _host;
    readonly SkillDef _skill;
    readonly List<Delivery> _deliveries = [];
    /// <summary>
    /// Counts only the frames of Until, not those spent loading models, and is never set back, so
    /// the cue comes once in a trial.
    /// </summary>
    int _frame;

    public SkillTrial(HeadlessHost host, SkillDef skill, TeamType side)
    {
        (_host, _skill) = (host, skill);
        FigureLibrary.Install();
        EffectLibrary.Install();
        new Node("Ground").Add<NavArea>().SetOutline(new(-12, -4), new(12, -4), new(12, 4), new(-12, 4));
        Vector3[] left = [.. Enumerable.Repeat(new Vector3(-4, 0, 0), 16)],
            right = [.. left.Select(Vector3.Negate)];
        new Node("Map").Add(
            new MapInfo
            {
                m_posData = new() { Battle1Pos = left, EnemyBattle1TimePos = right },
            }
        );
        (Battle.battleRound, Battle.bAuto, Battle.roundPlayTime) = (BattleRound.Round1, true, 1000);
        // Comes before the units are made, so that they enter a battle whose dungeon is already
        // chosen.
        ChooseDungeon();

        var other = side == TeamType.Hero ? TeamType.Monster : TeamType.Hero;
        var (brawler, mage) = (Extra(ranged: false), Extra(ranged: true));
        // Skills that wait for a tag or a sub party need their owner off the field at first, so
        // the caster is then made as a sub unit.
        Caster = Enlist(skill.Owner ?? Wearer, side, 0, benched: skill.Trigger is SpTagIn or TagIn or SubPartySkill);
        Allies = [Enlist(brawler, side, 1), Enlist(mage, side, 2)];
        Foes = [Enlist(brawler, other, 0), Enlist(brawler, other, 1), Enlist(mage, other, 2)];
        // The first ally and the benched caster share party index 1, in place of their slots; the
        // tag on cue is run for that same index.
        if (skill.Trigger is SpTagIn or TagIn)
            foreach (var unit in (ComponentController[])[Allies[0], Caster])
                TagManager.instance.addUnit(unit.partyIndex = 1, unit, 1, 1);
        // The first wounds come before the round starts, so that skills which act at its start
        // already find hurt units.
        Wound();
        Caster.initRound_Component();
        Battle.set_BattleState(BattleState.Battle);
    }

    public ComponentController Caster { get; }

    /// <summary>Of each side, the last is the most wounded and the frailest.</summary>
    public ComponentController[] Allies { get; }
    public ComponentController[] Foes { get; }
    /// <summary>
    /// Reads the unit lists at each use, so creatures summoned during the fight are included,
    /// unlike in Allies and Foes.
    /// </summary>
    public IEnumerable<ComponentController> Field => Units.heroUnitList(0).Concat(Units.monUnitList(0));

    /// <summary>Every arrival so far of the skill's command at a unit.</summary>
    public IReadOnlyList<Delivery> Deliveries => _deliveries;

    /// <summary>Whether the trigger is still being provoked.</summary>
    public bool Provoking { get; set; } = true;
    /// <summary>
    /// At 30 frames a second this turns true at frame 61. Frame 60, in which the event itself is
    /// set off, does not count yet.
    /// </summary>
    public bool CueIsPast => _frame > Cue * FramesASecond;

    /// <summary>Who wears the skills of gear and takes the tower's: a ranged healer sets off the most triggers.</summary>
    public static UnitDef Wearer => GameWorld.Default.Units.Heroes.First(hero => hero.Kit == "Novice");

    static BattleManager Battle => BattleManager.instance;
    static UnitManager Units => UnitManager.instance;
    int FramesASecond => (int)MathF.Round(1 / _host.FrameSeconds);

    /// <summary>
    /// A gearSkill of 0 leaves the unit with the skills of its own kind.
    /// </summary>
    public static UnitData Record(UnitDef unit, int gearSkill = 0) =>
        new(unit.Id, Stars, 0, 30, 1, 0, 0, gearSkill, 0, 1);

    /// <summary>Fights on until the condition holds; false if it never does in that many seconds.</summary>
    public bool Until(Func<bool> condition, float seconds)
    {
        // The limit counts from the present frame: 120 seconds at 30 frames a second are 3600
        // further frames. The condition is first asked after a step, so a caller who accepts a
        // state that already holds must ask beforehand.
        for (int last = _frame + (int)(seconds * FramesASecond); _frame < last; )
        {
            _host.Step();
            // The increment has to stand before Provoking. The other way round, the counter would
            // stop once Provoking is false and the loop would never end.
            if (++_frame % FramesASecond == 0 && Provoking)
                Provoke(_frame == Cue * FramesASecond);
            Battle.Update_BattleManager();
            if (condition())
                return true;
            // Wounds are renewed after the condition has been asked, so it sees the health that
            // the frame itself left behind.
            Wound();
        }
        return false;
    }

    /// <summary>
    /// Picks opponents that disturb a trial least: without immunity to crowd control, and with no
    /// skill commands but plain damage. It throws if the world has no such monster.
    /// </summary>
    static UnitDef Extra(bool ranged) =>
        GameWorld.Default.Units.Monsters.First(monster =>
            monster is { Group: MonGroupType.Monster, Immune: AICCType.None }
            && (ranged ? monster.IsMagical : !monster.IsRanged)
            && monster.Skills.All(skill => skill.Command == SkillCommandType.Damage)
        );

    /// <summary>
    /// Ten times the full health, dealt as true damage, is meant to kill in one blow.
    /// </summary>
    static void Kill(ComponentController unit, ComponentController killer) =>
        unit.set_Damage(
            new DamageData(
                killer,
                MaxHp * 10,
                0,
                false,
                false,
                killer.get_SubDamageData(),
                null,
                1,
                DamageData.DamageType.True,
                0
            )
        );

    void ChooseDungeon()
    {
        var dungeon = GameData.SelectedDungeonData;
        if (_skill.Trigger == GudRaid_RoundStartBuff)
            dungeon.set_Dungeon(DungeonType.GuildRaid, 0);
        if (_skill.Id < SkillDef.FirstTowerId)
            return;
        // A tower skill belongs to no unit but to a stage, so the stage whose tower row names it
        // is looked up. Stages without such a row compare as null and are passed over.
        dungeon.set_Dungeon(
            GameWorld
                .Default.Stages.All.First(stage =>
                    TableDataManager.Instance.getGuardianTowerTable(stage.Index)?.buffIdx == _skill.Id
                )
                .Index
        );
        Battle.battleDungeonType = DungeonType.GuardianTower;
        SkillManager.instance.initGuardianTowerBuff();
    }

    ComponentController Enlist(UnitDef kind, TeamType team, int slot, bool benched = false)
    {
        // Only an ownerless skill between the plain shot and the tower range is put on as gear.
        // Owned skills come with their unit, and tower skills with the dungeon.
        var record = Record(
            kind,
            gearSkill: kind == Wearer
            && _skill is { Owner: null, Id: > SkillDef.PlainShotId and < SkillDef.FirstTowerId }
                ? _skill.Id
                : 0
        );
        // Full health falls by 1000 a slot, 1,000,000, 999,000 and 998,000, which makes slot 0 the
        // toughest and the last the frailest.
        Set(StatType.MaxHp, MaxHp - slot * 1000);
        Set(StatType.Resist, 0);
        // Nobody dodges unless the skill waits for a dodge; otherwise a delivery could be lost to
        // chance.
        Set(StatType.AvoidPer, _skill.Trigger == Dodge ? 60 : 0);
        if (_skill.Trigger is CriPer or SP_CriDmg)
            Set(StatType.Cri, 60);

        UnitPoolManager.instance.makePool(record.assetID);
        // The pool's count also takes loads nobody waits on, so wait for this model's own bundle as well.
        string model = record.assetID.ToString(CultureInfo.InvariantCulture);
        Assert.True(
            _host.RunUntil(
                () => UnitPoolManager.instance.loadComplete && AssetManager.instance.getAssetPrefab(model) != null,
                5
            )
        );
        float way = team == TeamType.Hero ? -1 : 1;
        // Heroes stand at negative x, monsters mirrored. For heroes, slot 0 is at (-3.5, 0), slot
        // 1 at (-4.5, -1.5) and slot 2 at (-5.5, 1.5), given as x and z.
        var start = new Vector3(way * (3.5f + slot), 0, slot == 0 ? 0 : slot * 3 - 4.5f);
        var unit = benched
            ? Units.makeSubUnit(0, team, record, start, default, slot)!
            : Units.makeUnit(0, team, record, start, default, slot)!;
        unit.partyIndex = slot;
        unit.set_AIState(AIState.IDLE);
        // A positive amount shortens the wait, so main skills need not sit out the full cooldown
        // they start with.
        unit.add_SkillCoolTime(100, UnitSkillType.All);
        unit.m_evtHandle.setEventDel((use, index) => Receive(unit, use, index));
        _ = team == TeamType.Hero ? Battle.myTeamCount(0, 1) : Battle.enemyTeamCount(0, 1);
        return unit;

        // The record can only be added to, so the difference is added: a stat of 35 that should be
        // 0 gets -35.
        void Set(StatType stat, float value) => record.add_UnitStatData(stat, value - record.get_statValue(stat));
    }

    /// <summary>
    /// Takes the place of the unit's own handler and must therefore pass the command on itself, or
    /// nothing would take effect. Every command is passed on, but only the tested skill's are
    /// stored, and only if they come from the caster or name no user.
    /// </summary>
    void Receive(ComponentController unit, UnitSkillCmdData use, int index)
    {
        var before = new Condition(unit);
        unit.eventDelegate(use, index);
        if (use.unitSkillDataList[index].tableID == _skill.Id && (use.m_pCon == Caster || use.m_pCon == null))
            _deliveries.Add(new(unit, before, new(unit)));
    }

    // Low-health triggers look for a change, so the wounds never stay quite the same.
    void Wound()
    {
        // The frailest get 142,857 and the others 200,000, about 14 and 20 percent, plus 0 to 96
        // by frame. The fallen are left out, so a death the trigger needed is not undone here.
        foreach (var unit in Allies.Concat(Foes).Append(Caster).Where(unit => unit.check_UnitLive()))
            unit.set_DirectHp((unit == Allies[^1] || unit == Foes[^1] ? MaxHp / 7 : MaxHp / 5) + _frame % 97);
    }

    /// <summary>
    /// Called once a second. Cases with onCue act a single time, since a unit need die or be tagged
    /// only once; the rest repeat for as long as the trial provokes. Triggers without a case come
    /// up in the ordinary course of the fight.
    /// </summary>
    void Provoke(bool onCue)
    {
        switch (_skill.Trigger)
        {
            case Death or DeathDmg when onCue:
                Kill(Caster, Foes[0]);
                break;
            case DeathTeam when onCue:
                Kill(Allies[0], Foes[0]);
                break;
            case DeathEnemy or TombStone when onCue:
                Kill(Foes[0], Caster);
                break;
            case SpTagIn or TagIn when onCue:
                TagManager.instance.runTagSkill(Caster.m_TeamType, 1);
                break;
            case SpawnSkill when onCue:
                Caster.run_SpawnSkill();
                break;
            case PainMe when onCue:
                var stun = GameWorld.Default.Skills.All.First(skill => skill.Command == SkillCommandType.Stun);
                // Handed to the caster's own handler directly, as a passive of the first foe, so
                // it does not pass through Receive.
                Caster.eventDelegate(UnitSkillCmdData.ForPassive(Foes[0], stun.Id, 1), 0);
                break;
            // The stun lasts 2 seconds and is renewed after one, so the ally stays impaired.
            case TargetNoControl:
                Allies[0].set_StunOrAirBone(SkillCommandType.Stun, 2);
                break;
            case TotalDmg:
                Caster.set_MinHp(MaxHp / 10);
                break;
            // TombStone gets here in the seconds other than the cue, when its guarded case above
            // does not match. The anger of 2 seconds is renewed after one, which keeps the foes on
            // the caster.
            case TargetMe or TargetLength or TombStone or Dodge or HitPer or AtkDmgType or SP_CriDmg:
                foreach (var foe in Foes)
                    foe.add_Angry(Caster, 2);
                break;
        }
    }
}

/// <summary>
/// Before and After are frozen at the arrival, while Unit is the live object and shows its present
/// state whenever it is read.
/// </summary>
sealed record Delivery(ComponentController Unit, Condition Before, Condition After);

/// <summary>What a command may change on a unit at once.</summary>
sealed class Condition(ComponentController unit)
{
    public float Hp { get; } = unit.get_UnitData(StatType.Hp);
    public Vector3 Place { get; } = unit.get_Pos();
    /// <summary>
    /// Copied into an array, because the unit's list goes on changing after the snapshot.
    /// </summary>
    public BuffData[] Buffs { get; } = [.. unit.Buffs.buffList];
    public float Cooldown { get; } = unit.get_SkillCoolTime(UnitSkillType.MainSkill, full: false);
}
