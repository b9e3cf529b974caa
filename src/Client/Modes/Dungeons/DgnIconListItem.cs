namespace Vantorel.Client.Modes.Dungeons;

/// <summary>A world on the dungeon ring: its icon and open days, locked on the days that it is shut.</summary>
public sealed partial class DgnIconListItem : Behaviour
{
    public const string Path = "UI/ListItem/DgnIconListItem";

    WorldTableData? m_pWorldTable;
    Action<int>? touch_event;

    public WorldTableData? World => m_pWorldTable;

    public bool IsOpen => m_pWorldTable?.check_OpenWeek() == true;

    public void set_World(WorldTableData world, Action<int> callback)
    {
        (m_pWorldTable, touch_event) = (world, callback);
        Node.Name = $"World{world.worldNum}";
        DailyText.Text = world.get_oepnWeekStr();
        m_hardShipStateSprite.Node.SetActive(world.dungeonType == DungeonType.HardShip);
        Img_Icon.SetSprite(
            world.dungeonType switch
            {
                DungeonType.HardShip => $"EquipTypeIcon_1_{world.worldNum}",
                DungeonType.Equip => $"EquipTypeIcon_{world.worldNum}",
                _ => $"EleTypeIcon_{world.worldNum}_{(world.check_OpenWeek() ? 1 : 0)}",
            }
        );
    }

    public void setStateOpenState()
    {
        bool open = IsOpen;
        m_hardShipStateSprite.SetSprite(open ? Skin.Glow : Skin.Hoop);
        m_lockObj.SetActive(!open);
        // The days it opens on, which a press tells too, show under the pointer while it is locked.
        Btn_Icon.SetOwnLock(open || m_pWorldTable == null ? null : new EntryLock(m_pWorldTable.WeekClosedText));
    }

    public void setSelect(int selectedWorldIndex)
    {
        bool selected = m_pWorldTable?.worldIndex == selectedWorldIndex;
        Img_selectBg.Color = selected ? onColor : Color.White;
        m_selectObj.SetActive(selected);
    }

    void Touch_Event()
    {
        if (touch_event == null || m_pWorldTable == null)
            return;
        if (m_pWorldTable.check_OpenWeek())
            touch_event(m_pWorldTable.worldIndex);
        else
            m_pWorldTable.open_weekClosePopup();
    }
}
