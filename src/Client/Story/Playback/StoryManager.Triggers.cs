using static Vantorel.Client.Story.Scripts.STORY_START_POINT;

namespace Vantorel.Client.Story.Playback;

// When a story starts, and who remembers that it was seen: the server, this device, or nobody.
public sealed partial class StoryManager
{
    const int LastEasyWorld = 10;

    static readonly int[] onlyTutoStgList =
    [
        StageIndex.Of(DungeonType.DungeonEasy, 1, 4),
        StageIndex.Of(DungeonType.DungeonPain, 1, 3),
        StageIndex.Of(DungeonType.DungeonPain, 2, 2),
        StageIndex.Of(DungeonType.DungeonPain, 3, 2),
    ];

    readonly HashSet<int> StoryStgList = [];
    readonly List<int> UIOpenTutoList = [];
    readonly List<int> EpicQuestTutoList = [];

    /// <summary>The highest stage whose result screen has had its story.</summary>
    int StgEndTutoStgIDX;

    static string STGENDTUTOKEY => $"STGENDTUTO_{Player.UserID}";

    // The leading blank is in the settings that players already have.
    static string EPICQUESTTUTOKEY => $" EpicQuestTuto_{Player.UserID}";

    /// <summary>Reads what this device remembers of the player who has just logged in.</summary>
    public void Init()
    {
        StgEndTutoStgIDX = Settings.GetInt(STGENDTUTOKEY);
        EpicQuestTutoList.Refill(
            (Json.Parse(Settings.GetString(EPICQUESTTUTOKEY)) as JsonList ?? []).Select(JsonValues.ToInt)
        );
        UnitAddLst.Clear();
    }

    /// <summary>Whether the prologue is behind the player.</summary>
    public bool checkProlouge() => DefineClass.ISReviewVersion || HasFlag(TutoBitFlg.TUTO_FIRST_STAGE) == true;

    /// <summary>Whether a tutorial is done. Asking for the first one starts it when it is not.</summary>
    public bool Check_TutoBit(TutoBitFlg flag)
    {
        if (DefineClass.ISReviewVersion || HasFlag(flag) is not { } done)
            return false;
        if (!done && flag == TutoBitFlg.TUTO_FIRST_STAGE)
            StartStory(FIRST_MEMBER_JOIN, StoryEnum.KeyOf(FIRST_MEMBER_JOIN));
        return done;
    }

    public void check_tutostart(STORY_START_POINT start, int value)
    {
        if (start is LEVEL or STG_BEGIN)
            StartAt(start, value);
        else if (start == STG_RESULT_UI)
            check_StgEndTutoStart(value);
    }

    public void check_StgEndTutoStart(int stageIndex)
    {
        if (StgEndTutoStgIDX >= stageIndex)
            return;
        PopUpManager.instance.releaseAllPopUp();
        StartAt(STG_RESULT_UI, stageIndex);
        Settings.SetInt(STGENDTUTOKEY, StgEndTutoStgIDX = stageIndex);
    }

    /// <summary>A stage tells its stories until it has been won.</summary>
    public bool check_storyPlay(int stageIndex) =>
        stageIndex != 0
        && TableDataManager.Instance.get_StageTableData(stageIndex) is { } stage
        && stageIndex > Player.getStageIndex(stage.dungeonType);

    /// <summary>Whether a stage has a story that can be seen again.</summary>
    public bool check_story_exists(int stageIndex)
    {
        Read_StoryKeyListData();
        return !onlyTutoStgList.Contains(stageIndex) && StoryStgList.Contains(stageIndex);
    }

    /// <summary>A kind counts as seen even when no story came of it.</summary>
    public void check_UIOpenTutostart(UIOPENTUTO kind, bool skipCheck = false)
    {
        bool isEnding = kind == UIOPENTUTO.WORLD_EASY_CLEAR_10;
        if (isEnding && !Player.check_SelectWorldClear(DungeonType.DungeonEasy, LastEasyWorld))
            return;
        if (kind is UIOPENTUTO.UI_SevneDay_Enter or UIOPENTUTO.UI_SevneDay)
        {
            StartDaily(kind);
            return;
        }
        if (!skipCheck && isUIOpenTutostart(kind))
            return;

        StartAt(UI_OPEN, (int)kind, kind);
        UIOpenTutoList.Add((int)kind);
        NetManager.instance.Send_TutoIndx((int)kind, null);
        if (kind == UIOPENTUTO.STAGESELECT_STARREWARD)
            ThirdPartyManager.instance.send_FirstEvent(FB_FirstEvent.TF_StarReward, value: 1);
        if (isEnding && isPlay && Battle.battleState != BattleState.ReleaseBattle)
            Battle.set_BattleState(BattleState.ReleaseBattle);
    }

    public bool isUIOpenTutostart(UIOPENTUTO kind) => UIOpenTutoList.Contains((int)kind);

    public void setUIOpenTutoData(JsonList kinds) => UIOpenTutoList.Refill(kinds.Select(JsonValues.ToInt));

    public void check_EpicQuestClearTutostart(int questIndex)
    {
        if (EpicQuestTutoList.Contains(questIndex))
            return;
        StartAt(EPICQUESTCOM, questIndex);
        EpicQuestTutoList.Add(questIndex);
        Settings.SetString(EPICQUESTTUTOKEY, Json.Write(EpicQuestTutoList));
    }

    /// <summary>Null for a player who has no tutorial flags at all.</summary>
    static bool? HasFlag(TutoBitFlg flag) =>
        Player.virtualDList.TryGetValue(VirtualType.TutoBit, out long flags) ? (flags & (long)flag) != 0 : null;

    void StartAt(STORY_START_POINT start, int value, UIOPENTUTO kind = UIOPENTUTO.None) =>
        StartStory(start, StoryEnum.KeyOf(start, value), kind);

    void StartDaily(UIOPENTUTO kind)
    {
        string key = $"{kind}{Player.UserID}";
        string today = TimeManager.get_TimeText(TimeManager.instance.Now);
        if (Settings.GetString(key) == today)
            return;
        StartAt(UI_OPEN, (int)kind, kind);
        Settings.SetString(key, today);
    }

    void Read_StoryKeyListData()
    {
        if (StoryStgList.Count > 0)
            return;
        foreach (var key in Json.Parse(Resources.Load<string>(StoryScriptData.KeyListPath)) as JsonList ?? [])
            if ($"{key}".Split('_') is ["STG", var stage, ..] && int.TryParse(stage, out int stageIndex))
                StoryStgList.Add(stageIndex);
    }
}
