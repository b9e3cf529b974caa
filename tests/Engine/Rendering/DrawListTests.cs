/*
 * Builds draw lists from small scenes and checks what comes out: the commands, vertices, poses and
 * passes, and the patches asked of the atlas. Nothing is shown on a display; a test sets up nodes,
 * calls Build and reads the list's spans, where the colour of a vertex tells which quad it came
 * from. Flat sprites end up in Vertices, while Toon meshes show only as commands and poses. The
 * camera made in the constructor sees 1280 by 720 units around x = -2000, one unit to a pixel, so
 * areas and sizes can be reckoned by hand. The atlas is shared, so tests that count its patches
 * rebuild it first.
 */
namespace Vantorel.Engine.Tests.Rendering;

public class DrawListTests : EngineTest
{
    static readonly SpriteImage Icon = SpriteImage.FromSvg("Icon", """<svg viewBox="0 0 32 32" />""");

    readonly DrawList _list = new();
    readonly Camera _camera;

    /// <summary>
    /// The camera is made here and not in a field initializer, as those run before the base
    /// constructor resets the engine. From z = -4500 with a reach of 6000 it sees as far as z =
    /// 1500.
    /// </summary>
    public DrawListTests() =>
        _camera = new Node { Position = new(-2000, 0, -4500) }.Add(new Camera { Orthographic = true, Far = 6000 });

    [Fact]
    public void Sprites_are_drawn_far_to_near_with_figures_among_them()
    {
        // Red is nearer than green by a thousandth, about four steps of a float at this size, and
        // is added first, so neither the order of adding nor a coarse depth can give the right
        // result.
        Quad(-3999.001f, Color.Red);
        Quad(-3999f, Color.Green);
        Quad(-100, Color.White).SharedMaterial = new(Shader.Toon);
        Quad(1000, Color.Blue);

        _list.Build();

        // The Toon quad stands between blue and green in depth, so the sprites before and after it
        // cannot share a batch.
        Assert.Equal(
            [Shader.Sprite, Shader.Toon, Shader.Sprite],
            _list.Commands.ToArray().Select(command => command.Shader)
        );
        // White is missing because the Toon quad does not go into the sprites' vertices.
        Assert.Equal<Rgba>(
            [Color.Blue, Color.Green, Color.Red],
            _list.Vertices.ToArray().Select(vertex => vertex.Color).Distinct()
        );
    }

    [Fact]
    public void Sprites_glyphs_and_glows_share_one_batch_and_allocate_nothing()
    {
        for (int i = 0; i < 300; i++)
        {
            var quad = Quad(i, Color.White);
            (quad.SharedMaterial, quad.Image) =
                i % 3 == 0 ? (Material.Text, null) : (i % 3 == 1 ? Material.Sprite : Material.Additive, Icon);
        }
        new Node { Position = new(-2000, 0, 0) }.Add(new ParticleSystem { Burst = 20 });
        // This build is left out of the measure, so it may grow the list's buffers; the second, of
        // the same scene, has to manage with them.
        _list.Build();

        long before = GC.GetAllocatedBytesForCurrentThread();
        _list.Build();

        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
        // Three materials alternate from quad to quad and the particles come on top, so a break at
        // any change of material would give hundreds of commands.
        Assert.Equal(1, _list.Commands.Length);
    }

    [Fact]
    public void Nested_masks_intersect_and_what_they_hide_is_left_out()
    {
        var outer = new Node().Add(new Clip(new(new Rect(-2100, -100, 200, 200))));
        var inner = new Node(parent: outer.Node).Add(new Clip(new(new Rect(-2000, -200, 400, 400))));
        Quad(0, Color.Red).Node.SetParent(inner.Node);
        var hidden = Quad(0, Color.Blue).Node;
        hidden.SetParent(inner.Node);
        // Moved to x = -1800, the quad is still inside the inner mask, which ends at -1600, but
        // outside the outer one, which ends at -1900. Only the intersection hides it.
        hidden.Position += new Vector3(200, 0, 0);

        _list.Build();

        // The masks share x from -2000 to -1900 and y from -100 to 100. The picture's left edge is
        // at -2640 and its top 360 from the middle, which gives 640 and 260 in pixels.
        Assert.Equal(new Rect(640, 260, 100, 200), _list.Commands[0].Clip.Area);
        // Six corners make one quad, so the hidden one has left no vertices at all instead of
        // being cut by the mask.
        Assert.Equal(6, _list.Vertices.Length);
    }

