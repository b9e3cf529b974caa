namespace Vantorel.Client.UI.Screens;

/// <summary>
/// Marks a screen's <c>static bool</c> method that says whether the player may enter it. It tells the player why not itself;
/// <see cref="UIManager"/> asks it on every way in, before the screen is made.
/// </summary>
[AttributeUsage(AttributeTargets.Method, Inherited = false)]
public sealed class EntryRuleAttribute : Attribute;
