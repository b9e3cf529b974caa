/*
 * Keeps the chat link alive and turns server messages into stored lines and events. Init makes a
 * socket wired to three callbacks, and Connect opens it, so Init must come first. Chk_Auth then
 * greets and logs in, Receive sorts what arrives into the Recv_ methods, and Reconnect replaces a
 * failed link. Lines of different kinds share one list, and Del_RecvCht tells listeners of new
 * ones.
 */
using System.Text;
using Google.Protobuf;

namespace Vantorel.Client.Chat;

public delegate void chtMessage_del(ChatData line);

/// <summary>The chat client. It never troubles the player with a lost link: it reconnects, and meanwhile drops what is sent.</summary>
public sealed partial class NetSocketManager : Singleton<NetSocketManager>
{
    /// <summary>A kind keeps this many earlier lines beside its newest.</summary>
    public const int MaxChtList_Count = 30;

    const float RetrySeconds = 5;

    static readonly TimeSpan HeartbeatInterval = TimeSpan.FromSeconds(120);

    /// <summary>How long the link may owe an answer before it is given up and made again.</summary>
    internal static readonly TimeSpan AnswerTime = TimeSpan.FromSeconds(3);

    readonly List<ChatData> lines = [];
    SocketLib? socket;
    Delegate_Int? ChangeChannelDel;
    bool GuildOldMsgFlg;

    /// <summary>Every new line that is shown to the player.</summary>
    public event chtMessage_del? Del_RecvCht;

    /// <summary>The player's channel: server index x 1000 + channel number.</summary>
    public int ChIdx { get; private set; }

    /// <summary>Oldest first.</summary>
    public IReadOnlyList<ChatData> MsgList => lines;

    public bool IsConnected => socket is { CheckConnect: true };

    /// <inheritdoc cref="SocketLib.Heard"/>
    public (int Port, long Frames)? Heard => socket?.Heard;

    /// <summary>Prepares a new connection.</summary>
    public void Init(bool msgClear)
    {
        if (msgClear)
        {
            // The flag goes with the lines: once the list is emptied, the next login may ask for
            // the guild's earlier lines again.
            lines.Clear();
            GuildOldMsgFlg = false;
        }
        // Also cancels a retry still waiting, so an old timer cannot connect the new socket.
        DisConnect();
        socket = new SocketLib(Chk_Auth, Receive, Reconnect);
    }

    public void Connect()
    {
        // Chat messages carry 32-bit ids, and one cut short would be somebody else's.
        if (UserMain.instance.UserID > int.MaxValue)
            Log.Warning("Chat is not available: the user id does not fit its messages.");
        else if (URLData.ServerData is { } server)
            socket?.Connect(server.SocketIP, server.SocketPort);
    }

    public void DisConnect()
    {
        StopAllRoutines();
        socket?.Close();
    }

    public void AddMsgLst(ChatData line)
    {
        // Counted by kind, so a busy kind does not push out another's lines. With 30 stored, 30 >
        // 30 fails and the new line makes 31; with 31, the oldest of its kind goes first and 31
        // remain.
        if (lines.Count(stored => stored.kind == line.kind) > MaxChtList_Count)
            lines.RemoveAt(lines.FindIndex(stored => stored.kind == line.kind));
        lines.Add(line);
    }

    /// <summary>Returns the stored line that announces the channel.</summary>
    public ChatData set_ChannelIdx(int channel)
    {
        ChIdx = channel;
        var line = ChatData.ForChannel(channel);
        AddMsgLst(line);
        return line;
    }

    protected override void OnUpdate()
    {
        if (socket is not { CheckConnect: true })
            return;
        // At 4 seconds of silence the link is remade if an answer is owed and left alone if not;
        // past 120 the heartbeat branch is taken instead.
        var silence = Clock.Now - socket.SendTime;
        if (silence > HeartbeatInterval)
            Send_Protocol(new() { MessageType = VKLChatMessageType.Heartbeat });
        else if (silence > AnswerTime && socket.AwaitsAnswer)
            Reconnect();
    }

    protected override void OnDestroy() => DisConnect();

    protected override void OnQuit() => DisConnect();

    void Reconnect()
    {
        // Must come before the retry is scheduled: Init stops all routines through DisConnect and
        // would cancel it. The stored lines stay.
        Init(msgClear: false);
        After(
            RetrySeconds,
            () =>
            {
                // Looked at when the 5 seconds are over, not when the link fails: a player below
                // the menu state by then is not connected from here.
                if (Main.Instance.MainState >= MainState.Menu)
                    Connect();
            }
        );
    }

    void Chk_Auth()
    {
        // Goes out as bare bytes, ahead of the login and without ChatFrame's wrapping.
        socket?.BeginSend(Encoding.UTF8.GetBytes(ClientSettings.Current.ChatGreetings.Client), needsAnswer: false);
        Send_Login();
    }

    /// <summary>
    /// A message that fits no case is dropped, as is a notice for which ForNotice returns null.
    /// </summary>
    void Receive(VKLChatMessages message)
    {
        switch (message)
        {
            case { MessageType: VKLChatMessageType.Login }:
                Recv_Login(message.ChatResultMessage);
                break;
            case { MessageType: VKLChatMessageType.ChangeChannel, ChatResultMessage: { } result }:
                Recv_ChangeChannel(result);
                break;
            case { MessageType: VKLChatMessageType.Send, ChatResultMessage.Result: VKLResult.NotJoinUser }:
                PopUpManager.instance.addAlertPopDialog(Texts.PopUp.PlayerNotFound, null);
                break;
            case { MessageType: VKLChatMessageType.Recive, ChatReceiveMessage: { SendUserInfo: not null } line }:
                Recv_ChatRecvMessage(ChatData.ForLine(line));
                break;
            case { MessageType: VKLChatMessageType.Notice, ChatNoticeMessage: { } notice }
                when ChatData.ForNotice(notice) is { } line:
                Recv_Notice(line);
                break;
        }
    }

    void Recv_Login(ChatResult? result)
    {
        // Asked for even when the login reply carries no result; the channel then stays as it was.
        SendGuildInit();
        if (result != null)
            set_ChannelIdx(result.ChannelID);
    }

    void Recv_ChangeChannel(ChatResult result)
    {
        var line = set_ChannelIdx(result.ChannelID);
        ChangeChannelDel?.Invoke(ChIdx);
        Del_RecvCht?.Invoke(line);
    }

    void Recv_ChatRecvMessage(ChatData line)
    {
        // Index 0 passes on every server. For a player on server 3, lines from 3 and 0 go on to
        // the block list check, and one from 5 is dropped.
        var isFromElsewhere = line.SerIdx != 0 && line.SerIdx != URLData.ServerData?.Index;
        if (isFromElsewhere || ChattingManager.instance.BlockLst.ContainsKey(line.UserID))
            return;
        AddMsgLst(line);
        Del_RecvCht?.Invoke(line);
    }

    void Recv_Notice(ChatData line)
    {
        AddMsgLst(line);
        // Notices skip the server and block list checks. The ticker refuses this kind, so the
        // toast is what shows it at once.
        if (line.kind == ChatKind.NOTICE)
            ToastMsgManager.instance.addToastMsg(line.Messages);
        Del_RecvCht?.Invoke(line);
    }
}
