namespace Vantorel.Client.Tables.Quests;

/// <summary>How a quest code's goal is worded, and where its button leads.</summary>
public sealed class QuestCodeInfo(TableRow row)
{
    /// <summary>The quest code.</summary>
    public int questTypeNumIndex { get; } = row.Int(0);

    /// <summary>"%d" stands for the goal.</summary>
    public string InfoText { get; } = row.Text(1);

    /// <summary>A <see cref="QuestUICodeType"/> or a stage index.</summary>
    public int uiCode { get; } = row.Count > 2 ? row.Int(2) : 0;
}

public class QuestTitle(int questTypeNumIndex, int startLevel, string titleText)
{
    public QuestTitle(TableRow row)
        : this(row.Int(0), row.Int(1), row.Text(2)) { }

    public int questTypeNumIndex { get; } = questTypeNumIndex;
    public int startLevel { get; } = startLevel;
    public string titleText { get; } = titleText;
}

public sealed class EventQuestTitle(TableRow row) : QuestTitle(row.Int(0), 0, row.Text(1))
{
    public int eventQuestType => questTypeNumIndex >> 13;
    public int eventQuestNum => questTypeNumIndex >> 6 & 127;
}
