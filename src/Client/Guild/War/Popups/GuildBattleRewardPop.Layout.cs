/*
 * Builds the reward popup with its two tabbed pages, and the season page with its list rows. The
 * popup's Layout makes a fixed number of label rows and keeps their labels in arrays, to be filled
 * from the reward tables later. The season page starts hidden and fills itself in init, where it
 * makes one list item for each rank band and passes it the band's values.
 */
namespace Vantorel.Client.Guild.War.Popups;

partial class GuildBattleRewardPop
{
    /// <summary>
    /// Number of member rows, and the length of both text arrays. Only three guild rows are built,
    /// so the last entry of m_GuildTexts stays null; loops over the guild texts must go by
    /// m_GuildRows.Length.
    /// </summary>
    const int Places = 4;
    const float Width = 740;

    Button[] m_Tabs;
    Node m_BattlePage;
    GuildSeasonRewardInnerUI m_SeasonPage;
    Node[] m_MemberRows,
        m_GuildRows;
    RPGTextMesh[][] m_MemberTexts,
        m_GuildTexts;

    [PopupTemplate(PopUpUI.GuildBattleRewardPop)]
    Node Layout()
    {
        m_MemberTexts = new RPGTextMesh[Places][];
        m_GuildTexts = new RPGTextMesh[Places][];
        // Row stores its labels in the array it is given, so both arrays have to exist before the
        // rows are made.
        m_MemberRows = [.. Enumerable.Range(0, Places).Select(n => Row(m_MemberTexts, n, 3))];
        m_GuildRows = [.. Enumerable.Range(0, 3).Select(n => Row(m_GuildTexts, n, 4))];
        m_SeasonPage = GuildSeasonRewardInnerUI.Make();
        var dialog = Kit.Dialog(
                (820, 620),
                Texts.GuildBattleText.Rewards,
                Kit.Column(
                    gap: 10,
                    Kit.Tabs(out m_Tabs, 220, Texts.GuildBattleText.BattleRewards, Texts.GuildBattleText.SeasonRewards),
                    Kit.Box(
                        (Width, 440),
                        m_BattlePage = Kit.Column(
                            gap: 6,
                            Header(
                                Texts.GuildBattleText.MyReward,
                                Texts.GuildBattleText.Contribution,
                                Texts.GuildBattleText.GuildCoins
                            ),
                            Kit.Column(gap: 4, [.. m_MemberRows]),
                            Header(
                                Texts.GuildBattleText.GuildReward,
                                Texts.GuildBattleText.Points,
                                Texts.GuildBattleText.Honor,
                                Texts.GuildBattleText.GoldBars
                            ),
                            Kit.Column(gap: 4, [.. m_GuildRows])
                        ),
                        m_SeasonPage.Node.Hidden()
                    )
                )
            )
            .Closable(TouchNoButton);
        // Each pass has its own index variable, so every click handler keeps the number of its own
        // tab.
        foreach (var (index, tab) in m_Tabs.Index())
            tab.Click += () => setHelpToggle(index);
        return dialog;
    }

    /// <summary>
    /// The captions share the width by the same formula as the cells in Row, which keeps them above
    /// their columns: four captions get 740 / 4 - 8 = 177 each. A change to one formula needs the
    /// same change in the other.
    /// </summary>
    static Node Header(params string[] captions) =>
        Kit.Row(
            gap: 8,
            [
                .. captions.Select(caption =>
                    (Piece)Kit.Caption(caption, Width / captions.Length - 8).Colored(Theme.Accent)
                ),
            ]
        );

    static Node Row(RPGTextMesh[][] texts, int n, int columns)
    {
        texts[n] = new RPGTextMesh[columns];
        var cells = new Piece[columns];
        // Each label goes into two arrays: cells places it in the row, texts keeps it within reach
        // for filling.
        for (var c = 0; c < columns; c++)
            cells[c] = texts[n][c] = Kit.Label(width: Width / columns - 8);
        return Kit.Well((Width, 40), Kit.Row(gap: 8, cells));
    }
}

