/*
 * Makes the templates of what a unit shows under a status. All joins two tables of stat changes,
 * which share the drawing in Shift, with four groups of effects that are drawn one by one or
 * through small helpers such as Badge, Ward and Affliction. Nearly everything goes through the
 * local Once and Lasting, which look up the path by name and add Worn to the node after the
 * drawing. Bubble goes to EffectLibrary directly, because its Worn must keep its size.
 */
using static Vantorel.Art.Effects.Shape;

namespace Vantorel.Art.Effects;

/// <summary>What shows on a unit while something affects it. Each is drawn for a hero, round the point where the game attaches it.</summary>
static class StatusEffects
{
    // The client's names are shared between commands and say little: "Debuff_4" to "Debuff_7" are buffs.
    static readonly (Hue Hue, Shape Emblem, string[] Names)[] s_buffs =
    [
        (Hue.Fire, Sword, ["Buff_Atk", "Buff_Dual_AD", "Buff_Resist_Atk", "Debuff_7"]),
        (Hue.Ice, Shield, ["Buff_Def", "buff_ReduceDmg", "Buff_Resist"]),
        (Hue.Blood, Drop, ["Buff_AtkVamp", "Buff_AtkSpdVamp"]),
        (Hue.Gold, Star, ["Buff_CriDmg", "Debuff_5"]),
        (Hue.Wind, Zap, ["Debuff_6"]),
        (Hue.Energy, Dial, ["Debuff_4"]),
        (Hue.Life, Heart, ["Buff_HealUp"]),
    ];

    /// <summary>
    /// Holds no hue, unlike the buffs, as All draws each of these in Dark. The names of a row look
    /// the same, but each gets a template of its own.
    /// </summary>
    static readonly (Shape Emblem, string[] Names)[] s_debuffs =
    [
        (Shield, ["Debuff_1", "Debuff_2", "Debuff_Resist"]),
        (Sword, ["Debuff_3", "Debuff_DefFixedTarget"]),
        (Star, ["Debuff_Cri"]),
        (Dial, ["Debuff_AtkSpeed", "Debuff_AtkMoveSpd", "Steal_CoolTime"]),
        (Eye, ["Debuff_HitRatePer"]),
        (Ban, ["Debuff_Public"]),
    ];

    /// <summary>
    /// Builds the whole list at the call, not while it is read, and builds it anew each time. A
    /// name listed twice would give two templates for one path. The 1 and -1 tell Shift whether the
    /// stat goes up or down.
    /// </summary>
    public static IEnumerable<Template> All() =>
        [
            .. s_buffs.SelectMany(
                buff => buff.Names,
                (buff, name) => Once(name, buff.Hue, fx => Shift(fx, buff.Emblem, 1))
            ),
            .. s_debuffs.SelectMany(
                debuff => debuff.Names,
                (debuff, name) => Once(name, Hue.Dark, fx => Shift(fx, debuff.Emblem, -1))
            ),
            .. Cures(),
            .. Hindrances(),
            .. Afflictions(),
            .. Shields(),
        ];

    /// <summary>
    /// Heights count from the point where the game attaches each effect, so they cannot be compared
    /// across entries: Clean and CCClean share one look, yet one is moved 0.9 down and the other
    /// 0.9 up.
    /// </summary>
    static IEnumerable<Template> Cures() =>
        [
            Once(
                "Heal",
                Hue.Life,
                fx =>
                {
                    fx.Ripple(Wave, 1.9, 0.6).OnGround();
                    fx.Flash(Glow, 2.2, 0.5).Up(0.8).InFront().Faint(0.4);
                    fx.Spray(Plus, 7, 0.32, life: 0.8).Rising(1.8, 0.55).Up(0.3).InFront(0.5);
                }
            ),
            Lasting("Dot_Heal", Hue.Life, fx => fx.Stream(Plus, 5, 0.25, 0.9).Rising(1, 0.5).Up(-0.4).InFront(0.5)),
            Once(
                "Revival",
                Hue.Light,
                fx =>
                {
                    fx.Flash(Sigil, 2.4, 0.9).OnGround().Spinning(120);
                    // Raised by 2, half of its height of 4, so that the column stands on the
                    // origin, and held at one size so that its foot stays there.
                    fx.Flash(Column, 1, 0.8).Upright().Stretched(1.6, 4).Up(2).InFront(0.5).Faint(0.6).SizeOverLife =
                    [
                        1,
                    ];
                    // For ends the stream after half a second, as this effect plays once and must
                    // run out.
                    fx.Stream(Spark, 30, 0.35).Rising(2.8, 0.7).Circling(200).For(0.5);
                }
            ),
            Once("Clean", Hue.Energy, fx => Rinse(fx.At((0, -0.9, 0)))),
            Once("CCClean", Hue.Gold, fx => Rinse(fx.At((0, 0.9, 0)))),
            Once(
                "RDR",
                Hue.Fire,
                fx =>
                {
                    // Pointed turns each thorn along its flight, so the tips face away from the
                    // shield, which sits at the same height.
                    fx.Spray(Thorn, 10, 0.45, 0.7).Radiating(0.4).Pointed().Up(-0.9).InFront();
                    fx.Flash(Shield, 0.8, 0.7).Up(-0.9).InFront();
                }
            ),
        ];

