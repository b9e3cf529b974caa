namespace Vantorel.Client.UI;

/// <summary>
/// Marks the static method of a screen or popup class that opens its kind with made-up arguments, as the kind is then
/// pictured, checked and timed on its own on an account past the tutorial. It takes no parameters, or the kind when its
/// class has templates for several. A kind whose class has none is opened with no arguments.
/// </summary>
[AttributeUsage(AttributeTargets.Method, Inherited = false)]
public sealed class SampleAttribute : Attribute;
