/*
 * Draws contact sheets of models and images in a studio, without playing the game. Heroes,
 * Monsters, Clips and Pictures choose what to show and pass Sheet a function that turns one thing
 * into a node sized for its cell: Stand for posed models, Hang for flat images. Pages splits a
 * long list into several sheets. Sheet owns the scene it builds and destroys it after the picture,
 * so nothing stays behind for the next one.
 */
using Vantorel.Art.Figures;
using Vantorel.World;
using Vantorel.World.Units;

namespace Vantorel.Workshop.Shots;

static class FigureShots
{
    static Roster Units => GameWorld.Default.Units;

    [Shots]
    static void Heroes(Studio studio)
    {
        Sheet(studio, "heroes-all", [.. Units.Heroes], 11, (hero, cell) => Stand(hero.AssetId, cell));
        Pages(studio, "heroes", Units.Heroes, (hero, cell) => Stand(hero.AssetId, cell));
        // The evolved look is the model at the next asset id, so each hero needs one there.
        Pages(studio, "heroes-evolved", Units.Heroes, (hero, cell) => Stand(hero.AssetId + 1, cell));
    }

    [Shots]
    static void Monsters(Studio studio) =>
        Pages(studio, "monsters", Units.Monsters, (monster, cell) => Stand(monster.AssetId, cell));

    /// <summary>A film strip of each clip, for one unit of each weapon and body plan.</summary>
    [Shots]
    static void Clips(Studio studio)
    {
        const int Frames = 10;
        string[] clips = ["Run", "Atk1", "Atk2", "Skill1", "Victory", "Die"];
        // DistinctBy keeps the first unit of each Arm and each Body, so the order of the unit
        // tables decides who performs.
        UnitDef[] performers =
        [
            .. Units.Heroes.DistinctBy(hero => hero.Arm),
            .. Units.Monsters.DistinctBy(monster => monster.Body),
        ];
        // Phases are the middles of ten equal slices: frame 0 gives 0.05 and frame 9 gives 0.95.
        // The stills run clip by clip and the sheet has as many columns as frames, so each clip
        // fills exactly one row.
        var stills = clips
            .SelectMany(clip =>
                Enumerable.Range(0, Frames).Select(frame => (Clip: clip, Phase: (frame + 0.5f) / Frames))
            )
            .ToList();
        foreach (var unit in performers)
            Sheet(
                studio,
                $"clips-{(unit is HeroDef hero ? $"{hero.Arm}" : $"{((MonsterDef)unit).Body}")}",
                stills,
                Frames,
                (still, cell) => Stand(unit.AssetId, cell, still.Clip, still.Phase, yaw: 115)
            );
    }

    [Shots]
    static void Pictures(Studio studio)
    {
        var portraits = Bundles.LoadNow("SpriteCollectionAsset/hero")!.Load<SpriteCollection>("hero")!;
        Sheet(studio, "portraits", [.. Units.All], 18, (unit, cell) => Hang(portraits.Find($"{unit.Portrait}")!, cell));
        // Units are turned into portrait numbers, because those name the illustration bundles. The
        // steward's icon is already such a number and skips the lookup.
        int[] speakers =
        [
            .. new[] { 22, 24, 27, 26, 5, 44, 1537 }.Select(unit => Units.All.Find(unit)!.Portrait),
            FigureLibrary.StewardIcon,
        ];
        Sheet(
            studio,
            "illustrations",
            speakers,
            4,
            (icon, cell) => Hang(Bundles.LoadNow($"Unit2D/2d_{icon}")!.Load<SpriteImage>($"2d_{icon}")!, cell)
        );
    }

    static void Pages(Studio studio, string name, IEnumerable<UnitDef> units, Func<UnitDef, float, Node> show)
    {
        // Page names count from one: 40 units give pages 1 and 2 with 18 each and page 3 with 4. A
        // short last page has fewer rows, so its figures may come out larger.
        foreach (var (page, chunk) in units.Chunk(18).Index())
            Sheet(studio, $"{name}-{page + 1}", chunk, 6, show);
    }

    /// <param name="show">Makes a thing's picture round the origin, given the side of its cell.</param>
    static void Sheet<T>(Studio studio, string name, IReadOnlyList<T> things, int columns, Func<T, float, Node> show)
    {
        var sheet = new Node(name);
        new Node("Camera", sheet) { Position = new(0, 0, -900) }.Add(
            new Camera
            {
                Orthographic = true,
                Far = 2000,
                Background = Color.Hex(0x56699E),
            }
        );
        // Rounds up so that a partly filled row still counts: 40 things in 11 columns give 50 / 11
        // = 4 rows.
        int rows = (things.Count + columns - 1) / columns;
        var cell = new Vector2(Display.DesignWidth / (float)columns, Display.DesignHeight / (float)rows);
        foreach (var (index, thing) in things.Index())
        {
            // A picture may be a tenth wider than its cell but never gets a side above the cell's
            // height, so rows do not run into each other.
            var picture = show(thing, MathF.Min(cell.X * 1.1f, cell.Y));
            picture.SetParent(sheet);
            // Added to the position that show chose, which keeps the picture's own offset from the
            // cell's centre. In a grid of 6 by 3, index 0 lands at -2.5 columns and +1 row, the
            // upper left. The integer division index / columns gives the row.
            picture.Position += new Vector3(
                cell * new Vector2(index % columns - (columns - 1) / 2f, (rows - 1) / 2f - index / columns),
                0
            );
        }
        studio.Shot(name);
        EngineObject.DestroyNow(sheet);
    }

    static Node Stand(int assetId, float cell, string clip = "Idle", float phase = 0, float yaw = 158)
    {
        var model = FigureLibrary.Model(assetId)!.Instantiate();
        var animator = model.GetInChildren<Animator>()!;
        // For phase 0.05 of a clip lasting 2 seconds the speed below is 0.05 * 2 * 60 = 6, so one
        // frame of 1/60 second moves the clip 0.1 seconds. Phase 0 leaves it at its start.
        animator.Play(clip);

        // The studio steps one frame before its picture; this speed brings that frame to the phase.
        animator.Speed = phase * animator.Clips[clip].Length * 60;
        // Dividing by the monster's size makes large and small ones fill their cells alike. The
        // monster id is the asset id without its last digit, and an id that matches no monster
        // counts as size 1.
        model.LocalScale = new(cell / 2.5f / (Units.Monsters.Find(assetId / 10)?.Size ?? 1));
        model.Rotation = Rotations.Euler(-10, 0, 0) * Rotations.Euler(0, yaw, 0);
        model.Position = new(0, -cell * 0.44f, 0);
        return model;
    }

    static Node Hang(SpriteImage image, float cell)
    {
        var mesh = new Mesh();
        // The height becomes 94% of the cell and the width follows in proportion: 200 by 100 in a
        // cell of 100 becomes 188 by 94.
        mesh.AddQuad(Rect.Around(default, image.Size * (cell * 0.94f / image.Size.Y)), new(0, 0, 1, 1), Color.White);
        return new Node(image.Name).Add(new MeshRenderer { Mesh = mesh, Image = image }).Node;
    }
}
