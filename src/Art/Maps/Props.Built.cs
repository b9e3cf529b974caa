/*
 * Builds the man-made props, each matching the Prop delegate, so that they can be picked and
 * passed about like the natural ones. A prop adds its shapes to the sculptor it is given, takes
 * its paints from the palette and its variation from the dice. The draws follow one another in a
 * single sequence, so adding, dropping or reordering one changes the draws that come after it.
 * Wall and Stands call Banner or Brazier with the same three arguments to dress themselves.
 */
namespace Vantorel.Art.Maps;

// What hands have made.
partial class Props
{
    static readonly Paint s_flame = PlaceColors.Flat(Color.Hex(0xFFD978)).Glowing;

    public static void Pillar(Sculptor s, PlaceColors palette, Random dice)
    {
        // One pillar in three is broken: shorter, and without the capital. The shaft's profile
        // starts at radius 0, which closes its top, and its open foot at 0.3 is hidden in the
        // base, which reaches 0.35.
        bool broken = dice.Next(3) == 0;
        float height = broken ? dice.Between(1.1, 1.9) : 3.1f;
        s.Block(palette.Masonry.Darker(0.1f).Cut, (0, 0.1, 0), (0.56, 0.25, 0.56));
        s.Lathe(palette.Masonry.Cut, [(0, height), (0.34, height), (0.4, 0.3)], sides: 8);
        if (!broken)
            s.Block(palette.Masonry.Cut, (0, height, 0), (0.52, 0.16, 0.52));
    }

    public static void Arch(Sculptor s, PlaceColors palette, Random dice)
    {
        foreach (int _ in s.BothSides())
            s.Block(palette.Masonry.Cut, (1.3, 1.5, 0), (0.38, 1.8, 0.4));
        // The lintel spans y 3.25 to 3.85 and the legs end at 3.3, so they overlap.
        s.Block(palette.Masonry.Darker(0.08f).Cut, (0, 3.55, 0), (2, 0.3, 0.5), (0, 0, dice.Between(-3, 3)));
        s.Star(palette.Bright.Glowing, (0, 3.55, -0.52), 0.28, points: 4);
        s.Ball(palette.Leaves, (1.3, 3.85, 0), (0.7, 0.3, 0.6), sides: 7);
    }

    public static void Lantern(Sculptor s, PlaceColors palette, Random dice)
    {
        var iron = palette.Wood.Darker(0.45f);
        s.Tube(iron, [(0, -0.1, 0, 0.08), (0, 2.1, 0, 0.06), (0.25, 2.5, 0, 0.05), (0.55, 2.35, 0, 0.04)], sides: 5);
        // The lamp hangs under the end of the arm: its tip at 1.95 + 0.42 = 2.37 meets the last
        // knot at 2.35. Move one and the other must follow.
        using (s.At((0.55, 1.95, 0)))
        {
            s.Lathe(iron.Cut, [(0, 0.42), (0.27, 0.2), (0, 0.2)], sides: 4);
            s.Lathe(s_flame, [(0.2, 0.2), (0.14, -0.16), (0, -0.2)], sides: 4);
        }
    }

    public static void Fence(Sculptor s, PlaceColors palette, Random dice)
    {
        var wood = palette.Wood.Lighter(0.25f).Cut;
        for (int post = -1; post <= 1; post++)
            s.Block(wood, (post * 1.1, 0.35, 0), (0.08, 0.5, 0.08), (0, 0, dice.Between(-5, 5)));
        s.Block(wood, (0, 0.62, -0.06), (1.35, 0.06, 0.04));
        s.Block(wood, (0, 0.3, -0.06), (1.35, 0.06, 0.04));
    }

    public static void Brazier(Sculptor s, PlaceColors palette, Random dice)
    {
        s.Lathe(
            palette.Masonry.Darker(0.3f).Cut,
            [(0, 1.1), (0.5, 1.2), (0.2, 0.8), (0.18, 0.2), (0.42, -0.05)],
            sides: 6
        );
        // The last knot has radius 0, which makes the flame end in a point.
        s.Tube(palette.Bright.Glowing, [(0, 1.15, 0, 0.33), (0.06, 1.55, 0, 0.22), (-0.06, 2.05, 0, 0)], smooth: 2);
    }

