namespace Vantorel.Client.Battle.Units.Status;

/// <summary>Decides what ends a record early: a dispel, a cleanse, its owner's fall, or nothing.</summary>
public enum BuffType
{
    None,
    Buff,
    Debuff,
    Aura,
    Stage,
}
