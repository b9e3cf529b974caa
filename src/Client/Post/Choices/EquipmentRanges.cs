using System.Text;

namespace Vantorel.Client.Post.Choices;

/// <summary>The ranges a piece of equipment may roll, as the choice screen and its rows write them.</summary>
public static class EquipmentRanges
{
    static string Number(float value) => TextData.Shown($"{value:0.##}");

    /// <summary>"{0}~{1}" for a flat stat, "{0}%~{1}%" for the others.</summary>
    public static string Range(StatType stat, float min, float max, bool speedAsPercent = false) =>
        TextData.FormatText(
            TextData.StatInfoText[
                GameData.isFixedStat(stat) && !(speedAsPercent && stat == StatType.AttackSpeed) ? 25 : 65
            ],
            Number(min),
            Number(max)
        );

    /// <summary>
    /// The main options, every stat but the last, one a line with its range; the last is the sub option, where attack
    /// speed reads as a percentage.
    /// </summary>
    public static void Show(
        EquipmentTableData piece,
        RPGTextMesh mainNames,
        RPGTextMesh mainValues,
        RPGTextMesh subName,
        RPGTextMesh subValue
    )
    {
        StringBuilder names = new(),
            values = new();
        var last = piece.statList.Length - 1;
        for (var slot = 0; slot < last; slot++)
        {
            var stat = piece.statList[slot];
            if (stat <= StatType.None)
                continue;
            names.Append(TextData.StatType[stat]).Append('\n');
            values.Append(Range(stat, piece.statMinValList[slot], piece.statMaxValList[slot])).Append('\n');
        }
        (mainNames.Text, mainValues.Text) = (names.ToString().TrimEnd('\n'), values.ToString().TrimEnd('\n'));
        var sub = last >= 0 ? piece.statList[last] : StatType.None;
        (subName.Text, subValue.Text) =
            sub > StatType.None
                ? (TextData.StatType[sub], Range(sub, piece.statMinValList[last], piece.statMaxValList[last], true))
                : ("", "");
    }

    /// <summary>The stats a random option may take, each with the range it rolls in.</summary>
    public static void ShowRandom(EquipmentTableData piece, RPGTextMesh names, RPGTextMesh values)
    {
        var stats = piece.get34OpStatList ?? [];
        names.Text = string.Join('\n', stats.Select(stat => TextData.StatType[stat]));
        values.Text = string.Join(
            '\n',
            stats.Select(stat =>
                piece.get34OpMinMaxValue(stat) is var range ? Range(stat, range[0] * 0.1f, range[1] / 10f, true) : ""
            )
        );
    }

    /// <summary>A row's lines: every stat but the last, skipping empty ones.</summary>
    public static string RowLines(EquipmentTableData piece)
    {
        var lines = new List<string>();
        for (var slot = 0; slot < piece.statList.Length - 1; slot++)
            if (piece.statList[slot] is var stat && stat > StatType.None)
                lines.Add(
                    $"{TextData.StatType[stat]} {Range(stat, piece.statMinValList[slot], piece.statMaxValList[slot])}"
                );
        return string.Join('\n', lines);
    }
}
