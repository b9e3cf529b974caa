namespace Vantorel.Client.Player.Units;

partial class UnitData
{
    /// <summary>Battle power as the server states it.</summary>
    public int m_nPower { get; private set; }
    public int m_nAltarPower { get; private set; }

    /// <summary>Battle points of the stats that the unit last took into the arena or the abyss tower.</summary>
    public float m_nClientPower { get; private set; }

    /// <summary>The battle power that screens show.</summary>
    public int power => m_nPower + m_nAltarPower;

    /// <summary>AD or AP: the first stat of the plainest weapon that the unit can wield.</summary>
    StatType AttackStat =>
        Store.get_EquipmentTableData(4097 + 128 * (int)unitTableData.weaponType)?.statList[0] ?? StatType.AD;

    public void initAltarBP() => m_nAltarPower = UserMain.instance.getAltarBP(unitTableData.elementType);

    /// <returns>The experience gained.</returns>
    public int updateBattleEndUnit(int _level, int _exp, int _nBP)
    {
        m_nPower = _nBP;
        return setUpdateExp(_level, _exp);
    }

    public float get_UnitDataForBattlePoint(StatType _type) =>
        _type switch
        {
            StatType.SkillLevel => skillLevel + (int)get_statValue(_type),
            StatType.Hp => get_statValue(StatType.MaxHp),
            _ => get_statValue(_type),
        };

    public float get_UnitEquipAtkValue() => get_statValue(AttackStat == StatType.AP ? StatType.AP : StatType.AD);

    /// <summary>The battle power reported at the end of an arena or abyss tower battle.</summary>
    public float get_MonPt()
    {
        var points = 0f;
        foreach (var rune in RuneSlots(RuneType.SpRune).OfType<RuneData>())
            points += BattlePower.OfSkillRune(rune.grade, rune.runeRef);
        points += m_DicEquipSetSkId.Values.Sum(BattlePower.OfSet);
        points += m_dedicatedEquipLv.Take(unitTableData.DedicatedEquipCnt).Sum() * BattlePower.PerDedicatedLevel;
        return points + m_nClientPower;
    }

    void reset_BattlePoint()
    {
        var weights = Store.get_BattlePointDataDic().ToDictionary(row => row.Key, row => row.Value.multipleValue);
        m_nClientPower = BattlePower.OfStats(weights, get_UnitDataForBattlePoint, AttackStat);
    }

    void AnnouncePower(int newPower)
    {
        var before = power;
        m_nPower = newPower;
        // These two screens change many heroes at once and show the outcome themselves.
        if (UIManager.instance.NowKind is not (UI_InfoType.UI_LvupEvolCombine or UI_InfoType.UI_EquipRuneChange))
            UIManager.instance.CreateFluctuatePowerUI(power, before);
    }
}
