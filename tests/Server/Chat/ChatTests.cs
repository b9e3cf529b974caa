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
        cy.Send(
            new()
            {
                MessageType = VKLChatMessageType.ChangeChannel,
                ChatChangeChannelMessage = new() { ChannelID = 1002 },
            }
        );
        Assert.Equal(1002, cy.Next()!.ChatResultMessage.ChannelID);

        ada.Say(VKLMessageType.ToChannel, "Hello", "Impostor");
        Assert.All(
            [ada.Next()!.ChatReceiveMessage, bo.Next()!.ChatReceiveMessage],
            line => Assert.Equal(("Hello", "Player1"), (line.Messages, line.SendUserInfo.NickName))
        );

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
        ada.Write(ChatFrame.Wrap(new ChatLeaveGuildMessage { GuildID = (int)VKLChatMessageType.Send }));
        ada.Write(ChatFrame.Wrap([0xFF, 0xFF]));
        ada.Send(
            new()
            {
                MessageType = VKLChatMessageType.Notice,
                ChatNoticeMessage = new() { Message = "Forged" },
            }
        );
        Assert.All(
            [ada.Next(), ada.Next(), ada.Next()],
            answer => Assert.Equal(VKLChatMessageType.Heartbeat, answer!.MessageType)
        );

        Server.Announce("Real");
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
        ada.Send(new() { MessageType = VKLChatMessageType.Notice, ChatNoticeMessage = notice });

        var heard = bo.Next()!.ChatNoticeMessage;
        Assert.Equal(("Player1", 24), (heard.NickName, heard.ItemIdx));
    }

    [Fact]
    public void Only_a_signed_in_player_gets_in_and_only_from_where_they_signed_in()
    {
        var absent = Server.Prepare(PreparedAccount.New, "absent", "Absent");
        var present = SignIn().UserId;
        // Every address of 127.0.0.0/8 leads back to this machine.
        var elsewhere = IPAddress.Parse("127.0.0.2");

        Assert.All(
            [
                (absent, "Absent", null),
                (present, "Absent", null),
                (99, "Nobody", null),
                (present, "Player1", elsewhere),
            ],
            claim =>
            {
                using var chatter = new Chatter(Server, claim.Item1, claim.Item2, claim.Item3);
                Assert.Null(chatter.Next());
            }
        );
        using var real = new Chatter(Server, present, "Player1");
        Assert.Equal(VKLChatMessageType.Login, real.Next()!.MessageType);
    }

    Chatter Enter()
    {
        var player = SignIn();
        var chatter = new Chatter(Server, player.UserId, (string)player.Overview()[JsonKey.Users]![JsonKey.NkNm]!);
        Assert.Equal(1001, chatter.Next()!.ChatResultMessage.ChannelID);
        return chatter;
    }

    internal sealed class Chatter : IDisposable
    {
        readonly TcpClient socket;
        readonly ChatFrameReader frames = new();
        readonly Queue<byte[]> received = [];

        /// <param name="from">The address to connect from; the usual one if null.</param>
        public Chatter(LocalServer server, int userId, string nickname, IPAddress? from = null)
        {
            socket = from is null ? new() : new(new IPEndPoint(from, 0));
            socket.ReceiveTimeout = 20_000;
            socket.Connect(server.ChatEndPoint);
            var greeting = new byte[ChatGreetings.Size];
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
                var count = socket.Client.Receive(buffer, SocketFlags.None, out var error);
                Assert.NotEqual(SocketError.TimedOut, error);
                if (count == 0)
                    return null;
                frames.Feed(buffer.AsSpan(0, count), received.Enqueue);
            }
            return VKLChatMessages.Parser.ParseFrom(received.Dequeue());
        }

        public void Dispose() => socket.Dispose();
    }
}