    [Fact]
    public void A_drawing_is_painted_only_when_drawn_and_at_its_size_on_the_screen()
    {
        Atlas.Rebuild();
        var quad = Quad(0, Color.White);
        quad.Image = Icon;
        quad.Node.LocalScale = new(2);
        // Setting the image has placed nothing: the single patch is the one that a rebuilt atlas
        // starts with.
        Assert.Single(Atlas.Unpainted);

        _list.Build();

        // The drawing is 32 units wide and its node scaled by 2, at one pixel to a unit, so it is
        // painted at 64 and not enlarged from 32.
        Assert.Equal((64, 64), (Atlas.Unpainted[^1].Width, Atlas.Unpainted[^1].Height));
    }

    [Fact]
    public void A_tree_placed_ahead_out_of_sight_leaves_its_first_drawing_nothing_to_paint()
    {
        Atlas.Rebuild();
        var stage = new Node();
        // Switched off, so a Build would not draw the tree; only PlaceAhead looks into it.
        stage.SetActive(false);
        var icon = Quad(0, Color.White);
        (icon.Image, icon.Node.LocalScale) = (Icon, new(2));
        icon.Node.SetParent(stage);
        // A particle, which none is before its system plays, is drawn from its image at the image's own size.
        var glow = new SpriteImage("Glow", new(16), (width, height) => new Rgba[width * height]);
        new Node("Glow", stage).Add(
            new ParticleSystem
            {
                Image = glow,
                Burst = 1,
                StartSize = 200,
            }
        );
        // Taken after the tree is set up, so what the rebuilt atlas holds of its own is not
        // counted below.
        int before = Atlas.Unpainted.Count;

        DrawList.PlaceAhead(stage);

        // The icon is placed at its scaled size of 64. The glow stays at its image's 16, though
        // its particles start at 200.
        Assert.Equal([(64, 64), (16, 16)], Atlas.Unpainted.Skip(before).Select(patch => (patch.Width, patch.Height)));
        // Emptied, so whatever is on the list after the next Build was added by that Build: a
        // picture placed at another size than it is drawn at would show here.
        Atlas.Unpainted.Clear();
        stage.SetActive(true);
        _list.Build();
        Assert.Empty(Atlas.Unpainted);
    }

    [Fact]
    public void A_tree_painted_ahead_on_other_threads_is_placed_with_the_pixels_that_a_cold_painting_gives()
    {
        Atlas.Rebuild();
        var painted = new List<(string Name, int Thread)>();
        SpriteImage Picture(string name) =>
            new(
                name,
                new(32),
                (width, height) =>
                {
                    // The painters run on several threads at once, and a List does not bear that
                    // without a lock.
                    lock (painted)
                        painted.Add((name, Environment.CurrentManagedThreadId));
                    // The second channel holds the first letter of the name, so the pixels of the
                    // two pictures differ in more than their number.
                    return
                    [
                        .. Enumerable.Range(0, width * height).Select(i => new Rgba((byte)i, (byte)name[0], 7, 255)),
                    ];
                }
            );
        var stage = new Node();
        stage.SetActive(false);
        foreach (var (name, scale) in (ReadOnlySpan<(string, float)>)[("Small", 1), ("Large", 3)])
        {
            var icon = Quad(0, Color.White);
            (icon.Image, icon.Node.LocalScale) = (Picture(name), new(scale));
            icon.Node.SetParent(stage);
        }

        var painting = DrawList.PaintAhead(stage);
        // Only looks at whether the task is done. Waiting on it with Wait could run it on this
        // very thread, and the check on thread ids below would then fail.
        Assert.True(SpinWait.SpinUntil(() => painting.IsCompleted, TimeSpan.FromSeconds(30)));
        Assert.Equal(["Large", "Small"], painted.Select(each => each.Name).Order());
        Assert.DoesNotContain(painted, each => each.Thread == Environment.CurrentManagedThreadId);
        int before = Atlas.Unpainted.Count;
        DrawList.PlaceAhead(stage);
        // Calling a patch's painter gives the pixels the atlas would get; here these must be the
        // ones already painted, so the count stays at 2.
        var ahead = Atlas.Unpainted.Skip(before).Select(patch => patch.Painter(patch.Width, patch.Height)).ToList();

        // Nothing is painted again where it is placed, and the pixels are those of the same pictures painted cold.
        Assert.Equal(2, painted.Count);
        // Drops the patches placed ahead, so the same pictures have to be placed anew. The count
        // is taken again, as it starts over with the atlas.
        Atlas.Rebuild();
        before = Atlas.Unpainted.Count;
        var cold = new Node();
        foreach (var icon in stage.GetAllInChildren<MeshRenderer>(includeInactive: true))
        {
            // Picture makes a new image each time, so nothing painted for the first one can serve
            // the second, and the count rises from 2 to 4.
            var again = Quad(0, Color.White);
            (again.Image, again.Node.LocalScale) = (Picture(icon.Image!.Name), icon.Node.LocalScale);
            again.Node.SetParent(cold);
        }
        _list.Build();
        var coldly = Atlas.Unpainted.Skip(before).Select(patch => patch.Painter(patch.Width, patch.Height)).ToList();
        Assert.Equal(4, painted.Count);
        Assert.Equal(Sorted(coldly), Sorted(ahead));

        // The patches may be placed in another order the second time. Their lengths tell them
        // apart: 32 by 32 makes 1024 pixels, 96 by 96 makes 9216.
        static List<Rgba[]> Sorted(List<Rgba[]> patches) => [.. patches.OrderBy(pixels => pixels.Length)];
    }

