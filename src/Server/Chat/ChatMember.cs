namespace Vantorel.Server.Chat;

/// <summary>A player who is in the chat.</summary>
sealed class ChatMember(ChatLink link)
{
    public ChatLink Link => link;
    public required UserInfoProtobuf Identity { get; set; }
    public int Channel { get; set; }

    public bool IsInGuildOf(ChatMember other) => Identity.GuildID > 0 && Identity.GuildID == other.Identity.GuildID;
}
