using System.Collections.Concurrent;
using Microsoft.AspNetCore.Connections;

namespace Vantorel.Server.Chat;

/// <summary>
/// Relays lines and notices among the signed-in players: by channel, by guild and by whisper. Each sender has an
/// allowance of frames, and each address and the whole server a number of connections.
/// </summary>
sealed class ChatServer(Realm realm, ChatGreetings greetings) : IResidentChat, IDisposable
{
    /// <summary>A channel id is the server index x 1000 + the channel's number.</summary>
    const int ChannelsPerServer = 1000;
    const int FirstChannel = Realm.Index * ChannelsPerServer + 1;
    const int MaxLineLength = 500;

    readonly ConcurrentDictionary<int, ChatMember> members = [];
    readonly ConcurrentDictionary<string, int> connectionsByAddress = [];
    readonly Lock signingIn = new();
    int connections;

    /// <summary>A resident answers a whisper after this many seconds or more, as somebody who reads it and types.</summary>
    const int AnswerFromSeconds = 3;
    const int AnswerToSeconds = 12;

    /// <summary>A player's rare find is cheered at most once in this while.</summary>
    static readonly TimeSpan CheerEvery = TimeSpan.FromMinutes(5);

    /// <summary>Answers and cheers on their way, held so that their timers run.</summary>
    readonly ConcurrentDictionary<ITimer, byte> replies = [];
    volatile bool closed;
    readonly ConcurrentDictionary<int, DateTimeOffset> cheered = [];

    ChatLimits Limits => realm.Options.Chat;

    public async Task Serve(ConnectionContext connection)
    {
        var address = Peer.Of(connection.RemoteEndPoint);
        if (!Admit(address))
        {
            connection.Abort();
            return;
        }
        var link = new ChatLink(connection, Limits);
        ChatMember? member = null;
        try
        {
            await foreach (var message in link.Receive(greetings))
            {
                if (member is not null)
                    link.Send(Handle(member, message));
                else if ((member = SignIn(link, message.ChatLoginMessage, address)) is null)
                    return;
            }
        }
        finally
        {
            if (member is not null)
                members.TryRemove(KeyValuePair.Create(member.Identity.UserID, member));
            await link.Close();
            Leave(address);
        }
    }

    bool Admit(string address)
    {
        var mine = connectionsByAddress.AddOrUpdate(address, 1, (_, count) => count + 1);
        var all = Interlocked.Increment(ref connections);
        if (mine <= Limits.ConnectionsPerAddress && all <= Limits.Connections)
            return true;
        Leave(address);
        return false;
    }

    void Leave(string address)
    {
        Interlocked.Decrement(ref connections);
        if (connectionsByAddress.AddOrUpdate(address, 0, (_, count) => count - 1) <= 0)
            connectionsByAddress.TryRemove(KeyValuePair.Create(address, 0));
    }

    public void Announce(string text) =>
        Broadcast(members.Values, Envelope(new ChatNotice { NoticeType = VKLNoticeType.Normal, Message = text }));

    /// <summary>Residents who come online join the chat as members, and those who leave it go.</summary>
    public void Present(IReadOnlyCollection<Presence> online)
    {
        var ids = online.Select(resident => resident.PlayerId).ToHashSet();
        lock (signingIn)
        {
            foreach (
                var gone in members.Values.Where(member => member.IsResident && !ids.Contains(member.Identity.UserID))
            )
                members.TryRemove(KeyValuePair.Create(gone.Identity.UserID, gone));
            foreach (var resident in online)
            {
                var identity = new UserInfoProtobuf
                {
                    UserID = resident.PlayerId,
                    NickName = resident.Nickname,
                    GuildID = resident.GuildId,
                    SerIdx = Realm.Index,
                };
                if (members.TryGetValue(resident.PlayerId, out var known))
                {
                    if (known.IsResident)
                        known.Identity = identity;
                    continue;
                }
                members[resident.PlayerId] = new ChatMember(null, "", Limits, realm.Options.Clock)
                {
                    Identity = identity,
                    Channel = FirstChannel,
                };
            }
        }
    }

    /// <summary>
    /// A resident's line, sent as any member's is: in the first world channel, or to the guild, within the resident's
    /// allowance of lines and cleaned by the same filter.
    /// </summary>
    public void Voice(Voice voice)
    {
        if (!members.TryGetValue(voice.PlayerId, out var speaker) || !speaker.IsResident || !speaker.Lines.Take())
            return;
        var toGuild = voice.Channel == ChatChannel.Guild;
        Relay(
            speaker,
            new ChatSendMessage
            {
                RecvType = toGuild ? VKLMessageType.ToGuild : VKLMessageType.ToChannel,
                Messages = voice.Line,
                NickName = "",
            }
        );
    }

