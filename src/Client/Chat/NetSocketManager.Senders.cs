/*
 * Builds the messages that the chat client sends and passes them to the current socket. Senders
 * fill an envelope and hand it to Send_Protocol; gains and raid kills go through SendNotice first,
 * which adds the player's id. Chk_GetRwdItem decides from the request being answered whether a
 * gain is announced. Sending reports no outcome: answers arrive through Receive in the rest of the
 * class, which also calls Send_Login and SendGuildInit.
 */
namespace Vantorel.Client.Chat;

public sealed partial class NetSocketManager
{
    const int FirstAnnouncedRaidStep = 10;

    static UserMain Player => UserMain.instance;
    static int GuildIdx => GuildManager.instance.guildIDX;

    /// <summary>
    /// Before Init has made a socket this does nothing, and the message is lost rather than queued.
    /// </summary>
    public void Send_Protocol(VKLChatMessages message) => socket?.BeginSend(ChatFrame.Wrap(message));

    public void SendGuildJoin() =>
        Send_Protocol(
            new()
            {
                MessageType = VKLChatMessageType.JoinGuild,
                ChatLoginMessage = new(),
                ChatJoinGuildMessage = new() { GuildID = GuildIdx },
            }
        );

    /// <summary>The one frame whose payload is no envelope.</summary>
    public void SendGuildLeave() => socket?.BeginSend(ChatFrame.Wrap(new ChatLeaveGuildMessage { GuildID = GuildIdx }));

    public void SendChangeChannel(int channel, Delegate_Int? changed)
    {
        // Choosing the current channel sends nothing, so the callback passed in is neither kept
        // nor called.
        if (channel == ChIdx)
            return;
        // Kept before sending, so it is in place when Recv_ChangeChannel gets the answer. One
        // callback is held: a second request replaces the first one's.
        ChangeChannelDel = changed;
        Send_Protocol(
            new()
            {
                MessageType = VKLChatMessageType.ChangeChannel,
                ChatChangeChannelMessage = new() { ChannelID = channel },
            }
        );
    }

    /// <summary>The player's own line is shown when the server sends it back.</summary>
    public void Send_ChatSend(VKLMessageType to, string text, string addressee = "") =>
        Send_Protocol(
            new()
            {
                MessageType = VKLChatMessageType.Send,
                ChatSendMessage = new()
                {
                    RecvType = to,
                    Messages = ChattingManager.instance.checkWords(text),
                    NickName = to == VKLMessageType.ToUser ? addressee : Player.playerNickName,
                    GuildID = to == VKLMessageType.ToGuild ? GuildIdx : 0,
                    ChannelID = ChIdx,
                    RegDate = TimeManager.instance.Now.Ticks,
                },
            }
        );

    /// <summary>Announces a gain to the other players.</summary>
    public void Send_GetItem(NetRequest source, ItemType type, int itemId, int option, int kind)
    {
        // A type that maps to ItemNone has no chat counterpart and is not announced.
        if (ChatItemTypes.get_ItemTypeCtS(type) is not VKLItemType.ItemNone and var chatType)
            SendGain(source, chatType, itemId, option, kind);
    }

    public void Send_DedicateEquipGet(int itemId) =>
        SendGain(NetRequest.MonLvUpPrivEquip, VKLItemType.PrivateEquip, itemId, 0, 0);

