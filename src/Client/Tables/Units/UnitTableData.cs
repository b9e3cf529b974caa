namespace Vantorel.Client.Tables.Units;

/// <summary>A kind of hero, monster, summoned creature, tower or material hero.</summary>
public sealed class UnitTableData
{
    const int FirstMaterialID = 4096;
    const int SkillSlots = 6;

    readonly List<DedicatedEquipTableData> m_DicDedicatedEquipTable = [];
    readonly Dictionary<int, string> dic_hitSnd = [];
    readonly Dictionary<int, string> dic_skVoice = [];

    public UnitTableData(TableRow row)
    {
        tableID = row.Int(0);
        elementType = (Element)row.Int(1);
        growType = row.Int(2);
        (jobType, heroType, attackType) = GrowthKind.Unpack(growType);
        (CON, STR, DEX, INT) = (row.Int(3), row.Int(4), row.Int(5), row.Int(6));
        attackRange = row.Int(7);
        DefAtkSpd = row.Int(8);
        DefMoveSpd = row.Int(9);
        aSkill = [.. row.Ints(10, SkillSlots - 1), row.Int(24)];
        maxSkillNum = Array.FindLastIndex(aSkill, SkillSlots - 2, id => id != 0) + 1;
        weaponType = (WeapenType)row.Int(15);
        armorType = (ArmorType)row.Int(16);
        sndUnitID = row.Int(17);
        aPartyCombie = row.Ints(18, 3);
        name = row.Text(22);
        baseEvol = row.Int(23);
        iconID = row.Int(25);
        summonEnable = row.Count <= 26 || row.Int(26) > 0;

        bool dailyBoss = tableID is 1627 or (>= 1636 and <= 1639);
        monGroupType = dailyBoss ? GameData.DayDungeonBossType : (MonGroupType)(tableID >> 9);
        if (monGroupType == MonGroupType.MatUnit)
            matUnitType = (MatUnitType)(tableID - FirstMaterialID >> 6);

        // Below the targeting rule, four bits give a monster an immunity (1 to 7) or an element (8 plus its number).
        aiType = (AIType)(row.Int(21) >> 4);
        int trait = monGroupType >= MonGroupType.Monster ? row.Int(21) & 15 : 0;
        if (trait >= 8)
            aiDmgType = (Element)(trait - 8);
        else
            aiCCType = (AICCType)trait;

        bool summonedHero = monGroupType == MonGroupType.Normal && summonEnable;
        if (summonedHero || (matUnitType == MatUnitType.SkUp && baseEvol == 5))
            dropStageList.Add(new(DungeonType.SummonUI, tableID));
        if (summonedHero && baseEvol is 3 or 4)
            dropStageList.Add(new(DungeonType.UnitSummonUI, tableID));
    }

    public int tableID { get; }
    public string name { get; }
    public Element elementType { get; }
    public MonGroupType monGroupType { get; }
    public MatUnitType matUnitType { get; }

    /// <summary>A packed <see cref="GrowthKind"/>.</summary>
    public int growType { get; }

    public JobType jobType { get; }
    public HeroType heroType { get; }
    public AttackType attackType { get; }

    /// <summary>The star grade that the unit is born with.</summary>
    public int baseEvol { get; }

    public int CON { get; }
    public int STR { get; }
    public int DEX { get; }
    public int INT { get; }

    /// <summary>In tenths of a unit of length.</summary>
    public int attackRange { get; }

    /// <summary>1000 is one attack a second.</summary>
    public int DefAtkSpd { get; }

    /// <summary>In tenths of a unit of length a second.</summary>
    public int DefMoveSpd { get; }

    public int[] aSkill { get; }

    /// <summary>Skills that ride on the ones in <see cref="aSkill"/>.</summary>
    public int[] aAddSkill { get; } = new int[SkillSlots];

    public int maxSkillNum { get; }
    public WeapenType weaponType { get; }
    public ArmorType armorType { get; }

    /// <summary>The unit whose model and voice this one uses.</summary>
    public int sndUnitID { get; }

    public int iconID { get; }
    public int[] aPartyCombie { get; }
    public AIType aiType { get; }
    public AICCType aiCCType { get; }
    public Element aiDmgType { get; }
    public bool summonEnable { get; }
    public List<StageData> dropStageList { get; } = [];
    public string? dieSnd { get; private set; }

    public int assetID => sndUnitID * 10;
    public bool isRaidBoss => monGroupType is MonGroupType.WorldBoss or MonGroupType.RaidBoss;
    public bool isTower => monGroupType == MonGroupType.Tower;
    public int DedicatedEquipCnt => m_DicDedicatedEquipTable.Count;
    public bool haveDedicatedEquip => DedicatedEquipCnt > 0;
    public int SostnSellGold => TableDataManager.Instance.get_UnitEvolutionTableData(baseEvol)?.sostnSellGold ?? 0;

    public int getUIIconUnitBaseEvolNum =>
        monGroupType == MonGroupType.MatUnit
            ? Math.Clamp(baseEvol, 1, 5)
            : get_UnitBaseEvolTableData(BaseEvolType.Grade);

    /// <summary>Whether the slot holds a skill.</summary>
    public bool getSkillIdx(int slot) => aSkill.ElementAtOrDefault(slot) != 0;

    public int getSkSlotIdx(int skillID) => Math.Max(0, Array.IndexOf(aSkill, skillID));

    public bool haveSkillID(int skillID) => aSkill.Contains(skillID);

    public bool setAddSkillIdx(int skillID)
    {
        int free = Array.IndexOf(aAddSkill, 0);
        if (free >= 0)
            aAddSkill[free] = skillID;
        return free >= 0;
    }

    public void addDedicatedEquipTable(DedicatedEquipTableData equipment) => m_DicDedicatedEquipTable.Add(equipment);

    /// <param name="number">Counted from 1.</param>
    public DedicatedEquipTableData? getDedicatedEquipTableData(int number) =>
        m_DicDedicatedEquipTable.ElementAtOrDefault(number - 1);

    public bool equipEnable(EquipmentTableData? piece) =>
        piece != null
        && piece.equipmentDetailType
            == (piece.equipmentType == EquipmentType.Weapon ? (int)weaponType : (int)armorType);

    /// <summary>A value of the hero's base-evolution row, which is looked up on the first ask and kept.</summary>
    public int get_UnitBaseEvolTableData(BaseEvolType type) =>
        (m_pBaseEvolTable ??= TableDataManager.Instance.get_UnitBaseEvolTableData(baseEvol))?.getData(type) ?? 0;

    UnitBaseEvolTableData? m_pBaseEvolTable;

    public void addSoundData(ResSoundData sound)
    {
        if (!string.IsNullOrEmpty(sound.DIE))
            dieSnd = sound.DIE;
        if (!string.IsNullOrEmpty(sound.Hit))
            dic_hitSnd.TryAdd(sound.ID, sound.Hit);
        if (!string.IsNullOrEmpty(sound.Sk) && !dic_skVoice.TryAdd(sound.ID, sound.Sk))
            Log.Error($"{sound.ID} SkVoice Contain Check!{sound.Sk}");
    }

    public string? getSkillVoice(int soundID) => dic_skVoice.GetValueOrDefault(soundID);

    /// <summary>Ids below 16 are plain blows, which all use the unit's first sound.</summary>
    public string? getHitSound(int soundID) => dic_hitSnd.GetValueOrDefault(soundID < 16 ? sndUnitID * 16 : soundID);
}
