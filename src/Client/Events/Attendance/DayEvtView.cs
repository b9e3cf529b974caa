/*
 * Shows an attendance event as a scrolling grid with as many day tiles as the event has days. init
 * loads the event into the shared EventDays object, and set_DayCheck then fills the tiles, making
 * new ones only when the list runs short. A claim goes through m_Days and returns to
 * DayCheckEffect, which marks the newly rewarded tiles. Release destroys the tiles, and the next
 * set_DayCheck builds them again.
 */
namespace Vantorel.Client.Events.Attendance;

/// <summary>An attendance event of more than seven days, seven to a line; the middle and the last day are decorated.</summary>
public sealed class DayEvtView : AttendanceView
{
    const float ListWid = 128;
    const float ListHei = 195;
    const int MaxColum = 7;
    const float ViewHeight = 420;

    readonly List<Day7ListItem> m_DayEvtListItem = [];
    RPGTextMesh m_RemainTimeText = null!;
    Node m_TimeTextBack = null!;
    UIBtn m_RewardBtn = null!;
    ScrollArea m_Scroll = null!;
    Node m_listTr = null!;
    EventDays m_Days = null!;

    public void init(GameEventTypeData attendance)
    {
        // Passing bought as true makes the event's own end time count even for a paid event, and
        // null for withinMonths counts down to an end however far off.
        m_Days.Set(attendance, bought: true, withinMonths: null);
        set_DayCheck();
    }

    public void set_DayCheck()
    {
        var days = m_Days.m_EventTypeData!.eventBaseDataList;
        for (int position = 1; position <= days.Count; position++)
        {
            var day = days[position - 1];
            var row =
                position - 1 < m_DayEvtListItem.Count
                    ? m_DayEvtListItem[position - 1]
                    : makeDayEvtListItem(position - 1);
            row.Node.SetActive(true);
            row.set_Data(day.evtNo, day.rewardItemList.FirstOrDefault(), m_Days.StateOf(day.evtNo));
            // Integer division picks the middle: 14 days decorate positions 7 and 14, and 15 days
            // decorate 7 and 15.
            row.onLastRewardDeco(position == days.Count || position == days.Count / 2);
        }
        // Tiles left over from a longer event are hidden and kept for reuse.
        foreach (var spare in m_DayEvtListItem.Skip(days.Count))
            spare.Node.SetActive(false);
        // Rounds up to whole lines: 8 to 14 days take two lines, 390 high, and 15 days take three,
        // 585 high.
        m_Scroll.ContentLength = ListHei * ((days.Count + MaxColum - 1) / MaxColum);
        m_RewardBtn.Node.SetActive(m_Days.HasReward);
    }

    public Day7ListItem makeDayEvtListItem(int position)
    {
        var row = Resources.Instantiate<Day7ListItem>(Day7ListItem.Path, m_listTr);
        row.Node.LocalPosition = new(ListWid * (position % MaxColum), -ListHei * (position / MaxColum), 0);
        m_DayEvtListItem.Add(row);
        return row;
    }

    public void ClickRewardBtn()
    {
        if (!IsChecking)
            m_Days.Claim(DayCheckEffect);
    }

    /// <summary>
    /// Rows are picked by place in the list, counted from the rewarded total, while states are set
    /// by evtNo. The two agree only while the event's days are listed in order from day 1.
    /// </summary>
    void DayCheckEffect(int from, int to, Reply claim) =>
        CheckOneByOne(
            [
                .. Enumerable
                    .Range(from, Math.Max(0, to - from))
                    .Where(row => row < m_DayEvtListItem.Count)
                    .Select(row => (Action)(() => m_DayEvtListItem[row].set_ChangeState(AttendanceItemState.Check))),
            ],
            () => m_RewardBtn.Node.SetActive(m_Days.HasReward),
            claim
        );

    protected override void OnUpdate() => m_Days.Tick(Time.Delta);

    public override void TouchKeyboardReturn() => ClickRewardBtn();

    public override void Release()
    {
        foreach (var row in m_DayEvtListItem)
        {
            row.Release();
            Destroy(row.Node);
        }
        // The list must be emptied along with the nodes, or set_DayCheck would reuse destroyed
        // tiles.
        m_DayEvtListItem.Clear();
    }

    public static DayEvtView Make() => new DayEvtView().Layout();

    DayEvtView Layout()
    {
        const float Wide = ListWid * MaxColum;
        var node = Kit.Box(
            (900, 540),
            (m_TimeTextBack = Kit.Plate(Skin.Pill, (900, 60)).Node).At(0, 205),
            (m_RemainTimeText = Kit.Label(width: 640).Colored(Theme.Accent)).Node.At(0, 205),
            (m_Scroll = Kit.Scroll((Wide, ViewHeight))).Node.At(0, -10),
            (m_RewardBtn = Kit.PrimaryButton(Texts.Gloval.Claim)).Node.Anchor(Edge.Bottom, y: 24)
        );
        // The content's origin is the middle of the view: the first day stands in its top left corner.
        m_listTr = Kit.Slot().At((ListWid - Wide) / 2, (ViewHeight - ListHei) / 2);
        m_Scroll.Content.Holding(m_listTr);
        m_RewardBtn.set_Btn(ClickRewardBtn);
        m_Days = new(m_RemainTimeText, m_TimeTextBack);
        node.Add(this);
        return this;
    }
}
