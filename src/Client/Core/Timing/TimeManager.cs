using System.Globalization;

namespace Vantorel.Client.Core.Timing;

public enum TimeState
{
    Normal,
    GamePause,
    GameResume,
    Slow,
    SpeedUp,
    UserControl,
    MainSkill,
}

/// <summary>The server's clock as the client knows it, and the speed of the game.</summary>
public sealed partial class TimeManager : Singleton<TimeManager>
{
    /// <summary>What the server sends in place of a time when there is none.</summary>
    public const string m_sServerInitTime = "0000-00-00 00:00:00";
    public const string m_sTimeParser = "yyyy-MM-dd HH:mm:ss";

    public static readonly TimeSpan DefaultTimeSpan = TimeSpan.Zero;
    static readonly int[] WtBellCheckHour = [12, 18, 21];

    float m_nPauseScale;
    DateTime m_tomorrowDateTime;

    public DateTime Now => Clock.Now.AddSeconds(timeGapSec);

    /// <summary>The server's clock minus the device's.</summary>
    public double timeGapSec { get; private set; }
    public DateTime outTime { get; set; }
    public TimeState timeState { get; set; }
    public DateTime NextWtBellTime { get; private set; } = DateTime.MaxValue;

    /// <summary>The midnight that starts the day on which the player joined.</summary>
    public DateTime JoinTime { get; private set; }

    /// <summary>When the player joined, by the server's clock.</summary>
    public DateTime JoinedAt { get; private set; }
    public DateTime JoinFirstDayEndTime { get; private set; }
    public string? JoinTimeUnixTimeStamp { get; set; }
    public bool isFirstDay => Now < JoinFirstDayEndTime;

    /// <summary>Reads a time as the server writes it; "no time" gives the minimum.</summary>
    public static DateTime ParseExact(string? text) =>
        text is null or "" or m_sServerInitTime
            ? DateTime.MinValue
            : DateTime.ParseExact(text, m_sTimeParser, CultureInfo.InvariantCulture);

    public static bool TimeNullCheck(string? text) =>
        text is not (null or "" or m_sServerInitTime or TextData.NullText);

    /// <summary>
    /// A reply that comes later than any request may take was written before the device slept or its clock moved, and
    /// tells a time long gone: it is asked again, and the offset stays as it was until then.
    /// </summary>
    public void GetServerTime()
    {
        var asked = Clock.UtcNow;
        NetManager.instance.getServerTime(reply =>
        {
            if (Clock.UtcNow - asked > NetManager.RequestTimeout)
                GetServerTime();
            else
                ReceiveServerTime(reply);
        });
    }

    public void ReceiveServerTime(JsonMap data)
    {
        var text = data.GetValueOrDefault(JsonKey.ServerTime) as string;
        if (!TimeNullCheck(text))
            return;
        timeGapSec = (ParseExact(text) - Clock.Now).TotalSeconds;
        m_tomorrowDateTime = Now.Date.AddDays(1);
    }

    public void setJoinTime(string text)
    {
        var joined = ParseExact(text);
        JoinTimeUnixTimeStamp = ((int)(joined - DateTime.UnixEpoch).TotalSeconds).ToString(
            CultureInfo.InvariantCulture
        );
        (JoinedAt, JoinTime) = (joined, joined.Date);
        JoinFirstDayEndTime = JoinTime.AddDays(1);
    }

    public void set_TimeState(TimeState state)
    {
        if (state == timeState)
            return;
        if (state == TimeState.GamePause)
            m_nPauseScale = Time.Scale;

        Time.Scale = state switch
        {
            TimeState.Normal => 1,
            TimeState.GamePause => 0,
            TimeState.GameResume when m_nPauseScale != 0 => m_nPauseScale,
            TimeState.Slow => Time.Scale > 1 ? DefineClass.BATTLE_2X - 0.25f : 0.75f,
            TimeState.SpeedUp => DefineClass.BATTLE_2X,
            TimeState.UserControl => 0.1f,
            TimeState.MainSkill => BattleManager.instance.bSpeedUp ? DefineClass.BATTLE_2X - 0.2f : 0.8f,
            _ => Time.Scale,
        };
        timeState = state;
    }

    /// <summary>Notes the next of today's stamina hours, if one is left.</summary>
    public void reciveDayMissionEventData()
    {
        var now = Now;
        var next = Array.FindIndex(WtBellCheckHour, hour => now.Hour < hour);
        NextWtBellTime = next < 0 ? DateTime.MaxValue : now.Date.AddHours(WtBellCheckHour[next]).AddSeconds(10);
    }

    protected override void OnUpdate()
    {
        if (NextWtBellTime != DateTime.MaxValue && Main.Instance.MainState == MainState.Menu)
            checkDayEventTime();
    }

    void checkDayEventTime()
    {
        if (Now >= NextWtBellTime)
            NextWtBellTime = DateTime.MaxValue;
    }
}
