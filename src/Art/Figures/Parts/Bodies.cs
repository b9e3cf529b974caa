/*
 * Models the bodies of creatures and places the joints they move by. A method marked as a part
 * first calls Plan, directly or through Upright, for gait, fighting style, size and default
 * joints. It then places the joints that differ and draws shapes under the bone that should carry
 * them. Shapes and joints share the figure's coordinates, so a limb and its joint must be moved
 * together; under OnHead, shapes are measured from the head instead. Limbs are written for the
 * right side only, and the loops over Pair and BothSides repeat them.
 */
using static Vantorel.Art.Figures.FigureKit;

namespace Vantorel.Art.Figures.Parts;

/// <summary>The body plans. A creature's hide is its main colour, its belly the second and its mane the hair colour.</summary>
static class Bodies
{
    [Part]
    static void Humanoid(FigureKit k)
    {
        Upright(k, headRadius: 0.36);
        using (k.OnHead())
            Faces.Skull(k, k.Skin);
    }

    [Part]
    static void Goblin(FigureKit k)
    {
        Upright(k, headRadius: 0.33);
        using var _ = k.OnHead();
        Faces.Skull(k, k.Skin with { Glow = 0.2f });
        // The last number of a tube's point is its radius, and 0 closes the tube to a tip, here
        // for the nose and below for the ears.
        k.Tube(
            k.Skin.Darker(0.12f).Fine,
            [(0, -0.15, 0.9, 0.15), (0, -0.22, 1.2, 0.13), (0, -0.38, 1.42, 0)],
            facing: (1, 0, 0)
        );
        foreach (int side in k.BothSides())
            k.Tube(k.Skin, [(0.9, -0.1, 0.1, 0.2), (1.4, 0.05, 0, 0.34), (2.15, 0.5, -0.2, 0)], flat: 0.35, smooth: 2);
    }

    [Part]
    static void Brute(FigureKit k)
    {
        Plan(k, Gait.Stride, FightingStyle.Slam, radius: 0.58, hips: 0.35, back: ((0, 1.15, -0.25), 0.4));
        k.PlaceHead((0, 1, 0.15), (0, 1.18, 0.24), 0.31);
        k.Rig.Place(Bone.ArmR, (0.44, 0.98, 0));
        k.Rig.Place(Bone.HandR, (0.72, 0.38, 0.14));
        k.Rig.Place(Bone.LegR, (0.22, 0.38, 0));
        k.Rig.Place(Bone.WingR, (0.25, 1, -0.35));
        using (k.On(Bone.Body))
        {
            k.Ball(k.Main, (0, 0.76, -0.03), (0.5, 0.5, 0.42), sides: 14);
            k.Ball(k.Second.Unlined, (0, 0.64, 0.15), (0.33, 0.3, 0.27), sides: 12);
            k.Shell(Leather, [(0.37, 0.44), (0.4, 0.36), (0.41, 0.27)], 0, 360, ragged: 0.08, sides: 12);
        }
        // Fist and claws ride on the arm bone and not on HandR, so a pose's grip angles turn what
        // is held but not the fist. The tube starts beside the joint at (0.44, 0.98, 0), which
        // keeps the shoulder in place when the arm swings.
        foreach (int side in k.Pair(Bone.ArmR))
        {
            k.Tube(k.Main, [(0.46, 1, 0, 0.19), (0.66, 0.76, 0, 0.16), (0.72, 0.48, 0.1, 0.19)], sides: 8, smooth: 2);
            k.Ring(k.Trim, (0.71, 0.55, 0.08), 0.19, 0.045, (-15, 0, 8), 8);
            k.Ball(k.Main.Darker(0.15f), (0.72, 0.35, 0.14), 0.21, sides: 10);
            Claws(k, (0.72, 0.3, 0.31), 0.09);
        }
        foreach (int side in k.Pair(Bone.LegR))
        {
            k.Tube(k.Main.Darker(0.15f), [(0.22, 0.35, 0, 0.15), (0.25, 0.1, 0, 0.14)], sides: 7);
            k.Ball(k.Main.Darker(0.15f), (0.26, 0.07, 0.08), (0.16, 0.08, 0.21));
        }
        using (k.OnHead())
            Faces.Skull(k, k.Main.Lighter(0.12f));
    }

