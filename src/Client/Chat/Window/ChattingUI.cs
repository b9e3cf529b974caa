using System.Globalization;

namespace Vantorel.Client.Chat.Window;

public enum ChattingType
{
    ALL,
    NORMAL,
    GUILD,
    WHISPER,
}

/// <summary>The chat, with the screen it was opened from.</summary>
public sealed record ChattingArgs(UI_InfoType? OpenedFrom) : ScreenArgs(UI_InfoType.UI_Chatting);

/// <summary>The chat window: the stored lines of one tab, newest at the bottom, and the fields to write and to change channel.</summary>
public sealed partial class ChattingUI : UIBase<ChattingArgs>
{
    public const string ChtTextItem = ChattingTextItem.Path;

    /// <summary>Rows on screen; at this count a new line takes the oldest row.</summary>
    public const int MaxRows = NetSocketManager.MaxChtList_Count + 1;

    public const int MaxChannel = 999;

    const float OverBattleAlpha = 0.6f;

    const string KoreanNotice =
        "<color=#fe7f4a>비방/욕설/음란/광고 등 불건전 행위는 운영 정책에 의거 제재 대상이 되며,\n"
        + "피해가 발생 할 수 있으므로 결제정보 및 개인정보는 절대 타인에게 공개하지 마시기 바랍니다.</color>";

    readonly List<ChatLogRow> ChtTxtItemLst = [];

    /// <summary>The popups that stood open as the chat opened: those that come after are the chat's.</summary>
    HashSet<PopupControl> m_popupsBefore = [];

    public ChattingType ChannalType { get; private set; }

    /// <summary>Oldest first.</summary>
    public IReadOnlyList<ChatData> ShownLines => [.. ChtTxtItemLst.Select(row => row.Line)];

    public string MessageText => UiTextInput.Text;
    public string WhisperTarget => WispNiNmInput.Text;
    public SelectEmoticonUI Picker => EmoticonUI;
    public ChatUserMiniInfoUI Card => ChatUserInfo;
    public bool EmptyTextShown => m_noChatMessage.Node.IsActiveSelf;
    public IReadOnlyList<ChatLogRow> Rows => ChtTxtItemLst;
    public float ContentLength => scroll.ContentLength;

    public override ScreenFrame Frame => new(TopUIType.None, false, TickerPlace.Hidden);

    protected override ChattingArgs Defaults => new(OpenedFrom: null);

    static NetSocketManager Chat => NetSocketManager.instance;

    public override void BringIn()
    {
        base.BringIn();
        if (!m_bInit)
        {
            m_bInit = true;
            m_popupsBefore = [.. PopUpManager.instance.get_PopupList()];
            var map = UIManager.instance.FindUIBase(UI_InfoType.NormalWorld);
            if (Args.OpenedFrom == UI_InfoType.NormalWorld && map != null)
                map.BringIn();
            set_ReChattingLstDraw(ChattingType.ALL);
            Chat.Del_RecvCht += Recv_ChatRecvMessage;
            set_ChatBotPosSize();
            EmoticonUI.Node.SetActive(false);
            ChatUserInfo.set_UI(this);
        }
        ChannelInput.Text = "";
        ChangeChannelText(Chat.ChIdx);
        bool overBattle = Main.Instance.MainState >= MainState.LoadGame;
        foreach (var sprite in m_backSprites)
            sprite.Color = sprite.Color.WithAlpha(overBattle ? OverBattleAlpha : 1);
        if (!overBattle)
            HideScreensBelow();
    }

    /// <summary>
    /// Out of a battle the window hides what lies below it, which comes back when it closes; the world map stays, as it
    /// asked to be shown again.
    /// </summary>
    void HideScreensBelow()
    {
        foreach (var other in UIManager.instance.Screens.ToList())
            if (
                other != this
                && other.m_bRun
                && other.m_linkUIBase != this
                && other.uiInfoType != UI_InfoType.NormalWorld
            )
                other.Dismiss();
    }

