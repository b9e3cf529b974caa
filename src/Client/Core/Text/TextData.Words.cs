/*
 * Collects fixed words, layer and resource names, control characters and lookup arrays that do not
 * change with the language. The arrays are read by position, so the order of their entries carries
 * meaning and must be kept.
 */
namespace Vantorel.Client.Core.Text;

public static partial class TextData
{
    public const string HERO = "Hero";
    public const string MONSTER = "Monster";
    public const string NorAtkCnt = "NorAtkCnt";
    public const string AnimLoopTime = "AnimLoopTime";
    public const string ZeroText = "0";
    /// <summary>
    /// The word itself as text, not a null reference.
    /// </summary>
    public const string NullText = "null";
    public const string KRW = "KRW";
    public const string CNY = "￥";
    public const string Free = "Free";
    public const string New = "New";
    public const string ReviewOpen = "Review";
    public const string CommaChar = ".";
    public const string DefaultLayer = "Default";
    public const string GUILayer = "GUI";
    public const string FocusLayer = "Focus";
    public const string MapLayer = "Map";
    public const string GroundLayer = "ground";
    public const string DieMatColorBlourName = "_EdgeColour2";
    /// <summary>
    /// Pads the number to two digits, so 7 gives "Star_07_Lobby", the same as Evol7Eff_Lobby.
    /// </summary>
    public const string EvolStarEff_Lobby = "Star_{0:00}_Lobby";
    public const string EvolStarEff_Game = "Star_{0:00}_Ingame";
    public const string EvolStarBody_Eff = "Star_08_Lobby_Center";
    public const string Evol7Eff_Lobby = "Star_07_Lobby";
    /// <summary>
    /// Written with a capital G, unlike the "Star_07_Ingame" that EvolStarEff_Game gives for 7, so
    /// the two are not interchangeable in an exact comparison.
    /// </summary>
    public const string Evol7Eff_Game = "Star_07_InGame";
    public const string BoldFontName = "NOTOSANSCJKKR-BOLD";
    public const string RegularFontName = "NOTOSANSCJKKR-REGULAR";
    public const string UnderLine = "_";
    public const string Minus = "-";
    public const string MAXStr = "MAX";
    public const string True = "True";
    public const string MouseX = "Mouse X";
    public const string MouseY = "Mouse Y";
    public const string MapNameForm = "w{0}_{1}";
    public const string LowMapNameForm = "w{0}_{1}_l";
    public const string OnText = "ON";
    public const string OffText = "OFF";
    public const string BossEffectDummy = "Boss_Camera";
    public const string DPS = "DPS";
    public const string HPS = "HPS";
    public const string SoulPoint = "SP {0}";
    public const string UnKnown = "????";
    public const string WinTextImg = "WinTextImg";
    public const string LoseTextImg = "LoseTextImg";
    public const string RemoveAdsImg = "RemoveAds";
    public const string RankClsImgName = "RankBattle_{0}";
    public const string RoundText = "Round\n{0}";
    public const string NewLine = "\n";
    public const string NewLineR = "\r";
    public const string DeviceNewLine = "\r\n";
    public const string EmptySpace = " ";
    public const string TabText = "\t";

    /// <summary>A line break as table texts store it: a backslash and an n.</summary>
    public const string ReplaceNewLine = @"\n";

    /// <summary>
    /// The same array object as TextForm.ByIndex, not a copy: readonly guards the reference only,
    /// so writing to an element would change both.
    /// </summary>
    public static readonly string[] StatInfoText = TextForm.ByIndex;

    /// <summary>Damage, healing, loss.</summary>
    public static readonly string[] DamageNumForm = ["{0}", "+{0}", "-{0}"];

    /// <summary>What the descriptions of skills, runes, quests and mail hold in place of their values.</summary>
    public static readonly string[] UnitSkillInfoKey = ["%d", "%v1", "%v2", "%v3", "%s", "%tv1", "%c", "%mv", "%hp"];
    /// <summary>
    /// Runs from the lowest index, 0 for D, to 4 for S; any other index throws.
    /// </summary>
    public static readonly string[] RuneGradeMark = ["D", "C", "B", "A", "S"];
    /// <summary>
    /// The first three are single Roman numeral characters while IV and V are plain letters, so "Ⅲ"
    /// has length 1 and "IV" length 2.
    /// </summary>
    public static readonly string[] ArenaTier = ["Ⅰ", "Ⅱ", "Ⅲ", "IV", "V"];

    /// <summary>
    /// A literal, not read from the assembly, so the text changes only when it is edited here.
    /// </summary>
    public static string getVersionText() => "1.5.402a";
}
