using System.Globalization;

namespace Vantorel.Client.Events.Quests;

/// <summary>Counts today's minutes of play for the play-time rewards, and keeps them across restarts.</summary>
public sealed class LoginTimeManager : Singleton<LoginTimeManager>
{
    const float SaveSeconds = 10;

    /// <summary>The login, moved back by the minutes that had already been played today.</summary>
    DateTime LoginTime = Clock.Now;
    Routine? Cor_LoginTm;

    sealed record Saved(DateTime LoginTime, double SaveMin);

    public string LoginTimeMinSaveKey =>
        string.Create(CultureInfo.InvariantCulture, $"{UserMain.instance.UserID}_LoginTimeMinSaveKey");

    /// <summary>The longest play-time goal; 0 when there is none.</summary>
    public int MaxQuestMin =>
        TableDataManager.Instance.get_questTypeList(QuestType.PlayTimeReward).Max(step => (int?)step.endCount) ?? 0;

    static DateTime Now => TimeManager.instance.Now;

    public void set_LoginTime()
    {
        LoginTime = Now;
        load_LoginTime();
        stop_LogChkTime();
        Cor_LoginTm = StartRoutine(LoginTmCorutine());
    }

    public void stop_LogChkTime() => StopRoutine(Cor_LoginTm);

    /// <summary>
    /// The minutes counted since the login, as far as the server grants them: no more than today can hold for the
    /// player by the server's clock, so a reward offered as reached is one that the server gives.
    /// </summary>
    public double get_LoginTimeMin()
    {
        if (ResetChk_TimeEventDate(LoginTime))
            set_LoginTime();
        return Math.Min(
            (Now - LoginTime).TotalMinutes,
            QuestClock.MostMinutesToday(Now, TimeManager.instance.JoinedAt)
        );
    }

    // The whole date, not the day of the month alone, so that minutes kept a month ago to the day are not taken for today's.
    public bool ResetChk_TimeEventDate(DateTime time) => !TimeManager.instance.isToday(time);

    public void save_LoginTime()
    {
        var minutes = get_LoginTimeMin();
        StoredJson.Write(
            LoginTimeMinSaveKey,
            new Saved(DateTime.SpecifyKind(LoginTime, DateTimeKind.Unspecified), minutes)
        );
    }

    /// <summary>Minutes and seconds until the quest's goal.</summary>
    public string get_questTmLeftStr(QuestData quest)
    {
        var seconds = (int)(Math.Max(0, (quest.questTableData?.endCount ?? 0) - get_LoginTimeMin()) * 60);
        return $"{seconds / 60:D2}:{seconds % 60:D2}";
    }

    void load_LoginTime()
    {
        if (StoredJson.Read<Saved>(LoginTimeMinSaveKey) is not { } saved || ResetChk_TimeEventDate(saved.LoginTime))
            return;
        // Never back past midnight, or the count would take itself for yesterday's.
        LoginTime = LoginTime.AddMinutes(-Math.Clamp(saved.SaveMin, 0, Math.Floor(LoginTime.TimeOfDay.TotalMinutes)));
    }

    IEnumerator<Wait> LoginTmCorutine()
    {
        do
        {
            yield return Wait.Seconds(SaveSeconds);
            save_LoginTime();
        } while (MaxQuestMin == 0 || get_LoginTimeMin() <= MaxQuestMin);
    }
}
