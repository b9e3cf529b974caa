/*
 * Builds the chat window's node tree and ties its controls to the handlers in the rest of
 * ChattingUI. Layout fills the fields declared here while it builds the tree, then hooks up
 * buttons, tabs and inputs. BringIn, the tab switch and the row code all use these fields, so
 * Layout has to run before them. The tabs work by position: their captions, their actions and the
 * values of ChattingType must keep one order.
 */
namespace Vantorel.Client.Chat.Window;

partial class ChattingUI
{
    const float PanelWidth = 1232;
    const float PanelHeight = 688;
    /// <summary>
    /// Width of the scroll area and of each row in it. The well around it is PanelWidth less both
    /// margins, which leaves 8 on either side.
    /// </summary>
    const float ChtTextAreaWidth = PanelWidth - 2 * Theme.Margin - 16;
    /// <summary>
    /// Holds twelve and a half rows of 40. Up to twelve rows, 480, LayRows gathers them at the
    /// bottom; the thirteenth makes 520 and the log begins to scroll.
    /// </summary>
    const float LogHeight = 500;
    const float TabWidth = 132;
    const float SendWidth = 160;
    const float EmoticonButtonSize = 52;
    const int MessageMaxLength = 100;

    UIBtn CloseBtn,
        SendBtn,
        EmoBtn,
        BlockBtn,
        ChannelBtn;
    /// <summary>
    /// Indexed by ChattingType, as in setChattingChannalBtnBack, which marks the current tab and
    /// locks the guild's.
    /// </summary>
    Button[] m_TabBtns;
    TextInput UiTextInput,
        ChannelInput,
        WispNiNmInput;
    /// <summary>
    /// The nickname field and the channel row share one spot in the header. set_ChatBotPosSize
    /// shows the row on the ALL and NORMAL tabs, the field on WHISPER and neither on GUILD.
    /// </summary>
    Node m_WispNickname,
        m_ChannelRow,
        ChatListParent;
    ScrollArea scroll;
    RPGTextMesh m_noChatMessage;
    /// <summary>
    /// The backdrop and the panel, which BringIn makes see-through at 0.6 over a battle and solid
    /// otherwise.
    /// </summary>
    SpriteBase[] m_backSprites;
    ChatUserMiniInfoUI ChatUserInfo;
    SelectEmoticonUI EmoticonUI;

    [ScreenTemplate(UI_InfoType.UI_Chatting)]
    Node Layout()
    {
        Node panel;
        var backdrop = Kit.Backdrop();
        // The controls are assigned inside this one expression, so nothing can be hooked to them
        // until it has been evaluated.
        var screen = Kit.Screen(
            backdrop,
            (
                panel = Kit.Panel(
                    (PanelWidth, PanelHeight),
                    Kit.Row(
                            gap: 24,
                            Kit.Title(Texts.ChattingTxt.Title, 120, Align.Start),
                            Kit.Tabs(
                                out m_TabBtns,
                                TabWidth,
                                Texts.ChattingTxt.All,
                                // The channel tab's own caption: the first dungeon difficulty's name would read "Easy".
                                Texts.ChattingTxt.Normal,
                                Texts.UIGuild.Guild,
                                Texts.ChattingTxt.Whisper
                            ),
                            Kit.Group(
                                Kit.Row(
                                        gap: 6,
                                        (ChannelInput = Kit.Input("", 180, 4)).Named("Channel"),
                                        (ChannelBtn = Kit.IconButton("JoinChannel", Icons.Forward, Theme.Target))
                                    )
                                    .Keep(out m_ChannelRow)
                                    .Named("ChannelRow"),
                                (WispNiNmInput = Kit.Input(Texts.ChattingTxt.Nickname, 230, 24))
                                    .Named("WhisperTo")
                                    .Keep(out m_WispNickname)
                            ),
                            (BlockBtn = Kit.IconButton("BlockList", Icons.Ban, Theme.Target))
                        )
                        .Anchor(Edge.TopLeft, 24, 18),
                    (CloseBtn = Kit.CloseButton()).Anchor(Edge.TopRight, 18, 18),
                    Kit.Well(
                            (PanelWidth - 2 * Theme.Margin, LogHeight + 16),
                            scroll = Kit.Scroll((ChtTextAreaWidth, LogHeight)),
                            m_noChatMessage = Kit.Empty(Texts.ChattingTxt.NoMessages, Icons.Chat).Hidden()
                        )
                        .At(0, -4),
                    Kit.Row(
                            gap: 12,
                            EmoBtn = Kit.IconButton("Emoticons", "Emote_0", EmoticonButtonSize),
                            (UiTextInput = Kit.Input(Texts.ChattingTxt.TypeMessage, 960, MessageMaxLength)).Named(
                                "Message"
                            ),
                            SendBtn = Kit.PrimaryButton(Texts.ChattingTxt.Send, SendWidth)
                        )
                        .Anchor(Edge.Bottom, 0, 18),
                    (EmoticonUI = SelectEmoticonUI.Make()).Node.At(-360, -40).InFront(2),
                    (ChatUserInfo = ChatUserMiniInfoUI.Make()).Node.InFront(3)
                )
            )
        );
        screen.InFront(100);
        // ChattingUI makes its rows under this node, and RemoveChatItem sets it back to zero when
        // the tab is drawn anew.
        scroll.Content.With(ChatListParent = Kit.Slot().Named("ChatListParent"));
        m_backSprites = [backdrop.Require<SlicedSprite>(), panel.Require<SlicedSprite>()];

        CloseBtn.set_Btn(UIManager.instance.TouchDeviceBackBtn);
        SendBtn.set_Btn(Touch_SendBtn);
        EmoBtn.set_Btn(Open_EmoticonUI);
        BlockBtn.set_Btn(Touch_BlockUserList);
        ChannelBtn.set_Btn(Touch_ChannelBtn);
        // Same order as the tab captions and ChattingType: index 2, for instance, is GUILD, whose
        // handler checks the guild lock before it switches. A tab added without an action here
        // would make the loop below throw.
        Action[] tabActions = [Touch_AllMsgBtn, Touch_NormalBtn, Touch_GuildBtn, Touch_WhisperBtn];
        foreach (var (index, tab) in m_TabBtns.Index())
            tab.Click += tabActions[index];

        // Focus is set again after sending so that the next message can be typed at once.
        // Touch_SendBtn leaves the text in the box when the link is down.
        UiTextInput.Submitted += _ =>
        {
            Touch_SendBtn();
            UiTextInput.IsFocused = true;
        };
        // A text longer than a message is cut, and the player is told so once, while the box holds that refusal: by a
        // passing line, which takes no press, so that a Send pressed meanwhile sends.
        UiTextInput.RefusalChanged += input =>
        {
            // A refusal can change for other reasons than length, so only the TooLong flag brings
            // up the message.
            if (input.Refusal.HasFlag(TextRefusal.TooLong))
                ToastMsgManager.instance.addToastMsg(Texts.ChattingTxt.MessageTooLong($"{MessageMaxLength}"));
        };
        // Keeps out signs and letters. The value is still checked in ChannelAsked, where empty
        // text or 0 asks for no channel and 1500 is cut to 999.
        ChannelInput.Accepts = System.Text.Rune.IsDigit;
        // Finishing the field does the same as pressing the join button; if it holds no valid
        // number, nothing is sent.
        ChannelInput.Done += _ => Touch_ChannelBtn();
        return screen;
    }
}
