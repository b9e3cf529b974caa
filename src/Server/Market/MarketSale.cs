namespace Vantorel.Server.Market;

/// <summary>A sale as both sides' histories show it.</summary>
sealed class MarketSale : SharedRecord
{
    public long SellerId { get; set; }
    public long BuyerId { get; set; }
    public ItemStack Item { get; set; }
    public long Price { get; set; }
    public DateTime At { get; set; }

    public override long Owner => SellerId;
    public override long Scope => BuyerId;

    public override bool Allows(Player player) => player.Id == SellerId || player.Id == BuyerId;
}
