namespace Vantorel.Engine.Core;

/// <summary>Code attached to a node. The engine calls only the callbacks that a class overrides.</summary>
public abstract class Behaviour : EngineObject
{
    bool _created;
    bool _started;
    bool _awaitsStart;
    bool _ending;
    Passes _passes;
    PassSlots _slots;

    /// <summary>Set when the behaviour is attached; a template's own layout method runs before that.</summary>
    public Node Node { get; private set; } = null!;

    public bool Enabled
    {
        get;
        set
        {
            field = value;
            if (_created)
                Sync();
        }
    } = true;

    /// <summary>True between the enable and the disable callback: enabled, on an active node.</summary>
    public bool IsRunning { get; private set; }

    internal List<Routine>? Routines { get; set; }

    /// <summary>Runs once, when the node is first active, even if the behaviour is disabled.</summary>
    protected virtual void OnCreate() { }

    protected virtual void OnEnable() { }

    /// <summary>Runs once, before the first update, so that whoever made the behaviour can bind data first.</summary>
    protected virtual void OnStart() { }

    protected virtual void OnFixedUpdate() { }

    protected virtual void OnUpdate() { }

    protected virtual void OnLateUpdate() { }

    protected virtual void OnDisable() { }

    /// <summary>Runs only for a behaviour that was created.</summary>
    protected virtual void OnDestroy() { }

    protected virtual void OnPause(bool paused) { }

    protected virtual void OnQuit() { }

    /// <summary>Runs the routine up to its first wait. It stops when the node is deactivated or destroyed.</summary>
    public Routine StartRoutine(IEnumerator<Wait> steps) => Routine.Start(this, steps);

    public void StopRoutine(Routine? routine) => routine?.Stop();

    public void StopAllRoutines()
    {
        while (Routines is [.., var last])
            last.Stop();
    }

    /// <summary>Calls <paramref name="action"/> after some scaled seconds, as a routine of this behaviour.</summary>
    public Routine After(float seconds, Action action)
    {
        return StartRoutine(Steps());

        IEnumerator<Wait> Steps()
        {
            yield return Wait.Seconds(seconds);
            action();
        }
    }

    public override string ToString() => $"{GetType().Name} on {(Node == null ? "no node" : Node.Path)}";

    internal void AttachTo(Node node)
    {
        if (!ReferenceEquals(Node, null))
            throw new InvalidOperationException($"{this} is attached already.");
        Node = node;
        _passes = Pass.OverriddenBy(GetType());
    }

    bool ShouldRun => Enabled && Node.IsActive && !_ending;

    /// <summary>Fires whichever of create, enable and disable is due. Each may change what is due next.</summary>
    internal void Sync()
    {
        if (!Node.IsActive)
            StopAllRoutines();
        else if (!_created && !_ending)
        {
            _created = true;
            Guard(static self => self.OnCreate());
        }

        if (IsRunning == ShouldRun)
            return;
        IsRunning = !IsRunning;
        if (IsRunning)
        {
            JoinPasses();
            Guard(static self => self.OnEnable());
        }
        else
        {
            Pass.Leave(this, _passes);
            Guard(static self => self.OnDisable());
        }
    }

    void JoinPasses()
    {
        if (_started)
            Pass.Join(this, _passes);
        else if (!_awaitsStart)
        {
            _awaitsStart = true;
            Pass.AwaitStart(this);
        }
    }

    internal void RunStart()
    {
        _awaitsStart = false;
        if (!IsRunning)
            return;
        _started = true;
        JoinPasses();
        Guard(static self => self.OnStart());
    }

    /// <summary>One more than this behaviour's place in a pass; 0 while it is not in it.</summary>
    internal ref int Slot(int pass) => ref _slots[pass];

    internal void RunFixedUpdate() => OnFixedUpdate();

    internal void RunUpdate() => OnUpdate();

    internal void RunLateUpdate() => OnLateUpdate();

    internal void NotifyPause(bool paused) => Guard(self => self.OnPause(paused));

    internal void NotifyQuit() => Guard(static self => self.OnQuit());

    internal void NotifyDestroy()
    {
        if (_ending)
            return;
        _ending = true;
        Sync();
        if (_created)
            Guard(static self => self.OnDestroy());
        StopAllRoutines();
    }

    internal void MarkDestroyed() => IsDestroyed = _ending = true;

    protected internal sealed override void TearDown()
    {
        NotifyDestroy();
        Node.Detach(this);
        base.TearDown();
    }

    void Guard(Action<Behaviour> callback)
    {
        try
        {
            callback(this);
        }
        catch (Exception exception)
        {
            Log.Error(ToString(), exception);
        }
    }

    [System.Runtime.CompilerServices.InlineArray(3)]
    struct PassSlots
    {
        int _first;
    }
}
