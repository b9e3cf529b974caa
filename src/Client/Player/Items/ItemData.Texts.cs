/*
 * Builds the names and descriptions that an item shows to the player. Goods take their texts from
 * TextData, while table items are looked up by itemID in the table for their type. Equipment and
 * runes first look for the owned record: if there is one, its real values are shown, otherwise the
 * values or ranges of the table. A row that a guarded lookup does not find mostly ends as an empty
 * string, so callers need no null check.
 */
using System.Text;

namespace Vantorel.Client.Player.Items;

partial class ItemData
{
    /// <summary>
    /// The number of bonuses lit when no wearer limits them, as for a table item or a piece in the
    /// bag.
    /// </summary>
    const int SetBonusCount = 3;

    /// <summary>
    /// Kept after the first lookup. A name that changes later needs a new ItemData, which is why
    /// EquipmentData drops its cached item when the transcendence count changes the name.
    /// </summary>
    string? m_itemName;

    bool IsGoods =>
        itemDBType
            is ItemDBType.Money
                or ItemDBType.Ticket
                or ItemDBType.EvCash
                or ItemDBType.Virtual
                or ItemDBType.EnterTk
                or ItemDBType.Guild
                or ItemDBType.ETC
                or ItemDBType.FixedTicket;

    /// <summary>The display name; empty for what has none.</summary>
    public string get_ItemName()
    {
        // An empty name does not count as cached, so it is looked up again at the next call.
        if (string.IsNullOrEmpty(m_itemName))
            m_itemName = itemDBType switch
            {
                ItemDBType.Item => getItemTypeName(),
                ItemDBType.DedicateEquip => Store.getDedicatedEquipTableData(itemID)?.equipName,
                _ => IsGoods ? TextData.get_goodsText(itemDBType, itemID) : null,
            };
        return m_itemName ?? "";
    }

    /// <summary>
    /// An arm whose row is missing fails its guard and falls through to the last one, which gives
    /// the empty string. Soul stones carry their hero's id and so share its name.
    /// </summary>
    public string getItemTypeName() =>
        itemType switch
        {
            ItemType.Mon or ItemType.SoStn => Store.get_UnitTable(itemID).name,
            ItemType.Equip when Store.get_EquipmentTableData(itemID) is { } row => EquipmentName(row),
            ItemType.EquipDesign when Store.get_EquipmentTableData(itemID) is { } row => TextData.getEquipmentGradeName(
                row.grade,
                $"{Texts.Gloval.Design} {row.name}",
                false
            ),
            ItemType.Rune when Store.get_RuneTableData(itemID) is { } row => TextData.getEquipmentGradeName(
                (EquipmentGrade)RuneGrade,
                row.get_RuneNameAddGrade(RuneGrade),
                false
            ),
            ItemType.Epb => Store.get_EpbTableData(itemID)?.name,
            ItemType.EquipMat => Store.get_EquipmentMatTableData(itemID)?.name,
            ItemType.EtcIt => Store.get_EtcItemTableData(itemID)?.name,
            _ => null,
        } ?? "";

    public string get_ItemInfo() =>
        IsGoods ? TextData.get_goodsInfoText(itemDBType, itemID) : get_ItemInfoText(bSetInfo: true);

    /// <param name="bSetInfo">Whether a set piece lists its set bonuses or only their heading.</param>
    public string get_ItemInfoText(bool bSetInfo) =>
        itemType switch
        {
            ItemType.Equip or ItemType.EquipDesign => EquipmentInfo(bSetInfo),
            ItemType.Epb => Store.get_EpbTableData(itemID)?.info,
            ItemType.EtcIt => Store.get_EtcItemTableData(itemID)?.info,
            ItemType.Rune when Store.get_RuneTableData(itemID) is { } row => RuneInfo(row),
            _ => null,
        } ?? "";

    /// <summary>The set's bonuses; those that the wearer lacks the pieces for are greyed out.</summary>
    public string get_setItemSkillInfo(EquipmentData? equipment)
    {
        if (
            Store.get_EquipmentTableData(itemID) is not { } row
            || Store.get_EquipmentSetSkillList(row.setIdx) is not { } skills
        )
            return "";

        // Callers may pass null for the item's own piece, or its preview if it shows one.
        equipment ??= getEquipData();
        var active = SetBonusCount;
        // Bonuses are greyed only for an owned piece that somebody wears and whose set the
        // wearer's list contains. A piece in the bag has unit index 0, for which getUnitData gives
        // null, so its bonuses stay lit.
        if (
            inIdx > 0
            && equipment?.idx == inIdx
            && getUnitData(equipment.equipUnitIdx) is { } wearer
            && wearer.getEquipSetSkIdList().TryGetValue(row.setIdx, out var worn)
        )
            active = worn / 2;

        // A bonus needs two more pieces than the one before it. With 5 worn, active is 5 / 2 = 2:
        // the lines for 2 and 4 pieces are orange and the one for 6 is grey.
        var text = new StringBuilder(TextData.UI_Orange(Texts.Gloval.SetEffect)).Append('\n');
        for (var i = 0; i < skills.Count; i++)
        {
            // A skipped skill does not shift the others, because the piece count in each line
            // comes from its index.
            if (Store.get_SkillTableData(skills[i]) is not { } skill)
                continue;
            var line = Texts.Gloval.SetEffectLine(2 * i + 2, skill.get_InfoText(0));
            text.Append(i > 0 ? "\n" : "").Append(i < active ? TextData.UI_Orange(line) : TextData.UI_Gray(line));
        }
        return text.ToString();
    }

