namespace Vantorel.Client.Heroes.Preview;

// The map fills the screen; the back button stands top left, the skill row and the attack button bottom right,
// the explanation of the skill under the cursor bottom left.
partial class UnitSkillView
{
    UIBtn m_btnBack,
        m_norAtkBtn;
    Node m_SkillTr,
        m_nor3AtkSkTr,
        m_selectCusorTr;
    SkillInfoObj m_skinfoView;

    [ScreenTemplate(UI_InfoType.UnitSkillView)]
    Node Layout()
    {
        var info = Kit.Slot(360, 160);
        m_skinfoView = Resources.Instantiate<SkillInfoObj>(SkillInfoObj.Path, info);
        m_skinfoView.Node.LocalPosition = new(-180, 80, 0);
        m_selectCusorTr = Kit.Plate(Skin.Selection, (IconParts.Side + 8, IconParts.Side + 8)).Node.Named("Cursor");
        return Kit.Screen(
            (m_btnBack = Kit.IconButton("Back", Icons.Back, 52)).Node.Anchor(Edge.TopLeft, Theme.Margin, Theme.Margin),
            info.Anchor(Edge.BottomLeft, Theme.Margin, Theme.Margin),
            Kit.Row(
                    gap: 24,
                    (m_SkillTr = Kit.Slot(IconParts.Side, IconParts.Side)).Named("SkillRow"),
                    (m_nor3AtkSkTr = Kit.Slot(IconParts.Side, IconParts.Side)).Named("SecondSkill"),
                    m_norAtkBtn = Kit.IconButton("NormalAttack", Icons.Sword, 72, Skin.Primary)
                )
                .Anchor(Edge.BottomRight, Theme.Margin, Theme.Margin),
            m_selectCusorTr.Hidden()
        );
    }
}
