namespace Vantorel.Workshop.Driving;

/// <summary>What another player does on the market, through the wire.</summary>
public static class MarketPeers
{
    /// <summary>Lists the first of a veteran's set pieces that may go to market, and gives its listing's number.</summary>
    public static int ListSetPiece(this WireClient seller, int price)
    {
        foreach (var entry in seller.Ask(NetRequest.GetEquipList)[JsonKey.EquiLst]!.AsArray())
        {
            if (((int)entry![JsonKey.EquiIdx]! & 127) < (int)EquipmentGrade.Set)
                continue;
            var body = new
            {
                ItTp = ItemCode.Of(ItemType.Equip),
                ItInIdx = (int)entry[JsonKey.Idx]!,
                BuyMile = price,
                SchItemInfos = Array.Empty<int>(),
                RefCntLst = new[] { 0, 120 },
            };
            if (seller.Try(NetRequest.SetTrscItem, body) == 0)
                return (int)
                    seller.Ask(NetRequest.GetTrscUserInfos, new { TrscFlg = 4 })[JsonKey.MyItem]!.AsArray()[0]![1]!;
        }
        throw new InvalidOperationException("no set piece to list");
    }
}
