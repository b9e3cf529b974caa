/*
 * Ranks the heroes of a battle in a scrolling list, one row each, by one of three measures.
 * initPopUp makes the rows from Heroes and calls TouchArrow(0) for the first fill; the arrow
 * buttons call the same method with -1 or 1. TouchArrow makes two passes: UpdateUI has each row
 * read its figures and adds up the party total, then setMax gives each row its rank and share.
 * TotalVale carries a row's figure from the first pass to the second, so their order matters.
 */
namespace Vantorel.Client.Battle.Screens.Meters;

/// <summary>Each hero's share of the damage dealt, the healing done or the damage taken in the battle just fought.</summary>
public sealed class BattleResultInfoPop : PopupControl
{
    /// <summary>
    /// TouchArrow wraps the mode at this count, so it stays on the enum values 0 to 2.
    /// </summary>
    const int Measures = 3;
    const float listHei = 80;

    readonly List<DPSListItem> m_dpsList = [];
    UIScroll m_listScroll;
    RPGTextMesh m_TitleText;
    MainUnitDataType m_nDPSMode;

    /// <summary>
    /// Worked out afresh at each read. Outside the tower defence each group gives its main heroes
    /// and then its subs, and units with a summon owner are left out.
    /// </summary>
    static IEnumerable<ComponentController> Heroes =>
        EventDgnManager.instance.bSoulTowerDfMode
            ? EventDgnManager.instance.soulTowerDfData.unitDataDic.Values
            : Enumerable
                .Range(0, UnitManager.instance.heroUnitListCount)
                .SelectMany(group =>
                    UnitManager.instance.heroUnitList(group).Concat(UnitManager.instance.subHeroUnitList(group))
                )
                .Where(unit => unit.summonOwner == null);

    public override void initPopUp(PopupData _popupData)
    {
        base.initPopUp(_popupData);
        m_dpsList.AddRange(Heroes.Select(hero => DPSListItem.Make(hero, m_listScroll.Content)));
        m_listScroll.init(m_dpsList.Count);
        TouchArrow(0);
    }

    void TouchArrow(int step)
    {
        // Adding Measures keeps a step back from going negative: from 0, a step of -1 gives (0 - 1
        // + 3) % 3 = 2.
        m_nDPSMode = (MainUnitDataType)(((int)m_nDPSMode + step + Measures) % Measures);
        m_TitleText.Text = UnitRecord.TitleOf(m_nDPSMode);
        // Has to come before the sort, which reads the TotalVale that UpdateUI stores. The cast
        // makes the sum a long, as several large int totals could overflow together.
        long total = m_dpsList.Sum(row => (long)row.UpdateUI(m_nDPSMode));
        foreach (var (index, row) in m_dpsList.OrderByDescending(row => row.TotalVale).Index())
        {
            row.setMax(index + 1, total);
            row.Node.LocalPosition = m_listScroll.get_ListItemPos(index);
        }
        m_listScroll.Value = 0;
    }

    /// <summary>The statistics of a won story stage, over its field, with the main party that fought it.</summary>
    [Sample]
    static StagedSample Sample() =>
        ResultSamples.WonStage(() => PopUpManager.instance.addPopDialog(PopUpUI.BattleResultInfoPop));

    /// <summary>
    /// Building the tree also sets m_TitleText and m_listScroll, which initPopUp and TouchArrow
    /// rely on.
    /// </summary>
    [PopupTemplate(PopUpUI.BattleResultInfoPop)]
    Node Layout() =>
        Kit.Dialog(
                (720, 684),
                out m_TitleText,
                m_listScroll = Kit.List((680, 6 * listHei + 8), listHei).Anchor(Edge.Top, y: 4),
                Kit.PrimaryButton(Texts.Gloval.Ok).Answers(TouchOkButton).Anchor(Edge.Bottom, y: 22)
            )
            .Holding(
                Kit.IconButton("Previous", Icons.Back, 44).Does(() => TouchArrow(-1)).Anchor(Edge.Top, -190, 20),
                Kit.IconButton("Next", Icons.Next, 44).Does(() => TouchArrow(1)).Anchor(Edge.Top, 190, 20)
            );
}

public sealed class DPSListItem(ComponentController m_pCon) : Behaviour
{
    RPGTextMesh m_numText,
        m_totalPerText,
        m_infoText;
    ProgressBar m_progressBar;

    public int TotalVale { get; private set; }

    public static DPSListItem Make(ComponentController hero, Node parent)
    {
        var row = new DPSListItem(hero);
        var plate = Kit.Well(
            (656, 74),
            row.m_numText = Kit.Title(width: 36).Colored(Theme.Accent).Anchor(Edge.Left, 10),
            Kit.Slot().At(-244, 0).Scaled(0.72f).Keep(out var m_unitIconTr),
            Kit.Label(hero.get_UnitTable().name, 220, Align.Start).Anchor(Edge.TopLeft, 130, 12),
            row.m_infoText = Kit.Caption(width: 200, align: Align.End).Anchor(Edge.TopRight, 106, 14),
            row.m_progressBar = Kit.Bar((420, 16)).Anchor(Edge.BottomLeft, 130, 14),
            row.m_totalPerText = Kit.Heading(width: 84, align: Align.End).Anchor(Edge.Right, 12)
        );
        parent.With(plate);
        UIManager.instance.MakeUnitIconObj(m_unitIconTr).set_UnitData(hero.get_UnitData());
        return plate.Add(row);
    }

    public int UpdateUI(MainUnitDataType measure)
    {
        var record = UnitRecord.Of(m_pCon, measure);
        var rate = TextData.FormatText(TextForm.Note, record.PerSecond);
        m_infoText.Text = TextData.FormatText(TextForm.Pair, record.Total, rate);
        m_progressBar.Fill.SetSprite(UnitRecord.FillOf(measure));
        return TotalVale = record.Total;
    }

    /// <summary>
    /// Relies on the TotalVale of the last UpdateUI. A hero with 300 of a party's 1200 gets a bar
    /// at 0.25 and a figure of 25.
    /// </summary>
    public void setMax(int rank, long partyTotal)
    {
        m_progressBar.Value = TotalVale / (float)partyTotal;
        m_totalPerText.Text = TextData.FormatText(TextForm.PercentOneDecimal, m_progressBar.Value * 100);
        m_numText.Text = rank.ToString();
    }
}
