namespace Vantorel.Client.Equipment.Runes;

/// <summary>
/// What the hero's rune tab and the inventory's rune tab both decide: where a rune goes, which runes a list shows,
/// the totals of the worn runes, and what refining, composing and converting cost.
/// </summary>
public static class RuneRules
{
    /// <summary>The slots of each rune type, ADRune first.</summary>
    public static readonly int[] m_aRuneTypeNum = [4, 4, 4, 3];

    public const int SlotCount = 15;

    /// <summary>The bulk refine targets, by <see cref="RuneUpgradeOption"/>.</summary>
    public static int TargetOf(int option) => option is >= 0 and <= 2 ? 10 + 5 * option : 20;

    static TableDataManager Tables => TableDataManager.Instance;

    /// <summary>The position of a slot among all fifteen, row by row.</summary>
    public static int Position(RuneType type, int slot) => m_aRuneTypeNum.Take((int)type - 1).Sum() + slot;

    public static RuneType TypeAt(int position)
    {
        var type = 1;
        while (position >= m_aRuneTypeNum[type - 1])
            position -= m_aRuneTypeNum[type++ - 1];
        return (RuneType)type;
    }

    /// <param name="slot">From 0.</param>
    public static int OpenLevel(RuneType type, int slot) => Tables.get_RuneSlotOpenLv(type, slot + 1);

    public static bool IsOpen(UnitData hero, RuneType type, int slot) => hero.level >= OpenLevel(type, slot);

    /// <summary>
    /// Where wearing a rune puts it, or why it asks or refuses first. A hero without an open slot of the type is asked too,
    /// and has no slot to pick.
    /// </summary>
    public static RuneWearing Wearing(UnitData hero, RuneData rune)
    {
        var type = rune.runeTable.runeType;
        if (
            type == RuneType.SpRune
            && hero.WornRunes.Any(worn =>
                worn.runeTable.runeType == RuneType.SpRune
                && worn.runeTable.skillID == rune.runeTable.skillID
                && worn.idx != rune.idx
            )
        )
            return new(RuneWearingKind.SameSkill, -1);
        var free = hero.get_RuneEqipSlotNum(type);
        if (free >= 0 && IsOpen(hero, type, free))
            return new(RuneWearingKind.Into, free);
        // Only the first slot is open, and it is taken: the new rune replaces it.
        if (free == 1)
            return new(RuneWearingKind.Into, 0);
        return new(RuneWearingKind.Choose, -1);
    }

    /// <summary>The hero's slot set with <paramref name="rune"/> in a slot, or that slot emptied when someone wears it.</summary>
    public static List<List<int>> With(UnitData hero, RuneData rune, int slot)
    {
        var slots = hero.get_runeInfoArray();
        var current = UserMain.instance.get_RuneData(rune.idx);
        slots[(int)rune.runeTable.runeType - 1][slot] = current is { equipUnitIdx: 0 } ? rune.idx : 0;
        return slots;
    }

    public static List<List<int>> Without(UnitData hero, int runeIndex)
    {
        var slots = hero.get_runeInfoArray();
        foreach (var type in slots)
            for (var slot = 0; slot < type.Count; slot++)
                if (type[slot] == runeIndex)
                    type[slot] = 0;
        return slots;
    }

    public static List<List<int>> Empty(UnitData hero)
    {
        var slots = hero.get_runeInfoArray();
        foreach (var type in slots)
            for (var slot = 0; slot < type.Count; slot++)
                type[slot] = 0;
        return slots;
    }

    /// <summary>The hero's worn runes in slot order, types in order.</summary>
    public static IEnumerable<RuneData> WornInOrder(UnitData hero) =>
        UnitData
            .RuneTypes.SelectMany(type =>
                Enumerable.Range(0, m_aRuneTypeNum[(int)type - 1]).Select(slot => hero.get_RuneData(type, slot))
            )
            .OfType<RuneData>();

    /// <summary>The sum of each stat over the worn stat runes, and the descriptions of the worn skill runes.</summary>
    public static (OrderedDictionary<StatType, float> Stats, List<string> Skills) Totals(UnitData hero)
    {
        var stats = new OrderedDictionary<StatType, float>();
        var skills = new List<string>();
        foreach (var rune in WornInOrder(hero))
            if (rune.runeTable.runeType == RuneType.SpRune)
                skills.Add(rune.itemData.get_ItemInfo());
            else
                stats[rune.statType] = stats.GetValueOrDefault(rune.statType) + rune.getStatValue();
        return (stats, skills);
    }

    /// <summary>
    /// The type filters that wear a new mark: those of the new runes that the list would show under them. A rune worn
    /// since it came is no longer listed, so its filter loses the mark with it.
    /// </summary>
    public static HashSet<RuneType> NewMarkTypes(Func<RuneData, bool> listed) =>
        UserMain
            .instance.get_NewItemList(ItemType.Rune)
            .Select(UserMain.instance.get_RuneData)
            .OfType<RuneData>()
            .Where(listed)
            .Select(rune => rune.runeTable.runeType)
            .ToHashSet();

