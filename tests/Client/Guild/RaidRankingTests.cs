/*
 * Checks three rules of the guild raid on plain data: how guilds are ranked, how a member's damage
 * row is read and when a boss counts as cleared. For the ranking, Ranked builds each guild from a
 * positional row, Rank reorders the list in place and writes gudRaidRank, and the test joins names
 * and ranks in list order, so one string proves both.
 */
using Vantorel.Client.Guild.Raid;

namespace Vantorel.Client.Tests.Guild;

public sealed class RaidRankingTests
{
    static GuildData Ranked(string name, int step, int damage)
    {
        var guild = new GuildData();
        // The fourth value packs round, day and step into one raid index: step 5 gives 1024 + 384
        // + 10 = 1418 and step 6 gives 1420.
        guild.setGuildBossRaidRankData([
            (long)name.Length,
            name,
            1L,
            (long)(1 << 10 | 3 << 7 | step << 1),
            (long)damage,
        ]);
        return guild;
    }

    [Theory]
    // Equal damage shares a rank and the next one skips it.
    [InlineData("A5:900 B6:100 C5:900 D5:800", "B1 A2 C2 D4")]
    // On different steps equal damage does not tie.
    [InlineData("E6:500 F5:500", "E1 F2")]
    [InlineData("G5:500 H5:500 I5:500", "G1 H1 I1")]
    public void Guilds_are_ranked_by_step_then_damage_and_share_a_rank_only_when_both_are_equal(
        string guilds,
        string expected
    )
    {
        // "A5:900" is a one-letter name, then the step, then the damage after the colon.
        var list = guilds
            .Split(' ')
            .Select(entry => entry.Split(':'))
            .Select(parts => Ranked(parts[0][..1], int.Parse(parts[0][1..]), int.Parse(parts[1])))
            .ToList();
        GuildRaidRankingUI.Rank(list);
        Assert.Equal(expected, string.Join(" ", list.Select(guild => $"{guild.name}{guild.gudRaidRank}")));
    }

    [Fact]
    public void A_members_damage_row_keeps_a_user_id_beyond_32_bits()
    {
        // The row runs index, damage, user id, and this id is above int.MaxValue (2,147,483,647).
        var entry = new RaidMemData([3L, 1_500L, 5_000_000_123L]);
        Assert.Equal((3, 1_500, 5_000_000_123L), (entry.memIdx, entry.damage, entry.userID));
    }

    [Theory]
    [InlineData(2436, 2436, 999, false)]
    [InlineData(2436, 2436, 1000, true)] // the table's health, not the unit's computed one
    [InlineData(2434, 2436, 0, true)] // an earlier step of the day
    public void The_current_boss_shows_cleared_once_the_guilds_damage_reaches_its_table_health(
        int raidIdx,
        int current,
        int dealt,
        bool cleared
    ) => Assert.Equal(cleared, GuildRaidBossListItem.BossClear(raidIdx, 1000, current, dealt));
}
