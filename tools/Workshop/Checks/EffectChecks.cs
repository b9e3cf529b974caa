/*
 * Looks up, by path, the effect templates that units and client code ask for, and reports those
 * that do not load. One check goes through the data: it instantiates each unit's model and lets
 * FaultsOf follow the names in its attacks. The other goes through the client: it builds paths
 * from enum values, then scans the source text with Mention and has PathIn turn each match into a
 * path. IsMissing decides for both, except for skill objects, which FaultsOf loads itself because
 * it must read the next link from them.
 */
using System.Reflection;
using System.Text.RegularExpressions;
using Vantorel.Art.Figures;
using Vantorel.World;

namespace Vantorel.Workshop.Checks;

/// <summary>The game passes over a missing effect in silence, and a skill whose object is missing does nothing.</summary>
static partial class EffectChecks
{
    /// <summary>The entrance of timed monsters, a state that no battle enters.</summary>
    const string NeverShown = "Effect/TimeMonEffect";

    [Check]
    static IEnumerable<Problem> EveryAttackHasItsEffects() =>
        from unit in GameWorld.Default.Units.All
        from attack in FigureLibrary.Model(unit.AssetId)!.Instantiate().GetAllInChildren<AttackData>()
        from fault in FaultsOf(attack)
        select new Problem(unit.Source, $"{attack.m_aniState}: {fault}");

    [Check]
    static IEnumerable<Problem> EveryEffectThatTheClientNamesExists()
    {
        // An entry may be null, where TextData gives no path for a value; OfType below drops it,
        // so that a value without an effect is no fault.
        string?[] paths =
        [
            TextData.HitEffectPath(false, null),
            .. Enum.GetValues<SkillCommandType>().Select(TextData.StateEffectPath),
            .. Enum.GetValues<DotType>().Except([DotType.Max]).Select(TextData.StateEffectPath),
            .. Enum.GetValues<ChangeType>()
                .Except([ChangeType.None])
                .Select(kind => TextData.StateEffectPath($"{kind}")),
            .. from stars in (int[])[7, 8]
            from form in (string[])[TextData.EvolStarEff_Game, TextData.EvolStarEff_Lobby]
            select TextData.UIEffectPath(string.Format(form, stars)),
        ];
        foreach (string path in paths.OfType<string>().Distinct().Where(IsMissing))
            yield return new("src/Art/Effects", $"there is no {path}");

        // A path mentioned twice in one file yields two equal problems here, which the runner's
        // Distinct makes one.
        foreach (
            string file in Directory.EnumerateFiles(Repo.PathOf("src/Client"), "*.cs", SearchOption.AllDirectories)
        )
        foreach (
            string path in Mention().Matches(File.ReadAllText(file)).Select(PathIn).OfType<string>().Where(IsMissing)
        )
            yield return new(Path.GetRelativePath(Repo.Root, file), $"there is no {path}");
    }

    static IEnumerable<string> FaultsOf(AttackData attack)
    {
        if (attack.readyEffectName != "" && IsMissing(TextData.SkillEffectPath(attack.readyEffectName)))
            yield return $"there is no wind-up {attack.readyEffectName}";
        if (IsMissing(TextData.HitEffectPath(false, attack.damageEffect)))
            yield return $"there is no hit effect {attack.damageEffect}";
        // Without a positive skill ID the attack has no skill object to follow.
        if (attack.skillID < 1)
            yield break;
        string name = attack.attackEffectName;
        // The first name is looked up even when empty, so a skill attack that names no object is
        // tested too. After that an empty link ends the chain: A linking to B, whose link is
        // empty, loads A and B and stops.
        do
        {
            if (Resources.Load<Template>(TextData.SkillEffectPath(name)) is not { } template)
            {
                yield return $"there is no skill object \"{name}\"";
                yield break;
            }
            name = template.Instantiate<BaseSkillControl>().linkEffectName;
        } while (name != "");
    }

    static bool IsMissing(string path) => path != NeverShown && Resources.Load<Template>(path) is null;

    static string? PathIn(Match mention)
    {
        if (mention.Groups["path"].Success)
            return mention.Groups["path"].Value;
        // The field is read by reflection, so a constant is checked by its value. A name that is
        // no public static string field gives null, and the mention is passed over.
        string? name = mention.Groups["name"].Success
            ? mention.Groups["name"].Value
            : typeof(TextData)
                .GetField(mention.Groups["constant"].Value, BindingFlags.Public | BindingFlags.Static)
                ?.GetValue(null) as string;
        return name is null
            ? null
            : mention.Groups["call"].Value switch
            {
                "EtcEffectPath" => TextData.EtcEffectPath(name),
                "UIGatchaEffect" => TextData.UIGatchaEffect(name),
                _ => TextData.UIEffectPath(name),
            };
    }

    /// <summary>
    /// An argument counts if it starts as a plain quoted word or a TextData member; computed and
    /// interpolated names do not match.
    /// </summary>
    [GeneratedRegex(
        """
            "(?<path>Effect/[\w/]+)"
            | (?<call>addUIOneShotEffect|UIEffectPath|EtcEffectPath|UIGatchaEffect)\(\s*("(?<name>\w+)"|TextData\.(?<constant>\w+))
            """,
        RegexOptions.IgnorePatternWhitespace
    )]
    private static partial Regex Mention();
}