    /// <summary>
    /// A whisper to a resident is answered after a short while, one answer to each asker at a time, if both are still
    /// in the chat then.
    /// </summary>
    void Answer(ChatMember resident, ChatMember asker)
    {
        var askerId = asker.Identity.UserID;
        lock (resident.Answering)
            if (!resident.Answering.Add(askerId))
                return;
        Later(
            TimeSpan.FromSeconds(Random.Shared.Next(AnswerFromSeconds, AnswerToSeconds + 1)),
            () =>
            {
                lock (resident.Answering)
                    resident.Answering.Remove(askerId);
                var residentId = resident.Identity.UserID;
                var line = realm.Transact(transaction =>
                    Whispers.Answer(transaction, residentId, askerId, transaction.Dice)
                );
                if (
                    line is not null
                    && members.TryGetValue(residentId, out var still)
                    && still == resident
                    && members.TryGetValue(askerId, out var listener)
                    && resident.Lines.Take()
                )
                    Relay(
                        resident,
                        new ChatSendMessage
                        {
                            RecvType = VKLMessageType.ToUser,
                            Messages = line,
                            NickName = listener.Identity.NickName,
                        }
                    );
            }
        );
    }

    /// <summary>A rare find announced in the chat: one resident of the finder's channel says a word to it.</summary>
    void Cheer(ChatMember finder)
    {
        var now = realm.Options.Clock.GetUtcNow();
        var id = finder.Identity.UserID;
        if (cheered.TryGetValue(id, out var last) && now - last < CheerEvery)
            return;
        cheered[id] = now;
        var near = members.Values.Where(member => member.IsResident && member.Channel == finder.Channel).ToList();
        if (near.Count == 0)
            return;
        var resident = near[Random.Shared.Next(near.Count)];
        var name = finder.Identity.NickName;
        Later(
            TimeSpan.FromSeconds(Random.Shared.Next(AnswerFromSeconds, AnswerToSeconds + 1)),
            () =>
            {
                if (
                    Whispers.Cheer(name, Random.Shared) is { } line
                    && members.TryGetValue(resident.Identity.UserID, out var still)
                    && still == resident
                    && resident.Lines.Take()
                )
                    Relay(
                        resident,
                        new ChatSendMessage
                        {
                            RecvType = VKLMessageType.ToChannel,
                            Messages = line,
                            NickName = "",
                        }
                    );
            }
        );
    }

    void Later(TimeSpan delay, Action deed)
    {
        ITimer? timer = null;
        timer = realm.Options.Clock.CreateTimer(
            _ =>
            {
                if (timer is not null && replies.TryRemove(timer, out byte _))
                    timer.Dispose();
                // An answer due after the server has stopped is never given: its store is closed by then.
                if (closed)
                    return;
                try
                {
                    deed();
                }
                catch (Exception) when (closed) { }
            },
            null,
            Timeout.InfiniteTimeSpan,
            Timeout.InfiniteTimeSpan
        );
        replies[timer] = 0;
        timer.Change(delay, Timeout.InfiniteTimeSpan);
    }

    /// <summary>Drops the answers and cheers still waiting; the server is stopping.</summary>
    public void Dispose()
    {
        closed = true;
        foreach (var timer in replies.Keys)
            if (replies.TryRemove(timer, out byte _))
                timer.Dispose();
    }

    static void Broadcast(IEnumerable<ChatMember> audience, VKLChatMessages message)
    {
        foreach (var listener in audience)
            listener.Send(message);
    }

    static VKLChatMessages Envelope(ChatNotice notice) =>
        new() { MessageType = VKLChatMessageType.Notice, ChatNoticeMessage = notice };

    static VKLChatMessages Result(VKLChatMessageType type, ChatMember member, VKLResult result = VKLResult.Ok) =>
        new()
        {
            MessageType = type,
            ChatResultMessage = new()
            {
                Result = result,
                UserID = member.Identity.UserID,
                ChannelID = member.Channel,
            },
        };

    /// <summary>
    /// The login message carries no secret: id and name are what every chat line shows. So it is taken only for a live
    /// game login, from where that login came. While the player is in the chat, another chat login is taken only once
    /// the player has signed in to the game anew, so nobody else can cut a player's chat.
    /// </summary>
    ChatMember? SignIn(ChatLink link, ChatLoginMessage? login, string address)
    {
        if (login is null || Identify(login.UserID, address) is not var (identity, session))
            return null;
        if (identity.NickName != login.NickName)
            return null;

        var member = new ChatMember(link, session, Limits, realm.Options.Clock)
        {
            Identity = identity,
            Channel = FirstChannel,
        };
        lock (signingIn)
        {
            if (members.TryGetValue(identity.UserID, out var earlier))
            {
                if (earlier.Session == session)
                    return null;
                earlier.Link?.Abort();
            }
            members[identity.UserID] = member;
        }
        link.IsSignedIn = true;
        link.Send(Result(VKLChatMessageType.Login, member));
        return member;
    }

