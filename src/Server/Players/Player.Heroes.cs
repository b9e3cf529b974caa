namespace Vantorel.Server.Players;

// Heroes that leave: sold or spent on another's growth.
partial class Player
{
    /// <summary>The leader, a locked hero and one in a party are never sold nor spent.</summary>
    public bool IsInUse(Hero hero) =>
        hero.Id == LeaderId || hero.IsLocked || Parties.Values.Any(party => party.Contains(hero.Id));

    /// <summary>Takes one of this player's heroes away; what it wore goes back to the bag.</summary>
    /// <remarks>Refuses a hero in use, so that no request spends one by mistake.</remarks>
    public void Consume(Hero hero)
    {
        Require(!IsInUse(hero), Refusal.HeroInUse);
        Heroes.Remove(hero.Id);
    }
}