    [Fact]
    public void A_full_atlas_starts_again_before_the_next_drawing()
    {
        // IsFull is looked at only after a whole alphabet, so letters are also asked for once the
        // atlas has filled up. They must still be found, with a right advance, so that text can be
        // laid out until the next Build.
        for (int size = 100; !Atlas.IsFull; size++)
        for (int letter = 'A'; letter <= 'Z'; letter++)
            Assert.True(
                Font.Sans.TryGetGlyph(letter, size, FontStyle.Bold, out var glyph) && glyph.Advance == size / 2f
            );
        int generation = Atlas.Generation;

        _list.Build();

        // A single Build starts the atlas again exactly once, and the new one is not full.
        Assert.Equal((false, generation + 1), (Atlas.IsFull, Atlas.Generation));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Points_rays_and_matrices_of_a_camera_agree(bool orthographic)
    {
        _camera.Orthographic = orthographic;
        (_camera.Node.Position, _camera.Node.Euler) = (new(1, 8, -12), new(30, 20, 0));
        var point = new Vector3(6, 1, 2);

        // The screen point carries its depth along, which is what lets ScreenToWorldPoint find the
        // same point again.
        var screen = _camera.WorldToScreenPoint(point);
        var ray = _camera.ScreenPointToRay(screen);
        var projected = Vector4.Transform(point, _camera.View * _camera.Projection);

        Assert.True(Vector3.Distance(point, _camera.ScreenToWorldPoint(screen)) < 0.001f);
        // At takes a distance in world units, so the ray's direction must have length 1 under both
        // projections.
        Assert.True(Vector3.Distance(point, ray.At(Vector3.Distance(ray.Origin, point))) < 0.001f);
        // Divided by W, the picture runs from -1 to 1, so adding 1 and multiplying by half of 1280
        // and of 720 gives pixels. Y is not turned over, so it counts upwards from the bottom.
        Assert.Equal(screen.X, (projected.X / projected.W + 1) * 640, 0.01f);
        Assert.Equal(screen.Y, (projected.Y / projected.W + 1) * 360, 0.01f);
    }

    [Fact]
    public void A_paused_one_shot_waits_and_then_destroys_itself()
    {
        var sparks = new Node().Add(
            new ParticleSystem
            {
                Burst = 5,
                Lifetime = 0.5f,
                DestroyWhenDone = true,
            }
        );

        sparks.Pause();
        // Twice the lifetime passes while paused, so a clock that ran on would already have
        // destroyed the system.
        Host.Run(1);
        Assert.True(sparks.IsAlive);
        sparks.Play();
        Host.Run(0.6f);

        // A destroyed object compares equal to null, though the variable still holds it.
        Assert.True(sparks == null);
    }

    [Fact]
    public void A_prewarmed_loop_shows_as_many_particles_on_its_first_frame_as_it_goes_on_with()
    {
        ParticleSystem Stream(bool prewarm) =>
            new Node { Position = new(-2000, 0, 0) }.Add(
                new ParticleSystem
                {
                    Rate = 10,
                    Loop = true,
                    Lifetime = 1,
                    Prewarm = prewarm,
                }
            );
        int Particles()
        {
            // A particle is one quad of six corners, and nothing else in this scene has vertices.
            _list.Build();
            return _list.Vertices.Length / 6;
        }

        var cold = Stream(prewarm: false);
        int coldFirst = Particles();
        // Switched off, so that the counts from here on are those of the prewarmed system alone.
        cold.Node.SetActive(false);
        Stream(prewarm: true);
        int warmFirst = Particles();
        Host.Run(3);
        int warmLater = Particles();

        Assert.Equal(1, coldFirst);
        // Ten particles a second that live for one second keep about ten alive; one more or less
        // depends on whether a birth or a death falls just before the frame.
        Assert.InRange(warmLater, 9, 11);
        Assert.Equal(warmLater, warmFirst);
    }

    [Fact]
    public void A_prewarmed_pulse_shows_on_its_first_frame_as_full_as_it_grows_later()
    {
        // A shape that swells and fades again each cycle, as a screen's glow round a reward does.
        var pulse = new Node { Position = new(-2000, 0, 0) }.Add(
            new ParticleSystem
            {
                Burst = 1,
                Loop = true,
                Duration = 0.8f,
                Lifetime = 0.8f,
                StartSize = 10,
                SizeOverLife = [0.45f, 0.9f, 1, 1.04f, 1.06f],
                AlphaOverLife = [0, 1, 1, 1, 0],
                Prewarm = true,
            }
        );
        (float Alpha, float Width) Look()
        {
            _list.Build();
            var corners = _list.Vertices.ToArray();
            // Without particles there is no first corner to read, and Max would throw, so an empty
            // picture counts as invisible and without width.
            return corners.Length == 0
                ? (0, 0)
                : (corners[0].Color.A / 255f, corners.Max(v => v.Position.X) - corners.Min(v => v.Position.X));
        }

        // Alpha starts at 0 and size at 0.45, so a pulse begun only now would be invisible on this
        // frame.
        var first = Look();
        var later = new List<(float Alpha, float Width)>();
        // Forty frames of 0.02 s are 0.8 s, one whole cycle, so the fullest moment is among them
        // wherever the prewarmed pulse begins.
        for (var frame = 0; frame < 40; frame++)
        {
            Host.Run(0.02f);
            later.Add(Look());
        }

        // Alpha times width picks the moment that is both large and solid. The widest one, at the
        // end of life, has faded to nothing.
        var fullest = later.MaxBy(look => look.Alpha * look.Width);
        Assert.Equal(1, first.Alpha, 0.02f);
        Assert.Equal(fullest.Width, first.Width, fullest.Width * 0.03f);
        Assert.True(pulse.IsAlive);
    }

    /// <summary>
    /// The grounds laid over the picture: one that hides all, and four that each lack one condition
    /// for it.
    /// </summary>
    public enum Ground
    {
        Covering,
        SeeThrough,
        Faded,
        Short,
        Turned,
    }

    [Theory]
    [InlineData(Ground.Covering, true, true)]
    [InlineData(Ground.SeeThrough, false, false)]
    [InlineData(Ground.Faded, false, false)]
    [InlineData(Ground.Short, false, true)]
    [InlineData(Ground.Turned, false, false)]
    public void An_opaque_ground_over_the_whole_picture_hides_all_drawn_before_it(
        Ground kind,
        bool hides,
        bool hidesWhatLiesUnder
    )
    {
        // At depth -1 this camera draws before the other one, so its commands make up passes[0].
        // It sees all layers but 5, and the flat camera sees only 5.
        var scene = new Node { Position = new(0, 0, -10) }.Add(new Camera { Depth = -1, Clear = ClearMode.Color });
        var figure = Quad(0, Color.White);
        figure.Node.Position = new(0, 0, 0);
        figure.SharedMaterial = new(Shader.Toon);
        scene.CullingMask = ~(1 << 5);
        figure.Node.Layer = 0;
        var (under, solidUnder, over) = (Quad(100, Color.Red), Quad(50, Color.Blue), Quad(-100, Color.Green));
        solidUnder.SharedMaterial = new(Shader.Toon);
        var ground = new Node { Position = new(-2000, 0, 0) }.Add(
            new Sprite
            {
                Image = Icon,
                Stretch = true,
                Size = kind == Ground.Short ? new(1200, 800) : new(1400, 800),
                IsOpaque = kind != Ground.SeeThrough,
                Tint = kind == Ground.Faded ? new(1, 1, 1, 0.99f) : Color.White,
            }
        );
        // Turned by this little, the ground would still cover the picture, as its edge drops only
        // some 7 units of the 40 to spare. It hides nothing all the same: only an upright ground
        // counts.
        if (kind == Ground.Turned)
            ground.Node.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.01f);
        foreach (var flat in (Renderer[])[under, solidUnder, over, ground])
            flat.Node.Layer = 5;
        _camera.CullingMask = 1 << 5;

        _list.Build();

        var passes = _list.Passes.ToArray();
        var drawn = _list.Commands.ToArray();
        // A ground short of the picture still hides what lies wholly under it, but not the cameras before.
        Assert.Equal(hides ? 0 : 1, passes[0].Count);
        // With all under it gone, the ground and the sprite over it make one batch. Otherwise red
        // comes first, then the Toon quad, then those two.
        Assert.Equal(
            hidesWhatLiesUnder ? [Shader.Sprite] : [Shader.Sprite, Shader.Toon, Shader.Sprite],
            drawn[passes[1].First..].Select(command => command.Shader)
        );
        Assert.Equal(
            hidesWhatLiesUnder ? 0 : 6,
            _list.Vertices.ToArray().Count(vertex => vertex.Color == (Rgba)Color.Red)
        );
    }

