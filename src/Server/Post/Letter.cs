namespace Vantorel.Server.Post;

/// <param name="Kind">Gives the letter its title and text.</param>
/// <param name="Piece">A piece bought on the market, which arrives as it was sold rather than as a new one.</param>
/// <param name="Rune">The same for a rune.</param>
/// <param name="Purchase">The market's number of the purchase the letter delivers, with its refinement and price.</param>
sealed record Letter(
    int Id,
    PostKind Kind,
    ItemStack Attachment,
    DateTime SentAt,
    DateTime ExpiresAt,
    Piece? Piece = null,
    Rune? Rune = null,
    Purchase? Purchase = null
);

/// <summary>What the mailbox shows of a market purchase before it is taken.</summary>
sealed record Purchase(int Number, int Refine, long Price, DateTime ListedAt);
