namespace Vantorel.Client.Pvp.Arena;

/// <summary>The best-of-three series that promotes a player to the next grade.</summary>
public enum ArenaClsUpState
{
    None,
    ClsUpIng,
    ClsUpStart,
    ClsUpSucess,
    ClsUpFail,
}

/// <summary>The arena's tables, and the player's standing as the server last reported it.</summary>
public sealed partial class ArenaManager
{
    const int LongestStreak = 5;
    const int WinsToPromote = 2;
    const int TopTier = 3;
    const int GradeBadges = 3;
    const int TopTierBadge = 31;
    static readonly TimeSpan FreshFor = TimeSpan.FromMinutes(3);

    public static ArenaManager instance { get; private set; } = new();

    /// <summary>Down to this rank the class follows from the rank, not from the points.</summary>
    public int MASTERRANKINGEND => ArnRkTableData.Keys.DefaultIfEmpty().Max();

    /// <summary>In ascending order of points.</summary>
    public OrderedDictionary<int, ArnClassData> ArnClsTableData { get; } = [];
    public OrderedDictionary<int, PvpRankData> ArnRkTableData { get; } = [];
    public Dictionary<int, ArnFightRwdData> ArnFightRwdTableData { get; } = [];
    public Dictionary<int, ArnConWinData> ArnConWinTableData { get; } = [];

    public OrderedDictionary<int, ArenaUser> battleUserLst { get; } = [];
    public ArenaUser? SelectArnUser { get; set; }
    public List<ArenaHistoryData> ArenaHisLst { get; } = [];
    public int ArnP { get; set; }

    /// <summary>0 when unranked.</summary>
    public int ArnRk { get; set; }
    public int ScvWinCnt { get; set; }
    public int WinCount { get; set; }
    public int LoseCount { get; set; }
    public int LastArnP { get; set; }
    public int LastArnRkVw { get; set; }
    public DateTime ArnOpenTm { get; set; }
    public DateTime NextRwdTm { get; set; }

    /// <summary>From when a new list of opponents is free.</summary>
    public DateTime RefreshPtn { get; set; }
    public bool ArnClsUpFlg { get; set; }
    public List<bool> ArnClsUpResults { get; } = [];

    /// <summary>The rewards of the last battle.</summary>
    public List<ItemData> RewardItem { get; } = [];

    /// <summary>The points that the last battle won or lost.</summary>
    public int AdArnP { get; set; }
    public DateTime m_arnRkGetTime { get; set; }
    public DateTime m_getArnReciveTime { get; set; }

    public ArnClassData? myArnClsData => get_ArnClsData(ArnP, ArnRk);

    /// <summary>Whether the standing is recent enough to be shown without asking again.</summary>
    public bool flag_NetRecv =>
        TimeManager.instance.Now is var now && now < NextRwdTm && now - m_getArnReciveTime < FreshFor;

    public void initGetArnReciveTime() => m_getArnReciveTime = default;

    /// <summary>Whether a standing has been received since the season last settled: its points still stand, if stale.</summary>
    public bool HeardThisSeason => m_getArnReciveTime != default && TimeManager.instance.Now < NextRwdTm;

    /// <summary>While the week's rankings are settled, the arena is closed until the next week opens.</summary>
    public bool IsClosed => ArnOpenTm > TimeManager.instance.Now;

    /// <summary>Whether the standing is of a week being settled, whose arena opens again only after its season's end.</summary>
    public bool AwaitsOpening => ArnOpenTm > NextRwdTm;

    /// <summary>What the arena's home counts down to: the season's end, or while the week is settled, the next opening.</summary>
    public DateTime SeasonCountdownEnd => AwaitsOpening ? ArnOpenTm : NextRwdTm;

    readonly EndWatch m_seasonCountdown = new();

    /// <summary>True once when the season's countdown has run out: the screen then asks for what follows.</summary>
    public bool SeasonCountdownRanOut() => m_seasonCountdown.RanOut(SeasonCountdownEnd);

    /// <summary>Forgets the player's standing, and the tables, which are loaded again before the next login.</summary>
    public void releaseArnData() => instance = new();

    public void Recv_arena_rank_rewards(TableRows rows) =>
        Merge(ArnRkTableData, rows, row => new(row.Int(0), ArnClassData.SettlementRewards(row)));

    public void Recv_ArenaClassTableData(TableRows rows) => Merge(ArnClsTableData, rows, row => new(row));

    public void Recv_arena_fight_rewards(TableRows rows) => Merge(ArnFightRwdTableData, rows, row => new(row));

    public void Recv_arena_continue_wins(TableRows rows) => Merge(ArnConWinTableData, rows, row => new(row));

    public ArnClassData? get_ArnClsData(int points, int rank) =>
        rank >= 1 && rank <= MASTERRANKINGEND
            ? new(rank)
            : ArnClsTableData
                .Values.TakeWhile((step, position) => position == 0 || step.ArnP <= points)
                .LastOrDefault();

    public ArnConWinData? get_ArnConWinData(int wins) =>
        ArnConWinTableData.GetValueOrDefault(Math.Min(wins, LongestStreak));

    public ArenaUser get_arenaUser(int slot) =>
        battleUserLst.GetValueOrDefault(slot) ?? (battleUserLst[slot] = new(slot));

    public ArenaClsUpState getClsUpState() =>
        !ArnClsUpFlg ? ArenaClsUpState.None
        : ArnClsUpResults.Count == 0 ? ArenaClsUpState.ClsUpStart
        : ArnClsUpResults.Count(won => won) >= WinsToPromote ? ArenaClsUpState.ClsUpSucess
        : ArnClsUpResults.Count(won => !won) >= WinsToPromote ? ArenaClsUpState.ClsUpFail
        : ArenaClsUpState.ClsUpIng;

    public string getArnGradeSpriteName(ArenaGrade grade) =>
        TextData.getSpriteName(TextData.RankClsImgName, GradeBadges + (int)grade);

    public string getArenaGradeText(ArnClassData arenaClass) => getArenaGradeText(arenaClass.Grade, arenaClass.Tier);

    public string getArenaGradeText(ArenaGrade grade, int tier) =>
        grade is ArenaGrade.Begins or >= ArenaGrade.Master
            ? TextData.ArenaClass[grade]
            : $"{TextData.ArenaClass[grade]} {TextData.ArenaTier[Math.Max(0, TopTier - tier)]}";

    public void set_TierImg(SpriteBase badge, ArnClassData arenaClass)
    {
        var hasTiers = arenaClass.Grade is >= ArenaGrade.Bronze and <= ArenaGrade.Platinum;
        badge.Node.SetActive(hasTiers);
        if (!hasTiers)
            return;
        badge.SetSprite(
            TextData.getSpriteName(TextData.RankClsImgName, TopTierBadge + Math.Clamp(TopTier - arenaClass.Tier, 0, 2))
        );
        badge.Node.LocalPosition = ArenaTierTextPos(arenaClass.Grade) * badge.Node.LocalScale.X;
    }

    static Vector3 ArenaTierTextPos(ArenaGrade grade) =>
        new(
            grade switch
            {
                ArenaGrade.Bronze => -2,
                ArenaGrade.Silver => 0.67f,
                _ => 0,
            },
            1.3f,
            -0.01f
        );

    /// <summary>A row whose key is known keeps its place in the order.</summary>
    static void Merge<T>(IDictionary<int, T> table, TableRows rows, Func<TableRow, T> make)
    {
        foreach (var row in rows)
            table[row.Int(0)] = make(row);
    }
}
