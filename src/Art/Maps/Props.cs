/*
 * Builds the natural props and holds the helpers they share with the built ones. Each prop adds
 * shapes to the sculptor round the origin, sinks its foot a little below y 0 where it needs one,
 * and leaves placing to its caller. Pine and SnowyPine go through Conifer, Oak and Blossom through
 * Broadleaf, and Small wraps any prop in a scale. The sizes depend on how Sculptor reads a profile
 * or a row of knots, and all variation comes from the dice, so the order of the draws is part of
 * the result.
 */
namespace Vantorel.Art.Maps;

/// <summary>Builds one piece of scenery standing on the origin, with its face towards -z.</summary>
delegate void Prop(Sculptor s, PlaceColors palette, Random dice);

static partial class Props
{
    static readonly Paint s_snow = PlaceColors.Flat(Color.Hex(0xF6FAFF));

    /// <summary>
    /// NextDouble stays below 1, so the result runs from the lower bound up to the upper, which
    /// only rounding to float can reach.
    /// </summary>
    public static float Between(this Random dice, double from, double to) =>
        (float)(from + (to - from) * dice.NextDouble());

    public static void Pine(Sculptor s, PlaceColors palette, Random dice) => Conifer(s, palette, dice, snowy: false);

    public static void SnowyPine(Sculptor s, PlaceColors palette, Random dice) =>
        Conifer(s, palette, dice, snowy: true);

    /// <summary>
    /// The tint is drawn before Broadleaf runs, so an Oak takes one draw more than a Blossom.
    /// </summary>
    public static void Oak(Sculptor s, PlaceColors palette, Random dice) =>
        Broadleaf(s, palette, dice, palette.Leaves.Towards(Color.Hex(0xC4E055), dice.Between(0.25, 0.55)));

    public static void Blossom(Sculptor s, PlaceColors palette, Random dice) =>
        Broadleaf(s, palette, dice, palette.Bright);

    public static void Palm(Sculptor s, PlaceColors palette, Random dice)
    {
        float lean = dice.Between(0.3, 1);
        s.Tube(
            palette.Wood.Lighter(0.2f),
            [(0, -0.2, 0, 0.24), (lean * 0.3, 1.8, 0, 0.17), (lean, 3.6, 0, 0.13)],
            smooth: 2
        );
        // The crown sits on the trunk's last knot and has to move with it. With facing upwards,
        // flat thins the fronds in height and leaves them broad.
        using (s.At((lean, 3.6, 0)))
            foreach (int frond in s.Around(7))
                s.Tube(
                    palette.Leaves.Lighter(frond % 2 * 0.15f),
                    [(0, 0, 0, 0.08), (0, 0.45, 0.9, 0.4), (0, -0.55, 2, 0)],
                    flat: 0.2,
                    facing: (0, 1, 0),
                    sides: 4,
                    smooth: 2
                );
    }

    public static void DeadTree(Sculptor s, PlaceColors palette, Random dice)
    {
        var bark = palette.Wood.Towards(palette.Foliage, 0.6f);
        s.Tube(bark, [(0, -0.2, 0, 0.42), (0.2, 1.2, 0, 0.24), (-0.15, 2.6, 0, 0.16), (0.3, 4, 0, 0)], smooth: 2);
        foreach (int bough in s.Around(3))
        {
            // Each bough has its own band of heights, 0.6 apart with at most 0.3 of chance, so
            // they cannot meet at the trunk: bough 2 leaves it between 2.5 and 2.8.
            double y = 1.3 + bough * 0.6 + dice.Between(0, 0.3);
            s.Tube(bark, [(0, y, 0, 0.13), (0, y + 0.3, 0.8, 0.09), (0.2, y + 1.2, 1.2, 0)], sides: 4, smooth: 2);
        }
    }

    public static void Toadstool(Sculptor s, PlaceColors palette, Random dice)
    {
        float height = dice.Between(1.8, 3.2);
        var cap = palette.Bright.Towards(Color.Hex(dice.Next(2) == 0 ? 0xF0708A : 0x6AB8F0), dice.Between(0, 0.6));
        s.Lathe(PlaceColors.Flat(Color.Hex(0xE8DCD0)), [(0.26, height), (0.24, height * 0.4), (0.42, -0.1)], sides: 7);
        // The cap tilts about the top of the stalk, and its spots tilt with it.
        using (s.At((0, height, 0), (dice.Between(-10, 10), 0, 8)))
        {
            s.Lathe(cap, [(0, 0.85), (0.7, 0.74), (1.3, 0.36), (1.55, -0.05), (1.3, -0.18), (0, 0)], sides: 11);
            // Even spots sit high and odd ones low, both on the cap's profile: between (0.7, 0.74)
            // and (1.3, 0.36) the surface at radius 1.18 is at about 0.44.
            foreach (int spot in s.Around(6))
                s.Ball(
                    cap.Lighter(0.8f).Glowing,
                    (0, spot % 2 == 0 ? 0.72 : 0.44, spot % 2 == 0 ? 0.7 : 1.18),
                    (0.2, 0.07, 0.2),
                    (spot % 2 == 0 ? 20 : 42, 0, 0),
                    sides: 6
                );
        }
    }

