namespace Vantorel.Engine.Rendering;

/// <summary>While enabled on a camera's node, alters everything drawn up to and including that camera.</summary>
public abstract class ScreenEffect : Behaviour
{
    internal abstract void Apply(ref ScreenFilter filter);
}

public sealed class BlurEffect : ScreenEffect
{
    public float Size { get; set; } = 3;
    public int Iterations { get; set; } = 2;

    internal override void Apply(ref ScreenFilter filter) => filter.Blur = Size * MathF.Sqrt(Math.Max(0, Iterations));
}

/// <summary>Streaks the picture outwards from its centre, as in a rush forward.</summary>
public sealed class MotionBlurEffect : ScreenEffect
{
    public float Amount { get; set; } = 0.05f;

    internal override void Apply(ref ScreenFilter filter) => filter.Streak = Amount;
}

public sealed class SaturationEffect : ScreenEffect
{
    /// <summary>1 is full colour and 0 is grey.</summary>
    public float Saturation { get; set; } = 1;

    internal override void Apply(ref ScreenFilter filter) => filter.Greyness = 1 - Saturation;
}

public sealed class SwirlEffect : ScreenEffect
{
    /// <summary>The twist at the centre, in degrees.</summary>
    public float Angle { get; set; }

    internal override void Apply(ref ScreenFilter filter) => filter.Swirl = float.DegreesToRadians(Angle);
}

/// <summary>The sum of a camera's effects; the default changes nothing. Blur is a radius in interface units and swirl is in radians.</summary>
public record struct ScreenFilter(float Blur, float Streak, float Greyness, float Swirl);