    [Part]
    static void Shroom(FigureKit k)
    {
        Plan(k, Gait.Hop, FightingStyle.Bounce, radius: 0.42, hips: 0.1, back: ((0, 1.15, -0.3), 0.3));
        k.PlaceHead((0, 0.35, 0), (0, 0.6, 0), 0.36);
        k.Rig.Place(Bone.WingR, (0.2, 0.45, -0.25));
        var stalk = k.Main with { Glow = 0.4f };
        using (k.OnHead())
            Faces.Skull(k, stalk);
        using (k.On(Bone.Body))
            k.Lathe(stalk, [(0.25, 0.42), (0.31, 0.2), (0.26, 0.08), (0, 0.06)]);
        foreach (int side in k.Pair(Bone.ArmR))
            k.Tube(stalk, [(0.25, 0.36, 0.04, 0.05), (0.42, 0.25, 0.1, 0.065)]);
        foreach (int side in k.Pair(Bone.LegR))
            k.Ball(k.Hair.Darker(), (0.15, 0.06, 0.1), (0.11, 0.07, 0.16));
        Growths.Toadstool(k);
    }

    /// <summary>
    /// The head is the whole creature: all shapes are drawn under OnHead, so a turn of the head
    /// moves them in one piece, and no limbs are modelled.
    /// </summary>
    [Part]
    static void Blob(FigureKit k)
    {
        Plan(k, Gait.Hop, FightingStyle.Bounce, radius: 0.48, hips: 0, back: ((0, 0.8, -0.2), 0.3));
        k.PlaceHead((0, 0.1, 0), (0, 0.47, 0), 0.48);
        k.Rig.Place(Bone.WingR, (0.3, 0.6, -0.25));
        k.Rig.Place(Bone.Tail, (0, 0.2, -0.4));
        using var _ = k.OnHead();
        var jelly = k.Main.Glossy with { Glow = 0.25f };
        Faces.Skull(k, jelly);
        k.Ball(jelly.Matt, (0, -0.6, -0.12), (1.1, 0.4, 1), sides: 14);
        // The loop variable goes unread: the bulge is written once, at the front, and Around
        // supplies the turn for each repeat.
        foreach (int i in k.Around(3, 70, 290))
            k.Ball(jelly, (0, -0.82, 0.92), (0.3, 0.18, 0.28));
        k.Tube(jelly, [(0, 0.72, 0, 0.5), (0, 1.05, -0.05, 0.22), (0.22, 1.35, -0.1, 0)], sides: 8);
    }

    [Part]
    static void Beast(FigureKit k)
    {
        Plan(k, Gait.Gallop, FightingStyle.Bite, radius: 0.52, hips: 0.45, back: ((0, 0.76, -0.2), 0.3));
        k.PlaceHead((0, 0.62, 0.22), (0, 0.8, 0.4), 0.33);
        // Moves the pivot that Plan put at the middle back to the hindquarters. When Cheer leans
        // the body back 28 degrees, the forelegs, 0.48 ahead of this point, rise by about 0.23,
        // while the hind legs hang from the root and stay down.
        k.Rig.Place(Bone.Body, (0, 0.45, -0.3));
        k.Rig.Place(Bone.ArmR, (0.19, 0.45, 0.18));
        k.Rig.Place(Bone.HandR, (0.19, 0.05, 0.22));
        k.Rig.Place(Bone.LegR, (0.2, 0.45, -0.38));
        k.Rig.Place(Bone.WingR, (0.2, 0.7, -0.05));
        k.Rig.Place(Bone.Tail, (0, 0.58, -0.52));
        using (k.On(Bone.Body))
        {
            k.Ball(k.Main, (0, 0.51, -0.12), (0.31, 0.29, 0.48), (-6, 0, 0), 12);
            k.Ball(k.Second, (0, 0.48, 0.2), (0.2, 0.22, 0.18));
        }
        foreach (int side in k.Pair(Bone.ArmR))
            Leg(k, 0.19, 0.18, 0.11);
        foreach (int side in k.Pair(Bone.LegR))
            Leg(k, 0.2, -0.38, 0.15);
        Muzzle(k, k.Second, length: 0.42);
    }

