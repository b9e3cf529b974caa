/*
 * Offers the bundle UI/title, whose template shows pictures/title.svg at the size of the screen;
 * Install only registers it, and Build reads the file.
 */
namespace Vantorel.Art;

/// <summary>The scenery behind the title screen's logo and buttons.</summary>
static class TitlePicture
{
    const string Name = "title";

    public static void Install() =>
        Bundles.AddSource(bundle => bundle == $"UI/{Name}" ? new(bundle, _ => new Template(Name, Build)) : null);

    static Node Build()
    {
        var picture = Kit.Picture(Kit.ScreenSize);
        picture.SetImage(SpriteImage.FromSvg(Name, File.ReadAllText(ContentFolder.PathOf($"pictures/{Name}.svg"))));
        return picture.Node;
    }
}
