using System.Reflection;

namespace Vantorel.Art.Figures;

/// <summary>Marks <c>static void Name(FigureKit k)</c>: a body, weapon or piece of the wardrobe that looks can name.</summary>
[AttributeUsage(AttributeTargets.Method)]
sealed class PartAttribute : Attribute;

/// <summary>A figure being put together. Its body comes first and places the joints and the head, where the other parts go.</summary>
public sealed class FigureKit(Palette palette) : Sculptor
{
    public static readonly Paint Steel = new(Color.Hex(0xDDE6F2), Gloss: 1),
        Iron = new(Color.Hex(0x6C7590), Gloss: 0.6f),
        Gold = new(Color.Hex(0xF6C954), Gloss: 1),
        Leather = Color.Hex(0x7A4E36),
        Wood = Color.Hex(0x9A6A40),
        Ivory = Color.Hex(0xFBF3DE),
        Leaf = Color.Hex(0x6CC45A),
        Ink = new(Color.Hex(0x2A1E38), Glow: 1);

    static readonly Dictionary<string, Action<FigureKit>> s_parts = typeof(FigureKit)
        .Assembly.GetTypes()
        .Where(type => type.Namespace == typeof(Faces).Namespace)
        .SelectMany(type => type.GetMethods(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic))
        .Where(method => method.IsDefined(typeof(PartAttribute)))
        .ToDictionary(method => method.Name, method => method.CreateDelegate<Action<FigureKit>>());

    public static IReadOnlyCollection<string> PartNames => s_parts.Keys;

    public Paint Skin => new(palette.Skin, Glow: 0.72f);
    public Paint Hair => new(palette.Hair, Glow: 0.1f, Gloss: 0.55f, Outline: 0.8f);
    public Paint Eyes => palette.Eyes;
    public Paint Main => palette.Main;
    public Paint Second => palette.Second;
    public Paint Trim => new(palette.Trim, Gloss: 0.7f, Outline: 0.7f);

    /// <summary>The colour of the unit's element, for gems and flames.</summary>
    public Paint Magic => new(palette.Element, Glow: 0.6f, Gloss: 1, Outline: 0.7f);

    /// <summary>Hats take the colour of the clothes; on a creature, which wears none, they must stand out from its hide.</summary>
    public Paint Felt => IsDressed ? Main : Color.Hex(0x3A4278);

    /// <summary>Steel that takes on some of the main colour, and more of a dark one.</summary>
    public Paint Mail => Steel.Towards(palette.Main, MathF.Max(palette.Main.R, palette.Main.B) < 0.35f ? 0.62f : 0.2f);

    /// <summary>The body is one that wears an outfit.</summary>
    public bool IsDressed { get; set; }

    /// <summary>How far a muzzle stands out from the skull, as a share of the head's radius.</summary>
    public double Snout { get; set; }

    public Rig Rig { get; } = new();
    public Gait Gait { get; set; }
    public FightingStyle Style { get; set; } = FightingStyle.Slam;

    /// <summary>Of the ground that the body takes up.</summary>
    public float Radius { get; set; } = 0.4f;
    public Vector3 HeadCentre { get; private set; }
    public float HeadRadius { get; private set; }

    /// <summary>The top of the back or shell, and how wide it is there: where spines and crystals grow.</summary>
    public (Triple Top, double Radius) Back { get; set; }

    public void Add(string part) => s_parts[part](this);

    public void PlaceHead(Triple neck, Triple centre, double radius)
    {
        (HeadCentre, HeadRadius) = (centre, (float)radius);
        Rig.Place(Bone.Head, neck);
        Rig.Place(Bone.Hair, HeadCentre + Vector3.UnitY * HeadRadius * 0.5f);
        Rig.Place(Bone.Eyes, HeadCentre + Vector3.UnitY * HeadRadius * Faces.EyeLevel);
        Rig.Place(Bone.Jaw, HeadCentre - Vector3.UnitY * HeadRadius * 0.4f);
    }

    /// <summary>What is added in the scope follows a bone.</summary>
    public Scope On(Bone bone) => Carried(At(0), bone);

    /// <summary>The same, measured from the bone's joint.</summary>
    public Scope AtJoint(Bone bone, Triple turn = default, Triple? scale = null) =>
        Carried(At(Rig[bone], turn, scale), bone);

    /// <summary>In this scope the head is a ball of radius 1 round the origin, so a hat fits any creature.</summary>
    public Scope OnHead(Bone bone = Bone.Head) => Carried(At(HeadCentre, 0, HeadRadius), bone);

    /// <summary>Runs a loop's body for a right limb, then mirrored for the left one.</summary>
    public IEnumerable<int> Pair(Bone right)
    {
        foreach (int side in BothSides())
            using (On(side > 0 ? right : right + 1))
                yield return side;
    }

    Scope Carried(Scope scope, Bone bone)
    {
        Carrier = (int)bone;
        return scope;
    }
}
