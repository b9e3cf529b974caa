namespace Vantorel.Art.Effects;

/// <summary>Offers every effect template under the path that the game asks for.</summary>
public static class EffectLibrary
{
    public static IEnumerable<Template> All => SkillEffects.All().Concat(WithoutWorld());

    /// <summary>
    /// The skills' own effects wait for their first use: they need the game world, which the title does not, and which is
    /// still being read while the game starts.
    /// </summary>
    public static void Install()
    {
        foreach (var template in WithoutWorld())
            Resources.Add(template);
        var skillEffects = new Lazy<Dictionary<string, Template>>(() =>
        {
            var byPath = new Dictionary<string, Template>(StringComparer.OrdinalIgnoreCase);
            foreach (var template in SkillEffects.All())
                byPath[template.Name] = template;
            return byPath;
        });
        string folder = TextData.SkillEffectPath("");
        Resources.AddSource(path =>
            path.StartsWith(folder, StringComparison.OrdinalIgnoreCase)
                ? skillEffects.Value.GetValueOrDefault(path)
                : null
        );
    }

    static IEnumerable<Template> WithoutWorld() =>
        BlowEffects.All().Concat(StatusEffects.All()).Concat(FieldEffects.All()).Concat(InterfaceEffects.All());

    /// <summary>An effect that stays until its owner destroys it.</summary>
    internal static Template Lasting(string path, Hue hue, Action<Fx> draw) =>
        new(
            path,
            () =>
            {
                var root = new Node(Path.GetFileName(path));
                draw(new(root, hue));
                return root;
            }
        );

    /// <summary>An effect that goes with its last particle.</summary>
    internal static Template Once(string path, Hue hue, Action<Fx> draw) =>
        Lasting(
            path,
            hue,
            fx =>
            {
                draw(fx);
                fx.Node.Add(new DestroyEffect { time = LengthOf(fx.Node) });
            }
        );

    /// <summary>Seconds until its last particle has gone, counting one cycle of what loops.</summary>
    public static float LengthOf(Node effect)
    {
        float length = 0;
        foreach (var layer in effect.GetAllInChildren<ParticleSystem>(includeInactive: true))
            length = MathF.Max(length, layer.Delay + (layer.Rate > 0 ? layer.Duration : 0) + layer.Lifetime.Max);
        return length;
    }
}
