namespace Vantorel.Client.Equipment;

/// <summary>What the hero's equipment tab and the bag's equipment tab agree on: which pieces fit, show and are worn first.</summary>
public static class EquipmentRules
{
    public const int Slots = DefineClass.MAX_EQUIPMENT_NUM;

    /// <summary>The type a slot takes, slots counted from 0: both last slots take rings.</summary>
    public static EquipmentType TypeOfSlot(int slot) => (EquipmentType)Math.Min(slot + 1, (int)EquipmentType.Ring);

    public static bool Fits(UnitData hero, EquipmentData piece) =>
        UserMain.Suits(hero, piece.table.equipmentType, piece.table.equipmentDetailType);

    /// <summary>The type filter: <see cref="EquipmentType.Max"/> passes all, armour stands for armour, gloves and shoes.</summary>
    public static bool PassesFilter(EquipmentData piece, EquipmentType filter) =>
        (filter, piece.table.equipmentType) switch
        {
            (EquipmentType.Max, _) => true,
            (EquipmentType.Armor, EquipmentType.Armor or EquipmentType.Gloves or EquipmentType.Shoes) => true,
            var (wanted, type) => wanted == type,
        };

    /// <summary>Whether the tab's grid shows a piece in a state, for a hero.</summary>
    public static bool Shows(EquipmentData piece, UnitData? hero, BaseUIStat state)
    {
        var worn = piece.equipUnitIdx != 0;
        return state switch
        {
            BaseUIStat.NONE or BaseUIStat.TRANS => hero != null && piece.equipUnitIdx != hero.idx && Fits(hero, piece),
            BaseUIStat.Auction => !worn && piece.equipGrade == EquipmentGrade.Set,
            BaseUIStat.COM => !worn && piece.isMaxUpgrade && !piece.isMaxGrade,
            _ => !worn,
        };
    }

    /// <summary>
    /// Whether the bag's grid lists a piece in a state: relics take unique and set pieces only, worn ones only when asked;
    /// browsing lists worn pieces when asked; compose lists unworn pieces below unique; the rest unworn pieces.
    /// </summary>
    public static bool ShowsInBag(EquipmentData piece, BaseUIStat state, bool showWorn)
    {
        var worn = piece.equipUnitIdx != 0;
        return state switch
        {
            BaseUIStat.Relics => piece.equipGrade >= EquipmentGrade.Unique && (showWorn || !worn),
            BaseUIStat.NONE when showWorn => true,
            BaseUIStat.COM => !worn && piece.equipGrade < EquipmentGrade.Unique,
            _ => !worn,
        };
    }

    /// <summary>The gap between option rows when a detail panel lists <paramref name="options"/> of them: fuller lists sit tighter.</summary>
    public static (float Start, float Step) OptionRowSpacing(int options) =>
        options switch
        {
            >= 7 => (50, 30),
            6 => (40, 35),
            _ => (30, 40),
        };

    /// <summary>
    /// The best piece for each slot among those worn by nobody or by this hero, by the option that matters for the slot;
    /// on equal values the one met first stays. Slots without a candidate are left out.
    /// </summary>
    /// <returns>Slot numbers from 1, with the piece's index.</returns>
    public static List<(int Slot, int Index)> AutoWearPicks(UnitData hero, IEnumerable<EquipmentData> collection)
    {
        var pieces = collection.Where(piece => piece.equipUnitIdx == 0 || piece.equipUnitIdx == hero.idx).ToList();
        var chosen = new HashSet<int>();
        var picks = new List<(int, int)>();
        for (var slot = 0; slot < Slots; slot++)
        {
            EquipmentData? best = null;
            foreach (var piece in pieces)
            {
                if (chosen.Contains(piece.idx) || piece.table.equipmentType != TypeOfSlot(slot) || !Fits(hero, piece))
                    continue;
                if (best == null || Worth(piece) > Worth(best))
                    best = piece;
            }
            if (best == null)
                continue;
            chosen.Add(best.idx);
            picks.Add((slot + 1, best.idx));
        }
        return picks;
    }

    /// <summary>
    /// Why the player should think twice before feeding these materials to a piece: the first material that is transcended,
    /// of a higher grade or enhanced decides, in that order for each. Null when none is.
    /// </summary>
    public static string? MaterialWarning(EquipmentData main, IEnumerable<EquipmentData> materials)
    {
        foreach (var material in materials)
        {
            if (material.isTransState)
                return Texts.PopUp.TranscendedMaterialWarning;
            if (material.equipGrade > main.equipGrade)
                return Texts.PopUp.HigherGradeMaterialWarning;
            if (material.equipRefNum > 0)
                return Texts.PopUp.EnhancedMaterialWarning;
        }
        return null;
    }

    /// <summary>Robes and their like are judged by their second option, the rest by their first.</summary>
    static float Worth(EquipmentData piece) =>
        piece.get_SumupOptionValue(
            piece.table.equipmentType is EquipmentType.Armor or EquipmentType.Gloves or EquipmentType.Shoes
            && piece.table.equipmentDetailType == 3
                ? 1
                : 0
        );
}
