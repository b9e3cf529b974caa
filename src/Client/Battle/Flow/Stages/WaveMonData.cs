/*
 * Describes a monster that is built once from table data and then reused from battle to battle.
 * Three constructors read a wave entry, a tower row or a guild raid row, and the fields they set
 * stay fixed. Only the delay and the drop list change: intDropItemData resets both, after which
 * setDropItemData and add_DelayTime adjust them for the running battle. MakeRecord then turns the
 * monster into a UnitData.
 */
namespace Vantorel.Client.Battle.Flow.Stages;

/// <summary>One monster of a stage: who it is, where and when it enters, and what it drops in the running battle.</summary>
public sealed class WaveMonData
{
    readonly float m_fBaseDelayTime;

    /// <summary>An entry of "WvLst" or "AbyWaveInfos"; its last two columns are optional.</summary>
    public WaveMonData(TableRow row)
    {
        (m_nRound, m_nPosition, m_nTableID, m_nLevel) = (row.Int(0), row.Int(1), row.Int(2), row.Int(3));
        // A negative delay becomes 0. The base copy lets intDropItemData undo whatever
        // add_DelayTime has added.
        m_fDelayTime = m_fBaseDelayTime = MathF.Max(0, row.Tenths(4));
        (m_nEvolution, addSkID1, addSkID2, m_nSkillLv) = (row.Int(5), row.Int(6), row.Int(7), row.Int(8));
        (m_bSk1OnSt, m_nMonOpIdx, m_nMonOpLv) = (row.Int(9) > 0, row.Int(10), row.Tenths(11));
        // Twelve columns are required. Without a thirteenth the added skills use the monster's own
        // skill level, so m_nSkillLv must be read before this.
        addSkLv = row.Count > 12 ? row.Int(12) : m_nSkillLv;
        aiOpIdx = row.Count > 13 ? row.Int(13) : 0;
        assetID = ModelOf(m_nTableID, m_nEvolution);
    }

    /// <summary>The tower of a soul-tower defence, from its table row.</summary>
    public WaveMonData(TableRow row, bool tower)
    {
        (m_nTableID, m_nLevel, m_nEvolution, m_nSkillLv) = (row.Int(1), row.Int(2), row.Int(3), row.Int(4));
        (m_bSk1OnSt, m_nMonOpIdx, m_nMonOpLv, addSkLv) = (row.Int(5) > 0, row.Int(6), row.Tenths(7), m_nSkillLv);
        assetID = ModelOf(m_nTableID, m_nEvolution);
    }

    /// <summary>
    /// Sets no round, position or delay, so the boss keeps round 1, position 1 and a delay of 0.
    /// </summary>
    public WaveMonData(GuildBossRaidStateTableData raid)
    {
        (m_nTableID, m_nLevel, m_nEvolution, m_nSkillLv) = (raid.MonIdx, raid.MonLv, raid.EvIdx, raid.SkLv);
        (addSkID1, addSkID2, addSkLv) = (raid.AdSk1Idx, raid.AdSk2Idx, raid.AdSkLv);
        (m_bSk1OnSt, m_nMonOpIdx, m_nMonOpLv) = (raid.Sk1OnST > 0, raid.MonOpNum, raid.AdOpR1 * 0.1f);
        // The sum binds tighter than ??, so a missing unit row gives 0 and not the flag: asset 500
        // with flag 2 is 502, no row with flag 2 is 0.
        assetID = Row(m_nTableID)?.assetID + raid.flag ?? 0;
    }

    public readonly int m_nRound = 1;
    public readonly int m_nPosition = 1;
    public readonly int m_nTableID;
    public readonly int m_nLevel;
    public readonly int m_nEvolution;
    public readonly int m_nSkillLv;

    /// <summary>It enters with its skills ready.</summary>
    public readonly bool m_bSk1OnSt;
    public readonly int m_nMonOpIdx;
    public readonly float m_nMonOpLv;

    /// <summary>Seconds after the start of its round.</summary>
    float m_fDelayTime;
    List<ItemData> m_dropItemList = [];

    public int round => m_nRound;
    public int position => m_nPosition;
    public int tableID => m_nTableID;
    public int level => m_nLevel;
    public int evolution => m_nEvolution;
    public int skillLevel => m_nSkillLv;
    public bool skillOn => m_bSk1OnSt;
    public int opId => m_nMonOpIdx;
    public float opLv => m_nMonOpLv;
    public float delayTime => m_fDelayTime;
    public List<ItemData> dropItemList => m_dropItemList;

    public int addSkID1 { get; }
    public int addSkID2 { get; }
    public int addSkLv { get; }
    public int aiOpIdx { get; }
    public int assetID { get; }

    /// <summary>Forgets the last battle.</summary>
    public void intDropItemData() => (m_dropItemList, m_fDelayTime) = ([], m_fBaseDelayTime);

    /// <summary>
    /// Keeps the caller's list itself, not a copy. That is why intDropItemData puts a new list in
    /// place instead of clearing this one, which would empty the caller's too.
    /// </summary>
    public void setDropItemData(List<ItemData> drops) => m_dropItemList = drops;

    public void add_DelayTime(float seconds) => m_fDelayTime += seconds;

    public UnitData MakeRecord()
    {
        var record = new UnitData(tableID, evolution, 0, level, skillLevel, opId, opLv, addSkID1, addSkID2, addSkLv);
        // Hands over this monster as it stands now, so set the drops before making the record.
        record.set_DropItem(this);
        return record;
    }

    static UnitTableData? Row(int tableId) => TableDataManager.Instance.DicUnitTable.GetValueOrDefault(tableId);

    /// <summary>
    /// An unknown unit has model 0. A Normal unit that has reached UNIT_TRANS_EVOLUTION uses the
    /// next asset id, so 500 becomes 501, while other groups keep 500 at any evolution. The null
    /// arm must stay first, as the last arm would match null and dereference it.
    /// </summary>
    static int ModelOf(int tableId, int evolution) =>
        Row(tableId) switch
        {
            null => 0,
            { monGroupType: MonGroupType.Normal } hero when evolution >= DefineClass.UNIT_TRANS_EVOLUTION =>
                hero.assetID + 1,
            var unit => unit.assetID,
        };
}
