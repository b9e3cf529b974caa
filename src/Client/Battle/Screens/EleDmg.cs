namespace Vantorel.Client.Battle.Screens;

/// <summary>How the elements bore on a hit, as its number shows it.</summary>
public enum EleDmg
{
    None,
    UP,
    DOWN,
}
