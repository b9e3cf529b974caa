/*
 * Sets its values explicitly and with gaps: 5, for one, has no name.
 */
namespace Vantorel.Client.Pending;

public enum STORY_START_POINT
{
    GAME_STAGE = 2,
    LEVEL = 3,
    STG_BEGIN = 4,
    STG_RESULT_UI = 6,
}