    [Part]
    static void Winged(FigureKit k)
    {
        Plan(k, Gait.Hover, FightingStyle.Bounce, radius: 0.42, hips: 0.85, back: ((0, 1.2, -0.2), 0.2));
        k.PlaceHead((0, 0.85, 0), (0, 1.08, 0.03), 0.34);
        k.Rig.Place(Bone.WingR, (0.22, 0.95, -0.1));
        k.Rig.Place(Bone.Tail, (0, 0.65, -0.18));
        using (k.OnHead())
            Faces.Skull(k, k.Main);
        using var _ = k.On(Bone.Body);
        k.Ball(k.Main, (0, 0.72, -0.05), (0.23, 0.24, 0.23), sides: 10);
        k.Ball(k.Second.Unlined, (0, 0.69, 0.05), (0.17, 0.17, 0.15));
        // The feet hang on the body and not on the leg bones, so a pose's leg angles don't move
        // them, and no leg joint is placed above.
        foreach (int side in k.BothSides())
            k.Tube(
                k.Trim,
                [(0.1, 0.55, 0, 0.04), (0.11, 0.43, 0.04, 0.05), (0.12, 0.36, 0.12, 0)],
                facing: (1, 0, 0),
                sides: 5
            );
    }

    [Part]
    static void Golem(FigureKit k)
    {
        Plan(k, Gait.Stride, FightingStyle.Slam, radius: 0.6, hips: 0.5, back: ((0, 1.3, -0.25), 0.4));
        k.PlaceHead((0, 1.25, 0.1), (0, 1.5, 0.2), 0.29);
        k.Rig.Place(Bone.ArmR, (0.52, 1.15, 0));
        k.Rig.Place(Bone.HandR, (0.76, 0.48, 0.1));
        k.Rig.Place(Bone.LegR, (0.23, 0.5, 0));
        k.Rig.Place(Bone.WingR, (0.25, 1.15, -0.35));
        using (k.On(Bone.Body))
        {
            k.Rock(k.Main, (0, 1, 0), (0.53, 0.42, 0.4));
            k.Rock(k.Main.Darker(), (0, 0.58, 0), (0.33, 0.22, 0.27));
            k.Star(k.Eyes.Glowing.Fine, (0, 0.95, 0.43), 0.16, 4, 0.6);
        }
        // Three rocks on one bone, so the arm swings stiffly. The topmost surrounds the joint at
        // (0.52, 1.15, 0), which keeps it seated against the torso as it turns.
        foreach (int side in k.Pair(Bone.ArmR))
        {
            k.Rock(k.Second, (0.58, 1.22, 0), (0.27, 0.24, 0.26));
            k.Rock(k.Main.Darker(), (0.7, 0.88, 0.02), (0.15, 0.22, 0.15));
            k.Rock(k.Main, (0.76, 0.52, 0.1), (0.25, 0.29, 0.26));
        }
        foreach (int side in k.Pair(Bone.LegR))
            k.Rock(k.Main, (0.26, 0.22, 0.03), (0.2, 0.26, 0.24));
        using var _ = k.OnHead();
        Faces.Skull(k, k.Main);
        k.Rock(k.Second, (0, 0.72, -0.1), (1.1, 0.45, 1.05));
        // Opened inside the head's scope, so the rock is still measured from the head but carried
        // by the jaw bone. Driven opens the jaw by 20, so it drops on the hits of Slam.
        using (k.On(Bone.Jaw))
            k.Rock(k.Main.Darker(), (0, -0.75, 0.3), (0.95, 0.32, 0.85));
    }

