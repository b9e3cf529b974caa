/*
 * Lets the residents live up to the clock, moves it three days on, lets them live again, and then
 * checks the guilds against the players' rules. The checks share one transaction, so guilds,
 * residents and applications are compared in the same state. Membership is checked from both
 * sides: from the player's GuildId and from the guild's own list.
 */
namespace Vantorel.Server.Tests.Guilds;

/// <summary>Residents found, join, answer and leave guilds by the players' rules.</summary>
public sealed class GuildLifeTests : ServerTest
{
    protected override int Players => 80;

    [Fact]
    public void After_days_of_resident_life_every_guild_keeps_its_size_its_ranks_and_its_members_one_guild_each()
    {
        Server.LiveUntilNow();
        var before = Server.Transact(transaction => transaction.Shared.All<Guild>().Sum(guild => guild.History.Count));
        Clock.Advance(TimeSpan.FromDays(3));
        Server.LiveUntilNow();
        Server.Transact(transaction =>
        {
            var world = transaction.World;
            var guilds = transaction.Shared.All<Guild>();
            // Without this growth the checks below could pass on guilds in which nothing had
            // happened.
            Assert.True(guilds.Sum(guild => guild.History.Count) > before, "the guilds lived");
            var residents = transaction.Shared.All<Resident>().Select(resident => transaction.Read(resident.PlayerId)!);
            // A GuildId of zero or less means no guild, so those residents are left out.
            foreach (var player in residents.Where(player => player.GuildId > 0))
                Assert.Contains(guilds, guild => guild.Id == player.GuildId && guild.Member(player.Id) is not null);
            Assert.All(
                guilds,
                guild =>
                {
                    Assert.Single(guild.Members, member => member.Rank == GuildClass.Marster);
                    Assert.InRange(guild.Members.Count, 1, world.Rules.GuildSize);
                    Assert.All(
                        world.Contests.GuildRanks,
                        rank => Assert.True(guild.SeatsLeft(rank.Rank, world) >= 0, $"{guild.Name} {rank.Rank}")
                    );
                    Assert.Equal(guild.Members.Count, guild.Members.Select(member => member.Number).Distinct().Count());
                    foreach (var application in transaction.Shared.In<GuildApplication>(guild.Id))
                        Assert.True(guild.ByApplication, $"{guild.Name} takes members at once");
                }
            );
            // Guilds of 3 and 2 members sum to 5; a player listed in both would leave only 4
            // distinct ids.
            Assert.Equal(
                guilds.Sum(guild => guild.Members.Count),
                guilds.SelectMany(guild => guild.Members).Select(member => member.PlayerId).Distinct().Count()
            );
            return 0;
        });
    }
}
