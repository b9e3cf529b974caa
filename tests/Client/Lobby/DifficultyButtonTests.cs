/*
 * Checks two lookups of the story map: the difficulty button for a dungeon type and the outline
 * colour of a caption. Both story groups use buttons 0 to 2 in the same order, and a type outside
 * them falls back to button 0.
 */
namespace Vantorel.Client.Tests.Lobby;

public sealed class DifficultyButtonTests
{
    [Theory]
    [InlineData(DungeonType.DungeonEasy, 0)]
    [InlineData(DungeonType.DungeonNormal, 1)]
    [InlineData(DungeonType.DungeonHard, 2)]
    [InlineData(DungeonType.DungeonPain, 0)]
    [InlineData(DungeonType.DungeonNightmare, 1)]
    [InlineData(DungeonType.DungeonHell, 2)]
    [InlineData(DungeonType.None, 0)]
    [InlineData(DungeonType.Daily, 0)]
    public void A_story_type_presses_its_own_difficulty_and_any_other_the_first(DungeonType type, int button) =>
        Assert.Equal(button, StoryWorldMapUI.get_DungeonTypeLevelIndex(type));

    /// <summary>
    /// Captions are numbered from 1, unlike the buttons; 0 and 4 lie just outside the range and
    /// give white.
    /// </summary>
    [Fact]
    public void The_difficulty_captions_are_outlined_blue_bronze_and_plum_and_any_other_white() =>
        Assert.Equal(
            [Color.Bytes(33, 106, 127), Color.Bytes(109, 81, 10), Color.Bytes(65, 49, 76), Color.White, Color.White],
            new[] { 1, 2, 3, 0, 4 }.Select(StoryWorldMapUI.SetDungenTypeTextColor)
        );
}
