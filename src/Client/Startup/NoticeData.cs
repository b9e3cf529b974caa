namespace Vantorel.Client.Startup;

/// <summary>One of the server's notices.</summary>
/// <param name="url">The address of its picture; may be empty.</param>
public sealed record NoticeInfo(string m_nIDx, string url)
{
    /// <summary>It has been shown in this run.</summary>
    public bool m_bshow { get; set; }
}

/// <summary>
/// Shows the server's notices one after another, and remembers those the player has put away for today: until a day
/// after the one they were put away on comes.
/// </summary>
public sealed class NoticeData
{
    /// <summary>The day on which the marks were saved, by the device's clock (<see cref="TimeManager.DayNumberOf"/>).</summary>
    const string DayKey = "NoticeDay";
    const string MarksKey = "Notice";

    readonly List<NoticeInfo> noticeData = [];

    /// <summary>Notice id to whether it is put away.</summary>
    readonly JsonMap todayOpenPassURL = LoadMarks() ?? [];
    NoticeInfo? onScreen;

    static int Today => TimeManager.DayNumberOf(Clock.Now);

    public static void ForgetMarks()
    {
        Settings.Delete(DayKey);
        Settings.Delete(MarksKey);
    }

    public void setData(IEnumerable<JsonMap> entries)
    {
        foreach (var entry in entries)
        {
            var notice = new NoticeInfo(JsonDecode.toString(JsonKey.IDX, entry), entry.TextOr(JsonKey.PopupURL));
            noticeData.Add(notice);
            todayOpenPassURL.TryAdd(notice.m_nIDx, false);
        }
    }

    /// <param name="forced">Starts with the first notice even if it was shown or put away.</param>
    public void showNotice(bool forced)
    {
        if (onScreen != null || noticeData.Count == 0)
            return;
        onScreen = noticeData.Find(notice => forced || !(notice.m_bshow || todayOpenPassURL[notice.m_nIDx] is true));
        if (onScreen == null)
        {
            SaveMarks();
            return;
        }
        onScreen.m_bshow = true;
        NativeListener.instance.webCloseEventDel = noticeViewClose;
        UIManager.instance.showNotice(onScreen);
    }

    void noticeViewClose(string putAway)
    {
        NativeListener.instance.webCloseEventDel = null;
        if (putAway != "" && onScreen != null)
            todayOpenPassURL[onScreen.m_nIDx] = putAway == bool.TrueString;
        onScreen = null;
        showNotice(false);
    }

    // Marks saved on a later day than the clock now reads still stand: that day has not ended for this clock (set back
    // since, or the game last played on a clock ahead of it), and a box ticked then came back at the next start.
    static JsonMap? LoadMarks() =>
        Settings.Has(DayKey) && Settings.GetInt(DayKey) >= Today
            ? Json.Parse(Settings.GetString(MarksKey)) as JsonMap
            : null;

    void SaveMarks()
    {
        Settings.SetInt(DayKey, Today);
        Settings.SetString(MarksKey, Json.Write(todayOpenPassURL));
    }
}
