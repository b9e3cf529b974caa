namespace Vantorel.Client.Chat;

/// <summary>One chat line, laid out from left to right: tag, name, message and age.</summary>
public sealed class ChattingTextItem : Behaviour
{
    public const string Path = "UI/ChattingUI/ChattingTextItem";

    /// <summary>The pieces of <see cref="text"/>, in the order they are laid out.</summary>
    public const int Guild = 0,
        NkNm = 1,
        Msg = 2,
        Time = 3;

    const string OthersColor = "00ff00";
    const string OwnColor = "00B0F0";
    const string WhisperColor = "FF33CC";
    const string AgeColor = "9F9898FF";
    const string Separator = " : ";
    const float PictureSize = 64;
    const float EmoticonShift = 40;
    const float EmoticonScale = 0.5f;

    /// <summary>Between a hero label's bracket and the grade badge that stands in the gap after it.</summary>
    const float GradeMargin = 1;

    static readonly TimeSpan AgeShownAfter = TimeSpan.FromSeconds(60);

    readonly SetTextTouchCol[] text = new SetTextTouchCol[4];
    Sprite Emoticon_Img;
    ChatData data;

    /// <summary>The chat window the line stands in; none in the ticker, where nothing on a line can be pressed.</summary>
    ChattingUI? chtUi;

    /// <summary>The widest a line may be, 0 for no limit. A longer one gives way in its message, which ends in an ellipsis.</summary>
    public float Room { get; set; }

    /// <summary>After <see cref="set_data"/>, the line's width.</summary>
    public float SetXpos { get; private set; }

    bool IsOwn => data.UserID == UserMain.instance.UserID;

    public void Init() => SetXpos = 0;

    /// <param name="chtUi">None for a line on which nothing can be pressed.</param>
    public void set_data(ChatData line, ChattingUI? chtUi)
    {
        (data, this.chtUi) = (line, chtUi);
        Init();
        Emoticon_Img.Node.SetActive(false);
        foreach (var piece in text)
        {
            PassedTimeText.Stop(piece.Label);
            piece.set_Text("");
            piece.Del_Click = null;
        }

        switch (line.kind)
        {
            // Without its texts a channel line has nothing to say.
            case ChatKind.CHANNEL when TextData.ChattingTxt.Count > 0:
                set_Msg(Guild, null, line.Messages);
                break;
            case ChatKind.CHANNEL_MSG:
                ShowSpoken(line.NkNm == UserMain.instance.playerNickName ? OwnColor : OthersColor, "", line.NkNm);
                break;
            case ChatKind.GUILD_MSG:
                ShowSpoken(ChatData.GoldColor, line.GuildIdx > 0 ? Texts.BotUI.Guild : "", line.NkNm);
                if (
                    line.RegDate > 0
                    && TimeManager.instance.Now - line.RegDateTime is var passed
                    && passed > AgeShownAfter
                )
                {
                    set_Msg(
                        Time,
                        null,
                        "   " + TextData.ColorText(AgeColor, $"({TimeManager.getPassTimeOneText(passed)})")
                    );
                    // The age goes on with the clock while the line stays in view.
                    PassedTimeText.Follow(
                        text[Time].Label,
                        line.RegDateTime,
                        age => "   " + TextData.ColorText(AgeColor, $"({age})"),
                        largestUnit: true
                    );
                }
                break;
            case ChatKind.TOUSER_MSG:
                ShowSpoken(
                    WhisperColor,
                    Texts.ChattingTxt.Whisper,
                    IsOwn ? $"To:{line.MsgData?.NickName}" : $"From:{line.NkNm}"
                );
                break;
            case ChatKind.GET_ITEM or ChatKind.NOTICE or ChatKind.GUILDRAID_BOSS_KILL:
                set_Msg(Msg, show_noticePop, line.Messages);
                if (line is { kind: ChatKind.GET_ITEM, itemType: ItemType.Mon })
                    ShowGrade();
                break;
        }
        if (Room > 0 && SetXpos > Room && text[Msg].Width > 0)
            FitMessage();
    }

