namespace Vantorel.Client.Core.Assets;

/// <summary>The one bundle reference of something that shows one picture after another, such as an icon in a list.</summary>
public sealed class AssetHold
{
    int request;

    /// <summary>The name of the bundle held, if any.</summary>
    public string? Name { get; private set; }

    /// <summary>Shows a sprite of a collection, or the fallback when the collection has no such sprite.</summary>
    public void ShowSprite(SpriteBase sprite, SpAssetType collection, int number, string? fallback = null) =>
        ShowSprite(sprite, collection, number.ToString(), fallback);

    public void ShowSprite(SpriteBase sprite, SpAssetType collection, string spriteName, string? fallback = null) =>
        Show(
            sprite,
            loaded => AssetManager.instance.LoadSpriteCollection(collection, loaded),
            (name, _) =>
                AssetManager.instance.setAssetSprite(name, sprite, spriteName)
                || (fallback != null && AssetManager.instance.setAssetSprite(name, sprite, fallback))
        );

    public void ShowPortrait(SpriteBase sprite, int iconIndex) =>
        ShowSprite(sprite, AssetManager.IsMonsterIcon(iconIndex) ? SpAssetType.Monster : SpAssetType.Hero, iconIndex);

    public void ShowSkill(TextureSprite sprite, int skillId) =>
        ShowTexture(sprite, TextData.TextureAssetPath(SpAssetType.SkTex, skillId));

    public void ShowTexture(TextureSprite sprite, string texture) =>
        ShowImage(sprite, loaded => AssetManager.instance.LoadTexture(texture, loaded));

    /// <summary>A hero's whole figure.</summary>
    public void ShowIllustration(TextureSprite sprite, int iconIndex) =>
        ShowImage(sprite, loaded => AssetManager.instance.LoadUnit2D(iconIndex, loaded));

    /// <summary>A large picture is painted on another thread before it shows, so that the frame need not wait for it.</summary>
    void ShowImage(TextureSprite sprite, Func<assetLoadCompleteDel, string?> load) =>
        Show(
            sprite,
            load,
            (name, isLatest) =>
            {
                if (AssetManager.instance.getAssetTexture(name) is not { } picture)
                    return false;
                bool now = false;
                WhenPainted(
                    sprite,
                    picture,
                    () =>
                    {
                        if (!isLatest())
                            return;
                        sprite.SetImage(picture);
                        sprite.Node.SetActive(now = true);
                    }
                );
                return now;
            }
        );

    /// <summary>
    /// Calls <paramref name="then"/> once the picture is painted at the size that the sprite shows it: at once where it
    /// is, or where nothing is drawn; else at the start of a frame after, having painted it on another thread meanwhile.
    /// </summary>
    public static void WhenPainted(SpriteBase sprite, SpriteImage picture, Action then)
    {
        var painting = Display.IsDrawn ? picture.PaintAhead(Magnification(sprite, picture)) : Task.CompletedTask;
        if (painting.IsCompleted)
        {
            then();
            return;
        }
        Frame.PostWhenDone(painting, then);
    }

    /// <summary>Whether a picture is being painted on another thread, to show once it is done.</summary>
    public static bool Painting => Frame.IsAwaiting;

    /// <summary>Screen pixels to a unit of the picture, fitted into the sprite's size as a sprite fits it.</summary>
    static float Magnification(SpriteBase sprite, SpriteImage picture)
    {
        var size = sprite.Size == default ? picture.Size : sprite.Size;
        var fitted = MathF.Min(size.X / picture.Size.X, size.Y / picture.Size.Y);
        var scale = sprite.Node.WorldScale;
        return Display.PixelsPerUnit * fitted * MathF.Min(MathF.Abs(scale.X), MathF.Abs(scale.Y));
    }

    /// <summary>A picture that is still loading is not shown any more.</summary>
    public void Release()
    {
        request++;
        GiveBack();
    }

    void GiveBack()
    {
        if (Name != null && AssetManager.Exists)
            AssetManager.instance.ReleaseAsset(Name);
        Name = null;
    }

    /// <summary>
    /// The sprite stays hidden until its picture is there. A load that a later one overtook shows nothing. The painter
    /// is told whether the load is still the latest, for a picture that shows later.
    /// </summary>
    void Show(SpriteBase sprite, Func<assetLoadCompleteDel, string?> load, Func<string, Func<bool>, bool> paint)
    {
        var thisRequest = ++request;
        sprite.Node.SetActive(false);
        bool IsLatest() => thisRequest == request && sprite is { IsDestroyed: false };

        // Taken before the old one is given back, so that a bundle which serves both pictures stays loaded.
        var taken = load(name =>
        {
            if (IsLatest())
                sprite.Node.SetActive(paint(name, IsLatest));
        });
        GiveBack();
        Name = taken;
    }
}
