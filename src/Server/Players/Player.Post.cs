namespace Vantorel.Server.Players;

partial class Player
{
    static readonly TimeSpan MailLifetime = TimeSpan.FromDays(30);

    public List<Letter> Mail { get; set; } = [];

    /// <summary>The client shows its new-mail mark whenever this changes.</summary>
    public DateTime LastMailAt { get; set; }

    /// <summary>Sends one letter for each item.</summary>
    public void Post(PostKind kind, params IEnumerable<ItemStack> items)
    {
        foreach (var item in items)
            Mail.Add(new Letter(NextId(), kind, item, Now, Now + MailLifetime));
        LastMailAt = Now;
    }

    /// <summary>
    /// A market purchase: the letter carries the piece or rune itself, and counts the purchase's number, by which the
    /// mailbox finds it among the purchases waiting.
    /// </summary>
    public void PostBought(Purchase purchase, ItemStack item, Piece? piece, Rune? rune)
    {
        Mail.Add(
            new Letter(
                NextId(),
                PostKind.MarketPurchase,
                item with
                {
                    Count = purchase.Number,
                },
                Now,
                Now + MailLifetime,
                piece,
                rune,
                purchase
            )
        );
        LastMailAt = Now;
    }
}
