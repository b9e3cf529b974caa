/*
 * Answers, for a point centred on the map, how far it lies from coast and road and what colour the
 * ground has there. The constructor surveys a coarse grid once, in parallel; from then on the
 * fields are only read, so several painters may ask at the same time. Colours come from blending
 * the four surveyed plots around a point, while the region is worked out afresh from the same
 * warped distances that chose the soils.
 */
namespace Vantorel.Art.Pictures;

/// <summary>The sea, coasts and soils of a world map, grown round the sites and the road of its chart.</summary>
sealed class MapGround
{
    /// <summary>The land is surveyed on a grid this coarse, and read smoothly in between.</summary>
    const int Cell = 5;
    const float CliffHeight = 16;
    const float RoadHalfWidth = 13;

    static readonly Color s_deep = Color.Hex(0x2C74B4),
        s_open = Color.Hex(0x3C98D0),
        s_shallow = Color.Hex(0x6CCBE4),
        s_foam = Color.Hex(0xE8FAFF);
    static readonly Color s_cliff = Color.Hex(0x8A6648),
        s_sand = Color.Hex(0xF2DFAE);

    readonly WorldChart _chart;
    readonly PlaceColors[] _soils;
    readonly Vector2[] _road;
    readonly bool _isArchipelago;
    /// <summary>
    /// The two extra plots let a point on the far edge still find a neighbour to blend with: a side
    /// of 1000 has its last point in cell 200 and reads plot 201.
    /// </summary>
    readonly Plot[,] _plots = new Plot[(int)WorldChart.Size.X / Cell + 2, (int)WorldChart.Size.Y / Cell + 2];

    public MapGround(WorldChart chart, PlaceColors[] soils, bool isArchipelago)
    {
        (_chart, _soils, _isArchipelago) = (chart, soils, isArchipelago);
        // The survey reads the road and the other fields, so they must be set before it starts.
        // Each x then writes only its own plots, which needs no lock.
        _road = [.. Enumerable.Range(0, chart.Sites.Length).SelectMany(site => chart.RoadTo(site, step: 9))];
        Parallel.For(
            0,
            _plots.GetLength(0),
            x =>
            {
                for (int y = 0; y < _plots.GetLength(1); y++)
                    _plots[x, y] = Survey(new Vector2(x, y) * Cell - WorldChart.Size / 2);
            }
        );
    }

    /// <summary>The site whose land this is.</summary>
    public int RegionAt(Vector2 point) => NearestTwo(Warped(point)).First;

    public Plot At(Vector2 point)
    {
        var cell = Vector2.Clamp(point + WorldChart.Size / 2, Vector2.Zero, WorldChart.Size) / Cell;
        var (x, y) = ((int)cell.X, (int)cell.Y);
        return Plot.Lerp(
            Plot.Lerp(_plots[x, y], _plots[x + 1, y], cell.X - x),
            Plot.Lerp(_plots[x, y + 1], _plots[x + 1, y + 1], cell.X - x),
            cell.Y - y
        );
    }

    public Color ColorAt(Vector2 point)
    {
        var here = At(point);
        var color = Color.FromVector(here.Soil);
        if (here.Inland < 12)
        {
            // The map is seen from the south, so the cliff under a coast shows below it.
            float foot = MathF.Max(here.Inland, At(point + new Vector2(0, CliffHeight)).Inland);
            // A point at sea with Inland -6 whose neighbour 16 further north has 10 gets a foot of
            // 10, and so shows cliff. Water is measured from that foot, so foam starts below the
            // cliff.
            var below = Over(Sea(-foot), Color.Lerp(s_cliff, color, 0.25f).Shaded(foot < 2 ? 0.55f : 0.85f), foot);
            color = Over(below, Over(Color.Lerp(s_sand, color, 0.3f), color, here.Inland - 9), here.Inland);
        }

        // The smaller distance wins, so the dirt ends 4 short of the coast even where the road
        // runs on.
        float road = MathF.Min(RoadHalfWidth - here.FromRoad, here.Inland - 4);
        var dirt = Color.Lerp(s_sand, color, 0.35f);
        return Over(Over(color, color.Shaded(0.8f), road + 2), dirt, road);
    }

