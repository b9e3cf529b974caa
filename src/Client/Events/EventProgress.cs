namespace Vantorel.Client.Events;

/// <summary>The player's days in one attendance event.</summary>
public sealed class UserEventData(JsonList row)
{
    /// <summary>The event's index.</summary>
    public int evtNo { get; } = row.Int(0);
    public int clearCount { get; private set; } = row.Int(1);
    public int rewardedCount { get; private set; } = row.Int(2);

    public void updateEventData(JsonList row) => (clearCount, rewardedCount) = (row.Int(1), row.Int(2));
}

/// <summary>The player's progress in one category of event quests, which share a count.</summary>
public sealed class UserEventQuestData
{
    public UserEventQuestData(JsonList row)
    {
        EvQstTypeIdx = row.Int(0);
        updateEventQuestData(row);
    }

    public int EvQstTypeIdx { get; }
    public DateTime startTime { get; private set; }
    public int count { get; private set; }

    /// <summary>Bit k stands for quest k + 1.</summary>
    public int rewardComBitVal { get; private set; }
    public SortedSet<int> rewardComIdxList { get; } = [];

    public void updateEventQuestData(JsonList row)
    {
        (startTime, count, rewardComBitVal) = (row.Time(1), row.Int(2), row.Int(3));
        rewardComIdxList.UnionWith(Enumerable.Range(1, 32).Where(quest => rewardComBitVal.HasBit(quest - 1)));
    }

    public QuestState questState(int nDay, int nNum, int nGlCnt) =>
        nDay > 0 && !QuestClock.IsDayOpen(TimeManager.instance.Now, startTime, nDay) ? QuestState.Close
        : rewardComIdxList.Contains(nNum) ? QuestState.Complete
        : count < nGlCnt ? QuestState.Open
        : QuestState.Clear;
}
