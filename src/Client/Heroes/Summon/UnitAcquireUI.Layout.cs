/*
 * Builds the screen that presents a hero: caption, name line, model holder, OK button and two
 * glass panels, one for evolution and one for transcendence. Both panels start hidden, and
 * set_AcquireUI shows the one that fits the opener, or neither for a summon. The texts are left
 * empty here and filled by the other half of the class.
 */
namespace Vantorel.Client.Heroes.Summon;

partial class UnitAcquireUI
{
    RPGTextMesh m_Caption,
        m_NameText,
        m_SkillText,
        m_TransCapTitle,
        m_OldCap,
        m_NewCap;
    RPGTextMesh[] m_StatLabel;
    /// <summary>
    /// Indexed by row, then column: 0 is the hero one evolution earlier, 1 the hero now. Row 0
    /// holds the level cap and rows 1 to 4 the stats.
    /// </summary>
    readonly RPGTextMesh[][] m_StatValue = new RPGTextMesh[5][];
    Sprite m_ElementSprite,
        m_AttackSprite,
        m_GradeSprite;
    /// <summary>
    /// The loaded model, its stars and the burst hang under m_ModelHolder, so moving it in Place
    /// moves them together.
    /// </summary>
    Node m_ModelHolder,
        m_NameLine,
        m_EvolGroup,
        m_TransGroup,
        m_SkillLine,
        m_SkillIconTr;
    Button m_OkBtn;

    [ScreenTemplate(UI_InfoType.UnitAcquireUI)]
    Node Layout()
    {
        // Has to exist before the rows are built, as StatRow stores its label in it.
        m_StatLabel = new RPGTextMesh[5];
        // The row gives only a first arrangement: HugName later moves the signs and the grade
        // against the measured width of the name.
        m_NameLine = Kit.Row(
            gap: 8,
            m_ElementSprite = Kit.Icon(size: 32),
            m_AttackSprite = Kit.Icon(size: 32),
            m_NameText = Kit.Heading(width: 260).Outlined(),
            m_GradeSprite = Kit.Icon(size: 36)
        );
        var evolution = Kit.Glass(
            (480, 330),
            Kit.Column(
                6,
                [
                    .. Enumerable.Range(0, 5).Select(row => (Piece)StatRow(row)),
                    m_SkillLine = Kit.Row(
                        gap: 10,
                        m_SkillIconTr = Kit.Slot(88, 88).Scaled(0.6f),
                        m_SkillText = Kit.Label(width: 340, align: Align.Start)
                    ),
                ]
            )
        );
        var transcendence = Kit.Glass(
            (420, 120),
            Kit.Column(
                gap: 8,
                m_TransCapTitle = Kit.Heading(width: 380).Colored(Theme.Accent),
                Kit.Row(
                    gap: 24,
                    m_OldCap = Kit.Title(width: 100),
                    Kit.Icon(Icons.ArrowRight, 32),
                    m_NewCap = Kit.Title(width: 100).Colored(Theme.Good)
                )
            )
        );
        // Place moves the name line and the model holder for each variant, and the caption too
        // except for a transcendence, which leaves it where it stands.
        return Kit.Screen(
            Kit.Backdrop(),
            m_ModelHolder = Kit.Slot(),
            (m_Caption = Kit.Title(width: 900).Outlined()).At(0, 275),
            m_NameLine,
            (m_EvolGroup = evolution).At(335, 0).Hidden(),
            // Beside the model, which stands in the middle and would cover it.
            (m_TransGroup = transcendence)
                .At(400, -40)
                .Hidden(),
            (m_OkBtn = Kit.PrimaryButton(width: 220).Named("Ok")).Anchor(Edge.Bottom)
        );
    }

    /// <summary>
    /// Fills this row's entries in m_StatLabel and m_StatValue as it builds the node, so it must
    /// run once for each of the five rows before EvolutionFilling writes to them.
    /// </summary>
    Node StatRow(int row)
    {
        var values = m_StatValue[row] = new RPGTextMesh[2];
        return Kit.Well(
            (440, 40),
            (m_StatLabel[row] = Kit.Label(width: 150, align: Align.Start).Sized(17)).Anchor(Edge.Left, 12),
            (values[0] = Kit.Label(width: 110).Sized(17)).At(40, 0),
            Kit.Icon(Icons.ArrowRight, 18).At(110, 0),
            (values[1] = Kit.Label(width: 110).Sized(17).Colored(Theme.Good)).At(175, 0)
        );
    }
}
