namespace Vantorel.Client.Pending;

public class CastleManager
{
    public static readonly int[] mapNumToWorldNum = [1, 1, 9, 4, 6, 7, 2, 3, 5, 8, 10];

    public static CastleManager instance { get; } = new();

    public void LoadMap(int mapId) { }
}
