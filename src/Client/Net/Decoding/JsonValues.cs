/*
 * Holds the conversions that JsonDecode and JsonLstDecode share, all in the invariant culture so
 * that the device's language cannot change a number. JsonDecode catches format, cast and overflow
 * errors; JsonLstDecode lets them through.
 */
using System.Globalization;

namespace Vantorel.Client.Net.Decoding;

/// <summary>Turns one JSON value into a typed one, or throws. Null is the type's default; fractions round half to even.</summary>
public static class JsonValues
{
    /// <summary>
    /// 2.5 becomes 2 and 3.5 becomes 4, but the text "2.5" throws.
    /// </summary>
    public static int ToInt(object? value) => Convert.ToInt32(value, CultureInfo.InvariantCulture);

    public static long ToLong(object? value) => Convert.ToInt64(value, CultureInfo.InvariantCulture);

    public static float ToFloat(object? value) => Convert.ToSingle(value, CultureInfo.InvariantCulture);

    public static double ToDouble(object? value) => Convert.ToDouble(value, CultureInfo.InvariantCulture);

    /// <summary>
    /// Any number but 0 is true, while the text "1" throws.
    /// </summary>
    public static bool ToBool(object? value) => Convert.ToBoolean(value, CultureInfo.InvariantCulture);

    public static string ToText(object? value) => ((IConvertible?)value)?.ToString(CultureInfo.InvariantCulture) ?? "";

    public static DateTime ToTime(object? value) => DateTime.Parse(ToText(value), CultureInfo.InvariantCulture);

    /// <summary>
    /// A null list throws here, whereas ToTexts returns null for it.
    /// </summary>
    public static int[] ToInts(object? value) => [.. ((JsonList)value!).Select(ToInt)];

    public static List<string>? ToTexts(object? value) => ((JsonList?)value)?.ConvertAll(ToText);
}