    /// <summary>
    /// Where the thing lies in relation to the ground, or what is unusual about the ground.
    /// </summary>
    public enum Under
    {
        Inside,
        AcrossItsEdge,
        AcrossTwoGrounds,
        DrawnAfter,
        SeeThroughGround,
        GroundWithAHole,
        FigureInside,
        FigureOfAnEarlierCamera,
    }

    [Theory]
    [InlineData(Under.Inside, true)]
    [InlineData(Under.AcrossItsEdge, false)]
    [InlineData(Under.AcrossTwoGrounds, true)]
    [InlineData(Under.DrawnAfter, false)]
    [InlineData(Under.SeeThroughGround, false)]
    [InlineData(Under.GroundWithAHole, false)]
    [InlineData(Under.FigureInside, true)]
    [InlineData(Under.FigureOfAnEarlierCamera, true)]
    public void What_lies_wholly_under_an_opaque_ground_drawn_later_is_left_out(Under kind, bool leftOut)
    {
        // Only the plate's middle hides: 400 by 300 less borders of 16 leaves 368 by 268 units.
        var ground = Plate(new(400, 300));
        if (kind == Under.SeeThroughGround)
            ground.Tint = Color.White.WithAlpha(0.9f);
        // Its middle runs from 170 on, and the first one's ends at 184, so the two overlap and
        // leave no gap between them.
        if (kind == Under.AcrossTwoGrounds)
            Plate(new(400, 300)).Node.Position += new Vector3(354, 0, 0);
        // The hole lies outside the plate, whose left edge is at -2200. A ground under a mask with
        // a hole is not taken to hide anything, wherever the hole is.
        if (kind == Under.GroundWithAHole)
            ground.Node.SetParent(new Node().Add(new Clip(new(null, new Rect(-2300, 200, 10, 10)))).Node);
        var thing = Quad(kind == Under.DrawnAfter ? -100 : 100, Color.Red);
        // The ground's middle, inside its borders, ends 184 units right of its centre; a second one beside it begins at 170.
        thing.Node.Position += new Vector3(kind is Under.AcrossItsEdge or Under.AcrossTwoGrounds ? 160 : 60, 0, 0);
        // At twice its size the thing is 64 units wide. Moved by 160 it runs from 128 to 192, past
        // the 184 of the one middle but within the two together; moved by 60 it ends at 92.
        thing.Node.LocalScale = new(2);
        if (kind is Under.FigureInside or Under.FigureOfAnEarlierCamera)
            thing.SharedMaterial = new(Shader.Toon);
        if (kind == Under.FigureOfAnEarlierCamera)
        {
            // Seen from ten units away, the figure stands some twenty pixels tall in the middle of the picture.
            var scene = new Node { Position = new(0, 0, -10) }.Add(new Camera { Depth = -1 });
            scene.CullingMask = 1 << 0;
            // Each layer is seen by one camera only: the thing stays on 0 for the earlier camera,
            // and the ground on 5 is drawn by the later one.
            _camera.CullingMask = ~(1 << 0);
            ground.Node.Layer = 5;
            (thing.Node.Position, thing.Node.LocalScale) = (default, new(0.01f));
        }

        _list.Build();

        // A Toon thing leaves no vertices in the list, so it is looked for among the commands, and
        // a sprite by its colour.
        bool drawn =
            thing.SharedMaterial.Shader == Shader.Toon
                ? _list.Commands.ToArray().Any(command => command.Shader == Shader.Toon)
                : _list.Vertices.ToArray().Any(vertex => vertex.Color == (Rgba)Color.Red);
        Assert.Equal(leftOut, !drawn);
    }

