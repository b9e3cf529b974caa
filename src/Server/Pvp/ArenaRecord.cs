using System.Text.Json.Nodes;

namespace Vantorel.Server.Pvp;

/// <summary>A player's arena season: points, results, the party that defends and the fights fought.</summary>
sealed class ArenaRecord : SharedRecord
{
    public const int HistoryLength = 30;

    public long PlayerId { get; set; }
    public int Season { get; set; }
    public int Points { get; set; }
    public int Wins { get; set; }
    public int Losses { get; set; }
    public int WinsInRow { get; set; }

    /// <summary>Hero ids by slot, 0 for an empty one.</summary>
    public int[] Defence { get; set; } = [];

    /// <summary>Newest last.</summary>
    public List<Bout> History { get; set; } = [];

    /// <summary>The opponents on offer, by slot; slot 1 is the strongest.</summary>
    public List<Rival> Rivals { get; set; } = [];

    /// <summary>From when the next new list of opponents costs nothing.</summary>
    public DateTime FreeRefreshAt { get; set; }

    /// <summary>The results of a promotion series so far, oldest first; null outside one.</summary>
    public List<bool>? Series { get; set; }

    /// <summary>The fight that has been started and not yet reported.</summary>
    public ArenaFight? Fight { get; set; }

    /// <summary>What the previous season ended with; the rank is 0 outside the master ranks.</summary>
    public int LastPoints { get; set; }
    public int LastRank { get; set; }

    /// <summary>Whether the season's rewards have been paid.</summary>
    public bool Settled { get; set; }

    public override long Owner => PlayerId;
    public override long Scope => Season;
    public override long Score => Points;
    public override long Figure => WinRate;

    public int WinRate => Wins + Losses == 0 ? 0 : Wins * 100 / (Wins + Losses);

    public void Record(Bout bout)
    {
        History.Add(bout);
        if (History.Count > HistoryLength)
            History.RemoveRange(0, History.Count - HistoryLength);
    }
}

/// <summary>One fight as each side's history shows it.</summary>
/// <param name="Change">The points it gave or took.</param>
/// <param name="Power">The other party's battle power.</param>
/// <param name="Party">The other party's heroes, each as table id, evolution, transcendence and level.</param>
/// <param name="PointsAfter">The points it left, where the history shows them.</param>
sealed record Bout(
    DateTime At,
    long OpponentId,
    string OpponentName,
    bool Won,
    int Change,
    int Power,
    int[][]? Party = null,
    int? PointsAfter = null
)
{
    /// <summary>
    /// A fight against <paramref name="party"/>, heroes of <paramref name="other"/> as they stand now; an opponent no
    /// longer in the store shows without a name, power or party.
    /// </summary>
    public static Bout Against(
        DateTime at,
        long otherId,
        Player? other,
        IReadOnlyCollection<Hero> party,
        bool won,
        int change,
        int? pointsAfter = null
    ) =>
        new(
            at,
            otherId,
            other?.Nickname ?? "",
            won,
            change,
            other is null ? 0 : party.Sum(other.PowerOf),
            [.. party.Select(Face)],
            pointsAfter
        );

    /// <summary>A hero as a history shows it: table id, evolution, transcendence and level.</summary>
    static int[] Face(Hero hero) => [hero.TableId, hero.Evolution, hero.Transcendence, hero.Level];

    /// <summary>A line of a history as it travels, without the points, which each mode names its own way.</summary>
    public JsonObject Form(int number) =>
        new()
        {
            [JsonKey.HisNum] = number,
            [JsonKey.WinFlg] = Won ? 1 : 0,
            [JsonKey.PtnUserID] = OpponentId,
            [JsonKey.MonFP] = Power,
            [JsonKey.NkNm] = OpponentName,
            [JsonKey.BattleDate] = Wire.Time(At),
            [JsonKey.MonLst] = Wire.List(
                (Party ?? []).Select(
                    (face, i) =>
                        (JsonNode)
                            new JsonObject
                            {
                                [JsonKey.MonInIdx] = i + 1,
                                [JsonKey.MonIdx] = face[0],
                                [JsonKey.EvIdx] = face[1],
                                [JsonKey.TranCnt] = face[2],
                                [JsonKey.MonLv] = face[3],
                            }
                )
            ),
        };
}

/// <summary>An opponent on offer, and the record that ranks them.</summary>
sealed class Rival
{
    public int Slot { get; set; }
    public long PlayerId { get; set; }
    public long RecordId { get; set; }
    public bool Beaten { get; set; }
}

/// <summary>A fight paid for: against whom, and with which heroes.</summary>
sealed record ArenaFight(int Slot, long OpponentId, int[] Heroes);
