namespace Vantorel.World.Skills;

/// <summary>A row of skills/forms.csv: how a skill's object reaches its units, and what it looks like.</summary>
public sealed record FormDef : SheetRow
{
    public string Form { get; init; } = "";
    public SkillObjectKind Kind { get; init; }

    /// <summary>At <c>MyPos</c> a shot starts from the hand and anything else from the ground.</summary>
    public PosType Place { get; init; }

    public Motif Motif { get; init; }

    /// <summary>Of the area, of a piercing shot's body or of the ground over which a creator scatters; half the width of a box.</summary>
    public float Radius { get; init; }

    /// <summary>How far it reaches ahead. An area with a length is a box that starts at the caster.</summary>
    public float Length { get; init; }

    /// <summary>Blows, shots, linked objects or summoned units.</summary>
    public int Hits { get; init; } = 1;

    /// <summary>Seconds between hits or pulses. A pulsing form lasts as long as its skill's first value says.</summary>
    public float Interval { get; init; }

    public float Speed { get; init; }

    /// <summary>The form of the objects that this one makes.</summary>
    public string? Link { get; init; }

    /// <summary>How the caster moves on the way to the hit.</summary>
    public SPAType Move { get; init; }

    public string? Reach { get; init; }
    public string? Note { get; init; }

    /// <summary>Whether the hits share the skill's damage; otherwise each deals all of it.</summary>
    public bool SplitsDamage => Kind is SkillObjectKind.NNumDmg or SkillObjectKind.WideNNumDmg;

    /// <summary>The name of this form's effect template in an element's colours.</summary>
    public string EffectName(Element element) => $"{Form}_{element}";
}

public enum Motif
{
    Slash,
    Thrust,
    Impact,
    Arrow,
    Bolt,
    Orb,
    Blade,
    Burst,
    Ring,
    Beam,
    Pillar,
    Meteor,
    Field,
    Whirl,
    Sigil,
    Glow,
}
