namespace Vantorel.Client.UI;

/// <summary>
/// Marks the static method of a screen or popup class that gives its kind made-up arguments, with which the kind is
/// pictured, checked and timed on its own on an account past the tutorial. It returns the arguments (the kind's record, or
/// <see cref="PopupData"/>), or a <see cref="StagedSample"/> when the kind reads state that must first be made on the
/// server or loaded, or returns nothing and opens the kind itself when the kind needs more than arguments. It takes no
/// parameters, or the kind when its class has templates for several; one on a base class serves the classes derived from
/// it. A kind without one is opened with no arguments.
/// </summary>
[AttributeUsage(AttributeTargets.Method, Inherited = false)]
public sealed class SampleAttribute : Attribute;

/// <summary>
/// A sample whose kind reads records that the sample makes on the server first (a guild of the player's, its gold
/// bars), or stands on a field that must load first (a battle's map and the party's figures on it).
/// <see cref="Prepare"/> makes them and calls its argument once they are answered or in; <see cref="Open"/> is then the
/// opening that a player sees, with the kind's own requests; <see cref="CleanUp"/> takes the records away again. A
/// battle's field is left as a player leaves it, on the way back to the lobby.
/// </summary>
public sealed record StagedSample(Action<Action> Prepare, Action Open, Action CleanUp);
