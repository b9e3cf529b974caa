namespace Vantorel.Art.Maps;

/// <summary>
/// Backs the cameras off and up while a giant fights, so that the whole of it stays in the picture: all the way for a raid
/// boss, and in proportion to its height for any other unit much taller than a hero. The automatic camera frames units by
/// their feet, which for a big boss leaves the body to spill over the edge.
/// </summary>
sealed class GiantView : Behaviour
{
    const float Speed = 4;
    const float HeroHeight = 1.6f;

    static readonly Vector3 s_standOff = new(1.2f, 2.2f, -3.2f);

    protected override void OnUpdate()
    {
        var foes = UnitManager.instance.monUnitList(0);
        float share = foes.Exists(static monster => monster.IsRaidBoss) ? 1 : Share(foes);
        Node.LocalPosition = MathX.MoveTowards(Node.LocalPosition, s_standOff * share, Speed * Time.Delta);
    }

    /// <summary>How far a stage's tallest unit backs the cameras off, from nothing at a hero's size to most of the way.</summary>
    internal static float Share(float tallest) => Math.Clamp((tallest / HeroHeight - 1.2f) / 1.5f, 0, 0.8f);

    static float Share(List<ComponentController> foes)
    {
        float tallest = 0;
        foreach (var foe in foes)
            if (foe.m_bUpdateOn)
                tallest = MathF.Max(tallest, foe.get_NavHeight());
        return Share(tallest);
    }
}
