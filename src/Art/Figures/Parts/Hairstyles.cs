/*
 * Lays hair over the skull in two independent kinds of part. The fringes pass a list of locks to
 * Fringe, which combs them forward from the crown. Most styles start with Scalp, which covers the
 * skull, adds the side locks and hands back the open head scope; the style then hangs its own
 * locks in that scope and closes it. Angles count from the face at 0 to the back of the head at
 * 180, so ranges such as 110 to 250 keep locks off the face. Long hanging hair switches to the
 * hair bone, while the scalp stays with the head.
 */
namespace Vantorel.Art.Figures.Parts;

/// <summary>A hero's hair is one fringe and one style.</summary>
static class Hairstyles
{
    [Part]
    static void Bangs(FigureKit k) =>
        Fringe(k, (-50, 0, 0.02), (-25, 0, 0.16), (0, 0, 0.08), (25, 0, 0.16), (50, 0, 0.02));

    [Part]
    static void Swept(FigureKit k) => Fringe(k, (-52, -0.1, 0.05), (-24, 0.3, 0.12), (4, 0.34, 0.1), (34, 0.3, -0.02));

    /// <summary>
    /// Locks left of the middle sweep left and those on the right sweep right, which opens a gap
    /// over the forehead.
    /// </summary>
    [Part]
    static void Parted(FigureKit k) => Fringe(k, (-48, -0.2, -0.1), (-20, -0.3, 0.2), (20, 0.3, 0.2), (48, 0.2, -0.1));

    [Part]
    static void Tousled(FigureKit k) =>
        Fringe(k, (-52, -0.25, 0.12), (-26, -0.2, 0.22), (2, -0.1, -0.04), (27, 0.18, 0.2), (52, 0.28, 0.1));

    [Part]
    static void Short(FigureKit k)
    {
        using var _ = Scalp(k, sideburns: -0.4);
        foreach (int i in k.Around(5, 110, 250))
            k.Tube(k.Hair, [(0, 0.55, 0.8, 0.3), (0, -0.15, 1.06, 0.36), (0, -0.78, 1.02, 0)], flat: 0.45, sides: 4);
    }

    [Part]
    static void Spiky(FigureKit k)
    {
        // Short closes its own scope before it returns, so the head has to be opened again for the
        // spikes.
        Short(k);
        using var _ = k.OnHead();
        // Spikes alternate between two tips: even ones end at height 1.25 and 1.35 out, odd ones
        // at 1.5 and 1.1.
        foreach (int i in k.Around(7, 20))
            k.Tube(
                k.Hair,
                [(0, 0.65, 0.35, 0.36), (0, 1.05, 0.8, 0.28), (0.1, 1.25 + i % 2 * 0.25, 1.35 - i % 2 * 0.25, 0)],
                sides: 4
            );
        k.Tube(k.Hair, [(0, 0.85, 0, 0.4), (0, 1.35, -0.05, 0.27), (0.1, 1.8, -0.3, 0)], sides: 4);
    }

    [Part]
    static void Bob(FigureKit k)
    {
        using var _ = Scalp(k, sideburns: -0.8);
        // The last knot comes in from 1.12 to 0.8, which curls the ends under.
        foreach (int i in k.Around(6, 92, 268))
            k.Tube(
                k.Hair,
                [(0, 0.65, 0.7, 0.3), (0, 0, 1.08, 0.42), (0, -0.6, 1.12, 0.4), (0, -1, 0.8, 0)],
                flat: 0.45
            );
    }

    [Part]
    static void Long(FigureKit k) => Falling(k, length: 2.15, flare: 0.95);

    [Part]
    static void Wild(FigureKit k) => Falling(k, length: 1.6, flare: 1.65);

