namespace Vantorel.Server.Heroes;

/// <summary>Who may be given up as a material, and what giving one up does.</summary>
static class HeroUse
{
    /// <summary>A locked hero, the representative and every hero in a party are kept out of every consuming growth.</summary>
    public static bool IsUnavailable(this Player player, Hero hero) =>
        hero.IsLocked || player.LeaderId == hero.Id || player.Parties.Values.Any(party => party.Contains(hero.Id));

    /// <summary>What the hero wore stays in the bags, unworn.</summary>
    public static void Consume(this Player player, Hero hero)
    {
        Require(!player.IsUnavailable(hero), Refusal.BadParty);
        player.Heroes.Remove(hero.Id);
    }

    /// <summary>Gold less a discount in per mille, worked out in 64 bits so that a large sum cannot wrap.</summary>
    public static long Discounted(long gold, int perMille) => gold - gold * Math.Clamp(perMille, 0, 1000) / 1000;
}
