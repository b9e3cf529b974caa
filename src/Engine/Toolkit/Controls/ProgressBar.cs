namespace Vantorel.Engine.Toolkit.Controls;

/// <summary>Shows a share by cutting a <see cref="ClippedSprite"/>, or by narrowing any other sprite towards its pivot.</summary>
public sealed class ProgressBar : Behaviour
{
    readonly Vector2 _fullSize;

    public ProgressBar(SpriteBase fill)
    {
        (Fill, _fullSize) = (fill, fill.Size);
        Value = 0;
    }

    public SpriteBase Fill { get; }

    /// <summary>Kept from 0 to 1; NaN counts as 0.</summary>
    public float Value
    {
        get;
        set
        {
            field = MathX.Clamp01(value);
            if (Fill is ClippedSprite)
                ((ClippedSprite)Fill).Visible = new(0, 0, field, 1);
            else
                Fill.Size = _fullSize with { X = _fullSize.X * field };
        }
    }
}
