namespace Vantorel.Art.Pictures;

/// <summary>The scenery and heroes behind the title screen's logo and buttons.</summary>
static class TitlePicture
{
    const string Name = "title";

    public static void Install() =>
        Bundles.AddSource(bundle => bundle == $"UI/{Name}" ? new(bundle, _ => new Template(Name, Build)) : null);

    static Node Build()
    {
        var picture = Kit.Picture(Kit.ScreenSize);
        picture.SetImage(SpriteImage.FromSvg(Name, File.ReadAllText(ContentFolder.PathOf($"pictures/{Name}.svg"))));
        return Kit.Screen(
            picture,
            Hero(27, 250, -376, -250),
            Hero(22, 330, -506, -316),
            Hero(24, 360, 440, -326, mirrored: true)
        );
    }

    /// <summary>One of the first heroes, with the feet at (x, y).</summary>
    static TextureSprite Hero(int id, float height, float x, float y, bool mirrored = false)
    {
        var asset = $"2d_{id}";
        var hero = Kit.Picture((height, height)).At(x, y + height / 2);
        hero.SetImage(Bundles.LoadNow($"Unit2D/{asset}")?.Load<SpriteImage>(asset));
        hero.FlipX = mirrored;
        return hero;
    }
}