    /// <summary>
    /// A plate's picture stretched whole, not sliced, has its borders stretched too: only what lies inside them is hidden,
    /// as its corners may be see-through, and the straight edges of one opaque to them.
    /// </summary>
    [Theory]
    [InlineData(false, 0, 0, true)]
    [InlineData(false, 150, 0, false)]
    [InlineData(true, 150, 0, true)]
    [InlineData(true, 150, 150, false)]
    [InlineData(true, 190, 0, false)]
    public void A_stretched_plate_hides_only_what_lies_inside_its_stretched_borders(
        bool toItsEdges,
        float x,
        float y,
        bool leftOut
    )
    {
        // 400 by 400 units over an image of 40 with borders of 10: its middle from -100 to 100, its edges to 200.
        new Node { Position = new(-2000, 0, 0) }.Add(
            new Sprite
            {
                Image = new SpriteImage(
                    "Plate",
                    new(40, 40),
                    (width, height) => new Rgba[width * height],
                    new(10, 10, 10, 10)
                )
                {
                    IsOpaque = toItsEdges,
                },
                Stretch = true,
                Size = new(400, 400),
                IsOpaque = true,
            }
        );
        var thing = Quad(100, Color.Red);
        // The quad reaches 16 units each way. At x = 150 it ends at 166, between the middle and
        // the edge, which only an image opaque to its edges hides; at 190 it reaches 206, past the
        // edge; at (150, 150) it lies in a corner, which never hides.
        thing.Node.Position += new Vector3(x, y, 0);

        _list.Build();

        Assert.Equal(leftOut, !_list.Vertices.ToArray().Any(vertex => vertex.Color == (Rgba)Color.Red));
    }

