namespace Vantorel.Client.Battle.Screens;

/// <summary>What the battle's banners and result screens are dressed in.</summary>
public static class Ornaments
{
    /// <summary>A dark strip between two gold rules, across the whole screen.</summary>
    public static Node Band(float height, params Piece[] content) => Band(Kit.ScreenSize.Width, height, content);

    /// <summary>A dark strip between two gold rules, as wide as asked.</summary>
    public static Node Band(float width, float height, params Piece[] content)
    {
        return Kit.Fill(
            Theme.Ink,
            (width, height),
            [Rule().Anchor(Edge.Top, y: 0), Rule().Anchor(Edge.Bottom, y: 0), .. content]
        ).Node;

        SlicedSprite Rule() => Kit.Fill(Theme.Accent, (width, 2));
    }

    /// <summary>Golden rays that turn slowly behind something won.</summary>
    public static Node Sunburst(float size)
    {
        var rays = Kit.Icon(Skin.Rays, size).Tinted(Theme.Accent.WithAlpha(0.7f)).Node;
        Tween.Rotate(rays, Axis.Z, -360, 24).Ease(Easing.Linear).Loop().Unscaled();
        return Kit.Group(Kit.Icon(Skin.Glow, size).Tinted(Theme.Accent.WithAlpha(0.5f)), rays).Taking(0, 0);
    }
}
