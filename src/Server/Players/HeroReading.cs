namespace Vantorel.Server.Players;

/// <summary>
/// A hero at one moment with the pieces and runes it wears. Two readings are equal when the hero and its power are:
/// the power, the costly part, is worked out only when what the hero wears has changed or the hero is written out.
/// </summary>
sealed class HeroReading(Hero copy, Piece[] gear, Rune[] runes, GameWorld world) : IEquatable<HeroReading>
{
    readonly Piece[] gear = gear;
    readonly Rune[] runes = runes;
    int? power;

    public Hero Copy { get; } = copy;

    public int Power => power ??= HeroPower.Of(Copy, gear, runes, world);

    // Pieces and runes are replaced whenever they change, so the same ones give the same power.
    bool WearsTheSameAs(HeroReading other) => gear.SequenceEqual(other.gear) && runes.SequenceEqual(other.runes);

    public bool Equals(HeroReading? other) =>
        other is not null && Copy.Equals(other.Copy) && (WearsTheSameAs(other) || Power == other.Power);

    public override bool Equals(object? obj) => Equals(obj as HeroReading);

    public override int GetHashCode() => Copy.GetHashCode();
}