    [Fact]
    public void A_large_ground_under_an_opaque_one_is_drawn_only_round_it_in_pieces_of_its_own_image()
    {
        new Node { Position = new(-2000, 0, 100) }.Add(
            new Sprite
            {
                Image = Icon,
                Stretch = true,
                Size = new(1280, 720),
                Tint = Color.Blue,
            }
        );
        Plate(new(400, 300));

        _list.Build();

        // Blue is the large ground's colour alone, so these are its pieces, three corners to a
        // triangle.
        var pieces = _list.Vertices.ToArray().Where(vertex => vertex.Color == (Rgba)Color.Blue).ToArray();
        double drawn = 0;
        for (int first = 0; first < pieces.Length; first += 3)
        {
            var (a, b, c) = (pieces[first].Position, pieces[first + 1].Position, pieces[first + 2].Position);
            // Half the cross product of two sides is a triangle's area. Its sign depends on which
            // way round the corners go, so the absolute value is added up.
            drawn += Math.Abs((b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X)) / 2;
        }
        // Each piece's image runs on from the whole one's: across the picture, its part of the atlas from edge to edge.
        var (left, right) = (pieces.Min(vertex => vertex.Uv.X), pieces.Max(vertex => vertex.Uv.X));
        // The picture's left edge is at x = -2640, so adding 2640 and dividing by 1280 gives how
        // far across a corner lies. Its place in the atlas, between the smallest and largest seen,
        // must be the same fraction.
        foreach (var corner in pieces)
            Assert.Equal((corner.Position.X + 2000 + 640) / 1280, (corner.Uv.X - left) / (right - left), 0.001f);
        // All of it but the ground's middle, 368 by 268 units, with the sliver that it reaches under the middle's edges.
        Assert.InRange(drawn, 1280 * 720 - 368 * 268, 1280 * 720 - 368 * 268 + 4 * 400);
    }

    /// <summary>
    /// A popup over a dim cuts the ground under the dim, which rests as it was cut. A second popup brings the dim before the
    /// first and hides it, and the first, now under the dim, still cuts the ground there; as the first goes while the dim
    /// stays, the ground is drawn whole again, where it held the first popup's hole, and would have shown what the window
    /// last drew there (the first popup, with the screen's own title over it).
    /// </summary>
    [Fact]
    public void A_veil_brought_before_a_popup_that_then_goes_lets_go_of_the_ground_that_it_cut()
    {
        new Node { Position = new(-2000, 0, 100) }.Add(
            new Sprite
            {
                Image = Icon,
                Stretch = true,
                Size = new(1280, 720),
                Tint = Color.Blue,
            }
        );
        var dim = new Node { Position = new(-2000, 0, 50) }.Add(
            new Sprite
            {
                Image = Icon,
                Stretch = true,
                Size = new(1400, 800),
                IsVeil = true,
                Tint = Color.Black.WithAlpha(0.72f),
            }
        );
        var popup = Plate(new(400, 300));
        // Without this the list takes everything anew on each Build, and there would be no resting
        // state to let go of.
        _list.RestsUnderVeils = true;
        // Built twice: the dim arrives in the first Build and is found resting in the second, and
        // the ground must be cut in both states.
        _list.Build();
        _list.Build();
        Assert.InRange(BlueArea(), 1280 * 720 - 368 * 268, 1280 * 720 - 368 * 268 + 4 * 400);

        // From z = 50 to -10 the dim passes the popup at 0, so now the popup lies under it as
        // well.
        dim.Node.Position = new(-2000, 0, -10);
        _list.Build();
        _list.Build();
        Assert.InRange(BlueArea(), 1280 * 720 - 368 * 268, 1280 * 720 - 368 * 268 + 4 * 400);
        popup.Node.SetActive(false);
        // A single Build has to be enough: the ground must be whole on the very frame in which the
        // popup is gone.
        _list.Build();
        Assert.Equal(1280 * 720, BlueArea(), 1);

        // Brought before the popup as the popup goes, in one frame.
        dim.Node.Position = new(-2000, 0, 50);
        popup.Node.SetActive(true);
        _list.Build();
        _list.Build();
        Assert.InRange(BlueArea(), 1280 * 720 - 368 * 268, 1280 * 720 - 368 * 268 + 4 * 400);
        // Both changes come without a Build between them, so the list never sees the dim over the
        // popup, only the new order with the popup already missing.
        dim.Node.Position = new(-2000, 0, -10);
        popup.Node.SetActive(false);
        _list.Build();
        Assert.Equal(1280 * 720, BlueArea(), 1);

        // Adds up the ground's triangles as drawn. Uncut they make 1280 * 720; under the popup,
        // its middle of 368 by 268 is missing.
        double BlueArea()
        {
            var pieces = _list.Vertices.ToArray().Where(vertex => vertex.Color == (Rgba)Color.Blue).ToArray();
            double drawn = 0;
            for (int first = 0; first < pieces.Length; first += 3)
            {
                var (a, b, c) = (pieces[first].Position, pieces[first + 1].Position, pieces[first + 2].Position);
                drawn += Math.Abs((b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X)) / 2;
            }
            return drawn;
        }
    }

