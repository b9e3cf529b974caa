/*
 * Shows one day of an event as a tile with its number, reward and state marks. The owning view
 * fills it with set_Data, which shows a state without animation, and later calls set_ChangeState
 * to stamp the check mark when a claim is rewarded. Both go through Show, which keeps m_State in
 * step with the marks.
 */
namespace Vantorel.Client.Events.Attendance;

/// <summary>A day of an attendance event: its number, its reward and whether it is rewarded or waiting.</summary>
public sealed class Day7ListItem : Behaviour
{
    public const string Path = "UI/ListItem/DayEvtListItem";
    public const float Width = 120;
    public const float Height = 180;

    RPGTextMesh m_Title,
        m_ItemText;
    Node m_ItemIconTr,
        m_CheckObj,
        m_CheckMarkObj,
        m_OnObj,
        m_OnEffObj;
    Node? m_lastObjDeco;
    /// <summary>
    /// Starts at -1 and is replaced once Show succeeds, so set_ChangeState has a value to compare
    /// with before that.
    /// </summary>
    AttendanceItemState m_State = (AttendanceItemState)(-1);
    ItemIconObj? m_ItemObj;

    public void set_Data(int day, ItemData? item, AttendanceItemState state)
    {
        m_Title.Text = Texts.EventText.DayNumber(day);
        m_ItemText.Text =
            item == null
                ? ""
                : TextData.FormatText(
                    TextData.StatInfoText[0],
                    item.get_ItemName(),
                    Texts.PostUI.Count(item.GroupedCountText(item.itemCount))
                );
        if (item != null)
        {
            // The icon object is made for the first item and reused by later set_Data calls, until
            // Release hands it back.
            if (m_ItemObj == null)
                m_ItemObj = UIManager.instance.MakeItemIconObj(m_ItemIconTr);
            m_ItemObj.ShowAmount(item);
            // Comes after ShowAmount so that 0 is the last number set for a count of 1 or less.
            if (item.itemCount <= 1)
                m_ItemObj.setNumText(0);
        }
        Show(state);
    }

    public void set_ChangeState(AttendanceItemState state)
    {
        // An unchanged state ends here, so a day that is already checked isn't stamped a second
        // time.
        if (state == m_State)
            return;
        Show(state);
        if (state == AttendanceItemState.Check)
            AttendanceMarks.Stamp(m_CheckMarkObj);
    }

    public void onLastRewardDeco(bool shown)
    {
        if (m_lastObjDeco != null)
            m_lastObjDeco.SetActive(shown);
    }

    public void Release()
    {
        if (m_ItemObj != null)
            m_ItemObj.Release();
    }

    void Show(AttendanceItemState state)
    {
        // The state is remembered only if AttendanceMarks.Show returns true; otherwise m_State
        // keeps its earlier value.
        if (AttendanceMarks.Show(state, m_CheckObj, m_OnObj, m_OnEffObj))
            m_State = state;
    }

    [Template(Path)]
    Node Layout() =>
        Kit.Box(
            (Width, Height),
            m_OnEffObj = Kit.Icon(Skin.Glow, 150).Tinted(Theme.Accent.WithAlpha(0.5f)).Node.At(0, -10).Hidden(),
            Kit.Plate(Skin.Panel, (Width, Height)),
            m_lastObjDeco = Kit.Plate(Skin.Ribbon, (Width + 8, 30)).Node.Anchor(Edge.Bottom, y: -6).Hidden(),
            m_Title = Kit.Label(width: Width - 12).Sized(18).Anchor(Edge.Top, y: 10),
            m_ItemIconTr = Kit.Box(IconParts.Square).At(0, -14),
            m_ItemText = Kit.Caption(width: Width - 10).Sized(14).Anchor(Edge.Bottom, y: 6),
            m_CheckObj = Kit.Box(
                    (Width, Height),
                    Kit.Fill(Theme.Ink.WithAlpha(0.6f), (Width, Height)),
                    m_CheckMarkObj = Kit.Icon(Icons.Check, 56).Tinted(Theme.Good).Node.At(0, -14)
                )
                .Hidden(),
            m_OnObj = Kit.Plate(Skin.Selection, (Width + 6, Height + 6)).Node.Hidden()
        );
}
