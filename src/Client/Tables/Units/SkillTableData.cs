/*
 * Turns one table row into a skill and works out its numbers and texts for a level. The
 * constructor sets the properties once, and callers pass the level with each call, so one object
 * serves all levels. Raise adds the gain per level only to the number that lvUpType names. Power
 * builds the damage figure on it, and Amount turns that into an AD or AP result. Fill writes the
 * same figures into the texts through infoValueToString.
 */
using System.Globalization;
using System.Text;
using static Vantorel.Protocol.Skills.SkillMainType;

namespace Vantorel.Client.Tables.Units;

/// <summary>When a skill fires, whom it reaches and what it does. Each level raises one of its numbers, named by <see cref="lvUpType"/>.</summary>
public sealed class SkillTableData
{
    /// <summary>Runes, sets and equipment have their skills from here on.</summary>
    const int FirstExtraSkill = 80000;

    public SkillTableData(TableRow row)
    {
        idx = row.Int(0);
        mainType = (SkillMainType)row.Int(1);
        mainRefVal = row.Int(2);
        target = (SkillTarget)row.Int(3);
        targetCondi = (SkillTargetCondi)row.Int(4);
        targetEleCondi = (SkillTargetEleCondi)row.Int(5);
        damageType = (SkillDamageType)row.Int(6);
        cmdType = (SkillCommandType)row.Int(7);
        coolTime = row.Tenths(8);
        skillDamage = row.Int(9);
        // The first value's unit depends on cmdType, so that must be read before this line: a
        // column of 25 becomes 2.5 for a timed command and stays 25 otherwise.
        aValues = [cmdType.IsTimed() ? row.Tenths(10) : row.Int(10), row.Int(11), row.Int(12)];
        lvUpType = (SkillLvUpType)row.Int(13);
        lvUpAddValue = row.Tenths(14);
        skillName = row.Text(15);
        skillInfo = row.Text(16);
        skillUpInfo = row.Text(17);
    }

    public int idx { get; }
    public SkillMainType mainType { get; }

    /// <summary>The trigger's parameter: a chance, a count, a period or an HP percentage.</summary>
    public int mainRefVal { get; }

    public SkillTarget target { get; }
    public SkillTargetCondi targetCondi { get; }
    public SkillTargetEleCondi targetEleCondi { get; }
    public SkillDamageType damageType { get; }
    public SkillCommandType cmdType { get; }

    /// <summary>In seconds, before levels.</summary>
    public float coolTime { get; }

    public int skillDamage { get; }
    public float[] aValues { get; }
    public SkillLvUpType lvUpType { get; }
    public float lvUpAddValue { get; }
    public string skillName { get; }
    public string skillInfo { get; }
    public string skillUpInfo { get; }

    /// <summary>
    /// The bits above the low six give the group, so each block of 64 command numbers shares one:
    /// 130 &gt;&gt; 6 is 2.
    /// </summary>
    public SkillCommandMainType cmdMainType => (SkillCommandMainType)((int)cmdType >> 6);
    public bool isUnitBaseSkill => idx < FirstExtraSkill;
    public bool isSkillView => isUnitBaseSkill && mainType != Passive;

    /// <summary>Whether screens show a cooldown.</summary>
    // csharpier-ignore
    public bool isSkillCool => coolTime is > 0 and < 100 && mainType is not (> AtkDmgType
        or AddType or NAtkPer or Passive or FirstSkill or Death or TargetMe or TombStone or Main_Together
        or Delete_Main_SkillUp or HpPerOrCoolTime or NAtkTargetHpLow or TargetEleWin or SubAdd or NotUse_EnemyNumBuff
        or TagIn or SpawnSkill or Sp_SubAdd or GudRaid_RoundStartBuff or BattleInBuffSkill);

    /// <summary>The index of the placeholder whose number the levels raise, or -1.</summary>
    public int get_LvUpType() =>
        lvUpType switch
        {
            >= SkillLvUpType.Damage and <= SkillLvUpType.Value3 => (int)lvUpType,
            SkillLvUpType.CoolTime => 6,
            SkillLvUpType.MainRefPer => 7,
            _ => -1,
        };

    /// <summary>For a share of the caster's maximum HP this is in tenths of a percent.</summary>
    public int get_SkillPower(int level) => RoundUp(Power(level));

    public string get_SkillFloatPower(int level) => OneDecimal(Power(level));

    /// <summary>
    /// Unlike get_SkillPower, this never scales to tenths of a percent, and it rounds up only the
    /// gain from levels.
    /// </summary>
    public int get_SkillPowerPer(int level) =>
        skillDamage + (lvUpType == SkillLvUpType.Damage ? RoundUp(lvUpAddValue * level) : 0);

