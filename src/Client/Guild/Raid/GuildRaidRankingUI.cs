using System.Globalization;

namespace Vantorel.Client.Guild.Raid;

/// <summary>
/// The raid's guild ranking: the top guilds by the furthest boss they reached, then by damage, and the player's
/// guild's rank. Asked for anew each time it is shown.
/// </summary>
public sealed class GuildRaidRankingUI : InnerUIBase
{
    public const string Path = "UI/Guild/GuildRaidRankingUI";

    /// <summary>How many guilds are shown at most.</summary>
    public const int RankCount = 10;

    /// <summary>How many the server ranks, as the reward text says.</summary>
    const int RankedByServer = 100;

    readonly List<GuildData> m_guildDataList = [];
    readonly List<GuildRaidRankListItem> m_guildItemList = [];

    public int ListCount { get; private set; }
    public int MyGuildRanking { get; private set; }

    /// <summary>The ranked guilds, best first.</summary>
    public IReadOnlyList<GuildData> Ranked => m_guildDataList;

    public static GuildRaidRankingUI Make() => Resources.Instantiate<GuildRaidRankingUI>(Path);

    public override void init()
    {
        m_bInit = true;
        ShowOwnRank();
        m_RewardInfoText.Text = Texts.GuildBossRaidUI.RankingInfo(RankedByServer);
        m_EmptyText.Text = Texts.ArenaUI.NoRanking;
        NetManager.instance.Send_GudBosRaidGudRank(RankDel);
    }

    /// <summary>The guild's rank, or "-" while it has none: no guild is ranked 0.</summary>
    void ShowOwnRank() =>
        m_MyRankText.Text =
            $"{Texts.GuildBattleText.OurRank} : {(MyGuildRanking == 0 ? TextData.Minus : Texts.ArenaUI.RankNumber(MyGuildRanking.ToString(CultureInfo.InvariantCulture)))}";

    public void RankDel(JsonMap reply)
    {
        if (this == null)
            return;
        m_guildDataList.Clear();
        if (reply.OptionalInt(JsonKey.UserGudRaidRk) is { } own)
            MyGuildRanking = own;
        ShowOwnRank();
        if (reply.OptionalList(JsonKey.GudBosRaidGudRanks) is not { } rows)
            return;
        m_EmptyText.Node.SetActive(rows.Count == 0);
        if (rows.Count == 0)
        {
            ListCount = 0;
            m_guildScrollList.init(0, make_GuildBossRaidRankObject, set_GuildBossRaidRankObject);
            return;
        }
        var guilds = GuildManager.instance;
        foreach (var row in reply.Rows(JsonKey.GudBosRaidGudRanks))
        {
            var guild = new GuildData();
            guild.setGuildBossRaidRankData(row);
            if (guilds.get_RaidStatTableData(guild.gudRaidIdx) != null)
                m_guildDataList.Add(guild);
        }
        Rank(m_guildDataList);
        if (m_guildDataList.Find(guild => guild.idx == guilds.guildIDX) is { } mine)
            MyGuildRanking = mine.gudRaidRank;
        ListCount = Math.Min(RankCount, m_guildDataList.Count);
        ShowOwnRank();
        m_guildScrollList.init(ListCount, make_GuildBossRaidRankObject, set_GuildBossRaidRankObject);
    }

    /// <summary>Sorts the guilds and ranks them; guilds on the same step with the same damage share a rank.</summary>
    public static void Rank(List<GuildData> guilds)
    {
        var order = new GuildRaidCompare();
        var sorted = guilds.Order(order).ToList();
        guilds.Clear();
        guilds.AddRange(sorted);
        for (var i = 0; i < guilds.Count; i++)
            guilds[i]
                .set_GudRaidRank(
                    i > 0 && order.Compare(guilds[i - 1], guilds[i]) == 0 ? guilds[i - 1].gudRaidRank : i + 1
                );
    }

    public override void Release()
    {
        foreach (var item in m_guildItemList)
        {
            item.Release();
            Destroy(item.Node);
        }
        m_guildItemList.Clear();
    }

    protected override void OnDestroy() => Release();

    void make_GuildBossRaidRankObject(int count)
    {
        while (m_guildItemList.Count < count)
        {
            var item = GuildRaidRankListItem.Make(m_guildScrollList.Content);
            item.Node.SetActive(false);
            m_guildItemList.Add(item);
        }
    }

    void set_GuildBossRaidRankObject(int row, int index)
    {
        var item = m_guildItemList[row];
        item.Node.SetActive(index < ListCount);
        if (index >= ListCount)
            return;
        item.Set_Data(m_guildDataList[index]);
        item.Node.LocalPosition = m_guildScrollList.get_ListItemPos(index);
    }

    RPGTextMesh m_MyRankText = null!,
        m_RewardInfoText = null!,
        m_EmptyText = null!;
    UIScroll m_guildScrollList = null!;

    [Template(Path)]
    Node Layout()
    {
        (float, float) view = (GuildRaidRankListItem.Width + 24, 440);
        return Kit.Column(
            gap: 10,
            Kit.Row(
                m_RewardInfoText = Kit.Caption(width: 620, align: Align.Start),
                m_MyRankText = Kit.Label(width: 380, align: Align.End)
            ),
            Kit.Well(
                view,
                m_guildScrollList = Kit.List(view, GuildRaidRankListItem.Height + Theme.Gap),
                (m_EmptyText = Kit.Empty()).Node.Hidden()
            )
        );
    }
}

/// <summary>The guild that reached the higher boss step first; on the same step, the one that dealt more damage.</summary>
public sealed class GuildRaidCompare : IComparer<GuildData>
{
    public int Compare(GuildData? x, GuildData? y)
    {
        if (x == null || y == null)
            return 0;
        var steps = Step(y).CompareTo(Step(x));
        return steps != 0 ? steps : y.gudRaidDamage.CompareTo(x.gudRaidDamage);
    }

    /// <summary>The step as the index holds it, which is the step of its table row.</summary>
    static int Step(GuildData guild) => guild.gudRaidIdx >> 1 & 63;
}
