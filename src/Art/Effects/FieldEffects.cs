/*
 * Describes the battlefield's marks, dust, trails, loot and star auras as templates, each a path,
 * a hue and a drawing that runs when the template is opened. All gathers them, with Loot and Stars
 * spread into the same list. Short marks and bursts go through Once and vanish with their last
 * particle, while dust, trails, the orb, the box, the chain and the auras go through Lasting and
 * stay until their owner destroys them. Several drawings also add a component, after the layers it
 * works on.
 */
using static Vantorel.Art.Effects.EffectLibrary;
using static Vantorel.Art.Effects.Shape;

namespace Vantorel.Art.Effects;

/// <summary>The battlefield's effects that are neither skill nor status: marks, dust, loot and the stars of evolved heroes.</summary>
static class FieldEffects
{
    /// <summary>
    /// Both ends count: Stars makes a game and a lobby aura for 7 in gold and for 8 in the love
    /// hue, four in all.
    /// </summary>
    const int FirstStar = 7,
        LastStar = 8;

    /// <summary>
    /// The number of chain lines that Chain draws.
    /// </summary>
    const int Hands = 2;

    public static IEnumerable<Template> All() =>
        [
            Once(EffectManager.TargetMarkPath, Hue.Blood, fx => fx.Flash(Alert, 0.8, 0.8).Rising(0.3).Up(0.35)),
            Once(
                EffectManager.GroundTouchPath,
                Hue.Energy,
                fx =>
                {
                    fx.Ripple(Ring, 1.5).OnGround();
                    // The negative rise sends the chevron downwards, so it has to start above the
                    // ground.
                    fx.Flash(Chevron, 0.5, 0.4).Rising(-1.6).Pointed().Up(0.9);
                }
            ),
            Lasting(
                EffectManager.RunDustPath,
                Hue.Dust,
                fx =>
                {
                    fx.Stream(Puff, 9, 0.75, 0.45).Rising(0.8, 0.15, 40).Up(-0.15).Trailing().Tumbling().Faint(0.6);
                    fx.Node.Add<ParticleSize>();
                }
            ),
            Lasting(
                EffectManager.TagTrailPath,
                Hue.Energy,
                fx =>
                {
                    fx.Stream(Glow, 50, 1.3, 0.3).Trailing().Faint(0.6);
                    fx.Stream(Spark, 30, 0.4, 0.5).Within(0.5).Trailing();
                }
            ),
            Once(
                EffectManager.TagLandingPath,
                Hue.Energy,
                fx =>
                {
                    fx.Ripple(Wave, 3.6).OnGround();
                    // In returns a copy in another hue over the same node, so only this layer is
                    // dust-coloured and the sparks below keep the energy hue.
                    fx.In(Hue.Dust).Spray(Puff, 10, 0.6, 1.1).Outwards(0.3).Up(0.2).Faint(0.8);
                    fx.Spray(Spark, 8, 0.35).Rising(3, 0.6, 30);
                }
            ),
            Lasting(
                EffectManager.DefenceMarkPath,
                Hue.Blood,
                fx =>
                {
                    fx.Steady(Sigil, 2).OnGround().Spinning(40);
                    fx.Node.Add<Worn>();
                }
            ),
            Once(
                TextData.EtcEffectPath("InGame_Lv_UP"),
                Hue.Gold,
                fx =>
                {
                    fx.Ripple(Wave, 2.4, 0.7).OnGround();
                    // A stream runs on without end unless For limits it. Once counts one cycle
                    // plus the longest life, here 0.8 + 0.7 × 1.2 = 1.64 seconds.
                    fx.Stream(Chevron, 12, 0.3).Rising(2.2, 0.6).For(0.8);
                    fx.Stream(Spark, 20, 0.28).Rising(2, 0.7).Circling(200).For(0.8);
                    fx.Node.Add<Worn>();
                }
            ),
            Lasting(EffectManager.ChainGrabPath, Hue.Steel, Chain),
            .. Loot(),
            .. Stars(),
        ];