    [Part]
    static void Ponytail(FigureKit k)
    {
        using var _ = Scalp(k, sideburns: -0.75);
        k.Ball(k.Trim, (0, 0.98, -0.68), 0.24, sides: 6);
        // The tie stays on the head and only the tail swings. The tail's root, 0.18 thick, is
        // hidden in the 0.24 ball, so the joint doesn't show.
        using (k.On(Bone.Hair))
            k.Tube(
                k.Hair,
                [
                    (0, 1, -0.7, 0.18),
                    (0.2, 1.4, -1.2, 0.42),
                    (0.5, 0.5, -1.65, 0.5),
                    (0.6, -0.6, -1.45, 0.32),
                    (0.9, -1.4, -1.6, 0),
                ],
                facing: (1, 0, 0),
                smooth: 2
            );
    }

    [Part]
    static void TwinTails(FigureKit k)
    {
        using var _ = Scalp(k, sideburns: -0.55);
        foreach (int side in k.BothSides())
        {
            k.Ball(k.Trim, (0.95, 0.65, -0.25), 0.2, sides: 6);
            using (k.On(Bone.Hair))
                k.Tube(
                    k.Hair,
                    [
                        (0.95, 0.7, -0.3, 0.15),
                        (1.42, 0.62, -0.4, 0.34),
                        (1.62, -0.3, -0.45, 0.4),
                        (1.42, -1.1, -0.45, 0.26),
                        (1.7, -1.75, -0.45, 0),
                    ],
                    smooth: 2
                );
        }
    }

    [Part]
    static void Braid(FigureKit k)
    {
        using var _ = Scalp(k, sideburns: -0.5);
        // Beads drop by 0.33 and come forward by 0.17 each, shrink from 0.3 to 0.21 and shift
        // sideways by turns to suggest a plait. The tuft and its tie continue from the last bead
        // at -1.54, so a change in count or spacing must move them too.
        for (int i = 0; i < 4; i++)
            k.Ball(k.Hair, (-0.92 + i % 2 * 0.08, -0.55 - i * 0.33, i * 0.17), 0.3 - i * 0.03, sides: 6);
        k.Tube(k.Hair, [(-0.85, -1.68, 0.56, 0.08), (-0.85, -1.9, 0.6, 0.18), (-0.95, -2.25, 0.6, 0)], sides: 5);
        k.Ball(k.Trim, (-0.85, -1.72, 0.57), (0.17, 0.08, 0.17), sides: 6);
    }

    [Part]
    static void Buns(FigureKit k)
    {
        using var _ = Scalp(k, sideburns: -0.9);
        foreach (int side in k.BothSides())
        {
            k.Ball(k.Hair, (0.92, 0.98, -0.15), 0.44, sides: 10);
            k.Ring(k.Trim, (0.76, 0.8, -0.13), 0.36, 0.08, (0, 0, -42), 8);
        }
    }

    [Part]
    static void TopKnot(FigureKit k)
    {
        using var _ = Scalp(k, sideburns: -0.65);
        k.Ball(k.Hair, (0, 1.38, -0.3), 0.44, sides: 10);
        // The pin runs slantwise through the bun, passing x 0 at a height of about 1.43, close to
        // the bun's centre.
        k.Tube(k.Trim, [(-0.85, 1.25, -0.25, 0), (0.8, 1.6, -0.25, 0.07)], sides: 4);
    }

    [Part]
    static void Curls(FigureKit k)
    {
        using var _ = Scalp(k, sideburns: -0.3);
        foreach (int i in k.Around(5, 88, 272))
        {
            k.Ball(k.Hair, (0, 0.15, 1), 0.46, sides: 7);
            k.Ball(k.Hair, (0, -0.55, 1.08), 0.48, sides: 7);
        }
    }

    /// <summary>
    /// Adds one strand and no scalp, so by itself it leaves the skull bare.
    /// </summary>
    [Part]
    static void Cowlick(FigureKit k)
    {
        using (k.OnHead())
            k.Tube(
                k.Hair,
                [(0, 1, 0.1, 0.07), (-0.05, 1.45, 0.15, 0.11), (0.3, 1.68, 0.2, 0.08), (0.6, 1.5, 0.2, 0)],
                sides: 4,
                smooth: 2
            );
    }

