using Vantorel.Desktop.Graphics;

namespace Vantorel.Desktop.Tests;

public class PictureMemoryTests : EngineTest
{
    [Fact]
    public void A_picture_that_stands_is_not_drawn_again_and_one_that_changes_is_drawn_where_it_changed()
    {
        Display.Resize(Display.DesignWidth, Display.DesignHeight);
        new Node { Position = new(0, 0, -10) }.Add(new Camera { Orthographic = true });
        var still = Square(new(-600, 200, 100, 100));
        var moving = Square(new(300, -300, 40, 40));
        var (list, memory, at) = (new DrawList(), new PictureMemory(), new Vector2(10, 0));
        list.Build();
        // Nothing is remembered yet, and the atlas still lacks the square.
        Assert.Null(memory.Compare(list, at));
        Atlas.Unpainted.Clear();
        memory.Remember(list, at);

        Build(list);
        Assert.Empty(memory.Compare(list, at)!);

        moving.Tint = Color.Red;
        Build(list);
        var changed = Assert.Single(memory.Compare(list, at)!);
        // The square stands 300 units right of the centre and 300 down, a pixel to a unit; the picture is 10 pixels in.
        Assert.True(changed.Contains(new(10 + 640 + 320, 360 - 280)));
        Assert.False(changed.Contains(new(10 + 640 - 550, 360 + 250)));
        Assert.InRange(changed.Width * changed.Height, 40 * 40, 60 * 60);

        memory.Remember(list, at);
        moving.Node.Position = new(100, 0, 0);
        Build(list);
        var moved = memory.Compare(list, at)!;
        Assert.True(Covers(moved, new(10 + 640 + 320, 360 - 280)) && Covers(moved, new(10 + 640 + 420, 360 - 280)));

        // Things that change far apart are drawn again each in its own area, not in one that spans the space between.
        memory.Remember(list, at);
        moving.Node.Position = new(110, 0, 0);
        still.Tint = Color.Red;
        Build(list);
        var apart = memory.Compare(list, at)!;
        Assert.Equal(2, apart.Count);
        Assert.True(Covers(apart, new(10 + 640 - 550, 360 + 250)) && Covers(apart, new(10 + 640 + 430, 360 - 280)));
        Assert.False(Covers(apart, new(10 + 640, 360)));
        still.Tint = Color.White;

        // A thing gone from a batch, as a particle that dies or a letter, is drawn again where it was, and the rest of
        // its batch is left as it stands.
        memory.Remember(list, at);
        still.Node.SetActive(false);
        Build(list);
        var gone = memory.Compare(list, at)!;
        Assert.True(Covers(gone, new(10 + 640 - 550, 360 + 250)));
        Assert.False(Covers(gone, new(10 + 640 + 420, 360 - 280)));

        // Two that come and go far apart in one batch, as sparkles on two cards, are drawn again each where it was, and
        // what lies between them in the batch stands.
        still.Node.SetActive(true);
        Square(new(-100, -20, 40, 40));
        var far = Square(new(500, 250, 40, 40));
        Build(list);
        memory.Remember(list, at);
        still.Node.SetActive(false);
        far.Node.SetActive(false);
        Build(list);
        var both = memory.Compare(list, at)!;
        Assert.True(Covers(both, new(10 + 640 - 550, 360 + 250)) && Covers(both, new(10 + 640 + 520, 360 + 270)));
        Assert.False(Covers(both, new(10 + 640 - 80, 360)));
        far.Node.SetActive(false);

        // A thing that comes in a batch of its own, as a screen fills in, is drawn round where it comes.
        memory.Remember(list, at);
        var solid = new Mesh();
        solid.AddQuad(new Rect(0, 0, 10, 10), new(0, 0, 1, 1), Color.White);
        new Node().Add(new MeshRenderer { Mesh = solid, SharedMaterial = new(Shader.Toon) });
        Build(list);
        var came = Assert.Single(memory.Compare(list, at)!);
        Assert.True(came.Contains(new(10 + 640 + 5, 360 + 5)));
        Assert.InRange(came.Width * came.Height, 10 * 10, 30 * 30);

        // A changed overlay cannot be told apart by place: the picture is drawn whole.
        memory.Remember(list, at);
        Display.Overlay = Color.Black with { A = 0.5f };
        Assert.Null(memory.Compare(list, at));
    }

    [Fact]
    public void Many_things_that_come_amid_a_batch_are_drawn_where_they_come_and_what_follows_them_stands()
    {
        Display.Resize(Display.DesignWidth, Display.DesignHeight);
        new Node { Position = new(0, 0, -10) }.Add(new Camera { Orthographic = true });
        // A grid's cells that come in the middle of the batch they share with what lies before and after them.
        Square(new(-600, 200, 40, 40));
        var grid = new Node("Grid");
        for (int cell = 0; cell < 48; cell++)
            Square(new(-200 + cell % 8 * 50, -200 + cell / 8 * 30, 20, 20)).Node.SetParent(grid, keepWorldPose: false);
        Square(new(500, 250, 40, 40));
        grid.SetActive(false);
        var (list, memory) = (new DrawList(), new PictureMemory());
        Build(list);
        memory.Remember(list, default);

        grid.SetActive(true);
        Build(list);
        Assert.Equal(1, list.Commands.Length);
        var came = memory.Compare(list, default)!;
        Assert.True(Covers(came, new(640 - 190, 360 - 190)) && Covers(came, new(640 + 160, 360 - 40)));
        Assert.False(Covers(came, new(640 + 520, 360 + 270)) || Covers(came, new(640 - 580, 360 + 220)));
    }

