/*
 * Reports what happens in the game to the analytics and push services, as lines written through
 * ServiceLog. Callers pass a level-up, a stage result, a tutorial step or a purchase; the method
 * called chooses the event's name and parameter, and LogEvent writes it. First-day events and
 * purchases are also noted in Settings, against which a repeat is checked.
 */
using System.Globalization;

namespace Vantorel.Client.Platform;

/// <summary>The one place that talks to the analytics service and to the push service's topics.</summary>
public sealed class ThirdPartyManager : Singleton<ThirdPartyManager>
{
    const string topic = "news";
    const string LastTrID = "LastTrID";

    public void setUserInfo(SupportLanguage language, long userID, LgnChnID channel, int market)
    {
        ServiceLog.Write("analytics", $"user {userID}");
        SetProperty("LgnChnID", channel);
        SetProperty("Store", (MaketID)market);
        SetProperty("Language", language);
    }

    /// <summary>
    /// The events switch alone decides the topic subscription; the night switch goes out only as a
    /// property.
    /// </summary>
    public void setEventPushEnable(bool events, bool atNight)
    {
        SetProperty("EventPush", events);
        SetProperty("NightPush", atNight);
        ServiceLog.Write("push", $"{(events ? "subscribe" : "unsubscribe")} {topic}");
    }

    public void send_UserEvent(FB_Event_Type kind, int value)
    {
        switch (kind)
        {
            case FB_Event_Type.UserLv:
                LogEvent("LevelUp", JsonKey.UserLv, value);
                SetProperty("UserLevel", value);
                break;
            case FB_Event_Type.StoryStg:
                LogEvent("PostScore", JsonKey.StgIdx, value);
                break;
            case FB_Event_Type.Dia:
                // The sign picks the event and the amount goes out positive: -30 becomes
                // SpendCurrency with 30. Widening to long first lets Math.Abs take int.MinValue,
                // which would overflow as an int.
                LogEvent(
                    value > 0 ? "EarnCurrency" : "SpendCurrency",
                    NetManager.instance.getNowNetReq,
                    Math.Abs((long)value)
                );
                break;
            default:
                // The value takes the parameter's place and the reported number is 1, so stage 12
                // goes out as 12=1. Stage and scout results end up here too.
                LogEvent(kind, value, 1);
                break;
        }
    }

    public void send_UserEvent(FB_Event_Type kind, string parameter, object value) => LogEvent(kind, parameter, value);

    public void send_TotuEvent(bool start, string key) =>
        LogEvent(start ? "TutorialBegin" : "TutorialComplete", JsonKey.Tuto, key);

    public void send_StageResult(SelectDungeonData? dungeon, bool won)
    {
        // A null dungeon, a lost maze and types without an arm give null, and nothing is sent. A
        // kind that is not null therefore proves that there is a dungeon.
        FB_Event_Type? kind = dungeon?.dungeonType switch
        {
            { } type when GameData.isStoryModeStage(type) => won
                ? FB_Event_Type.QZ_AdvStageClr
                : FB_Event_Type.QZ_AdvStageFail,
            DungeonType.Daily => won ? FB_Event_Type.QZ_DailyStageClr : FB_Event_Type.QZ_DailyStageFail,
            DungeonType.Equip => won ? FB_Event_Type.QZ_FortStageClr : FB_Event_Type.QZ_FortStageFail,
            DungeonType.HardShip => won ? FB_Event_Type.QZ_DemonStageClr : FB_Event_Type.QZ_DemonStageFail,
            DungeonType.GuardianTower => won ? FB_Event_Type.QZ_TowerStageClr : FB_Event_Type.QZ_TowerStageFail,
            DungeonType.Maze when won => FB_Event_Type.QZ_MAZEStageClr,
            _ => null,
        };
        if (kind != null)
            send_UserEvent(kind.Value, dungeon!.stageIndex);
    }

    /// <param name="result">0 a great success, 1 a success, 2 a failure.</param>
    public void SendScoutResult(int result, int stageIdx) =>
        send_UserEvent(FB_Event_Type.QZ_ExpdtStageGreat + result, stageIdx);

    public void send_FirstEvent(FB_FirstEvent kind, string parameter = "", int value = 0)
    {
        if (kind != FB_FirstEvent.TF_Join && !TimeManager.instance.isFirstDay)
            return;
        // The enum's order matters: kinds from TF_STGClear on go out at each call with the
        // caller's parameter and value, while those below it ignore both and are checked against
        // the stored list.
        if (kind >= FB_FirstEvent.TF_STGClear)
        {
            LogEvent(kind, parameter, value);
            return;
        }

        var key = $"{JsonKey.LstIdx}_{PlatformManager.instance.m_sPlatformID}_{UserMain.instance.UserID}";
        var sent = Json.Parse(Settings.GetString(key)) as JsonList ?? [];
        if (sent.Contains((long)kind))
            return;
        LogEvent(kind, kind, 1);
        sent.Add(kind);
        Settings.SetString(key, Json.Write(sent));
    }

    /// <summary>Reports a purchase, unless it is the one reported last.</summary>
    public void paymentResult(string productID, string? transactionID)
    {
        if (Settings.GetString(LastTrID, "0") == transactionID)
            return;
        LogEvent("InApp", productID.Replace('.', '_'), 1);
        // Without a transaction id there is nothing to recognise a repeat by, so the id stored
        // before stays.
        if (!string.IsNullOrEmpty(transactionID))
            Settings.SetString(LastTrID, transactionID);
    }

    static void SetProperty(string name, object value) => ServiceLog.Write("analytics", $"property {name}={value}");

    /// <summary>
    /// The invariant culture keeps the decimal sign the same whatever language the device uses.
    /// </summary>
    static void LogEvent(object name, object parameter, object value) =>
        ServiceLog.Write("analytics", string.Create(CultureInfo.InvariantCulture, $"event {name} {parameter}={value}"));
}