    static IEnumerable<Template> Loot() =>
        [
            Once(
                EffectManager.GoldBurstPath,
                Hue.Gold,
                fx =>
                {
                    // The reach stays at 0, so Spray gives the coins no speed of its own and
                    // Rising has to supply it.
                    fx.Spray(Coin, 7, 0.34, life: 0.8).Rising(4.5, 0.1, 25).Up(0.4).Heavy(1.2).Tumbling();
                    fx.Spray(Spark, 5, 0.3, 0.8).Up(0.8);
                }
            ),
            Lasting(
                EffectManager.ItemOrbPath,
                Hue.White,
                fx =>
                {
                    // Drawn white so that a start colour can tint them. Only these two layers
                    // begin gold and go to GetItemSoulControl; the spinning spark added below
                    // stays white.
                    ParticleSystem[] tinted = [fx.Stream(Spark, 40, 20, 0.35).Within(8).Trailing(), fx.Steady(Orb, 40)];
                    foreach (var layer in tinted)
                        layer.StartColor = Color.Hex(Hue.Gold.Body);
                    fx.Steady(Spark, 26).Spinning(240);
                    fx.Node.Add(new GetItemSoulControl { m_particles = tinted });
                    // Has to follow the layers, since it reaches only nodes that already exist.
                    fx.Node.SetLayerRecursively(GameLayers.GUI);
                }
            ),
            Lasting(
                EffectManager.ItemBoxPath,
                Hue.Gold,
                fx =>
                {
                    // The clip takes its name from the component added below, so the two belong
                    // together. Unlike Hopping, this leaves AutoPlay unset.
                    EffectProps.Jumping(
                        fx.Node,
                        EffectProps.Chest,
                        new(InGameItemControl.DropClip, 0.5f),
                        height: 1.2f
                    );
                    fx.Steady(Glow, 2).OnGround();
                    fx.Stream(Spark, 7, 0.3).Rising(0.9, 0.45).Up(0.3);
                    fx.Node.Add<InGameItemControl>();
                }
            ),
        ];

    // Drawn for a radius of 1. The game sizes them to the figure, its scale included, by their sizes and speeds alone.
    static IEnumerable<Template> Stars()
    {
        for (int stars = FirstStar; stars <= LastStar; stars++)
            foreach (string form in (string[])[TextData.EvolStarEff_Game, TextData.EvolStarEff_Lobby])
                yield return Aura(string.Format(form, stars), stars == FirstStar ? Hue.Gold : Hue.Love, Halo);
        yield return Aura(TextData.EvolStarBody_Eff, Hue.Love, fx => fx.Stream(Spark, 5, 0.4, 1.2).StartSpeed = 1.8f);

        static void Halo(Fx fx)
        {
            fx.Steady(Sigil, 3).OnGround().Spinning(25).Faint(0.7);
            fx.Stream(Star, 3, 0.3, 1.3).Rising(1.4, cone: 50).Tumbling();
        }

        static Template Aura(string name, Hue hue, Action<Fx> draw) =>
            Lasting(
                TextData.UIEffectPath(name),
                hue,
                fx =>
                {
                    draw(fx);
                    // Fx turns InheritScale on for each layer it makes, so this must run after
                    // draw. The size that the game sets already includes the figure's scale, which
                    // would otherwise count twice.
                    foreach (var layer in fx.Node.GetAllInChildren<ParticleSystem>(includeInactive: true))
                        layer.InheritScale = false;
                    fx.Node.Add<ParticleSize>();
                    fx.Node.Add(new Worn { KeepsSize = true });
                }
            );
    }

    static void Chain(Fx fx)
    {
        // The hook has a group of its own, so ChainGrabEffect can be given its transform apart
        // from the root.
        var hook = fx.At(0);
        hook.Steady(Blade, 0.7).Spinning(500).InFront();
        // This query is lazy, and its nodes are added only as it is enumerated. The spread below
        // does that once; enumerating it again would add further lines.
        var lines = Enumerable
            .Range(0, Hands)
            .Select(_ => fx.At(0).Node.Add(new LineRenderer { Image = fx.Hue.Paint(Shape.Chain), Width = 0.2f }));
        fx.Node.Add(new ChainGrabEffect { m_chainLine = [.. lines], m_chainTrans = hook.Node });
    }
}
