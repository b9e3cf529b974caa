namespace Vantorel.Client.Pvp.Rankings;

/// <summary>
/// The recycled rows of an arena or rumble ranking, as the hub's panel and the stand-alone screen both show it: the
/// pool only grows, and a row past the end of the list is hidden.
/// </summary>
public sealed class ArenaRankingRows(UIScroll scroll, RPGTextMesh noData)
{
    readonly List<ArenaRankingListItem> ArnRankScrLst = [];

    public IReadOnlyList<PvpRankingUserData> m_arnRankingList { get; private set; } = [];
    public IReadOnlyList<ArenaRankingListItem> Rows => ArnRankScrLst;

    public void Show(IReadOnlyList<PvpRankingUserData> list)
    {
        m_arnRankingList = list;
        ShowNoData();
        // The arena's and the rumble's rankings share the rows: each opens at its top, rank 1.
        scroll.Shows(list);
        scroll.init(list.Count, make_RankingItem, set_RankingItem);
    }

    public void ShowNoData()
    {
        noData.Text = Texts.ArenaUI.NoRanking;
        noData.Node.SetActive(m_arnRankingList.Count == 0);
    }

    void make_RankingItem(int count)
    {
        while (ArnRankScrLst.Count < count)
            ArnRankScrLst.Add(Resources.Instantiate<ArenaRankingListItem>(ArenaRankingListItem.Path, scroll.Content));
    }

    void set_RankingItem(int rowIndex, int listIndex)
    {
        var row = ArnRankScrLst[rowIndex];
        var shown = listIndex >= 0 && listIndex < m_arnRankingList.Count;
        row.Node.SetActive(shown);
        if (!shown)
            return;
        row.setRankingData(m_arnRankingList[listIndex]);
        row.setPos(scroll.get_ListItemPos(listIndex));
    }

    /// <summary>Opens the ranking's rules.</summary>
    public static void TouchRankInfo() =>
        PopUpManager.instance.addPopDialog(
            PopUpUI.HelpPop,
            new PopupData(PopupType.Notice, Texts.ArenaUI.AboutRanking, Texts.ArenaUI.AboutRankingText)
        );
}
