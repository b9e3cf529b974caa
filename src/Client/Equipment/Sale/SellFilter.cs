namespace Vantorel.Client.Equipment.Sale;

/// <summary>
/// What the sale and material filter picks, shared by the hero tabs and the bag: by grade, by type and by how far an
/// item has been enhanced. The choices of grades and types are remembered for the run, per kind of item.
/// </summary>
public static class SellFilter
{
    public enum RefType
    {
        RefZero,
        Ref,
        RefMax,
        LastType,
    }

    public static readonly RefType[] States = [RefType.RefZero, RefType.Ref, RefType.RefMax];

    /// <summary>The type values each check box stands for; equipment has no fourth box.</summary>
    public static int[] TypesOfBox(SortCallUI kind, int box) =>
        kind == SortCallUI.RuneUI
            ? [box + 1]
            : box switch
            {
                0 => [(int)EquipmentType.Weapon],
                1 => [(int)EquipmentType.Armor, (int)EquipmentType.Gloves, (int)EquipmentType.Shoes],
                2 => [(int)EquipmentType.Ring],
                _ => [],
            };

    /// <summary>Every equipment type, and the stat runes without the skill runes.</summary>
    public static int[] DefaultTypes(SortCallUI kind) => kind == SortCallUI.RuneUI ? [1, 2, 3] : [1, 2, 3, 4, 5];

    public static bool Takes(RefType state, EquipmentData piece)
    {
        var transcended = piece.isTransState;
        var fullCount = piece.equipTransNum >= TableDataManager.Instance.get_EquipTransMaxCnt();
        return state switch
        {
            RefType.RefZero => piece.equipRefNum == 0 && (!transcended || piece.equipTransRefNum == 0),
            RefType.Ref => piece.equipRefNum > 0
                && !piece.isMaxUpgrade
                && (!transcended || piece.equipTransRefNum > 0 && !fullCount),
            RefType.RefMax => piece.isMaxUpgrade && (!transcended || fullCount),
            _ => false,
        };
    }

    public static bool Takes(RefType state, RuneData rune) =>
        state switch
        {
            RefType.RefZero => rune.runeRef == 0,
            RefType.Ref => rune.runeRef > 0 && !rune.isMaxRef,
            RefType.RefMax => rune.isMaxRef,
            _ => false,
        };

    /// <summary>Unworn equipment in the filter's order: the most transcended, the highest grade and so on first.</summary>
    public static List<EquipmentData> EquipmentCandidates()
    {
        var pieces = UserMain
            .instance.get_EquipItemEnumerator()
            .Select(pair => pair.Value)
            .Where(piece => piece.equipUnitIdx == 0)
            .ToList();
        pieces.Sort(new EquipDataCompare(false, BaseUIStat.NONE, false, false));
        return pieces;
    }

    public static List<RuneData> RuneCandidates()
    {
        var runes = UserMain
            .instance.get_RuneItemEnumerator()
            .Select(pair => pair.Value)
            .Where(rune => rune.equipUnitIdx == 0)
            .ToList();
        runes.Sort(new RuneDataCompare(false, ComposeType.Normal, false));
        return runes;
    }

    /// <summary>The unworn pieces of a selected grade and type in the checked states, each once, state by state.</summary>
    public static List<EquipmentData> PickEquipment(
        IReadOnlyCollection<int> grades,
        IReadOnlyCollection<int> types,
        IEnumerable<RefType> states,
        bool forMaterial
    )
    {
        var candidates = EquipmentCandidates();
        return
        [
            .. states.SelectMany(state =>
                candidates.Where(piece =>
                    grades.Contains((int)piece.equipGrade)
                    && types.Contains((int)piece.table.equipmentType)
                    && (!forMaterial || !piece.isTransState)
                    && Takes(state, piece)
                )
            ),
        ];
    }

    public static List<RuneData> PickRunes(
        IReadOnlyCollection<int> grades,
        IReadOnlyCollection<int> types,
        IEnumerable<RefType> states
    )
    {
        var candidates = RuneCandidates();
        return
        [
            .. states.SelectMany(state =>
                candidates.Where(rune =>
                    grades.Contains((int)rune.grade)
                    && types.Contains((int)rune.runeTable.runeType)
                    && Takes(state, rune)
                )
            ),
        ];
    }
}
