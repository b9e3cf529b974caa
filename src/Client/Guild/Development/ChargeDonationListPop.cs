/*
 * Lists the guild's gold bar purchases in a popup, one row for each record. The base class does
 * the shared work, and the popup supplies the request, the reply's list key, the record conversion
 * and the row type. Each record reaches its row through Show, which calls Set_Data to write name,
 * time and amount.
 */
namespace Vantorel.Client.Guild.Development;

/// <summary>The gold bars that current members have bought for the guild, newest first.</summary>
public sealed class ChargeDonationListPop : GuildHistoryPop<GobaDonaHisData, ChargeDonationListItem>
{
    protected override string Title => Texts.UIGuild.DonationHistory;
    protected override string ListKey => JsonKey.GudDonaGobaHisLst;

    protected override void Ask(netReceiveDataDel answer) => NetManager.instance.GudDonaGobaHis(answer);

    /// <summary>
    /// Tells the shared Accept how to build a record, where to find its member index, user ID and
    /// time, and how to write a name into it.
    /// </summary>
    protected override List<GobaDonaHisData> Accept(IEnumerable<JsonList> rows) =>
        GuildHistories.Accept(
            rows,
            row => new GobaDonaHisData(row),
            record => record.GudmemIndx,
            record => record.UserID,
            record => record.DonationTime,
            (record, name) => record.Set_PlayerNickName(name)
        );

    protected override ChargeDonationListItem MakeRow(Node parent) => ChargeDonationListItem.Make(parent);

    protected override void Show(ChargeDonationListItem row, GobaDonaHisData record) => row.Set_Data(record);

    [PopupTemplate(PopUpUI.ChargeDonationListPop)]
    Node Layout() => Frame();

    /// <summary>
    /// Opens the popup through the popup manager inside a sample guild supplied with gold bar
    /// purchases.
    /// </summary>
    [Sample]
    static StagedSample Sample() =>
        GuildSamples.InRealGuild(
            () => PopUpManager.instance.addPopDialog(PopUpUI.ChargeDonationListPop, new PopupData()),
            goldBars: SampleGoldBars.Bought
        );
}

/// <summary>Who bought gold bars for the guild, when, and how many.</summary>
public sealed class ChargeDonationListItem : Behaviour
{
    /// <summary>
    /// Shared by Make and the Template attribute, so that the row is instantiated under the same
    /// path its layout is registered with.
    /// </summary>
    public const string Path = "UI/ListItem/ChargeDonationListItem";
    const string KoreanForm = "{0} 님의 유료 기부";

    /// <summary>
    /// Filled by Layout, so Set_Data must not run on a row whose layout has not been built.
    /// </summary>
    RPGTextMesh m_NameText = null!,
        m_TimeText = null!,
        m_CountText = null!;

    public static ChargeDonationListItem Make(Node parent) =>
        Resources.Instantiate<ChargeDonationListItem>(Path, parent);

    public void Set_Data(GobaDonaHisData record)
    {
        // A donor who is not found in the member list is treated as a plain member.
        var rank = GuildManager.instance.getGuildMemInfo(record.GudmemIndx)?.gudClass ?? GuildClass.Member;
        var who = GuildHistories.Who(record.GudmemIndx, record.PlayerNickName);
        // In Korean the name is set into a sentence, with the bare nickname for a plain member and
        // the text from Who for other ranks. Other languages show the text from Who alone.
        m_NameText.Text =
            Main.Instance.Language == SupportLanguage.ko
                ? string.Format(KoreanForm, rank == GuildClass.Member ? record.PlayerNickName : who)
                : who;
        m_TimeText.Text = record.DonationTime;
        m_CountText.Text = UtilMain.NumAddComma(record.DonationCount);
    }

    /// <summary>
    /// Takes its size from the popup's own constants, so rows and list agree on width and height.
    /// </summary>
    [Template(Path)]
    Node Layout() =>
        Kit.Well(
            (
                GuildHistoryPop<GobaDonaHisData, ChargeDonationListItem>.RowWidth,
                GuildHistoryPop<GobaDonaHisData, ChargeDonationListItem>.RowHeight
            ),
            (m_NameText = Kit.Label(width: 380, align: Align.Start)).Anchor(Edge.TopLeft, 20, 14),
            (m_TimeText = Kit.Caption(width: 380, align: Align.Start)).Anchor(Edge.TopLeft, 20, 46),
            Kit.Row(Kit.Icon(Icons.GoldBar, 32), m_CountText = Kit.Label(width: 120, align: Align.End))
                .Anchor(Edge.Right, 20)
        );
}
