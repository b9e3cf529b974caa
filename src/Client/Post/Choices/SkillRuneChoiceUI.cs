/*
 * Offers only runes of kind SpRune, in one column with an empty slot where tabs could stand; with
 * no filter to set, Open loads the list directly.
 */
namespace Vantorel.Client.Post.Choices;

/// <summary>Skill runes.</summary>
public sealed class SkillRuneChoiceUI : RuneChoiceUI
{
    protected override TicketChoiceArgs Defaults => new(FixedTicketType.Fixed_SkRuneNormal, "");

    protected override bool IsSkillScreen => true;

    protected override void Open() => Load_Rune();

    protected override bool Shows(RuneTableData rune) => rune.runeType == RuneType.SpRune;

    [ScreenTemplate(UI_InfoType.SkillRuneChoiceUI)]
    Node Layout() => Layout(Kit.Slot(), columns: 1);
}
