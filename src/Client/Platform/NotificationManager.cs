/*
 * Turns seven switches into server push flags and device reminders. SetUp restores the switches,
 * set_NotificationOption replaces and saves them, checkNotificationData reports them to the
 * server, and addLocalTimeNoti works out due times and schedules. Reminders are written as lines
 * to the service log. Changing a switch cancels what was scheduled, so addLocalTimeNoti has to run
 * afterwards to bring reminders back.
 */
namespace Vantorel.Client.Platform;

/// <summary>The notification switches, in stored order.</summary>
public enum LocalNotificationType
{
    /// <summary>
    /// Each member's number is its index in the switch array and in the saved text, so inserting or
    /// moving one changes the meaning of settings already stored.
    /// </summary>
    AllEnable,
    Evnet,
    NightEvent,
    WtBellMax,
    ArenaTKMax,
    ScoutCom,
    GuildRaid,
}

/// <summary>Keeps the notification switches, tells the server of them and schedules the device's reminders.</summary>
public sealed class NotificationManager : Singleton<NotificationManager>
{
    public const int SwitchCount = 7;

    const string NotiKey = "QVN7oti";
    const string NotiChID = "QV7";
    const string icon_s = "icon_s";
    const string Service = "reminders";
    const int NightStartHour = 21;
    const int NightEndHour = 8;
    const int FirstSummonHour = 9;
    const int SummonHoursBeforeReset = 14;

    bool[] m_aNotificationOptionArr = [];

    /// <summary>
    /// The numbers go out as reminder ids in the schedule line.
    /// </summary>
    enum Reminder
    {
        FreeSummon = 2,
        ActionPoints = 4,
        ArenaTickets = 5,
        Scouting = 6,
        Noon = 10,
        Evening = 11,
    }

    /// <summary>A reminder due in fewer minutes than this is not worth scheduling.</summary>
    public int BaseAddMin { get; set; } = 10;

    /// <summary>
    /// Booleans print as True and False, so on, off becomes "True_False", the form that SetUp
    /// splits and parses.
    /// </summary>
    public static string get_OptionArrayToStr(IEnumerable<bool> switches) => string.Join('_', switches);

    public bool get_NotificationOptionValue(LocalNotificationType type) => m_aNotificationOptionArr[(int)type];

    public void set_NotificationOption(bool[] switches)
    {
        // Unchanged switches return early, which keeps the reminders already scheduled.
        if (switches.SequenceEqual(m_aNotificationOptionArr))
            return;
        // Copied, so later changes to the caller's array can't alter the switches unsaved.
        m_aNotificationOptionArr = [.. switches];
        Settings.SetString(NotiKey, get_OptionArrayToStr(switches));
        clearNoti();
    }

    /// <summary>Sends the switches of the server's own pushes, as bits 1 to 4, when they have changed.</summary>
    public void checkNotificationData()
    {
        // Skipping the first three leaves four switches worth 2, 4, 8 and 16. With only WtBellMax
        // and ScoutCom on, places 0 and 2 give 2 + 8 = 10.
        var flags = m_aNotificationOptionArr
            .Skip((int)LocalNotificationType.WtBellMax)
            .Select((on, place) => on ? 2 << place : 0)
            .Sum();
        if (flags == UserMain.instance.m_notiFlag)
            return;
        // Remembered before sending, so a repeated call with the same switches sends nothing.
        UserMain.instance.m_notiFlag = flags;
        NetManager.instance.SetUserInfo(flags);
    }

