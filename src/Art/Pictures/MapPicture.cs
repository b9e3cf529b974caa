namespace Vantorel.Art.Pictures;

/// <summary>The illustration of a world map: each land with the props of its battlefields, and its boss waiting at the site.</summary>
sealed class MapPicture
{
    const float PropScale = 13;
    const float BossHeight = 124;
    const float Tilt = -24;
    const float Line = 1.4f;

    /// <summary>
    /// The map is painted a strip at a time, each painter's samples covering one strip. Thin strips hold few samples
    /// while the map is painted, which happens as the lobby first stands, when the game holds the most; each strip costs
    /// a pass over the whole mesh.
    /// </summary>
    const int Strips = 50;

    /// <summary>
    /// Strips painted at once. Each painter holds some two megabytes of samples, which it uses again for its next strip;
    /// more painters would paint the map little sooner on most computers, and would swell the memory the game keeps.
    /// </summary>
    static readonly int Painters = Math.Clamp(Environment.ProcessorCount / 2, 1, 4);

    static readonly Paint s_white = PlaceColors.Flat(Color.Hex(0xF6FBFF));

    readonly WorldChart _chart;
    readonly (WorldDef World, PlaceDef Place, PlaceColors Colors)[] _lands;
    readonly MapGround _ground;
    readonly Random _dice = new(7);
    readonly Sculptor _set = new();

    MapPicture(WorldMapType map)
    {
        _chart = WorldChart.Of(map);
        _lands =
        [
            .. from world in GameWorld.Default.Worlds
            where world.Map == map
            let place = GameWorld.Default.Places[world.Place]
            select (world, place, PlaceColors.Of(place)),
        ];
        _ground = new(_chart, [.. _lands.Select(land => land.Colors)], isArchipelago: map == WorldMapType.NewWorld);
    }

    static int Width => (int)WorldChart.Size.X;
    static int Height => (int)WorldChart.Size.Y;

    public static void Install()
    {
        foreach (var map in new[] { WorldMapType.OldWorld, WorldMapType.NewWorld })
            Resources.Add(
                WorldChart.Of(map).Picture,
                () => new Texture(Width, Height, (_, _) => new MapPicture(map).Paint()) { StaysOnCard = true }
            );
    }

    /// <summary>
    /// Paints the map on another thread for the moment when it is shown, which then need not wait, and has it made on
    /// the card, where it stays while the lobby can reach it: its picture keeps the pixels until the card takes them,
    /// and after that their runs, so that a map let go, as by a battle, is unpacked, not painted again.
    /// </summary>
    public static Task PaintAhead(WorldMapType map)
    {
        var picture = Resources.Require<Texture>(WorldChart.Of(map).Picture);
        return picture
            .PaintAheadAndKeep()
            .ContinueWith(_ => picture.UploadAhead(), TaskContinuationOptions.OnlyOnRanToCompletion);
    }

    Rgba[] Paint()
    {
        Scatter(pitch: 38, Grow);
        Scatter(pitch: 105, Stir);
        foreach (var (index, site) in _chart.Sites.Index())
            Guard(site, GameWorld.Default.Units.All[_lands[index].World.Boss]);

        var pixels = new Rgba[Width * Height];
        int rows = (Height + Strips - 1) / Strips,
            next = -1;
        // Each painter takes strip after strip with the same buffers, so that the painting holds no more than a set each.
        void PaintStrips()
        {
            var painter = new ToonPainter();
            var props = new Rgba[Width * rows];
            for (int strip; (strip = Interlocked.Increment(ref next)) < Strips && strip * rows < Height; )
            {
                int top = strip * rows,
                    height = Math.Min(rows, Height - top);
                var view = new Rect(-Width / 2f, Height / 2f - top - height, Width, height);
                var over = props.AsSpan(0, Width * height);
                painter.Paint(_set.Mesh.Vertices, _set.Mesh.Indices, view, Line, over, Width);
                for (int i = 0; i < over.Length; i++)
                {
                    var prop = over[i].ToVector();
                    var under = _ground.ColorAt(new(view.X + i % Width, view.Max.Y - i / Width)).ToVector() with
                    {
                        W = 1,
                    };
                    pixels[top * Width + i] = Rgba.From(prop + under * (1 - prop.W));
                }
            }
        }
        var others = Enumerable.Range(1, Painters - 1).Select(_ => Task.Run(PaintStrips)).ToArray();
        PaintStrips();
        Task.WaitAll(others);
        return pixels;
    }

    void Scatter(float pitch, Action<Vector2> visit)
    {
        var half = WorldChart.Size / 2;
        for (float y = -half.Y; y < half.Y; y += pitch * 0.8f)
        for (float x = -half.X; x < half.X; x += pitch)
            visit(new(x + _dice.Between(0, pitch), y + _dice.Between(0, pitch * 0.8)));
    }

