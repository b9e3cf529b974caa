using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;

namespace Vantorel.Engine.Core;

/// <summary>
/// Something the engine can destroy. A destroyed object compares equal to null while its plain fields stay readable,
/// so an owner only has to test a stale reference.
/// </summary>
public abstract class EngineObject
{
    static readonly List<(EngineObject Target, double Due)> s_doomed = [];
    static readonly List<EngineObject> s_due = [];

    public bool IsDestroyed { get; private protected set; }

    /// <summary>Destroys at the end of the frame in which <paramref name="delay"/> scaled seconds have passed.</summary>
    public static void Destroy(EngineObject? target, float delay = 0)
    {
        if (target != null)
            s_doomed.Add((target, Time.Elapsed + delay));
    }

    /// <summary>Destroys before returning. Game code uses <see cref="Destroy"/>, which is safe in any callback.</summary>
    public static void DestroyNow(EngineObject? target)
    {
        if (target != null)
            target.TearDown();
    }

    /// <summary>Releases what the object holds. An override ends by calling the base.</summary>
    protected internal virtual void TearDown() => IsDestroyed = true;

    public static bool operator ==(EngineObject? a, EngineObject? b) => ReferenceEquals(Alive(a), Alive(b));

    public static bool operator !=(EngineObject? a, EngineObject? b) => !(a == b);

    // Collections keep telling destroyed objects apart.
    public sealed override bool Equals([NotNullWhen(true)] object? other) => ReferenceEquals(this, other);

    public sealed override int GetHashCode() => RuntimeHelpers.GetHashCode(this);

    static EngineObject? Alive(EngineObject? target) =>
        ReferenceEquals(target, null) || target.IsDestroyed ? null : target;

    internal static void DestroyDue()
    {
        // A destroy callback may doom more objects, which go in the same frame.
        while (CollectDue())
        {
            foreach (var target in s_due)
                DestroyNow(target);
            s_due.Clear();
        }
    }

    static bool CollectDue()
    {
        int kept = 0;
        for (int i = 0; i < s_doomed.Count; i++)
        {
            var entry = s_doomed[i];
            if (entry.Due <= Time.Elapsed)
                s_due.Add(entry.Target);
            else if (!entry.Target.IsDestroyed)
                s_doomed[kept++] = entry;
        }
        s_doomed.RemoveRange(kept, s_doomed.Count - kept);
        return s_due.Count > 0;
    }

    internal static void ForgetDoomed() => s_doomed.Clear();
}
