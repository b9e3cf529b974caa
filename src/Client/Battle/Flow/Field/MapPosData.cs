namespace Vantorel.Client.Battle.Flow.Field;

/// <summary>Where units stand on a map, in world space.</summary>
public sealed class MapPosData
{
    public string mapName = "";

    /// <summary>The heroes' places before the first round. Slot 0 is the middle of the line, 1 and 2 its wings.</summary>
    public Vector3[] StartPos = new Vector3[5];
    public Vector3[] Battle1Pos = new Vector3[5],
        Battle2Pos = new Vector3[5],
        Battle3Pos = new Vector3[5];

    /// <summary>Opposite corners of the monsters' grid: the first place of the front row and the last of the fourth row.</summary>
    public Vector3[] EnemyBattle1Pos = new Vector3[2],
        EnemyBattle2Pos = new Vector3[2],
        EnemyBattle3Pos = new Vector3[2];

    /// <summary>Each round's grid has its columns along x and its rows along z before it is turned about its pivot.</summary>
    public Vector3[] EnemyBattlePivot = new Vector3[3];
    public Quaternion[] EnemyBattleRot = [Quaternion.Identity, Quaternion.Identity, Quaternion.Identity];

    /// <summary>Single spots for late arrivals. The first four are where another player's heroes stand.</summary>
    public Vector3[] EnemyBattle1TimePos = new Vector3[16],
        EnemyBattle2TimePos = new Vector3[16],
        EnemyBattle3TimePos = new Vector3[16];

    public Vector3[] HeroSlots(BattleRound round) =>
        round is >= BattleRound.Round1 and <= BattleRound.Round3
            ? Of(round, Battle1Pos, Battle2Pos, Battle3Pos)
            : StartPos;

    public Vector3[] EnemyCorners(BattleRound round) => Of(round, EnemyBattle1Pos, EnemyBattle2Pos, EnemyBattle3Pos);

    public Vector3[] EnemySpots(BattleRound round) =>
        Of(round, EnemyBattle1TimePos, EnemyBattle2TimePos, EnemyBattle3TimePos);

    static Vector3[] Of(BattleRound round, Vector3[] first, Vector3[] second, Vector3[] third) =>
        round switch
        {
            BattleRound.Round2 => second,
            BattleRound.Round3 => third,
            _ => first,
        };
}