    [Part]
    static void Serpent(FigureKit k)
    {
        Plan(k, Gait.Slither, FightingStyle.Bite, radius: 0.5, hips: 0.2, back: ((0, 0.85, -0.2), 0.14));
        k.PlaceHead((0, 1.05, 0), (0, 1.22, 0.12), 0.3);
        k.Rig.Place(Bone.WingR, (0.12, 0.8, -0.12));
        k.Rig.Place(Bone.Tail, (0, 0.2, 0));
        // The coil lies on the root and the upright column on the body, so a lean leaves the coil
        // on the ground. Both tubes begin close to the body's pivot at (0, 0.2, 0), which hides
        // the seam when the column tips.
        using (k.On(Bone.Root))
            k.Tube(
                k.Main.Glossy,
                [
                    (0, 0.22, 0.08, 0.19),
                    (0.33, 0.18, 0.1, 0.19),
                    (0.36, 0.17, -0.3, 0.18),
                    (-0.1, 0.16, -0.45, 0.17),
                    (-0.42, 0.15, -0.15, 0.15),
                    (-0.36, 0.13, 0.28, 0.13),
                    (0, 0.1, 0.46, 0.09),
                    (0.35, 0.22, 0.5, 0),
                ],
                facing: (0, 1, 0),
                sides: 8,
                smooth: 2
            );
        using (k.On(Bone.Body))
        {
            k.Tube(
                k.Main.Glossy,
                [(0, 0.2, 0.05, 0.2), (0, 0.55, 0.1, 0.19), (0, 0.85, -0.05, 0.16), (0, 1.15, 0, 0.16)],
                sides: 8,
                smooth: 2
            );
            // The squared term draws the plates back along the column's curve as they climb: z is
            // 0.2, 0.184, 0.136 and 0.056.
            for (int plate = 0; plate < 4; plate++)
                k.Ball(
                    k.Second.Fine,
                    (0, 0.42 + plate * 0.15, 0.2 - plate * plate * 0.016),
                    (0.14 - plate * 0.01, 0.09, 0.11),
                    sides: 7
                );
        }
        Muzzle(k, k.Main, length: 0.35);
    }

    [Part]
    static void Plant(FigureKit k)
    {
        Plan(k, Gait.Stride, FightingStyle.Slam, radius: 0.45, hips: 0.25, back: ((0, 0.95, -0.3), 0.25));
        k.PlaceHead((0, 0.4, 0), (0, 0.72, 0), 0.38);
        k.Rig.Place(Bone.ArmR, (0.33, 0.55, 0));
        k.Rig.Place(Bone.HandR, (0.58, 0.36, 0.08));
        k.Rig.Place(Bone.LegR, (0.16, 0.25, 0));
        k.Rig.Place(Bone.WingR, (0.2, 0.7, -0.3));
        using (k.OnHead())
            Faces.Skull(k, k.Main);
        using (k.On(Bone.Body))
            k.Lathe(k.Main, [(0.33, 0.55), (0.3, 0.35), (0.36, 0.16), (0, 0.14)], pleats: 0.14);
        foreach (int side in k.Pair(Bone.ArmR))
        {
            k.Tube(k.Main, [(0.3, 0.55, 0, 0.07), (0.5, 0.5, 0.03, 0.06), (0.58, 0.36, 0.08, 0.085)]);
            k.Tube(Leaf, [(0.48, 0.53, 0, 0), (0.6, 0.66, 0, 0.08), (0.76, 0.7, 0, 0)], flat: 0.3, sides: 4, smooth: 2);
        }
        foreach (int side in k.Pair(Bone.LegR))
            k.Ball(k.Main.Darker(), (0.19, 0.09, 0.06), (0.13, 0.11, 0.19));
    }

