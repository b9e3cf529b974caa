namespace Vantorel.Art.Sprites;

/// <summary>
/// A skill's icon follows from its description: the ground has its element's colour, the large sign shows how it strikes or what
/// it does, and a small one what comes with that. Main skills have rays, and those that work by themselves a round ground.
/// </summary>
static class SkillIcons
{
    static readonly List<SpriteRecipe> s_signs = [.. RecipeBook.Read("skills")];

    public static IEnumerable<SpriteRecipe> All() =>
        GameWorld.Default.Skills.All.Select(skill => new SpriteRecipe($"sk_{skill.Id}", LayersOf(skill)));

    static string LayersOf(SkillDef skill)
    {
        string colour = Drawings.ColourOf(skill.Element, otherwise: "teal");
        List<string> layers = [$"frame:{colour}"];
        if (skill.Trigger is SkillMainType.Main or SkillMainType.Main_Together)
            layers.Add("rays:white@0.64");
        else if (skill.Attack == null)
            layers.Add($"medallion:night,{colour}@1.22");

        string effect =
            s_signs.Find(sign => $"{skill.Command}".Contains(sign.Name, StringComparison.OrdinalIgnoreCase))?.Layers
            ?? "star";
        string? blow = skill
            is {
                Power: > 0,
                Attack.Form: { } form,
                Family: not (SkillCommandMainType.Heal or SkillCommandMainType.Shield)
            }
            ? Sign($"Form.{form.Form}") ?? Sign($"Motif.{form.Motif}")
            : null;
        string? aside =
            blow != null ? (skill.Command == SkillCommandType.Damage || effect == blow ? null : effect)
            : skill.Family == SkillCommandMainType.Buff ? "arrow_up"
            : skill.Family == SkillCommandMainType.Debuff ? "arrow_down"
            : null;

        layers.Add($"{blow ?? effect}@{(skill.Attack == null ? "0.85" : "1.05")}");
        if (aside != null)
            layers.Add($"{aside}@0.52,24,24");
        return string.Join(" + ", layers);
    }

    static string? Sign(string name) => s_signs.Find(sign => sign.Name == name)?.Layers;
}
