namespace Vantorel.Client.UI.Layout;

/// <summary>The colours and measures of the interface.</summary>
public static class Theme
{
    /// <summary>From the edge of the screen or of a panel.</summary>
    public const float Margin = 16;
    public const float Gap = 8;
    public const float TopBarHeight = 64;
    public const float ButtonHeight = 56;

    /// <summary>The least size of anything that is pressed.</summary>
    public const float Target = 44;

    /// <summary>The least size of type as the screen shows it, whatever the scale of what holds it.</summary>
    public const float SmallestType = 14;

    public static readonly Color Ink = Color.Hex(0x12172B);
    public static readonly Color Dim = Ink.WithAlpha(0.72f);
    public static readonly Color Well = Color.Hex(0x161D36);
    public static readonly Color Border = Color.Hex(0x3A4878);
    public static readonly Color Text = Color.Hex(0xF6F1E4);
    public static readonly Color Secondary = Color.Hex(0xA3AED0);
    public static readonly Color Accent = Color.Hex(0xF2C75C);
    public static readonly Color OnGold = Color.Hex(0x3A2306);
    public static readonly Color Good = Color.Hex(0x8BE56F);
    public static readonly Color Bad = Color.Hex(0xF0574F);
    public static readonly Color Energy = Color.Hex(0x8FE6FF);

    static readonly int[] s_grades = [0x8D97AD, 0x57B86B, 0x4A9BEA, 0xA766E8, 0xF2A93B, 0xF0574F];

    /// <summary>Grades run from 1 to 6.</summary>
    public static Color OfGrade(int grade) => Color.Hex(s_grades[Math.Clamp(grade, 1, s_grades.Length) - 1]);

    public static Color OfElement(Element element) =>
        element switch
        {
            Element.Fire => Color.Hex(0xF06A3C),
            Element.Ice => Color.Hex(0x58B8F0),
            Element.Wind => Color.Hex(0x62CC7A),
            Element.Light => Color.Hex(0xF7DF7A),
            Element.Dark => Color.Hex(0x9A6BD8),
            _ => Secondary,
        };
}
