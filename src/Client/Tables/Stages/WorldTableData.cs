using static System.DayOfWeek;

namespace Vantorel.Client.Tables.Stages;

/// <summary>A chapter of the story, or one dungeon with its difficulty steps.</summary>
public sealed class WorldTableData(TableRow row)
{
    const int ColumnsWithPeriod = 7;

    public int worldIndex { get; } = row.Int(0);

    /// <summary>The only <see cref="AttackType"/> that a hardship dungeon admits.</summary>
    public int dgnCraftType { get; } = row.Int(1);

    public int enterLevel { get; } = row.Int(2);

    /// <summary>Bit d opens weekday d, Sunday being 0. No bit at all opens every day.</summary>
    public int weekValue { get; } = row.Int(3);

    /// <summary>The same for the hours of the day.</summary>
    public int hourValue { get; } = row.Count >= ColumnsWithPeriod ? row.Int(4) : 0;

    public string? applyStartTime { get; } = row.Count >= ColumnsWithPeriod ? row.Text(5) : null;
    public string? applyEndTime { get; } = row.Count >= ColumnsWithPeriod ? row.Text(6) : null;
    public string worldName { get; } = row.Text(row.Count >= ColumnsWithPeriod ? 7 : 4);
    public int maxStarNum { get; set; }

    public DungeonType dungeonType => StageIndex.Type(worldIndex);
    public int worldNum => StageIndex.World(worldIndex);
    public EventDungeonType eventDungeonType =>
        dungeonType == DungeonType.Event ? (EventDungeonType)worldNum : EventDungeonType.None;

    public bool check_OpenWeek() => weekValue == 0 || OpensOn(TimeManager.instance.Now.DayOfWeek);

    public void open_weekClosePopup() => PopUpManager.instance.addTimePopDialog(WeekClosedText);

    /// <summary>The days the dungeon opens on, as a shut day tells them.</summary>
    public string WeekClosedText =>
        Texts.DgnUI.OpenOnDays(OpenDays(Monday, Tuesday, Wednesday, Thursday, Friday, Saturday, Sunday));

    /// <summary>The dungeon's own days, without the weekend on which all of its kind are open.</summary>
    public string get_oepnWeekStr() =>
        dungeonType == DungeonType.HardShip
            ? OpenDays(Monday, Tuesday, Wednesday, Thursday, Friday, Saturday)
            : OpenDays(Monday, Tuesday, Wednesday, Thursday, Friday);

    bool OpensOn(DayOfWeek day) => (weekValue >> (int)day & 1) != 0;

    string OpenDays(params DayOfWeek[] days) =>
        string.Join(", ", days.Where(OpensOn).Select(day => TextData.WeekFullUI[(int)day]));
}
