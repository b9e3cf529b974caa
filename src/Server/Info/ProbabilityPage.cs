/*
 * Builds an HTML page of summon chances from the shop tables of the given world. Render takes the
 * kind of page from its name, picks the summons that belong on it and lets Section append a
 * heading and a table for each to one shared StringBuilder. A name that does not fit the pattern
 * gives null instead of a page. Titles and hero names are HTML-encoded as they are inserted.
 */
using System.Globalization;
using System.Net;
using System.Text;
using System.Text.RegularExpressions;

namespace Vantorel.Server.Info;

/// <summary>
/// The published summon rates, made from the same table that the draws use. The hero page is "Mon{event}_{language}",
/// the equipment and rune page "Equip{language}"; every language gets the English page.
/// </summary>
static partial class ProbabilityPage
{
    [GeneratedRegex(@"^(Mon(?<event>\d+)_|Equip)(?<language>\d+)$")]
    private static partial Regex PageName();

    public static string? Render(GameWorld world, string page)
    {
        // "Mon12_3" fills the event group and "Equip3" leaves it unset, and that difference alone
        // chooses the page. The numbers must be there for the name to match, but they do not
        // change what is shown.
        var match = PageName().Match(page);
        if (!match.Success)
            return null;
        var heroes = match.Groups["event"].Success;
        // The "is" test binds tighter than "==", so the hero page keeps summons that yield units
        // and the other page keeps those that do not. Summons of several draws appear only for the
        // Dia type. The query is lazy and runs in the loop below.
        var summons = world.Shops.Summons.Where(summon =>
            heroes == summon.Yields is GatChaRewardType.Unit or GatChaRewardType.SelectUnit
            && summon.Type != GatChaType.EventUnit
            && summon.Yields != GatChaRewardType.Box
            && (summon.Draws == 1 || summon.Type is GatChaType.Dia)
        );

        var html = new StringBuilder();
        html.Append(
            $"""
            <!doctype html>
            <html lang="en">
            <meta charset="utf-8">
            <title>Vantorel: summon rates</title>
            <body style="max-width: 46em; margin: 2em auto; font: 17px/1.5 sans-serif; background: #1d1a26; color: #efe6d2">
            <h1>{(heroes ? "Hero summons" : "Weapon, armour and rune summons")}</h1>
            <p>Each draw has these chances, unless a promise below a summon says otherwise. Ten draws bought at once bring an eleventh.</p>

            """
        );
        foreach (var summon in summons)
            Section(html, world, summon);
        html.Append("</body>\n</html>\n");
        return html.ToString();
    }

    static void Section(StringBuilder html, GameWorld world, SummonDef summon)
    {
        html.Append($"<h2 id=\"summon-{summon.Index}\">{WebUtility.HtmlEncode(Title(summon))}</h2>\n<table>\n");
        // Grades count from 1 while the odds array counts from 0, hence the shift by one.
        for (var grade = 1; grade <= summon.Odds.Length; grade++)
        {
            var odds = summon.Odds[grade - 1];
            // A grade that cannot be drawn gets no row, and its pool is not looked up.
            if (odds <= 0)
                continue;
            // The grade's odds are already in percent and are split evenly over the distinct
            // entries: odds of 6 over a pool of 3 show as 2 % each.
            var pool = world.Shops.Pool(summon, grade).Distinct().ToList();
            html.Append(
                $"<tr><td>{GradeName(summon, grade)}</td><td class=\"odds\">{Percent(odds)}</td>"
                    + $"<td>{pool.Count} equally likely, {Percent(odds / pool.Count)} each</td></tr>\n"
            );
            // Only units get a row of names, because the ids in their pool are looked up among the
            // heroes; other yields show just the size of the pool.
            if (summon.Yields is GatChaRewardType.Unit or GatChaRewardType.SelectUnit)
                html.Append(
                    $"<tr><td></td><td colspan=\"2\">{WebUtility.HtmlEncode(string.Join(", ", pool.Select(hero => world.Units.Heroes[hero.Id].Name)))}</td></tr>\n"
                );
        }
        html.Append("</table>\n");
        // Pity counts the draws that may miss: with 9, the tenth draw brings the top grade at the
        // latest. Zero prints no promise.
        if (summon.Pity > 0)
            html.Append(
                $"<p>After {summon.Pity} draws in a row without {GradeName(summon, summon.TopGrade)}, the next draw brings one.</p>\n"
            );
        if (summon.Mileage > 0)
            html.Append($"<p>Each draw adds {summon.Mileage} mileage points.</p>\n");
    }

    /// <summary>
    /// Types without an arm of their own fall to the last one, which adds the number of draws, as
    /// in "Unit summon, 1 draw".
    /// </summary>
    static string Title(SummonDef summon) =>
        summon.Type switch
        {
            GatChaType.Ticket => $"{TicketName(summon)} summon",
            GatChaType.Social => $"{summon.Yields} friend point summon",
            GatChaType.TimeFree => $"Free {summon.Yields} summon",
            GatChaType.AD => "Advert summon",
            _ => $"{summon.Yields} summon, {summon.Draws} draw{(summon.Draws > 1 ? "s" : "")}",
        };

    /// <summary>
    /// Reads the ticket type out of the price's item code, which makes sense only for a summon paid
    /// with a ticket; Title calls it for no other type.
    /// </summary>
    static string TicketName(SummonDef summon) => ((TicketType)ItemCode.Id(summon.Price.Code)).ToString();

    static string GradeName(SummonDef summon, int grade) =>
        summon.Yields is GatChaRewardType.Unit or GatChaRewardType.SelectUnit ? $"{grade} stars" : $"grade {grade}";

    /// <summary>Invariant, so that the page reads the same everywhere and can be checked against the table.</summary>
    public static string Percent(double odds) => odds.ToString("0.####", CultureInfo.InvariantCulture) + " %";
}