    /// <summary>Name and guild come from the game's own records, whatever a client claims.</summary>
    /// <param name="address">Where the player must have signed in from; null for anywhere.</param>
    /// <returns>Null unless the player's game login is live.</returns>
    (UserInfoProtobuf Identity, string Session)? Identify(int userId, string? address = null) =>
        realm.Transact(transaction =>
            transaction.Read(userId) is { Visit: { } visit } player
            && visit.IsLive(transaction.RealNow)
            && (address is null || visit.Address == address)
                ? (
                    new UserInfoProtobuf
                    {
                        UserID = player.Id,
                        NickName = player.Nickname,
                        GuildID = player.GuildId,
                        SerIdx = Realm.Index,
                    },
                    visit.TokenDigest
                )
                : ((UserInfoProtobuf, string)?)null
        );

    /// <returns>The sender's answer. Every frame gets one, or the client would take the link for dead.</returns>
    VKLChatMessages Handle(ChatMember sender, VKLChatMessages message)
    {
        switch (message)
        {
            case { MessageType: VKLChatMessageType.Send, ChatSendMessage: { Messages.Length: <= MaxLineLength } line }
                when sender.Lines.Take():
                return Relay(sender, line);
            case {
                MessageType: VKLChatMessageType.Notice,
                ChatNoticeMessage: { NickName.Length: <= MaxLineLength } notice
            }
                when notice.NoticeType is VKLNoticeType.GetItem or VKLNoticeType.KillGuildBossRaidMon
                    && sender.Notices.Take():
                return Relay(sender, notice);
            case { MessageType: VKLChatMessageType.ChangeChannel, ChatChangeChannelMessage.ChannelID: var channel }:
                if (channel >= FirstChannel && channel / ChannelsPerServer == Realm.Index)
                    sender.Channel = channel;
                return Result(VKLChatMessageType.ChangeChannel, sender);
            case { MessageType: VKLChatMessageType.Send, ChatSendMessage: not null }
            or { MessageType: VKLChatMessageType.Notice, ChatNoticeMessage: not null }:
                // Over the sender's allowance, or too long: answered, and heard by nobody.
                return new() { MessageType = VKLChatMessageType.Heartbeat };
            default:
                // Leaving a guild arrives as an envelope of any type, so anything else may mean a change of guild.
                if (sender.Frames.Take())
                    sender.Identity = Identify(sender.Identity.UserID)?.Identity ?? sender.Identity;
                return new() { MessageType = VKLChatMessageType.Heartbeat };
        }
    }

    VKLChatMessages Relay(ChatMember sender, ChatSendMessage line)
    {
        var audience = members.Values.Where(listener => Hears(listener, sender, line)).ToList();
        if (audience.Count == 0)
        {
            var reason = line.RecvType == VKLMessageType.ToGuild ? VKLResult.WrongGuildId : VKLResult.NotJoinUser;
            return Result(VKLChatMessageType.Send, sender, reason);
        }

        var delivery = new VKLChatMessages
        {
            MessageType = VKLChatMessageType.Recive,
            ChatReceiveMessage = new()
            {
                RecvType = line.RecvType,
                UserID = sender.Identity.UserID,
                Messages = ChatText.Clean(line.Messages),
                SendUserInfo = sender.Identity,
                RegDate = realm.Now.Ticks,
                NickName = line.RecvType == VKLMessageType.ToUser ? audience[0].Identity.NickName : "",
            },
        };
        Broadcast(audience.Except([sender]), delivery);
        if (line.RecvType == VKLMessageType.ToUser && audience[0].IsResident && !sender.IsResident)
            Answer(audience[0], sender);
        return delivery;
    }

    VKLChatMessages Relay(ChatMember sender, ChatNotice notice)
    {
        // A raid notice carries the guild's name in place of the player's, and stays within the guild.
        var ofItem = notice.NoticeType == VKLNoticeType.GetItem;

        // Written anew: padding passed on could outgrow a frame, and every listener would hang up.
        var delivery = Envelope(
            new ChatNotice
            {
                NoticeType = notice.NoticeType,
                UserID = sender.Identity.UserID,
                NickName = ofItem ? sender.Identity.NickName : ChatText.Clean(notice.NickName),
                ItemType = notice.ItemType,
                ItemIdx = notice.ItemIdx,
                ItemOpt = notice.ItemOpt,
                NetRequestIdx = notice.NetRequestIdx,
                GetKind = notice.GetKind,
            }
        );
        Broadcast(
            members.Values.Where(listener => listener != sender && (ofItem || listener.IsInGuildOf(sender))),
            delivery
        );
        if (ofItem && !sender.IsResident)
            Cheer(sender);
        return delivery;
    }

    static bool Hears(ChatMember listener, ChatMember sender, ChatSendMessage line) =>
        line.RecvType switch
        {
            VKLMessageType.ToChannel => listener.Channel == sender.Channel,
            VKLMessageType.ToGuild => listener.IsInGuildOf(sender),
            VKLMessageType.ToUser => NicknameKey.Same(listener.Identity.NickName, line.NickName),
            _ => false,
        };
}
