namespace Vantorel.Protocol.Units;

/// <summary>A side of a battle. Another player's heroes fight as <see cref="Monster"/>.</summary>
public enum TeamType
{
    Monster,
    Hero,
    HeroAI,
    Max,
}
