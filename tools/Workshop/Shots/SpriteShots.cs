/*
 * Lays the sprite library out in captioned grids, one picture to a page of at most 120. Sprites
 * cuts each collection into pages and fills them from Cell, which composes one drawing.
 */
using Vantorel.Art.Sprites;

namespace Vantorel.Workshop.Shots;

static class SpriteShots
{
    const int Columns = 15,
        Rows = 8;

    /// <summary>Every sprite of every collection; of those that share a recipe, the first.</summary>
    [Shots]
    static void Sprites(Studio studio)
    {
        // With 130 distinct recipes, page 1 holds 120 and page 2 holds 10.
        foreach (var (collection, recipes) in SpriteLibrary.Collections)
        foreach (var (page, shown) in recipes().DistinctBy(recipe => recipe.Layers).Chunk(Columns * Rows).Index())
        {
            var screen = KitShots.Show(() => Kit.Screen(Kit.Backdrop(), Kit.Grid(Columns, 2, [.. shown.Select(Cell)])));
            studio.Shot($"sprites-{collection}-{page + 1}");
            // Removed at once, so that the next page is not pictured over this one.
            EngineObject.DestroyNow(screen);
        }
    }

    static Node Cell(SpriteRecipe recipe)
    {
        var picture = Kit.Picture((72, 64));
        picture.SetImage(Drawings.Compose(recipe.Name, recipe.Layers));
        return Kit.Column(gap: 4, picture, Kit.Caption(recipe.Name, 82).Sized(12));
    }
}
