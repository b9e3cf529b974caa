namespace Vantorel.Client.UI.Screens;

/// <summary>
/// What a screen is opened with. Each screen that takes arguments declares its own record deriving from this, naming its
/// kind, and reads it through <see cref="UIBase{TArgs}.Args"/>: <c>UIManager.instance.Replace(new SummonArgs(tab))</c>.
/// </summary>
public abstract record ScreenArgs(UI_InfoType Kind);
