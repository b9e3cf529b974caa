namespace Vantorel.Client.Battle.Screens.Overlays;

/// <summary>How the elements bore on a hit, as its number shows it.</summary>
public enum EleDmg
{
    None,
    UP,
    DOWN,
}
