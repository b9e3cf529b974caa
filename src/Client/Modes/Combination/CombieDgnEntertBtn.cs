using System.Globalization;

namespace Vantorel.Client.Modes.Combination;

/// <summary>
/// The button of one level of a combination dungeon: it replays a cleared level, enters the next one with its cost in
/// action points shown, and stays locked beyond that or while a member of the combination is missing.
/// </summary>
public sealed class CombieDgnEntertBtn : Behaviour
{
    public const string Path = "UI/ListItem/CombieDgnEntertBtn";

    public enum State
    {
        Locked = 0,
        Replay = 1,
        Enterable = 2,
    }

    UIBtn m_Btn;
    Node m_CostObj,
        m_LockObj;
    RPGTextMesh m_CostText;
    Delegate_Int? m_SelDel;

    public CombieDungeonTableData? m_DungeonData { get; private set; }
    public State m_State { get; private set; }
    public int Level => m_DungeonData?.combieData.level ?? 0;
    public string Caption => m_Btn.Caption.Text;
    public bool ShowsCost => m_CostObj.IsActiveSelf;

    public void set_InitBtn(CombieDungeonTableData row, Delegate_Int? selected)
    {
        (m_DungeonData, m_SelDel) = (row, selected);
        m_Btn.Node.Name = $"Level{row.combieData.level}";
        m_CostText.Text = TableDataManager
            .Instance.get_CombieStageInfo(row.combieData.level, CombieDungeonKey.WtBell)
            .ToString(CultureInfo.InvariantCulture);
    }

    public void refresh_BtnState(bool membersOwned, int cleared)
    {
        int level = Level;
        bool replay = level <= cleared;
        m_CostObj.SetActive(!replay);
        m_Btn.Caption.Text = replay ? Texts.CombieUI.Replay : Texts.DgnUI.Go;
        m_State =
            replay ? State.Replay
            : level > cleared + 1 || !membersOwned ? State.Locked
            : State.Enterable;
        m_LockObj.SetActive(m_State == State.Locked);
        m_Btn.SetAvailable(m_State != State.Locked);
    }

    void TouchBtn()
    {
        if (m_State != State.Locked)
            m_SelDel?.Invoke(Level);
    }

    [Template(Path)]
    Node Layout()
    {
        var box = Kit.Slot(190, 92);
        box.Holding(
            (m_Btn = Kit.Button("", 170, Theme.Target)).At(0, 18),
            m_CostObj = Kit.Cost(out _, out m_CostText, Icons.Stamina, 120).At(0, -26),
            m_LockObj = Kit.Icon(Icons.Lock, 24).At(-66, 18).InFront(2).Node
        );
        m_Btn.set_Btn(TouchBtn);
        return box;
    }
}
