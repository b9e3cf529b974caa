/*
 * Draws random resident and guild names that are not yet taken. Both entry points hand Unique a
 * maker and a taken check; it redraws a few times, then falls back to adding digits.
 */
using System.Globalization;

namespace Vantorel.Server.Population;

/// <summary>Names put together from the syllables of content/tables/population/names.csv.</summary>
static class Names
{
    const int Tries = 6;

    public static string Resident(Transaction transaction, Random dice, PopulationBook book) =>
        Unique(
            () =>
                Pick(book, NamePart.Start, dice)
                + (dice.Next(3) == 0 ? Pick(book, NamePart.Middle, dice) : "")
                + Pick(book, NamePart.End, dice),
            transaction.IsNicknameTaken,
            dice,
            MemberRequests.MaxNickname
        );

    public static string Guild(Transaction transaction, Random dice, PopulationBook book)
    {
        // Read afresh on each call and compared without case, so a new guild must be among the
        // shared records before the next name is drawn.
        var taken = transaction
            .Shared.All<Guild>()
            .Select(guild => guild.Name)
            .ToHashSet(StringComparer.OrdinalIgnoreCase);
        return Unique(
            () => Pick(book, NamePart.GuildStart, dice) + Pick(book, NamePart.GuildEnd, dice),
            taken.Contains,
            dice,
            GuildRules.MaxName
        );
    }

    /// <param name="longest">The longest name of its kind: a guild's name may be longer than a nickname.</param>
    static string Unique(Func<string> make, Func<string, bool> isTaken, Random dice, int longest)
    {
        // Outlives the loop: the last taken draw becomes the stem for the numbered name.
        var name = "";
        for (var i = 0; i < Tries; i++)
            if (!isTaken(name = Fit(make(), longest)))
                return name;
        // Crowded: a number sets it apart.
        while (true)
        {
            var number = dice.Next(10, 1000).ToString(CultureInfo.InvariantCulture);
            // The stem is cut first so that the digits survive the limit: with longest 12 and
            // number 345, it keeps 9 characters at most.
            var numbered = Fit(name[..Math.Min(name.Length, longest - number.Length)] + number, longest);
            if (!isTaken(numbered))
                return numbered;
        }
    }

    static string Fit(string name, int longest) => name.Length <= longest ? name : name[..longest];

    static string Pick(PopulationBook book, NamePart part, Random dice)
    {
        var parts = book.NameParts[part];
        return parts[dice.Next(parts.Length)];
    }
}
