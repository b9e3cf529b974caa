/*
 * Sculpts the solid props that effects use and sets them moving under an effect's node. Each mesh
 * is built on first use and then kept, so its users share one instance and must not alter it.
 * Hopping is Jumping with a looping clip that plays by itself; Jumping only loads the clip and
 * returns the player.
 */
namespace Vantorel.Art.Effects;

/// <summary>The solid things among the effects.</summary>
static class EffectProps
{
    const float HopSeconds = 0.6f;

    /// <summary>
    /// One material for the props: changing it changes them all.
    /// </summary>
    static readonly Material s_toon = new(Shader.Toon);
    static readonly Paint s_ink = new Paint(Color.Hex(0x12172B)).Unlined;

    public static Mesh Frog =>
        field ??= Sculpt(k =>
        {
            Paint skin = Color.Hex(0x6CC24A);
            k.Ball(skin.Glossy, (0, 0.3, 0), (0.4, 0.3, 0.4), sides: 12);
            k.Ball(new Paint(Color.Hex(0xF2F0C0)).Unlined, (0, 0.22, 0.14), (0.3, 0.19, 0.28));
            foreach (int _ in k.BothSides())
            {
                k.Ball(skin.Darker(), (0.36, 0.14, -0.12), (0.15, 0.14, 0.24));
                k.Ball(skin.Darker(), (0.24, 0.05, 0.32), (0.1, 0.05, 0.13));
                k.Ball(new Paint(Color.White).Glowing, (0.19, 0.6, 0.16), 0.14);
                k.Ball(s_ink, (0.22, 0.62, 0.25), 0.075);
            }
        });

    public static Mesh Shade =>
        field ??= Sculpt(k =>
        {
            k.Ball(new Paint(Color.Hex(0x45307A)).Glossy, (0, 0.5, 0), 0.38, sides: 12);
            foreach (int _ in k.BothSides())
                k.Ball(new Paint(Color.Hex(0xF7DF7A)).Glowing.Unlined, (0.17, 0.56, 0.3), (0.07, 0.11, 0.06));
        });

    public static Mesh Chest =>
        field ??= Sculpt(k =>
        {
            Paint wood = Color.Hex(0xB0683A);
            var brass = new Paint(Color.Hex(0xF2C75C)).Glossy;
            k.Block(wood.Darker(), (0, 0.17, 0), (0.36, 0.17, 0.25));
            k.Block(wood, (0, 0.42, 0), (0.38, 0.11, 0.27));
            // The brass reaches further forward than the wood, 0.3 and 0.29 against 0.27, so it
            // stands out instead of vanishing inside the block.
            k.Block(brass, (0, 0.32, 0), (0.06, 0.08, 0.3));
            foreach (int _ in k.BothSides())
                k.Block(brass.Fine, (0.25, 0.28, 0), (0.04, 0.28, 0.29));
        });

    /// <summary>Puts a prop under a node, hopping on the spot.</summary>
    public static void Hopping(Node parent, Mesh mesh) =>
        Jumping(parent, mesh, new("Hop", HopSeconds, ClipEnd.Loop), height: 0.2f).AutoPlay = "Hop";

    /// <summary>Puts a prop under a node, with a clip that throws it up and lets it land.</summary>
    public static ClipPlayer Jumping(Node parent, Mesh mesh, AnimationClip clip, float height)
    {
        // The shadow is a sibling of the prop, not its child, so it stays on the ground while the
        // prop rises.
        new Node("Shadow", parent).Add(new BlobShadow { Radius = 0.45f });
        var prop = new Node("Prop", parent);
        prop.Add(new MeshRenderer { Mesh = mesh, SharedMaterial = s_toon });
        var player = prop.Add<ClipPlayer>();
        // The prop is the only node handed over, so pose[0] is the prop. The clip keeps its name,
        // length and ending, and only its Pose is replaced. The curve is 0 at phases 0 and 1 and
        // peaks at height halfway: with a height of 1.2, a quarter of the way gives 4 × 1.2 × 0.25
        // × 0.75 = 0.9.
        player.Load(
            new([prop]),
            clip with
            {
                Pose = (phase, pose) => pose[0].Position = new(0, 4 * height * phase * (1 - phase), 0),
            }
        );
        return player;
    }

    static Mesh Sculpt(Action<Sculptor> model)
    {
        var sculptor = new Sculptor();
        model(sculptor);
        return sculptor.Mesh;
    }
}
