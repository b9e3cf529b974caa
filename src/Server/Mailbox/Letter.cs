namespace Vantorel.Server.Mailbox;

/// <param name="Kind">Gives the letter its title and text.</param>
sealed record Letter(int Id, MailKind Kind, ItemStack Attachment, DateTime SentAt, DateTime ExpiresAt);
