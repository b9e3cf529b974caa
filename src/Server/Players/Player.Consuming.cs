namespace Vantorel.Server.Players;

// Heroes that are sold or spent on another's growth.
partial class Player
{
    /// <summary>The representative hero, a locked hero and any hero in a party are kept from being sold or spent.</summary>
    public Refusal? WhyKept(Hero hero) =>
        hero.Id == LeaderId ? Refusal.HeroIsLeader
        : hero.IsLocked ? Refusal.HeroLocked
        : Parties.Values.Any(party => party.Contains(hero.Id)) ? Refusal.HeroInParty
        : null;

    /// <summary>
    /// Takes a hero away for good, or refuses the request. What it wore stays in the bags, unworn: a piece or rune
    /// counts as worn only while a hero lists it.
    /// </summary>
    public void Consume(Hero hero)
    {
        if (WhyKept(hero) is { } reason)
            throw new RefusedException(reason);
        Heroes.Remove(hero.Id);
    }
}
