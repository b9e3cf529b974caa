namespace Vantorel.Client.UI.Widgets;

/// <summary>A sprite cut like a clock face: a hidden wedge grows from twelve o'clock as <see cref="VisibleAmount"/> falls.</summary>
public sealed class RadialSprite : SpriteBase
{
    public enum Direction
    {
        Clockwise,
        CounterClockwise,
    }

    const int Octants = 8;

    public float VisibleAmount
    {
        get;
        set => Change(ref field, MathX.Clamp01(value));
    } = 1;

    /// <summary>The way the hidden wedge grows.</summary>
    public Direction RotationDirection
    {
        get;
        set => Change(ref field, value);
    }

    // A fan round the centre. Between two octant marks the border is straight, so the picture is cut and never squeezed.
    protected override void Build(Mesh mesh, SpriteImage image, Rect area)
    {
        float hidden = (1 - VisibleAmount) * Octants;
        int centre = Add(Vector2.Zero);
        int previous = Add(BorderPoint(hidden));
        for (int mark = (int)hidden + 1; mark <= Octants; mark++)
        {
            int next = Add(BorderPoint(mark));
            mesh.AddTriangle(centre, previous, next);
            previous = next;
        }

        int Add(Vector2 point)
        {
            var uv = (point + Vector2.One) / 2;
            return mesh.AddVertex(new(area.Min + uv * area.Size, 0), uv, Color.White);
        }
    }

    /// <summary>Where the hand meets the square from -1 to 1 after so many eighths of a turn.</summary>
    Vector2 BorderPoint(float octants)
    {
        var (sin, cos) = MathF.SinCos(octants / Octants * MathF.Tau);
        var point = new Vector2(sin, cos) / MathF.Max(MathF.Abs(sin), MathF.Abs(cos));
        return RotationDirection == Direction.Clockwise ? point : point with { X = -point.X };
    }
}