/// <summary>The season's rewards by rank band, and the season's dates.</summary>
public sealed partial class GuildSeasonRewardInnerUI : InnerUIBase
{
    /// <summary>
    /// Make loads by this path and the Template attribute on Layout registers the same one, so the
    /// two must stay equal.
    /// </summary>
    public const string Path = "UI/Guild/GuildSeasonRewardInnerUI";
    const float RowPitch = 40;

    readonly List<GuildBattleSeaonRewardListItem> m_rows = [];

    static GuildManager Guilds => GuildManager.instance;

    public static GuildSeasonRewardInnerUI Make() => Resources.Instantiate<GuildSeasonRewardInnerUI>(Path);

    public override void init()
    {
        // The popup calls init each time the season tab is chosen; without this check the rows
        // would be added again.
        if (m_bInit)
            return;
        m_bInit = true;
        // During the rest state the line says so instead of giving the season's dates. It is
        // written once, with the state found at the first init.
        m_seasonDayInfo.Text =
            Guilds.guildWarSta == GuildWarState.Rest
                ? Texts.GuildBattleText.Resting
                : TimeManager.get_PeriodText(Guilds.seasonStart, Guilds.seasonEnd);
        var bands = Guilds.GuildBattleSeasonRewardTableList;
        foreach (var (i, band) in bands.Index())
        {
            var row = GuildBattleSeaonRewardListItem.Make(m_rewardScroll.Content);
            // Rows run downwards from 170, half the scroll area's height of 340, and are placed by
            // their middle: 150 for the first, 110 for the second, 70 for the third.
            row.Node.LocalPosition = new(0, 170 - RowPitch * (i + 0.5f), 0);
            row.setRewardTable(band);
            m_rows.Add(row);
        }
        // Nine bands make 360, which is more than the 340 in view, so the list then has something
        // to scroll.
        m_rewardScroll.ContentLength = RowPitch * bands.Count;
    }

    [Template(Path)]
    Node Layout() =>
        Kit.Column(
            gap: 8,
            m_seasonDayInfo = Kit.Label(width: 700),
            Kit.Row(
                gap: 8,
                Kit.Caption(Texts.GuildBattleText.Rank, 172).Colored(Theme.Accent),
                Kit.Caption(Texts.GuildBattleText.Honor, 172).Colored(Theme.Accent),
                Kit.Caption(Texts.GuildBattleText.GoldBars, 172).Colored(Theme.Accent),
                Kit.Caption(Texts.GuildBattleText.Diamonds, 172).Colored(Theme.Accent)
            ),
            Kit.Well((740, 340), m_rewardScroll = Kit.Scroll((740, 340)))
        );

    RPGTextMesh m_seasonDayInfo;
    ScrollArea m_rewardScroll;
}

/// <summary>A band of ranks and what the season pays it.</summary>
public sealed partial class GuildBattleSeaonRewardListItem : Behaviour
{
    public const string Path = "UI/ListItem/GuildBattleSeaonRewardListItem";

    public static GuildBattleSeaonRewardListItem Make(Node parent) =>
        Resources.Instantiate<GuildBattleSeaonRewardListItem>(Path, parent);

    /// <summary>
    /// The order of the values follows the captions over the list: rank, honor, gold bars,
    /// diamonds.
    /// </summary>
    public void setRewardTable(GuildBattleRewardTable band)
    {
        m_Values[0].Text = band.rankText;
        m_Values[1].Text = WarView.Number(band.honor);
        m_Values[2].Text = WarView.Number(band.Goba);
        m_Values[3].Text = WarView.Number(band.Gobell);
    }

    /// <summary>
    /// The width of 172 and the gap of 8 repeat those of the season page's captions, so the columns
    /// line up.
    /// </summary>
    [Template(Path)]
    Node Layout() => Kit.Row(gap: 8, Kit.Each(out m_Values, 4, _ => Kit.Label(width: 172)));

    RPGTextMesh[] m_Values;
}
