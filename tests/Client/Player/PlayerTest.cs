/*
 * Base for the player tests: the constructor fills the game tables with a few rows, and the
 * helpers build server replies as JSON text. A test composes a reply from Hero, Piece and Rune and
 * passes it to Apply, which updates the shared User and returns the reported gains. Tests may call
 * Load for further rows.
 */
namespace Vantorel.Client.Tests.Player;

/// <summary>A handful of table rows, small enough to work every expected figure out by hand.</summary>
public abstract class PlayerTest : ClientTest
{
    protected const int SetSword = 4226;
    protected const int SetRing = 20609;
    protected const int MagicSword = 4225;
    protected const int RareStrengthRune = 4619;
    protected const int UniqueStrengthRune = 4621;
    protected const int RareSkillRune = 10251;

    protected PlayerTest()
    {
        // The tables belong to a shared instance, so rows that an earlier test loaded are dropped
        // first.
        TableDataManager.ReleaseTableData();
        Load(2, string.Join(',', new[] { 1, 22, 24, 27 }.Select(HeroRow)));
        Load(3, "[16, 5, 4, 3, 1]");
        Load(
            4,
            """
            [385, 4,0,0,0,0, 6, 135, 0,0, 0,10,0, 2,10, "Might", "", ""],
            [80001, 4,0,0,0,0, 0, 169, 0,0, 0,10,0, 0,0, "Grace", "DEX +%v2%", ""]
            """
        );
        Load(5, $"[22, 11, {Steps(5)}]");
        // The sword 4225 has an option range of 10 to 25 in tenths, shown as 1%~2.5%. The last
        // text of 4226 is the name it bears once transcended.
        Load(
            6,
            """
            [4225, 2, 0, 0, "Sword", 6,100,200, 15,10,25, 0,0,0, 0],
            [4226, 6, 1, 0, "Dawn", 6,100,200, 0,0,0, 0,0,0, 0, "High Dawn"],
            [20609, 6, 1, 0, "Band", 5,100,200, 0,0,0, 0,0,0, 0]
            """
        );
        // Row 6 reaches 200 percent at level 20, which makes 100 of an attack option of 50.
        Load(8, $"[1, {Steps(10)}], [5, {Steps(10)}], [6, {Steps(10)}], [15, {Steps(5)}]");
        Load(9, "[1, 80001, 0, 0]");
        // World 2 opens at player level 5; stage 0 in the index stands for the world itself.
        Load(10, $"""[{Easy(1, 0)}, 0, 1, 0, "Meadow"], [{Easy(2, 0)}, 0, 5, 0, "Marsh"]""");
        Load(
            11,
            string.Join(
                ',',
                new[] { Easy(1, 1), Easy(1, 2), Easy(2, 1) }.Select(id => $"""[{id}, 5, 10, 1, 100, "", "", "", 1]""")
            )
        );
        Load(13, "[3, 30, 10, 12500, 1000, 100, 10, 3, 30, 3], [4, 50, 20, 15000, 1000, 100, 10, 4, 40, 4]");
        Load(14, "[1, 60, 100, 100], [2, 62, 250, 250]");
        // A rune's id is the first number plus its grade, and the values are tenths: 4619 is grade
        // 3, so it takes 55 and shows +5.5; 4621 takes 95.
        Load(17, """[4616, 0, 1, 15, 35, 55, 75, 95, "Strength"], [10248, 0, 385, 10, 20, 30, 40, 50, "Might"]""");
        Load(19, "[1, 2, 20, 0]");
        Load(21, "[1, 3, 30, 9, 0, 0], [1, 5, 50, 15, 0, 0], [2, 3, 30, 9, 0, 0]");
        Load(29, $"[{Easy(1, 0)}, 1, 2, 33, 0, 5], [{Easy(1, 0)}, 2, 4, 33, 0, 5], [{Easy(1, 0)}, 3, 6, 33, 0, 5]");
        Load(32, """[4100, 24, 22, 0, 1, "Pair", ""]""");
        Load(35, "[1, 1, 0, 5, 10]");
        Load(39, "[5, 10], [6, 200], [7, 200], [10, 50], [11, 200], [18, 5000]");
        Load(68, "[1, 10, 100, 7, 7, 0, 0, 55]");
        Load(84, "[1, 5, 0, 700, 0], [2, 10, 0, 900, 0]");
        // Percentages in tenths: one transcendence raises attack 100 to 110, two raise it to 120.
        Load(85, "[4226, 1, 100, 0, 0], [4226, 2, 200, 0, 0]");
        // At level 5 these steps give 10 and 20 percent, the 0.10 and 0.20 in the expected figures
        // of a sword transcended twice.
        Load(86, $"[22, 1, 6, 0, 0, {Steps(2)}], [22, 2, 11, 1, 25, {Steps(4)}]");
    }

    protected static UserMain User => UserMain.instance;

    protected static int Easy(int world, int stage) => StageIndex.Of(DungeonType.DungeonEasy, world, stage);

    /// <summary>JSON in which single quotes stand for double ones.</summary>
    protected static JsonMap Map(string json) => (JsonMap)Json.Parse(json.Replace('\'', '"'))!;

    /// <summary>
    /// The extra text lands just before the closing brace, so it must begin with a comma.
    /// </summary>
    protected static string Hero(int index, int tableId, string more = "") =>
        $"{{'MonInIdx':{index}, 'MonIdx':{tableId}, 'MonLv':10, 'EvIdx':3 {more}}}";

    /// <summary>
    /// Types and values pair up by position, and values are in tenths: 500 is an option of 50.
    /// </summary>
    protected static string Piece(
        int index,
        int tableId,
        string types,
        string tenths,
        int refine = 0,
        int trans = 0,
        int transRefine = 0
    ) =>
        $"{{'Idx':{index}, 'EquiIdx':{tableId}, 'EquiOpLst':[{types}], 'EquiOpValLst':[{tenths}],"
        + $"'EquiRef':{refine}, 'EquiTrdCnt':{trans}, 'EquiTrdRef':{transRefine}}}";

    /// <summary>
    /// An id of 0 tells the client that the rune is gone.
    /// </summary>
    protected static string Rune(int index, int id, int refine = 0) =>
        $"{{'RuneInIdx':{index}, 'RuneIdx':{id}, 'RuneRef':{refine}, 'MonInIdx':0}}";

    /// <returns>The gains that the reply reported, in their wire form.</returns>
    protected static List<string> Apply(string reply)
    {
        List<string> gains = [];
        User.update_serverData(Map(reply), item => gains.Add(Json.Write(item.get_ServerItemData())));
        return gains;
    }

    /// <summary>
    /// Rows are bare arrays joined by commas, as the outer brackets are added here. Single quotes
    /// become double ones, so a text with an apostrophe would break the JSON.
    /// </summary>
    protected static void Load(int table, string rows) =>
        TableDataManager.Instance.loadData(table, Map($"{{'Value':[{rows}]}}"));

    static string HeroRow(int id) =>
        $"""[{id}, 1, 16, 40,30,20,10, 15,800,35, 384,385,0,0,0, 1,1, {id}, 4100,0,0, 0, "Hero {id}", 3, 0, {id}]""";

    /// <summary>The percentages of refine levels 1 to 20.</summary>
    static string Steps(int perLevel) => string.Join(',', Enumerable.Range(1, 20).Select(level => level * perLevel));
}
