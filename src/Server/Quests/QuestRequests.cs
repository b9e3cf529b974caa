namespace Vantorel.Server.Quests;

static class QuestRequests
{
    static readonly Dictionary<QuestType, QuestGoal> FinishGoals = new()
    {
        [QuestType.Daily] = QuestGoal.FinishDailyQuests,
        [QuestType.Week] = QuestGoal.FinishWeeklyQuests,
        [QuestType.Month] = QuestGoal.FinishMonthlyQuests,
    };

    [Handles(NetRequest.RwdQst)]
    static void ClaimRewards(Player player, Request request, GameWorld world)
    {
        var claimed = request.Ints(JsonKey.QstLst);
        // A claim of nothing is refused as one of a quest not finished, so that it is not answered as if it paid.
        Require(claimed.Length > 0, Refusal.QuestUnfinished);
        foreach (var index in claimed.Order())
            Claim(player, Require(world.Quests.Steps.Find(index), Refusal.Unknown), world);
    }

    static void Claim(Player player, QuestStep step, GameWorld world)
    {
        var quests = world.Quests;
        Require(!step.IsGuild, Refusal.NotAvailableYet);
        Require(
            step.Type != QuestType.FreePackage
                || player.Level >= world.Rules.FreePackageOpens(QuestRules.NumberOf(step)),
            Refusal.LevelTooLow
        );
        Require(IsEarned(player, step, quests), Refusal.QuestUnfinished);
        Require(player.ClaimedQuests.Add(step.Index), Refusal.AlreadyClaimed);

        // The attendance screen does not read goods from its reply.
        if (step.Type == QuestType.DailyLogin)
            player.Post(PostKind.Attendance, step.Rewards);
        else
            player.Grant(step.Rewards);

        if (quests.Steps.Find(step.Index + 1) is null && FinishGoals.TryGetValue(step.Type, out var goal))
            player.Count(goal);
    }

    static bool IsEarned(Player player, QuestStep step, QuestBook quests)
    {
        if (
            QuestRules.IsInOrder(step.Type)
            && quests.Steps.Find(step.Index - 1) is { } earlier
            && !player.ClaimedQuests.Contains(earlier.Index)
        )
            return false;
        return step.Type switch
        {
            // Only the client counts minutes of play, and it starts afresh each day: it cannot have counted more than
            // have passed today since the player joined.
            QuestType.PlayTimeReward => player.MinutesAroundToday() >= step.Count,
            // At a low level fewer quests are open than a completion quest asks for.
            QuestType.QuestCom => player.Progress(step)
                >= Math.Min(
                    step.Count,
                    quests.Steps.Count(kin => kin.Type == QuestRules.KinOf(step) && kin.Opens <= player.Level)
                ),
            QuestType.LevelUpPay
                when (player.PurchaseBits(CashShopType.LvPackage) >> QuestRules.NumberOf(step) & 1) == 0 => false,
            _ => player.Progress(step) >= step.Count,
        };
    }
}
