/*
 * Shows a combination's heroes in up to three portraits that are made once and reused by each
 * later Show.
 */
namespace Vantorel.Client.Battle.Parties.Combinations;

/// <summary>The portraits of a combination's two or three heroes, side by side.</summary>
public sealed class CombinationMembers(Align align) : Behaviour
{
    const int Most = 3;
    const float Pitch = IconParts.Side + Theme.Gap;

    readonly List<UnitIconObj> _icons = [];

    public static CombinationMembers Make(Align align = Align.Start) =>
        Kit.Slot(Most * Pitch - Theme.Gap, IconParts.Side).Add(new CombinationMembers(align));

    public static bool NeverOwned(int unitTableID) => !UserMain.instance.haveUnitTableID(unitTableID);

    /// <summary>The line that says what a combination's buff gives.</summary>
    public static string BonusText(PartyCombieBuffData buff) =>
        TextData.FormatText(TextForm.NamePlusPercent, TextData.StatType[buff.stat], buff.buffValue);

    /// <param name="isDimmed">Asked with each member's table id.</param>
    public void Show(
        PartyCombieTableData combination,
        Predicate<int>? isDimmed = null,
        UnitIcon_ClickDel? tapped = null
    )
    {
        // Fills up to three on the first call and adds nothing afterwards.
        while (_icons.Count < Most)
            _icons.Add(UIManager.instance.MakeUnitIconObj(Node).Named($"Member{_icons.Count + 1}"));

        int count = combination.combieUnitNum;
        // Positions are icon centres around the middle of the slot. Two heroes start at -Pitch / 2
        // when centred, but at -Pitch otherwise, leaving the third place empty.
        float first = -Pitch * ((align == Align.Center ? count : Most) - 1) / 2;
        foreach (var (index, icon) in _icons.Index())
        {
            icon.At(first + index * Pitch, 0).Node.SetActive(index < count);
            // Stops before aCombieUnit is read beyond the combination's own count.
            if (index >= count)
                continue;
            icon.set_UnitData(combination.aCombieUnit[index], starsOn: false, tapped);
            // Set on each call, with no predicate meaning undimmed, so a reused icon sheds its old
            // mask.
            icon.set_Mask(isDimmed?.Invoke(combination.aCombieUnit[index]) == true);
        }
    }
}
