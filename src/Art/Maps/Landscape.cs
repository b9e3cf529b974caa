/*
 * Shapes the ground strip by strip, then adds paving, the landmark, the verge and scattered props,
 * all of it written into chunks that ChunkAt creates on demand. Height, GroundColor and IsOpen are
 * worked out from position alone, so ground and props agree wherever they meet. The random draws
 * are different: the steps share one seeded sequence, and an extra draw in an early step moves
 * everything placed after it. Chunks and sequence outlive a call, so a second Build on the same
 * object would add to the first one's geometry.
 */
namespace Vantorel.Art.Maps;

/// <summary>The ground and the props round a field, merged into a few meshes so that those out of view are skipped.</summary>
/// <remarks>
/// A chunk is a stretch along x cut across into bands of depth: one that ran from the foreground to the horizon would be
/// seen from almost everywhere, and every one of its triangles would go to be drawn for the few in view.
/// </remarks>
sealed partial class Landscape(
    Field field,
    Biome biome,
    PlaceColors palette,
    int seed,
    Landmark landmark = Landmark.None
)
{
    const float ChunkLength = 20;
    const float Margin = 38;
    const float WaterLevel = -0.3f;
    const float ShoreDistance = 7;

    /// <summary>Where the ground's rows of vertices lie: close where the path's edge shows, far apart in the distance.</summary>
    static readonly float[] s_rows =
    [
        -34,
        -26,
        -20,
        -15,
        -11,
        -8.5f,
        -6.5f,
        -5,
        -4,
        -3.2f,
        -2.4f,
        -1.6f,
        -0.8f,
        0,
        0.8f,
        1.6f,
        2.4f,
        3.2f,
        4,
        5,
        6.5f,
        8,
        10,
        12,
        14,
        16,
        19,
        22,
        26,
        31,
        37,
        45,
        56,
        75,
    ];

    /// <summary>Where one band of depth ends and the next begins: rows of the ground, under the camera and towards the hills.</summary>
    static readonly float[] s_bands = [-8.5f, 12, 31];

    readonly Dictionary<(int Along, int Band), Sculptor> _chunks = [];
    readonly Random _dice = new(seed);

    float Left => @field.From - Margin;
    float Right => @field.To + Margin;

    public IEnumerable<Mesh> Build()
    {
        // On Field.Road the ground runs from -59 to 106, which takes nine strips; the last one
        // overshoots to 121.
        for (float x = Left; x < Right; x += ChunkLength)
            LayGround(x);
        if (biome.IsPaved)
            Pave();
        Raise(landmark);
        LineVerge();
        Scatter(
            biome.Tiny,
            step: 1.25f,
            share: 0.55f,
            nearest: field.IsRing ? -3 : -0.44f * field.HalfWidth,
            farthest: 2.5f
        );
        Scatter(biome.Low, step: 3, share: 0.4f, nearest: 0.4f, farthest: 5);
        Scatter(biome.Tall, step: 3.3f, biome.Density, nearest: biome.IsWalled ? 7 : 2.6f, farthest: 12, isTall: true);
        // The coarser far grid takes over at exactly 12, where the near one stops, so no distance
        // is served by both.
        Scatter(biome.Tall, step: 6, biome.Density, nearest: 12, farthest: 28, isTall: true);
        // Each Mesh is read only as the caller enumerates, when all the props are already in.
        return _chunks.Values.Select(chunk => chunk.Mesh);
    }

    Sculptor ChunkAt(float x, float z)
    {
        // Floor, unlike a bare cast, keeps a point just left of Left out of strip 0. On
        // Field.Road, x = 0 and z = 12 give strip 2, band 2, since a band's first row belongs to
        // it.
        var index = ((int)MathF.Floor((x - Left) / ChunkLength), s_bands.Count(band => z >= band));
        return _chunks.TryGetValue(index, out var chunk) ? chunk : _chunks[index] = new();
    }

    /// <summary>A smooth pattern from -1 to 1.</summary>
    float Waves(float x, float z) =>
        0.6f * MathF.Sin(x * 0.31f + seed + 1.7f * MathF.Sin(z * 0.23f))
        + 0.4f * MathF.Sin(z * 0.47f + x * 0.13f + seed * 2);

    /// <summary>
    /// The camera's side stays level at 0. With a shore, and leaving out waves and pond, the land
    /// falls from 5 to 10 outside the field, down to -1.2. Otherwise hills rise between 5 and 31
    /// outside, to somewhere from 0.8 to 4.4 before Skyline is applied twice, so they never dip
    /// below the field.
    /// </summary>
    float Height(float x, float z)
    {
        if (field.IsForeground(z))
            return 0;
        float beyond = field.Beyond(x, z);
        if (biome.HasShore)
            return -1.2f * MathX.SmoothStep((beyond - PondShelf(x, z) - ShoreDistance + 2 + 1.5f * Waves(x, z)) / 5);
        return MathX.SmoothStep((beyond - 5) / 26)
            * (2.6f + 1.8f * Waves(x * 0.4f, z * 0.4f))
            * field.Skyline
            * field.Skyline;
    }

    Color GroundColor(float x, float z)
    {
        // A stream is only paint here: Height does not lower the ground under it.
        if (IsWater(x, z))
            return Water(0.12f * MathX.SmoothStep((z + 8) / 40));
        float mottle = Waves(x * 1.9f, z * 1.9f);
        var turf = Color.Lerp(palette.Ground, mottle > 0 ? palette.Path : palette.Foliage, Math.Abs(mottle) * 0.17f);
        turf = Color.Lerp(turf, palette.Foliage, 0.3f * MathX.SmoothStep(field.Beyond(x, z) / 9));
        // Zero at the path's edge, negative on the path. Field.Road's path reaches 2.5 to either
        // side of a wandering middle line, and the blend below is half done at the edge and spans
        // 0.45 each way.
        float offPath = field.IsRing
            ? field.Beyond(x, z) + 3
            : Math.Abs(z - 0.45f * Waves(x, 0)) - Math.Min(2.7f, field.HalfWidth * 0.5f);
        return Color.Lerp(palette.Path.Shaded(1 + 0.03f * mottle), turf, MathX.SmoothStep(offPath / 0.9f + 0.5f));
    }

    void LayGround(float left)
    {
        int first = 0;
        foreach (float end in s_bands.Append(s_rows[^1]))
        {
            // The search is for an exact match, so every value in s_bands must also stand in
            // s_rows. Neighbouring bands share their border row, which leaves no gap between them.
            int last = Array.IndexOf(s_rows, end);
            LayBand(first, last);
            first = last;
        }
        // Squaring v packs the sheet's rows close together near the shore: the first is under 1
        // deep, the last about 18.
        if (biome.HasShore)
            ChunkAt(left + 1, s_bands[^1])
                .Surface(
                    palette.Bright.Glowing,
                    columns: 8,
                    rows: 12,
                    (u, v) => new(X(u), WaterLevel, field.HalfWidth + 3 + 110 * v * v),
                    wraps: false,
                    behind: (X(0.5f), -200, 0),
                    tone: (u, v) => WaterColor(X(u), v)
                );

        float X(float u) => left + u * ChunkLength;

        void LayBand(int first, int last)
        {
            ChunkAt(left + 1, s_rows[first])
                .Surface(
                    PlaceColors.Flat(palette.Ground).Glowing,
                    columns: 16,
                    rows: last - first,
                    (u, v) => new(X(u), Height(X(u), Z(v)), Z(v)),
                    wraps: false,
                    behind: (X(0.5f), -200, 0),
                    tone: (u, v) => GroundColor(X(u), Z(v))
                );

            // Turns v back into a row number. In the first band, five rows deep, v = 0.4 gives row
            // 2, at -20; rounding keeps a product such as 2.9999 from slipping a row.
            float Z(float v) => s_rows[first + (int)MathF.Round(v * (last - first))];
        }
    }

    /// <summary>
    /// The distance is a share of the water sheet, not world units; ripples aside, the full accent
    /// tone is reached a third of the way out.
    /// </summary>
    Color WaterColor(float x, float distance) =>
        Color.Lerp(
            Color.Lerp(palette.Accent, Color.White, 0.45f),
            palette.Accent.Shaded(palette.IsNight ? 0.7f : 0.95f),
            distance * 3 + 0.25f * Waves(x * 2, distance * 90)
        );

    void Pave()
    {
        for (float x = field.From - 8; x < field.To + 8; x += 1.5f)
        for (float z = -2.25f; z < 3; z += 1.5f)
        {
            if (_dice.Next(5) == 0)
                continue;
            var slab = PlaceColors.Flat(palette.Path.Shaded(_dice.Between(0.86, 1.06))).Glowing;
            var chunk = ChunkAt(x, z);
            // The remainder is 0 or 1.5 by turns over the four rows, so every other row shifts by
            // 0.75, half a slab's step.
            using (chunk.At((x + (z + 2.25f) % 3 / 2, -0.01, z), (0, 45 + _dice.Between(-4, 4), 0)))
                chunk.Lathe(slab, [(0, 0.025), (0.92, 0.025), (0.97, 0)], sides: 4);
        }
    }

    void LineVerge()
    {
        const float Step = 6;
        float distance = field.HalfWidth + 1.1f;
        int count = (int)((field.IsRing ? MathF.Tau * (distance + 5) : Right - Left) / Step);
        for (int i = 0; i < count; i++)
        {
            float yaw = field.IsRing ? 360f * i / count : 0;
            var at = field.IsRing ? Sculptor.Spin(yaw, distance + 4, 0) : new(Left + i * Step + 1.5f, 0, distance);
            if (!IsOpen(at.X, at.Z))
                continue;
            // Indexed by place, not by props set down, so a skipped spot does not shift the
            // pattern after it.
            Place(biome.Verge[i % biome.Verge.Length], at.X, at.Z, yaw, scale: 1);
        }
    }

    /// <summary>Tries one spot in every cell of a grid, and keeps a share of those at the right distance from the field.</summary>
    void Scatter(Prop[] props, float step, float share, float nearest, float farthest, bool isTall = false)
    {
        // On a ring, Beyond takes 4 off the distance from the origin, so the grid must extend that
        // much farther to cover the whole belt.
        float reach = field.HalfWidth + farthest + 4;
        float margin = isTall || field.IsRing ? 0 : Margin / 2;
        for (float cellX = Left + margin; cellX < Right - margin; cellX += step)
        for (float cellZ = -reach; cellZ < reach; cellZ += step)
        {
            // Using only 0.8 of the cell keeps props in adjacent columns at least a fifth of a
            // step apart.
            float x = cellX + _dice.Between(0, step * 0.8);
            float z = cellZ + _dice.Between(0, step * 0.8);
            float beyond = field.Beyond(x, z);
            bool fits =
                beyond >= nearest
                && beyond < farthest
                && Height(x, z) > WaterLevel
                && IsOpen(x, z)
                && !(field.IsForeground(z) && (isTall || beyond > 2));
            // The share is drawn only for spots that fit, so changing a condition above also
            // reshuffles later props. Tall ones grow with distance: at 27 outside the field the
            // factor is 1.6, before Skyline.
            if (fits && _dice.NextSingle() < share)
                Place(
                    props[_dice.Next(props.Length)],
                    x,
                    z,
                    _dice.Between(-60, 60),
                    _dice.Between(0.8, 1.2) * (isTall ? (1 + beyond / 45) * field.Skyline : 1)
                );
        }
    }

    /// <summary>
    /// The prop builds round its own origin, which is set on the ground here, and draws from the
    /// shared dice too.
    /// </summary>
    void Place(Prop prop, float x, float z, float yaw, float scale)
    {
        var chunk = ChunkAt(x, z);
        using (chunk.At((x, Height(x, z), z), (0, yaw, 0), scale))
            prop(chunk, palette, _dice);
    }
}
