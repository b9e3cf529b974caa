/*
 * Runs the chat client against a loopback listener and checks what it keeps, skips, sends and does
 * when the link is lost. The constructor points URLData.ServerData at the listener, connects and
 * completes the handshake in Greet, so each test starts in channel 12005 with one line in the
 * list. Client and server share the test's thread: the client moves on when Await or Host steps a
 * frame, so a test waits for data with Await before it makes a blocking read.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Vantorel.Client.Tests.Chat;

/// <summary>The chat client over a real socket, with the test as the server.</summary>
public sealed class ChatLinkTests : ClientTest
{
    /// <summary>
    /// Port 0 lets the system choose a free port, which can be read from LocalEndpoint once the
    /// listener has started.
    /// </summary>
    readonly TcpListener listener = new(IPAddress.Loopback, 0);
    /// <summary>
    /// The server's end of the current link; a test that makes the client reconnect puts the new
    /// socket here, so that Dispose closes it.
    /// </summary>
    Socket peer;

    public ChatLinkTests()
    {
        listener.Start();
        URLData.ServerData = new(
            new JsonMap
            {
                [JsonKey.IDX] = 12,
                [JsonKey.SocketIP] = "127.0.0.1",
                [JsonKey.SocketPort] = ((IPEndPoint)listener.LocalEndpoint).Port,
            }
        );
        Main.Instance.MainState = MainState.Menu;
        Chat.Init(true);
        Chat.Connect();
        peer = Greet();
    }

    static NetSocketManager Chat => NetSocketManager.instance;

    public override void Dispose()
    {
        peer.Dispose();
        listener.Dispose();
        base.Dispose();
    }

    [Fact]
    public void Garbage_and_unusable_messages_are_skipped()
    {
        ChattingManager.instance.set_BlockUser(66, "Pest");
        byte[] stream =
        [
            .. "noise"u8,
            .. ChatFrame.Wrap([0xFF, 0xFF]),
            .. ChatFrame.Wrap(
                new VKLChatMessages
                {
                    MessageType = VKLChatMessageType.Recive,
                    ChatReceiveMessage = new() { Messages = "from nobody" },
                }
            ),
            .. ChatFrame.Wrap(
                new VKLChatMessages
                {
                    MessageType = VKLChatMessageType.Notice,
                    ChatNoticeMessage = new()
                    {
                        NoticeType = VKLNoticeType.GetItem,
                        ItemType = VKLItemType.Equip,
                        ItemIdx = 999,
                    },
                }
            ),
            .. Line("blocked", user: 66),
            .. Line("elsewhere", server: 13),
            .. Line("bad date", date: long.MaxValue),
            .. Line("(EMO)07"),
        ];
        // Pieces of 7 bytes cut through headers and payloads, so the frames have to be put
        // together across reads.
        foreach (var chunk in stream.Chunk(7))
            peer.Send(chunk);
        // The emoticon line was sent last, so once it shows, everything before it has been handled
        // and the skipped messages can be judged.
        Await(() => Chat.MsgList[^1].EmoIdx == 7);

        Assert.Equal(12005, Chat.ChIdx);
        Assert.Contains("channel 5", Chat.MsgList[0].Messages);
        Assert.Equal(["bad date", "(EMO)07"], Chat.MsgList.Skip(1).Select(line => line.Messages));
        // The date out of range costs the line its date but not its place in the list.
        Assert.Equal(0, Chat.MsgList[1].RegDate);
    }

    [Fact]
    public void A_kind_keeps_its_newest_lines_without_pushing_out_others()
    {
        for (var i = 1; i <= 40; i++)
            peer.Send(Line($"{i}"));
        Await(() => Chat.MsgList[^1].Messages == "40");

        Assert.Equal(ChatKind.CHANNEL, Chat.MsgList[0].kind);
        Assert.Equal("10", Chat.MsgList[1].Messages);
    }

    [Theory]
    [InlineData("closed")]
    [InlineData("bad length")]
    [InlineData("silent")]
    public void A_lost_link_is_made_again_and_keeps_its_lines(string how)
    {
        if (how == "closed")
            peer.Close();
        else if (how == "bad length")
            peer.Send([.. ChatFrame.Magic, .. BitConverter.GetBytes(-1)]);
        else
        {
            // After 121 quiet seconds the client sends a heartbeat, and with no answer 4 seconds
            // later it gives the link up.
            FakeClock.Advance(TimeSpan.FromSeconds(121));
            Frame.Step(0);
            Assert.Equal(VKLChatMessageType.Heartbeat, ReadMessage(peer).MessageType);
            FakeClock.Advance(TimeSpan.FromSeconds(4));
        }
        Await(() => !Chat.IsConnected);
        Host.Run(4.5f);
        // No new connection may come in the first 4.5 seconds; the longer frames of the next wait
        // then bring the retry on.
        Assert.False(listener.Pending());

        Await(listener.Pending, frameSeconds: 0.1f);
        peer.Dispose();
        peer = Greet();
        // The two lines are the channel line from before the loss and the one Greet has just
        // caused.
        Assert.Equal(2, Chat.MsgList.Count);
    }

    [Theory]
    [InlineData("")]
    [InlineData("no such host")]
    public void An_address_that_leads_nowhere_is_tried_again(string host)
    {
        var server = URLData.ServerData;
        URLData.ServerData = new(new JsonMap { [JsonKey.SocketIP] = host, [JsonKey.SocketPort] = 1 });
        Chat.Init(false);
        Chat.Connect();

        // The right address is back before the retry, so a pending connection shows that the retry
        // reads ServerData afresh and not the address that failed.
        URLData.ServerData = server;

        Await(listener.Pending, frameSeconds: 0.1f);
    }

    /// <summary>
    /// Words are split at spaces and must match whole and in the same case, so "Bad" and "bad!"
    /// stay. A masked line comes back with a space after each word; one without a match is sent as
    /// typed.
    /// </summary>
    [Theory]
    [InlineData("you bad", "you *** ")]
    [InlineData("ab  cd", "**  cd ")]
    [InlineData("Bad bad!", "Bad bad!")]
    public void Listed_words_are_masked_before_a_line_is_sent(string typed, string sent)
    {
        Resources.Add("LocalTxt/ChattingData", () => "bad,\nab");
        Chat.Send_ChatSend(VKLMessageType.ToChannel, typed);

        Assert.Equal(sent, ReadMessage(peer).ChatSendMessage.Messages);
    }

    Socket Greet()
    {
        // AcceptSocket blocks the thread that also steps the client, so a connection must be
        // pending or on its way. The receive timeout turns a missing answer into a failure instead
        // of a hang.
        var link = listener.AcceptSocket();
        (link.NoDelay, link.ReceiveTimeout) = (true, 5000);
        var greetings = ClientSettings.Current.ChatGreetings;
        // NoDelay sends each piece of 10 bytes at once, so the client may meet a greeting that is
        // still incomplete.
        foreach (var piece in Encoding.UTF8.GetBytes(greetings.Server).Chunk(10))
            link.Send(piece);
        Await(() => link.Available > 0);
        Assert.Equal(greetings.Client, Encoding.UTF8.GetString(Read(link, ChatGreetings.Size)));
        Assert.Equal(12, ReadMessage(link).ChatLoginMessage.SerIdx);

        var known = Chat.MsgList.Count;
        link.Send(ChatFrame.Wrap(new VKLChatMessages { ChatResultMessage = new() { ChannelID = 12005 } }));
        // The channel line is the sign that the client has taken in its channel, and tests count
        // on it being in the list.
        Await(() => Chat.MsgList.Count > known);
        return link;
    }

    /// <summary>Steps without the host, which would hold each frame for the answers that this test still has to give.</summary>
    static void Await(Func<bool> condition, float frameSeconds = 0) =>
        Assert.True(
            SpinWait.SpinUntil(
                () =>
                {
                    // With the default of 0 no game time passes, so waiting does not bring on the
                    // retry; tests that want it pass 0.1. The ten-second limit is real time.
                    Frame.Step(frameSeconds);
                    return condition();
                },
                TimeSpan.FromSeconds(10)
            )
        );

    static byte[] Line(string text, int user = 5, int server = 12, long date = 0) =>
        ChatFrame.Wrap(
            new VKLChatMessages
            {
                MessageType = VKLChatMessageType.Recive,
                ChatReceiveMessage = new()
                {
                    RecvType = VKLMessageType.ToChannel,
                    Messages = text,
                    RegDate = date,
                    SendUserInfo = new() { UserID = user, SerIdx = server },
                },
            }
        );

    static VKLChatMessages ReadMessage(Socket link) =>
        VKLChatMessages.Parser.ParseFrom(
            Read(link, BitConverter.ToInt32(Read(link, ChatFrame.HeaderSize), ChatFrame.Magic.Length))
        );

    /// <summary>
    /// Blocks until count bytes have come and throws if the link ends first. The NetworkStream does
    /// not own the socket, so disposing it leaves the link open for the next read.
    /// </summary>
    static byte[] Read(Socket link, int count)
    {
        var bytes = new byte[count];
        using var stream = new NetworkStream(link);
        stream.ReadExactly(bytes);
        return bytes;
    }
}
