namespace Vantorel.Client.Post.Choices;

/// <summary>A rune ticket that a letter brings, and the letter: the kind of ticket names the screen that offers its choice.</summary>
public sealed record TicketChoiceArgs(FixedTicketType Ticket, string PostIndex) : ScreenArgs(ScreenOf(Ticket))
{
    public static UI_InfoType ScreenOf(FixedTicketType ticket) =>
        RuneTickets.GivesSkillRune(ticket) ? UI_InfoType.SkillRuneChoiceUI : UI_InfoType.NormalRuneChoiceUI;

    /// <summary>
    /// What the confirming button of every ticket's choice screen says: the action alone, as every other confirming
    /// button does. Joined with the kind's word it read "Heroes Choose" or "Runes Claim".
    /// </summary>
    public static string ConfirmCaption => Texts.Gloval.Claim;

    /// <summary>The screen that turns a letter's ticket into the item chosen: runes have screens of their own.</summary>
    public static ScreenArgs For(FixedTicketType ticket, string postIndex) =>
        RuneTickets.GradeOf(ticket) == RuneGrade.None
            ? new ChoiceItemArgs(ticket, postIndex)
            : new TicketChoiceArgs(ticket, postIndex);

    public RuneGrade RuneGrade => RuneTickets.GradeOf(Ticket);
}
