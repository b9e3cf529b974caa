namespace Vantorel.Desktop.Tests;

public class WindowTests : EngineTest
{
    [WindowFact]
    public void A_window_with_bars_draws_at_its_real_size_and_reports_clicks_shorter_than_a_frame()
    {
        using var display = new VirtualDisplay(1920, 1200);
        using var window = new WindowHost("Test", 1920, 1200);
        new Node { Position = new(0, 0, -10) }.Add(new Camera { Orthographic = true, Background = Color.Blue });
        var mesh = new Mesh();
        mesh.AddQuad(new Rect(-640, 260, 100, 100), new(0, 0, 1, 1), Color.White);
        const string RedOverClear =
            """<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 100 100"><rect width="100" height="50" fill="red"/></svg>""";
        new Node().Add(new MeshRenderer { Mesh = mesh, Image = SpriteImage.FromSvg("Flag", RedOverClear) });

        var picture = window.Capture();
        Assert.Equal((1920, 1080), (picture.Width, picture.Height));
        Assert.Equal<Rgba>([Color.Red, Color.Blue], [picture.Pixels[70 * 1920 + 145], picture.Pixels[80 * 1920 + 145]]);

        for (int click = 0; click < 2; click++)
        {
            Next("mousemove 300 160 click 1");
            Assert.Equal((true, new Vector2(300, 980)), (Input.MouseDown(), Input.MousePosition));
            Host.Step();
            Assert.True(Input.MouseUp());
        }
        Next("mousedown 1");
        Next("sleep 0");
        Assert.Equal((false, true), (Input.MouseDown(), Input.MouseHeld()));
        Next("mouseup 1");
        Assert.True(Input.MouseUp());
        Next("type Hi");
        Assert.Equal((true, "Hi"), (Input.KeyDown(Key.H), Input.TypedText));

        // The frame loop's rest between frames ends at once on a press, and not on a move.
        display.Send("mousemove 320 180");
        var rest = System.Diagnostics.Stopwatch.StartNew();
        window.Rest(TimeSpan.FromMilliseconds(300));
        Assert.True(rest.ElapsedMilliseconds >= 290, $"a move ended the rest after {rest.ElapsedMilliseconds} ms");
        var press = Task.Run(() =>
        {
            Thread.Sleep(200);
            display.Send("click 1");
        });
        rest.Restart();
        window.Rest(TimeSpan.FromSeconds(20));
        Assert.InRange(rest.Elapsed.TotalSeconds, 0.15, 10);
        press.Wait();

        void Next(string commands)
        {
            display.Send(commands);
            Thread.Sleep(100);
            window.Poll();
            Host.Step();
        }
    }

    [WindowFact]
    public void A_rest_ends_for_work_from_another_thread_and_a_press_still_to_be_polled_is_seen_and_left_in_place()
    {
        using var display = new VirtualDisplay(1280, 720);
        using var window = new WindowHost("Test", 1280, 720);
        Host.Step();

        // What a frame posts for the next is run by it anyway, and ends no rest.
        Frame.Post(() => { });
        var rest = System.Diagnostics.Stopwatch.StartNew();
        window.Rest(TimeSpan.FromMilliseconds(300));
        Assert.True(
            rest.ElapsedMilliseconds >= 290,
            $"the frame's own post ended the rest after {rest.ElapsedMilliseconds} ms"
        );
        Host.Step();
        var reply = Task.Run(() =>
        {
            Thread.Sleep(200);
            Frame.Post(() => { });
        });
        rest.Restart();
        window.Rest(TimeSpan.FromSeconds(20));
        Assert.InRange(rest.Elapsed.TotalSeconds, 0.15, 10);
        reply.Wait();

        bool PressWaiting() => WindowThread.Run(() => WindowEvents.PressWaiting);
        display.Send("mousemove 300 160");
        Thread.Sleep(100);
        Assert.False(PressWaiting());
        window.Poll();
        display.Send("click 1");
        Thread.Sleep(100);
        // Seen twice: looking takes nothing from the queue.
        Assert.Equal([true, true], [PressWaiting(), PressWaiting()]);
        window.Poll();
        Host.Step();
        Assert.Equal((true, false), (Input.MouseDown(), PressWaiting()));
    }

    /// <summary>
    /// A click that asks the server: the frame that asked shows no picture of the old screen and rests until the reply
    /// comes, so that the reply's picture is the next shown, though something moves in every frame meanwhile.
    /// </summary>
    [WindowFact]
    public void A_click_that_asks_for_a_reply_shows_no_picture_before_the_reply_s()
    {
        using var display = new VirtualDisplay(1280, 720);
        using var window = new WindowHost("Test", 1280, 720);
        new Node { Position = new(0, 0, -10) }.Add(new Camera { Orthographic = true, Background = Color.Blue });
        var moving = Square(new(-600, -300, 100, 100), Color.White, -1).Node;
        var answer = Square(new(100, 100, 200, 200), Color.Red, -2).Node;
        answer.SetActive(false);
        int? shownAsked = null,
            shownReplied = null;
        var clock = System.Diagnostics.Stopwatch.StartNew();
        new Node().Add(
            new Stepping(() =>
            {
                moving.Position += new Vector3(1, 0, 0);
                if (Input.MouseUp() && shownAsked is null)
                {
                    shownAsked = window.PicturesShown;
                    var reply = InFlight.Begin("a reply");
                    Task.Delay(300)
                        .ContinueWith(_ =>
                            Frame.Post(() =>
                            {
                                answer.SetActive(true);
                                shownReplied = window.PicturesShown;
                                reply.Dispose();
                            })
                        );
                }
                if (window.PicturesShown > shownReplied + 1 || clock.Elapsed.TotalSeconds > 30)
                    Lifetime.RequestQuit();
            })
        );
        var clicks = Task.Run(() =>
        {
            Thread.Sleep(500);
            display.Send("mousemove 640 360 click 1");
        });
        var patience = WindowHost.ReplyPatience;
        WindowHost.ReplyPatience = TimeSpan.FromSeconds(20);
        try
        {
            window.Run();
        }
        finally
        {
            WindowHost.ReplyPatience = patience;
        }
        clicks.Wait();
        Assert.NotNull(shownReplied);
        Assert.Equal(shownAsked, shownReplied);
        // The reply ended the rest, not the patience.
        Assert.True(clock.Elapsed.TotalSeconds < 15, $"the frames took {clock.Elapsed.TotalSeconds:0.0} s");
    }

