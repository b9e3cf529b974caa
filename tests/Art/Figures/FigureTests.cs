/*
 * Tests the figures from the sculpted mesh to the finished picture and the moving model. The first
 * tests build meshes with Sculptor and paint them with ToonPainter, comparing results from one
 * painter, a new painter and a picture made in strips. The others load units through Bundles or
 * FigureLibrary and check attack timing, poses, materials and portraits. Those rely on
 * FigureLibrary.Install, which the constructor calls before each test.
 */
namespace Vantorel.Art.Tests.Figures;

public class FigureTests : EngineTest
{
    const int Squire = 240;

    /// <summary>
    /// xUnit creates a new instance for each test, so Install runs many times in one process and
    /// has to bear being repeated.
    /// </summary>
    public FigureTests() => FigureLibrary.Install();

    [Fact]
    public void Solids_face_outwards_on_both_sides_of_a_mirror()
    {
        // Each solid lies around the origin, and the checks depend on it: only then does outwards
        // mean the direction from the origin to the point.
        Action<Sculptor>[] solids =
        [
            kit => kit.Ball(Color.Red, 0, 1),
            kit => kit.Rock(Color.Red, 0, 1),
            kit => kit.Block(Color.Red, 0, 1),
            kit => kit.Tube(Color.Red, [(0, 1, 0, 0), (0, 0, 0, 0.5), (0, -1, 0, 0.3)]),
            kit => kit.Plate(Color.Red, [(-1, -1), (0, 1), (1, -1)], 0.2, (0, 0)),
        ];
        foreach (var solid in solids)
        {
            var kit = new Sculptor();
            // The solid isn't told the side, so any mirroring has to come from the kit itself
            // while BothSides is enumerated.
            foreach (int side in kit.BothSides())
                solid(kit);

            var vertices = kit.Mesh.Vertices.ToArray();
            Assert.All(vertices, vertex => Assert.True(Vector3.Dot(vertex.Normal, vertex.Position) > 0));
            // Takes the corners three at a time and derives the face's direction from their order.
            // Mirroring positions alone would reverse that direction, so this fails if the corner
            // order isn't turned round as well.
            foreach (var face in kit.Mesh.Indices.ToArray().Select(index => vertices[index].Position).Chunk(3))
                Assert.True(Vector3.Dot(Vector3.Cross(face[1] - face[0], face[2] - face[0]), face[0]) > 0);
        }
    }

    [Fact]
    public void A_painter_used_again_paints_what_a_new_one_would()
    {
        var (ball, block) = (new Sculptor(), new Sculptor());
        ball.Ball(Color.Red, 0, 1);
        block.Block(Color.Blue, 0, 0.8);
        var view = new Rect(-1.5f, -1.5f, 3, 3);
        var painter = new ToonPainter();
        // The second picture is smaller, so it is painted in what is left of the first one's buffers.
        var (first, second) = (new Rgba[40 * 40], new Rgba[30 * 20]);
        // Only the buffer and the width are passed, so the height follows from the length: 1600 /
        // 40 = 40 here, and 600 / 30 = 20 for the second picture.
        painter.Paint(ball.Mesh.Vertices, ball.Mesh.Indices, view, 0.05f, first, 40);
        painter.Paint(block.Mesh.Vertices, block.Mesh.Indices, view, 0.05f, second, 30);

        Assert.Equal(ToonPainter.Paint(ball.Mesh.Vertices, ball.Mesh.Indices, view, 0.05f, 40, 40), first);
        Assert.Equal(ToonPainter.Paint(block.Mesh.Vertices, block.Mesh.Indices, view, 0.05f, 30, 20), second);
        // Two blank pictures would also be equal, so at least one opaque pixel has to be there.
        Assert.Contains(second, pixel => pixel.A == 255);
    }

