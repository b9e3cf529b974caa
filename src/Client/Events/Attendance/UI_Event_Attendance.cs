/*
 * Runs the attendance window: it builds one tab for the daily chain and one for each open event,
 * and shows the view that suits the chosen tab. BringIn, refreshValue and the day-change reply
 * lead to init, which rebuilds the tabs and ends in selectCategory. That method records the
 * choice, shows one of the three views and fills it. Tab presses, closing and the keys are held
 * back while any view is checking off days.
 */
namespace Vantorel.Client.Events.Attendance;

/// <summary>The login rewards in tabs: the daily login chain, then each open free and each open paid attendance event.</summary>
[Opens(Opening.Linked)]
public sealed partial class UI_Event_Attendance : UIBase
{
    const float m_fCheckTime = 60;
    const int LongEvent = 7;
    const float MarkerDepth = 0.5f;

    readonly List<EventCategoryBtnListItem> m_categoryBtnList = [];
    int m_nSelCategory = -1;
    float m_fRunTime;
    int m_nCheckDay;
    /// <summary>
    /// The event whose tab is chosen, or null for the daily tab; init uses it to find the same tab
    /// after a rebuild.
    /// </summary>
    GameEventTypeData? m_PreSelectEventTypeData;

    public override ScreenFrame Frame => new(TopUIType.None, false);

    static TimeManager Clock => TimeManager.instance;
    static EventManager Events => EventManager.instance;

    IEnumerable<AttendanceView> Views => [m_pDailyView, m_pDay7View, m_pDayEvtView];
    bool IsChecking => Views.Any(view => view.IsChecking);

    public override void BringIn()
    {
        base.BringIn();
        if (!m_bInit)
        {
            m_TitleText.Text = Texts.EventText.AttendanceTitle;
            // Stored during the first opening, so OnUpdate has a day to compare with once m_bInit
            // lets it run.
            m_nCheckDay = Clock.DayNumber;
            init(refresh: false);
            m_bInit = true;
            GameData.OpenAttendanceEvent = true;
        }
        refreshValue();
    }

    public override void refreshValue()
    {
        base.refreshValue();
        init(refresh: true);
    }

    public override void backPopUp()
    {
        base.backPopUp();
        foreach (var view in Views)
            view.Release();
    }

    /// <summary>Back and Return wait while claimed days are being checked off.</summary>
    public override bool Check_BackKeyEvent() => !IsChecking;

    public override void Check_ReturnKeyEvent()
    {
        if (!m_bInit || IsChecking)
            return;
        ShownView().TouchKeyboardReturn();
    }

    void init(bool refresh)
    {
        if (refresh)
        {
            // make_TabBtn appends to the list, so the old buttons must be destroyed and removed
            // first or the tabs would double.
            foreach (var button in m_categoryBtnList)
                Destroy(button.Node);
            m_categoryBtnList.Clear();
        }

        var now = Clock.Now;
        // Must be made first, because selectCategory treats tab 0 as the daily chain and reads an
        // event from the others.
        var daily = make_TabBtn(0, Texts.EventText.DailyLoginTab, null);
        daily.setNew(QuestManager.instance.get_NowQuestData(QuestType.DailyLogin)?.questState == QuestState.Clear);
        // Free events are tested as if bought, while paid ones pass the player's real purchase
        // state.
        foreach (var free in Events.freeAttendanceEventList.Where(free => free.isOpen(now, bought: true)))
            make_TabBtn(m_categoryBtnList.Count, free.eventTitle, free);
        foreach (var paid in Events.inAppAttendanceEventList)
            if (paid.isOpen(now, Events.isBuyAttendanceEvent(paid.eventIdx)))
                make_TabBtn(m_categoryBtnList.Count, paid.eventTitle, paid);

        m_TabScroll.init(m_categoryBtnList.Count);
        foreach (var (index, button) in m_categoryBtnList.Index())
            button.Node.LocalPosition = m_TabScroll.get_ListItemPos(index);

        // The search starts at 1 to skip the daily tab. If the remembered event has no tab any
        // more, the result is -1, and Math.Max below falls back to tab 0.
        var again = m_PreSelectEventTypeData is { } before
            ? m_categoryBtnList.FindIndex(1, button => button.objData == before)
            : -1;
        // The refresh flag forces the view to be filled again even when the tab number is the one
        // already selected.
        selectCategory(Math.Max(again, 0), refresh: true);
    }

