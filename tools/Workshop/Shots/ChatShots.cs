namespace Vantorel.Workshop.Shots;

static class ChatShots
{
    [Shots]
    static void Lines(Game game) =>
        game.ReachStart()
            .Do(() =>
            {
                ChatData[] lines =
                [
                    ChatData.ForChannel(1001),
                    new(ChatKind.CHANNEL_MSG, "Anybody for the tower?") { UserID = 2, NkNm = "Maren" },
                    new(ChatKind.GUILD_MSG, "Raid at eight")
                    {
                        UserID = 2,
                        NkNm = "Maren",
                        GuildIdx = 1,
                        RegDate = Clock.Now.AddMinutes(-5).Ticks,
                    },
                    new(ChatKind.TOUSER_MSG, ChattingManager.get_SendEmoMessage(2)) { UserID = 2, NkNm = "Maren" },
                ];
                var panel = Template.Build(() => Kit.Panel((600, 200)).At(0, -20).InFront(10));
                panel.SetParent(UIManager.instance.Node, keepWorldPose: false);
                foreach (var (index, line) in lines.Index())
                    Resources
                        .Instantiate<ChattingTextItem>(ChattingTextItem.Path, panel)
                        .At(-270, 60 - 40 * index)
                        .set_data(line, null);

                Main.Instance.MainState = MainState.Intro;
                ChattingViewControl.instance!.reciveChatMessage(lines[^1]);
            })
            .Wait(0.2f)
            .Shot("chat-lines");
}
