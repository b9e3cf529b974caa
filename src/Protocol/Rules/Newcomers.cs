namespace Vantorel.Protocol.Rules;

/// <summary>A player below this level is a newcomer: the newcomer's boosts are theirs.</summary>
public static class Newcomers
{
    public const int BelowLevel = 50;

    public static bool IsNewcomer(int level) => level < BelowLevel;
}
