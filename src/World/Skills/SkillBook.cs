/*
 * Loads the skill tables and turns kits into the skills of units. The constructor reads the lookup
 * tables first, since Link resolves each skill's names in them; Equip then copies a kit for each
 * unit, links the copies and builds the unit's blows. All is filled once the skills have their
 * ids, and descriptions come last because they read the linked data and the owner's Skills.
 */
namespace Vantorel.World.Skills;

/// <summary>Every skill. Reading it hands each unit of the roster its own copy of its kit.</summary>
public sealed class SkillBook
{
    const int ChangedBlowSlot = 15;

    readonly Catalogue<string, AimDef> _aims;

    internal SkillBook(Sheet sheet, Roster roster)
    {
        Forms = sheet.Read("skills/forms.csv", (FormDef form) => form.Form);
        Triggers = sheet.Read("skills/triggers.csv", (TriggerDef trigger) => trigger.Trigger);
        Commands = sheet.Read("skills/commands.csv", (CommandDef command) => command.Command);
        _aims = sheet.Read("skills/aims.csv", (AimDef aim) => aim.Aim);
        // Looking the link up and dropping the result makes a dangling one fail here, with the
        // form's row to blame.
        foreach (var form in Forms.Where(form => form.Link != null))
            _ = Forms[form.Link!, form];

        // A lookup yields an empty sequence for an unknown kit, which leaves it to Equip to decide
        // whether that is an error.
        var kits = sheet
            .Read<SkillDef>("skills/heroes.csv")
            .Concat(sheet.Read<SkillDef>("skills/monsters.csv"))
            .ToLookup(skill => skill.Kit);
        List<SkillDef> all =
        [
            Link(
                new()
                {
                    Id = SkillDef.PlainShotId,
                    Name = "Shot",
                    Trigger = SkillMainType.Passive,
                    Command = SkillCommandType.Damage,
                    Power = 100,
                }
            ),
        ];
        foreach (var unit in roster.All)
            all.AddRange(Equip(unit, kits[KitOf(unit)]));
        all.AddRange(sheet.Read<SkillDef>("skills/gear.csv").Select(Link));
        // Two rows with the same slot in a kit get the same id and are refused here.
        All = new(all, skill => skill.Id);

        if (kits.FirstOrDefault(kit => roster.All.All(unit => KitOf(unit) != kit.Key)) is { } unused)
            throw unused.First().Error($"no unit has the kit {unused.Key}");
        foreach (var skill in All)
            skill.Description = SkillText.Describe(skill, roster);
    }

    public Catalogue<int, SkillDef> All { get; }
    public Catalogue<string, FormDef> Forms { get; }
    public Catalogue<SkillMainType, TriggerDef> Triggers { get; }
    public Catalogue<SkillCommandType, CommandDef> Commands { get; }

    static string KitOf(UnitDef unit) => unit.Kit ?? (unit is HeroDef ? unit.Name : "");

    IEnumerable<SkillDef> Equip(UnitDef unit, IEnumerable<SkillDef> kit)
    {
        if (KitOf(unit) != "" && !kit.Any())
            throw unit.Error($"there is no kit {KitOf(unit)}");
        // Units may share a kit, so each gets copies and the sheet's rows stay untouched. Owner
        // must be set before Link, which takes the element from it. Unit 5, slot 1 gets the id 5 *
        // 16 + 2 = 82.
        unit.Skills =
        [
            .. kit.OrderBy(skill => skill.Slot)
                .Select(skill => Link(skill with { Id = SkillDef.IdOf(unit.Id, skill.Slot), Owner = unit })),
        ];

        var shot = !unit.IsRanged
            ? null
            : Forms[
                unit is MonsterDef ? "Spit"
                : unit.IsMagical ? "Bolt"
                : "Arrow"
            ];
        var blow = new AttackDef(shot == null ? 0 : SkillDef.PlainShotId, AniState.ATTACK, shot, unit.Element);
        var third = unit
            .Skills.Select(skill => skill.Attack)
            .OfType<AttackDef>()
            .Where(attack => attack.Clip == AniState.ATTACK3);
        unit.Blows = unit is HeroDef ? [blow, blow with { Clip = AniState.ATTACK2 }, .. third] : [blow];

        // The changed blow needs a skill of its own to carry its damage, V2 percent. That skill
        // reaches the catalogue through the return value but stays out of unit.Skills.
        if (unit.Skills.FirstOrDefault(skill => skill.Command == SkillCommandType.Buff_ChangeAtk) is not { } change)
            return unit.Skills;
        var wave = Link(
            new()
            {
                Id = SkillDef.IdOf(unit.Id, ChangedBlowSlot),
                Slot = ChangedBlowSlot,
                Owner = unit,
                Name = change.Name,
                Trigger = SkillMainType.Passive,
                Command = SkillCommandType.Damage,
                Power = change.V2,
            }
        );
        unit.ChangedBlow = new(wave.Id, AniState.ATTACK, Forms["Wave"], unit.Element);
        return [.. unit.Skills, wave];
    }

    SkillDef Link(SkillDef skill)
    {
        skill.When = Triggers[skill.Trigger, skill];
        skill.Whom = _aims[skill.Aim, skill];
        skill.What = Commands[skill.Command, skill];
        if (skill.Form != null)
            skill.Attack = new(skill.Id, ClipOf(skill), Forms[skill.Form, skill], skill.Element);
        return skill;
    }

    /// <summary>
    /// The order of the arms decides: a main skill in slot 0 matches the Main arm first and plays
    /// MainSkill, not AtkSkill1.
    /// </summary>
    static AniState ClipOf(SkillDef skill) =>
        skill switch
        {
            { Command: SkillCommandType.AniLoopReduceBuff } => AniState.LoopAtkSkill1,
            { Trigger: SkillMainType.NAtk3Chance or SkillMainType.NAtk3Per } => AniState.ATTACK3,
            { Trigger: SkillMainType.Main or SkillMainType.Main_Together } => AniState.MainSkill,
            { Trigger: SkillMainType.Sub } or { Slot: 0 } => AniState.AtkSkill1,
            _ => AniState.AtkSkill2,
        };
}
