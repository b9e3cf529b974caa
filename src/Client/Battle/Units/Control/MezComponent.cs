namespace Vantorel.Client.Battle.Units.Control;

public enum MezType
{
    None,
    Fear,
    Charm,
}

/// <summary>Fear or charm. They share a slot, so each replaces the other, and both block active skills.</summary>
public abstract class MezComponent : TimedStatus
{
    protected MezComponent(ComponentController unit, MezType kind, float seconds)
        : base(unit, ComponentType.MezComponent, seconds)
    {
        mezType = kind;
        unit.CancelAction(restartDelay: true);
        unit.set_SkillCondiFail(true);
    }

    public MezType mezType { get; }

    public override void cleanUnit() => set_Destroy();

    public override void destroy()
    {
        base.destroy();
        m_Controller.set_SkillCondiFail(false);
    }
}
