namespace Vantorel.Client.Heroes.Stigmata;

/// <summary>The hero whose stigmata were drawn.</summary>
public sealed record StigmataResultArgs(UnitData Hero) : PopupArgs;

/// <summary>Reveals a hero's first stigmata a row at a time.</summary>
public class StigmataInitResultPop : PopupControl, IOpenedWith<StigmataResultArgs>
{
    protected const int Rows = 5;
    const float RevealSeconds = 0.6f;

    protected RPGTextMesh m_Title = null!;
    protected Node[] m_RowObj = [];
    protected RPGTextMesh[] m_RowName = new RPGTextMesh[Rows];
    protected RPGTextMesh[] m_RowValue = new RPGTextMesh[Rows];
    protected UnitData m_pUnitData = null!;
    protected List<StatType> m_StatList = [];
    protected int m_nRowCount;

    public void Open(StigmataResultArgs args)
    {
        m_pUnitData = args.Hero;
        m_StatList = args.Hero.get_StgmStatList();
        BringIn();
        foreach (var row in m_RowObj)
            row.SetActive(false);
        StartRoutine(Reveal());
    }

    public override void BringIn()
    {
        base.BringIn();
        m_Title.Text = Texts.UnitUI.StigmataDrawn;
        m_nRowCount = Math.Min(Rows, m_StatList.Count);
        for (var i = 0; i < m_nRowCount; i++)
        {
            var stat = m_StatList[i];
            m_RowName[i].Text = TextData.StatType[(int)stat];
            m_RowValue[i].Text = StigmataText.GetStatValueText(stat, m_pUnitData.get_StgmStatValue(stat));
        }
    }

    protected virtual IEnumerable<Node> RevealedRows(int row) => [m_RowObj[row]];

    IEnumerator<Wait> Reveal()
    {
        for (var row = 0; row < m_nRowCount; row++)
        {
            foreach (var node in RevealedRows(row))
                node.SetActive(true);
            yield return Wait.Seconds(RevealSeconds);
        }
    }

    protected Node OptionRows(string heading, RPGTextMesh[] names, RPGTextMesh[] values, out Node[] rows) =>
        Kit.Well(
            (300, Rows * 40 + 56),
            Kit.Column(
                gap: 4,
                Kit.Caption(heading, 260),
                Kit.Column(
                    gap: 4,
                    Kit.Each(
                        out rows,
                        Rows,
                        i =>
                            Kit.Row(
                                gap: 8,
                                names[i] = Kit.Label(width: 130, align: Align.Start),
                                values[i] = Kit.Label(width: 130, align: Align.End)
                            )
                    )
                )
            )
        );

    /// <summary>
    /// A result's height: applying a draw changes the hero's battle power, whose change shows for a moment at
    /// (0, -160) over the popups, so the rows stand above it and the buttons, at the bottom, below it.
    /// </summary>
    protected const float ResultHeight = 560;

    /// <summary>The rows' place in a result, between its title and the power's change.</summary>
    protected const float RowsTop = 8;

    [PopupTemplate(PopUpUI.StigmataInitResultPop)]
    Node Layout() =>
        Kit.Dialog(
            (560, ResultHeight),
            out m_Title,
            OptionRows(Texts.UnitUI.Stigmata, m_RowName, m_RowValue, out m_RowObj).Anchor(Edge.Top, y: RowsTop),
            Kit.PrimaryButton(Texts.Gloval.Ok).Answers(TouchOkButton).Anchor(Edge.Bottom)
        );

    [Sample]
    static StagedSample Sample() => StigmataSamples.Drawn(PopUpUI.StigmataInitResultPop, pending: false);
}
