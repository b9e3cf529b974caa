/*
 * Supplies the composite formats into which numbers and names are put for display. Callers use a
 * constant by name, or by number through ByIndex, which TextData publishes as StatInfoText. That
 * array is a list of its own: its order, not the order of the constants, fixes the numbers, so
 * inserting or moving an entry shifts every later one. Declaring a constant does not add it there;
 * Advance, Arrow and PlusSpaced, for example, have no number.
 */
namespace Vantorel.Client.Core.Text;

/// <summary>Composite formats that are the same in every language.</summary>
public static class TextForm
{
    public const string Pair = "{0} {1}";
    public const string Bonus = "(+{0})";
    public const string NameLevelNote = "{0} (Lv.{1})";
    /// <summary>
    /// The percent sign stands outside the braces, so the value is not multiplied by 100: 12 gives
    /// "12%".
    /// </summary>
    public const string Percent = "{0}%";
    /// <summary>
    /// The sign is plain text and is added whatever the value, so -5 would give "+-5"; the same
    /// holds for the other forms with a fixed plus or minus.
    /// </summary>
    public const string Plus = "+{0}";
    public const string Minus = "-{0}";
    public const string Times = "x{0}";
    public const string Joined = "{0}{1}";
    public const string SpacedColon = "{0} : {1}";
    public const string SpacedSlash = "{0} / {1}";
    public const string SpacedDash = "{0} - {1}";
    public const string Fraction = "{0}/{1}";
    public const string Labelled = "{0}: {1}";
    /// <summary>
    /// Pads to two digits like D2 but also takes fractions, which it rounds: 4.6 gives "05".
    /// </summary>
    public const string BattleClock = "{0:0#} : {1:0#}";
    public const string WithBonus = "{0}(+{1})";
    public const string Underscored = "{0}_{1}";
    public const string Level = "Lv.{0}";
    public const string Numbered = "{0}. {1}";
    public const string Period = "{0}  ~  {1}";
    /// <summary>
    /// D2 accepts whole-number types only; a double or float throws a FormatException. Two digits
    /// are a minimum, so 100 hours show as "100:05:09" and nothing is cut off.
    /// </summary>
    public const string Clock = "{0:D2}:{1:D2}:{2:D2}";
    public const string TwoLines = "{0}\n{1}";
    public const string TwoParagraphs = "{0}\n\n{1}";
    public const string Note = "({0})";
    public const string PercentNote = "({0}%)";
    public const string WithSmallNote = "{0} <size=24>({1})</size>";
    public const string Range = "{0}~{1}";
    /// <summary>
    /// Drops an empty decimal: 2.5 stays "2.5" but 2 gives "2", whereas the F1 forms below give
    /// "2.0".
    /// </summary>
    public const string OneDecimal = "{0:0.#}";
    public const string PercentWithSmallNote = "{0}% <size=24>({1}%)</size>";
    public const string ShortClock = "{0:D2}:{1:D2}";
    public const string SpacedShortClock = "{0:D2} : {1:D2}";
    public const string NamedRange = "{0}    {1}~{2}";
    public const string SpacedRange = "{0} ~ {1}";
    public const string LevelName = "Lv.{0} {1}";
    public const string Highlighted = "{0} :  <color=#FFF589>{1}</color>";
    /// <summary>
    /// Slots 2 and 3 are the clock and need whole numbers; slot 1 takes any value.
    /// </summary>
    public const string HighlightedWithClock = "{0} :  <color=#FFF589>{1} ({2:D2} : {3:D2})</color>";
    public const string FractionNote = "({0}/{1})";
    public const string PairNote = "({0} {1})";
    public const string PairOneDecimal = "{0:F1} {1:F1}";
    public const string BonusOneDecimal = "(+{0:F1})";
    public const string TwoDigits = "{0:D2}";
    public const string PercentOneDecimal = "{0:F1}%";
    public const string Label = "{0}:";
    public const string NameTimes = "{0} <color=#fff835>x{1}</color>";
    public const string NameTwoDecimals = "{0} {1:F2}";
    public const string Underscored3 = "{0}_{1}_{2}";
    /// <summary>
    /// Shows up to two decimals and no trailing zeros, so 12.50 held as a double gives "+12.5%".
    /// </summary>
    public const string PlusPercent = "+{0:0.##}%";
    public const string Star = "*{0}";
    public const string StarRange = "*{0}~*{1}";
    public const string NamePlus = "{0}  +{1}";
    public const string BonusPercent = "(+{0}%)";
    public const string NamePlusPercent = "{0}  +{1:0.##}%";
    public const string Dashed = "{0}-{1}";
    /// <summary>
    /// Groups thousands and keeps up to two decimals: 1234.5 gives "+1,234.5%" in English. The
    /// separators come from the culture that FormatText passes.
    /// </summary>
    public const string PlusGroupedPercent = "+{0:#,0.##}%";

