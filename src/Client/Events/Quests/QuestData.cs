namespace Vantorel.Client.Events.Quests;

/// <summary>The player's progress on one step of a quest. Screens hold these, so a record is changed and never replaced.</summary>
public sealed class QuestData(int index, int count, QuestState state, QuestTableData? row)
{
    public int questIndex => index;
    public int actionCount { get; set; } = state == QuestState.Complete && row != null ? row.endCount : count;
    public QuestState questState { get; set; } = state;
    public QuestTableData? questTableData { get; } = row;

    public void set_QuestData(int count, QuestState state) => (actionCount, questState) = (count, state);

    /// <summary>
    /// What a shut quest waits for, in the words its row shows: the epic link before it, when the table has one. The
    /// quest rows and the epic rows say it alike.
    /// </summary>
    public string? OpensAfter =>
        questTableData is { } row
        && TableDataManager.Instance.get_QuestTableData(QuestType.Epic, row.questNum, row.questChainNum - 1)
            is { } before
            ? Texts.UIQuestType.OpensAfterStage(before.questTitle?.titleText ?? "")
            : null;
}

/// <summary>Waiting rewards first and finished quests last; otherwise by index.</summary>
public sealed class QuestDataCompare : IComparer<QuestData>
{
    public int Compare(QuestData? x, QuestData? y) =>
        (y!.questState, x!.questIndex).CompareTo((x.questState, y.questIndex));
}
