/*
 * Builds the skill tab's node tree and keeps in fields the pieces that the rest of the class
 * fills, moves or hides. Make is the way in: it creates the panel, lets Layout build the tree,
 * then adds the panel to the tree's root. The dimmer and the selection border start hidden, and
 * ChangeUIStat and Refresh decide when they show.
 */
namespace Vantorel.Client.Heroes.Info;

// The five skills in a row, then the chosen one's name, effect, next levels and cooldown, and the button to train it.
partial class SkillUI
{
    const float Inner = UnitInfoUI.TabPanelWidth - 2 * Theme.Margin;
    /// <summary>
    /// Measured from one icon's left edge to the next, so the row's gap is this less the icon's
    /// width.
    /// </summary>
    const float IconPitch = 100;

    UIBtn m_SkillUpBtn;
    RPGTextMesh m_SkillName,
        m_SkillCurrentInfo,
        m_SkillNextInfo,
        m_SkillCoolTimeText;
    Node m_SkillSelectBorder,
        m_SkillIconDemmedObj,
        m_SkillDetailObj;
    Node[] m_SkillIconTrList;

    public static SkillUI Make()
    {
        var panel = new SkillUI();
        // Layout has to run before init, which mounts the icons in the slots that Layout leaves in
        // m_SkillIconTrList.
        panel.Layout().Add(panel);
        return panel;
    }

    Node Layout() =>
        Kit.Box(
            (UnitInfoUI.TabPanelWidth, UnitInfoUI.TabPanelHeight),
            Kit.Row(
                    gap: IconPitch - IconParts.Square.Width,
                    Kit.Each(
                        out m_SkillIconTrList,
                        Slots,
                        _ => Kit.Slot(IconParts.Square.Width, IconParts.Square.Height)
                    )
                )
                .Anchor(Edge.Top, y: 14),
            m_SkillIconDemmedObj = Kit.Fill(Theme.Dim, (Inner, 100)).Node.Anchor(Edge.Top, y: 8).InFront(2).Hidden(),
            m_SkillDetailObj = Kit.Column(
                    gap: 8,
                    m_SkillName = Kit.Heading(width: Inner, align: Align.Start).Colored(Theme.Accent),
                    m_SkillCurrentInfo = Kit.Body(wrap: Inner, lines: 3, align: Align.Start),
                    Kit.HelpText((Inner, 150), out m_SkillNextInfo),
                    m_SkillCoolTimeText = Kit.Label(width: Inner, align: Align.Start).Colored(Theme.Energy)
                )
                .Anchor(Edge.Top, y: 124),
            (m_SkillUpBtn = Kit.PrimaryButton(TextData.GrowUpType[7], 240).Named("TrainSkill"))
                .Does(TouchSkillLvUpBtn)
                .Node.Anchor(Edge.Bottom, y: 12),
            m_SkillSelectBorder = Kit.Plate(Skin.Selection, (IconParts.Square.Width + 8, IconParts.Square.Height + 8))
                .Node.Hidden()
        );
}
