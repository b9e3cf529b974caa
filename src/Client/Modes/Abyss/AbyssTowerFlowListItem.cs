namespace Vantorel.Client.Modes.Abyss;

/// <summary>A floor of the abyss tower: cleared, the next to climb, or locked above it; hell floors have their own look.</summary>
public sealed partial class AbyssTowerFlowListItem : Behaviour
{
    public const string Path = "UI/ListItem/AbyssTowerFlowListItem";

    const string m_TowerSpriteName = "Tower2_{0}";
    const string m_TowerDecoSpriteName = "Tower_4_{0}";

    ListItemScrollClickEvent m_pClick;
    Action<int>? m_clickDel;
    int m_nStgIDX;

    public int flowNum { get; private set; }

    public Node trans => Node;

    public bool IsLocked => m_lockObj.IsActiveSelf;

    /// <summary>A drag that scrolls the tower never chooses a floor.</summary>
    public void initListItem(Action<int> clickDel)
    {
        m_clickDel = clickDel;
        m_pClick = new(m_flowBtn, () => m_clickDel?.Invoke(m_nStgIDX));
    }

    public void setFlowData(int stageIdx)
    {
        var tower = AbyssTowerManager.instance;
        m_nStgIDX = stageIdx;
        flowNum = 0;
        if (tower.get_TableData(stageIdx) is not { } floor)
        {
            m_flowText.Text = "";
            m_flowBtn.Node.Name = $"Line{stageIdx}";
            m_maskObj.SetActive(true);
            m_lockObj.SetActive(false);
            m_clearObj.SetActive(false);
            m_curObj.SetActive(false);
            return;
        }
        int cleared = tower.ClearedFloor;
        int number = flowNum = floor.flowIdx;
        m_flowText.Text = NameOf(floor);
        m_flowBtn.Node.Name = $"Floor{number}";
        bool done = number <= cleared;
        bool locked = number > cleared + 1;
        m_maskObj.SetActive(done || locked);
        m_lockObj.SetActive(locked);
        m_clearObj.SetActive(done);
        m_curObj.SetActive(!done && !locked);
        ShowLook(floor.difficulties);
    }

    /// <summary>While the floor's lock shows, the pointer over the row tells why.</summary>
    public void ShowWhyShut(string? why) =>
        m_flowBtn.SetOwnLock(why != null && m_lockObj.IsActiveSelf ? new EntryLock(why) : null);

    /// <summary>The pictures of a floor of the difficulty, which alone of the row are the code's choice.</summary>
    public void ShowLook(int difficulty)
    {
        foreach (var back in m_backSprite)
            back.SetSprite(TextData.getSpriteName(m_TowerSpriteName, difficulty + 1));
        foreach (var deco in m_backDecoSprite)
            deco.SetSprite(TextData.getSpriteName(m_TowerDecoSpriteName, difficulty));
    }

    /// <summary>"Floor 12", or "Hell 21" on a hell floor.</summary>
    public static string NameOf(AbyssTowerTableData floor) =>
        TextData.FormatText(TextData.AbyssTower[floor.difficulties + 6], floor.flowIdx);

    public void setListPos(Vector3 localPos) => Node.LocalPosition = localPos;
}
