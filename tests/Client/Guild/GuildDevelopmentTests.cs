/*
 * Tests the sums and texts behind guild development: building buffs and icons, donations, the
 * sharing of gold bars, and the histories. Most tests call static functions with plain numbers and
 * need no guild. The donation test first changes the guild's user data through a reply, and the
 * history test relies on the two members that the constructor puts into GuildManager, since rows
 * are checked against the current members.
 */
using Vantorel.Client.Guild.Development;
using Vantorel.Client.Guild.Sharing;
using Vantorel.Client.Tests.Features;

namespace Vantorel.Client.Tests.Guild;

public sealed class GuildDevelopmentTests : FeatureTest
{
    /// <summary>
    /// Larger than an int can hold, so an id that is cut to 32 bits anywhere on the way no longer
    /// matches.
    /// </summary>
    const long Big = 5_000_000_123;

    public GuildDevelopmentTests() =>
        GuildManager.instance.updateUserGuildData(
            Map(
                $$"""
                {'GudUserData':{'GudIdx':15}, 'GudInfo':[15, 2, 'G', 3, 0, 3, 0, 50, '', '', 0, 0],
                 'GudMemLst':[{{Member(1, Me)}}, {{Member(2, Big)}}]}
                """
            )
        );

    /// <summary>
    /// The pattern wants a name of letters and spaces that starts and ends with a letter, one
    /// space, a plus sign, a figure with optional decimals and a percent sign. A line such as
    /// "Attack +1.5%" passes; a double space before the plus does not.
    /// </summary>
    [Fact]
    public void The_castle_writes_each_buff_as_its_name_a_space_and_its_figure()
    {
        var lines = GuildBuildings.Buff(GuildBuildingType.Castle, 3, warPrefix: false).Split('\n');
        Assert.NotEmpty(lines);
        Assert.All(lines, line => Assert.Matches(@"^\p{L}[\p{L} ]*\p{L} \+\d+(\.\d+)?%$", line));
    }

    /// <summary>
    /// The last digit is the level divided by five, rounded down: 4 gives 0, 5 and 9 give 1, 12
    /// gives 2. The digit before it differs by building type.
    /// </summary>
    [Theory]
    [InlineData(GuildBuildingType.Castle, 4, "Building_10")]
    [InlineData(GuildBuildingType.Castle, 5, "Building_11")]
    [InlineData(GuildBuildingType.AtkLab, 9, "Building_21")]
    [InlineData(GuildBuildingType.CastleWatchTower, 12, "Building_32")]
    public void A_building_shows_a_stage_for_every_five_levels_up_to_the_third(
        GuildBuildingType type,
        int level,
        string sprite
    ) => Assert.Equal(sprite, GuildBuildingIcon.SpriteName(type, level));

    /// <summary>
    /// Free bars are used up first and cost nothing. After that the donation is ten bars or the
    /// smaller rest, at 1,000 a bar, so 9 left cost 9,000. With fewer than ten, but not zero, the
    /// words change places.
    /// </summary>
    [Theory]
    [InlineData(20, 100, "Gold bars +20", "0")]
    [InlineData(0, 0, "Gold bars +0", "None left today")]
    [InlineData(0, 10, "Gold bars +10", "10,000")]
    [InlineData(0, 9, "+9 Gold bars", "9,000")]
    public void The_small_donation_gives_the_free_bars_then_ten_or_what_is_left(
        int free,
        int paid,
        string amount,
        string cost
    )
    {
        GuildManager.instance.updateUserGuildData(
            Map($"{{'GudUserData':{{'FreeDonaGoba':{free}, 'DonaGoba':{paid}}}}}")
        );
        Assert.Equal((amount, cost), GudDevelopUI.SmallDonation());
    }

    [Fact]
    public void The_daily_cap_counts_one_to_thirty_active_members_and_halves_for_a_small_guild()
    {
        // Each pair is active members, then guild size, at 100 bars a head. 40 active count as 30,
        // which gives 3000; none counts as one, and the guild of 14 halves that to 50.
        Assert.Equal(
            [1200, 600, 3000, 50],
            new[] { (12, 20), (12, 14), (40, 30), (0, 14) }.Select(guild =>
                GoldBarShare.DailyCap(guild.Item1, guild.Item2, 100)
            )
        );
    }

    /// <summary>
    /// A bar is worth two coins. Kinds 0 and 2 divide them evenly and lose the remainder: 10 bars
    /// for 3 receivers are 20 coins, 6 each and 2 lost. Kind 1 divides by contribution, and the
    /// figure for each is the average: [1, 1, 2] get 5, 5 and 10, which loses nothing and averages
    /// 6. With no contributions at all, all 20 coins are lost. Nobody to receive, or nobody chosen,
    /// gives zeros and must not divide by zero.
    /// </summary>
    [Theory]
    [InlineData(0, 10, new[] { 0, 0, 0 }, 0, 6, 2)]
    [InlineData(0, 7, new[] { 0, 0, 0, 0 }, 0, 3, 2)]
    [InlineData(0, 7, new[] { 0, 0, 0, 0, 0 }, 0, 2, 4)]
    [InlineData(0, 5, new[] { 0, 0, 0 }, 0, 3, 1)]
    // What the receivers' whole shares leave is all lost, as the server keeps none of it.
    [InlineData(0, 3, new[] { 0, 0, 0, 0, 0, 0, 0 }, 0, 0, 6)]
    [InlineData(0, 15, new[] { 0, 0, 0, 0, 0, 0, 0, 0, 0 }, 0, 3, 3)]
    [InlineData(1, 10, new[] { 1, 1, 2 }, 0, 6, 0)]
    [InlineData(1, 7, new[] { 1, 1, 1 }, 0, 4, 2)]
    [InlineData(1, 10, new[] { 0, 0 }, 0, 0, 20)]
    [InlineData(2, 10, new[] { 0 }, 0, 0, 0)]
    [InlineData(2, 10, new[] { 0 }, 3, 6, 2)]
    [InlineData(0, 10, new int[0], 0, 0, 0)]
    public void Coins_per_receiver_and_the_loss_follow_the_kind(
        int kind,
        int bars,
        int[] contributions,
        int chosen,
        int each,
        int loss
    ) => Assert.Equal((each, loss), GoldBarShare.Coins(kind, bars, contributions, chosen));

