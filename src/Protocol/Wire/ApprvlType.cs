namespace Vantorel.Protocol.Wire;

/// <summary>The answer to an application to a guild.</summary>
public enum ApprvlType
{
    Reject = 0,
    Accept = 1,
}
