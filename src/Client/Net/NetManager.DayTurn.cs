namespace Vantorel.Client.Net;

// The server turns a player's day at the first request after midnight, and no reply tells of it: a reply's entries count
// as gains, and the day's tickets and renewals are none. Whatever screen that request came from, the player's goods are
// then asked for again, once a day, as soon as nothing else is under way.
public sealed partial class NetManager
{
    /// <summary>A reply came on a day that the player's goods have not been brought up to.</summary>
    bool m_bNewDayHeard;

    /// <summary>The last day whose goods were asked for here.</summary>
    int m_dayCaughtUp;

    /// <summary>
    /// The day on which the user information in flight went out. The server answered it on that day or a later one, so
    /// its goods are that day's at least, even when the reply is read after midnight.
    /// </summary>
    int m_dayAsked;

    static int Today => TimeManager.instance.DayNumber;

    /// <summary>
    /// Whether the player's goods were last asked for on an earlier day, whole months ago included. Until the login's
    /// user information has come there is no player to catch up; a clock set back leaves the server's day as it was.
    /// </summary>
    bool IsBehindTheDay => UserMain.instance.virtualMoneyTypeSaveDayNum is not 0 && m_dayCaughtUp < Today;

    /// <summary>
    /// Any answer to the user information counts: the lobby, the quests and the attendance ask for it at the day's turn
    /// themselves, and try again in their own time after a refusal.
    /// </summary>
    void NoteDayOf(NetRequest answered, bool accepted)
    {
        if (answered == NetRequest.GetUserInfos)
            m_dayCaughtUp = m_dayAsked;
        else
            m_bNewDayHeard |= accepted && IsBehindTheDay;
    }

    void NoteAsked(NetRequest asked)
    {
        if (asked == NetRequest.GetUserInfos)
            m_dayAsked = Today;
    }

    /// <summary>
    /// Waits for an idle link and for presentations to have shown their replies, so that the player's goods are not
    /// changed under either.
    /// </summary>
    void CatchUpWithDay()
    {
        if (!m_bNewDayHeard || www != null || waitQueue.Count > 0 || m_HeldReplies.Count > 0 || m_bShowRetryPop)
            return;
        m_bNewDayHeard = false;
        if (!IsBehindTheDay)
            return;
        m_dayCaughtUp = Today;
        GetUserInfo(TakeTheDay);
    }

    /// <summary>
    /// Takes the goods as they stand, reporting nothing as a gain. The daily counters are left to the lobby's own turn of
    /// the day, which still comes and takes the user information in full.
    /// </summary>
    static void TakeTheDay(Reply reply)
    {
        UserMain.instance.update_serverData(reply);
        UIManager.instance.UpdatePlayerInfo();
    }
}
