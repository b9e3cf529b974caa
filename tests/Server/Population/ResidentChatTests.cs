using Vantorel.Server.Population;
using Listener = Vantorel.Server.Tests.Chat.ChatTests.Chatter;

namespace Vantorel.Server.Tests.Population;

public class ResidentChatTests : ServerTest
{
    protected override int Players => 30;

    [Fact]
    public void A_whisper_to_a_resident_online_is_answered_in_a_short_while_and_one_offline_is_refused()
    {
        Server.LiveUntilNow();
        var (online, offline) = Server.Transact(transaction =>
        {
            var now = transaction.Now;
            var residents = transaction.Shared.All<Resident>();
            (long Id, string Name) Face(Resident resident) =>
                (resident.PlayerId, transaction.Read(resident.PlayerId)!.Nickname);
            return (
                Face(residents.First(resident => resident.IsOnlineAt(now))),
                Face(residents.First(resident => !resident.IsOnlineAt(now)))
            );
        });
        var player = SignIn();
        using var chatter = new Listener(Server, player.UserId, "Player1");
        Assert.Equal(VKLChatMessageType.Login, chatter.Next()!.MessageType);

        chatter.Say(VKLMessageType.ToUser, "hi there", offline.Name.ToUpperInvariant());
        Assert.Equal(VKLResult.NotJoinUser, chatter.Next()!.ChatResultMessage.Result);

        chatter.Say(VKLMessageType.ToUser, "hi there", online.Name.ToUpperInvariant());
        Assert.Equal(online.Name, chatter.Next()!.ChatReceiveMessage.NickName);
        // A second whisper before the answer has come brings no second answer.
        chatter.Say(VKLMessageType.ToUser, "hello?", online.Name);
        Assert.Equal(online.Name, chatter.Next()!.ChatReceiveMessage.NickName);
        Clock.Advance(TimeSpan.FromSeconds(2));
        Clock.Advance(TimeSpan.FromSeconds(11));

        var answer = Whispered();
        Assert.Equal(online.Id, answer.SendUserInfo.UserID);
        Assert.Equal("Player1", answer.NickName);
        Assert.DoesNotContain('{', answer.Messages);
        Assert.Equal(Clock.GetUtcNow().UtcDateTime, Server.Transact(t => t.Read(online.Id)!.SignedInAt));

        // Nothing more comes: the next thing heard is the player's own line.
        chatter.Say(VKLMessageType.ToChannel, "anyone?", "");
        Assert.Equal("anyone?", Whispered(VKLMessageType.ToChannel).Messages);

        ChatRecvMessage Whispered(VKLMessageType type = VKLMessageType.ToUser)
        {
            // Residents' own world lines may come in between.
            while (true)
                if (chatter.Next()!.ChatReceiveMessage is { } line && line.RecvType == type)
                    return line;
        }
    }

    [Fact]
    public void An_answer_still_due_when_the_server_stops_is_never_given()
    {
        Server.LiveUntilNow();
        var online = Server.Transact(transaction =>
        {
            var now = transaction.Now;
            var resident = transaction.Shared.All<Resident>().First(resident => resident.IsOnlineAt(now));
            return transaction.Read(resident.PlayerId)!.Nickname;
        });
        var player = SignIn();
        using (var chatter = new Listener(Server, player.UserId, "Player1"))
        {
            chatter.Next();
            chatter.Say(VKLMessageType.ToUser, "hi there", online);
            Assert.Equal(online, chatter.Next()!.ChatReceiveMessage.NickName);
        }

        // The store of the stopped server is closed by the time the answer falls due.
        Restart();
        Clock.Advance(TimeSpan.FromSeconds(15));

        Assert.NotNull(Server.HoldingsOf(player.UserId));
    }

    /// <summary>
    /// A seeded server started again on the same records answers the same whispers after the same seconds, with the same
    /// lines, whatever requests came in between: a soak's script played again meets each answer at the same step.
    /// </summary>
    [Fact]
    public void A_seeded_server_answers_after_the_same_seconds_with_the_same_lines_each_time_it_starts()
    {
        Server.LiveUntilNow();
        var residents = Server.Transact(transaction =>
        {
            var now = transaction.Now;
            return transaction
                .Shared.All<Resident>()
                .Where(resident => resident.IsOnlineAt(now))
                .OrderBy(resident => resident.PlayerId)
                .Take(3)
                .Select(resident => transaction.Read(resident.PlayerId)!.Nickname)
                .ToArray();
        });
        Assert.Equal(3, residents.Length);
        var player = SignIn();
        var first = Answers();

        Restart();
        Server.LiveUntilNow();
        Connect().SignIn("login-Player1");

        Assert.Equal(first, Answers());

        List<(string Resident, double Seconds, string Line)> Answers()
        {
            using var chatter = new Listener(Server, player.UserId, "Player1");
            Assert.Equal(VKLChatMessageType.Login, chatter.Next()!.MessageType);
            var asked = Clock.GetUtcNow().UtcDateTime;
            foreach (var name in residents)
            {
                chatter.Say(VKLMessageType.ToUser, "hi there", name);
                Assert.Equal(name, chatter.Next()!.ChatReceiveMessage.NickName);
            }
            foreach (var _ in Enumerable.Range(0, 13))
                Clock.Advance(TimeSpan.FromSeconds(1));

            List<(string, double, string)> answers = [];
            while (answers.Count < residents.Length)
                if (chatter.Next()!.ChatReceiveMessage is { RecvType: VKLMessageType.ToUser } line)
                    answers.Add(
                        (line.SendUserInfo.NickName, (new DateTime(line.RegDate) - asked).TotalSeconds, line.Messages)
                    );
            return answers;
        }
    }

