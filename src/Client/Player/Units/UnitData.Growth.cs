/*
 * Tracks a unit's level, experience and evolution limits. setUpdateExp stores a new level and
 * experience together and recomputes the stats through reset_UnitData when the level differs. The
 * level caps and skill counts are looked up in the data tables at each call, so they follow
 * evolutionNum and transNum without a refresh.
 */
namespace Vantorel.Client.Player.Units;

partial class UnitData
{
    public const int TranscendenceEvolution = 6;
    public const int TranscendenceLevel = 60;

    /// <summary>The level before the last experience update.</summary>
    public int PrevLevel { get; set; }

    /// <summary>Whether the last experience update changed the level.</summary>
    public bool LevelUp { get; set; }

    /// <summary>Whether the player holds the soul stones for the next evolution.</summary>
    public bool bActiveAction { get; private set; }

    /// <summary>
    /// A missing table row gives a cap of 0, which makes isMaxLevel true for any level from 0 up.
    /// </summary>
    public int maxLevel => transNum > 0 ? Store.get_UniitTansTableData(transNum)?.maxLv ?? 0 : EvolutionLevelCap;
    public bool isMaxLevel => level >= maxLevel;
    public bool evolEnable => evolutionNum < DefineClass.MAX_UNIT_EVOLUTION_NUM && level >= EvolutionLevelCap;

    public bool isTransEnable =>
        evolutionNum >= TranscendenceEvolution
        && level >= TranscendenceLevel
        && transNum < DefineClass.MAX_UNIT_TRANS_NUM;

    UnitEvolutionTableData? Evolution => Store.get_UnitEvolutionTableData(evolutionNum);
    int EvolutionLevelCap => Evolution?.maxLv ?? 0;

    /// <returns>The experience gained.</returns>
    public int setUpdateExp(int _level, int _exp)
    {
        // Taken before exp is overwritten below: going from 120 to 150 returns 30.
        var gained = _exp - exp;
        (LevelUp, PrevLevel) = (_level != level, level);
        (level, exp) = (_level, _exp);
        if (LevelUp)
            reset_UnitData();
        return gained;
    }

    /// <summary>The fill of the experience bar, 0 to 1.</summary>
    public float get_ExpGaugeValue()
    {
        if (Store.get_ExpTableData(level) is not { unitExp: not 0 } row)
            return 0;
        if (isMaxLevel)
            return 1;
        // With a start of 100 and 50 needed for the next level, 125 experience fills 0.5. The
        // equality test also avoids 0 / 0, which is NaN, for a row whose unitLvUpExp is 0.
        return exp == row.unitStartExp ? 0 : (float)(exp - row.unitStartExp) / row.unitLvUpExp;
    }

    public float get_ExpGaugeValue(int _nLevel, long _nExp) =>
        get_MaxExp(_nLevel) is not 0 and var maxExp ? (float)((double)_nExp / maxExp) : 0;

    public long get_MaxExp(int _nLevel) => Store.get_ExpTableData(_nLevel)?.unitExp ?? 0;

    /// <summary>How many of its skill slots the unit may use.</summary>
    public int get_UseSkillNum()
    {
        if (evolutionNum == 0)
            return 0;
        if (unitTableData.isRaidBoss)
            return DefineClass.MAX_RaidBossSKILL_NUM;
        var count = Store.getUnitSkillNum(evolutionNum);
        return count == DefineClass.MAX_SKILL_NUM && unitTableData.getSkillIdx(count) ? count + 1 : count;
    }

    /// <summary>
    /// A skill outside aSkill gives false, and so does a missing evolution row, since a comparison
    /// with null is false.
    /// </summary>
    public bool isSkillOn(int _nSkID) =>
        Array.IndexOf(unitTableData.aSkill, _nSkID) is >= 0 and var slot && slot < Evolution?.haveSkillNum;

    public void set_UnitSkillLevel(int _skillLevel)
    {
        skillLevel = _skillLevel;
        reset_UnitData();
    }

    public bool check_ActiveAction() =>
        bActiveAction = evolutionNum > 0 && UserMain.instance.Check_EvolutionHaveSoStn(unitTableID, evolutionNum);
}
