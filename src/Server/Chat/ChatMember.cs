namespace Vantorel.Server.Chat;

/// <summary>A player who is in the chat: one on a link, or a resident who is online and hears through the server.</summary>
/// <param name="link">The player's link; null for a resident.</param>
/// <param name="session">The game login that the chat login was taken for.</param>
sealed class ChatMember(ChatLink? link, string session, ChatLimits limits, TimeProvider clock)
{
    public ChatLink? Link => link;
    public string Session => session;
    public required UserInfoProtobuf Identity { get; set; }
    public int Channel { get; set; }

    public bool IsResident => link is null;

    /// <summary>A resident's whisper answer already on its way to each asker, by user id.</summary>
    public HashSet<int> Answering { get; } = [];

    public RateBucket Lines { get; } = new(limits.LineBurst, limits.LineEvery, clock);
    public RateBucket Notices { get; } = new(limits.NoticeBurst, limits.NoticeEvery, clock);
    public RateBucket Frames { get; } = new(limits.FrameBurst, limits.FrameEvery, clock);

    public bool IsInGuildOf(ChatMember other) => Identity.GuildID > 0 && Identity.GuildID == other.Identity.GuildID;

    /// <summary>A resident hears through the server, which answers for them.</summary>
    public void Send(VKLChatMessages message) => link?.Send(message);
}
