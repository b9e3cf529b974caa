using System.Globalization;
using System.Text;

namespace Vantorel.Client.Core;

/// <summary>Number formats, stat curves and small parsers. The curves' order of operations fixes their rounding.</summary>
public static partial class UtilMain
{
    const float PER100 = 100;
    const float PER1500 = 1500;
    const string GroupedNumber = "#,0.##";

    public static string getBase64String(string text) => Convert.ToBase64String(Encoding.UTF8.GetBytes(text));

    // Whole counts are grouped as they stand, never through a float, so that large ones keep every digit.
    public static string NumAddComma(long number) => number.ToString(GroupedNumber, TextData.Culture);

    public static string NumAddComma(double number) => number.ToString(GroupedNumber, TextData.Culture);

    /// <summary>A whole number as plain digits, where a screen shows no thousands separators: 19573.</summary>
    public static string PlainNumber(long number) => number.ToString(TextData.Culture);

    /// <summary>How many a bag or a list holds of how many it may, each grouped: 2,964 / 350.</summary>
    public static string HeldOfMost(long held, long most) =>
        TextData.FormatText(TextForm.SpacedSlash, NumAddComma(held), NumAddComma(most));

    public static string NumFrontAddZero(int width, int number) =>
        number.ToString(CultureInfo.InvariantCulture).PadLeft(width, '0');

    /// <summary>The next value of a display that counts up to its target.</summary>
    public static int IncreaseNumber(int current, int target) =>
        Math.Min((int)(current + (target - current) * 0.2f) + 1, target);

    /// <summary>A rating as a percentage, with diminishing returns.</summary>
    public static float get_PerData(float value) => PER100 * (value / (PER100 + value));

    /// <summary>A rating as a critical chance in percent.</summary>
    public static float get_CriPerData(float value) => Attributes.CriticalChance(value);

    /// <summary>A defence rating as the fraction of damage that it takes off.</summary>
    public static float get_DefPerData(float value)
    {
        var scaled = value * 0.333f;
        return scaled / (scaled + PER1500);
    }

    public static Vector3 getBezier(Vector3 start, Vector3 mid, Vector3 end, float mu)
    {
        var rest = 1 - mu;
        return (mid + mid) * rest * mu + rest * rest * start + mu * mu * end;
    }

    /// <summary>Whether, on the ground plane, the ray from a point toward +x meets a segment.</summary>
    public static bool LineIn(Vector3 p1, Vector3 p2, Vector3 point) =>
        point.Z >= Math.Min(p1.Z, p2.Z)
        && point.Z < Math.Max(p1.Z, p2.Z)
        && p1.X + (double)(point.Z - p1.Z) * ((p2.X - p1.X) / (p2.Z - p1.Z)) >= point.X;

    /// <summary>Whether a point lies in the polygon of the first corners given, on the ground plane.</summary>
    public static bool PointIn(Vector3[] polygon, int cornerCount, Vector3 point)
    {
        var inside = false;
        for (var i = 0; i < cornerCount; i++)
            inside ^= LineIn(polygon[i], polygon[(i + 1) % cornerCount], point);
        return inside;
    }

    /// <summary>The bag that a reply reports as full, if any.</summary>
    public static ItemType get_FullItemTypeMsgNum(JsonMap data)
    {
        if (!data.ContainsKey(JsonKey.FullInvenLst))
            return ItemType.None;
        var code = Convert.ToInt32(((JsonList)data[JsonKey.FullInvenLst]!)[0], CultureInfo.InvariantCulture);
        var bag = (ItemType)(code - (int)ItemDBType.Item * 32);
        return bag is ItemType.Mon or ItemType.Equip or ItemType.Rune ? bag : ItemType.None;
    }

    /// <summary>The numbers of a comma-separated cell; null for an empty cell or "0".</summary>
    public static int[]? get_StringToArrayData(string? cell) =>
        cell is null or "" or TextData.ZeroText
            ? null
            : Array.ConvertAll(cell.Split(','), piece => int.Parse(piece, CultureInfo.InvariantCulture));

    public static bool CheckArrIndex<T>(T[] array, int index) => index >= 0 && index < array.Length;

    /// <summary>Whether two texts are the same but for their spaces.</summary>
    public static bool GetTextEqual(string first, string second) => first.Replace(" ", "") == second.Replace(" ", "");
}
