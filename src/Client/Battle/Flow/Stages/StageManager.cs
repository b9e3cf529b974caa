/*
 * Keeps the monster lists of stages by stage index and prepares one of them for a battle. The
 * save_ methods parse a wave list into a cache, and the matching Init method splits the cached
 * list into three round lists and zeroes the pick-up counters that addGetItemData raises. In
 * between, set_DropData deals drops into m_waveDropDic, keyed by a monster's place in the cached
 * list, and InitStageData hands those lists to the monsters. The order is therefore save, deal,
 * init: drops dealt after InitStageData wait there until the next init.
 */
namespace Vantorel.Client.Battle.Flow.Stages;

/// <summary>The stage's side of a battle: its waves, which monster carries which drop, and what came of it.</summary>
public sealed partial class StageManager : Singleton<StageManager>
{
    /// <summary>In "drLst", the kind that any monster may carry; all other kinds are the boss's.</summary>
    const int OrdinaryDrops = 1;
    const int MostMisses = 3;

    readonly Dictionary<int, List<WaveMonData>> m_stgWaveMonDic = [],
        m_mazeStgWaveMonDic = [],
        m_combiWaveMonDic = [];
    readonly List<WaveMonData>[] m_waveMonList =
    [
        [],
        [],
        [],
    ];

    /// <summary>By the monster's index in the stage's cached list.</summary>
    readonly Dictionary<int, List<ItemData>> m_waveDropDic = [];

    /// <summary>Picked up so far in the running battle.</summary>
    public int getGold { get; private set; }
    public int getItem { get; private set; }

    public static DungeonType get_DungeonType(int stageIndex) => StageIndex.Type(stageIndex);

    public static int get_WorldNum(int stageIndex) => StageIndex.World(stageIndex);

    public bool haveWaveData(DungeonType type, int stageIndex) => CacheOf(type).ContainsKey(stageIndex);

    public void save_StageData(int stageIndex, JsonList waves, DungeonType type) =>
        CacheOf(type)[stageIndex] = Read(waves);

    public bool haveWaveDataCombiDungeon(int combieIndex) => m_combiWaveMonDic.ContainsKey(combieIndex);

    public void save_StageDataCombiDungeon(int combieIndex, JsonList waves) =>
        m_combiWaveMonDic[combieIndex] = Read(waves);

    public List<WaveMonData>? get_CombieDungeonWaveData(int combieIndex) =>
        m_combiWaveMonDic.GetValueOrDefault(combieIndex);

    /// <summary>The monsters of a round that have not entered yet: the battle takes them out of this very list.</summary>
    public List<WaveMonData> get_WaveList(BattleRound round) => m_waveMonList[round - BattleRound.Round1];

    /// <summary>
    /// The list must have been saved under the same type first, or the indexer throws
    /// KeyNotFoundException; haveWaveData tells beforehand.
    /// </summary>
    public void InitStageData(int stageIndex, DungeonType type) => Line(CacheOf(type)[stageIndex], m_waveDropDic);

    public void InitCombieStageData(int combieIndex) => Line(m_combiWaveMonDic[combieIndex]);

    /// <summary>
    /// An index without a table row gives an empty battle: the rounds and counters are still
    /// cleared, but no monster is lined up.
    /// </summary>
    public void InitRaidData(int raidIndex) =>
        Line(GuildManager.instance.get_RaidStatTableData(raidIndex) is { } raid ? [new(raid)] : []);