    [Part]
    static void Spirit(FigureKit k)
    {
        Plan(k, Gait.Hover, FightingStyle.Bounce, radius: 0.4, hips: 0.8, back: ((0, 1.1, -0.28), 0.2));
        k.PlaceHead((0, 0.85, 0), (0, 1.1, 0), 0.36);
        // Plan puts arms and hands at hips + 0.3, here 1.1 and level with the middle of the head,
        // so both are brought down.
        k.Rig.Place(Bone.ArmR, (0.22, 0.78, 0.05));
        k.Rig.Place(Bone.HandR, (0.42, 0.6, 0.15));
        k.Rig.Place(Bone.WingR, (0.15, 0.85, -0.2));
        k.Rig.Place(Bone.Tail, (0, 0.85, 0));
        var mist = k.Main with { Glow = 0.6f };
        using (k.OnHead())
            Faces.Skull(k, mist);
        // The trail hangs on the tail bone, whose joint lies inside its wide top, and that top
        // reaches up into the head. It can sway without parting from it.
        using (k.On(Bone.Tail))
            k.Tube(
                mist,
                [(0, 0.92, -0.02, 0.3), (0, 0.62, -0.03, 0.25), (0.06, 0.36, -0.14, 0.14), (0.3, 0.26, -0.3, 0)],
                sides: 10,
                smooth: 2
            );
        foreach (int side in k.Pair(Bone.ArmR))
            k.Tube(mist, [(0.2, 0.78, 0.05, 0.06), (0.38, 0.68, 0.13, 0.085), (0.46, 0.52, 0.17, 0)], smooth: 2);
    }

    [Part]
    static void Crawler(FigureKit k)
    {
        Plan(k, Gait.Gallop, FightingStyle.Bounce, radius: 0.58, hips: 0.35, back: ((0, 0.8, -0.32), 0.34));
        k.PlaceHead((0, 0.4, 0.1), (0, 0.46, 0.25), 0.31);
        k.Rig.Place(Bone.ArmR, (0.25, 0.35, 0.2));
        k.Rig.Place(Bone.HandR, (0.5, 0.35, 0.5));
        k.Rig.Place(Bone.LegR, (0.25, 0.35, -0.15));
        k.Rig.Place(Bone.WingR, (0.2, 0.7, -0.2));
        k.Rig.Place(Bone.Tail, (0, 0.55, -0.6));
        using (k.OnHead())
            Faces.Skull(k, k.Main);
        using (k.On(Bone.Body))
        {
            k.Ball(k.Second.Glossy, (0, 0.52, -0.3), (0.42, 0.33, 0.46), (10, 0, 0), 12);
            foreach (int side in k.BothSides())
                k.Ball(k.Trim.Unlined, (0.2, 0.76, -0.25), (0.1, 0.045, 0.13), (0, 0, -26), 6);
        }
        foreach (int side in k.Pair(Bone.ArmR))
            k.Tube(k.Main.Darker(), [(0.22, 0.35, 0.15, 0.05), (0.52, 0.5, 0.25, 0.065), (0.66, 0, 0.36, 0)], sides: 5);
        // The inner loop makes two legs a side, at z -0.08 and -0.38; the next, -0.68, is past the
        // limit. Knee and foot scale z by 1.2 and 1.6, so the rear foot splays back to -0.608.
        // Both legs share one joint and swing together.
        foreach (int side in k.Pair(Bone.LegR))
            for (double z = -0.08; z > -0.5; z -= 0.3)
                k.Tube(
                    k.Main.Darker(),
                    [(0.25, 0.35, z, 0.05), (0.6, 0.5, z * 1.2, 0.065), (0.76, 0, z * 1.6, 0)],
                    sides: 5
                );
    }

