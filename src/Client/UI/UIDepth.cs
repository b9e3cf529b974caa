namespace Vantorel.Client.UI;

/// <summary>Where the layers of the interface stand on z. Smaller is nearer, and a screen's own parts lie around 0.</summary>
public static class UIDepth
{
    public const float Farthest = 1000;
    public const float Backdrop = 900;
    public const float BackPicture = 890;
    public const float TopBar = -900;

    /// <summary>How much nearer a screen lies than one that it is opened over; what a screen lays out stays within it.</summary>
    public const float ScreenStep = 100;
    public const float AcquisitionWindow = -1020;
    public const float InfoPanel = -1100;
    public const float Ticker = -1200;
    public const float TutorialBlocker = -1900;
    public const float TutorialControl = -2000;
    public const float StoryDark = -2050;
    public const float StoryBox = -2100;
    public const float Notice = -2240;
    public const float LoadingView = -2250;
    public const float Popups = -2500;
    public const float PopupStep = 10;
    public const float PowerChange = -2520;
    public const float Banner = -3000;
    public const float Toast = -3500;

    /// <summary>A shut button's reason, under the pointer: over everything on its screen, a tutorial's hand among it.</summary>
    public const float LockTag = -3550;
    public const float Connecting = -3600;
    public const float Nearest = -4000;

    /// <summary>The middle of the screen in the world, far from any map.</summary>
    public static readonly Vector3 Origin = new(-2000, 0, 0);
}