    [Fact]
    public void Where_a_picture_was_left_half_drawn_the_next_is_drawn_again_until_one_is_shown()
    {
        Display.Resize(Display.DesignWidth, Display.DesignHeight);
        new Node { Position = new(0, 0, -10) }.Add(new Camera { Orthographic = true });
        var moving = Square(new(300, -300, 40, 40));
        var (list, memory) = (new DrawList(), new PictureMemory());
        Build(list);
        memory.Remember(list, default);

        memory.Spoil([new Rect(100, 100, 50, 50)]);
        moving.Tint = Color.Red;
        Build(list);
        var changed = memory.Compare(list, default)!;
        Assert.True(Covers(changed, new(125, 125)) && Covers(changed, new(640 + 320, 360 - 280)));

        memory.Remember(list, default);
        Build(list);
        Assert.Empty(memory.Compare(list, default)!);
    }

    [Fact]
    public void A_solid_thing_that_moves_is_drawn_again_around_where_it_was_and_is()
    {
        Display.Resize(Display.DesignWidth, Display.DesignHeight);
        new Node { Position = new(0, 0, -10) }.Add(new Camera { Orthographic = true });
        var mesh = new Mesh();
        mesh.AddQuad(new Rect(-20, -20, 40, 40), new(0, 0, 1, 1), Color.White);
        var solid = new Node().Add(new MeshRenderer { Mesh = mesh, SharedMaterial = new(Shader.Toon) });
        var (list, memory) = (new DrawList(), new PictureMemory());
        Build(list);
        memory.Remember(list, default);

        solid.Node.Position = new(200, 0, 0);
        Build(list);
        var changed = memory.Compare(list, default)!;
        Assert.True(Covers(changed, new(640, 360)) && Covers(changed, new(840, 360)));
        Assert.False(Covers(changed, new(640, 420)));

        // A mesh changed in place is drawn again round what it was and what it is.
        memory.Remember(list, default);
        mesh.Edit();
        mesh.AddQuad(new Rect(-20, 60, 40, 40), new(0, 0, 1, 1), Color.White);
        Build(list);
        var edited = memory.Compare(list, default)!;
        Assert.True(Covers(edited, new(840, 360)) && Covers(edited, new(840, 440)));
        Assert.False(Covers(edited, new(640, 360)));
    }

    [Fact]
    public void A_screen_under_a_dim_leaves_the_picture_as_it_stands_until_the_dim_goes()
    {
        Display.Resize(Display.DesignWidth, Display.DesignHeight);
        new Node { Position = new(0, 0, -10) }.Add(new Camera { Orthographic = true });
        var mesh = new Mesh();
        mesh.AddQuad(new Rect(-20, -20, 40, 40), new(0, 0, 1, 1), Color.White);
        var figure = new Node { Position = new(0, 0, 2) }.Add(
            new MeshRenderer { Mesh = mesh, SharedMaterial = new(Shader.Toon) }
        );
        var under = Square(new(-400, 200, 40, 40));
        under.Node.Position = new(0, 0, 1);
        var dim = new Node().Add(
            new Sprite
            {
                Image = SpriteImage.FromCoverage("Dim", 8, _ => 1),
                Stretch = true,
                Size = new(Display.DesignWidth, Display.DesignHeight),
                IsVeil = true,
                Tint = Color.Black.WithAlpha(0.72f),
            }
        );
        var over = Square(new(300, -300, 40, 40));
        over.Node.Position = new(0, 0, -1);
        var (list, memory) = (new DrawList { RestsUnderVeils = true }, new PictureMemory());
        Build(list);
        memory.Remember(list, default);

        figure.Node.Position = new(200, 0, 2);
        under.Tint = Color.Red;
        Build(list);
        Assert.Empty(memory.Compare(list, default)!);

        // What the popup over the dim does is drawn, there only.
        over.Tint = Color.Red;
        Build(list);
        var changed = Assert.Single(memory.Compare(list, default)!);
        Assert.True(changed.Contains(new(640 + 320, 360 - 280)));
        Assert.False(changed.Contains(new(640 + 200, 360)) || changed.Contains(new(640 - 380, 360 + 220)));

        // Once the dim fades, the figure stands where it is now, and goes on from there.
        dim.Tint = Color.Black.WithAlpha(0.2f);
        Build(list);
        memory.Remember(list, default);
        figure.Node.Position = new(300, 0, 2);
        Build(list);
        var moved = memory.Compare(list, default)!;
        Assert.True(Covers(moved, new(640 + 200, 360)) && Covers(moved, new(640 + 300, 360)));
        Assert.False(Covers(moved, new(640, 360)));
    }

