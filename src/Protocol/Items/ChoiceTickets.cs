namespace Vantorel.Protocol.Items;

/// <summary>What a hero or equipment choice ticket offers. Rune tickets are in <see cref="RuneTickets"/>.</summary>
public static class ChoiceTickets
{
    /// <summary>Birth stars of the heroes a hero ticket offers; 0 for a ticket that gives no hero.</summary>
    public static int HeroStars(FixedTicketType ticket) =>
        ticket switch
        {
            FixedTicketType.Fixed_Unit4 => 4,
            FixedTicketType.Fixed_Unit5 or FixedTicketType.Fixed_Unit5_LightDark or FixedTicketType.Fixed_Unit6 => 5,
            _ => 0,
        };

    public static bool GivesHero(FixedTicketType ticket) => HeroStars(ticket) > 0;

    /// <summary>Stars the chosen hero arrives with above its birth.</summary>
    public static int ExtraStars(FixedTicketType ticket) => ticket == FixedTicketType.Fixed_Unit6 ? 1 : 0;

    /// <summary>Whether a summonable hero born with these stars, of this element, may be chosen with the ticket.</summary>
    public static bool OffersHero(FixedTicketType ticket, int birthStars, Element element) =>
        GivesHero(ticket)
        && birthStars == HeroStars(ticket)
        && (ticket != FixedTicketType.Fixed_Unit5_LightDark || element is Element.Light or Element.Dark);

    /// <summary>The grade of the equipment an equipment ticket offers; none for a ticket that gives no equipment.</summary>
    public static EquipmentGrade EquipGrade(FixedTicketType ticket) =>
        ticket switch
        {
            >= FixedTicketType.Fixed_RareWeapon and <= FixedTicketType.Fixed_SetWeapon => (EquipmentGrade)(ticket - 1),
            >= FixedTicketType.Fixed_RareArmor and <= FixedTicketType.Fixed_SetArmor => (EquipmentGrade)(ticket - 5),
            _ => EquipmentGrade.None,
        };

    /// <summary>Weapon tickets offer weapons; armour tickets every other piece, rings included.</summary>
    public static bool OffersEquipment(FixedTicketType ticket, EquipmentType type, EquipmentGrade grade) =>
        EquipGrade(ticket) is var wanted
        && wanted != EquipmentGrade.None
        && grade == wanted
        && type != EquipmentType.None
        && (type == EquipmentType.Weapon) == (ticket <= FixedTicketType.Fixed_SetWeapon);
}
