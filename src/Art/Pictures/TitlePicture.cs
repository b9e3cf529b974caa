using System.Collections.Concurrent;

namespace Vantorel.Art.Pictures;

/// <summary>The scenery and heroes behind the title screen's logo and buttons.</summary>
static class TitlePicture
{
    const string Name = "title";

    /// <summary>Each hero by id, with its height and where its feet stand.</summary>
    static readonly (int Id, float Height, float X, float Y, bool Mirrored)[] s_heroes =
    [
        (27, 250, -376, -250, false),
        (22, 330, -506, -316, false),
        (24, 360, 440, -326, true),
    ];

    /// <summary>The painting ahead of each hero by id, once the world has been read.</summary>
    static readonly ConcurrentDictionary<int, Task> s_painting = [];

    static readonly Lazy<SpriteImage> s_scenery = new(() =>
        SpriteImage.FromSvg(Name, File.ReadAllText(ContentFolder.PathOf($"pictures/{Name}.svg")))
    );

    public static void Install() =>
        Bundles.AddSource(bundle => bundle == $"UI/{Name}" ? new(bundle, _ => new Template(Name, Build)) : null);

    /// <summary>
    /// The title is the first thing a player waits for, so its pictures are painted while the game starts: the scenery at
    /// once, the heroes as soon as the world that describes them is read, without holding up the frames meanwhile.
    /// </summary>
    public static void PaintAhead(Task<GameWorld> world)
    {
        s_scenery.Value.PaintAhead(Display.PixelsPerUnit * Kit.ScreenSize.Height / s_scenery.Value.Size.Y);
        world.ContinueWith(
            _ => Frame.Post(PaintHeroesAhead),
            CancellationToken.None,
            TaskContinuationOptions.OnlyOnRanToCompletion,
            TaskScheduler.Default
        );
    }

    static void PaintHeroesAhead()
    {
        foreach (var hero in s_heroes)
            if (HeroImage(hero.Id) is { } image)
                s_painting[hero.Id] = image.PaintAhead(Display.PixelsPerUnit * hero.Height / image.Size.Y);
    }

    static Node Build()
    {
        var picture = Kit.Picture(Kit.ScreenSize);
        picture.SetImage(s_scenery.Value);
        return Kit.Screen([picture, .. s_heroes.Select(Hero)]);
    }

    /// <summary>
    /// One of the first heroes, with the feet at (x, y). One whose painting ahead is still going on comes in once it is done,
    /// so that the scenery and the title's timing need not wait for it.
    /// </summary>
    static TextureSprite Hero((int Id, float Height, float X, float Y, bool Mirrored) placed)
    {
        var hero = Kit.Picture((placed.Height, placed.Height)).At(placed.X, placed.Y + placed.Height / 2);
        hero.SetImage(HeroImage(placed.Id));
        hero.FlipX = placed.Mirrored;
        // Taken, so that the painting's pixels are not kept here once the picture has them.
        if (s_painting.TryRemove(placed.Id, out var painting) && !painting.IsCompleted)
        {
            hero.Node.SetActive(false);
            painting.ContinueWith(
                _ => Frame.Post(() => ComeIn(hero)),
                CancellationToken.None,
                TaskContinuationOptions.None,
                TaskScheduler.Default
            );
        }
        return hero;
    }

    static void ComeIn(TextureSprite hero)
    {
        // The title may have gone meanwhile.
        if (hero != null)
            hero.Node.SetActive(true);
    }

    static SpriteImage? HeroImage(int id) => Bundles.LoadNow($"Unit2D/2d_{id}")?.Load<SpriteImage>($"2d_{id}");
}
