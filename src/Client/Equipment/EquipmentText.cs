namespace Vantorel.Client.Equipment;

/// <summary>How the equipment windows word a piece's options, here and in the bag alike.</summary>
public static class EquipmentText
{
    /// <summary>What a growth adds to an option: green when it adds something, grey "(+0)" or "(+0%)" when not.</summary>
    public static string Gain(StatType stat, float value) => Gain(stat, value, TextData.UI_Gray);

    /// <summary>What a success adds to an option, in green; nothing added reads 0 in the given grey.</summary>
    public static string Gain(StatType stat, float value, Func<string, string> grey)
    {
        if (value != 0)
            return TextData.UI_Green(TextData.FormatText(TextForm.Bonus, EquipmentData.StatValueText(stat, value)));
        var flat = GameData.isFixedStat(stat) && stat != StatType.AttackSpeed;
        return grey(TextData.FormatText(flat ? TextForm.Bonus : TextForm.BonusPercent, 0));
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

    const int EveryAttackType = 6;

    /// <summary>
    /// The attack types that may use a piece, on two icons: all of them for a rune (no type) or a ring, the weapon's own
    /// for a weapon, and the two that share an armour, gloves or shoes of its detail type.
    /// </summary>
    public static void ShowUsers(Sprite[] icons, EquipmentType type, int detailType)
    {
        icons[0].Node.SetActive(true);
        icons[1].Node.SetActive(false);
        switch (type)
        {
            case EquipmentType.None or EquipmentType.Ring:
                icons[0].SetSprite(TextData.getSpriteName(TextData.Atk_Type, EveryAttackType));
                break;
            case EquipmentType.Weapon:
                icons[0].SetSprite(TextData.getSpriteName(TextData.Atk_Type, detailType - 1));
                break;
            default:
                icons[1].Node.SetActive(true);
                for (var j = 0; j < 2; j++)
                    icons[j].SetSprite(TextData.getSpriteName(TextData.Atk_Type, 2 * detailType - 1 - j));
                break;
        }
    }
}
