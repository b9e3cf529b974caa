/*
 * Shows a fresh roll in one column beside the options the hero already has in another. The player
 * then picks a side, and the window that opened the popup gets the answer and acts on it. BringIn
 * reads the roll from UserMain's tempStgmStatData, so the server's reply must be applied there
 * before the popup opens.
 */
namespace Vantorel.Client.Heroes.Stigmata;

/// <summary>A new roll beside the options that the hero has: No keeps the old, Yes takes the new.</summary>
public sealed class StigmataResultPop : StigmataInitResultPop
{
    Node[] m_NewRowObj = [];
    readonly RPGTextMesh[] m_NewName = new RPGTextMesh[Rows];
    readonly RPGTextMesh[] m_NewValue = new RPGTextMesh[Rows];

    public override void BringIn()
    {
        Node.SetActive(true);
        m_Title.Text = Texts.UnitUI.NewStigmata;
        var pending = UserMain.instance.tempStgmStatData.ToList();
        // The roll sets the row count, capped at Rows, the length of the text arrays.
        m_nRowCount = Math.Min(Rows, pending.Count);
        for (var i = 0; i < m_nRowCount; i++)
        {
            var (stat, value) = pending[i];
            m_NewName[i].Text = TextData.StatType[(int)stat];
            // The change is measured against the hero's present value of the same stat, not
            // against the option on the same row.
            m_NewValue[i].Text = StigmataText.WithChange(stat, value, m_pUnitData.get_StgmStatValue(stat));
        }
        // The old options are filled separately because their number can differ from the roll's.
        for (var i = 0; i < Rows; i++)
            if (i < m_StatList.Count)
            {
                var stat = m_StatList[i];
                m_RowName[i].Text = TextData.StatType[(int)stat];
                m_RowValue[i].Text = StigmataText.GetStatValueText(stat, m_pUnitData.get_StgmStatValue(stat));
            }
    }

    /// <summary>
    /// With two old options and three new ones, row 2 has only a new side to reveal.
    /// </summary>
    protected override IEnumerable<Node> RevealedRows(int row) =>
        row < m_StatList.Count ? [m_RowObj[row], m_NewRowObj[row]] : [m_NewRowObj[row]];

    [PopupTemplate(PopUpUI.StigmataResultPop)]
    Node Layout()
    {
        var dialog = Kit.Dialog(
            (720, ResultHeight),
            out m_Title,
            Kit.Row(
                    gap: 20,
                    OptionRows(Texts.UnitUI.KeepOld, m_RowName, m_RowValue, out m_RowObj),
                    OptionRows(Texts.UnitUI.TakeNew, m_NewName, m_NewValue, out m_NewRowObj)
                )
                .Anchor(Edge.Top, y: RowsTop),
            Kit.Row(
                    gap: 16,
                    Kit.Button(Texts.UnitUI.KeepOld, 192).Answers(TouchNoButton),
                    Kit.PrimaryButton(Texts.UnitUI.TakeNew).Answers(TouchYesButton)
                )
                .Anchor(Edge.Bottom)
        );
        return dialog.Closable(() => sendPopResult(PopResult.Close));
    }

    [Sample]
    static StagedSample Sample() => StigmataSamples.Drawn(PopUpUI.StigmataResultPop, pending: true);
}