    /// <summary>
    /// The game's frames run on the window's own thread, so that no frame waits for that thread to wake; what another
    /// thread asks of the window meanwhile is done between two frames.
    /// </summary>
    [WindowFact]
    public void What_another_thread_asks_of_the_window_while_the_game_runs_is_done_between_its_frames()
    {
        using var display = new VirtualDisplay(1280, 720);
        using var window = new WindowHost("Test", 1280, 720);
        new Node { Position = new(0, 0, -10) }.Add(new Camera { Orthographic = true, Background = Color.Blue });
        Texture? captured = null;
        bool quitOnCapture = false;
        var clock = System.Diagnostics.Stopwatch.StartNew();
        var capturing = Task.Run(() => captured = window.Capture());
        new Node().Add(
            new Stepping(() =>
            {
                quitOnCapture = Volatile.Read(ref captured) is not null;
                if (quitOnCapture || clock.Elapsed.TotalSeconds > 30)
                    Lifetime.RequestQuit();
            })
        );
        window.Run();
        capturing.Wait();
        Assert.True(quitOnCapture);
        Assert.Equal<Rgba>(Color.Blue, captured!.Pixels[360 * 1280 + 640]);
    }

    sealed class Stepping(Action step) : Behaviour
    {
        protected override void OnUpdate() => step();
    }

    [WindowFact]
    public void A_calm_picture_drawn_over_its_still_scenery_is_the_picture_drawn_whole()
    {
        using var display = new VirtualDisplay(1280, 720);
        using var window = new WindowHost("Test", 1280, 720);
        new Node { Position = new(0, 0, -10) }.Add(new Camera { Orthographic = true, Background = Color.Blue });
        // A figure in the scenery, partly hidden by a still thing before it, and a panel over all.
        var scenery = Solid(new(-600, -300, 1000, 600), 0, Color.Green);
        var hero = Solid(new(-100, -100, 120, 160), -2, Color.Red);
        Solid(new(-80, -140, 60, 80), -3, Color.Black);
        Square(new(-60, -20, 200, 40), Color.White with { A = 0.5f }, -4);
        // A glow that flickers over the figure's corner and far past it, so that its area and the figure's meet.
        var glow = Square(new(0, 40, 400, 240), Color.White, -5);
        var scenes = new[] { Color.Green, Color.Yellow };
        var (list, memory, at) = (new DrawList(), new PictureMemory(), new Vector2(0, 0));
        WindowThread.Run(() =>
        {
            var renderer = new FrameRenderer { KeepsPictures = true, KeepsInBackBuffer = true };
            // Each picture drawn whole, then the same pictures drawn each over the last where they differ.
            var wholes = new List<Rgba[]>();
            var held = new List<int>();
            int apart = 0;
            for (int frame = 0; frame <= 20; frame++)
            {
                Pose(frame);
                renderer.Draw(list, at);
                wholes.Add(renderer.Read().Pixels);
            }
            for (int frame = 0; frame <= 20; frame++)
            {
                Pose(frame);
                var changed = frame == 0 ? null : memory.Compare(list, at);
                Assert.True(frame == 0 || changed is not null);
                apart += changed is { Count: > 1 } ? 1 : 0;
                renderer.Draw(list, at, changed, memory.ChangedCommands);
                held.Add(renderer.StillCommands);
                Assert.True(renderer.Read().Pixels.SequenceEqual(wholes[frame]), $"Frame {frame} differs.");
                memory.Remember(list, at);
            }
            Assert.True(apart > 10, $"{apart} pictures drawn round areas apart");
            // Kept once calm, and kept anew, with the scenery among what moves, when the scenery changes.
            Assert.Equal([0, 0, 0, 0, 0, 0, .. Enumerable.Repeat(3, 15)], held);
            renderer.Release();
        });

        void Pose(int frame)
        {
            hero.Node.Position = new(frame * 7 % 40, frame * 3 % 20, -2);
            glow.Tint = Color.White with { A = 0.3f + frame % 3 * 0.2f };
            // The scenery changes once: what was kept of it is not put back.
            scenery.SharedMaterial!.Color = scenes[frame < 12 ? 0 : 1];
            list.Build();
            Atlas.Unpainted.Clear();
        }
    }

    [WindowFact]
    public void What_moves_under_a_popup_is_drawn_under_the_popup_kept_as_one_layer_as_if_drawn_whole()
    {
        using var display = new VirtualDisplay(1280, 720);
        using var window = new WindowHost("Test", 1280, 720);
        new Node { Position = new(0, 0, -10) }.Add(new Camera { Orthographic = true, Background = Color.Blue });
        // A thing that moves on the scenery, a dim over the whole picture and a window on it that half covers the thing.
        Solid(new(-600, -300, 1000, 600), 0, Color.Green);
        var hero = Square(new(-100, -100, 120, 160), Color.Red, -2);
        var dim = Square(new(-640, -360, 1280, 720), Color.Black with { A = 0.6f }, -4);
        // A picture of its own, as a dim's, draws in a batch apart from the sprites beneath and over it.
        (dim.Image, dim.SharedMaterial) = (
            null,
            new(Shader.Sprite) { Texture = new(2, 2, [.. Enumerable.Repeat(Rgba.White, 4)]) }
        );
        Square(new(-40, -200, 400, 300), Color.White with { A = 0.7f }, -5);
        var (list, memory, at) = (new DrawList(), new PictureMemory(), new Vector2(0, 0));
        WindowThread.Run(() =>
        {
            var renderer = new FrameRenderer { KeepsPictures = true, KeepsInBackBuffer = true };
            var wholes = new List<Rgba[]>();
            var kept = new List<int>();
            for (int frame = 0; frame <= 12; frame++)
            {
                Pose(frame);
                renderer.Draw(list, at);
                wholes.Add(renderer.Read().Pixels);
            }
            for (int frame = 0; frame <= 12; frame++)
            {
                Pose(frame);
                var changed = frame == 0 ? null : memory.Compare(list, at);
                renderer.Draw(list, at, changed, memory.ChangedCommands);
                kept.Add(renderer.LayerAbove);
                var drawn = renderer.Read().Pixels;
                // Blended once as a layer rather than one by one, a channel may round the other way.
                int worst = Enumerable.Range(0, drawn.Length).Max(i => Farthest(drawn[i], wholes[frame][i]));
                int at0 = Enumerable.Range(0, drawn.Length).First(i => Farthest(drawn[i], wholes[frame][i]) == worst);
                Assert.True(
                    worst <= 2,
                    $"Frame {frame} differs by {worst} at {at0 % Display.Width},{at0 / Display.Width} {drawn[at0]} {wholes[frame][at0]} {Display.Width}x{Display.Height}."
                );
                memory.Remember(list, at);
            }
            // Kept once the picture is calm, from the dim on; let go when the dim changes, and kept again after.
            Assert.Equal([0, 0, 0, 0, 0, 0, 2, 2, 2, 0, 0, 0, 0], kept);
            renderer.Release();
        });

        void Pose(int frame)
        {
            hero.Node.Position = new(frame * 7 % 40, frame * 3 % 20, -2);
            dim.Tint = Color.Black with { A = frame < 9 ? 0.6f : 0.5f };
            // The first picture drawn paints the squares into the atlas.
            list.Build();
        }

        static int Farthest(Rgba a, Rgba b) =>
            Math.Max(Math.Max(Math.Abs(a.R - b.R), Math.Abs(a.G - b.G)), Math.Abs(a.B - b.B));
    }

