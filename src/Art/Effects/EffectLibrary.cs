namespace Vantorel.Art.Effects;

/// <summary>Offers every effect template under the path that the game asks for.</summary>
public static class EffectLibrary
{
    public static void Install()
    {
        foreach (var form in GameWorld.Default.Skills.Forms)
        foreach (var element in Enum.GetValues<Element>())
        {
            string name = form.EffectName(element);
            Resources.Add(
                new Template(
                    TextData.SkillEffectPath(name),
                    () =>
                    {
                        var root = new Node(name);
                        root.Add(
                            new ParticleSystem
                            {
                                Rate = 30,
                                Loop = true,
                                Lifetime = 0.3f,
                                StartSize = 0.5f,
                                Space = SimulationSpace.World,
                            }
                        );
                        SkillObjects.AddTo(root, form, element);
                        return root;
                    }
                )
            );
        }
    }
}
