namespace Vantorel.Server.Chat;

/// <summary>A player who is in the chat.</summary>
/// <param name="session">The game login that the chat login was taken for.</param>
sealed class ChatMember(ChatLink link, string session, ChatLimits limits, TimeProvider clock)
{
    public ChatLink Link => link;
    public string Session => session;
    public required UserInfoProtobuf Identity { get; set; }
    public int Channel { get; set; }

    public RateBucket Lines { get; } = new(limits.LineBurst, limits.LineEvery, clock);
    public RateBucket Notices { get; } = new(limits.NoticeBurst, limits.NoticeEvery, clock);
    public RateBucket Frames { get; } = new(limits.FrameBurst, limits.FrameEvery, clock);

    public bool IsInGuildOf(ChatMember other) => Identity.GuildID > 0 && Identity.GuildID == other.Identity.GuildID;
}
