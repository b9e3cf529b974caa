/*
 * Checks how a comment on the board is read from a JSON list whose length decides which optional
 * fields it holds, and how a press on the star strip becomes a rating from 1 to 5.
 */
namespace Vantorel.Client.Tests.Collection;

public sealed class BoardDataTests
{
    /// <summary>
    /// Single quotes stand in for JSON's double quotes to keep the cases readable, so no case may
    /// have an apostrophe in its text.
    /// </summary>
    static BoardData? Read(string entry) =>
        BoardData.Read((JsonList)Json.Parse(entry.Replace('\'', '"'))!, false, false);

    [Theory]
    // Without server and hero; with the hero; with both; with both and the writer's rating.
    [InlineData("[7, 20270310, 2, 0, 30, 'Ada', 'Brave', 0]", 0, "Ada", "Brave", 0, 0, 0)]
    [InlineData("[7, 20270310, 2, 0, 30, 'Ada', 'Brave', 0, 41, 5]", 0, "Ada", "Brave", 41, 5, 0)]
    [InlineData("[7, 20270310, 2, 0, 30, 3, 'Ada', 'Brave', 0, 41, 5]", 3, "Ada", "Brave", 41, 5, 0)]
    [InlineData("[7, 20270310, 2, 0, 30, 3, 'Ada', 'Brave', 0, 41, 5, 4]", 3, "Ada", "Brave", 41, 5, 4)]
    // Nine elements: the hero's level and evolution come as a pair, so the odd one is not read as either.
    [InlineData("[7, 20270310, 2, 0, 30, 'Ada', 'Brave', 0, 41]", 0, "Ada", "Brave", 0, 0, 0)]
    public void A_comment_entry_is_read_by_its_length(
        string entry,
        int server,
        string nickname,
        string text,
        int heroLevel,
        int heroEvolution,
        int stars
    )
    {
        // The fields before the server keep their index in every layout. From eleven elements on,
        // the server takes index 5 and moves the nickname from 5 to 6 and all after it by one.
        var comment = Read(entry)!;
        Assert.Equal((7, 20270310, 2, 30), (comment.brdIdx, comment.in_Date, comment.ncNum, comment.userLv));
        Assert.Equal(
            (server, nickname, text, heroLevel, heroEvolution, stars),
            (comment.serIdx, comment.nkNm, comment.brdTxt, comment.unitLv, comment.unitEv, comment.itrNum)
        );
    }

    [Fact]
    public void An_entry_too_short_for_a_comment_is_left_out() =>
        Assert.Null(Read("[7, 20270310, 2, 0, 30, 'Ada', 'Brave']"));

    /// <summary>
    /// The cases fit stars 134 wide: 133 is still on the first, 134 starts the second, and 469 /
    /// 134 = 3.5 falls on the fourth. Presses beyond either end are held to 1 and 5.
    /// </summary>
    [Theory]
    [InlineData(-50, 1)]
    [InlineData(0, 1)]
    [InlineData(133, 1)]
    [InlineData(134, 2)]
    [InlineData(469, 4)]
    [InlineData(670, 5)]
    [InlineData(5000, 5)]
    public void A_press_on_the_stars_counts_the_star_under_it(float fromLeft, int stars) =>
        Assert.Equal(stars, StarStrip.StarsAt(fromLeft));
}