    /// <summary>
    /// A channel hears the residents' lines in turn: none again within the hour, and while the speaker's guild is at war,
    /// war lines among them.
    /// </summary>
    [Fact]
    public void A_channel_hears_no_line_twice_within_the_hour_and_a_guild_at_war_talks_of_it()
    {
        var chatter = new Vantorel.Server.Population.Chatter(PopulationBook.Default);
        var dice = new Random(3);
        var start = new DateTime(2027, 3, 10);
        Dictionary<string, DateTime> last = [];
        var war = 0;
        // Three lines a minute for a day: more than the busiest world channel hears.
        for (var second = 0; second < 24 * 3600; second += 20)
        {
            var at = start.AddSeconds(second);
            var topic = second < 3600 ? ChatTopic.War : ChatTopic.Any;
            var line = chatter.Line(ChatChannel.World, 0, topic, line => line.Line.Replace("{level}", "30"), dice, at);
            if (line is null)
                continue;
            if (last.TryGetValue(line, out var before))
                Assert.True(
                    at - before >= Vantorel.Server.Population.Chatter.RepeatGap,
                    $"\"{line}\" again after {at - before}"
                );
            last[line] = at;
            war += PopulationBook.Default.Lines.Any(l => l.Topic == ChatTopic.War && l.Line == line) ? 1 : 0;
        }
        Assert.True(last.Count > 100, $"{last.Count} lines");
        Assert.True(war >= 4, $"{war} war lines");
    }
}

public class ResidentChannelTests : ServerTest
{
    protected override int Players => 30;

    /// <summary>
    /// A game closed and opened again starts its server anew, which still remembers what the world channel heard within
    /// the hour: no line comes twice across the restart.
    /// </summary>
    [Fact]
    public void A_server_started_again_within_the_hour_does_not_repeat_what_the_channel_heard()
    {
        Server.LiveUntilNow();
        HashSet<string> heard = [];
        List<string> again = [];
        foreach (var restart in new[] { false, true })
        {
            if (restart)
                Restart();
            var player = SignIn();
            using var listener = new Listener(
                Server,
                player.UserId,
                (string)player.Overview()[JsonKey.Users]![JsonKey.NkNm]!
            );
            // Signed in before the residents speak, so that the channel is heard from the first minute.
            Assert.Equal(VKLChatMessageType.Login, listener.Next()!.MessageType);
            for (var minute = 0; minute < 25; minute++)
            {
                Clock.Advance(TimeSpan.FromMinutes(1));
                Server.LiveUntilNow();
                foreach (var message in listener.Rest())
                    if (message.ChatReceiveMessage is { RecvType: VKLMessageType.ToChannel } line)
                        if (!heard.Add(line.Messages))
                            again.Add(line.Messages);
            }
        }
        Assert.True(heard.Count >= 40, $"{heard.Count} lines heard");
        Assert.Empty(again);
    }
}

public class ResidentSpeakerTests : ServerTest
{
    protected override int Players => 20;

    /// <summary>
    /// A resident talks only of what they can do: nobody below a pastime's level, or outside a guild for a guild's own,
    /// speaks of it, while those who can do talk of it.
    /// </summary>
    [Fact]
    public void A_residents_lines_speak_only_of_what_they_may_take_part_in()
    {
        Server.LiveUntilNow();
        var book = PopulationBook.Default;
        var about = book
            .Lines.Where(line => line.About != null && !line.Line.Contains('{'))
            .ToDictionary(line => line.Line, line => book.Pastimes.Single(pastime => pastime.Pastime == line.About));
        var heard = Server.Transact(transaction =>
        {
            var residents = transaction.Shared.All<Resident>();
            var chatter = new Vantorel.Server.Population.Chatter(book);
            var talk = book.Pastimes.Single(pastime => pastime.Pastime == Pastime.ChatWorld);
            var voices = new List<Voice>();
            for (var hour = 0; hour < 12; hour++)
            {
                var at = transaction.Now.AddHours(hour);
                var pastimes = new Pastimes(transaction, at, new Random(hour), voices, residents, [], chatter);
                foreach (var resident in residents)
                    if (transaction.Find(resident.PlayerId) is { } speaker)
                        pastimes.Do(talk, speaker, book);
            }
            return voices.Select(voice => (Speaker: transaction.Find(voice.PlayerId)!, voice.Line)).ToList();
        });

        var spoken = heard.Where(voice => about.ContainsKey(voice.Line)).ToList();
        Assert.All(
            spoken,
            voice => Assert.True(about[voice.Line].OpenTo(voice.Speaker), $"Lv.{voice.Speaker.Level}: {voice.Line}")
        );
        Assert.Contains(spoken, voice => about[voice.Line].Pastime == Pastime.Raid);
        Assert.Contains(
            heard,
            voice => voice.Speaker.Level < book.Pastimes.Single(p => p.Pastime == Pastime.Raid).MinLevel
        );
    }

    [Fact]
    public void A_resident_heard_in_the_channel_answers_a_whisper()
    {
        Server.LiveUntilNow();
        var player = SignIn();
        using var chatter = new Listener(Server, player.UserId, "Player1");
        Assert.Equal(VKLChatMessageType.Login, chatter.Next()!.MessageType);
        Clock.Advance(TimeSpan.FromMinutes(1));
        Server.LiveUntilNow();
        var line = chatter.Next()!.ChatReceiveMessage;
        chatter.Say(VKLMessageType.ToUser, "hi", line.SendUserInfo.NickName);
        var echo = chatter.Next()!;
        Assert.Null(echo.ChatResultMessage);
    }
}
