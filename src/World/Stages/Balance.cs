namespace Vantorel.World.Stages;

/// <summary>A row of stages/par.csv: what a party of a level is expected to have. Levels between two rows are interpolated.</summary>
public sealed record ParDef : SheetRow
{
    public int Level { get; init; }
    public int Stars { get; init; }
    public float Gear { get; init; }
    public float Party { get; init; }
    public float Foes { get; init; }
    public EquipmentGrade Drops { get; init; }
}

/// <summary>The curves. One number, the level of the party that a battle is meant for, gives its foes and its pay.</summary>
public sealed class Balance
{
    const int ReferenceHero = 23;
    const int PlayerExpPerStamina = 10;

    readonly GameWorld _world;
    readonly List<ParDef> _par;

    internal Balance(Sheet sheet, GameWorld world)
    {
        _world = world;
        _par = sheet.Read<ParDef>("stages/par.csv");
        PowerWeights = world
            .Gear.Stats.Where(stat => stat.Power > 0)
            .ToDictionary(stat => stat.Stat, stat => stat.Power);

        // Both curves count the battles that a level should take.
        HeroLevels = new(world.Rules.MaxLevel, n => HeroExp(n) * (1.2 + 0.05 * n + 0.00004 * n * n * n));
        PlayerLevels = new(world.Rules.MaxLevel, n => PlayerExp(6) * (1 + 0.12 * n + 0.0001 * n * n * n));
    }

    public LevelCurve HeroLevels { get; }
    public LevelCurve PlayerLevels { get; }
    public IReadOnlyDictionary<StatType, float> PowerWeights { get; }

    public static int PlayerExp(int stamina) => stamina * PlayerExpPerStamina;

    public static int HeroExp(float level) => 60 + (int)(20 * level);

    public static int Gold(float level) => 10 * (int)(25 + 3 * level + 0.06f * level * level);

    public int MaxStamina(int playerLevel) => _world.Rules.Stamina + _world.Rules.StaminaPerLevel * (playerLevel - 1);

    public ParDef Par(float level) => _par.LastOrDefault(par => par.Level <= level) ?? _par[0];

    /// <summary>What a monster's own stats are multiplied by.</summary>
    public float Strength(float level) =>
        Between(level, par => (float)Reference(par).Str / Reference(_par[0]).Str * par.Gear * par.Foes);

    /// <summary>The battle power that a stage recommends, rounded to tens.</summary>
    public int Power(float level) => (int)Between(level, par => HeroPower(par) * par.Gear * par.Party) / 10 * 10;

    /// <summary>A monster fit for a level. Its option row repeats its own stats, so the option level is the strength less one.</summary>
    public WaveDef Foe(int unit, float level, int round = 1, int position = 3, float delay = 0)
    {
        int skills = _world.Units.All[unit].Skills.Count(skill => !skill.IsRider);
        int stars = _world.Units.Evolutions.First(evolution => evolution.Skills >= skills).Stars;
        return new(
            round,
            position,
            unit,
            Math.Min((int)level, _world.Rules.MaxLevel),
            delay,
            stars,
            Math.Max(0, Strength(level) - 1)
        );
    }

    Attributes Reference(ParDef par) =>
        _world.Units.AttributesOf(
            _world.Units.Heroes[ReferenceHero],
            Math.Min(par.Level, _world.Rules.MaxLevel),
            par.Stars
        );

    float HeroPower(ParDef par) =>
        BattlePower.OfStats(
            PowerWeights,
            stat => stat == StatType.AttackSpeed ? 1000 : Reference(par).Derive(stat, HeroType.ADHero),
            StatType.AD
        );

    float Between(float level, Func<ParDef, float> value)
    {
        var low = Par(level);
        return _par.Find(par => par.Level > level) is { } high && high != low
            ? float.Lerp(value(low), value(high), (level - low.Level) / (high.Level - low.Level))
            : value(low);
    }
}

/// <summary>Experience is a total since level 1.</summary>
public sealed class LevelCurve
{
    readonly int[] _ends;

    internal LevelCurve(int levels, Func<int, double> span)
    {
        _ends = new int[levels + 1];
        for (int level = 1; level <= levels; level++)
            _ends[level] = _ends[level - 1] + (int)(span(level) / 10) * 10;
    }

    public int Highest => _ends.Length - 1;

    /// <summary>The total at which a level begins.</summary>
    public int Start(int level) => _ends[level - 1];

    public int End(int level) => _ends[level];

    /// <summary>Experience stops at the start of the level <paramref name="cap"/>.</summary>
    public (int Level, int Exp) Advance(int exp, long gain, int cap)
    {
        exp = (int)Math.Min(exp + gain, Start(cap));
        return (Array.FindIndex(_ends, end => end > exp), exp);
    }
}