    public string DedicatedEquipInfo() =>
        Store.getDedicatedEquipTableData(itemID) is { } row
            ? $"{row.getStatinfo(1)}{TextData.UI_Orange(Texts.UnitUI.DedicatedSkill)}\n{TextData.UI_Orange(row.getSkillInfo(1))}"
            : "";

    string EquipmentName(EquipmentTableData row)
    {
        // The row's flag covers table items that are transcended by definition; the owned record
        // or preview covers a piece that became so. A row without a transName keeps its ordinary
        // name.
        var transcended = row.bEquipTrans || getEquipData() is { isTransState: true };
        return TextData.getEquipmentGradeName(
            row.grade,
            transcended ? row.transName ?? row.name : row.name,
            transcended
        );
    }

    string EquipmentInfo(bool withSetBonuses)
    {
        var piece = getEquipData();
        // An owned reference takes the row from its piece. If that piece is no longer found the
        // text is empty, rather than the table's ranges passed off as its values.
        if ((inIdx == 0 ? Store.get_EquipmentTableData(itemID) : piece?.table) is not { } row)
            return "";

        var text = piece is null ? RollRanges(row) : RolledOptions(piece);
        if (row.grade != EquipmentGrade.Set)
            return text;
        return $"{text}\n{(withSetBonuses ? get_setItemSkillInfo(null) : TextData.UI_Orange(Texts.Gloval.SetEffect))}";
    }

    static string RolledOptions(EquipmentData piece)
    {
        var text = new StringBuilder();
        for (var slot = 0; slot < EquipmentData.OptionSlots; slot++)
        {
            var stat = piece.opTypeList[slot];
            // None and anything below it mark an empty slot.
            if (stat <= StatType.None)
                continue;
            // The summed value includes the refining bonus, so the text changes as the piece is
            // refined.
            text.Append($"{StatName(stat)} +{EquipmentData.StatValueText(stat, piece.get_SumupOptionValue(slot))}");
            if (slot < EquipmentData.OptionSlots - 1)
                text.Append('\n');
        }
        return text.ToString();
    }

    static string RollRanges(EquipmentTableData row)
    {
        var text = new StringBuilder();
        for (var slot = 0; slot < row.statList.Length; slot++)
        {
            var stat = row.statList[slot];
            if (stat <= StatType.None)
                continue;
            // Fixed stats are plain numbers, except AttackSpeed, which takes the percent sign: a
            // range of 3 to 5.25 reads 3%~5.25%.
            var unit = GameData.isFixedStat(stat) && stat != StatType.AttackSpeed ? "" : "%";
            var (min, max) = (row.statMinValList[slot], row.statMaxValList[slot]);
            if (row.bEquipTrans)
            {
                // Each bound gets the addition worked out from its own value, so the two may grow
                // by different amounts.
                min += row.get12OpTransAddValue(stat, min, slot);
                max += row.get12OpTransAddValue(stat, max, slot);
            }
            text.Append(TextData.Shown($"{StatName(stat)} {min:0.##}{unit}~{max:0.##}{unit}"));
            if (slot < row.statList.Length - 1)
                text.Append('\n');
        }
        // The table cannot tell which extras will be rolled, so each gets the same placeholder
        // line: a count of 2 adds two.
        for (var i = 0; i < row.get34OpRandomCount(); i++)
            text.Append('\n').Append(Texts.Gloval.RandomOption);
        return text.ToString();
    }

    string RuneInfo(RuneTableData row)
    {
        var rune = getRuneData();
        // The grade is the low three bits of the item id, so an id of 43 gives grade 3. This value
        // is used only when there is no owned rune to ask.
        var tableValue = RuneData.GradeValue(row, RuneGrade);
        switch (row.runeGroub)
        {
            case RuneGroub.SkillRune:
                // For a skill rune the table value is a skill level, hence the cast to int. An
                // unknown skill shows its id in the text instead of leaving it blank.
                return Store.get_SkillTableData(row.skillID)?.get_InfoText(rune?.getRuneSkillLv() ?? (int)tableValue)
                    ?? $"SkillID({row.skillID})  SkillTable Not Found";
            case RuneGroub.StatRune:
                return TextData.Shown(
                    $"{StatName(row.statType)} +{rune?.getStatValue() ?? tableValue:0.##}{(row.addPer ? "%" : "")}"
                );
            default:
                return "";
        }
    }

    static string StatName(StatType stat) => TextData.StatType[stat];
}