    [Fact]
    public void A_figure_is_drawn_again_round_each_part_where_its_own_bone_holds_it()
    {
        Display.Resize(Display.DesignWidth, Display.DesignHeight);
        new Node { Position = new(0, 0, -10) }.Add(new Camera { Orthographic = true });
        // A body of 40 by 200 on the first bone, and an arm of 40 by 40 to its right on the second.
        var mesh = new Mesh();
        mesh.AddQuad(new Rect(-20, -100, 40, 200), new(0, 0, 1, 1), Color.White);
        mesh.AddQuad(new Rect(100, 0, 40, 40), new(0, 0, 1, 1), Color.White);
        var vertices = mesh.Edit();
        for (int i = 4; i < 8; i++)
            vertices[i].Bone = 1;
        var figure = new Node();
        var (body, arm) = (new Node("Body", figure), new Node("Arm", figure));
        var skin = figure.Add(new SkinnedMeshRenderer { Mesh = mesh, SharedMaterial = new(Shader.Toon) });
        skin.Bind([body, arm]);
        var (list, memory) = (new DrawList(), new PictureMemory());
        Build(list);
        memory.Remember(list, default);

        arm.Position = new(0, 30, 0);
        Build(list);
        var changed = Assert.Single(memory.Compare(list, default)!);
        Assert.True(changed.Contains(new(640 + 120, 360 + 20)) && changed.Contains(new(640 + 120, 360 + 60)));
        // The body's part is not carried up with the arm.
        Assert.False(changed.Contains(new(640, 360 + 120)));
    }

    [Fact]
    public void Areas_that_overlap_without_being_joined_are_cut_apart_so_that_no_pixel_is_drawn_twice()
    {
        Display.Resize(Display.DesignWidth, Display.DesignHeight);
        new Node { Position = new(0, 0, -10) }.Add(new Camera { Orthographic = true });
        // A large square and a smaller one over its corner, reaching far enough out that one area round both would cost
        // more than two; and a third inside the large one.
        var squares = new[]
        {
            Square(new(-200, -200, 400, 400)),
            Square(new(100, 100, 300, 240)),
            Square(new(-50, -50, 40, 40)),
        };
        var (list, memory) = (new DrawList(), new PictureMemory());
        Build(list);
        memory.Remember(list, default);

        var big = Assert.Single(Changed(0, 2));
        var small = Assert.Single(Changed(1));
        var areas = Changed(0, 1, 2);

        for (int i = 0; i < areas.Count; i++)
        for (int j = i + 1; j < areas.Count; j++)
            Assert.False(areas[i].Overlaps(areas[j]), $"{areas[i]} meets {areas[j]}");
        // Together they cover both squares' areas, and the corner these share once.
        Assert.Equal(Size(big) + Size(small) - Size(big.Intersect(small)), areas.Sum(Size));
        foreach (
            var point in new Vector2[]
            {
                new(640 - 200, 360 - 200),
                new(640 + 150, 360 + 150),
                new(640 + 390, 360 + 330),
            }
        )
            Assert.True(Covers(areas, point), $"{point} is not drawn again");

        IReadOnlyList<Rect> Changed(params int[] tinted)
        {
            for (int i = 0; i < squares.Length; i++)
                squares[i].Tint = tinted.Contains(i) ? Color.Red : Color.White;
            Build(list);
            return [.. memory.Compare(list, default)!];
        }

        static float Size(Rect area) => area.Width * area.Height;
    }

    static bool Covers(IReadOnlyList<Rect> areas, Vector2 point) => areas.Any(area => area.Contains(point));

    [Fact]
    public void A_painted_picture_lets_go_of_its_pixels_once_taken_and_paints_them_again()
    {
        int paintings = 0;
        var painted = new Texture(
            2,
            1,
            (_, _) =>
            {
                paintings++;
                return [Color.Red, Color.Green];
            }
        );
        var given = new Texture(1, 1, [Color.Blue]);

        Assert.Equal([Color.Red, Color.Green], painted.TakePixels());
        Assert.Equal([Color.Red, Color.Green], painted.Pixels);
        Assert.Equal(2, paintings);
        Assert.Same(given.TakePixels(), given.Pixels);

        Imaging.Install();
        string path = Path.GetTempFileName();
        Imaging.SavePng(new(2, 1, [Color.Red, Color.Green]), path);
        var decoded = Texture.Decode(File.ReadAllBytes(path))!;
        File.Delete(path);
        Assert.Equal([Color.Red, Color.Green], decoded.TakePixels());
        Assert.Equal([Color.Red, Color.Green], decoded.Pixels);
    }

    /// <summary>As a host does, which paints what the atlas lacks before it draws.</summary>
    static void Build(DrawList list)
    {
        list.Build();
        Atlas.Unpainted.Clear();
    }

    static MeshRenderer Square(Rect area)
    {
        var mesh = new Mesh();
        mesh.AddQuad(area, new(0, 0, 1, 1), Color.White);
        return new Node().Add(
            new MeshRenderer
            {
                Mesh = mesh,
                Image = SpriteImage.FromCoverage("Square", 8, _ => 1),
                SharedMaterial = Material.Sprite,
            }
        );
    }
}