    /// <summary>Whether a list of the player's runes in a state shows a rune; worn runes are never listed.</summary>
    /// <param name="typeFilter">The rune type shown, or <see cref="RuneType.None"/> for all.</param>
    /// <param name="baseRune">The rune being converted, in <see cref="BaseUIStat.Conversion"/>.</param>
    public static bool Shows(RuneData rune, BaseUIStat state, RuneType typeFilter, RuneData? baseRune)
    {
        if (rune.equipUnitIdx != 0)
            return false;
        if (typeFilter != RuneType.None && rune.runeTable.runeType != typeFilter)
            return false;
        return state switch
        {
            BaseUIStat.Auction => rune.grade >= RuneGrade.Epic,
            BaseUIStat.Conversion => baseRune != null
                && rune.idx != baseRune.idx
                && rune.runeTable.runeGroub == baseRune.runeTable.runeGroub
                && rune.grade == baseRune.grade,
            BaseUIStat.COM => !rune.isMaxGrade,
            _ => true,
        };
    }

    /// <summary>
    /// Whether a rune cannot go into the compose window now: of the wrong group, not fully refined, of another grade
    /// than the first chosen, or the window is full.
    /// </summary>
    public static bool DimmedForCompose(RuneData rune, RuneGroub group, RuneData? first, bool full) =>
        DimmedForComposeBecause(rune, group, first, full) != null;

    /// <summary>
    /// Why a rune cannot go into the compose window now, in the order the player can mend it (its kind's tab, its
    /// enhancing, the first rune's grade, a free slot), or null while it can: the pointer on a dimmed rune reads it.
    /// </summary>
    public static EntryLock? DimmedForComposeBecause(RuneData rune, RuneGroub group, RuneData? first, bool full) =>
        rune.runeTable.runeGroub != group
            ? new(
                Texts.UnitUI.ComposedUnder(
                    rune.runeTable.runeGroub == RuneGroub.SkillRune
                        ? Texts.UnitUI.SkillRuneCompose
                        : Texts.UnitUI.StatRuneCompose
                )
            )
        : !rune.isMaxRef ? new(Texts.PopUp.EnhanceFullyFirst)
        : first != null && rune.grade != first.grade ? new(Texts.UnitUI.SameGradeAsFirst)
        : full ? new(Texts.UnitUI.ComposeSlotsFull)
        : null;

    /// <summary>
    /// Why Compose is shut with <paramref name="chosen"/> runes in the slots of <paramref name="kind"/>, or null once
    /// they are all filled, as the server takes no fewer: the pointer reads what to choose with none, that materials are
    /// short with some. A press while it is shut says the latter in either case (<see cref="ShortOfRunes"/>). Gold that
    /// falls short is no lock: the press offers the shop.
    /// </summary>
    public static EntryLock? ComposeLock(ComposeType kind, int chosen) =>
        chosen == 0 ? new(Texts.UnitUI.ChooseRunesToCompose)
        : chosen < ComposeCount(kind) ? new(Texts.PopUp.NotEnoughMaterials)
        : null;

    /// <summary>Whether the slots of <paramref name="kind"/> still wait for runes, so that a press composes nothing.</summary>
    public static bool ShortOfRunes(ComposeType kind, int chosen) => ComposeLock(kind, chosen) != null;

    public static int ComposeCount(ComposeType type) => type == ComposeType.Normal ? 5 : 3;

    public static RuneGroub GroupOf(ComposeType type) =>
        type == ComposeType.Special ? RuneGroub.SkillRune : RuneGroub.StatRune;

    public static int ComposeGold(RuneData first) =>
        Tables.get_RuneGradeTableData(first.runeTable.runeGroub, first.grade)?.cpsGold ?? 0;

    /// <summary>Gold of one refine attempt, less the refine sale in per mille; 0 for a full rune.</summary>
    public static int RefineGold(RuneData? rune, int salePerMille)
    {
        if (rune == null || rune.isMaxRef || rune.runeUpMatTable is not { } step)
            return 0;
        return salePerMille > 0 ? step.gold - salePerMille * step.gold / 1000 : step.gold;
    }

    public static float RefineChance(RuneData? rune) =>
        rune == null || rune.isMaxRef || rune.runeUpMatTable is not { } step ? 0 : step.sucessPer;

    /// <summary>
    /// Whether a run sends another attempt after one has shown: attempts are left and the refine level is not the target.
    /// A rune that started past its target never meets it again and runs on until its attempts are spent.
    /// </summary>
    public static bool RunGoesOn(int tries, int count, int refine, int target) => tries < count && refine != target;

    public static int ConversionMaterials(RuneGroub group) =>
        group == RuneGroub.StatRune ? DefineClass.StatRuneConvertMatCnt : DefineClass.SkillRuneConvertMatCnt;

    /// <summary>The diamonds of a conversion after <paramref name="inARow"/> diamond conversions of the same rune.</summary>
    public static int ConversionDia(RuneGradeTableData grade, int inARow) =>
        grade.nConvertionDia - Math.Min(inARow, DefineClass.DicSummonDcCntMax) * grade.nConvertionDiaDcVal;
}

public enum RuneWearingKind
{
    Into,
    Choose,
    SameSkill,
}

/// <param name="Value">The slot for <see cref="RuneWearingKind.Into"/>.</param>
public readonly record struct RuneWearing(RuneWearingKind Kind, int Value);

/// <summary>The target of a bulk refine.</summary>
public enum RuneUpgradeOption
{
    Ref10,
    Ref15,
    Ref20,
}
