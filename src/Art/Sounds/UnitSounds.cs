namespace Vantorel.Art.Sounds;

/// <summary>Chooses each unit's sounds from what it is: its blows by its arms, its skills by its element, its fall by its size.</summary>
static class UnitSounds
{
    const int SoundsPerUnit = 16;
    const float LargeSize = 1.4f;

    public static IEnumerable<ResSoundData> Of(UnitDef unit) =>
        Enumerable
            .Range(unit.Id * SoundsPerUnit, SoundsPerUnit)
            .Select(id => new ResSoundData(id, Hit(unit), Fall(unit), Cast(unit)));

    static string Hit(UnitDef unit) =>
        unit switch
        {
            { IsMagical: true } => "hit_spell",
            { IsRanged: true } => "hit_arrow",
            HeroDef { Arm: not (HeroArm.Club or HeroArm.Hammer) } => "hit_blade",
            _ => "hit_blunt",
        };

    static string Fall(UnitDef unit) =>
        unit switch
        {
            MonsterDef { Size: >= LargeSize } => "die_large",
            MonsterDef => "die_small",
            _ => "die_hero",
        };

    static string Cast(UnitDef unit) =>
        unit.Element is > Element.None and < Element.All ? $"cast_{unit.Element}" : "cast_light";
}
