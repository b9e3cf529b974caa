namespace Vantorel.Client.Pvp.Rankings;

/// <summary>The rows to show: the player's own first when it is ranked.</summary>
public sealed record MonRankingArgs(IReadOnlyList<PvpRankingUserData> Rows) : PopupArgs;

/// <summary>Who has made the most of one kind of hero.</summary>
public sealed partial class MonRankingPop : PopupControl, IOpenedWith<MonRankingArgs>
{
    readonly List<(Node Row, RPGTextMesh Rank, RPGTextMesh Name, RPGTextMesh Hero, RPGTextMesh Power)> rows = [];
    IReadOnlyList<PvpRankingUserData> shown = [];

    public void Open(MonRankingArgs args)
    {
        shown = args.Rows;
        m_EmptyText.Node.SetActive(shown.Count == 0);
        m_List.init(shown.Count, make_RankingItem, set_RankingItem);
    }

    public override void TouchReturnButton() => Release();

    [Sample]
    static MonRankingArgs Sample() =>
        new([
            .. new[] { ("Wren", 60, 5, 19573), ("Orla", 48, 4, 12040), ("Tamsin", 31, 3, 6420) }.Select(
                (entry, index) =>
                {
                    var row = new PvpRankingUserData();
                    row.Set_WebRecvData_MonRanking(
                        index + 1,
                        1,
                        [
                            index + 1,
                            entry.Item1,
                            entry.Item2,
                            "2027-03-10 12:00:00",
                            1,
                            entry.Item2,
                            entry.Item3,
                            entry.Item4,
                            "",
                        ]
                    );
                    return row;
                }
            ),
        ]);

    void make_RankingItem(int count)
    {
        while (rows.Count < count)
            rows.Add(Row());
    }

    void set_RankingItem(int rowIndex, int listIndex)
    {
        var row = rows[rowIndex];
        row.Row.SetActive(listIndex >= 0 && listIndex < shown.Count);
        if (!row.Row.IsActiveSelf)
            return;
        var entry = shown[listIndex];
        var own = listIndex == 0 && entry.userID == UserMain.instance.UserID;
        row.Row.LocalPosition = m_List.get_ListItemPos(listIndex);
        row.Rank.Text = $"{entry.rank}";
        row.Rank.Colored(own ? Theme.Accent : Theme.Text);
        row.Name.Text = entry.playerNickName;
        row.Hero.Text = $"Lv.{entry.repMonLv}";
        row.Power.Text = $"{entry.repMonBp:N0}";
    }
}
