/*
 * Shows one season's ranking and switches between seasons through a strip of buttons. Open fills
 * the strip once; set_Season then marks the choice and has AbyssTowerManager provide the ranking,
 * and the callback leads to ShowKept, which reads the list back from the manager and restarts the
 * scroll. Both scrolls work on pools: a make method grows the pool to the count asked for, and a
 * set method binds a pooled object to a list index.
 */
namespace Vantorel.Client.Pvp.Rankings;

/// <summary>The abyss tower ranking of one season at a time, with a button for the running season and each past one.</summary>
public sealed partial class AbyssTowerRankingUI : InnerUIBase
{
    public const string Path = "UI/Ranking/AbyssTowerRankingUI";

    const int ChosenBackground = 39;
    const int OtherBackground = 40;

    readonly List<AbyssTowerRankListItem> m_pLogList = [];
    readonly List<SeasonCategoryListItem> m_pSeasonBtnList = [];
    readonly List<int> m_pSeasonList = [];
    IReadOnlyList<PvpRankingUserData> m_pUserDataList = [];

    public int m_nSelectSeasonIdx { get; private set; }
    public IReadOnlyList<PvpRankingUserData> Shown => m_pUserDataList;

    static AbyssTowerManager Tower => AbyssTowerManager.instance;

    public override void init() => Open(Tower.seasonData != null);

    /// <summary>
    /// Shows the chosen season; the first time, the running one as the device keeps it when <paramref name="kept"/>, else the
    /// newest season asked for afresh.
    /// </summary>
    public void Open(bool kept)
    {
        base.init();
        // A later opening asks again for the season last chosen, but does not read the list of
        // seasons anew.
        if (m_bInit)
        {
            set_Season(m_nSelectSeasonIdx);
            return;
        }
        m_bInit = true;
        m_emptyText.Text = Texts.Gloval.None;
        m_pSeasonList.AddRange(Tower.seasonList);
        m_nSelectSeasonIdx = Tower.curSeansonIdx;
        // The selection must be set before this call, because set_SeasonBtnItem picks each
        // button's background by it.
        m_seasonScroll.init(m_pSeasonList.Count, make_SeasonBtnItem, set_SeasonBtnItem);
        // With no season listed there is no first entry to ask for, so the kept ranking is shown
        // whatever the caller wanted.
        if (kept || m_pSeasonList.Count == 0)
            ShowKept(m_nSelectSeasonIdx);
        else
            set_Season(m_pSeasonList[0]);
    }

    /// <summary>
    /// The choice and the buttons change at once; the previous rows stay up until the callback
    /// runs.
    /// </summary>
    public void set_Season(int season)
    {
        m_nSelectSeasonIdx = season;
        foreach (var button in m_pSeasonBtnList)
            button.setBackground(Background(button.nSeasonIdx));
        Tower.set_AbyssTowerSeasonRank(season, () => ShowKept(season));
    }

    public override void Release()
    {
        base.Release();
        foreach (var row in m_pLogList)
            row.Release();
    }

    void ShowKept(int season)
    {
        // The test on this ends a callback that outlives the panel. A season without a list leaves
        // the rows and the empty text untouched.
        if (this == null || Tower.get_AbyssTowerRankList(season) is not { } list)
            return;
        m_pUserDataList = list;
        m_emptyText.Node.SetActive(list.Count == 0);
        // Named before init, so that another season opens at its top.
        m_rankScroll.Shows(season);
        m_rankScroll.init(list.Count, make_RankingItem, set_RankingItem);
    }

    string Background(int season) =>
        TextData.getSpriteName(TextData.CommonBtn, season == m_nSelectSeasonIdx ? ChosenBackground : OtherBackground);

    void make_SeasonBtnItem(int count)
    {
        while (m_pSeasonBtnList.Count < count)
            m_pSeasonBtnList.Add(
                Resources.Instantiate<SeasonCategoryListItem>(SeasonCategoryListItem.Path, m_seasonScroll.Content)
            );
    }

    /// <summary>
    /// Buttons are reused for other seasons, so text, handler, background and position are set on
    /// each binding; an index outside the list only hides the button.
    /// </summary>
    void set_SeasonBtnItem(int buttonIndex, int listIndex)
    {
        var button = m_pSeasonBtnList[buttonIndex];
        var shown = listIndex >= 0 && listIndex < m_pSeasonList.Count;
        button.Node.SetActive(shown);
        if (!shown)
            return;
        var season = m_pSeasonList[listIndex];
        button.setCategroyBtn(season, TextData.FormatText("{0} {1}", Texts.Rumble.Season, season), set_Season);
        button.setBackground(Background(season));
        button.setPos(m_seasonScroll.get_ListItemPos(listIndex));
    }

    /// <summary>
    /// Adds only what is missing: a count of 8 after 6 creates two rows, and a smaller count
    /// removes none.
    /// </summary>
    void make_RankingItem(int count)
    {
        while (m_pLogList.Count < count)
            m_pLogList.Add(
                Resources.Instantiate<AbyssTowerRankListItem>(AbyssTowerRankListItem.Path, m_rankScroll.Content)
            );
    }

    void set_RankingItem(int rowIndex, int listIndex)
    {
        var row = m_pLogList[rowIndex];
        if (listIndex < 0 || listIndex >= m_pUserDataList.Count)
        {
            row.Node.SetActive(false);
            return;
        }
        row.set_UserData(m_pUserDataList[listIndex]);
        row.setPos(m_rankScroll.get_ListItemPos(listIndex));
    }
}
