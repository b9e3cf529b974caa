namespace Vantorel.Client.Modes.Operation;

/// <summary>The content menu: with a mode, the menu enters that mode as soon as it has built its rows.</summary>
public sealed record OperationArgs(DungeonType Dungeon = DungeonType.None) : ScreenArgs(UI_InfoType.OperationUI);

/// <summary>The content menu: one row for each side mode, locked until the player's level opens it.</summary>
public sealed partial class OperationUI : UIBase<OperationArgs>
{
    const string RowPath = "UI/ListItem/OperationListItem";

    /// <summary>The modes in menu order.</summary>
    public static readonly DungeonType[] uiDgnType =
    [
        DungeonType.Daily,
        DungeonType.HardShip,
        DungeonType.GuardianTower,
        DungeonType.Maze,
        DungeonType.Equip,
        DungeonType.Rank,
        DungeonType.Rumble,
    ];

    /// <summary>Rows before this one stand in the lower line; it starts the upper line half a row further right.</summary>
    const int UpperLineStart = 4;

    readonly List<OperationListItem> m_menuListItem = [];

    protected override OperationArgs Defaults => new();

    public IReadOnlyList<OperationListItem> Rows => m_menuListItem;

    public override void BringIn()
    {
        base.BringIn();
        if (!m_bInit)
        {
            m_bInit = true;
            foreach (var type in uiDgnType)
                MakeListItem(type);
            PlaceRows();
            if (Args.Dungeon is var mode and not DungeonType.None)
            {
                // The mode is entered once: rebuilt after a battle, the menu is only the menu again.
                TakeArgs(Defaults);
                stageListClickDel(0, mode);
            }
        }
        refreshValue();
    }

    public override void refreshValue()
    {
        base.refreshValue();
        foreach (var row in m_menuListItem)
            row.refreshUI();
    }

    public override void backPopUp()
    {
        foreach (var row in m_menuListItem)
            row.Release();
    }

    public override void Save_UI() => Save(new(Node.IsActiveSelf, uiInfoType, 0, null));

    /// <summary>
    /// The rows with their modes' icons and glows, built out of sight for the title's rehearsal: the rows, their icons and
    /// glows are the code's choice, which the rehearsal of the menu's template alone does not reach.
    /// </summary>
    public static void RowsAhead(Node stage)
    {
        foreach (var type in uiDgnType)
            Resources.Instantiate<OperationListItem>(RowPath, stage).ShowAhead(type);
    }

    void MakeListItem(DungeonType type)
    {
        var row = Resources.Instantiate<OperationListItem>(RowPath, m_scrollTr);
        row.setListItem(type, stageListClickDel);
        m_menuListItem.Add(row);
        StoryManager.instance.TutoBtnAdd(OperationListItem.TutorialButton(type), row.Button);
    }

    void PlaceRows()
    {
        float x = m_listPos.X;
        foreach (var (index, row) in m_menuListItem.Index())
        {
            if (index == UpperLineStart)
                x = m_listPos.X + m_listWid * 0.5f;
            row.Node.LocalPosition = new(x, index < UpperLineStart ? m_listBotY : m_listTopY, m_listPos.Z);
            x += m_listWid;
        }
        int upper = Math.Max(0, m_menuListItem.Count - UpperLineStart);
        m_menuScroll.ContentLength = m_listWid * Math.Max(Math.Min(UpperLineStart, m_menuListItem.Count), upper + 0.5f);
    }

    /// <summary>Enters a mode; the stage index is not used.</summary>
    static void stageListClickDel(int stageIndex, DungeonType type)
    {
        if (!TableDataManager.Instance.check_DungeonEnter(type, UserMain.instance.playerLv))
            return;
        switch (type)
        {
            case DungeonType.Daily
            or DungeonType.Equip
            or DungeonType.HardShip
            or DungeonType.GuardianTower
            or DungeonType.Rank:
                UIManager.instance.move_OperationUI(type);
                break;
            case DungeonType.Maze:
                MazeManager.instance.setMazeUIEnter();
                break;
            case DungeonType.Rumble:
                RumbleManager.instance.openRumbleUI();
                break;
        }
    }

    [Sample]
    static OperationArgs Sample() => new();
}
