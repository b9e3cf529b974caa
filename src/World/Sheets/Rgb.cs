using System.Globalization;

namespace Vantorel.World.Sheets;

/// <summary>A colour as 0xRRGGBB, written as six hexadecimal digits.</summary>
public readonly record struct Rgb(uint Value)
{
    public static Rgb Parse(string text) =>
        text.Length == 6
            ? new(uint.Parse(text, NumberStyles.HexNumber, CultureInfo.InvariantCulture))
            : throw new FormatException();

    public override string ToString() => $"#{Value:X6}";
}
