namespace Vantorel.Client.Chat;

/// <summary>Shows the card of the player who wrote a line.</summary>
public delegate void UserCardDel(ChatData line, FriendInfoData author, JsonMap summary);

/// <summary>One chat line, laid out from left to right: tag, name, message and age.</summary>
public sealed class ChattingTextItem : Behaviour
{
    public const string Path = "UI/ChattingUI/ChattingTextItem";

    const string OthersColor = "00ff00";
    const string OwnColor = "00B0F0";
    const string WhisperColor = "FF33CC";
    const string AgeColor = "9F9898FF";
    const string Separator = " : ";
    const float PictureSize = 64;
    const float EmoticonShift = 40;
    const float EmoticonScale = 0.5f;

    /// <summary>From the start of a hero's label to the middle of the gap in it.</summary>
    const float GradeShift = 25;

    static readonly TimeSpan AgeShownAfter = TimeSpan.FromSeconds(60);

    SetTextTouchCol tag;
    SetTextTouchCol name;
    SetTextTouchCol message;
    SetTextTouchCol age;
    Sprite Emoticon_Img;
    ChatData data;
    UserCardDel? showUserCard;

    /// <summary>The widest a line may be, 0 for no limit. A longer one gives way in its message, which ends in an ellipsis.</summary>
    public float Room { get; set; }

    /// <summary>After <see cref="set_data"/>, the line's width.</summary>
    public float SetXpos { get; private set; }

    bool IsOwn => data.UserID == UserMain.instance.UserID;

    /// <param name="userCard">Null for a line on which nothing can be pressed.</param>
    public void set_data(ChatData line, UserCardDel? userCard)
    {
        (data, showUserCard, SetXpos) = (line, userCard, 0);
        Emoticon_Img.Node.SetActive(false);
        foreach (var piece in (ReadOnlySpan<SetTextTouchCol>)[tag, name, message, age])
        {
            piece.set_Text("");
            piece.Del_Click = null;
        }

        switch (line.kind)
        {
            case ChatKind.CHANNEL:
                set_Msg(tag, line.Messages);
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
                    set_Msg(age, "   " + TextData.ColorText(AgeColor, $"({TimeManager.getPassTimeOneText(passed)})"));
                break;
            case ChatKind.TOUSER_MSG:
                ShowSpoken(
                    WhisperColor,
                    Texts.ChattingTxt.Whisper,
                    IsOwn ? $"To:{line.MsgData?.NickName}" : $"From:{line.NkNm}"
                );
                break;
            case ChatKind.GET_ITEM or ChatKind.NOTICE or ChatKind.GUILDRAID_BOSS_KILL:
                if (line is { kind: ChatKind.GET_ITEM, itemType: ItemType.Mon })
                    ShowGrade();
                set_Msg(message, line.Messages, show_noticePop);
                break;
        }
        if (Room > 0 && SetXpos > Room && message.Width > 0)
            FitMessage();
    }

    /// <summary>Shortens the message to what the room leaves beside the other pieces; the age after it moves along.</summary>
    void FitMessage()
    {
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
            tag = SetTextTouchCol.Make(),
            name = SetTextTouchCol.Make().InFront(0.05f),
            message = SetTextTouchCol.Make(),
            age = SetTextTouchCol.Make().At(0, -2),
            Emoticon_Img = Kit.Icon(size: PictureSize).Hidden()
        );

    void ShowSpoken(string color, string channel, string speaker)
    {
        if (channel != "")
            set_Msg(tag, TextData.ColorText(color, $"[{channel}] "));
        set_Msg(name, speaker, show_userInfoPop, CustomRichText.ConvertColor("#" + color));
        if (data.EmoFlg)
            ShowPicture($"Emote_{data.EmoIdx}", SetXpos + EmoticonShift, EmoticonScale);
        set_Msg(message, data.EmoFlg ? Separator : Separator + data.Messages, plain: Theme.Text);
    }

    void ShowGrade()
    {
        var labelAt = data.Messages.IndexOf(data.UnitViewName, StringComparison.Ordinal);
        if (labelAt < 0)
            return;
        name.set_Text(data.Messages[..labelAt]);
        var grade = TableDataManager.Instance.get_UnitTable(data.itemIdx).get_UnitBaseEvolTableData(BaseEvolType.Grade);
        ShowPicture(
            TextData.FormatText(TextData.BaseEvolSprite, grade),
            name.Width + GradeShift,
            grade switch
            {
                4 => 0.4f,
                5 => 0.33f,
                _ => 0.5f,
            }
        );
        name.set_Text("");
    }

    void ShowPicture(string sprite, float x, float scale) =>
        Emoticon_Img.At(x, 0).Scaled(scale).Node.SetActive(Emoticon_Img.TrySetSprite(sprite));

    void set_Msg(SetTextTouchCol piece, string text, Action? pressed = null, Color? plain = null)
    {
        piece.set_Text(text, plain);
        piece.Del_Click = showUserCard != null ? pressed : null;
        piece.Node.LocalPosition = piece.Node.LocalPosition with { X = SetXpos };
        SetXpos += piece.Width;
    }

    void show_userInfoPop()
    {
        if (showUserCard is { } show && !IsOwn && data is var line)
            NetManager.instance.GetUserInfo(line.UserID, summary => show(line, new FriendInfoData(summary), summary));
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
