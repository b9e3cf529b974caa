namespace Vantorel.Client.Battle.Units.Status;

/// <summary>Whether a record's value is a percentage of the base value or flat points.</summary>
public enum BuffStatType
{
    None,
    Per,
    Fixed,
}