    [WindowFact]
    public void A_long_batch_drawn_round_small_areas_apart_is_the_picture_drawn_whole()
    {
        using var display = new VirtualDisplay(1280, 720);
        using var window = new WindowHost("Test", 1280, 720);
        new Node { Position = new(0, 0, -10) }.Add(new Camera { Orthographic = true, Background = Color.Blue });
        // A grid of cards in one batch, as a list of heroes, with a panel half across them, and a card at each end that
        // flickers, as sparkles do, so that each picture is drawn round two small areas far apart.
        var cards = new List<MeshRenderer>();
        for (int row = 0; row < 8; row++)
        for (int column = 0; column < 14; column++)
            cards.Add(Square(new(-620 + column * 88, -340 + row * 86, 70, 70), Color.White with { A = 0.8f }, -1));
        Square(new(-300, -200, 500, 300), Color.Green with { A = 0.5f }, -2);
        var (list, memory, at) = (new DrawList(), new PictureMemory(), new Vector2(0, 0));
        WindowThread.Run(() =>
        {
            var renderer = new FrameRenderer { KeepsPictures = true, KeepsInBackBuffer = true };
            var wholes = new List<Rgba[]>();
            for (int frame = 0; frame <= 6; frame++)
            {
                Pose(frame);
                renderer.Draw(list, at);
                wholes.Add(renderer.Read().Pixels);
            }
            for (int frame = 0; frame <= 6; frame++)
            {
                Pose(frame);
                var changed = frame == 0 ? null : memory.Compare(list, at);
                Assert.True(
                    frame == 0 || changed is { Count: 2 },
                    $"Frame {frame} is drawn round {changed?.Count} areas."
                );
                renderer.Draw(list, at, changed, memory.ChangedCommands);
                Assert.True(renderer.Read().Pixels.SequenceEqual(wholes[frame]), $"Frame {frame} differs.");
                memory.Remember(list, at);
            }
            renderer.Release();
        });

        void Pose(int frame)
        {
            cards[0].Tint = Color.White with { A = 0.4f + frame % 3 * 0.2f };
            cards[^1].Tint = Color.Red with { A = 0.4f + frame % 2 * 0.4f };
            // The first picture drawn paints the squares into the atlas.
            list.Build();
        }
    }

    [WindowFact]
    public void A_screen_that_fills_in_is_drawn_where_things_come_and_go_and_ends_as_the_picture_drawn_whole()
    {
        using var display = new VirtualDisplay(1280, 720);
        using var window = new WindowHost("Test", 1280, 720);
        new Node { Position = new(0, 0, -10) }.Add(new Camera { Orthographic = true, Background = Color.Blue });
        // A screen's ground and panel; then, a frame at a time, a list's icons in a batch of their own under its mask, a
        // figure, a label over both, and the panel's colour; then the icons and the figure go again.
        Square(new(-640, -360, 1280, 720), Color.Green, 0);
        var panel = Square(new(-500, -300, 400, 500), Color.White with { A = 0.6f }, -1);
        var list = new Node("List") { Position = new(200, 0, -2) };
        list.Add(new Mask { Size = new(300, 300) });
        var icons = new List<MeshRenderer>();
        for (int i = 0; i < 6; i++)
        {
            var icon = Square(new(-140 + i % 3 * 100, -140 + i / 3 * 160, 80, 80), Color.Red with { A = 0.8f }, 0);
            icon.Node.SetParent(list, keepWorldPose: false);
            icons.Add(icon);
        }
        var figure = Solid(new(-400, -100, 120, 200), -3, Color.Yellow);
        var label = Square(new(-420, -20, 700, 40), Color.Black with { A = 0.5f }, -4);
        void Bare()
        {
            panel.Tint = Color.White with { A = 0.6f };
            icons[4].Node.SetActive(true);
            foreach (var node in (Node[])[list, figure.Node, label.Node])
                node.SetActive(false);
        }
        var frames = new Action[]
        {
            Bare,
            () => list.SetActive(true),
            () => figure.Node.SetActive(true),
            () => label.Node.SetActive(true),
            () => panel.Tint = Color.Red with { A = 0.6f },
            () => icons[4].Node.SetActive(false),
            () => list.SetActive(false),
            () => figure.Node.SetActive(false),
        };
        var (drawList, memory, at) = (new DrawList(), new PictureMemory(), new Vector2(0, 0));
        WindowThread.Run(() =>
        {
            var renderer = new FrameRenderer { KeepsPictures = true, KeepsInBackBuffer = true };
            var wholes = new List<Rgba[]>();
            foreach (var step in frames)
            {
                Pose(step);
                renderer.Draw(drawList, at);
                wholes.Add(renderer.Read().Pixels);
            }
            for (int frame = 0; frame < frames.Length; frame++)
            {
                Pose(frames[frame]);
                var changed = frame == 0 ? null : memory.Compare(drawList, at);
                Assert.True(
                    frame == 0 || changed is { Count: > 0 } && changed.Sum(a => a.Width * a.Height) < 1280 * 720 / 2,
                    $"Frame {frame} is drawn round {(changed is null ? "all" : string.Join(", ", changed))}."
                );
                renderer.Draw(drawList, at, changed, memory.ChangedCommands);
                Assert.True(renderer.Read().Pixels.SequenceEqual(wholes[frame]), $"Frame {frame} differs.");
                memory.Remember(drawList, at);
            }
            renderer.Release();
        });

        void Pose(Action step)
        {
            step();
            drawList.Build();
        }
    }

