/*
 * Looks for rows in the loaded world that contradict each other, are used by nothing or are
 * absent. The checks query the shared default world and place most problems at the source of the
 * row concerned. Two generic helpers carry the table checks: Gaps tests that rows are numbered
 * from 1 without a break, and Missing tests that each value of an enum has its row. A new numbered
 * table or enum-keyed table is covered by adding a line to the list that calls the matching
 * helper.
 */
namespace Vantorel.Workshop.Checks;

/// <summary>Reading the world finds malformed rows and dangling ids; these find what loads but would play wrongly.</summary>
static class WorldChecks
{
    /// <summary>
    /// The aims that a skill may have without an attack form; with another aim it is reported
    /// unless it is a rider.
    /// </summary>
    static readonly SkillTargetCondi[] s_instantAims =
    [
        SkillTargetCondi.CurrentTarget,
        SkillTargetCondi.Random,
        SkillTargetCondi.All,
        SkillTargetCondi.Die,
        SkillTargetCondi.NowHpLow,
    ];

    static GameWorld World => GameWorld.Default;

    [Check]
    static IEnumerable<Problem> Skills()
    {
        foreach (var skill in World.Skills.All)
        {
            if (skill is { When.Use: TriggerUse.Cast, Attack: null, Owner: not null })
                yield return new(skill.Source, $"{skill.Trigger} plays a clip, and so needs a form.");
            if (
                skill is { When.Use: not TriggerUse.Rider, Attack: null }
                && !s_instantAims.Contains(skill.Whom.Condition)
            )
                yield return new(skill.Source, $"{skill.Trigger} cannot reach {skill.Aim}.");
            if (skill is { When.GearOnly: true, Owner: not null })
                yield return new(skill.Source, $"{skill.Trigger} works only on runes, sets and keepsakes.");
            // A brace left in the finished text is a placeholder that nothing filled.
            if (skill.Description.Contains('{'))
                yield return new(skill.Source, $"The description is unfinished: {skill.Description}");
        }
    }

    [Check]
    static IEnumerable<Problem> UnusedSkillParts()
    {
        var skills = World.Skills.All;
        var attacks = World.Units.All.SelectMany(unit => unit.Blows.Concat(unit.Casts).Append(unit.ChangedBlow));
        // A unit may have no changed blow, and an attack no form; the nulls that result match no
        // form's name.
        var forms = attacks.Select(attack => attack?.Form).SelectMany(form => (string?[])[form?.Form, form?.Link]);
        // A form counts as used if an attack names it or another form links to it. If A links to B
        // and no attack uses A, only A is reported, because A's own link still covers B.
        IEnumerable<SheetRow> unused =
        [
            .. World.Skills.Commands.Except(skills.Select(skill => skill.What)),
            .. World.Skills.Triggers.Except(skills.Select(skill => skill.When)),
            .. World.Skills.Forms.ExceptBy(
                forms.Concat(World.Skills.Forms.Select(form => form.Link)),
                form => form.Form
            ),
        ];
        return unused.Select(row => new Problem(row.Source, "No skill uses this."));
    }

    [Check]
    static IEnumerable<Problem> Heroes()
    {
        foreach (var hero in World.Units.Heroes)
        {
            if (hero.Story == "" || hero is { IsCommon: false, Keepsake: "" })
                yield return new(hero.Source, "It needs a story and a keepsake in lore.csv.");
            // The first five skills must come in slot order: 0, 1, 2, 4, 3 is reported. Skills
            // after the fifth are not looked at.
            if (!hero.IsCommon && !hero.Skills.Select(skill => skill.Slot).Take(5).SequenceEqual([0, 1, 2, 3, 4]))
                yield return new(hero.Source, "It needs a skill in each of the slots 0 to 4.");
            if (World.Combinations.Count(combination => combination.Heroes.Contains(hero.Id)) > 3)
                yield return new(hero.Source, "It is in more than three combinations.");
        }
        foreach (var element in World.Units.Heroes.Where(hero => !hero.IsCommon).GroupBy(hero => hero.Element))
        {
            // The numeric value of AttackType.All serves as the number of roles. An element with
            // no hero beyond the common ones forms no group and is not reported.
            if (element.DistinctBy(hero => hero.Role).Count() < (int)AttackType.All)
                yield return new(element.First().Source, $"{element.Key} lacks a hero of some role.");
        }
    }

    /// <summary>
    /// Quest steps are numbered by the low 13 bits of their index, so 8195 counts as 3. Offers are
    /// numbered from 1 within each shop.
    /// </summary>
    [Check]
    static IEnumerable<Problem> Gaps() =>
        [
            .. Gaps(World.Worlds, world => world.Number),
            .. Gaps(World.Units.Evolutions, evolution => evolution.Stars),
            .. Gaps(World.Units.Transcendence, step => step.Step),
            .. Gaps(World.Contests.GuildLevels, level => level.Level),
            .. Gaps(World.Contests.Raids, raid => raid.Weekday),
            .. Gaps(World.Quests.Steps.Where(step => step.Type == QuestType.Epic), step => step.Index & 8191),
            .. World.Shops.Offers.GroupBy(offer => offer.Shop).SelectMany(shop => Gaps(shop, offer => offer.Number)),
        ];

    /// <summary>
    /// Each enum value needs a row unless its test lets it through, as the last one does for the
    /// None and Max tickets.
    /// </summary>
    [Check]
    static IEnumerable<Problem> MissingRows() =>
        [
            .. Missing<Consumable>("items/items.csv", id => World.Exists(ItemStack.Of(id))),
            .. Missing<Curio>("items/items.csv", id => World.Exists(ItemStack.Of(id))),
            .. Missing<Ore>("items/items.csv", id => World.Exists(ItemStack.Of(id))),
            .. Missing<PostKind>("post.csv", kind => World.Post.Find(kind) != null),
            .. Missing<QuestGoal>("quests/goals.csv", goal => World.Quests.Goals.Find(goal) != null),
            .. Missing<TicketType>(
                "shops/summons.csv",
                ticket =>
                    ticket is TicketType.None or TicketType.Max
                    || World.Shops.Summons.Any(summon => summon.Price.Code == ItemCode.Of(ticket))
            ),
        ];

    /// <summary>
    /// The order of rows counts as well as their numbers. Only the first break is told, since one
    /// gap shifts the rows after it: 1, 2, 4, 5 gives just "Number 3 must come here", at the row
    /// numbered 4.
    /// </summary>
    static IEnumerable<Problem> Gaps<T>(IEnumerable<T> rows, Func<T, int> number)
        where T : SheetRow =>
        rows.Index()
            .Where(row => number(row.Item) != row.Index + 1)
            .Take(1)
            .Select(row => new Problem(row.Item.Source, $"Number {row.Index + 1} must come here."));

    /// <summary>
    /// The file serves only to place the problem, as an absent row has no source of its own.
    /// </summary>
    static IEnumerable<Problem> Missing<T>(string file, Func<T, bool> present)
        where T : struct, Enum =>
        Enum.GetValues<T>()
            .Where(value => !present(value))
            .Select(value => new Problem($"content/tables/{file}", $"{value} has no row."));
}
