using System.Collections.Concurrent;
using Microsoft.AspNetCore.Connections;

namespace Vantorel.Server.Chat;

/// <summary>
/// Relays lines and notices among the signed-in players: by channel, by guild and by whisper. Each sender has an
/// allowance of frames, and each address and the whole server a number of connections.
/// </summary>
sealed class ChatServer(Realm realm, ChatGreetings greetings)
{
    /// <summary>A channel id is the server index x 1000 + the channel's number.</summary>
    const int ChannelsPerServer = 1000;
    const int FirstChannel = Realm.Index * ChannelsPerServer + 1;
    const int MaxLineLength = 500;

    readonly ConcurrentDictionary<int, ChatMember> members = [];
    readonly ConcurrentDictionary<string, int> connectionsByAddress = [];
    readonly Lock signingIn = new();
    int connections;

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

    /// <summary>A resident's line, heard as any player's would be: in the first world channel, or in the guild.</summary>
    public void Voice(Voice voice)
    {
        var identity = new UserInfoProtobuf
        {
            UserID = voice.PlayerId,
            NickName = voice.Nickname,
            GuildID = voice.GuildId,
            SerIdx = Realm.Index,
        };
        var toGuild = voice.Channel == ChatChannel.Guild;
        var delivery = new VKLChatMessages
        {
            MessageType = VKLChatMessageType.Recive,
            ChatReceiveMessage = new()
            {
                RecvType = toGuild ? VKLMessageType.ToGuild : VKLMessageType.ToChannel,
                UserID = voice.PlayerId,
                Messages = voice.Line,
                SendUserInfo = identity,
                RegDate = realm.Now.Ticks,
                NickName = "",
            },
        };
        Broadcast(
            members.Values.Where(listener =>
                toGuild
                    ? voice.GuildId > 0 && listener.Identity.GuildID == voice.GuildId
                    : listener.Channel == FirstChannel
            ),
            delivery
        );
    }

    static void Broadcast(IEnumerable<ChatMember> audience, VKLChatMessages message)
    {
        foreach (var listener in audience)
            listener.Link.Send(message);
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
                earlier.Link.Abort();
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