    EventCategoryBtnListItem make_TabBtn(int position, string title, GameEventTypeData? attendance)
    {
        var button = Resources.Instantiate<EventCategoryBtnListItem>(
            EventCategoryBtnListItem.Path,
            m_TabScroll.Content
        );
        // Colours repeat when there are more tabs than colours, as the remainder keeps the index
        // inside the array.
        button.setCategroyBtn(
            attendance,
            DefineClass.EventMenuColor[position % DefineClass.EventMenuColor.Length],
            title,
            TouchCategoryBtn
        );
        if (attendance != null)
            button.setNew(Events.isNewAttendEventData(attendance));
        m_categoryBtnList.Add(button);
        return button;
    }

    void TouchCategoryBtn(EventCategoryBtnListItem button)
    {
        if (!IsChecking)
            selectCategory(m_categoryBtnList.IndexOf(button), refresh: false);
    }

    void selectCategory(int tab, bool refresh)
    {
        // Pressing the selected tab again does nothing unless a refresh is asked for. The range
        // check also turns away the -1 that IndexOf gives for a button no longer in the list.
        if (tab == m_nSelCategory && !refresh || tab < 0 || tab >= m_categoryBtnList.Count)
            return;
        m_nSelCategory = tab;
        var place = m_categoryBtnList[tab].Node.LocalPosition;
        m_SelectIcon.LocalPosition = place with { Z = place.Z - MarkerDepth };

        if (tab == 0)
        {
            Show(m_pDailyView);
            m_PreSelectEventTypeData = null;
            m_pDailyView.init();
            return;
        }
        var attendance = m_PreSelectEventTypeData = (GameEventTypeData)m_categoryBtnList[tab].objData!;
        // An event of exactly seven days still goes to the fixed view; eight or more use the
        // scrolling one.
        if (attendance.eventBaseDataList.Count > LongEvent)
        {
            Show(m_pDayEvtView);
            m_pDayEvtView.init(attendance);
        }
        else
        {
            Show(m_pDay7View);
            m_pDay7View.init(attendance);
        }
    }

    void Show(AttendanceView shown)
    {
        foreach (var view in Views)
            view.Node.SetActive(view == shown);
    }

    /// <summary>
    /// The daily view is the fallback when neither event view is active.
    /// </summary>
    AttendanceView ShownView() =>
        m_pDay7View.Node.IsActiveSelf ? m_pDay7View
        : m_pDayEvtView.Node.IsActiveSelf ? m_pDayEvtView
        : m_pDailyView;

    void TouchClose()
    {
        if (IsChecking)
            return;
        UIManager.instance.release_UI();
        UIManager.instance.BringIn_UI();
    }

    /// <summary>Once a minute: a new day fetches the player again, whose reply rebuilds the tabs.</summary>
    protected override void OnUpdate()
    {
        // Time is added only after the first opening, since || stops at the first true test.
        if (!m_bInit || (m_fRunTime += Time.Delta) < m_fCheckTime)
            return;
        // Subtracting keeps the surplus, so 60.4 seconds leaves 0.4 towards the next minute.
        m_fRunTime -= m_fCheckTime;
        // Whole days by the server's clock, not the day of the month, so that a month to the day still counts as a new day.
        if (Clock.DayNumber == m_nCheckDay)
            return;
        // Stored before the request goes out, so the next minute's check doesn't ask again for the
        // same day.
        m_nCheckDay = Clock.DayNumber;
        NetManager.instance.GetUserInfo(ReceiveUserinfoData);
    }

    void ReceiveUserinfoData(JsonMap data)
    {
        // Player and quest data are updated before init, which reads the quests to build the daily
        // tab and its view.
        UserMain.instance.update_serverData(data, bInit: true);
        QuestManager.instance.Receive_AllQuestData(data, true);
        init(refresh: true);
    }
}