    /// <summary>Announces an owned thing that the reply now being applied has brought, if it was made or transcended.</summary>
    public void Chk_GetRwdItem(ItemType type, int index)
    {
        var source = NetManager.instance.getNowNetReq;
        var isMade = source is NetRequest.EquipCps or NetRequest.MakeEqui or NetRequest.RuneCps;
        switch (type)
        {
            // The index finds the player's own copy, but its table id is what is sent, as that can
            // be looked up without owning the hero. If no copy is found, nothing is announced.
            case ItemType.Mon when isMade && Player.get_UnitData(index) is { } hero:
                Send_GetItem(source, type, hero.unitTableID, hero.evolutionNum, 0);
                break;
            case ItemType.Rune when isMade && Player.get_RuneData(index) is { } rune:
                Send_GetItem(source, type, rune.tableID, 0, 0);
                break;
            case ItemType.Equip when isMade && Player.get_EquipItemData(index) is { } piece:
                Send_GetItem(source, type, piece.tableID, 0, 0);
                break;
            // Only the first transcendence is announced: a piece at 1 matches, one at 2 does not.
            // Option 1 marks it, against 0 for a made piece above.
            case ItemType.Equip
                when source == NetRequest.EquiTrd && Player.get_EquipItemData(index) is { equipTransNum: 1 } piece:
                Send_GetItem(source, type, piece.tableID, 1, 0);
                break;
        }
    }

    public void Send_GuildBossRaidKill()
    {
        var guild = GuildManager.instance;
        var step = guild.get_RaidStatTableData(guild.m_nRaidIdx)?.MonStep;
        NetLog.Trace($"Send_GuildBossRaidKill : STEP : {step}");
        // A missing table row gives a null step, which compares false, so nothing is sent. Step 9
        // is silent and step 10 is announced.
        if (step >= FirstAnnouncedRaidStep)
            SendNotice(
                new()
                {
                    NoticeType = VKLNoticeType.KillGuildBossRaidMon,
                    NickName = guild.myGuildData?.name ?? "",
                    ItemIdx = guild.m_nRaidIdx,
                }
            );
    }

    public void Send_AbyssRound(int abyssIdx, int round) =>
        Send_Protocol(
            new()
            {
                MessageType = VKLChatMessageType.AttackAbyss,
                ChatAttackAbyssMessage = new() { AbyIdx = abyssIdx, Round = round },
            }
        );

    /// <summary>
    /// The cast to int keeps the id whole because Connect refuses a player whose id is larger.
    /// </summary>
    void Send_Login() =>
        Send_Protocol(
            new()
            {
                MessageType = VKLChatMessageType.Login,
                ChatLoginMessage = new()
                {
                    UserID = (int)Player.UserID,
                    NickName = Player.playerNickName,
                    GuildID = GuildIdx,
                    LggCd = (int)Main.Instance.Language,
                    SerIdx = URLData.ServerData?.Index ?? 0,
                },
            }
        );

    /// <summary>Asks for the guild's earlier lines, once a login. There may be none, so silence is no sign of a dead link.</summary>
    void SendGuildInit()
    {
        if (GuildIdx == 0 || GuildOldMsgFlg)
            return;
        // Set at the request, not at an answer, and cleared only by Init(msgClear: true). A
        // reconnect keeps the stored lines and so does not ask for them twice. A player without a
        // guild returns above with the flag untouched, so a later login can still ask.
        GuildOldMsgFlg = true;
        var message = new VKLChatMessages
        {
            MessageType = VKLChatMessageType.InitGuild,
            ChatInitGuildMessage = new() { GuildID = GuildIdx },
        };
        socket?.BeginSend(ChatFrame.Wrap(message), needsAnswer: false);
    }

    void SendGain(NetRequest source, VKLItemType type, int itemId, int option, int kind) =>
        SendNotice(
            new()
            {
                NoticeType = VKLNoticeType.GetItem,
                NickName = Player.playerNickName,
                NetRequestIdx = (int)source,
                GetKind = kind,
                ItemType = type,
                ItemIdx = itemId,
                ItemOpt = option,
            }
        );

    /// <summary>
    /// Gains and raid kills both pass here to get the sender's id, which is written into the notice
    /// given.
    /// </summary>
    void SendNotice(ChatNotice notice)
    {
        notice.UserID = (int)Player.UserID;
        Send_Protocol(new() { MessageType = VKLChatMessageType.Notice, ChatNoticeMessage = notice });
    }
}
