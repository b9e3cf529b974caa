/*
 * Keeps the floor's buff row and a clock that counts up to its period. initGuardianTowerBuff picks
 * the row, so it must run before the rest; initRoundGuardianTowerBuff then casts or rewinds the
 * buff for a round, and updateGuardianTowerBuff, run every frame, casts the periodic kind. Both
 * cast through runTowerSkill, which does nothing without a row.
 */
namespace Vantorel.Client.Battle.Skills;

// Each floor of the guardian tower casts a buff of its own: once a round, or at a fixed period.
partial class SkillManager
{
    const float TowerBuffNoticeTime = 0.9f;

    SkillTableData? m_pTowerBuffSkTable;
    float m_nGuardianTowerBuffCoolTimeMax;
    float m_nGuardianTowerBuffCoolTimeNow;

    /// <summary>Seconds until the next buff.</summary>
    public float towerBuffTime => m_nGuardianTowerBuffCoolTimeMax - m_nGuardianTowerBuffCoolTimeNow;

    static bool InGuardianTower => GameData.SelectedDungeonData.dungeonType == DungeonType.GuardianTower;

    public void initGuardianTowerBuff()
    {
        var floor = InGuardianTower
            ? TableDataManager.Instance.getGuardianTowerTable(GameData.SelectedDungeonData.stageIndex)
            : null;
        // Outside the tower the id is 0, for which Find gives null, so an earlier dungeon's row is
        // dropped and the period falls to 0.
        m_pTowerBuffSkTable = SkillRows.Find(floor?.buffIdx ?? 0);
        m_nGuardianTowerBuffCoolTimeMax = m_pTowerBuffSkTable?.mainRefVal ?? 0;
        m_nGuardianTowerBuffCoolTimeNow = 0;
    }

    public void initRoundGuardianTowerBuff()
    {
        if (m_pTowerBuffSkTable?.mainType == SkillMainType.FirstSkill)
        {
            // A positive table value would otherwise make updateGuardianTowerBuff cast this buff
            // again during the round.
            m_nGuardianTowerBuffCoolTimeMax = 0;
            runTowerSkill();
        }
        else if (m_pTowerBuffSkTable?.mainType == SkillMainType.Sp_CoolTime)
            m_nGuardianTowerBuffCoolTimeNow = 0;
    }

    public void updateGuardianTowerBuff()
    {
        if (
            m_nGuardianTowerBuffCoolTimeMax > 0
            && (m_nGuardianTowerBuffCoolTimeNow += Time.Delta) >= m_nGuardianTowerBuffCoolTimeMax
        )
            runTowerSkill();
    }

    public void runTowerSkill()
    {
        if (m_pTowerBuffSkTable is not { } row)
            return;
        runRoundStartBuffSkill(TowerUse(row));
        if (row.mainType != SkillMainType.FirstSkill)
            EffectManager.instance.make_InGameBuffEffObj("", row.get_InfoText(0));
        // Starting below zero lengthens the next wait: with a period of 10, a round's first cast
        // comes after 10 seconds and later ones 10.9 apart.
        m_nGuardianTowerBuffCoolTimeNow = -TowerBuffNoticeTime;
    }

    /// <summary>A unit that enters during a round gets the round's buff too.</summary>
    public void runTimeSpawnUnitTowerSkill(ComponentController unit)
    {
        // Delivered to this unit alone, because runTowerSkill would choose targets by the row's
        // condition and reach units already buffed.
        if (
            InGuardianTower
            && m_pTowerBuffSkTable is { mainType: SkillMainType.FirstSkill } row
            && TowerUse(row) is { unitSkillDataList.Count: > 0 } use
        )
            use.Deliver(0, unit);
    }

    static UnitSkillCmdData TowerUse(SkillTableData row) => new(row.idx, [new(row.idx, 1)]);
}
