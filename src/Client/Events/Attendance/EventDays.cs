namespace Vantorel.Client.Events.Attendance;

/// <summary>What both event views read of an attendance event: its record, its days and how long it has left.</summary>
sealed class EventDays
{
    const float CheckSeconds = 60;

    float m_fRunTime;
    readonly RPGTextMesh m_RemainTimeText;
    readonly Node m_TimeTextBack;

    public EventDays(RPGTextMesh remainTime, Node back) => (m_RemainTimeText, m_TimeTextBack) = (remainTime, back);

    public GameEventTypeData? m_EventTypeData { get; private set; }
    public UserEventData? m_UserEventData { get; private set; }
    public int m_nPreRewardNum { get; set; }
    public int m_nEndRewardNum { get; set; }
    public bool m_bIsEndless { get; private set; } = true;
    public DateTime m_CheckEndTime { get; private set; }

    public bool isPaid => m_EventTypeData is { cashopIdx: not 0 };
    public int Cleared => m_UserEventData?.clearCount ?? 0;
    public int Rewarded => m_UserEventData?.rewardedCount ?? 0;
    public bool HasReward => Rewarded < Cleared;

    /// <param name="withinMonths">How far off an end may be and still be counted down; null counts down any end.</param>
    public void Set(GameEventTypeData attendance, bool bought, int? withinMonths)
    {
        m_EventTypeData = attendance;
        m_bIsEndless = attendance.isEndless;
        m_UserEventData = EventManager.instance.get_UserEventData(isPaid, attendance.eventIdx);
        m_CheckEndTime = !isPaid || bought ? attendance.endTime : attendance.buyEndTime;

        var now = TimeManager.instance.Now;
        var farOff = withinMonths is { } months && m_CheckEndTime > now.AddMonths(months);
        // An event sent without an end never ends, so it has no time to show rather than reading as ended.
        var shown = m_CheckEndTime != default && !farOff;
        if (!shown)
            m_bIsEndless = true;
        m_RemainTimeText.Node.SetActive(shown);
        m_TimeTextBack.SetActive(shown);
        m_fRunTime = 0;
        if (shown)
            ShowRemainTime();
    }

    public void FetchRecord() =>
        m_UserEventData = EventManager.instance.get_UserEventData(isPaid, m_EventTypeData!.eventIdx);

    /// <summary>
    /// Claims every cleared day; <paramref name="claimed"/> hears which days were rewarded, from the first, and the
    /// reply.
    /// </summary>
    public void Claim(Action<int, int, Reply> claimed)
    {
        if (!HasReward || m_EventTypeData is not { } attendance)
            return;
        m_nPreRewardNum = Rewarded;
        if (isPaid)
            NetManager.instance.Send_RwdPkgLgnEv(attendance.eventIdx, Receive_RwdLgnEv);
        else
            NetManager.instance.Send_RwdLgnEv(attendance.eventIdx, Receive_RwdLgnEv);

        void Receive_RwdLgnEv(Reply reply)
        {
            EventManager.instance.set_AttendanceEvent(reply);
            FetchRecord();
            m_nEndRewardNum = Rewarded;
            claimed(m_nPreRewardNum, m_nEndRewardNum, reply);
        }
    }

    public AttendanceItemState StateOf(int day) =>
        Rewarded >= day ? AttendanceItemState.Check
        : Cleared >= day ? AttendanceItemState.RewardPossible
        : AttendanceItemState.Wait;

    /// <summary>Counts the remaining time down once a minute.</summary>
    public void Tick(float seconds)
    {
        if (m_bIsEndless || (m_fRunTime += seconds) <= CheckSeconds)
            return;
        m_fRunTime -= CheckSeconds;
        ShowRemainTime();
    }

    void ShowRemainTime()
    {
        if (m_EventTypeData != null)
            m_RemainTimeText.Text = TimeManager.instance.GetEventRemainTimeString(
                m_EventTypeData.startTime,
                m_CheckEndTime
            );
    }
}
