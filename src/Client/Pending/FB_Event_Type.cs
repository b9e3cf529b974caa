/*
 * Tells three kinds of event apart, numbered from 0.
 */
namespace Vantorel.Client.Pending;

public enum FB_Event_Type
{
    UserLv,
    StoryStg,
    Dia,
}
