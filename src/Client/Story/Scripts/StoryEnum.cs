namespace Vantorel.Client.Story.Scripts;

public enum STORY_START_POINT
{
    NONE = 0,
    FIRST_MEMBER_JOIN = 1,
    GAME_STAGE = 2,
    LEVEL = 3,
    STG_BEGIN = 4,
    COMBIE_STAGE = 5,
    STG_RESULT_UI = 6,
    UI_OPEN = 7,
    EPICQUESTCOM = 8,
}

/// <summary>Before the whole battle, or at either end of a round.</summary>
public enum STORY_BATTLE_POINT
{
    NONE = 0,
    START = 1,
    END = 2,
}

public enum STORY_MON_DIR
{
    LEFT,
    RIGHT,
    CENTER,
}

public static class StoryEnum
{
    /// <summary>The key that names the script of a start point, and its texts.</summary>
    public static string KeyOf(STORY_START_POINT start, params IReadOnlyList<int> at) =>
        start switch
        {
            STORY_START_POINT.GAME_STAGE => $"STG_{at[0]}_{at[1]}_{at[2]}",
            STORY_START_POINT.COMBIE_STAGE => $"COMBIE_{at[0]}_{at[1]}_{at[2]}",
            STORY_START_POINT.LEVEL => $"LV_{at[0]}",
            STORY_START_POINT.EPICQUESTCOM => $"EPICQUEST_COM_{at[0]}",
            STORY_START_POINT.STG_BEGIN or STORY_START_POINT.STG_RESULT_UI or STORY_START_POINT.UI_OPEN =>
                $"{start}_{at[0]}",
            _ => start.ToString(),
        };
}
