using System.Globalization;

namespace Vantorel.Server.Population;

/// <summary>
/// What a resident whispers back to a player: a greeting, or a word on the player's level, guild or last arena fight,
/// from <c>population/whispers.csv</c>. Answering is being seen, so the resident's last sign-in moves to now.
/// </summary>
static class Whispers
{
    /// <returns>Null when either of them is no longer in the store.</returns>
    public static string? Answer(Transaction transaction, long residentId, long askerId, Random dice)
    {
        var book = PopulationBook.Default;
        if (transaction.Peek(residentId) is not { } resident || transaction.Read(askerId) is not { } asker)
            return null;
        resident.SignedInAt = transaction.Now;
        var guild = GuildRules.ShownGuildOf(transaction, asker);
        var fight = transaction
            .Shared.OwnedBy<ArenaRecord>(askerId)
            .SelectMany(record => record.History)
            .Where(bout => bout.OpponentName != "")
            .MaxBy(bout => bout.At);
        List<WhisperKind> kinds =
        [
            WhisperKind.Greeting,
            WhisperKind.Level,
            guild is null ? WhisperKind.NoGuild : WhisperKind.Guild,
        ];
        if (fight is not null)
            kinds.Add(WhisperKind.Fight);
        var lines = book.Whispers[kinds[dice.Next(kinds.Count)]].ToList();
        if (lines.Count == 0)
            return null;
        return lines[dice.Next(lines.Count)]
            .Replace("{name}", asker.Nickname, StringComparison.Ordinal)
            .Replace("{level}", asker.Level.ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal)
            .Replace("{guild}", guild?.Name ?? "", StringComparison.Ordinal)
            .Replace("{rival}", fight?.OpponentName ?? "", StringComparison.Ordinal)
            .Replace("{result}", fight?.Won == true ? "won" : "lost", StringComparison.Ordinal);
    }

    /// <summary>A resident's word for a player who has announced a rare find.</summary>
    public static string? Cheer(string name, Random dice)
    {
        var lines = PopulationBook.Default.Whispers[WhisperKind.Cheer].ToList();
        return lines.Count == 0
            ? null
            : lines[dice.Next(lines.Count)].Replace("{name}", name, StringComparison.Ordinal);
    }
}
