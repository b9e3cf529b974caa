namespace Vantorel.Client.Pvp.Rankings;

/// <summary>
/// A season's reward overview, as the arena and the rumble show it: a column title over each side and a list of reward
/// lines, made as they scroll into view. Each popup says which lines it lists and may put a note above the columns.
/// </summary>
public abstract class RankRewardPopup : PopupControl
{
    protected readonly List<ArenaRankingPopData> RankDataList = [];
    readonly List<RankRewardListItem> m_RankScrLst = [];
    protected RPGTextMesh[] TitleTextLst;
    protected UIScroll m_RankScroll;

    public IReadOnlyList<ArenaRankingPopData> Lines => RankDataList;

    /// <summary>The dialog's title is <see cref="TitleTextLst"/>[0], the columns' [1] and [2], and a note's [3].</summary>
    protected Node RewardLayout(float viewHeight, bool withNote)
    {
        TitleTextLst = new RPGTextMesh[withNote ? 4 : 3];
        (float, float) view = (RankRewardListItem.Width + 24, viewHeight);
        var columns = Kit.Box(
            (RankRewardListItem.Width, 30),
            (TitleTextLst[1] = Kit.Caption(width: 300, align: Align.Start).Colored(Theme.Secondary)).Anchor(
                Edge.Left,
                Theme.Margin
            ),
            (TitleTextLst[2] = Kit.Caption(width: 200).Colored(Theme.Secondary)).Anchor(Edge.Right, 0)
        );
        var list = Kit.Well(view, m_RankScroll = Kit.List(view, RankRewardListItem.Height + Theme.Gap));
        return Kit.Dialog(
                (RankRewardListItem.Width + 80, viewHeight + (withNote ? 180 : 150)),
                out TitleTextLst[0],
                withNote
                    ? Kit.Column(
                        gap: 6,
                        TitleTextLst[3] = Kit.Caption(width: RankRewardListItem.Width).Colored(Theme.Accent),
                        columns,
                        list
                    )
                    : Kit.Column(gap: 6, columns, list)
            )
            .Closable(Release);
    }

    /// <summary>A line a rank band, each reaching up from the band before it.</summary>
    protected void AddRankBands(IEnumerable<PvpRankData> bands)
    {
        PvpRankData? previous = null;
        foreach (var band in bands)
        {
            var line = new ArenaRankingPopData();
            line.set_Data(previous, band);
            RankDataList.Add(line);
            previous = band;
        }
    }

    protected void make_ClassItem(int count)
    {
        while (m_RankScrLst.Count < count)
        {
            var row = MakeRankRewardListItem(m_RankScroll.Content);
            row.Node.SetActive(false);
            m_RankScrLst.Add(row);
        }
    }

    protected static RankRewardListItem MakeRankRewardListItem(Node parent) =>
        Resources.Instantiate<RankRewardListItem>(RankRewardListItem.Path, parent);

    protected void set_ClassItem(int row, int index)
    {
        var item = m_RankScrLst[row];
        item.Node.SetActive(index < RankDataList.Count);
        if (index >= RankDataList.Count)
            return;
        item.set_Data(RankDataList[index]);
        item.Node.LocalPosition = m_RankScroll.get_ListItemPos(index);
    }

    public override void TouchReturnButton() => Release();
}
