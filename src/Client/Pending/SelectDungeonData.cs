/*
 * Keeps the event dungeon type in a public field that callers set.
 */
namespace Vantorel.Client.Pending;

public class SelectDungeonData
{
    public EventDungeonType m_EventDungeonType;

    public void reset() { }
}
