/*
 * Pictures l_0 to l_15 and uibg_1 to uibg_9, 25 in all, by swapping the image of a single
 * screen-sized frame before each shot.
 */
using Vantorel.Art.Pictures;

namespace Vantorel.Workshop.Shots;

static class PictureShots
{
    [Shots]
    static void LoadingAndBackgrounds(Studio studio)
    {
        var frame = Template.Build(() => Kit.Picture(Kit.ScreenSize));
        UIManager.instance.Node.With(Kit.Screen(frame));
        var names = Enumerable
            .Range(0, 16)
            .Select(n => $"l_{n}")
            .Concat(Enumerable.Range(1, 9).Select(n => $"uibg_{n}"));
        foreach (string name in names)
        {
            frame.SetImage(PictureLibrary.Find(name));
            studio.Shot($"picture-{name}");
        }
    }
}