    public int get_ADSkillDamage(int baseAD, int level) =>
        Amount(baseAD, level, SkillDamageType.ADPer, SkillDamageType.ADFixed, SkillDamageType.ADTargetHpPer);

    public int get_APSkillDamage(int baseAP, int level) =>
        Amount(baseAP, level, SkillDamageType.APPer, SkillDamageType.APFixed, SkillDamageType.APTargetHpPer);

    /// <summary>
    /// The factor 0.001 undoes the tenths of a percent: a power of 155 with 1000 HP gives 155.
    /// </summary>
    public int get_MaxHpSkillPower(float maxHp, int level) => RoundUp(get_SkillPower(level) * maxHp * 0.001f);

    public float getMainRefPer(int level) => mainRefVal + Raise(SkillLvUpType.MainRefPer, level);

    /// <summary>
    /// The index runs from 0 to 2. Adding it to Value1 relies on the three Value members being
    /// consecutive.
    /// </summary>
    public float get_SkillValue(int index, int level) => aValues[index] + Raise(SkillLvUpType.Value1 + index, level);

    /// <summary>
    /// Levels shorten the cooldown, so the raise is subtracted. Only here is the level capped.
    /// </summary>
    public float get_coolTime(int level) =>
        coolTime - Raise(SkillLvUpType.CoolTime, Math.Min(level, DefineClass.MaxSkillLevel));

    public string get_InfoText(int level) => Fill(skillInfo, level);

    /// <summary>
    /// Takes a number of levels, which the placeholders treat as the level itself.
    /// </summary>
    public string get_SkillUpText(int levelCount) => Fill(skillUpInfo, levelCount);

    /// <param name="placeholder">An index into <see cref="TextData.UnitSkillInfoKey"/>.</param>
    public string? infoValueToString(int placeholder, int level) =>
        placeholder switch
        {
            0 => get_SkillFloatPower(level),
            1 or 2 or 3 => OneDecimal(get_SkillValue(placeholder - 1, level)),
            4 => level.ToString(CultureInfo.InvariantCulture),
            5 => TextData.UI_Green(Shortest(get_SkillValue(0, level))),
            6 => CooldownText(level),
            7 => OneDecimal(getMainRefPer(level)),
            8 => OneDecimal(get_SkillPower(level) * 0.1f),
            _ => null,
        };

    public string CooldownText(int level) => Shortest(get_coolTime(level));

    public static string OneDecimal(float value) => value.ToString("0.#", CultureInfo.InvariantCulture);

    // Six digits hide what a 32-bit product of tenths leaves behind.
    static string Shortest(float value) => value.ToString("G6", CultureInfo.InvariantCulture);

    static int RoundUp(float value) => (int)MathF.Ceiling(value);

    /// <summary>
    /// A level of 0 or below raises nothing.
    /// </summary>
    float Raise(SkillLvUpType number, int level) => lvUpType == number && level > 0 ? lvUpAddValue * level : 0;

    float Power(int level)
    {
        // Tenths of a percent keep a half percent through rounding: 15 percent plus 0.5 a level
        // gives 150 + 0.5 * 30 = 165 at level 3, or 16.5 percent. This needs damageType to be
        // exactly MaxHpPer, not a combination.
        int scale = damageType == SkillDamageType.MaxHpPer ? 10 : 1;
        return skillDamage * scale + Raise(SkillLvUpType.Damage, level * scale);
    }

    /// <summary>
    /// The first matching flag decides. Only the percent case uses the stat: 1500 at a power of 120
    /// gives 1800, multiplied as long so that large stats don't overflow. For a share of HP the
    /// result is the rate, which the caller must still apply.
    /// </summary>
    int Amount(int stat, int level, SkillDamageType percent, SkillDamageType flat, SkillDamageType ofTargetHp) =>
        damageType.HasFlag(percent) ? RoundUp((long)stat * get_SkillPower(level) * 0.01f)
        : damageType.HasFlag(flat) ? get_SkillPower(level)
        : damageType.HasFlag(ofTargetHp) ? get_SkillPowerPer(level)
        : damageType.HasFlag(SkillDamageType.MaxHpPer) ? get_SkillPower(level)
        : 0;

    string Fill(string form, int level)
    {
        var text = new StringBuilder(form);
        for (int i = 0; i < TextData.UnitSkillInfoKey.Length; i++)
        {
            // Looks in the untouched form, so values are worked out only for placeholders it
            // contains. A null value deletes its placeholder.
            if (form.Contains(TextData.UnitSkillInfoKey[i]))
                text.Replace(TextData.UnitSkillInfoKey[i], infoValueToString(i, level));
        }
        return text.ToString();
    }
}
