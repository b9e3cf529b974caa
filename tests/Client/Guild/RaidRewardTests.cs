/*
 * Checks how the raid reward window derives a boss index for each step from the current boss's
 * index, and which index the current step's row shows.
 */
using Vantorel.Client.Guild.Raid;

namespace Vantorel.Client.Tests.Guild;

public sealed class RaidRewardTests
{
    // Round 2, Wednesday, step 2, normal; step 3 has its rare boss today.
    const int Current = 2 << 10 | 3 << 7 | 2 << 1;
    /// <summary>
    /// Bit n marks step n as rare, which sets the lowest bit of its index: step 3 gives 2432 + 6 +
    /// 1 = 2439.
    /// </summary>
    const int RareSteps = 1 << 3;

    [Theory]
    [InlineData(1, 2434)]
    [InlineData(2, 2436)]
    [InlineData(3, 2439)]
    public void Each_step_of_the_chain_is_named_by_the_current_bosss_round_and_day_whatever_the_clock_says(
        int step,
        int expected
    ) => Assert.Equal(expected, GudBossRaidRewordPop.CalcRaidIdx(Current, RareSteps, step));

    [Fact]
    public void The_current_steps_row_shows_the_boss_the_guild_faces()
    {
        Assert.Equal(Current + 1, GudBossRaidRewordPop.check_CurIdx(Current, Current + 1));
        Assert.Equal(2434, GudBossRaidRewordPop.check_CurIdx(2434, Current + 1));
    }
}
