namespace Vantorel.Art.Sprites;

/// <summary>The pictures of equipment, runes and combinations, put together from their descriptions and gear.txt.</summary>
static class GearIcons
{
    const int Sigils = 8;

    static readonly Dictionary<string, string[]> s_signs = RecipeBook
        .Read("gear")
        .ToDictionary(sign => sign.Name, sign => sign.Layers.Split(' '));

    static GameWorld World => GameWorld.Default;

    public static IEnumerable<SpriteRecipe> Equipment() =>
        World.Gear.Pieces.Select(piece => new SpriteRecipe($"{piece.Id}", LayersOf(piece)));

    /// <summary>Only the mark: an item icon lays it on the stone of the rune's type.</summary>
    public static IEnumerable<SpriteRecipe> Runes() =>
        World.Gear.Runes.Select(rune => new SpriteRecipe(
            $"{rune.Id}",
            rune.Skill == 0
                ? $"{SignOf(rune.Stat)}@0.62,0,{(rune.Type == RuneType.ADRune ? 8 : 0)}"
                : $"sigil{(rune.Number - 1) % Sigils + 1}:{(rune.Number <= Sigils ? "cream" : "gold")}@0.75"
        ));

    /// <summary>Named as the client asks for them: by the kind of target, the element and the stat.</summary>
    public static IEnumerable<SpriteRecipe> Combinations() =>
        World
            .Combinations.Select(combination => new SpriteRecipe(
                $"{combination.Target:D}_{combination.Element:D}_{combination.Stat:D}",
                $"medallion:{Drawings.ColourOf(combination.Element, otherwise: "blue")} + {SignOf(combination.Stat)}@0.62 + people@0.42,17,17"
            ))
            .Distinct();

    static string LayersOf(PieceDef piece)
    {
        string[] kind = Signs($"{piece.Class.Type}.{piece.Class.Detail}");
        if (piece.Set != null)
        {
            string[] set = Signs($"Set.{piece.Set.Set}");
            return $"{kind[0]}:{set[0]} + {set[1]}@0.38,-19,-19";
        }
        string body = $"{kind[0]}:{Signs(kind[1])[(int)piece.Grade.Grade - 1]}";
        return piece.Grade.Grade >= EquipmentGrade.Epic ? $"{body} + sparkle:white@0.3,-20,-20" : body;
    }

    static string SignOf(StatType stat) => Signs($"Stat.{stat}")[0];

    static string[] Signs(string name) =>
        s_signs.GetValueOrDefault(name)
        ?? throw new FormatException($"content/sprites/gear.txt has no line for {name}.");
}
