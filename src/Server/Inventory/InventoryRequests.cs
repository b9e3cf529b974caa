namespace Vantorel.Server.Inventory;

static class InventoryRequests
{
    const int SlotsPerExtension = 10;
    internal const int LargestBag = 350;

    static readonly Dictionary<NetRequest, Section> Lists = new()
    {
        [NetRequest.GetMonLst] = Sections.Heroes,
        [NetRequest.GetEtcItLst] = Sections.Sundries,
        [NetRequest.GetEpbLst] = Sections.Consumables,
        [NetRequest.GetEquipList] = Sections.Equipment,
        [NetRequest.GetRuneLst] = Sections.Runes,
    };

    [Handles(NetRequest.GetMonLst)]
    [Handles(NetRequest.GetEtcItLst)]
    [Handles(NetRequest.GetEpbLst)]
    [Handles(NetRequest.GetEquipList)]
    [Handles(NetRequest.GetRuneLst)]
    static void SendList(Player _, Request request, Reply reply) => reply.SendInFull(Lists[request.Id]);

    [Handles(NetRequest.GetMonParties)]
    static void SendParty(Player player, Request request, Reply reply)
    {
        var kind = request.Enum<PartyType>(JsonKey.MonPt);
        reply[JsonKey.MonPt] = (int)kind;
        reply[JsonKey.PartyInIdxLst] = Wire.List(player.Parties.GetValueOrDefault(kind, []));
    }

    [Handles(NetRequest.ExtendBag)]
    static void ExtendBag(Player player, Request request, Reply reply, GameWorld world)
    {
        var code = request.Int(JsonKey.BagType);
        var kind = new ItemStack(code, 0, 0).ItemType;
        Require(kind is ItemType.Mon or ItemType.Equip or ItemType.Rune, Refusal.BadValue);
        Require(player.BagSize(kind) < LargestBag, Refusal.AtLimit);

        player.Spend(ItemStack.Of(PointType.Dia, world.Rules.BagExtensionDia));
        player.BagSizes[kind] = player.BagSize(kind) + SlotsPerExtension;
        reply[JsonKey.BagType] = code;
        reply[JsonKey.MaxBagNum] = player.BagSize(kind);
    }

    /// <summary>Stamina items for the player, or experience items for the hero that the request names.</summary>
    [Handles(NetRequest.EpbUse)]
    static void UseConsumables(Player player, Request request, GameWorld world)
    {
        var items = request.Counts(JsonKey.EpbInfoLst);
        if (request.Has(JsonKey.MonInIdx))
        {
            Growth.Feed(player, player.Hero(request.Int(JsonKey.MonInIdx)), items, world);
            return;
        }
        foreach (var (id, count) in items)
        {
            var item = Require(world.Items.Find((ItemType.Epb, id)), Refusal.Unknown);
            Require((EpbItemType)(id / 8) == EpbItemType.ActCharge, Refusal.NotAvailableYet);
            player.Spend(item.Item with { Count = count });
            player.Grant(ItemStack.Of(PointType.ActionPoint, (long)item.Value * count));
        }
    }
}
