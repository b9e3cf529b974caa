using System.Globalization;

namespace Vantorel.Server.Population;

/// <summary>Names put together from the syllables of content/tables/population/names.csv.</summary>
static class Names
{
    const int MaxLength = 9;
    const int Tries = 6;

    public static string Resident(Transaction transaction, Random dice, PopulationBook book) =>
        Unique(
            () =>
                Pick(book, NamePart.Start, dice)
                + (dice.Next(3) == 0 ? Pick(book, NamePart.Middle, dice) : "")
                + Pick(book, NamePart.End, dice),
            transaction.IsNicknameTaken,
            dice
        );

    public static string Guild(Transaction transaction, Random dice, PopulationBook book)
    {
        var taken = transaction
            .Shared.All<Guild>()
            .Select(guild => guild.Name)
            .ToHashSet(StringComparer.OrdinalIgnoreCase);
        return Unique(
            () => Pick(book, NamePart.GuildStart, dice) + Pick(book, NamePart.GuildEnd, dice),
            taken.Contains,
            dice
        );
    }

    static string Unique(Func<string> make, Func<string, bool> isTaken, Random dice)
    {
        var name = "";
        for (var i = 0; i < Tries; i++)
            if (!isTaken(name = Fit(make())))
                return name;
        // Crowded: a number sets it apart.
        while (true)
        {
            var number = dice.Next(10, 1000).ToString(CultureInfo.InvariantCulture);
            var numbered = Fit(name[..Math.Min(name.Length, MaxLength - number.Length)] + number);
            if (!isTaken(numbered))
                return numbered;
        }
    }

    static string Fit(string name) => name.Length <= MaxLength ? name : name[..MaxLength];

    static string Pick(PopulationBook book, NamePart part, Random dice)
    {
        var parts = book.NameParts[part];
        return parts[dice.Next(parts.Length)];
    }
}
