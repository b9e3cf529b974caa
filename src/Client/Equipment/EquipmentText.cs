namespace Vantorel.Client.Equipment;

/// <summary>How the equipment windows word a piece's options, here and in the bag alike.</summary>
public static class EquipmentText
{
    /// <summary>What a growth adds to an option: green when it adds something, grey "(+0)" or "(+0%)" when not.</summary>
    public static string Gain(StatType stat, float value)
    {
        if (value != 0)
            return TextData.UI_Green(TextData.FormatText(TextForm.Bonus, EquipmentData.StatValueText(stat, value)));
        var flat = GameData.isFixedStat(stat) && stat != StatType.AttackSpeed;
        return TextData.UI_Gray(TextData.FormatText(flat ? TextForm.Bonus : TextForm.PercentNote, 0));
    }

    /// <summary>A piece's name, with its level in its grade's colour once it has one.</summary>
    public static string NameWithLevel(EquipmentData piece)
    {
        var name = piece.itemData.get_ItemName();
        var level = piece.isTransState ? piece.equipTransRefNum : piece.equipRefNum;
        return level > 0
            ? name
                + TextData.getEquipmentGradeName(
                    piece.equipGrade,
                    TextData.FormatText(TextForm.Plus, level),
                    piece.isTransState
                )
            : name;
    }
}
