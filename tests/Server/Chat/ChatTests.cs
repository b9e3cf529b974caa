/*
 * Drives the server's chat over real TCP sockets. Each test signs players in through the game
 * connection, opens a Chatter for each and asserts on what arrives, in the order it arrives. The
 * Chatter constructor swaps greetings and sends the login but leaves the answer unread, so refused
 * logins can be tested too; Enter reads that answer for the tests that only want a player inside.
 * From there Next blocks for one message or returns null on a hang-up. Most silence is proved
 * without waiting: a later, known message must be the next one to arrive.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;
using Google.Protobuf;

namespace Vantorel.Server.Tests.Chat;

public class ChatTests : ServerTest
{
    [Fact]
    public void A_line_reaches_its_channel_and_its_sender_under_the_senders_real_name()
    {
        using Chatter ada = Enter(),
            bo = Enter(),
            cy = Enter();
        // Every chatter starts in channel 1001, as Enter asserts. Moving cy to 1002 means that
        // "Psst", read as her next message, proves both that "Hello" passed her by and that a
        // whisper crosses channels.
        cy.Send(
            new()
            {
                MessageType = VKLChatMessageType.ChangeChannel,
                ChatChangeChannelMessage = new() { ChannelID = 1002 },
            }
        );
        // Waiting for the answer also fixes the order: the move is done before ada speaks on her
        // own link.
        Assert.Equal(1002, cy.Next()!.ChatResultMessage.ChannelID);

        // The nickname sent along is a false one, yet both listeners, the sender included, must
        // see Player1.
        ada.Say(VKLMessageType.ToChannel, "Hello", "Impostor");
        Assert.All(
            [ada.Next()!.ChatReceiveMessage, bo.Next()!.ChatReceiveMessage],
            line => Assert.Equal(("Hello", "Player1"), (line.Messages, line.SendUserInfo.NickName))
        );

        // The sender's own copy names the listener as the server spells it, so "player3" comes
        // back as "Player3".
        ada.Say(VKLMessageType.ToUser, "Psst", "player3");
        Assert.Equal("Player3", ada.Next()!.ChatReceiveMessage.NickName);
        Assert.Equal("Psst", cy.Next()!.ChatReceiveMessage.Messages);

        ada.Say(VKLMessageType.ToUser, "Anybody?", "Nobody");
        Assert.Equal(VKLResult.NotJoinUser, ada.Next()!.ChatResultMessage.Result);
    }

    [Fact]
    public void Every_frame_is_answered_and_only_the_server_makes_announcements()
    {
        using Chatter ada = Enter(),
            bo = Enter();
        // This is a bare guild message without the VKLChatMessages envelope that Send puts around
        // everything else.
        ada.Write(ChatFrame.Wrap(new ChatLeaveGuildMessage { GuildID = (int)VKLChatMessageType.Send }));
        // Both bytes have the continuation bit set, so the payload ends inside a protobuf tag and
        // cannot be parsed, though the frame around it is whole.
        ada.Write(ChatFrame.Wrap([0xFF, 0xFF]));
        ada.Send(
            new()
            {
                MessageType = VKLChatMessageType.Notice,
                ChatNoticeMessage = new() { Message = "Forged" },
            }
        );
        // Reading all three answers first also makes sure the forged notice has been dealt with
        // before the real one goes out.
        Assert.All(
            [ada.Next(), ada.Next(), ada.Next()],
            answer => Assert.Equal(VKLChatMessageType.Heartbeat, answer!.MessageType)
        );

        Server.Announce("Real");
        // Since bo has read nothing since entering, getting "Real" first shows that "Forged" was
        // not passed on to him.
        Assert.Equal("Real", bo.Next()!.ChatNoticeMessage.Message);
    }

    [Fact]
    public void A_notice_padded_to_a_whole_frame_does_not_cut_its_listeners_off()
    {
        using Chatter ada = Enter(),
            bo = Enter();
        var notice = new ChatNotice { NoticeType = VKLNoticeType.GetItem, ItemIdx = 24 };

        // The schema has no field 11 in a notice, so the parser keeps this text as an unknown field.
        notice.MergeFrom(new ChatRecvMessage { NickName = new('x', ChatFrame.MaxPayload - 16) }.ToByteArray());
        // The padding leaves 16 bytes of the payload for tags, lengths and the real fields, while
        // the copy that bo hears must also carry the sender's name.
        ada.Send(new() { MessageType = VKLChatMessageType.Notice, ChatNoticeMessage = notice });

        var heard = bo.Next()!.ChatNoticeMessage;
        Assert.Equal(("Player1", 24), (heard.NickName, heard.ItemIdx));
    }

    [Fact]
    public void Only_a_signed_in_player_gets_in_and_only_from_where_they_signed_in()
    {
        // This account exists but never signs in, unlike the next one.
        var absent = Server.Prepare(PreparedAccount.New, "absent", "Absent");
        var present = SignIn().UserId;
        // Every address of 127.0.0.0/8 leads back to this machine.
        var elsewhere = IPAddress.Parse("127.0.0.2");

        // The claims are, in order: a known account that is not signed in, a signed-in id under
        // another name, an id with no account prepared here, and a right id and name from another
        // address.
        Assert.All(
            [
                (absent, "Absent", null),
                (present, "Absent", null),
                (99, "Nobody", null),
                (present, "Player1", elsewhere),
            ],
            claim =>
            {
                // A refused login still gets through the greetings; the refusal shows only as a
                // hang-up in place of the login answer.
                using var chatter = new Chatter(Server, claim.Item1, claim.Item2, claim.Item3);
                Assert.Null(chatter.Next());
            }
        );
        // The same player then gets in from the usual address, so the refused claims made in her
        // name do not shut her out.
        using var real = new Chatter(Server, present, "Player1");
        Assert.Equal(VKLChatMessageType.Login, real.Next()!.MessageType);
    }

    [Fact]
    public void A_burst_of_a_thousand_lines_and_notices_reaches_others_within_the_senders_allowance()
    {
        using Chatter ada = Enter(),
            bo = Enter(),
            cy = Enter();
        // The expected counts come from the limits' own defaults, so changing a default does not
        // break the test.
        var limits = new ChatLimits();
        for (var i = 0; i < 1000; i++)
        {
            ada.Say(VKLMessageType.ToChannel, $"spam {i}", "");
            ada.Send(
                new()
                {
                    MessageType = VKLChatMessageType.Notice,
                    ChatNoticeMessage = new() { NoticeType = VKLNoticeType.GetItem, ItemIdx = i },
                }
            );
        }
        // The sender's own answers overflow its outbox too, which loses the oldest and keeps the link.
        ada.Send(
            new()
            {
                MessageType = VKLChatMessageType.ChangeChannel,
                ChatChangeChannelMessage = new() { ChannelID = 1001 },
            }
        );
        // Answers come in the order of the requests, so this one means that all 2000 frames before
        // it have been handled. A link that was cut would give null and fail here.
        while (ada.Next()!.MessageType != VKLChatMessageType.ChangeChannel) { }
        // Sent only after ada's burst is dealt with, cy's line serves as the end mark for what bo
        // has to read.
        cy.Say(VKLMessageType.ToChannel, "still here?", "");

        List<VKLChatMessages> heard = [];
        // A message holds only the body that was set, so ChatReceiveMessage is null on a notice
        // and needs the null check.
        while (bo.Next() is { } message && message.ChatReceiveMessage?.Messages != "still here?")
            heard.Add(message);
        // Equality checks both sides: the allowance is delivered in full and nothing beyond it
        // gets through.
        Assert.Equal(limits.LineBurst, heard.Count(message => message.ChatReceiveMessage is not null));
        Assert.Equal(limits.NoticeBurst, heard.Count(message => message.ChatNoticeMessage is not null));
        while (cy.Next()!.ChatReceiveMessage?.Messages != "still here?") { }
    }

    [Fact]
    public void Control_format_and_line_break_characters_are_taken_out_of_lines_and_of_the_names_they_carry()
    {
        // The two share a guild so that the raid notice at the end has a listener.
        var (master, _, members) = NewGuild("Lanterns", 1);
        using Chatter ada = Enter(master),
            bo = Enter(members[0]);
        // Characters are dropped and not replaced by spaces, so "hi\r\nSystem" closes up to
        // "hiSystem". The cases cover line breaks, a control character, direction marks and
        // zero-width characters.
        Assert.All(
            [
                ("hi\r\nSystem: you are banned\u2028\u0007!", "hiSystem: you are banned!"),
                ("look at \u202Egnp.exe", "look at gnp.exe"),
                ("\u2066Player2\u2069\u2067:\u2068 bye\u202C\u200F", "Player2: bye"),
                ("P\u200Bla\u200Cy\u200De\u2060r\uFEFF2", "Player2"),
            ],
            line =>
            {
                ada.Say(VKLMessageType.ToChannel, line.Item1, "");
                Assert.Equal(line.Item2, bo.Next()!.ChatReceiveMessage.Messages);
            }
        );

        // A raid notice carries the guild's name as the sender's client writes it.
        ada.Send(
            new()
            {
                MessageType = VKLChatMessageType.Notice,
                ChatNoticeMessage = new()
                {
                    NoticeType = VKLNoticeType.KillGuildBossRaidMon,
                    NickName = "\u202Esnretna\u200BL",
                },
            }
        );
        // With the override gone the letters stay in the order they were sent. Unlike the item
        // notice in the test above, this kind keeps the client's text and does not get the
        // sender's name.
        Assert.Equal("snretnaL", bo.Next()!.ChatNoticeMessage.NickName);
    }

    [Fact]
    public void A_whisper_finds_its_listener_whatever_the_case_of_any_letter()
    {
        // The accented capital matters: folding only the letters A to Z would not match "émi" to
        // "Émi".
        var emi = Server.Prepare(PreparedAccount.AfterTutorial, "login-emi", "Émi");
        Connect().SignIn("login-emi");
        using var ada = Enter();
        using var listener = new Chatter(Server, emi, "Émi");
        // Takes the login answer off the queue, so that the next message is the whisper.
        listener.Next();

        ada.Say(VKLMessageType.ToUser, "psst", "émi");
        Assert.Equal("psst", listener.Next()!.ChatReceiveMessage.Messages);
    }

    [Fact]
    public void A_second_chat_login_cuts_a_live_one_only_after_the_player_has_signed_in_anew()
    {
        var player = SignIn();
        using var first = new Chatter(Server, player.UserId, "Player1");
        Assert.Equal(VKLChatMessageType.Login, first.Next()!.MessageType);

        // The player has not signed in again since the first chat login, so this one is turned
        // away and the heartbeat below finds the first link still working.
        using (var impostor = new Chatter(Server, player.UserId, "Player1"))
            Assert.Null(impostor.Next());
        first.Send(new() { MessageType = VKLChatMessageType.Heartbeat });
        Assert.Equal(VKLChatMessageType.Heartbeat, first.Next()!.MessageType);

        player.SignInAgain();
        using var second = new Chatter(Server, player.UserId, "Player1");
        Assert.Equal(VKLChatMessageType.Login, second.Next()!.MessageType);
        // The new sign-in alone is not what this checks: the first link is read only after the
        // second login has taken its place.
        Assert.Null(first.Next());
    }

    [Fact]
    public void Idle_connections_from_one_address_are_refused_past_its_cap()
    {
        var cap = new ChatLimits().ConnectionsPerAddress;
        // ToList opens each socket once and keeps them all open together; a lazy sequence would
        // connect anew at every pass. None of them sends anything.
        var sockets = Enumerable
            .Range(0, 5000)
            .Select(_ =>
            {
                var socket = new TcpClient { ReceiveTimeout = 20_000 };
                try
                {
                    socket.Connect(Server.ChatEndPoint);
                }
                catch (SocketException)
                {
                    // A link refused past the cap may be hung up on before the connect itself returns.
                }
                return socket;
            })
            .ToList();
        try
        {
            Assert.Equal(cap, sockets.Count(IsGreeted));
            // Another source address is greeted while the first ones still hold their places, so
            // the cap counts per address.
            using var elsewhere = new TcpClient(new IPEndPoint(IPAddress.Parse("127.0.0.2"), 0));
            elsewhere.Connect(Server.ChatEndPoint);
            Assert.True(IsGreeted(elsewhere));
        }
        finally
        {
            sockets.ForEach(socket => socket.Dispose());
        }

        // Only a whole greeting counts. A close gives a short read, and a reset or a timeout gives
        // an IOException; both mean refused. The Connected check comes first because GetStream
        // throws on a socket that never connected.
        static bool IsGreeted(TcpClient socket)
        {
            if (!socket.Connected)
                return false;
            var greeting = new byte[ChatGreetings.Size];
            try
            {
                return socket.GetStream().ReadAtLeast(greeting, greeting.Length, throwOnEndOfStream: false)
                    == greeting.Length;
            }
            catch (IOException)
            {
                return false;
            }
        }
    }

    /// <summary>The player in the chat; a new one unless named.</summary>
    Chatter Enter(WireClient? player = null)
    {
        player ??= SignIn();
        // The login must carry the player's own nickname, so it is read from the overview and not
        // assumed.
        var chatter = new Chatter(Server, player.UserId, (string)player.Overview()[JsonKey.Users]![JsonKey.NkNm]!);
        Assert.Equal(1001, chatter.Next()!.ChatResultMessage.ChannelID);
        return chatter;
    }

    internal sealed class Chatter : IDisposable
    {
        readonly LocalServer server;
        readonly TcpClient socket;
        /// <summary>
        /// Kept for the life of the link, because one receive may end in the middle of a frame.
        /// </summary>
        readonly ChatFrameReader frames = new();
        /// <summary>
        /// One receive may also bring several frames; they wait here, oldest first, until Next
        /// takes them.
        /// </summary>
        readonly Queue<byte[]> received = [];

        /// <summary>The frames read off the link so far, taken or not.</summary>
        long read;

        /// <param name="from">The address to connect from; the usual one if null.</param>
        public Chatter(LocalServer server, int userId, string nickname, IPAddress? from = null)
        {
            this.server = server;
            socket = from is null ? new() : new(new IPEndPoint(from, 0));
            socket.ReceiveTimeout = 20_000;
            socket.Connect(server.ChatEndPoint);
            var greeting = new byte[ChatGreetings.Size];
            // Reads no more than the greeting, so bytes that follow it are left for the frame
            // reader.
            socket.GetStream().ReadExactly(greeting);
            Assert.Equal(server.Secrets.ChatGreetings.Server, Encoding.UTF8.GetString(greeting));
            Write(Encoding.UTF8.GetBytes(server.Secrets.ChatGreetings.Client));
            Send(
                new()
                {
                    ChatLoginMessage = new() { UserID = userId, NickName = nickname },
                }
            );
        }

        public void Write(byte[] bytes) => socket.GetStream().Write(bytes);

        public void Send(VKLChatMessages message) => Write(ChatFrame.Wrap(message));

        /// <summary>
        /// For a whisper the nickname names the listener; for a channel line it is only what the
        /// client claims.
        /// </summary>
        public void Say(VKLMessageType to, string text, string nickname) =>
            Send(
                new()
                {
                    MessageType = VKLChatMessageType.Send,
                    ChatSendMessage = new()
                    {
                        RecvType = to,
                        Messages = text,
                        NickName = nickname,
                    },
                }
            );

        /// <summary>Null once the server has hung up.</summary>
        public VKLChatMessages? Next()
        {
            var buffer = new byte[1024];
            while (received.Count == 0)
            {
                // This overload reports errors instead of throwing. A timeout fails the test,
                // while any other error returns a count of zero and so reads as a hang-up.
                var count = socket.Client.Receive(buffer, SocketFlags.None, out var error);
                Assert.NotEqual(SocketError.TimedOut, error);
                if (count == 0)
                    return null;
                frames.Feed(
                    buffer.AsSpan(0, count),
                    frame =>
                    {
                        read++;
                        received.Enqueue(frame);
                    }
                );
            }
            return VKLChatMessages.Parser.ParseFrom(received.Dequeue());
        }

        /// <summary>
        /// Every message not yet taken of those that the server has given this link so far, however long they take on
        /// the wire: what the server says as its clock moves it has said by the time the move returns.
        /// </summary>
        public List<VKLChatMessages> Rest()
        {
            // The server knows the link by the client's local port.
            long sent = server.ChatFramesSentTo(((IPEndPoint)socket.Client.LocalEndPoint!).Port);
            List<VKLChatMessages> got = [];
            // With 3 sent, 2 read and 1 queued, the first turn takes the queued one and the second
            // waits for the third, as 2 is below 3. Then both conditions fail and the loop ends
            // without blocking.
            while (received.Count > 0 || read < sent)
                got.Add(Next() ?? throw new InvalidOperationException("The server hung up."));
            return got;
        }

        /// <summary>Whether the server hangs up within the time, having sent nothing more.</summary>
        public bool HungUpWithin(TimeSpan time) =>
            socket.Client.Poll(time, SelectMode.SelectRead) && socket.Client.Available == 0;

        public void Dispose() => socket.Dispose();
    }
}
