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
            name =>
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

    void ShowImage(TextureSprite sprite, Func<assetLoadCompleteDel, string?> load) =>
        Show(
            sprite,
            load,
            name =>
            {
                var picture = AssetManager.instance.getAssetTexture(name);
                sprite.SetImage(picture);
                return picture != null;
            }
        );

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

    /// <summary>The sprite stays hidden until its picture is there. A load that a later one overtook shows nothing.</summary>
    void Show(SpriteBase sprite, Func<assetLoadCompleteDel, string?> load, Func<string, bool> paint)
    {
        var thisRequest = ++request;
        sprite.Node.SetActive(false);

        // Taken before the old one is given back, so that a bundle which serves both pictures stays loaded.
        var taken = load(name =>
        {
            if (thisRequest == request && sprite != null)
                sprite.Node.SetActive(paint(name));
        });
        GiveBack();
        Name = taken;
    }
}
