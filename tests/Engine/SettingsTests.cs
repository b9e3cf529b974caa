/*
 * Checks that the settings store outlasts interrupted writes and damaged files, and that rewriting
 * a large one allocates little. The tests share one path in a temporary folder, made anew for each
 * case, and open it to see what the disk really holds.
 */
namespace Vantorel.Engine.Tests;

public class SettingsTests : EngineTest
{
    readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory();

    string StorePath => Path.Combine(_folder.FullName, "settings.json");

    public override void Dispose()
    {
        base.Dispose();
        _folder.Delete(recursive: true);
    }

    [Fact]
    public void A_write_cut_off_halfway_leaves_the_earlier_values()
    {
        Settings.Open(StorePath);
        Settings.SetInt("Volume", 80);
        Settings.SetString("Name", "길잡이");
        Settings.Flush();
        File.WriteAllText(StorePath + ".new", "{\"Volume\": 1");

        Settings.Open(StorePath);
        Assert.Equal((80, "길잡이"), (Settings.GetInt("Volume"), Settings.GetString("Name")));
        // No Flush comes before the reopening, so the deletion has to last without one, even with
        // the stale .new beside the store.
        Settings.Delete("Volume");
        Settings.Open(StorePath);
        Assert.False(Settings.Has("Volume"));
    }

    [Fact]
    public void A_large_store_written_again_makes_next_to_nothing_beside_its_size()
    {
        // Tables kept as text, quotes and all, beside a count that changes every few seconds.
        string table = string.Concat(Enumerable.Repeat("{\"id\":12,\"name\":\"Ember Knight\"},", 8000));
        Dictionary<string, object?> values = new() { ["Table"] = table, ["Minutes"] = 1L };
        Settings.Write(StorePath, values);

        values["Minutes"] = 2L;
        // Counts this thread's allocations over the second write alone. The table is 8000 × 32 =
        // 256,000 characters, so the limit is 16,000 bytes.
        long before = GC.GetAllocatedBytesForCurrentThread();
        Settings.Write(StorePath, values);
        long made = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.InRange(made, 0, table.Length / 16);
        Settings.Open(StorePath);
        Assert.Equal((table, 2), (Settings.GetString("Table"), Settings.GetInt("Minutes")));
    }

    /// <summary>
    /// Empty, cut off, or an array instead of an object: nothing is salvaged, not even the legible
    /// Volume of 1, so the fallback 7 comes back.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("{\"Volume\": 1")]
    [InlineData("[1]")]
    public void A_damaged_file_is_set_aside(string text)
    {
        File.WriteAllText(StorePath, text);
        Settings.Open(StorePath);
        Assert.Equal(7, Settings.GetInt("Volume", 7));
        Assert.Equal(text, File.ReadAllText(StorePath + ".damaged"));
    }
}