    /// <summary>An opaque plate whose borders are 16 units wide, in the middle of the picture.</summary>
    static SlicedSprite Plate(Vector2 size) =>
        new Node { Position = new(-2000, 0, 0) }.Add(
            new SlicedSprite
            {
                Image = new SpriteImage(
                    "Plate",
                    new(48, 48),
                    (width, height) => new Rgba[width * height],
                    new(16, 16, 16, 16)
                ),
                Size = size,
                IsOpaque = true,
            }
        );

    /// <summary>
    /// One veil that holds what is under it, and five cases that each fail one condition: dark
    /// enough, wide enough, without a hole, outside of action, and asked for.
    /// </summary>
    public enum Veil
    {
        Dim,
        Faint,
        Short,
        Holed,
        InBattle,
        NotAsked,
    }

    [Theory]
    [InlineData(Veil.Dim, true)]
    [InlineData(Veil.Faint, false)]
    [InlineData(Veil.Short, false)]
    [InlineData(Veil.Holed, false)]
    [InlineData(Veil.InBattle, false)]
    [InlineData(Veil.NotAsked, false)]
    public void Under_a_veil_over_the_whole_picture_all_stands_as_it_stood_when_it_came(Veil kind, bool holds)
    {
        var scene = new Node { Position = new(0, 0, -10) }.Add(new Camera { Depth = -1, Clear = ClearMode.Color });
        scene.CullingMask = ~(1 << 5);
        _camera.CullingMask = 1 << 5;
        // Two Toon things to follow through their poses, and two sprites to follow through their
        // colours. All but the figure are put on the flat camera's layer below.
        var (figure, solidUnder, label) = (Quad(0, Color.White), Quad(50, Color.Blue), Quad(100, Color.Red));
        var banner = Quad(80, Color.Yellow);
        figure.Node.Position = default;
        figure.SharedMaterial = solidUnder.SharedMaterial = new(Shader.Toon);
        var holder = new Node { Position = new(-2000, 0, 0) };
        if (kind == Veil.Holed)
            holder.Add(new Clip(new(null, new Rect(-2010, -10, 20, 20))));
        var veil = new Node(parent: holder).Add(
            new Sprite
            {
                Image = Icon,
                Stretch = true,
                Size = kind == Veil.Short ? new(1200, 800) : new(1400, 800),
                IsVeil = true,
                Tint = Color.Black.WithAlpha(kind == Veil.Faint ? 0.3f : 0.72f),
            }
        );
        // Nearer than the veil, so it must go on moving in each of the cases.
        var above = Quad(-100, Color.Green);
        above.SharedMaterial = new(Shader.Toon);
        foreach (var flat in (Renderer[])[solidUnder, label, banner, veil, above])
            flat.Node.Layer = 5;
        Lifetime.IsInAction = kind == Veil.InBattle;
        _list.RestsUnderVeils = kind != Veil.NotAsked;
        _list.Build();
        // A copy, which the next Build cannot change, to hold the later poses against.
        var posed = _list.Poses.ToArray();

        // Everything moves by a different amount, so a pose or a corner found later tells which
        // thing it belongs to and whether it moved.
        figure.Node.Position = new(1, 0, 0);
        solidUnder.Node.Position += new Vector3(2, 0, 0);
        above.Node.Position += new Vector3(3, 0, 0);
        label.Node.Position += new Vector3(10, 0, 0);
        // A label that grows by a letter, and a banner that slides out of sight.
        label.Mesh!.AddQuad(new Rect(20, -16, 32, 32), new Rect(0, 0, 1, 1), Color.Red);
        banner.Node.Position += new Vector3(5000, 0, 0);
        _list.Build();

        // Scene figure, the solid thing under the veil, the one over it.
        var poses = _list.Poses.ToArray();
        Assert.Equal(3, poses.Length);
        // Compared with && on both sides of the veil's reach: the figure of the earlier camera
        // rests as well as the solid thing on the veil's own.
        Assert.Equal(holds, poses[0] == posed[0] && poses[1] == posed[1]);
        Assert.Equal(-2000 + 3, poses[2].Translation.X);
        // Held, the label is still one quad that begins at -2016. Otherwise it begins at -2006 and
        // has the corners of its second letter too.
        Assert.Equal(holds ? (-2000 - 16, 6) : (-2000 + 10 - 16, 12), Red());
        // The banner is now far out of sight, so it has corners only if the list still draws it
        // where it stood.
        Assert.Equal(holds ? 6 : 0, Yellow());

        // A veil gone, all stands as it does now.
        veil.Node.SetActive(false);
        // What was held must not outlast the veil: the moves made under it show at the next Build,
        // without anything being touched again.
        _list.Build();
        Assert.Equal(1, _list.Poses[0].Translation.X);
        Assert.Equal(-2000 + 2, _list.Poses[1].Translation.X);
        Assert.Equal((-2000 + 10 - 16, 12), Red());
        Assert.Equal(0, Yellow());
    }

