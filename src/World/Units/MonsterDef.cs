namespace Vantorel.World.Units;

/// <summary>A row of units/monsters.csv: an enemy, a summoned creature, the lantern of the defence mode or a material spirit.</summary>
public sealed record MonsterDef : UnitDef
{
    public AICCType Immune { get; init; }
    public BodyPlan Body { get; init; }

    /// <summary>Its height, a hero's being 1.</summary>
    public float Size { get; init; } = 1;

    /// <summary>A material spirit's id ends in its stars.</summary>
    public override int BirthStars => Group == MonGroupType.MatUnit ? Id & 63 : 1;

    /// <summary>What the health of its option row is multiplied by (units/ranks.csv).</summary>
    public float Lasting { get; internal set; } = 1;

    /// <summary>
    /// A value of its option row: its own stats once more, from HP up to accuracy, so that its option level scales it
    /// evenly, except its health, which its rank may lengthen, and its critical chance and evasion, which stay its own.
    /// </summary>
    public int Option(StatType stat) =>
        stat switch
        {
            StatType.Cri or StatType.Avoid => 0,
            StatType.Hp => (int)(Attributes.Derive(stat, Growth.Hero) * Lasting),
            _ => Attributes.Derive(stat, Growth.Hero),
        };

    /// <summary>
    /// The share of an attacker's usual damage that reaches it: more with an advantage of element, less against one,
    /// and none while an aura of its own side lets only another element harm it, as its battle has it (a single point a
    /// hit). The server reckons a fight it does not play by this, as a resident's against a raid boss.
    /// </summary>
    public float HarmShare(Element attacker) =>
        Skills.Any(skill =>
            skill is { Command: SkillCommandType.Aura_EleDmg, Whom.Target: SkillTarget.MyTeam }
            && (Element)skill.V2 != attacker
        )
            ? 0
            : 1 + Elements.AdvantageShare * Elements.Advantage(attacker, Element);

    public bool IsEnemy => Group is >= MonGroupType.Monster and <= MonGroupType.RaidBoss;
}

public enum BodyPlan
{
    Blob,

    /// <summary>On four legs.</summary>
    Beast,

    /// <summary>Birds and bats, hovering.</summary>
    Winged,

    /// <summary>Low and many-legged: beetles and crabs.</summary>
    Crawler,
    Shroom,

    /// <summary>Small, on two legs, with big ears.</summary>
    Goblin,

    /// <summary>A round body with huge arms.</summary>
    Brute,
    Golem,

    /// <summary>A floating flame or ghost.</summary>
    Spirit,
    Serpent,
    Plant,
    Dragon,

    /// <summary>A floating gem with shards around it.</summary>
    Crystal,
}