    /// <summary>A count with its thousands grouped, and 0 as 0.</summary>
    public const string Grouped = "{0:#,0}";
    public const string ExpGain = "EXP+{0}";
    public const string NamedPercentRange = "{0}    {1}%~{2}%";
    /// <summary>
    /// The arrow is fixed text, so the caller compares the values and picks Rise or Fall itself.
    /// </summary>
    public const string Rise = "({0}▲)";
    public const string Fall = "({0}▼)";
    public const string ExpProgress = "EXP : {0}/{1}";
    public const string Tagged = "[{0}] {1}";
    public const string PercentTwoDecimals = "{0:F2}%";
    public const string Advance = "{0} {1} ▶ {2}";
    public const string Arrow = "{0} ▶ {1}";
    /// <summary>
    /// Starts with the blank line, so the result can be appended directly to a text that is already
    /// there.
    /// </summary>
    public const string NextParagraph = "\n\n{0}";
    public const string LevelNameBelow = "\n\n\nLv.{0} {1}";
    public const string NoteOneDecimal = "({0:F1})";
    /// <summary>
    /// Has no slot; values passed along with it are ignored.
    /// </summary>
    public const string ExpShare = "EXP Share";
    /// <summary>
    /// Takes a name, the old value and the new one: "Atk", 10 and 12.5 give "Atk 10 ▶ 12.5".
    /// </summary>
    public const string Change = "{0} {1:0.##} ▶ {2:0.##}";
    public const string PercentRange = "{0}%~{1}%";
    public const string TaggedPair = "[{0}] {1} {2}";
    public const string Tag = "[{0}]";
    /// <summary>
    /// Equal to Fraction, as Adjacent is to Joined and Countdown to Clock. Each has its own place
    /// in ByIndex, so dropping a duplicate there would renumber the entries after it.
    /// </summary>
    public const string Progress = "{0}/{1}";
    public const string Adjacent = "{0}{1}";
    public const string PlusThenName = "<color=#fff800ff>+{0}</color> {1}";
    public const string NameGainPercent = "{0} +{1}%";
    public const string LevelOfMax = "Lv.{0}/{1}";
    public const string WithGreenBonus = "{0} <color=#3ce600ff>(+{1})</color>";
    public const string Columns = "{0}    {1}";
    public const string Step = "{0} > {1}";
    public const string Colon = "{0}:{1}";
    public const string Countdown = "{0:D2}:{1:D2}:{2:D2}";
    /// <summary>
    /// The letters h and m stand outside the braces and are printed as they are; 1 and 5 give "01h
    /// 05m".
    /// </summary>
    public const string HoursMinutes = "{0:D2}h {1:D2}m";
    public const string MinutesSeconds = "{0:D2}m {1:D2}s";
    /// <summary>
    /// Only the second value is coloured; it follows the first after a blank line.
    /// </summary>
    public const string WithWarning = "{0}\n\n<color=#fa0000ff>{1}</color>";
    public const string NameCount = "{0} x{1}";
    public const string TitledParagraphs = "{0}\n{1}\n\n{2}";
    public const string PlusSpaced = "+ {0}";

    /// <summary>The formats in the order of <see cref="TextData.StatInfoText"/>.</summary>
    internal static readonly string[] ByIndex =
    [
        Pair,
        Bonus,
        NameLevelNote,
        Percent,
        Plus,
        Minus,
        Times,
        Joined,
        SpacedColon,
        SpacedSlash,
        SpacedDash,
        Fraction,
        Labelled,
        BattleClock,
        WithBonus,
        Underscored,
        Level,
        Numbered,
        Period,
        Clock,
        TwoLines,
        TwoParagraphs,
        Note,
        PercentNote,
        WithSmallNote,
        Range,
        OneDecimal,
        PercentWithSmallNote,
        ShortClock,
        SpacedShortClock,
        NamedRange,
        SpacedRange,
        LevelName,
        Highlighted,
        HighlightedWithClock,
        FractionNote,
        PairNote,
        PairOneDecimal,
        BonusOneDecimal,
        TwoDigits,
        PercentOneDecimal,
        Label,
        NameTimes,
        NameTwoDecimals,
        Underscored3,
        PlusPercent,
        Star,
        StarRange,
        NamePlus,
        BonusPercent,
        NamePlusPercent,
        Dashed,
        PlusGroupedPercent,
        ExpGain,
        NamedPercentRange,
        Rise,
        Fall,
        ExpProgress,
        Tagged,
        PercentTwoDecimals,
        NextParagraph,
        LevelNameBelow,
        NoteOneDecimal,
        ExpShare,
        Change,
        PercentRange,
        TaggedPair,
        Tag,
        Progress,
        Adjacent,
        PlusThenName,
        NameGainPercent,
        LevelOfMax,
        WithGreenBonus,
        Columns,
        Step,
        Colon,
        Countdown,
        HoursMinutes,
        MinutesSeconds,
        WithWarning,
        NameCount,
        TitledParagraphs,
        Grouped,
    ];
}
