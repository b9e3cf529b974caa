/*
 * Turns the shops and the quest book into the client's tables. ShopRows covers offers, products,
 * summons and adverts, and QuestRows covers quests, their goals, extra rewards and titles. A
 * product's index ties its rows in the cash shop, package and store tables together, and a quest's
 * code ties its step to its goal. Both methods give null for a table that they do not handle.
 */
namespace Vantorel.World.Wire;

partial class WireTables
{
    /// <summary>
    /// Has all eight low bits set and is sent with each product alike.
    /// </summary>
    const int EveryMarket = 0xFF;

    /// <summary>
    /// Smithy offers are left out of the Shop table, and passes out of the Package table, though a
    /// pass still has its CashShop and StoreProduct rows.
    /// </summary>
    IEnumerable<object[]>? ShopRows(TableId table) =>
        table switch
        {
            TableId.Shop => world
                .Shops.Offers.Where(o => o.Shop != ShopType.Smithy)
                .Select(o => Row(o.Shop, o.Number, Price(o.Price), o.Item, o.Bonus, o.Reset, o.Limit)),
            TableId.CashShop => world.Shops.Products.Select(p =>
                Row(p.Index, p.StoreId, p.Dia, p.BonusDia, p.Price, p.Mileage, EveryMarket, p.Name)
            ),

            // An empty banner address shows a package without a picture; "0" would hide it.
            TableId.Package => Products(CashShopType.Package)
                .Where(p => !p.IsPass)
                .Select(p =>
                    Row(p.Index, p.Reset, p.Limit, p.Opens, Always, Forever, p.Name, "", "0", p.Group, 0, p.Items, 0)
                ),
            TableId.StagePackage => Products(CashShopType.StagePackage)
                .Select(p => Row(p.Index, p.StageIndex, p.OfferMinutes, p.Items, p.Name, "", "0")),
            TableId.StoreProduct => world.Shops.Products.Select(p => Row(p.Index, p.StoreId)),
            TableId.Summon => world.Shops.Summons.Select(s => Row(s.Index, s.Results, Price(s.Price))),
            TableId.SummonExchange => world.Shops.Exchanges.Select(e =>
                Row(e.Summon, ItemCode.Of(e.Counter), e.Points, e.Item)
            ),
            TableId.SummonSelectUnit => world.Shops.PickUps.Select(hero => Row(hero.Id)),
            TableId.AdReward => world.Shops.Adverts.Select(a => Row(a.Kind, a.Item, a.ViewsPerDay, Forever)),
            TableId.AdUnit => [Row(1, "rewarded")],
            _ => null,
        };

    /// <summary>
    /// The first reward travels in the quest's own row and QuestReward carries the rest, so a step
    /// with three rewards has two there and a step with one has no row. Where steps share a code or
    /// a title key, the first of them supplies the text.
    /// </summary>
    IEnumerable<object[]>? QuestRows(TableId table) =>
        table switch
        {
            TableId.Quest => Steps(guild: false).Select(Quest),
            TableId.GuildQuest => Steps(guild: true).Select(Quest),
            TableId.QuestCode => Steps(guild: false).DistinctBy(step => step.Code).Select(Goal).Concat(EventGoals()),
            TableId.GuildQuestCode => Steps(guild: true).DistinctBy(step => step.Code).Select(Goal),
            TableId.QuestReward => Steps(guild: false)
                .Where(step => step.Rewards.Length > 1)
                .Select(step => Row(step.Index, step.Rewards[1..])),
            TableId.QuestTitle => Steps(guild: false)
                .DistinctBy(TitleKey)
                .Select(step => Row(TitleKey(step), step.Opens, step.Title)),
            _ => null,
        };

    /// <summary>
    /// An epic step has a title of its own. Other steps share one for each run of 64 indexes, as
    /// clearing the low six bits turns both 130 and 190 into 128.
    /// </summary>
    static int TitleKey(QuestStep step) => step.Type == QuestType.Epic ? step.Index : step.Index & ~63;

    static object[] Quest(QuestStep step) => Row(step.Index, step.Code, step.Count, step.Rewards[0]);

    static object[] Goal(QuestStep step)
    {
        // A step tied to a stage leads to that stage instead of where its goal leads.
        if (step.Stage is not { } stage)
            return Row(step.Code, step.Goal.Text, step.Goal.Leads);
        // The difficulty shown to players is the enum member's name without "Dungeon", so renaming
        // a member changes the text. World 3, stage 7 ends in "3-7)".
        string difficulty = stage.Type.ToString().Replace("Dungeon", "");
        return Row(
            step.Code,
            $"{step.Goal.Text} {stage.Name} ({difficulty} {StageIndex.World(stage.Index)}-{StageIndex.Stage(stage.Index)})",
            stage.Index
        );
    }

    /// <summary>The codes that only event quests use.</summary>
    IEnumerable<object[]> EventGoals()
    {
        // Starts with the codes of the ordinary steps, which already have their goal rows.
        var used = Steps(guild: false).Select(step => step.Code).ToHashSet();
        // Add is false for a code already seen, which also removes repeats among the event quests.
        // The goal is checked first, so a quest without one does not use up its code. The set
        // fills during enumeration, so the result is good for one pass only.
        return from quest in world.Quests.EventQuests
            where quest.Goal != null && used.Add(quest.Code)
            let goal = world.Quests.Goals[quest.Goal!.Value]
            select Row(quest.Code, goal.Text, goal.Leads);
    }

    IEnumerable<ProductDef> Products(CashShopType type) => world.Shops.Products.Where(product => product.Type == type);

    IEnumerable<QuestStep> Steps(bool guild) => world.Quests.Steps.Where(step => step.IsGuild == guild);
}
