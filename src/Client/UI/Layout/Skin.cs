namespace Vantorel.Client.UI.Layout;

/// <summary>The sprites that the kit is made of, by what they mean.</summary>
public static class Skin
{
    // Button faces.
    public const string Primary = "CommonBtn_34";
    public const string Normal = "CommonBtn_20";
    public const string Quiet = "CommonBtn_20_1";
    public const string Claim = "CommonBtn_23";
    public const string Danger = "CommonBtn_41";
    public const string Disabled = "CommonBtn_22";
    public const string TabOn = "CommonBtn_15";
    public const string TabOff = "CommonBtn_14";
    public const string SubTabOn = "CommonBtn_17";
    public const string SubTabOff = "CommonBtn_17_1";

    // Plates, for sliced sprites. Flat and Rounded are white, to be tinted.
    public const string Panel = "Panel";
    public const string Glass = "Glass";
    public const string Dialog = "Dialog";
    public const string Well = "Well";
    public const string Field = "Field";
    public const string Pill = "Pill";
    public const string Flat = "Flat";
    public const string Rounded = "Rounded";
    public const string Selection = "Selection";
    public const string Groove = "Groove";

    // The fills of bars.
    public const string BarBlue = "Bar_blue";
    public const string BarGreen = "Bar_green";
    public const string BarRed = "Bar_red";
    public const string BarGold = "Bar_gold";
    public const string BarPurple = "Bar_purple";

    // Ornaments. Disc, Hoop and Glow are white, to be tinted.
    public const string Backdrop = "Backdrop";
    public const string Medallion = "Medallion";
    public const string Disc = "Disc";
    public const string Hoop = "Hoop";
    public const string Glow = "Glow";
    public const string Rays = "Rays";
    public const string Ribbon = "Ribbon";
    public const string Pedestal = "Pedestal";
    public const string Lozenge = "Lozenge";
    public const string Knob = "Knob";
    public const string NewMark = "NewMark";

    /// <summary>Whether the face is one of the grey ones that show a button shut.</summary>
    public static bool IsGreyFace(string face) => face is Disabled or "CommonBtn_42" or "Gacha_Btn3";

    /// <summary>The caption colour that reads well on a button face.</summary>
    public static Color CaptionOn(string face) =>
        face switch
        {
            Primary or TabOn or "CommonBtn_17" or "CommonBtn_29" or "Gacha_Btn1" => Theme.OnGold,
            TabOff or "CommonBtn_17_1" or "CommonBtn_28" or "CommonBtn_36" or "CommonBtn_40" => Theme.Secondary,
            _ when IsGreyFace(face) => Theme.Secondary,
            _ => Theme.Text,
        };
}