    /// <summary>
    /// All of these last until they are taken away. Frog and Void take their names from members of
    /// ChangeType, so renaming a member also changes the path of its template.
    /// </summary>
    static IEnumerable<Template> Hindrances() =>
        [
            Lasting("Stun", Hue.Light, fx => fx.Orbit(Star, 3, 0.3, 0.42, -0.1, 300)),
            Lasting("Shock", Hue.Light, fx => fx.Stream(Zap, 16, 0.45, 0.16).Within(0.6).Up(-0.9).Tumbling().InFront()),
            Badge("Silence", Hue.Steel, Hush),
            Badge("Blind", Hue.Dark, Eye),
            Badge("Fear", Hue.Dark, Skull),
            Badge("Aggressive", Hue.Blood, Anger),
            Badge("DeathMark", Hue.Blood, Skull, side: 1),
            Badge("IgnoreBuff", Hue.Steel, Ban, side: -1),
            Lasting(
                "NonHealing",
                Hue.Blood,
                fx =>
                {
                    // In switches the hue for the plus alone; the larger ban sign keeps the blood
                    // hue and surrounds it.
                    fx.In(Hue.Life).Steady(Plus, 0.32).Up(-0.6).InFront();
                    fx.Steady(Ban, 0.55).Up(-0.6).InFront();
                }
            ),
            Lasting("Traite", Hue.Love, fx => fx.Stream(Heart, 4, 0.36, 1).Rising(0.6, 0.35).Up(-0.3).InFront()),
            Lasting(
                "Binding",
                Hue.Poison,
                fx =>
                {
                    fx.Steady(Crack, 1.8).OnGround();
                    fx.Orbit(Thorn, 6, 0.75, 0.5, 0.3, 20);
                }
            ),
            Lasting(nameof(ChangeType.Frog), Hue.Life, fx => Transformation(fx, EffectProps.Frog)),
            Lasting(
                nameof(ChangeType.Void),
                Hue.Dark,
                fx =>
                {
                    Transformation(fx, EffectProps.Shade);
                    fx.Stream(Wisp, 6, 0.25).Rising(0.9, 0.4).Up(0.5);
                }
            ),
        ];

    static IEnumerable<Template> Afflictions() =>
        [
            Affliction(DotType.Dot_poison, Hue.Poison, height: -0.8),
            Affliction(DotType.Dark_Dot_hit, Hue.Dark),
            Affliction(DotType.Dot_fire, Hue.Fire),
            Affliction(DotType.Dot_ice, Hue.Ice),
            Affliction(DotType.Dot_light, Hue.Light),
            Lasting(
                "Immolation",
                Hue.Fire,
                fx =>
                {
                    fx.Steady(Swirl, 2.6).OnGround().Spinning(240).Faint(0.8);
                    // Every makes the ripple loop with a period of one second, so that it goes on
                    // for as long as the status does.
                    fx.Ripple(Wave, 4, 0.7).OnGround().Every(1).Faint(0.7);
                    // Outwards sends the flames off level; it is the negative gravity that makes
                    // them climb.
                    fx.Stream(Flame, 18, 0.45, 0.6).Outwards(0.9).Heavy(-0.6).Circling(120);
                }
            ),
        ];

    /// <summary>
    /// The two bubbles are sized to the unit, while the wards share one drawing and differ only in
    /// hue and in the shape that circles.
    /// </summary>
    static IEnumerable<Template> Shields() =>
        [
            Bubble("AllDmgShield", Hue.Energy),
            Bubble("ElementShield", Hue.Love),
            Ward("AD_Shild", Hue.Fire, Shield),
            Ward("AP_Shild", Hue.Ice, Shield),
            Ward("AnitiMagicShield", Hue.Dark, Spark),
            Ward("Blood_Shild", Hue.Blood, Drop),
            Ward("Recovery_Shild", Hue.Life, Shield),
            Ward("Share_Damege_Shild", Hue.Gold, Heart),
            Ward("Retrun_DamageShild", Hue.Blood, Sword),
            Ward("InvalidShield", Hue.Steel, Shard),
            Ward("AniLoopReduceBuff", Hue.Gold, Shield),
            Lasting(
                "Unbeatable_Shild",
                Hue.Light,
                fx =>
                {
                    fx.Steady(Sigil, 2).OnGround().Spinning(50);
                    fx.Steady(Dome, 2.3).Up(0.9).InFront();
                    // Shares the dome's centre at 0.9, so move the two together.
                    fx.Stream(Spark, 8, 0.3).Radiating(1).Up(0.9).InFront();
                }
            ),
        ];

