namespace Vantorel.World.Units;

/// <summary>Anything that stands on a battlefield. Its id holds its group from bit 9 up.</summary>
public abstract record UnitDef : SheetRow
{
    public int Id { get; init; }
    public string Name { get; init; } = "";

    /// <summary>
    /// The number of its portrait, icon and illustration: its id, unless the sheet gives one. The talk box pictures numbers from 1
    /// to 255 only, so a speaker whose id lies beyond takes a free number there.
    /// </summary>
    public int Portrait
    {
        get => field == 0 ? Id : field;
        init;
    }
    public Element Element { get; init; }
    public AttackType Role { get; init; }

    /// <summary>The name of its skills in the skill sheets; a hero's own name when left empty.</summary>
    public string? Kit { get; init; }

    public AIType Hunts { get; init; }

    public RoleDef Training { get; internal set; } = null!;

    /// <summary>Before levels, stars and gear.</summary>
    public Attributes Attributes { get; internal set; }

    /// <summary>In slot order, followed by those that ride on another.</summary>
    public IReadOnlyList<SkillDef> Skills { get; internal set; } = [];

    /// <summary>The chain of normal attacks, in order; a hero's third is a skill.</summary>
    public IReadOnlyList<AttackDef> Blows { get; internal set; } = [];

    /// <summary>What replaces the plain blows while a skill changes them.</summary>
    public AttackDef? ChangedBlow { get; internal set; }

    /// <summary>The star grade that it is born with.</summary>
    public abstract int BirthStars { get; }

    public MonGroupType Group => (MonGroupType)(Id >> 9);

    /// <summary>The model's id. A hero's evolved form, from six stars on, and a raid boss's rare form are the next one.</summary>
    public int AssetId => Id * 10;

    public bool IsMagical =>
        Role is AttackType.Wizard or AttackType.Healer
        || (Group == MonGroupType.MatUnit && (Id >> 6 & 1) == (int)MatUnitType.SkUp);
    public bool IsRanged => Role is AttackType.Archer or AttackType.Wizard or AttackType.Healer;
    public GrowthKind Growth => new(Training.Job, IsMagical ? HeroType.APHero : HeroType.ADHero, Role);
    public WeapenType WeaponType => Role <= AttackType.Healer ? (WeapenType)(Role + 1) : WeapenType.OneHand;

    /// <summary>Every skill that plays a clip of its own, the main skill first.</summary>
    public IEnumerable<AttackDef> Casts =>
        Skills.Select(skill => skill.Attack).OfType<AttackDef>().Where(attack => attack.Clip != AniState.ATTACK3);
}
