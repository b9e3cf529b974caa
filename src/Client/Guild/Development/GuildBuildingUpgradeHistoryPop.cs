/*
 * Lists past building upgrades in a popup, one row each. The popup class supplies GuildHistoryPop
 * with the title, request, reply key and row handling, and GuildHistories.Accept turns the reply
 * into records. GuildBuildingUpgradeHistoryListItem then shows a record in its three texts.
 */
using System.Globalization;

namespace Vantorel.Client.Guild.Development;

/// <summary>The buildings that current members have raised, newest first.</summary>
public sealed class GuildBuildingUpgradeHistoryPop
    : GuildHistoryPop<GuildUpBidHisData, GuildBuildingUpgradeHistoryListItem>
{
    protected override string Title => Texts.UIGuild.BuildingHistory;
    protected override string ListKey => JsonKey.GudUpBidHisLst;

    protected override void Ask(netReceiveDataDel answer) => NetManager.instance.GudUpBidHis(answer);

    /// <summary>
    /// Accept drops a row if its member is unknown or has another user id, and stops at 100
    /// accepted records before sorting. The nickname is not in the row; it comes from the member
    /// list through the last callback.
    /// </summary>
    protected override List<GuildUpBidHisData> Accept(IEnumerable<JsonList> rows) =>
        GuildHistories.Accept(
            rows,
            row => new GuildUpBidHisData(row),
            record => record.GuildmemIdx,
            record => record.UserID,
            record => record.UpgradeTime,
            (record, name) => record.Set_PlayerNickName(name)
        );

    protected override GuildBuildingUpgradeHistoryListItem MakeRow(Node parent) =>
        GuildBuildingUpgradeHistoryListItem.Make(parent);

    protected override void Show(GuildBuildingUpgradeHistoryListItem row, GuildUpBidHisData record) =>
        row.Set_Data(record);

    /// <summary>
    /// The return button closes as a No does, as there is nothing to confirm here.
    /// </summary>
    public override void TouchReturnButton() => TouchNoButton();

    [PopupTemplate(PopUpUI.GuildBuildingUpgradeHistoryPop)]
    Node Layout() => Frame();

    [Sample]
    static StagedSample Sample() =>
        GuildSamples.InRealGuild(() =>
            PopUpManager.instance.addPopDialog(PopUpUI.GuildBuildingUpgradeHistoryPop, new PopupData())
        );
}

/// <summary>Who raised which building from which level to which, when, and for how many gold bars.</summary>
public sealed class GuildBuildingUpgradeHistoryListItem : Behaviour
{
    public const string Path = "UI/ListItem/GuildBuildingUpgradeHistoryListItem";

    /// <summary>
    /// Assigned in Layout, not in a constructor, hence the null! that quiets the nullable check.
    /// </summary>
    RPGTextMesh m_DescText = null!,
        m_TimeText = null!,
        m_GobaText = null!;

    public static GuildBuildingUpgradeHistoryListItem Make(Node parent) =>
        Resources.Instantiate<GuildBuildingUpgradeHistoryListItem>(Path, parent);

    public void Set_Data(GuildUpBidHisData record)
    {
        // AfterLv is the level the building came from and BeforeLv the one it reached, so this
        // order reads upwards: a row that holds 6 shows Lv.5->Lv.6. Swapping them to suit their
        // names would turn the arrow round.
        m_DescText.Text = string.Format(
            CultureInfo.InvariantCulture,
            "{0}\n{1} Lv.{2}->Lv.{3} {4}",
            GuildHistories.Who(record.GuildmemIdx, record.PlayerNickName),
            GuildTexts.BuildingName(record.GudBuildingType),
            record.AfterLv,
            record.BeforeLv,
            Texts.UIGuild.Upgrade
        );
        // Shown just as received; the same text is the sort key, compared ordinally, so the order
        // relies on its format.
        m_TimeText.Text = record.UpgradeTime;
        m_GobaText.Text = UtilMain.NumAddComma(record.UseGobaCount);
    }

    /// <summary>
    /// Takes its size from the constants of the closed generic base, so the rows match the list
    /// that GuildHistoryPop lays out.
    /// </summary>
    [Template(Path)]
    Node Layout() =>
        Kit.Well(
            (
                GuildHistoryPop<GuildUpBidHisData, GuildBuildingUpgradeHistoryListItem>.RowWidth,
                GuildHistoryPop<GuildUpBidHisData, GuildBuildingUpgradeHistoryListItem>.RowHeight
            ),
            (m_DescText = Kit.Body(wrap: 420, lines: 2, align: Align.Start)).Anchor(Edge.Left, 20),
            (m_TimeText = Kit.Caption(width: 200, align: Align.End)).Anchor(Edge.Right, 180),
            Kit.Row(Kit.Icon(Icons.GoldBar, 32), m_GobaText = Kit.Label(width: 100, align: Align.End))
                .Anchor(Edge.Right, 20)
        );
}
