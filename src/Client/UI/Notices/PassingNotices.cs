namespace Vantorel.Client.UI.Notices;

/// <summary>A notice that passes over the interface for a while and takes a place among the others that show with it.</summary>
public interface IPassingNotice
{
    /// <summary>The node that stands where the notice is.</summary>
    Node Node { get; }

    /// <summary>Whether the notice shows now.</summary>
    bool IsRunning { get; }

    /// <summary>Where it stands once it has come in, in the world; none before it has taken a place.</summary>
    Rect? Place { get; }

    /// <summary>
    /// All that it passes over in coming to a place and in leaving it again, the place among it, in the space of the
    /// place: a notice that shows where it stands passes over its place alone.
    /// </summary>
    Rect Sweep(Rect place) => place;
}

/// <summary>
/// The passing notices that show at once (the quests just completed, a hero's new battle power, a line of the chat) lie
/// over none of each other, for the one on top would hide what the other says. A notice takes the first of its own
/// places that meets no other and covers nothing (<see cref="Clearance.ForNotice"/>); where each of those meets another
/// notice, it stands next to the one it meets, on its side towards the middle of the screen, as a stack of notices does.
/// Not only where it stands counts but all it passes over as it slides in and out (<see cref="IPassingNotice.Sweep"/>):
/// on its way too it crosses no other notice, and no control, the top bar's or the screen's, none of the bar's texts nor
/// the chat ticker's line (<see cref="Clearance.MeetsControls"/>), which are what the player reaches for and reads
/// there. Its places end with the same ones along the screen's edges (<see cref="AlongEdges"/>), so that where its own
/// would cover a control (the rumble's Auto at the foot), one beside serves.
/// </summary>
public static class PassingNotices
{
    /// <summary>The passing notices that show now.</summary>
    public static IEnumerable<IPassingNotice> Shown() =>
        Scenes.FindAll<IPassingNotice>().Where(notice => notice.IsRunning);

    /// <summary>
    /// The places, then those of them that are not in the band at the top of the screen moved against its left and its
    /// right edge, a margin in, for the left only where <paramref name="left"/> says the notice may stand there (one that
    /// slides in from the right edge would pass over all the screen on its way). Space is the screen's, from its middle.
    /// </summary>
    public static Rect[] AlongEdges(IReadOnlyList<Rect> places, bool left = true)
    {
        var (edge, band) = (Kit.ScreenSize.Width / 2 - Theme.Margin, Kit.ScreenSize.Height / 2 - Theme.TopBarHeight);
        var low = places.Where(place => place.Max.Y <= band).ToList();
        return
        [
            .. places,
            .. from place in low select place with { X = edge - place.Width },
            .. left ? from place in low select place with { X = -edge } : [],
        ];
    }

    /// <summary>All that the other notices that show pass over, in the space of the notice's parent.</summary>
    public static List<Rect> Beside(IPassingNotice notice)
    {
        var middle = Middle(notice.Node);
        return
        [
            .. from other in Shown()
            where other != notice && Swept(other) is not null
            select Moved(Swept(other)!.Value, -middle),
        ];
    }

    /// <summary>All that a notice passes over, from the place it has taken, in the world; none before it has taken one.</summary>
    public static Rect? Swept(IPassingNotice notice)
    {
        if (notice.Place is not { } place)
            return null;
        var middle = Middle(notice.Node);
        return Moved(notice.Sweep(Moved(place, -middle)), middle);
    }

    static Vector2 Middle(Node notice) => notice.Parent == null ? Vector2.Zero : notice.Parent.Position.XY();

    static Rect Moved(Rect place, Vector2 by) => place with { X = place.X + by.X, Y = place.Y + by.Y };

    /// <summary>A place in the space of the notice's parent, in the world.</summary>
    public static Rect? InWorld(Node notice, Rect? place) =>
        place is { } local && notice.Parent != null
            ? local with
            {
                X = local.X + notice.Parent.Position.X,
                Y = local.Y + notice.Parent.Position.Y,
            }
            : place;

    /// <summary>
    /// Where a notice stands: of its own places from <paramref name="from"/> on, in the order it takes them, then each
    /// of those moved next to the notices it meets, the one <see cref="Clearance.ForNotice"/> chooses. The place it
    /// has <paramref name="taken"/> stands for its own place at <paramref name="from"/>, so that it keeps it while that
    /// covers nothing. A place whose sweep meets another notice or the top bar is taken only where every place's does.
    /// </summary>
    /// <param name="own">Its places, in the space of its parent.</param>
    /// <returns>Which of its own places it stands at, or next to, and where.</returns>
    public static (int Index, Rect Place) Choose(IPassingNotice notice, IReadOnlyList<Rect> own, int from, Rect? taken)
    {
        var beside = Beside(notice);
        List<(int Index, Rect Place)> places =
        [
            .. own.Index()
                .Skip(from)
                .Select(place => (place.Index, place.Index == from && taken is { } kept ? kept : place.Item)),
        ];
        foreach (var (index, place) in places.ToList())
            if (NextTo(notice, place, beside) is var next && next != place)
                places.Add((index, next));
        if (places.Count == 0)
            return (from, taken ?? own[^1]);
        return places[
            Clearance.ForNotice(notice.Node, [.. places.Select(place => place.Place)], 0, beside, notice.Sweep)
        ];
    }

    /// <summary>
    /// The place moved up or down (towards the middle of the screen, from the space's middle) until what the notice
    /// passes over there meets none of the notices, a gap from the last one it met; the place itself where it meets none.
    /// </summary>
    static Rect NextTo(IPassingNotice notice, Rect place, IReadOnlyList<Rect> beside)
    {
        var up = place.Center.Y < 0;
        for (var moves = 0; moves <= beside.Count; moves++)
        {
            var sweep = notice.Sweep(place);
            if (beside.FirstOrDefault(other => other.Overlaps(sweep)) is not { IsEmpty: false } met)
                break;
            place = place with { Y = up ? met.Max.Y + Theme.Gap : met.Y - Theme.Gap - place.Height };
        }
        return place;
    }
}