    [Part]
    static void Dragon(FigureKit k)
    {
        Plan(k, Gait.Stride, FightingStyle.Bite, radius: 0.55, hips: 0.4, back: ((0, 0.9, -0.3), 0.2));
        k.PlaceHead((0, 1, 0.08), (0, 1.3, 0.18), 0.33);
        k.Rig.Place(Bone.ArmR, (0.26, 0.85, 0.15));
        k.Rig.Place(Bone.HandR, (0.4, 0.64, 0.34));
        k.Rig.Place(Bone.LegR, (0.28, 0.4, -0.05));
        k.Rig.Place(Bone.WingR, (0.2, 0.95, -0.22));
        k.Rig.Place(Bone.Tail, (0, 0.35, -0.3));
        using (k.On(Bone.Body))
        {
            k.Tube(
                k.Main,
                [(0, 0.32, -0.05, 0.33), (0, 0.58, -0.02, 0.39), (0, 0.9, 0.03, 0.26), (0, 1.15, 0.1, 0.2)],
                sides: 12,
                smooth: 2
            );
            // The distance from 1.3 pushes the second plate out furthest, to about 0.206 against
            // 0.194 for the first and 0.19 for the last. That follows the trunk, whose widest ring
            // is at height 0.58.
            for (int plate = 0; plate < 4; plate++)
                k.Ball(
                    k.Second.Fine,
                    (0, 0.4 + plate * 0.165, 0.21 - Math.Abs(plate - 1.3) * 0.012),
                    (0.27 - plate * 0.04, 0.12, 0.19 - plate * 0.018)
                );
        }
        // The tail starts inside the trunk, near its joint at (0, 0.35, -0.3), so turning it opens
        // no gap. It curls to one side, and the crystal must follow if the last point moves.
        using (k.On(Bone.Tail))
        {
            k.Tube(
                k.Main,
                [(0, 0.36, -0.25, 0.24), (0.1, 0.2, -0.68, 0.17), (0.45, 0.22, -0.95, 0.1), (0.75, 0.48, -0.95, 0.03)],
                facing: (0, 1, 0),
                sides: 7,
                smooth: 2
            );
            k.Crystal(k.Trim, (0.72, 0.45, -0.95), 0.1, 0.3, (0, 0, -35));
        }
        foreach (int side in k.Pair(Bone.ArmR))
        {
            k.Tube(
                k.Main,
                [(0.24, 0.85, 0.12, 0.09), (0.38, 0.7, 0.2, 0.08), (0.4, 0.66, 0.34, 0.08)],
                facing: (1, 0, 0)
            );
            Claws(k, (0.4, 0.65, 0.38), 0.05);
        }
        foreach (int side in k.Pair(Bone.LegR))
        {
            k.Ball(k.Main, (0.31, 0.3, -0.02), (0.18, 0.25, 0.23));
            k.Ball(k.Main, (0.33, 0.07, 0.1), (0.14, 0.08, 0.2));
            Claws(k, (0.33, 0.07, 0.26), 0.08);
        }
        Muzzle(k, k.Main, length: 0.6);
    }

    [Part]
    static void Crystal(FigureKit k)
    {
        Plan(k, Gait.Hover, FightingStyle.Pulse, radius: 0.45, hips: 0.95, back: ((0, 1.2, -0.25), 0.25));
        k.PlaceHead((0, 0.95, 0), (0, 0.98, 0), 0.33);
        k.Rig.Place(Bone.WingR, (0.25, 0.95, -0.15));
        var gem = k.Main.Glossy with { Glow = 0.3f };
        using (k.OnHead())
        {
            Faces.Skull(k, gem);
            // Points are radius, then height. The two six-sided cones leave the heights from -0.4
            // to 0.3 open, so the skull shows between them.
            k.Lathe(gem.Cut, [(0, 2.1), (0.72, 1.05), (0.85, 0.55), (0, 0.3)], 6);
            k.Lathe(gem.Darker(0.12f).Cut, [(0, -0.4), (0.85, -0.6), (0.6, -1.15), (0, -2.2)], 6);
            foreach (int side in k.BothSides())
                for (int shard = 0; shard < 3; shard++)
                    k.Crystal(
                        gem.Lighter(0.2f),
                        (0.75, 0.3 - shard * 0.3, -0.25),
                        0.3,
                        shard == 1 ? 1.1 : 0.85,
                        (0, 0, -50 - shard * 40)
                    );
        }
        // Carried by the charm bone, so CharmTurn circles these crystals round the figure without
        // turning the head.
        using var _ = k.On(Bone.Charm);
        foreach (int i in k.Around(4, 45))
            k.Crystal(k.Trim, (0, 0.4, 0.6), 0.08, 0.3, (20, 0, 0));
    }

    static void Upright(FigureKit k, double headRadius)
    {
        Plan(k, Gait.Stride, FightingStyle.Paired, radius: 0.4, hips: 0.48, back: ((0, 0.8, -0.2), 0.18));
        k.IsDressed = true;
        // The factor 0.95 keeps the chin at nearly one height whatever the head's size: a radius
        // of 0.36 centres at 1.172 and ends at 0.812, and 0.33 centres at 1.1435 and ends at about
        // 0.814. Bigger heads grow upward.
        k.PlaceHead((0, 0.86, 0), (0, 0.83 + headRadius * 0.95, 0.01), headRadius);
        k.Rig.Place(Bone.ArmR, (0.17, 0.77, 0));
        k.Rig.Place(Bone.HandR, (0.32, 0.52, 0.02));
        k.Rig.Place(Bone.LegR, (0.09, 0.44, 0));
        k.Rig.Place(Bone.WingR, (0.08, 0.72, -0.24));
        k.Rig.Place(Bone.Tail, (0, 0.8, -0.12));
    }

