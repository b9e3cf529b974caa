namespace Vantorel.Workshop.Soaks;

/// <summary>
/// The map of the game that a soak draws as it plays: in each place (a screen and its top popup), the kinds of button
/// offered there and where pressing each led. It gives the player a purpose: to press what it has not pressed yet, here
/// or in the nearest place that offers such a button, going there by the buttons that led there before. It lives outside
/// the game, so it outlasts a restart of the program.
/// </summary>
public sealed class Routes
{
    /// <summary>
    /// A button pressed this often that never led anywhere is known to stay: a press may have been lost to a popup that
    /// came up meanwhile or to a reply that never came.
    /// </summary>
    const int TriesBeforeKnown = 3;

    /// <summary>A button that so many looks at its place in a row did not find is left for when it is offered again.</summary>
    const int LooksBeforeGone = 3;

    sealed class Way
    {
        public int Tries;

        /// <summary>The place that the last press that changed anything led to.</summary>
        public string? To;

        /// <summary>How many looks in a row at its place did not find it; 0 while it is offered.</summary>
        public int Missing;

        public bool IsNew => To == null && Tries < TriesBeforeKnown && Missing < LooksBeforeGone;
    }

    readonly Dictionary<string, Dictionary<string, Way>> _places = [];

    /// <summary>How many places have been seen.</summary>
    public int Places => _places.Count;

    /// <summary>Notes what can be pressed in a place.</summary>
    public void Offered(string place, IEnumerable<string> buttons)
    {
        var ways = WaysOf(place);
        foreach (var way in ways.Values)
            way.Missing++;
        foreach (string button in buttons)
            (ways.TryGetValue(button, out var way) ? way : ways[button] = new()).Missing = 0;
    }

    /// <summary>Notes that a press of the button in one place was followed by the other.</summary>
    public void Pressed(string from, string button, string to)
    {
        var way = WaysOf(from).GetValueOrDefault(button) ?? (WaysOf(from)[button] = new());
        way.Tries++;
        if (to != from)
            way.To = to;
    }

    /// <summary>
    /// The buttons to press, among those last offered here, to come to one not pressed yet: those of them here, else the
    /// first step of the shortest known way to a place that has one. Empty once every known button has been tried.
    /// </summary>
    public string[] Toward(string place)
    {
        if (!_places.TryGetValue(place, out var here))
            return [];
        string[] fresh =
        [
            .. here.Where(way => way.Value is { IsNew: true, Missing: 0 })
                .Select(way => way.Key)
                .Order(StringComparer.Ordinal),
        ];
        if (fresh.Length > 0)
            return fresh;

        // Breadth first, each place remembering the button by which the search left the start for it.
        Dictionary<string, string> firstStep = new() { [place] = "" };
        Queue<string> frontier = new([place]);
        while (frontier.TryDequeue(out string? at))
        {
            foreach (
                var (button, way) in _places.GetValueOrDefault(at, []).OrderBy(way => way.Key, StringComparer.Ordinal)
            )
            {
                if (way.To is not { } next || firstStep.ContainsKey(next))
                    continue;
                string step = at == place ? button : firstStep[at];
                if (_places.GetValueOrDefault(next, []).Values.Any(each => each.IsNew))
                    return [step];
                firstStep[next] = step;
                frontier.Enqueue(next);
            }
        }
        return [];
    }

    /// <summary>Each place on a line, then its buttons: how often each was pressed and where it led.</summary>
    public override string ToString() =>
        string.Join(
            "\n",
            _places
                .OrderBy(place => place.Key, StringComparer.Ordinal)
                .Select(place =>
                    $"{place.Key}: "
                    + string.Join(", ", place.Value.Select(way => $"{way.Key} {way.Value.Tries}→{way.Value.To ?? "?"}"))
                )
        );

    Dictionary<string, Way> WaysOf(string place) =>
        _places.TryGetValue(place, out var ways) ? ways : _places[place] = [];
}