    [Fact]
    public void A_large_picture_painted_a_strip_at_a_time_is_the_picture_painted_whole()
    {
        var set = new Sculptor();
        set.Ball(Color.Red, 0, 1);
        var view = new Rect(-1.6f, -1.1f, 3.2f, 2.2f);
        const int Width = 900,
            Height = 620;

        var whole = new Rgba[Width * Height];
        new ToonPainter().Paint(set.Mesh.Vertices, set.Mesh.Indices, view, 0.05f, whole, Width);
        var strips = ToonPainter.Paint(set.Mesh.Vertices, set.Mesh.Indices, view, 0.05f, Width, Height);

        // Where a strip begins its samples are placed from another corner, which may round a sample on an edge the
        // other way: a few pixels may differ by a little, none by much.
        int differ = Enumerable.Range(0, whole.Length).Count(i => whole[i] != strips[i]);
        // The picture has 900 * 620 = 558000 pixels, so at most 558 may differ.
        Assert.InRange(differ, 0, whole.Length / 1000);
        Assert.All(
            Enumerable.Range(0, whole.Length),
            i => Assert.InRange(Vector4.Distance(whole[i].ToVector(), strips[i].ToVector()), 0, 0.3f)
        );
        Assert.Contains(strips, pixel => pixel.A == 255);
    }

    [Theory]
    [InlineData(360, 0f)]
    [InlineData(7, 0.3f)]
    [InlineData(1000, 0.05f)]
    public void A_disc_of_thin_wedges_is_painted_without_a_gap(int wedges, float turn)
    {
        // Wedges round the middle, each a sliver at a slant of its own: a sample that no wedge took would show as a hole.
        List<Vertex> vertices = [];
        List<int> indices = [];
        Vertex Corner(float x, float y) => new(new(x, y, 1), default, Color.White) { Normal = -Vector3.UnitZ };
        for (int wedge = 0; wedge < wedges; wedge++)
        {
            // The end of one wedge and the start of the next come from the same formula, so
            // neighbours in the loop share exactly the same edge, and a hole between them would be
            // the painter's doing.
            float from = turn + wedge * MathF.Tau / wedges,
                to = turn + (wedge + 1) * MathF.Tau / wedges;
            // The indices must be added first, while vertices.Count is still the number of this
            // wedge's first corner: the second wedge gets 3, 5, 4. This order, middle, end, start,
            // makes the face point to -Z like the normals in Corner.
            indices.AddRange([vertices.Count, vertices.Count + 2, vertices.Count + 1]);
            vertices.AddRange([
                Corner(0, 0),
                Corner(3 * MathF.Cos(from), 3 * MathF.Sin(from)),
                Corner(3 * MathF.Cos(to), 3 * MathF.Sin(to)),
            ]);
        }

        foreach (var (width, height) in (ReadOnlySpan<(int, int)>)[(64, 64), (37, 90), (20, 20)])
        {
            // The farthest corner of the view is about 1.3 from the middle, well inside the disc
            // of radius 3 even when seven wedges make it a heptagon. So no pixel has an excuse for
            // being transparent.
            var pixels = ToonPainter.Paint(
                [.. vertices],
                [.. indices],
                new(-1.1f, -0.7f, 2.2f, 1.3f),
                0.05f,
                width,
                height
            );
            Assert.All(pixels, pixel => Assert.Equal(255, pixel.A));
        }
    }

    [Fact]
    public void The_hand_is_drawn_back_before_the_hit_frame_and_thrown_forward_on_it()
    {
        var model = Bundles.LoadNow($"UnitData/{Squire}")!.Load<Template>($"{Squire}")!.Instantiate();
        var hand = model.Find(TextData.UnitRHandBoneName)!;
        // Turns the attack's frame number into seconds, the unit that Host.Run is given below.
        float hit = model.Require<UnitAttackData>().getNorAtkDataByIndex(0)!.attackFrame * GameData.FRAME_TIME;
        // Has to be read before the clip plays, as both later positions are measured against it.
        float resting = hand.Position.Z;

        model.GetInChildren<Animator>()!.Play("Atk1");
        // Stops a tenth of a second before the hit; the second run covers that tenth and ends on
        // the hit frame.
        Host.Run(hit - 0.1f);
        Assert.True(hand.Position.Z < resting);
        Host.Run(0.1f);

        Assert.True(hand.Position.Z > resting + 0.3f);
    }

