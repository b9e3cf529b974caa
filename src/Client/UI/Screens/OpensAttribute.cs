namespace Vantorel.Client.UI.Screens;

/// <summary>How a lobby menu opens a screen.</summary>
public enum Opening
{
    /// <summary>Once no request is pending, in place of the current screen.</summary>
    InPlace,

    /// <summary>At once, over the current screen, which stays as it is.</summary>
    Over,

    /// <summary>At once, over the current screen, which then comes and goes with it.</summary>
    Linked,
}

/// <summary>Says how a lobby menu opens the screen, where that is not <see cref="Opening.InPlace"/>.</summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class OpensAttribute(Opening opening) : Attribute
{
    public Opening Opening => opening;
}
