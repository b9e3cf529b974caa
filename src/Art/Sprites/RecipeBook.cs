using System.Globalization;
using System.Text.RegularExpressions;

namespace Vantorel.Art.Sprites;

/// <param name="Line">Where it stands in its file, from 1.</param>
public sealed record SpriteRecipe(string Name, string Layers, int Line = 0);

/// <summary>Reads the sprite names and recipes of a file in content/sprites, with its families written out.</summary>
public static partial class RecipeBook
{
    public static IEnumerable<SpriteRecipe> Read(string book) =>
        File.ReadLines(ContentFolder.PathOf($"sprites/{book}.txt"))
            .SelectMany(
                (line, index) =>
                    line.Split(' ', 2, StringSplitOptions.TrimEntries) is [[not '#', ..] name, var layers]
                        ? Family(new(name, layers, index + 1))
                        : []
            );

    static IEnumerable<SpriteRecipe> Family(SpriteRecipe recipe)
    {
        var range = Range().Match(recipe.Name);
        if (!range.Success)
            return [recipe];
        int first = int.Parse(range.Groups[1].Value, CultureInfo.InvariantCulture);
        int last = int.Parse(range.Groups[2].Value, CultureInfo.InvariantCulture);
        return Enumerable
            .Range(first, last - first + 1)
            .Select(number =>
                recipe with
                {
                    Name = recipe.Name.Replace(range.Value, $"{number}"),
                    Layers = Choice().Replace(recipe.Layers, choice => Pick(choice, number)),
                }
            );

        // Too short a list stays as it is, and is then reported as a malformed layer.
        string Pick(Match choice, int number) =>
            choice.Value == "{}"
                ? $"{number}"
                : choice.Groups[1].Value.Split('|').ElementAtOrDefault(number - first) ?? choice.Value;
    }

    [GeneratedRegex(@"\{(\d+)-(\d+)\}")]
    private static partial Regex Range();

    [GeneratedRegex(@"\{([^}]*)\}")]
    private static partial Regex Choice();
}
