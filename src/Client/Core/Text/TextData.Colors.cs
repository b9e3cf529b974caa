namespace Vantorel.Client.Core.Text;

public static partial class TextData
{
    public const string ColorForm = "<color=#{0}>{1}</color>";
    public const string GradientForm = "<gradient=#{0},#{1}>{2}</gradient>";
    public const string StartColor = "<color=#";
    public const string EndColor = "</color>";

    public const string RedColor = "ff0000ff";
    public const string YellowColor = "ffff00ff";
    public const string GreenColor = "00ff00ff";
    public const string BlueColor = "0000ffff";
    public const string PurpleColor = "cc00ffff";
    public const string ICE_ELEMENT_Color = "1D96FFFF";
    public const string UI_GreenColor = "3ce600ff";
    public const string UI_YellowColor = "fff835";
    public const string UI_GrayColor = "635f5dff";
    public const string UI_Gray2Color = "888888ff";
    public const string UI_BlueColor = "23b7ff";
    public const string UI_RedColor = "c80000ff";
    public const string UI_Red2Color = "ff0000ff";
    public const string UI_Red3Color = "ff2828ff";
    public const string UI_OrangeColor = "ffbd01ff";
    public const string UI_DeepIvotyColor = "BDA67Fff";
    public const string UI_WhiteColor = "ffffffff";
    public const string UI_PinkColor = "ff0080ff";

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

    public static string getUnitNameElelentColor(Element element, string name) =>
        element switch
        {
            Element.Fire => Red(name),
            Element.Ice => ICE_ELEMENT(name),
            Element.Wind => Green(name),
            Element.Light => Yellow(name),
            Element.Dark => Purple(name),
            _ => name,
        };
}
