using System.Runtime.CompilerServices;

namespace Vantorel.Server.Quests;

static class QuestRules
{
    /// <summary>The index of a step without its step bits. All story quests are one chain.</summary>
    public static int ChainOf(QuestStep step) => step.Index & (step.Type == QuestType.Epic ? ~8191 : ~63);

    /// <summary>The chains of the player's own quests, guild quests aside, in the order of the book.</summary>
    public static IGrouping<int, QuestStep>[] PlayerChains(QuestBook book) =>
        // Every request reads the quest log before and after, so the grouping is made once for each book.
        Chains.GetValue(book, book => [.. book.Steps.Where(step => !step.IsGuild).GroupBy(ChainOf)]);

    static readonly ConditionalWeakTable<QuestBook, IGrouping<int, QuestStep>[]> Chains = [];

    /// <summary>Whether a chain's rewards must be taken one after another.</summary>
    public static bool IsInOrder(QuestType type) =>
        type is not (QuestType.LevelUPFree or QuestType.LevelUpPay or QuestType.OutOfOrder);

    /// <summary>The number of a completion quest or a free package is the type of quest whose period it shares.</summary>
    public static QuestType KinOf(QuestStep step) => (QuestType)NumberOf(step);

    public static int NumberOf(QuestStep step) => (step.Index >> 6) & 127;

    public static ShopResetType PeriodOf(QuestStep step) =>
        (step.Type is QuestType.QuestCom or QuestType.FreePackage ? KinOf(step) : step.Type) switch
        {
            QuestType.Daily or QuestType.PlayTimeReward => ShopResetType.Day,
            QuestType.Week => ShopResetType.Week,
            QuestType.Month => ShopResetType.Month,
            _ => ShopResetType.None,
        };
}
