/*
 * Lists the ranked copies of one kind of hero in a dialog. The arguments bring the finished rows,
 * so nothing is asked of the server here. Open stores them and starts the scroll, which calls
 * make_RankingItem to grow the pool and set_RankingItem to bind a pooled row to a list index.
 */
namespace Vantorel.Client.Pvp.Rankings;

/// <summary>The rows to show: the player's own first when it is ranked.</summary>
public sealed record MonRankingArgs(IReadOnlyList<PvpRankingUserData> Rows) : PopupArgs;

/// <summary>Who owns the strongest copies of one kind of hero.</summary>
public sealed partial class MonRankingPop : PopupControl, IOpenedWith<MonRankingArgs>
{
    /// <summary>
    /// Pooled rows, addressed by the scroll's row index and not by rank; the pool never shrinks.
    /// </summary>
    readonly List<MonRankingListItem> MonRankScrLst = [];
    IReadOnlyList<PvpRankingUserData> m_monRankingList = [];

    public IReadOnlyList<MonRankingListItem> Rows => MonRankScrLst;

    public void Open(MonRankingArgs args)
    {
        // Stored before the scroll starts, because set_RankingItem reads the entries from this
        // field.
        m_monRankingList = args.Rows;
        Text_Title.Text = Texts.PopUp.HeroRanking;
        m_InfoText.Text = Texts.PopUp.HeroRankingInfo;
        m_NoDataText.Text = Texts.ArenaUI.NoRanking;
        m_NoDataText.Node.SetActive(m_monRankingList.Count == 0);
        ScoreListScroll.init(m_monRankingList.Count, make_RankingItem, set_RankingItem);
    }

    public override void TouchReturnButton() => Release();

    /// <summary>The player's own copy leads the ranking, so it is listed first and again at its place.</summary>
    [Sample]
    static MonRankingArgs Sample()
    {
        var me = UserMain.instance.UserID;
        return new(
            MonRanking.Read(
                new JsonMap
                {
                    [JsonKey.MonRankLst] = new JsonList
                    {
                        Entry(me + 2, "Orla", 48, 12040, "Moss Wardens"),
                        Entry(me + 3, "Tamsin", 31, 6420, ""),
                        Entry(me, UserMain.instance.playerNickName, 60, 19573, "Lanternfolk"),
                    },
                },
                me
            )
        );
    }

    /// <summary>
    /// The values carry no keys, so their order must be the one MonRanking.Read expects; level
    /// fills two of the places.
    /// </summary>
    static JsonList Entry(long id, string name, int level, int power, string guild) =>
        [id, name, level, "2027-03-10 12:00:00", 1, level, 4, power, guild];

    void make_RankingItem(int count)
    {
        while (MonRankScrLst.Count < count)
            MonRankScrLst.Add(
                Resources.Instantiate<MonRankingListItem>(MonRankingListItem.Path, ScoreListScroll.Content)
            );
    }

    /// <summary>
    /// An index outside the list hides the row, which becomes visible again once it is bound to an
    /// entry.
    /// </summary>
    void set_RankingItem(int rowIndex, int listIndex)
    {
        var row = MonRankScrLst[rowIndex];
        var shown = listIndex >= 0 && listIndex < m_monRankingList.Count;
        row.Node.SetActive(shown);
        if (!shown)
            return;
        var entry = m_monRankingList[listIndex];
        row.setRankingData(entry);
        // Only the leading copy of the player's entry is marked; the same entry further down stays
        // plain. It is set on each binding, which also clears the mark from a reused row.
        row.set_MyRankDecoObj(listIndex == 0 && entry.userID == UserMain.instance.UserID);
        row.setPos(ScoreListScroll.get_ListItemPos(listIndex));
    }
}
