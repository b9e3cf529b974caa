namespace Vantorel.Client.Battle.Flow.Stages;

/// <summary>One monster of a stage: who it is, where and when it enters, and what it drops in the running battle.</summary>
public sealed class WaveMonData
{
    readonly float m_fBaseDelayTime;

    /// <summary>An entry of "WvLst" or "AbyWaveInfos"; its last two columns are optional.</summary>
    public WaveMonData(TableRow row)
    {
        (round, position, tableID, level) = (row.Int(0), row.Int(1), row.Int(2), row.Int(3));
        delayTime = m_fBaseDelayTime = MathF.Max(0, row.Tenths(4));
        (evolution, addSkID1, addSkID2, skillLevel) = (row.Int(5), row.Int(6), row.Int(7), row.Int(8));
        (skillOn, opId, opLv) = (row.Int(9) > 0, row.Int(10), row.Tenths(11));
        addSkLv = row.Count > 12 ? row.Int(12) : skillLevel;
        aiOpIdx = row.Count > 13 ? row.Int(13) : 0;
        assetID = ModelOf(tableID, evolution);
    }

    /// <summary>The tower of a soul-tower defence, from its table row.</summary>
    public WaveMonData(TableRow row, bool tower)
    {
        (tableID, level, evolution, skillLevel) = (row.Int(1), row.Int(2), row.Int(3), row.Int(4));
        (skillOn, opId, opLv, addSkLv) = (row.Int(5) > 0, row.Int(6), row.Tenths(7), skillLevel);
        assetID = ModelOf(tableID, evolution);
    }

    public WaveMonData(GuildBossRaidStateTableData raid)
    {
        (tableID, level, evolution, skillLevel) = (raid.MonIdx, raid.MonLv, raid.EvIdx, raid.SkLv);
        (addSkID1, addSkID2, addSkLv) = (raid.AdSk1Idx, raid.AdSk2Idx, raid.AdSkLv);
        (skillOn, opId, opLv) = (raid.Sk1OnST > 0, raid.MonOpNum, raid.AdOpR1 * 0.1f);
        assetID = Row(tableID)?.assetID + raid.flag ?? 0;
    }

    public int round { get; } = 1;
    public int position { get; } = 1;
    public int tableID { get; }
    public int level { get; }
    public int evolution { get; }
    public int skillLevel { get; }
    public int addSkID1 { get; }
    public int addSkID2 { get; }
    public int addSkLv { get; }

    /// <summary>It enters with its skills ready.</summary>
    public bool skillOn { get; }
    public int opId { get; }
    public float opLv { get; }
    public int aiOpIdx { get; }
    public int assetID { get; }

    /// <summary>Seconds after the start of its round.</summary>
    public float delayTime { get; private set; }
    public List<ItemData> dropItemList { get; private set; } = [];

    /// <summary>Forgets the last battle.</summary>
    public void intDropItemData() => (dropItemList, delayTime) = ([], m_fBaseDelayTime);

    public void setDropItemData(List<ItemData> drops) => dropItemList = drops;

    public void add_DelayTime(float seconds) => delayTime += seconds;

    public UnitData MakeRecord()
    {
        var record = new UnitData(tableID, evolution, 0, level, skillLevel, opId, opLv, addSkID1, addSkID2, addSkLv);
        record.set_DropItem(this);
        return record;
    }

    static UnitTableData? Row(int tableId) => TableDataManager.Instance.DicUnitTable.GetValueOrDefault(tableId);

    static int ModelOf(int tableId, int evolution) =>
        Row(tableId) switch
        {
            null => 0,
            { monGroupType: MonGroupType.Normal } hero when evolution >= DefineClass.UNIT_TRANS_EVOLUTION =>
                hero.assetID + 1,
            var unit => unit.assetID,
        };
}
