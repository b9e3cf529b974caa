using System.Collections.Concurrent;
using Microsoft.AspNetCore.Connections;

namespace Vantorel.Server.Chat;

/// <summary>Relays lines and notices among the signed-in players: by channel, by guild and by whisper.</summary>
sealed class ChatServer(Realm realm, ChatGreetings greetings)
{
    /// <summary>A channel id is the server index x 1000 + the channel's number.</summary>
    const int ChannelsPerServer = 1000;
    const int FirstChannel = Realm.Index * ChannelsPerServer + 1;
    const int MaxLineLength = 500;

    readonly ConcurrentDictionary<int, ChatMember> members = [];

    public async Task Serve(ConnectionContext connection)
    {
        var link = new ChatLink(connection);
        ChatMember? member = null;
        try
        {
            await foreach (var message in link.Receive(greetings))
            {
                if (member is not null)
                    link.Send(Handle(member, message));
                else if ((member = SignIn(link, message.ChatLoginMessage, Peer.Of(connection.RemoteEndPoint))) is null)
                    return;
            }
        }
        finally
        {
            if (member is not null)
                members.TryRemove(KeyValuePair.Create(member.Identity.UserID, member));
            await link.Close();
        }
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
    /// The login message carries no secret: id and name are what every chat line shows. So it is taken only from where
    /// that player has signed in to the game.
    /// </summary>
    ChatMember? SignIn(ChatLink link, ChatLoginMessage? login, string address)
    {
        if (login is null || Identify(login.UserID, address) is not { } identity || identity.NickName != login.NickName)
            return null;

        var member = new ChatMember(link) { Identity = identity, Channel = FirstChannel };
        if (members.TryRemove(identity.UserID, out var earlier))
            earlier.Link.Abort();
        members[identity.UserID] = member;
        link.Send(Result(VKLChatMessageType.Login, member));
        return member;
    }

    /// <summary>Name and guild come from the game's own records, whatever a client claims.</summary>
    /// <param name="address">Where the player must have signed in from; null for anywhere.</param>
    UserInfoProtobuf? Identify(int userId, string? address = null) =>
        realm.Transact(transaction =>
            transaction.Read(userId) is { Visit: { } visit } player && (address is null || visit.Address == address)
                ? new UserInfoProtobuf
                {
                    UserID = player.Id,
                    NickName = player.Nickname,
                    GuildID = player.GuildId,
                    SerIdx = Realm.Index,
                }
                : null
        );

    /// <returns>The sender's answer. Every frame gets one, or the client would take the link for dead.</returns>
    VKLChatMessages Handle(ChatMember sender, VKLChatMessages message)
    {
        switch (message)
        {
            case { MessageType: VKLChatMessageType.Send, ChatSendMessage: { Messages.Length: <= MaxLineLength } line }:
                return Relay(sender, line);
            case {
                MessageType: VKLChatMessageType.Notice,
                ChatNoticeMessage: { NickName.Length: <= MaxLineLength } notice
            } when notice.NoticeType is VKLNoticeType.GetItem or VKLNoticeType.KillGuildBossRaidMon:
                return Relay(sender, notice);
            case { MessageType: VKLChatMessageType.ChangeChannel, ChatChangeChannelMessage.ChannelID: var channel }:
                if (channel >= FirstChannel && channel / ChannelsPerServer == Realm.Index)
                    sender.Channel = channel;
                return Result(VKLChatMessageType.ChangeChannel, sender);
            default:
                // Leaving a guild arrives as an envelope of any type, so anything else may mean a change of guild.
                sender.Identity = Identify(sender.Identity.UserID) ?? sender.Identity;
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
                Messages = line.Messages,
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
                NickName = ofItem ? sender.Identity.NickName : notice.NickName,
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
            VKLMessageType.ToUser => listener.Identity.NickName.Equals(
                line.NickName,
                StringComparison.OrdinalIgnoreCase
            ),
            _ => false,
        };
}
