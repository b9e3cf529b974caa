namespace Vantorel.Client.Modes.Tower;

/// <summary>A floor of the guardian tower: its number and stars, or a lock while the floor below it is still to be won.</summary>
public sealed partial class FlowListItem : Behaviour
{
    public const string Path = "UI/ListItem/FlowListItem";

    ListItemScrollClickEvent m_pClick;
    Action<int>? m_clickDel;
    int m_nStageIDX;

    public int flowNum { get; private set; }

    public bool IsLocked => m_lockObj.IsActiveSelf;

    public void initListItem(Action<int> clickDel)
    {
        m_clickDel = clickDel;
        m_pClick = new(m_flowBtn, () => m_clickDel?.Invoke(m_nStageIDX));
    }

    public void setFlowData(int stageIndex)
    {
        m_nStageIDX = stageIndex;
        flowNum = 0;
        int stars = 0;
        bool locked = true;
        if (TableDataManager.Instance.get_StageTableData(stageIndex) is { } stage)
        {
            m_flowText.Text = Texts.DgnUI.Floor(stage.stageNum);
            stars = UserMain.instance.get_StageStarNum(stageIndex);
            flowNum = stage.stageNum;
            locked = UserMain.instance.guardianTowerHighStage + 1 < stageIndex;
            m_flowBtn.Node.Name = $"Floor{stage.stageNum}";
        }
        m_lockObj.SetActive(locked);
        // Locked, it names the floor to clear first under the pointer, as the screen does where the way in stood.
        m_flowBtn.SetOwnLock(
            locked && flowNum > 1 ? new EntryLock(Texts.DgnUI.ClearFirst(Texts.DgnUI.Floor(flowNum - 1))) : null
        );
        m_starObjs.Node.SetActive(!locked);
        m_starObjs.Count = stars;
        m_ledge.Color = stars > 0 ? Theme.Accent : Theme.Border;
    }

    public void setListPos(Vector3 localPos) => Node.LocalPosition = localPos;
}
