namespace Vantorel.Client.UI.Widgets;

/// <summary>Drives the <see cref="RadialSprite"/> on its node.</summary>
public sealed class RadialProgressBar : Behaviour
{
    /// <summary>The share of the full turn that a value of 1 shows.</summary>
    public float MaxValue
    {
        get;
        set => field = Math.Clamp(value, 0.1f, 1);
    } = 1;

    public float Value
    {
        get;
        set
        {
            field = value;
            var sprite = Node.Get<RadialSprite>();
            if (sprite != null)
                sprite.VisibleAmount = value * MaxValue;
        }
    }
}
