namespace Vantorel.Client.Pending;

public enum STORY_START_POINT
{
    GAME_STAGE = 2,
    LEVEL = 3,
}
