/*
 * Describes a pause as a kind plus the duration or object that kind needs. The factories build the
 * values, and Routine reads them to decide when to go on.
 */
namespace Vantorel.Engine.Core;

/// <summary>What a routine yields to say when it wants to go on.</summary>
public readonly struct Wait
{
    internal enum Kinds
    {
        /// <summary>
        /// Must stay the zero value, because Wait.Frame is the default struct.
        /// </summary>
        Frame,
        EndOfFrame,
        Seconds,
        UnscaledSeconds,
        Condition,
        Routine,
        Steps,
    }

    internal readonly Kinds Kind;
    internal readonly float Duration;
    /// <summary>
    /// Routine casts this by Kind: a Func&lt;bool&gt;, a Routine or an IEnumerator&lt;Wait&gt;.
    /// </summary>
    internal readonly object? Subject;

    Wait(Kinds kind, float duration = 0, object? subject = null) =>
        (Kind, Duration, Subject) = (kind, duration, subject);

    public static Wait Frame => default;
    public static Wait EndOfFrame => new(Kinds.EndOfFrame);

    /// <summary>
    /// Counts scaled time, so it stands still while Time.Scale is 0.
    /// </summary>
    public static Wait Seconds(float seconds) => new(Kinds.Seconds, seconds);

    public static Wait UnscaledSeconds(float seconds) => new(Kinds.UnscaledSeconds, seconds);

    public static Wait Until(Func<bool> condition) => new(Kinds.Condition, subject: condition);

    public static Wait While(Func<bool> condition) => Until(() => !condition());

    public static Wait For(Routine routine) => new(Kinds.Routine, subject: routine);

    /// <summary>Runs other steps as a part of this routine.</summary>
    public static Wait For(IEnumerator<Wait> steps) => new(Kinds.Steps, subject: steps);
}
