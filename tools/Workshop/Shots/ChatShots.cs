/*
 * Pictures chat lines and the chat window with messages made up on the spot. Lines and HeroLine
 * put single ChattingTextItem rows on a panel of their own, without the window. Window instead
 * fills NetSocketManager's message list, opens the real chat screen over the lobby and then clicks
 * through its picker, whisper tab, user card, block list and hero link, each step starting from
 * what the last one left open.
 */
namespace Vantorel.Workshop.Shots;

static class ChatShots
{
    [Shots]
    static void Lines(Game game) =>
        game.ReachStart()
            .Do(() =>
            {
                // One line of each sort: the channel's own notice, a channel message, a dated
                // guild message and a whisper holding an emoticon.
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
                // Rows are 40 units apart from the top down: the four lines stand at y 60, 20, -20
                // and -60.
                foreach (var (index, line) in lines.Index())
                    Resources
                        .Instantiate<ChattingTextItem>(ChattingTextItem.Path, panel)
                        .At(-270, 60 - 40 * index)
                        .set_data(line, null);

                // The state is changed before the message is handed over, so reciveChatMessage
                // runs while MainState is Intro. The message is the last of the array, the
                // emoticon whisper.
                Main.Instance.MainState = MainState.Intro;
                ChattingViewControl.instance!.reciveChatMessage(lines[^1]);
            })
            .Wait(0.2f)
            .Shot("chat-lines");

    /// <summary>A line telling of an A-grade hero summoned, its grade badge in the gap after the label's bracket.</summary>
    [Shots]
    static void HeroLine(Game game) =>
        game.EnterLobby()
            .Do(() =>
            {
                // Grade 4 is the A grade named above. First throws if the table has no such normal
                // unit.
                var hero = TableDataManager.Instance.DicUnitTable.Values.First(unit =>
                    unit.monGroupType == MonGroupType.Normal && unit.get_UnitBaseEvolTableData(BaseEvolType.Grade) == 4
                );
                // Builds the line from a notice, as for another player's summon; the hero is found
                // through ItemIdx, which carries its tableID.
                var line = ChatData.ForNotice(
                    new()
                    {
                        NoticeType = VKLNoticeType.GetItem,
                        NickName = "Maren",
                        ItemType = VKLItemType.Monster,
                        ItemIdx = hero.tableID,
                        NetRequestIdx = (int)NetRequest.DrawItem,
                    }
                )!;
                var panel = Template.Build(() => Kit.Panel((600, 80)).At(0, -20).InFront(10));
                panel.SetParent(UIManager.instance.Node, keepWorldPose: false);
                Resources.Instantiate<ChattingTextItem>(ChattingTextItem.Path, panel).At(-270, 0).set_data(line, null);
            })
            .Wait(0.2f)
            .Shot("chat-hero-line");

    /// <summary>The chat window over the lobby, with lines of every kind, then its picker, the card and the block list.</summary>
    [Shots]
    static void Window(Game game)
    {
        // The messages are added only once ChIdx is above 0.
        game.EnterLobby()
            .Until(() => NetSocketManager.instance.ChIdx > 0)
            .Do(() =>
            {
                var chat = NetSocketManager.instance;
                var me = UserMain.instance;
                // All the dates below count from 12 minutes ago and rise in the order the messages
                // are added: the others at 0, 1 and 2 minutes, the answers half a minute after
                // each, then 4 and 5. The newest is thus 7 minutes old.
                var at = TimeManager.instance.Now.AddMinutes(-12);
                string[] others = ["Maren", "Tobiah", "Ilse"];
                string[] words =
                [
                    "Anybody for the tower?",
                    "Raid at eight, bring fire heroes",
                    "Who has a spare fire rune?",
                ];
                // Zip pairs each name with the text at the same place, and the index gives both
                // the user's id and the minute.
                foreach (var (index, (name, text)) in others.Zip(words).Index())
                {
                    chat.AddMsgLst(
                        new(ChatKind.CHANNEL_MSG, text)
                        {
                            UserID = 900 + index,
                            NkNm = name,
                            RegDate = at.AddMinutes(index).Ticks,
                        }
                    );
                    // The answer bears the player's own id and name, so the window holds both own
                    // and foreign lines. The second answer, index 1, is an emoticon.
                    chat.AddMsgLst(
                        new(ChatKind.CHANNEL_MSG, index == 1 ? ChattingManager.get_SendEmoMessage(1) : "On my way")
                        {
                            UserID = (int)me.UserID,
                            NkNm = me.playerNickName,
                            RegDate = at.AddMinutes(index + 0.5).Ticks,
                        }
                    );
                }
                // Much longer than the other lines, to show how the window lays out a long text.
                // The id is the loop's 900 + 2, so it belongs to the same Ilse; Tobiah's whisper
                // below likewise uses 901.
                chat.AddMsgLst(
                    new(
                        ChatKind.CHANNEL_MSG,
                        "Selling a spare fire rune, two frost blades and a healer's staff, or swapping them all for "
                            + "a wind hero of the fourth grade; whisper me before the guild war starts tonight"
                    )
                    {
                        UserID = 902,
                        NkNm = "Ilse",
                        RegDate = at.AddMinutes(4).Ticks,
                    }
                );
                chat.AddMsgLst(
                    new(ChatKind.TOUSER_MSG, "Psst, the shop has a sale")
                    {
                        UserID = 901,
                        NkNm = "Tobiah",
                        RegDate = at.AddMinutes(5).Ticks,
                    }
                );
                // Opened last, when the list already holds all the messages.
                UIManager.instance.addUIMenu(UI_InfoType.UI_Chatting);
            })
            .Until(UI_InfoType.UI_Chatting)
            .Wait(0.3f)
            .Shot("chat-window");

        game.Click("Emoticons").Wait(0.5f).Shot("chat-emoticons");
        game.Click("Close#2").Click("Whisper").Wait(0.2f).Shot("chat-whisper");
        // Back from Whisper to All, because Maren's line is a channel message and First below
        // throws if it is not among the shown lines.
        game.Click("All")
            .Do(() =>
            {
                var window = (ChattingUI)UIManager.instance.FindUIBase(UI_InfoType.UI_Chatting)!;
                var line = window.ShownLines.First(line => line.NkNm == "Maren");
                // Stands for the user's data, so the card can be filled without asking the server.
                // The same map goes in twice, wrapped in FriendInfoData and as it is.
                var summary = new JsonMap { [JsonKey.UserLv] = 42L };
                window.Open_UserMiniInfoUI(line, new FriendInfoData(summary), summary);
            })
            .Wait(0.3f)
            .Shot("chat-card");
        game.Click("CloseCard")
            .Do(() =>
            {
                // The users are blocked before the list is opened, so that it has three rows to
                // show.
                foreach (var (id, name) in new[] { (7001L, "Ada"), (7002L, "Bo"), (7003L, "Cyra") })
                    ChattingManager.instance.set_BlockUser(id, name);
            })
            .Click("BlockList")
            .Until(PopUpUI.ChatBlockListPopup)
            .Wait(0.3f)
            .Shot("chat-blocklist")
            .Press(Key.Escape);
        // Links to the first hero the player owns; First throws if there is none.
        game.Do(() =>
                PopUpManager.instance.addPopDialog(
                    PopUpUI.ChatUnitInfoMovePopup,
                    new ChatItemArgs(ItemType.Mon, UserMain.instance.Heroes.First().unitTableID, null)
                )
            )
            .Until(PopUpUI.ChatUnitInfoMovePopup)
            .Wait(0.3f)
            .Shot("chat-hero-link");
    }
}
