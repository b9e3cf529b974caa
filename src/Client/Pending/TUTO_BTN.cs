/*
 * Numbers tutorial buttons explicitly, so reordering members leaves their values unchanged.
 */
namespace Vantorel.Client.Pending;

public enum TUTO_BTN
{
    UNITLIST_SORT_BTN = 22,
    JOYSTICK_BTN = 5,
    RESULT_LOBBY_BTN = 9,
}
