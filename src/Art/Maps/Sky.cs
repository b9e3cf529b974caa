/*
 * Builds the whole backdrop as one mesh, from the outside in: a dome of radius 190, then clouds or
 * stars at about 165, with mountains at 130 to 160. The seed fixes every draw, so the same
 * palette, flag and seed give the same sky.
 */
namespace Vantorel.Art.Maps;

/// <summary>Everything beyond the fog: the dome, far mountains, and clouds or stars.</summary>
static class Sky
{
    const float Radius = 190;

    public static Mesh Build(PlaceColors palette, bool hasMountains, int seed)
    {
        var s = new Sculptor();
        var dice = new Random(seed);
        // Elevation relies on the eight rows: v is 0 or at least 0.125, and a value between would
        // put a negative base into Pow and give NaN. Row 0 dips to -1.4, row 1 is the horizon, and
        // row 4 is at about 0.19, past the 0.16 where the sky's own colour is reached.
        s.Surface(
            PlaceColors.Flat(palette.Sky),
            columns: 16,
            rows: 8,
            (u, v) => Sculptor.Spin(u * 360, Radius * MathF.Cos(Elevation(v)), Radius * MathF.Sin(Elevation(v))),
            behind: 0,
            tone: (_, v) => Color.Lerp(palette.Fog, palette.Sky, Elevation(v) / 0.16f)
        );
        // Must come before anything else is added, since it flips every triangle in the mesh, and
        // only the dome is seen from inside.
        TurnInsideOut(s.Mesh);

        // A count of 0 leaves the mountains out.
        foreach (int _ in s.Around(hasMountains ? 30 : 0))
        {
            float height = dice.Between(10, 25);
            var peak = Color.Lerp(
                Color.Lerp(palette.Sky, palette.Foliage, dice.Between(0.12, 0.3)),
                palette.Fog,
                0.25f
            );
            using (s.At((0, -2, dice.Between(130, 160))))
                s.Surface(
                    PlaceColors.Flat(peak),
                    columns: 5,
                    rows: 1,
                    (u, v) => Sculptor.Spin(u * 360, v * height * 1.6, (1 - v) * height),
                    tone: (_, v) => Color.Lerp(peak, palette.Fog, v)
                );
        }

        // Even the highest star, at 70, is about 180 from the centre and so inside the dome.
        foreach (int _ in s.Around(palette.IsNight ? 110 : 16))
            using (s.At((dice.Between(-12, 12), dice.Between(13, palette.IsNight ? 70 : 40), 165)))
                if (palette.IsNight)
                    s.Star(
                        PlaceColors.Flat(Color.Lerp(palette.Accent, Color.White, 0.7f)),
                        0,
                        dice.Between(0.3, 0.9),
                        points: 4
                    );
                else
                    for (int puff = -1; puff <= 1; puff++)
                        s.Ball(
                            PlaceColors.Flat(Color.Lerp(palette.Fog, Color.White, 0.75f)),
                            (puff * 7, -Math.Abs(puff), 0),
                            (8, 3.4 - Math.Abs(puff), 2),
                            sides: 12
                        );
        return s.Mesh;
    }

    /// <summary>Radians; the rows crowd at the horizon, where the colour changes.</summary>
    static float Elevation(float v) => v == 0 ? -1.4f : MathF.Pow((v - 0.125f) / 0.875f, 2.5f) * MathF.PI / 2;

    static void TurnInsideOut(Mesh mesh)
    {
        // Copied first, because Clear empties the mesh. The vertices go back in the same order, so
        // the old indices still hold; swapping two corners, (0, 1, 2) to (0, 2, 1), turns the face
        // round.
        int[] corners = [.. mesh.Indices];
        Vertex[] vertices = [.. mesh.Vertices];
        mesh.Clear();
        foreach (var vertex in vertices)
            mesh.AddVertex(vertex);
        for (int i = 0; i < corners.Length; i += 3)
            mesh.AddTriangle(corners[i], corners[i + 2], corners[i + 1]);
    }
}
