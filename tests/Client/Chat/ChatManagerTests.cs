/*
 * Checks that ChattingManager keeps blocked players and bookmarked emoticons in Settings and loads
 * them back, even from damaged text.
 */
namespace Vantorel.Client.Tests.Chat;

public sealed class ChatManagerTests : ClientTest
{
    const string BlockListKey = "ChattingBlockUserList";

    static ChattingManager Chat => ChattingManager.instance;

    [Fact]
    public void Blocks_and_bookmarks_outlast_a_restart()
    {
        Chat.set_BlockUser(5, "Old");
        Chat.set_BlockUser(5, "Rin");
        Chat.set_BlockUser(7, "Pest");
        Chat.delete_BlockUser(7);
        Chat.set_EmoBookMark(3);
        Chat.set_EmoBookMark(9);
        Chat.delete_EmoBookMark(9);

        // Destroying the node stands for closing the game: the next use of Chat has to load its
        // lists from Settings again. The second name given to player 5 replaces the first.
        EngineObject.DestroyNow(Chat.Node);

        Assert.Equal([(5L, "Rin")], Chat.BlockLst.Select(entry => (entry.Key, entry.Value)));
        Assert.Equal([3], Chat.EmoBookMark.Keys);
    }

    [Theory]
    [InlineData("[5]", new long[0])]
    [InlineData("""{"5":"Rin","x":"Pest","8":"Kai"}""", new long[] { 5 })]
    public void A_damaged_block_list_keeps_what_stands_before_the_damage(string stored, long[] kept)
    {
        // The text must be stored before Chat is first used, since the lists are loaded then.
        // Loading stops at the key "x", so 5 is kept and 8, which follows it, is lost.
        Settings.SetString(BlockListKey, stored);
        List<string> lines = [];
        Action<LogKind, string> record = (_, line) => lines.Add(line);

        Log.Written += record;
        var blocked = Chat.BlockLst.Keys.ToArray();
        // Log.Written outlives the test, so the handler has to be taken off again.
        Log.Written -= record;

        Assert.Equal(kept, blocked);
        Assert.Contains(lines, line => line.StartsWith("ChattingManager.LoadData : ", StringComparison.Ordinal));
    }

    [Fact]
    public void Nothing_is_written_until_the_first_block()
    {
        Chat.delete_BlockUser(5);
        Assert.Empty(Chat.BlockLst);
        Assert.False(Settings.Has(BlockListKey));
    }
}