    public override void backPopUp()
    {
        base.backPopUp();
        // Its popups go with it (the block list, a question about a player): left behind when a story that begins in a
        // battle closes the chat, one stood over the story's steps, which take no other press, and nothing led on.
        // The link's question is the network's, which keeps asking it; an alert waits for its OK over any scene, and
        // a passing message goes by itself.
        foreach (var popup in PopUpManager.instance.get_PopupList().Reverse().ToArray())
            if (
                !m_popupsBefore.Contains(popup)
                && popup.popupID is not (PopUpUI.NetErrorPop or PopUpUI.AlertPop or PopUpUI.TimePop)
            )
                popup.Release();
        ChatUserInfo.Release();
        Chat.Del_RecvCht -= Recv_ChatRecvMessage;
    }

    public override void Check_ReturnKeyEvent()
    {
        if (ChannelInput.IsFocused)
            Touch_ChannelBtn();
        else if (UiTextInput.Text == "")
            UiTextInput.IsFocused = true;
        else
            Touch_SendBtn();
    }

    void Touch_AllMsgBtn() => set_ReChattingLstDraw(ChattingType.ALL);

    void Touch_NormalBtn() => set_ReChattingLstDraw(ChattingType.NORMAL);

    void Touch_WhisperBtn() => set_ReChattingLstDraw(ChattingType.WHISPER);

    /// <summary>The guild's channel is its members'.</summary>
    static EntryLock? GuildLock =>
        GuildManager.instance.guildIDX != 0 ? null : new(Texts.GuildPop.NotInGuild, Alert: true);

    void Touch_GuildBtn()
    {
        if (EntryLock.Passes(GuildLock))
            set_ReChattingLstDraw(ChattingType.GUILD);
    }

    public void set_ReChattingLstDraw(ChattingType tab)
    {
        ChannalType = tab;
        setChattingChannalBtnBack();
        RemoveChatItem();
        Set_ChannelTypeMessage();
        set_ChatBotPosSize();
        if (Main.Instance.Language == SupportLanguage.ko)
            Recv_ChatRecvMessage(new(ChatKind.CHANNEL, KoreanNotice) { ChIdx = Chat.ChIdx });
    }

    /// <summary>The whisper tab with its addressee filled in, as the user card's whisper button asks.</summary>
    public void WhisperTo(string nickname)
    {
        set_ReChattingLstDraw(ChattingType.WHISPER);
        WispNiNmInput.Text = nickname;
    }

    public bool Chk_showKindMsg(ChatData line) =>
        line.kind switch
        {
            ChatKind.NONE or ChatKind.CHANNEL or ChatKind.CHANNEL_MSG or ChatKind.GUILDRAID_BOSS_KILL => ChannalType
                is ChattingType.ALL
                    or ChattingType.NORMAL,
            ChatKind.GUILD_MSG => ChannalType is ChattingType.ALL or ChattingType.GUILD && IsOwnGuild(line),
            ChatKind.TOUSER_MSG => ChannalType switch
            {
                ChattingType.ALL or ChattingType.WHISPER => true,
                ChattingType.GUILD => line.UserID == UserMain.instance.UserID,
                _ => false,
            },
            ChatKind.GET_ITEM => ChannalType == ChattingType.ALL,
            ChatKind.NOTICE => ChannalType != ChattingType.WHISPER,
            _ => false,
        };

    static bool IsOwnGuild(ChatData line) => line.GuildIdx == GuildManager.instance.guildIDX;

    public void Recv_ChatRecvMessage(ChatData line)
    {
        if (!Chk_showKindMsg(line))
            return;
        ChatLogRow row;
        if (ChtTxtItemLst.Count < MaxRows)
            row = ChatLogRow.Make(ChatListParent);
        else
        {
            row = ChtTxtItemLst[0];
            ChtTxtItemLst.RemoveAt(0);
        }
        row.set_data(line, ChtTextAreaWidth, this);
        ChtTxtItemLst.Add(row);
        // "No messages" never stands over a line that is shown.
        m_noChatMessage.Node.SetActive(false);
        LayRows();
    }

    /// <summary>Rows stand one under another from the top once they fill the view, and gather at its bottom until then.</summary>
    void LayRows()
    {
        bool atEnd = scroll.Range == 0 || scroll.Value >= 1;
        float length = ChtTxtItemLst.Count * ChatLogRow.Height;
        scroll.ContentLength = length;
        float view = scroll.VisibleLength;
        float top = length > view ? view / 2 : length - view / 2;
        foreach (var (index, row) in ChtTxtItemLst.Index())
            row.Node.LocalPosition = new(0, top - ChatLogRow.Height * (index + 0.5f), 0);
        if (atEnd)
            scroll.Value = 1;
    }

