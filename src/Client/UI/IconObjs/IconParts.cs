using Extent = (float Width, float Height);

namespace Vantorel.Client.UI.IconObjs;

/// <summary>The marks that all icons draw alike. Each starts out hidden.</summary>
public static class IconParts
{
    /// <summary>The side of an item's, a hero's or a skill's icon.</summary>
    public const float Side = 88;

    public static readonly Extent Square = (Side, Side);

    public static Node Shade(Extent size) => Kit.Plate(Skin.Rounded, size).Tinted(Theme.Dim).Node.Hidden();

    public static Node Sign(string sprite, float size) => Kit.Icon(sprite, size).Node.Hidden();

    public static RPGTextMesh Figure(float width, Align align, float size = 16) =>
        Kit.Label(width: width, align: align).Sized(size).Outlined().Hidden();
}
