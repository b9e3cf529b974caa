/*
 * Answers a request for a table with its rows, each a flat array of numbers and strings. Rows asks
 * the groups in turn, and the first that returns something other than null supplies the table; the
 * few tables left over are built here. Row and Flatten bring each cell into a form that can
 * travel, and the small helpers prepare values that Flatten would refuse or lay out differently,
 * such as floats, prices and sets of flags.
 */
using System.Collections;

namespace Vantorel.World.Wire;

/// <summary>Lays the world out in the columns that the client reads.</summary>
sealed partial class WireTables(GameWorld world)
{
    const string Always = "2020-01-01 00:00:00";
    const string Forever = "2099-12-31 00:00:00";

    GameRules Rules => world.Rules;

    /// <summary>
    /// A table claimed by two groups would come from the earlier one. An unknown table throws at
    /// once, but LINQ queries run only when the rows are enumerated, so a bad cell in them shows up
    /// there and not in this call.
    /// </summary>
    public IEnumerable<object[]> Rows(TableId table) =>
        UnitRows(table)
        ?? GearRows(table)
        ?? StageRows(table)
        ?? ShopRows(table)
        ?? QuestRows(table)
        ?? ContestRows(table)
        ?? table switch
        {
            TableId.Define => [Defines()],
            TableId.Post => world.Post.Select(letter => Row(letter.Kind, letter.Title, letter.Sender, letter.Text)),
            TableId.StringConst =>
            [
                Row(StringConstType.Community, Rules.CommunityPage),
                Row(StringConstType.CommunityKorean, Rules.CommunityPage),
            ],
            _ => throw new ArgumentOutOfRangeException(nameof(table)),
        };

    /// <summary>Enums and flags become numbers, an item its three columns, and a list is spread out.</summary>
    static object[] Row(params object[] cells) => [.. cells.SelectMany(Flatten)];

    /// <summary>
    /// The string case must come before IEnumerable, because a string is also a sequence of
    /// characters. Lists are opened to any depth. A float is refused, so callers have to choose a
    /// scale first, for example with Tenths.
    /// </summary>
    static IEnumerable<object> Flatten(object cell) =>
        cell switch
        {
            int or long or string => [cell],
            Enum or bool => [Convert.ToInt32(cell)],
            ItemStack item => [item.Code, item.Id, item.Count],
            IEnumerable list => list.Cast<object>().SelectMany(Flatten),
            _ => throw new ArgumentException($"A {cell.GetType().Name} cannot travel in a table."),
        };

    /// <summary>
    /// Leaves out the id, which an ItemStack passed straight to Row would add as a third column.
    /// </summary>
    static object[] Price(ItemStack price) => [price.Code, price.Count];

    /// <summary>
    /// MathF.Round takes a tie to the even neighbour: 0.25 becomes 2, and 0.75 becomes 8.
    /// </summary>
    static int Tenths(float value) => (int)MathF.Round(value * 10);

    /// <summary>
    /// Members 0 and 3 give 1 + 8 = 9. The bits are added, not combined with OR, so a member may
    /// occur only once: 3 twice would give 16, which is bit 4.
    /// </summary>
    static int Mask<T>(IEnumerable<T> bits)
        where T : Enum => bits.Sum(bit => 1 << Convert.ToInt32(bit));

    static string Commas(IEnumerable<object> cells) => string.Join(',', cells.SelectMany(Flatten));

    /// <summary>
    /// Gives exactly count values, so the columns behind them stay in place: 7, 9 padded to 3 is 7,
    /// 9, 0, and a fourth value would be cut.
    /// </summary>
    static IEnumerable<int> Padded(IEnumerable<int> values, int count) =>
        values.Concat(Enumerable.Repeat(0, count)).Take(count);

    static IEnumerable<int> OneTo(int last) => Enumerable.Range(1, last);

    // csharpier-ignore
    object[] Defines() => Row(
        world.Units.Evolutions.Count, Rules.BattleSeconds, Rules.DuelSeconds, Rules.ArenaRefreshDia, Rules.ArenaTickets,
        TicketDia(EnterTkType.WeekDgnTk), TicketDia(EnterTkType.EquipDgnTk), TicketDia(EnterTkType.ArnTk),
        Price(Rules.SmithyRefresh), 0, 0, TicketDia(EnterTkType.TowerTk), TicketDia(EnterTkType.AdvDgnTk),
        Rules.Friends, Rules.ArenaLevel, Rules.ArenaTicketSeconds, Rules.TowerSeconds, Rules.GuildLevel,
        Rules.GuildFoundingGold, Rules.FastSpeedPercent, Rules.PassDia, Rules.GuildNameDia, Rules.GuildEmblemDia,
        Commas(FeaturedQuests()), Rules.RaidBattleDia, Rules.StonesPerPrism, Rules.PrismGold, Rules.RaidCoins, 0,
        Rules.BagExtensionDia, Rules.SummonRepeatDiscount, Rules.SummonRepeatDiscounts, StageBook.MazeLevels, Rules.KeepsakeTranscendence, Rules.AbyssLevel,
        Rules.MarketSearchMinutes, Rules.FreePackageLevel, Rules.SweepLevel, 0, 0,
        Rules.RelicGold, Rules.EighthStarLevel, Rules.GuildDailyBars
    );

    /// <summary>
    /// First throws when no price matches, so the rules need a price for each ticket that Defines
    /// asks about.
    /// </summary>
    long TicketDia(EnterTkType ticket) => Rules.TicketPrices.First(price => price.Code == ItemCode.Of(ticket)).Count;

    /// <summary>The story quests that bring a hero or a summon ticket.</summary>
    IEnumerable<object> FeaturedQuests() =>
        from step in world.Quests.Steps
        where
            step.Type == QuestType.Epic
            && (
                step.Rewards[0].ItemType == ItemType.Mon
                || step.Rewards[0].DBType is ItemDBType.Ticket or ItemDBType.FixedTicket
            )
        select (object)step.Index;
}
