/*
 * Builds the popup's dialog and fills the fields that Open later writes to: a well with the item
 * and the total, a line for the base rate, a heading and two bonus rows. Layout allocates the
 * arrays, and Kit.Each makes the rows through BonusRow. Open relies on the array positions fixed
 * here, so the two must change together.
 */
namespace Vantorel.Client.Battle.Parties.Panels;

partial class DropEventRateInfoPop
{
    const float Width = 600;
    const float RowWidth = Width - 64;

    UIBtn m_okBtn;
    RPGTextMesh TitleText;

    /// <summary>The item, then the two bonuses.</summary>
    Sprite[] m_sprite;
    RPGTextMesh[] m_titleArr;

    /// <summary>The total, the base rate and the two bonuses.</summary>
    RPGTextMesh[] m_perTextArr;
    /// <summary>
    /// Indexed by bonus, as m_bonusRows is, whereas the same bonus k has its icon at k + 1 and its
    /// percentage at k + 2.
    /// </summary>
    RPGTextMesh[] m_bonusTitle;
    Node[] m_bonusRows;

    [PopupTemplate(PopUpUI.DropEventRateInfoPop)]
    Node Layout()
    {
        // The arrays must exist first, because the assignments inside the Kit calls below run
        // while the arguments are evaluated.
        m_sprite = new Sprite[3];
        m_titleArr = new RPGTextMesh[3];
        m_perTextArr = new RPGTextMesh[4];
        m_bonusTitle = new RPGTextMesh[2];
        return Kit.Dialog(
                (Width, 540),
                out TitleText,
                Kit.Column(
                        gap: Theme.Gap,
                        Kit.Well(
                            (RowWidth, 84),
                            m_sprite[0] = Kit.Icon(size: 60).Anchor(Edge.Left, 16),
                            m_titleArr[0] = Kit.Label(width: 260, align: Align.Start).Anchor(Edge.Left, 92),
                            m_perTextArr[0] = Kit.Heading(width: 160, align: Align.End)
                                .Colored(Theme.Good)
                                .Anchor(Edge.Right, 20)
                        ),
                        Kit.Box(
                            (RowWidth, 36),
                            m_titleArr[1] = Kit.Label(width: 300, align: Align.Start).Anchor(Edge.Left, 16),
                            m_perTextArr[1] = Kit.Label(width: 160, align: Align.End).Anchor(Edge.Right, 20)
                        ),
                        m_titleArr[2] = Kit.Label(width: RowWidth - 32, align: Align.Start).Colored(Theme.Accent),
                        Kit.Column(gap: 6, Kit.Each(out m_bonusRows, 2, BonusRow))
                    )
                    .At(0, 20),
                (m_okBtn = Kit.PrimaryButton()).Anchor(Edge.Bottom, y: 24)
            )
            .Closable(TouchOkButton);
    }

    /// <summary>
    /// The offsets skip the item's icon and the two upper rates: k = 1 fills m_sprite[2],
    /// m_bonusTitle[1] and m_perTextArr[3], the last place of each array.
    /// </summary>
    Node BonusRow(int k) =>
        Kit.Box(
            (RowWidth, 44),
            m_sprite[k + 1] = Kit.Icon(size: 36).Anchor(Edge.Left, 16),
            m_bonusTitle[k] = Kit.Label(width: 300, align: Align.Start).Anchor(Edge.Left, 64),
            m_perTextArr[k + 2] = Kit.Label(width: 160, align: Align.End).Colored(Theme.Good).Anchor(Edge.Right, 20)
        );
}