    /// <summary>
    /// Null means that the share can go ahead. For seven receivers 3 bars are 6 coins, too few for
    /// one each, while 4 bars are 8 and enough. One bar split over three equal contributions gives
    /// each two thirds of a coin, which also counts as too few.
    /// </summary>
    [Fact]
    public void A_share_that_gives_no_one_a_coin_says_why()
    {
        int[] seven = [0, 0, 0, 0, 0, 0, 0];
        Assert.All(
            new (int Kind, int Bars, int[] Contributions, int Chosen, string? Why)[]
            {
                (0, 0, seven, 0, Texts.UIGuild.ChooseBars),
                (0, 3, seven, 0, Texts.UIGuild.TooFewBars),
                (0, 4, seven, 0, null),
                (1, 5, [0, 0], 0, Texts.UIGuild.NoContributions),
                (1, 1, [1, 1, 1], 0, Texts.UIGuild.TooFewBars),
                (2, 5, seven, 0, Texts.UIGuild.ChooseReceivers),
                (2, 5, seven, 2, null),
            },
            share =>
                Assert.Equal(share.Why, GoldBarShare.Idle(share.Kind, share.Bars, share.Contributions, share.Chosen))
        );
    }

    [Fact]
    public void Shares_by_contribution_are_summed_without_overflow()
    {
        // Each receiver's half is worked out as 20,000 × 1,000,000,000 before dividing, far beyond
        // an int, so the product needs a wider type.
        Assert.Equal(20_000, GoldBarShare.TotalCoin(10_000, [1_000_000_000, 1_000_000_000]));
    }

    [Fact]
    public void Only_todays_sharing_counts_against_the_cap_the_same_day_of_another_month_not()
    {
        var today = new DateTime(2027, 3, 10, 12, 0, 0);
        var history = new[] { (today, 300), (today.AddHours(-2), 101), (today.AddMonths(-1), 500) };
        // The history holds coins and the cap counts bars: 300 + 101 = 401 coins are 200 bars,
        // rounded down. The entry of 10 February has the same day number and must be left out.
        Assert.Equal(200, GoldBarShare.UsedToday(history, today));
    }

    [Fact]
    public void The_count_goes_no_further_than_the_stock_within_the_days_cap()
    {
        // The smaller of the stock and what is left of the cap: 1000 - 960 leaves 40 of the 50. A
        // negative stock gives 0.
        Assert.Equal(
            [50, 40, 0],
            new[] { (50, 1000, 0), (50, 1000, 960), (-5, 1000, 0) }.Select(at =>
                GoldBarShare.Available(at.Item1, at.Item2, at.Item3)
            )
        );
    }

    [Fact]
    public void A_history_keeps_current_members_by_their_whole_user_id_at_most_a_hundred_newest_first()
    {
        // The two rows put in front are the newest, so they would lead the list if they were let
        // in. One names member 9, who is not in the guild; the other has the right member index
        // but a user id cut to 32 bits.
        var rows = Rows(
            string.Join(
                ",",
                Enumerable
                    .Range(0, 150)
                    .Select(i => $"[2, {Big}, '2027-03-{1 + i % 28:00} 10:00:00', {i}]")
                    .Prepend($"[2, {unchecked((int)Big)}, '2027-03-28 11:00:00', 999]")
                    .Prepend("[9, 5, '2027-03-28 12:00:00', 998]")
            )
        );
        var kept = GuildHistories.Accept(
            rows.Rows(),
            row => new GobaDonaHisData(row),
            record => record.GudmemIndx,
            record => record.UserID,
            record => record.DonationTime,
            (record, name) => record.Set_PlayerNickName(name)
        );
        Assert.Equal(100, kept.Count);
        Assert.All(kept, record => Assert.Equal((Big, $"P{Big}"), (record.UserID, record.PlayerNickName)));
        // The dates repeat every 28 rows, so counts 0 to 99 show that the cut to a hundred follows
        // the order of arrival and the sorting by date comes after it.
        Assert.Equal(Enumerable.Range(0, 100), kept.Select(record => record.DonationCount).Order());
        Assert.Equal("2027-03-28 10:00:00", kept[0].DonationTime);
    }

    [Fact]
    public void An_upgrade_row_reads_from_the_level_before_to_the_level_reached()
    {
        var record = new GuildUpBidHisData(Rows($"[1, {Me}, 2, 3, 400, '2027-03-10 10:00:00']").Rows().Single());
        // AfterLv holds 2, the level before, and BeforeLv holds 3, the level reached. Code that
        // shows the step has to read them in that order.
        Assert.Equal((2, 3), (record.AfterLv, record.BeforeLv));
    }

    /// <summary>
    /// The name is built from the id, which lets the history test work out the nickname it expects.
    /// </summary>
    static string Member(int index, long id) =>
        $"[{index}, {id}, 'P{id}', 9, '2027-03-10 10:00:00', 1, 1, 1, 1, 1, 0, 0]";
}
