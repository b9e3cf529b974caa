/*
 * Pins the layout, timing and power captions of the battle intro through the static helpers of
 * BattleStartPop and BattleStartArgs.
 */
using Vantorel.Client.Tests.Features;

namespace Vantorel.Client.Tests.Pvp;

public sealed class VersusTests : FeatureTest
{
    /// <summary>
    /// Slots lie 100 apart, so slot 2 is 200 right of slot 0, and slot 5 stands 100 below slot 2.
    /// Slots 6 to 8 form the third party at a height midway between the rows, right of the player's
    /// heroes but left of the rival's.
    /// </summary>
    [Theory]
    [InlineData(0, -40, 246, -35, -76)]
    [InlineData(2, 160, 246, 165, -76)]
    [InlineData(5, 160, 146, 165, -176)]
    [InlineData(6, 260, 196, -335, -126)]
    [InlineData(8, 460, 196, -135, -126)]
    public void Nine_heroes_a_side_stand_in_two_rows_and_a_third_party_beside_them(
        int slot,
        float playerX,
        float playerY,
        float rivalX,
        float rivalY
    )
    {
        Assert.Equal(new Vector3(playerX, playerY, -10), BattleStartPop.PlayerPlace(slot));
        Assert.Equal(new Vector3(rivalX, rivalY, -10), BattleStartPop.RivalPlace(slot));
    }

    [Fact]
    public void The_last_of_nine_heroes_starts_moving_a_second_after_the_intro_opens() =>
        Assert.Equal(1.0f, BattleStartPop.IconDelay(8), 3);

    [Fact]
    public void The_rivals_power_reads_with_a_blank_after_the_colon_and_the_player_s_without() =>
        Assert.Equal(
            ("Power: 48210", "Power:48210"),
            (BattleStartArgs.Of(DungeonType.Rank, "Ada", 48210).RivalPower, BattleStartArgs.OwnPowerLine(48210))
        );
}
