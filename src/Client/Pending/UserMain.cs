namespace Vantorel.Client.Pending;

public class UserMain
{
    public static UserMain instance { get; } = new();

    public bool check_havegoodsByItemIdx(int packedIndex, int cost) => true;

    public bool check_PossibleEnterWorld(DungeonType type, int world) => true;
}
