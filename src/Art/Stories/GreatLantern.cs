/*
 * Models the lantern from lathed and tubed shapes and gives it a flame that can be put out. Make
 * builds the frame and hangs a flame from Flame in it; GoOut shrinks that flame away, and StayDark
 * hides it at once. Flame also serves alone, at any size, as the film's loose spark.
 */
namespace Vantorel.Art.Stories;

/// <summary>One of the ten lanterns of Vantorel, on its plinth.</summary>
sealed class GreatLantern : Behaviour
{
    public const string Path = "Story/GreatLantern";
    public const float FlameHeight = 2.75f;

    static readonly Color s_gold = Color.Hex(0xFFD978);
    /// <summary>
    /// Coverage is 1 at the centre, 0.25 halfway out and 0 at the rim. The clamp comes before the
    /// square, which would turn negative values beyond the rim into visible corners.
    /// </summary>
    static readonly SpriteImage s_halo = SpriteImage.FromCoverage(
        "Halo",
        64,
        point => MathF.Pow(MathX.Clamp01(1 - point.Length()), 2)
    );

    Node _flame = null!;

    public static GreatLantern Make()
    {
        Paint stone = Color.Hex(0xCFC8D8),
            brass = Color.Hex(0xC9923A);
        var s = new Sculptor { Detail = 2 };
        s.Lathe(stone.Cut, [(0, 0.5), (0.8, 0.5), (0.8, 0.25), (1.15, 0.25), (1.15, 0)], sides: 8);
        s.Lathe(stone.Darker(0.12f), [(0.5, 1.95), (0.26, 1.65), (0.3, 0.9), (0.5, 0.5)]);
        s.Lathe(brass.Glossy, [(0, 2.15), (0.66, 2.15), (0.7, 2.05), (0.45, 1.9)]);
        foreach (int _ in s.Around(6, from: 30))
            s.Tube(brass, [(0, 2.1, 0.55, 0.04), (0, 2.75, 0.76, 0.04), (0, 3.4, 0.6, 0.04)], smooth: 3);
        s.Lathe(brass.Glossy, [(0, 4.15), (0.16, 3.85), (0.5, 3.6), (0.92, 3.42), (0.6, 3.35), (0, 3.35)]);
        s.Ring(brass, (0, 4.3, 0), 0.18, 0.04, (90, 0, 0));

        var root = new Node("GreatLantern");
        new Node("Frame", root).Add(new MeshRenderer { Mesh = s.Mesh, SharedMaterial = new(Shader.Toon) });
        var lantern = new GreatLantern { _flame = Flame(1) };
        root.With(lantern._flame);
        // At size 1 the flame's outline reaches from 0.48 below this point to 0.55 above it, so
        // 2.27 to 3.30, between the brass floor at 2.15 and the roof at 3.35.
        lantern._flame.LocalPosition = Vector3.UnitY * FlameHeight;
        return root.Add(lantern);
    }

    /// <summary>A flickering flame with its glow and sparks.</summary>
    public static Node Flame(float size)
    {
        var s = new Sculptor { Detail = 2 };
        s.Lathe(((Paint)s_gold).Glowing.Unlined, [(0, 0.55), (0.12, 0.22), (0.32, -0.12), (0.26, -0.38), (0, -0.48)]);
        var flame = new Node("Flame");
        // The flicker scales this inner node and GoOut scales the outer one, so the two tweens do
        // not fight over one scale.
        var tongue = new Node("Tongue", flame) { LocalScale = new(size) };
        tongue.Add(new MeshRenderer { Mesh = s.Mesh, SharedMaterial = new(Shader.Toon) });
        Tween.Scale(tongue, new Vector3(0.9f, 1.12f, 0.9f) * size, 0.28f).Ease(Easing.InOutSine).PingPong();

        Motes("Glow", rate: 5, across: 4.5f, speed: 0, alpha: 0.4f);
        Motes("Sparks", rate: 9, across: 0.22f, speed: 1.1f, alpha: 1);
        return flame;

        // Size is multiplied in here because the outer node keeps a scale of 1. At 0.32 the glow
        // is 4.5 * 0.32 = 1.44 across.
        void Motes(string name, float rate, float across, float speed, float alpha) =>
            new Node(name, flame).Add(
                new ParticleSystem
                {
                    Image = s_halo,
                    SharedMaterial = Material.Additive,
                    Loop = true,
                    Rate = rate,
                    ConeAngle = 70,
                    Lifetime = (0.9f, 1.3f),
                    StartSpeed = speed * size,
                    StartSize = across * size,
                    StartColor = s_gold.WithAlpha(alpha),
                    AlphaOverLife = [0, 1, 1, 0],
                }
            );
    }

    /// <summary>
    /// Switching the node off at the end removes the glow and sparks along with the tiny remnant of
    /// the flame.
    /// </summary>
    public void GoOut() =>
        Tween.Scale(_flame, new(0.01f), 0.45f).Ease(Easing.InBack).OnComplete(() => _flame.SetActive(false));

    public void StayDark() => _flame.SetActive(false);
}
