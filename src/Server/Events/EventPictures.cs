namespace Vantorel.Server.Events;

/// <summary>
/// An event's pictures under content/web/events: NAME.png is its banner, NAME-list.png its picture in the lobby's carousel and
/// NAME-popup.png the large one of a summon or the lucky wheel.
/// </summary>
static class EventPictures
{
    public const string Banner = "";
    public const string List = "-list";
    public const string Popup = "-popup";

    /// <summary>The picture's address, or "" for one that is not there, which the client takes for none.</summary>
    public static string Url(Request request, string picture, string kind)
    {
        var path = $"/events/{picture}{kind}.png";
        return picture != "" && WebFiles.Find(path) != null ? request.Origin + path : "";
    }
}