    /// <summary>Deals the drops that the server has decided on out to the stage's monsters.</summary>
    public void set_DropData(int stageIndex, JsonMap dropsByKind)
    {
        // Clearing comes before the early return, so a dungeon type that deals no drops here can't
        // inherit those of the last stage.
        m_waveDropDic.Clear();
        if (
            GameData.SelectedDungeonData.dungeonType
                is DungeonType.None
                    or DungeonType.GuardianTower
                    or DungeonType.FirstTutoDungeon
                    or DungeonType.Maze
                    or DungeonType.AbyssTower
            || m_stgWaveMonDic.GetValueOrDefault(stageIndex) is not [_, ..] monsters
        )
            return;

        // Splits the drops in two: true holds the ordinary kind, false all the others. A key that
        // is absent from a lookup yields an empty sequence, so neither side needs a null check
        // below.
        var drops = dropsByKind
            .Numbered()
            .SelectMany(kind => ((JsonList)kind.Value!).Rows(), (kind, wire) => (kind.Number, Item: new ItemData(wire)))
            .ToLookup(drop => drop.Number == OrdinaryDrops, drop => drop.Item);

        // The boss is served first, so its entry already marks it as a carrier when the ordinary
        // items and the gold look for free monsters. Without a stage row bossId is null and equals
        // no tableID, so FindIndex gives -1 and the block is skipped.
        int? bossId = TableDataManager.Instance.get_StageTableData(stageIndex)?.bossMonIndex;
        if (drops[false].Any() && monsters.FindIndex(monster => monster.tableID == bossId) is >= 0 and var boss)
            DropsOf(boss).AddRange(drops[false]);
        foreach (var item in drops[true].Where(item => !IsGold(item)))
            DropsOf(DrawCarrier(monsters.Count)).Add(item);
        SpreadGold((int)drops[true].Where(IsGold).Sum(gold => gold.itemCount), monsters.Count);
    }

    public void addGetItemData(ItemData item)
    {
        if (item.itemDBType == ItemDBType.Money)
            getGold += (int)item.itemCount;
        else
            getItem += (int)item.itemCount;
    }

    static bool IsGold(ItemData item) => item is { itemDBType: ItemDBType.Money, itemID: (int)PointType.Gold };

    static List<WaveMonData> Read(JsonList waves) => [.. waves.Rows().Select(row => new WaveMonData(row))];

    /// <summary>
    /// Maze stages have a cache of their own, so the same index can stand in both without one
    /// overwriting the other.
    /// </summary>
    Dictionary<int, List<WaveMonData>> CacheOf(DungeonType type) =>
        type == DungeonType.Maze ? m_mazeStgWaveMonDic : m_stgWaveMonDic;

    void Line(List<WaveMonData> monsters, Dictionary<int, List<ItemData>>? drops = null)
    {
        foreach (var round in m_waveMonList)
            round.Clear();
        stageStarNum = getGold = getItem = 0;
        foreach (var (index, monster) in monsters.Index())
        {
            // The monster objects live on in the cache between battles, so the last battle's drops
            // and delay must go before new drops are set.
            monster.intDropItemData();
            if (drops?.GetValueOrDefault(index) is { } carried)
                monster.setDropItemData(carried);
            // A round outside the three from Round1 on would index past m_waveMonList and throw.
            // Taking monsters out of a round list leaves the cached list whole for a replay.
            get_WaveList((BattleRound)monster.round).Add(monster);
        }
    }

    /// <summary>
    /// Makes the list on first use. Having a key in m_waveDropDic is what counts as carrying
    /// something, so call this only to add a drop.
    /// </summary>
    List<ItemData> DropsOf(int monster) =>
        m_waveDropDic.TryGetValue(monster, out var drops) ? drops : m_waveDropDic[monster] = [];

    /// <summary>Prefers a monster that carries nothing yet, and settles for any once the last has come up a few times.</summary>
    int DrawCarrier(int count)
    {
        for (int misses = 0; ; )
        {
            int monster = Rng.Range(0, count);
            // Only a draw of the last monster while it is taken counts as a miss, which is what
            // ends the loop when all carry something. With one monster that is taken, three draws
            // miss and the fourth returns it.
            if (misses == MostMisses || !m_waveDropDic.ContainsKey(monster))
                return monster;
            if (monster == count - 1)
                misses++;
        }
    }

    void SpreadGold(int total, int count)
    {
        // With 100 gold and 4 monsters the share is 25, and each free monster, from the last to
        // the first, gets a purse drawn from 25 up to 50 until the gold runs out. The floor of 1
        // keeps purses above zero when there is less gold than monsters.
        int share = Math.Max(1, total / count);
        for (int monster = count - 1; monster >= 0 && total > 0; monster--)
        {
            if (m_waveDropDic.ContainsKey(monster))
                continue;
            int purse = Math.Min(total, Rng.Range(share, 2 * share));
            DropsOf(monster).Add(new(PointType.Gold, purse));
            total -= purse;
        }
        // What the free monsters didn't take goes to the last one, even if it already carries
        // something, so the whole total is dealt out.
        if (total > 0)
            DropsOf(count - 1).Add(new(PointType.Gold, total));
    }
}
