namespace Vantorel.Workshop.Soaks;

/// <summary>
/// Chooses when a soak's player sets out on an <see cref="Errand"/>, and which, and hands out its lines one a step. Chance
/// has the first part of each account's share to itself, so that the tally still says what random play finds alone.
/// </summary>
sealed class ErrandRunner(IReadOnlyList<Errand> errands, Random dice)
{
    /// <summary>The part of an account's share of the steps left to chance before any errand.</summary>
    const double ChanceFirst = 0.3;

    /// <summary>
    /// How often one errand is set out on in an account's share. A way that failed may have met a popup, a lost reply, a
    /// clock put on or a choice left from an earlier try, and is worth trying again; one that fails every time leaves the
    /// rest of the share to chance. A deep errand, as an attack in the guild war, comes through on about every second try
    /// and now and then only on its fifth.
    /// </summary>
    const int TriesPerShare = 5;

    /// <summary>
    /// Steps from setting out on one errand to the next at the soonest, most of them random play: an errand tried again
    /// at once would meet the game just as it failed the first time.
    /// </summary>
    const int StepsBetweenErrands = 50;

    readonly Dictionary<Errand, int> _tries = [];

    /// <summary>
    /// The step before which each errand tried is not set out on again. Its tries are spread over what the share leaves
    /// after chance, so that a way which needs the world to move on, as a scout coming back or a friend answering, meets
    /// the clock put on meanwhile instead of spending every try at once.
    /// </summary>
    readonly Dictionary<Errand, int> _notBefore = [];

    /// <summary>When each errand that waits was last set out on, by the server's clock.</summary>
    readonly Dictionary<Errand, DateTime> _setOutAt = [];
    (string Account, int From, int To) _share = ("", 0, 0);
    Errand? _underWay;
    int _next;
    int _nextSetOut;

    public Errand? UnderWay => _underWay;

    /// <summary>Starts an account's share of the steps, from one step up to another; an errand under way is given up.</summary>
    public void Share(string account, int from, int to)
    {
        _share = (account, from, to);
        _tries.Clear();
        _notBefore.Clear();
        _setOutAt.Clear();
        End();
    }

    /// <summary>An errand to set out on now, if it is time for one and one suits; it then counts as tried.</summary>
    public Errand? Choose(int step, IReadOnlySet<string> reached)
    {
        if (_underWay != null || step < _nextSetOut || step < _share.From + (_share.To - _share.From) * ChanceFirst)
            return null;
        var suited = errands
            .Where(errand =>
                errand.Suits(_share.Account, reached)
                && _tries.GetValueOrDefault(errand) < TriesPerShare
                && step >= _notBefore.GetValueOrDefault(errand)
            )
            .ToList();
        if (suited.Count == 0)
            return null;
        // One not tried yet goes before one that has failed already.
        int fewest = suited.Min(errand => _tries.GetValueOrDefault(errand));
        suited.RemoveAll(errand => _tries.GetValueOrDefault(errand) > fewest);
        var chosen = suited[dice.Next(suited.Count)];
        _tries[chosen] = _tries.GetValueOrDefault(chosen) + 1;
        _notBefore[chosen] = step + (int)((_share.To - _share.From) * (1 - ChanceFirst) / TriesPerShare);
        (_underWay, _next, _nextSetOut) = (chosen, 0, step + StepsBetweenErrands);
        return chosen;
    }

    /// <summary>
    /// How far the clock is to be put on before setting out on the errand chosen, so that the hours it waits have passed
    /// since its last try in the share: the player comes back later, as after a night's sleep. Nothing for its first try.
    /// </summary>
    public double HoursToWait(Errand errand, DateTime now)
    {
        double hours =
            errand.Waits is { } waits && _setOutAt.TryGetValue(errand, out var last)
                ? Math.Ceiling(Math.Max(0, waits - (now - last).TotalHours) * 1000) / 1000
                : 0;
        if (errand.Waits != null)
            _setOutAt[errand] = now.AddHours(hours);
        return hours;
    }

    /// <summary>The errand's next line, or null once it has none left, which ends it.</summary>
    public string? NextLine()
    {
        if (_underWay == null)
            return null;
        if (_next < _underWay.Lines.Count)
            return _underWay.Lines[_next++];
        End();
        return null;
    }

    public void End() => _underWay = null;
}
