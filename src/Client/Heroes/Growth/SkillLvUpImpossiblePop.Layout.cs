namespace Vantorel.Client.Heroes.Growth;

partial class SkillLvUpImpossiblePop
{
    Node[] m_aSkillCardTr;
    UIBtn m_OkBtn;

    [PopupTemplate(PopUpUI.SkillLvUpImpossiblePop)]
    Node Layout() =>
        Kit.Dialog(
            (640, 340),
            TextData.GrowUpType[7],
            Kit.Column(
                gap: 20,
                Kit.Body(Texts.UnitUI.AtHighestLevel, wrap: 560),
                Kit.Row(gap: 20, Kit.Each(out m_aSkillCardTr, ShownSlots.Length, _ => Kit.Slot(270, 100))),
                m_OkBtn = Kit.PrimaryButton(Texts.Gloval.Ok).Named("Ok").Answers(TouchNoButton)
            )
        );
}
