namespace Vantorel.Engine.Controls;

/// <summary>Where a host, real or synthetic, reports what the player does. <see cref="Input"/> shows it from the next frame.</summary>
public static class InputFeed
{
    internal enum Kinds
    {
        Move,
        Wheel,
        Button,
        Key,
        Text,
    }

    internal readonly record struct Report(Kinds Kind, int Code = 0, bool Down = false, Vector2 Value = default);

    internal static readonly Queue<Report> Reports = [];

    /// <summary>The host's way to read the system's clipboard.</summary>
    public static Func<string> Clipboard { get; set; } = () => "";

    /// <summary>In pixels of the <see cref="Display"/>.</summary>
    public static void MoveMouse(Vector2 position) => Reports.Enqueue(new(Kinds.Move, Value: position));

    /// <summary>In notches; positive is away from the player.</summary>
    public static void TurnWheel(float notches) => Reports.Enqueue(new(Kinds.Wheel, Value: new(0, notches)));

    public static void SetButton(MouseButton button, bool down) =>
        Reports.Enqueue(new(Kinds.Button, (int)button, down));

    /// <summary>Reporting a held key as down again is the keyboard's auto-repeat.</summary>
    public static void SetKey(Key key, bool down) => Reports.Enqueue(new(Kinds.Key, (int)key, down));

    public static void Type(string text)
    {
        foreach (char unit in text)
            Reports.Enqueue(new(Kinds.Text, unit));
    }
}
