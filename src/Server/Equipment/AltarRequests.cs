namespace Vantorel.Server.Equipment;

/// <summary>Raising the element altars with tears, and resetting them all.</summary>
static class AltarRequests
{
    public static readonly Element[] Elements = [Element.Fire, Element.Ice, Element.Wind, Element.Light, Element.Dark];

    /// <summary>The tears that raising an altar from one level to another costs: the table counts them from level 0.</summary>
    public static int Tears(GameWorld world, int from, int to) => TearsTo(world, to) - TearsTo(world, from);

    static int TearsTo(GameWorld world, int level) => level == 0 ? 0 : world.Units.Altars[level].Tears;

    [Handles(NetRequest.LvUpAltars)]
    static void Raise(Player player, Request request, GameWorld world)
    {
        var element = (Element)request.Int(JsonKey.AttTp);
        var levels = request.Int(JsonKey.UpAltLvCnt);
        Require(Elements.Contains(element), Refusal.BadValue);
        Require(levels >= 1, Refusal.BadValue);
        var from = player.AltarLevel(element);
        Require(from + levels <= world.Units.Altars.Count, Refusal.AtLimit);
        player.Spend(ItemStack.Of(PointType.Tear, Tears(world, from, from + levels)));
        player.Altars[element] = from + levels;
    }

    /// <summary>Every altar goes back to level 0 and every tear spent on them comes back, so a player may try another element.</summary>
    [Handles(NetRequest.ResetAltars)]
    static void Reset(Player player, GameWorld world)
    {
        var spent = Elements.Sum(element => Tears(world, 0, player.AltarLevel(element)));
        Require(spent > 0, Refusal.BadValue);
        player.Altars.Clear();
        player.Grant(ItemStack.Of(PointType.Tear, spent));
    }
}
