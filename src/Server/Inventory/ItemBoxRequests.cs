using System.Text.Json.Nodes;

namespace Vantorel.Server.Inventory;

static class ItemBoxRequests
{
    /// <summary>The box window opens one or ten at a time.</summary>
    const int MostAtOnce = 10;

    /// <summary>
    /// Opens boxes one after another: each gives one of its contents, drawn by the contents' weights. The draws are
    /// answered in order as [item code, id, count].
    /// </summary>
    [Handles(NetRequest.ItemBoxUse)]
    static void Open(Player player, Request request, Reply reply, Transaction transaction)
    {
        var id = request.Int(JsonKey.EpbIdx);
        var count = request.Int(JsonKey.EpbNum, 1, MostAtOnce);
        var box = Require(transaction.World.Items.Find((ItemType.Epb, id)), Refusal.Unknown);
        Require((EpbItemType)(id / 8) is EpbItemType.ItemBox or EpbItemType.EventItemBox, Refusal.BadValue);
        Require(box.Contents.Length > 0, Refusal.Unknown);

        player.Spend(box.Item with { Count = count });
        var drawn = Enumerable.Range(0, count).Select(_ => box.Draw(transaction.Dice)).ToList();
        player.Grant(drawn);
        reply[JsonKey.DwItLst] = Wire.List(drawn.Select(item => (JsonNode)Wire.Row(item.Code, item.Id, item.Count)));
    }
}