    static Color Sea(float offshore)
    {
        var water = Color.Lerp(s_open, s_deep, MathX.Clamp01((offshore - 60) / 220));
        // Nearer bands are laid later and cover the farther ones, so this order matters.
        water = Over(water, Color.Lerp(s_open, s_shallow, 0.45f), 58 - offshore);
        return Over(Over(water, s_shallow, 26 - offshore), s_foam, 5 - offshore);
    }

    /// <summary>Lays a colour over another wherever the distance is positive, with an edge one pixel soft.</summary>
    static Color Over(Color under, Color over, float distance) =>
        Color.Lerp(under, over, MathX.Clamp01(distance + 0.5f));

    static float Ripple(Vector2 p) =>
        MathF.Sin(p.X + 1.7f * MathF.Sin(p.Y * 0.8f)) * MathF.Cos(p.Y + 1.3f * MathF.Sin(p.X * 0.6f));

    static Vector2 Warped(Vector2 p) =>
        p
        + 30 * new Vector2(Ripple(p / 95), Ripple(p / 85 + new Vector2(9)))
        + 8 * new Vector2(Ripple(p / 27 + new Vector2(4)), Ripple(p / 31));

    Plot Survey(Vector2 point)
    {
        var warped = Warped(point);
        float fromRoad = float.MaxValue;
        foreach (var step in _road)
            fromRoad = MathF.Min(fromRoad, Vector2.DistanceSquared(point, step));

        // Neighbouring lands flow into each other, as drops do.
        float mass = 0;
        // The logarithm of the summed exponentials, times 40, gives one site its plain radius
        // minus distance. Where two sites each give 0, it gives 40 × ln 2, about 28, so the land
        // bridges the gap.
        foreach (var site in _chart.Sites)
            mass += MathF.Exp(
                ((_isArchipelago ? 240 : 215) - ((warped - site - new Vector2(0, 20)) * new Vector2(1, 1.12f)).Length())
                    / 40
            );

        var (first, second, lead) = NearestTwo(warped);
        // On a border the lead is 0 and both soils weigh half, from either side, so no seam shows;
        // from a lead of 25 the nearest soil stands alone.
        var soil = Color.Lerp(_soils[second].Ground, _soils[first].Ground, 0.5f + MathF.Min(lead / 50, 0.5f));
        float meadow = MathX.Clamp01(Ripple(warped / 38) * 6 - 1.5f);
        return new(
            40 * MathF.Log(mass),
            MathF.Sqrt(fromRoad),
            Color.Lerp(soil, Color.White, 0.06f + 0.07f * meadow).ToVector()
        );
    }

    (int First, int Second, float Lead) NearestTwo(Vector2 point)
    {
        (int Site, float Distance) first = (0, float.MaxValue),
            second = first;
        for (int site = 0; site < _chart.Sites.Length; site++)
        {
            float distance = Vector2.Distance(point, _chart.Sites[site]);
            if (distance < first.Distance)
                (first, second) = ((site, distance), first);
            else if (distance < second.Distance)
                second = (site, distance);
        }
        return (first.Site, second.Site, second.Distance - first.Distance);
    }

    /// <param name="Inland">The distance from the coast; negative at sea.</param>
    public readonly record struct Plot(float Inland, float FromRoad, Vector4 Soil)
    {
        public static Plot Lerp(in Plot a, in Plot b, float share) =>
            new(
                float.Lerp(a.Inland, b.Inland, share),
                float.Lerp(a.FromRoad, b.FromRoad, share),
                Vector4.Lerp(a.Soil, b.Soil, share)
            );
    }
}
