namespace Vantorel.Server.Players;

/// <summary>
/// The player's walk through the maze of the day. Holding the maze ticket means not having entered; the party, the
/// fallen and the revives belong to one walk and start afresh with the next.
/// </summary>
public sealed class MazeWalk
{
    /// <summary>The maze's number and its first level's element, as a stage index lays them out.</summary>
    public int Index { get; set; }

    /// <summary>Steps won, 0 to 4.</summary>
    public int Step { get; set; }

    public int RevivesUsed { get; set; }

    /// <summary>Hero ids of the maze party who fell and were not revived.</summary>
    public List<int> Fallen { get; set; } = [];

    /// <summary>When this walk ends by itself.</summary>
    public DateTime ResetsAt { get; set; }

    /// <summary>Counts the resets, so that a battle begun before one cannot be reported after it.</summary>
    public int Round { get; set; }
}

partial class Player
{
    public MazeWalk Maze { get; set; } = new();

    /// <summary>The round of the maze in which the open battle began; 0 for a battle outside the maze.</summary>
    public int MazeBattleRound { get; set; }
}
