namespace Vantorel.Client.Battle.Flow.Effects;

/// <summary>Where an effect is attached to a unit.</summary>
public enum UnitEffPos
{
    None,
    Head,
    Center,
    Bot,
    Ground,
}
