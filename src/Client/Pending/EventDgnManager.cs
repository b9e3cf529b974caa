/*
 * Takes event dungeon tables without storing them. bSoulTowerDfMode is false and soulTowerDfData
 * null, so the two agree; eventWorldIndex is free for callers to set.
 */
namespace Vantorel.Client.Pending;

public class EventDgnManager
{
    public static EventDgnManager instance { get; } = new();

    public void set_EventDgnQuestRwdData(TableRows rows) { }

    public void set_SoulTowerDfStageData(TableRows rows) { }

    public void set_SoulTowerData(TableRows rows) { }

    public int eventWorldIndex;

    public void set_EventDgnDailyQeustData(JsonMap data) { }

    public bool bSoulTowerDfMode => false;
    public SoulTowerDfData? soulTowerDfData => null;
}
