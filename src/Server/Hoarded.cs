namespace Vantorel.Server;

/// <summary>What the hoarder holds of each kind.</summary>
public static class Hoarded
{
    public const int Heroes = 600;
    public const int Items = 3_000;
    public const int Equipment = 3_000;
    public const int Runes = 1_000;
    public const int Letters = 200;

    /// <summary>The free slots left in each of the hoarder's bags, so that it can fight and summon.</summary>
    public const int Room = 50;
}