    [WindowFact]
    public void A_picture_given_up_for_a_press_stops_between_two_commands_and_the_next_is_drawn_whole()
    {
        using var display = new VirtualDisplay(1280, 720);
        using var window = new WindowHost("Test", 1280, 720);
        new Node { Position = new(0, 0, -10) }.Add(new Camera { Orthographic = true, Background = Color.Blue });
        Solid(new(-600, -300, 400, 600), -1, Color.Green);
        Solid(new(-100, -300, 400, 600), -2, Color.Red);
        Solid(new(300, -300, 200, 600), -3, Color.Yellow);
        var list = new DrawList();
        WindowThread.Run(() =>
        {
            var renderer = new FrameRenderer { KeepsPictures = true, KeepsInBackBuffer = true };
            list.Build();
            renderer.Draw(list, default);
            var whole = renderer.Read().Pixels;
            int asked = 0;
            renderer.Draw(list, default, giveUp: () => ++asked == 2);
            Assert.Equal((true, 2), (renderer.GaveUp, asked));
            var half = renderer.Read().Pixels;
            // The first is drawn, the second and third are not.
            int[] middles = [360 * 1280 + 140, 360 * 1280 + 640, 360 * 1280 + 1040];
            Assert.Equal<Rgba>([whole[middles[0]], Color.Blue, Color.Blue], [.. middles.Select(at => half[at])]);
            Assert.NotEqual((Rgba)Color.Blue, whole[middles[1]]);
            renderer.Draw(list, default);
            Assert.False(renderer.GaveUp);
            Assert.True(renderer.Read().Pixels.SequenceEqual(whole));
            renderer.Release();
        });
    }

    [Fact]
    public void A_long_batch_is_drawn_round_an_area_in_the_runs_of_its_triangles_that_reach_it()
    {
        // Three rows of 40 triangles a pixel to a unit, the n-th from x = 10 (n % 40) to 8 more, in rows 100 apart, under a
        // camera that shows x and y from 0 to 1000.
        var vertices = new FlatVertex[360];
        for (int i = 0; i < 120; i++)
        {
            var corner = new Vector3(10 * (i % 40), 100 * (i / 40), 0);
            vertices[3 * i] = new(corner, default, default);
            vertices[3 * i + 1] = new(corner + new Vector3(8, 0, 0), default, default);
            vertices[3 * i + 2] = new(corner + new Vector3(0, 8, 0), default, default);
        }
        var toView = Matrix4x4.CreateOrthographicOffCenter(0, 1000, 0, 1000, -1, 1);
        var view = new Rect(0, 0, 1000, 1000);
        Span<FlatRuns.Run> runs = stackalloc FlatRuns.Run[FlatRuns.Most];
        foreach (
            var (area, expected) in new (Rect, FlatRuns.Run[])[]
            {
                // The triangles it meets, a pixel or two of smoothing included.
                (new(0, 0, 25, 5), [new(0, 9)]),
                (new(0, 0, 15, 5), [new(0, 6)]),
                (new(403, 0, 4, 5), []),
                (new(393, 200, 4, 5), [new(357, 3)]),
                // The same place in two rows: far apart in the batch, so two runs.
                (new(0, 0, 5, 105), [new(0, 3), new(120, 3)]),
                // Between the rows.
                (new(0, 40, 400, 40), []),
            }
        )
        {
            int count = FlatRuns.Find(vertices, toView, view, area, runs);
            Assert.Equal(expected, runs[..count].ToArray());
        }
        // A short batch is drawn whole.
        Assert.Equal(-1, FlatRuns.Find(vertices.AsSpan(0, 30), toView, view, new(0, 0, 5, 5), runs));
    }

    [WindowFact]
    public void A_patch_in_the_atlas_is_framed_by_its_own_edges()
    {
        using var display = new VirtualDisplay(1280, 720);
        using var window = new WindowHost("Test", 1280, 720);
        // Each pixel its own colour, in patches of a line, a column and a block.
        foreach (var (width, height) in new[] { (5, 1), (1, 4), (3, 2) })
        {
            Atlas.Rebuild();
            var region = Atlas.Add(width, height, (w, h) => [.. Enumerable.Range(0, w * h).Select(Colour)]);
            var atlas = WindowThread.Run(() =>
            {
                var textures = new GpuTextures();
                textures.BeginFrame();
                var read = textures.ReadAtlas();
                textures.Release();
                return read;
            });
            int left = (int)MathF.Round(region.Origin.X * Atlas.Width),
                top = (int)MathF.Round(region.Origin.Y * Atlas.Height) - height;
            for (int y = -1; y <= height; y++)
            for (int x = -1; x <= width; x++)
            {
                var expected = Colour(Math.Clamp(y, 0, height - 1) * width + Math.Clamp(x, 0, width - 1));
                Assert.Equal(expected, atlas[(top + y) * Atlas.Width + left + x]);
            }
        }

        static Rgba Colour(int i) => new((byte)(40 * i + 10), (byte)(255 - 30 * i), (byte)(7 * i), 255);
    }

