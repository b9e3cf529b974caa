namespace Vantorel.Protocol.Units;

/// <summary>What a transformed unit looks like. The names are also those of the stand-in models.</summary>
public enum ChangeType
{
    None,
    Frog,
    Void,
}
