using System.Collections.Concurrent;

namespace Vantorel.Server.Members;

/// <summary>
/// A login id is the whole credential, so guessing one must be slow: an address that has asked for too many login ids
/// that lead to no player is turned away for a while. Kept in memory; a restart forgives.
/// </summary>
sealed class LoginGuard(TimeProvider clock)
{
    /// <summary>A player who starts the game makes two or three such misses; a guesser needs millions.</summary>
    public const int MostMisses = 100;

    public static readonly TimeSpan Window = TimeSpan.FromMinutes(10);

    readonly ConcurrentDictionary<string, (DateTimeOffset Since, int Misses)> misses = [];

    public void Admit(string address) =>
        Require(
            !misses.TryGetValue(address, out var record) || IsOver(record) || record.Misses < MostMisses,
            Refusal.TooManyAttempts
        );

    public void Miss(string address) =>
        misses.AddOrUpdate(
            address,
            _ => (clock.GetUtcNow(), 1),
            (_, record) => IsOver(record) ? (clock.GetUtcNow(), 1) : (record.Since, record.Misses + 1)
        );

    bool IsOver((DateTimeOffset Since, int Misses) record) => clock.GetUtcNow() - record.Since >= Window;
}
