namespace Vantorel.Client.UI.Screens;

/// <summary>
/// Marks a screen's <c>static EntryLock?</c> method that says why the player may not enter it, or null when they may.
/// <see cref="UIManager"/> asks it on every way in, before the screen is made, and tells the player the lock's message;
/// a button that leads there wears the lock before it is pressed (<see cref="ScreenEntry.LockOf"/>).
/// </summary>
[AttributeUsage(AttributeTargets.Method, Inherited = false)]
public sealed class EntryRuleAttribute : Attribute;
