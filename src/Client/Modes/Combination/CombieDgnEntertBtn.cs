/*
 * Drives one level's button in two steps: set_InitBtn gives it the level's row and the callback,
 * then refresh_BtnState works out its state from the player's progress. A press passes the level
 * number to the callback unless the state is Block.
 */
namespace Vantorel.Client.Modes.Combination;

public enum CombieDungeonState
{
    /// <summary>
    /// As the first value it is also the default, so a button does nothing until refresh_BtnState
    /// has run.
    /// </summary>
    Block,
    Clear,
    Open,
}

/// <summary>
/// One level of a combination's dungeon: open once the level before is cleared and every member is owned, replayed
/// for nothing once cleared.
/// </summary>
public sealed partial class CombieDgnEntertBtn : Behaviour
{
    public const string Path = "UI/ListItem/CombieDgnEntertBtn";

    CombieDungeonTableData? m_CombieDungeonTable;
    Action<int>? m_Del;
    int m_nNeedPoint;

    public CombieDungeonTableData? combieDungeonTable => m_CombieDungeonTable;

    public CombieDungeonState combieDungeonState { get; private set; }

    public void set_InitBtn(CombieDungeonTableData row, Action<int> pressed)
    {
        (m_CombieDungeonTable, m_Del) = (row, pressed);
        m_nNeedPoint = TableDataManager.Instance.get_CombieStageInfo(row.combieData.level, CombieDungeonKey.WtBell);
        m_EnterPointText.Text = $"{m_nNeedPoint}";
        m_EnterBtn.Node.Name = $"Level{row.combieData.level}";
    }

    /// <summary>
    /// Has to run again whenever the cleared level or the owned members change; before set_InitBtn
    /// it does nothing.
    /// </summary>
    public void refresh_BtnState(bool allOwned, int cleared)
    {
        if (m_CombieDungeonTable == null)
            return;
        int level = m_CombieDungeonTable.combieData.level;
        bool notCleared = cleared < level;
        m_PointObj.SetActive(notCleared);
        m_EnterText.Text = notCleared ? Texts.DgnUI.Go : Texts.CombieUI.Replay;
        // The caption moves left to make room for the cost, and back to the centre when a cleared
        // level hides it.
        m_EnterText.Node.LocalPosition = m_EnterText.Node.LocalPosition with { X = notCleared ? -31 : 0 };
        // With cleared = 1, level 1 is clear, level 2 opens if all members are owned and level 3
        // is locked. A cleared level stays open even when a member is not owned.
        bool locked = notCleared && (cleared + 1 < level || !allOwned);
        combieDungeonState =
            !notCleared ? CombieDungeonState.Clear
            : locked ? CombieDungeonState.Block
            : CombieDungeonState.Open;
        m_LockObj.SetActive(locked);
        // Its own lock says why under the pointer; a press on it does nothing.
        m_EnterBtn.SetOwnLock(
            !locked ? null
            : cleared + 1 < level ? new EntryLock(Texts.CombieUI.ClearLevelFirst(level - 1))
            : new EntryLock(Texts.CombieUI.OwnEveryHero)
        );
    }

    void EnterBtn()
    {
        if (combieDungeonState != CombieDungeonState.Block && m_CombieDungeonTable != null)
            m_Del?.Invoke(m_CombieDungeonTable.combieData.level);
    }
}
