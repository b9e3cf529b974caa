using System.Collections;

namespace Vantorel.Engine.Core;

/// <summary>A named place in the scene tree that carries behaviours. Enumerating it yields a snapshot of its children.</summary>
public sealed partial class Node : EngineObject, IEnumerable<Node>
{
    readonly List<Node> _children = [];
    bool _tearingDown;

    /// <summary>Makes a node at its parent's origin, on its parent's layer.</summary>
    public Node(string name = "Node", Node? parent = null)
    {
        Name = name;
        Parent = parent == null ? null : parent;
        Layer = parent == null ? 0 : parent.Layer;
        IsActive = parent == null || parent.IsActive;
        Siblings.Add(this);
    }

    public string Name { get; set; }
    public string Tag { get; set; } = "";
    public int Layer { get; set; }
    public Node? Parent { get; private set; }

    /// <summary>A persistent root survives the loading of another scene.</summary>
    public bool IsPersistent { get; set; }

    /// <summary>The node's own flag, whatever its parents are.</summary>
    public bool IsActiveSelf { get; private set; } = true;

    /// <summary>Whether the node and all its parents are active.</summary>
    public bool IsActive { get; private set; }

    public int ChildCount => _children.Count;
    public Node Root => Parent == null ? this : Parent.Root;
    public string Path => Parent == null ? Name : $"{Parent.Path}/{Name}";

    List<Node> Siblings => Parent == null ? Scenes.RootList : Parent._children;

    public Node Child(int index) => _children[index];

    public void SetActive(bool active)
    {
        if (IsActiveSelf == active || IsDestroyed)
            return;
        IsActiveSelf = active;
        RefreshActive();
    }

    /// <summary>Moves the node under another, or to the top of the scene for null.</summary>
    public void SetParent(Node? parent, bool keepWorldPose = true)
    {
        if (IsDestroyed || parent == Parent)
            return;
        if (parent != null && parent.IsWithin(this))
            throw new InvalidOperationException($"{Path} cannot be put inside itself.");

        var (position, rotation, scale) = keepWorldPose ? (Position, Rotation, WorldScale) : default;
        Siblings.RemoveAt(Siblings.LastIndexOf(this));
        Parent = parent == null ? null : parent;
        Siblings.Add(this);
        MarkMoved();
        if (keepWorldPose)
            (Position, Rotation, WorldScale) = (position, rotation, scale);
        RefreshActive();
    }

    /// <summary>Adopts children with their local poses as they are, and returns this node so that trees nest.</summary>
    public Node With(params ReadOnlySpan<Node> children)
    {
        foreach (var child in children)
            child.SetParent(this, keepWorldPose: false);
        return this;
    }

    /// <summary>Whether this is <paramref name="ancestor"/> or lies below it.</summary>
    public bool IsWithin(Node ancestor) => this == ancestor || (Parent != null && Parent.IsWithin(ancestor));

    public void SetLayerRecursively(int layer)
    {
        Layer = layer;
        foreach (var child in _children)
            child.SetLayerRecursively(layer);
    }

    /// <summary>The first node of that name, depth first, starting with this one and including inactive ones.</summary>
    public Node? Find(string name)
    {
        if (Name == name)
            return this;
        foreach (var child in _children)
        {
            var found = child.Find(name);
            if (found != null)
                return found;
        }
        return null;
    }

    /// <summary>This node and everything below it, depth first.</summary>
    public IEnumerable<Node> Tree() => this.SelectMany(child => child.Tree()).Prepend(this);

    public IEnumerator<Node> GetEnumerator() => _children.ToList().GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    public override string ToString() => Path;

    void RefreshActive()
    {
        if (IsActive == ShouldBeActive)
            return;

        // The whole tree has its new flags before any callback looks at it.
        SpreadActive();
        if (!Template.IsBuilding)
            SyncTree();
        else
            Template.Hold(this);
    }

    bool ShouldBeActive => IsActiveSelf && !_tearingDown && (Parent == null || Parent.IsActive);

    void SpreadActive()
    {
        IsActive = ShouldBeActive;
        foreach (var child in _children)
            if (child.IsActiveSelf)
                child.SpreadActive();
    }

    /// <summary>Lets each behaviour catch up with the active flags. Callbacks may change the tree meanwhile.</summary>
    internal void SyncTree()
    {
        int first = s_syncStack.Count;
        PushBehaviours();
        for (int i = first, end = s_syncStack.Count; i < end; i++)
            s_syncStack[i].Sync();
        s_syncStack.RemoveRange(first, s_syncStack.Count - first);
    }

    static readonly List<Behaviour> s_syncStack = [];

    void PushBehaviours()
    {
        s_syncStack.AddRange(_behaviours);
        foreach (var child in _children)
            if (child.IsActiveSelf)
                child.PushBehaviours();
    }

    protected internal override void TearDown()
    {
        if (_tearingDown)
            return;
        _tearingDown = true;
        SpreadActive();
        SyncTree();

        // Every callback in the tree runs while the whole tree is still alive.
        foreach (var behaviour in GetAllInChildren<Behaviour>(includeInactive: true))
            behaviour.NotifyDestroy();
        Siblings.Remove(this);
        MarkDestroyed();
    }

    void MarkDestroyed()
    {
        IsDestroyed = true;
        foreach (var behaviour in _behaviours)
            behaviour.MarkDestroyed();
        foreach (var child in _children)
            child.MarkDestroyed();
        _children.Clear();
    }
}
