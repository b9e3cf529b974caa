/*
 * Turns a lazily built figure into a sprite. Both public methods hand SpriteImage a size and a
 * drawing function, and only that function reads subject.Value. It poses the mesh through View,
 * works out a frame in the same turned space and lets ToonPainter fill the pixels. Portrait then
 * also cuts the corners.
 */
namespace Vantorel.Art.Figures;

/// <summary>Pictures of figures on a clear ground. The figure is built only when its picture is first drawn.</summary>
public static class Portraits
{
    const float PortraitSide = 96,
        CornerShare = 0.1f;

    /// <summary>
    /// Gives both the picture's size and the proportions of the frame in Illustration, so the
    /// figure isn't stretched when this changes.
    /// </summary>
    static readonly Vector2 s_illustrationSize = new(520, 600);

    /// <summary>Head and shoulders, in a square with rounded corners.</summary>
    public static SpriteImage Portrait(string name, Lazy<Figure> subject) =>
        new(
            name,
            new(PortraitSide),
            (width, height) =>
            {
                var figure = subject.Value;
                var view = View(yaw: 16);
                // The head's place comes from the figure and not from the posed vertices, so the
                // small tilts in the pose don't shift the frame.
                var head = Vector3.Transform(figure.Head, view).XY();
                // Broad figures get a wider view: a head radius of 0.3 gives a side of 1.14
                // instead of 0.93, which leaves room for their shoulders.
                float side = figure.HeadRadius * (figure.Radius > 0.5f ? 3.8f : 3.1f);
                var frame = Rect.Around(head + new Vector2(0, side * 0.05f), new(side));
                var pose = figure.Style.Stance with { Head = (0, 0, 4), GripR = (0, 0, 30) };
                return RoundCorners(
                    ToonPainter.Paint(
                        figure.Posed(pose, view),
                        figure.Mesh.Indices,
                        frame,
                        side * 0.014f,
                        width,
                        height
                    ),
                    width,
                    height
                );
            }
        );

    /// <summary>The whole figure, turned a little to the right and standing on the bottom edge.</summary>
    public static SpriteImage Illustration(string name, Lazy<Figure> subject) =>
        new(
            name,
            s_illustrationSize,
            (width, height) =>
            {
                var figure = subject.Value;
                var pose = figure.Style.Stance with
                {
                    Body = (-3, 0, 3),
                    Head = (0, -6, -6),
                    LegR = 8,
                    LegL = -6,
                    Tail = (14, -12, 0),
                    Hair = (5, 0, -4),
                    Wings = 8,
                };
                var vertices = figure.Posed(pose, View(yaw: 20));
                // Measured after posing, so that spread wings and weapons count. Max and Min throw
                // on an empty mesh.
                float reach = vertices.Max(vertex => MathF.Abs(vertex.Position.X)),
                    top = vertices.Max(vertex => vertex.Position.Y),
                    foot = vertices.Min(vertex => vertex.Position.Y);

                // Never closer than this, so that two speakers' heads are of about one size.
                const float LeastHeight = 2;
                // The larger need, height or width, sets one scale for both axes. With height 2.5
                // and reach 0.8, 2.5 / 600 beats 1.6 / 520, and the frame becomes about 2.25 by
                // 2.6, margin included. Reach is doubled because the frame is centred on x = 0.
                var size =
                    s_illustrationSize
                    * (
                        1.04f
                        * MathF.Max(
                            MathF.Max(top - foot, LeastHeight) / s_illustrationSize.Y,
                            2 * reach / s_illustrationSize.X
                        )
                    );
                return ToonPainter.Paint(
                    vertices,
                    figure.Mesh.Indices,
                    new(-size.X / 2, foot - size.Y * 0.015f, size.X, size.Y),
                    size.Y * 0.005f,
                    width,
                    height
                );
            }
        );

    /// <summary>Turns a figure to the viewer, and then that many degrees to the right.</summary>
    internal static Matrix4x4 View(float yaw) =>
        Matrix4x4.CreateRotationY((180 - yaw) * MathX.DegToRad) * Matrix4x4.CreateRotationX(-4 * MathX.DegToRad);

    /// <summary>
    /// Changes the given array in place and returns it. Beyond is how far a pixel's centre lies
    /// past the centre of its corner's circle, and the half pixel added to the radius softens the
    /// edge. At 96 wide the radius is 9.6: pixel (0, 0) lies 12.9 out and becomes clear, while (0,
    /// 48) lies 9.1 out and is kept whole.
    /// </summary>
    static Rgba[] RoundCorners(Rgba[] pixels, int width, int height)
    {
        var half = new Vector2(width, height) / 2;
        float radius = width * CornerShare;
        for (int i = 0; i < pixels.Length; i++)
        {
            var beyond =
                Vector2.Abs(new Vector2(i % width + 0.5f, i / width + 0.5f) - half) - half + new Vector2(radius);
            pixels[i] = Rgba.From(
                pixels[i].ToVector() * MathX.Clamp01(radius + 0.5f - Vector2.Max(beyond, Vector2.Zero).Length())
            );
        }
        return pixels;
    }
}
