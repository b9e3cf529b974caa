/*
 * Builds the dialog for skills that can rise no further, with one card place for each entry of
 * ShownSlots.
 */
namespace Vantorel.Client.Heroes.Growth;

partial class SkillLvUpImpossiblePop
{
    /// <summary>
    /// Open puts card i under place i. Two places of 270 and the gap of 20 make 560, the wrap width
    /// of the text.
    /// </summary>
    Node[] m_aSkillCardTr;

    [PopupTemplate(PopUpUI.SkillLvUpImpossiblePop)]
    Node Layout() =>
        Kit.Dialog(
            (640, 340),
            TextData.GrowUpType[7],
            Kit.Column(
                gap: 20,
                Kit.Body(Texts.UnitUI.AtHighestLevel, wrap: 560),
                Kit.Row(gap: 20, Kit.Each(out m_aSkillCardTr, ShownSlots.Length, _ => Kit.Slot(270, 100))),
                Kit.PrimaryButton(Texts.Gloval.Ok).Named("Ok").Answers(TouchNoButton)
            )
        );
}
