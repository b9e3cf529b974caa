namespace Vantorel.Client.UI.Screens;

/// <summary>Where the chat ticker stands over a screen.</summary>
public enum TickerPlace
{
    /// <summary>In the top bar, left of its chat button, where a window has its head: clear of every screen's controls.</summary>
    InTopBar,
    OverScenery,
    Hidden,
}

/// <summary>What stands round a screen: the top bar, the backdrop behind it and the chat ticker.</summary>
public sealed record ScreenFrame(TopUIType Bar, bool Backdrop, TickerPlace Ticker = TickerPlace.InTopBar)
{
    /// <summary>The top bar over a backdrop: most menus.</summary>
    public static readonly ScreenFrame Menu = new(TopUIType.Basic, true);

    /// <summary>The top bar over the screen's own scenery, as a map has.</summary>
    public static readonly ScreenFrame Map = new(TopUIType.Basic, false);

    /// <summary>Nothing round the screen, and the ticker over its scenery.</summary>
    public static readonly ScreenFrame Bare = new(TopUIType.None, false, TickerPlace.OverScenery);
}