    /// <summary>Shortens the message to what the room leaves beside the other pieces; the age after it moves along.</summary>
    void FitMessage()
    {
        var (message, age) = (text[Msg], text[Time]);
        var start = message.Node.LocalPosition.X;
        message.FitTo(Math.Max(0, Room - (SetXpos - message.Width)));
        SetXpos = start + message.Width;
        if (age.Width > 0)
        {
            age.Node.LocalPosition = age.Node.LocalPosition with { X = SetXpos };
            SetXpos += age.Width;
        }
        // A hero's grade stands in the gap of its label, which the cut may have taken.
        if (!data.EmoFlg && Emoticon_Img.Node.IsActiveSelf && Emoticon_Img.Node.LocalPosition.X > SetXpos)
            Emoticon_Img.Node.SetActive(false);
    }

    [Template(Path)]
    Node Layout() =>
        Kit.Group(
            text[Guild] = SetTextTouchCol.Make(),
            text[NkNm] = SetTextTouchCol.Make().InFront(0.05f),
            text[Msg] = SetTextTouchCol.Make(),
            text[Time] = SetTextTouchCol.Make().At(0, -2),
            Emoticon_Img = Kit.Icon(size: PictureSize).Hidden()
        );

    void ShowSpoken(string color, string channel, string speaker)
    {
        if (channel != "")
            set_Msg(Guild, null, TextData.ColorText(color, $"[{channel}] "));
        // What a player wrote is drawn as written: tags in a name or message would restyle the line or forge another's.
        set_Msg(NkNm, show_userInfoPop, speaker, CustomRichText.ConvertColor("#" + color));
        set_Msg(Msg, null, Separator + data.Messages, Theme.Text);
    }

    void ShowGrade()
    {
        if (data.UnitViewName == "" || !data.Messages.Contains(data.UnitViewName, StringComparison.Ordinal))
            return;
        var message = text[Msg].Label;
        var shown = message.PlainText;
        var bracket = shown.LastIndexOf('[') + 1;
        var grade = TableDataManager.Instance.get_UnitTable(data.itemIdx).get_UnitBaseEvolTableData(BaseEvolType.Grade);
        var scale = grade switch
        {
            4 => 0.4f,
            5 => 0.33f,
            _ => 0.5f,
        };
        // The badge stands right after the label's bracket, the gap's rest reading as the space before the element's
        // word: set in the gap's middle it left a stray space after the bracket.
        ShowPicture(
            TextData.FormatText(TextData.BaseEvolSprite, grade),
            message.Node.LocalPosition.X
                + message.WidthOf(shown.AsSpan(0, bracket))
                + GradeMargin
                + PictureSize * scale / 2,
            scale
        );
    }

    void ShowPicture(string sprite, float x, float scale) =>
        Emoticon_Img.At(x, 0).Scaled(scale).Node.SetActive(Emoticon_Img.TrySetSprite(sprite));

    /// <param name="plain">For what a player wrote: drawn in this colour as it stands, tags and all.</param>
    void set_Msg(int slot, Delegate_Void? del, string msg, Color? plain = null)
    {
        var piece = text[slot];
        // An emoticon line's message is its picture, after the separator.
        if (slot == Msg && data.EmoFlg)
        {
            ShowPicture($"Emote_{data.EmoIdx}", SetXpos + EmoticonShift, EmoticonScale);
            msg = Separator;
        }
        piece.set_Text(msg, plain);
        piece.Del_Click = chtUi != null ? del : null;
        piece.Node.LocalPosition = piece.Node.LocalPosition with { X = SetXpos };
        SetXpos += piece.Width;
    }

    void show_userInfoPop()
    {
        if (chtUi != null && !IsOwn && data is var line)
            NetManager.instance.GetUserInfo(line.UserID, summary => reciveUserInfo(line, summary));
    }

    void reciveUserInfo(ChatData line, JsonMap summary)
    {
        if (chtUi != null)
            chtUi.Open_UserMiniInfoUI(line, new FriendInfoData(summary), summary);
    }

    void show_noticePop()
    {
        if (data is not { kind: ChatKind.GET_ITEM, itemType: ItemType.Equip or ItemType.Rune or ItemType.Mon })
            return;
        PopUpManager.instance.addPopDialog(
            data.itemType == ItemType.Mon ? PopUpUI.ChatUnitInfoMovePopup : PopUpUI.EquipInfoPopup,
            new ChatItemArgs(data.itemType, data.itemIdx, data.itemType == ItemType.Equip ? data.itemOpt : null)
        );
    }
}
