namespace Vantorel.Engine.Toolkit.Sprites;

/// <summary>The whole image, as large as fits its size without distortion.</summary>
public class Sprite : SpriteBase
{
    /// <summary>Fills the size exactly instead.</summary>
    public bool Stretch
    {
        get;
        set => Change(ref field, value);
    }

    protected override void Build(Mesh mesh, SpriteImage image, Rect area) =>
        mesh.AddQuad(Stretch ? area : Fitted(image, area), WholeImage, Color.White);
}

/// <summary>A picture that is in no collection: loaded, painted or downloaded.</summary>
public sealed class TextureSprite : Sprite
{
    /// <summary>Null shows nothing.</summary>
    public void SetImage(SpriteImage? image) => Show(image?.Name ?? "", image);

    public void SetTexture(Texture? texture) => SetImage(texture is null ? null : new("Texture", texture));
}

/// <summary>A part of the image, which stays where it would be in the whole.</summary>
public sealed class ClippedSprite : SpriteBase
{
    /// <summary>From (0, 0) at the bottom left to (1, 1).</summary>
    public Rect Visible
    {
        get;
        set => Change(ref field, value.Intersect(WholeImage));
    } = WholeImage;

    protected override void Build(Mesh mesh, SpriteImage image, Rect area)
    {
        if (!Visible.IsEmpty)
            mesh.AddQuad(
                Rect.FromCorners(area.Min + Visible.Min * area.Size, area.Min + Visible.Max * area.Size),
                Visible,
                Color.White
            );
    }
}

/// <summary>The image repeated from the bottom left; the last column and row are cut.</summary>
public sealed class TiledSprite : SpriteBase
{
    /// <summary>The image's own size unless set.</summary>
    public Vector2? TileSize
    {
        get;
        set => Change(ref field, value);
    }

    protected override void Build(Mesh mesh, SpriteImage image, Rect area)
    {
        var tile = Vector2.Max(TileSize ?? image.Size, Vector2.One);
        for (float y = 0; y < area.Height; y += tile.Y)
        for (float x = 0; x < area.Width; x += tile.X)
        {
            var size = Vector2.Min(tile, area.Size - new Vector2(x, y));
            mesh.AddQuad(
                new(area.X + x, area.Y + y, size.X, size.Y),
                Rect.FromCorners(default, size / tile),
                Color.White
            );
        }
    }
}