    /// <summary>Cancels every reminder and schedules those that are due from now.</summary>
    public void addLocalTimeNoti()
    {
        // Both clocks are read once, so all reminders in this pass share the same starting point.
        var (player, localNow, serverNow) = (UserMain.instance, Clock.Now, TimeManager.instance.Now);
        var (events, atNight) = (IsOn(LocalNotificationType.Evnet), IsOn(LocalNotificationType.NightEvent));
        ThirdPartyManager.instance.setEventPushEnable(events, atNight);
        // Clearing first drops reminders whose switch or cause has gone and avoids duplicates of
        // the rest.
        clearNoti();

        if (IsOn(LocalNotificationType.WtBellMax) && FireTime(player.WtBellatime) is { } rested)
            addNotification(Reminder.ActionPoints, Texts.NotificationText.ActionPointsFull, rested);
        if (events)
        {
            // Needs a free summon left and a time 14 hours before the daily reset that is still
            // ahead. With a reset in 20 hours it falls 6 hours from now. Without the night switch
            // its local hour must also be 9 to 20.
            if (
                player.get_FreeGatchaCount((int)GatChaRewardType.Unit) > 0
                && FireTime(player.get_ShopResetTypeTime(ShopResetType.Day), SummonHoursBeforeReset) is { } summon
                && (atNight || summon.Hour is >= FirstSummonHour and < NightStartHour)
            )
                addNotification(Reminder.FreeSummon, Texts.NotificationText.FreeSummon, summon);
            addNotification(Reminder.Noon, Texts.NotificationText.Noon, Next(hour: 13));
            addNotification(Reminder.Evening, Texts.NotificationText.Evening, Next(hour: 19));
        }
        // Full tickets need no reminder, and a player without a ticket entry is passed over.
        if (
            IsOn(LocalNotificationType.ArenaTKMax)
            && player.playerEnterTk(EnterTkType.ArnTk) is { } tickets
            && tickets.ItNum < tickets.get_MaxPoint()
            && FireTime(tickets.goodsTime) is { } full
        )
            addNotification(Reminder.ArenaTickets, Texts.NotificationText.ArenaTicketsFull, full);
        if (IsOn(LocalNotificationType.ScoutCom) && FireTime(ScoutManager.instance.getFirstComNotiTime()) is { } back)
            addNotification(Reminder.Scouting, Texts.NotificationText.ScoutsBack, back);

        // Only the distance between two server times counts, so a device clock that differs from
        // the server's doesn't shift the wait. A server time 3 hours ahead gives local now plus 3
        // hours. Past times give a negative lead and, like leads under BaseAddMin minutes, null.
        DateTime? FireTime(DateTime serverTime, int hoursBefore = 0) =>
            serverTime - serverNow - TimeSpan.FromHours(hoursBefore) is var lead && lead.TotalMinutes >= BaseAddMin
                ? localNow + lead
                : null;

        // At 12:59 the next 13 o'clock is today, at 13:00 it is tomorrow. BaseAddMin isn't
        // applied, so it may be a minute away.
        DateTime Next(int hour) => localNow.Date.AddDays(localNow.Hour < hour ? 0 : 1).AddHours(hour);
    }

    public void clearNoti() => ServiceLog.Write(Service, "cancel all");

    protected override void SetUp()
    {
        var stored = Settings.Has(NotiKey) ? Settings.GetString(NotiKey).Split('_') : null;
        // Without a saved setting each switch starts on. With one, missing or unreadable entries
        // are off: "True_False" turns on the first alone. The array thus has SwitchCount entries,
        // whatever was stored.
        m_aNotificationOptionArr =
        [
            .. Enumerable
                .Range(0, SwitchCount)
                .Select(i => stored == null || (bool.TryParse(stored.ElementAtOrDefault(i), out var on) && on)),
        ];
        ServiceLog.Write(Service, $"channel {NotiChID} \"QV7 Channel\" \"QV7 notifications\" importance=4");
    }

    bool IsOn(LocalNotificationType type) => get_NotificationOptionValue(type);

    void addNotification(Reminder id, string text, DateTime fireTime)
    {
        // Without the night switch, a reminder from 21:00 to 7:59 local time is dropped, not moved
        // to the morning.
        if (IsOn(LocalNotificationType.NightEvent) || fireTime.Hour is >= NightEndHour and < NightStartHour)
            ServiceLog.Write(
                Service,
                $"schedule {(int)id} at {fireTime:s} on {NotiChID} with {icon_s}: {Texts.Gloval.GameName}: {text}"
            );
    }
}