    [WindowFact]
    public void A_figure_is_outlined_round_its_parts_that_have_an_outline_and_nowhere_else()
    {
        using var display = new VirtualDisplay(1280, 720);
        using var window = new WindowHost("Test", 1280, 720);
        new Node { Position = new(0, 0, -10) }.Add(new Camera { Orthographic = true, Background = Color.Blue });
        // One figure of two parts, one outlined and one not, beside a figure outlined all over and one not at all.
        var mesh = new Mesh();
        Diamond(mesh, -4.5f, outline: 255);
        Diamond(mesh, -1.5f, outline: 0);
        Figure(mesh);
        foreach (var (x, outline) in new[] { (1.5f, (byte)255), (4.5f, (byte)0) })
        {
            var alone = new Mesh();
            Diamond(alone, x, outline);
            Figure(alone);
        }

        var picture = window.Capture();
        // Across each, just short of its top and bottom corners (the picture is the same upside down): the fill, and the
        // outline's dark border on both sides if it has one.
        var (outlined, plain) = (Across(-450), Across(-150));
        Assert.True(
            outlined.Width > plain.Width && outlined.Dark > plain.Dark,
            $"Outlined: {outlined}, plain: {plain}."
        );
        Assert.Equal((Across(150), Across(450)), (outlined, plain));

        (int Width, int Dark) Across(int centre)
        {
            int row = 360 + 100 - 4,
                width = 0,
                dark = 0;
            for (int x = 640 + centre - 140; x < 640 + centre + 140; x++)
            {
                var pixel = picture.Pixels[row * 1280 + x];
                if (pixel == (Rgba)Color.Blue)
                    continue;
                width++;
                if (pixel.R < 110 && pixel.G < 40)
                    dark++;
            }
            return (width, dark);
        }

        static void Figure(Mesh mesh) =>
            new Node { Position = new(0, 0, 200), LocalScale = new(100) }.Add(
                new MeshRenderer
                {
                    Mesh = mesh,
                    SharedMaterial = new(Shader.Toon) { Color = Color.Red },
                }
            );
    }

    /// <summary>An eight-sided solid two units high round x, its corners outlined as given.</summary>
    static void Diamond(Mesh mesh, float x, byte outline)
    {
        Vector3[] corners = [new(0, 1, 0), new(0, -1, 0), new(1, 0, 0), new(-1, 0, 0), new(0, 0, -1), new(0, 0, 1)];
        int first = mesh.VertexCount;
        foreach (var corner in corners)
            mesh.AddVertex(
                new Vertex(corner + new Vector3(x, 0, 0), default, Color.White) { Normal = corner, Outline = outline }
            );
        int top = first,
            bottom = first + 1,
            right = first + 2,
            left = first + 3,
            near = first + 4,
            far = first + 5;
        mesh.AddTriangle(top, right, near);
        mesh.AddTriangle(top, near, left);
        mesh.AddTriangle(bottom, near, right);
        mesh.AddTriangle(bottom, left, near);
        mesh.AddTriangle(top, far, right);
        mesh.AddTriangle(top, left, far);
        mesh.AddTriangle(bottom, right, far);
        mesh.AddTriangle(bottom, far, left);
    }

    [WindowFact]
    public void A_scene_left_for_another_lets_go_of_its_meshes_and_pictures_and_a_picture_shown_again_comes_back_as_it_was()
    {
        using var display = new VirtualDisplay(1280, 720);
        using var window = new WindowHost("Test", 1280, 720);
        // A picture too large for the atlas that both scenes show, as a map, and figures that only the battle has.
        var map = new Texture(
            700,
            600,
            (width, height) =>
                [
                    .. Enumerable
                        .Range(0, width * height)
                        .Select(i => new Rgba((byte)(i % width), (byte)(i / width), 90, 255)),
                ]
        );
        Template Scene(string name, int figures) =>
            new(
                name,
                () =>
                {
                    for (int figure = 0; figure < figures; figure++)
                        Solid(new(-600 + figure * 100, 200, 80, 80), -2, Color.Red);
                    var ground = Square(new(-400, -300, 700, 600), Color.White, -1);
                    (ground.Image, ground.SharedMaterial) = (null, new(Shader.Sprite) { Texture = map });
                    var camera = new Node(name) { Position = new(0, 0, -10) };
                    camera.Add(new Camera { Orthographic = true, Background = Color.Blue });
                    return camera;
                }
            );
        var list = new DrawList();
        WindowThread.Run(() =>
        {
            var renderer = new FrameRenderer { KeepsPictures = true, KeepsInBackBuffer = true };
            (int Meshes, int Pictures, Rgba[] Picture) Shown(string scene, int figures)
            {
                Scenes.Load(Scene(scene, figures));
                list.Build();
                Atlas.Unpainted.Clear();
                renderer.Draw(list, Vector2.Zero);
                return (renderer.Held.Meshes, renderer.Held.Pictures, renderer.Read().Pixels);
            }
            var lobby = Shown("Lobby", 0);
            var battle = Shown("Battle", 3);
            var again = Shown("Lobby", 0);
            Assert.Equal(
                (0, 1, 3, 1, 0, 1),
                (lobby.Meshes, lobby.Pictures, battle.Meshes, battle.Pictures, again.Meshes, again.Pictures)
            );
            Assert.NotEqual(lobby.Picture[100 * 1280 + 60], battle.Picture[100 * 1280 + 60]);
            Assert.True(again.Picture.SequenceEqual(lobby.Picture), "The lobby came back otherwise than it stood.");
            renderer.Release();
        });
    }

