namespace Vantorel.Client.Collection.Reviews;

/// <summary>Five stars, of which as many are lit as a rating says; a fraction lights part of a star.</summary>
public sealed class StarStrip : Behaviour
{
    /// <summary>The width of one star as the strip measures it; the strip is drawn scaled down.</summary>
    public const float StarWidth = 134;
    public const float StarHeight = 128;
    const int Stars = 5;

    TiledSprite m_Lit;

    public float Shown { get; private set; }

    public void Show(float stars)
    {
        Shown = Math.Clamp(stars, 0, Stars);
        m_Lit.Size = new(StarWidth * Shown, StarHeight);
        m_Lit.Node.SetActive(Shown > 0);
    }

    /// <summary>The number of stars under the pointer: 1 left of the second star, 5 right of the fourth.</summary>
    public int StarsUnderPointer()
    {
        var scale = Node.Child(0).LocalScale.X;
        var fromLeft = (Pointer.PositionIn(Node).X / scale) + StarWidth * Stars / 2;
        return StarsAt(fromLeft);
    }

    /// <param name="fromLeft">In the strip's own units, where a star is <see cref="StarWidth"/> wide.</param>
    public static int StarsAt(float fromLeft) => Math.Clamp((int)MathF.Floor(fromLeft / StarWidth) + 1, 1, Stars);

    public static StarStrip Make(float height)
    {
        var strip = new StarStrip();
        float scale = height / StarHeight;
        var blank = Kit.Image<TiledSprite>(Icons.EmptyStar, (StarWidth * Stars, StarHeight));
        strip.m_Lit = Kit.Image<TiledSprite>(Icons.Star, (StarWidth * Stars, StarHeight));
        foreach (var layer in new SpriteBase[] { blank, strip.m_Lit })
        {
            layer.Pivot = new(0, 0.5f);
            ((TiledSprite)layer).TileSize = new(StarWidth, StarHeight);
        }
        const float Whole = StarWidth * Stars;
        var node = Kit.Box(
                (Whole * scale, height),
                Kit.Box((Whole, StarHeight), blank.At(-Whole / 2, 0), strip.m_Lit.At(-Whole / 2, 0)).Scaled(scale)
            )
            .Named("Stars");
        return node.Add(strip);
    }
}
