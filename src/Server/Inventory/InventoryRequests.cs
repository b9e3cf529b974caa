/*
 * Sends the sections of a player's inventory and the saved parties, and carries out bag
 * extensions, the use of consumables and the opening of boxes. The handlers that change something
 * work on the Player they are given: they Spend the cost first and then grant or store what it
 * buys. ExtendBag and OpenBoxes finish their own checks before spending, while UseConsumables
 * checks and spends item by item.
 */
using System.Text.Json.Nodes;

namespace Vantorel.Server.Inventory;

static class InventoryRequests
{
    const int MostBoxesAtOnce = 10;
    const int SlotsPerExtension = 10;
    internal const int LargestBag = 350;

    /// <summary>
    /// SendList looks up its section here by request id. A request added to its attributes needs an
    /// entry here too, or the lookup throws.
    /// </summary>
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
        // A party that was never saved is answered with an empty list, not refused.
        reply[JsonKey.PartyInIdxLst] = Wire.List(player.Parties.GetValueOrDefault(kind, []));
    }

    [Handles(NetRequest.ExtendBag)]
    static void ExtendBag(Player player, Request request, Reply reply, GameWorld world)
    {
        var code = request.Int(JsonKey.BagType);
        // The client sends a whole item code; the empty stack is made only to read the kind out of
        // it. The reply returns the code as it came.
        var kind = new ItemStack(code, 0, 0).ItemType;
        Require(kind is ItemType.Mon or ItemType.Equip or ItemType.Rune, Refusal.BadValue);
        // Checked before the payment, so a bag at its limit costs nothing.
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
        // With a hero named, the whole list goes to Growth.Feed and none of the checks below
        // apply.
        if (request.Has(JsonKey.MonInIdx))
        {
            Growth.Feed(player, player.Hero(request.Int(JsonKey.MonInIdx)), items, world);
            return;
        }
        foreach (var (id, count) in items)
        {
            var item = Require(world.Items.Find((ItemType.Epb, id)), Refusal.Unknown);
            // Integer division groups the ids by eights: 8 to 15 all give type 1.
            Require((EpbItemType)(id / 8) == EpbItemType.ActCharge, Refusal.NotAvailableYet);
            player.Spend(item.Item with { Count = count });
            // Widened to long before multiplying, so a large count cannot overflow an int.
            player.Grant(ItemStack.Of(PointType.ActionPoint, (long)item.Value * count));
        }
    }

    /// <summary>Opens boxes; each gives one of its contents, drawn by their weights. The reply lists the draws in order.</summary>
    [Handles(NetRequest.ItemBoxUse)]
    static void OpenBoxes(Player player, Request request, Reply reply, GameWorld world, Transaction transaction)
    {
        var box = Require(world.Items.Find((ItemType.Epb, request.Int(JsonKey.EpbIdx))), Refusal.Unknown);
        // An item without contents is no box, and would leave nothing to roll for.
        Require(box.Contents.Length > 0, Refusal.BadValue);
        var count = request.Int(JsonKey.EpbNum, 1, MostBoxesAtOnce);
        player.Spend(box.Item with { Count = count });

        var total = box.Contents.Select((_, content) => box.WeightOf(content)).Sum();
        List<ItemStack> drawn = [];
        for (var opened = 0; opened < count; opened++)
        {
            var roll = transaction.Dice.Next(total);
            var content = 0;
            // Takes the weights off the roll until it turns negative. With weights 5, 3 and 2, a
            // roll of 6 leaves 1 after the first and -2 after the second, so the second content is
            // drawn. A content of weight zero is never chosen.
            while ((roll -= box.WeightOf(content)) >= 0)
                content++;
            drawn.Add(box.Contents[content]);
        }
        // The prizes are granted together, but the reply keeps one row for each box, even for
        // equal prizes.
        player.Grant(drawn);
        reply[JsonKey.DwItLst] = Wire.List(
            drawn.Select(prize => (JsonNode)Wire.Row(prize.Code, prize.Id, prize.Count))
        );
    }
}
