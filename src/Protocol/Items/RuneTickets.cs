namespace Vantorel.Protocol.Items;

/// <summary>The choice tickets that give a rune: of which grade, and whether a skill rune or a stat rune.</summary>
public static class RuneTickets
{
    /// <summary><see cref="RuneGrade.None"/> for a ticket that gives no rune.</summary>
    public static RuneGrade GradeOf(FixedTicketType ticket) =>
        ticket switch
        {
            FixedTicketType.Fixed_SkRuneNormal => RuneGrade.Normal,
            FixedTicketType.Fixed_SkRuneMagic => RuneGrade.Magic,
            FixedTicketType.Fixed_RuneRare or FixedTicketType.Fixed_SkRuneRare => RuneGrade.Rare,
            FixedTicketType.Fixed_RuneEpic or FixedTicketType.Fixed_SkRuneEpic => RuneGrade.Epic,
            FixedTicketType.Fixed_RuneUnique or FixedTicketType.Fixed_SkRuneUnique => RuneGrade.Unique,
            _ => RuneGrade.None,
        };

    public static bool GivesSkillRune(FixedTicketType ticket) =>
        ticket
            is FixedTicketType.Fixed_SkRuneNormal
                or FixedTicketType.Fixed_SkRuneMagic
                or FixedTicketType.Fixed_SkRuneRare
                or FixedTicketType.Fixed_SkRuneEpic
                or FixedTicketType.Fixed_SkRuneUnique;

    /// <summary>Whether a rune of this kind may be chosen with the ticket.</summary>
    public static bool Offers(FixedTicketType ticket, RuneType type) =>
        GradeOf(ticket) != RuneGrade.None && GivesSkillRune(ticket) == (type == RuneType.SpRune);
}