    [Fact]
    public void Every_clip_of_every_body_keeps_its_bones_finite_and_loops_have_no_seam()
    {
        // Monsters that share a body are tested once, through the first of them, while each hero
        // is tested.
        foreach (
            var unit in GameWorld
                .Default.Units.Monsters.DistinctBy(monster => monster.Body)
                .Concat<UnitDef>(GameWorld.Default.Units.Heroes)
        )
        foreach (var clip in FigureLibrary.Model(unit.AssetId)!.Instantiate().GetInChildren<Animator>()!.Clips.Values)
        {
            // Steps 0 to 20 give phases from 0 to 1 in twentieths with both ends included, so the
            // first and last poses are the two sides of a loop's seam.
            var poses = Enumerable.Range(0, 21).Select(step => PoseAt(clip, step / 20f)).ToList();
            // One sum tests three numbers at once, because a NaN or an infinity in any of them
            // leaves the sum not finite.
            Assert.True(
                poses
                    .SelectMany(pose => pose)
                    .All(bone => float.IsFinite(bone.Position.Y + bone.Scale.X + bone.Rotation.W)),
                $"{unit.Name} {clip.Name}"
            );
            if (clip.End == ClipEnd.Loop)
                Assert.True(
                    poses[0]
                        .Zip(poses[^1])
                        .All(ends =>
                            Rotations.Angle(ends.First.Rotation, ends.Second.Rotation) < 1
                            && Vector3.Distance(ends.First.Position, ends.Second.Position) < 0.01f
                        ),
                    $"{unit.Name} {clip.Name}"
                );
        }
    }

    [Fact]
    public void A_flash_on_one_copy_leaves_the_others_alone()
    {
        var template = FigureLibrary.Model(Squire)!;
        var (hit, other) = (template.Instantiate(), template.Instantiate());

        // The colour is set on one copy's material; if the copies shared it, the other would turn
        // red as well.
        hit.GetInChildren<SkinnedMeshRenderer>()!.Material.SetColor("_Color", Color.Red);

        Assert.Equal(Color.White, other.GetInChildren<SkinnedMeshRenderer>()!.Material.Color);
    }

    [Fact]
    public void A_portrait_fills_its_middle_and_unknown_ids_have_nothing()
    {
        var portraits = Bundles.LoadNow("SpriteCollectionAsset/hero")!.Load<SpriteCollection>("hero")!;

        var picture = portraits.Find("24")!.ToTexture();

        // Compares the alpha of the first pixel, which must be clear, with one in the middle,
        // which must be opaque. In a 4 by 4 picture the index is 8 + 2 = 10, row 2 and column 2.
        Assert.Equal(
            (0, 255),
            (picture.Pixels[0].A, picture.Pixels[picture.Width * picture.Height / 2 + picture.Width / 2].A)
        );
        // Unknown names must give null rather than throw, for a sprite in a loaded collection as
        // well as for whole bundles.
        Assert.Null(portraits.Find("0"));
        Assert.Null(Bundles.LoadNow("UnitData/242"));
        Assert.Null(Bundles.LoadNow("Unit2D/2d_x"));
    }

    static BonePose[] PoseAt(AnimationClip clip, float phase)
    {
        // Bones that the clip doesn't write keep this neutral pose. Each call makes its own array,
        // so the poses collected from one clip don't overwrite each other.
        var bones = Enumerable.Repeat(new BonePose(default, Quaternion.Identity, Vector3.One), Rig.BoneCount).ToArray();
        clip.Pose!(phase, bones);
        return bones;
    }
}