    [WindowFact]
    public void A_large_picture_that_stands_while_only_small_areas_are_drawn_stays_on_the_card_and_goes_once_shown_no_more()
    {
        using var display = new VirtualDisplay(1280, 720);
        using var window = new WindowHost("Test", 1280, 720);
        new Node { Position = new(0, 0, -10) }.Add(new Camera { Orthographic = true, Background = Color.Blue });
        // Pictures too large for the atlas that vary too much to keep as runs, as a map, so that each upload paints them;
        // and a sparkle beside them that changes every picture.
        int paintings = 0;
        Texture Picture(bool staysOnCard) =>
            new(
                700,
                600,
                (width, height) =>
                {
                    Interlocked.Increment(ref paintings);
                    return
                    [
                        .. Enumerable.Range(0, width * height).Select(i => new Rgba((byte)i, (byte)(i / 7), 90, 255)),
                    ];
                }
            )
            {
                StaysOnCard = staysOnCard,
            };
        var map = Picture(staysOnCard: false);
        var ground = Square(new(-600, -300, 700, 600), Color.White, -1);
        (ground.Image, ground.SharedMaterial) = (null, new(Shader.Sprite) { Texture = map });
        // One that stays on the card, as the story's map while the lobby stands, made there ahead and not shown yet.
        var story = Picture(staysOnCard: true);
        var storyGround = Square(new(-600, -300, 700, 600), Color.White, -1);
        (storyGround.Image, storyGround.SharedMaterial) = (null, new(Shader.Sprite) { Texture = story });
        storyGround.Node.SetActive(false);
        story.UploadAhead();
        var sparkle = Square(new(300, 200, 20, 20), Color.White, -2);
        var (list, memory) = (new DrawList(), new PictureMemory());
        WindowThread.Run(() =>
        {
            var renderer = new FrameRenderer { KeepsPictures = true, KeepsInBackBuffer = true };
            // Longer than two sweeps of the card, each picture drawn only round the sparkle.
            int Rest(int frames)
            {
                int most = 0;
                for (int frame = 0; frame < frames; frame++)
                {
                    sparkle.Tint = Color.White with { A = 0.4f + frame % 3 * 0.2f };
                    list.Build();
                    Atlas.Unpainted.Clear();
                    var changed = memory.Compare(list, Vector2.Zero);
                    renderer.Draw(list, Vector2.Zero, changed, memory.ChangedCommands);
                    memory.Remember(list, Vector2.Zero);
                    most = Math.Max(most, changed?.Count ?? int.MaxValue);
                }
                return most;
            }
            list.Build();
            renderer.Draw(list, Vector2.Zero);
            memory.Remember(list, Vector2.Zero);
            Assert.Equal(1, Rest(700));
            Assert.Equal((2, 2), (renderer.Held.Pictures, paintings));

            // Taken off the screen, as its screen closes, it is let go by the next sweep but one at most; the other stays,
            // and shows without being made again.
            ground.Node.SetActive(false);
            Rest(700);
            Assert.Equal((1, 2), (renderer.Held.Pictures, paintings));
            storyGround.Node.SetActive(true);
            Rest(10);
            Assert.Equal((1, 2), (renderer.Held.Pictures, paintings));
            renderer.Release();
        });
    }

    /// <summary>
    /// A large picture that its clip hides, as a carousel's banner beside the one shown, stays on the card while it stands:
    /// it comes back into view without being made and handed to the card again.
    /// </summary>
    [WindowFact]
    public void A_large_picture_hidden_by_its_clip_stays_on_the_card_and_shows_again_without_being_made_again()
    {
        using var display = new VirtualDisplay(1280, 720);
        using var window = new WindowHost("Test", 1280, 720);
        new Node { Position = new(0, 0, -10) }.Add(new Camera { Orthographic = true, Background = Color.Blue });
        int paintings = 0;
        var picture = new Texture(
            600,
            500,
            (width, height) =>
            {
                Interlocked.Increment(ref paintings);
                return [.. Enumerable.Range(0, width * height).Select(i => new Rgba((byte)i, (byte)(i / 7), 90, 255))];
            }
        );
        var strip = new Node().Add(new Mask { Size = new(600, 500) }).Node;
        var banner = Square(new(-300, -250, 600, 500), Color.White, -1);
        (banner.Image, banner.SharedMaterial) = (null, new(Shader.Sprite) { Texture = picture });
        banner.Node.SetParent(strip);
        var sparkle = Square(new(400, 200, 20, 20), Color.White, -2);
        var (list, memory) = (new DrawList(), new PictureMemory());
        WindowThread.Run(() =>
        {
            var renderer = new FrameRenderer { KeepsPictures = true, KeepsInBackBuffer = true };
            void Rest(int frames)
            {
                for (int frame = 0; frame < frames; frame++)
                {
                    sparkle.Tint = Color.White with { A = 0.4f + frame % 3 * 0.2f };
                    list.Build();
                    Atlas.Unpainted.Clear();
                    var changed = memory.Compare(list, Vector2.Zero);
                    renderer.Draw(list, Vector2.Zero, changed, memory.ChangedCommands);
                    memory.Remember(list, Vector2.Zero);
                }
            }
            list.Build();
            renderer.Draw(list, Vector2.Zero);
            memory.Remember(list, Vector2.Zero);
            // Slid beside the clip, within the window, for longer than two sweeps of the card.
            banner.Node.LocalPosition = new(620, 0, -1);
            Rest(700);
            Assert.Equal((1, 1), (renderer.Held.Pictures, paintings));
            banner.Node.LocalPosition = new(0, 0, -1);
            Rest(10);
            Assert.Equal((1, 1), (renderer.Held.Pictures, paintings));
            renderer.Release();
        });
    }

    [WindowFact]
    public void What_an_opaque_plate_hides_is_left_out_and_the_picture_is_the_one_drawn_with_it()
    {
        using var display = new VirtualDisplay(1280, 720);
        using var window = new WindowHost("Test", 1280, 720);
        new Node { Position = new(0, 0, -10) }.Add(new Camera { Orthographic = true, Background = Color.Blue });
        // A ground that shades from top to bottom and left to right, so that a piece cut from it must take its own part
        // of the image; a plate with see-through corners over it, which hides a card and a figure; a label across the
        // plate's edge and a glow over it.
        new Node { Position = new(0, 0, 5) }.Add(
            new Sprite
            {
                Image = new SpriteImage("Shade", new(64, 64), Shaded),
                Stretch = true,
                Size = new(1280, 720),
            }
        );
        var plate = new Node { Position = new(-100, 40, 0) }.Add(
            new SlicedSprite
            {
                Image = new SpriteImage("Plate", new(48, 48), Cornered, new(16, 16, 16, 16)),
                Size = new(500, 360),
                IsOpaque = true,
            }
        );
        Square(new(-260, -60, 120, 150), Color.Red, 3);
        Solid(new(0, 0, 60, 90), 2, Color.Green);
        Square(new(80, 150, 200, 40), Color.Yellow, 1);
        Square(new(100, -100, 200, 120), Color.White with { A = 0.4f }, -1);
        var list = new DrawList();

        var drawn = Picture(opaque: true, out var covered);
        var whole = Picture(opaque: false, out var all);

        Assert.True(drawn.SequenceEqual(whole), "The pictures differ.");
        // The card and the figure, and the parts of the ground and the label under the plate's middle, 468 by 328
        // pixels, but for the sliver that a cut piece reaches under its edges.
        Assert.Equal((0, 1), (covered.Solids, all.Solids));
        const int Hidden = 120 * 150 + 468 * 328 + 54 * 40;
        Assert.InRange(all.FlatPixels - covered.FlatPixels, Hidden - 100, Hidden);

        Rgba[] Picture(bool opaque, out (double FlatPixels, int Solids, int Commands) load)
        {
            plate.IsOpaque = opaque;
            return Drawn(window, list, out load);
        }
    }

