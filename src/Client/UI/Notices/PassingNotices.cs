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
}

/// <summary>
/// The passing notices that show at once (the quests just completed, a hero's new battle power, a line of the chat) lie
/// over none of each other, for the one on top would hide what the other says. A notice takes the first of its own
/// places that meets no other and covers nothing (<see cref="Clearance.ForNotice"/>); where each of those meets another
/// notice, it stands next to the one it meets, on its side towards the middle of the screen, as a stack of notices does.
/// </summary>
public static class PassingNotices
{
    /// <summary>The passing notices that show now.</summary>
    public static IEnumerable<IPassingNotice> Shown() =>
        Scenes.FindAll<IPassingNotice>().Where(notice => notice.IsRunning);

    /// <summary>Where the other notices that show stand, in the space of the notice's parent.</summary>
    public static List<Rect> Beside(IPassingNotice notice)
    {
        var middle = notice.Node.Parent == null ? Vector2.Zero : notice.Node.Parent.Position.XY();
        return
        [
            .. from other in Shown()
            where other != notice && other.Place is not null
            let place = other.Place!.Value
            select place with
            {
                X = place.X - middle.X,
                Y = place.Y - middle.Y,
            },
        ];
    }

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
    /// A notice's own places, in the order it takes them, then each of them moved next to the notices it meets. The
    /// place it stands at now, its <paramref name="taken"/> one at <paramref name="at"/>, stays as it is, so that it
    /// keeps it while that covers nothing.
    /// </summary>
    public static Rect[] With(IReadOnlyList<Rect> own, IReadOnlyList<Rect> beside, int at = -1, Rect? taken = null)
    {
        Rect[] places = [.. own, .. own.Select(place => NextTo(place, beside))];
        if (taken is { } kept && at >= 0 && at < places.Length)
            places[at] = kept;
        return places;
    }

    /// <summary>
    /// The place moved up or down (towards the middle of the screen, from the space's middle) until it meets none of the
    /// notices, a gap from the last one it met; the place itself where it meets none.
    /// </summary>
    static Rect NextTo(Rect place, IReadOnlyList<Rect> beside)
    {
        var up = place.Center.Y < 0;
        for (var moves = 0; moves <= beside.Count; moves++)
        {
            if (beside.FirstOrDefault(other => other.Overlaps(place)) is not { IsEmpty: false } met)
                break;
            place = place with { Y = up ? met.Max.Y + Theme.Gap : met.Y - Theme.Gap - place.Height };
        }
        return place;
    }
}
