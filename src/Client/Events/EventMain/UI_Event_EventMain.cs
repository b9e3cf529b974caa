namespace Vantorel.Client.Events.EventMain;

/// <summary>The events, at one event's page.</summary>
public sealed record EventMainArgs(GameEventType Event, int EventIdx) : ScreenArgs(UI_InfoType.UI_Event_EventMain);

/// <summary>
/// The running quest events and the stage-drop event as a column of categories; the chosen one shows its banner, its time
/// left and its own view.
/// </summary>
[Opens(Opening.Linked)]
public sealed partial class UI_Event_EventMain : UIBase<EventMainArgs>
{
    public const int DayQuestView = 0;
    public const int QuestView = 1;
    public const int DropView = 2;
    const int DayQuestEvent = 11;
    const float MarkerDepth = 0.5f;
    const int TimeShownMonths = 2;

    readonly List<EventCategoryBtnListItem> m_categoryBtnList = [];
    readonly List<GameEventTypeData> ssEventList = [];

    /// <summary>The day-quest, event-quest and drop-event views, in that order.</summary>
    readonly InnerUIBase?[] m_innerUIList = new InnerUIBase?[3];
    int m_nSelCategory = -1;
    int m_nSelUIIndex = -1;
    int OpenUISelectIdx;

    public override ScreenFrame Frame => new(TopUIType.None, false);
    protected override EventMainArgs Defaults => new(GameEventType.QusetEvent, 0);

    static EventManager Events => EventManager.instance;

    [Sample]
    static EventMainArgs Sample() => new(GameEventType.QusetEvent, 0);

    /// <summary>The selected row, or -1.</summary>
    public int SelectedRow => m_nSelCategory;

    /// <summary>The shown view, or -1 when none is.</summary>
    public int ShownView => m_nSelUIIndex;

    public IReadOnlyList<GameEventTypeData> Listed => ssEventList;

    public override void BringIn()
    {
        base.BringIn();
        if (!m_bInit)
        {
            BuildList();
            m_bInit = true;
        }
        refreshValue();
    }

    public override void refreshValue()
    {
        base.refreshValue();
        var shown = Shown();
        if (shown != null)
            shown.Refresh();
        refreshIsNew();
    }

    public override void backPopUp()
    {
        base.backPopUp();
        ReleaseViews();
    }

    /// <summary>
    /// The list of events and the view of the one that the screen opens at, as its first opening shows them; that one's
    /// banner stays on the card, so that no opening hands it to the card in its click's frame.
    /// </summary>
    public override Action? FillAhead()
    {
        BuildList();
        if (m_nSelCategory >= 0 && m_nSelCategory < ssEventList.Count)
            TextureCacheManager.instance.KeepOnCard(ssEventList[m_nSelCategory].bannerImgURL);
        return ReleaseViews;
    }

    void ReleaseViews()
    {
        foreach (var view in m_innerUIList)
            if (view != null)
                view.Release();
    }

    public override void Save_UI()
    {
        var shown = Shown();
        Save(
            new(
                Node.IsActiveSelf,
                uiInfoType,
                m_nSelCategory,
                shown != null ? shown.GetSaveKey() : -1,
                Vector3.Zero,
                null
            )
        );
    }

    public override void Load_UI()
    {
        selectCategory(m_SaveFormData.TabIndex);
        var view = Shown();
        if (view != null && m_SaveFormData.IndexList is [var key, ..])
            view.LoadUI(key);
    }

    void refreshIsNew()
    {
        m_categoryScroll.init(ssEventList.Count);
        foreach (var (row, button) in m_categoryBtnList.Index())
            button.setNew(ssEventList[row].isNew);
    }

    void BuildList()
    {
        m_title.Text = Texts.BotUI.Events;
        ssEventList.Clear();
        var (kind, index) = (Args.Event, Args.EventIdx);
        foreach (var quests in Events.qusetEventList)
            List(quests);
        if (Events.dropEventBaseData() != null && Events.stgDrEventData is { } drops)
            List(drops);
        // The list is laid out for its count before its buttons take their places, from the top down.
        m_categoryScroll.init(ssEventList.Count);
        foreach (var (row, button) in m_categoryBtnList.Index())
            button.Node.LocalPosition = m_categoryScroll.get_ListItemPos(row);
        if (ssEventList.Count > 0)
            selectCategory(OpenUISelectIdx);
        OpenUISelectIdx = 0;

        void List(GameEventTypeData listed)
        {
            var row = ssEventList.Count;
            m_categoryBtnList.Add(makeCategoryBtn(row, listed.eventTitle));
            ssEventList.Add(listed);
            if (listed.eventType == kind && listed.eventIdx == index)
                OpenUISelectIdx = row;
        }
    }

    EventCategoryBtnListItem makeCategoryBtn(int row, string title)
    {
        var button = Resources.Instantiate<EventCategoryBtnListItem>(
            EventCategoryBtnListItem.Path,
            m_categoryScroll.Content
        );
        button.Node.LocalPosition = m_categoryScroll.get_ListItemPos(row);
        button.setCategroyBtn(
            DefineClass.EventMenuColor[row % DefineClass.EventMenuColor.Length],
            title,
            TouchCategoryBtn
        );
        return button;
    }

    void TouchCategoryBtn(EventCategoryBtnListItem button) => selectCategory(m_categoryBtnList.IndexOf(button));

    void selectCategory(int row)
    {
        if (row == m_nSelCategory || row < 0 || row >= ssEventList.Count)
            return;
        m_nSelCategory = row;
        var place = m_categoryBtnList[row].Node.LocalPosition;
        m_selectIcon.LocalPosition = place with { Z = place.Z - MarkerDepth };
        m_selectIcon.SetActive(true);

        var listed = ssEventList[row];
        var timed = ShowsTimeLeft(listed, TimeManager.instance.Now);
        m_remainTImeText.Node.SetActive(timed);
        if (timed)
            m_remainTImeText.Text = TimeManager.instance.GetEventRemainTimeString(listed.startTime, listed.endTime);

        m_bannerTex.Node.SetActive(false);
        TextureCacheManager.instance.GetTexture(listed.bannerImgURL, LoadImage);

        m_nSelUIIndex =
            listed.eventType != GameEventType.QusetEvent ? DropView
            : listed.eventIdx == DayQuestEvent ? DayQuestView
            : QuestView;
        foreach (var (index, view) in m_innerUIList.Index())
            if (view != null)
                view.Node.SetActive(index == m_nSelUIIndex);
        var shown = Shown();
        if (shown != null)
            shown.setEvent(listed);
    }

    /// <summary>An event without an end runs on, and one ending two months or more from now is shown as lasting.</summary>
    public static bool ShowsTimeLeft(GameEventTypeData listed, DateTime now) =>
        listed.endTime != default && listed.endTime < now.AddMonths(TimeShownMonths);

    InnerUIBase? Shown() => m_nSelUIIndex >= 0 ? m_innerUIList[m_nSelUIIndex] : null;

    public void LoadImage(string url, Texture texture)
    {
        // A picture that arrives after another event was chosen is not this one's.
        if (this == null || m_nSelCategory < 0 || url != ssEventList[m_nSelCategory].bannerImgURL)
            return;
        m_bannerTex.SetTexture(texture);
        m_bannerTex.Node.SetActive(true);
    }

    void TouchClose()
    {
        UIManager.instance.release_UI();
        UIManager.instance.BringIn_UI();
    }
}
