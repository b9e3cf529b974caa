namespace Vantorel.Client.Battle.Units;

/// <summary>One part of a battle unit's behaviour, kept in the unit's table under its <see cref="comType"/>.</summary>
public abstract class ComponentBase(ComponentController unit, ComponentType type)
{
    public enum CompState
    {
        Init,
        Run,
        Pause,
        End,
    }

    protected readonly ComponentController m_Controller = unit;
    protected CompState m_State;

    public ComponentController controller => m_Controller;
    public ComponentType comType { get; } = type;

    /// <summary>Unique among all the components this unit ever had.</summary>
    public int uniqueID { get; } = unit.get_UniqueID();

    public int BattleGroub => m_Controller.BattleGroub;

    /// <summary>Sets up a component that the unit is built with. Statuses are ready when constructed.</summary>
    public virtual void init() { }

    public virtual void Update() { }

    /// <summary>Undoes the component's effects, whether it ended or was replaced.</summary>
    public virtual void destroy() { }

    /// <summary>A round starts; for statuses also: the unit dies or tags out.</summary>
    public virtual void InitRound() { }

    /// <summary>The unit is cleansed.</summary>
    public virtual void cleanUnit() { }

    public virtual void pauseUnit(bool pause) { }
}
