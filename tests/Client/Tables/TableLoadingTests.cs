/*
 * Follows the game tables from raw rows into TableDataManager and through the stored copies that
 * spare a second download. Start imitates a fresh launch: it clears the static state, reads the
 * stored stamps and compares them with the stamps announced for the tables. A table counts as
 * cached only if its stamp matches, and damaged copies or malformed rows must be refused.
 */
namespace Vantorel.Client.Tests.Tables;

public sealed class TableLoadingTests : ClientTest
{
    static TableDataManager Store => TableDataManager.Instance;

    [Fact]
    public void AllTablesLoadColdAndThenFromTheCache()
    {
        Assert.Equal(93, TableIds.All.Count);
        Assert.All(TableIds.All, id => Assert.NotEmpty(GameWorld.Default.Rows(id)));
        Start(stamp: "first");
        Assert.DoesNotContain(TableIds.All, id => Store.Check_RefTime((int)id));
        WorldTables.Fill(WorldTables.Table);
        // Without this the next start would find no stored stamps and treat the tables as new.
        Store.SaveRefTimeLst();
        var cold = Summary();

        Start(stamp: "first");
        Assert.All(TableIds.All, id => Assert.True(Store.Check_RefTime((int)id)));
        WorldTables.Fill(id => Store.LoadRefData((int)id)!);
        Assert.Equal(cold, Summary());

        Start(stamp: "second");
        Assert.DoesNotContain(TableIds.All, id => Store.Check_RefTime((int)id));

        static object Summary() =>
            (Store.DicStageTableData.Count, Store.DicSkillTable.Count, Store.get_UnitTable(24).name);
    }

    [Theory]
    [InlineData("not base 64")]
    [InlineData("AAAAAAAAAAAAAAAAAAAAAA==")]
    public void ADamagedCopyIsNoCopy(string stored)
    {
        Start(stamp: "first");
        Settings.SetString(Store.LoadRefSaveKey(2), stored);
        Assert.Null(Store.LoadRefData(2));
    }

    [Theory]
    [InlineData("[2]")]
    [InlineData("""{"2": 7}""")]
    [InlineData("""{"2": "first"}""")]
    public void StoredJsonOfTheWrongShapeCountsAsNotCached(string stored)
    {
        // The stored texts have to be in place before Start, which reads the stamps. The third one
        // even holds the announced stamp for table 2, so either check may refuse it.
        Settings.SetString(Store.LoadRefTimeSaveKey(), stored);
        Settings.SetString(Store.LoadRefSaveKey(2), ClientSettings.Current.TableCacheKeys.Encrypt(stored));
        Start(stamp: "first");
        Assert.False(Store.Check_RefTime(2) && Store.LoadRefData(2) != null);
    }

    /// <summary>
    /// The second row is at fault in all four: too short, a repeated key, a word for a number, and
    /// no list at all. Rows count from 0, hence row 1 in the message.
    /// </summary>
    [Theory]
    [InlineData("[[1, 1, 1, 1, 1], [2, 1, 1]]")]
    [InlineData("[[1, 1, 1, 1, 1], [1, 2, 2, 2, 2]]")]
    [InlineData("[[1, 1, 1, 1, 1], [2, 1, \"many\", 1, 1]]")]
    [InlineData("[[1, 1, 1, 1, 1], 2]")]
    public void AMalformedRowNamesItsTableAndRow(string rows)
    {
        Start(stamp: "first");
        var error = Assert.Throws<InvalidDataException>(() =>
            Store.loadData(3, new() { [JsonKey.Value] = Json.Parse(rows) })
        );
        Assert.StartsWith("Table 3 (Growth), row 1:", error.Message);
        Assert.Null(Store.LoadRefData(3));
    }

    [Fact]
    public void SkillPricesComeFromTheFirstTenRowsOnly()
    {
        Start(stamp: "first");
        var rows = string.Join(", ", Enumerable.Range(0, 12).Select(i => $"[{i}, {100 * (i + 1)}]"));
        Store.loadData((int)TableId.SkillUpPrice, new() { [JsonKey.Value] = Json.Parse($"[{rows}]") });
        // Twelve rows are sent, with prices from 100 to 1200. Entry 0 is a free level, the next
        // ten come from the rows, and a level past the end costs 0.
        Assert.Equal([0, 100, 200, 300, 400, 500, 600, 700, 800, 900, 1000], Store.SkillUpPriceTable);
        Assert.Equal(1000, Store.getSkillUpgradeGold(10));
        Assert.Equal(0, Store.getSkillUpgradeGold(11));
    }

    static void Start(string stamp)
    {
        DefineClass.Reset();
        TableDataManager.ReleaseTableData();
        JsonMap stamps = [];
        foreach (var id in TableIds.All)
            stamps[$"{id:D}"] = stamp;
        // The stored stamps must be loaded before the announced ones are compared with them.
        Store.LoadRefTimeLst();
        Store.Check_RefDataTime(new() { [JsonKey.Data] = stamps });
    }
}
