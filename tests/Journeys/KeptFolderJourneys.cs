/*
 * Starts three games in turn on one temporary folder and compares their clocks: a start takes the
 * later of the kept time and the options' Now.
 */
namespace Vantorel.Journeys;

/// <summary>A game played again on the folder that an earlier game left.</summary>
public sealed class KeptFolderJourneys
{
    [Fact]
    public void A_game_on_a_kept_folder_plays_on_from_where_the_last_one_stood_or_from_its_own_start_if_later()
    {
        var folder = Directory.CreateTempSubdirectory("vantorel-");
        try
        {
            var options = new GameOptions { DataFolder = folder.FullName, Players = 0 };
            DateTimeOffset stoodAt;
            using (var first = Game.Start(Account.New, options))
            {
                first.MoveClock(TimeSpan.FromDays(2)).Wait(1);
                stoodAt = first.Clock.GetUtcNow();
            }
            Assert.True(stoodAt > options.Now.AddDays(2));

            // These options still carry the early Now, so only the folder can put this clock two
            // days on.
            using (var again = Game.Start(Account.New, options))
                Assert.InRange(again.Clock.GetUtcNow(), stoodAt, stoodAt.AddMinutes(1));

            var later = stoodAt.AddDays(5);
            using var afterABreak = Game.Start(Account.New, options with { Now = later });
            Assert.InRange(afterABreak.Clock.GetUtcNow(), later, later.AddMinutes(1));
        }
        finally
        {
            // The last game, declared with using inside the try, is disposed before this deletes
            // its folder.
            folder.Delete(recursive: true);
        }
    }
}