    public static void Banner(Sculptor s, PlaceColors palette, Random dice)
    {
        s.Lathe(palette.Wood, [(0, 3.5), (0.06, 3.3), (0.07, -0.1)], sides: 5);
        // Set off towards -z, the cloth hangs in front of the pole and the star in front of the
        // cloth.
        using (s.At((0, 2.3, -0.1)))
        {
            s.Plate(palette.Bright, [(-0.45, 0.9), (0.45, 0.9), (0.45, -0.6), (0, -0.95), (-0.45, -0.6)], 0.03);
            s.Star(s_snow.Glowing, (0, 0.15, -0.05), 0.26, points: 4);
        }
    }

    public static void Tower(Sculptor s, PlaceColors palette, Random dice)
    {
        float height = dice.Between(4, 6.5);
        // The wall has no top of its own; the roof's last point, at radius 0, closes both.
        s.Lathe(palette.Masonry, [(1.4, height), (1.4, height - 0.6), (1.1, height - 0.9), (1.25, -0.5)], sides: 9);
        s.Lathe(
            palette.Leaves.Towards(palette.Accent, 0.35f),
            [(0, height + 2.6), (1.7, height), (0, height)],
            sides: 9
        );
        // The windows reach from 1.04 to 1.2 out from the axis, so they break through a wall a
        // little over 1.1 in radius there.
        foreach (int _ in s.Around(4))
            s.Ball(s_flame, (0, height - 1.7, 1.12), (0.17, 0.34, 0.08), sides: 5);
    }

    /// <summary>Six units of battlement, which join up in a row.</summary>
    public static void Wall(Sculptor s, PlaceColors palette, Random dice)
    {
        // A half-length of 3.1 on a pitch of six makes neighbours overlap by 0.2. The teeth keep
        // their spacing across the joint, as the last stands at 2.4 and the neighbour's first at 6
        // - 2.4 = 3.6.
        s.Block(palette.Masonry.Darker(0.12f).Cut, (0, 0.9, 1.6), (3.1, 1.5, 0.45));
        for (int tooth = -2; tooth <= 2; tooth++)
            s.Block(palette.Masonry.Cut, (tooth * 1.2, 2.6, 1.6), (0.36, 0.3, 0.5));
        // Stands at one end only and covers the joint; the neighbour brings the post for the other
        // end.
        s.Block(palette.Masonry.Cut, (3, 1.2, 1.3), (0.5, 2, 0.6));
        (dice.Next(2) == 0 ? (Prop)Banner : Brazier)(s, palette, dice);
    }

    /// <summary>Six units of tiered seats with a crowd on them, which join up in a row.</summary>
    public static void Stands(Sculptor s, PlaceColors palette, Random dice)
    {
        int[] clothes = [0xE8604C, 0x4A9BEA, 0xF2C75C, 0x57B86B, 0xA766E8, 0xF6F1E4];
        for (int tier = 0; tier < 3; tier++)
        {
            double top = 1.1 + tier * 0.8;
            double depth = 1.2 + tier * 1.2;
            // Centre and half-height are chosen so that the block runs from -0.4 up to top,
            // whatever the tier.
            s.Block(palette.Masonry.Darker(0.06f * tier).Cut, (0, top / 2 - 0.2, depth), (3.2, top / 2 + 0.2, 0.65));
            // The random step leaves some four to eight people on a tier.
            for (double x = -2.6; x < 3; x += dice.Between(0.7, 1.5))
            {
                s.Ball(
                    PlaceColors.Flat(Color.Hex(clothes[dice.Next(clothes.Length)])),
                    (x, top + 0.15, depth),
                    (0.24, 0.3, 0.2),
                    sides: 5
                );
                s.Ball(PlaceColors.Flat(Color.Hex(0xF5CFA8)), (x, top + 0.58, depth), 0.2, sides: 6);
            }
        }
        using (s.At((3, 0, 0.3)))
            Banner(s, palette, dice);
    }
}