    /// <summary>What shows of the hair under a hood or helm.</summary>
    [Part]
    static void Tucked(FigureKit k) => Scalp(k, sideburns: -0.7).Dispose();

    /// <summary>
    /// Length is how far the tips hang below the head's centre, with odd locks 0.2 shorter; flare
    /// is how far out they end. Long goes from 0.975 out at the middle to 0.95 and falls straight,
    /// while Wild goes from 1.325 to 1.65 and spreads.
    /// </summary>
    static void Falling(FigureKit k, double length, double flare)
    {
        using var _ = Scalp(k, sideburns: -1.25);
        using var hanging = k.On(Bone.Hair);
        foreach (int i in k.Around(5, 112, 248))
            k.Tube(
                k.Hair,
                [
                    (0, 0.6, 0.7, 0.3),
                    (0, -0.15, 1.02, 0.48),
                    (0, -length * 0.58, 0.5 + flare / 2, 0.46),
                    (0, -length + i % 2 * 0.2, flare, 0),
                ],
                flat: 0.45
            );
    }

    /// <summary>Opens the head's scope and covers the skull, down to the nape and to a lock beside each cheek.</summary>
    static Sculptor.Scope Scalp(FigureKit k, double sideburns)
    {
        var scope = k.OnHead();
        k.Surface(
            k.Hair,
            14 * k.Detail,
            6,
            (u, v) =>
            {
                // The angle from the crown at which hair ends: 1.05 radians, about 60 degrees,
                // over the face and 2.4, about 138, at the nape. The change starts about 40
                // degrees from the front and is complete by about 105.
                double hairline = 1.05 + 1.35 * MathX.SmoothStep((0.5f - MathF.Abs(u - 0.5f) - 0.11f) * 5.5f);
                // Five of the six rows reach the hairline, since 5/6 * 1.2 = 1. The last row keeps
                // that angle but drops from 1.1 to 0.85, under the skull's surface, which turns
                // the edge in and hides it. A different row count would need a different factor.
                double down = hairline * Math.Min(1, v * 1.2),
                    radius = v == 1 ? 0.85 : 1.1;
                return Sculptor.Spin(u * 360, Math.Sin(down) * radius, Math.Cos(down) * radius)
                    * new Vector3(1.05f, 0.99f, 1);
            },
            behind: 0
        );
        // Sideburns is the height of the lock's tip and should be negative, so that the knots keep
        // descending: -1.25 puts the last two at -0.75 and -1.25.
        foreach (int side in k.BothSides())
            using (k.Turned(70))
                k.Tube(
                    k.Hair,
                    [
                        (0, 0.7, 0.75, 0.18),
                        (0, 0.1, 1.1, 0.24),
                        (0, sideburns * 0.6, 1.08, 0.19),
                        (-0.12, sideburns, 0.92, 0),
                    ],
                    flat: 0.6,
                    sides: 5
                );
        return scope;
    }

    /// <summary>
    /// Each lock is turned by its yaw in degrees, then bends sideways by 0.4 of sweep on the way to
    /// the full sweep at its end. Tip is the height where it ends, so a lower value brings it
    /// closer to the eyes.
    /// </summary>
    static void Fringe(FigureKit k, params (double Yaw, double Sweep, double Tip)[] locks)
    {
        using var _ = k.OnHead();
        foreach (var (yaw, sweep, tip) in locks)
            using (k.Turned(yaw))
                k.Tube(
                    k.Hair,
                    [(0, 1.02, 0.25, 0), (0, 0.84, 0.68, 0.22), (sweep * 0.4, 0.48, 0.98, 0.28), (sweep, tip, 1.05, 0)],
                    flat: 0.42,
                    facing: (0, 1, 0.4),
                    sides: 4,
                    smooth: 2
                );
    }
}
