/*
 * Checks the day counts of guilds and friends in two ways: through the stored JSON, and through
 * their own Read and Change. The first test lays JSON of the old form over a stored player,
 * deserializes it, moves both objects onto the live player and compares what the store then
 * writes. The second works on plain objects in memory. Both use one fixed day, so that the JSON
 * and the code agree on the date.
 */
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Vantorel.Server.Tests.Storage;

/// <summary>The day's counts of guilds and friends, one shape for both, in the stored form players have always had.</summary>
public sealed class DayCountsTests : ServerTest
{
    static readonly DateTime Today = new(2027, 3, 10);

    /// <summary>A player stored before the counts shared their shape loads with every count, and is written the same.</summary>
    [Fact]
    public void A_player_stored_with_the_old_day_counts_loads_them_and_writes_them_back_alike()
    {
        // Each count differs from its default, so one that failed to load would show as zero,
        // false or an empty list.
        const string days = """
            {"GuildDay":{"Day":"2027-03-10T00:00:00","FreeBarsGiven":true,"BarsBought":3,"Gifted":[5,6],
              "RaidEntriesBought":1,"QuestSteps":2},
             "FriendDay":{"Day":"2027-03-10T00:00:00","Gifted":[7],"Called":[8,9]}}
            """;
        var id = SignIn().UserId;
        // The rest of the JSON stays as the store wrote it. DeepClone is needed because a JsonNode
        // that has a parent cannot be put under another.
        var old = JsonNode.Parse(Stored(id))!.AsObject();
        foreach (var (name, value) in JsonNode.Parse(days)!.AsObject())
            old[name] = value!.DeepClone();

        var player = JsonSerializer.Deserialize(old.ToJsonString(), StoredJson.Default.Player)!;

        Assert.Equal(
            (Today, true, 3, "5 6", 1, 2),
            (
                player.GuildDay.Day,
                player.GuildDay.FreeBarsGiven,
                player.GuildDay.BarsBought,
                string.Join(' ', player.GuildDay.Gifted),
                player.GuildDay.RaidEntriesBought,
                player.GuildDay.QuestSteps
            )
        );
        Assert.Equal(
            (Today, "7", "8 9"),
            (player.FriendDay.Day, string.Join(' ', player.FriendDay.Gifted), string.Join(' ', player.FriendDay.Called))
        );
        Server.Alter(id, live => (live.GuildDay, live.FriendDay) = (player.GuildDay, player.FriendDay));
        // DeepEquals compares whole objects, so a property lost or added fails the test, while
        // their order does not matter.
        var written = JsonNode.Parse(Stored(id))!;
        foreach (var (name, value) in JsonNode.Parse(days)!.AsObject())
            Assert.True(JsonNode.DeepEquals(value, written[name]), $"{name}: {written[name]}");
    }

    string Stored(long id) =>
        Server.Transact(transaction => JsonSerializer.Serialize(transaction.Read(id)!, StoredJson.Default.Player));

    /// <summary>Read on another day the counts are blank and kept as they were; changed, they begin anew.</summary>
    [Fact]
    public void The_counts_of_another_day_read_blank_and_begin_anew_when_changed()
    {
        var guild = new GuildDay
        {
            Day = Today,
            BarsBought = 3,
            Gifted = [5],
            QuestSteps = 2,
        };
        var friends = new FriendDay
        {
            Day = Today,
            Gifted = [7],
            Called = [8],
        };
        // Nine in the morning of the next day, so Change must cut off the time for Day to be
        // 2027-03-11.
        var tomorrow = Today.AddDays(1).AddHours(9);

        Assert.Equal((0, 3), (guild.Read(tomorrow).BarsBought, guild.BarsBought));
        Assert.Empty(friends.Read(tomorrow).Called);
        Assert.Same(guild, guild.Read(Today.AddHours(23)));

        // The object is cleared in place, so whoever holds it needs no new assignment.
        Assert.Same(guild, guild.Change(tomorrow));
        Assert.Equal((tomorrow.Date, 0, 0), (guild.Day, guild.BarsBought, guild.QuestSteps));
        Assert.Empty(guild.Gifted);
        Assert.Same(friends, friends.Change(tomorrow));
        Assert.Equal((tomorrow.Date, 0, 0), (friends.Day, friends.Gifted.Count, friends.Called.Count));
    }
}
