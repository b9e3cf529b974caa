/*
 * Receives arena tables through one shared instance without keeping their rows; get_ArnClsData
 * gives null whatever the points and rank.
 */
namespace Vantorel.Client.Pending;

public class ArenaManager
{
    public static ArenaManager instance { get; } = new();

    public void Recv_arena_rank_rewards(TableRows rows) { }

    public void Recv_ArenaClassTableData(TableRows rows) { }

    public void Recv_arena_fight_rewards(TableRows rows) { }

    public void Recv_arena_continue_wins(TableRows rows) { }

    public ArnClassData? get_ArnClsData(int points, int rank) => null;

    public void releaseArnData() { }
}
