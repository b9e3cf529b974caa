namespace Vantorel.Workshop.Soaks;

/// <summary>Where a soak spent its steps, and which of the game's screens it reached, by the feature of each.</summary>
public sealed class Tally
{
    const string ClientNamespace = "Vantorel.Client.";

    /// <summary>What <see cref="Sight.Screen"/> says while no screen is up.</summary>
    const string NoScreen = "none";

    /// <summary>
    /// Built kinds that nothing in play opens, which a player therefore never meets: the rumble's rounds screen ends the
    /// run itself, and a friendly rumble picks its parties on the ranked pick screen. Each opens alone in CI.
    /// </summary>
    public static readonly IReadOnlySet<string> NeverOpenedInPlay = new HashSet<string>
    {
        nameof(UI_InfoType.RumbleFinalEnterUI),
        nameof(UI_InfoType.FriendRumbleBattleEnterUI),
    };

    /// <summary>Every built screen kind that play opens, under the feature whose folder holds its class, as "Guild.War".</summary>
    public static readonly ILookup<string, string> Features = ScreenEntry
        .Built.DistinctBy(built => built.Kind)
        .Where(built => !NeverOpenedInPlay.Contains(built.Kind.ToString()))
        .OrderBy(built => built.Kind.ToString(), StringComparer.Ordinal)
        .ToLookup(built => built.Screen.Namespace![ClientNamespace.Length..], built => built.Kind.ToString());

    readonly Dictionary<string, int> _steps = [];
    readonly HashSet<string> _reached = [];
    readonly HashSet<string> _firstOnErrands = [];
    readonly List<string> _accounts = [];

    /// <summary>The accounts played, by their names in a script, in the order first played.</summary>
    public IReadOnlyList<string> Accounts => _accounts;

    /// <summary>How many steps ended in each place: a screen, or the kind of scene when no screen is up.</summary>
    public IReadOnlyDictionary<string, int> Steps => _steps;

    public IReadOnlySet<string> Reached => _reached;

    /// <summary>The screens that were first reached on an errand rather than by chance.</summary>
    public IReadOnlySet<string> FirstOnErrands => _firstOnErrands;

    /// <summary>The features with screens that were never reached, and those screens.</summary>
    public IEnumerable<(string Feature, string[] Screens)> Missed =>
        from feature in Features
        let missed = feature.Where(kind => !_reached.Contains(kind)).ToArray()
        where missed.Length > 0
        orderby feature.Key
        select (feature.Key, missed);

    public void Played(string account)
    {
        if (!_accounts.Contains(account))
            _accounts.Add(account);
    }

    public void Note(string place, string screen, bool isOnErrand = false)
    {
        _steps[place] = _steps.GetValueOrDefault(place) + 1;
        if (screen != NoScreen && _reached.Add(screen) && isOnErrand)
            _firstOnErrands.Add(screen);
    }

    /// <summary>Adds another seed's. A screen counts as first reached on errands only if no seed found it by chance.</summary>
    public void Add(Tally other)
    {
        var byChance = _reached.Except(_firstOnErrands).Union(other._reached.Except(other._firstOnErrands)).ToList();
        _firstOnErrands.UnionWith(other._firstOnErrands);
        _firstOnErrands.ExceptWith(byChance);
        foreach (var (place, steps) in other._steps)
            _steps[place] = _steps.GetValueOrDefault(place) + steps;
        _reached.UnionWith(other._reached);
        other._accounts.ForEach(Played);
    }

    /// <summary>The screens reached, and what was missed: "reached 70 of 98 screens, 40 of 52 features whole; missed …".</summary>
    public string Screens()
    {
        var missed = Missed.ToList();
        var all = Features.SelectMany(feature => feature).ToList();
        var onErrands = all.Where(_firstOnErrands.Contains).ToList();
        string summary =
            $"reached {all.Count(_reached.Contains)} of {all.Count} screens, "
            + (onErrands.Count > 0 ? $"{onErrands.Count} first on errands: {string.Join(", ", onErrands)}; " : "")
            + $"{Features.Count - missed.Count} of {Features.Count} features whole";
        return missed.Count == 0
            ? summary
            : $"{summary}; missed {string.Join("; ", missed.Select(each => $"{each.Feature}: {string.Join(", ", each.Screens)}"))}";
    }

    /// <summary>The places, most visited first, with their steps.</summary>
    public override string ToString() =>
        string.Join(", ", _steps.OrderByDescending(place => place.Value).Select(place => $"{place.Key} {place.Value}"));
}
