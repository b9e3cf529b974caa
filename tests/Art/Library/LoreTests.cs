/*
 * Checks that the stories of heroes and combinations load as text resources by path and id, with
 * each bar in the table's text turned into a blank line, and that other ids load as null.
 */
namespace Vantorel.Art.Tests.Library;

public sealed class LoreTests
{
    static readonly GameWorld World = GameWorld.Default;

    [Fact]
    public void A_story_is_served_by_its_hero_or_combination_id_with_paragraphs_and_nothing_for_others()
    {
        ArtLibrary.Install();
        // Prefers a story that holds a bar, since without one the replacement below would change
        // nothing and prove nothing.
        var hero = World.Units.Heroes.FirstOrDefault(hero => hero.Story.Contains('|')) ?? World.Units.Heroes.First();
        var combination = World.Combinations.First();
        // A monster that shared its id with a hero would load that hero's story.
        var monster = World.Units.Monsters.First(monster => World.Units.Heroes.Find(monster.Id) == null);

        Assert.Equal(hero.Story.Replace("|", "\n\n"), Resources.Load<string>($"LocalTxt/en/UnitStoryTxt/{hero.Id}"));
        // The folder and language parts of the path are matched whatever their case.
        Assert.Equal(hero.Story.Replace("|", "\n\n"), Resources.Load<string>($"localtxt/EN/unitstorytxt/{hero.Id}"));
        Assert.Equal(
            combination.Story.Replace("|", "\n\n"),
            Resources.Load<string>($"LocalTxt/en/CombieStoryTxt/{combination.Id}")
        );
        Assert.Null(Resources.Load<string>($"LocalTxt/en/UnitStoryTxt/{monster.Id}"));
        Assert.Null(Resources.Load<string>("LocalTxt/en/UnitStoryTxt/x1"));
    }
}
