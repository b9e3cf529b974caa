/*
 * Lists the guilds of the war ranking in a scroll list whose rows are reused. init sends the
 * request, and reciveGudWarRank stores the season data, rebuilds m_guildDataList and starts the
 * list with two callbacks. make_GuildRankObject supplies enough rows and set_GuildRankObject puts
 * a guild into one of them. Release drops both data and rows, and runs before each refill.
 */
using System.Globalization;

namespace Vantorel.Client.Guild.War;

/// <summary>The guild-war ranking of the season, asked for once, the first time the panel is shown.</summary>
public sealed partial class GuildRankingUI : InnerUIBase
{
    public const string Path = "UI/Guild/GuildRankingUI";
    /// <summary>
    /// Rows past this number in the reply are not read: of 150 guilds the first 100 are listed.
    /// </summary>
    public const int MaxRows = 100;

    readonly List<GuildData> m_guildDataList = [];
    readonly List<GuildRankListItem> m_guildItemList = [];

    public IReadOnlyList<GuildData> Shown => m_guildDataList;

    public static GuildRankingUI Make() => Resources.Instantiate<GuildRankingUI>(Path);

    public override void setRefreshDel(Delegate_Void refresh) => RefreshDel = refresh;

    public override void init()
    {
        if (m_bInit)
            return;
        // Set before the reply arrives, so showing the panel again meanwhile sends no second
        // request.
        m_bInit = true;
        m_EmptyText.Text = Texts.ArenaUI.NoRanking;
        // Our rank reads as a minus until a reply brings one.
        m_MyGudRankText.Text = $"{Texts.GuildBattleText.OurRank} : {TextData.Minus}";
        NetManager.instance.Send_GudWarRank(reciveGudWarRank);
    }

    public void reciveGudWarRank(JsonMap reply)
    {
        // Must come first, because the season's dates below are read back from GuildManager.
        GuildManager.instance.updateGuildWarData(reply);
        Release();
        var guilds = GuildManager.instance;
        m_SeasonText.Text = Texts.GuildBattleText.SeasonDates(
            TimeManager.DateText(guilds.seasonStart),
            TimeManager.DateText(guilds.seasonEnd)
        );
        // A reply without our rank leaves the text as it stands, while rank 0 is written as a
        // minus.
        if (reply.OptionalInt(JsonKey.UserGudWarRk) is { } rank)
            m_MyGudRankText.Text =
                $"{Texts.GuildBattleText.OurRank} : {(rank == 0 ? TextData.Minus : rank.ToString(CultureInfo.InvariantCulture))}";
        foreach (var row in reply.Rows(JsonKey.GudWarRanks))
        {
            if (m_guildDataList.Count >= MaxRows)
                break;
            var guild = new GuildData();
            guild.setGuildRankData(row);
            m_guildDataList.Add(guild);
        }
        m_EmptyText.Node.SetActive(m_guildDataList.Count == 0);
        // The data has to be complete by now, since the callbacks read m_guildDataList by index.
        m_guildScrollList.init(m_guildDataList.Count, make_GuildRankObject, set_GuildRankObject);
        RefreshDel?.Invoke();
    }

    /// <summary>
    /// Each row gives up its emblem before its node is destroyed, and the emptied row list makes
    /// the next fill build new rows.
    /// </summary>
    public override void Release()
    {
        m_guildDataList.Clear();
        foreach (var item in m_guildItemList)
        {
            item.Release();
            Destroy(item.Node);
        }
        m_guildItemList.Clear();
    }

    /// <summary>
    /// Only adds what is missing, so asking for a count already reached does nothing. New rows stay
    /// hidden until they are given a guild.
    /// </summary>
    void make_GuildRankObject(int count)
    {
        while (m_guildItemList.Count < count)
        {
            var item = GuildRankListItem.Make(m_guildScrollList.Content);
            item.Node.SetActive(false);
            m_guildItemList.Add(item);
        }
    }

    /// <summary>
    /// row is the place in the reused rows, index the place in the ranking; an index past the end
    /// hides the row.
    /// </summary>
    void set_GuildRankObject(int row, int index)
    {
        var item = m_guildItemList[row];
        item.Node.SetActive(index < m_guildDataList.Count);
        if (index >= m_guildDataList.Count)
            return;
        // With three guilds, indexes 0 and 1 get a divider and index 2 none.
        item.set_Data(m_guildDataList[index], index < m_guildDataList.Count - 1);
        item.Node.LocalPosition = m_guildScrollList.get_ListItemPos(index);
    }

    static void TouchHelpBtn() =>
        PopUpManager.instance.addPopDialog(
            PopUpUI.HelpPop,
            new PopupData(
                PopupType.Notice,
                Texts.GuildBattleText.WarRankRules,
                ResourceManager.instance.LoadLocalText(Main.Instance.Language, "GuildBattleRankRule")
            )
        );

    [Template(Path)]
    Node Layout()
    {
        (float, float) view = (GuildRankListItem.Width + 24, 420);
        return Kit.Column(
            gap: 10,
            Kit.Row(
                m_SeasonText = Kit.Label(width: 560, align: Align.Start),
                m_MyGudRankText = Kit.Label(width: 420, align: Align.End),
                Kit.IconButton("WarRankHelp", Icons.Help, 44).Does(TouchHelpBtn)
            ),
            Kit.Well(
                view,
                m_guildScrollList = Kit.List(view, GuildRankListItem.Height + Theme.Gap),
                (m_EmptyText = Kit.Empty()).Node.Hidden()
            )
        );
    }

    RPGTextMesh m_SeasonText = null!,
        m_MyGudRankText = null!,
        m_EmptyText = null!;
    UIScroll m_guildScrollList = null!;
}