    public static void Cactus(Sculptor s, PlaceColors palette, Random dice)
    {
        s.Tube(palette.Leaves, [(0, -0.1, 0, 0.32), (0, 2.4, 0, 0.3)], sides: 7);
        foreach (int _ in s.BothSides())
        {
            float y = dice.Between(0.8, 1.4);
            s.Tube(
                palette.Leaves,
                [(0.1, y, 0, 0.17), (0.68, y + 0.12, 0, 0.18), (0.76, y + 0.85, 0, 0.17)],
                smooth: 2
            );
        }
        // The stem's rounded end adds 0.6 of its radius, 0.18, to 2.4, so the bloom at 2.62 rests
        // on the tip at 2.58.
        s.Ball(palette.Bright, (0, 2.62, 0), 0.13, sides: 5);
    }

    public static void Mesa(Sculptor s, PlaceColors palette, Random dice)
    {
        // Each layer starts at the height where the last one ended, with the first sunk by 0.3, so
        // the mesa ends between 2.4 and 4.5.
        double y = -0.3;
        for (int layer = 0; layer < 3; layer++)
        {
            double radius = 1.9 - layer * 0.4 + dice.Between(-0.15, 0.15);
            double top = y + dice.Between(0.9, 1.6);
            var stone = PlaceColors.Flat(Color.Lerp(palette.Path, palette.Accent, layer % 2 == 0 ? 0.55f : 0.15f));
            s.Lathe(stone.Cut, [(0, top), (radius * 0.85, top), (radius, y)], sides: 6);
            y = top;
        }
    }

    public static void Spire(Sculptor s, PlaceColors palette, Random dice)
    {
        var stone = palette.Rock.Darker(0.2f).Cut;
        s.Lathe(stone, [(0, dice.Between(3, 5.5)), (0.5, 2), (1.15, -0.3)], sides: 5);
        using (s.At((1, 0, 0.3)))
            s.Lathe(stone, [(0, dice.Between(1.2, 2.4)), (0.6, -0.3)], sides: 5);
    }

    public static void Vent(Sculptor s, PlaceColors palette, Random dice)
    {
        float height = dice.Between(1.2, 2.4);
        // The profile never reaches radius 0, so the mouth is open; the glowing ball, 0.58 wide
        // against 0.5, fills it.
        s.Lathe(palette.Rock.Darker(0.35f).Cut, [(0.5, height - 0.2), (0.65, height), (1.7, -0.3)], sides: 6);
        s.Ball(palette.Bright.Glowing, (0, height - 0.08, 0), (0.58, 0.2, 0.58), sides: 6);
        // The stream's knots follow the cone's slope: at height 1.2 the cone is 1.07 in radius
        // halfway down, and the knot there lies 1.05 out.
        s.Tube(
            palette.Bright.Glowing,
            [(0, height, -0.55, 0.14), (0.1, height / 2, -1.05, 0.1), (-0.1, 0, -1.55, 0.2)],
            sides: 4
        );
    }

    public static void Crystals(Sculptor s, PlaceColors palette, Random dice)
    {
        // A part glow still leaves some shading on the facets. Lighter changes only the colour, so
        // the small crystals keep the glow.
        var gem = palette.Bright.Towards(Color.Hex(0xC890F8), dice.Between(0, 0.5)) with { Glow = 0.45f };
        s.Crystal(gem, 0, 0.42, dice.Between(2, 3.2), (dice.Between(-8, 8), 0, 0));
        foreach (int _ in s.Around(3))
            s.Crystal(gem.Lighter(0.2f), (0, 0, 0.35), 0.26, dice.Between(0.9, 1.6), (28, 0, 0));
    }

    public static void Boulder(Sculptor s, PlaceColors palette, Random dice)
    {
        // Rock takes its lumps from its centre, so this small shift changes the shape as well as
        // the place.
        s.Rock(palette.Rock, (dice.Between(0, 0.1), 0.12, 0), (0.62, 0.42, 0.5));
        s.Rock(palette.Rock.Lighter(0.12f), (0.7, 0.05, dice.Between(-0.3, 0.3)), (0.3, 0.22, 0.27));
    }

