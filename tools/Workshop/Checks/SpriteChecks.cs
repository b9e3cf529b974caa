/*
 * Checks sprites from both sides: that recipes can be drawn, and that the names which items and
 * client code ask for have one. Recipes composes each collection's recipes through FaultOf, while
 * ItemPictures and NamesInCode look names up in loaded collections.
 */
using System.Text.RegularExpressions;
using Vantorel.Art.Sprites;
using Vantorel.World;

namespace Vantorel.Workshop.Checks;

static partial class SpriteChecks
{
    [Check]
    static IEnumerable<Problem> Recipes()
    {
        foreach (var (collection, recipes) in SpriteLibrary.Collections)
        {
            // Names must be unique within a collection; two collections may share one. A repeated
            // name is reported without being composed.
            HashSet<string> names = [];
            foreach (var recipe in recipes())
                if ((names.Add(recipe.Name) ? FaultOf(recipe) : "It has a recipe already.") is { } fault)
                    yield return new(
                        recipe.Line > 0 ? $"content/sprites/{collection}.txt:{recipe.Line}" : collection,
                        $"{recipe.Name}: {fault}"
                    );
        }
    }

    [Check]
    static IEnumerable<Problem> ItemPictures()
    {
        // Curios share a collection with other items, so their numbers are shifted: curio 12 needs
        // picture 10012, while another item 12 needs picture 12.
        const int CurioOffset = 10000;
        var (others, materials) = (SpriteLibrary.Load("etcitem"), SpriteLibrary.Load("equipmat"));
        return from row in GameWorld.Default.Items
            let name = $"{row.Item.Id + (row.Item.ItemType == ItemType.EtcIt ? CurioOffset : 0)}"
            let collection = row.Item.ItemType == ItemType.EquipMat ? materials : others
            where collection.Find(name) is null
            select new Problem($"{row.Source}", $"content/sprites/{collection.Name}.txt has no picture {name}.");
    }

    /// <summary>The names that the client spells out. Those it computes fail the journey that reaches them.</summary>
    [Check]
    static IEnumerable<Problem> NamesInCode()
    {
        var sprites = SpriteLibrary.Load("interface");
        // In Skin.cs and Icons.cs each quoted word is taken for a sprite name; elsewhere only the
        // arguments of the calls that Argument lists are.
        return from line in Repo.Lines("src/Client", "*.cs")
            let pattern = Path.GetFileName(line.Place).Split(':')[0] is "Skin.cs" or "Icons.cs"
                ? Constant()
                : Argument()
            from name in pattern.Matches(line.Text).Select(match => match.Groups[1].Value)
            where sprites.Find(name) is null
            select new Problem(line.Place, $"There is no sprite {name}.");
    }

    static string? FaultOf(SpriteRecipe recipe)
    {
        // Only a FormatException becomes a recipe's fault. Another exception leaves the check, and
        // the runner reports it under the check's name.
        try
        {
            Drawings.Compose(recipe.Name, recipe.Layers);
            return null;
        }
        catch (FormatException exception)
        {
            return exception.Message;
        }
    }

    [GeneratedRegex(@"""(\w+)""")]
    private static partial Regex Constant();

    // An icon button's sign is its second argument, after its name.
    [GeneratedRegex(
        @"(?:(?:\.SetSprite|Kit\.(?:Icon|MenuButton|Plate|Image<\w+>))\(|Kit\.IconButton\(""\w+"", )""(\w+)""[,)]"
    )]
    private static partial Regex Argument();
}
