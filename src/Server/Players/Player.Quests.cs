namespace Vantorel.Server.Players;

partial class Player
{
    /// <summary>How often each goal has been met since the last reset of a period; None never resets.</summary>
    public Dictionary<ShopResetType, Dictionary<QuestGoal, int>> Tallies { get; set; } = [];

    /// <summary>The indexes of the quest steps whose reward has been taken.</summary>
    public HashSet<int> ClaimedQuests { get; set; } = [];

    /// <summary>The most friends the player has had at once; a friendship ended takes nothing back.</summary>
    public int FriendsAtMost { get; set; }

    /// <summary>The most minutes of play that today can hold for this player.</summary>
    public double MinutesAroundToday() => QuestClock.MostMinutesToday(Now, JoinedAt);

    /// <summary>Counts a deed toward every quest that asks for it.</summary>
    public void Count(QuestGoal goal, long times = 1)
    {
        foreach (var period in Calendar.Periods.Append(ShopResetType.None))
        {
            Tallies.TryAdd(period, []);
            Tallies[period][goal] = int.CreateSaturating(Tallies[period].GetValueOrDefault(goal) + times);
        }
    }

    /// <summary>Goals that are records are read off the player; the others have been counted.</summary>
    public int Progress(QuestStep step) =>
        step.Goal.Goal switch
        {
            _ when Level < step.Opens => 0,
            // A paid chain counts once its package is bought, a free package from its level.
            _ when step.Type == QuestType.LevelUpPay
                    && (PurchaseBits(CashShopType.LvPackage) >> QuestRules.NumberOf(step) & 1) == 0 => 0,
            _ when step.Type == QuestType.FreePackage
                    && Level < World.Rules.FreePackageOpens(QuestRules.NumberOf(step)) => 0,
            QuestGoal.ClearStage => Math.Sign(Stars(step.Stage!.Index)),
            var goal => Measure(goal, QuestRules.PeriodOf(step)),
        };

    /// <summary>A record as it stands, or the deeds counted since the period's last reset.</summary>
    int Measure(QuestGoal goal, ShopResetType period) =>
        goal switch
        {
            QuestGoal.PlayerLevel => Level,
            QuestGoal.CollectStars => StageStars
                .Where(stage => StageRules.IsStory(StageIndex.Type(stage.Key)))
                .Sum(stage => stage.Value),
            QuestGoal.TowerFloor => StageIndex.Stage(FurthestStage(DungeonType.GuardianTower)),
            QuestGoal.HeroLevel => Heroes.Values.Max(hero => hero.Level),
            QuestGoal.HaveFriends => FriendsAtMost,
            QuestGoal.CollectHeroes => CollectedOf(ItemType.Mon).Count(id => World.Units.Heroes.Find(id) is not null),
            _ => Tallies.GetValueOrDefault(period)?.GetValueOrDefault(goal) ?? 0,
        };

    /// <summary>Where the player stands in every chain.</summary>
    public IEnumerable<(int Chain, int Rewarded, int Count, int RewardBits)> QuestLog()
    {
        // Read before and after every request, so without the overhead of a query.
        foreach (var chain in QuestRules.PlayerChains(World.Quests))
        {
            QuestStep? current = null;
            var (claimed, bits, position) = (0, 0, 0);
            foreach (var step in chain)
            {
                if (ClaimedQuests.Contains(step.Index))
                {
                    claimed++;
                    bits += 1 << position;
                }
                else
                    current ??= step;
                position++;
            }
            current ??= chain.Last();
            yield return (chain.Key, claimed, Progress(current), QuestRules.IsInOrder(current.Type) ? 0 : bits);
        }
    }

    void ResetQuests(ShopResetType period)
    {
        Tallies.Remove(period);
        ClaimedQuests.RemoveWhere(index =>
            World.Quests.Steps.Find(index) is { } step && QuestRules.PeriodOf(step) == period
        );
    }
}
