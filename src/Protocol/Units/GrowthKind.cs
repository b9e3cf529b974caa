namespace Vantorel.Protocol.Units;

/// <summary>What decides how a unit grows. Packed, it is the key of the growth table.</summary>
public readonly record struct GrowthKind(JobType Job, HeroType Hero, AttackType Attack)
{
    public int Packed => (int)Job * 16 + (int)Hero * 8 + (int)Attack;

    public static GrowthKind Unpack(int packed) =>
        new((JobType)(packed >> 4), (HeroType)(packed >> 3 & 1), (AttackType)(packed & 7));
}
