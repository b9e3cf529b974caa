namespace Vantorel.Client.Tests.UI;

/// <summary>A built screen says its frame, goods and entry rule itself; the central tables only hold kinds still to come.</summary>
public class ScreenFactsTests
{
    [Fact]
    public void No_built_kind_is_still_listed_in_the_tables_of_kinds_to_come()
    {
        var tables = new (string Name, Func<UI_InfoType, bool> Lists)[]
        {
            ("frame", UIManager.UnbuiltFrames.ContainsKey),
            ("goods", TopUIControl.UnbuiltGoods.ContainsKey),
            ("entry rule", UIManager.UnbuiltEntryRules.ContainsKey),
            ("opening", UIManager.UnbuiltOpenings.ContainsKey),
        };
        var listed =
            from built in ScreenEntry.Built
            from table in tables
            where table.Lists(built.Kind)
            select $"{built.Kind} ({built.Screen.Name}): {table.Name}";
        Assert.Empty(listed);
    }
}
