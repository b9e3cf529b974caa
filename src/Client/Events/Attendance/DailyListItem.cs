/*
 * Shows one step's reward as an icon, under a check overlay or inside a selection frame according
 * to its state. The node fields are filled by the layout, which must have run before set_Data.
 * That call loads the step and shows its state at once, while set_ChangeState later moves it to a
 * new state and animates the check mark.
 */
namespace Vantorel.Client.Events.Attendance;

/// <summary>A step of the daily login chain: its reward, and whether it is rewarded or waiting.</summary>
public sealed class DailyListItem : Behaviour
{
    public const string Path = "UI/ListItem/DailyListItem";
    public const float Width = 120;

    // Shorter than the grid's line step of 117, so the lines keep a gap between them.
    public const float Height = 111;

    Node m_ItemIconTr,
        m_CheckObj,
        m_CheckMarkObj,
        m_OnObj;
    ItemIconObj? m_ItemIcon;

    public QuestTableData? questTable { get; private set; }

    public void set_Data(QuestTableData row, AttendanceItemState state)
    {
        questTable = row;
        // Made once and reused, so giving the item another step only changes what the icon shows.
        if (m_ItemIcon == null)
            m_ItemIcon = UIManager.instance.MakeItemIconObj(m_ItemIconTr);
        // Only the first reward is shown, and the row must have at least one for this index to
        // work.
        m_ItemIcon.ShowAmount(row.rewardItem[0]);
        m_ItemIcon.showBorder(false);
        Show(state);
    }

    public void set_ChangeState(AttendanceItemState state)
    {
        // The state is shown first so that the check overlay is already active when its mark is
        // stamped.
        Show(state);
        if (state == AttendanceItemState.Check)
            AttendanceMarks.Stamp(m_CheckMarkObj);
    }

    public void Release()
    {
        if (m_ItemIcon != null)
            m_ItemIcon.Release();
    }

    /// <summary>
    /// This kind of day has no separate effect node, so null is passed and Show skips that part.
    /// </summary>
    void Show(AttendanceItemState state) => AttendanceMarks.Show(state, m_CheckObj, m_OnObj, null);

    [Template(Path)]
    Node Layout() =>
        Kit.Box(
            (Width, Height),
            Kit.Plate(Skin.Panel, (Width, Height)),
            m_ItemIconTr = Kit.Box(IconParts.Square).At(0, 0),
            m_CheckObj = Kit.Box(
                    (Width, Height),
                    Kit.Fill(Theme.Ink.WithAlpha(0.6f), (Width, Height)),
                    m_CheckMarkObj = Kit.Icon(Icons.Check, 56).Tinted(Theme.Good).Node.At(0, 0)
                )
                .Hidden(),
            m_OnObj = Kit.Plate(Skin.Selection, (Width + 6, Height + 6)).Node.Hidden()
        );
}