    /// <summary>
    /// A plate whose picture is opaque to its straight edges hides what lies under its rim between the corners as well as
    /// under its middle: a card across the middle's edge, and the ground there, all but two pixels at the rim; what lies
    /// across a corner is drawn.
    /// </summary>
    [WindowFact]
    public void A_plate_opaque_to_its_edges_hides_what_lies_under_its_rim_and_the_picture_stays_the_same()
    {
        using var display = new VirtualDisplay(1280, 720);
        using var window = new WindowHost("Test", 1280, 720);
        new Node { Position = new(0, 0, -10) }.Add(new Camera { Orthographic = true, Background = Color.Blue });
        new Node { Position = new(0, 0, 5) }.Add(
            new Sprite
            {
                Image = new SpriteImage("Shade", new(64, 64), Shaded),
                Stretch = true,
                Size = new(1280, 720),
            }
        );
        var (middleOnly, toTheEdges) = (
            new SpriteImage("Plate", new(48, 48), Cornered, new(16, 16, 16, 16)),
            new SpriteImage("Plate", new(48, 48), Cornered, new(16, 16, 16, 16)) { IsOpaque = true }
        );
        // From -350 to 150 across and -140 to 220 up; its middle from -334 to 134 and -124 to 204.
        var plate = new Node { Position = new(-100, 40, 0) }.Add(
            new SlicedSprite { Image = middleOnly, Size = new(500, 360) }
        );
        Square(new(-345, 0, 45, 40), Color.Red, 3);
        Square(new(-360, 200, 40, 40), Color.Yellow, 1);
        Square(new(-400, -100, 200, 120), Color.White with { A = 0.4f }, -1);
        var list = new DrawList();

        var whole = Picture(middleOnly, opaque: false, out _);
        var inside = Picture(middleOnly, opaque: true, out var middle);
        var rim = Picture(toTheEdges, opaque: true, out var edges);

        Assert.True(inside.SequenceEqual(whole), "The plate opaque in its middle changes the picture.");
        Assert.True(rim.SequenceEqual(whole), "The plate opaque to its edges changes the picture.");
        // The card, and the ground under the rim's four sides but for two pixels at the rim.
        const int Hidden = 45 * 40 + 2 * (16 - 2) * 328 + 2 * (16 - 2) * 468;
        Assert.InRange(middle.FlatPixels - edges.FlatPixels, Hidden - 300, Hidden + 300);

        Rgba[] Picture(SpriteImage image, bool opaque, out (double FlatPixels, int Solids, int Commands) load)
        {
            (plate.Image, plate.IsOpaque) = (image, opaque);
            return Drawn(window, list, out load);
        }
    }

    /// <summary>
    /// The interface's camera draws over a map that another camera shows from elsewhere: the map is drawn round the
    /// interface's opaque plate, in pieces of its own image, and the picture is the one drawn whole.
    /// </summary>
    [WindowFact]
    public void A_later_camera_s_opaque_plate_cuts_what_an_earlier_one_draws_and_the_picture_stays_the_same()
    {
        using var display = new VirtualDisplay(1280, 720);
        using var window = new WindowHost("Test", 1280, 720);
        var map = new Node { Position = new(3000, 500, -10) }.Add(
            new Camera
            {
                Orthographic = true,
                Background = Color.Blue,
                CullingMask = 1 << 3,
            }
        );
        var ground = new Node { Position = new(3000, 500, 5) }.Add(
            new Sprite
            {
                Image = new SpriteImage("Shade", new(64, 64), Shaded),
                Stretch = true,
                Size = new(1400, 800),
            }
        );
        ground.Node.Layer = 3;
        new Node { Position = new(0, 0, -10) }.Add(
            new Camera
            {
                Orthographic = true,
                Depth = 1,
                Clear = ClearMode.Depth,
                CullingMask = ~(1 << 3),
            }
        );
        var plate = new Node { Position = new(-100, 40, 0) }.Add(
            new SlicedSprite
            {
                Image = new SpriteImage("Plate", new(48, 48), Cornered, new(16, 16, 16, 16)),
                Size = new(500, 360),
            }
        );
        var list = new DrawList();

        var whole = Picture(opaque: false, out var all);
        var drawn = Picture(opaque: true, out var cut);

        Assert.True(drawn.SequenceEqual(whole), "The pictures differ.");
        // The ground under the plate's middle, 468 by 328 pixels, but for the sliver that the pieces reach under its edges.
        Assert.InRange(all.FlatPixels - cut.FlatPixels, 468 * 328 - 1000, 468 * 328);

        Rgba[] Picture(bool opaque, out (double FlatPixels, int Solids, int Commands) load)
        {
            plate.IsOpaque = opaque;
            return Drawn(window, list, out load);
        }
    }

