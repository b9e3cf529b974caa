namespace Vantorel.Client.Modes.Abyss;

/// <summary>The tower's season ranking over the tower, with a button for each season that has one.</summary>
public sealed class AbyssTowerRankPop : PopupControl
{
    const int ChosenBackground = 39;
    const int OtherBackground = 40;
    const float ListHeight = 440;

    readonly List<AbyssTowerRankListItem> m_pLogList = [];
    readonly List<SeasonCategoryListItem> m_pSeasonBtnList = [];
    readonly List<int> m_pSeasonList = [];
    IReadOnlyList<PvpRankingUserData> m_pUserDataList = [];
    RPGTextMesh m_titleText,
        m_emptyText;
    UIScroll m_rankScroll,
        m_seasonScroll;

    public int m_nSelectSeasonIdx { get; private set; }
    public IReadOnlyList<PvpRankingUserData> Shown => m_pUserDataList;

    static AbyssTowerManager Tower => AbyssTowerManager.instance;

    public override void initPopUp(PopupData _popupData)
    {
        base.initPopUp(_popupData);
        BringIn();
    }

    public override void BringIn()
    {
        base.BringIn();
        if (m_bInit)
        {
            set_Season(m_nSelectSeasonIdx);
            return;
        }
        m_bInit = true;
        m_emptyText.Text = Texts.Gloval.None;
        m_titleText.Text = Texts.AbyssTower.Ranking;
        m_pSeasonList.AddRange(Tower.seasonList);
        m_nSelectSeasonIdx = Tower.curSeansonIdx;
        m_seasonScroll.init(m_pSeasonList.Count, make_SeasonBtnItem, set_SeasonBtnItem);
        ShowKept(m_nSelectSeasonIdx);
    }

    public void set_Season(int season)
    {
        m_nSelectSeasonIdx = season;
        foreach (var button in m_pSeasonBtnList)
            button.setBackground(Background(button.nSeasonIdx));
        Tower.set_AbyssTowerSeasonRank(season, () => ShowKept(season));
    }

    void ShowKept(int season)
    {
        if (this == null || Tower.get_AbyssTowerRankList(season) is not { } list)
            return;
        m_pUserDataList = list;
        m_emptyText.Node.SetActive(list.Count == 0);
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

    /// <summary>The cross closes the popup silently, with no answer.</summary>
    public override void Release()
    {
        base.Release();
        foreach (var row in m_pLogList)
            row.Release();
    }

    [Sample]
    static void Sample()
    {
        Tower.receive_AbyssTowerSeasonRank(RankingSamples.Abyss());
        PopUpManager.instance.addPopDialog(PopUpUI.AbyssTowerRankPop);
    }

    [PopupTemplate(PopUpUI.AbyssTowerRankPop)]
    Node Layout() =>
        Kit.Dialog(
                (AbyssTowerRankListItem.Width + 80, ListHeight + 200),
                out m_titleText,
                Kit.Column(
                    gap: 8,
                    m_seasonScroll = Kit.List(
                        (AbyssTowerRankListItem.Width + 24, SeasonCategoryListItem.Height + 4),
                        SeasonCategoryListItem.Width + Theme.Gap,
                        axis: Axis.X
                    ),
                    Kit.Well(
                        (AbyssTowerRankListItem.Width + 24, ListHeight),
                        m_rankScroll = Kit.List(
                            (AbyssTowerRankListItem.Width + 16, ListHeight - 10),
                            AbyssTowerRankListItem.Height + Theme.Gap
                        ),
                        m_emptyText = Kit.Empty(Texts.Gloval.None).Hidden()
                    )
                )
            )
            .Closable(Release);
}
