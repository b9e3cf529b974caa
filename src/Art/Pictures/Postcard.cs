/*
 * Builds a place as one mesh of bands, props and figures, then has ToonPainter flatten it into a
 * texture. Backdrop and Encounter pass the composing as a delegate, so a Postcard is made only
 * when the texture calls for its pixels. Landscape comes first and Cast adds figures to the same
 * mesh; a greater depth lies further back, from the sky at 90 to the nearest props at -8. The
 * random draws share one generator, so adding or moving a draw changes the scenery after it.
 */
namespace Vantorel.Art.Pictures;

/// <summary>A place painted like a stage set: sky, ridges and rows of its props, one behind the other, with figures in front.</summary>
sealed class Postcard(PlaceDef place)
{
    /// <summary>
    /// Spans x from -8 to 8 and y from -2.2 to 6.8. Its 16:9 shape matches both image sizes, 640 by
    /// 360 and 1120 by 630.
    /// </summary>
    static readonly Rect s_view = new(-8, -2.2f, 16, 9);

    readonly PlaceColors _colors = PlaceColors.Of(place);
    readonly Biome _biome = Biome.Of(place.Scenery);
    /// <summary>
    /// Seeded by the place, so that painting it again gives the same scenery.
    /// </summary>
    readonly Random _dice = new(place.FirstMap);
    readonly Sculptor _set = new();

    /// <summary>The place alone, hazy and dim, for a screen to stand in front of.</summary>
    public static SpriteImage Backdrop(string name, PlaceDef place) =>
        Image(name, new(640, 360), () => new Postcard(place).Landscape().Hazed(0, Theme.Ink, 0.4f));

    /// <summary>Heroes on the left face monsters on the right.</summary>
    public static SpriteImage Encounter(string name, PlaceDef place, UnitDef[] heroes, UnitDef[] foes) =>
        Image(name, new(1120, 630), () => new Postcard(place).Landscape().Cast(heroes, side: -1).Cast(foes, side: 1));

    static SpriteImage Image(string name, Vector2 size, Func<Postcard> compose) =>
        new(
            name,
            new Texture(
                (int)size.X,
                (int)size.Y,
                (width, height) =>
                {
                    var mesh = compose()._set.Mesh;
                    return ToonPainter.Paint(mesh.Vertices, mesh.Indices, s_view, line: 0.025f, width, height);
                }
            )
        );

    Postcard Landscape()
    {
        Band(depth: 90, _ => 8, _colors.Sky, _colors.Fog, bottom: 2);
        var peaks = Color.Lerp(_colors.Sky, _colors.Foliage, 0.25f);
        Band(
            depth: 80,
            x => 3.2f + MathX.PingPong(x * 0.7f + place.FirstMap, 1.5f) + 0.5f * MathF.Sin(x * 0.6f),
            peaks,
            _colors.Fog,
            bottom: 2
        );
        // From back to front the rows sink and their props grow while the haze thins from 0.55 to
        // 0.05, which gives the impression of distance.
        Row(depth: 60, _biome.Tall, count: 18, foot: 2.1f, scale: 0.3f, haze: 0.55f);
        Row(depth: 40, _biome.Tall, count: 9, foot: 1.3f, scale: 0.52f, haze: 0.28f);
        Row(depth: 25, _biome.Low, count: 7, foot: 0.6f, scale: 0.7f, haze: 0.05f);
        Band(depth: 20, x => -0.1f + 0.12f * MathF.Sin(x * 0.5f), _colors.Path, _colors.Path.Shaded(0.92f), bottom: -3);
        // Stands before the figures, whose depth starts at 0, and frames the lower edge.
        Row(depth: -8, _biome.Tiny, count: 16, foot: -1.9f, scale: 1.4f, haze: 0);
        foreach (float x in (float[])[-7.6f, 7.7f])
            Stand(_biome.Tall[_dice.Next(_biome.Tall.Length)], (x, 0.1, 12), scale: 1.25f);
        return this;
    }

