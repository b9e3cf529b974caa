/*
 * Prepares everything the copies of a unit have in common, then assembles a node tree from it on
 * each Build call. The constructor picks the figure, works out the scale from it and makes the
 * clips. Build puts the agent, collider, shadow and named points on an unscaled root, so their
 * sizes are multiplied by Scale first. AddBody hangs the bones in mesh units under the Model node,
 * which alone carries the scale.
 */
namespace Vantorel.Art.Figures;

/// <summary>The template of a unit's model. Its mesh and clips are made once and shared by every copy.</summary>
public sealed class UnitModel
{
    /// <summary>To the top of a hero's skull, in world units.</summary>
    const float HeroHeight = 1.62f;

    /// <summary>Low bodies count as this tall when scaled to a height, or they would spread too wide.</summary>
    const float LeastHeight = 1.3f;

    readonly UnitDef _unit;
    readonly AnimationClip[] _clips;
    /// <summary>
    /// One material serves all copies built from this template, so changing it on one would show on
    /// the others.
    /// </summary>
    readonly Material _material = new(Shader.Toon);

    public UnitModel(UnitDef unit, bool evolved)
    {
        _unit = unit;
        Figure = Look.FigureOf(unit, evolved);
        // A head top at 0.65 is counted as 1.3, so at size 1 the scale is about 1.25 and the body
        // stands 0.81 high, not 1.62.
        Scale = Size * HeroHeight / MathF.Max(Figure.Head.Y + Figure.HeadRadius, LeastHeight);
        var choreographer = new Choreographer(Figure.Gait, Figure.Style);
        _clips = [.. Attacks.Clips(unit, choreographer), .. choreographer.Basics()];
    }

    public Figure Figure { get; }

    /// <summary>World units to one unit of the mesh.</summary>
    public float Scale { get; }

    float Size => _unit is MonsterDef monster ? monster.Size : 1;

    public Node Build()
    {
        var root = new Node(_unit.Name);
        float radius = Figure.Radius * Scale,
            height = (Figure.Head.Y + Figure.HeadRadius) * Scale;
        root.Add(
            new NavAgent
            {
                Radius = radius,
                Height = height,
                Enabled = false,
            }
        );
        root.Add(
            new CapsuleCollider
            {
                Radius = radius,
                Height = height,
                Center = new(0, height / 2, 0),
            }
        );
        new Node("Shadow", root).Add(new BlobShadow { Radius = radius * 1.25f });
        AddBody(new Node("Model", root));

        // Tall hats and horns push the gauge up only so far.
        float top = MathF.Min(Figure.Height * Scale, height * 1.25f);
        var ground = Point("Ground", 0, 0);
        root.Add(
            new UnitEventHandler
            {
                groundTrans = ground,
                centerEffTrans = Point("Centre", height * 0.55f, 0),
                damageEffTrans = Point("Hit", height * 0.5f, radius * 0.5f),
                hpBarTransform = Point("Gauge", top + 0.25f, 0),
                m_nUIUnitSize = MathF.Min(1, 1 / Size),
            }
        );
        // The point lies in front of the unit and is turned to look back at it.
        if (Size > 1)
            Point(TextData.BossEffectDummy, height * 0.6f, height * 2.2f + radius).LocalEuler = new(0, 180, 0);
        Attacks.AddTo(root, _unit, ground, muzzle: Point("Muzzle", height * 0.5f, radius + 0.15f));
        return root;

        Node Point(string name, float y, float z) => new(name, root) { LocalPosition = new(0, y, z) };
    }

    void AddBody(Node model)
    {
        var bones = new Node[Rig.BoneCount];
        // GetValues runs in ascending order, so a parent needs a lower value than its children, or
        // its slot is still null when they ask for it.
        foreach (var bone in Enum.GetValues<Bone>())
            bones[(int)bone] = new(NameOf(bone), Rig.ParentOf(bone) is { } parent ? bones[(int)parent] : model)
            {
                LocalPosition = Figure.Rig.OffsetOf(bone),
            };
        // The neck goes between body and head but takes no slot in bones, so Gaze sits on a node
        // that neither the renderer's binding nor the animator's bone list is given.
        var neck = new Node("Neck", bones[(int)Bone.Body]) { LocalPosition = Figure.Rig.OffsetOf(Bone.Head) };
        bones[(int)Bone.Head].SetParent(neck);
        neck.Add<Gaze>();
        _ = new Node("Point_Shot_R", bones[(int)Bone.HandR]);
        _ = new Node("Point_Shot_L", bones[(int)Bone.HandL]);

        model.LocalScale = new(Scale);
        model.Add(new SkinnedMeshRenderer { Mesh = Figure.Mesh, SharedMaterial = _material }).Bind(bones);
        model.Add<Animator>().Load(new(bones), _clips);
    }

    static string NameOf(Bone bone) =>
        bone switch
        {
            Bone.HandR => TextData.UnitRHandBoneName,
            Bone.HandL => TextData.UnitLHandBoneName,
            _ => $"Rig {bone}",
        };
}
