using Vantorel.Server.Players;

namespace Vantorel.Workshop.Driving;

/// <summary>Holds the client's goods, items, heroes and who wears what against the server's. It runs inside the game.</summary>
static class Ledger
{
    static readonly TimeSpan s_clockSlack = TimeSpan.FromSeconds(2);
    static readonly int s_stamina = ItemCode.Of(PointType.ActionPoint);

    static UserMain User => UserMain.instance;

    /// <param name="inRepeatedTime">The clock was set back, and only one end may have recharged before that.</param>
    public static string[] Differences(Holdings server, bool inRepeatedTime) =>
        [
            .. Compare("player", [(User.playerLv, User.playerExp)], [(server.Level, server.Exp)]),
            .. Compare("goods", Counted(OwnGoods()), Counted(server.Goods)),
            .. Compare("stacks", OwnStacks(server), server.Stacks.Where(stack => stack.Count != 0)),
            .. Compare("heroes", OwnHeroes(), server.Heroes),
            .. Compare("gear", OwnGear(), server.Gear),
            .. Compare("worn", WornByHeroes(), server.Gear.Where(piece => piece.Wearer != 0)),
            .. inRepeatedTime ? [] : CompareStamina(server),
        ];

    static IEnumerable<string> Compare<T>(string what, IEnumerable<T> client, IEnumerable<T> server) =>
        client.ToHashSet().SetEquals(server)
            ? []
            :
            [
                $"{what}: the client has [{string.Join(" ", client.Except(server))}], "
                    + $"the server [{string.Join(" ", server.Except(client))}]",
            ];

    /// <summary>Both ends work stamina out when they need it, so below its maximum it is the time that must agree.</summary>
    static IEnumerable<string> CompareStamina(Holdings server)
    {
        var own = FullAt(User.playerPoint(PointType.ActionPoint), User.WtBellatime);
        var stored = FullAt(server.Goods.Single(goods => goods.Code == s_stamina).Count, server.StaminaFullAt);
        return (own - stored).Duration() <= s_clockSlack
            ? []
            : [$"stamina is full at {own}, on the server at {stored}"];

        static DateTime FullAt(long held, DateTime time) =>
            held < User.maxWtBellPoint && time > TimeManager.instance.Now ? time : TimeManager.instance.Now;
    }

    /// <summary>
    /// Leaves out counters, what recharges by itself and the friend points that friends give, which the server adds at once
    /// and the client hears of only with the friend list; of stamina, what is above the maximum counts.
    /// </summary>
    static IEnumerable<(int Code, long Count)> Counted(IEnumerable<(int Code, long Count)> all) =>
        all.Where(goods =>
                ItemCode.DBType(goods.Code) is ItemDBType.Money or ItemDBType.Ticket or ItemDBType.EnterTk
                && goods.Code != ItemCode.Of(EnterTkType.ArnTk)
                && goods.Code != ItemCode.Of(EnterTkType.RumbleTk)
                && goods.Code != ItemCode.Of(PointType.FriendPoint)
            )
            .Select(goods => goods.Code == s_stamina ? goods with { Count = goods.Count - User.maxWtBellPoint } : goods)
            .Where(goods => goods.Count > 0);

    static IEnumerable<(int, long)> OwnGoods() =>
        Enumerable
            .Range(ItemCode.Pack(ItemDBType.Money, 0), (int)PointType.Max)
            .Concat(Enumerable.Range(ItemCode.Pack(ItemDBType.Ticket, 0), (int)TicketType.Max))
            .Concat(Enum.GetValues<EnterTkType>().Select(ItemCode.Of))
            .Select(code => (code, User.get_ItemCount(code)));

    // The server keeps a stack that has run out, so it knows every one that the client can have heard of.
    static IEnumerable<(ItemType Kind, int Id, int Count)> OwnStacks(Holdings server) =>
        server
            .Stacks.Select(stack =>
                stack with
                {
                    Count =
                        stack.Kind == ItemType.EquipMat
                            ? User.get_EquipMatItemCount(stack.Id)
                            : User.getItemTypeCount(stack.Kind, stack.Id),
                }
            )
            .Where(stack => stack.Count != 0);

    static IEnumerable<(int, int, int, int, int)> OwnHeroes() =>
        User.Heroes.Select(hero => (hero.idx, hero.unitTableID, hero.level, hero.exp, hero.evolutionNum));

    /// <summary>Each piece with the wearer that it names itself.</summary>
    static IEnumerable<(ItemType, int, int, int)> OwnGear() =>
        User.get_EquipItemEnumerator()
            .Select(piece => (ItemType.Equip, piece.Key, piece.Value.equipRefNum, piece.Value.equipUnitIdx))
            .Concat(
                User.get_RuneItemEnumerator()
                    .Select(rune => (ItemType.Rune, rune.Key, rune.Value.runeRef, rune.Value.equipUnitIdx))
            );

    /// <summary>The pieces in the heroes' own slots, which the hero screens and the fights go by.</summary>
    static IEnumerable<(ItemType, int, int, int)> WornByHeroes() =>
        User.Heroes.SelectMany(hero =>
            hero.WornEquipment.Select(piece => (ItemType.Equip, piece.idx, piece.equipRefNum, hero.idx))
                .Concat(hero.WornRunes.Select(rune => (ItemType.Rune, rune.idx, rune.runeRef, hero.idx)))
        );
}