    public static void Bush(Sculptor s, PlaceColors palette, Random dice)
    {
        var leaves = palette.Leaves.Towards(palette.Ground, dice.Between(0.1, 0.5));
        s.Ball(leaves, (0, 0.25, 0), (0.62, 0.5, 0.55));
        s.Ball(leaves.Lighter(0.1f), (0.55, 0.15, -0.1), (0.42, 0.35, 0.4), sides: 7);
        // The blossoms lie just under the surface of the main ball, so that only their outer part
        // shows.
        foreach (int _ in s.Around(4))
            s.Ball(palette.Bright, (0, 0.52, 0.44), 0.07, sides: 4);
    }

    /// <summary>
    /// Centred on the ground, so only the upper half of the ball shows.
    /// </summary>
    public static void Drift(Sculptor s, PlaceColors palette, Random dice) =>
        s.Ball(s_snow.Towards(palette.Ground, 0.4f), 0, (dice.Between(0.6, 1.1), 0.35, 0.6));

    public static void Reeds(Sculptor s, PlaceColors palette, Random dice)
    {
        foreach (int _ in s.Around(4))
        {
            float height = dice.Between(0.7, 1.2);
            s.Tube(palette.Leaves.Lighter(0.2f), [(0, 0, 0.08, 0.03), (0, height + 0.3, 0.3, 0)], sides: 3);
            // The head sits on the leaning stalk: with height 1 the stalk is at z 0.25 there.
            s.Ball(palette.Wood, (0, height, 0.25), (0.05, 0.15, 0.05), sides: 4);
        }
    }

    public static void Tuft(Sculptor s, PlaceColors palette, Random dice)
    {
        var blade = palette.Leaves.Towards(palette.Ground, 0.3f);
        foreach (int _ in s.Around(3))
            s.Tube(blade, [(0, -0.05, 0.05, 0.05), (0, dice.Between(0.22, 0.42), 0.16, 0)], sides: 3);
    }

    public static void Flower(Sculptor s, PlaceColors palette, Random dice)
    {
        s.Tube(palette.Leaves, [(0, -0.05, 0, 0.025), (0, 0.3, 0, 0)], sides: 3);
        // The turn of 70 degrees lays the star almost level, facing up, and the high waist makes
        // its petals broad.
        s.Star((dice.Next(2) == 0 ? palette.Bright : s_snow).Glowing, (0, 0.3, 0), 0.12, waist: 0.65, turn: (70, 0, 0));
        s.Ball(PlaceColors.Flat(Color.Hex(0xF7D560)).Glowing, (0, 0.33, 0), 0.04, sides: 4);
    }

    public static void Pebble(Sculptor s, PlaceColors palette, Random dice) =>
        s.Ball(palette.Rock.Lighter(dice.Between(0, 0.2)).Cut, 0, (0.2, 0.11, 0.15), sides: 5);

    public static void Starfish(Sculptor s, PlaceColors palette, Random dice) =>
        s.Star(PlaceColors.Flat(Color.Hex(0xF58A6A)), (0, 0.03, 0), dice.Between(0.16, 0.26), turn: (90, 0, 0));

    /// <summary>A small form of a tall prop.</summary>
    public static Prop Small(Prop prop, double scale) =>
        (s, palette, dice) =>
        {
            // The scale is about the origin, so the small prop still stands on the ground, and it
            // takes the same draws as the tall one.
            using (s.At(0, 0, scale))
                prop(s, palette, dice);
        };

    static void Conifer(Sculptor s, PlaceColors palette, Random dice, bool snowy)
    {
        var needles = palette.Leaves.Lighter(dice.Between(0, 0.12));
        s.Lathe(palette.Wood, [(0.17, 1.2), (0.25, -0.2)], sides: 5);
        for (int tier = 0; tier < 3; tier++)
        {
            double radius = 1.35 - tier * 0.33;
            double foot = 0.85 + tier * 0.95;
            // The tiers overlap: the first ends at 2.6 and the second starts at 1.8. The last
            // point, at radius 0, closes the underside.
            s.Lathe(needles.Lighter(tier * 0.06f), [(0, foot + 1.75), (radius, foot), (0, foot + 0.1)], sides: 8);
            if (snowy)
                s.Lathe(s_snow, [(0, foot + 1.82), (radius * 0.74, foot + 0.52)], sides: 8);
        }
    }

    static void Broadleaf(Sculptor s, PlaceColors palette, Random dice, Paint crown)
    {
        s.Lathe(palette.Wood, [(0.2, 2), (0.22, 0.5), (0.36, -0.2)], sides: 6);
        s.Ball(crown, (0, 2.85, 0), (1.3, 1.1, 1.3), sides: 10);
        // The shade is drawn before the height, for each of the three side clumps.
        foreach (int _ in s.Around(3))
            s.Ball(crown.Lighter(dice.Between(0, 0.12)), (0, dice.Between(2.1, 2.5), 0.9), (0.9, 0.72, 0.85), sides: 9);
    }
}
