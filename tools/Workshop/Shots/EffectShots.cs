/*
 * Makes sheets that show effects on a hero, and pictures of effects in real fights. Skills,
 * OnUnits and OnScreens each choose effects and hand them to Sheets, which builds a page of cells
 * and calls back once per cell with a hero standing in it. The callback hangs the effect on that
 * hero with Stage, places it, and has Freeze run its particles to a chosen second. InBattle
 * instead plays stages in the game and waits for live skill objects.
 */
using Vantorel.Art.Effects;
using Vantorel.Art.Figures;
using Vantorel.World;
using Vantorel.World.Skills;

namespace Vantorel.Workshop.Shots;

/// <summary>Sheets of effects, each caught in mid-play on a hero. Bright and dark ground alternate.</summary>
static class EffectShots
{
    const int HeroModel = 220;

    static readonly Element[] s_elements = [Element.Fire, Element.Ice, Element.Wind, Element.Light, Element.Dark];
    static readonly int[] s_grounds = [0x6DB34F, 0xE6C088, 0x2C2A4A];

    /// <summary>
    /// Effects shown above the head. They are matched by the whole file name, without its folder.
    /// </summary>
    static readonly string[] s_onHead =
    [
        "Stun",
        "Shock",
        "Silence",
        "Blind",
        "Fear",
        "Aggressive",
        "DeathMark",
        "IgnoreBuff",
        "NonHealing",
        "Traite",
        "Clean",
        "RDR",
        "Dot_poison",
        "ExclamationMark",
    ];

    [Shots]
    static void Skills(Studio studio)
    {
        // A form with a Link is left out when its radius and speed add up to 0; forms without a
        // Link all stay.
        var forms = GameWorld.Default.Skills.Forms.Where(form => form.Link is null || form.Radius + form.Speed > 0);
        // The elements take turns over the forms that are left: the first is Fire, the fifth Dark,
        // the sixth Fire again.
        var cells = forms.Select((form, i) => (form, name: form.EffectName(s_elements[i % s_elements.Length])));
        Sheets(
            studio,
            "skills",
            cells,
            4,
            3,
            scale: 36,
            cell => cell.name,
            (cell, hero) =>
            {
                var effect = Stage(TextData.SkillEffectPath(cell.name), hero);
                // Effects at the target's centre, and flying ones that start from the caster's
                // place, are raised to the middle of the body; the others stay at the feet.
                bool aloft =
                    cell.form.Place == PosType.TargetCenter || cell.form is { Speed: > 0, Place: PosType.MyPos };
                effect.LocalPosition = new(0, aloft ? 0.9f : 0, cell.form.Speed > 0 ? 2 : 0);
                // The moment to show depends on the effect: a meteor is caught at 0.42 seconds
                // whatever its interval, a slowly repeating form at 0.6, the rest early at 0.14.
                Freeze(
                    effect,
                    cell.form.Motif == Motif.Meteor ? 0.42f
                        : cell.form.Interval > 0.2f ? 0.6f
                        : 0.14f
                );
            }
        );
    }

    [Shots]
    static void OnUnits(Studio studio)
    {
        const float Scale = 56;
        // Of the Ready effects only those ending in _Light are kept.
        var paths = Paths("Status/", "Etc/", "Damage/", "UI/Star_0", "UnitSkill/Ready/")
            .Where(path => !path.Contains("Ready/") || path.EndsWith("_Light"))
            .Except([EffectManager.ItemOrbPath]);
        Sheets(
            studio,
            "units",
            paths,
            8,
            4,
            Scale,
            Path.GetFileName,
            (path, hero) =>
            {
                string name = Path.GetFileName(path);
                var effect = Stage(path, hero);
                bool central =
                    path.Contains("/Damage/")
                    || name.Contains("Dot_")
                    || name.EndsWith("Center")
                    || name is "AllDmgShield" or "ElementShield" or "Tag_00";
                // The head list is asked before central, so Dot_poison stands at 1.9 although its
                // name contains Dot_, which alone would give 0.9.
                effect.LocalPosition = new(
                    0,
                    s_onHead.Contains(name) ? 1.9f
                        : central ? 0.9f
                        : 0,
                    0
                );
                if (effect.Get<ParticleSize>() is var size && size != null)
                    size.SetGUISize(path.Contains("/UI/") ? Scale / 2 : 0.5f);
                // The ends are set around the hero's position, 70 units to either side, and the
                // width is multiplied by the cell's scale to match.
                foreach (var line in effect.GetAllInChildren<LineRenderer>())
                    (line.Points, line.Width) = (
                        [hero.Position - new Vector3(70, 0, 50), hero.Position + new Vector3(70, 0, -50)],
                        line.Width * Scale
                    );
                // An effect with a Prop is shown without the hero's model.
                hero.Find("Model")!.SetActive(effect.Find("Prop") == null);
                Freeze(effect, Midway(effect));
            }
        );
    }