    void Touch_SendBtn()
    {
        var text = UiTextInput.Text;
        if (text == "" || !IsLinked())
            return;
        Chat.Send_ChatSend(SendType(), text, WispNiNmInput.Text);
        UiTextInput.Text = "";
    }

    /// <summary>While the link is down the client drops what is sent, so the player is told and keeps the text.</summary>
    static bool IsLinked()
    {
        if (Chat.IsConnected)
            return true;
        ToastMsgManager.instance.addToastMsg(Texts.ChattingTxt.Reconnecting);
        return false;
    }

    public VKLMessageType SendType() =>
        ChannalType switch
        {
            ChattingType.GUILD => VKLMessageType.ToGuild,
            ChattingType.WHISPER => VKLMessageType.ToUser,
            _ => VKLMessageType.ToChannel,
        };

    /// <summary>The channel id that a typed number asks for on a game server; null for no channel.</summary>
    public static int? ChannelAsked(string typed, int server) =>
        int.TryParse(typed, NumberStyles.Integer, CultureInfo.InvariantCulture, out var number) && number >= 1
            ? server * ChatData.ChannelsPerServer + Math.Min(number, MaxChannel)
            : null;

    void Touch_ChannelBtn()
    {
        if (ChannelAsked(ChannelInput.Text, URLData.ServerData?.Index ?? 0) is not { } channel)
            return;
        Chat.SendChangeChannel(
            channel,
            _ =>
            {
                if (this == null)
                    return;
                ChannelInput.Text = "";
                ChangeChannelText(Chat.ChIdx);
            }
        );
    }

    /// <summary>The number that the player sees of a channel id.</summary>
    public static int ChannelNumber(int channel) => channel < 1001 ? channel : channel % ChatData.ChannelsPerServer;

    void ChangeChannelText(int channel) => ChannelInput.Placeholder = Texts.ChattingTxt.Channel(ChannelNumber(channel));

    void set_ChatBotPosSize()
    {
        bool whisper = ChannalType == ChattingType.WHISPER;
        m_WispNickname.SetActive(whisper);
        m_ChannelRow.SetActive(ChannalType is ChattingType.ALL or ChattingType.NORMAL);
    }

    void RemoveChatItem()
    {
        foreach (var row in ChtTxtItemLst)
            Destroy(row.Node);
        ChtTxtItemLst.Clear();
        ChatListParent.LocalPosition = Vector3.Zero;
        scroll.ContentLength = 0;
    }

    void Set_ChannelTypeMessage()
    {
        Queue<ChatData> shown = [];
        foreach (var line in Chat.MsgList.Where(Chk_showKindMsg))
        {
            shown.Enqueue(line);
            if (shown.Count > NetSocketManager.MaxChtList_Count)
                shown.Dequeue();
        }
        foreach (var line in shown)
            Recv_ChatRecvMessage(line);
        m_noChatMessage.Node.SetActive(ChtTxtItemLst.Count == 0);
    }

    void setChattingChannalBtnBack()
    {
        m_TabBtns.ShowSelected(
            (int)ChannalType,
            TextData.FormatText(TextData.CommonBtn, "17"),
            TextData.FormatText(TextData.CommonBtn, "17_1")
        );
        m_TabBtns[(int)ChattingType.GUILD].SetLocked(GuildLock);
    }

    void Touch_BlockUserList() => PopUpManager.instance.addPopDialog(PopUpUI.ChatBlockListPopup);

    void Open_EmoticonUI()
    {
        ChatUserInfo.Node.SetActive(false);
        EmoticonUI.Node.SetActive(true);
        EmoticonUI.Init(this);
    }

    public void Open_UserMiniInfoUI(ChatData line, FriendInfoData author, JsonMap summary)
    {
        EmoticonUI.Node.SetActive(false);
        ChatUserInfo.set_Data(line, author, summary);
    }

    /// <summary>What the emoticon picker sends goes where the message field's text would.</summary>
    public void SendEmoticon(int emoticon)
    {
        if (IsLinked())
            Chat.Send_ChatSend(SendType(), ChattingManager.get_SendEmoMessage(emoticon), WispNiNmInput.Text);
    }

    [Sample]
    static ChattingArgs Sample() => new(UI_InfoType.Lobby_Menu);
}
