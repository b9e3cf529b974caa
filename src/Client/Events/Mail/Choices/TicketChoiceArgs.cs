namespace Vantorel.Client.Events.Mail.Choices;

/// <summary>A choice ticket that a letter brings, and the letter: the kind of ticket names the screen that offers its choice.</summary>
public sealed record TicketChoiceArgs(FixedTicketType Ticket, string PostIndex) : ScreenArgs(ScreenOf(Ticket))
{
    public static UI_InfoType ScreenOf(FixedTicketType ticket) =>
        RuneTickets.GradeOf(ticket) == RuneGrade.None ? UI_InfoType.ChoiceItemUI
        : RuneTickets.GivesSkillRune(ticket) ? UI_InfoType.SkillRuneChoiceUI
        : UI_InfoType.NormalRuneChoiceUI;

    public RuneGrade RuneGrade => RuneTickets.GradeOf(Ticket);
}