    /// <summary>
    /// Sparkles under a popup's dim are dimmed with all else behind it: whether the dim has just come or rests there, no
    /// particle is drawn after it.
    /// </summary>
    [Fact]
    public void Particles_under_a_veil_are_drawn_before_it()
    {
        new Node { Position = new(-2000, 0, 0) }.Add(
            new ParticleSystem
            {
                Burst = 8,
                Loop = true,
                StartColor = Color.Yellow,
            }
        );
        new Node { Position = new(-2000, 0, -100) }.Add(
            new Sprite
            {
                Image = Icon,
                Stretch = true,
                Size = new(1400, 800),
                IsVeil = true,
                Tint = Color.Red.WithAlpha(0.72f),
            }
        );
        _list.RestsUnderVeils = true;
        // In the first frame the dim has just come; in the others it rests, while the looping
        // sparkles go on under it.
        for (var frame = 0; frame < 3; frame++)
        {
            Host.Run(0.1f);
            _list.Build();
            var vertices = _list.Vertices.ToArray();
            int lastSpark = Array.FindLastIndex(
                vertices,
                vertex => vertex.Color.R == 255 && vertex.Color.G == 255 && vertex.Color.B == 0
            );
            // Asks only for some red without green or blue, as the veil's colour is half
            // see-through and need not be stored at its full 255.
            int firstVeil = Array.FindIndex(
                vertices,
                vertex => vertex.Color.R > 0 && vertex.Color.G == 0 && vertex.Color.B == 0
            );
            // Checked first, as a search that finds nothing gives -1, and a missing spark would
            // then pass for one drawn before the veil.
            Assert.True(lastSpark >= 0 && firstVeil >= 0, $"frame {frame}: {lastSpark}, {firstVeil}");
            // Vertices stand in the order in which they are drawn, so the last spark has to come
            // before the veil's first corner.
            Assert.True(lastSpark < firstVeil, $"frame {frame}: spark {lastSpark} after veil {firstVeil}");
        }
    }

    int Yellow() => _list.Vertices.ToArray().Count(vertex => vertex.Color == (Rgba)Color.Yellow);

    /// <summary>Where the red triangles begin, and how many corners they have.</summary>
    (float Left, int Corners) Red()
    {
        var red = _list.Vertices.ToArray().Where(vertex => vertex.Color == (Rgba)Color.Red).ToArray();
        // Min throws on an empty sequence, so a label that is not drawn at all fails the test
        // here.
        return (red.Min(vertex => vertex.Position.X), red.Length);
    }

    /// <summary>
    /// A square of 32 units in the middle of the flat camera's picture, six corners in the list. A
    /// smaller z is nearer to that camera and so drawn later.
    /// </summary>
    static MeshRenderer Quad(float z, Color color)
    {
        var mesh = new Mesh();
        mesh.AddQuad(new Rect(-16, -16, 32, 32), new Rect(0, 0, 1, 1), color);
        return new Node { Position = new(-2000, 0, z) }.Add(new MeshRenderer { Mesh = mesh });
    }

    /// <summary>
    /// Lends a node the mask that a test gives it. It applies to what hangs below the node, and
    /// masks further up narrow it.
    /// </summary>
    sealed class Clip(ClipRegion region) : Behaviour, IDrawClip
    {
        public ClipRegion Region => region;
    }
}
