namespace Vantorel.Client.Battle.Units;

public sealed partial class ComponentController
{
    enum ComponentChangeType
    {
        Add,
        Remove,
    }

    readonly record struct ComponentChangeClass(ComponentChangeType changeType, ComponentBase comBase);

    // Components run in the order they entered the table.
    readonly OrderedDictionary<ComponentType, ComponentBase> componentDic = [];
    readonly List<ComponentChangeClass> comChangeList = [];
    int m_nUniqueID;
    bool bDestroy;

    // The permanent components stay readable after teardown, since hits and marks outlive the unit that made them.
    public DataComponent Data { get; private set; } = null!;
    public AnimationComponent Ani { get; private set; } = null!;
    public MoveComponent Mover { get; private set; } = null!;
    public AttackComponent Attack { get; private set; } = null!;
    public SkillComponent Skills { get; private set; } = null!;
    public SpSkillComponent Passives { get; private set; } = null!;
    public BuffController Buffs { get; private set; } = null!;
    public KnockBackComponent KnockBack { get; private set; } = null!;
    public AIComponent AI { get; private set; } = null!;

    SubPartySpSkillComponent? SubPartyPassives =>
        Find<SubPartySpSkillComponent>(ComponentType.SubPartySpSkillComponent);

    public int get_UniqueID() => m_nUniqueID++;

    public bool check_Component(ComponentType type) => componentDic.ContainsKey(type);

    public ComponentBase? get_Component(ComponentType type) => componentDic.GetValueOrDefault(type);

    public T? Find<T>(ComponentType type)
        where T : ComponentBase => get_Component(type) as T;

    /// <summary>The component that will hold the slot once the queued changes are applied.</summary>
    public T? Upcoming<T>(ComponentType type)
        where T : ComponentBase
    {
        var holder = get_Component(type);
        foreach (var (change, component) in comChangeList)
        {
            if (change == ComponentChangeType.Add && component.comType == type)
                holder = component;
            else if (change == ComponentChangeType.Remove && component == holder)
                holder = null;
        }
        return holder as T;
    }

    /// <summary>Puts a component straight into the table, unless its slot is taken.</summary>
    public T add_Component<T>(T component)
        where T : ComponentBase
    {
        componentDic.TryAdd(component.comType, component);
        return component;
    }

    /// <summary>Queues a status; at the end of the unit's next update it replaces whatever holds its slot.</summary>
    public void add_ComponentInGame(ComponentBase component) =>
        comChangeList.Add(new(ComponentChangeType.Add, component));

    public void remove_ComponentInGame(ComponentType type)
    {
        if (get_Component(type) is { } component)
            QueueRemoval(component);
    }

    public void release_IngameComponent()
    {
        for (var type = ComponentType.InGameComponent; type < ComponentType.Max; type++)
            remove_ComponentInGame(type);
        resetUnitMatColor();
    }

    internal void QueueRemoval(ComponentBase component) =>
        comChangeList.Add(new(ComponentChangeType.Remove, component));

    /// <summary>The status that a further command should feed, which may still be queued; a new one if there is none.</summary>
    T Ensure<T>(ComponentType type, Func<ComponentController, T> make)
        where T : ComponentBase
    {
        if (Upcoming<T>(type) is { } status)
            return status;
        status = make(this);
        add_ComponentInGame(status);
        return status;
    }

    bool HasAny(params ReadOnlySpan<ComponentType> types)
    {
        foreach (var type in types)
            if (check_Component(type))
                return true;
        return false;
    }

    void ForEachComponent(Action<ComponentBase> action)
    {
        for (var i = 0; i < componentDic.Count; i++)
            action(componentDic.GetAt(i).Value);
    }

    void ApplyComponentChanges()
    {
        // A component's destroy may queue more changes; they belong to the same pass.
        for (var i = 0; i < comChangeList.Count; i++)
        {
            var (change, component) = comChangeList[i];
            var holder = get_Component(component.comType);
            if (holder != null && (change == ComponentChangeType.Add || holder == component))
            {
                holder.destroy();
                componentDic.Remove(holder.comType);
            }
            if (change == ComponentChangeType.Add)
                componentDic.Add(component.comType, component);
        }
        comChangeList.Clear();
    }

    void release_Component()
    {
        if (bDestroy)
            return;

        // Queued statuses have already marked the model, and statuses call on the permanent components as they go:
        // undoing newest first hands the model back clean.
        for (var i = comChangeList.Count - 1; i >= 0; i--)
            if (comChangeList[i].changeType == ComponentChangeType.Add)
                comChangeList[i].comBase.destroy();
        for (var i = componentDic.Count - 1; i >= 0; i--)
            componentDic.GetAt(i).Value.destroy();

        componentDic.Clear();
        comChangeList.Clear();
        bDestroy = true;
    }
}
