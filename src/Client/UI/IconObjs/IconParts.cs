using Extent = (float Width, float Height);

namespace Vantorel.Client.UI.IconObjs;

/// <summary>The marks that all icons draw alike. Each starts out hidden.</summary>
public static class IconParts
{
    /// <summary>The side of an item's, a hero's or a skill's icon.</summary>
    public const float Side = 88;

    public static readonly Extent Square = (Side, Side);

    /// <summary>
    /// How far in from an icon's edge its frame reaches: the frame's own line, and the glowing line an owner lays round
    /// a reward to single it out, which swells over the frame's line and inside it. A count stands inside this.
    /// </summary>
    public const float InnerFrame = 12;

    /// <summary>The breadth of the frame's line at the icon's edge: a badge on a corner stands inside it.</summary>
    public const float EdgeLine = 3;

    /// <summary>The radius of the frame's rounded corner at the line's inner side.</summary>
    public const float InnerCorner = 8.5f;

    /// <summary>How far a corner badge stands in from the icon's edges: clear of the frame's line, round its corner too.</summary>
    public const float BadgeInset = EdgeLine + 2;

    public static Node Shade(Extent size) => Kit.Plate(Skin.Rounded, size).Tinted(Theme.Dim).Node.Hidden();

    public static Node Sign(string sprite, float size) => Kit.Icon(sprite, size).Node.Hidden();

    public static RPGTextMesh Figure(float width, Align align, float size = 16) =>
        Kit.Label(width: width, align: align).Sized(size).Outlined().Hidden();
}
