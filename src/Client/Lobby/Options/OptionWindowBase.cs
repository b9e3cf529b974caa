namespace Vantorel.Client.Lobby.Options;

/// <summary>A page of the options. It hears <c>init</c> whenever its tab is chosen, and <c>Release</c> when the window closes.</summary>
public abstract class OptionWindowBase : InnerUIBase
{
    public static readonly (float Width, float Height) PageSize = (696, 480);

    protected const float RowWidth = 664;

    public static T Make<T>()
        where T : OptionWindowBase, new()
    {
        var page = new T();
        return page.Layout().Add(page);
    }

    protected abstract Node Layout();

    protected static Node Page(params Piece[] rows) => Kit.Box(PageSize, Kit.Column(rows).Anchor(Edge.Top));

    /// <summary>A named setting, with its controls at the right end.</summary>
    protected static Piece Setting(string icon, string caption, params Piece[] controls) =>
        Kit.Plate(
            Skin.Panel,
            (RowWidth, 57),
            Kit.Icon(icon, 32).Anchor(Edge.Left),
            Kit.Label(caption, controls.Length > 1 ? 120 : 420, Align.Start).Sized(20).Anchor(Edge.Left, 62),
            Kit.Row(gap: 16, controls).Anchor(Edge.Right, Theme.Gap)
        );
}