    /// <summary>Woods thicken away from the road, and mountains close each land off behind.</summary>
    void Grow(Vector2 spot)
    {
        var plot = _ground.At(spot);
        int region = _ground.RegionAt(spot);
        var fromSite = spot - _chart.Sites[region];
        float headroom = MathF.Min(_ground.At(spot + new Vector2(0, 35)).FromRoad, plot.FromRoad);
        if (plot.Inland < 20 || plot.FromRoad < 26 || (fromSite * new Vector2(1, 1.35f)).Length() < 100)
            return;

        var (_, place, colors) = _lands[region];
        var biome = Biome.Of(place.Scenery);
        bool isRugged = place.Scenery is SceneryKind.Snow or SceneryKind.Volcano or SceneryKind.Cavern;
        if (isRugged && fromSite.Y > 40 && plot.Inland > 45 && headroom > 65 && _dice.Next(3) == 0)
            Stand(spot, PropScale * _dice.Between(0.9, 1.5), () => Mountain(colors, place.Scenery));
        else if (headroom > 34 && _dice.NextSingle() < biome.Density * 0.8f + 0.08f)
            Stand(spot, PropScale * _dice.Between(0.75, 1.1), () => Pick(biome.Tall)(_set, colors, _dice));
        else if (_dice.Next(2) == 0)
            Stand(spot, PropScale * 1.2f, () => Pick(biome.Low)(_set, colors, _dice));
    }

    /// <summary>Waves on the open sea, with now and then a sail or a cloud.</summary>
    void Stir(Vector2 spot)
    {
        float offshore = -_ground.At(spot).Inland;
        if (offshore < 75 || _dice.Next(4) == 0)
            return;

        using var _ = _set.At(Placed(spot), 0, PropScale);
        switch (_dice.Next(22))
        {
            case 0:
                Ship();
                break;
            case 1 or 2 when offshore > 120:
                foreach (int puff in Enumerable.Range(-2, 5))
                    _set.Ball(
                        s_white with
                        {
                            Glow = 0.5f,
                        },
                        (puff * 1.6, 1.5 - Math.Abs(puff) * 0.45, -6),
                        new Vector3(1, 0.75f, 1) * (_dice.Between(2, 2.6) - Math.Abs(puff) * 0.5f),
                        sides: 14
                    );
                break;
            default:
                foreach (int side in _set.BothSides())
                    _set.Tube(
                        s_white.Towards(Color.Hex(0x3C98D0), 0.5f).Glowing,
                        [(0, 0.35, 0, 0.1), (0.65, 0, 0, 0.12), (1.4, 0.25, 0, 0.04)],
                        smooth: 3
                    );
                break;
        }
    }

    void Ship()
    {
        _set.Plate(Color.Hex(0x9A6238), [(-2.2, 0.9), (2.4, 1), (1.5, 0), (-1.7, 0)], 0.3);
        _set.Plate(Theme.Text, [(0.15, 1.2), (0.15, 4.4), (2, 1.3)], 0.1);
        _set.Plate(Theme.Bad, [(-0.15, 1.2), (-1.7, 1.3), (-0.15, 3.7)], 0.1);
    }

    void Mountain(PlaceColors colors, SceneryKind scenery)
    {
        float height = _dice.Between(5, 7);
        var cap = scenery == SceneryKind.Snow ? s_white : colors.Bright with { Glow = 0.6f };
        _set.Lathe(colors.Rock.Darker(0.15f).Cut, [(1.1, height * 0.68), (3.3, 0)], sides: 6);
        _set.Lathe(
            cap.Cut,
            scenery == SceneryKind.Volcano
                ? [(0, height * 0.74), (0.8, height * 0.78), (1.12, height * 0.68)]
                : [(0, height), (1.12, height * 0.68)],
            sides: 6
        );
    }

    void Guard(Vector2 site, UnitDef boss)
    {
        var colors = _lands[_ground.RegionAt(site)].Colors;
        using (_set.At(Placed(site + new Vector2(0, 14)) + new Vector3(0, 0, 150)))
        {
            _set.Ball(PlaceColors.Flat(colors.Path.Shaded(0.65f)).Glowing, (0, -5, 4), (84, 32, 1), sides: 28);
            _set.Ball(PlaceColors.Flat(Color.Lerp(colors.Path, Color.White, 0.25f)).Glowing, 0, (82, 30, 1), sides: 28);
        }

        var figure = Look.FigureOf(boss, detail: 1);
        var placing =
            Portraits.View(yaw: 22)
            * Matrix4x4.CreateScale(BossHeight / figure.Height)
            * Matrix4x4.CreateTranslation(Placed(site + new Vector2(0, 8)));
        _set.Cast(figure, placing);
    }

    void Stand(Vector2 spot, float scale, Action sculpt)
    {
        var shade = Color.FromVector(_ground.At(spot).Soil).Shaded(0.8f);
        _set.Ball(
            PlaceColors.Flat(shade).Glowing,
            Placed(spot) + new Vector3(3, -1, 300),
            (scale * 1.2, scale * 0.5, 1),
            sides: 8
        );
        using (_set.At(Placed(spot), (Tilt, 0, 0), scale))
        using (_set.Turned(_dice.Between(-35, 35)))
            sculpt();
    }

    Prop Pick(Prop[] props) => props[_dice.Next(props.Length)];

    /// <summary>What is further north stands further back.</summary>
    static Vector3 Placed(Vector2 spot) => new(spot, spot.Y * 2);
}