    [WindowFact]
    public void Meshes_past_their_bound_on_the_card_let_go_of_those_drawn_longest_ago_and_come_back_as_they_were()
    {
        using var display = new VirtualDisplay(1280, 720);
        using var window = new WindowHost("Test", 1280, 720);
        new Node { Position = new(0, 0, -10) }.Add(new Camera { Orthographic = true, Background = Color.Blue });
        Color[] colors = [Color.Red, Color.Green, Color.White, Color.Hex(0xFFAA00)];
        var figures = colors.Select((color, i) => Solid(new(-600 + i * 200, -50, 100, 100), -2, color)).ToList();
        var list = new DrawList();
        WindowThread.Run(() =>
        {
            var renderer = new FrameRenderer { KeepsPictures = true, KeepsInBackBuffer = true };
            Rgba[] Shown(params int[] shown)
            {
                foreach (var (i, figure) in figures.Index())
                    figure.Node.SetActive(shown.Contains(i));
                list.Build();
                renderer.Draw(list, Vector2.Zero);
                return renderer.Read().Pixels;
            }
            Shown(0);
            long each = renderer.MeshBytesHeld;
            renderer.MeshBytesKept = 2 * each;

            // A picture that needs more than the bound holds all it draws until it is drawn.
            var three = Shown(0, 1, 2);
            Assert.Equal(3, renderer.Held.Meshes);
            Shown(3);
            Assert.Equal((2, 2 * each), (renderer.Held.Meshes, renderer.MeshBytesHeld));
            Assert.True(Shown(0, 1, 2).SequenceEqual(three), "The meshes let go came back otherwise than they stood.");
            Assert.Equal(3, renderer.Held.Meshes);
            renderer.Release();
        });
    }

    /// <summary>Builds the list and captures the window's picture, with what the list drew for it.</summary>
    static Rgba[] Drawn(WindowHost window, DrawList list, out (double FlatPixels, int Solids, int Commands) load)
    {
        list.Build();
        load = FrameTraceStats.Of(list);
        return window.Capture().Pixels;
    }

    /// <summary>A ground that shades across and up, so that a piece drawn in the wrong place shows.</summary>
    static Rgba[] Shaded(int width, int height)
    {
        var pixels = new Rgba[width * height];
        for (int i = 0; i < pixels.Length; i++)
            pixels[i] = new((byte)(i % width * 255 / width), (byte)(i / width * 255 / height), 90, 255);
        return pixels;
    }

    /// <summary>A plate opaque but for its four cut corners.</summary>
    static Rgba[] Cornered(int width, int height)
    {
        var pixels = new Rgba[width * height];
        for (int i = 0; i < pixels.Length; i++)
        {
            var (x, y) = (Math.Min(i % width, width - 1 - i % width), Math.Min(i / width, height - 1 - i / width));
            pixels[i] = x + y < width / 6 ? default : new(40, 50, 90, 255);
        }
        return pixels;
    }

    static MeshRenderer Solid(Rect area, float z, Color color)
    {
        var mesh = new Mesh();
        mesh.AddQuad(area, new(0, 0, 1, 1), Color.White);
        var node = new Node { Position = new(0, 0, z) };
        return node.Add(
            new MeshRenderer
            {
                Mesh = mesh,
                SharedMaterial = new(Shader.Toon) { Color = color },
            }
        );
    }

    static MeshRenderer Square(Rect area, Color tint, float z)
    {
        var mesh = new Mesh();
        mesh.AddQuad(area, new(0, 0, 1, 1), Color.White);
        return new Node { Position = new(0, 0, z) }.Add(
            new MeshRenderer
            {
                Mesh = mesh,
                Image = SpriteImage.FromCoverage("Square", 8, _ => 1),
                SharedMaterial = Material.Sprite,
                Tint = tint,
            }
        );
    }

    [WindowFact]
    public void Hosts_opened_and_used_on_other_threads_share_one_window_that_the_last_to_go_closes()
    {
        using var display = new VirtualDisplay(1280, 800);
        new Node { Position = new(0, 0, -10) }.Add(new Camera { Orthographic = true, Background = Color.Blue });
        var first = Task.Run(() => new WindowHost("One", hidden: true)).Result;
        var second = Task.Run(() => new WindowHost("Two", hidden: true)).Result;

        Assert.Equal<Rgba>(Color.Blue, Task.Run(first.Capture).Result.Pixels[0]);
        first.Dispose();
        Assert.Equal<Rgba>(Color.Blue, Task.Run(second.Capture).Result.Pixels[0]);
        second.Dispose();
        using var third = new WindowHost("Three", hidden: true);
        Assert.Equal<Rgba>(Color.Blue, third.Capture().Pixels[0]);
    }

    [Fact]
    public void A_saved_picture_decodes_and_a_damaged_one_does_not()
    {
        Imaging.Install();
        string path = Path.GetTempFileName();
        Imaging.SavePng(new(2, 1, [Color.Red, Color.Green]), path);
        byte[] file = File.ReadAllBytes(path);
        File.Delete(path);

        Assert.Equal([Color.Red, Color.Green], Texture.Decode(file)!.Pixels);
        Assert.Null(Texture.Decode(file.AsSpan(0, 40)));
        Assert.Null(Texture.Decode([]));
    }

    [Fact]
    public void A_decoded_picture_that_is_not_drawn_keeps_its_file_and_reads_its_pixels_again_when_it_is()
    {
        Imaging.Install();
        const int side = 2048;
        string path = Path.GetTempFileName();
        var pixels = new Rgba[side * side];
        Array.Fill(pixels, Color.Red);
        pixels[^1] = Color.Green;
        Imaging.SavePng(new(side, side, pixels), path);
        byte[] file = File.ReadAllBytes(path);
        File.Delete(path);

        long before = GC.GetTotalMemory(forceFullCollection: true);
        var decoded = Texture.Decode(file)!;
        long held = GC.GetTotalMemory(forceFullCollection: true) - before;

        Assert.InRange(held, long.MinValue, side * side * 4 / 8);
        Assert.Equal<Rgba>(Color.Green, decoded.Pixels[^1]);
        Assert.Equal<Rgba>(Color.Red, decoded.Pixels[0]);
    }

    [Fact]
    public async Task The_mixer_loops_without_a_gap_and_fades_out_what_is_stopped()
    {
        var clip = new AudioClip("Hum", 0.01f, () => [.. Enumerable.Repeat(0.2f, 441)]);
        await clip.Samples;
        var source = new Node().Add(
            new AudioSource
            {
                Clip = clip,
                Loop = true,
                PlayOnEnable = true,
            }
        );
        var mixer = new Mixer();
        float[] heard = new float[2000];

        mixer.Follow(silent: false);
        mixer.Mix(heard);
        Assert.All(heard, sample => Assert.Equal(0.2f, sample, 0.01f));
        source.Stop();
        mixer.Follow(silent: false);
        mixer.Mix(heard);

        Assert.True(heard[0] > 0.19f && heard[400] is > 0 and < 0.15f && heard[^1] == 0);
    }
}
