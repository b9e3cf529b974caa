namespace Vantorel.Client.UI;

/// <summary>
/// Marks the static method of a screen or popup class that gives its kind made-up arguments, with which the kind is
/// pictured, checked and timed on its own on an account past the tutorial. It returns the arguments (the kind's record, or
/// <see cref="PopupData"/>), or returns nothing and opens the kind itself when the kind needs more than arguments. It takes
/// no parameters, or the kind when its class has templates for several; one on a base class serves the classes derived
/// from it. A kind without one is opened with no arguments.
/// </summary>
[AttributeUsage(AttributeTargets.Method, Inherited = false)]
public sealed class SampleAttribute : Attribute;