    /// <summary>
    /// A stat goes up (1) or down (-1). The face is kept clear, as it is what tells who is who: the chevrons run between the
    /// feet and the chest, and the emblem shows over the head.
    /// </summary>
    static void Shift(Fx fx, Shape emblem, int way)
    {
        fx.Ripple(Ring, 1.7).OnGround();
        // The start depends on the direction, so that both ways cross the same stretch of body:
        // going up, the chevrons begin at 0.1 and climb; going down, they begin at 0.9 and sink.
        // Pointed turns them with their flight, so one shape serves both.
        fx.Spray(Chevron, 6, 0.32, life: 0.6).Rising(0.8 * way, 0.6).Pointed().Up(0.5 - 0.4 * way).InFront(0.4);
        // Starts on the far side of its path as well: at 1.95 when it rises and at 2.25 when it
        // sinks.
        fx.Flash(emblem, 0.6, 0.75).Rising(0.3 * way).Up(2.1 - 0.15 * way).InFront(0.9);
    }

    /// <summary>
    /// Draws round the origin of the Fx that it gets; the caller does the moving.
    /// </summary>
    static void Rinse(Fx fx)
    {
        fx.Ripple(Dome, 2.4).InFront();
        fx.Spray(Spark, 10, 0.35, 1, 0.6).Within(0.3).InFront();
    }

    /// <summary>
    /// The puff is always in the dust hue, whatever the hue of the status, and hides the moment
    /// when the mesh appears.
    /// </summary>
    static void Transformation(Fx fx, Mesh shape)
    {
        fx.In(Hue.Dust).Spray(Puff, 9, 0.8, 0.7).Up(0.6).InFront();
        EffectProps.Hopping(fx.Node, shape);
    }

    /// <summary>A sign by the head. Marks, which can come on top of another status, stand to one side.</summary>
    static Template Badge(string name, Hue hue, Shape sign, int side = 0) =>
        Lasting(
            name,
            hue,
            fx =>
            {
                // A side of 1 or -1 moves the sign 0.45 along z, so DeathMark, IgnoreBuff and one
                // centred sign can be seen at once.
                var place = fx.At((0, -0.2, side * 0.45));
                place.Throb(Glow, 0.9).InFront();
                place.Steady(sign, 0.5).InFront();
            }
        );

    /// <summary>
    /// The name is the text of the enum member, so renaming a DotType member changes the path too.
    /// The motes follow the hue through fx.Mote.
    /// </summary>
    static Template Affliction(DotType kind, Hue hue, double height = -0.35) =>
        Lasting($"{kind}", hue, fx => fx.Stream(fx.Mote, 8, 0.32).Rising(1.1, 0.4).Up(height).InFront(0.55));

    static Template Ward(string name, Hue hue, Shape guard) =>
        Lasting(
            name,
            hue,
            fx =>
            {
                fx.Steady(Ring, 1.6).OnGround().Faint(0.7);
                fx.Orbit(guard, 3, 0.38, 0.72, 0.65);
            }
        );

    /// <summary>Drawn for a unit of radius 1.</summary>
    static Template Bubble(string name, Hue hue) =>
        EffectLibrary.Lasting(
            TextData.StateEffectPath(name),
            hue,
            fx =>
            {
                fx.Steady(Dome, 4.2).InFront().Faint(0.85);
                // A second, fainter dome of the same size throbs over the steady one, so the
                // bubble seems to breathe but never vanishes.
                fx.Throb(Dome, 4.2, 1.4).InFront().Faint(0.4);
                fx.Node.Add<ParticleSize>();
                // Added here, with KeepsSize set, in place of the plain Worn from Wear; going
                // through the local Lasting would put both on the node.
                fx.Node.Add(new Worn { KeepsSize = true });
            }
        );

    /// <summary>
    /// Adding the delegates makes one that runs draw first and then Wear on the same Fx, so no
    /// drawing has to remember to add Worn.
    /// </summary>
    static Template Once(string name, Hue hue, Action<Fx> draw) =>
        EffectLibrary.Once(TextData.StateEffectPath(name), hue, draw + Wear);

    /// <summary>
    /// The same as Once, but for a status that stays; the choice between them decides whether the
    /// effect ends by itself.
    /// </summary>
    static Template Lasting(string name, Hue hue, Action<Fx> draw) =>
        EffectLibrary.Lasting(TextData.StateEffectPath(name), hue, draw + Wear);

    /// <summary>
    /// Leaves KeepsSize at its default, which is where these effects differ from a bubble.
    /// </summary>
    static void Wear(Fx fx) => fx.Node.Add<Worn>();
}