    /// <summary>
    /// Must run before a body's own Place calls, because it writes body, arm and hand joints that
    /// those replace. Hips of 0.1 and a radius of 0.42 give an arm at (0.21, 0.4, 0) and a hand at
    /// (0.42, 0.4, 0.1), which Shroom keeps. Head, leg, wing and tail joints are left to the
    /// caller.
    /// </summary>
    static void Plan(FigureKit k, Gait gait, FightingStyle style, double radius, double hips, (Triple, double) back)
    {
        (k.Gait, k.Style, k.Radius, k.Back) = (gait, style, (float)radius, back);
        k.Rig.Place(Bone.Body, (0, hips, 0));
        k.Rig.Place(Bone.ArmR, (radius * 0.5, hips + 0.3, 0));
        k.Rig.Place(Bone.HandR, (radius, hips + 0.3, 0.1));
    }

    /// <summary>
    /// The haunch sets the thickness at the top and three quarters of it at the knee, while the
    /// ankle stays 0.07: 0.15 tapers through 0.1125, and 0.11 through 0.0825. Pass the x and z of
    /// the leg's joint, or the leg swings about a point outside itself.
    /// </summary>
    static void Leg(FigureKit k, double x, double z, double haunch)
    {
        k.Tube(k.Main, [(x, 0.46, z, haunch), (x + 0.01, 0.26, z - 0.02, haunch * 0.75), (x, 0.08, z, 0.07)], sides: 7);
        k.Ball(k.Second, (x, 0.06, z + 0.04), (0.09, 0.065, 0.12), sides: 7);
    }

    /// <summary>
    /// Draws three claws, with at as the root of the middle one. Tips spread 1.2 times as wide as
    /// roots: Brute's gap of 0.09 puts the outer roots at x 0.63 and 0.81 and their tips at 0.612
    /// and 0.828.
    /// </summary>
    static void Claws(FigureKit k, (double X, double Y, double Z) at, double gap)
    {
        for (int claw = -1; claw <= 1; claw++)
            k.Tube(
                Ivory.Fine,
                [(at.X + claw * gap, at.Y, at.Z, 0.03), (at.X + claw * gap * 1.2, at.Y - 0.05, at.Z + 0.12, 0)],
                facing: (1, 0, 0),
                sides: 4
            );
    }

    /// <summary>A head with a snout and a jaw that opens.</summary>
    static void Muzzle(FigureKit k, Paint snout, double length)
    {
        // Draws the skull itself, so callers don't. Plan must have run, since the gait chooses the
        // nose below.
        using var _ = k.OnHead();
        Faces.Skull(k, k.Main);
        k.Ball(snout, (0, -0.42, 0.85), (0.52, 0.28, length + 0.15), sides: 10);
        k.Snout = length;
        // A galloping body gets one broad nose, the others two nostrils. The snout ends at 1 +
        // length, so for a length of 0.42 the nose, centred at 1.34 and 0.1 deep, just pokes out
        // past 1.42.
        if (k.Gait == Gait.Gallop)
            k.Ball(Ink.Glossy.Unlined, (0, -0.27, 0.92 + length), (0.17, 0.11, 0.1), sides: 6);
        else
            foreach (int side in k.BothSides())
                k.Ball(Ink.Unlined, (0.17, -0.26, 0.8 + length), 0.055, sides: 5);
        // Nested to keep the head's measure while the jaw bone carries the ball. It ends at 0.82 +
        // length, 0.18 short of the snout, so the upper lip overhangs.
        using (k.On(Bone.Jaw))
            k.Ball(k.Second, (0, -0.68, 0.62), (0.44, 0.18, length + 0.2));
    }
}