    [Shots]
    static void OnScreens(Studio studio)
    {
        var paths = Paths("UI/", "GatCha_Fx/").Where(path => !path.Contains("/Star_"));
        Sheets(
            studio,
            "screens",
            paths,
            8,
            5,
            scale: 0.35f,
            Path.GetFileName,
            (path, hero) =>
            {
                var effect = Stage(path, hero);
                // Undoes the tilt and turn that the effect takes over from the hero it hangs on,
                // so that it faces the camera.
                effect.Rotation = Quaternion.Identity;
                Freeze(effect, Midway(effect));
            }
        );
    }

    /// <summary>Moments of real fights, on a bright map and on a dark one.</summary>
    [Shots]
    static void InBattle(Game game)
    {
        game.EnterLobby();
        foreach (int world in (int[])[1, 2])
        {
            game.StartStage(StageIndex.Of(DungeonType.DungeonHard, world, 6)).Until(BattleState.Battle);
            // The fixed wait keeps one picture apart from the next; the short one after a skill
            // object appears lets the effect unfold.
            for (int moment = 1; moment <= 8; moment++)
                game.Wait(0.4f)
                    .Until(() => SkillManager.instance.LiveObjects.Count > 0)
                    .Wait(0.12f)
                    .Shot($"effects-battle-{world}-{moment:00}");
            game.Do(() => BattleManager.instance.LeaveBattle()).Wait(5);
        }
    }

    /// <summary>
    /// The folders are plain prefixes, so UI/Star_0 also picks files by the start of their name.
    /// </summary>
    static IEnumerable<string> Paths(params string[] folders) =>
        EffectLibrary
            .All.Select(each => each.Name)
            .Where(path => folders.Any(folder => path.StartsWith($"Effect/{folder}")));

    /// <summary>
    /// The effect becomes the hero's child and so takes its scale and rotation. Its behaviours are
    /// switched off, apart from renderers, so that no script moves or ends it while it is posed.
    /// </summary>
    static Node Stage(string path, Node hero)
    {
        var effect = Resources.Require<Template>(path).Instantiate(hero);
        foreach (var behaviour in effect.GetAllInChildren<Behaviour>().Where(each => each is not Renderer))
            behaviour.Enabled = false;
        return effect;
    }

    /// <summary>
    /// 30 percent of the effect's length, but at most 1.5 seconds: 2 seconds give 0.6, 10 give 1.5.
    /// Effects with a Prop are shown at 1 second.
    /// </summary>
    static float Midway(Node effect) =>
        effect.Find("Prop") != null ? 1 : MathF.Min(EffectLibrary.LengthOf(effect) * 0.3f, 1.5f);

    static void Freeze(Node effect, float seconds)
    {
        foreach (var layer in effect.GetAllInChildren<ParticleSystem>())
        {
            // Under a flat camera the order counts against figures too.
            layer.SortingOrder = 0;
            layer.Simulate(seconds);
        }
    }

    static void Sheets<T>(
        Studio studio,
        string name,
        IEnumerable<T> things,
        int columns,
        int rows,
        float scale,
        Func<T, string?> caption,
        Action<T, Node> show
    )
    {
        var size = new Vector2(Display.DesignWidth / (float)columns, Display.DesignHeight / (float)rows);
        foreach (var (page, chunk) in things.Chunk(columns * rows).Index())
        {
            var sheet = new Node(name);
            // The camera sees from z -1000 to 2000, which takes in the labels at -900, the heroes
            // at 0 and the ground at 900, in that order from the front.
            new Node("Camera", sheet) { Position = new(0, 0, -1000) }.Add(
                new Camera { Orthographic = true, Far = 3000 }
            );
            foreach (var (i, thing) in chunk.Index())
            {
                // The cell's centre, counted from the middle of the sheet. With 4 columns and 3
                // rows, cell 0 is 1.5 cells left and 1 up, and cell 5 is half a cell left in the
                // middle row.
                var place = size * new Vector2(i % columns - (columns - 1) / 2f, (rows - 1) / 2f - i / columns);
                var ground = new Mesh();
                // A scale below 1, as for the screen effects, always gets the dark ground;
                // otherwise the three grounds take turns.
                ground.AddQuad(Rect.Around(place, size), default, Color.Hex(s_grounds[scale < 1 ? 2 : i % 3]));
                new Node("Ground", sheet) { Position = new(0, 0, 900) }.Add(
                    new MeshRenderer { Mesh = ground, SortingOrder = -500 }
                );
                var label = Kit.Label(width: size.X).Sized(14).Outlined();
                label.Text = caption(thing)!;
                label.Node.SetParent(sheet);
                label.Node.Position = new(place.X, place.Y - size.Y / 2 + 10, -900);

                var hero = FigureLibrary.Model(HeroModel)!.Instantiate(sheet);
                hero.LocalScale = new(scale);
                hero.Rotation = Rotations.Euler(-28, 0, 0) * Rotations.Euler(0, 100, 0);
                hero.Position = new(place.X, place.Y - scale * 0.8f, 0);
                // Called only when the hero is scaled, turned and placed, since a callback may
                // read its position.
                show(thing, hero);
            }
            studio.Shot($"effects-{name}-{page + 1}");
            // Removed once pictured, or its cells would still stand in the next page's picture.
            EngineObject.DestroyNow(sheet);
        }
    }
}
