namespace Vantorel.Server.Players;

partial class Player
{
    /// <summary>The hero that the hero summons' mileage leads to, by table id; 0 until one is chosen.</summary>
    public int MileageHero { get; set; }

    /// <summary>Draws in a row without the top grade, by <see cref="SummonDef.Family"/>.</summary>
    public Dictionary<int, int> DrawsSinceTop { get; set; } = [];

    static readonly VirtualType[] FreeSummonCounters =
    [
        VirtualType.FreeGatcha_Hero,
        VirtualType.FreeGatcha_Weapon,
        VirtualType.FreeGatcha_Armor,
        VirtualType.FreeGatcha_Rune,
    ];

    /// <summary>Free and advert summons do not pile up: each day brings its own.</summary>
    void RenewSummons()
    {
        foreach (var counter in FreeSummonCounters)
            Goods[ItemCode.Of(counter)] = World.Rules.FreeSummons;
        Goods[ItemCode.Of(VirtualType.AdUnitRewardCount)] = World.Rules.AdvertSummons;
    }

    public int NextGrade(SummonDef summon)
    {
        var sinceTop = DrawsSinceTop.GetValueOrDefault(summon.Family);
        var grade = ShopBook.NextGrade(summon, ref sinceTop, Dice);
        if (summon.Pity > 0)
            DrawsSinceTop[summon.Family] = sinceTop;
        return grade;
    }

    /// <summary>Adds a hero, with more stars than its own where the summon promises them.</summary>
    public void Welcome(int tableId, int stars)
    {
        var hero = Heroes[Create(ItemType.Mon, tableId)];
        hero.Evolution = Math.Max(hero.Evolution, stars);
    }

    /// <summary>The hero mileage, once full, brings the chosen hero at once; the others wait for an exchange.</summary>
    public void EarnMileage(ExchangeDef mileage, int points)
    {
        var code = ItemCode.Of(mileage.Counter);
        Goods[code] = Held(code) + points;
        if (mileage.Summon != GatChaRewardType.Unit || MileageHero == 0)
            return;
        for (; Held(code) >= mileage.Points; Goods[code] -= mileage.Points)
            Welcome(MileageHero, 0);
    }
}
