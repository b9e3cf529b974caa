using static Vantorel.Protocol.Skills.SkillDamageType;

namespace Vantorel.Client.Battle.Skills;

/// <summary>
/// One command of a skill: a table row at a level. It belongs to the skill's owner and is prepared again for every use,
/// so a shot still in flight carries the numbers of the latest use.
/// </summary>
public sealed class UnitSkillData(int tableId, int level)
{
    /// <summary>Rows below this id are the plain normal attacks.</summary>
    public const int FirstSkillId = 16;

    const SkillDamageType OfTargetHp = ADTargetHpPer | APTargetHpPer;

    float m_fTimeValue;
    float m_fIncreaseCCTime;

    public int tableID => tableId;
    public int skillLv { get; } = Math.Max(1, level);
    public SkillTableData tableData { get; } = SkillRows.Require(tableId);

    /// <summary>Null for a row without skill damage.</summary>
    public DamageData? damageData { get; private set; }
    public int shildDamage { get; set; }

    public SkillCommandType cmdType => tableData.cmdType;
    public SkillDamageType damageType => tableData.damageType;
    public SkillTarget target => tableData.target;
    public SkillTargetCondi targetCondi => tableData.targetCondi;
    public bool isDmgHeal => tableData.skillDamage > 0;

    public void initDamage(
        ComponentController user,
        SubDamageData modifiers,
        bool blind,
        bool normalAttack,
        string? effectName,
        int maxAttackCount
    )
    {
        if (isDmgHeal)
        {
            damageData = new(
                user,
                0,
                0,
                blind,
                normalAttack,
                modifiers,
                effectName,
                maxAttackCount,
                DamageData.DamageType.Normal,
                tableID
            );
            m_fIncreaseCCTime = modifiers.increaseCCTime;
            FillAmounts(damageData, user, normalAttack);
        }
        initTimeShieldValue();
    }

    /// <summary>For a use without a user: only fixed amounts and shares of the target's HP mean anything.</summary>
    public void initSystemDamage(SubDamageData modifiers)
    {
        if (isDmgHeal)
            damageData = new(
                null,
                Has(ADFixed | ADTargetHpPer) ? tableData.get_ADSkillDamage(0, skillLv) : 0,
                Has(APFixed | APTargetHpPer) ? tableData.get_APSkillDamage(0, skillLv) : 0,
                false,
                false,
                modifiers,
                null,
                1,
                Has(OfTargetHp) ? DamageData.DamageType.TargetHpPer : DamageData.DamageType.True,
                tableID
            );
        initTimeShieldValue();
    }

    public float get_SkillValue(int index) => tableData.get_SkillValue(index, skillLv);

    /// <summary>The duration in seconds. Only crowd control feels the user's bonus and the receiver's reduction.</summary>
    public float timeValue(float reducePercent = 0)
    {
        if (tableData.cmdMainType != SkillCommandMainType.CC)
            return m_fTimeValue;
        float seconds = m_fTimeValue + m_fTimeValue * m_fIncreaseCCTime * 0.01f;
        return reducePercent > 0 ? seconds - m_fTimeValue * reducePercent * 0.01f : seconds;
    }

    /// <summary>The amount against a unit; 0 for a row that combines several kinds of damage.</summary>
    public int get_Damage(ComponentController unit) =>
        damageData == null
            ? 0
            : damageType switch
            {
                ADPer or ADFixed => damageData.AD,
                APPer or APFixed or MaxHpPer => damageData.AP,
                ADTargetHpPer => (int)(unit.get_UnitData(StatType.MaxHp) * damageData.AD * 0.01f),
                APTargetHpPer => (int)(unit.get_UnitData(StatType.MaxHp) * damageData.AP * 0.01f),
                _ => 0,
            };

    bool Has(SkillDamageType bits) => (damageType & bits) != 0;

    void FillAmounts(DamageData hit, ComponentController user, bool normalAttack)
    {
        int baseAD = user.getBaseDmg(normalAttack, StatType.AD),
            baseAP = user.getBaseDmg(normalAttack, StatType.AP);
        if (normalAttack && tableID < FirstSkillId)
        {
            (hit.AD, hit.AP) = (baseAD, baseAP);
            return;
        }

        if (cmdType == SkillCommandType.HpPerDmg || Has(OfTargetHp))
            hit.damageType = DamageData.DamageType.TargetHpPer;
        if (damageType == MaxHpPer)
            hit.AP = tableData.get_MaxHpSkillPower(user.get_UnitData(StatType.MaxHp), skillLv);
        if (Has(ADPer | ADFixed | ADTargetHpPer))
            hit.AD = tableData.get_ADSkillDamage(baseAD, skillLv);
        if (Has(APPer | APFixed | APTargetHpPer))
            hit.AP = tableData.get_APSkillDamage(baseAP, skillLv);
    }

    void initTimeShieldValue()
    {
        m_fTimeValue = get_SkillValue(0);
        bool absorbs =
            cmdType
            is SkillCommandType.AD_Shild
                or SkillCommandType.AP_Shild
                or SkillCommandType.AllDmg_Shild
                or SkillCommandType.Recovery_Shild
                or SkillCommandType.Element_Shild;
        if (absorbs && damageData != null)
            shildDamage = damageData.AD + damageData.AP;
    }
}