    /// <summary>A strip of ground with props along its crest.</summary>
    void Row(float depth, Prop[] props, int count, float foot, float scale, float haze)
    {
        // Remembered before anything is added, so that the haze below falls on this row's ground
        // and props and not on what was built earlier.
        int first = _set.Mesh.VertexCount;
        Band(depth + 3, Crest, Color.Lerp(_colors.Ground, _colors.Foliage, 0.25f), _colors.Ground, bottom: foot - 2);
        for (int i = 0; i < count; i++)
        {
            // Each prop keeps to its own slot, which avoids heaps and wide gaps: with 16 props a
            // slot is 1 wide, and prop 3 lands between -4.9 and -4.1.
            float x = s_view.X + (i + _dice.Between(0.1, 0.9)) * s_view.Width / count;
            Stand(props[_dice.Next(props.Length)], (x, Crest(x) - 0.15, depth), scale * _dice.Between(0.8, 1.2));
        }
        Hazed(first, _colors.Fog, haze);

        // The depth shifts the wave, so the crests of different rows do not run in parallel.
        float Crest(float x) => foot + 0.22f * MathF.Sin(x * 0.45f + depth);
    }

    void Stand(Prop prop, Triple at, float scale)
    {
        using (_set.At(at, (-8, 0, 0), scale))
        using (_set.Turned(_dice.Between(-40, 40)))
            prop(_set, _colors, _dice);
    }

    void Band(float depth, Func<float, float> top, Color upper, Color lower, float bottom)
    {
        // With a single row, v is 0 along the crest and 1 at the foot, which reaches 0.5 below the
        // given bottom; the colour runs from upper to lower between them.
        _set.Surface(
            PlaceColors.Flat(upper).Glowing,
            columns: 96,
            rows: 1,
            (u, v) => new(X(u), v == 0 ? top(X(u)) : bottom - 0.5f, depth),
            wraps: false,
            behind: (0, 0, 500),
            tone: (_, v) => Color.Lerp(upper, lower, v)
        );

        static float X(float u) => s_view.X + u * s_view.Width;
    }

    Postcard Hazed(int firstVertex, Color haze, float share)
    {
        // Reaches from the first vertex to the end of the mesh, so whatever is added after the
        // call stays clear.
        foreach (ref var vertex in _set.Mesh.Edit()[firstVertex..])
            vertex.Color = Color.Lerp(Color.FromVector(vertex.Color.ToVector()), haze, share);
        return this;
    }

    Postcard Cast(UnitDef[] units, int side)
    {
        foreach (var (rank, unit) in units.Index())
        {
            var figure = Look.FigureOf(unit, detail: 2);
            // Monsters grow with their size up to 4.6, a cap reached at a size of about 1.92;
            // others keep their relative heights, enlarged 1.9 times.
            float height = unit is MonsterDef monster ? Math.Min(4.6f, 2.4f * monster.Size) : figure.Height * 1.9f;
            // Turning and scaling come before the move, so the position is not scaled. Rank 0
            // stands 2.4 from the middle; rank 1 stands 5.1 out, a little higher and 5 further
            // back.
            var placing =
                Portraits.View(yaw: -side * 32)
                * Matrix4x4.CreateScale(height / figure.Height)
                * Matrix4x4.CreateTranslation(side * (2.4f + rank * 2.7f), -0.95f + rank * 0.25f, rank * 5);
            // A flat shadow at the feet: depth 16 puts it behind the figures but in front of the
            // path at 20.
            using (_set.At(placing.Translation with { Z = 16 }))
                _set.Ball(PlaceColors.Flat(_colors.Path.Shaded(0.7f)).Glowing, 0, (height * 0.28, 0.2, 0.1), sides: 18);

            _set.Cast(figure, placing);
        }
        return this;
    }
}
