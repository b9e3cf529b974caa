/*
 * Cuts the image along its borders into nine cells and lays each over its cell of the area.
 * SpriteBase calls Build with an emptied mesh once a setting has changed, then reads Middle for
 * the opaque and inner areas. The centre is kept unmirrored, because SpriteBase applies FlipX to
 * it separately.
 */
namespace Vantorel.Engine.Toolkit.Sprites;

/// <summary>The image stretched between its borders. Where there is no room for the corners, they shrink.</summary>
public sealed class SlicedSprite : SpriteBase
{
    Rect _middle;

    protected override Rect? Middle => _middle;

    protected override void Build(Mesh mesh, SpriteImage image, Rect area)
    {
        var (left, top, right, bottom) = image.Border;
        // Both axes share the smaller scale, so corners keep their proportions: borders of 30 and
        // 30 in a width of 40 give 2/3, 20 a side, and an empty middle column.
        float scale = MathF.Min(Room(area.Width, left + right), Room(area.Height, top + bottom));

        ReadOnlySpan<float> xs = [area.X, area.X + left * scale, area.Max.X - right * scale, area.Max.X];
        ReadOnlySpan<float> ys = [area.Y, area.Y + bottom * scale, area.Max.Y - top * scale, area.Max.Y];
        _middle = Rect.FromCorners(new(xs[1], ys[1]), new(xs[2], ys[2]));
        ReadOnlySpan<float> us = [0, left / image.Size.X, 1 - right / image.Size.X, 1];
        ReadOnlySpan<float> vs = [0, bottom / image.Size.Y, 1 - top / image.Size.Y, 1];

        for (int row = 0; row < 3; row++)
        for (int column = 0; column < 3; column++)
        {
            var cell = Rect.FromCorners(new(xs[column], ys[row]), new(xs[column + 1], ys[row + 1]));
            if (!cell.IsEmpty)
                mesh.AddQuad(
                    cell,
                    Rect.FromCorners(new(us[column], vs[row]), new(us[column + 1], vs[row + 1])),
                    Color.White
                );
        }
    }

    static float Room(float length, float borders) => borders > length ? length / borders : 1;
}
