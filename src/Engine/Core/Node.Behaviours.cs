namespace Vantorel.Engine.Core;

partial class Node
{
    readonly List<Behaviour> _behaviours = [];

    public IReadOnlyList<Behaviour> Behaviours => _behaviours;

    public T Add<T>()
        where T : Behaviour, new() => Add(new T());

    /// <summary>Attaches a behaviour. On an active node it is created and enabled at once, unless a template is being built.</summary>
    public T Add<T>(T behaviour)
        where T : Behaviour
    {
        behaviour.AttachTo(this);
        _behaviours.Add(behaviour);
        if (IsDestroyed)
            behaviour.MarkDestroyed();
        else if (Template.IsBuilding)
            Template.Hold(behaviour);
        else
            behaviour.Sync();
        return behaviour;
    }

    public T? Get<T>()
        where T : class
    {
        foreach (var behaviour in _behaviours)
            if (behaviour is T match && !behaviour.IsDestroyed)
                return match;
        return null;
    }

    /// <summary>The behaviour that this node's template is known to carry.</summary>
    public T Require<T>()
        where T : class => Get<T>() ?? throw new InvalidOperationException($"{Path} has no {typeof(T).Name}.");

    public T GetOrAdd<T>()
        where T : Behaviour, new()
    {
        var found = Get<T>();
        return found != null ? found : Add<T>();
    }

    /// <summary>Searches this node, then depth first below it. Inactive branches count only on request.</summary>
    public T? GetInChildren<T>(bool includeInactive = false)
        where T : class
    {
        if (Get<T>() is { } own)
            return own;
        foreach (var child in _children)
            if ((includeInactive || child.IsActiveSelf) && child.GetInChildren<T>(includeInactive) is { } found)
                return found;
        return null;
    }

    public List<T> GetAllInChildren<T>(bool includeInactive = false)
        where T : class
    {
        List<T> found = [];
        CollectInChildren(found, includeInactive);
        return found;
    }

    /// <summary>Appends to a list that the caller reuses, for per-frame code.</summary>
    public void CollectInChildren<T>(List<T> found, bool includeInactive = false)
        where T : class
    {
        foreach (var behaviour in _behaviours)
            if (behaviour is T match && !behaviour.IsDestroyed)
                found.Add(match);
        foreach (var child in _children)
            if (includeInactive || child.IsActiveSelf)
                child.CollectInChildren(found, includeInactive);
    }

    /// <summary>Searches this node, then upwards.</summary>
    public T? GetInParents<T>()
        where T : class => Get<T>() ?? (Parent == null ? null : Parent.GetInParents<T>());

    internal void Detach(Behaviour behaviour) => _behaviours.Remove(behaviour);
}
