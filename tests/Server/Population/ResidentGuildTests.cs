/*
 * Runs residents' guilds through a war day and an ordinary day, then checks the traces their
 * members left in the guild records. Time is advanced first and LiveUntilNow called after it; only
 * then do the tests read state, by transaction or by the guild master's requests. The master's
 * guild is the viewpoint in the war test, while the raid test sets it aside and looks at the other
 * guilds.
 */
using Vantorel.Server.Population;

namespace Vantorel.Server.Tests.Population;

/// <summary>Residents live their guilds' days through the members' own requests: the war, the raid and the treasury.</summary>
public class ResidentGuildTests : ServerTest
{
    protected override int Players => 120;

    [Fact]
    public void On_a_war_day_residents_attack_the_players_posts_and_the_players_guildmates_attack_theirs_to_a_result_for_both()
    {
        Server.LiveUntilNow();
        // Prepare returns the player id without a client; the login name is what Connect uses
        // further down to sign in to the same account.
        var master = Server.Prepare(PreparedAccount.GuildMaster, "login-master", "Master");
        // To the next day's war under way, and then past its end.
        var morning = Clock.GetUtcNow().UtcDateTime.Date.AddDays(1);
        // Subtracting the present time lands on 20:00 of the next day whatever the starting hour:
        // from 09:00 the clock moves 35 hours.
        Clock.Advance(morning.AddHours(20) - Clock.GetUtcNow().UtcDateTime);
        Server.LiveUntilNow();
        // The round and the foe's id are carried out of the transaction, because the checks below
        // read them before the clock moves on and the foe is looked up again after the war.
        var (ours, foeId, residents) = Server.Transact(transaction =>
        {
            var guild = transaction.Shared.Find<Guild>(transaction.Read(master)!.GuildId)!;
            var residents = transaction.Shared.All<Resident>().Select(resident => resident.PlayerId).ToHashSet();
            return (guild.War.Round!, guild.War.Round!.FoeId, residents);
        });
        Assert.Equal(morning, ours.Day);
        // The round must still be open here, so the points, shields and logs below are those of a
        // war in progress.
        Assert.False(ours.Settled);
        // Our residents placed their own defence and fought; theirs struck at our map during the war, not only at its end.
        Assert.Contains(ours.Own.Defenders, defender => residents.Contains(defender.PlayerId));
        // Entries with a player id of zero are left out, so that what remains can be matched
        // against the residents' ids.
        var ourAttacks = ours.History.Where(log => log.Attack && log.PlayerId != 0).ToList();
        var theirAttacks = ours.History.Where(log => !log.Attack && log.PlayerId != 0).ToList();
        Assert.NotEmpty(ourAttacks);
        Assert.All(ourAttacks, log => Assert.Contains(log.PlayerId, residents));
        Assert.NotEmpty(theirAttacks);
        // Both ends count, and the upper one is the moment the clock stands at now.
        Assert.All(theirAttacks, log => Assert.InRange(log.At, morning.AddHours(12), morning.AddHours(20)));
        Assert.True(ours.Own.Points > 0 && ours.Foe.Points > 0, $"{ours.Own.Points} to {ours.Foe.Points}");
        // One defender below its full shields is enough to show that an attack on the foe's map
        // had an effect.
        Assert.Contains(ours.Foe.Posts, post => post.Defenders.Any(defender => defender.Shields < defender.MaxShields));
        Assert.All(
            ours.Fighters,
            fighter => Assert.InRange(fighter.Value.Attacks, 1, 3) // the day's three tickets
        );

        // This reaches 23:00 of the same date, so the outcome is still looked up under that
        // morning's day number.
        Clock.Advance(TimeSpan.FromHours(3));
        Server.LiveUntilNow();
        var master_ = Connect().SignIn("login-master");
        // The master asks before the transaction below, so the records are checked as they stand
        // after that request.
        var outcome = master_.Ask(NetRequest.GudWarResultInfos);
        Assert.NotNull(outcome);
        Server.Transact(transaction =>
        {
            var guild = transaction.Shared.Find<Guild>(transaction.Read(master)!.GuildId)!;
            Assert.Equal(WarRules.DayNumber(morning), guild.War.Outcome!.Day);
            Assert.Contains(transaction.Read(master)!.Mail, letter => letter.Kind == PostKind.GuildWar);
            // The other guild, a residents' one, fought its own war that day and was settled by its members' requests.
            var foe = transaction.Shared.Find<Guild>(foeId)!;
            Assert.Equal(WarRules.DayNumber(morning), foe.War.Outcome?.Day);
            Assert.Contains(
                foe.Members,
                member => transaction.Read(member.PlayerId)!.Mail.Exists(letter => letter.Kind == PostKind.GuildWar)
            );
            // The pattern passes over guilds without a round and needs one guild whose round of
            // that day holds an order.
            Assert.Contains(
                transaction.Shared.All<Guild>(),
                guild => guild.War.Round is { Orders.Count: > 0 } round && round.Day == morning
            );
            return 0;
        });
    }

    [Fact]
    public void A_day_of_residents_fills_the_raid_ranking_with_guilds_and_members_and_their_treasuries_grow()
    {
        Server.LiveUntilNow();
        // Counts the history entries per guild beforehand, so that the day's own entries can be
        // told from older ones: with 7 before and 12 after, the last five are examined.
        var before = Server.Transact(transaction =>
            transaction.Shared.All<Guild>().ToDictionary(guild => guild.Id, guild => guild.History.Count)
        );
        Clock.Advance(TimeSpan.FromHours(24));
        Server.LiveUntilNow();
        // The master is prepared only after the day has run, so none of its requests can have
        // shaped that day.
        var master = Server.Prepare(PreparedAccount.GuildMaster, "login-master", "Master");
        var player = Connect().SignIn("login-master");
        var ranking = player.Ask(NetRequest.GudBosRaidGudRank)[JsonKey.GudBosRaidGudRanks]!.AsArray();
        Assert.True(ranking.Count >= 3, $"{ranking.Count} guilds ranked");
        var damages = ranking.Select(row => (int)row![4]!).ToList();
        // Equal counts mean that no two ranked guilds dealt the same damage.
        Assert.Equal(damages.Count, damages.Distinct().Count());

        Server.Transact(transaction =>
        {
            var guilds = transaction.Shared.All<Guild>().Where(guild => guild.Id != transaction.Read(master)!.GuildId);
            Assert.All(
                guilds.Where(guild => guild.Members.Count >= 4),
                guild =>
                {
                    var fought = guild.Raid.DamageByMember.Count;
                    Assert.True(fought >= 2, $"{guild.Name}: {fought} fought");
                    // A guild missing from the earlier count gets zero, so its whole history is
                    // examined.
                    var days = guild.History.Skip(before.GetValueOrDefault(guild.Id)).ToList();
                    Assert.Contains(days, entry => entry.Kind == GuildEventKind.Donated);
                }
            );
            // From here on one example among all these guilds is enough, whereas the raid and
            // donation checks above bind every guild of four or more members.
            Assert.Contains(guilds, guild => guild.History.Any(entry => entry.Kind == GuildEventKind.Built));
            Assert.Contains(
                guilds.SelectMany(guild => guild.Members),
                member => transaction.Read(member.PlayerId)!.GuildDay.Read(transaction.Now).QuestSteps > 0
            );
            Assert.Contains(
                guilds,
                guild => guild.Raid.History.Exists(entry => entry.Kind == GuildRaidHisType.BossClear)
            );
            return 0;
        });
    }
}
