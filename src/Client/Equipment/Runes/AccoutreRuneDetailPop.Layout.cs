/*
 * Builds the window for the rune totals and keeps the labels that Open later fills. Each entry of
 * RowStats gets one row, and Row stores its name and value labels under the same index, which is
 * how Open finds the row of a stat. The positions below the columns are computed from the row
 * count, so a longer RowStats pushes the skill text down within a fixed height.
 */
namespace Vantorel.Client.Equipment.Runes;

// Two columns of stat rows, the skill runes' effects under them, and OK.
partial class AccoutreRuneDetailPop
{
    const float Width = 820;
    const float Height = 640;
    const float RowWidth = 370;
    const float RowHeight = 30;

    RPGTextMesh m_TitleText;
    RPGTextMesh[] m_StatName;
    RPGTextMesh[] m_StatValue;
    RPGTextMesh m_SkillText;

    [PopupTemplate(PopUpUI.AccoutreRuneDetailPop)]
    Node Layout()
    {
        // Both arrays must exist before the columns are built, because Row writes into them.
        m_StatName = new RPGTextMesh[RowStats.Length];
        m_StatValue = new RPGTextMesh[RowStats.Length];
        // Rounds up, so the left column takes the odd row: 17 stats give 9 on the left and 8 on
        // the right.
        var half = (RowStats.Length + 1) / 2;
        Node Column(int first, int count) =>
            Kit.Column(gap: 2, [.. Enumerable.Range(first, count).Select(row => (Piece)Row(row))]);
        return Kit.Dialog(
                (Width, Height),
                out m_TitleText,
                Kit.Caption(Texts.UnitUI.StatTotals, Width - 80).Anchor(Edge.Top, y: 0),
                Kit.Row(gap: 24, Align.Start, Column(0, half), Column(half, RowStats.Length - half))
                    .Anchor(Edge.Top, y: 28),
                Kit.Caption(Texts.UnitUI.SkillTotals, Width - 80).Anchor(Edge.Top, y: 36 + half * (RowHeight + 2)),
                Kit.HelpText((Width - 80, 96), out m_SkillText).Node.Anchor(Edge.Top, y: 64 + half * (RowHeight + 2)),
                Kit.PrimaryButton(Texts.Gloval.Ok, 180)
                    .Named("TotalsOk")
                    .Does(TouchOkButton)
                    .Anchor(Edge.Bottom, y: Theme.Gap)
            )
            .Closable(TouchOkButton);
    }

    Node Row(int row) =>
        Kit.Box(
            (RowWidth, RowHeight),
            Kit.Plate(Skin.Well, (RowWidth, RowHeight)),
            (m_StatName[row] = Kit.Label(width: RowWidth - 120, align: Align.Start).Sized(16)).Anchor(Edge.Left, 10),
            (m_StatValue[row] = Kit.Label(width: 110, align: Align.End).Sized(16)).Anchor(Edge.Right, 10)
        );
}
