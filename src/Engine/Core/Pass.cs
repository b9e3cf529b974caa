/*
 * Runs per-frame callbacks over lists of behaviours, one list for each pass. OverriddenBy finds by
 * reflection which callbacks a type overrides, and Join takes such flags to add a behaviour to the
 * matching passes. A slot in the behaviour remembers its place in each list, so that leaving needs
 * no search. Starts go through a separate queue, which RunStarts drains.
 */
using System.Reflection;

namespace Vantorel.Engine.Core;

[Flags]
enum Passes
{
    None = 0,
    Fixed = 1,
    Update = 2,
    Late = 4,
}

/// <summary>The behaviours that get one per-frame callback, in the order in which they joined.</summary>
sealed class Pass(int index, Passes kind, string callback)
{
    public static readonly Pass Fixed = new(0, Passes.Fixed, "OnFixedUpdate");
    public static readonly Pass Update = new(1, Passes.Update, "OnUpdate");
    public static readonly Pass Late = new(2, Passes.Late, "OnLateUpdate");

    /// <summary>
    /// Has to stay below the three passes: static fields are set in textual order, so higher up it
    /// would hold nulls.
    /// </summary>
    static readonly Pass[] s_all = [Fixed, Update, Late];
    static readonly Dictionary<Type, Passes> s_overridden = [];
    static readonly Queue<Behaviour> s_awaitingStart = [];

    readonly List<Behaviour?> _members = [];
    bool _hasGaps;

    public static Passes OverriddenBy(Type type)
    {
        if (s_overridden.TryGetValue(type, out var passes))
            return passes;
        // After a failed lookup the flags are None, so they build up from zero: overriding
        // OnUpdate and OnLateUpdate gives 2 | 4 = 6.
        foreach (var pass in s_all)
            passes |= pass.KindIfOverridden(type);
        return s_overridden[type] = passes;
    }

    public static void AwaitStart(Behaviour behaviour) => s_awaitingStart.Enqueue(behaviour);

    public static void RunStarts()
    {
        // A behaviour queued by another's start is still started in this call.
        while (s_awaitingStart.TryDequeue(out var behaviour))
            behaviour.RunStart();
    }

    public static void Join(Behaviour behaviour, Passes passes)
    {
        foreach (var pass in s_all)
            pass.Add(behaviour, passes);
    }

    public static void Leave(Behaviour behaviour, Passes passes)
    {
        if (passes == Passes.None)
            return;
        foreach (var pass in s_all)
            pass.Remove(behaviour);
    }

    /// <summary>Whoever joins meanwhile waits for the next run, so nobody is called twice in one.</summary>
    public void Run()
    {
        CloseGaps();
        for (int next = 0, end = _members.Count; next < end; next++)
        {
            var member = _members[next];
            if (ReferenceEquals(member, null))
                continue;
            try
            {
                if (kind == Passes.Update)
                    member.RunUpdate();
                else if (kind == Passes.Late)
                    member.RunLateUpdate();
                else
                    member.RunFixedUpdate();
            }
            catch (Exception exception)
            {
                Log.Error(member.ToString(), exception);
            }
        }
    }

    Passes KindIfOverridden(Type type)
    {
        var method = type.GetMethod(callback, BindingFlags.Instance | BindingFlags.NonPublic, Type.EmptyTypes);
        return method?.DeclaringType == typeof(Behaviour) ? Passes.None : kind;
    }

    void Add(Behaviour behaviour, Passes passes)
    {
        if ((passes & kind) == 0)
            return;
        _members.Add(behaviour);
        // Holds the index plus one, so that 0 can mean "not in this pass"; the first member gets
        // 1.
        behaviour.Slot(index) = _members.Count;
    }

    void Remove(Behaviour behaviour)
    {
        ref int slot = ref behaviour.Slot(index);
        if (slot == 0)
            return;
        // Blanked, not removed, because a running loop and the other members' slots rely on
        // unchanged indices.
        _members[slot - 1] = null;
        slot = 0;
        _hasGaps = true;
    }

    void CloseGaps()
    {
        if (!_hasGaps)
            return;
        _hasGaps = false;
        _members.RemoveAll(static member => ReferenceEquals(member, null));
        // Members behind a gap have moved: in [A, null, C], C's slot goes from 3 to 2.
        for (int i = 0; i < _members.Count; i++)
            _members[i]!.Slot(index) = i + 1;
    }
}
