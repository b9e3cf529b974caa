/*
 * Wraps display text in rich-text colour tags. The named helpers each pass a fixed hex constant to
 * ColorText, which fills ColorForm through FormatText, the formatting method the whole class
 * shares. Two switches choose the colour by meaning instead, one by equipment grade and one by
 * unit element, and both hand the name back untagged when no case matches.
 */
namespace Vantorel.Client.Core.Text;

public static partial class TextData
{
    public const string ColorForm = "<color=#{0}>{1}</color>";
    public const string GradientForm = "<gradient=#{0},#{1}>{2}</gradient>";
    /// <summary>
    /// Stops right after the #, so a caller that builds the tag by hand must add the hex digits and
    /// a closing angle bracket before the text, and EndColor after it.
    /// </summary>
    public const string StartColor = "<color=#";
    public const string EndColor = "</color>";

    // Rich-text colours come from the interface palette: good, bad, the accent, the grades and the elements.
    public const string RedColor = "f0574fff";
    public const string YellowColor = "f2c75cff";
    public const string GreenColor = "8be56fff";
    public const string BlueColor = "5a86e0ff";
    public const string PurpleColor = "a766e8ff";
    public const string ICE_ELEMENT_Color = "58b8f0ff";
    public const string UI_GreenColor = "8be56fff";
    public const string UI_YellowColor = "f2c75cff";
    public const string UI_GrayColor = "8d97adff";
    public const string UI_Gray2Color = "888888ff";
    public const string UI_BlueColor = "4a9beaff";
    /// <summary>
    /// RedColor, UI_RedColor, UI_Red2Color and UI_Red3Color hold the same value as separate
    /// constants, so a new shade must be set in all four if they are to stay alike.
    /// </summary>
    public const string UI_RedColor = "f0574fff";
    public const string UI_Red2Color = "f0574fff";
    public const string UI_Red3Color = "f0574fff";
    public const string UI_OrangeColor = "f2a93bff";
    public const string UI_DeepIvotyColor = "BDA67Fff";
    public const string UI_WhiteColor = "ffffffff";
    public const string UI_PinkColor = "ff0080ff";

    /// <summary>
    /// The colour is passed without a leading #, since ColorForm supplies it. Braces inside the
    /// text do no harm, because only the form is parsed for placeholders.
    /// </summary>
    public static string ColorText(string color, string text) => FormatText(ColorForm, color, text);

    public static string GradientText(string first, string second, string text) =>
        FormatText(GradientForm, first, second, text);

    public static string Red(string text) => ColorText(RedColor, text);

    public static string Yellow(string text) => ColorText(YellowColor, text);

    public static string Green(string text) => ColorText(GreenColor, text);

    public static string Blue(string text) => ColorText(BlueColor, text);

    public static string Purple(string text) => ColorText(PurpleColor, text);

    public static string ICE_ELEMENT(string text) => ColorText(ICE_ELEMENT_Color, text);

    public static string UI_Green(string text) => ColorText(UI_GreenColor, text);

    public static string UI_Yellow(string text) => ColorText(UI_YellowColor, text);

    public static string UI_Gray(string text) => ColorText(UI_GrayColor, text);

    public static string UI_Gray2(string text) => ColorText(UI_Gray2Color, text);

    public static string UI_Blue(string text) => ColorText(UI_BlueColor, text);

    public static string UI_Red(string text) => ColorText(UI_RedColor, text);

    public static string UI_Red2(string text) => ColorText(UI_Red2Color, text);

    public static string UI_Red3(string text) => ColorText(UI_Red3Color, text);

    public static string UI_Orange(string text) => ColorText(UI_OrangeColor, text);

    public static string UI_DeepIvory(string text) => ColorText(UI_DeepIvotyColor, text);

    public static string UI_White(string text) => ColorText(UI_WhiteColor, text);

    public static string UI_Pink(string text) => ColorText(UI_PinkColor, text);

    /// <summary>
    /// The transcended flag counts only for Set, where it swaps red for pink; with any other grade
    /// it is ignored. Rare takes UI_BlueColor (4a9beaff), not the darker BlueColor (5a86e0ff).
    /// </summary>
    public static string getEquipmentGradeName(EquipmentGrade grade, string name, bool transcended = false) =>
        grade switch
        {
            EquipmentGrade.Magic => Green(name),
            EquipmentGrade.Rare => UI_Blue(name),
            EquipmentGrade.Epic => Purple(name),
            EquipmentGrade.Unique => UI_Orange(name),
            EquipmentGrade.Set => transcended ? UI_Pink(name) : Red(name),
            _ => name,
        };

    /// <summary>
    /// Ice shares ICE_ELEMENT_Color with the ICE_ELEMENT helper, while the other four elements keep
    /// their hex digits in this switch, so their shades are changed here.
    /// </summary>
    public static string getUnitNameElelentColor(Element element, string name) =>
        element switch
        {
            Element.Fire => ColorText("f06a3cff", name),
            Element.Ice => ICE_ELEMENT(name),
            Element.Wind => ColorText("62cc7aff", name),
            Element.Light => ColorText("f7df7aff", name),
            Element.Dark => ColorText("9a6bd8ff", name),
            _ => name,
        };
}
