namespace Vantorel.Art.Sprites;

/// <summary>Offers the interface's sprites, the item collections and the skill icons.</summary>
public static class SpriteLibrary
{
    const string IconPrefix = "Icon_";
    const string CollectionFolder = "SpriteCollectionAsset/";

    /// <summary>The recipes of each collection, by its name.</summary>
    public static readonly IReadOnlyDictionary<string, Func<IEnumerable<SpriteRecipe>>> Collections = new Dictionary<
        string,
        Func<IEnumerable<SpriteRecipe>>
    >
    {
        ["interface"] = () =>
            [.. RecipeBook.Read("interface"), .. Drawings.Ids.Select(id => new SpriteRecipe(IconPrefix + id, id))],
        ["guild"] = () => RecipeBook.Read("guild"),
    };

    public static void Install()
    {
        Resources.Add(SpriteBase.InterfaceCollection, () => Load("interface"));
        Bundles.AddSource(FindBundle);
    }

    public static SpriteCollection Load(string collection)
    {
        var recipes = Collections[collection]().ToDictionary(recipe => recipe.Name, recipe => recipe.Layers);
        return new(
            collection,
            name => recipes.TryGetValue(name, out string? layers) ? Drawings.Compose(name, layers) : null
        );
    }

    static Bundle? FindBundle(string name) =>
        name.StartsWith(CollectionFolder, StringComparison.Ordinal)
        && name[CollectionFolder.Length..] is var collection
        && Collections.ContainsKey(collection)
            ? new(name, _ => Load(collection))
            : null;
}
