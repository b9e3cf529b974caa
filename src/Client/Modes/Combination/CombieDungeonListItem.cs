/*
 * Shows one combination and reports a tap on it by its list index. set_Init fills the row and
 * leaves it unselected; the bonus icon waits for setShowBuffIcon. A press is timed between
 * Touch_Down and Touch_Release by Touch_Move, which listens to Pointer.InputUpdate just for that
 * while.
 */
namespace Vantorel.Client.Modes.Combination;

/// <summary>One combination in the world's list: its name, members (dimmed when not owned), bonus and cleared mark.</summary>
public sealed partial class CombieDungeonListItem : Behaviour
{
    public const string Path = "UI/ListItem/CombieDungeonListItem";

    PartyCombieTableData? m_CombiTableData;
    Action<int>? m_Del;
    int m_nListIndex;
    bool m_bTouch;
    float m_TouchTime;

    // A longer press, or one that moves, is the start of a scroll, not a choice.
    const float TapSeconds = 0.15f;

    public PartyCombieTableData? combiTable => m_CombiTableData;

    public CombieDungeonState combieDungeonState { get; private set; }

    public bool IsSelected { get; private set; }

    public bool bTouch => m_bTouch;

    public void set_Init(PartyCombieTableData row, int position, Action<int> selected)
    {
        (m_CombiTableData, m_nListIndex, m_Del) = (row, position, selected);
        Node.Name = $"Combination{position + 1}";
        m_TitleText.Text = row.CombieName;
        m_UnitIconTr.Show(row, CombinationMembers.NeverOwned);
        int cleared = UserMain.instance.get_PartyCombieLevel(row.idx);
        // A member id of 0 is an empty place and counts as owned.
        bool owned = row.aCombieUnit.All(member => member == 0 || UserMain.instance.haveUnitTableID(member));
        m_ClearLockObj.SetActive(cleared >= DefineClass.MAX_COMBIDUNGEONNUM);
        // Full clearance comes first, so a finished combination stays Clear even when a member is
        // not owned.
        combieDungeonState =
            cleared >= DefineClass.MAX_COMBIDUNGEONNUM ? CombieDungeonState.Clear
            : owned ? CombieDungeonState.Open
            : CombieDungeonState.Block;
        set_Select(false);
    }

    public void set_ListIndex(int position) => m_nListIndex = position;

    public void set_Select(bool selected)
    {
        IsSelected = selected;
        m_BgImg.Color = selected ? Theme.Accent : Theme.Border;
        // The selected row takes no touches, so it cannot be chosen twice.
        m_ListBtn.Node.SetActive(!selected);
    }

    public void setShowBuffIcon()
    {
        if (m_CombiTableData != null)
            m_pCombieBuffIconObj.SetCombieData(m_CombiTableData);
    }

    public void Release() { }

    void Touch_Down()
    {
        SoundManager.instance.playFxSound(SoundIndex.FX_Button);
        (m_bTouch, m_TouchTime) = (true, 0);
        // Removing before adding keeps a single subscription if a second press comes without a
        // release; two would count the time double.
        Pointer.InputUpdate -= Touch_Move;
        Pointer.InputUpdate += Touch_Move;
    }

    void Touch_Move()
    {
        if (!m_bTouch)
            return;
        // Vertical movement alone cancels the press.
        if (Input.MouseAxes.Y != 0)
            (m_bTouch, m_TouchTime) = (false, 0);
        else
            m_TouchTime += Time.UnscaledDelta;
    }

    void Touch_Release()
    {
        Pointer.InputUpdate -= Touch_Move;
        // A press of 0.12 seconds is a choice; one of 0.15 is not.
        if (m_bTouch && m_TouchTime < TapSeconds)
            m_Del?.Invoke(m_nListIndex);
        (m_bTouch, m_TouchTime) = (false, 0);
    }

    /// <summary>
    /// A row hidden in mid-press gets no further updates.
    /// </summary>
    protected override void OnDisable() => Pointer.InputUpdate -= Touch_Move;
}
