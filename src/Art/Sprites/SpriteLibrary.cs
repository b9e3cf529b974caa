/*
 * Connects sprite recipes to the client's resource and bundle lookups. Install registers callbacks
 * rather than loaded sprites; when one runs, Load takes the collection's recipes from Collections
 * and leaves each picture to Drawings.Compose until its name is asked for. A bundle source answers
 * null to a name that is not its own.
 */
namespace Vantorel.Art.Sprites;

/// <summary>Offers the interface's sprites, the item collections and the skill icons.</summary>
public static class SpriteLibrary
{
    const string IconPrefix = "Icon_";
    const string CollectionFolder = "SpriteCollectionAsset/";
    const string SkillFolder = "Texture/";

    /// <summary>The recipes of each collection, by its name.</summary>
    public static readonly IReadOnlyDictionary<string, Func<IEnumerable<SpriteRecipe>>> Collections = new Dictionary<
        string,
        Func<IEnumerable<SpriteRecipe>>
    >
    {
        ["interface"] = () =>
            [.. RecipeBook.Read("interface"), .. Drawings.Ids.Select(id => new SpriteRecipe(IconPrefix + id, id))],
        ["guild"] = () => RecipeBook.Read("guild"),
        ["etcitem"] = () => RecipeBook.Read("etcitem"),
        ["equipmat"] = () => RecipeBook.Read("equipmat"),
        ["equip"] = GearIcons.Equipment,
        ["rune"] = GearIcons.Runes,
        ["combie"] = GearIcons.Combinations,
        ["skills"] = SkillIcons.All,
    };

    public static void Install()
    {
        Resources.Add(SpriteBase.InterfaceCollection, () => Load("interface"));
        Bundles.AddSource(FindCollection);

        // A skill's icon is a bundle of its own.
        var skills = new Lazy<SpriteCollection>(() => Load("skills"));
        // "Texture/sk_12" looks up "sk_12". The prefix is tested first, so other names do not make
        // the Lazy read the skill recipes.
        Bundles.AddSource(name =>
            name.StartsWith(SkillFolder + "sk_", StringComparison.Ordinal)
            && skills.Value.Find(name[SkillFolder.Length..]) is { } icon
                ? new(name, _ => icon)
                : null
        );
    }

    /// <summary>
    /// Recipe names must be unique within a collection, or ToDictionary throws; an unknown
    /// collection name throws too. An unknown sprite name only gives null.
    /// </summary>
    public static SpriteCollection Load(string collection)
    {
        var recipes = Collections[collection]().ToDictionary(recipe => recipe.Name, recipe => recipe.Layers);
        return new(
            collection,
            name => recipes.TryGetValue(name, out string? layers) ? Drawings.Compose(name, layers) : null
        );
    }

    static Bundle? FindCollection(string name) =>
        name.StartsWith(CollectionFolder, StringComparison.Ordinal)
        && name[CollectionFolder.Length..] is var collection
        && Collections.ContainsKey(collection)
            ? new(name, _ => Load(collection))
            : null;
}
