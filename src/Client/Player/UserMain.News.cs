namespace Vantorel.Client.Player;

// What the lobby asks to decide on its badges and once-a-day popups.
partial class UserMain
{
    /// <summary>The time of the newest mail, as the server wrote it.</summary>
    string? m_postTime;

    // The user id and the server index are written one after the other: summed, two accounts could share one mark.
    public string postKey => $"PostLst{UserID}{ServerIndex}";

    /// <summary>Whether mail has come since the mailbox was last closed.</summary>
    public bool isNewPost => !Settings.Has(postKey) || Settings.GetString(postKey) != m_postTime;

    // The day counted from the calendar's start, not the day of the month, so that a visit a month later is a new day.
    static int Today => DateOnly.FromDateTime(TimeManager.instance.Now).DayNumber;

    public void set_PostTime(string time) => m_postTime = time;

    public void savePostTime()
    {
        if (!string.IsNullOrEmpty(m_postTime))
            Settings.SetString(postKey, m_postTime);
    }

    public bool isAttendance() =>
        QuestManager.instance.get_NowQuestData(QuestType.DailyLogin)?.questState == QuestState.Clear
        || EventManager.instance.isAttendanceNew(true)
        || EventManager.instance.isAttendanceNew(false);

    /// <summary>Whether this is the first visit today; <paramref name="save"/> counts it.</summary>
    public bool isFirstConnect(bool save)
    {
        var key = $"{JsonKey.CTime}{UserID}";
        var first = Settings.GetInt(key) != Today;
        if (save)
            Settings.SetInt(key, Today);
        return first;
    }

    /// <summary>Whether the abyss tower's hell notice has been shown today; <paramref name="save"/> records that it has.</summary>
    public bool isAbyssTowerHellPop(bool save)
    {
        var key = TextData.FormatText(TextData.SaveAbyssTowerHellPopKey, UserID);
        if (save)
            Settings.SetInt(key, Today);
        return Settings.GetInt(key) == Today;
    }

    /// <summary>Whether the next play-time reward has been earned.</summary>
    public bool isTimeBonus() =>
        Store
            .get_questTypeList(QuestType.PlayTimeReward)
            .Find(quest => QuestManager.instance.get_QuestData(quest.questIndex).questState != QuestState.Complete)
            is { } next
        && LoginTimeManager.instance.get_LoginTimeMin() >= next.endCount;
}
