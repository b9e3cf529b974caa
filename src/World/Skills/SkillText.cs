/*
 * Builds English descriptions by filling the braces in the phrases of triggers and commands.
 * Describe joins the skill's own sentence, its form's note, a sentence for each rider and the
 * pause. Marks such as %d and %v1 stay in the text for the client to fill. Skills must be linked
 * and the owner's Skills set beforehand.
 */
using System.Globalization;
using System.Text.RegularExpressions;

namespace Vantorel.World.Skills;

/// <summary>Words a skill from its numbers, so that no description can promise what the skill does not do.</summary>
static class SkillText
{
    public static string Describe(SkillDef skill, Roster roster)
    {
        // A rider's At holds its host's slot: one in slot 6 with At 2 is told with slot 2. Riders
        // gather none themselves.
        var riders =
            skill.Owner?.Skills.Where(other => other.IsRider && other.At == skill.Slot && !skill.IsRider) ?? [];
        string?[] sentences =
        [
            Sentence(skill, roster),
            skill.Attack?.Form?.Note,
            .. riders.Select(rider => Sentence(rider, roster)),
            Pause(skill),
        ];
        return string.Join(' ', sentences.OfType<string>());
    }

    /// <summary>What the skill screens say of a coming level, after the level that they put before it.</summary>
    public static string DescribeLevel(SkillDef skill) =>
        skill.Grows switch
        {
            SkillLvUpType.Damage => $"power {PowerNumber(skill)}%",
            SkillLvUpType.Value1 => skill.Command.IsTimed() ? "%v1 s" : "effect %v1%",
            SkillLvUpType.Value2 => "effect %v2%",
            SkillLvUpType.Value3 => "effect %v3%",
            _ => "cooldown %c s",
        };

    static string Sentence(SkillDef skill, Roster roster)
    {
        string who =
            skill.When.Use == TriggerUse.Rider ? "those it hits" : skill.Attack?.Form?.Reach ?? skill.Whom.Phrase;
        string effect = skill.What.Phrase;
        // A phrase silent about damage gets it put in front: "lowers the attack of {who}" becomes
        // "deals {damage} to ... and lowers their attack". A comma replaces the joining word where
        // the phrase already has an "and".
        if (skill.Power > 0 && !effect.Contains("{power}") && !effect.Contains("{damage}"))
            effect = $"deals {{damage}} to {who}{(effect.Contains(" and ") ? "," : " and")} {AboutThem(effect)}";

        // {for} brings in {1}, so it must be replaced first. A rider's values are written as plain
        // numbers, because its sentence stands in its host's description.
        string text = $"{skill.When.Phrase} {effect}."
            .TrimStart()
            .Replace("{who}", who)
            .Replace("{for}", skill.V1 > 0 && !IsWholeFloor(skill) ? " for {1} s" : "")
            .Replace("{damage}", $"{PowerNumber(skill)}% damage")
            .Replace("{power}", $"{PowerNumber(skill)}% of {BasisOf(skill)}")
            .Replace("{1}", skill.IsRider ? Number(skill.V1) : "%v1")
            .Replace("{2}", skill.IsRider ? Number(skill.V2) : "%v2")
            .Replace("{3}", skill.IsRider ? Number(skill.V3) : "%v3")
            .Replace("{at}", Number(skill.At))
            .Replace("{cooldown}", "%c")
            .Replace("{self}", skill.Owner?.Name ?? "the wearer")
            .Replace("{kind}", skill.Owner is { IsMagical: true } ? "magical" : "physical")
            .Replace("{element}", ((Element)skill.V2).ToString().ToLowerInvariant())
            .Replace("{shape}", skill.V2 == 0 ? "frogs" : "shadows");
        // V1 is read as a unit's id only for a summoning phrase, so the roster is left alone for
        // other skills.
        if (text.Contains("{summon}"))
            text = text.Replace("{summon}", Summoned(skill, roster));
        return char.ToUpperInvariant(text[0]) + text[1..];
    }

    /// <summary>Turns "the attack of {who}" into "their attack" once the first half of the sentence has named them.</summary>
    static string AboutThem(string effect) =>
        Regex.Replace(effect, @"the ([^,]+?) of \{who\}", "their $1").Replace("{who}", "them");

    static string Summoned(SkillDef skill, Roster roster)
    {
        string name = roster.All[(int)skill.V1, skill].Name;
        int count = skill.Attack?.Form?.Hits ?? 1;
        return count > 1 ? $"{count} {name}s" : $"{("AEIOU".Contains(name[0]) ? "an" : "a")} {name}";
    }

    /// <summary>
    /// Stays silent when the trigger's phrase is empty or already gives the cooldown.
    /// </summary>
    static string? Pause(SkillDef skill) =>
        skill.Cooldown > 0 && skill.When.Phrase != "" && !skill.When.Phrase.Contains("{cooldown}")
            ? "At most once in %c s."
            : null;

    static bool IsWholeFloor(SkillDef skill) =>
        skill.Id >= SkillDef.FirstTowerId && skill.Trigger == SkillMainType.FirstSkill;

    static string PowerNumber(SkillDef skill) =>
        skill.IsRider ? Number(skill.Power)
        : skill.Basis == PowerBasis.OwnHp ? "%hp"
        : "%d";

    static string BasisOf(SkillDef skill) =>
        skill.Basis switch
        {
            PowerBasis.OwnHp => "own max HP",
            PowerBasis.TargetHp => skill.Family == SkillCommandMainType.Heal ? "their max HP" : "current HP",
            _ => "attack",
        };

    /// <summary>
    /// At most one decimal and no trailing zero: 3 gives "3" and 1.5 gives "1.5".
    /// </summary>
    static string Number(float value) => value.ToString("0.#", CultureInfo.InvariantCulture);
}
