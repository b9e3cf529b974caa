namespace Vantorel.Server.Post;

/// <param name="Kind">Gives the letter its title and text.</param>
sealed record Letter(int Id, PostKind Kind, ItemStack Attachment, DateTime SentAt, DateTime ExpiresAt);
