/*
 * Turns a round and a place number into world positions, using the map's MapPosData and its round
 * boxes. Hero places are read straight from the slots; monster places come from a grid spanned
 * between two corners, or from single spots for numbers from FirstSpot on. Averages of these
 * places give the round centres and the direction of tag run-ups. LoadCompleteMap supplies the
 * data, so positions should be asked for after it.
 */
namespace Vantorel.Client.Battle.Flow.Field;

public sealed partial class CastleManager
{
    /// <summary>Monster places from this number on are single spots instead of cells of the grid.</summary>
    public const int FirstSpot = 101;

    /// <summary>The middle of the monsters' front row.</summary>
    public const int EnemyFront = 3;

    const int GridColumns = 5;
    const float ColumnStep = 0.25f;
    const float RowStep = 0.33f;
    const int FrontLine = DefineClass.gMAX_PARTYUNITNUM;
    const float TagRunUp = 10;

    // Outlives its map, until the next one comes alive.
    MapPosData m_pPosData = new();

    public Vector3 get_RaidBossSpwanPos =>
        MapInfo != null && MapInfo.m_raidBossTrans != null ? MapInfo.m_raidBossTrans.Position : default;

    /// <summary>
    /// Rounds other than Round2 and Round3 share index 0, so they use the first round's pivot, turn
    /// and box.
    /// </summary>
    public static int get_RoundIndex(BattleRound round) =>
        round is BattleRound.Round2 or BattleRound.Round3 ? round - BattleRound.Round1 : 0;

    public static Vector3 RotatePointAroundPivot(Vector3 point, Vector3 pivot, Quaternion turn) =>
        pivot + turn.Rotate(point - pivot);

    /// <summary>Height does not count, and a round without a box has no limits.</summary>
    public bool isInRoundBox(BattleRound round, Vector3 point) =>
        RoundBox(round) is not { } box || box.Contains(point with { Y = box.Center.Y });

    /// <summary>
    /// Clamping also changes y, so the caller's height is put back afterwards.
    /// </summary>
    public Vector3 get_InRoundBoxPos(BattleRound round, Vector3 point) =>
        RoundBox(round) is { } box ? Vector3.Clamp(point, box.Min, box.Max) with { Y = point.Y } : point;

    public Vector3 getHeroStartPos(BattleRound round, int index) => m_pPosData.HeroSlots(round)[index];

    public Vector3 get_RoundCenterPos(BattleRound round, TeamType team) =>
        team == TeamType.Hero
            ? Average(m_pPosData.HeroSlots(round), FrontLine)
            : Average(m_pPosData.EnemyCorners(round), 2);

    public Vector3 get_RoundCenterPos(BattleRound round) =>
        (get_RoundCenterPos(round, TeamType.Hero) + get_RoundCenterPos(round, TeamType.Monster)) / 2;

    /// <summary>Places count from 1, five to a row.</summary>
    public Vector3 getMonsterStartPos(BattleRound round, int index)
    {
        if (MapInfo == null)
            return default;
        if (index >= FirstSpot)
            return getMonsterTimePos(round, index - FirstSpot);

        var pivot = m_pPosData.EnemyBattlePivot[get_RoundIndex(round)];
        var turn = m_pPosData.EnemyBattleRot[get_RoundIndex(round)];
        var corners = m_pPosData.EnemyCorners(round);
        // The stored corners are already turned. Undoing the turn about the pivot makes their
        // difference run along x and z, so that it can be split into columns and rows.
        var back = Rotations.Euler(-turn.ToEuler());
        var first = RotatePointAroundPivot(corners[0], pivot, back);
        var span = RotatePointAroundPivot(corners[1], pivot, back) - first;
        // Place 7 gives row 1, column 1: a quarter of the span along x and 0.33 of it along z.
        // Place 3 gives column 2, half the span, hence the middle of the front row.
        var (row, column) = Math.DivRem(index - 1, GridColumns);
        return RotatePointAroundPivot(first + span * new Vector3(ColumnStep * column, 0, RowStep * row), pivot, turn);
    }

    public Vector3 getMonsterTimePos(BattleRound round, int index)
    {
        var spots = m_pPosData.EnemySpots(round);
        // A number past the last spot takes a random one: with 16 spots, place 117 becomes index
        // 16 and is drawn by chance.
        return spots[index < spots.Length ? index : Rng.Range(0, spots.Length)];
    }

    public Vector3 get_nextWorldPos(BattleRound round) => getMonsterStartPos(round, EnemyFront);

    /// <summary>Far behind the side's own line, where a tag partner starts its run.</summary>
    public Vector3 getTagStartPos(TeamType team, BattleRound round, int index)
    {
        // Folding other rounds into Round1 keeps HeroSlots from returning StartPos, so that both
        // sides' places come from the same round.
        var slots = m_pPosData.HeroSlots(BattleRound.Round1 + get_RoundIndex(round));
        var behindHeroes = (Average(slots, FrontLine) - Average(m_pPosData.EnemyCorners(round))).Normalized();
        return team == TeamType.Hero
            ? slots[index] + behindHeroes * TagRunUp
            : m_pPosData.EnemySpots(round)[index] - behindHeroes * TagRunUp;
    }

    Bounds? RoundBox(BattleRound round) =>
        MapInfo != null && get_RoundIndex(round) < MapInfo.m_RoundBox.Length
            ? MapInfo.m_RoundBox[get_RoundIndex(round)].Bounds
            : null;

    static Vector3 Average(Vector3[] points, int most = int.MaxValue)
    {
        int count = Math.Min(points.Length, most);
        var sum = Vector3.Zero;
        foreach (var point in points.AsSpan(0, count))
            sum += point;
        // An empty array gives the zero vector instead of a division by zero.
        return count == 0 ? sum : sum / count;
    }
}
